using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Brambleton.Platform;

/// <summary>
/// A shape in the physics world. It rides on the body of the nearest <see cref="Rigidbody2D"/> on its
/// entity or an ancestor (placed by the relative transform and the lossy scale), else on a static
/// body of its own. Shape changes (size, offset, trigger flag, scale) are rebuilt before the next step
/// or query; disabling the collider takes it out of the world at once and its touching pairs get
/// their exit callbacks at the next step.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _density = 1f;
    private float _friction = 0.4f;
    private float _bounciness;

    internal readonly List<Fixture> fixtures = new();
    /// <summary>The body holding the fixtures (a rigidbody's, or <see cref="ownBody"/>).</summary>
    internal Body? body;
    /// <summary>The static body used when no rigidbody carries this collider.</summary>
    internal Body? ownBody;
    internal Rigidbody2D? carrier;
    internal bool dirty;
    internal long syncedVersion;
    /// <summary>Placement relative to the body at the last build: position, angle, lossy scale.</summary>
    internal Vector2 placedPosition;
    internal float placedAngle;
    internal Vector2 placedScale;
    internal int queryStamp;
    internal int worldIndex = -1;

    /// <summary>A trigger reports overlaps (OnTrigger…) and lets bodies pass.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Shape centre in the entity's local space (before scale).</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            if (_offset == value) return;
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Kilograms per square unit; counts only for a body with <see cref="Rigidbody2D.useAutoMass"/>.</summary>
    public float density
    {
        get => _density;
        set
        {
            _density = MathF.Max(0, value);
            ShapeChanged();
        }
    }

    /// <summary>Coulomb friction (0 ice, 1 rubber).</summary>
    public float friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0, value);
            foreach (var f in fixtures) f.Friction = _friction;
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            foreach (var f in fixtures) f.Restitution = _bounciness;
        }
    }

    /// <summary>The nearest enabled rigidbody on this entity or above it, or null.</summary>
    public Rigidbody2D? attachedRigidbody => FindCarrier();

    /// <summary>World extent of the shape (empty at the entity's position while the collider is off).</summary>
    public Bounds bounds => engine.Physics2D.BoundsOf(this);

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => engine.Physics2D.ColliderContains(this, point);

    /// <summary>Touching <paramref name="other"/> now (as of the last step).</summary>
    public bool IsTouching(Collider2D other) => engine.Physics2D.IsTouching(this, other);

    /// <summary>Adds the shapes in the entity's local space; <see cref="ShapeBuilder"/> scales and places them.</summary>
    internal abstract void Build(ShapeBuilder builder);

    /// <summary>Subclasses call this when their geometry changes.</summary>
    internal void ShapeChanged()
    {
        if (enabledCalled && !destroyed) engine.Physics2D.MarkDirty(this);
    }

    internal Rigidbody2D? FindCarrier()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            foreach (var c in t.entity.components)
                if (c is Rigidbody2D rb && !rb.destroyed && rb.body is not null) return rb;
        }
        return null;
    }

    internal override void PlatformEnable() => engine.Physics2D.AddCollider(this);
    internal override void PlatformDisable() => engine.Physics2D.RemoveCollider(this);
    internal override void PlatformDestroy() => engine.Physics2D.RemoveCollider(this);
}
