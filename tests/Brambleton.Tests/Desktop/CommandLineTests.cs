/*
 * Checks the desktop command line parser by table: argument lists it must accept, with the options
 * they give, and lists it must refuse, with a piece of the message. Both tables go through
 * CommandLine.Parse, whose result carries either options or an error, the other being null. A last
 * test holds the usage text to a single line.
 */
using Brambleton.Desktop;

namespace Brambleton.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Each row names only what differs from the defaults, so a changed default alters the expected
    /// value along with the parsed one. The sizeGiven flag goes with every accepted --size and
    /// tells a size that was asked for from the default one.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> Accepted => new()
    {
        { [], new DesktopOptions() },
        { ["--windowed"], new DesktopOptions { fullscreen = false } },
        { ["--fullscreen", "--nosound"], new DesktopOptions { fullscreen = true, noSound = true } },
        { ["--size", "800x600"], new DesktopOptions { width = 800, height = 600, sizeGiven = true } },
        { ["--size=1920X1080"], new DesktopOptions { width = 1920, height = 1080, sizeGiven = true } },
        { ["--data-dir", "/tmp/my saves", "--scene", "3"], new DesktopOptions { dataDir = "/tmp/my saves", scene = "3" } },
        { ["--seed", "-42", "--scene=TitleCard"], new DesktopOptions { seed = -42, scene = "TitleCard" } },
        { ["--screenshot", "out/shot.png", "--frames", "30"], new DesktopOptions { screenshot = "out/shot.png", frames = 30 } },
        { ["--headless", "--frames", "600"], new DesktopOptions { headless = true, frames = 600 } },
        // A repeated value option: the last one counts.
        { ["--seed", "1", "--seed", "2"], new DesktopOptions { seed = 2 } },
        // --help wins over --version and the options around it.
        { ["--size", "800x600", "--help", "--version"], new DesktopOptions { width = 800, height = 600, sizeGiven = true, command = DesktopCommand.Help } },
        { ["--version"], new DesktopOptions { command = DesktopCommand.Version } },
        { ["--headless", "--screenshot", "a.png", "--version"], new DesktopOptions { headless = true, screenshot = "a.png", command = DesktopCommand.Version } },
        { ["--frames", "10000000"], new DesktopOptions { frames = 10_000_000 } },
        { ["save", "show"], new DesktopOptions { command = DesktopCommand.SaveShow } },
        { ["save", "show", "--data-dir", "/srv/d"], new DesktopOptions { command = DesktopCommand.SaveShow, dataDir = "/srv/d" } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts(string[] args, DesktopOptions expected)
    {
        var r = CommandLine.Parse(args);
        Assert.Null(r.error);
        // The two objects are built separately, so this relies on DesktopOptions comparing by
        // value. A new option must take part in that comparison, or these rows will not notice it.
        Assert.Equal(expected, r.options);
    }

    /// <summary>
    /// Several rows pair with accepted ones to fix a limit: 10000000 frames pass and 10000001 do
    /// not. A leading dash alone does not make a value look like an option: "--seed -42" is
    /// accepted and "--frames -3" is refused for its range, while "--data-dir --nosound" counts as
    /// a forgotten value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "-x" }, "unknown option")]
    [InlineData(new[] { "play" }, "unexpected argument 'play'")]
    [InlineData(new[] { "--size" }, "--size needs a value")]
    [InlineData(new[] { "--size", "800" }, "--size wants")]
    [InlineData(new[] { "--size", "800x" }, "--size wants")]
    [InlineData(new[] { "--size", "x600" }, "--size wants")]
    [InlineData(new[] { "--size", "0x600" }, "--size wants")]
    [InlineData(new[] { "--size", "-800x600" }, "--size wants")]
    [InlineData(new[] { "--size", "99999x600" }, "--size wants")]
    [InlineData(new[] { "--size", "800x600x2" }, "--size wants")]
    [InlineData(new[] { "--seed", "abc" }, "--seed wants")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed wants")]
    [InlineData(new[] { "--frames", "0" }, "--frames wants")]
    [InlineData(new[] { "--frames", "-3" }, "--frames wants")]
    [InlineData(new[] { "--frames", "1.5" }, "--frames wants")]
    [InlineData(new[] { "--frames=" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "10000001" }, "--frames wants")]
    [InlineData(new[] { "--frames", "2147483647" }, "--frames wants")]
    // The rest of the line is checked after --help or --version too.
    [InlineData(new[] { "--version", "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--help", "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--help", "--size", "1x1" }, "--size wants")]
    [InlineData(new[] { "save", "show", "--help=x" }, "takes no value")]
    // A value that looks like the next option is a forgotten value, not a directory name.
    [InlineData(new[] { "--data-dir", "--nosound" }, "--data-dir needs a value")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a value")]
    [InlineData(new[] { "--nosound=yes" }, "takes no value")]
    [InlineData(new[] { "--windowed", "--fullscreen" }, "exclude each other")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "cannot go with --headless")]
    [InlineData(new[] { "save" }, "save show")]
    [InlineData(new[] { "save", "wipe" }, "unknown command 'save wipe'")]
    [InlineData(new[] { "save", "show", "--nosound" }, "takes only --data-dir")]
    [InlineData(new[] { "save", "show", "--data-dir" }, "--data-dir needs a value")]
    public void Refuses(string[] args, string because)
    {
        var r = CommandLine.Parse(args);
        // No options may come back beside an error, so a caller cannot start with a half-read
        // command line.
        Assert.Null(r.options);
        // Only a fragment is compared, which leaves the rest of the wording free to change.
        Assert.Contains(because, r.error);
    }

    [Fact]
    public void UsageFitsOnOneLine()
    {
        Assert.DoesNotContain('\n', CommandLine.Usage);
        // The prefix is part of what is checked, including the space after the colon.
        Assert.StartsWith("usage: ", CommandLine.Usage);
    }
}
