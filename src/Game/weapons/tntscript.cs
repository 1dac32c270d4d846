#pragma warning disable CS8981 // the class name is the scenes' own
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>An explosive crate: a shot or a nearby blast sets it off.</summary>
public class tntscript : Component
{
    /// <summary>Spark effect spawned when the crate explodes.</summary>
    public Template? chispas;
    /// <summary>Explosion template spawned when the crate explodes.</summary>
    public Template? metralla;
    /// <summary>A second blast template spawned with it.</summary>
    public Template? explomov;
    /// <summary>Its box collider, taken when created; switched off when a blast sets the crate off, so that blast does not find it again.</summary>
    public BoxCollider2D? box;

    private bool explotado;

    /// <summary>When created: takes the box collider.</summary>
    public override void Awake() => box = GetComponent<BoxCollider2D>();

    /// <summary>A shot (tag "Bala") touching the crate sets it off.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.collider.entity.CompareTag(Tags.Bala)) Explota();
    }

    /// <summary>Called by a blast that finds the crate: takes it out of later blasts, then sets it off.</summary>
    public void destruir()
    {
        // Out of the world first, so the crate's own blast does not find it again.
        if (box != null) box.enabled = false;
        Explota();
    }

    private void Explota()
    {
        if (explotado) return;
        explotado = true;
        var p = transform.position;
        if (chispas != null) Instantiate(chispas, p, Quaternion.Identity);
        if (metralla != null) Instantiate(metralla, p, Quaternion.Identity);
        if (explomov != null) Instantiate(explomov, p, Quaternion.Identity);
        Destroy(entity);
    }
}
