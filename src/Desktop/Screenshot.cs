using System.Security.Cryptography;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>Saves the frame being drawn as a PNG file.</summary>
public static class Screenshot
{
    /// <summary>
    /// Reads the back buffer (call after the frame is drawn and flushed, before it is presented:
    /// after the swap its content is undefined) and writes it to <paramref name="path"/> as PNG,
    /// whatever the file's extension. Returns null, or what went wrong.
    /// </summary>
    public static unsafe string? SaveBackBuffer(string path, int width, int height)
    {
        byte* pixels = null;
        byte* png = null;
        try
        {
            // Rows come flipped to top-first and with opaque alpha.
            pixels = Rlgl.ReadScreenPixels(width, height);
            if (pixels is null) return "the screen could not be read";
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            int size = 0;
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            png = Raylib.ExportImageToMemory(image, type, &size);
            if (png is null || size <= 0) return "the picture could not be encoded as PNG";
            byte[] bytes = new ReadOnlySpan<byte>(png, size).ToArray();
            return WriteWhole(path, s => s.Write(bytes));
        }
        finally
        {
            if (png is not null) Raylib.MemFree(png);
            if (pixels is not null) Raylib.MemFree(pixels);
        }
    }

    /// <summary>
    /// Writes a file whole or not at all: <paramref name="write"/> fills a new temporary file
    /// beside <paramref name="path"/>, which is renamed into place only once complete. On any
    /// failure the temporary file is removed and whatever was at the path stays. The folder must
    /// exist: a mistyped folder is an error, not a new folder. Returns null, or what went wrong.
    /// </summary>
    public static string? WriteWhole(string path, Action<Stream> write)
    {
        string? temp = null;
        try
        {
            string full = Path.GetFullPath(path);
            string dir = Path.GetDirectoryName(full) ?? "";
            if (!Directory.Exists(dir)) return $"the folder {dir} does not exist";
            if (Directory.Exists(full)) return $"{full} is a folder";
            string candidate = full + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6)) + ".tmp";
            using (var f = new FileStream(candidate, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                temp = candidate;
                write(f);
                f.Flush(flushToDisk: true);
            }
            File.Move(candidate, full, overwrite: true);
            temp = null;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
        finally
        {
            if (temp is not null)
            {
                try { File.Delete(temp); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* nothing more to do */ }
            }
        }
    }

    /// <summary>Why <paramref name="path"/> cannot take a screenshot before the game even starts, or null.</summary>
    public static string? CheckTarget(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{path}' is not a usable file name ({ex.Message})";
        }
        string dir = Path.GetDirectoryName(full) ?? "";
        if (!Directory.Exists(dir)) return $"the folder {dir} does not exist (it is not created for a screenshot)";
        if (Directory.Exists(full)) return $"{full} is a folder";
        return null;
    }
}
