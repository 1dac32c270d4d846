using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Brambleton.Platform;

/// <summary>
/// Exact overlap of two of our shapes (circles and convex polygons) through Aether's narrow-phase
/// manifolds, the same test its contacts use. Unlike <see cref="Collision.TestOverlap"/> it does not
/// allocate, which matters for the per-step trigger scan.
/// </summary>
internal static class ShapeOverlap
{
    /// <param name="chainOwner">The collider of <paramref name="b"/>, needed when it is a chain.</param>
    public static bool Test(Shape a, ref AetherTransform xa, Shape b, ref AetherTransform xb, Collider2D? chainOwner = null)
    {
        var m = new Manifold();
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref m, ca, ref xa, cb, ref xb);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb);
                break;
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa);
                break;
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref m, pa, ref xa, pb, ref xb);
                break;
            case (_, ChainShape chain):
                return ChainGeometry.Overlaps(a, ref xa, chain, (ChainCollider2D)chainOwner!, ref xb);
            default:
                return Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
        }
        return m.PointCount > 0;
    }
}
