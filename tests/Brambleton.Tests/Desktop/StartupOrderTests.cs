using Brambleton.Desktop;
using Brambleton.Game.Content;

namespace Brambleton.Tests.Desktop;

public class StartupOrderTests
{
    public static TheoryData<string, StartPlan> Starts => new()
    {
        { "", StartPlan.SplashWhileAssets },                       // a plain start: the splash shows at once
        { "--scene 0", StartPlan.SplashWhileAssets },
        { "--scene Splash", StartPlan.SplashWhileAssets },
        { "--scene 0 --frames 300", StartPlan.SplashThenAssets },  // counted runs look the same every time
        { "--scene 0 --screenshot s.png", StartPlan.SplashThenAssets },
        { "--scene 2", StartPlan.AssetsFirst },                    // any other scene gets all it needs first
        { "--scene FirstMenu", StartPlan.AssetsFirst },
        { "--scene 70", StartPlan.AssetsFirst },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Only_the_splash_shows_before_the_background_load_is_done(string args, StartPlan plan)
    {
        var o = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)).options!;
        var first = GameCatalog.Create().Resolve(o.scene ?? GameCatalog.StartScene)!;
        Assert.Equal(plan, DesktopHost.PlanFor(first, o));
    }
}
