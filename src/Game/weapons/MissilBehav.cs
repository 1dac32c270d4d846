using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The missile: flies on its launch push and explodes on its first contact.</summary>
public class MissilBehav : Component
{
    /// <summary>Seconds the collider stays off, so the missile clears its own pig.</summary>
    public const float TiempoSinColision = 0.2f;

    /// <summary>Explosion spawned on impact; its blast hurts and ends the shot. Scene-set.</summary>
    public Template? exploefx;
    /// <summary>The missile's root entity, removed when its life time runs out. Scene-set.</summary>
    public Entity? autoprefab;
    /// <summary>Its circle collider, taken when created; off for the first 0.2 s.</summary>
    public CircleCollider2D? colider;
    /// <summary>Seconds since launch.</summary>
    public float activador;
    /// <summary>True until the collider has been switched on.</summary>
    public bool act = true;
    /// <summary>Life time in seconds; a missile that has hit nothing by then is removed and the shot ends.</summary>
    public float timetoDestroy = 8f;
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurn;

    private bool explotado;

    /// <summary>When created: switches the collider off and finds the turn system.</summary>
    public override void Awake()
    {
        colider = GetComponent<CircleCollider2D>();
        if (colider != null) colider.enabled = false;
        scriptTurn ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
    }

    /// <summary>Every frame: switches the collider on after 0.2 s, and ends the shot at the life time.</summary>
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

    /// <summary>The first contact spawns the explosion and removes the missile.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        // Two contacts in one step must not make two explosions.
        if (explotado) return;
        explotado = true;
        if (exploefx != null) Instantiate(exploefx, transform.position, Quaternion.Identity);
        Destroy(entity);
    }
}
