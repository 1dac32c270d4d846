/*
 * Checks the life of entities and components: spawning, lookup, activation, destruction, scene
 * loads and transforms. Most tests build a scene through TestWorld.Host, act on its engine, and
 * step frames where an effect is due at the end of a frame. Destruction and scene loads wait for
 * that point, while activation and transform changes show at once. Where the order or number of
 * callbacks matters, a Recorder writes them to a journal as id, callback and frame, such as
 * c.OnDisable@0.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Core;

public class EntityTests
{
    private sealed class Counter : Component
    {
        public int value;
        public Entity? child;
        /// <summary>
        /// True if the entity already stood at X = 3 when Awake ran, which shows that placement
        /// comes before Awake.
        /// </summary>
        public bool awakeSawPosition;
        public override void Awake() => awakeSawPosition = transform.position.X == 3;
    }

    /// <summary>
    /// The function builds a fresh tree for each spawn. The component keeps a reference to its
    /// child, so a test can tell whether two spawned entities share anything.
    /// </summary>
    private static readonly Template CounterTemplate = new("counter", e =>
    {
        var root = e.CreateEntity("counter");
        root.tag = "Bala";
        var c = root.AddComponent<Counter>();
        c.child = e.CreateEntity("child", root.transform);
        return root;
    });

    [Fact]
    public void Spawned_templates_are_independent_and_awake_after_placement()
    {
        var host = TestWorld.Host();
        var a = host.engine.Spawn(CounterTemplate, new Vector3(3, 0, 0), Quaternion.Identity);
        // The second position differs in Y and keeps X at 3, the value that Awake looks for.
        var b = host.engine.Spawn(CounterTemplate, new Vector3(3, 1, 0), MathUtil.Euler(0, 0, 90));
        var ca = a.GetComponent<Counter>()!;
        var cb = b.GetComponent<Counter>()!;
        ca.value = 7;
        Assert.Equal(0, cb.value);
        Assert.NotSame(ca.child, cb.child);
        Assert.Same(a.transform, ca.child!.transform.parent);
        Assert.True(ca.awakeSawPosition && cb.awakeSawPosition);
        Assert.Equal(90f, b.transform.eulerAngles.Z, 3);
        Assert.Equal(2, host.engine.FindGameObjectsWithTag("Bala").Length);
    }

    [Fact]
    public void Find_by_tag_returns_active_living_entities_in_scene_order()
    {
        Entity? first = null, second = null, third = null;
        var host = TestWorld.Host(e =>
        {
            first = e.CreateEntity("1");
            second = e.CreateEntity("2");
            third = e.CreateEntity("3");
            // Tagged in the order third, first, second, so that a result in tagging order would
            // not pass for scene order.
            third.tag = "Player";
            first.tag = "Player";
            second.tag = "Player";
        });
        Assert.Equal(new[] { first, second, third }, host.engine.FindGameObjectsWithTag("Player"));
        first!.SetActive(false);
        // Switching the first one off hides it from the search at once, with no frame in between.
        Assert.Same(second, host.engine.FindWithTag("Player"));
        host.engine.Destroy(second);
        Assert.Same(second, host.engine.FindWithTag("Player")); // until the end of the frame
        host.Step();
        Assert.Same(third, host.engine.FindWithTag("Player"));
        Assert.True(second == null);
    }

    [Fact]
    public void Destroy_after_a_delay_takes_effect_at_the_end_of_the_frame_it_falls_due()
    {
        var journal = new List<string>();
        Entity? e1 = null;
        var host = TestWorld.Host(e => { e1 = e.CreateEntity("x"); e1.AddComponent<Recorder>().journal = journal; });
        host.engine.Destroy(e1, 0.5f);
        // 0.45 s is short of the 0.5 s delay; the further 0.1 s takes the total to 0.55 s, past
        // it.
        host.RunSeconds(0.45f);
        Assert.False(e1 == null);
        host.RunSeconds(0.1f);
        Assert.True(e1 == null);
        Assert.Single(journal, j => j.StartsWith(".OnDestroy"));
        // The count is taken after the entity has gone, so five more frames must leave it
        // unchanged.
        int updatesBefore = journal.Count(j => j.StartsWith(".Update"));
        host.Step(5);
        Assert.Equal(updatesBefore, journal.Count(j => j.StartsWith(".Update")));
    }

    [Fact]
    public void An_entity_kept_alive_survives_a_scene_load_and_the_rest_goes()
    {
        Entity? keep = null, drop = null;
        var journal = new List<string>();
        var host = TestWorld.Host(e =>
        {
            keep = e.CreateEntity("keep");
            keep.tag = "Respawn";
            e.CreateEntity("keep child", keep.transform);
            drop = e.CreateEntity("drop");
            drop.AddComponent<Recorder>().journal = journal;
        }, second: e => e.CreateEntity("b-thing"));
        // Marks the parent alone. The child is expected to survive along with it.
        host.engine.DontDestroyOnLoad(keep!);
        host.engine.SceneManager.LoadScene("B");
        // LoadScene only asks for the change. The old scene stays active until the frame is
        // stepped.
        Assert.Equal("A", host.engine.SceneManager.activeSceneName); // at the end of the frame
        host.Step();
        Assert.Equal("B", host.engine.SceneManager.activeSceneName);
        Assert.False(keep == null);
        Assert.NotNull(keep!.transform.Find("keep child"));
        Assert.True(drop == null);
        Assert.Contains(journal, j => j.StartsWith(".OnDestroy"));
        Assert.NotNull(host.engine.FindByName("b-thing"));
        Assert.Contains(host.log, l => l.EndsWith("scene loaded: B"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_awake_waits_for_activation()
    {
        var journal = new List<string>();
        Entity? parent = null;
        Recorder? late = null;
        var host = TestWorld.Host(e =>
        {
            parent = e.CreateEntity("p");
            var child = e.CreateEntity("c", parent.transform);
            var r = child.AddComponent<Recorder>();
            r.journal = journal;
            r.id = "c";
        });
        parent!.SetActive(false);
        // No frame has been stepped, so the entry carries frame 0: the child is told within the
        // SetActive call on its parent.
        Assert.Contains("c.OnDisable@0", journal);
        var hidden = host.engine.CreateEntity("hidden");
        // Must come before the component is added, because on an active entity Awake would not
        // wait.
        hidden.SetActive(false);
        late = hidden.AddComponent<Recorder>();
        late.journal = journal;
        late.id = "h";
        Assert.DoesNotContain(journal, j => j.StartsWith("h."));
        hidden.SetActive(true);
        Assert.Contains("h.Awake@0", journal);
        parent.SetActive(true);
        Assert.Contains("c.OnEnable@0", journal);
    }

    /// <summary>Gives itself a new child and a new component when it is switched off: the walk over the tree must take both in its stride.</summary>
    private sealed class Meddler : Component
    {
        public override void OnDisable()
        {
            engine.CreateEntity("late", transform);
            entity.AddComponent<Counter>();
        }
    }

    [Fact]
    public void Switching_a_branch_under_a_hidden_parent_changes_nothing_and_each_real_change_reaches_every_part_once()
    {
        var journal = new List<string>();
        Entity top = null!, mid = null!, leafB = null!;
        // Adds a recorder that writes to the shared journal under the given id, so that the order
        // across entities can be compared.
        Recorder R(Entity on, string id)
        {
            var r = on.AddComponent<Recorder>();
            (r.journal, r.id) = (journal, id);
            return r;
        }
        var host = TestWorld.Host(e =>
        {
            top = e.CreateEntity("top");
            mid = e.CreateEntity("mid", top.transform);
            var leafA = e.CreateEntity("a", mid.transform);
            leafB = e.CreateEntity("b", mid.transform);
            R(mid, "mid");
            R(leafA, "a");
            R(leafB, "b");
            // Makes the tree grow while it is being switched off: when a is disabled it gains a
            // child and a component in the middle of the walk.
            leafA.AddComponent<Meddler>();
        });
        // Lets the callbacks of the first frame pass, then clears them away, so that the journal
        // holds just what the switching causes.
        host.Step();
        journal.Clear();

        top.SetActive(false);
        // The parent is told before its children, and the children in the order they were created.
        // The additions made by a do not make b miss its turn or hear twice.
        Assert.Equal(["mid.OnDisable@1", "a.OnDisable@1", "b.OnDisable@1"], journal);
        journal.Clear();
        // Under a hidden parent a branch switched off and on is never told.
        mid.SetActive(false);
        mid.SetActive(true);
        // The top entity has no parent already, so this must not count as a change of activity.
        top.transform.SetParent(null);
        Assert.Empty(journal);

        top.SetActive(true);
        Assert.Equal(["mid.OnEnable@1", "a.OnEnable@1", "b.OnEnable@1"], journal);
        Assert.True(leafB.activeInHierarchy);
        // A single child shows that the meddler's OnDisable ran once, since each run would add
        // another.
        Assert.Single(mid.transform.Find("a")!.Children);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Destroyed_objects_compare_equal_to_null()
    {
        var host = TestWorld.Host();
        var e = host.engine.CreateEntity("x");
        var c = e.AddComponent<Counter>();
        Entity? same = e;
        Assert.True(same != null);
        host.engine.Destroy(e);
        host.Step();
        // The variables still hold their objects. It is the comparison with null that reports them
        // as destroyed, for components as well as entities.
        Assert.True(e == null);
        Assert.True(c == null);
        Assert.Null(host.engine.FindByName("x"));
    }

    [Fact]
    public void Transforms_compose_through_parents_and_keep_world_values_on_reparent()
    {
        var host = TestWorld.Host();
        var parent = host.engine.CreateEntity("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = host.engine.CreateEntity("c", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);
        // The child's local (1, 0, 0) is scaled by 2 to (2, 0, 0), turned by 90 degrees about Z to
        // (0, 2, 0), then moved by the parent's (10, 0, 0) to (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.transform.position);
        Assert.Equal(90f, child.transform.eulerAngles.Z, 3);
        child.transform.SetParent(null, true);
        AssertNear(new Vector3(10, 2, 0), child.transform.position);
        Assert.Equal(90f, child.transform.eulerAngles.Z, 3);
        // Without a parent the local scale has to carry the whole world scale, so the parent's 2
        // passes to the child.
        Assert.Equal(2f, child.transform.localScale.X, 4);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 0, 300)]
    [InlineData(20, 0, 0)]
    [InlineData(0, 40, 0)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Angles come back in the range they went in with: 300 must return as 300 and not as -60,
        // though both name the same rotation.
        var e = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    /// <summary>
    /// Compares by distance, as rotation and scaling leave small rounding errors in the components.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
