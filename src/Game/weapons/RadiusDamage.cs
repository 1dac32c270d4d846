using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// A blast: once, before its first frame, hurts and pushes every body in its circle on the layer
/// "EnemyLayer", then reports the end of the shot (unless it is a mine's).
/// </summary>
public class RadiusDamage : Component
{
    /// <summary>Blast radius in world units; pigs farther away take no damage. Set on the template.</summary>
    public float expRadius;
    /// <summary>The blast is a mine's: it hurts and pushes but does not end the shot.</summary>
    public bool mina;
    /// <summary>Push given to every body in the blast, a force for one physics step (a fifth of it on breakables). Set on the template.</summary>
    public float expForce;
    /// <summary>Health points taken at the blast centre, falling to 0 at <c>expRadius</c>.</summary>
    public float damage = 15f;
    /// <summary>The turn system, found by the tag "turnos" when the blast runs.</summary>
    public SistemaTurnos? scriptTurn;

    /// <summary>Before the first frame: hurts and pushes all in the circle, ends the shot (unless a mine's), and goes 5 s later.</summary>
    public override void Start()
    {
        scriptTurn = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        var st = scriptTurn;
        bool tutorial = st != null && st.Tutorial;
        bool dosEquipos = st != null && st.Multijugador;
        var here = transform.position;
        var hits = Physics2D.OverlapCircleAll(new Vector2(here.X, here.Y), expRadius, engine.Layers.GetMask(GameLayers.EnemyLayerName));
        foreach (var hit in hits)
        {
            if (hit == null || hit.isTrigger) continue;
            var b = hit.entity;
            var body = b.GetComponent<Rigidbody2D>();
            if (body == null) continue;
            var there = b.transform.position;
            float f = BlastRules.Factor(Vector3.Distance(here, there), expRadius);
            float amount = damage * f;

            if (tutorial && b.CompareTag(Tags.Diana)) b.GetComponent<Diana>()?.PasarEtapa();
            if (b.CompareTag(Tags.Destr))
            {
                b.GetComponent<Destruible>()?.RecibidoGolpe();
                b.GetComponent<tntscript>()?.destruir();
            }
            if (b.CompareTag(Tags.Enemy))
            {
                if (dosEquipos)
                {
                    var dp = b.GetComponent<DisparoPlayer>();
                    if (dp != null) PigDamage.Hurt(dp, amount);
                }
                else if (b.GetComponent<Enemigo>() is { } en && en != null)
                {
                    if (!en.Camuflaje) PigDamage.Hurt(en, amount);
                    else if (BlastRules.RevealsCamouflage(amount))
                    {
                        en.QuitarCamuflaje();
                        en.vida += BlastRules.CamouflagedChange(amount);
                        PigDamage.SetDamageLook(en);
                    }
                }
            }
            if (b.CompareTag(Tags.Player))
            {
                var dp = b.GetComponent<DisparoPlayer>();
                if (dp != null) PigDamage.Hurt(dp, amount);
            }
            if (!tutorial)
            {
                var away = there - here;
                var dir = away.LengthSquared() > 0 ? Vector3.Normalize(away) : Vector3.Zero;
                float force = b.CompareTag(Tags.Destr) ? expForce / 5f : expForce;
                body.AddForce(new Vector2(dir.X, dir.Y) * force, ForceMode2D.Force);
            }
            Debug.Log($"blast: {b.name} ({b.tag}) d {Vector3.Distance(here, there):0.###} f {f:0.###}");
        }
        // Dug before the forces act in the next step, so what stood on the ground falls with the push.
        Terrain.CarvableGround.Of(engine)?.Carve(new Vector2(here.X, here.Y), expRadius * Terrain.CarveScale.Of(name));
        if (!mina && st != null) st.FuncionCorrutina();
        Destroy(entity, 5f);
    }
}
