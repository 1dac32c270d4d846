using System.Diagnostics;
using Brambleton.Desktop;
using Brambleton.Game.Content;
using Brambleton.Platform;
using Brambleton.Tests;
using Raylib_cs;

/// <summary>
/// A scene drawn in a real window (run it under a virtual screen), frame by frame in lockstep
/// with a fixed seed, past any explanation pages: milliseconds per drawn frame (building the
/// frame, the driver's rasterising and the buffer swap), what the frame fills (pixels blended
/// and opaque, the textures that fill most), and optionally a screenshot of the last frame.
/// `draw SCENE [seed] [frames] [--tap X,Y] [--shot FILE]`; X,Y in pixels from the top left.
/// </summary>
internal static class DrawFrames
{
    public static int Run(string[] args)
    {
        var plain = args.Where((a, i) => !a.StartsWith("--") && (i == 0 || !args[i - 1].StartsWith("--"))).ToArray();
        string scene = plain.Length > 0 ? plain[0] : "Mision1";
        int seed = plain.Length > 1 ? int.Parse(plain[1]) : 1;
        int frames = plain.Length > 2 ? int.Parse(plain[2]) : 600;
        string? shot = Option(args, "--shot");
        var tap = Option(args, "--tap")?.Split(',').Select(float.Parse).ToArray();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Brambleton draw bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window"); return 1; }
        var render = new RaylibRenderBackend(GameFonts.LoadMainFont(), GameFonts.Codepoints(), Console.Error.WriteLine);
        var host = new HeadlessHost(GameCatalog.Create(), seed, width: render.Width, height: render.Height);
        var counter = new DrawCounter();
        host.LoadScene(scene).Step(2).PastExplanation();
        if (tap is { Length: 2 }) host.Step(30).Tap(tap[0], render.Height - tap[1]);
        // Let the battle begin and the camera settle before measuring.
        host.Step(120);

        var ms = new double[frames];
        var sw = new Stopwatch();
        var self = Process.GetCurrentProcess();
        var cpu0 = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            if (i == frames - 1 && shot is not null) render.CaptureNextFrame(shot);
            sw.Restart();
            host.engine.Rendering.Render(counter.Wrap(render));
            ms[i] = sw.Elapsed.TotalMilliseconds;
        }
        wall.Stop();
        self.Refresh();
        double cpuMs = (self.TotalProcessorTime - cpu0).TotalMilliseconds / frames;
        Console.WriteLine($"{scene} seed {seed}, {frames} frames at {render.Width}x{render.Height}");
        // All threads (the driver's rasterisers too), game frames included: what a player's 60 frames a second cost.
        Console.WriteLine($"CPU per frame, all threads: {cpuMs:F2} ms = {cpuMs * 60 / 10:F0} % of a core at 60 frames a second; wall {wall.Elapsed.TotalMilliseconds / frames:F2} ms per frame");
        Console.WriteLine("last frame " + counter.Summary(12));
        foreach (var en in counter.Entries.Take(8))
            if (en.texture is { } t) Console.WriteLine($"  {en.name}: {t.width}x{t.height} {t.wrapMode}, {t.Alpha}");
        // The first frames upload textures and compile shaders.
        var steady = ms.Skip(Math.Min(60, frames / 4)).Order().ToArray();
        Console.WriteLine($"draw ms per frame: median {steady[steady.Length / 2]:F2}, p90 {steady[(int)(steady.Length * 0.9)]:F2}, max {steady[^1]:F2}");
        if (shot is not null) Console.WriteLine(render.captureError ?? $"screenshot {Path.GetFullPath(shot)}");
        render.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
