using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// One UI draw pass: the backend, and reused buffers for building shapes. Shapes are made in
/// screen pixels with the origin at the bottom left (as the layout is) and flipped when emitted.
/// </summary>
internal sealed class UIDrawContext
{
    private Vertex[] vertices = new Vertex[256];
    private int vertexCount;
    private Vector2[] polyA = new Vector2[64];
    private Vector2[] polyB = new Vector2[64];

    public IRenderBackend backend = null!;
    public float screenHeight;
    public int stamp;
    public float time;

    public void Begin() => vertexCount = 0;

    public void Flush(Texture2D? texture)
    {
        if (vertexCount > 0) backend.DrawTriangles(texture, vertices.AsSpan(0, vertexCount));
        vertexCount = 0;
    }

    private void Add(Vector2 p, Vector2 uv, Color c)
    {
        if (vertexCount == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[vertexCount++] = new Vertex(new Vector2(p.X, screenHeight - p.Y), uv, c);
    }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with its texture corners (v runs down the texture).</summary>
    public void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color c)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        // The quad's top (max.Y) takes the top texel row, uvMin.Y.
        var bl = new Vector2(min.X, min.Y);
        var br = new Vector2(max.X, min.Y);
        var tr = new Vector2(max.X, max.Y);
        var tl = new Vector2(min.X, max.Y);
        var uvBl = new Vector2(uvMin.X, uvMax.Y);
        var uvTr = new Vector2(uvMax.X, uvMin.Y);
        Add(bl, uvBl, c); Add(br, uvMax, c); Add(tr, uvTr, c);
        Add(bl, uvBl, c); Add(tr, uvTr, c); Add(tl, uvMin, c);
    }

    // ---- convex polygons: build, clip by half-planes, emit as a fan ----

    private int polyCount;

    public void PolyRect(RectF r, float radius)
    {
        polyCount = 0;
        radius = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
        if (radius < 0.5f)
        {
            PolyAdd(new Vector2(r.x, r.y));
            PolyAdd(new Vector2(r.xMax, r.y));
            PolyAdd(new Vector2(r.xMax, r.yMax));
            PolyAdd(new Vector2(r.x, r.yMax));
            return;
        }
        // Corner arcs, counter-clockwise from the bottom right; more segments for bigger corners.
        int seg = Math.Clamp((int)(radius / 3f), 3, 10);
        Corner(new Vector2(r.xMax - radius, r.y + radius), radius, -90f, seg);
        Corner(new Vector2(r.xMax - radius, r.yMax - radius), radius, 0f, seg);
        Corner(new Vector2(r.x + radius, r.yMax - radius), radius, 90f, seg);
        Corner(new Vector2(r.x + radius, r.y + radius), radius, 180f, seg);
    }

    private void Corner(Vector2 c, float radius, float startDeg, int seg)
    {
        for (int i = 0; i <= seg; i++)
        {
            float a = (startDeg + 90f * i / seg) * MathUtil.Deg2Rad;
            PolyAdd(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    private void PolyAdd(Vector2 p)
    {
        if (polyCount == polyA.Length) Array.Resize(ref polyA, polyA.Length * 2);
        polyA[polyCount++] = p;
    }

    /// <summary>Keeps the part of the polygon where dot(normal, p − origin) ≥ 0.</summary>
    public void Clip(Vector2 origin, Vector2 normal)
    {
        if (polyCount == 0) return;
        if (polyB.Length < polyCount * 2) Array.Resize(ref polyB, polyCount * 2);
        int n = 0;
        for (int i = 0; i < polyCount; i++)
        {
            var a = polyA[i];
            var b = polyA[(i + 1) % polyCount];
            float da = Vector2.Dot(normal, a - origin), db = Vector2.Dot(normal, b - origin);
            if (da >= 0) polyB[n++] = a;
            if ((da >= 0) != (db >= 0)) polyB[n++] = a + (b - a) * (da / (da - db));
        }
        (polyA, polyB) = (polyB, polyA);
        polyCount = n;
    }

    /// <summary>Saves the polygon so several clipped pieces (radial fill wedges) can start from it.</summary>
    public int SavePoly(ref Vector2[] store)
    {
        if (store.Length < polyCount) store = new Vector2[polyA.Length];
        Array.Copy(polyA, store, polyCount);
        return polyCount;
    }

    public void RestorePoly(Vector2[] store, int count)
    {
        if (polyA.Length < count) polyA = new Vector2[store.Length];
        Array.Copy(store, polyA, count);
        polyCount = count;
    }

    /// <summary>Emits the polygon as triangles; texture coordinates map <paramref name="uvRect"/> (x, y the top-left uv; width, height the span) onto <paramref name="over"/> linearly.</summary>
    public void EmitPoly(RectF over, RectF uvRect, Color c)
    {
        if (polyCount < 3) return;
        var first = polyA[0];
        for (int i = 1; i + 1 < polyCount; i++)
        {
            Add(first, Uv(first, over, uvRect), c);
            Add(polyA[i], Uv(polyA[i], over, uvRect), c);
            Add(polyA[i + 1], Uv(polyA[i + 1], over, uvRect), c);
        }
    }

    private static Vector2 Uv(Vector2 p, RectF over, RectF uv)
    {
        float tx = over.width > 0 ? (p.X - over.x) / over.width : 0;
        float ty = over.height > 0 ? (p.Y - over.y) / over.height : 0;
        // y up on screen, v down in the texture.
        return new Vector2(uv.x + tx * uv.width, uv.y + (1 - ty) * uv.height);
    }

    /// <summary>A filled rectangle (the text caret).</summary>
    public void Solid(RectF r, Color c)
    {
        Quad(new Vector2(r.x, r.y), new Vector2(r.xMax, r.yMax), Vector2.Zero, Vector2.One, c);
    }
}
