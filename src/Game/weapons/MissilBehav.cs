using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The missile: flies on its launch push and explodes on its first contact.</summary>
public class MissilBehav : Component
{
    /// <summary>The collider stays off this long so the missile clears its own pig.</summary>
    public const float TiempoSinColision = 0.2f;

    public Template? exploefx;
    public Entity? autoprefab;
    public CircleCollider2D? colider;
    public float activador;
    public bool act = true;
    public float timetoDestroy = 8f;
    public SistemaTurnos? scriptTurn;

    private bool explotado;

    public override void Awake()
    {
        colider = GetComponent<CircleCollider2D>();
        if (colider != null) colider.enabled = false;
        scriptTurn ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
    }

    public override void Update()
    {
        if (activador <= TiempoSinColision)
        {
            activador += Time.deltaTime;
            return;
        }
        if (act)
        {
            if (colider != null) colider.enabled = true;
            act = false;
        }
        activador += Time.deltaTime;
        if (activador > timetoDestroy && !explotado)
        {
            explotado = true;
            Destroy(autoprefab ?? entity);
            scriptTurn?.FuncionCorrutina();
        }
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        // Two contacts in one step must not make two explosions.
        if (explotado) return;
        explotado = true;
        if (exploefx != null) Instantiate(exploefx, transform.position, Quaternion.Identity);
        Destroy(entity);
    }
}
