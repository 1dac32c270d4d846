using System.Numerics;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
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
    /// <summary>Mission number of this scene (scene-set); the progress award needs it, and the aiming arc's target hint is on below mission 8.</summary>
    public int numeroFase;
    /// <summary>Scene-set: a two-team match on one device; both sides are human <c>DisparoPlayer</c> pigs and side two sits in <c>enemigos</c>.</summary>
    public bool Multijugador;
    /// <summary>Scene-set: the guided tutorial; only side one plays, the clock is hidden and the tutorial controller declares the win.</summary>
    public bool Tutorial;
    /// <summary>The first frame gives the first turn; a scene with an explanation overlay sets it false and the overlay calls <c>SetTurn</c> when it closes.</summary>
    public bool procNormal = true;
    /// <summary>Kept from the data model; nothing reads it.</summary>
    public bool PC = true;
    /// <summary>Scene-set test switch: the ammunition panel shows every weapon button whatever the pig's rank.</summary>
    public bool test;
    /// <summary>The weapon menu and battle buttons (scene-set); told to hide the turn's buttons at each hand-over.</summary>
    public Botones? scriptBotones;
    /// <summary>Side one (entities tagged "Player"), in scene order; <c>Summary</c> removes the dead, a called-in pig is appended.</summary>
    public List<Entity> players = new();
    /// <summary>Side two (entities tagged "Enemy"), in scene order: <c>Enemigo</c> pigs, or <c>DisparoPlayer</c> pigs in a two-team match.</summary>
    public List<Entity> enemigos = new();
    /// <summary>Length of a turn in seconds; the warning sounds 5 s before the end.</summary>
    public float cronoTime = 25f;
    /// <summary>Scene-set template of one confetti piece (carries <c>Confeti</c>), thrown over side one after a victory.</summary>
    public Template? confetis;
    /// <summary>Scene-set template of the angel (carries the <c>Angel</c> component) spawned where a pig died.</summary>
    public Template? Angel;
    /// <summary>Tutorial only: the first player turn has not been given yet; that turn shows neither the binoculars nor the weapon-menu button.</summary>
    public bool primeravez = true;
    /// <summary>The player is dragging to aim a powered shot; set by the firing gesture, read by the aiming arc, cleared at a time-out, a hurt and the hand-over.</summary>
    public bool isPressed;
    /// <summary>Launch impulse of the shot being aimed, in impulse units (the velocity of a shot of mass 1); written by the firing gesture for the aiming arc.</summary>
    public Vector3 dotVel;
    /// <summary>Launch point of the pig in turn, copied from its <c>DisparoPlayer.posInstancia</c> when it gets the turn; read by the aiming arc.</summary>
    public Transform? posInstancia;
    /// <summary>Scene-set victory jingle, played once on the music entity's source.</summary>
    public AudioClip? victoria;
    /// <summary>Scene-set defeat jingle, played once on the music entity's source.</summary>
    public AudioClip? derrota;
    /// <summary>Scene-set drum loop that follows either jingle until the scene is left.</summary>
    public AudioClip? tambores;
    /// <summary>The power indicator (tag "Indicator"), found and hidden when created and hidden again at each hand-over.</summary>
    public Entity? Indicador;
    /// <summary>Where the last pig died; set by the dying pig before it calls <c>LlamarAngel</c>, read by <c>InstanciaAngel</c>.</summary>
    public Transform? positionDye;
    /// <summary>The progress record (tag "GameController"), found when created; not looked up in a two-team match, so no award there.</summary>
    public SAveManager? savemanager;
    /// <summary>Walking control (tag "Movimientos"); its held-button flags are cleared at each new turn.</summary>
    public MovimientoPlayer? moveCode;
    /// <summary>Walk-left button (tag "botnMovIZ"); shown 1 s into a human turn, hidden at the hand-over and on the computer's turn.</summary>
    public Entity? btIZ;
    /// <summary>Walk-right button (tag "botnMovDE"); shown 1 s into a human turn, hidden at the hand-over and on the computer's turn.</summary>
    public Entity? btDE;
    /// <summary>Jump button (tag "botnJump"); shown 1 s into a human turn, hidden at the hand-over and on the computer's turn.</summary>
    public Entity? btJump;
    /// <summary>Binoculars button (tag "Anteojos"); shown on a human turn, hidden on the computer's.</summary>
    public Entity? AnteojosBoton;
    /// <summary>The music entity (tag "Musica"); its audio source plays the jingles and the drums.</summary>
    public Entity? controlmusica;
    /// <summary>The sight of the lightning and paint weapons (tag "cross"); hidden on the first frame and at each hand-over.</summary>
    public Entity? Scope;
    /// <summary>Sight-left button (tag "scopeIZ"); hidden on the first frame and at each hand-over.</summary>
    public Entity? botonRayo1;
    /// <summary>Sight-right button (tag "scopeDE"); hidden on the first frame and at each hand-over.</summary>
    public Entity? botonRayo2;
    /// <summary>This entity's own audio source: the last-seconds warning (scene-set clip), played once when 5 s of the turn are left.</summary>
    public AudioSource? source;
    /// <summary>The turn clock (tag "crono"); its animator's int "estado" is 0 stopped or hidden, 1 running.</summary>
    public Entity? cronoObj;
    /// <summary>Scene-set picture of the clock; shown at each turn outside the tutorial, hidden while the lightning sight is up.</summary>
    public SpriteRenderer? cronoRender;
    /// <summary>The button that opens the weapon menu (tag "seleccion"); shown on a human turn, hidden on the computer's.</summary>
    public Entity? botonSeleccion;
    /// <summary>The battle camera (tag "MainCamera"); pointed at the pig in turn, told to stop following the shot during the hand-over.</summary>
    public CamaraSeguimiento? scriptCam;
    /// <summary>A turn is running and may be ended; <c>FuncionCorrutina</c> clears it so that several reporters start one hand-over, <c>SetTurn</c> sets it again.</summary>
    public bool oneTime = true;
    /// <summary>The leftover shot (tag "Bala") found and destroyed at the hand-over.</summary>
    public Entity? bala;
    /// <summary>Detonate button (tag "botongranada"); hidden on the first frame and at every turn end.</summary>
    public Entity? botonGranada;
    /// <summary>Guided-missile steer-up button (tag "rotarup"); hidden on the first frame and at every turn end.</summary>
    public Entity? botonUp;
    /// <summary>Guided-missile steer-down button (tag "rotardown"); hidden on the first frame and at every turn end.</summary>
    public Entity? botonDown;
    /// <summary>The last-seconds warning may still sound this turn; set when a human turn starts, cleared when it plays.</summary>
    public bool OneSound = true;
    /// <summary>The battle result (panel, jingle, confetti) has not been shown yet; cleared by the first jingle.</summary>
    public bool oneTimeWin = true;
    /// <summary>The time-out may still fire this turn; set every frame while time is left, cleared when it fires.</summary>
    public bool unavez = true;
    /// <summary>The progress award has not been given yet in this scene.</summary>
    public bool unaSuma = true;
    /// <summary>The sight steering buttons (tag "botscopes"); their held flags are cleared at each new turn.</summary>
    public scopescript? scopeScript;
    /// <summary>The side whose turn it is or was last: true side one (<c>players</c>), false side two (<c>enemigos</c>); flipped by <c>BotonTurno</c>.</summary>
    public bool turnPl = true;
    /// <summary>Kept from the data model; nothing reads it.</summary>
    public Entity? obs;
    /// <summary>Index into <c>players</c> of side one's current or last pig; -1 before side one's first turn, not adjusted when pigs are removed.</summary>
    public int turnoPlayer = -1;
    /// <summary>Index into <c>enemigos</c> of side two's current or last pig; -1 before side two's first turn, not adjusted when pigs are removed.</summary>
    public int turnoEnemy = -1;
    /// <summary>Seconds used of the current turn; reset when a turn of the computer's side or of a two-team match starts.</summary>
    public float timeCount;
    /// <summary>The pig in turn has not fired yet; the clock counts only while it is set, and firing clears it.</summary>
    public bool noDisparo = true;
    /// <summary>The hand-over to the next turn is under way; set by <c>FuncionCorrutina</c>, cleared by <c>BotonTurno</c>.</summary>
    public bool corrutinaOn;
    /// <summary>Freezes the turn clock alone (binoculars view, setup panels, explanation overlay); delayed calls keep running.</summary>
    public bool Pausa;
    /// <summary>The battle is decided; <c>SetTurn</c> gives no further turn.</summary>
    public bool endMatch;
    /// <summary>Scene-set result panel; its animator's bools "victoria" and "derrota" choose what it shows (both at once for a draw).</summary>
    public Entity? canvasPrueba;
    /// <summary>Kept from the data model; nothing reads it.</summary>
    public Entity[]? foos;
    /// <summary>The ammunition panel (tag "ammoadmin"), refreshed for the pig that gets the turn.</summary>
    public AmmoAdmin? ammoadmin;
    /// <summary>Scene-set: a sudden-death battle; 2 s in every pig drops to 5 health points, and a win changes no progress.</summary>
    public bool sudendeath;
    /// <summary>Scene-set weapon template given to every enemy pig by the sudden-death reset.</summary>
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

    /// <summary>Looks up the battle's parts by tag, silences the warning, resets both indices and the clock, and fills the two sides.</summary>
    public override void Awake()
    {
        if (!Multijugador) savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        scopeScript = FindWithTag(Tags.BotScopes)?.GetComponent<scopescript>();
        Indicador = FindWithTag(Tags.Indicator);
        Indicador.Show(false);
        moveCode = FindWithTag(Tags.Movimientos)?.GetComponent<MovimientoPlayer>();
        btIZ = FindWithTag(Tags.BotnMovIZ);
        btDE = FindWithTag(Tags.BotnMovDE);
        btJump = FindWithTag(Tags.BotnJump);
        AnteojosBoton = FindWithTag(Tags.Anteojos);
        controlmusica = FindWithTag(Tags.Musica);
        Scope = FindWithTag(Tags.Cross);
        botonRayo1 = FindWithTag(Tags.ScopeIZ);
        botonRayo2 = FindWithTag(Tags.ScopeDE);
        cronoObj = FindWithTag(Tags.Crono);
        ammoadmin = FindWithTag(Tags.AmmoAdmin)?.GetComponent<AmmoAdmin>();
        botonGranada = FindWithTag(Tags.BotonGranada);
        botonSeleccion = FindWithTag(Tags.Seleccion);
        scriptCam = FindWithTag(Tags.MainCamera)?.GetComponent<CamaraSeguimiento>();
        botonUp = FindWithTag(Tags.RotarUp);
        botonDown = FindWithTag(Tags.RotarDown);
        source = GetComponent<AudioSource>();
        if (source != null) source.Stop();
        turnoPlayer = -1;
        turnoEnemy = -1;
        cronoAnim = cronoObj != null ? cronoObj.GetComponent<Animator>() : null;
        SetEstado(0);
        FindPlayers();
    }

    /// <summary>Appends every entity tagged "Player" to <c>players</c> and every one tagged "Enemy" to <c>enemigos</c>, and points the camera at the first player.</summary>
    public void FindPlayers()
    {
        players.AddRange(FindGameObjectsWithTag(Tags.Player));
        enemigos.AddRange(FindGameObjectsWithTag(Tags.Enemy));
        if (scriptCam != null)
        {
            scriptCam.movimiento = true;
            if (players.Count > 0) scriptCam.target = players[0].transform;
        }
    }

    /// <summary>Hides the detonate, steering and sight controls, gives the first turn when <c>procNormal</c> is set, and schedules the sudden-death reset 2 s on.</summary>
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

    /// <summary>Runs the turn clock each frame unless <c>Pausa</c> holds it (in the tutorial it always runs, to keep the clock hidden).</summary>
    public override void Update()
    {
        if (!Pausa || Tutorial) Cronometro();
        VigilarFinDisparo();
    }

    /// <summary>The underside of the lowest ground of the field; minus infinity when there is none.</summary>
    private float LowestGround()
    {
        float low = float.PositiveInfinity;
        foreach (var g in FindGameObjectsWithTag(Tags.Ground))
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
