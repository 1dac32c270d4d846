#pragma warning disable CS8981 // the class name is the scenes' own
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>An explosive crate: a shot or a nearby blast sets it off.</summary>
public class tntscript : Component
{
    public Template? chispas;
    public Template? metralla;
    public Template? explomov;
    public BoxCollider2D? box;

    private bool explotado;

    public override void Awake() => box = GetComponent<BoxCollider2D>();

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.collider.entity.CompareTag("Bala")) Explota();
    }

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
