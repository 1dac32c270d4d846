/*
 * Builds the fighters of a battle as templates whose factories run when an engine is supplied.
 * Player and Enemy only wrap BuildPlayer and BuildEnemy; each takes a finished rig from
 * PigRigBuilder, has Body add the physics, puts the fighting component on the root and the
 * animator with its event script on the model, then wires rig parts, shots and sounds into their
 * fields. Readout comes last and returns its component so the caller can name the owner. The shots
 * come from a ShotTemplates that must exist before this class is made.
 */
using System.Numerics;
using Brambleton.Game.Characters;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Hud;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// The team pig and the enemy boar: the art's rig with the pig components, a solid capsule and a
/// rigid body on the root (layer "EnemyLayer", so blasts find them) and a small trigger zone at
/// the feet that feels the ground.
/// </summary>
public sealed class PigTemplates
{
    private readonly BattleAssets a;
    private readonly ShotTemplates shots;

    public PigTemplates(BattleAssets assets, ShotTemplates shots)
    {
        a = assets;
        this.shots = shots;
    }

    /// <summary>Team pig number <paramref name="playernum"/> (1 to 4).</summary>
    public Template Player(int playernum) => new($"Cerdo{playernum}", e => BuildPlayer(e, playernum));

    /// <summary>An enemy boar; <paramref name="camuflaje"/> hides it as a box.</summary>
    public Template Enemy(bool camuflaje, float vida = 20f) => new(camuflaje ? "JabaliCaja" : "Jabali", e => BuildEnemy(e, camuflaje, vida));

    /// <summary>
    /// Gives both kinds of fighter the same body, so a change of size or friction here alters pigs
    /// and boars alike. The tag is what differs between them.
    /// </summary>
    private static void Body(Entity root, string tag)
    {
        root.tag = tag;
        root.layer = Content.GameLayers.EnemyLayer;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = 1f;
        // The body may move but not turn, so blasts and slopes cannot tip the capsule over.
        rb.freezeRotation = true;
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var capsule = root.AddComponent<CapsuleCollider2D>();
        capsule.size = new Vector2(1f, 2f);
        capsule.friction = 0.8f;
        // The capsule is 2 high and centred on the root, so its lowest point is at -1. A circle of
        // radius 0.3 centred there spans -1.3 to -0.7 and so reaches 0.3 below the body; as a
        // trigger it senses contact without holding the pig up.
        var feet = root.AddComponent<CircleCollider2D>();
        feet.isTrigger = true;
        feet.radius = 0.3f;
        feet.offset = new Vector2(0, -1f);
        BattleAssets.Silent(root);
    }

    private Entity BuildPlayer(Engine e, int playernum)
    {
        // The last number steps by 60 for each pig, giving 160, 220, 280 and 340 for pigs 1 to 4,
        // all below the 400 passed for a boar.
        var rig = PigRigBuilder.BuildPlayer(e, a.art, null, 0, 100 + playernum * 60);
        var root = rig.root;
        root.name = $"Cerdo{playernum}";
        Body(root, Tags.Player);

        var dp = root.AddComponent<DisparoPlayer>();
        var model = rig.model;
        var anim = model.AddComponent<Animator>();
        anim.controller = PigControllers.Player;
        BattleAssets.Silent(model);
        var sc = model.AddComponent<ScriptCerdo>();

        dp.playernum = playernum;
        dp.name = rig.nameText;
        // The two scripts hold each other: this link goes from root to model, and sc.playersc
        // below goes back. Both components therefore have to be added before either is wired.
        dp.scriptcerdo = sc;
        dp.particulasDisparo = shots.fogonazo;
        dp.Imagensalud = rig.healthBar;
        // This is the built pig itself, not a template to make another from.
        dp.prefPlayer = root;
        dp.Paracaidas = rig.parachute;
        dp.health = rig.healthFill;
        dp.paraSkin = rig.body;
        dp.arma = rig.arma;
        dp.posInstancia = rig.posInstancia;
        dp.envPart = shots.envenenado;
        dp.marcadorTurno = rig.marker;
        // The rig has to supply at least four rank marks, as indexes 0 to 3 are read without a
        // check.
        dp.rango1 = rig.ranks[0];
        dp.rango2 = rig.ranks[1];
        dp.rango3 = rig.ranks[2];
        dp.rango4 = rig.ranks[3];
        dp.cascoArt = rig.cascoArt;
        dp.mochila = rig.mochila;
        dp.cascoMed = rig.cascoMed;
        dp.cascoGra = rig.cascoGra;
        // The hand-thrown shots; the arsenal arms the pig with the rest (ArsenalScene.Arm).
        foreach (var k in WeaponKinds.All)
            if (shots.Disparo(k) is { } shot) k.plantilla.poner(dp, shot);
        // Clips are looked up by component and field name as plain text, so renaming a field does
        // not rename its key here.
        dp.damage = a.ClipFor("DisparoPlayer", "damage");
        dp.saltosound = a.ClipFor("DisparoPlayer", "saltosound");
        dp.lanzamientoManual = a.ClipFor("DisparoPlayer", "lanzamientoManual");
        dp.disparoManual = a.ClipFor("DisparoPlayer", "disparoManual");
        dp.shootSound = a.ClipFor("DisparoPlayer", "shootSound");

        sc.playersc = dp;
        sc.frases = a.Voices("ScriptCerdo", "frases");
        sc.frases2 = a.Voices("ScriptCerdo", "frases2");
        sc.Paracaidas = rig.parachute;
        // The hand items are found by name in the rig, so these strings have to match the names
        // the rig builder uses.
        sc.Granada = rig.handItems["Granada"];
        sc.GranadaCurativa = rig.handItems["GranadaCurativa"];
        sc.GranadaPrecision = rig.handItems["GranadaPrecision"];
        sc.Sedante = rig.handItems["Sedante"];
        sc.Veneno = rig.handItems["Veneno"];
        sc.Bellota = rig.handItems["Bellota"];
        sc.Control = rig.handItems["Control"];
        sc.prefabPedo = shots.pedo;
        sc.prefabEructo = shots.eructo;
        sc.posPedo = rig.posPedo;
        sc.posEructo = rig.posEructo;
        Readout(root, rig).jugador = dp;
        return root;
    }

    private Entity BuildEnemy(Engine e, bool camuflaje, float vida)
    {
        // One rig serves both the plain and the disguised boar; the disguise is only the Camuflaje
        // flag set below, with the box picture wired in either case.
        var rig = PigRigBuilder.BuildEnemy(e, a.art, null, 400);
        var root = rig.root;
        root.name = "Jabali";
        Body(root, Tags.Enemy);
        // The throw leaves along the aim from the shoulder, clear of the boar's own capsule however steep.
        rig.arma.transform.localPosition = new Vector3(0, 0.35f, 0);
        // The distance of 1.3 exceeds both the capsule's half width of 0.5 and its half height of
        // 1.
        rig.posInstancia.localPosition = new Vector3(1.3f, 0, 0);

        var en = root.AddComponent<Enemigo>();
        var model = rig.model;
        var anim = model.AddComponent<Animator>();
        anim.controller = PigControllers.Enemy;
        BattleAssets.Silent(model);
        var ev = model.AddComponent<EventosEnemigos>();

        en.Camuflaje = camuflaje;
        // Health is fixed per template: 20 unless the caller gives another value, such as the 9
        // that the boars of mission 1 carry.
        en.vida = vida;
        en.partBox = shots.cajaRota;
        en.cajaSorpresa = rig.cajaSorpresa;
        en.cerdoSkin = rig.cerdoSkin;
        en.marcadorTurno = rig.marker;
        en.CerdoAnim = anim;
        en.imagenBack = rig.healthBar;
        en.prefEnemigo = root;
        en.CerdoModelTransform = model.transform;
        en.health = rig.healthFill;
        // The boar gets its grenade directly; it is not registered under a weapon kind, so
        // ShotTemplates.Disparo would not find it.
        en.municion = shots.granadaEnemigo;
        en.arma = rig.arma;
        en.posInstancia = rig.posInstancia;
        en.bellotaEnMano = rig.bellotaEnMano;
        en.envPart = shots.envenenado;
        en.damageclip = a.ClipFor("Enemigo", "damageclip");
        en.disparoSound = a.ClipFor("Enemigo", "disparoSound");

        // Back link from the model's event script to the fighter on the root, matching playersc on
        // the team pig.
        ev.ScriptEnemigo = en;
        ev.listaVoces = a.Voices("EventosEnemigos", "listaVoces");
        ev.listaVoces2 = a.Voices("EventosEnemigos", "listaVoces2");
        ev.prefabPedo = shots.pedo;
        ev.prefabEructo = shots.eructo;
        ev.posPedo = rig.posPedo;
        ev.posEructo = rig.posEructo;
        Readout(root, rig).enemigo = en;
        return root;
    }

    // The health as a number right of the bar; it hides with the bar.
    private static HealthReadout Readout(Entity root, PigRig rig)
    {
        var n = root.engine.CreateEntity("Salud", rig.healthBar.transform);
        n.transform.localPosition = new Vector3(0.68f, 0, 0);
        var t = n.AddComponent<TextRenderer>();
        t.characterSize = 0.5f;
        t.anchor = TextAnchor.MiddleLeft;
        t.color = Color.white;
        t.outlineColor = new Color(0.1f, 0.1f, 0.12f, 0.85f);
        // One above the health fill, so the number is not drawn beneath it.
        t.sortingOrder = rig.healthFill.sortingOrder + 1;
        // The component goes on the root while the text it is given hangs under the bar. Neither
        // owner field is set here: BuildPlayer sets jugador and BuildEnemy sets enemigo on the
        // returned component.
        var r = root.AddComponent<HealthReadout>();
        r.cifra = t;
        return r;
    }
}
