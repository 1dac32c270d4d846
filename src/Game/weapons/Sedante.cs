using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The sedative dart: puts the pig it hits to sleep (it loses its next turn) and hurts it a little.</summary>
public class Sedante : Component
{
    /// <summary>The turn system, found by the tag "turnos" when created; told of the end of the shot.</summary>
    public SistemaTurnos? scriptTurn;
    /// <summary>Health points the dart takes from the pig it hits.</summary>
    public float damage = 2f;
    /// <summary>Its circle collider, taken when created; switched off once the dart has struck.</summary>
    public CircleCollider2D? collid;
    /// <summary>Snoring effect spawned where a pig that survives the dart falls asleep.</summary>
    public Template? Ronquido;
    /// <summary>Its audio source, taken when created.</summary>
    public AudioSource? source;
    /// <summary>The pop played when the dart strikes or its time runs out.</summary>
    public AudioClip? pop;

    private bool clavado;

    /// <summary>When created: finds the turn system, source and collider, and schedules "End" 6 s later (a delayed call by that name).</summary>
    public override void Awake()
    {
        scriptTurn ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        source = GetComponent<AudioSource>();
        collid = GetComponent<CircleCollider2D>();
        Invoke(nameof(End), 6f);
    }

    /// <summary>The first pig hit falls asleep (it misses its next turn) and is hurt; the shot ends and the dart goes 0.2 s later.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (clavado) return;
        var e = collision.gameObject;
        bool multi = scriptTurn != null && scriptTurn.Multijugador;
        float vida;
        if (e.CompareTag(Tags.Player) || (e.CompareTag(Tags.Enemy) && multi))
        {
            var p = e.GetComponent<DisparoPlayer>();
            if (p == null) return;
            p.dormido = true;
            p.vida -= damage;
            p.scriptcerdo?.animator?.SetBool("Daño", true);
            p.RecoverDamage();
            vida = p.vida;
        }
        else if (e.CompareTag(Tags.Enemy))
        {
            var en = e.GetComponent<Enemigo>();
            if (en == null) return;
            en.dormido = true;
            en.vida -= damage;
            en.CerdoAnim?.SetBool("damage", true);
            vida = en.vida;
        }
        else
        {
            return;
        }
        clavado = true;
        Pop();
        scriptTurn?.FuncionCorrutina();
        if (vida > 0 && Ronquido != null) Instantiate(Ronquido, transform.position, Quaternion.Identity);
        Destroy(entity, 0.2f);
        if (collid != null) collid.enabled = false;
    }

    /// <summary>Reached as the delayed call "End": plays the pop, ends the shot and removes the dart 0.2 s later.</summary>
    public void End()
    {
        Pop();
        scriptTurn?.FuncionCorrutina();
        Destroy(entity, 0.2f);
    }

    private void Pop()
    {
        if (source == null) return;
        source.Stop();
        source.clip = pop;
        source.Play();
    }
}
