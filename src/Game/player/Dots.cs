using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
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

    /// <summary>Colour of the dots when the throw is not on course for an enemy pig.</summary>
    public static readonly Color Rojo = new(0.93f, 0.2f, 0.16f);
    /// <summary>Colour of the dots when the throw is on course for an enemy pig.</summary>
    public static readonly Color Azul = new(0.16f, 0.45f, 1f);

    /// <summary>The turn system, found by the tag "turnos" when created: the launch point, the velocity and the aiming flag.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>Scene-set template of one dot: a sprite and the <c>puntosColid</c> height flag.</summary>
    public Template? TrajectoryPointPrefeb;
    /// <summary>Number of dots, spawned once on the first frame.</summary>
    public int numOfTrajectoryPoints = 102;
    /// <summary>Number of straight segments of the visible arc tested for an enemy.</summary>
    public int numeroRayos = 3;
    /// <summary>Flight time between two dots, seconds: dot i sits (i + 1) times this into the flight.</summary>
    public float resolution = 0.1f;
    /// <summary>Number of dots at or above the cut-off height (world y -2), counted by <c>RecalcularSize</c>.</summary>
    public int totalSize;
    /// <summary>Dots per tested segment: <c>totalSize</c> over <c>numeroRayos</c>, rounded half to even.</summary>
    public int intersect;
    /// <summary>The dots, in flight order.</summary>
    public List<Entity> trajectoryPoints = new();
    /// <summary>The dots are showing and must be hidden once aiming stops.</summary>
    public bool oneTime = true;
    /// <summary>1 when the first tested segment hits an enemy pig first, else 0.</summary>
    public int target1;
    /// <summary>1 when the second tested segment hits an enemy pig first, else 0.</summary>
    public int target2;
    /// <summary>1 when the third tested segment hits an enemy pig first, else 0.</summary>
    public int target3;
    /// <summary>The dots are red (no target shown); colours change only when this flips.</summary>
    public bool OnOff = true;
    /// <summary>The target hint is on; set when created for missions below <c>UltimaFaseConAyuda</c>.</summary>
    public bool mejoraactivada = true;
    /// <summary>The launch point being previewed, taken from the turn system each aiming frame.</summary>
    public Transform? posInstanciaBullet;
    /// <summary>The launch velocity being previewed, world units per second (the turn system's <c>dotVel</c> over the shot's mass).</summary>
    public Vector3 vel;
    /// <summary>
    /// Mass of the shots the arc previews. The gesture writes the launch impulse into
    /// <c>dotVel</c>; dividing by the mass gives the speed the shot really leaves with, so the
    /// dots lie on its flight.
    /// </summary>
    public float masaDisparo = 1f;

    /// <summary>Dots left showing after the cut at the first body the flight meets.</summary>
    public int visibles;

    private readonly List<puntosColid?> flags = new();
    private readonly List<SpriteRenderer?> renders = new();
    // Reused: the arc casts a ray per dot every frame of the drag.
    private readonly List<RaycastHit2D> golpes = new();

    /// <summary>Finds the turn system and switches the target hint on for the early missions only.</summary>
    public override void Awake()
    {
        scriptTurnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        mejoraactivada = scriptTurnos != null && scriptTurnos.numeroFase < UltimaFaseConAyuda;
    }

    /// <summary>Spawns the dots once, red and hidden, growing from thin at the pig to full size at the sixth.</summary>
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

    /// <summary>While the player drags, places the dots and runs the target hint; once the drag ends, hides them.</summary>
    public override void Update()
    {
        var t = scriptTurnos;
        if (t == null) return;
        // Once the shot has left, the preview has nothing more to say.
        if (t.isPressed && t.noDisparo)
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
            visibles = CortarEnPrimerCuerpo(new Vector3(p.X, p.Y, Profundidad), posInstanciaBullet?.root);
            oneTime = true;
        }
        else if (oneTime)
        {
            DejarDeVisualizar();
            oneTime = false;
        }
    }

    /// <summary>Places and shows every dot on the flight from <c>pStartPosition</c> at <c>pVelocity</c>, tilted along the flight.</summary>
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

    /// <summary>
    /// Hides the pictures of the dots past the first solid body or ground the flight would meet
    /// (the thrower and shots aside), so a throw into a team mate shows as one. The dot at the
    /// meeting stays. The dots themselves stay active: the target hint counts them all.
    /// Returns how many dots still show.
    /// </summary>
    public int CortarEnPrimerCuerpo(Vector3 inicio, Transform? lanzador)
    {
        var antes = inicio.XY();
        int corte = trajectoryPoints.Count;
        for (int i = 0; i < trajectoryPoints.Count; i++)
        {
            var dot = trajectoryPoints[i];
            if (dot == null) continue;
            var aqui = dot.transform.position.XY();
            if (corte == trajectoryPoints.Count && Choca(antes, aqui, lanzador)) corte = i + 1;
            if (i < renders.Count && renders[i] is { } r) r.enabled = i < corte;
            antes = aqui;
        }
        return corte;
    }

    private bool Choca(Vector2 a, Vector2 b, Transform? lanzador)
    {
        var d = b - a;
        float len = d.Length();
        if (len <= 0) return false;
        Physics2D.RaycastAll(a, d / len, golpes, len);
        foreach (var hit in golpes)
        {
            var c = hit.collider;
            if (c == null || c.isTrigger) continue;
            var t = c.transform;
            if (lanzador != null && (t == lanzador || t.IsChildOf(lanzador))) continue;
            if (c.entity.CompareTag(Tags.Bala)) continue;
            return true;
        }
        return false;
    }

    /// <summary>Counts the dots above the cut-off height and sizes the tested segments.</summary>
    public void RecalcularSize()
    {
        totalSize = 0;
        foreach (var f in flags)
            if (f != null && f.estado == 1) totalSize++;
        intersect = (int)Math.Round((double)totalSize / Math.Max(1, numeroRayos), MidpointRounding.ToEven);
    }

    /// <summary>Casts one ray along each tested segment and flags the segments whose first hit is an entity tagged "Enemy".</summary>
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
                flag = hit.collider != null && hit.collider.entity.CompareTag(Tags.Enemy) ? 1 : 0;
            }
            switch (k)
            {
                case 0: target1 = flag; break;
                case 1: target2 = flag; break;
                case 2: target3 = flag; break;
            }
        }
    }

    /// <summary>Turns the dots blue when a segment finds an enemy and red again when none does.</summary>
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

    /// <summary>Hides every dot.</summary>
    public void DejarDeVisualizar()
    {
        foreach (var dot in trajectoryPoints)
            if (dot != null) dot.SetActive(false);
    }

    /// <summary>For a control to bind: the target hint on.</summary>
    public void activarmejora() => mejoraactivada = true;

    /// <summary>For a control to bind: the target hint off and every dot red.</summary>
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
