using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Brambleton.Platform;
using SkiaSharp;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// Every picture of the game, drawn once by code at the window's real resolution and kept.
/// <c>ArtLibrary.Load(ppu)</c> returns the same library for the same scale, so scenes can ask
/// for it freely. World art is rasterised at <see cref="pixelsPerUnit"/>; UI art at
/// <see cref="uiScale"/> screen pixels per reference pixel, with its sprites' <c>size × 100</c>
/// equal to its size in reference pixels.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Texels per world unit at 1280×720 with the battle camera (half height 9.73).</summary>
    public const float ReferencePixelsPerUnit = 720f / (2f * 9.726628f);

    /// <summary>Outline width of world art, in world units.</summary>
    public const float WorldLine = 0.05f;

    /// <summary>Outline width of UI art, in reference pixels.</summary>
    public const float UiLine = 3f;

    static readonly ConcurrentDictionary<(float, float), Lazy<ArtLibrary>> Cache = new();

    readonly Dictionary<string, Sprite> _sprites;
    // Drawn on first use: a battle needs one background setting of four.
    readonly Dictionary<string, Lazy<Sprite>> _lazy;
    readonly HashSet<string> _names;
    readonly ConcurrentDictionary<string, Vector2[]> _outlines = new();

    public float pixelsPerUnit { get; }
    public float uiScale { get; }

    /// <summary>Wall-clock time the drawing took when this library was made.</summary>
    public TimeSpan loadTime { get; }

    /// <summary>Every asset name, drawn already or drawn on first use.</summary>
    public IReadOnlyCollection<string> Names => _names;

    ArtLibrary(float ppu, float ui, Dictionary<string, Sprite> sprites, Dictionary<string, ArtAsset> lazy, TimeSpan time)
    {
        pixelsPerUnit = ppu;
        uiScale = ui;
        _sprites = sprites;
        _lazy = lazy.ToDictionary(kv => kv.Key, kv => new Lazy<Sprite>(() => Finish(Rasterise(kv.Value, ppu, ui))), StringComparer.Ordinal);
        _names = [.. sprites.Keys, .. lazy.Keys];
        loadTime = time;
    }

    /// <summary>The library for a screen of <paramref name="pixelsPerUnit"/> texels per world unit.</summary>
    public static ArtLibrary Load(float pixelsPerUnit) => Load(pixelsPerUnit, pixelsPerUnit / ReferencePixelsPerUnit);

    /// <summary>
    /// Starts drawing on the thread pool and returns at once; start it early (before the window
    /// opens, beside the sound) so the drawing and Skia's own start-up overlap other work.
    /// </summary>
    public static Task<ArtLibrary> LoadAsync(float pixelsPerUnit, float uiScale) => Task.Run(() => Load(pixelsPerUnit, uiScale));

    public static Task<ArtLibrary> LoadAsync(float pixelsPerUnit) => LoadAsync(pixelsPerUnit, pixelsPerUnit / ReferencePixelsPerUnit);

    public static ArtLibrary Load(float pixelsPerUnit, float uiScale)
    {
        if (!(pixelsPerUnit > 0) || !(uiScale > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "art scale must be positive");
        return Cache.GetOrAdd((pixelsPerUnit, uiScale), k => new Lazy<ArtLibrary>(() => Build(k.Item1, k.Item2))).Value;
    }

    /// <summary>A library for the camera and window size at hand.</summary>
    public static ArtLibrary ForScreen(int screenHeight, float orthographicSize = 9.726628f) =>
        Load(screenHeight / (2f * orthographicSize), screenHeight / 720f);

    public Sprite Get(string name) =>
        TryGet(name, out var s) ? s : throw new KeyNotFoundException($"art: no sprite named \"{name}\"");

    public bool TryGet(string name, out Sprite sprite)
    {
        if (_sprites.TryGetValue(name, out sprite!)) return true;
        if (!_lazy.TryGetValue(name, out var later)) return false;
        sprite = later.Value;
        return true;
    }

    public bool Contains(string name) => _names.Contains(name);

    /// <summary>Draws the assets that wait for first use (the background sets), e.g. on a loading screen.</summary>
    public void DrawAll() => Parallel.ForEach(_lazy.Keys, n => TryGet(n, out _));

    /// <summary>Sprites named prefix.0, prefix.1, … in order (animation frames, damage states).</summary>
    public Sprite[] Frames(string prefix)
    {
        var list = new List<Sprite>();
        for (int i = 0; TryGet($"{prefix}.{i}", out var s); i++) list.Add(s);
        if (list.Count == 0) throw new KeyNotFoundException($"art: no frames named \"{prefix}.N\"");
        return list.ToArray();
    }

    /// <summary>
    /// A simple polygon around the opaque part of a sprite, in world units relative to its pivot
    /// (y up), counter-clockwise: the top edge of each column left to right, then the bottom back.
    /// Good for colliders of blobby props; holes and overhangs are filled in.
    /// </summary>
    public IReadOnlyList<Vector2> Outline(string name) => _outlines.GetOrAdd(name, n => TraceOutline(Get(n)));

    static Vector2[] TraceOutline(Sprite s)
    {
        var t = s.texture;
        var r = s.rect;
        int cols = Math.Clamp(r.width / 3, 6, 24);
        var top = new List<Vector2>();
        var bottom = new List<Vector2>();
        float px = s.pivot.X * r.width, py = (1 - s.pivot.Y) * r.height;
        for (int i = 0; i <= cols; i++)
        {
            int x = Math.Min(r.width - 1, (int)MathF.Round(i * (r.width - 1) / (float)cols));
            int y0 = -1, y1 = -1;
            for (int y = 0; y < r.height; y++)
                if (t.AlphaAt(r.x + x, r.y + y) >= 128) { if (y0 < 0) y0 = y; y1 = y; }
            if (y0 < 0) continue;
            top.Add(new Vector2((x - px) / s.pixelsPerUnit, (py - y0) / s.pixelsPerUnit));
            bottom.Add(new Vector2((x - px) / s.pixelsPerUnit, (py - y1 - 1) / s.pixelsPerUnit));
        }
        if (top.Count < 2)
        {
            var h = s.size / 2;
            return [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        }
        // Counter-clockwise with y up: the bottom edge left to right, then the top edge back.
        var poly = new List<Vector2>(bottom);
        for (int i = top.Count - 1; i >= 0; i--) poly.Add(top[i]);
        return Dedupe(poly);
    }

    static Vector2[] Dedupe(List<Vector2> pts)
    {
        var o = new List<Vector2>();
        foreach (var p in pts)
            if (o.Count == 0 || Vector2.DistanceSquared(o[^1], p) > 1e-8f) o.Add(p);
        if (o.Count > 1 && Vector2.DistanceSquared(o[0], o[^1]) < 1e-8f) o.RemoveAt(o.Count - 1);
        return o.ToArray();
    }

    sealed class Raster
    {
        public required ArtAsset Asset;
        public required byte[] Rgba;
        public required int W, H;
        public required float OriginX, OriginY, Scale;
        public RectInt Crop;
    }

    static ArtLibrary Build(float ppu, float ui)
    {
        var sw = Stopwatch.StartNew();
        var all = ArtCatalog.All();
        var seen = new HashSet<string>();
        foreach (var a in all)
            if (!seen.Add(a.Name)) throw new InvalidOperationException($"art: two assets named \"{a.Name}\"");
        var assets = all.Where(a => !a.Lazy).ToList();
        var lazy = all.Where(a => a.Lazy).ToDictionary(a => a.Name, StringComparer.Ordinal);

        var rasters = new Raster[assets.Count];
        // Largest first so the long ones do not end up last on one thread.
        var order = Enumerable.Range(0, assets.Count).OrderByDescending(i => assets[i].Bounds.Width * assets[i].Bounds.Height * (assets[i].Space == ArtSpace.Ui ? 0.001f : 1f)).ToArray();
        Parallel.ForEach(order, i => rasters[i] = Rasterise(assets[i], ppu, ui));

        foreach (var group in rasters.Where(r => r.Asset.CropGroup is not null).GroupBy(r => r.Asset.CropGroup))
        {
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = 0, y1 = 0;
            foreach (var r in group) { x0 = Math.Min(x0, r.Crop.x); y0 = Math.Min(y0, r.Crop.y); x1 = Math.Max(x1, r.Crop.x + r.Crop.width); y1 = Math.Max(y1, r.Crop.y + r.Crop.height); }
            foreach (var r in group) r.Crop = new RectInt(x0, y0, Math.Min(x1, r.W) - x0, Math.Min(y1, r.H) - y0);
        }

        var made = new Sprite[rasters.Length];
        Parallel.For(0, rasters.Length, i => made[i] = Finish(rasters[i]));
        var sprites = new Dictionary<string, Sprite>(assets.Count);
        foreach (var s in made) sprites[s.name] = s;
        return new ArtLibrary(ppu, ui, sprites, lazy, sw.Elapsed);
    }

    /// <summary>Copies the cropped texels into the sprite's own texture.</summary>
    static Sprite Finish(Raster r)
    {
        var c = r.Crop;
        var px = new byte[c.width * c.height * 4];
        for (int y = 0; y < c.height; y++)
            Buffer.BlockCopy(r.Rgba, ((c.y + y) * r.W + c.x) * 4, px, y * c.width * 4, c.width * 4);
        var tex = new Texture2D(c.width, c.height, px, r.Asset.Name)
        {
            wrapMode = r.Asset.Tile && !r.Asset.Clamp ? TextureWrapMode.Repeat : TextureWrapMode.Clamp,
        };
        var pivot = new Vector2((r.OriginX - c.x) / c.width, 1f - (r.OriginY - c.y) / c.height);
        float spritePpu = r.Asset.Space == ArtSpace.Ui ? r.Scale * 100f : r.Scale;
        return new Sprite(tex, null, pivot, spritePpu, r.Asset.Name);
    }

    static Raster Rasterise(ArtAsset a, float ppu, float ui)
    {
        var b = a.Bounds;
        float scale = Math.Min(a.Space == ArtSpace.Ui ? ui : ppu, a.MaxPixelsPerUnit);
        int pad = a.Tile ? 0 : 2;
        int w = Math.Max(1, (int)MathF.Ceiling(b.Width * scale) + pad * 2);
        int h = Math.Max(1, (int)MathF.Ceiling(b.Height * scale) + pad * 2);
        float sx = scale, sy = scale;
        if (a.Tile)
        {
            // Exact texel count per tile, so the repeat has no seam.
            w = Math.Max(1, (int)MathF.Round(b.Width * scale));
            h = Math.Max(1, (int)MathF.Round(b.Height * scale));
            sx = w / b.Width;
            sy = h / b.Height;
        }
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var rgba = new byte[w * h * 4];
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // Skia draws straight into our buffer: no copy, no read-back.
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), w * 4);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(pad, pad);
            canvas.Scale(sx, sy);
            canvas.Translate(-b.Left, -b.Top);
            Ink.W = a.Space == ArtSpace.Ui ? UiLine : WorldLine;
            a.Draw(canvas);
            canvas.Flush();
        }
        finally { handle.Free(); }
        var r = new Raster
        {
            Asset = a,
            Rgba = rgba,
            W = w,
            H = h,
            Scale = a.Tile ? sx : scale,
            OriginX = pad - b.Left * sx,
            OriginY = pad - b.Top * sy,
        };
        var bounds = Unpremultiply(rgba, w, h, a.Name);
        r.Crop = a.Tile ? new RectInt(0, 0, w, h) : bounds;
        return r;
    }

    /// <summary>Turns Skia's premultiplied texels into straight alpha in place and finds the opaque bounds.</summary>
    static RectInt Unpremultiply(byte[] rgba, int w, int h, string name)
    {
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        var px = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        for (int y = 0; y < h; y++)
        {
            var row = px.Slice(y * w, w);
            int first = -1, last = -1;
            for (int x = 0; x < row.Length; x++)
            {
                uint v = row[x];
                uint alpha = v >> 24;
                if (alpha == 0) continue;
                if (first < 0) first = x;
                last = x;
                if (alpha == 255) continue;
                uint r = ((v & 0xFF) * 255 + alpha / 2) / alpha, g = (((v >> 8) & 0xFF) * 255 + alpha / 2) / alpha, bl = (((v >> 16) & 0xFF) * 255 + alpha / 2) / alpha;
                row[x] = Math.Min(r, 255u) | (Math.Min(g, 255u) << 8) | (Math.Min(bl, 255u) << 16) | (alpha << 24);
            }
            if (first < 0) continue;
            if (first < x0) x0 = first;
            if (last > x1) x1 = last;
            if (y < y0) y0 = y;
            y1 = y;
        }
        if (x1 < 0) throw new InvalidOperationException($"art: \"{name}\" drew nothing inside its bounds");
        // One clear texel all round keeps bilinear filtering from smearing the edge.
        x0 = Math.Max(0, x0 - 1); y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(w - 1, x1 + 1); y1 = Math.Min(h - 1, y1 + 1);
        return new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }
}
