using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brambleton.Platform;

/// <summary>
/// Queries against a <see cref="ChainCollider2D"/>: the physics holds only its edges, but the
/// ground it outlines is solid inside, so a point or a shape within its loops counts as overlapping it.
/// </summary>
internal static class ChainGeometry
{
    [ThreadStatic] private static EdgeShape? edge;

    /// <summary>A world point in the frame of <paramref name="xf"/>.</summary>
    private static AVec ToLocal(AVec p, in AetherTransform xf)
    {
        float dx = p.X - xf.p.X, dy = p.Y - xf.p.Y, c = xf.q.R, s = xf.q.i;
        return new AVec(c * dx + s * dy, -s * dx + c * dy);
    }

    /// <summary>Whether a point in the body's frame is inside the collider's loops, by crossings.</summary>
    private static bool Inside(ChainCollider2D c, AVec p)
    {
        bool inside = false;
        var v = c.bodyPoints;
        for (int k = 0; k < c.builtLoops; k++)
        {
            var (start, end) = c.BuiltLoop(k);
            for (int i = start, j = end - 1; i < end; j = i++)
            {
                var a = v[i];
                var b = v[j];
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>Whether the collider's ground holds the world point.</summary>
    public static bool Contains(ChainCollider2D c, AVec world)
    {
        if (c.body is null) return false;
        c.body.GetTransform(out var xf);
        return Inside(c, ToLocal(world, xf));
    }

    /// <summary>Whether a world circle touches the collider's ground.</summary>
    public static bool OverlapsCircle(ChainCollider2D c, AVec centre, float radius)
    {
        if (c.body is null) return false;
        c.body.GetTransform(out var xf);
        var p = ToLocal(centre, xf);
        if (Inside(c, p)) return true;
        var v = c.bodyPoints;
        float r2 = radius * radius;
        for (int k = 0; k < c.builtLoops; k++)
        {
            var (start, end) = c.BuiltLoop(k);
            for (int i = start, j = end - 1; i < end; j = i++)
                if (Distance2(p, v[j], v[i]) <= r2) return true;
        }
        return false;
    }

    /// <summary>Exact overlap of a circle or polygon with one chain of a collider: a touching edge, or the shape's centre in its ground.</summary>
    public static bool Overlaps(Shape other, ref AetherTransform xo, ChainShape chain, ChainCollider2D owner, ref AetherTransform xc)
    {
        edge ??= new EdgeShape(AVec.Zero, AVec.One);
        var v = chain.Vertices;
        for (int i = 1; i < v.Count; i++)
        {
            // A lone edge, without its neighbours: touching from either side counts.
            edge.Vertex1 = v[i - 1];
            edge.Vertex2 = v[i];
            var m = new Manifold();
            switch (other)
            {
                case CircleShape circle:
                    Collision.CollideEdgeAndCircle(ref m, edge, ref xc, circle, ref xo);
                    break;
                case PolygonShape poly:
                    Collision.CollideEdgeAndPolygon(ref m, edge, ref xc, poly, ref xo);
                    break;
                default:
                    return false;
            }
            if (m.PointCount > 0) return true;
        }
        var centre = other is CircleShape c ? c.Position : ((PolygonShape)other).MassData.Centroid;
        var world = AetherTransform.Multiply(ref centre, ref xo);
        return Inside(owner, ToLocal(world, xc));
    }

    /// <summary>World bounds of a collider's built loops.</summary>
    public static AABB Bounds(ChainCollider2D c)
    {
        c.body!.GetTransform(out var xf);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        int n = c.builtLoops == 0 ? 0 : c.BuiltLoop(c.builtLoops - 1).end;
        for (int i = 0; i < n; i++)
        {
            var w = AetherTransform.Multiply(c.bodyPoints[i], ref xf);
            (x0, y0, x1, y1) = (MathF.Min(x0, w.X), MathF.Min(y0, w.Y), MathF.Max(x1, w.X), MathF.Max(y1, w.Y));
        }
        return new AABB(new AVec(x0, y0), new AVec(x1, y1));
    }

    private static float Distance2(AVec p, AVec a, AVec b)
    {
        float ex = b.X - a.X, ey = b.Y - a.Y, len2 = ex * ex + ey * ey;
        float t = len2 > 0 ? Math.Clamp(((p.X - a.X) * ex + (p.Y - a.Y) * ey) / len2, 0f, 1f) : 0f;
        float dx = a.X + ex * t - p.X, dy = a.Y + ey * t - p.Y;
        return dx * dx + dy * dy;
    }
}
