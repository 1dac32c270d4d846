using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content.Arsenal;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Game.Tutorial;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The tutorial "Tutorial": a practice meadow with one pig and five targets, each placed so the
/// weapon the guide hands out next is the natural answer: the stone's on open ground, the
/// grenade's down in a ditch, the missile's up on a ledge, the radio missile's behind a wall with
/// a mine field before it, the lightning's on the far hill. Over it the guide's nine text panels,
/// and the guide's voice on the controller's own entity.
/// </summary>
public static class TutorialScene
{
    public const string Name = SceneNames.Tutorial;

    /// <summary>The top of the highest ground: the ledge, the wall and the far hill. The lightning's sight rides just above it.</summary>
    public const float Alto = 4.5f;

    /// <summary>Where each target stands, by type (1 to 5): its foot on the ground.</summary>
    public static readonly Vector2[] Dianas =
    [
        new(3f, 0f),
        new(10f, -1.5f),
        new(19f, Alto),
        new(33.5f, 0f),
        new(44f, Alto),
    ];

    /// <summary>The field, as a mission record the battle builder can lay out (it is no campaign mission).</summary>
    public static readonly MissionRecord Field = new(
        numero: 0,
        scene: Name,
        setting: "meadow",
        terrainLook: "grass",
        xMin: -20f,
        xMax: 50f,
        cameraHeight: 3.5f,
        terrain:
        [
            new(-44f, 7f, 0f),
            // The ditch: a grenade rolls in where a stone cannot reach.
            new(7f, 13f, -1.5f),
            new(13f, 29f, 0f),
            TerrainPiece.Platform(16f, 22f, Alto),
            // The wall that only a steered missile gets over.
            new(29f, 30.5f, Alto),
            new(30.5f, 40f, 0f),
            new(40f, 76f, Alto),
        ],
        pigs: [new(-8f, 4f)],
        enemies: [],
        props:
        [
            new(PropKind.Decoration, -16f, 0f, "tree"),
            new(PropKind.Decoration, -12.5f, 0f, "haybale"),
            new(PropKind.Decoration, -3f, 0f, "fence"),
            new(PropKind.Decoration, 14.5f, 0f, "bush"),
            new(PropKind.Decoration, 37.5f, 0f, "bush"),
            new(PropKind.Decoration, 42f, Alto, "tree"),
            new(PropKind.Decoration, 50f, Alto, "haybale"),
        ])
    {
        // Between the ledge and the wall: a missile that falls short sets it off.
        mineFields = [new MineFieldSpawn(25.5f, 0f, 4f)],
    };

    private static readonly Color Letra = Color.FromHex(0x3B2A1A);
    private static readonly Color Nombre = Color.FromHex(0x9A4A1E);

    public static void Build(Engine e)
    {
        var a = BattleSceneBuilder.BuildField(e, Field);
        int idioma = SavedLanguage.Read(e);

        var st = e.FindWithTag(Tags.Turnos)!.GetComponent<SistemaTurnos>()!;
        st.Tutorial = true;
        // No turn clock in the tutorial: the turn system never shows it here.
        if (st.cronoRender != null) st.cronoRender.enabled = false;
        var pig = e.FindObjectsOfType<DisparoPlayer>()[0];
        pig.cerdoTutorial = true;
        if (pig.name != null) pig.name.text = TutorialWords.Recluta.Pick(idioma);
        // No crates here: the guide hands out every weapon itself.
        e.FindByName("MunicionesRefuerzo").Show(false);
        e.FindByName("MunicionesRecompensa").Show(false);

        var guide = e.CreateEntity("ControlTuto", e.FindWithTag(Tags.MainCamera)!.transform);
        // In view near the top of the screen, where the target bursts show.
        guide.transform.localPosition = new Vector3(0, 3f, 10f);
        BattleAssets.Silent(guide);
        var ct = guide.AddComponent<ControlTuto>();
        ct.player = pig;
        ct.particulas = Estallido(a, new ShotTemplates(a).confeti);
        SetClips(ct, a.sounds.GetList(SoundNames.VoicesGuideEnglish), a.sounds.GetList(SoundNames.VoicesGuideSpanish));

        var textos = Textos(e, a, idioma);
        (ct.texto1, ct.texto2, ct.texto3, ct.texto4, ct.texto5, ct.texto6, ct.texto7, ct.texto8, ct.texto9) =
            (textos[0], textos[1], textos[2], textos[3], textos[4], textos[5], textos[6], textos[7], textos[8]);

        var dianas = new Entity[Dianas.Length];
        for (int i = 0; i < dianas.Length; i++) dianas[i] = Diana(e, a, ct, i + 1);
        (ct.diana1, ct.diana2, ct.diana3, ct.diana4, ct.diana5) = (dianas[0], dianas[1], dianas[2], dianas[3], dianas[4]);

        e.FindWithTag(Tags.Movimientos)!.GetComponent<Botones>()!.controltuto = ct;
    }

    /// <summary>The ten clips of each language in clip order; a list of another length is broken content.</summary>
    private static void SetClips(ControlTuto ct, IReadOnlyList<AudioClip> en, IReadOnlyList<AudioClip> es)
    {
        if (en.Count != 10 || es.Count != 10)
            throw new InvalidOperationException($"the guide needs ten voice clips in each language; it has {en.Count} English and {es.Count} Spanish");
        (ct.uno, ct.dos, ct.tres, ct.cuatro, ct.cinco, ct.seis, ct.siete, ct.ocho, ct.nueve, ct.diez) =
            (en[0], en[1], en[2], en[3], en[4], en[5], en[6], en[7], en[8], en[9]);
        (ct.unoE, ct.dosE, ct.tresE, ct.cuatroE, ct.cincoE, ct.seisE, ct.sieteE, ct.ochoE, ct.nueveE, ct.diezE) =
            (es[0], es[1], es[2], es[3], es[4], es[5], es[6], es[7], es[8], es[9]);
    }

    /// <summary>A target of <paramref name="type"/> 1 to 5: solid, on the blasts' layer, tagged for them.</summary>
    private static Entity Diana(Engine e, BattleAssets a, ControlTuto ct, int type)
    {
        var at = Dianas[type - 1];
        var root = e.CreateEntity($"Diana{type}");
        root.tag = Tags.Diana;
        root.layer = GameLayers.EnemyLayer;
        root.transform.position = new Vector3(at.X, at.Y, 0);
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.3f, 1.4f);
        box.offset = new Vector2(0, 1.15f);
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = a.Sprite("target.0");
        r.sortingOrder = 55;
        var d = root.AddComponent<Diana>();
        d.type = type;
        d.controltuto = ct;
        return root;
    }

    /// <summary>The burst over a passed target: a handful of confetti and a chime.</summary>
    private static Template Estallido(BattleAssets a, Template pieza) => new("Estallido", e =>
    {
        var root = e.CreateEntity("Estallido");
        BattleAssets.SoundOn(root, a.Clip(SoundNames.Sparkle));
        for (int i = 0; i < 24; i++) e.Spawn(pieza, Vector3.Zero, Quaternion.Identity).transform.SetParent(root.transform, false);
        root.AddComponent<DestroyOnTime>().time = 5f;
        return root;
    });

    /// <summary>The nine guide panels across the top of the screen: the guide's face, name and words.</summary>
    private static Entity[] Textos(Engine e, BattleAssets a, int idioma)
    {
        // Under the battle's controls: the weapon menu, the result panel and the help cover the guide.
        var canvas = UI.CreateCanvas(e, "CanvasTutorial", sortingOrder: 9).entity;
        var top = new Vector2(0.5f, 1f);
        var paneles = new Entity[TutorialWords.Textos.Length];
        for (int i = 0; i < paneles.Length; i++)
        {
            var panel = UI.CreateImage(e, $"Texto{i + 1}", canvas, new Vector2(0, -22), new Vector2(940, 150), sprite: a.Sprite("ui.menu.panel"), anchor: top);
            panel.preserveAspect = false;
            panel.raycastTarget = false;
            var p = panel.entity;
            UI.CreateImage(e, "Guia", p, new Vector2(-388, 0), new Vector2(120, 120), sprite: a.Sprite("tuto.guide")).raycastTarget = false;
            UI.CreateText(e, "Nombre", p, TutorialWords.Guia.Pick(idioma), new Vector2(70, 44), new Vector2(740, 36), 24, TextAnchor.MiddleLeft, Nombre);
            var t = UI.CreateText(e, "Texto", p, TutorialWords.Textos[i].Pick(idioma), new Vector2(70, -14), new Vector2(740, 84), 27, TextAnchor.MiddleLeft, Letra);
            t.resizeTextForBestFit = true;
            paneles[i] = p;
        }
        return paneles;
    }
}
