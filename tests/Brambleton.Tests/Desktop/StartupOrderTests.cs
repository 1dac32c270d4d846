using Brambleton.Desktop;
using Brambleton.Game.Content;

namespace Brambleton.Tests.Desktop;

public class StartupOrderTests
{
    public static TheoryData<string, bool> Starts => new()
    {
        { "", true },                                          // a plain start: the splash shows at once
        { "--scene 0", true },
        { "--scene Splash", true },
        { "--scene 0 --frames 300", false },                    // counted runs look the same every time
        { "--scene 0 --screenshot s.png", false },
        { "--scene 2", false },                                 // any other scene gets all it needs first
        { "--scene FirstMenu", false },
        { "--scene 70", false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Only_the_splash_of_a_plain_start_shows_before_the_background_load_is_done(string args, bool showsFirst)
    {
        var o = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)).options!;
        var first = GameCatalog.Create().Resolve(o.scene ?? GameCatalog.StartScene)!;
        Assert.Equal(showsFirst, DesktopHost.ShowsBeforeAssets(first, o));
    }
}
