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
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            using (var f = new FileStream(full, FileMode.Create, FileAccess.Write))
                f.Write(new ReadOnlySpan<byte>(png, size));
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
        finally
        {
            if (png is not null) Raylib.MemFree(png);
            if (pixels is not null) Raylib.MemFree(pixels);
        }
    }
}
