namespace Brambleton.Platform;

/// <summary>How texture coordinates outside 0..1 are read.</summary>
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>
/// An image in memory, RGBA8 with premultiplied-free (straight) alpha, rows top to bottom.
/// The renderer backend uploads it on first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    public string name;
    public int width { get; }
    public int height { get; }
    public TextureWrapMode wrapMode = TextureWrapMode.Clamp;

    /// <summary>Width × height × 4 bytes: R, G, B, A.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/>; backends re-upload when it differs from theirs.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned handle (GPU texture); the platform never reads it.</summary>
    public object? BackendHandle { get; set; }
    public int BackendVersion { get; set; } = -1;

    public Texture2D(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        this.name = name;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    /// <summary>Alpha (0..255) at a pixel, with (0,0) the top-left corner.</summary>
    public byte AlphaAt(int x, int y) => Pixels[(y * width + x) * 4 + 3];

    public void Apply() => Version++;

    private AlphaProfile alpha;
    private int alphaVersion = -1;

    /// <summary>
    /// Which rows are fully clear or fully opaque, and whether all of it is opaque; measured once
    /// per <see cref="Version"/> (the renderer reads it before the first upload).
    /// </summary>
    public AlphaProfile Alpha
    {
        get
        {
            if (alphaVersion != Version)
            {
                alpha = AlphaProfile.Of(this);
                alphaVersion = Version;
            }
            return alpha;
        }
    }

    /// <summary>Rows at the top in which every pixel is fully transparent (the renderer leaves them out of a drawn quad).</summary>
    public int ClearRowsAtTop => Alpha.clearRowsAtTop;
}
