/*
 * Checks what contact callbacks report and that they may change the world or throw while contacts
 * are being delivered. Balls fall onto a ground box whose top is at y = 0. ContactLog records the
 * callbacks for comparison, while Respawner and Churner spawn and destroy entities from inside
 * theirs, and Thrower raises an exception in its own. The tests then compare the logs, counters
 * and remaining bodies.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

public class ContactTests
{
    [Fact]
    public void A_landing_ball_reports_enter_stay_and_exit_to_both_sides()
    {
        var rig = new PhysicsRig();
        ContactLog ground, ball;
        Rigidbody2D rb;
        using (rig.engine.Construct())
        {
            ground = rig.Ground(new Vector2(0, -0.5f), new Vector2(10, 1)).AddComponent<ContactLog>();
            rb = rig.Ball(new Vector2(0, 2));
            ball = rb.entity.AddComponent<ContactLog>();
        }
        rig.Seconds(1.5f);

        // Stay repeats for as long as the ball rests, so the log is folded to compare the order of
        // phases and not the number of steps.
        Assert.Equal(new[] { "Enter:ground", "Stay:ground" }, ball.Folded());
        Assert.Equal(new[] { "Enter:Bala", "Stay:Bala" }, ground.Folded());

        var seen = ball.collisions[0];
        Assert.Same(ground.entity, seen.gameObject);
        // In a callback, collider and rigidbody belong to the other side, otherCollider and
        // otherRigidbody to the receiver. The ground has no body, so rigidbody is null here.
        Assert.Same(ground.GetComponent<BoxCollider2D>(), seen.collider);
        Assert.Same(rb.GetComponent<CircleCollider2D>(), seen.otherCollider);
        Assert.Null(seen.rigidbody);
        Assert.Same(rb, seen.otherRigidbody);
        Assert.True(seen.relativeVelocity.Y < -3f, $"falling ball met the ground at {seen.relativeVelocity}"); // own minus other
        Assert.NotEmpty(seen.contacts);
        Assert.Equal(0f, seen.contacts[0].point.Y, 1);
        Assert.Equal(1f, seen.contacts[0].normal.Y, 3); // from the ground towards the ball

        // The ground's record is the mirror image: the two sides trade places, and both the normal
        // and the relative velocity change sign.
        var theirs = ground.collisions[0];
        Assert.Same(rb, theirs.rigidbody);
        Assert.Same(rb.entity, theirs.gameObject);
        Assert.Equal(-1f, theirs.contacts[0].normal.Y, 3);
        Assert.True(theirs.relativeVelocity.Y > 3f);
        Assert.InRange(rb.transform.position.Y, 0.24f, 0.27f); // resting on top

        rb.AddForce(new Vector2(0, 8), ForceMode2D.Impulse);
        rig.Seconds(0.2f);
        // Index 2 is the entry after Enter and Stay, so the exit must follow them directly.
        Assert.Equal("Exit:ground", ball.Folded()[2]);
        Assert.Equal("Exit:Bala", ground.Folded()[2]);
        Assert.Empty(ball.collisions.Single(c => c.phase == "Exit").contacts);
        rig.AssertNoErrors();
    }

    /// <summary>On landing: destroys its own ball (entity and collider) and spawns the next one above.</summary>
    private sealed class Respawner : Component
    {
        /// <summary>
        /// The template to spawn next and the one-element array are set by the template's build
        /// function. Every ball gets a new Respawner, so the count has to live in an array they all
        /// share.
        /// </summary>
        public Template next = null!;
        public int[] landings = null!;

        public override void OnCollisionEnter2D(Collision2D collision)
        {
            Destroy(gameObject);
            // In this callback otherCollider is the ball's own, so both the entity and one of its
            // components are marked for destruction in the same call.
            Destroy(collision.otherCollider);
            landings[0]++;
            Instantiate(next, new Vector3(transform.position.X, 2, 0), Quaternion.Identity);
        }
    }

    /// <summary>On the ground: each landing ball spawns debris half inside the ground; resting debris is switched off and removed.</summary>
    private sealed class Churner : Component
    {
        public Template debris = null!;
        public int spawned, debrisExits;

        public override void OnCollisionEnter2D(Collision2D collision)
        {
            // Debris touches the ground too. Without this check each piece would spawn another
            // one.
            if (!collision.gameObject.CompareTag("Bala")) return;
            spawned++;
            // With a radius of 0.25 and its centre at -0.1, the debris reaches from -0.35 to 0.15
            // and so overlaps the ground from the start. At x = 2 it is clear of the balls falling
            // at x = 0.
            Instantiate(debris, new Vector3(2, -0.1f, 0), Quaternion.Identity);
        }

        public override void OnCollisionStay2D(Collision2D collision)
        {
            if (!collision.gameObject.CompareTag("debris")) return;
            // The collider is switched off before its entity is destroyed, so the contact loses
            // its shape while it is still being reported.
            collision.collider.enabled = false;
            Destroy(collision.gameObject);
        }

        public override void OnCollisionExit2D(Collision2D collision)
        {
            if (collision.gameObject.CompareTag("debris")) debrisExits++;
        }
    }

    [Fact]
    public void Callbacks_may_spawn_destroy_and_switch_off_colliders_while_contacts_are_delivered()
    {
        var rig = new PhysicsRig();
        var landings = new int[1];
        Template ball = null!;
        // The lambda captures the variable, not its value. By the time a ball is built, ball holds
        // the finished template, which lets the template refer to itself.
        ball = new Template("ball", e =>
        {
            var rb = PhysicsRig.MakeBall(e, Vector2.Zero);
            var r = rb.entity.AddComponent<Respawner>();
            r.next = ball;
            r.landings = landings;
            return rb.entity;
        });
        var debris = new Template("debris", e => PhysicsRig.MakeBall(e, Vector2.Zero, tag: "debris").entity);
        Churner churner;
        using (rig.engine.Construct())
        {
            var g = rig.Ground(new Vector2(0, -0.5f), new Vector2(10, 1));
            churner = g.AddComponent<Churner>();
            churner.debris = debris;
        }
        rig.engine.Spawn(ball, new Vector3(0, 2, 0), Quaternion.Identity);

        // A fall of 1.75 units takes about 0.6 s, so five seconds leave room for about eight
        // landings; the test asks for five.
        rig.Seconds(5);
        Assert.True(landings[0] >= 5, $"only {landings[0]} balls landed");
        Assert.Equal(landings[0], churner.spawned);
        // The newest debris may not have had its exit yet, hence the allowance of one.
        Assert.InRange(churner.debrisExits, churner.spawned - 1, churner.spawned);
        Assert.Single(rig.engine.FindGameObjectsWithTag("Bala")); // the one falling now
        Assert.True(rig.engine.FindGameObjectsWithTag("debris").Length <= 1);
        // One body left behind per landing would exceed this limit after five landings.
        Assert.True(rig.physics.bodyCount <= 3, $"{rig.physics.bodyCount} bodies left behind");
        rig.AssertNoErrors();
    }

    private sealed class Thrower : Component
    {
        public override void OnCollisionEnter2D(Collision2D collision) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        var rig = new PhysicsRig();
        ContactLog log;
        Rigidbody2D rb;
        using (rig.engine.Construct())
        {
            rig.Ground(new Vector2(0, -0.5f), new Vector2(10, 1));
            rb = rig.Ball(new Vector2(0, 1));
            // Thrower is added ahead of the log on the same entity, so its exception comes at a
            // point where the log could miss its own Enter.
            rb.entity.AddComponent<Thrower>();
            log = rb.entity.AddComponent<ContactLog>();
        }
        rig.Seconds(1);
        Assert.Equal(1, rig.engine.Log.componentErrorCount);
        Assert.Contains("Thrower / OnCollisionEnter2D", rig.engine.Log.ComponentErrors[0]);
        Assert.Equal(new[] { "Enter:ground", "Stay:ground" }, log.Folded());
    }
}
