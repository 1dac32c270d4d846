using System.Numerics;

namespace Brambleton.Platform;

/// <summary>One point where two colliders touch, in world units; the normal points from the other collider towards this one.</summary>
public readonly struct ContactPoint2D
{
    public Vector2 point { get; }
    public Vector2 normal { get; }
    /// <summary>The other collider.</summary>
    public Collider2D collider { get; }
    /// <summary>The collider that received the callback.</summary>
    public Collider2D otherCollider { get; }

    internal ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }
}
