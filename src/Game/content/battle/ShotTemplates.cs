/*
 * Makes the templates for thrown shots, the blasts they leave and short visual effects. The
 * constructor only records factories; entities appear when a template is built with an engine. A
 * thrown shot starts from ShotBody, and a detonating one carries the template of its blast, which
 * in turn holds the damage component, the flash and any shrapnel or hearts as children. Shots
 * thrown by the team are also entered by weapon kind in a dictionary, where PigTemplates finds
 * them through Disparo when it arms a pig.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// The battle's hand-thrown shots (the arsenal's kit makes the special weapons' shots), blasts and
/// effects. Shots are light (mass 0.005): the pig's default throw strength of 0.1 then sends one off
/// at 20 units per second for a drag of half the screen.
/// </summary>
public sealed class ShotTemplates
{
    /// <summary>Mass of a thrown shot.</summary>
    public const float ShotMass = 0.005f;

    private readonly BattleAssets a;

    public Template piedra { get; }
    public Template granada { get; }
    public Template granadaFuerte { get; }
    public Template napal { get; }
    public Template sanacion { get; }
    public Template granadaEnemigo { get; }

    public Template chispas { get; }
    public Template explosionGranada { get; }
    public Template explosionFuerte { get; }
    public Template explosionNapal { get; }
    public Template explosionSanacion { get; }
    public Template explosionEnemiga { get; }
    public Template explosionTnt { get; }
    public Template empujeTnt { get; }
    public Template trozosBellota { get; }
    public Template cajaRota { get; }
    public Template astillas { get; }
    public Template astillasSmall { get; }
    public Template confeti { get; }
    public Template angel { get; }
    public Template envenenado { get; }
    public Template pedo { get; }
    public Template eructo { get; }
    public Template fogonazo { get; }

    /// <summary>
    /// Filled only by Dispara during construction and read by Disparo afterwards; a kind with no
    /// entry gives null, which callers take as a shot made elsewhere.
    /// </summary>
    private readonly Dictionary<WeaponKind, Template> disparos = [];

    /// <summary>The shot these templates make for a weapon kind; the arsenal's kit makes the others.</summary>
    public Template? Disparo(WeaponKind k) => disparos.GetValueOrDefault(k);

    /// <summary>
    /// Registers the shot and hands the same template back, so the property and the dictionary
    /// entry cannot differ. Registering one kind twice throws from Add.
    /// </summary>
    private Template Dispara(WeaponKind k, Template shot)
    {
        disparos.Add(k, shot);
        return shot;
    }

    /// <summary>
    /// The lambdas read properties such as explosionGranada when they run, not when they are
    /// created, so what matters is that no template is built before the constructor has finished.
    /// </summary>
    public ShotTemplates(BattleAssets assets)
    {
        a = assets;
        chispas = new Template("Chispas", Sparks);
        trozosBellota = new Template("TrozosBellota", e => Pieces(e, "TrozosBellota", "fx.acorn.piece", 4, 0.9f, SoundNames.AcornHit));
        cajaRota = new Template("CajaRota", e => Pieces(e, "CajaRota", "fx.boxpiece", 5, 1.4f, SoundNames.WoodBreak));
        astillas = new Template("Astillas", e => Pieces(e, "Astillas", "fx.boxpiece", 6, 1.8f, SoundNames.WoodBreak));
        astillasSmall = new Template("AstillasPeque", e => Pieces(e, "AstillasPeque", "fx.acorn.piece", 4, 0.8f, SoundNames.AcornHit));

        // The numbers are radius, force and damage, then whether the flash is the big one, then
        // the count of shrapnel pieces.
        explosionGranada = new Template("ExplosionGranada", e => Explosion(e, "ExplosionGranada", 3f, 420f, 15f, false, 4, SoundNames.ExplosionMedium));
        explosionFuerte = new Template("ExplosionFuerte", e => Explosion(e, "ExplosionFuerte", 4.5f, 650f, 25f, true, 7, SoundNames.ExplosionBig));
        explosionEnemiga = new Template("ExplosionEnemiga", e => Explosion(e, "ExplosionEnemiga", 2.8f, 380f, 15f, false, 3, SoundNames.ExplosionSmall));
        explosionTnt = new Template("ExplosionTnt", e => Explosion(e, "ExplosionTnt", 4f, 600f, 20f, true, 5, SoundNames.ExplosionBig));
        // A push without damage: its radius of 5 reaches 1 further than the TNT explosion's 4. A
        // TNT crate is given both templates, and this one has neither flash nor shrapnel.
        empujeTnt = new Template("EmpujeTnt", e => Blast(e, "EmpujeTnt", 5f, 300f, 0f, SoundNames.ExplosionMedium));
        explosionNapal = new Template("ExplosionNapal", NapalmBlast);
        explosionSanacion = new Template("ExplosionSanacion", HealingBlast);

        // The acorn is the one thrown shot here without a blast; it is built by Ball and gets
        // acorn pieces instead.
        piedra = Dispara(WeaponKinds.Piedra, new Template("Bellota", e => Ball(e, "Bellota", "shot.acorn", 0.18f, esBellota: true)));
        granada = Dispara(WeaponKinds.Granada, new Template("Granada", e => Detonated(e, "Granada", "shot.grenade", explosionGranada)));
        // The strong grenade is also larger, with a collider radius of 0.26 in place of the
        // default 0.22.
        granadaFuerte = Dispara(WeaponKinds.GranadaFuerte, new Template("GranadaFuerte", e => Detonated(e, "GranadaFuerte", "shot.grenade.strong", explosionFuerte, 0.26f)));
        napal = Dispara(WeaponKinds.Napal, new Template("Napal", e => Detonated(e, "Napal", "shot.napalm", explosionNapal)));
        sanacion = Dispara(WeaponKinds.Sanacion, new Template("GranadaCurativa", e => Detonated(e, "GranadaCurativa", "shot.healing", explosionSanacion)));
        // Left out of Dispara on purpose of lookup: it belongs to no weapon kind, and BuildEnemy
        // reads this property directly.
        granadaEnemigo = new Template("GranadaEnemigo", EnemyGrenade);

        confeti = new Template("Confeti", Confetti);
        angel = new Template("Angel", AngelPicture);
        envenenado = new Template("Envenenado", e => Puff(e, "Envenenado", "fx.poisonpuff", SoundNames.Fart, 1.5f));
        pedo = new Template("Pedo", e => Puff(e, "Pedo", "fx.fart", SoundNames.Fart, 1.2f));
        eructo = new Template("Eructo", e => Puff(e, "Eructo", "fx.burp", SoundNames.Burp, 1.2f));
        fogonazo = new Template("Fogonazo", e => Puff(e, "Fogonazo", "fx.muzzle", null, 0.3f));
    }

    // ------------------------------------------------------------------ shots

    private Entity ShotBody(Engine e, string name, string sprite, float radius, float mass, float gravity, float bounce)
    {
        // The common base of every shot in this class: a tagged rigid body with a round collider
        // on the root and the picture on a child. Callers add the component that decides what
        // happens on impact.
        var root = e.CreateEntity(name);
        root.tag = Tags.Bala;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        rb.gravityScale = gravity;
        // Shots are small and fast, so continuous detection keeps them from passing through thin
        // colliders between two physics steps.
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        rb.angularDrag = 0.5f;
        var col = root.AddComponent<CircleCollider2D>();
        col.radius = radius;
        col.bounciness = bounce;
        col.friction = 0.6f;
        // Density sets nothing here: the mass is fixed, so a light shot stays light whatever its size.
        var pic = e.CreateEntity("Dibujo", root.transform);
        // The picture has its own entity so it can be turned without turning the collider. It must
        // stay the first child, because Ball fetches it by index 0.
        var r = pic.AddComponent<SpriteRenderer>();
        r.sprite = a.Sprite(sprite);
        // Shots draw at 300, beneath the blasts and effects of this class, which use 310 and up.
        r.sortingOrder = 300;
        root.AddComponent<ParaBalas>();
        return root;
    }

    /// <summary>
    /// A shot that breaks up rather than detonates. The flag esBellota also sets its opposite,
    /// esBala, so exactly one of the two is true on the result.
    /// </summary>
    private Entity Ball(Engine e, string name, string sprite, float radius, bool esBellota, float mass = ShotMass, float gravity = 1f)
    {
        var root = ShotBody(e, name, sprite, radius, mass, gravity, 0.45f);
        // Child 0 is the picture made by ShotBody; a child added before it there would receive the
        // spin instead.
        var spin = root.transform.GetChild(0).entity.AddComponent<RotacionProyectiles>();
        spin.Z = true;
        root.AddComponent<ReenvioContacto>();
        var balls = root.AddComponent<DestroyBalls>();
        balls.esBellota = esBellota;
        // The same pieces template fills both particulas and sonidoBala, since it carries the
        // acorn sound along with the picture.
        balls.particulas = trozosBellota;
        balls.esBala = !esBellota;
        balls.sonidoBala = trozosBellota;
        return root;
    }

    /// <summary>
    /// A shot that goes off: Proyectil gets the sparks and the blast as templates, so neither
    /// exists until it is spawned. The grenades, napalm and healing shot differ only in name,
    /// picture, blast and radius.
    /// </summary>
    private Entity Detonated(Engine e, string name, string sprite, Template blast, float radius = 0.22f)
    {
        var root = ShotBody(e, name, sprite, radius, ShotMass, 1f, 0.35f);
        var p = root.AddComponent<Proyectil>();
        p.chispas = chispas;
        // The field receives the whole blast, with its damage, flash and sound, and not just the
        // shrapnel.
        p.metralla = blast;
        return root;
    }

    /// <summary>
    /// Shaped like Detonated but driven by GranadaEnemigo instead of Proyectil, with a slightly
    /// lower bounce of 0.3 and the weaker enemy explosion.
    /// </summary>
    private Entity EnemyGrenade(Engine e)
    {
        var root = ShotBody(e, "GranadaEnemigo", "shot.enemygrenade", 0.22f, ShotMass, 1f, 0.3f);
        var g = root.AddComponent<GranadaEnemigo>();
        g.chispas = chispas;
        g.metralla = explosionEnemiga;
        return root;
    }

    // ------------------------------------------------------------------ blasts

    private Entity Blast(Engine e, string name, float radius, float force, float damage, string? sound, bool mina = false)
    {
        // The bare blast: a damage component and an optional sound, with nothing to see.
        // Explosion, NapalmBlast and HealingBlast build their visible parts onto the entity it
        // returns.
        var root = e.CreateEntity(name);
        var rd = root.AddComponent<RadiusDamage>();
        rd.expRadius = radius;
        rd.expForce = force;
        rd.damage = damage;
        rd.mina = mina;
        // A null sound leaves the blast without a sound of its own.
        if (sound is not null) BattleAssets.SoundOn(root, a.Clip(sound));
        return root;
    }

    /// <summary>
    /// Adds two pictures under the blast, the explosion frames and a ring drawn just behind them at
    /// 319. Each has its own clip and its own ExplodEfxBehav, so neither depends on the other.
    /// </summary>
    private void Flash(Engine e, Transform parent, bool big, float size)
    {
        var fx = e.CreateEntity("Fogonazo", parent);
        var r = fx.AddComponent<SpriteRenderer>();
        var frames = a.art.Frames(big ? "fx.explosion.big" : "fx.explosion.small");
        // Shows the first frame from the start; the art must hold at least one frame under this
        // name or the index throws.
        r.sprite = frames[0];
        r.sortingOrder = 320;
        fx.transform.localScale = new Vector3(size, size, 1);
        FxClips.Play(fx, FxClips.Frames("Explosion", frames, 0.6f));
        fx.AddComponent<ExplodEfxBehav>();
        var ring = e.CreateEntity("Onda", parent);
        var rr = ring.AddComponent<SpriteRenderer>();
        rr.sprite = a.Sprite("fx.blast.ring");
        rr.sortingOrder = 319;
        // The ring is sized from the flash: a size of 1.875 gives 4.125 for a big blast and about
        // 2.81 for a small one.
        FxClips.Play(ring, FxClips.Pop("Onda", size * (big ? 2.2f : 1.5f), 0.5f));
        ring.AddComponent<ExplodEfxBehav>();
    }

    private Entity Explosion(Engine e, string name, float radius, float force, float damage, bool big, int shrapnel, string sound)
    {
        var root = Blast(e, name, radius, force, damage, sound);
        // The flash follows the damage radius, with a divisor for each set of frames. The
        // grenade's 3 / 1.6 and the strong grenade's 4.5 / 2.4 both come to a scale of 1.875.
        Flash(e, root.transform, big, radius / (big ? 2.4f : 1.6f));
        for (int i = 0; i < shrapnel; i++)
        {
            // Spreads the pieces evenly over the upper half circle, the half step keeping them off
            // the horizontal. Four pieces start at 22.5, 67.5, 112.5 and 157.5 degrees.
            float ang = (i + 0.5f) / shrapnel * MathF.PI;
            var piece = e.CreateEntity("Metralla", root.transform);
            // The start points lie on a flattened arc raised by 0.3, so the pieces begin apart
            // from each other and above the blast's centre. The first of four sits at about (0.46,
            // 0.45).
            piece.transform.localPosition = new Vector3(MathF.Cos(ang) * 0.5f, 0.3f + MathF.Sin(ang) * 0.4f, 0);
            var rb = piece.AddComponent<Rigidbody2D>();
            rb.mass = 1f;
            rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            var col = piece.AddComponent<CircleCollider2D>();
            col.radius = 0.1f;
            col.bounciness = 0.2f;
            var r = piece.AddComponent<SpriteRenderer>();
            // There are three shrapnel pictures used in turn, so seven pieces take 0, 1, 2, 0, 1,
            // 2, 0.
            r.sprite = a.Sprite($"shot.shrapnel.{i % 3}");
            r.sortingOrder = 310;
            piece.AddComponent<Metralla>();
        }
        return root;
    }

    /// <summary>
    /// A small flash and six burning drops in place of shrapnel. The flash size is given outright
    /// as 1.4 instead of being worked out from the radius as in Explosion.
    /// </summary>
    private Entity NapalmBlast(Engine e)
    {
        var root = Blast(e, "ExplosionNapal", 2.5f, 300f, 10f, SoundNames.ExplosionMedium);
        Flash(e, root.transform, false, 1.4f);
        var fire = a.Clip(SoundNames.FireLoop);
        for (int i = 0; i < 6; i++)
        {
            var drop = e.CreateEntity("GotaNapal", root.transform);
            drop.tag = Tags.Metr;
            // The drops start in a row from -1.5 to 1.5, 0.6 apart, at heights alternating between
            // 0.4 and 0.7.
            drop.transform.localPosition = new Vector3(-1.5f + i * 0.6f, 0.4f + (i % 2) * 0.3f, 0);
            var rb = drop.AddComponent<Rigidbody2D>();
            rb.mass = 0.2f;
            var col = drop.AddComponent<CircleCollider2D>();
            col.radius = 0.14f;
            col.friction = 1f;
            var r = drop.AddComponent<SpriteRenderer>();
            r.sprite = a.Sprite("shot.napalm.drop");
            r.sortingOrder = 312;
            var m = drop.AddComponent<Metralla>();
            // Marks the piece as napalm; the ordinary shrapnel made in Explosion uses the same
            // component without this flag.
            m.napal = true;
            // Only the first drop carries the looping fire sound, so six copies do not play on top
            // of each other. The sound belongs to that drop and not to the blast.
            if (i == 0) BattleAssets.SoundOn(drop, fire, loop: true, volume: 0.6f);
        }
        return root;
    }

    private Entity HealingBlast(Engine e)
    {
        // Hurts nobody; it is there to end the shot. The hearts do the healing.
        var root = Blast(e, "ExplosionSanacion", 0.5f, 0f, 0f, SoundNames.Sparkle);
        var glow = e.CreateEntity("Brillo", root.transform);
        var gr = glow.AddComponent<SpriteRenderer>();
        gr.sprite = a.Sprite("fx.blast.ring");
        // The ring is the same picture as in Flash, tinted pink to set healing apart from damage.
        gr.color = new Color(1f, 0.6f, 0.75f);
        gr.sortingOrder = 319;
        FxClips.Play(glow, FxClips.Pop("Brillo", 2f, 0.6f));
        glow.AddComponent<ExplodEfxBehav>();
        for (int i = 0; i < 5; i++)
        {
            // The same fan as the shrapnel, fixed at five: the hearts start at 18, 54, 90, 126 and
            // 162 degrees.
            float ang = (i + 0.5f) / 5 * MathF.PI;
            var heart = e.CreateEntity("Sanacion", root.transform);
            heart.transform.localPosition = new Vector3(MathF.Cos(ang) * 0.5f, 0.3f + MathF.Sin(ang) * 0.4f, 0);
            var rb = heart.AddComponent<Rigidbody2D>();
            rb.mass = 1f;
            var col = heart.AddComponent<CircleCollider2D>();
            col.radius = 0.12f;
            var r = heart.AddComponent<SpriteRenderer>();
            r.sprite = a.Sprite("shot.healing.shrapnel");
            r.sortingOrder = 310;
            heart.AddComponent<MetrallaSanacion>();
        }
        return root;
    }

    // ------------------------------------------------------------------ effects

    private Entity Sparks(Engine e)
    {
        // The sparks are all created at the root's origin; the burst clip played on the root is
        // given their spread of 1.3.
        var root = e.CreateEntity("Chispas");
        for (int i = 0; i < 6; i++)
        {
            var s = e.CreateEntity("Chispa", root.transform);
            var r = s.AddComponent<SpriteRenderer>();
            r.sprite = a.Sprite("fx.spark");
            r.sortingOrder = 330;
        }
        FxClips.Play(root, FxClips.Burst("Chispas", 1.3f, 0.45f));
        BattleAssets.SoundOn(root, a.ClipFor("Proyectil", "chispas"), volume: 0.7f);
        // Set longer than the 0.45 passed to the clip, and it removes the root together with its
        // sparks.
        root.AddComponent<DestroyOnTime>().time = 0.6f;
        return root;
    }

    /// <summary>
    /// Scatters broken bits for acorns, boxes and breakables. Radius is the spread of the burst,
    /// not a collider: the bits have no physics.
    /// </summary>
    private Entity Pieces(Engine e, string name, string prefix, int count, float radius, string sound)
    {
        var root = e.CreateEntity(name);
        var frames = a.art.Frames(prefix);
        for (int i = 0; i < count; i++)
        {
            var s = e.CreateEntity("Trozo", root.transform);
            var r = s.AddComponent<SpriteRenderer>();
            // Frames repeat when there are more pieces than pictures; an empty frame set would
            // fail on the remainder by zero.
            r.sprite = frames[i % frames.Length];
            r.sortingOrder = 315;
        }
        FxClips.Play(root, FxClips.Burst(name, radius, 0.7f, 540f));
        BattleAssets.SoundOn(root, a.Clip(sound), volume: 0.8f);
        root.AddComponent<DestroyOnTime>().time = 0.9f;
        return root;
    }

    /// <summary>
    /// A single picture that pops and vanishes. The one life value goes to both the clip and the
    /// removal timer, so the two stay matched when it is changed.
    /// </summary>
    private Entity Puff(Engine e, string name, string sprite, string? sound, float life)
    {
        var root = e.CreateEntity(name);
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = a.Sprite(sprite);
        r.sortingOrder = 325;
        FxClips.Play(root, FxClips.Pop(name, 1f, life));
        if (sound is not null) BattleAssets.SoundOn(root, a.Clip(sound), volume: 0.8f);
        root.AddComponent<DestroyOnTime>().time = life;
        return root;
    }

    /// <summary>
    /// Each name completes a sprite key of the form fx.confetti.red, so a colour added here needs a
    /// picture of that name.
    /// </summary>
    private static readonly string[] ConfettiColours = ["red", "yellow", "blue", "green", "pink"];

    private Entity Confetti(Engine e)
    {
        var root = e.CreateEntity("Confeti");
        // The angle is in radians, and 6.28 is just short of a full turn, so a piece may start at
        // nearly any tilt.
        root.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, e.Random.Range(0f, 6.28f));
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = 0.1f;
        // Weak gravity together with drag makes the paper drift down instead of dropping like a
        // shot.
        rb.gravityScale = 0.35f;
        rb.drag = 1.2f;
        rb.angularVelocity = e.Random.Range(-400f, 400f);
        var col = root.AddComponent<CircleCollider2D>();
        col.radius = 0.05f;
        // As a trigger the piece is never stopped or pushed by what it touches.
        col.isTrigger = true;
        var r = root.AddComponent<SpriteRenderer>();
        // The draw relies on the integer Range leaving out its upper bound, since an index equal
        // to the length would throw.
        r.sprite = a.Sprite($"fx.confetti.{ConfettiColours[e.Random.Range(0, ConfettiColours.Length)]}");
        r.sortingOrder = 400;
        root.AddComponent<Confeti>();
        root.AddComponent<DestroyOnTime>().time = 5f;
        return root;
    }

    private Entity AngelPicture(Engine e)
    {
        var root = e.CreateEntity("Angel");
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = a.Sprite("fx.angel");
        r.sortingOrder = 390;
        var angel = root.AddComponent<Brambleton.Game.Battle.Angel>();
        // The component is handed its own entity, not a template. No DestroyOnTime is added here,
        // unlike on the puffs and pieces.
        angel.prefabAngel = root;
        BattleAssets.SoundOn(root, a.Clip(SoundNames.Sparkle), volume: 0.5f);
        return root;
    }
}
