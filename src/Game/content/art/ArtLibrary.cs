using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;
using Brambleton.Platform;
using SkiaSharp;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// Every picture of the game, drawn by code at the window's real resolution and kept (packed
/// until its texture is uploaded or read, see <see cref="Finish"/>).
/// <c>ArtLibrary.Load(ppu)</c> returns the same library for the same scale, so scenes can ask
/// for it freely. World art is rasterised at <see cref="pixelsPerUnit"/>; UI art at
/// <see cref="uiScale"/> screen pixels per reference pixel, with its sprites' <c>size × 100</c>
/// equal to its size in reference pixels. Each picture is drawn once, by whoever asks for it
/// first: <see cref="Load(float, float)"/> draws them all before it returns, unless
/// <see cref="LoadAsync(float, float)"/> is drawing them in the background already, in which
/// case a picture asked for early is drawn there and then (or waited for). Either way every
/// picture comes out the same. UI art depends on the UI scale alone, so libraries for different
/// cameras share it.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Texels per world unit at 1280×720 with the battle camera (half height 9.73).</summary>
    public const float ReferencePixelsPerUnit = 720f / (2f * 9.726628f);

    /// <summary>Outline width of world art, in world units.</summary>
    public const float WorldLine = 0.05f;

    /// <summary>Outline width of UI art, in reference pixels.</summary>
    public const float UiLine = 3f;

    /// <summary>Camera half height the battles, the menus and the splash are drawn for.</summary>
    public const float DefaultOrthographicSize = 9.726628f;

    static readonly ConcurrentDictionary<(float, float), ArtLibrary> Cache = new();
    static readonly ConcurrentDictionary<(ArtSpace, float), Lazy<Store>> Stores = new();

    readonly Store _world, _ui;
    readonly HashSet<string> _names;
    readonly ConcurrentDictionary<string, Vector2[]> _outlines = new();
    readonly object _gate = new();
    Task<ArtLibrary>? _background;
    volatile bool _filled;

    public float pixelsPerUnit { get; }
    public float uiScale { get; }

    /// <summary>Wall-clock time the drawing took when this library was filled (zero until it is).</summary>
    public TimeSpan loadTime { get; private set; }

    /// <summary>Every asset name, drawn already or drawn on first use.</summary>
    public IReadOnlyCollection<string> Names => _names;

    /// <summary>True once every picture but those kept for first use is drawn.</summary>
    public bool filled => _filled;

    ArtLibrary(float ppu, float ui) : this(ppu, ui, StoreFor(ArtSpace.World, ppu), StoreFor(ArtSpace.Ui, ui)) { }

    ArtLibrary(float ppu, float ui, Store world, Store uiStore)
    {
        pixelsPerUnit = ppu;
        uiScale = ui;
        _world = world;
        _ui = uiStore;
        _names = [.. _world.Slots.Keys, .. _ui.Slots.Keys];
    }

    /// <summary>A library of its own, shared with nothing and drawn only as asked (tests compare it with the shared one).</summary>
    internal static ArtLibrary Alone(float pixelsPerUnit, float uiScale) =>
        new(pixelsPerUnit, uiScale, MakeStore(ArtSpace.World, pixelsPerUnit), MakeStore(ArtSpace.Ui, uiScale));

    /// <summary>The library for a screen of <paramref name="pixelsPerUnit"/> texels per world unit.</summary>
    public static ArtLibrary Load(float pixelsPerUnit) => Load(pixelsPerUnit, pixelsPerUnit / ReferencePixelsPerUnit);

    /// <summary>
    /// Starts drawing every picture on the thread pool and returns at once; the task completes
    /// when all are drawn. Until then <see cref="Load(float, float)"/> for the same scale hands out
    /// the library without waiting, drawing any picture asked for early on the asking thread.
    /// </summary>
    public static Task<ArtLibrary> LoadAsync(float pixelsPerUnit, float uiScale) => LoadAsync(pixelsPerUnit, uiScale, Task.CompletedTask);

    /// <summary>
    /// <see cref="LoadAsync(float, float)"/>, with the drawing held until <paramref name="after"/>
    /// completes: the library is handed out at once, and until then draws only what is asked for.
    /// </summary>
    public static Task<ArtLibrary> LoadAsync(float pixelsPerUnit, float uiScale, Task after)
    {
        var lib = Of(pixelsPerUnit, uiScale);
        lock (lib._gate) return lib._background ??= after.IsCompleted
            ? Task.Run(() => { lib.Fill(); return lib; })
            : after.ContinueWith(_ => { lib.Fill(); return lib; }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    public static Task<ArtLibrary> LoadAsync(float pixelsPerUnit) => LoadAsync(pixelsPerUnit, pixelsPerUnit / ReferencePixelsPerUnit);

    public static ArtLibrary Load(float pixelsPerUnit, float uiScale)
    {
        var lib = Of(pixelsPerUnit, uiScale);
        bool background;
        lock (lib._gate) background = lib._background is not null;
        if (!background) lib.Fill();
        return lib;
    }

    static ArtLibrary Of(float pixelsPerUnit, float uiScale)
    {
        if (!(pixelsPerUnit > 0) || !(uiScale > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "art scale must be positive");
        return Cache.GetOrAdd((pixelsPerUnit, uiScale), k => new ArtLibrary(k.Item1, k.Item2));
    }

    /// <summary>A library for the camera and window size at hand.</summary>
    public static ArtLibrary ForScreen(int screenHeight, float orthographicSize = DefaultOrthographicSize) =>
        Load(screenHeight / (2f * orthographicSize), screenHeight / 720f);

    /// <summary><see cref="ForScreen"/>, drawn in the background (see <see cref="LoadAsync(float, float)"/>).</summary>
    public static Task<ArtLibrary> ForScreenAsync(int screenHeight, float orthographicSize = DefaultOrthographicSize) =>
        ForScreenAsync(screenHeight, orthographicSize, Task.CompletedTask);

    /// <summary><see cref="ForScreenAsync(int, float)"/>, started once <paramref name="after"/> completes.</summary>
    public static Task<ArtLibrary> ForScreenAsync(int screenHeight, float orthographicSize, Task after) =>
        LoadAsync(screenHeight / (2f * orthographicSize), screenHeight / 720f, after);

    public Sprite Get(string name) =>
        TryGet(name, out var s) ? s : throw new KeyNotFoundException($"art: no sprite named \"{name}\"");

    public bool TryGet(string name, out Sprite sprite)
    {
        if (!_world.Slots.TryGetValue(name, out var slot) && !_ui.Slots.TryGetValue(name, out slot))
        {
            sprite = null!;
            return false;
        }
        sprite = slot.Value;
        return true;
    }

    public bool Contains(string name) => _names.Contains(name);

    /// <summary>Draws the assets that wait for first use (the background sets), e.g. on a loading screen.</summary>
    public void DrawAll() => Parallel.ForEach(_names, n => TryGet(n, out _));

    /// <summary>Draws every picture not kept for first use; pictures drawn already are skipped.</summary>
    void Fill()
    {
        if (_filled) return;
        var sw = Stopwatch.StartNew();
        // Largest first so the long ones do not end up last on one thread.
        var order = _world.Eager.Concat(_ui.Eager).OrderByDescending(s => s.Cost).ToArray();
        Parallel.ForEach(order, s => _ = s.Slot.Value);
        lock (_gate)
        {
            if (_filled) return;
            loadTime = sw.Elapsed;
            _filled = true;
        }
    }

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

    /// <summary>
    /// A picture as Skia drew it, uncropped, in memory outside the managed heap: hundreds of these
    /// come and go while a library fills, and as arrays they would linger in the large object
    /// heap until the next full collection. <see cref="Free"/> once the sprite is cut from it.
    /// </summary>
    sealed unsafe class Raster
    {
        public required ArtAsset Asset;
        public required byte* Rgba;
        public required int W, H;
        public required float OriginX, OriginY, Scale;
        public RectInt Crop;

        public Span<byte> Bytes => new(Rgba, W * H * 4);

        public void Free()
        {
            NativeMemory.Free(Rgba);
            Rgba = null;
        }
    }

    /// <summary>A picture waiting to be drawn, and how long it takes (for the order of a fill).</summary>
    sealed record Pending(Lazy<Sprite> Slot, float Cost);

    /// <summary>The pictures of one space at one scale, each drawn on first use.</summary>
    sealed class Store
    {
        public readonly Dictionary<string, Lazy<Sprite>> Slots = new(StringComparer.Ordinal);
        public readonly List<Pending> Eager = new();
    }

    static readonly Lazy<IReadOnlyList<ArtAsset>> Checked = new(() =>
    {
        var all = ArtCatalog.All();
        var seen = new HashSet<string>();
        foreach (var a in all)
            if (!seen.Add(a.Name)) throw new InvalidOperationException($"art: two assets named \"{a.Name}\"");
        return all;
    });

    static Store StoreFor(ArtSpace space, float scale) =>
        Stores.GetOrAdd((space, scale), k => new Lazy<Store>(() => MakeStore(k.Item1, k.Item2))).Value;

    static Store MakeStore(ArtSpace space, float scale)
    {
        var store = new Store();
        var assets = Checked.Value.Where(a => a.Space == space).ToList();
        // A crop group is drawn together: its members share the crop of them all. Pictures kept
        // for first use are cropped on their own.
        foreach (var group in assets.Where(a => a.CropGroup is not null && !a.Lazy).GroupBy(a => a.CropGroup))
        {
            var members = group.ToArray();
            var drawn = new Lazy<Dictionary<string, Sprite>>(() => DrawGroup(members, scale));
            foreach (var m in members) store.Slots[m.Name] = new Lazy<Sprite>(() => drawn.Value[m.Name]);
        }
        foreach (var a in assets)
            if (!store.Slots.ContainsKey(a.Name))
                store.Slots[a.Name] = new Lazy<Sprite>(() => Draw(a, scale));
        foreach (var a in assets)
            if (!a.Lazy) store.Eager.Add(new Pending(store.Slots[a.Name], a.Bounds.Width * a.Bounds.Height * (space == ArtSpace.Ui ? 0.001f : 1f)));
        return store;
    }

    static Dictionary<string, Sprite> DrawGroup(ArtAsset[] members, float scale)
    {
        var rasters = new Raster?[members.Length];
        try
        {
            Parallel.For(0, members.Length, i => rasters[i] = Rasterise(members[i], scale, scale));
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = 0, y1 = 0;
            foreach (var r in rasters) { x0 = Math.Min(x0, r!.Crop.x); y0 = Math.Min(y0, r.Crop.y); x1 = Math.Max(x1, r.Crop.x + r.Crop.width); y1 = Math.Max(y1, r.Crop.y + r.Crop.height); }
            foreach (var r in rasters) r!.Crop = new RectInt(x0, y0, Math.Min(x1, r.W) - x0, Math.Min(y1, r.H) - y0);
            return rasters.ToDictionary(r => r!.Asset.Name, r => Finish(r!, scale), StringComparer.Ordinal);
        }
        finally
        {
            foreach (var r in rasters) r?.Free();
        }
    }

    static Sprite Draw(ArtAsset a, float scale)
    {
        var r = Rasterise(a, scale, scale);
        try { return Finish(r, scale); }
        finally { r.Free(); }
    }

    /// <summary>The pixels of a sprite drawn before, cut with the crop it had then.</summary>
    static void Redraw(ArtAsset a, float scale, RectInt crop, Span<byte> into)
    {
        var r = Rasterise(a, scale, scale);
        r.Crop = crop;
        try { CropInto(r, into); }
        finally { r.Free(); }
    }

    /// <summary>
    /// Cuts the cropped texels out, measures them and packs them (or, for the big panels, keeps
    /// nothing): the texture makes its pixels again from that when it is uploaded or read. The
    /// cut is made outside the managed heap, so a whole library's worth of pictures leaves no
    /// garbage there.
    /// </summary>
    static unsafe Sprite Finish(Raster r, float scale)
    {
        var c = r.Crop;
        var asset = r.Asset;
        int length = c.width * c.height * 4;
        PixelSource source;
        AlphaProfile alpha;
        byte* cut = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var px = new Span<byte>(cut, length);
            CropInto(r, px);
            alpha = AlphaProfile.Of(px, c.width, c.height);
            if (asset.DrawnWhenShown) source = into => Redraw(asset, scale, c, into);
            else
            {
                var packed = Pack(px);
                source = into => Unpack(packed, into);
            }
        }
        finally { NativeMemory.Free(cut); }
        var tex = new Texture2D(c.width, c.height, source, alpha, asset.Name)
        {
            wrapMode = asset.Tile && !asset.Clamp ? TextureWrapMode.Repeat : TextureWrapMode.Clamp,
        };
        var pivot = new Vector2((r.OriginX - c.x) / c.width, 1f - (r.OriginY - c.y) / c.height);
        float spritePpu = asset.Space == ArtSpace.Ui ? r.Scale * 100f : r.Scale;
        return new Sprite(tex, null, pivot, spritePpu, asset.Name);
    }

    // Flat cartoon colours pack to a small part of their size even at the fastest setting.
    const int PackQuality = 1, PackWindow = 16;

    static unsafe byte[] Pack(ReadOnlySpan<byte> px)
    {
        // Scratch outside the managed heap, as for the rasters.
        int max = BrotliEncoder.GetMaxCompressedLength(px.Length);
        byte* scratch = (byte*)NativeMemory.Alloc((nuint)max);
        try
        {
            var buffer = new Span<byte>(scratch, max);
            if (!BrotliEncoder.TryCompress(px, buffer, out int n, PackQuality, PackWindow)) throw new InvalidOperationException("art: packing a picture failed");
            return buffer[..n].ToArray();
        }
        finally { NativeMemory.Free(scratch); }
    }

    static void Unpack(byte[] packed, Span<byte> into)
    {
        if (!BrotliDecoder.TryDecompress(packed, into, out int n) || n != into.Length) throw new InvalidOperationException("art: a packed picture does not unpack to its size");
    }

    static void CropInto(Raster r, Span<byte> into)
    {
        var c = r.Crop;
        var from = r.Bytes;
        for (int y = 0; y < c.height; y++)
            from.Slice(((c.y + y) * r.W + c.x) * 4, c.width * 4).CopyTo(into.Slice(y * c.width * 4));
    }

    static unsafe Raster Rasterise(ArtAsset a, float ppu, float ui)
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
        var r = new Raster
        {
            Asset = a,
            Rgba = (byte*)NativeMemory.Alloc((nuint)w * (nuint)h * 4),
            W = w,
            H = h,
            Scale = a.Tile ? sx : scale,
            OriginX = pad - b.Left * sx,
            OriginY = pad - b.Top * sy,
        };
        try
        {
            // Skia draws straight into our buffer: no copy, no read-back.
            using (var surface = SKSurface.Create(info, (nint)r.Rgba, w * 4))
            {
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(pad, pad);
                canvas.Scale(sx, sy);
                canvas.Translate(-b.Left, -b.Top);
                Ink.W = a.Space == ArtSpace.Ui ? UiLine : WorldLine;
                a.Draw(canvas);
                canvas.Flush();
            }
            var bounds = Unpremultiply(r.Bytes, w, h, a.Name);
            r.Crop = a.Tile ? new RectInt(0, 0, w, h) : bounds;
            return r;
        }
        catch
        {
            r.Free();
            throw;
        }
    }

    /// <summary>Turns Skia's premultiplied texels into straight alpha in place and finds the opaque bounds.</summary>
    static RectInt Unpremultiply(Span<byte> rgba, int w, int h, string name)
    {
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        var px = MemoryMarshal.Cast<byte, uint>(rgba);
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
