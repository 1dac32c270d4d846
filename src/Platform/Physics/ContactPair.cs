using System.Numerics;

namespace Brambleton.Platform;

/// <summary>Two colliders seen touching (or overlapping, for a trigger pair), kept from step to step to tell enter, stay and exit apart.</summary>
internal sealed class ContactPair
{
    public Collider2D a = null!;
    public Collider2D b = null!;
    public bool trigger;
    /// <summary>The step in which the pair was last seen touching.</summary>
    public int stamp;
    public bool entered;
    /// <summary>Bodies the colliders rode on when last seen (the exit still reaches them after a collider is gone).</summary>
    public Rigidbody2D? rbA, rbB;
    /// <summary>From a towards b.</summary>
    public Vector2 normal;
    /// <summary>Velocity of a minus velocity of b.</summary>
    public Vector2 relativeVelocity;
    public readonly List<Vector2> points = new();
    public Collision2D? forA, forB;

    /// <summary>Pairs are pooled: a bouncing ball makes and ends one per bounce.</summary>
    public void Reset(Collider2D first, Collider2D second, bool isTrigger)
    {
        a = first;
        b = second;
        trigger = isTrigger;
        stamp = 0;
        entered = false;
        rbA = rbB = null;
        normal = relativeVelocity = Vector2.Zero;
        points.Clear();
    }

    /// <summary>Lets go of the colliders so a pooled pair keeps nothing alive.</summary>
    public void Clear()
    {
        a = b = null!;
        rbA = rbB = null;
        forA?.Clear();
        forB?.Clear();
    }
}
