using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The gas of the precision bomb: every enemy that walks into it aims worse; the shot ends after 7 s.</summary>
public class BombaPrecision : Component
{
    /// <summary>Aiming error added to an enemy at each entry into the gas.</summary>
    public const float ErrorPorEntrada = 5f;

    /// <summary>The turn system, found by the tag "turnos" when created; told of the end of the shot.</summary>
    public SistemaTurnos? scriptTurn;
    /// <summary>Its audio source, taken when created: the hiss, then the pop.</summary>
    public AudioSource? source;
    /// <summary>The hiss played while the gas hangs.</summary>
    public AudioClip? gas;
    /// <summary>The pop played when the gas ends.</summary>
    public AudioClip? pop;

    /// <summary>When created: finds the turn system, starts the hiss and schedules "End" 7 s later (a delayed call by that name).</summary>
    public override void Awake()
    {
        scriptTurn ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        source = GetComponent<AudioSource>();
        Invoke(nameof(End), 7f);
        if (source != null)
        {
            source.clip = gas;
            source.Play();
        }
    }

    private readonly EntradasPorEntidad dentro = new();

    /// <summary>A collider leaving the gas; a pig that has left counts again when it walks back in.</summary>
    public override void OnTriggerExit2D(Collider2D other) => dentro.Sale(other);

    /// <summary>A pig walking in: a side-one pig only gets the hurt look, an enemy pig's aiming error grows.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        var e = other.entity;
        if (!dentro.Entra(other)) return;
        if (e.CompareTag(Tags.Player))
        {
            var p = e.GetComponent<DisparoPlayer>();
            if (p == null) return;
            p.scriptcerdo?.animator?.SetBool("Daño", true);
            p.RecoverDamage();
        }
        else if (e.CompareTag(Tags.Enemy))
        {
            // A team-two pig of a two-team match carries no Enemigo and is left alone.
            var en = e.GetComponent<Enemigo>();
            if (en == null) return;
            en.offPrecision += ErrorPorEntrada;
            en.CerdoAnim?.SetBool("damage", true);
        }
    }

    /// <summary>Reached as the delayed call "End": plays the pop, ends the shot and removes the gas 0.2 s later.</summary>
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
