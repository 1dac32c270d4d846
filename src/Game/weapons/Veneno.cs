using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// The poison gas: every pig that walks into it is poisoned for the rest of the battle (it loses
/// health at each of its own shots). Being poisoned twice changes nothing. The shot ends after 7 s.
/// </summary>
public class Veneno : Component
{
    /// <summary>The turn system, found by the tag "turnos" when created; told of the end of the shot.</summary>
    public SistemaTurnos? scriptTurn;
    /// <summary>Its audio source, taken when created: the hiss, then the pop.</summary>
    public AudioSource? source;
    /// <summary>The hiss played while the gas hangs.</summary>
    public AudioClip? gas;
    /// <summary>The pop played when the gas ends.</summary>
    public AudioClip? pop;
    /// <summary>Its circle collider, taken when created; off for the first half second.</summary>
    public CircleCollider2D? colid;

    /// <summary>When created: switches the collider off until "ActivarColider", starts the hiss and schedules "End" 7 s later.</summary>
    public override void Awake()
    {
        colid = GetComponent<CircleCollider2D>();
        if (colid != null) colid.enabled = false;
        Invoke(nameof(ActivarColider), 0.5f);
        source = GetComponent<AudioSource>();
        scriptTurn ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        Invoke(nameof(End), 7f);
        if (source != null)
        {
            source.clip = gas;
            source.Play();
        }
    }

    /// <summary>Reached as the delayed call by this name, 0.5 s after creation: switches the collider on.</summary>
    public void ActivarColider()
    {
        if (colid != null) colid.enabled = true;
    }

    private readonly EntradasPorEntidad dentro = new();

    /// <summary>A collider leaving the gas; a pig that has left counts again when it walks back in.</summary>
    public override void OnTriggerExit2D(Collider2D other) => dentro.Sale(other);

    /// <summary>A pig walking in is poisoned for the rest of the battle and gets the hurt look; no health is taken here.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        var e = other.entity;
        if (!dentro.Entra(other)) return;
        bool multi = scriptTurn != null && scriptTurn.Multijugador;
        if (e.CompareTag(Tags.Player) || (e.CompareTag(Tags.Enemy) && multi))
        {
            var p = e.GetComponent<DisparoPlayer>();
            if (p == null) return;
            p.envenenado = true;
            p.scriptcerdo?.animator?.SetBool("Daño", true);
            p.RecoverDamage();
        }
        else if (e.CompareTag(Tags.Enemy))
        {
            var en = e.GetComponent<Enemigo>();
            if (en == null) return;
            en.envenenado = true;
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
