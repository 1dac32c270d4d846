using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Menus;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The skin screen "SkinMenu": the four team pigs on a turntable on a little stage, the one in
/// front in the spotlight; arrows turn the table, the sixteen skin buttons dress the pig in front
/// (skins not found yet leave an empty slot), and back returns to the campaign map.
/// </summary>
public static class SkinMenuScene
{
    public const string Name = SceneNames.SkinMenu;

    /// <summary>Where the back button and the Escape key lead: the campaign map, where this screen opens from.</summary>
    public const string Back = SceneNames.MenuCampana;

    /// <summary>Each visible label, English and Spanish side by side.</summary>
    private static readonly (string en, string es) Titulo = ("Skins", "Trajes");
    private static readonly (string en, string es) Ayuda = ("Turn the table with the arrows, then dress the pig in the light", "Gira la mesa con las flechas y viste al cerdo iluminado");
    private static readonly (string en, string es) MasTrajes = ("More skins hide in the golden crates on the battlefield", "Hay más trajes en las cajas doradas del campo de batalla");
    private static readonly (string en, string es) TodosTrajes = ("You have found every skin!", "¡Has encontrado todos los trajes!");

    /// <summary>The turntable's spots, front first, then the way a left turn brings them to the front (right, back, left).</summary>
    public static readonly Vector3[] Spots = [new(0, -1.05f, 0), new(5f, 0.45f, 0), new(0, 1.95f, 0), new(-5f, 0.45f, 0)];

    /// <summary>Centre of the turntable's top.</summary>
    private const float MesaY = -0.05f;

    /// <summary>A pig's feet are this far below its root.</summary>
    private const float Pies = 1f;

    private const int PorFila = 8;
    private const float LadoBoton = 76f, HuecoBoton = 14f;
    private const float Margen = 24f;
    private const int LetraTitulo = 44, LetraAyuda = 22, LetraNota = 20;

    private static readonly Color Letra = Color.FromHex(0xFFF6E0);

    public static void Build(Engine e)
    {
        var art = ArtLibrary.ForScreen(Math.Max(360, e.Screen.height), SkinMenuArt.OrthographicSize);
        var record = Recorded(e);
        int idioma = record?.objt.idioma ?? 0;
        string Say((string en, string es) w) => idioma == 1 ? w.es : w.en;

        var save = e.CreateEntity("GameController");
        save.tag = Tags.GameController;
        save.AddComponent<SAveManager>();

        var repo = e.CreateEntity("SkinRepository");
        repo.tag = Tags.SkinRepository;
        repo.AddComponent<SkinRepo>().listamateriales = SkinMaterials.Build(art);

        var music = e.CreateEntity("Musica");
        music.tag = Tags.Musica;
        music.AddSound(BattleAssets.Sounds, SoundNames.MusicMenu, volume: 0.5f);

        var cam = e.CreateEntity("Main Camera");
        cam.tag = Tags.MainCamera;
        cam.transform.position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = SkinMenuArt.OrthographicSize;
        camera.backgroundColor = Color.FromHex(0x22153A);

        Picture(e, art, null, "skin.backdrop", Vector3.Zero, -100);
        Picture(e, art, null, "skin.turntable", new Vector3(0, MesaY, 0), -60);

        var table = e.CreateEntity("Mesa");
        var mov = table.AddComponent<SkinMov>();
        for (int i = 0; i < Spots.Length; i++)
        {
            var spot = e.CreateEntity($"Posicion{i + 1}", table.transform);
            spot.transform.position = Spots[i];
            Picture(e, art, spot.transform, "skin.spot", new Vector3(0, -Pies, 0), -50);
            mov.positions.Add(spot.transform);
        }

        var bodies = new Entity[4];
        var figures = new Entity[4];
        var lights = new Entity[4];
        for (int n = 1; n <= 4; n++)
        {
            var (skin, esp) = Dressed(record, n);
            var rig = PigRigBuilder.BuildPlayer(e, art, null, skin, 100 + n * 60);
            rig.root.name = $"Cerdo{n}";
            rig.root.transform.position = Spots[n - 1];
            rig.healthBar.SetActive(false);
            rig.parachute.SetActive(false);
            (esp switch { 1 => rig.cascoArt, 2 => rig.mochila, 3 => rig.cascoMed, 4 => rig.cascoGra, _ => null })?.SetActive(true);
            rig.model.AddComponent<Animator>().controller = Escaparate.Value;
            var names = rig.nameLabel.AddComponent<NamesSkin>();
            names.playernum = n;
            names.nametext = rig.nameText;
            // The beam rides with its pig, so it follows it into the front.
            lights[n - 1] = Picture(e, art, rig.root.transform, "skin.spotlight", new Vector3(0, -Pies, 0), -40).entity;
            bodies[n - 1] = rig.body.entity;
            figures[n - 1] = rig.root;
        }
        (mov.cerdo1, mov.cerdo2, mov.cerdo3, mov.cerdo4) = (figures[0], figures[1], figures[2], figures[3]);
        (mov.ligth1, mov.ligth2, mov.ligth3, mov.ligth4) = (lights[0], lights[1], lights[2], lights[3]);

        var ui = UI.CreateCanvas(e, "Canvas", sortingOrder: 10).entity;
        Label(e, ui, "Titulo", Say(Titulo), new Vector2(0, -38), new Vector2(700, 60), LetraTitulo, top: true);
        Label(e, ui, "Ayuda", Say(Ayuda), new Vector2(0, -80), new Vector2(1000, 32), LetraAyuda, top: true);

        var volver = e.CreateEntity("VolverAtras").AddComponent<VolverAtras>();
        volver.escena = Back;
        UI.CreateButton(e, "Volver", ui, "", new Vector2(Margen, -Margen), new Vector2(100, 100), volver.Volver, sprite: art.Get("ui.map.back"), anchor: new Vector2(0, 1));

        const float Flecha = 110f;
        UI.CreateButton(e, "FlechaIzquierda", ui, "", new Vector2(Margen, 40), new Vector2(Flecha, Flecha), mov.MoverIZquierda, sprite: art.Get("ui.map.arrow.left"), anchor: new Vector2(0, 0.5f));
        UI.CreateButton(e, "FlechaDerecha", ui, "", new Vector2(-Margen, 40), new Vector2(Flecha, Flecha), mov.MoverDErecha, sprite: art.Get("ui.map.arrow.right"), anchor: new Vector2(1, 0.5f));

        BuildSkinPanel(e, art, ui, mov, bodies, Say(TodosHallados(record) ? TodosTrajes : MasTrajes));
    }

    /// <summary>The panel at the bottom: the sixteen skins in two rows over their empty slots, and where to find more.</summary>
    private static void BuildSkinPanel(Engine e, ArtLibrary art, Entity ui, SkinMov mov, Entity[] bodies, string masTrajes)
    {
        var panel = UI.CreateImage(e, "PanelSkins", ui, new Vector2(0, 6), new Vector2(1180, 180), sprite: art.Get("ui.menu.panel"), anchor: new Vector2(0.5f, 0));
        const float GridX = -175f;
        var xs = Row(PorFila, LadoBoton, HuecoBoton);
        var slot = art.Get("ui.skin.slot");
        var frame = art.Get("ui.skin.frame");
        var botones = new List<Entity>();
        for (int i = 0; i < PigArt.SkinCount; i++)
        {
            var at = new Vector2(GridX + xs[i % PorFila], i < PorFila ? 44 : -44);
            UI.CreateImage(e, $"Hueco{i}", panel.entity, at, new Vector2(LadoBoton, LadoBoton), sprite: slot).raycastTarget = false;
            var b = UI.CreateButton(e, $"Skin{i}", panel.entity, "", at, new Vector2(LadoBoton, LadoBoton), sprite: frame);
            var look = UI.CreateImage(e, "Piel", b.entity, Vector2.Zero, new Vector2(LadoBoton * 0.72f, LadoBoton * 0.72f), sprite: art.Get($"pig.body.skin{i:00}"));
            look.preserveAspect = true;
            look.raycastTarget = false;
            var sel = b.entity.AddComponent<SkinSelection>();
            sel.numeroskin = i;
            sel.scriptSkin = mov;
            (sel.objCerdo1, sel.objCerdo2, sel.objCerdo3, sel.objCerdo4) = (bodies[0], bodies[1], bodies[2], bodies[3]);
            b.onClick.AddListener(sel.CambioSkin);
            botones.Add(b.entity);
        }
        // Over the buttons, so it rings the skin the pig in front has on.
        var marca = UI.CreateImage(e, "SkinPuesta", panel.entity, Vector2.Zero, new Vector2(LadoBoton + 14, LadoBoton + 14), sprite: art.Get("ui.skin.worn"));
        marca.raycastTarget = false;
        var puesta = panel.entity.AddComponent<SkinPuesta>();
        puesta.scriptSkin = mov;
        puesta.botones = botones;
        puesta.marca = marca.entity;

        const float NotaX = 415f;
        var crate = UI.CreateImage(e, "CajaDorada", panel.entity, new Vector2(NotaX, 34), new Vector2(84, 84), sprite: art.Get("crate.reward"));
        crate.preserveAspect = true;
        crate.raycastTarget = false;
        UI.CreateText(e, "MasTrajes", panel.entity, masTrajes, new Vector2(NotaX, -46), new Vector2(300, 70), LetraNota, TextAnchor.MiddleCenter);
    }

    private static SpriteRenderer Picture(Engine e, ArtLibrary art, Transform? parent, string sprite, Vector3 localPosition, int order)
    {
        var p = e.CreateEntity(sprite, parent);
        p.transform.localPosition = localPosition;
        var r = p.AddComponent<SpriteRenderer>();
        r.sprite = art.Get(sprite);
        r.sortingOrder = order;
        return r;
    }

    private static void Label(Engine e, Entity ui, string name, string text, Vector2 pos, Vector2 size, int fontSize, bool top)
    {
        var t = UI.CreateText(e, name, ui, text, pos, size, fontSize, TextAnchor.MiddleCenter, Letra, top ? new Vector2(0.5f, 1) : null);
        t.outline = true;
        t.outlineColor = new Color(0.17f, 0.11f, 0.18f, 0.85f);
        t.outlineDistance = 2f;
    }

    /// <summary>Centres of <paramref name="count"/> items of <paramref name="size"/> in a centred row.</summary>
    private static float[] Row(int count, float size, float spacing)
    {
        float step = size + spacing, first = -(count - 1) * step / 2;
        return [.. Enumerable.Range(0, count).Select(i => first + i * step)];
    }

    /// <summary>A pig on show breathes and looks about; the clip's events are for battle pigs, so it carries none.</summary>
    private static readonly Lazy<AnimatorController> Escaparate = new(() =>
    {
        var c = new AnimatorController("Cerdo Escaparate");
        c.AddLayer("Base").AddState("Idle", PigRigBuilder.ToClip(PigMotion.Player("Idle") with { Events = [] }));
        return c;
    });

    /// <summary>Every skin from 1 to 15 is owned (skin 0 is everybody's): no more to look for.</summary>
    private static bool TodosHallados(ProgressSave? record)
    {
        var owned = record?.skins.skinarray;
        if (owned is null) return false;
        for (int i = 1; i < PigArt.SkinCount; i++)
            if (i >= owned.Length || owned[i] == 0) return false;
        return true;
    }

    /// <summary>Skin and speciality of pig <paramref name="n"/> in the record; an unknown skin is skin 0, as the record mends it.</summary>
    private static (int skin, int esp) Dressed(ProgressSave? record, int n)
    {
        if (record is null) return (0, 0);
        var o = record.objt;
        var (skin, esp) = n switch
        {
            1 => (o.skin1, o.player1Esp),
            2 => (o.skin2, o.player2Esp),
            3 => (o.skin3, o.player3Esp),
            _ => (o.skin4, o.player4Esp),
        };
        return (skin is >= 0 and < PigArt.SkinCount ? skin : 0, esp);
    }

    /// <summary>
    /// The record as the file holds it, read before the scene's own record wakes: the language of
    /// the labels and how the pigs are dressed. Null for a new game or an unreadable file.
    /// </summary>
    private static ProgressSave? Recorded(Engine e)
    {
        string path = e.Application.persistentDataPath + SaveFileNames.Progress;
        try
        {
            return File.Exists(path) ? SaveFormat.DecodeProgress(SaveFiles.ReadAllBytes(path)) : null;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return null;
        }
    }
}
