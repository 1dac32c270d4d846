using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A shrapnel piece (or, with <see cref="napal"/>, a burning drop) that hurts the pig it touches.</summary>
public class Metralla : Component
{
    /// <summary>Life time in seconds, unless it hits a pig first.</summary>
    public float timeDestroy = 4f;
    /// <summary>Health points taken from the pig it touches.</summary>
    public float damage = 3f;
    /// <summary>A burning napalm drop: it gets no launch push and falls straight. Scene-set.</summary>
    public bool napal;
    /// <summary>The battle camera, found by the tag "MainCamera" when created; turned to a pig hit while the shot's end runs.</summary>
    public CamaraSeguimiento? scriptCam;
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurn;
    /// <summary>Launch case drawn when created: 1 to 5, or 0 for a napalm drop.</summary>
    public int caso;

    /// <summary>When created: throws the piece out by a drawn launch case (napalm falls) and schedules its removal.</summary>
    public override void Awake()
    {
        scriptCam = FindWithTag(Tags.MainCamera)?.GetComponent<CamaraSeguimiento>();
        scriptTurn = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        if (napal)
        {
            caso = 0;
        }
        else
        {
            var force = ShrapnelLaunch.Draw(Random, out caso);
            GetComponent<Rigidbody2D>()?.AddForce(force, ForceMode2D.Force);
        }
        Destroy(entity, timeDestroy);
    }

    /// <summary>Touching a pig hurts it (a camouflaged enemy pig is only uncovered) and removes the piece; other contacts leave it lying.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider.entity;
        bool corrutina = scriptTurn != null && scriptTurn.corrutinaOn;
        if (other.CompareTag(Tags.Player))
        {
            var dp = other.GetComponent<DisparoPlayer>();
            if (dp != null)
            {
                PigDamage.Hurt(dp, damage);
                if (corrutina && dp.vida > 0) Look(other);
            }
            Destroy(entity);
        }
        else if (other.CompareTag(Tags.Enemy))
        {
            if (scriptTurn != null && scriptTurn.Multijugador)
            {
                var dp = other.GetComponent<DisparoPlayer>();
                if (dp != null)
                {
                    PigDamage.Hurt(dp, damage);
                    if (corrutina && dp.vida > 0) Look(other);
                }
                Destroy(entity);
                return;
            }
            var en = other.GetComponent<Enemigo>();
            if (en == null) return;
            if (en.Camuflaje)
            {
                en.QuitarCamuflaje();
                Destroy(entity);
                return;
            }
            PigDamage.Hurt(en, damage);
            if (corrutina && en.vida > 0) Look(other);
            Destroy(entity);
        }
    }

    private void Look(Entity pig)
    {
        if (scriptCam == null) return;
        scriptCam.movimiento = true;
        scriptCam.target = pig.transform;
    }
}
