using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The enemy pigs' grenade: explodes a random short time after it lands.</summary>
public class GranadaEnemigo : Component
{
    public Template? chispas;
    public Template? metralla;
    public float timeExploit;

    private bool explotada;

    public override void Awake() => timeExploit = Random.Range(0f, 2f);

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var tag = collision.collider.entity.tag;
        if (tag is "Player" or "ground" or "rocks" or "destr") Invoke(nameof(ExplotarGranada), timeExploit);
        else if (tag == "Enemy") Invoke(nameof(ExplotarGranada), 2f * timeExploit);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.entity.CompareTag("Player")) Invoke(nameof(ExplotarGranada), timeExploit);
    }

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
