namespace Brambleton.Platform;

/// <summary>Writes exactly the texels a texture was made with into a buffer of width × height × 4 bytes.</summary>
public delegate void PixelSource(Span<byte> into);

/// <summary>How texture coordinates outside 0..1 are read.</summary>
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>
/// An image in memory, RGBA8 with premultiplied-free (straight) alpha, rows top to bottom.
/// The renderer backend uploads it on first use and again whenever <see cref="Version"/> changes.
/// A texture that can <see cref="redraw"/> its pixels lets the backend free the copy in memory
/// once it is uploaded; reading <see cref="Pixels"/> after that draws them again and keeps them.
/// </summary>
public sealed class Texture2D
{
    public string name;
    public int width { get; }
    public int height { get; }
    public TextureWrapMode wrapMode = TextureWrapMode.Clamp;

    private byte[]? pixels;
    private readonly object pixelGate = new();
    // Set once someone has read the pixels back after they were freed: the game reads this one.
    private bool keepPixels;

    /// <summary>Width × height × 4 bytes: R, G, B, A (drawn again here if they were freed).</summary>
    public byte[] Pixels => pixels ?? Redrawn(keep: true);

    /// <summary>
    /// The pixels for a backend to upload: drawn again if they were freed, without the mark that
    /// keeps them (<see cref="FreePixels"/> after the upload lets them go again).
    /// </summary>
    public byte[] PixelsForUpload => pixels ?? Redrawn(keep: false);

    /// <summary>
    /// Makes exactly the pixels the texture was made with. Given, <see cref="FreePixels"/> may drop
    /// the copy in memory; without it the pixels always stay.
    /// </summary>
    public Func<byte[]>? redraw { get; init; }

    /// <summary>The copy in memory has been freed (the pixels live on the graphics card only).</summary>
    public bool pixelsFreed => pixels is null;

    /// <summary>The game read the pixels after they were freed, so they were drawn again and are kept.</summary>
    public bool pixelsReadBack => keepPixels;

    /// <summary>Bumped by <see cref="Apply"/>; backends re-upload when it differs from theirs.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned handle (GPU texture); the platform never reads it.</summary>
    public object? BackendHandle { get; set; }
    public int BackendVersion { get; set; } = -1;

    /// <summary>
    /// A texture whose pixels are not in memory from the start: <paramref name="source"/> makes
    /// them when the texture is uploaded (into a scratch buffer, not kept) or read (kept).
    /// <paramref name="alpha"/> is their profile, measured by whoever had them at hand.
    /// </summary>
    public Texture2D(int width, int height, PixelSource source, AlphaProfile alpha, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        this.name = name;
        this.source = source;
        redraw = () =>
        {
            var px = new byte[width * height * 4];
            source(px);
            return px;
        };
        this.alpha = alpha;
        alphaVersion = 0;
    }

    private readonly PixelSource? source;

    [ThreadStatic] private static byte[]? scratch;

    /// <summary>
    /// The pixels for the upload at hand, valid until the next upload on this thread: those in
    /// memory, or for a texture made from a <see cref="PixelSource"/> one reused scratch buffer,
    /// so a scene's worth of uploads leaves no garbage behind.
    /// </summary>
    public ReadOnlySpan<byte> UploadPixels
    {
        get
        {
            int n = width * height * 4;
            lock (pixelGate)
            {
                if (pixels is not null || source is null) return PixelsForUpload;
            }
            if (scratch is null || scratch.Length < n) scratch = GC.AllocateUninitializedArray<byte>(Math.Max(n, (scratch?.Length ?? 0) * 5 / 4));
            var into = scratch.AsSpan(0, n);
            source(into);
            return into;
        }
    }

    /// <summary>Lets this thread's upload scratch go (once a scene's uploads are done).</summary>
    public static void ReleaseUploadScratch() => scratch = null;

    public Texture2D(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        this.name = name;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    /// <summary>
    /// Drops the copy in memory, for a backend that has just uploaded it. Only a texture that can
    /// redraw its pixels, that nobody has changed (<see cref="Apply"/>) and that the game has not
    /// read back lets go; the return says whether it did.
    /// </summary>
    public bool FreePixels()
    {
        lock (pixelGate)
        {
            if (redraw is null || keepPixels || Version != 0 || pixels is null) return false;
            // Counted now, while the pixels are at hand: the renderer asks every frame.
            _ = ClearRowsAtTop;
            pixels = null;
            return true;
        }
    }

    private byte[] Redrawn(bool keep)
    {
        lock (pixelGate)
        {
            if (pixels is not null)
            {
                keepPixels |= keep;
                return pixels;
            }
            if (redraw is null) throw new InvalidOperationException($"texture \"{name}\": its pixels are gone");
            var again = redraw();
            if (again.Length != width * height * 4) throw new InvalidOperationException($"texture \"{name}\": redrawn pixels do not match its size");
            keepPixels |= keep;
            return pixels = again;
        }
    }

    /// <summary>Alpha (0..255) at a pixel, with (0,0) the top-left corner.</summary>
    public byte AlphaAt(int x, int y) => Pixels[(y * width + x) * 4 + 3];

    public void Apply()
    {
        Version++;
        (changedFrom, changedX0, changedY0, changedX1, changedY1) = (Version, 0, 0, 0, 0);
    }

    // Since version changedFrom the pixels differ only inside [changedX0, changedX1) × [changedY0, changedY1).
    private int changedFrom, changedX0, changedY0, changedX1, changedY1;

    /// <summary>
    /// As <see cref="Apply"/>, for a change inside the rectangle (x, y from the top left): a backend
    /// whose copy is recent enough sends only the part changed since (<see cref="ChangedSince"/>).
    /// </summary>
    public void ApplyRegion(int x, int y, int w, int h)
    {
        int x1 = Math.Min(width, x + w), y1 = Math.Min(height, y + h);
        (x, y) = (Math.Max(0, x), Math.Max(0, y));
        if (x >= x1 || y >= y1) return;
        Version++;
        if (changedX1 <= changedX0) (changedX0, changedY0, changedX1, changedY1) = (x, y, x1, y1);
        else (changedX0, changedY0, changedX1, changedY1) = (Math.Min(changedX0, x), Math.Min(changedY0, y), Math.Max(changedX1, x1), Math.Max(changedY1, y1));
    }

    /// <summary>
    /// The rectangle (x, y from the top left) holding every change since <paramref name="version"/>,
    /// or null when that is not known to be less than the whole picture (a plain <see cref="Apply"/>
    /// since, or a copy older than the changes kept track of).
    /// </summary>
    public (int x, int y, int width, int height)? ChangedSince(int version)
    {
        if (version < changedFrom || version > Version) return null;
        return (changedX0, changedY0, Math.Max(0, changedX1 - changedX0), Math.Max(0, changedY1 - changedY0));
    }

    /// <summary>A backend has sent every change up to now: the next rectangle starts empty.</summary>
    public void ChangesSent() => (changedFrom, changedX0, changedY0, changedX1, changedY1) = (Version, 0, 0, 0, 0);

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
