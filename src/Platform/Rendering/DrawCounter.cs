using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// A drawing backend that passes every call on and counts what it asks of the rasteriser: draw
/// calls, and pixels covered by blended and by opaque triangles (cut to the window and the clip
/// rectangle), by text, and by each texture. A software renderer's time goes roughly with the
/// pixels it fills, blended ones costing more, so this shows where a frame's time goes.
/// Reuses its tables, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawCounter : IRenderBackend
{
    /// <summary>Pixels and calls of one texture (or of plain colour, or of text) in a frame.</summary>
    public sealed class Entry
    {
        public readonly string name;
        public double pixels;
        public int calls;
        public bool opaque;
        /// <summary>The texture drawn last under this name (null for colour and text).</summary>
        public Texture2D? texture;
        internal Entry(string name) => this.name = name;
    }

    private readonly Dictionary<string, Entry> byName = new();
    private readonly List<Entry> entries = new();
    private IRenderBackend target = null!;
    private RectF? clip;
    private bool opaqueHint;
    private readonly Vector2[] polyA = new Vector2[16], polyB = new Vector2[16];

    public int calls { get; private set; }
    /// <summary>Runs of triangle lists a batching backend can send as one: a new texture, blending, clip or text starts one.</summary>
    public int batches { get; private set; }
    private Texture2D? runTexture;
    private bool runOpaque, inRun;
    public int triangles { get; private set; }
    public int texts { get; private set; }
    public int clips { get; private set; }
    public double blendedPixels { get; private set; }
    public double opaquePixels { get; private set; }
    public double textPixels { get; private set; }

    /// <summary>The last frame's entries, biggest first after <see cref="EndFrame"/>.</summary>
    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>This counter in front of <paramref name="backend"/>.</summary>
    public DrawCounter Wrap(IRenderBackend backend)
    {
        target = backend;
        return this;
    }

    public int Width => target.Width;
    public int Height => target.Height;
    public Vector2 MeasureText(string text, float sizePx) => target.MeasureText(text, sizePx);

    public void BeginFrame(Color clear)
    {
        calls = triangles = texts = clips = batches = 0;
        inRun = false;
        blendedPixels = opaquePixels = textPixels = 0;
        foreach (var e in entries) { e.pixels = 0; e.calls = 0; }
        clip = null;
        opaqueHint = false;
        target.BeginFrame(clear);
    }

    public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices)
    {
        calls++;
        triangles += vertices.Length / 3;
        bool opaque = opaqueHint || Opacity.DrawsOpaque(texture, vertices);
        if (!inRun || !ReferenceEquals(texture, runTexture) || opaque != runOpaque) batches++;
        (inRun, runTexture, runOpaque) = (true, texture, opaque);
        double px = 0;
        for (int i = 0; i + 2 < vertices.Length; i += 3)
            px += CoveredArea(vertices[i].position, vertices[i + 1].position, vertices[i + 2].position);
        if (opaque) opaquePixels += px; else blendedPixels += px;
        var e = EntryFor(texture is null ? "(colour)" : texture.name.Length > 0 ? texture.name : "(unnamed)");
        e.pixels += px;
        e.calls++;
        e.opaque = opaque;
        e.texture = texture;
        target.DrawTriangles(texture, vertices);
    }

    public void DrawText(string text, Vector2 topLeft, float sizePx, Color color)
    {
        texts++;
        inRun = false;
        var size = target.MeasureText(text, sizePx);
        double px = Math.Max(0, Math.Min(topLeft.X + size.X, Width) - Math.Max(topLeft.X, 0))
                  * Math.Max(0, Math.Min(topLeft.Y + size.Y, Height) - Math.Max(topLeft.Y, 0));
        textPixels += px;
        var e = EntryFor("(text)");
        e.pixels += px;
        e.calls++;
        target.DrawText(text, topLeft, sizePx, color);
    }

    public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness)
    {
        calls++;
        inRun = false;
        target.DrawLines(points, closed, color, thickness);
    }

    public void SetClip(RectF? rect)
    {
        clips++;
        inRun = false;
        clip = rect;
        target.SetClip(rect);
    }

    // The layer's calls are counted as drawn: the figures say what the frame asks for, not what a backend kept.
    public void BeginStillLayer() => target.BeginStillLayer();

    public void EndStillLayer(int rows) => target.EndStillLayer(rows);

    public void SetOpaque(bool opaque)
    {
        opaqueHint = opaque;
        inRun = false;
        target.SetOpaque(opaque);
    }

    public void EndFrame()
    {
        entries.Sort((a, b) => b.pixels.CompareTo(a.pixels));
        target.EndFrame();
    }

    /// <summary>The last frame in one line: totals, then the textures that filled the most.</summary>
    public string Summary(int top = 8)
    {
        var sb = new System.Text.StringBuilder();
        double screen = Math.Max(1, (double)Width * Height);
        sb.Append($"drawn: {calls} calls in {batches} batches, {triangles} triangles, {texts} texts, {clips} clips; screens filled: blended {blendedPixels / screen:F2}, opaque {opaquePixels / screen:F2}, text {textPixels / screen:F2};");
        for (int i = 0; i < entries.Count && i < top && entries[i].pixels > 0; i++)
            sb.Append($" {entries[i].name} {entries[i].pixels / screen:F2}{(entries[i].opaque ? " opaque" : "")} ({entries[i].calls})");
        return sb.ToString();
    }

    private Entry EntryFor(string name)
    {
        if (!byName.TryGetValue(name, out var e))
        {
            e = new Entry(name);
            byName.Add(name, e);
            entries.Add(e);
        }
        return e;
    }

    /// <summary>Area of a triangle inside the window and the clip rectangle, in pixels.</summary>
    private double CoveredArea(Vector2 a, Vector2 b, Vector2 c)
    {
        float x0 = 0, y0 = 0, x1 = Width, y1 = Height;
        if (clip is { } r)
        {
            x0 = MathF.Max(x0, r.x); y0 = MathF.Max(y0, r.y);
            x1 = MathF.Min(x1, r.xMax); y1 = MathF.Min(y1, r.yMax);
        }
        if (x1 <= x0 || y1 <= y0) return 0;
        polyA[0] = a; polyA[1] = b; polyA[2] = c;
        int n = 3;
        n = Cut(polyA, n, polyB, true, x0, 1);
        n = Cut(polyB, n, polyA, true, x1, -1);
        n = Cut(polyA, n, polyB, false, y0, 1);
        n = Cut(polyB, n, polyA, false, y1, -1);
        double area = 0;
        for (int i = 0; i < n; i++)
        {
            var p = polyA[i];
            var q = polyA[(i + 1) % n];
            area += (double)p.X * q.Y - (double)q.X * p.Y;
        }
        return Math.Abs(area) / 2;
    }

    /// <summary>Keeps the part of a convex polygon on the <paramref name="sign"/> side of the line x (or y) = <paramref name="limit"/>.</summary>
    private static int Cut(Vector2[] from, int n, Vector2[] to, bool x, float limit, float sign)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var p = from[i];
            var q = from[(i + 1) % n];
            float sp = sign * ((x ? p.X : p.Y) - limit), sq = sign * ((x ? q.X : q.Y) - limit);
            if (sp >= 0) to[m++] = p;
            if ((sp >= 0) != (sq >= 0)) to[m++] = p + (q - p) * (sp / (sp - sq));
        }
        return m;
    }
}
