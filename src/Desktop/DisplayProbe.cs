using System.Runtime.InteropServices;

namespace Brambleton.Desktop;

/// <summary>
/// Checks that a window can open before asking raylib: raylib 5.5 crashes (SIGSEGV) inside
/// InitWindow when GLFW finds no display, instead of returning.
/// </summary>
public static class DisplayProbe
{
    /// <returns>Null when a window can open, else why not.</returns>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // raylib's GLFW speaks X11 (XWayland under Wayland), so it needs an X display.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: DISPLAY is not set (for a run without a screen use xvfb-run or --headless)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "no display: libX11 is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return null; // an unusual libX11: let GLFW decide
            unsafe
            {
                var xOpen = (delegate* unmanaged<nint, nint>)open;
                var xClose = (delegate* unmanaged<nint, int>)close;
                nint d = xOpen(0);
                if (d == 0) return $"no display: cannot connect to X display '{display}'";
                xClose(d);
            }
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
