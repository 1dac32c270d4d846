/*
 * Checks that a wheel turn shows up in the Update of a single frame, and how touch support is
 * decided. The scroll test drives a HeadlessHost and compares the list its probe gathered, while
 * the touch tests only build an engine or host and read its Input.
 */
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Input;

public class WheelAndTouchInputTests
{
    /// <summary>Writes down the wheel as each frame's Update sees it.</summary>
    private sealed class WheelProbe : Component
    {
        public readonly List<float> seen = new();
        public override void Update() => seen.Add(Input.mouseScrollDelta.Y);
    }

    [Fact]
    public void A_wheel_turn_reaches_exactly_one_frame_and_keeps_its_size()
    {
        WheelProbe? probe = null;
        var catalog = new SceneCatalog().Add("A", 0, e => probe = e.CreateEntity("probe").AddComponent<WheelProbe>());
        var host = new HeadlessHost(catalog).LoadScene("A");

        // Scroll runs a frame of its own, so the chain makes 1+1+1+1+1+2 = 7 frames. The two
        // scrolls in a row land in separate frames as -0.5 and -1 instead of adding up to -1.5.
        host.Step().Scroll(2).Step().Scroll(-0.5f).Scroll(-1).Step(2);

        Assert.Equal([0f, 2f, 0f, -0.5f, -1f, 0f, 0f], probe!.seen);
    }

    [Theory]
    [InlineData(PlatformId.Linux, null, false)]
    [InlineData(PlatformId.Windows, null, false)]
    [InlineData(PlatformId.Android, null, true)]
    [InlineData(PlatformId.IPhone, null, true)]
    [InlineData(PlatformId.Linux, true, true)]
    [InlineData(PlatformId.Android, false, false)]
    public void A_touch_screen_comes_from_the_options_else_from_the_platform(PlatformId platform, bool? touchScreen, bool expected)
    {
        // A null touchScreen leaves the answer to the platform; a set value wins in both
        // directions.
        var engine = new Engine(new SceneCatalog(), new EngineOptions { platform = platform, touchScreen = touchScreen });
        Assert.Equal(expected, engine.Input.touchSupported);
    }

    [Fact]
    public void The_headless_host_reports_a_touch_screen_only_when_asked()
    {
        var catalog = new SceneCatalog().Add("A", 0, _ => { });
        Assert.False(new HeadlessHost(catalog).engine.Input.touchSupported);
        Assert.True(new HeadlessHost(catalog, new EngineOptions { touchScreen = true }).engine.Input.touchSupported);
    }
}
