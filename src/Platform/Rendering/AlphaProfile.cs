namespace Brambleton.Platform;

/// <summary>
/// Where a texture is fully clear or fully opaque, row by row: what the renderer may leave out
/// (clear rows), draw without blending (an opaque texture) or leave out behind it (opaque rows).
/// </summary>
public readonly record struct AlphaProfile(bool opaque, int clearRowsAtTop, int opaqueRowsAtBottom)
{
    /// <summary>Reads the alpha of every texel once.</summary>
    public static AlphaProfile Of(Texture2D tex) => Of(tex.Pixels, tex.width, tex.height);

    /// <summary>The same for RGBA texels not (yet) in a texture, <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static AlphaProfile Of(ReadOnlySpan<byte> px, int width, int height)
    {
        int rowBytes = width * 4;
        int top = 0;
        while (top < height && RowAll(px, top * rowBytes, rowBytes, 0)) top++;
        int bottom = 0;
        while (bottom < height && RowAll(px, (height - 1 - bottom) * rowBytes, rowBytes, 255)) bottom++;
        return new AlphaProfile(bottom == height, top, bottom);
    }

    private static bool RowAll(ReadOnlySpan<byte> px, int start, int rowBytes, byte alpha)
    {
        for (int i = start + 3, end = start + rowBytes; i < end; i += 4)
            if (px[i] != alpha) return false;
        return true;
    }
}
