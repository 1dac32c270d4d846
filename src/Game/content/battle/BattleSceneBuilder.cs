using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content.Arsenal;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Controls;
using Brambleton.Game.Progress;
using Brambleton.Game.Scenery;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// Builds a battle against the computer from a mission record: the referee and every entity it
/// finds by tag, the camera with its four background planes, the controls, the terrain, the props
/// and gifts, both sides and the arsenal.
/// </summary>
public static class BattleSceneBuilder
{
    /// <summary>Gravity of every battle; the enemies' aim formula assumes it.</summary>
    public static readonly Vector2 Gravity = new(0, -9.8f);

    /// <param name="arsenal">Whether the arsenal is installed (walking, special weapons, crates, mine fields); off, the battle alone.</param>
    public static void Build(Engine e, MissionRecord m, bool arsenal = true)
    {
        MissionValidation.Validate(m);
        BuildField(e, m, arsenal);
    }

    /// <summary>Builds a field that is no campaign mission (the tutorial's), unchecked; returns the assets it is dressed in.</summary>
    public static BattleAssets BuildField(Engine e, MissionRecord m, bool arsenal = true)
    {
        var a = BattleAssets.For(e);
        var shots = new ShotTemplates(a);
        var pigs = new PigTemplates(a, shots);
        var props = new PropTemplates(a, shots);
        e.Physics2D.gravity = Gravity;

        var save = e.CreateEntity("GameController");
        save.tag = Tags.GameController;
        save.AddComponent<SAveManager>();
        // The team pigs dress in their record's skins from these.
        var skins = e.CreateEntity("SkinRepository");
        skins.tag = Tags.SkinRepository;
        skins.AddComponent<SkinRepo>().listamateriales = SkinMaterials.Build(a.art);

        var (cam, clockFace, publicidad, botones, hud) = BuildFrame(e, a, m);
        publicidad.AddComponent<Brambleton.Game.Ads.ControlPublicidad>();

        Terrain.FieldGround.Lay(e, props, m, a);
        foreach (var p in m.props) SpawnProp(e, props, p);
        if (m.regalos.Count > 0 || m.sustitutos.Count > 0)
        {
            // Made after the gifts: it hides them all when it wakes, and swaps them in 0.1 s later.
            var gifts = e.CreateEntity("RegalosPuntuales").AddComponent<RegalosPuntuales>();
            gifts.numeroFase = m.numero;
            gifts.regalos = [.. m.regalos.Select(p => SpawnProp(e, props, p))];
            gifts.sustitutos = [.. m.sustitutos.Select(p => SpawnProp(e, props, p))];
        }

        for (int i = 0; i < m.pigs.Count; i++)
            e.Spawn(pigs.Player(i + 1), new Vector3(m.pigs[i], 0), Quaternion.Identity);
        foreach (var en in m.enemies) SpawnEnemy(e, pigs, en);
        if (m.extraEnemies.Count > 0)
        {
            var extras = m.extraEnemies.Select(en => SpawnEnemy(e, pigs, en)).ToArray();
            foreach (var x in extras) x.SetActive(false);
            // Made before the turn system: it brings the extras in when it wakes, so they are
            // already on the field when the turn system lists the enemies.
            e.CreateEntity("ArraySegunda").AddComponent<ArraySegunda>().enemies = extras;
        }

        // Made after the pigs: their setup (rank, health) comes before the first turn is given.
        var turnos = e.CreateEntity("SistemaTurnos");
        turnos.tag = Tags.Turnos;
        BattleAssets.SoundOn(turnos, a.ClipFor("SistemaTurnos", "source")).playOnAwake = false;
        var st = turnos.AddComponent<SistemaTurnos>();
        turnos.AddComponent<Hud.PlateLayout>().turnos = st;
        st.numeroFase = m.numero;
        st.scriptBotones = botones;
        st.confetis = shots.confeti;
        st.Angel = shots.angel;
        st.victoria = a.ClipFor("SistemaTurnos", "victoria");
        st.derrota = a.ClipFor("SistemaTurnos", "derrota");
        st.tambores = a.ClipFor("SistemaTurnos", "tambores");
        st.cronoRender = clockFace;
        st.canvasPrueba = hud.resultPanel;
        turnos.AddComponent<Menus.TeclaAtrasBatalla>();

        cam.transform.position = new Vector3(m.pigs[0].X, m.cameraHeight, -10f);
        hud.BuildIntro(cam.GetComponent<CamaraSeguimiento>()!, st, m.numero);

        if (arsenal)
        {
            var kit = ArsenalScene.Install(e, a, m.highestTop, m.mineFields);
            // A dropper of its own for the gilded crate, which may hold a skin: skins are won in play.
            e.CreateEntity("MunicionesRecompensa").AddComponent<Weapons.MunicionesRefuerzo>().prefabCaja = kit.cajaRecompensa;
        }
        ExplanationPanel.Install(e, a, st, m.explicacion);
        return a;
    }

    private static Entity SpawnProp(Engine e, PropTemplates props, PropSpawn p) =>
        e.Spawn(Prop(props, p), new Vector3(p.x, p.y + PropTemplates.Lift(p.kind), 0), Quaternion.Identity);

    /// <summary>
    /// What every battle is built around, a mission's or a match's: the camera and its planes, the
    /// glide height, the music, the advertising entity (tagged "Finish"), the ammunition holder,
    /// the clock with its seconds, the sight and the screen controls.
    /// </summary>
    internal static (Entity cam, SpriteRenderer clockFace, Entity publicidad, Botones botones, BattleHud hud) BuildFrame(Engine e, BattleAssets a, MissionRecord m)
    {
        var cam = BuildCamera(e, a, m);

        var altura = e.CreateEntity("AlturaCamara");
        altura.tag = Tags.Alturacam;
        altura.transform.position = new Vector3(0, m.cameraHeight, 0);

        var music = e.CreateEntity("Musica");
        music.tag = Tags.Musica;
        BattleAssets.SoundOn(music, a.Clip(m.music), loop: true, volume: 0.5f);
        // The music switch silences the battle only through this.
        music.AddComponent<Menus.MusicaOnOff>();
        BattleAmbience.Add(e, a, m.setting);

        var publicidad = e.CreateEntity("Publicidad");
        publicidad.tag = Tags.Finish;
        e.CreateEntity("AmmoAdmin").tag = Tags.AmmoAdmin;

        var clock = e.CreateEntity("Crono", cam.transform);
        clock.tag = Tags.Crono;
        // A UI picture on a world renderer: scaled so 1 reference pixel is 1 screen pixel at 720p.
        float px = 2f * BattleAssets.Ortho / 720f * 100f;
        clock.transform.localPosition = new Vector3(0, BattleAssets.Ortho - 1.9f, 10f);
        clock.transform.localScale = new Vector3(px, px, 1);
        var clockFace = PigControllers.DressClock(clock, a.art, 900);
        clock.AddComponent<Animator>().controller = PigControllers.Clock;
        BattleHud.ClockBadge(clock, a, clockFace);

        var sight = e.CreateEntity("Mira", null);
        sight.tag = Tags.Cross;
        sight.transform.position = new Vector3(0, 6f, -10f);
        var sr = sight.AddComponent<SpriteRenderer>();
        sr.sprite = a.Sprite("ui.dot");
        sr.sortingOrder = 800;
        sight.transform.localScale = new Vector3(4, 4, 1);

        var movimientos = e.CreateEntity("Movimientos");
        movimientos.tag = Tags.Movimientos;
        var botones = movimientos.AddComponent<Botones>();
        botones.Camara1 = cam;
        var hud = BattleHud.Build(e, a, botones);
        botones.ImagenVisor = hud.viewfinder;
        return (cam, clockFace, publicidad, botones, hud);
    }

    internal static Template Prop(PropTemplates props, PropSpawn p) => p.kind switch
    {
        PropKind.Tnt => props.Tnt(),
        PropKind.Breakable => props.Breakable(p.look),
        PropKind.Bridge => props.Bridge(),
        PropKind.Rock => props.Rock(),
        PropKind.Crate => props.Crate(p.look, p.caja),
        _ => props.Decoration(p.look),
    };

    private static Entity SpawnEnemy(Engine e, PigTemplates pigs, EnemySpawn en)
    {
        var boar = e.Spawn(pigs.Enemy(en.camuflaje, en.vida), new Vector3(en.x, en.y, 0), MathUtil.Euler(0, 180, 0));
        var c = boar.GetComponent<Characters.Enemigo>()!;
        c.offPrecision = en.offPrecision;
        c.heightMin = en.heightMin;
        c.heightMax = en.heightMax;
        return boar;
    }

    /// <summary>Times each background texture repeats across its plane.</summary>
    private const float PlaneRepeats = 2.25f;

    internal static Entity BuildCamera(Engine e, BattleAssets a, MissionRecord m)
    {
        var cam = e.CreateEntity("Main Camera");
        cam.tag = Tags.MainCamera;
        cam.transform.position = new Vector3(m.pigs[0].X, m.cameraHeight, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = BattleAssets.Ortho;
        camera.backgroundColor = Color.FromHex(0x9ED8F0);
        var planes = new Entity[4];
        // Plane 1 is the nearest (art plane 3), plane 4 the sky (art plane 0).
        for (int n = 0; n < 4; n++)
        {
            var sprite = a.Sprite($"bg.{m.setting}.{3 - n}");
            var plane = e.CreateEntity($"Plano{n + 1}", cam.transform);
            plane.transform.localPosition = new Vector3(0, -BattleAssets.Ortho - 0.5f, 20f + n * 5f);
            // Wide enough for a 4:1 window: the texture repeats across the extra width instead of
            // stretching, so the parallax moves at the same speed on every screen shape.
            plane.transform.localScale = new Vector3(1.25f * PlaneRepeats, 1.25f, 1);
            var r = plane.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = -100 - n * 10;
            r.sharedMaterial = new Material($"Plano{n + 1}", sprite.texture) { mainTextureScale = new Vector2(PlaneRepeats, 1) };
            planes[n] = plane;
        }
        // The sun hangs on the camera: at its distance it keeps its place whatever the parallax does.
        if (Art.ParallaxArt.SunAt(m.setting) is { } sunAt && a.art.TryGet($"bg.{m.setting}.sun", out var sunSprite))
        {
            var sun = e.CreateEntity("Sol", cam.transform);
            sun.transform.localPosition = new Vector3(sunAt.x * 1.25f, -BattleAssets.Ortho - 0.5f + sunAt.y * 1.25f, 34.9f);
            sun.transform.localScale = new Vector3(1.25f, 1.25f, 1);
            var sr = sun.AddComponent<SpriteRenderer>();
            sr.sprite = sunSprite;
            sr.sortingOrder = -129;
        }
        var seg = cam.AddComponent<CamaraSeguimiento>();
        seg.xMin = m.xMin;
        seg.xMax = m.xMax;
        seg.plano1 = planes[0];
        seg.plano2 = planes[1];
        seg.plano3 = planes[2];
        seg.plano4 = planes[3];
        // After the camera, so the random start it draws becomes the parallax's starting tiling.
        var fondos = cam.AddComponent<FondosTileables>();
        fondos.mainCam = cam;
        fondos.CuatroFondos = true;
        fondos.FondoTrasero = planes[3];
        fondos.FondoMedio = planes[2];
        fondos.PrimerPlano = planes[1];
        fondos.FondoCuarto = planes[0];
        cam.AddComponent<MultiResolution>();
        return cam;
    }
}
