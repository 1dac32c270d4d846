using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brambleton.Platform;

/// <summary>
/// One or more closed outlines (paths) in the entity's local space, each split into convex pieces
/// for the physics. A polygon collider added to an entity whose sprite renderer shows a sprite, and
/// given no path before it wakes, fits itself to that sprite's outline.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>Alpha (0..1) above which a texel counts as solid when fitting to a sprite.</summary>
    public const float DefaultAlphaThreshold = 0.5f;

    private readonly List<Vector2[]> paths = new();
    private List<Vector2[]>? pieces;

    /// <summary>The number of outlines; growing it adds empty ones.</summary>
    public int pathCount
    {
        get => paths.Count;
        set
        {
            value = Math.Max(0, value);
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add(Array.Empty<Vector2>());
            Changed();
        }
    }

    /// <summary>The first outline; setting it makes it the only one.</summary>
    public Vector2[] points
    {
        get => paths.Count == 0 ? Array.Empty<Vector2>() : (Vector2[])paths[0].Clone();
        set
        {
            paths.Clear();
            paths.Add((Vector2[])(value ?? Array.Empty<Vector2>()).Clone());
            Changed();
        }
    }

    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    /// <summary>Sets outline <paramref name="index"/>, adding empty outlines before it if needed.</summary>
    public void SetPath(int index, Vector2[] path)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (paths.Count <= index) paths.Add(Array.Empty<Vector2>());
        paths[index] = (Vector2[])(path ?? Array.Empty<Vector2>()).Clone();
        Changed();
    }

    public int GetTotalPointCount()
    {
        int n = 0;
        foreach (var p in paths) n += p.Length;
        return n;
    }

    /// <summary>
    /// Replaces the outlines by the outline of the sprite's opaque texels (alpha above
    /// <paramref name="alphaThreshold"/>, 0..1), in the units the sprite is drawn at, around its pivot.
    /// </summary>
    public void FitToSprite(Sprite sprite, float alphaThreshold = DefaultAlphaThreshold)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        paths.Clear();
        paths.AddRange(SpriteOutline.Trace(sprite, alphaThreshold));
        Changed();
    }

    internal override void PlatformAwake()
    {
        if (paths.Count == 0 && entity.GetComponent<SpriteRenderer>()?.sprite is { } sprite)
            FitToSprite(sprite);
    }

    private void Changed()
    {
        pieces = null;
        ShapeChanged();
    }

    internal override void Build(ShapeBuilder b)
    {
        pieces ??= Decompose(paths);
        var s = b.scale;
        var off = offset;
        var pts = new List<Vector2>(8);
        foreach (var piece in pieces)
        {
            pts.Clear();
            foreach (var p in piece) pts.Add((p + off) * s);
            b.ConvexPolygon(pts);
        }
    }

    /// <summary>Convex pieces of every usable outline (three or more distinct corners, some area).</summary>
    internal static List<Vector2[]> Decompose(IReadOnlyList<Vector2[]> outlines)
    {
        var result = new List<Vector2[]>();
        foreach (var path in outlines)
        {
            var v = new Vertices(path.Length);
            foreach (var p in path)
            {
                var a = p.ToAether();
                if (v.Count == 0 || Dist2(v[^1], a) > 1e-10f) v.Add(a);
            }
            while (v.Count > 1 && Dist2(v[0], v[^1]) <= 1e-10f) v.RemoveAt(v.Count - 1);
            if (v.Count < 3 || MathF.Abs(v.GetSignedArea()) < 1e-6f) continue;
            v.ForceCounterClockWise();
            if (v.Count == 3 || v.IsConvex())
            {
                result.Add(ToNumerics(v));
                continue;
            }
            foreach (var part in Partition(v)) result.Add(ToNumerics(part));
        }
        return result;
    }

    private static float Dist2(AVec a, AVec b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);

    private static List<Vertices> Partition(Vertices v)
    {
        // Bayazit keeps the pieces few; ear clipping copes with outlines it rejects; the hull is the last resort.
        foreach (var algorithm in new[] { TriangulationAlgorithm.Bayazit, TriangulationAlgorithm.Earclip })
        {
            try
            {
                var parts = Triangulate.ConvexPartition(new Vertices(v), algorithm, true, 0.001f, false);
                if (parts is { Count: > 0 }) return parts;
            }
            catch (Exception)
            {
                // Invalid for this algorithm (self-touching outline): try the next one.
            }
        }
        return new List<Vertices> { ConvexHull(v) };
    }

    private static Vertices ConvexHull(Vertices v)
    {
        var pts = v.OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        var hull = new List<AVec>();
        static float Cross(AVec o, AVec a, AVec b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (var p in pts)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
            pts.Reverse();
        }
        return new Vertices(hull);
    }

    private static Vector2[] ToNumerics(Vertices v)
    {
        var a = new Vector2[v.Count];
        for (int i = 0; i < a.Length; i++) a[i] = v[i].ToNumerics();
        return a;
    }
}
