/*
 * Checks Transform.Find on a small tree with two children of the same name: which paths match,
 * what is found once the first match is destroyed, and that a repeated look-up allocates no
 * memory. Each test case builds a fresh tree through Tree, and PathOf turns a found transform back
 * into a path to compare.
 */
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Core;

public class TransformFindTests
{
    /// <summary>root → a → b, root → a (a second one, found only if the first is gone), root → c.</summary>
    private static (Engine e, Transform root) Tree()
    {
        var host = TestWorld.Host();
        var e = host.engine;
        var root = e.CreateEntity("root").transform;
        var a = e.CreateEntity("a", root).transform;
        e.CreateEntity("b", a);
        e.CreateEntity("a", root);
        e.CreateEntity("c", root);
        return (e, root);
    }

    [Theory]
    [InlineData("a", "root/a")]
    [InlineData("a/b", "root/a/b")]
    [InlineData("c", "root/c")]
    [InlineData("b", null)] // a grandchild is not a direct child
    [InlineData("a/", null)]
    [InlineData("", null)]
    [InlineData("a/b/x", null)]
    [InlineData("A", null)] // names match exactly
    public void Find_walks_the_path_one_child_name_at_a_time(string path, string? expected)
    {
        var (_, root) = Tree();
        var found = root.Find(path);
        Assert.Equal(expected, found is null ? null : PathOf(found));
    }

    [Fact]
    public void Find_skips_destroyed_children_and_a_repeated_look_up_allocates_nothing()
    {
        var (e, root) = Tree();
        var first = root.Find("a")!;
        e.Destroy(first.entity);
        e.Frame();
        Assert.NotSame(first, root.Find("a"));
        // The remaining "a" was created without children, so the longer path now finds nothing.
        Assert.Null(root.Find("a/b"));

        // One look-up before the counter is read keeps any first-call allocation out of the
        // measurement.
        root.Find("c");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) root.Find("c");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Climbs through parent to the top, so b gives "root/a/b".
    /// </summary>
    private static string PathOf(Transform t) => t.parent is null ? t.name : PathOf(t.parent) + "/" + t.name;
}
