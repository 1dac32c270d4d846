using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A healing piece: adds health to whichever pig it touches; the pig's own cap applies later.</summary>
public class MetrallaSanacion : Component
{
    public float timeDestroy = 4f;
    public float damage = 5f;
    public CamaraSeguimiento? scriptCam;
    public SistemaTurnos? scriptTurn;

    public override void Awake()
    {
        scriptCam = FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();
        scriptTurn = FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        var force = ShrapnelLaunch.Draw(Random, out _);
        GetComponent<Rigidbody2D>()?.AddForce(force, ForceMode2D.Force);
        Destroy(entity, timeDestroy);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider.entity;
        if (other.CompareTag("Player"))
        {
            var dp = other.GetComponent<DisparoPlayer>();
            if (dp != null) dp.vida += damage;
        }
        else if (other.CompareTag("Enemy"))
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
