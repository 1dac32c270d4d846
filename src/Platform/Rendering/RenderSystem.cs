using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// Draws the world through the main camera (sprites and world text sorted by order, then depth,
/// farther first), then the UI, then the optional collider outlines. Reuses its buffers, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class RenderSystem
{
    private readonly Engine engine;
    private readonly List<Component> drawables = new();
    internal readonly List<Camera> cameras = new();
    private readonly List<Component> sorted = new();
    private readonly Comparison<Component> compare;

    /// <summary>Outline every collider (F3 in the window).</summary>
    public bool showColliders;

    /// <summary>Sprites and texts drawn in the last frame (for tests and the benchmark).</summary>
    public int lastDrawCount { get; private set; }

    /// <summary>
    /// When set, every frame's drawing goes through it and it holds the last frame's figures.
    /// BRAMBLETON_DRAW_STATS=1 sets one and writes a summary to the log every second.
    /// </summary>
    public DrawCounter? counter;
    private readonly bool logCounts;
    private long framesDrawn;

    internal RenderSystem(Engine engine)
    {
        this.engine = engine;
        compare = Compare;
        if (Environment.GetEnvironmentVariable("BRAMBLETON_DRAW_STATS") is { Length: > 0 } v && v != "0")
        {
            counter = new DrawCounter();
            logCounts = true;
        }
    }

    internal void Register(Component c) => drawables.Add(c);
    internal void Unregister(Component c) => drawables.Remove(c);

    /// <summary>
    /// Draws at the engine's screen size, which the host keeps current before each frame (the
    /// window as it is resized), so the game's layout and the picture agree.
    /// </summary>
    public void Render(IRenderBackend backend)
    {
        if (counter is not null) backend = counter.Wrap(backend);
        var cam = engine.MainCamera;
        backend.BeginFrame(cam?.backgroundColor ?? Color.black);
        lastDrawCount = 0;
        if (cam is not null)
        {
            sorted.Clear();
            foreach (var d in drawables)
                if (!d.destroyed && d.entity.activeInHierarchy) sorted.Add(d);
            sorted.Sort(compare);
            Prepare(cam);
            FindHidden();
            int layer = StillLayer(out int layerRows);
            for (int i = 0; i < sorted.Count; i++)
            {
                if (i == 0 && layer > 0) backend.BeginStillLayer();
                if (sorted[i] is SpriteRenderer) DrawSprite(backend, i);
                else
                {
                    Flush(backend);
                    DrawWorldText(backend, cam, (TextRenderer)sorted[i]);
                }
                if (i == layer - 1)
                {
                    Flush(backend);
                    backend.EndStillLayer(layerRows);
                }
            }
            Flush(backend);
            if (showColliders) engine.Physics2D.DrawOutlines(backend, cam);
        }
        engine.EventSystem.Draw(backend);
        backend.EndFrame();
        if (logCounts && framesDrawn++ % 60 == 0) engine.Log.Info(counter!.Summary());
    }

    private static int OrderOf(Component c) => c is SpriteRenderer s ? s.sortingOrder : ((TextRenderer)c).sortingOrder;

    private static int Compare(Component a, Component b)
    {
        int o = OrderOf(a).CompareTo(OrderOf(b));
        if (o != 0) return o;
        // Farther (larger z) first.
        int z = b.transform.position.Z.CompareTo(a.transform.position.Z);
        if (z != 0) return z;
        return a.entity.order.CompareTo(b.entity.order);
    }

    private Vector2 ToPixels(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, engine.Screen.height - s.Y);
    }

    /// <summary>A sprite's quad on screen, worked out before anything is drawn.</summary>
    private struct Quad
    {
        public bool drawn;
        public Texture2D tex;
        public Vector2 p0, p1, p2, p3;
        public float u0, u1, v0, v1;
        public Color col;
        /// <summary>Rows from here down are hidden by opaque sprites drawn later (the screen height if none).</summary>
        public float hiddenFrom;
        /// <summary>Rows opaqueTop..opaqueBottom−1 of the screen, where this sprite covers, it paints fully opaque.</summary>
        public int opaqueTop, opaqueBottom;
    }

    /// <summary>Pixels an opaque sprite surely covers: columns x0..x1−1, rows y0..y1−1.</summary>
    private readonly record struct Band(int index, int x0, int x1, int y0, int y1);

    private Quad[] quads = new Quad[256];
    private readonly List<Band> bands = new();
    private int[] skyline = new int[2048];
    private static readonly Comparison<Band> ByBottom = (a, b) => b.y1.CompareTo(a.y1);

    private void Prepare(Camera cam)
    {
        if (quads.Length < sorted.Count) quads = new Quad[Math.Max(sorted.Count, quads.Length * 2)];
        bands.Clear();
        for (int i = 0; i < sorted.Count; i++)
        {
            ref var q = ref quads[i];
            q.drawn = false;
            q.hiddenFrom = engine.Screen.height;
            if (sorted[i] is not SpriteRenderer sr || sr.sprite is not { } sprite || sr.color.a <= 0) continue;
            var mat = sr.sharedMaterial;
            var tex = mat?.mainTexture ?? sprite.texture;
            var size = sprite.size;
            float left = -sprite.pivot.X * size.X, bottom = -sprite.pivot.Y * size.Y;
            float right = left + size.X, top = bottom + size.Y;
            if (sr.flipX) (left, right) = (-right, -left);
            if (sr.flipY) (bottom, top) = (-top, -bottom);
            var m = sr.transform.localToWorldMatrix;
            q.p0 = ToPixels(cam, Vector3.Transform(new Vector3(left, bottom, 0), m));
            q.p1 = ToPixels(cam, Vector3.Transform(new Vector3(right, bottom, 0), m));
            q.p2 = ToPixels(cam, Vector3.Transform(new Vector3(right, top, 0), m));
            q.p3 = ToPixels(cam, Vector3.Transform(new Vector3(left, top, 0), m));

            // Texel rect of the sprite in the texture (origin top left) -> uv.
            if (ReferenceEquals(tex, sprite.texture))
            {
                q.u0 = (float)sprite.rect.x / tex.width;
                q.u1 = (float)(sprite.rect.x + sprite.rect.width) / tex.width;
                q.v0 = (float)sprite.rect.y / tex.height;
                q.v1 = (float)(sprite.rect.y + sprite.rect.height) / tex.height;
            }
            else { q.u0 = 0; q.u1 = 1; q.v0 = 0; q.v1 = 1; }
            if (mat is not null)
            {
                var sc = mat.mainTextureScale;
                var off = mat.mainTextureOffset;
                q.u0 = q.u0 * sc.X + off.X; q.u1 = q.u1 * sc.X + off.X;
                // Offsets go up the texture; our v runs down.
                q.v0 = q.v0 * sc.Y - off.Y; q.v1 = q.v1 * sc.Y - off.Y;
            }
            if (sr.flipX) (q.u0, q.u1) = (q.u1, q.u0);
            if (sr.flipY) (q.v0, q.v1) = (q.v1, q.v0);
            q.col = mat is null ? sr.color : sr.color * mat.color;
            q.tex = tex;
            q.drawn = true;
            q.opaqueTop = q.opaqueBottom = 0;
            if (OpaqueBand(in q, sprite, mat, sr.flipY, i) is { } band)
            {
                bands.Add(band);
                (q.opaqueTop, q.opaqueBottom) = (band.y0, band.y1);
            }
        }
    }

    /// <summary>A sprite must look the same for this many frames before it joins the still layer.</summary>
    public const int StillLayerFrames = 30;

    /// <summary>
    /// The still layer: the sprites at the bottom of the order (the background planes, the ground,
    /// the scenery) that have looked the same for <see cref="StillLayerFrames"/> frames, up to the
    /// first that has not. A backend can keep their picture and copy it while they stay the same;
    /// a sprite that changes now and then (an animation) ends the layer before it, so the layer
    /// does not change every few frames. Worth it only where the layer fills at least as many
    /// pixels as the copy. Returns how many sprites, and in <paramref name="rows"/> how many
    /// screen rows from the top the copy needs: below that every pixel the layer paints is painted
    /// over by opaque sprites after it.
    /// </summary>
    private int StillLayer(out int rows)
    {
        rows = 0;
        int w = engine.Screen.width, h = engine.Screen.height, n = 0;
        bool open = true;
        float bottom = 0, area = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            if (sorted[i] is not SpriteRenderer sr)
            {
                open = false;
                continue;
            }
            ref var q = ref quads[i];
            int hash = HashOf(in q);
            if (hash != sr.drawnHash || sr.stillFrames == 0) (sr.drawnHash, sr.stillFrames) = (hash, 1);
            else if (sr.stillFrames < StillLayerFrames) sr.stillFrames++;
            if (!open) continue;
            if (sr.stillFrames < StillLayerFrames)
            {
                open = false;
                continue;
            }
            n = i + 1;
            if (!q.drawn) continue;
            float minX = MathF.Max(0, MathF.Min(MathF.Min(q.p0.X, q.p1.X), MathF.Min(q.p2.X, q.p3.X)));
            float maxX = MathF.Min(w, MathF.Max(MathF.Max(q.p0.X, q.p1.X), MathF.Max(q.p2.X, q.p3.X)));
            float minY = MathF.Max(0, MathF.Min(MathF.Min(q.p0.Y, q.p1.Y), MathF.Min(q.p2.Y, q.p3.Y)));
            float maxY = MathF.Min(Math.Min(h, q.hiddenFrom), MathF.Max(MathF.Max(q.p0.Y, q.p1.Y), MathF.Max(q.p2.Y, q.p3.Y)));
            if (maxX <= minX || maxY <= minY) continue;
            area += (maxX - minX) * (maxY - minY);
            bottom = MathF.Max(bottom, maxY);
        }
        rows = Math.Clamp((int)MathF.Ceiling(bottom), 0, h);
        if (n < 2 || rows == 0 || area < (float)rows * w) return 0;
        return n;
    }

    private static int HashOf(in Quad q)
    {
        if (!q.drawn) return 1;
        var hc = new HashCode();
        hc.Add(q.p0);
        hc.Add(q.p1);
        hc.Add(q.p2);
        hc.Add(q.p3);
        hc.Add(q.u0);
        hc.Add(q.u1);
        hc.Add(q.v0);
        hc.Add(q.v1);
        hc.Add(q.col);
        hc.Add(q.tex);
        hc.Add(q.tex.Version);
        hc.Add(q.hiddenFrom);
        return hc.ToHashCode();
    }

    /// <summary>Axis-aligned on screen, top edge up (p3 is the top left, p0 the bottom left).</summary>
    private static bool Upright(in Quad q) => q.p0.X == q.p3.X && q.p1.X == q.p2.X && q.p0.Y == q.p1.Y && q.p2.Y == q.p3.Y && q.p3.Y < q.p0.Y;

    /// <summary>
    /// The pixels a sprite paints fully opaque, if it is worth knowing: an upright quad under an
    /// opaque colour, over a texture that is opaque throughout or in whole rows at its bottom.
    /// Only pixels whose centre lies inside the quad, and whose filtered texels are all opaque
    /// (a texel's margin from the first opaque row, and from a wrapped bottom edge), count.
    /// </summary>
    private Band? OpaqueBand(in Quad q, Sprite sprite, Material? mat, bool flipY, int index)
    {
        var alpha = q.tex.Alpha;
        if (alpha.opaqueRowsAtBottom == 0 || q.col.a < 254.5f / 255f || !Upright(in q)) return null;
        float left = MathF.Min(q.p0.X, q.p1.X), right = MathF.Max(q.p0.X, q.p1.X);
        float top = q.p3.Y, bottom = q.p0.Y;
        if (right - left < 16 || bottom - top < 4) return null;
        if (!alpha.opaque)
        {
            // Rows only: the quad must show the texture top to bottom, unflipped.
            if (flipY || !ReferenceEquals(q.tex, sprite.texture) || sprite.rect.y != 0 || sprite.rect.height != q.tex.height) return null;
            if (mat is not null && (mat.mainTextureScale.Y != 1 || mat.mainTextureOffset.Y != 0)) return null;
            float texel = (bottom - top) / q.tex.height;
            top += (q.tex.height - alpha.opaqueRowsAtBottom + 1) * texel;
            if (q.tex.wrapMode == TextureWrapMode.Repeat) bottom -= texel;
        }
        const float Edge = 0.01f;
        int x0 = (int)MathF.Ceiling(left + Edge - 0.5f), x1 = (int)MathF.Floor(right - Edge - 0.5f) + 1;
        int y0 = (int)MathF.Ceiling(top + Edge - 0.5f), y1 = (int)MathF.Floor(bottom - Edge - 0.5f) + 1;
        x0 = Math.Max(x0, 0); x1 = Math.Min(x1, engine.Screen.width);
        y0 = Math.Max(y0, 0); y1 = Math.Min(y1, engine.Screen.height);
        return x1 > x0 && y1 > y0 ? new Band(index, x0, x1, y0, y1) : null;
    }

    /// <summary>Big sprites are not filled where opaque ones drawn after them reach down to the screen's bottom.</summary>
    private const float HideWorthPixels = 128 * 128;

    /// <summary>
    /// For each big sprite, the screen row from which every column it spans is covered down to the
    /// bottom by opaque pixels of sprites drawn after it: nothing it paints there can show.
    /// </summary>
    private void FindHidden()
    {
        if (bands.Count == 0) return;
        int w = engine.Screen.width, h = engine.Screen.height;
        if (skyline.Length < w) skyline = new int[w];
        // Bottom-most first, so a stack of bands joins up whatever order they were drawn in.
        bands.Sort(ByBottom);
        for (int i = 0; i < sorted.Count; i++)
        {
            ref var q = ref quads[i];
            if (!q.drawn) continue;
            float minX = MathF.Min(MathF.Min(q.p0.X, q.p1.X), MathF.Min(q.p2.X, q.p3.X));
            float maxX = MathF.Max(MathF.Max(q.p0.X, q.p1.X), MathF.Max(q.p2.X, q.p3.X));
            float minY = MathF.Min(MathF.Min(q.p0.Y, q.p1.Y), MathF.Min(q.p2.Y, q.p3.Y));
            float maxY = MathF.Max(MathF.Max(q.p0.Y, q.p1.Y), MathF.Max(q.p2.Y, q.p3.Y));
            int c0 = Math.Max(0, (int)MathF.Floor(minX)), c1 = Math.Min(w, (int)MathF.Ceiling(maxX));
            if (c1 <= c0 || (c1 - c0) * (Math.Min(h, maxY) - Math.Max(0, minY)) < HideWorthPixels) continue;
            Array.Fill(skyline, h, c0, c1 - c0);
            foreach (var b in bands)
            {
                if (b.index <= i || b.x1 <= c0 || b.x0 >= c1) continue;
                for (int c = Math.Max(b.x0, c0), end = Math.Min(b.x1, c1); c < end; c++)
                    if (b.y1 >= skyline[c] && b.y0 < skyline[c]) skyline[c] = b.y0;
            }
            int from = 0;
            for (int c = c0; c < c1; c++) from = Math.Max(from, skyline[c]);
            q.hiddenFrom = from;
        }
    }

    private void DrawSprite(IRenderBackend backend, int i)
    {
        ref var q = ref quads[i];
        if (!q.drawn) return;
        var sr = (SpriteRenderer)sorted[i];
        float h = engine.Screen.height, w = engine.Screen.width;
        float minY = MathF.Min(MathF.Min(q.p0.Y, q.p1.Y), MathF.Min(q.p2.Y, q.p3.Y));
        float maxY = MathF.Min(h, MathF.Max(MathF.Max(q.p0.Y, q.p1.Y), MathF.Max(q.p2.Y, q.p3.Y)));
        // Rows drawn: from 'from' down to 'to' (scissored; the same quad, so every pixel left
        // is exactly as before).
        float from = MathF.Floor(minY), to = q.hiddenFrom;
        if (MathF.Min(maxY, to) <= MathF.Max(0, from)) return;
        // Wholly left or right of the screen: nothing to fill.
        if (MathF.Max(MathF.Max(q.p0.X, q.p1.X), MathF.Max(q.p2.X, q.p3.X)) <= 0 || MathF.Min(MathF.Min(q.p0.X, q.p1.X), MathF.Min(q.p2.X, q.p3.X)) >= w) return;
        int skip = ClearTop(q.tex, sr.sprite!, sr.sharedMaterial, sr.flipY);
        float cut = from, stripEnd = from;
        if (skip > 0 && Upright(in q))
        {
            // Leave out the fully transparent rows at the top (the upper part of a hill plane):
            // a software renderer pays for every covered pixel. The pixels clipped away sampled
            // transparent texels only (the row next to the first visible one is kept).
            cut = MathF.Max(from, MathF.Floor(q.p3.Y + (q.p0.Y - q.p3.Y) * skip / q.tex.height));
            // With wrapping, row 0's top edge samples the bottom row: that strip is kept too.
            if (q.tex.wrapMode == TextureWrapMode.Repeat)
                stripEnd = MathF.Min(cut, MathF.Ceiling(q.p3.Y + (q.p0.Y - q.p3.Y) / q.tex.height));
        }
        // The rows where a partly clear picture (a hill) is wholly opaque go without blending.
        float solidTop = MathF.Max(cut, q.opaqueTop), solidBottom = MathF.Min(to, q.opaqueBottom);
        float width = MathF.Min(w, MathF.Max(q.p1.X, q.p0.X)) - MathF.Max(0, MathF.Min(q.p0.X, q.p1.X));
        bool split = !q.tex.Alpha.opaque && (solidBottom - solidTop) * width >= Opacity.MinPixels;
        bool clipTop = cut > minY + 8, clipBottom = to < maxY - 8;
        if (!clipTop && !clipBottom && !split) Emit(backend, in q);
        else
        {
            Flush(backend);
            if (stripEnd > MathF.Max(0, from)) Rows(backend, in q, from, MathF.Min(stripEnd, to), false);
            if (split)
            {
                Rows(backend, in q, cut, solidTop, false);
                Rows(backend, in q, solidTop, solidBottom, true);
                Rows(backend, in q, solidBottom, to, false);
            }
            else Rows(backend, in q, cut, to, false);
            backend.SetClip(null);
        }
        lastDrawCount++;
    }

    /// <summary>The quad clipped to screen rows <paramref name="top"/>..<paramref name="bottom"/>; opaque ones drawn without blending.</summary>
    private void Rows(IRenderBackend backend, in Quad q, float top, float bottom, bool opaque)
    {
        if (bottom <= top) return;
        backend.SetClip(new RectF(0, top, engine.Screen.width, bottom - top));
        if (opaque) backend.SetOpaque(true);
        Emit(backend, in q);
        Flush(backend);
        if (opaque) backend.SetOpaque(false);
    }

    /// <summary>
    /// How many rows at the top of the sprite's quad may be left out: only where the quad shows
    /// the whole texture top to bottom, unflipped, so texture row and quad row are one.
    /// </summary>
    private static int ClearTop(Texture2D tex, Sprite sprite, Material? mat, bool flipY)
    {
        if (flipY || !ReferenceEquals(tex, sprite.texture) || sprite.rect.y != 0 || sprite.rect.height != tex.height) return 0;
        if (mat is not null && (mat.mainTextureScale.Y != 1 || mat.mainTextureOffset.Y != 0)) return 0;
        int skip = tex.ClearRowsAtTop - 1;
        // Worth a second quad only when it saves more than a sliver.
        return skip >= 8 ? skip : 0;
    }

    private Vertex[] pending = new Vertex[6 * 64];
    private int pendingCount;
    private Texture2D? pendingTexture;

    /// <summary>
    /// Queues one quad: bottom-left, bottom-right, top-right, top-left; v0 is the top row's v.
    /// Quads of one texture that follow each other go out as one list, in the same order, so the
    /// picture is the same with fewer calls (and a run of opaque tiles is big enough to be drawn
    /// without blending).
    /// </summary>
    private void Emit(IRenderBackend backend, in Quad q)
    {
        if (pendingCount > 0 && !ReferenceEquals(pendingTexture, q.tex)) Flush(backend);
        if (pendingCount + 6 > pending.Length) Array.Resize(ref pending, pending.Length * 2);
        var v = pending.AsSpan(pendingCount, 6);
        v[0] = new Vertex(q.p0, new Vector2(q.u0, q.v1), q.col);
        v[1] = new Vertex(q.p1, new Vector2(q.u1, q.v1), q.col);
        v[2] = new Vertex(q.p2, new Vector2(q.u1, q.v0), q.col);
        v[3] = v[0];
        v[4] = v[2];
        v[5] = new Vertex(q.p3, new Vector2(q.u0, q.v0), q.col);
        pendingCount += 6;
        pendingTexture = q.tex;
    }

    private void Flush(IRenderBackend backend)
    {
        if (pendingCount == 0) return;
        backend.DrawTriangles(pendingTexture, pending.AsSpan(0, pendingCount));
        pendingCount = 0;
        pendingTexture = null;
    }

    private void DrawWorldText(IRenderBackend backend, Camera cam, TextRenderer tr)
    {
        if (string.IsNullOrEmpty(tr.text)) return;
        float pxPerUnit = engine.Screen.height / (2f * cam.orthographicSize);
        float sizePx = tr.characterSize * pxPerUnit * MathF.Abs(tr.transform.lossyScale.Y);
        if (sizePx < 4) return;
        var at = ToPixels(cam, tr.transform.position);
        var dim = backend.MeasureText(tr.text, sizePx);
        int col = (int)tr.anchor % 3, row = (int)tr.anchor / 3;
        var topLeft = new Vector2(at.X - dim.X * col * 0.5f, at.Y - dim.Y * row * 0.5f);
        if (tr.outlineColor.a > 0)
        {
            float o = MathF.Max(1, sizePx / 14f);
            backend.DrawText(tr.text, topLeft + new Vector2(o, o), sizePx, tr.outlineColor);
        }
        backend.DrawText(tr.text, topLeft, sizePx, tr.color);
        lastDrawCount++;
    }
}
