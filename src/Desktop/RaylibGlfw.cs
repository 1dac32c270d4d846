using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>The GLFW built into raylib, for the few window events raylib does not pass on.</summary>
public static class RaylibGlfw
{
    private const string Anchor = "InitWindow";

    /// <summary>
    /// The address of one of the GLFW functions built into raylib (not exported: found through the
    /// library file's full symbol table, checked against the loaded copy), or null and why not.
    /// </summary>
    public static nint? Function(string name, out string why)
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
