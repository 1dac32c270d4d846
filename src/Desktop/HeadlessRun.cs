using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Desktop;

/// <summary>--headless: the game with no window, stepped as fast as it goes.</summary>
public static class HeadlessRun
{
    /// <returns>0, or 1 when a component error was logged.</returns>
    public static int Run(DesktopOptions o, AppPaths paths, SceneCatalog catalog, HostLog log)
    {
        var host = new HeadlessHost(catalog, o.seed ?? 1, paths, GameLayers.Names, o.width, o.height, log.Write) { draw = false, throwOnComponentError = false };
        host.LoadScene(o.scene ?? GameCatalog.StartScene);
        int frames = o.frames ?? DesktopOptions.DefaultHeadlessFrames;
        for (int i = 0; i < frames && !host.engine.Application.quitRequested; i++) host.Step();
        int errors = host.Errors.Count;
        log.Info($"headless: {host.engine.Time.frameCount} frames, {errors} component error(s)");
        return errors > 0 ? 1 : 0;
    }
}
