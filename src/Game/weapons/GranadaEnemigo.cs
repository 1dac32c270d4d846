using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The enemy pigs' grenade: explodes a random short time after it lands.</summary>
public class GranadaEnemigo : Component
{
    /// <summary>Spark effect spawned when it explodes.</summary>
    public Template? chispas;
    /// <summary>Explosion template spawned when it explodes; its blast hurts and ends the shot.</summary>
    public Template? metralla;
    /// <summary>Fuse in seconds after a contact, drawn between 0 and 2 when created; twice as long after touching an enemy pig.</summary>
    public float timeExploit;

    private bool explotada;

    /// <summary>When created: draws the fuse.</summary>
    public override void Awake() => timeExploit = Random.Range(0f, 2f);

    /// <summary>Touching a pig, "ground", "rocks" or a breakable lights the fuse; each contact schedules one more call.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var tag = collision.collider.entity.tag;
        if (tag is Tags.Player or Tags.Ground or Tags.Rocks or Tags.Destr) Invoke(nameof(ExplotarGranada), timeExploit);
        else if (tag == Tags.Enemy) Invoke(nameof(ExplotarGranada), 2f * timeExploit);
    }

    /// <summary>Entering the trigger zone of a side-one pig lights the fuse too.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.entity.CompareTag(Tags.Player)) Invoke(nameof(ExplotarGranada), timeExploit);
    }

    /// <summary>Reached only as a delayed call by this name: spawns the sparks and the explosion and removes the grenade, once.</summary>
    public void ExplotarGranada()
    {
        // Two contacts in one physics step fall due in the same frame, before the grenade is gone.
        if (explotada) return;
        explotada = true;
        var p = transform.position;
        if (chispas != null) Instantiate(chispas, p, Quaternion.Identity);
        if (metralla != null) Instantiate(metralla, p, Quaternion.Identity);
        Destroy(entity);
    }
}
