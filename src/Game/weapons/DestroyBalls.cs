using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The stone and the bullet: hurt the pig they touch, else end after a few bounces or a time-out.</summary>
public class DestroyBalls : Component
{
    public bool esBellota;
    public Template? particulas;
    public bool esBala;
    public Template? sonidoBala;
    public int numChoques = 4;
    public float damage = 5f;
    public SistemaTurnos? scriptTurn;
    public float crono;
    public float timeMax = 15f;
    public int OnGround;

    private bool acabado;

    public override void Awake() => scriptTurn = FindWithTag("turnos")?.GetComponent<SistemaTurnos>();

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

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (acabado) return;
        OnGround++;
        var other = collision.collider.entity;
        if (other.CompareTag("Player"))
        {
            var dp = other.GetComponent<DisparoPlayer>();
            if (dp != null) PigDamage.Hurt(dp, damage);
            End();
        }
        else if (other.CompareTag("Enemy"))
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
