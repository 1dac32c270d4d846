using System.Globalization;
using System.Runtime.InteropServices;

namespace Brambleton.Desktop;

/// <summary>
/// Mesa's software renderer (llvmpipe) starts one raster thread per core, fifteen on a fifteen-core
/// machine. A frame of this game is a few screens of textured quads: shared out over that many
/// threads, the wake-ups and hand-offs cost more CPU than the threads give back. So, before the
/// window opens, and only when the player has not set LP_NUM_THREADS themself, the game sets it to
/// three threads for a 1280×720 screen, more for a bigger one. Hardware drivers never read it.
/// </summary>
public static partial class RendererThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>
    /// Raster threads for a screen of <paramref name="width"/>×<paramref name="height"/>: 3 for
    /// 1280×720 or less, and as many more as the pixels grow (1920×1080: 7, 2560×1440: 12), never
    /// more than <paramref name="cores"/>. Measured on 15 cores: at 1280×720 three threads keep 60
    /// frames a second even when every sprite is drawn again; at 1920×1080 five did not always.
    /// </summary>
    public static int For(int width, int height, int cores)
    {
        const double BasePixels = 1280.0 * 720.0;
        double screens = Math.Max(1, (double)Math.Max(1, width) * Math.Max(1, height) / BasePixels);
        int n = (int)Math.Ceiling(3 * screens - 1e-9);
        return Math.Clamp(n, 1, Math.Max(1, cores));
    }

    /// <summary>
    /// Sets the variable in the C environment, where Mesa reads it (.NET's own copy of the
    /// environment does not reach it), for the X screen's size: a window can grow to fill it.
    /// Returns the count set, or null when it was left alone (set already, or not an X desktop).
    /// </summary>
    public static int? Apply()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 }) return null;
        if (ScreenSize() is not var (w, h)) return null;
        int n = For(w, h, Environment.ProcessorCount);
        // overwrite = 0: a value that is already in the C environment wins.
        return SetEnv(Variable, n.ToString(CultureInfo.InvariantCulture), 0) == 0 ? n : null;
    }

    /// <summary>The default X screen's size in pixels, or null without one.</summary>
    private static unsafe (int w, int h)? ScreenSize()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
                || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var screen) || !NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var width)
                || !NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var height))
                return null;
            nint d = ((delegate* unmanaged<nint, nint>)open)(0);
            if (d == 0) return null;
            int s = ((delegate* unmanaged<nint, int>)screen)(d);
            int w = ((delegate* unmanaged<nint, int, int>)width)(d, s), h = ((delegate* unmanaged<nint, int, int>)height)(d, s);
            ((delegate* unmanaged<nint, int>)close)(d);
            return w > 0 && h > 0 ? (w, h) : null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
