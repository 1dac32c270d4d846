/*
 * Checks how colliders attach to bodies, how changes to them at run time reach the physics world,
 * and which area the polygon and capsule shapes cover. Scenes are built inside a PhysicsRig
 * Construct scope; the tests then either let bodies fall and look at where they rest, or ask at
 * once through OverlapPoint. ContactLog components record which entities hear of a contact, and
 * under which tag they see the other side.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

public class ColliderTests
{
    [Fact]
    public void A_child_collider_rides_on_its_parents_body_with_the_parents_scale()
    {
        var rig = new PhysicsRig();
        Rigidbody2D rb;
        BoxCollider2D box;
        ContactLog rootLog, childLog, groundLog;
        using (rig.engine.Construct())
        {
            groundLog = rig.Ground(new Vector2(0, -0.5f), new Vector2(20, 1)).AddComponent<ContactLog>();
            var root = rig.engine.CreateEntity("root");
            root.tag = "Player";
            root.transform.position = new Vector3(0, 3, 0);
            root.transform.localScale = new Vector3(2, 2, 1);
            // Only the root has a Rigidbody2D. The box on the child finds it by looking up the
            // hierarchy, so the two fall as one body.
            rb = root.AddComponent<Rigidbody2D>();
            rb.freezeRotation = true;
            rootLog = root.AddComponent<ContactLog>();
            var part = rig.engine.CreateEntity("part", root.transform);
            part.tag = "part";
            part.transform.localPosition = new Vector3(1, 0, 0);
            box = part.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.5f, 0.5f);
            childLog = part.AddComponent<ContactLog>();
        }
        Assert.Same(rb, box.attachedRigidbody);
        var b = box.bounds;
        Assert.Equal(2f, b.center.X, 2); // local x 1 × scale 2
        Assert.Equal(1f, b.size.X, 1); // 0.5 × 2

        rig.Seconds(2);
        // The body fell until its child's box sat on the ground.
        Assert.InRange(box.bounds.min.Y, -0.02f, 0.03f);
        // The box is 0.5 × 2 = 1 unit high and centred on the root's height, so the root rests
        // half a unit above the ground's top at y = 0.
        Assert.Equal(0.5f, rb.transform.position.Y, 1);
        Assert.Equal(2f, box.transform.position.X, 3);
        // Both the child that owns the collider and the root that owns the body get the callbacks.
        // The ground sees the child's tag, because the contact names the collider's entity, while
        // the rigidbody it reports is the root's.
        Assert.Equal(new[] { "Enter:ground", "Stay:ground" }, childLog.Folded());
        Assert.Equal(new[] { "Enter:ground", "Stay:ground" }, rootLog.Folded());
        Assert.Equal(new[] { "Enter:part", "Stay:part" }, groundLog.Folded());
        Assert.Same(rb, groundLog.collisions[0].rigidbody);
        rig.AssertNoErrors();
    }

    [Fact]
    public void A_body_added_or_removed_at_run_time_takes_or_leaves_the_colliders()
    {
        var rig = new PhysicsRig();
        Entity crate;
        BoxCollider2D box;
        using (rig.engine.Construct())
        {
            crate = rig.engine.CreateEntity("crate");
            crate.transform.position = new Vector3(0, 5, 0);
            box = crate.AddComponent<BoxCollider2D>();
        }
        rig.Seconds(0.5f);
        Assert.Null(box.attachedRigidbody);
        Assert.Equal(5f, crate.transform.position.Y); // static on its own

        // The collider is handed over as soon as the body is added, with no frame in between, and
        // the crate begins to fall.
        var rb = crate.AddComponent<Rigidbody2D>();
        Assert.Same(rb, box.attachedRigidbody);
        rig.Seconds(0.5f);
        Assert.True(crate.transform.position.Y < 4.5f);

        // The height is noted before the removal, so the later check shows that the crate stops
        // about where the body left it and does not jump back to 5.
        float y = crate.transform.position.Y;
        rig.engine.DestroyComponent(rb);
        // This frame lets the removal take effect before the half second in which the crate has to
        // stay still.
        rig.Frames(1);
        rig.Seconds(0.5f);
        Assert.Null(box.attachedRigidbody);
        Assert.Equal(y, crate.transform.position.Y, 1);
        // The collider must still be found at the crate's present place, so it went back to being
        // static there and not at its first position.
        Assert.Same(box, rig.physics.OverlapPoint(crate.transform.position.XY()));
        rig.AssertNoErrors();
    }

    [Fact]
    public void Size_offset_trigger_flag_and_enabled_changes_take_effect_at_run_time()
    {
        var rig = new PhysicsRig();
        BoxCollider2D ground;
        Rigidbody2D ball;
        ContactLog log;
        using (rig.engine.Construct())
        {
            ground = rig.Ground(new Vector2(0, -0.5f), new Vector2(1, 1)).GetComponent<BoxCollider2D>()!;
            log = ground.entity.AddComponent<ContactLog>();
            ball = rig.Ball(new Vector2(3, 2), gravityScale: 0);
        }
        // The ground covers x from -0.5 to 0.5, so x = 3 is empty. A width of 8 stretches it to
        // ±4, and the offset of -3 then moves its centre to y = -3.5. No step runs between these
        // lines, so each query must already see the change.
        Assert.Null(rig.physics.OverlapPoint(new Vector2(3, -0.5f)));
        ground.size = new Vector2(8, 1);
        Assert.Same(ground, rig.physics.OverlapPoint(new Vector2(3, -0.5f)));
        ground.offset = new Vector2(0, -3);
        Assert.Null(rig.physics.OverlapPoint(new Vector2(3, -0.5f)));
        Assert.Same(ground, rig.physics.OverlapPoint(new Vector2(3, -3.5f)));
        ground.offset = Vector2.Zero;

        // Gravity stayed off during the queries so that the ball waits at y = 2. With a radius of
        // 0.25 it comes to rest with its centre near 0.25.
        ball.gravityScale = 1;
        rig.Seconds(1.5f);
        Assert.InRange(ball.position.Y, 0.2f, 0.3f); // landed on the widened ground
        Assert.Equal(new[] { "Enter:Bala", "Stay:Bala" }, log.Folded());

        ground.isTrigger = true; // the ball now sinks through it, and the pair turns into a trigger pair
        rig.Steps(2);
        Assert.Contains("Exit:Bala", log.events);
        Assert.Contains("TriggerEnter:Bala", log.events);
        rig.Seconds(1f);
        Assert.True(ball.position.Y < -2f, $"ball at {ball.position}");

        // The trigger flag is cleared first, so that only the disabled collider can explain why
        // the ball falls through.
        ground.isTrigger = false;
        ground.enabled = false;
        // Position and velocity are both reset, because otherwise the ball would keep the speed of
        // its last fall.
        ball.position = new Vector2(3, 2);
        ball.velocity = Vector2.Zero;
        rig.Seconds(1f);
        Assert.True(ball.position.Y < -1f); // nothing to land on
        ground.enabled = true;
        ball.position = new Vector2(3, 2);
        ball.velocity = Vector2.Zero;
        rig.Seconds(1.5f);
        Assert.InRange(ball.position.Y, 0.2f, 0.3f);
        rig.AssertNoErrors();
    }

    [Fact]
    public void A_concave_polygon_is_split_into_convex_pieces_that_keep_its_notch()
    {
        var rig = new PhysicsRig();
        PolygonCollider2D poly;
        using (rig.engine.Construct())
        {
            poly = rig.engine.CreateEntity("L").AddComponent<PolygonCollider2D>();
            // An L: the top-right quarter of the 2 × 2 square is missing.
            poly.points = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 1), new Vector2(-1, 1) };
        }
        // The first two points lie in the upper left and lower right arms of the L, the third in
        // the missing quarter.
        Assert.True(poly.OverlapPoint(new Vector2(-0.5f, 0.5f)));
        Assert.True(poly.OverlapPoint(new Vector2(0.5f, -0.5f)));
        Assert.False(poly.OverlapPoint(new Vector2(0.5f, 0.5f)));
        // The count is that of the outline as it was set, six points, and not the sum over the
        // convex pieces.
        Assert.Equal(6, poly.GetTotalPointCount());
        rig.AssertNoErrors();
    }

    [Theory]
    [InlineData(CapsuleDirection2D.Vertical, 0f, 1.9f, true)] // inside the top end
    [InlineData(CapsuleDirection2D.Vertical, 0.45f, 1.9f, false)] // in the box's corner, outside the round end
    [InlineData(CapsuleDirection2D.Vertical, 0.45f, 0f, true)] // the straight side
    [InlineData(CapsuleDirection2D.Horizontal, 1.9f, 0f, true)]
    [InlineData(CapsuleDirection2D.Horizontal, 1.9f, 0.45f, false)]
    [InlineData(CapsuleDirection2D.Horizontal, 0f, 0.45f, true)]
    public void A_capsule_has_round_ends_along_its_direction(CapsuleDirection2D direction, float x, float y, bool inside)
    {
        var rig = new PhysicsRig();
        CapsuleCollider2D cap;
        using (rig.engine.Construct())
        {
            cap = rig.engine.CreateEntity("cap").AddComponent<CapsuleCollider2D>();
            cap.direction = direction;
            // The short side sets the end radius, 0.5, with the end circle centred at 1.5 along
            // the long axis. The point (0.45, 1.9) is inside the 1 × 4 box but about 0.6 from that
            // centre, so it is outside the capsule.
            cap.size = direction == CapsuleDirection2D.Vertical ? new Vector2(1, 4) : new Vector2(4, 1);
        }
        Assert.Equal(inside, cap.OverlapPoint(new Vector2(x, y)));
        rig.AssertNoErrors();
    }
}
