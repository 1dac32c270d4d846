using System.Numerics;
using Brambleton.Game.Battle;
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

    public SistemaTurnos? scriptTurn;
    public Transform? alturaCamara;
    /// <summary>Glide factor per frame: 0.05 for the first glide of a battle, 0.1 after it.</summary>
    public float velocity = 0.05f;
    public bool movimiento;
    public Transform? target;
    public float xMin = -12f;
    public float xMax = 95f;
    public Entity? bala;
    public bool pararSeguir;
    public float tiling0;
    public bool oneTime = true;
    public Entity? plano1;
    public Entity? plano2;
    public Entity? plano3;
    public Entity? plano4;
    public float InicialTiling1;
    public float InicialTiling2;
    public float InicialTiling3;
    public float InicialTiling4;

    public override void Awake()
    {
        velocity = 0.05f;
        tiling0 = transform.position.X;
        scriptTurn = FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        alturaCamara = FindWithTag("Alturacam")?.transform;
        for (int n = 0; n < 4; n++)
            PlaneMaterial(n)?.SetTextureOffset("_MainTex", new Vector2(Tiling(n), 0));
    }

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
        bala = FindWithTag("Bala");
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
