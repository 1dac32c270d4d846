using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The sedative dart: puts the pig it hits to sleep (it loses its next turn) and hurts it a little.</summary>
public class Sedante : Component
{
    public SistemaTurnos? scriptTurn;
    public float damage = 2f;
    public CircleCollider2D? collid;
    public Template? Ronquido;
    public AudioSource? source;
    public AudioClip? pop;

    private bool clavado;

    public override void Awake()
    {
        scriptTurn ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        source = GetComponent<AudioSource>();
        collid = GetComponent<CircleCollider2D>();
        Invoke("End", 6f);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (clavado) return;
        var e = collision.gameObject;
        bool multi = scriptTurn != null && scriptTurn.Multijugador;
        float vida;
        if (e.CompareTag("Player") || (e.CompareTag("Enemy") && multi))
        {
            var p = e.GetComponent<DisparoPlayer>();
            if (p == null) return;
            p.dormido = true;
            p.vida -= damage;
            p.scriptcerdo?.animator?.SetBool("Daño", true);
            p.RecoverDamage();
            vida = p.vida;
        }
        else if (e.CompareTag("Enemy"))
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
