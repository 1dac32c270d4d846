using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>
/// The dotted arc that previews a throw while the player drags. On early missions it turns blue
/// when the visible part of the arc runs into an enemy pig.
/// </summary>
public class Dots : Component
{
    /// <summary>Missions from this one on get no target hint.</summary>
    public const int UltimaFaseConAyuda = 8;

    /// <summary>Depth of the dots, in front of the battlefield.</summary>
    public const float Profundidad = -4.88f;

    public static readonly Color Rojo = new(0.93f, 0.2f, 0.16f);
    public static readonly Color Azul = new(0.16f, 0.45f, 1f);

    public SistemaTurnos? scriptTurnos;
    public Template? TrajectoryPointPrefeb;
    public int numOfTrajectoryPoints = 102;
    public int numeroRayos = 3;
    public float resolution = 0.1f;
    public int totalSize;
    public int intersect;
    public List<Entity> trajectoryPoints = new();
    public bool oneTime = true;
    public int target1;
    public int target2;
    public int target3;
    public bool OnOff = true;
    public bool mejoraactivada = true;
    public Transform? posInstanciaBullet;
    public Vector3 vel;
    /// <summary>
    /// Mass of the shots the arc previews. The gesture writes the launch impulse into
    /// <c>dotVel</c>; dividing by the mass gives the speed the shot really leaves with, so the
    /// dots lie on its flight.
    /// </summary>
    public float masaDisparo = 1f;

    private readonly List<puntosColid?> flags = new();
    private readonly List<SpriteRenderer?> renders = new();

    public override void Awake()
    {
        scriptTurnos ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        mejoraactivada = scriptTurnos != null && scriptTurnos.numeroFase < UltimaFaseConAyuda;
    }

    public override void Start()
    {
        if (TrajectoryPointPrefeb == null) return;
        for (int i = 0; i < numOfTrajectoryPoints; i++)
        {
            var dot = Instantiate(TrajectoryPointPrefeb, transform.position, Quaternion.Identity);
            float s = Escala(i);
            dot.transform.localScale = new Vector3(s, s, s);
            var r = dot.GetComponentInChildren<SpriteRenderer>(true);
            if (r != null) r.color = Rojo;
            dot.SetActive(false);
            trajectoryPoints.Add(dot);
            flags.Add(dot.GetComponent<puntosColid>());
            renders.Add(r);
        }
    }

    public override void Update()
    {
        var t = scriptTurnos;
        if (t == null) return;
        if (t.isPressed)
        {
            vel = masaDisparo > 0 ? t.dotVel / masaDisparo : t.dotVel;
            posInstanciaBullet = t.posInstancia;
            var p = posInstanciaBullet != null ? posInstanciaBullet.position : Vector3.Zero;
            setTrajectoryPoints(new Vector3(p.X, p.Y, Profundidad), vel);
            if (mejoraactivada)
            {
                RecalcularSize();
                if (totalSize > 2) Rayos();
                ObjetivoDetectado();
            }
            oneTime = true;
        }
        else if (oneTime)
        {
            DejarDeVisualizar();
            oneTime = false;
        }
    }

    public void setTrajectoryPoints(Vector3 pStartPosition, Vector3 pVelocity)
    {
        float g = Physics2D.gravity.Length();
        for (int i = 0; i < trajectoryPoints.Count; i++)
        {
            var dot = trajectoryPoints[i];
            if (dot == null) continue;
            float time = resolution * (i + 1);
            var pos = PuntoEn(pStartPosition, pVelocity, time, g);
            dot.transform.position = new Vector3(pos.X, pos.Y, Profundidad);
            dot.SetActive(true);
            dot.transform.eulerAngles = new Vector3(0, 0, AnguloEn(pVelocity, time, g));
        }
    }

    public void RecalcularSize()
    {
        totalSize = 0;
        foreach (var f in flags)
            if (f != null && f.estado == 1) totalSize++;
        intersect = (int)Math.Round((double)totalSize / Math.Max(1, numeroRayos), MidpointRounding.ToEven);
    }

    public void Rayos()
    {
        if (intersect <= 0) return;
        for (int k = 0; k < numeroRayos; k++)
        {
            var seg = Segmento(k, intersect, trajectoryPoints.Count);
            if (seg is not { } s) continue;
            var from = trajectoryPoints[s.a];
            var to = trajectoryPoints[s.b];
            if (from == null || to == null) continue;
            var a = from.transform.position.XY();
            var d = to.transform.position.XY() - a;
            float len = d.Length();
            int flag = 0;
            if (len > 0)
            {
                var hit = Physics2D.Raycast(a, d / len, len);
                flag = hit.collider != null && hit.collider.entity.CompareTag("Enemy") ? 1 : 0;
            }
            switch (k)
            {
                case 0: target1 = flag; break;
                case 1: target2 = flag; break;
                case 2: target3 = flag; break;
            }
        }
    }

    public void ObjetivoDetectado()
    {
        bool objetivo = target1 == 1 || target2 == 1 || target3 == 1;
        if (objetivo && OnOff)
        {
            Pintar(Azul);
            OnOff = false;
        }
        else if (!objetivo && !OnOff)
        {
            Pintar(Rojo);
            OnOff = true;
        }
    }

    public void DejarDeVisualizar()
    {
        foreach (var dot in trajectoryPoints)
            if (dot != null) dot.SetActive(false);
    }

    public void activarmejora() => mejoraactivada = true;

    public void desactivarmejora()
    {
        mejoraactivada = false;
        Pintar(Rojo);
    }

    private void Pintar(Color c)
    {
        foreach (var r in renders)
            if (r != null) r.color = c;
    }

    /// <summary>Where a shot of mass 1, gravity scale 1 and no drag is <paramref name="t"/> seconds into its flight.</summary>
    public static Vector3 PuntoEn(Vector3 start, Vector3 velocity, float t, float gravedad)
    {
        float speed = MathF.Sqrt(velocity.X * velocity.X + velocity.Y * velocity.Y);
        float theta = MathF.Atan2(velocity.Y, velocity.X);
        return new Vector3(
            start.X + speed * t * MathF.Cos(theta),
            start.Y + speed * t * MathF.Sin(theta) - 0.5f * gravedad * t * t,
            start.Z);
    }

    /// <summary>The tilt of a dot, in degrees about the view axis: the direction of flight at <paramref name="t"/>.</summary>
    public static float AnguloEn(Vector3 velocity, float t, float gravedad3D)
        => MathF.Atan2(velocity.Y - t * gravedad3D, velocity.X) * MathUtil.Rad2Deg;

    /// <summary>
    /// First and last dot of tested segment <paramref name="k"/>, each <paramref name="intersect"/>
    /// dots long; null when the segment reaches past the <paramref name="numDots"/> dots.
    /// </summary>
    public static (int a, int b)? Segmento(int k, int intersect, int numDots)
    {
        int a = k == 0 ? 0 : k * intersect - 1;
        int b = (k + 1) * intersect - 1;
        if (a < 0 || b < 0 || a >= numDots || b >= numDots) return null;
        return (a, b);
    }

    /// <summary>Dot size: thin at the pig, full from the sixth dot on.</summary>
    public static float Escala(int i) => i < 5 ? 0.13f + 0.02f * i : 0.23f;
}
