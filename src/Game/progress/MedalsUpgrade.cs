using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>A flying medal icon: closes 12% of the way to its target each frame and is gone within 0.6 units of it.</summary>
public class MedalsUpgrade : Component
{
    /// <summary>Distance to the target, in world units, at which the medal is gone.</summary>
    public const float Llegada = 0.6f;
    /// <summary>Depth of the flying medals, in world units.</summary>
    public const float Z = -7.98f;

    /// <summary>Fraction of the remaining way covered each frame.</summary>
    public float velocity;
    /// <summary>What the medal flies to; it stops when that is destroyed.</summary>
    public Transform? posDestino;
    /// <summary>The point it flies to this frame: the target's position at the medals' depth.</summary>
    public Vector3 destino;

    /// <summary>Sets the fraction per frame to 12%.</summary>
    public override void Awake() => velocity = 0.12f;

    /// <summary>Moves the medal towards its target and removes it on arrival.</summary>
    public override void Update()
    {
        var dest = posDestino;
        if (dest is null || dest.entity.isDestroyed) return;
        var d = dest.position;
        destino = new Vector3(d.X, d.Y, Z);
        // A fixed fraction per frame, whatever the frame time: the flight eases in.
        transform.position = Vector3.Lerp(transform.position, destino, velocity);
        var p = transform.position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(destino.X, destino.Y)) <= Llegada) Destroy(entity);
    }
}
