using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>
/// Hears GLFW say that the window's contents were lost (on X11 without a compositor: uncovered
/// or mapped again), which raylib does not pass on. With it the window need not redraw an
/// unchanged picture every second just in case; without it, it must.
/// </summary>
public static unsafe class WindowDamageHook
{
    private const string Setter = "glfwSetWindowRefreshCallback";

    private static delegate* unmanaged[Cdecl]<nint, nint, nint> setCallback;
    private static nint previous;
    private static nint window;
    private static bool installed, damaged;

    /// <summary>Call after the window opened.</summary>
    /// <returns>Null when installed, else why not.</returns>
    public static string? TryInstall()
    {
        if (installed) return "already installed";
        window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "no window";
        if (RaylibGlfw.Function(Setter, out var why) is not { } setter) return why;
        setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setter;
        previous = setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh);
        installed = true;
        return null;
    }

    /// <summary>Whether the contents were lost since the last call (GLFW tells during raylib's poll, on the main thread).</summary>
    public static bool TakeDamage()
    {
        bool d = damaged;
        damaged = false;
        return d;
    }

    /// <summary>Puts back what was there before; call before the window closes.</summary>
    public static void Uninstall()
    {
        if (!installed) return;
        setCallback(window, previous);
        installed = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint w)
    {
        if (previous != 0) ((delegate* unmanaged[Cdecl]<nint, void>)previous)(w);
        damaged = true;
    }
}
