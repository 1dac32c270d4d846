/*
 * Checks how a Rigidbody2D responds to forces, gravity, sleep, transform changes, kinematic moves
 * and rotation. Each test places its bodies inside a Construct scope of a fresh PhysicsRig, then
 * advances the engine by physics steps or seconds and compares the result with values worked out
 * by hand. One step is 0.02 s, which is where the factors in the expected values come from. The
 * closing AssertNoErrors matters because an exception thrown in a component callback ends up in
 * the engine's log and would not fail the test by itself.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

public class BodyTests
{
    [Fact]
    public void A_force_acts_for_one_step_and_an_impulse_at_once()
    {
        var rig = new PhysicsRig();
        Rigidbody2D forced, kicked, early;
        using (rig.engine.Construct())
        {
            forced = rig.Ball(new Vector2(0, 0), gravityScale: 0);
            kicked = rig.Ball(new Vector2(5, 0), gravityScale: 0);
            early = rig.Ball(new Vector2(10, 0), gravityScale: 0);
            forced.mass = kicked.mass = early.mass = 2;
            forced.transform.position = new Vector3(0, 0, -3);
            // Before the body exists (the spawn has not woken it yet): kept and handed over.
            early.AddForce(new Vector2(10, 0));
        }
        // The Construct scope has ended, so these two bodies are awake, unlike early, whose force
        // was given before its body existed.
        forced.AddForce(new Vector2(10, 0));
        kicked.AddForce(new Vector2(10, 0), ForceMode2D.Impulse);
        Assert.Equal(5f, kicked.velocity.X, 5); // J / m, before any step

        rig.Steps(1);
        // 10 / 2 × 0.02 gives 0.1 units per second. The early body must reach the same speed,
        // which shows that its stored force was applied once and not lost.
        Assert.Equal(10f / 2f * 0.02f, forced.velocity.X, 5); // F / m × one step
        Assert.Equal(10f / 2f * 0.02f, early.velocity.X, 5);
        Assert.Equal(5f, kicked.velocity.X, 5);
        // The position moves by the new speed, 0.1 × 0.02 = 0.002, so the step updates velocity
        // before position.
        Assert.Equal(0.1f * 0.02f, forced.transform.position.X, 5);
        Assert.Equal(-3f, forced.transform.position.Z); // the depth is ours, not the physics'

        rig.Steps(5);
        Assert.Equal(0.1f, forced.velocity.X, 5); // the force is gone: no more speed gained
        Assert.Equal(0.1f, early.velocity.X, 5);
        Assert.Equal(5f, kicked.velocity.X, 5);
        rig.AssertNoErrors();
    }

    [Theory]
    [InlineData(-9.81f, 1f)]
    [InlineData(-9.81f, 0.3f)]
    [InlineData(-9.81f, 0f)]
    [InlineData(-9.81f, 2f)]
    [InlineData(-4f, 0.3f)]
    public void Gravity_scale_multiplies_the_world_gravity(float gravityY, float scale)
    {
        var rig = new PhysicsRig();
        rig.physics.gravity = new Vector2(0, gravityY);
        Rigidbody2D rb;
        using (rig.engine.Construct()) rb = rig.Ball(new Vector2(0, 100), gravityScale: scale);

        // Fifty steps of 0.02 s make one second, so the final speed equals the acceleration: -9.81
        // × 0.3 gives -2.943. The ball starts at height 100 with nothing below, so no contact can
        // disturb it.
        rig.Seconds(1); // 50 steps
        Assert.Equal(gravityY * scale, rb.velocity.Y, 3);
        Assert.Equal(0f, rb.velocity.X, 5);
        rig.AssertNoErrors();
    }

    [Fact]
    public void A_sleeping_body_stays_put_until_woken()
    {
        var rig = new PhysicsRig();
        Rigidbody2D rb, scaled;
        using (rig.engine.Construct())
        {
            rb = rig.Ball(new Vector2(0, 10));
            scaled = rig.Ball(new Vector2(3, 10), gravityScale: 0.3f);
        }
        // Both bodies are put to sleep before the first step, so any change in height during the
        // next second means that something woke them.
        rb.Sleep();
        scaled.Sleep();
        rig.Seconds(1);
        Assert.True(rb.IsSleeping());
        Assert.True(scaled.IsSleeping()); // our own gravity push must not wake it
        Assert.Equal(10f, rb.transform.position.Y, 5);
        Assert.Equal(10f, scaled.transform.position.Y, 5);

        rb.WakeUp();
        Assert.True(rb.IsAwake());
        // Half a second of free fall covers about 1.2 units, from 10 to roughly 8.8, hence the
        // limit of 9. The scaled ball was not woken and must still be at 10.
        rig.Seconds(0.5f);
        Assert.True(rb.transform.position.Y < 9f);
        Assert.Equal(10f, scaled.transform.position.Y, 5);
        rig.AssertNoErrors();
    }

    [Fact]
    public void Moving_any_ancestor_by_code_moves_the_body_and_moving_a_collider_part_moves_its_shape()
    {
        var rig = new PhysicsRig();
        Entity grand, part;
        Rigidbody2D rb;
        CircleCollider2D shape;
        using (rig.engine.Construct())
        {
            grand = rig.engine.CreateEntity("grand");
            var parent = rig.engine.CreateEntity("parent", grand.transform);
            rb = PhysicsRig.MakeBall(rig.engine, Vector2.Zero, gravityScale: 0);
            // The body sits two levels below grand, so the later move reaches it only through the
            // parent chain. The part carries a collider but no body of its own, so its shape
            // belongs to rb.
            rb.transform.SetParent(parent.transform, false);
            part = rig.engine.CreateEntity("part", rb.transform);
            part.transform.localPosition = new Vector3(1, 0, 0);
            shape = part.AddComponent<CircleCollider2D>();
            shape.radius = 0.2f;
        }
        rig.Steps(2);
        Assert.Equal(Vector2.Zero, rb.position);

        grand.transform.position = new Vector3(3, 4, 0);
        rig.Steps(1);
        Assert.Equal(new Vector2(3, 4), rb.position, new Vector2Comparer(1e-4f));
        // The body is at x = 3 and the part sits 1 to its right, so the shape's centre is at 4.
        Assert.Equal(4f, shape.bounds.center.X, 3);

        // Only the part moved: the body stays, its shape goes along.
        part.transform.localPosition = new Vector3(0, 2, 0);
        rig.Steps(1);
        Assert.Equal(new Vector2(3, 4), rb.position, new Vector2Comparer(1e-4f));
        Assert.Equal(3f, shape.bounds.center.X, 3);
        Assert.Equal(6f, shape.bounds.center.Y, 3);
        Assert.Same(shape, rig.physics.OverlapPoint(new Vector2(3, 6)));
        rig.AssertNoErrors();
    }

    [Fact]
    public void Code_moves_teleport_the_body_and_kinematic_moves_sweep()
    {
        var rig = new PhysicsRig();
        Rigidbody2D moved, kin;
        using (rig.engine.Construct())
        {
            moved = rig.Ball(new Vector2(0, 0), gravityScale: 0);
            kin = rig.Ball(new Vector2(0, 5), gravityScale: 0);
            kin.bodyType = RigidbodyType2D.Kinematic;
        }
        moved.velocity = new Vector2(1, 0);
        rig.Steps(1);
        // Writing the transform replaces the position but keeps the velocity: the next step starts
        // at x = 4 and adds 1 × 0.02.
        moved.transform.position = new Vector3(4, 2, 0);
        rig.Steps(1);
        Assert.Equal(4f + 0.02f, moved.position.X, 4); // it went on from where code put it
        Assert.Equal(2f, moved.position.Y, 4);
        Assert.Equal(1f, moved.velocity.X, 4);

        // The target is reached within one step, and the velocity reads zero afterwards. The two
        // further steps prove that the body does not coast past x = 1.
        kin.MovePosition(new Vector2(1, 5));
        rig.Steps(1);
        Assert.Equal(1f, kin.transform.position.X, 4);
        Assert.Equal(Vector2.Zero, kin.velocity);
        rig.Steps(2);
        Assert.Equal(1f, kin.transform.position.X, 4);
        rig.AssertNoErrors();
    }

    [Fact]
    public void A_rotating_body_turns_its_transform_and_frozen_rotation_holds()
    {
        var rig = new PhysicsRig();
        Rigidbody2D spinning, frozen;
        using (rig.engine.Construct())
        {
            spinning = rig.Ball(new Vector2(0, 0), gravityScale: 0);
            frozen = rig.Ball(new Vector2(5, 0), gravityScale: 0);
            frozen.freezeRotation = true;
        }
        spinning.angularVelocity = 90;
        // Without drag the spin stays at 90 degrees per second, so one second turns the body by 90
        // degrees. The comparison rounds to whole degrees.
        spinning.angularDrag = 0;
        // The same kind of ball would start to spin from this impulse; freezeRotation has to
        // cancel it completely.
        frozen.AddTorque(5, ForceMode2D.Impulse);
        rig.Seconds(1);
        Assert.Equal(90f, spinning.transform.eulerAngles.Z, 0);
        Assert.Equal(90f, spinning.rotation, 0);
        Assert.Equal(0f, frozen.transform.eulerAngles.Z, 3);
        rig.AssertNoErrors();
    }
}
