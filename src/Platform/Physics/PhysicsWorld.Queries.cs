/*
 * Answers ray and overlap questions by running the library's queries with callbacks that filter by
 * layer and trigger setting, then gather hits in shared fields. A public method first syncs the
 * world with the scene, sets up the probe or ray, runs the query and copies the result out.
 * Overlaps go through Query, which asks the broadphase tree and then goes over the looped chains.
 * Since the lists, stamp and probe are shared by all queries of a world, one query must finish
 * before the next begins.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brambleton.Platform;

/// <summary>Ray casts and overlap queries. Layer masks are bit masks of entity layers (<see cref="LayerTable.GetMask"/>).</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>How far a ray with no given distance reaches, in world units.</summary>
    public const float MaxRayDistance = 10000f;

    private readonly List<RaycastHit2D> rayHits = new();
    private readonly List<Collider2D> overlapHits = new();
    /// <summary>
    /// The three delegates are made once in InitQueries, so a query does not allocate one per call.
    /// </summary>
    private RayCastReportFixtureDelegate rayClosest = null!;
    private RayCastReportFixtureDelegate rayAll = null!;
    private QueryReportFixtureDelegate overlapQuery = null!;
    /// <summary>
    /// Raised for each query. A collider carrying this number has already been recorded, which
    /// spares clearing marks afterwards.
    /// </summary>
    private int queryStamp;
    private int queryMask;
    /// <summary>
    /// Length of the current ray after clamping; fractions times this give distances.
    /// </summary>
    private float rayLength;
    private RaycastHit2D bestHit;
    private CircleShape probeCircle = null!;
    private AetherTransform probeTransform;
    private bool probeIsPoint;
    private AVec probePoint;
    private bool firstOnly;

    private void InitQueries()
    {
        rayClosest = OnRayClosest;
        rayAll = OnRayAll;
        overlapQuery = OnOverlap;
        probeCircle = new CircleShape(1f, 0f);
    }

    /// <summary>
    /// The range check matters because C# uses only the low five bits of a shift count: layer 32
    /// would otherwise pass as layer 0. Layer 4 passes if the mask contains 16.
    /// </summary>
    private bool Accepts(Collider2D? c, int layerMask)
    {
        if (c is null || c.destroyed) return false;
        if (c.isTrigger && !queriesHitTriggers) return false;
        int layer = c.entity.layer;
        return layer is >= 0 and < 32 && (layerMask & (1 << layer)) != 0;
    }

    // ------------------------------------------------------------------ rays

    // See ChainScratch.
    private void CastRay(RayCastReportFixtureDelegate report, Vector2 from, Vector2 to)
    {
        // Without listed chains the shared edge is not at stake, so the common case skips the
        // lock.
        if (chains.Count == 0) world.RayCast(report, from.ToAether(), to.ToAether());
        else lock (ChainScratch) world.RayCast(report, from.ToAether(), to.ToAether());
    }

    /// <summary>The closest collider along the ray (direction need not be unit length), or a false hit.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerTable.Everything)
    {
        SyncTransforms();
        if (!RaySetup(direction, distance, out var dir)) return default;
        // Comes before the length check, so a ray of length 0 still reports a collider that holds
        // its origin.
        if (queriesStartInColliders && StartInside(origin, dir, layerMask, out var inside)) return inside;
        if (rayLength <= 0) return default;
        queryMask = layerMask;
        bestHit = default;
        // Starts above any real fraction, so the first accepted hit always replaces it.
        bestHit.fraction = float.MaxValue;
        CastRay(rayClosest, origin, origin + dir * rayLength);
        if (bestHit.collider is null) return default;
        // A hit at fraction 0.25 of a ray 20 long is 5 away.
        bestHit.distance = bestHit.fraction * rayLength;
        return bestHit;
    }

    /// <summary>Every collider along the ray, closest first (one hit per collider).</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerTable.Everything)
    {
        if (!CollectRay(origin, direction, distance, layerMask)) return Array.Empty<RaycastHit2D>();
        var result = rayHits.ToArray();
        // The hits are copied out by now; clearing keeps the shared list from holding on to
        // colliders.
        rayHits.Clear();
        return result;
    }

    /// <summary>As <see cref="RaycastAll(Vector2, Vector2, float, int)"/>, into <paramref name="results"/> (cleared first) without allocating; returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = LayerTable.Everything)
    {
        results.Clear();
        if (!CollectRay(origin, direction, distance, layerMask)) return 0;
        results.AddRange(rayHits);
        rayHits.Clear();
        return results.Count;
    }

    private static readonly Comparison<RaycastHit2D> ByFraction = static (x, y) => x.fraction.CompareTo(y.fraction);

    /// <summary>The hits of a ray into <c>rayHits</c>, closest first; false for a ray with no direction.</summary>
    private bool CollectRay(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        SyncTransforms();
        rayHits.Clear();
        if (!RaySetup(direction, distance, out var dir)) return false;
        // A fresh stamp is needed even without the origin test below, or marks from the previous
        // query would make OnRayAll skip colliders.
        queryStamp++;
        queryMask = layerMask;
        if (queriesStartInColliders)
        {
            // Colliders holding the origin first, at distance 0.
            CollectPoint(origin, layerMask, firstOnlyHit: false);
            // The fraction stays 0, which sorts these first. CollectPoint has also stamped them,
            // so the ray that follows does not add them again. With no surface crossed, the normal
            // simply faces back along the ray.
            foreach (var c in overlapHits) rayHits.Add(new RaycastHit2D { collider = c, point = origin, normal = -dir });
        }
        if (rayLength > 0) CastRay(rayAll, origin, origin + dir * rayLength);
        // Lets the structs be changed and sorted in place. It is valid only while the list is not
        // resized, so it is taken after the ray has finished adding.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(rayHits);
        for (int i = 0; i < span.Length; i++) span[i].distance = span[i].fraction * rayLength;
        span.Sort(ByFraction);
        return true;
    }

    /// <summary>
    /// Sets rayLength and a unit direction. Fails for a direction too short to normalise or a NaN
    /// distance; a negative distance becomes 0 and infinity becomes MaxRayDistance.
    /// </summary>
    private bool RaySetup(Vector2 direction, float distance, out Vector2 dir)
    {
        float len = direction.Length();
        dir = len > 1e-9f ? direction / len : Vector2.Zero;
        if (len <= 1e-9f || float.IsNaN(distance)) return false;
        rayLength = Math.Clamp(distance, 0f, MaxRayDistance);
        return true;
    }

    /// <summary>
    /// Looks for one collider at the origin and turns it into a hit at distance 0, so Raycast can
    /// skip the cast.
    /// </summary>
    private bool StartInside(Vector2 origin, Vector2 dir, int layerMask, out RaycastHit2D hit)
    {
        CollectPoint(origin, layerMask, firstOnlyHit: true);
        if (overlapHits.Count == 0)
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit2D { collider = overlapHits[0], point = origin, normal = -dir, distance = 0, fraction = 0 };
        overlapHits.Clear();
        return true;
    }

    private float OnRayClosest(Fixture f, AVec point, AVec normal, float fraction)
    {
        var c = f.Tag as Collider2D;
        if (!Accepts(c, queryMask)) return -1f; // ignore, go on
        if (fraction < bestHit.fraction)
        {
            bestHit.collider = c;
            bestHit.point = point.ToNumerics();
            bestHit.normal = normal.ToNumerics();
            bestHit.fraction = fraction;
        }
        // Returning the fraction cuts the ray there. Fixtures are not reported in order of
        // distance, so the comparison above still decides.
        return fraction; // only closer hits from here on
    }

    private float OnRayAll(Fixture f, AVec point, AVec normal, float fraction)
    {
        var c = f.Tag as Collider2D;
        // Colliders that hold the origin are already in, at distance 0.
        if (!Accepts(c, queryMask) || c!.queryStamp == queryStamp) return -1f;
        // A collider with several fixtures can be reported more than once. If it came first at 0.6
        // and now at 0.4, the entry is replaced; a farther hit is dropped.
        for (int i = 0; i < rayHits.Count; i++)
        {
            if (!ReferenceEquals(rayHits[i].collider, c)) continue;
            if (fraction < rayHits[i].fraction)
                rayHits[i] = new RaycastHit2D { collider = c, point = point.ToNumerics(), normal = normal.ToNumerics(), fraction = fraction };
            return 1f;
        }
        rayHits.Add(new RaycastHit2D { collider = c, point = point.ToNumerics(), normal = normal.ToNumerics(), fraction = fraction });
        return 1f; // keep going: we want them all
    }

    // ------------------------------------------------------------------ overlaps

    /// <summary>Every collider whose exact shape overlaps the circle (not just its bounding box).</summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = LayerTable.Everything)
    {
        CollectCircle(point, radius, layerMask, firstOnlyHit: false);
        var result = overlapHits.ToArray();
        overlapHits.Clear();
        return result;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating; returns the count.</summary>
    public int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = LayerTable.Everything)
    {
        results.Clear();
        CollectCircle(point, radius, layerMask, firstOnlyHit: false);
        results.AddRange(overlapHits);
        overlapHits.Clear();
        return results.Count;
    }

    /// <summary>One collider overlapping the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = LayerTable.Everything)
    {
        CollectCircle(point, radius, layerMask, firstOnlyHit: true);
        var c = overlapHits.Count > 0 ? overlapHits[0] : null;
        overlapHits.Clear();
        return c;
    }

    /// <summary>A collider containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerTable.Everything)
    {
        // CollectPoint does not sync by itself, as the ray methods have already done so; direct
        // callers must do it first.
        SyncTransforms();
        CollectPoint(point, layerMask, firstOnlyHit: true);
        var c = overlapHits.Count > 0 ? overlapHits[0] : null;
        overlapHits.Clear();
        return c;
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = LayerTable.Everything)
    {
        SyncTransforms();
        CollectPoint(point, layerMask, firstOnlyHit: false);
        var result = overlapHits.ToArray();
        overlapHits.Clear();
        return result;
    }

    private void CollectCircle(Vector2 point, float radius, int layerMask, bool firstOnlyHit)
    {
        SyncTransforms();
        overlapHits.Clear();
        // Written as a negation so that NaN, like zero and negative radii, falls back to a point
        // test.
        if (!(radius > 0))
        {
            CollectPoint(point, layerMask, firstOnlyHit);
            return;
        }
        probeCircle.Radius = radius;
        probeTransform = new AetherTransform(point.ToAether(), 0f);
        probeIsPoint = false;
        // The box takes full width and height, hence twice the radius.
        Query(new AABB(point.ToAether(), 2 * radius, 2 * radius), layerMask, firstOnlyHit);
    }

    private void CollectPoint(Vector2 point, int layerMask, bool firstOnlyHit)
    {
        overlapHits.Clear();
        probePoint = point.ToAether();
        probeIsPoint = true;
        // The tree needs a box, so the point gets one 0.002 wide; the exact test still uses the
        // point itself.
        Query(new AABB(probePoint, 0.002f, 0.002f), layerMask, firstOnlyHit);
    }

    /// <summary>
    /// Fills overlapHits in two passes, tree first, then looped chains. Callers must have emptied
    /// the list and set the probe fields; the stamp keeps a collider from being added twice.
    /// </summary>
    private void Query(AABB box, int layerMask, bool firstOnlyHit)
    {
        queryStamp++;
        queryMask = layerMask;
        firstOnly = firstOnlyHit;
        world.QueryAABB(overlapQuery, ref box);
        if (firstOnly && overlapHits.Count > 0) return;
        foreach (var c in chains)
        {
            // The cheap bounds test comes first, so the exact chain test runs only for chains near
            // the probe.
            if (!AABB.TestOverlap(ref c.chainBounds, ref box) || !Accepts(c, queryMask) || c.queryStamp == queryStamp) continue;
            bool hit = probeIsPoint ? ChainGeometry.Contains(c, probePoint) : ChainGeometry.OverlapsCircle(c, probeTransform.p, probeCircle.Radius);
            if (!hit) continue;
            c.queryStamp = queryStamp;
            overlapHits.Add(c);
            if (firstOnly) return;
        }
    }

    /// <summary>
    /// The return value steers the tree query: true goes on to the next fixture, false stops it,
    /// which happens only after a hit when one is enough.
    /// </summary>
    private bool OnOverlap(Fixture f)
    {
        var c = f.Tag as Collider2D;
        if (!Accepts(c, queryMask) || c!.queryStamp == queryStamp) return true;
        bool hit;
        // Chains are gone over by their bounds after the tree (it finds them only near an edge).
        if (f.Shape is ChainShape) return true;
        if (probeIsPoint) hit = f.TestPoint(ref probePoint);
        else
        {
            // TestPoint works from a world point, but the circle test needs the transforms of both
            // shapes.
            f.Body.GetTransform(out var xf);
            hit = Collision.TestOverlap(probeCircle, 0, f.Shape, 0, ref probeTransform, ref xf);
        }
        if (!hit) return true;
        c.queryStamp = queryStamp; // once per collider, however many pieces it has
        overlapHits.Add(c);
        return !firstOnly;
    }
}
