using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The stone and the bullet: hurt the pig they touch, else end after a few bounces or a time-out.</summary>
public class DestroyBalls : Component
{
    /// <summary>The shot is the stone (acorn): its break-up effect shows when it stops bouncing. Scene-set.</summary>
    public bool esBellota;
    /// <summary>Break-up effect of the stone. Scene-set.</summary>
    public Template? particulas;
    /// <summary>The shot is a bullet: its sound entity plays when it stops bouncing. Scene-set.</summary>
    public bool esBala;
    /// <summary>Sound entity of the bullet. Scene-set.</summary>
    public Template? sonidoBala;
    /// <summary>Contacts, with anything, after which the shot ends by itself.</summary>
    public int numChoques = 4;
    /// <summary>Health points a direct hit takes from a pig (half from a camouflaged enemy pig, which is uncovered).</summary>
    public float damage = 5f;
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurn;
    /// <summary>Seconds the shot has existed.</summary>
    public float crono;
    /// <summary>Seconds after which a shot still alive ends the turn.</summary>
    public float timeMax = 15f;
    /// <summary>Contacts counted so far.</summary>
    public int OnGround;

    private bool acabado;

    /// <summary>When created: finds the turn system.</summary>
    public override void Awake() => scriptTurn = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();

    /// <summary>Every frame: ends the turn at the time-out, or ends the shot once <c>numChoques</c> contacts are reached.</summary>
    public override void Update()
    {
        if (acabado) return;
        if (crono < timeMax)
        {
            crono += Time.deltaTime;
        }
        else
        {
            // The hand-over removes one "Bala"; with several in the field it might not be this one,
            // and a second call would switch sides twice.
            acabado = true;
            if (scriptTurn != null) scriptTurn.BotonTurno();
            Destroy(entity);
            return;
        }
        if (OnGround >= numChoques)
        {
            acabado = true;
            var p = transform.position;
            var at = new Vector3(p.X, p.Y, 0);
            if (esBellota && particulas != null) Instantiate(particulas, at, Quaternion.Identity);
            if (esBala && sonidoBala != null) Instantiate(sonidoBala, at, Quaternion.Identity);
            if (scriptTurn != null) scriptTurn.FuncionCorrutina();
            Destroy(entity);
        }
    }

    /// <summary>Each contact counts; touching a pig hurts it by <c>damage</c> and ends the shot.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (acabado) return;
        OnGround++;
        var other = collision.collider.entity;
        if (other.CompareTag(Tags.Player))
        {
            var dp = other.GetComponent<DisparoPlayer>();
            if (dp != null) PigDamage.Hurt(dp, damage);
            End();
        }
        else if (other.CompareTag(Tags.Enemy))
        {
            if (scriptTurn != null && scriptTurn.Multijugador)
            {
                var dp = other.GetComponent<DisparoPlayer>();
                if (dp != null) PigDamage.Hurt(dp, damage);
            }
            else if (other.GetComponent<Enemigo>() is { } en && en != null)
            {
                if (en.Camuflaje)
                {
                    en.QuitarCamuflaje();
                    en.vida += damage * -0.5f;
                }
                else
                {
                    en.vida -= damage;
                }
                PigDamage.SetDamageLook(en);
            }
            End();
        }
    }

    private void End()
    {
        acabado = true;
        if (scriptTurn != null) scriptTurn.FuncionCorrutina();
        Destroy(entity);
    }
}
