using Brambleton.Desktop;
using Brambleton.Platform;
using Brambleton.Tests.Platform.Audio;

namespace Brambleton.Tests.Desktop;

/// <summary>
/// The window loop's timing with a fake clock and a fake window: how many game frames run, and
/// what the sound device is told, while the window is in the background and after it returns.
/// </summary>
public class FocusHoldTests
{
    private readonly RecordingAudio device = new();
    private readonly Engine engine;
    private readonly AudioSource music;
    private double now = 100;
    private long frames;

    public FocusHoldTests()
    {
        engine = new Engine(new SceneCatalog(), new EngineOptions { seed = 1, paths = new AppPaths("/tmp/x", "/tmp/x", "/tmp/x"), audio = device });
        using (engine.Construct())
        {
            music = engine.CreateEntity("Musica").AddComponent<AudioSource>();
            music.clip = new AudioClip("march", new float[48000 * 60], 1, 48000);
            music.loop = true;
        }
    }

    /// <summary>Runs the loop as the window host does for <paramref name="seconds"/> of real time, drawn at 60 Hz.</summary>
    private void Run(FrameClock clock, FocusHold hold, double seconds, bool focused = true, bool minimised = false, bool pauseSetting = true)
    {
        double end = now + seconds;
        while (now < end - 1e-9)
        {
            now += 1.0 / 60;
            if (hold.Update(focused, minimised, pauseSetting, now)) continue;
            clock.Advance(now);
            while (clock.TakeFrame())
            {
                engine.Frame();
                frames++;
            }
        }
    }

    public static TheoryData<bool, bool, bool, bool, bool> Cases => new()
    {
        // focused, minimised, pause setting, lockstep run → held
        { false, false, true, false, true },
        { true, true, true, false, true },
        { false, true, true, false, true },
        { false, false, false, false, false },
        { true, true, false, false, false },
        { false, true, true, true, false },
        { true, false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_is_held_in_the_background_unless_the_player_or_a_timed_run_says_keep_going(bool focused, bool minimised, bool setting, bool lockstep, bool held)
    {
        var clock = new FrameClock(now);
        var hold = new FocusHold(engine.Audio, clock, lockstep);
        Run(clock, hold, 1);
        long before = frames;
        float at = music.time;

        Run(clock, hold, 10, focused, minimised, setting);

        Assert.Equal(held, hold.held);
        Assert.Equal(held, engine.Audio.paused);
        Assert.Equal(held, device.Of(music.clip!).paused);
        if (held)
        {
            Assert.Equal(before, frames);
            Assert.Equal(at, music.time);
        }
        else
        {
            Assert.InRange(frames - before, 599, 601);
        }
    }

    [Fact]
    public void After_a_hold_the_game_goes_on_from_the_frame_it_stopped_on_without_catching_up()
    {
        var clock = new FrameClock(now);
        var hold = new FocusHold(engine.Audio, clock, lockstep: false);
        Run(clock, hold, 2);
        long before = frames;
        float at = music.time;

        Run(clock, hold, 30, focused: false);
        // Back: two drawn frames run one or two game frames, not the catch-up's four each.
        Run(clock, hold, 2.0 / 60);
        Assert.InRange(frames, before + 1, before + 2);
        Assert.False(device.Of(music.clip!).paused);
        Assert.InRange(music.time - at, 0.01f, 0.04f);

        Run(clock, hold, 1);
        Assert.InRange(frames - before, 60, 62);
    }
}
