using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Brambleton.Platform;

/// <summary>
/// A rigid body. Its Aether body exists while the component is enabled on an active entity; before
/// that (inside a spawn, for instance) every setting, velocity, force and impulse is kept here and
/// handed over when the body is made. The physics owns the entity's position and rotation about z
/// while it is simulated; moving the transform by code teleports the body at the next step.
/// Units: metres (world units), seconds, kilograms; angles in degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation;
    private bool _simulated = true;
    private bool _useAutoMass;
    private CollisionDetectionMode2D _collisionDetection = CollisionDetectionMode2D.Discrete;
    private bool sleepWanted;

    internal Body? body;
    /// <summary>Colliders whose fixtures sit on this body.</summary>
    internal readonly List<Collider2D> attached = new();
    /// <summary>Transform version at the last sync with the body; a different value means code moved it.</summary>
    internal long syncedVersion;
    internal Vector2 writtenPosition;
    internal float writtenAngle;
    internal Vector2 pendingForce;
    internal float pendingTorque;
    internal bool hasMoveTarget;
    internal Vector2 moveTarget;
    internal bool hasRotationTarget;
    internal float rotationTarget;
    internal Vector2 velocityBeforeStep;
    internal float angularVelocityBeforeStep;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (body is null) return;
            body.BodyType = AetherMath.ToAether(value);
            ApplyMass();
        }
    }

    /// <summary>Kinematic when true, dynamic when false.</summary>
    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Units per second.</summary>
    public Vector2 velocity
    {
        get => body is null ? _velocity : body.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (body is not null) body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => body is null ? _angularVelocity : body.AngularVelocity * MathUtil.Rad2Deg;
        set
        {
            _angularVelocity = value;
            if (body is not null) body.AngularVelocity = value * MathUtil.Deg2Rad;
        }
    }

    /// <summary>Multiplies the world gravity for this body: 0 floats, 0.3 falls at 0.3 × g.</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (body is not null) body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>
    /// Kilograms. Independent of the colliders' size unless <see cref="useAutoMass"/> is set, so a
    /// force tuned for a body gives the same push whatever its shape.
    /// </summary>
    public float mass
    {
        get => _useAutoMass && body is not null ? body.Mass : _mass;
        set
        {
            _mass = MathF.Max(1e-4f, value);
            ApplyMass();
        }
    }

    /// <summary>Take the mass from the colliders' area × <see cref="Collider2D.density"/>.</summary>
    public bool useAutoMass
    {
        get => _useAutoMass;
        set
        {
            _useAutoMass = value;
            ApplyMass();
        }
    }

    /// <summary>Linear damping per second (0: none).</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0, value);
            if (body is not null) body.LinearDamping = _drag;
        }
    }

    /// <summary>Angular damping per second.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0, value);
            if (body is not null) body.AngularDamping = _angularDrag;
        }
    }

    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (body is null) return;
            body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>False takes the body and its colliders out of the world (no contacts, no queries) but keeps them.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (body is not null) body.Enabled = value;
        }
    }

    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            if (body is not null) body.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    /// <summary>World position of the body.</summary>
    public Vector2 position
    {
        get => body is null ? transform.position.XY() : body.Position.ToNumerics();
        set
        {
            var p = transform.position;
            transform.position = new Vector3(value.X, value.Y, p.Z);
            if (body is not null) engine.Physics2D.PushTransform(this);
        }
    }

    /// <summary>Degrees about the view axis.</summary>
    public float rotation
    {
        get => (body is null ? AetherMath.ZAngle(transform) : body.Rotation) * MathUtil.Rad2Deg;
        set
        {
            var e = transform.eulerAngles;
            e.Z = value;
            transform.eulerAngles = e;
            if (body is not null) engine.Physics2D.PushTransform(this);
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step (a kinematic body sweeps there and pushes what it meets).</summary>
    public void MovePosition(Vector2 target)
    {
        hasMoveTarget = true;
        moveTarget = target;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> during the next step.</summary>
    public void MoveRotation(float degrees)
    {
        hasRotationTarget = true;
        rotationTarget = degrees;
    }

    /// <summary>
    /// <see cref="ForceMode2D.Force"/>: acts during the next physics step only, then is cleared.
    /// <see cref="ForceMode2D.Impulse"/>: velocity changes now by force / mass.
    /// Only dynamic bodies respond.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (body is not null) body.ApplyLinearImpulse(force.ToAether());
            else _velocity += force / _mass;
            return;
        }
        if (body is not null) body.ApplyForce(force.ToAether());
        else pendingForce += force;
    }

    /// <summary>A force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (body is null)
        {
            AddForce(force, mode);
            return;
        }
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(force.ToAether(), point.ToAether());
        else body.ApplyForce(force.ToAether(), point.ToAether());
    }

    /// <summary>Torque in newton-metres (counter-clockwise positive), for one step or as an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (body is null)
        {
            if (mode == ForceMode2D.Force) pendingTorque += torque;
            return;
        }
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    /// <summary>Stops the body and lets it rest until something touches it, a force wakes it or <see cref="WakeUp"/>.</summary>
    public void Sleep()
    {
        sleepWanted = true;
        if (body is not null) body.Awake = false;
    }

    public void WakeUp()
    {
        sleepWanted = false;
        if (body is not null) body.Awake = true;
    }

    public bool IsSleeping() => body is null ? sleepWanted : !body.Awake;
    public bool IsAwake() => !IsSleeping();

    /// <summary>Touching <paramref name="other"/> now (as of the last step).</summary>
    public bool IsTouching(Collider2D other) => engine.Physics2D.IsTouching(this, other);

    // ------------------------------------------------------------------ body life

    internal override void PlatformEnable() => engine.Physics2D.AddRigidbody(this);
    internal override void PlatformDisable() => engine.Physics2D.RemoveRigidbody(this);
    internal override void PlatformDestroy() => engine.Physics2D.RemoveRigidbody(this);

    /// <summary>Hands what was set before the body existed over to it.</summary>
    internal void Configure(Body b)
    {
        body = b;
        b.Tag = this;
        b.SleepingAllowed = true;
        b.LinearDamping = _drag;
        b.AngularDamping = _angularDrag;
        b.FixedRotation = _freezeRotation;
        b.IsBullet = _collisionDetection == CollisionDetectionMode2D.Continuous;
        b.IgnoreGravity = _gravityScale != 1f;
        b.LinearVelocity = _velocity.ToAether();
        b.AngularVelocity = _angularVelocity * MathUtil.Deg2Rad;
        b.Enabled = _simulated;
        ApplyMass();
        if (pendingForce != Vector2.Zero) b.ApplyForce(pendingForce.ToAether());
        if (pendingTorque != 0) b.ApplyTorque(pendingTorque);
        pendingForce = Vector2.Zero;
        pendingTorque = 0;
        if (sleepWanted) b.Awake = false;
    }

    /// <summary>Keeps the body's motion so a re-enabled body goes on as it was.</summary>
    internal void Release()
    {
        if (body is null) return;
        _velocity = body.LinearVelocity.ToNumerics();
        _angularVelocity = body.AngularVelocity * MathUtil.Rad2Deg;
        sleepWanted = !body.Awake && _bodyType == RigidbodyType2D.Dynamic;
        body = null;
    }

    /// <summary>
    /// Aether recomputes mass from the fixtures whenever one is added or removed; put ours back,
    /// scaling the rotational inertia with it so the shape still turns like itself.
    /// </summary>
    internal void ApplyMass()
    {
        if (body is null || body.BodyType != BodyType.Dynamic) return;
        body.ResetMassData();
        if (_useAutoMass) return;
        float m0 = body.Mass;
        float i0 = body.Inertia;
        var lc = body.LocalCenter;
        float d2 = lc.X * lc.X + lc.Y * lc.Y;
        float centralInertia = i0 - m0 * d2;
        body.Mass = _mass;
        if (!_freezeRotation && m0 > 0 && centralInertia > 0)
            body.Inertia = centralInertia * _mass / m0 + _mass * d2;
    }
}
