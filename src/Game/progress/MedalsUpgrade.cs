using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>A flying medal icon: closes 12% of the way to its target each frame and is gone within 0.6 units of it.</summary>
public class MedalsUpgrade : Component
{
    public const float Llegada = 0.6f;
    public const float Z = -7.98f;

    public float velocity;
    public Transform? posDestino;
    public Vector3 destino;

    public override void Awake() => velocity = 0.12f;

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
