using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// The poison gas: every pig that walks into it is poisoned for the rest of the battle (it loses
/// health at each of its own shots). Being poisoned twice changes nothing. The shot ends after 7 s.
/// </summary>
public class Veneno : Component
{
    public SistemaTurnos? scriptTurn;
    public AudioSource? source;
    public AudioClip? gas;
    public AudioClip? pop;
    public CircleCollider2D? colid;

    public override void Awake()
    {
        colid = GetComponent<CircleCollider2D>();
        if (colid != null) colid.enabled = false;
        Invoke("ActivarColider", 0.5f);
        source = GetComponent<AudioSource>();
        scriptTurn ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        Invoke("End", 7f);
        if (source != null)
        {
            source.clip = gas;
            source.Play();
        }
    }

    public void ActivarColider()
    {
        if (colid != null) colid.enabled = true;
    }

    private readonly EntradasPorEntidad dentro = new();

    public override void OnTriggerExit2D(Collider2D other) => dentro.Sale(other);

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var e = other.entity;
        if (!dentro.Entra(other)) return;
        bool multi = scriptTurn != null && scriptTurn.Multijugador;
        if (e.CompareTag("Player") || (e.CompareTag("Enemy") && multi))
        {
            var p = e.GetComponent<DisparoPlayer>();
            if (p == null) return;
            p.envenenado = true;
            p.scriptcerdo?.animator?.SetBool("Daño", true);
            p.RecoverDamage();
        }
        else if (e.CompareTag("Enemy"))
        {
            var en = e.GetComponent<Enemigo>();
            if (en == null) return;
            en.envenenado = true;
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
