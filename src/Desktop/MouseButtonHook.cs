using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>
/// Hears every mouse button press and release that GLFW hands to raylib. raylib keeps only the
/// state at the end of each poll, so a press and a release inside one poll (a touchpad tap, a
/// synthetic click) leave no trace in it. Its GLFW is built in and not exported; on Linux the
/// shipped library keeps its full symbol table, which is where the callback setter is found
/// (<see cref="RaylibGlfw"/>).
/// raylib's own callback still runs first on every event.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const string Setter = "glfwSetMouseButtonCallback";

    private static delegate* unmanaged[Cdecl]<nint, nint, nint> setCallback;
    private static nint raylibCallback;
    private static nint window;
    private static Action<int, bool>? listener;

    /// <summary>Call after the window opened; <paramref name="onButton"/> gets (GLFW button, down) on the main thread during raylib's poll.</summary>
    /// <returns>Null when installed, else why not.</returns>
    public static string? TryInstall(Action<int, bool> onButton)
    {
        if (listener is not null) return "already installed";
        window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "no window";
        if (RaylibGlfw.Function(Setter, out var why) is not { } setter) return why;

        listener = onButton;
        setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setter;
        raylibCallback = setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        if (raylibCallback == 0)
        {
            // raylib always sets one, so this is not its GLFW; put things back.
            setCallback(window, 0);
            listener = null;
            return "raylib's button callback was not found";
        }
        return null;
    }

    /// <summary>Gives the window back to raylib's callback alone; call before the window closes.</summary>
    public static void Uninstall()
    {
        if (listener is null) return;
        setCallback(window, raylibCallback);
        listener = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint w, int button, int action, int mods)
    {
        ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)raylibCallback)(w, button, action, mods);
        // GLFW: 1 press, 0 release.
        listener?.Invoke(button, action != 0);
    }
}
