using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

public class QueryTests
{
    private static CapsuleCollider2D Capsule(PhysicsRig rig, string name, Vector2 at, int layer)
    {
        var e = rig.engine.CreateEntity(name);
        e.layer = layer;
        e.transform.position = new Vector3(at, 0);
        e.AddComponent<Rigidbody2D>().gravityScale = 0;
        var cap = e.AddComponent<CapsuleCollider2D>();
        cap.size = new Vector2(1, 4); // x from -0.5 to 0.5, y from -2 to 2 with round ends
        return cap;
    }

    [Fact]
    public void Circle_overlap_tests_exact_shapes_and_filters_by_layer()
    {
        var rig = new PhysicsRig();
        CapsuleCollider2D enemy, other, trigger, off;
        using (rig.engine.Construct())
        {
            enemy = Capsule(rig, "enemy", Vector2.Zero, PhysicsRig.EnemyLayer);
            other = Capsule(rig, "other", new Vector2(2.4f, 0), 0);
            trigger = Capsule(rig, "trigger", new Vector2(0, 10), PhysicsRig.EnemyLayer);
            trigger.isTrigger = true;
            off = Capsule(rig, "off", new Vector2(0, -10), PhysicsRig.EnemyLayer);
        }
        off.enabled = false;
        int mask = rig.engine.Layers.GetMask("EnemyLayer");
        Assert.Equal(1 << PhysicsRig.EnemyLayer, mask);

        // The capsule's side is 0.7 from the centre of the circle, its own centre 1.9 away.
        Assert.Equal(new Collider2D[] { enemy }, rig.physics.OverlapCircleAll(new Vector2(1.2f, 1.5f), 0.8f, mask));
        Assert.Equal(2, rig.physics.OverlapCircleAll(new Vector2(1.2f, 1.5f), 0.8f).Length); // both layers
        // Inside the capsule's bounding box but clear of its round end: an exact test finds nothing.
        Assert.Empty(rig.physics.OverlapCircleAll(new Vector2(0.75f, 2.25f), 0.3f, mask));
        Assert.Null(rig.physics.OverlapCircle(new Vector2(0.75f, 2.25f), 0.3f, mask));
        Assert.Same(enemy, rig.physics.OverlapCircle(new Vector2(0.2f, 2.2f), 0.3f, mask));

        // Triggers count unless queries are told to skip them; a switched-off collider never does.
        Assert.Equal(new Collider2D[] { trigger }, rig.physics.OverlapCircleAll(new Vector2(0, 10), 0.5f, mask));
        rig.physics.queriesHitTriggers = false;
        Assert.Empty(rig.physics.OverlapCircleAll(new Vector2(0, 10), 0.5f, mask));
        Assert.Empty(rig.physics.OverlapCircleAll(new Vector2(0, -10), 3f, mask));
        off.enabled = true;
        Assert.Equal(new Collider2D[] { off }, rig.physics.OverlapCircleAll(new Vector2(0, -10), 3f, mask));

        // A capsule of three pieces is reported once.
        var results = new List<Collider2D>();
        Assert.Equal(1, rig.physics.OverlapCircle(Vector2.Zero, 5f, results, mask));
        _ = other;
        rig.AssertNoErrors();
    }

    private static BoxCollider2D Post(PhysicsRig rig, float x, int layer = 0)
    {
        var e = rig.engine.CreateEntity($"post{x}");
        e.layer = layer;
        e.tag = x < 4 ? "Enemy" : "ground";
        e.transform.position = new Vector3(x, 0, 0);
        return e.AddComponent<BoxCollider2D>(); // 1 × 1
    }

    [Fact]
    public void A_ray_stops_at_the_first_collider_along_it()
    {
        var rig = new PhysicsRig();
        BoxCollider2D near, mid, far;
        using (rig.engine.Construct())
        {
            // Made far to near, so "first" cannot come from creation order.
            far = Post(rig, 9);
            mid = Post(rig, 6);
            near = Post(rig, 3, PhysicsRig.EnemyLayer);
        }

        var hit = rig.physics.Raycast(new Vector2(0, 0), new Vector2(2, 0));
        Assert.True(hit);
        Assert.Same(near, hit.collider);
        Assert.Equal("Enemy", hit.collider!.tag);
        Assert.Equal(2.5f, hit.distance, 2);
        Assert.Equal(new Vector2(2.5f, 0), hit.point, new Vector2Comparer(0.02f));
        Assert.Equal(new Vector2(-1, 0), hit.normal, new Vector2Comparer(0.001f));

        int notEnemy = ~rig.engine.Layers.GetMask("EnemyLayer");
        Assert.Same(mid, rig.physics.Raycast(Vector2.Zero, Vector2.UnitX, 100, notEnemy).collider);
        Assert.False(rig.physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f)); // too short
        Assert.False(rig.physics.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.False(rig.physics.Raycast(Vector2.Zero, Vector2.Zero)); // no direction: no ray, no error
        Assert.Empty(rig.physics.RaycastAll(Vector2.Zero, Vector2.UnitX, float.NaN));

        var all = rig.physics.RaycastAll(Vector2.Zero, Vector2.UnitX);
        Assert.Equal(new Collider2D[] { near, mid, far }, all.Select(h => h.collider!).ToArray());
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, all.Select(h => MathF.Round(h.distance, 2)).ToArray());
        // The list form gives the same hits, and a list left from an earlier ray is emptied first.
        var reused = new List<RaycastHit2D> { default };
        Assert.Equal(3, rig.physics.RaycastAll(Vector2.Zero, Vector2.UnitX, reused));
        Assert.Equal(all, reused);
        Assert.Equal(0, rig.physics.RaycastAll(Vector2.Zero, Vector2.Zero, reused));
        Assert.Empty(reused);

        // Starting inside a collider hits it at once.
        var inside = rig.physics.Raycast(new Vector2(6, 0), Vector2.UnitX);
        Assert.Same(mid, inside.collider);
        Assert.Equal(0f, inside.distance);

        // A collider moved by code is found where it is now, before any physics step.
        near.transform.position = new Vector3(3, 5, 0);
        Assert.Same(mid, rig.physics.Raycast(Vector2.Zero, Vector2.UnitX).collider);
        rig.AssertNoErrors();
    }

    [Fact]
    public void Overlap_point_finds_the_shape_that_holds_it()
    {
        var rig = new PhysicsRig();
        CircleCollider2D circle;
        using (rig.engine.Construct())
        {
            var e = rig.engine.CreateEntity("c");
            e.transform.position = new Vector3(1, 1, 0);
            circle = e.AddComponent<CircleCollider2D>();
            circle.radius = 1;
        }
        Assert.Same(circle, rig.physics.OverlapPoint(new Vector2(1.6f, 1.6f)));
        Assert.Null(rig.physics.OverlapPoint(new Vector2(1.8f, 1.8f))); // in the bounding box, outside the circle
        Assert.True(circle.OverlapPoint(new Vector2(0.1f, 1)));
        Assert.False(circle.OverlapPoint(new Vector2(-0.1f, 1)));
        rig.AssertNoErrors();
    }
}

internal sealed class Vector2Comparer : IEqualityComparer<Vector2>
{
    private readonly float tolerance;
    public Vector2Comparer(float tolerance) => this.tolerance = tolerance;
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector2 v) => 0;
}
