using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// What a contact callback is told, seen from the receiving side: <see cref="collider"/> is the OTHER
/// collider, <see cref="otherCollider"/> the receiver's own. One instance per side of a touching pair
/// is reused from step to step, so copy what you need to keep.
/// </summary>
public sealed class Collision2D
{
    private static readonly ContactPoint2D[] none = Array.Empty<ContactPoint2D>();

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; internal set; } = null!;
    /// <summary>The receiver's own collider.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;
    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody2D? rigidbody { get; internal set; }
    /// <summary>The receiver's body, if it has one.</summary>
    public Rigidbody2D? otherRigidbody { get; internal set; }
    /// <summary>Own velocity minus the other's, in units per second (for an enter: just before the step that made the contact).</summary>
    public Vector2 relativeVelocity { get; internal set; }
    /// <summary>Contact points (empty in an exit).</summary>
    public ContactPoint2D[] contacts { get; internal set; } = none;
    public int contactCount => contacts.Length;

    public Entity entity => collider.entity;
    public Entity gameObject => collider.entity;
    public Transform transform => collider.transform;

    public ContactPoint2D GetContact(int index) => contacts[index];

    // Arrays for the usual one or two points, reused so steady contact delivers without allocating.
    private ContactPoint2D[]? one, two;

    internal ContactPoint2D[] ArrayFor(int n) => n switch
    {
        0 => none,
        1 => one ??= new ContactPoint2D[1],
        2 => two ??= new ContactPoint2D[2],
        _ => contacts.Length == n && !ReferenceEquals(contacts, one) && !ReferenceEquals(contacts, two) ? contacts : new ContactPoint2D[n],
    };

    internal void Clear()
    {
        collider = otherCollider = null!;
        rigidbody = otherRigidbody = null;
        if (one is not null) one[0] = default;
        if (two is not null) two[0] = two[1] = default;
        contacts = none;
    }
}
