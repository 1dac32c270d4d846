using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The gas of the precision bomb: every enemy that walks into it aims worse; the shot ends after 7 s.</summary>
public class BombaPrecision : Component
{
    /// <summary>Aiming error added to an enemy at each entry into the gas.</summary>
    public const float ErrorPorEntrada = 5f;

    public SistemaTurnos? scriptTurn;
    public AudioSource? source;
    public AudioClip? gas;
    public AudioClip? pop;

    public override void Awake()
    {
        scriptTurn ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        source = GetComponent<AudioSource>();
        Invoke("End", 7f);
        if (source != null)
        {
            source.clip = gas;
            source.Play();
        }
    }

    private readonly EntradasPorEntidad dentro = new();

    public override void OnTriggerExit2D(Collider2D other) => dentro.Sale(other);

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var e = other.entity;
        if (!dentro.Entra(other)) return;
        if (e.CompareTag("Player"))
        {
            var p = e.GetComponent<DisparoPlayer>();
            if (p == null) return;
            p.scriptcerdo?.animator?.SetBool("Daño", true);
            p.RecoverDamage();
        }
        else if (e.CompareTag("Enemy"))
        {
            // A team-two pig of a two-team match carries no Enemigo and is left alone.
            var en = e.GetComponent<Enemigo>();
            if (en == null) return;
            en.offPrecision += ErrorPorEntrada;
            en.CerdoAnim?.SetBool("damage", true);
        }
    }

    public void End()
    {
        if (source != null)
        {
            source.Stop();
            source.clip = pop;
            source.Play();
        }
        scriptTurn?.FuncionCorrutina();
        Destroy(entity, 0.2f);
    }
}
