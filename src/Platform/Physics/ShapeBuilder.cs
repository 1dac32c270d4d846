using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brambleton.Platform;

/// <summary>
/// Turns a collider's local geometry into fixtures on its body. Points go through
/// local → × lossy scale → rotate and move into the body's frame.
/// </summary>
internal sealed class ShapeBuilder
{
    // Aether's polygons hold at most this many corners.
    private const int MaxCorners = 8;
    private const float MinArea = 1e-6f;

    private Collider2D collider = null!;
    private Body body = null!;
    private Vector2 origin;
    private float cos = 1, sin;
    private readonly List<Vector2> scratch = new();

    /// <summary>Lossy scale of the collider's entity (x, y); signs mirror.</summary>
    public Vector2 scale { get; private set; }

    /// <summary>The larger absolute scale, which circles take.</summary>
    public float radiusScale => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    public void Begin(Collider2D c, Body target, Vector2 relativePosition, float relativeAngle, Vector2 lossyScale)
    {
        collider = c;
        body = target;
        origin = relativePosition;
        cos = MathF.Cos(relativeAngle);
        sin = MathF.Sin(relativeAngle);
        scale = lossyScale;
    }

    /// <summary>A point already scaled, into the body's frame.</summary>
    private AVec ToBody(Vector2 scaled) => (origin + AetherMath.Rotate(scaled, cos, sin)).ToAether();

    /// <summary>A circle; <paramref name="scaledCentre"/> and <paramref name="radius"/> are already scaled.</summary>
    public void Circle(Vector2 scaledCentre, float radius)
    {
        if (!(radius > 1e-4f)) return;
        var shape = new CircleShape(radius, collider.density) { Position = ToBody(scaledCentre) };
        Add(shape);
    }

    /// <summary>A convex polygon of already scaled points, in either winding; more than eight corners are split.</summary>
    public void ConvexPolygon(IReadOnlyList<Vector2> scaledPoints)
    {
        int n = scaledPoints.Count;
        if (n < 3) return;
        scratch.Clear();
        for (int i = 0; i < n; i++) scratch.Add(scaledPoints[i]);
        if (MathF.Abs(SignedArea(scratch)) < MinArea) return;
        if (n <= MaxCorners)
        {
            AddPolygon(scratch, 0, n);
            return;
        }
        // A fan of pieces sharing the first corner; each piece is still convex.
        int start = 1;
        while (start < n - 1)
        {
            int end = Math.Min(start + MaxCorners - 2, n - 1);
            var piece = new Vertices(end - start + 2) { ToBody(scratch[0]) };
            for (int i = start; i <= end; i++) piece.Add(ToBody(scratch[i]));
            AddVertices(piece);
            start = end;
        }
    }

    /// <summary>An axis-aligned box in the collider's scaled space.</summary>
    public void Box(Vector2 scaledCentre, Vector2 scaledSize)
    {
        var h = new Vector2(MathF.Abs(scaledSize.X), MathF.Abs(scaledSize.Y)) * 0.5f;
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = scaledCentre + new Vector2(-h.X, -h.Y);
        c[1] = scaledCentre + new Vector2(h.X, -h.Y);
        c[2] = scaledCentre + new Vector2(h.X, h.Y);
        c[3] = scaledCentre + new Vector2(-h.X, h.Y);
        scratch.Clear();
        foreach (var p in c) scratch.Add(p);
        if (MathF.Abs(SignedArea(scratch)) < MinArea) return;
        AddPolygon(scratch, 0, 4);
    }

    /// <summary>
    /// A loop's edges as chains (local points, before scale and <paramref name="offset"/>): one closed
    /// chain, or an open chain for each run of edges between seams. The loop's points in the body's
    /// frame go to <paramref name="bodyOut"/>.
    /// </summary>
    public void ChainLoop(ReadOnlySpan<Vector2> local, ReadOnlySpan<bool> seams, Vector2 offset, Span<AVec> bodyOut)
    {
        int n = local.Length;
        for (int i = 0; i < n; i++) bodyOut[i] = ToBody((local[i] + offset) * scale);
        int firstSeam = seams.IndexOf(true);
        if (firstSeam < 0)
        {
            var v = chainScratch;
            v.Clear();
            for (int i = 0; i < n; i++) AddPoint(v, bodyOut[i]);
            while (v.Count > 1 && Dist2(v[0], v[^1]) <= MinEdge * MinEdge) v.RemoveAt(v.Count - 1);
            if (v.Count >= 3 && MathF.Abs(v.GetSignedArea()) >= MinArea) Add(new ChainShape(v, true));
            return;
        }
        // Runs of edges between seams, starting after the first seam and going once round.
        Vertices? run = null;
        for (int step = 1; step <= n; step++)
        {
            int e = (firstSeam + step) % n;
            if (seams[e])
            {
                Flush(run);
                run = null;
                continue;
            }
            if (run == null)
            {
                run = chainScratch;
                run.Clear();
                run.Add(bodyOut[e]);
            }
            AddPoint(run, bodyOut[(e + 1) % n]);
        }
        Flush(run);

        void Flush(Vertices? v)
        {
            if (v is { Count: >= 2 }) Add(new ChainShape(v, false));
        }
    }

    /// <summary>The points of the chain being made: a chain copies them, so one list serves every chain.</summary>
    private readonly Vertices chainScratch = new(16);

    private static void AddPoint(Vertices v, AVec a)
    {
        // The physics refuses edges shorter than its slop.
        if (v.Count == 0 || Dist2(v[^1], a) > MinEdge * MinEdge) v.Add(a);
    }

    private const float MinEdge = 0.01f;

    private static float Dist2(AVec a, AVec b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);

    private void AddPolygon(List<Vector2> pts, int from, int count)
    {
        var v = new Vertices(count);
        for (int i = from; i < from + count; i++) v.Add(ToBody(pts[i]));
        AddVertices(v);
    }

    private void AddVertices(Vertices v)
    {
        if (MathF.Abs(v.GetSignedArea()) < MinArea) return;
        v.ForceCounterClockWise();
        Add(new PolygonShape(v, collider.density));
    }

    private void Add(Shape shape)
    {
        var f = body.CreateFixture(shape);
        f.Tag = collider;
        f.IsSensor = collider.isTrigger;
        f.Friction = collider.friction;
        f.Restitution = collider.bounciness;
        collider.fixtures.Add(f);
    }

    private static float SignedArea(List<Vector2> p)
    {
        float a = 0;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++) a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return a * 0.5f;
    }
}
