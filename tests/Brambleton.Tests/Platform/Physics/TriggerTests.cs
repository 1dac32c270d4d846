/*
 * Follows a trigger pair through its life: enter, stay, and an exit caused by leaving, disabling
 * or destroying. Every test starts from CrossTheZone, which returns the rig, three logs and the
 * moving body, and then advances time to put the pig before, inside or past the zone. The logs sit
 * on the zone, on the body's entity and on the child that holds the collider, so each test can
 * compare what the two sides hear.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

public class TriggerTests
{
    /// <summary>A static trigger zone and a kinematic pig whose collider sits on a child of the body's entity.</summary>
    private static (PhysicsRig rig, ContactLog zone, ContactLog pigRoot, ContactLog pigChild, Rigidbody2D pig) CrossTheZone()
    {
        var rig = new PhysicsRig();
        ContactLog zone, root, child;
        Rigidbody2D rb;
        using (rig.engine.Construct())
        {
            var z = rig.engine.CreateEntity("zone");
            z.tag = "Zone";
            var box = z.AddComponent<BoxCollider2D>();
            box.size = new Vector2(2, 2);
            box.isTrigger = true;
            zone = z.AddComponent<ContactLog>();

            var pig = rig.engine.CreateEntity("pig");
            pig.tag = "PigRoot";
            pig.transform.position = new Vector3(-3, 0, 0);
            rb = pig.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            // At 5 units per second from x = -3, the 0.25 circle meets the zone's edge at -1.25
            // after 0.35 s and leaves it at 1.25 after 0.85 s. The waits in the tests depend on
            // these numbers.
            rb.velocity = new Vector2(5, 0);
            root = pig.AddComponent<ContactLog>();
            var hull = rig.engine.CreateEntity("hull", pig.transform);
            hull.tag = "Player";
            hull.AddComponent<CircleCollider2D>().radius = 0.25f;
            child = hull.AddComponent<ContactLog>();
        }
        return (rig, zone, root, child, rb);
    }

    [Fact]
    public void Trigger_enter_stay_exit_reach_both_sides_with_the_other_tag()
    {
        var (rig, zone, pigRoot, pigChild, _) = CrossTheZone();
        rig.Seconds(2.5f); // from x = -3 to 9.5 at 5 per second: in the zone from -1.25 to 1.25

        // Folded shows a run of equal events once, so this checks the order; the counts below
        // check how many there were.
        Assert.Equal(new[] { "TriggerEnter:Player", "TriggerStay:Player", "TriggerExit:Player" }, zone.Folded());
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerStay:Zone", "TriggerExit:Zone" }, pigChild.Folded());
        // The body's own entity hears about its child's collider too.
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerStay:Zone", "TriggerExit:Zone" }, pigRoot.Folded());
        // About 0.5 s inside: 25 steps, one enter and the rest stays.
        Assert.InRange(zone.Count("TriggerStay:Player"), 20, 26);
        Assert.Equal(1, zone.Count("TriggerEnter:Player"));
        Assert.Equal(1, zone.Count("TriggerExit:Player"));
        // The logged collider belongs to the child, while its attachedRigidbody leads to the
        // parent's body, hence the two different tags.
        Assert.Equal("PigRoot", zone.others[0].attachedRigidbody!.tag);
        Assert.Equal("Player", zone.others[0].entity.tag);
        Assert.Empty(rig.engine.Physics2D.OverlapPointAll(new Vector2(100, 100)));
        rig.AssertNoErrors();
    }

    [Fact]
    public void Disabling_or_destroying_a_collider_ends_its_pairs_with_an_exit()
    {
        var (rig, zone, pigRoot, pigChild, pig) = CrossTheZone();
        rig.Seconds(0.5f); // x = -0.5: inside
        // Stopping the pig inside the zone means that the exits below can come only from disabling
        // or destroying, not from leaving.
        pig.velocity = Vector2.Zero;
        rig.Seconds(0.2f);
        var hull = pig.entity.transform.GetChild(0).entity.GetComponent<CircleCollider2D>()!;

        hull.enabled = false;
        rig.Steps(1);
        Assert.Equal("TriggerExit:Player", zone.events[^1]);
        Assert.Equal("TriggerExit:Zone", pigChild.events[^1]); // the entity lives on: it hears the exit too
        Assert.Equal("TriggerExit:Zone", pigRoot.events[^1]);
        int before = zone.events.Count;
        rig.Seconds(0.2f);
        Assert.Equal(before, zone.events.Count); // nothing while it is off

        hull.enabled = true;
        rig.Steps(1);
        // Enabling again inside the zone starts a new pair with an enter, and no stay follows that
        // enter in the same step.
        Assert.Equal("TriggerEnter:Player", zone.events[^1]);

        rig.engine.Destroy(pig.entity);
        rig.Frames(1); // gone at the end of this frame
        Assert.True(pig.entity.isDestroyed);
        // Read after the frame that destroys the pig and before the next step, so that any later
        // callback to the destroyed side would show as a higher count. Destroying the parent takes
        // the hull with it.
        int childSeen = pigChild.events.Count, rootSeen = pigRoot.events.Count;
        rig.Steps(1);
        Assert.Equal("TriggerExit:Player", zone.events[^1]);
        Assert.Equal(childSeen, pigChild.events.Count); // the destroyed side hears nothing
        Assert.Equal(rootSeen, pigRoot.events.Count);
        int zoneSeen = zone.events.Count;
        rig.Seconds(0.2f);
        Assert.Equal(zoneSeen, zone.events.Count);
        rig.AssertNoErrors();
    }

    [Fact]
    public void Only_enabled_active_components_hear_callbacks()
    {
        var (rig, zone, pigRoot, _, _) = CrossTheZone();
        // Switched off before the first step, so this log misses the whole crossing, while the
        // zone's log shows that the crossing did take place.
        pigRoot.enabled = false;
        rig.Seconds(2.5f);
        Assert.Empty(pigRoot.events);
        Assert.NotEmpty(zone.events);
        rig.AssertNoErrors();
    }
}
