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
        log.Info($"headless: scene {host.engine.SceneManager.activeSceneName}, {Digest(host.engine, out int count):x16} over {count} entities");
        return errors > 0 ? 1 : 0;
    }

    /// <summary>
    /// A fingerprint of where the run ended: every entity's name, tag, activity, components and
    /// position to the centimetre, so two builds that played the same seed can be told apart.
    /// </summary>
    public static ulong Digest(Engine engine, out int count)
    {
        ulong h = 14695981039346656037UL;
        void Add(string s)
        {
            foreach (char c in s) h = (h ^ c) * 1099511628211UL;
            h = (h ^ 0xFFFF) * 1099511628211UL;
        }
        count = 0;
        foreach (var e in engine.Entities)
        {
            count++;
            var p = e.transform.position;
            Add(e.name);
            Add(e.tag);
            Add(e.activeSelf ? "on" : "off");
            Add(FormattableString.Invariant($"{MathF.Round(p.X, 2):0.00},{MathF.Round(p.Y, 2):0.00}"));
            foreach (var c in e.GetComponents<Component>()) Add(c.GetType().Name + (c.enabled ? "+" : "-"));
        }
        return h;
    }
}
