using System.Runtime.InteropServices;

namespace Brambleton.Desktop;

/// <summary>
/// Checks that a window can open before asking raylib: raylib 5.5 crashes (SIGSEGV) inside
/// InitWindow when GLFW finds no display, instead of returning.
/// </summary>
public static class DisplayProbe
{
    /// <summary>
    /// Null when a window can open, else why not. The probe's connection stays open until
    /// <paramref name="release"/> is called, after the window is open: an X server started
    /// without -noreset (as xvfb-run starts it) resets when its last client leaves, and a
    /// window asked for during that reset finds no display.
    /// </summary>
    public static string? WhyNoDisplay(out Action release)
    {
        release = () => { };
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // raylib's GLFW speaks X11 (XWayland under Wayland), so it needs an X display.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: DISPLAY is not set (for a run without a screen use xvfb-run or --headless)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "no display: libX11 is not installed";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(x11);
            return null; // an unusual libX11: let GLFW decide
        }
        nint d;
        unsafe
        {
            d = ((delegate* unmanaged<nint, nint>)open)(0);
        }
        if (d == 0)
        {
            NativeLibrary.Free(x11);
            return $"no display: cannot connect to X display '{display}'";
        }
        release = () =>
        {
            unsafe
            {
                ((delegate* unmanaged<nint, int>)close)(d);
            }
            NativeLibrary.Free(x11);
        };
        return null;
    }
}
