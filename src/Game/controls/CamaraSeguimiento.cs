using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Controls;

/// <summary>
/// The battle camera: glides sideways to its target, follows a flying shot, ends a shot that has
/// left the field, and scrolls the four background planes.
/// </summary>
public class CamaraSeguimiento : Component
{
    /// <summary>How far the camera travels per texture width of planes 1 to 4 (nearest first).</summary>
    public static readonly IReadOnlyList<float> ParallaxDivisors = [300f, 650f, 950f, 1450f];

    /// <summary>The turn system, found by the tag "turnos" when created; told when a followed shot reaches the edge of the field.</summary>
    public SistemaTurnos? scriptTurn;
    /// <summary>The entity tagged "Alturacam", found when created; its y is the height the camera glides at.</summary>
    public Transform? alturaCamara;
    /// <summary>Glide factor per frame: 0.05 for the first glide of a battle, 0.1 after it.</summary>
    public float velocity = 0.05f;
    /// <summary>The camera is gliding to <c>target</c>; set by the turn system, shots and the binoculars, cleared on arrival.</summary>
    public bool movimiento;
    /// <summary>What the camera glides to, usually a pig; set by other components together with <c>movimiento</c>.</summary>
    public Transform? target;
    /// <summary>Left bound of the field, in world x; the mission may set another.</summary>
    public float xMin = -12f;
    /// <summary>Right bound of the field, in world x; the mission may set another.</summary>
    public float xMax = 95f;
    /// <summary>The shot (tag "Bala") found this frame, or none.</summary>
    public Entity? bala;
    /// <summary>Shot following is off; the turn system sets it when a shot ends and clears it when the next turn begins.</summary>
    public bool pararSeguir;
    /// <summary>The camera's x when created: the origin of the parallax.</summary>
    public float tiling0;
    /// <summary>The off-field end of a shot may still be reported; re-armed by the turn system after each shot's end.</summary>
    public bool oneTime = true;
    /// <summary>The nearest background plane, which scrolls fastest. Scene-set.</summary>
    public Entity? plano1;
    /// <summary>The second background plane. Scene-set.</summary>
    public Entity? plano2;
    /// <summary>The third background plane. Scene-set.</summary>
    public Entity? plano3;
    /// <summary>The farthest background plane, which scrolls slowest. Scene-set.</summary>
    public Entity? plano4;
    /// <summary>Starting texture offset of <c>plano1</c>. Scene-set.</summary>
    public float InicialTiling1;
    /// <summary>Starting texture offset of <c>plano2</c>. Scene-set.</summary>
    public float InicialTiling2;
    /// <summary>Starting texture offset of <c>plano3</c>. Scene-set.</summary>
    public float InicialTiling3;
    /// <summary>Starting texture offset of <c>plano4</c>. Scene-set.</summary>
    public float InicialTiling4;

    /// <summary>When created: notes the parallax origin, finds the turn system and the glide height, and sets the planes' starting offsets.</summary>
    public override void Awake()
    {
        velocity = 0.05f;
        tiling0 = transform.position.X;
        scriptTurn = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        alturaCamara = FindWithTag(Tags.Alturacam)?.transform;
        for (int n = 0; n < 4; n++)
            PlaneMaterial(n)?.SetTextureOffset("_MainTex", new Vector2(Tiling(n), 0));
    }

    /// <summary>Every frame: scrolls the planes, follows a flying shot, then glides to the target.</summary>
    public override void Update()
    {
        Parallax();
        if (!pararSeguir) FollowShot();
        if (movimiento) Glide();
    }

    private void Parallax()
    {
        float d = transform.position.X - tiling0;
        for (int n = 0; n < 4; n++)
            PlaneMaterial(n)?.SetTextureOffset("_MainTex", new Vector2((Tiling(n) + d) / ParallaxDivisors[n], 0));
    }

    private void FollowShot()
    {
        bala = FindWithTag(Tags.Bala);
        if (bala == null) return;
        var p = transform.position;
        if (p.X > xMin && p.X < xMax)
        {
            transform.position = new Vector3(bala.transform.position.X, p.Y, p.Z);
            return;
        }
        if (scriptTurn != null && !scriptTurn.corrutinaOn && oneTime)
        {
            scriptTurn.FuncionCorrutina();
            oneTime = false;
        }
    }

    private void Glide()
    {
        // A destroyed target counts as none: the glide waits for the next one.
        if (target is null || target.entity.isDestroyed) return;
        var p = transform.position;
        float h = alturaCamara is not null ? alturaCamara.position.Y : p.Y;
        var from = new Vector3(p.X, h, p.Z);
        var to = new Vector3(target.position.X, h, p.Z);
        transform.position = Vector3.Lerp(from, to, velocity);
        if (Vector3.Distance(from, to) < 0.1f)
        {
            movimiento = false;
            velocity = 0.1f;
        }
    }

    private float Tiling(int n) => n switch
    {
        0 => InicialTiling1,
        1 => InicialTiling2,
        2 => InicialTiling3,
        _ => InicialTiling4,
    };

    private Material? PlaneMaterial(int n)
    {
        var plane = n switch { 0 => plano1, 1 => plano2, 2 => plano3, _ => plano4 };
        if (plane is null) return null;
        var r = plane.GetComponent<SpriteRenderer>();
        return r?.sharedMaterial;
    }
}
