/*
 * Checks that a HeadlessHost built from an EngineOptions object takes its seed and screen size
 * from it, as one built from separate arguments does, without writing its own devices into the
 * caller's object.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Core;

public class HeadlessHostTests
{
    private static readonly SceneCatalog Empty = new SceneCatalog().Add("A", 0, _ => { });

    [Fact]
    public void A_host_on_engine_options_honours_them_and_leaves_the_caller_s_options_alone()
    {
        var options = new EngineOptions { seed = 42, screenWidth = 800, screenHeight = 600 };
        var host = new HeadlessHost(Empty, options).LoadScene("A");
        var same = new HeadlessHost(Empty, seed: 42, width: 800, height: 600).LoadScene("A");

        Assert.Equal((800, 600), (host.engine.Screen.width, host.engine.Screen.height));
        Assert.Equal((800, 600), (host.renderer.Width, host.renderer.Height));
        // The pointer starts at the screen's centre: 800 / 2 and 600 / 2.
        Assert.Equal(new Vector2(400, 300), host.input.state.pointer);
        Assert.Equal(PlatformId.Headless, host.engine.Application.platform);
        // Both hosts have seed 42, so draws made at the same point must agree.
        Assert.Equal(same.engine.Random.Range(0, 1_000_000), host.engine.Random.Range(0, 1_000_000));
        // The host's own devices and folders went into a copy.
        Assert.Null(options.input);
        Assert.Null(options.paths);
    }
}
