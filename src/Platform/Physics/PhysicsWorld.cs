using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Brambleton.Platform;

/// <summary>
/// The 2D physics world over Aether.Physics2D. The engine calls <see cref="Step"/> once per fixed
/// step of 0.02 s (the time step must stay fixed: the solver and every tuned force assume it).
/// A step: rebuild changed shapes, push transforms moved by code into their bodies, apply
/// per-body gravity and one-step forces, step Aether, write bodies back to their transforms, then
/// deliver contact and trigger callbacks. Callbacks run after Aether's step because Aether throws
/// "The World is locked" on adding or removing a body during it; so spawning and destroying from a
/// callback is safe.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Engine engine;
    private readonly World world;
    private readonly List<Rigidbody2D> rigidbodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> dirty = new();
    private readonly ShapeBuilder builder = new();
    private readonly ContactTracker contacts;

    /// <summary>Units per second squared for every body, times its gravity scale.</summary>
    public Vector2 gravity = new(0, -9.81f);

    /// <summary>Ray casts and overlap queries also report triggers.</summary>
    public bool queriesHitTriggers = true;

    /// <summary>A ray that starts inside a collider hits it at its origin (distance 0).</summary>
    public bool queriesStartInColliders = true;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        world = new World(gravity.ToAether());
        contacts = new ContactTracker(engine);
        world.ContactManager.ContactFilter = NoTriggerContacts;
        wakeQuery = OnWakeCandidate;
        InitQueries();
    }

    /// <summary>Bodies in the world (tests and the benchmark).</summary>
    public int bodyCount => rigidbodies.Count;

    /// <summary>Enabled colliders in the world.</summary>
    public int colliderCount => colliders.Count;

    // ------------------------------------------------------------------ the step

    internal void Step(float dt)
    {
        PrepareStep(dt);
        world.Gravity = gravity.ToAether();
        if (chains.Count == 0) world.Step(dt);
        else lock (ChainScratch) world.Step(dt);
        FinishMoves();
        WriteBack();
        contacts.Collect(world, colliders);
        contacts.Deliver();
    }

    /// <summary>
    /// Brings the world up to date with the scene: bodies whose transforms code moved, colliders
    /// moved or rescaled on their body, and shapes changed since. Steps and queries call it, so a
    /// query right after a move or a spawn sees it.
    /// </summary>
    internal void SyncTransforms()
    {
        foreach (var rb in rigidbodies)
            if (rb.transform.version != rb.syncedVersion) PushTransform(rb, wake: true);
        foreach (var c in colliders)
            if (!c.dirty && c.transform.version != c.syncedVersion) CheckPlacement(c);
        Flush();
    }

    private void PrepareStep(float dt)
    {
        SyncTransforms();
        foreach (var rb in rigidbodies)
        {
            var b = rb.body!;
            rb.velocityBeforeStep = b.LinearVelocity.ToNumerics();
            rb.angularVelocityBeforeStep = b.AngularVelocity;
            if (rb.hasMoveTarget || rb.hasRotationTarget) BeginMove(rb, b, dt);
            // Aether knows one gravity; other scales switch it off for the body and push instead.
            // Only awake bodies: any force would wake a sleeping one.
            if (b.BodyType == BodyType.Dynamic && b.Enabled && b.Awake && rb.gravityScale != 1f && rb.gravityScale != 0f)
                b.ApplyForce((gravity * (rb.gravityScale * b.Mass)).ToAether());
        }
    }

    /// <summary>Kinematic moves sweep by velocity (so they push what they meet); dynamic ones teleport.</summary>
    private void BeginMove(Rigidbody2D rb, Body b, float dt)
    {
        if (b.BodyType == BodyType.Kinematic)
        {
            if (rb.hasMoveTarget) b.LinearVelocity = ((rb.moveTarget - b.Position.ToNumerics()) / dt).ToAether();
            if (rb.hasRotationTarget) b.AngularVelocity = (rb.rotationTarget * MathUtil.Deg2Rad - b.Rotation) / dt;
            return;
        }
        var p = rb.hasMoveTarget ? rb.moveTarget.ToAether() : b.Position;
        float a = rb.hasRotationTarget ? rb.rotationTarget * MathUtil.Deg2Rad : b.Rotation;
        b.SetTransform(p, a);
        rb.hasMoveTarget = rb.hasRotationTarget = false;
    }

    private void FinishMoves()
    {
        foreach (var rb in rigidbodies)
        {
            if (!rb.hasMoveTarget && !rb.hasRotationTarget) continue;
            // The sweep is over: the kinematic body keeps the velocity it had before.
            var b = rb.body!;
            if (rb.hasMoveTarget) b.LinearVelocity = rb.velocityBeforeStep.ToAether();
            if (rb.hasRotationTarget) b.AngularVelocity = rb.angularVelocityBeforeStep;
            rb.hasMoveTarget = rb.hasRotationTarget = false;
        }
    }

    private void WriteBack()
    {
        foreach (var rb in rigidbodies)
        {
            var b = rb.body!;
            if (b.BodyType == BodyType.Static) continue;
            var p = b.Position.ToNumerics();
            float a = b.Rotation;
            if (p == rb.writtenPosition && a == rb.writtenAngle) continue;
            var t = rb.transform;
            float z = t.position.Z;
            t.position = new Vector3(p.X, p.Y, z);
            if (a != rb.writtenAngle)
            {
                var e = t.eulerAngles;
                e.Z = a * MathUtil.Rad2Deg;
                t.eulerAngles = e;
            }
            rb.writtenPosition = p;
            rb.writtenAngle = a;
            rb.syncedVersion = t.version;
            // The shapes rode along: their placement on the body did not change.
            foreach (var c in rb.attached) c.syncedVersion = c.transform.version;
        }
    }

    /// <summary>Moves the body to where its transform is (after a move by code).</summary>
    internal void PushTransform(Rigidbody2D rb, bool wake = false)
    {
        var b = rb.body;
        if (b is null) return;
        var t = rb.transform;
        var p = t.position.XY();
        float a = AetherMath.ZAngle(t);
        b.SetTransform(p.ToAether(), a);
        if (wake && b.BodyType != BodyType.Static) b.Awake = true;
        rb.writtenPosition = p;
        rb.writtenAngle = a;
        rb.syncedVersion = t.version;
    }

    // ------------------------------------------------------------------ bodies and shapes

    internal void AddRigidbody(Rigidbody2D rb)
    {
        if (rb.body is not null) return;
        var t = rb.transform;
        var p = t.position.XY();
        float a = AetherMath.ZAngle(t);
        var b = world.CreateBody(p.ToAether(), a, AetherMath.ToAether(rb.bodyType));
        rb.Configure(b);
        rb.writtenPosition = p;
        rb.writtenAngle = a;
        rb.syncedVersion = t.version;
        rigidbodies.Add(rb);
        // Colliders below may now ride on this body instead of their own or an ancestor's.
        foreach (var c in rb.entity.GetComponentsInChildren<Collider2D>()) MarkDirty(c);
    }

    internal void RemoveRigidbody(Rigidbody2D rb)
    {
        var b = rb.body;
        if (b is null) return;
        foreach (var c in rb.attached.ToArray())
        {
            DetachFixtures(c);
            MarkDirty(c);
        }
        rb.attached.Clear();
        rb.Release();
        world.Remove(b);
        rigidbodies.Remove(rb);
    }

    internal void AddCollider(Collider2D c)
    {
        if (c.worldIndex < 0)
        {
            c.worldIndex = colliders.Count;
            colliders.Add(c);
        }
        MarkDirty(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        DetachFixtures(c);
        if (c.ownBody is not null)
        {
            world.Remove(c.ownBody);
            c.ownBody = null;
        }
        c.dirty = false;
        int i = c.worldIndex;
        if (i < 0) return;
        // Swap-remove keeps removal cheap; the order of colliders does not matter.
        var last = colliders[^1];
        colliders[i] = last;
        last.worldIndex = i;
        colliders.RemoveAt(colliders.Count - 1);
        c.worldIndex = -1;
    }

    internal void MarkDirty(Collider2D c)
    {
        if (c.dirty || c.destroyed || !c.enabledCalled) return;
        c.dirty = true;
        dirty.Add(c);
    }

    /// <summary>Rebuilds every changed collider now (before a step, a query or drawing).</summary>
    internal void Flush()
    {
        if (dirty.Count == 0) return;
        for (int i = 0; i < dirty.Count; i++)
        {
            var c = dirty[i];
            if (!c.dirty) continue;
            c.dirty = false;
            if (c.destroyed || !c.enabledCalled || c.worldIndex < 0) continue;
            try
            {
                Rebuild(c);
            }
            catch (Exception ex)
            {
                // Bad geometry must not stop the game: the collider stays without a shape.
                DetachFixtures(c);
                engine.Log.ComponentError(c, "collider shape", ex);
            }
        }
        dirty.Clear();
    }

    private void Rebuild(Collider2D c)
    {
        DetachFixtures(c);
        var rb = c.FindCarrier();
        Body target;
        Vector2 relPos;
        float relAngle;
        var ct = c.transform;
        if (rb is not null)
        {
            if (c.ownBody is not null)
            {
                world.Remove(c.ownBody);
                c.ownBody = null;
            }
            if (rb.transform.version != rb.syncedVersion) PushTransform(rb);
            target = rb.body!;
            Relative(rb.transform, ct, out relPos, out relAngle);
        }
        else
        {
            var p = ct.position.XY();
            float a = AetherMath.ZAngle(ct);
            if (c.ownBody is null)
            {
                c.ownBody = world.CreateBody(p.ToAether(), a, BodyType.Static);
                c.ownBody.Tag = c;
            }
            else c.ownBody.SetTransform(p.ToAether(), a);
            target = c.ownBody;
            relPos = Vector2.Zero;
            relAngle = 0;
        }
        var ls = ct.lossyScale;
        var scale = new Vector2(ls.X, ls.Y);
        // Aether wakes a body when a fixture's sensor flag is set; a rebuilt shape must not wake a sleeper.
        bool asleep = target.BodyType != BodyType.Static && !target.Awake;
        builder.Begin(c, target, relPos, relAngle, scale);
        c.Build(builder);
        if (asleep) target.Awake = false;
        c.body = target;
        if (c is ChainCollider2D chain) List(chain);
        c.placedPosition = relPos;
        c.placedAngle = relAngle;
        c.placedScale = scale;
        c.syncedVersion = ct.version;
        if (rb is not null)
        {
            c.carrier = rb;
            rb.attached.Add(c);
            rb.ApplyMass();
        }
    }

    /// <summary>
    /// Chain colliders with loops: the broadphase knows a chain only by its edges, so a point deep
    /// inside its ground is found by going over these bounds instead.
    /// </summary>
    private readonly List<ChainCollider2D> chains = new();

    /// <summary>
    /// The physics library works a chain's edges through one edge shape shared by the whole process
    /// (in its contacts and ray casts). Worlds with chains that step or cast rays on other threads
    /// at the same time (tests, benchmarks) would overwrite each other's edge, so they take turns.
    /// </summary>
    internal static readonly object ChainScratch = new();

    private void List(ChainCollider2D c)
    {
        if (c.builtLoops == 0) return;
        c.chainBounds = ChainGeometry.Bounds(c);
        if (c.chainIndex >= 0) return;
        c.chainIndex = chains.Count;
        chains.Add(c);
    }

    private void Unlist(ChainCollider2D c)
    {
        int i = c.chainIndex;
        if (i < 0) return;
        var last = chains[^1];
        chains[i] = last;
        last.chainIndex = i;
        chains.RemoveAt(chains.Count - 1);
        c.chainIndex = -1;
    }

    private void DetachFixtures(Collider2D c)
    {
        if (c.fixtures.Count > 0 && c.body is not null)
        {
            WakeTouching(c);
            foreach (var f in c.fixtures) c.body.Remove(f);
        }
        c.fixtures.Clear();
        c.body = null;
        if (c is ChainCollider2D chain) Unlist(chain);
        if (c.carrier is { } rb)
        {
            rb.attached.Remove(c);
            c.carrier = null;
            rb.ApplyMass();
        }
    }

    /// <summary>Bodies resting on a shape that goes away must not sleep on in the air.</summary>
    private void WakeTouching(Collider2D c)
    {
        for (var edge = c.body!.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching || edge.Other.BodyType != BodyType.Dynamic) continue;
            if (ReferenceEquals(contact.FixtureA.Tag, c) || ReferenceEquals(contact.FixtureB.Tag, c)) edge.Other.Awake = true;
        }
        // The library keeps no contacts for triggers (see NoTriggerContacts); a dynamic body
        // overlapping a trigger that goes away, or holding a trigger over a shape that goes, wakes
        // as it did when those contacts were kept.
        c.body.GetTransform(out wakeTransform);
        foreach (var f in c.fixtures)
        {
            wakeFixture = f;
            // One query over the whole shape (a chain has many children), then child by child.
            f.Shape.ComputeAABB(out var box, ref wakeTransform, 0);
            for (int i = 1; i < f.Shape.ChildCount; i++)
            {
                f.Shape.ComputeAABB(out var more, ref wakeTransform, i);
                box.Combine(ref more);
            }
            world.QueryAABB(wakeQuery, ref box);
        }
        wakeFixture = null!;
    }

    private Fixture wakeFixture = null!;
    private nkast.Aether.Physics2D.Common.Transform wakeTransform;
    private QueryReportFixtureDelegate wakeQuery = null!;

    private bool OnWakeCandidate(Fixture g)
    {
        var other = g.Body;
        if (ReferenceEquals(other, wakeFixture.Body) || other.BodyType != BodyType.Dynamic || other.Awake) return true;
        if (!wakeFixture.IsSensor && !g.IsSensor) return true;
        other.GetTransform(out var xf);
        var shape = wakeFixture.Shape;
        // The library's own test for a trigger's contact, child by child.
        for (int j = 0; j < g.Shape.ChildCount; j++)
        {
            g.Shape.ComputeAABB(out var theirs, ref xf, j);
            for (int i = 0; i < shape.ChildCount; i++)
            {
                shape.ComputeAABB(out var mine, ref wakeTransform, i);
                if (!nkast.Aether.Physics2D.Collision.AABB.TestOverlap(ref mine, ref theirs)) continue;
                if (!nkast.Aether.Physics2D.Collision.Collision.TestOverlap(shape, i, g.Shape, j, ref wakeTransform, ref xf)) continue;
                other.Awake = true;
                return true;
            }
        }
        return true;
    }

    /// <summary>
    /// Triggers are found by our own overlap scan (<see cref="ContactTracker"/>), so the library
    /// need not keep contacts for them: its overlap test for those allocates on every step.
    /// </summary>
    private static bool NoTriggerContacts(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor;

    /// <summary>The collider's transform changed: follow it (own static body) or rebuild if its place on the body moved.</summary>
    private void CheckPlacement(Collider2D c)
    {
        var rb = c.FindCarrier();
        if (!ReferenceEquals(rb, c.carrier))
        {
            MarkDirty(c);
            return;
        }
        var ct = c.transform;
        var ls = ct.lossyScale;
        var scale = new Vector2(ls.X, ls.Y);
        Vector2 relPos = Vector2.Zero;
        float relAngle = 0;
        if (rb is not null) Relative(rb.transform, ct, out relPos, out relAngle);
        if (!Near(scale, c.placedScale) || !Near(relPos, c.placedPosition) || MathF.Abs(Wrap(relAngle - c.placedAngle)) > 1e-5f)
        {
            MarkDirty(c);
            return;
        }
        if (rb is null && c.ownBody is not null)
            c.ownBody.SetTransform(ct.position.XY().ToAether(), AetherMath.ZAngle(ct));
        c.syncedVersion = ct.version;
    }

    private static void Relative(Transform owner, Transform t, out Vector2 position, out float angle)
    {
        float oa = AetherMath.ZAngle(owner);
        var d = t.position.XY() - owner.position.XY();
        position = AetherMath.Rotate(d, MathF.Cos(-oa), MathF.Sin(-oa));
        angle = ReferenceEquals(owner, t) ? 0 : AetherMath.ZAngle(t) - oa;
    }

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Y - b.Y) < 1e-5f;

    private static float Wrap(float radians)
    {
        while (radians > MathF.PI) radians -= 2 * MathF.PI;
        while (radians < -MathF.PI) radians += 2 * MathF.PI;
        return radians;
    }

    // ------------------------------------------------------------------ per-collider answers

    internal Bounds BoundsOf(Collider2D c)
    {
        SyncTransforms();
        var z = c.transform.position.Z;
        if (c.fixtures.Count == 0 || c.body is null) return new Bounds(c.transform.position, Vector3.Zero);
        c.body.GetTransform(out var xf);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var f in c.fixtures)
        {
            f.Shape.ComputeAABB(out var box, ref xf, 0);
            minX = MathF.Min(minX, box.LowerBound.X);
            minY = MathF.Min(minY, box.LowerBound.Y);
            maxX = MathF.Max(maxX, box.UpperBound.X);
            maxY = MathF.Max(maxY, box.UpperBound.Y);
        }
        return new Bounds(new Vector3((minX + maxX) / 2, (minY + maxY) / 2, z), new Vector3(maxX - minX, maxY - minY, 0));
    }

    internal bool ColliderContains(Collider2D c, Vector2 point)
    {
        SyncTransforms();
        var p = point.ToAether();
        if (c is ChainCollider2D chain) return ChainGeometry.Contains(chain, p);
        foreach (var f in c.fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    internal bool IsTouching(Collider2D a, Collider2D b) => contacts.IsTouching(a, b);

    internal bool IsTouching(Rigidbody2D rb, Collider2D other)
    {
        foreach (var c in rb.attached)
            if (contacts.IsTouching(c, other)) return true;
        return false;
    }
}
