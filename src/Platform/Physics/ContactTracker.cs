/*
 * Turns the state of the physics world after a step into callbacks, in two halves. Collect finds
 * each touching pair through Touch, which marks it with the current stamp and keeps it in pairs;
 * those left with an older stamp move to exits. Deliver then sends the phases and recycles the
 * ended pairs. Collect must run once the world has stepped, and Deliver must follow before the
 * next Collect, which empties both lists. Because no callback runs until Deliver, the loops over
 * contacts and colliders are finished when game code starts changing things.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Brambleton.Platform;

/// <summary>
/// After each step: finds the touching collider pairs (solid contacts from Aether, trigger overlaps
/// by exact shape tests of our own, so a trigger also meets kinematic and static bodies), compares
/// them with the previous step, and calls enter / stay / exit on both sides: the components of the
/// collider's entity and, if different, of its rigidbody's entity.
/// </summary>
internal sealed class ContactTracker
{
    private enum Phase { Enter, Stay, Exit }

    /// <summary>
    /// Ids are stored smaller first, so colliders 7 and 3 give (3, 7) whichever one reports. The
    /// flag keeps a solid pair and a trigger pair of the same colliders apart.
    /// </summary>
    private readonly record struct PairKey(long a, long b, bool trigger);

    private readonly Engine engine;
    private readonly Dictionary<PairKey, ContactPair> pairs = new();
    private readonly List<ContactPair> touched = new();
    private readonly List<ContactPair> exits = new();
    /// <summary>
    /// Pairs whose exit has been sent, kept for reuse so that steady contact traffic need not
    /// allocate.
    /// </summary>
    private readonly Stack<ContactPair> spare = new();
    private readonly List<List<Component>> receiverPool = new();
    private readonly QueryReportFixtureDelegate triggerQuery;
    /// <summary>
    /// Number of the current Collect. A pair touches now only if it carries this number, so no
    /// flags need resetting between steps.
    /// </summary>
    private int stamp;

    // State of the running trigger query.
    private Collider2D probeCollider = null!;
    private Fixture probeFixture = null!;
    private AetherTransform probeTransform;

    public ContactTracker(Engine engine)
    {
        this.engine = engine;
        triggerQuery = OnTriggerCandidate;
    }

    public void Collect(World world, List<Collider2D> colliders)
    {
        stamp++;
        touched.Clear();

        var head = world.ContactList;
        // The list is a ring around a head node, so the walk starts behind the head and ends on
        // coming back to it.
        for (var c = head.Next; c is not null && !ReferenceEquals(c, head); c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.IsSensor || fb.IsSensor) continue;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb || ReferenceEquals(ca, cb)) continue;
            // Colliders with several fixtures can have several contacts. They all land in one
            // pair, where the points add up and the last contact's normal stays.
            var pair = Touch(ca, cb, false);
            c.GetWorldManifold(out var normal, out var points);
            var n = normal.ToNumerics();
            // The library's normal points from fixture A to fixture B. The pair's must point from
            // pair.a to pair.b, so it is flipped when the ids put the colliders the other way
            // round.
            pair.normal = ReferenceEquals(pair.a, ca) ? n : -n;
            for (int i = 0; i < c.Manifold.PointCount; i++) pair.points.Add(points[i].ToNumerics());
        }

        foreach (var t in colliders)
        {
            if (!t.isTrigger || t.fixtures.Count == 0 || t.body is not { Enabled: true } body) continue;
            probeCollider = t;
            body.GetTransform(out probeTransform);
            foreach (var f in t.fixtures)
            {
                probeFixture = f;
                f.Shape.ComputeAABB(out var box, ref probeTransform, 0);
                // The box only picks candidates; OnTriggerCandidate makes the exact test, reading
                // the probe fields set just above.
                world.QueryAABB(triggerQuery, ref box);
            }
        }
        probeCollider = null!;
        probeFixture = null!;

        exits.Clear();
        foreach (var p in pairs.Values)
            if (p.stamp != stamp) exits.Add(p);
        foreach (var p in exits) pairs.Remove(Key(p.a, p.b, p.trigger));
    }

    /// <summary>
    /// Returns true on every path, because false would end the query before the remaining
    /// candidates were seen.
    /// </summary>
    private bool OnTriggerCandidate(Fixture g)
    {
        if (g.Tag is not Collider2D other || ReferenceEquals(other, probeCollider)) return true;
        var mine = probeFixture.Body;
        var theirs = g.Body;
        if (ReferenceEquals(mine, theirs)) return true;
        // Like solid contacts, two bodies that never move never report.
        if (mine.BodyType == BodyType.Static && theirs.BodyType == BodyType.Static) return true;
        // Two triggers: the one with the smaller id does the test.
        if (other.isTrigger && other.instanceId < probeCollider.instanceId) return true;
        theirs.GetTransform(out var xf);
        if (ShapeOverlap.Test(probeFixture.Shape, ref probeTransform, g.Shape, ref xf, other))
            Touch(probeCollider, other, true);
        return true;
    }

    private static PairKey Key(Collider2D a, Collider2D b, bool trigger) => new(a.instanceId, b.instanceId, trigger);

    /// <summary>
    /// Finds or creates the pair and, on its first touch in this step, starts it afresh. Further
    /// touches in the same step return it untouched, so points already gathered survive.
    /// </summary>
    private ContactPair Touch(Collider2D x, Collider2D y, bool trigger)
    {
        var (a, b) = x.instanceId < y.instanceId ? (x, y) : (y, x);
        var key = Key(a, b, trigger);
        if (!pairs.TryGetValue(key, out var p))
        {
            p = spare.Count > 0 ? spare.Pop() : new ContactPair();
            p.Reset(a, b, trigger);
            pairs.Add(key, p);
        }
        if (p.stamp != stamp)
        {
            p.stamp = stamp;
            p.points.Clear();
            // The carriers are remembered from the last step of touching, so an exit still reaches
            // those bodies after a collider has been detached.
            p.rbA = a.carrier;
            p.rbB = b.carrier;
            // An enter reports how they met: the velocities before this step's collision response.
            p.relativeVelocity = VelocityOf(p.rbA, !p.entered) - VelocityOf(p.rbB, !p.entered);
            touched.Add(p);
        }
        return p;
    }

    /// <summary>
    /// A collider without a body counts as standing still. For a ball that lands at -5 and is
    /// stopped by the solver, an enter reads -5 and a later stay reads the solved velocity.
    /// </summary>
    private static Vector2 VelocityOf(Rigidbody2D? rb, bool beforeStep)
        => rb?.body is null ? Vector2.Zero : beforeStep ? rb.velocityBeforeStep : rb.body.LinearVelocity.ToNumerics();

    /// <summary>
    /// Answers from the last Collect, so a move made since then does not show until the next step.
    /// Solid and trigger pairs are both looked up.
    /// </summary>
    public bool IsTouching(Collider2D x, Collider2D y)
    {
        var (a, b) = x.instanceId < y.instanceId ? (x, y) : (y, x);
        return (pairs.TryGetValue(Key(a, b, false), out var p) && p.stamp == stamp)
            || (pairs.TryGetValue(Key(a, b, true), out var q) && q.stamp == stamp);
    }

    // ------------------------------------------------------------------ delivery

    public void Deliver()
    {
        // Callbacks may spawn, destroy and toggle colliders; none of that touches these lists
        // until the next step.
        foreach (var p in touched)
        {
            // The phase must be read before entered is set. From then on the pair sends Stay, and
            // Touch takes its velocities from after the step.
            var phase = p.entered ? Phase.Stay : Phase.Enter;
            p.entered = true;
            Send(p, phase);
        }
        foreach (var p in exits)
        {
            // Send still needs the colliders and carriers, so the pair is cleared only afterwards
            // and then handed to spare.
            Send(p, Phase.Exit);
            p.Clear();
            spare.Push(p);
        }
        // These pairs now belong to spare; left here, they could be handed over twice.
        exits.Clear();
    }

    private void Send(ContactPair p, Phase phase)
    {
        if (p.trigger)
        {
            SendSide(p.a, p.rbA, p.b, null, phase);
            SendSide(p.b, p.rbB, p.a, null, phase);
            return;
        }
        // The same two objects are refilled each step while the pair lasts, so a callback that
        // keeps one will see its values change.
        p.forA ??= new Collision2D();
        p.forB ??= new Collision2D();
        // Each side gets the normal pointing towards itself and its own velocity relative to the
        // other. If a falls at (0, -5) onto a resting b, p.normal is (0, -1): a receives velocity
        // (0, -5) and normal (0, 1), b the opposites.
        Fill(p.forA, p.b, p.a, p.rbB, p.rbA, p.relativeVelocity, -p.normal, p, phase);
        Fill(p.forB, p.a, p.b, p.rbA, p.rbB, -p.relativeVelocity, p.normal, p, phase);
        SendSide(p.a, p.rbA, null, p.forA, phase);
        SendSide(p.b, p.rbB, null, p.forB, phase);
    }

    private static void Fill(Collision2D c, Collider2D other, Collider2D own, Rigidbody2D? otherRb, Rigidbody2D? ownRb,
        Vector2 relative, Vector2 normal, ContactPair p, Phase phase)
    {
        c.collider = other;
        c.otherCollider = own;
        c.rigidbody = otherRb;
        c.otherRigidbody = ownRb;
        c.relativeVelocity = relative;
        // On exit the stored points are left over from the last step of touching, so none are
        // passed on.
        int n = phase == Phase.Exit ? 0 : p.points.Count;
        var points = c.ArrayFor(n);
        for (int i = 0; i < n; i++) points[i] = new ContactPoint2D(p.points[i], normal, other, own);
        c.contacts = points;
    }

    private void SendSide(Collider2D own, Rigidbody2D? ownRb, Collider2D? other, Collision2D? collision, Phase phase)
    {
        var e = own.entity;
        if (!e.destroyed) SendTo(e, other, collision, phase);
        // Checked only after the first send, since those callbacks may have destroyed the
        // rigidbody's entity.
        if (ownRb is not null && !ReferenceEquals(ownRb.entity, e) && !ownRb.entity.destroyed)
            SendTo(ownRb.entity, other, collision, phase);
    }

    private void SendTo(Entity e, Collider2D? other, Collision2D? collision, Phase phase)
    {
        // A copy: callbacks may add or remove components of this entity.
        var receivers = Rent();
        foreach (var c in e.components) receivers.Add(c);
        bool trigger = other is not null;
        foreach (var c in receivers)
        {
            // Tested just before each call, because an earlier receiver may have destroyed or
            // disabled this one.
            if (c.destroyed || !c.isActiveAndEnabled) continue;
            if (trigger ? !c.hooks.trigger : !c.hooks.collision) continue;
            string method = (trigger, phase) switch
            {
                (true, Phase.Enter) => nameof(Component.OnTriggerEnter2D),
                (true, Phase.Stay) => nameof(Component.OnTriggerStay2D),
                (true, _) => nameof(Component.OnTriggerExit2D),
                (false, Phase.Enter) => nameof(Component.OnCollisionEnter2D),
                (false, Phase.Stay) => nameof(Component.OnCollisionStay2D),
                _ => nameof(Component.OnCollisionExit2D),
            };
            try
            {
                if (trigger)
                {
                    if (phase == Phase.Enter) c.OnTriggerEnter2D(other!);
                    else if (phase == Phase.Stay) c.OnTriggerStay2D(other!);
                    else c.OnTriggerExit2D(other!);
                }
                else
                {
                    if (phase == Phase.Enter) c.OnCollisionEnter2D(collision!);
                    else if (phase == Phase.Stay) c.OnCollisionStay2D(collision!);
                    else c.OnCollisionExit2D(collision!);
                }
            }
            catch (Exception ex)
            {
                // One failing callback is logged by name and the loop goes on, so the other
                // receivers are still called and the list gets back to the pool.
                engine.Log.ComponentError(c, method, ex);
            }
        }
        Return(receivers);
    }

    private List<Component> Rent()
    {
        if (receiverPool.Count == 0) return new List<Component>(8);
        var l = receiverPool[^1];
        receiverPool.RemoveAt(receiverPool.Count - 1);
        return l;
    }

    private void Return(List<Component> l)
    {
        // Emptied before pooling, so that an idle list does not keep components alive.
        l.Clear();
        receiverPool.Add(l);
    }
}
