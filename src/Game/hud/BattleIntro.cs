using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Hud;

/// <summary>
/// The opening of a battle: the camera starts over the enemies, holds a moment, and glides back
/// to the team, while a banner gives the mission and its objective. A press or a key skips it.
/// </summary>
public class BattleIntro : Component
{
    /// <summary>Seconds the camera holds on the enemies before it flies home.</summary>
    public const float Espera = 0.8f;
    /// <summary>Seconds of the flight home.</summary>
    public const float Vuelta = 1.1f;
    /// <summary>Seconds the banner stays, fading over the last of them.</summary>
    public const float Cartel = 4f;
    /// <summary>Seconds of the banner's fade.</summary>
    public const float Fundido = 0.8f;

    /// <summary>The battle camera's follower: its glide brings the camera back to the pig in turn.</summary>
    public CamaraSeguimiento? camara;
    /// <summary>The turn system, found by its tag when created: the sides and the kind of battle.</summary>
    public SistemaTurnos? turnos;
    /// <summary>Mission number of the battle (0 where it has none).</summary>
    public int mision;
    /// <summary>The banner.</summary>
    public Image? fondo;
    /// <summary>The banner's first line: the mission.</summary>
    public Text? titulo;
    /// <summary>The banner's second line: the objective.</summary>
    public Text? objetivo;

    private float t;
    private Vector3? sobreEnemigos;
    private float casa;
    private bool saltado;
    private float alphaFondo = 1f;

    /// <summary>Finds the turn system.</summary>
    public override void Awake() => turnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();

    /// <summary>Words the banner and puts the camera over the enemies.</summary>
    public override void Start()
    {
        if (fondo != null) alphaFondo = fondo.color.a;
        bool es = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>()?.idioma == 1;
        var enemies = FindGameObjectsWithTag(Tags.Enemy);
        bool match = turnos != null && turnos.Multijugador;
        (string title, string goal) = Palabras(mision, enemies.Length, match, turnos?.sudendeath ?? false, es);
        if (titulo != null) titulo.text = title;
        if (objetivo != null) objetivo.text = goal;
        if (camara == null || enemies.Length == 0 || match) return;
        float x = enemies.Average(e => e.transform.position.X);
        var p = camara.transform.position;
        var at = new Vector3(Math.Clamp(x, camara.xMin, camara.xMax), p.Y, p.Z);
        if (MathF.Abs(at.X - p.X) < 4f) return;
        sobreEnemigos = at;
        casa = p.X;
        camara.transform.position = at;
    }

    /// <summary>Holds the camera over the enemies, flies it home to the pig in turn, fades the banner; a press or a key skips the flight.</summary>
    public override void LateUpdate()
    {
        // Game time: the opening waits while an explanation holds the battle.
        t += Time.deltaTime;
        if (!saltado && sobreEnemigos != null && t > 0.1f && (Input.GetMouseButtonDown(0) || Input.anyKeyDown)) Saltar();
        if (!saltado && sobreEnemigos is { } at && camara != null)
        {
            float home = camara.target is { } target && !target.entity.isDestroyed ? target.position.X : casa;
            float k = Math.Clamp((t - Espera) / Vuelta, 0f, 1f);
            k = k * k * (3 - 2 * k);
            var p = camara.transform.position;
            camara.transform.position = new Vector3(at.X + (home - at.X) * k, p.Y, p.Z);
            if (k >= 1f) sobreEnemigos = null;
        }
        float fade = saltado ? 0f : Math.Clamp((Cartel - t) / Fundido, 0f, 1f);
        if (fondo != null) fondo.color = new Color(fondo.color.r, fondo.color.g, fondo.color.b, alphaFondo * fade);
        if (titulo != null) titulo.color = new Color(titulo.color.r, titulo.color.g, titulo.color.b, fade);
        if (objetivo != null) objetivo.color = new Color(objetivo.color.r, objetivo.color.g, objetivo.color.b, fade);
        if (fade <= 0f && (saltado || t >= Cartel)) entity.SetActive(false);
    }

    /// <summary>Ends the opening now: the camera is at the pig in turn and the banner gone.</summary>
    public void Saltar()
    {
        saltado = true;
        if (sobreEnemigos != null && camara?.target is { } target && camara != null)
        {
            var p = camara.transform.position;
            float h = camara.alturaCamara?.position.Y ?? p.Y;
            camara.transform.position = new Vector3(target.position.X, h, p.Z);
        }
        sobreEnemigos = null;
    }

    /// <summary>The banner's two lines.</summary>
    public static (string title, string goal) Palabras(int mision, int enemigos, bool match, bool sudden, bool es)
    {
        if (match) return es ? ("Partida a dos equipos", "Derrota al otro equipo") : ("Two-team match", "Defeat the other team");
        string title = sudden ? (es ? "Muerte súbita" : "Sudden death") : mision > 0 ? (es ? $"Misión {mision}" : $"Mission {mision}") : (es ? "Batalla" : "Battle");
        string goal = enemigos == 1
            ? (es ? "Derrota al jabalí" : "Defeat the boar")
            : (es ? $"Derrota a los {enemigos} jabalíes" : $"Defeat the {enemigos} boars");
        return (title, goal);
    }
}
