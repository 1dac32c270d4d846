using System.Numerics;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Player;
using Brambleton.Game.Scenery;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Arsenal;

/// <summary>
/// The special weapons' shots and blasts, the lightning strike, the aiming arc's dot, the mine
/// field's blast, the supply crates and their pickup icons. Thrown shots weigh what the other
/// shots weigh (<see cref="ShotTemplates.ShotMass"/>), so the pig's throw strength moves them alike.
/// </summary>
public sealed class ArsenalKit
{
    /// <summary>A missile weighs 1/40: the launcher's fixed impulse of 0.5 sends it off at 20 units per second.</summary>
    public const float MisilMass = 0.025f;

    private const int OrdenDisparo = 300;
    private const int OrdenEfecto = 320;

    private readonly BattleAssets a;

    public Template misil { get; }
    public Template radiomisil { get; }
    public Template multiple { get; }
    public Template precision { get; }
    public Template sedante { get; }
    public Template veneno { get; }
    public Template rayo { get; }
    public Template bolaPintura { get; }
    public Template punto { get; }
    public Template minas { get; }
    public Template caja { get; }
    public Template cajaRecompensa { get; }
    public Template sonidoAlegria { get; }
    public Template ronquido { get; }
    public Template explosionMisil { get; }
    public Template explosionCohete { get; }
    /// <summary>The pickup icons by crate index.</summary>
    public IReadOnlyList<Template> iconos { get; }
    public Template iconoSkin { get; }

    /// <summary>The reinforcement pig of the paint ball; set by the scene before anything is thrown.</summary>
    public Template? refuerzo;

    private readonly Dictionary<WeaponKind, Template> disparos = [];

    /// <summary>The shot this kit makes for a weapon kind; null for the kinds the battle's shots make.</summary>
    public Template? Disparo(WeaponKind k) => disparos.GetValueOrDefault(k);

    private Template Dispara(WeaponKind k, Template shot)
    {
        disparos.Add(k, shot);
        return shot;
    }

    public ArsenalKit(BattleAssets assets)
    {
        a = assets;
        explosionMisil = new Template("ExplosionMisil", e => Explosion(e, "ExplosionMisil", 3.2f, 500f, 20f, true, SoundNames.ExplosionBig));
        explosionCohete = new Template("ExplosionCohete", e => Explosion(e, "ExplosionCohete", 1.8f, 160f, 6f, false, SoundNames.ExplosionSmall));
        minas = new Template("ExplosionMina", MineBlast);
        sonidoAlegria = new Template("Alegria", e => SoundOnly(e, "Alegria", SoundNames.Cheer));
        ronquido = new Template("Ronquido", Snore);
        misil = Dispara(WeaponKinds.Misil, new Template("Misil", e => Missile(e, "Misil", "shot.missile", guided: false)));
        radiomisil = Dispara(WeaponKinds.RadioMisil, new Template("RadioMisil", e => Missile(e, "RadioMisil", "shot.radiomissile", guided: true)));
        multiple = Dispara(WeaponKinds.Multiple, new Template("Cohete", Rocket));
        precision = Dispara(WeaponKinds.Precision, new Template("Precision", e => GasShot(e, "Precision", "shot.precision", "fx.gas.precision", 2.2f, precisionGas: true)));
        veneno = Dispara(WeaponKinds.Veneno, new Template("Veneno", e => GasShot(e, "Veneno", "shot.poison", "fx.gas.poison", 2f, precisionGas: false)));
        sedante = Dispara(WeaponKinds.Sedante, new Template("Sedante", Dart));
        rayo = Dispara(WeaponKinds.Rayo, new Template("Rayo", Lightning));
        bolaPintura = Dispara(WeaponKinds.Pintura, new Template("BolaPintura", PaintBall));
        punto = new Template("Punto", Dot);
        var icons = new List<Template>();
        foreach (var k in WeaponKinds.ConCaja)
        {
            string sprite = k.arteRecogida!;
            icons.Add(new Template(sprite, e => Icon(e, sprite, SoundNames.Pickup, esSkin: false)));
        }
        iconos = icons;
        iconoSkin = new Template("pickup.skin", e => Icon(e, "pickup.skin", SoundNames.Sparkle, esSkin: true));
        caja = new Template("Caja", e => Crate(e, esReward: false));
        cajaRecompensa = new Template("CajaRecompensa", e => Crate(e, esReward: true));
    }

    // ------------------------------------------------------------------ pieces

    private Entity Picture(Engine e, Transform parent, string sprite, int order, Vector3 at = default, float scale = 1f)
    {
        var p = e.CreateEntity(sprite, parent);
        p.transform.localPosition = at;
        p.transform.localScale = new Vector3(scale, scale, 1);
        var r = p.AddComponent<SpriteRenderer>();
        r.sprite = a.Sprite(sprite);
        r.sortingOrder = order;
        return p;
    }

    private static Entity Shot(Engine e, string name, float mass, float gravity)
    {
        var root = e.CreateEntity(name);
        root.tag = Tags.Bala;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        rb.gravityScale = gravity;
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        root.AddComponent<ParaBalas>();
        return root;
    }

    private static CircleCollider2D Circle(Entity e, float radius, bool trigger = false)
    {
        var c = e.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    // ------------------------------------------------------------------ blasts

    private Entity Explosion(Engine e, string name, float radius, float force, float damage, bool big, string sound)
    {
        var root = e.CreateEntity(name);
        var rd = root.AddComponent<RadiusDamage>();
        rd.expRadius = radius;
        rd.expForce = force;
        rd.damage = damage;
        BattleAssets.SoundOn(root, a.Clip(sound));
        var frames = a.art.Frames(big ? "fx.explosion.big" : "fx.explosion.small");
        var fx = e.CreateEntity("Fuego", root.transform);
        var r = fx.AddComponent<SpriteRenderer>();
        r.sprite = frames[0];
        r.sortingOrder = OrdenEfecto;
        float s = radius / (big ? 2.4f : 1.2f);
        fx.transform.localScale = new Vector3(s, s, 1);
        FxClips.Play(fx, FxClips.Frames(name, frames, 0.6f));
        fx.AddComponent<ExplodEfxBehav>();
        var ring = Picture(e, root.transform, "fx.blast.ring", OrdenEfecto - 1);
        FxClips.Play(ring, FxClips.Pop("Onda", radius * 0.9f, 0.5f));
        ring.AddComponent<ExplodEfxBehav>();
        return root;
    }

    /// <summary>The blast of a mine: it hurts and pushes, and leaves the shot running (<c>mina</c>).</summary>
    private Entity MineBlast(Engine e)
    {
        var root = e.CreateEntity("ExplosionMina");
        var rd = root.AddComponent<RadiusDamage>();
        rd.expRadius = 2.5f;
        rd.expForce = 250f;
        rd.damage = 10f;
        rd.mina = true;
        BattleAssets.SoundOn(root, a.ClipFor("CampoMinas", "minas"));
        // Spawned at the pig's middle; the spout rises from the ground under it.
        var fx = Picture(e, root.transform, "fx.mineblast", OrdenEfecto, new Vector3(0, -0.9f, 0));
        FxClips.Play(fx, FxClips.Pop("Mina", 1.2f, 0.7f));
        fx.AddComponent<ExplodEfxBehav>();
        return root;
    }

    private Entity SoundOnly(Engine e, string name, string sound)
    {
        var root = e.CreateEntity(name);
        var clip = a.Clip(sound);
        BattleAssets.SoundOn(root, clip);
        root.AddComponent<DestroyOnTime>().time = (clip?.length ?? 0f) + 0.1f;
        return root;
    }

    private Entity Snore(Engine e)
    {
        var root = e.CreateEntity("Ronquido");
        var zzz = Picture(e, root.transform, "fx.zzz", OrdenEfecto, new Vector3(0.3f, 0.9f, 0));
        FxClips.Play(zzz, FxClips.Drift("Ronquido", 0.8f, 4f));
        BattleAssets.SoundOn(root, a.ClipFor("Sedante", "Ronquido"), loop: true, volume: 0.7f);
        root.AddComponent<DestroyOnTime>().time = 4f;
        return root;
    }

    // ------------------------------------------------------------------ shots

    private Entity Missile(Engine e, string name, string sprite, bool guided)
    {
        var root = Shot(e, name, MisilMass, 0f);
        root.GetComponent<Rigidbody2D>()!.freezeRotation = true;
        Circle(root, 0.28f);
        if (guided)
        {
            var m = root.AddComponent<RadioMisil>();
            m.exploefx = explosionMisil;
            m.autoprefab = root;
            m.bulletSpeed = 9f;
        }
        else
        {
            var m = root.AddComponent<MissilBehav>();
            m.exploefx = explosionMisil;
            m.autoprefab = root;
        }
        Picture(e, root.transform, sprite, OrdenDisparo);
        return root;
    }

    /// <summary>One of the multiple's six rockets: it flies like a throw and bursts on contact.</summary>
    private Entity Rocket(Engine e)
    {
        var root = Shot(e, "Cohete", ShotTemplates.ShotMass, 1f);
        Circle(root, 0.18f);
        var m = root.AddComponent<MissilBehav>();
        m.exploefx = explosionCohete;
        m.autoprefab = root;
        Picture(e, root.transform, "shot.rocket", OrdenDisparo);
        return root;
    }

    /// <summary>
    /// The precision bomb and the poison flask: a small body that lands and rolls, wrapped in a gas
    /// cloud (the root's trigger circle) that catches the pigs it touches.
    /// </summary>
    private Entity GasShot(Engine e, string name, string sprite, string cloud, float radius, bool precisionGas)
    {
        var root = Shot(e, name, ShotTemplates.ShotMass, 1f);
        Circle(root, radius, trigger: true);
        var body = e.CreateEntity("Cuerpo", root.transform);
        body.tag = Tags.Bala;
        var solid = Circle(body, 0.2f);
        solid.friction = 0.8f;
        solid.bounciness = 0.2f;
        BattleAssets.Silent(root);
        string component = precisionGas ? "BombaPrecision" : "Veneno";
        if (precisionGas)
        {
            var b = root.AddComponent<BombaPrecision>();
            b.gas = a.ClipFor(component, "gas");
            b.pop = a.ClipFor(component, "pop");
        }
        else
        {
            var v = root.AddComponent<Veneno>();
            v.gas = a.ClipFor(component, "gas");
            v.pop = a.ClipFor(component, "pop");
        }
        // The cloud sits on the ground around the shot rather than half in it.
        var gas = Picture(e, root.transform, cloud, OrdenDisparo - 5, new Vector3(0, radius * 0.35f, 0), radius / 1.3f);
        gas.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0.8f);
        Picture(e, root.transform, sprite, OrdenDisparo);
        return root;
    }

    private Entity Dart(Engine e)
    {
        var root = Shot(e, "Sedante", ShotTemplates.ShotMass, 1f);
        Circle(root, 0.16f);
        BattleAssets.Silent(root);
        var s = root.AddComponent<Sedante>();
        s.pop = a.ClipFor("Sedante", "pop");
        s.Ronquido = ronquido;
        Picture(e, root.transform, "shot.sedative", OrdenDisparo);
        return root;
    }

    /// <summary>
    /// The lightning strike, spawned at the sight: a bolt from the storm cloud down to the sight,
    /// and a blast there that hurts and pushes whatever the bolt hits.
    /// </summary>
    private Entity Lightning(Engine e)
    {
        var root = e.CreateEntity("Rayo");
        // The sight floats in front of the field (depth −10) and a blast measures its reach in
        // depth too, so the blast sits back on the field's plane.
        var impact = e.CreateEntity("Impacto", root.transform);
        impact.transform.localPosition = new Vector3(0, 0, 10f);
        var rd = impact.AddComponent<RadiusDamage>();
        rd.expRadius = 2.6f;
        rd.expForce = 350f;
        rd.damage = 18f;
        BattleAssets.SoundOn(root, a.ClipFor("croosScript", "rayo"));
        // The bolt's picture rises from its foot: from the sight up to the storm cloud.
        var bolt = Picture(e, root.transform, "fx.lightning", OrdenEfecto + 5);
        bolt.transform.localScale = new Vector3(1f, ArsenalScene.AlturaNube / 10.2f, 1f);
        bolt.AddComponent<ExplodEfxBehav>();
        var ring = Picture(e, root.transform, "fx.blast.ring", OrdenEfecto);
        FxClips.Play(ring, FxClips.Pop("Onda", 2.4f, 0.5f));
        ring.AddComponent<ExplodEfxBehav>();
        var smoke = Picture(e, root.transform, "fx.smoke", OrdenEfecto - 1, new Vector3(0, 0.5f, 0), 1.5f);
        FxClips.Play(smoke, FxClips.Pop("Humo", 1.6f, 1.2f));
        smoke.AddComponent<DestroyOnTime>().time = 1.2f;
        return root;
    }

    private Entity PaintBall(Engine e)
    {
        var root = Shot(e, "BolaPintura", ShotTemplates.ShotMass, 1f);
        Circle(root, 0.22f).bounciness = 0.3f;
        var b = root.AddComponent<BolaPintura>();
        b.prefabPlayer = refuerzo;
        Picture(e, root.transform, "shot.paint", OrdenDisparo);
        return root;
    }

    /// <summary>
    /// One dot of the aiming arc. The arc sets the root's scale (0.13 to 0.23); the picture is
    /// sized for that, so a full dot is about half a unit across.
    /// </summary>
    private Entity Dot(Engine e)
    {
        var root = e.CreateEntity("Punto");
        root.AddComponent<puntosColid>();
        Picture(e, root.transform, "ui.dot", 600, default, 11f);
        return root;
    }

    // ------------------------------------------------------------------ supply drops

    /// <summary>A pickup icon: a weapon flies to the weapon-menu button, a skin rises; each is gone on arrival.</summary>
    private Entity Icon(Engine e, string sprite, string sound, bool esSkin)
    {
        var root = e.CreateEntity(sprite);
        var pic = Picture(e, root.transform, sprite, OrdenEfecto + 10);
        FxClips.Play(pic, FxClips.Pop(sprite, 1f, 1.5f));
        BattleAssets.SoundOn(root, a.Clip(sound), volume: 0.6f);
        root.AddComponent<IconosBehave>().esSkin = esSkin;
        return root;
    }

    private Entity Crate(Engine e, bool esReward)
    {
        string name = esReward ? "CajaRecompensa" : "Caja";
        var root = e.CreateEntity(name);
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = 2f;
        // The parachute: it sinks slowly.
        rb.gravityScale = 0.3f;
        rb.drag = 0.8f;
        rb.freezeRotation = true;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.24f, 1.24f);
        box.friction = 0.9f;
        BattleAssets.SoundOn(root, a.ClipFor("MunicionesRefuerzo", "prefabCaja"), volume: 0.5f);
        var en = root.AddComponent<Envios>();
        en.thisPrefab = root;
        en.esReward = esReward;
        en.sonidoAlegria = sonidoAlegria;
        en.newSkin = iconoSkin;
        foreach (var k in WeaponKinds.ConCaja) k.efecto?.poner(en, iconos[k.caja!.Value]);
        // The reward crate has its own gilded look, so the player can tell that it may hold a skin.
        Picture(e, root.transform, esReward ? "crate.reward" : "crate.supply", OrdenDisparo - 10);
        // A glint on the lid once the crate is on its way down.
        Picture(e, root.transform, "fx.spark", OrdenDisparo - 9, new Vector3(0.42f, 0.5f, 0), 1.4f).AddComponent<EfStars>();
        return root;
    }
}
