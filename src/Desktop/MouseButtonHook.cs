using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>
/// Hears every mouse button press and release that GLFW hands to raylib. raylib keeps only the
/// state at the end of each poll, so a press and a release inside one poll (a touchpad tap, a
/// synthetic click) leave no trace in it. Its GLFW is built in and not exported; on Linux the
/// shipped library keeps its full symbol table, which is where the callback setter is found.
/// raylib's own callback still runs first on every event.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const string Setter = "glfwSetMouseButtonCallback", Anchor = "InitWindow";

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
        if (GlfwFunction(Setter, out var why) is not { } setter) return why;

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

    /// <summary>
    /// The address of one of the GLFW functions built into raylib (not exported: found through the
    /// library file's full symbol table, checked against the loaded copy), or null and why not.
    /// </summary>
    public static nint? GlfwFunction(string name, out string why)
    {
        why = "";
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library))
        {
            why = "raylib not found";
            return null;
        }
        nint anchor;
        try
        {
            if (!NativeLibrary.TryGetExport(library, Anchor, out anchor))
            {
                why = $"raylib lacks {Anchor}";
                return null;
            }
        }
        finally
        {
            NativeLibrary.Free(library); // the runtime's own load keeps it in memory
        }
        if (MappedFile((ulong)anchor) is not { } mapped)
        {
            why = "raylib's file is not in the memory map";
            return null;
        }
        var symbols = ElfSymbols.Functions(mapped.path, Anchor, name);
        if (!symbols.TryGetValue(Anchor, out var anchorValue) || !symbols.TryGetValue(name, out var value))
        {
            why = $"{name} is not in {mapped.path}'s symbol table";
            return null;
        }
        // Symbol values are offsets from the load address; a mismatch means the file on disk is not the one loaded.
        ulong loadAddress = (ulong)anchor - anchorValue;
        if (mapped.start - mapped.fileOffset != loadAddress)
        {
            why = $"{mapped.path} does not match the loaded raylib";
            return null;
        }
        return (nint)(loadAddress + value);
    }

    /// <summary>The mapped file holding <paramref name="address"/>, from /proc/self/maps.</summary>
    private static (string path, ulong start, ulong fileOffset)? MappedFile(ulong address)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (var line in lines)
        {
            // start-end perms offset dev inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            if (range.Length != 2 || !ulong.TryParse(range[0], NumberStyles.HexNumber, null, out var start)
                || !ulong.TryParse(range[1], NumberStyles.HexNumber, null, out var end)
                || !ulong.TryParse(parts[2], NumberStyles.HexNumber, null, out var offset)) continue;
            if (address >= start && address < end) return (parts[5].Trim(), start, offset);
        }
        return null;
    }
}
