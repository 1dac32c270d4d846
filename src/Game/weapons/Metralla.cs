using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A shrapnel piece (or, with <see cref="napal"/>, a burning drop) that hurts the pig it touches.</summary>
public class Metralla : Component
{
    public float timeDestroy = 4f;
    public float damage = 3f;
    public bool napal;
    public CamaraSeguimiento? scriptCam;
    public SistemaTurnos? scriptTurn;
    public int caso;

    public override void Awake()
    {
        scriptCam = FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();
        scriptTurn = FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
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

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider.entity;
        bool corrutina = scriptTurn != null && scriptTurn.corrutinaOn;
        if (other.CompareTag("Player"))
        {
            var dp = other.GetComponent<DisparoPlayer>();
            if (dp != null)
            {
                PigDamage.Hurt(dp, damage);
                if (corrutina && dp.vida > 0) Look(other);
            }
            Destroy(entity);
        }
        else if (other.CompareTag("Enemy"))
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
