/*
 * Checks that failures in sound start-up and screenshot writing come back as a null device or a
 * message instead of a hang or an exception. RaylibAudioBackend.TryOpen takes its log, start,
 * close, time limit and variable lookup as arguments, so the tests pass delegates that block, fail
 * or record their thread, and no real device is needed. A device that does open has to be
 * disposed, which runs the close delegate. The screenshot test works on real files in a temporary
 * folder.
 */
using System.Diagnostics;
using Brambleton.Desktop;

namespace Brambleton.Tests.Desktop;

/// <summary>A sound device that never answers, and a screenshot that cannot be written, cost the game nothing.</summary>
public class StartWithoutHangingTests
{
    /// <summary>
    /// Answers null for each name, so an ALSA_CONFIG_PATH set on the test machine cannot change the
    /// outcome.
    /// </summary>
    private static string? NoVariables(string _) => null;

    [Fact]
    public void A_sound_device_that_never_answers_leaves_the_game_silent_within_the_time_out()
    {
        using var never = new ManualResetEventSlim();
        var log = new List<string>();
        var clock = Stopwatch.StartNew();

        var device = RaylibAudioBackend.TryOpen(log.Add, () => { never.Wait(); return true; }, () => { }, TimeSpan.FromMilliseconds(300), NoVariables);

        Assert.Null(device);
        // The lower bound shows that TryOpen really waited, with some slack below its 300 ms
        // limit; the upper one leaves room for a busy machine.
        Assert.InRange(clock.Elapsed, TimeSpan.FromMilliseconds(250), TimeSpan.FromSeconds(2));
        Assert.Contains("did not answer", Assert.Single(log));
        // Lets the start delegate, still blocked on its own thread, finish before the event is
        // disposed.
        never.Set();
    }

    public static TheoryData<string, Func<bool>, string> FailedStarts() => new()
    {
        { "no device", () => false, "no sound device" },
        { "library missing", () => throw new DllNotFoundException("raylib"), "DllNotFoundException" },
    };

    [Theory]
    [MemberData(nameof(FailedStarts))]
    public void A_start_that_fails_is_one_line_and_silence(string _, Func<bool> start, string said)
    {
        var log = new List<string>();

        Assert.Null(RaylibAudioBackend.TryOpen(log.Add, start, () => { }, TimeSpan.FromSeconds(5), NoVariables));

        Assert.Contains(said, Assert.Single(log));
    }

    [Fact]
    public void A_device_that_starts_is_closed_on_its_own_thread_when_the_game_ends()
    {
        // The two initial values differ, so the equality below cannot pass if neither delegate
        // ran.
        int startThread = -1, closeThread = -2;
        var device = RaylibAudioBackend.TryOpen(_ => { }, () => { startThread = Environment.CurrentManagedThreadId; return true; },
            () => closeThread = Environment.CurrentManagedThreadId, TimeSpan.FromSeconds(5), NoVariables);

        Assert.NotNull(device);
        device.Dispose();

        // Read straight after Dispose, so Dispose must not return until the close delegate has
        // run.
        Assert.Equal(startThread, closeThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, closeThread);
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/etc/hostname:/dev/zero")]
    public void A_sound_configuration_that_would_be_read_for_ever_is_never_started(string configPath)
    {
        if (!OperatingSystem.IsLinux()) return;
        bool started = false;
        var log = new List<string>();

        // The assignment is also the delegate's true result, so a start would both be recorded and
        // look successful.
        var device = RaylibAudioBackend.TryOpen(log.Add, () => started = true, () => { }, TimeSpan.FromSeconds(5),
            n => n == "ALSA_CONFIG_PATH" ? configPath : null);

        Assert.Null(device);
        Assert.False(started);
        Assert.Contains("/dev/zero", Assert.Single(log));
    }

    [Fact]
    public void A_screenshot_is_written_whole_or_not_at_all_and_makes_no_folders()
    {
        string dir = Path.Combine(Path.GetTempPath(), "brambleton-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string shot = Path.Combine(dir, "shot.png");
            // Known old content, to show that a failed write leaves an existing picture untouched.
            File.WriteAllBytes(shot, [1, 2, 3]);

            // Some bytes go out before the exception, which makes this a write that breaks off
            // halfway.
            string? failed = Screenshot.WriteWhole(shot, s => { s.Write(new byte[4096]); throw new IOException("No space left on device"); });
            string? missing = Screenshot.WriteWhole(Path.Combine(dir, "no", "such", "shot.png"), s => s.WriteByte(1));

            Assert.Contains("No space", failed);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(shot));
            Assert.Contains("does not exist", missing);
            // The old picture is the sole entry: no partial file remains, and the "no" folder was
            // not created.
            Assert.Equal([shot], Directory.GetFileSystemEntries(dir));
            Assert.NotNull(Screenshot.CheckTarget(Path.Combine(dir, "no", "shot.png")));
            Assert.Null(Screenshot.CheckTarget(shot));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
