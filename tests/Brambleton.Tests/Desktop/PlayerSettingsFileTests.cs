/*
 * Exercises PlayerSettings and WindowSettings on a real settings.json in a temporary folder that
 * lasts for one test. PlayerSettings.Read and Write are checked for their defaults, their limits
 * and how they treat the file's other sections. WindowSettings is fed window places with hand-made
 * times through Observe, then Close, and the file shows what was saved. Messages from both gather
 * in the shared warnings list, which a test must clear before it can judge a later read alone.
 */
using Brambleton.Desktop;
using Brambleton.Game.Menus;

namespace Brambleton.Tests.Desktop;

/// <summary>The player's section of the settings file, and the window's size and place kept in it.</summary>
public class PlayerSettingsFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brambleton-player-" + Guid.NewGuid().ToString("N"));
    private string file => Path.Combine(dir, "settings.json");
    private string bad => file + ".bad";
    private readonly List<string> warnings = new();

    /// <summary>
    /// The folder is made up front, which lets the tests write into it directly and lets Dispose
    /// delete it without checking that it exists.
    /// </summary>
    public PlayerSettingsFileTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// A bare property without outer braces, so that it can be spliced into larger JSON, including
    /// text cut off on purpose.
    /// </summary>
    private const string Links = """ "links": { "storePage": "https://example.org/mine" } """;

    /// <summary>
    /// Out-of-range numbers are pulled to the nearest limit, so volume 250 reads as 100 and width
    /// 20 as 320, while a value of the wrong type gives the default. Links survive as long as the
    /// whole text parses as an object; the truncated and array rows lose them.
    /// </summary>
    [Theory]
    // file, music volume read, window width read, warned and kept as .bad, links kept
    [InlineData(null, 100, 1280, false, false)]
    [InlineData("{" + Links + ", \"player\": { \"musicVolume\": 40, \"windowWidth\": 1600 } }", 40, 1600, false, true)]
    [InlineData("{" + Links + ", \"player\": { \"musicVolume\": 250, \"windowWidth\": 20 } }", 100, 320, true, true)]
    [InlineData("{" + Links + ", \"player\": { \"musicVolume\": \"loud\" } }", 100, 1280, true, true)]
    [InlineData("{" + Links + ", \"player\": 7 }", 100, 1280, true, true)]
    [InlineData("{" + Links + ", \"player\": { \"musicVolume\": 40 ", 100, 1280, true, false)]
    [InlineData("[]", 100, 1280, true, false)]
    public void The_file_is_read_a_bad_one_is_kept_aside_and_replaced_and_the_other_sections_stay(string? before, int music, int width, bool warned, bool linksKept)
    {
        if (before is not null) File.WriteAllText(file, before);
        var s = PlayerSettings.Read(dir, warnings.Add);
        Assert.Equal(music, s.musicVolume);
        Assert.Equal(width, s.windowWidth);
        Assert.Equal(warned, warnings.Count > 0);
        // The row holding 250 is the one that warns without a .bad copy: its JSON is sound and
        // only its values are out of range.
        bool broken = warned && !(before ?? "").Contains("250");
        Assert.Equal(broken, File.Exists(bad));
        if (broken) Assert.Equal(before, File.ReadAllText(bad));
        // This also reads the file in the null row, where nothing was written beforehand, so Read
        // itself has to create it.
        Assert.Equal(linksKept, File.ReadAllText(file).Contains("https://example.org/mine"));

        // Whatever was wrong, the file now reads cleanly.
        warnings.Clear();
        PlayerSettings.Read(dir, warnings.Add);
        // The out-of-range row may warn again, since its numbers are allowed to stay in the file.
        Assert.True(warnings.Count == 0 || before!.Contains("250"));
    }

    [Fact]
    public void Writing_replaces_the_section_through_a_temporary_file_and_keeps_the_rest()
    {
        File.WriteAllText(file, "{" + Links + "}");
        var s = PlayerSettings.Read(dir, warnings.Add);
        s.effectsVolume = 30;
        s.pauseOnFocusLoss = false;
        Assert.True(s.Write(dir, warnings.Add));
        var again = PlayerSettings.Read(dir, warnings.Add);
        Assert.Equal(30, again.effectsVolume);
        Assert.False(again.pauseOnFocusLoss);
        Assert.Contains("https://example.org/mine", File.ReadAllText(file));
        // settings.json alone in the folder shows that neither a temporary file nor a .bad copy is
        // left behind.
        Assert.Equal(["settings.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
        Assert.Empty(warnings);
    }

    private static WindowPlace At(int x, int y, int w = 1280, int h = 720, bool full = false, bool minimised = false) => new(x, y, w, h, full, minimised);

    [Fact]
    public void A_moved_window_is_written_once_it_has_settled_and_not_on_every_frame_of_the_drag()
    {
        var w = WindowSettings.Load(new DesktopOptions(), dir, warnings.Add);
        Assert.Equal((1280, 720, false), (w.width, w.height, w.fullScreen));
        double t = 0;
        w.Observe(At(10, 10), t);
        // The last step is i = 29, which gives x = 10 + 145 = 155. The whole drag takes half a
        // second, and each call gets the time after its own increment.
        for (int i = 0; i < 30; i++) w.Observe(At(10 + i * 5, 10), t += 1.0 / 60);
        Assert.False(File.Exists(file) && File.ReadAllText(file).Contains("\"windowX\": 155"));
        // The place is the same as at the end of the drag, so SettleSeconds have now passed
        // without a change and the write is due.
        w.Observe(At(155, 10), t += WindowSettings.SettleSeconds);
        Assert.Equal(155, PlayerSettings.Read(dir, warnings.Add).windowX);

        // Minimising is not a new place, and full screen keeps the window's own size.
        w.Observe(At(0, 0, 100, 50, minimised: true), t += 1);
        w.Observe(At(155, 10), t += 1);
        w.Observe(At(0, 0, 1920, 1080, full: true), t += 1);
        w.Close();
        var saved = PlayerSettings.Read(dir, warnings.Add);
        // Position and size are still those of the normal window; from the full-screen observation
        // only the flag is saved.
        Assert.Equal((155, 10, 1280, 720, true), (saved.windowX, saved.windowY, saved.windowWidth, saved.windowHeight, saved.fullScreen));

        var next = WindowSettings.Load(new DesktopOptions(), dir, warnings.Add);
        Assert.True(next.fullScreen);
        // The point (155, 10) lies on a screen spanning x from 0 to 1920, but not on one that
        // starts at x = 1920, as below.
        Assert.Equal((155, 10), next.StartPosition(new DesktopOptions(), [(0, 0, 1920, 1080)]));
        // The screen it was on is gone: the window system places it.
        Assert.Null(next.StartPosition(new DesktopOptions(), [(1920, 0, 1280, 1024)]));
        Assert.Empty(warnings);
    }

    [Fact]
    public void Command_line_size_and_full_screen_win_for_the_run_and_leave_the_file_as_it_was()
    {
        File.WriteAllText(file, """{ "player": { "windowWidth": 1600, "windowHeight": 900, "windowX": 40, "windowY": 50 } }""");
        // The raw text is compared later, so even a rewrite with equal values but other formatting
        // would fail.
        string before = File.ReadAllText(file);
        var o = new DesktopOptions { width = 800, height = 600, sizeGiven = true, fullscreen = true };
        var w = WindowSettings.Load(o, dir, warnings.Add);
        Assert.Equal((800, 600, true), (w.width, w.height, w.fullScreen));
        // The stored place (40, 50) is on this screen, yet it is not used when the command line
        // sets the window.
        Assert.Null(w.StartPosition(o, [(0, 0, 1920, 1080)]));
        w.Observe(At(40, 50, 1920, 1080, full: true), 0);
        // The same place five seconds later, followed by Close, gives both ways of saving a chance
        // to touch the file.
        w.Observe(At(40, 50, 1920, 1080, full: true), 5);
        w.Close();
        Assert.Equal(before, File.ReadAllText(file));

        // A timed run (a screenshot) opens the default window and never writes, even when its window changes.
        var shot = WindowSettings.Load(new DesktopOptions { frames = 30 }, dir, warnings.Add);
        // The file asks for 1600 by 900, so the default size shows that a run with a frame count
        // ignores it.
        Assert.Equal((1280, 720, false), (shot.width, shot.height, shot.fullScreen));
        Assert.Null(shot.StartPosition(new DesktopOptions { frames = 30 }, [(0, 0, 1920, 1080)]));
        shot.Observe(At(0, 0), 0);
        shot.Observe(At(9, 9, 640, 360), 1);
        shot.Close();
        Assert.Equal(before, File.ReadAllText(file));
    }
}
