/*
 * Builds the scene that the arsenal tests share and runs it on a headless host. The constructor
 * registers Build as the scene "arsenal" and loads it at once, so the public fields are filled by
 * the time the constructor returns. Options picks the phase, the mode, the pigs' positions and a
 * hook for a test's own entities. Tests then usually call Landed, which gives the pigs time to
 * drop to the ground, and read or change the fields directly, moving simulated time on through Run
 * or the host.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

/// <summary>
/// A small battle with the real turn system, camera, walking control, ammunition panel, flat ground
/// along y = 0 and one pig on each side, for the arsenal's rules. Pigs stand on the ground after
/// <see cref="Landed"/>.
/// </summary>
internal sealed class ArsenalWorld
{
    public readonly HeadlessHost host;
    public SistemaTurnos turnos = null!;
    public CamaraSeguimiento cam = null!;
    public MovimientoPlayer mov = null!;
    public AmmoAdmin ammo = null!;
    public DisparoPlayer pig = null!;
    /// <summary>
    /// Stays null in a multiplayer battle, where the second pig carries a DisparoPlayer instead,
    /// and when Options.enemigo is false.
    /// </summary>
    public Enemigo? enemy;
    public Entity ground = null!;
    public Entity btIZ = null!, btDE = null!, btJump = null!;

    public Engine engine => host.engine;

    public sealed class Options
    {
        public int numeroFase { get; init; } = 1;
        public bool multijugador { get; init; }
        public bool test { get; init; }
        public bool enemigo { get; init; } = true;
        public float pigX { get; init; }
        public float enemyX { get; init; } = 12;
        /// <summary>
        /// Build calls this last, when the world's fields are filled in, so a test can add entities
        /// that depend on them before it runs any time.
        /// </summary>
        public Action<Engine, ArsenalWorld>? extra { get; init; }
    }

    public ArsenalWorld(Options? o = null)
    {
        o ??= new Options();
        var catalog = new SceneCatalog();
        catalog.Add("arsenal", 2, e => Build(e, o));
        // The fixed seed repeats the engine's random draws, so tests that count draws get the same
        // result on each run.
        host = new HeadlessHost(catalog, seed: 3, layers: GameLayers.Names);
        host.LoadScene("arsenal");
    }

    private void Build(Engine e, Options o)
    {
        var camE = e.CreateEntity("Main Camera");
        camE.tag = "MainCamera";
        camE.transform.position = new Vector3(0, 4, -10);
        camE.AddComponent<Camera>().orthographicSize = 9.73f;
        cam = camE.AddComponent<CamaraSeguimiento>();
        // Tests calculate from these limits: the sight has to stop 4 inside them, at -16 and 36,
        // and a crate dropper stays 2 inside, between -18 and 38.
        cam.xMin = -20;
        cam.xMax = 40;

        var t = e.CreateEntity("Turnos");
        t.tag = "turnos";
        turnos = t.AddComponent<SistemaTurnos>();
        turnos.numeroFase = o.numeroFase;
        turnos.Multijugador = o.multijugador;
        turnos.test = o.test;

        mov = Tagged(e, "Movimientos", "Movimientos").AddComponent<MovimientoPlayer>();
        btIZ = Tagged(e, "btIZ", "botnMovIZ");
        btDE = Tagged(e, "btDE", "botnMovDE");
        btJump = Tagged(e, "btJump", "botnJump");
        foreach (var tag in new[] { "botongranada", "rotarup", "rotardown", "scopeIZ", "scopeDE" })
            Tagged(e, tag, tag).AddComponent<Button>();
        Tagged(e, "cross", "cross");

        var a = Tagged(e, "AmmoAdmin", "ammoadmin");
        ammo = a.AddComponent<AmmoAdmin>();
        // The panel holds its buttons by field, so they carry no tag of their own, unlike the
        // controls above.
        ammo.botngranada = Tagged(e, "b0", "Untagged");
        ammo.botnprecision = Tagged(e, "b1", "Untagged");
        ammo.botnrayo = Tagged(e, "b2", "Untagged");
        ammo.botnveneno = Tagged(e, "b3", "Untagged");
        ammo.botgranadaFuerte = Tagged(e, "b4", "Untagged");
        ammo.botnsedante = Tagged(e, "b5", "Untagged");
        ammo.botnmissil = Tagged(e, "b6", "Untagged");
        ammo.botnradiomissil = Tagged(e, "b7", "Untagged");
        ammo.botnnapalm = Tagged(e, "b8", "Untagged");
        ammo.botncuracion = Tagged(e, "b9", "Untagged");
        ammo.botnpintura = Tagged(e, "b10", "Untagged");
        ammo.botnmultiple = Tagged(e, "b11", "Untagged");

        ground = e.CreateEntity("Ground");
        ground.tag = "ground";
        // The box is 1 high and centred at -0.5, so its top is y = 0. Being 80 wide around x = 10,
        // it reaches from -30 to 50, past both camera limits.
        ground.transform.position = new Vector3(10, -0.5f, 0);
        ground.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        ground.AddComponent<BoxCollider2D>().size = new Vector2(80, 1);

        // At y = 1.2 the capsule's bottom is at 0.4, so the pig starts clear of the ground and has
        // to drop.
        pig = Pig(e, "Player", new Vector3(o.pigX, 1.2f, 0)).AddComponent<DisparoPlayer>();
        pig.prefPlayer = pig.entity;
        var arma = e.CreateEntity("arma", pig.transform);
        arma.transform.localPosition = new Vector3(0.4f, 0.2f, 0);
        pig.arma = arma;
        var launch = e.CreateEntity("posInstancia", pig.transform);
        launch.transform.localPosition = new Vector3(0.6f, 0.4f, 0);
        pig.posInstancia = launch.transform;
        if (o.multijugador) pig.cerdoMultiplayer = true;

        if (o.enemigo)
        {
            var en = Pig(e, "Enemy", new Vector3(o.enemyX, 1.2f, 0));
            if (o.multijugador)
            {
                var dp = en.AddComponent<DisparoPlayer>();
                dp.prefPlayer = en;
                dp.cerdoMultiplayer = true;
            }
            else
            {
                enemy = en.AddComponent<Enemigo>();
                enemy.prefEnemigo = en;
            }
        }
        o.extra?.Invoke(e, this);
    }

    public static Entity Tagged(Engine e, string name, string tag)
    {
        var x = e.CreateEntity(name);
        x.tag = tag;
        return x;
    }

    /// <summary>A pig's root: body, solid capsule and the trigger at its feet that feels the ground.</summary>
    public static Entity Pig(Engine e, string tag, Vector3 at)
    {
        var p = e.CreateEntity(tag);
        p.tag = tag;
        p.layer = GameLayers.EnemyLayer;
        p.transform.position = at;
        var rb = p.AddComponent<Rigidbody2D>();
        rb.mass = 5;
        rb.freezeRotation = true;
        var cap = p.AddComponent<CapsuleCollider2D>();
        cap.size = new Vector2(1f, 1.6f);
        // The circle reaches 0.8 + 0.3 = 1.1 below the centre while the capsule ends at 0.8, so it
        // dips 0.3 into the ground under a standing pig.
        var feet = p.AddComponent<CircleCollider2D>();
        feet.isTrigger = true;
        feet.radius = 0.3f;
        feet.offset = new Vector2(0, -0.8f);
        return p;
    }

    /// <summary>Past the parachute descent: standing, and side one has the turn.</summary>
    public ArsenalWorld Landed()
    {
        host.RunSeconds(3f);
        return this;
    }

    public void Run(float seconds) => host.RunSeconds(seconds);
}
