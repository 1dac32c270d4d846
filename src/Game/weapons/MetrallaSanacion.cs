using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A healing piece: adds health to whichever pig it touches; the pig's own cap applies later.</summary>
public class MetrallaSanacion : Component
{
    /// <summary>Life time in seconds, unless it touches a pig first.</summary>
    public float timeDestroy = 4f;
    /// <summary>Health points given to the pig it touches; the pig's own cap applies later.</summary>
    public float damage = 5f;
    /// <summary>The battle camera, found by the tag "MainCamera" when created; turned to the healed pig.</summary>
    public CamaraSeguimiento? scriptCam;
    /// <summary>The turn system, found by the tag "turnos" when created; read for the two-team match.</summary>
    public SistemaTurnos? scriptTurn;

    /// <summary>When created: throws the piece out by a drawn launch case and schedules its removal.</summary>
    public override void Awake()
    {
        scriptCam = FindWithTag(Tags.MainCamera)?.GetComponent<CamaraSeguimiento>();
        scriptTurn = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        var force = ShrapnelLaunch.Draw(Random, out _);
        GetComponent<Rigidbody2D>()?.AddForce(force, ForceMode2D.Force);
        Destroy(entity, timeDestroy);
    }

    /// <summary>Touching any pig heals it, points the camera at it and removes the piece.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider.entity;
        if (other.CompareTag(Tags.Player))
        {
            var dp = other.GetComponent<DisparoPlayer>();
            if (dp != null) dp.vida += damage;
        }
        else if (other.CompareTag(Tags.Enemy))
        {
            if (scriptTurn != null && scriptTurn.Multijugador)
            {
                var dp = other.GetComponent<DisparoPlayer>();
                if (dp != null) dp.vida += damage;
            }
            else
            {
                var en = other.GetComponent<Enemigo>();
                if (en != null) en.vida += damage;
            }
        }
        else
        {
            return;
        }
        if (scriptCam != null)
        {
            scriptCam.movimiento = true;
            scriptCam.target = other.transform;
        }
        Destroy(entity);
    }
}
