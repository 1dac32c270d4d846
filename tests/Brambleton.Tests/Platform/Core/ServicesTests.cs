/*
 * Checks engine services one at a time: random draws, camera coordinate conversion, the choice of
 * data folder and the opening of links. Draws and folder rules are tested directly on GameRandom
 * and AppPaths, while the camera and link tests go through a headless host.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Core;

public class ServicesTests
{
    [Theory]
    [InlineData(5, 2, new[] { 5, 4, 3 })]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(0, 1, new[] { 0 })]
    [InlineData(4, 4, new[] { 4 })]
    public void Integer_draw_includes_the_first_bound_and_excludes_the_second(int first, int second, int[] allowed)
    {
        var r = new GameRandom(42);
        var seen = new HashSet<int>();
        // 2000 draws over at most three values make a missed one practically impossible, so
        // comparing the sets catches both a missing value and one outside the range.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(first, second));
        Assert.Equal(allowed.OrderBy(x => x), seen.OrderBy(x => x));
    }

    [Fact]
    public void Real_draw_stays_within_both_bounds_and_a_seed_repeats()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (int i = 0; i < 1000; i++)
        {
            float x = a.Range(-2f, 3f);
            Assert.InRange(x, -2f, 3f);
            // b must be drawn once for each draw of a, or the two sequences fall out of step.
            Assert.Equal(x, b.Range(-2f, 3f));
        }
        Assert.Equal(1.5f, a.Range(1.5f, 1.5f));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Screen_to_world_and_back(int w, int h)
    {
        var catalog = new SceneCatalog();
        Camera? cam = null;
        catalog.Add("cam", 0, e =>
        {
            var c = e.CreateEntity("cam");
            c.tag = "MainCamera";
            c.transform.position = new Vector3(4, -2, -10);
            cam = c.AddComponent<Camera>();
            cam.orthographicSize = 5;
        });
        var host = new HeadlessHost(catalog, width: w, height: h).LoadScene("cam");
        // Bottom-left pixel is the bottom-left of the view; the centre pixel is the camera.
        var bl = cam!.ScreenToWorldPoint(new Vector3(0, 0, 10));
        // orthographicSize is half the view's height, so half the width is 5 * w / h. At 800 x 600
        // that is 6.667, which puts the left edge at 4 - 6.667 = -2.667; the bottom is -2 - 5 =
        // -7.
        Assert.Equal(4 - 5f * w / h, bl.X, 3);
        Assert.Equal(-7f, bl.Y, 3);
        var centre = cam.ScreenToWorldPoint(new Vector3(w / 2f, h / 2f, 0));
        Assert.Equal(4f, centre.X, 3);
        Assert.Equal(-2f, centre.Y, 3);
        var world = new Vector3(1.25f, 0.5f, 0);
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Same(cam, host.engine.MainCamera);
    }

    [Theory]
    [InlineData("--", null, null, "/home/p/.local/share/brambleton")]
    [InlineData("/opt/d", null, null, "/opt/d")]
    [InlineData(null, "/env/d", null, "/env/d")]
    [InlineData(null, null, "/xdg", "/xdg/brambleton")]
    [InlineData(null, null, "relative/xdg", "/home/p/.local/share/brambleton")]
    [InlineData(null, "", "", "/home/p/.local/share/brambleton")]
    public void Data_folder_follows_option_then_variable_then_xdg(string? option, string? envDir, string? xdg, string expected)
    {
        var vars = new Dictionary<string, string?> { ["HOME"] = "/home/p", [AppPaths.DataDirVariable] = envDir, ["XDG_DATA_HOME"] = xdg };
        // Variables are read through the delegate, so the test supplies its own. Empty ones count
        // as unset and a relative XDG path is passed over; both cases fall back to HOME.
        var paths = AppPaths.Resolve(option == "--" ? null : option, n => vars.GetValueOrDefault(n), PlatformId.Linux);
        Assert.Equal(expected, paths.DataDir);
        // The state folder comes from HOME in every row: the settings that move the data folder do
        // not move it.
        Assert.Equal("/home/p/.local/state/brambleton", paths.StateDir);
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_http_links_open(string url, bool opens)
    {
        var host = TestWorld.Host();
        Assert.Equal(opens, host.engine.Application.OpenURL(url));
        // A refused link must also leave nothing in the recorded list.
        Assert.Equal(opens ? 1 : 0, host.links.opened.Count);
    }
}
