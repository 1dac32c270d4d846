/*
 * Checks two sides of the physics step: its cost when nothing changes, and waking when a collider
 * goes. Each test builds a fresh PhysicsRig, advances it by frames or seconds, then reads body
 * state, allocation counts or callback counts. The zones come from a shared helper and have no
 * rigidbody of their own.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

/// <summary>Steps in which nothing is made or destroyed allocate nothing, and triggers still wake what they held.</summary>
public class QuietStepTests
{
    private sealed class StayCounter : Component
    {
        public int stays;
        public override void OnTriggerStay2D(Collider2D other) => stays++;
    }

    private static Entity Zone(PhysicsRig rig, Vector2 centre, Vector2 size)
    {
        var z = rig.engine.CreateEntity("zone");
        z.tag = "Zone";
        z.transform.position = new Vector3(centre, 0);
        var box = z.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return z;
    }

    [Fact]
    public void A_body_drifting_through_a_trigger_allocates_nothing_per_step_and_still_hears_it()
    {
        var rig = new PhysicsRig();
        Zone(rig, Vector2.Zero, new Vector2(20, 4));
        var ball = rig.Ball(new Vector2(-6, 0), gravityScale: 0);
        var counter = ball.entity.AddComponent<StayCounter>();
        ball.velocity = new Vector2(2f, 0);
        // Warm-up: the trigger enter and any first-use allocations fall here, before the byte
        // count is read.
        rig.Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int stays = counter.stays;
        rig.Frames(120);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(ball.IsAwake());
        // 120 frames give 100 physics steps, with one stay for each. The ball covers 5 units over
        // all 150 frames, from x = -6 to about -1, so it never nears the zone's edge at 10.
        Assert.Equal(100, counter.stays - stays);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_a_trigger_it_lies_in_goes_or_when_ground_under_its_trigger_goes()
    {
        // In a trigger that is destroyed.
        var rig = new PhysicsRig();
        rig.Ground(new Vector2(0, -0.5f), new Vector2(20, 1));
        var zone = Zone(rig, new Vector2(0, 0.5f), new Vector2(4, 2));
        var ball = rig.Ball(new Vector2(0, 0.25f));
        rig.Seconds(3);
        Assert.True(ball.IsSleeping());
        rig.engine.Destroy(zone);
        rig.Frames(1);
        Assert.True(ball.IsAwake());

        // Carrying a trigger, beside (not on) a ledge that is destroyed.
        rig = new PhysicsRig();
        rig.Ground(new Vector2(0, -0.5f), new Vector2(20, 1));
        var ledge = rig.Ground(new Vector2(0.9f, 0.25f), new Vector2(0.5f, 0.5f));
        ball = rig.Ball(new Vector2(0, 0.25f));
        // The ledge's left face is at x = 0.9 - 0.25 = 0.65, and this trigger reaches 0.8, so the
        // two overlap while the ball rests on the ground alone.
        var sense = ball.entity.AddComponent<CircleCollider2D>();
        sense.radius = 0.8f;
        sense.isTrigger = true;
        rig.Seconds(3);
        Assert.True(ball.IsSleeping());
        rig.engine.Destroy(ledge);
        rig.Frames(1);
        Assert.True(ball.IsAwake());
        rig.AssertNoErrors();
    }
}
