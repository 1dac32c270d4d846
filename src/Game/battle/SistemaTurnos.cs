using System.Numerics;
using Brambleton.Game.Characters;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>
/// The referee of a battle: the two sides, whose turn it is, the turn clock, the hand-over after
/// a shot, and the result. Components find it by the tag "turnos" and use its fields directly.
/// </summary>
public partial class SistemaTurnos : Component
{
    public int numeroFase;
    public bool Multijugador;
    public bool Tutorial;
    public bool procNormal = true;
    public bool PC = true;
    public bool test;
    public Botones? scriptBotones;
    public List<Entity> players = new();
    public List<Entity> enemigos = new();
    public float cronoTime = 25f;
    public Template? confetis;
    public Template? Angel;
    public bool primeravez = true;
    public bool isPressed;
    public Vector3 dotVel;
    public Transform? posInstancia;
    public AudioClip? victoria;
    public AudioClip? derrota;
    public AudioClip? tambores;
    public Entity? Indicador;
    public Transform? positionDye;
    public SAveManager? savemanager;
    public MovimientoPlayer? moveCode;
    public Entity? btIZ;
    public Entity? btDE;
    public Entity? btJump;
    public Entity? AnteojosBoton;
    public Entity? controlmusica;
    public Entity? Scope;
    public Entity? botonRayo1;
    public Entity? botonRayo2;
    public AudioSource? source;
    public Entity? cronoObj;
    public SpriteRenderer? cronoRender;
    public Entity? botonSeleccion;
    public CamaraSeguimiento? scriptCam;
    public bool oneTime = true;
    public Entity? bala;
    public Entity? botonGranada;
    public Entity? botonUp;
    public Entity? botonDown;
    public bool OneSound = true;
    public bool oneTimeWin = true;
    public bool unavez = true;
    public bool unaSuma = true;
    public scopescript? scopeScript;
    public bool turnPl = true;
    public Entity? obs;
    public int turnoPlayer = -1;
    public int turnoEnemy = -1;
    public float timeCount;
    public bool noDisparo = true;
    public bool corrutinaOn;
    public bool Pausa;
    public bool endMatch;
    public Entity? canvasPrueba;
    public Entity[]? foos;
    public AmmoAdmin? ammoadmin;
    public bool sudendeath;
    public Template? ammo;
    /// <summary>
    /// A pig below this height has fallen off the field and dies. Unset (NaN), it is taken when the
    /// battle starts from the lowest ground: <see cref="MargenCaida"/> below its underside.
    /// </summary>
    public float alturaCaida = float.NaN;
    /// <summary>Game seconds a shot may run without reporting its end before the turn is handed over anyway.</summary>
    public float esperaFinDisparo = 25f;
    /// <summary>Seconds the shot of the running turn has been out without reporting its end.</summary>
    public float tiempoDisparo;
    /// <summary>Counts the turns given; a shot remembers the turn it belongs to.</summary>
    public int numeroTurno;

    /// <summary>How far below the lowest ground the kill height lies.</summary>
    public const float MargenCaida = 5f;

    private Animator? cronoAnim;

    public override void Awake()
    {
        if (!Multijugador) savemanager = FindWithTag("GameController")?.GetComponent<SAveManager>();
        scopeScript = FindWithTag("botscopes")?.GetComponent<scopescript>();
        Indicador = FindWithTag("Indicator");
        Indicador.Show(false);
        moveCode = FindWithTag("Movimientos")?.GetComponent<MovimientoPlayer>();
        btIZ = FindWithTag("botnMovIZ");
        btDE = FindWithTag("botnMovDE");
        btJump = FindWithTag("botnJump");
        AnteojosBoton = FindWithTag("Anteojos");
        controlmusica = FindWithTag("Musica");
        Scope = FindWithTag("cross");
        botonRayo1 = FindWithTag("scopeIZ");
        botonRayo2 = FindWithTag("scopeDE");
        cronoObj = FindWithTag("crono");
        ammoadmin = FindWithTag("ammoadmin")?.GetComponent<AmmoAdmin>();
        botonGranada = FindWithTag("botongranada");
        botonSeleccion = FindWithTag("seleccion");
        scriptCam = FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();
        botonUp = FindWithTag("rotarup");
        botonDown = FindWithTag("rotardown");
        source = GetComponent<AudioSource>();
        if (source != null) source.Stop();
        turnoPlayer = -1;
        turnoEnemy = -1;
        cronoAnim = cronoObj != null ? cronoObj.GetComponent<Animator>() : null;
        SetEstado(0);
        FindPlayers();
    }

    public void FindPlayers()
    {
        players.AddRange(FindGameObjectsWithTag("Player"));
        enemigos.AddRange(FindGameObjectsWithTag("Enemy"));
        if (scriptCam != null)
        {
            scriptCam.movimiento = true;
            if (players.Count > 0) scriptCam.target = players[0].transform;
        }
    }

    public override void Start()
    {
        botonGranada.Show(false);
        botonUp.Show(false);
        botonDown.Show(false);
        Scope.Show(false);
        botonRayo1.Show(false);
        botonRayo2.Show(false);
        if (float.IsNaN(alturaCaida)) alturaCaida = LowestGround() - MargenCaida;
        if (procNormal) SetTurn();
        if (sudendeath) Invoke(nameof(ChangeHealth), 2f);
    }

    public override void Update()
    {
        if (!Pausa || Tutorial) Cronometro();
        VigilarFinDisparo();
    }

    /// <summary>The underside of the lowest ground of the field; minus infinity when there is none.</summary>
    private float LowestGround()
    {
        float low = float.PositiveInfinity;
        foreach (var g in FindGameObjectsWithTag("ground"))
            foreach (var c in g.GetComponents<Collider2D>())
                if (c.enabled) low = MathF.Min(low, c.bounds.min.Y);
        return float.IsPositiveInfinity(low) ? float.NegativeInfinity : low;
    }

    /// <summary>Whether a pig at this height has fallen off the field.</summary>
    public bool FueraDelCampo(float y) => y < alturaCaida;

    // ------------------------------------------------------------------ helpers

    private void SetEstado(int value)
    {
        if (cronoAnim != null) cronoAnim.SetInteger("estado", value);
    }

    private static DisparoPlayer? Pig(Entity? e) => e == null ? null : e.GetComponent<DisparoPlayer>();

    private static Enemigo? Enemy(Entity? e) => e == null ? null : e.GetComponent<Enemigo>();
}
