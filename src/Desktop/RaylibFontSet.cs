using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>
/// The shipped TTF baked at a ladder of pixel sizes, each baked on first use. Text is drawn from
/// the nearest size at or above the one asked for, so it is only ever scaled down a little.
/// </summary>
public sealed class RaylibFontSet : IDisposable
{
    /// <summary>Baked sizes in pixels; steps of about 1.25 keep downscaling blur invisible.</summary>
    public static readonly int[] Sizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160, 192, 256, 320, 384];

    private readonly byte[] ttf;
    private readonly int[] codepoints;
    private readonly Font?[] baked = new Font?[Sizes.Length];
    private readonly Action<string> warn;
    private bool failed;
    private static long bakedTotal;

    /// <summary>Bytes of the glyph atlases baked so far (for the memory figures).</summary>
    public static long bakedBytes => Interlocked.Read(ref bakedTotal);

    public RaylibFontSet(byte[] ttf, int[] codepoints, Action<string> warn)
    {
        this.ttf = ttf;
        this.codepoints = codepoints;
        this.warn = warn;
    }

    /// <summary>Index into <see cref="Sizes"/> of the smallest size ≥ <paramref name="sizePx"/> (the largest if none).</summary>
    public static int SizeIndexFor(float sizePx)
    {
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= sizePx) return i;
        return Sizes.Length - 1;
    }

    public Font For(float sizePx)
    {
        int i = SizeIndexFor(sizePx);
        if (baked[i] is { } f) return f;
        var font = Bake(Sizes[i]);
        baked[i] = font;
        return font;
    }

    private unsafe Font Bake(int size)
    {
        if (!failed)
        {
            Font font;
            fixed (byte* data = ttf)
            fixed (int* cps = codepoints)
            {
                sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'t', (sbyte)'t', (sbyte)'f', 0 };
                // Accented capitals overhang the nominal size, which raylib warns about per glyph.
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                font = Raylib.LoadFontFromMemory(ext, data, ttf.Length, size, cps, codepoints.Length);
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                // Each glyph's own bitmap stays beside the atlas; drawing and measuring read only
                // the atlas and the metrics.
                for (int g = 0; g < font.GlyphCount; g++)
                {
                    Raylib.UnloadImage(font.Glyphs[g].Image);
                    font.Glyphs[g].Image = default;
                }
                // The atlas is grey and alpha, two bytes a texel.
                Interlocked.Add(ref bakedTotal, (long)font.Texture.Width * font.Texture.Height * 2);
                return font;
            }
            failed = true;
            warn("the game's font could not be loaded; text uses raylib's built-in font");
        }
        return Raylib.GetFontDefault();
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        for (int i = 0; i < baked.Length; i++)
        {
            if (baked[i] is { } f && f.Texture.Id != fallback) Raylib.UnloadFont(f);
            baked[i] = null;
        }
    }
}
