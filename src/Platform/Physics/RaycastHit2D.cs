using System.Numerics;

namespace Brambleton.Platform;

/// <summary>A ray's hit; converts to false when nothing was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    /// <summary>Where the ray met the surface (the origin when it started inside the collider).</summary>
    public Vector2 point;
    public Vector2 normal;
    /// <summary>World units from the origin.</summary>
    public float distance;
    /// <summary>Distance as a fraction of the cast length.</summary>
    public float fraction;

    public readonly Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public readonly Transform? transform => collider?.transform;
    public readonly Entity? entity => collider?.entity;

    public static implicit operator bool(RaycastHit2D h) => h.collider is not null;
}
