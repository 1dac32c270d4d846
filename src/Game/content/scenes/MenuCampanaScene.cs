using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Controls;
using Brambleton.Game.Menus;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The campaign map "MenuCampaña": the picture, the road of marks, the 56 mission buttons placed
/// in the world so they pan with it, the edge zones that stop the camera, and the screen controls
/// (arrows, colour panel, the way to the upgrade and skin screens and back), with the loading card.
/// </summary>
public static class MenuCampanaScene
{
    /// <summary>The map scene's name.</summary>
    public const string Name = SceneNames.MenuCampana;

    /// <summary>World units per canvas unit of the mission buttons: a 110-unit badge is 1.3 units across.</summary>
    private const float BotonEscala = 0.012f;
    private const float BotonLado = 110f;
    private const float Margen = 24f;
    private const float LadoControl = 100f;

    /// <summary>Each visible label, Spanish and English side by side.</summary>
    private static readonly (string es, string en) TituloColores = ("Elige un color", "Pick a colour");
    private static readonly (string es, string en) Cargando = ("Cargando…", "Loading…");

    /// <summary>The colour buttons of the panel, in the order of the saved values.</summary>
    private static readonly (string name, Action<Colores> pick)[] BotonesColor =
    [
        (nameof(Colores.Rojo), c => c.Rojo()),
        (nameof(Colores.Azul), c => c.Azul()),
        (nameof(Colores.Verde), c => c.Verde()),
        (nameof(Colores.Negro), c => c.Negro()),
        (nameof(Colores.Amarillo), c => c.Amarillo()),
    ];

    private static readonly Color Bloqueado = Color.FromHex(0xC4CAD4);
    private static readonly Color Letra = Color.FromHex(0xFFFDF6);
    private static readonly Color Cielo = Color.FromHex(0x8FCB6A);

    /// <summary>Builds the map: picture, path, buttons, camera, panels and the loading card.</summary>
    public static void Build(Engine e)
    {
        var art = ArtLibrary.ForScreen(Math.Max(360, e.Screen.height), MapArt.OrthographicSize);
        var sounds = BattleAssets.Sounds;
        Parallel.ForEach(MapArt.TileNames, n => art.Get(n));
        if (MapArt.MissionPoints.Count < MapArt.MissionCount || MapArt.PathMarks.Count < MapArt.MissionCount)
            throw new InvalidOperationException($"the map has {MapArt.MissionPoints.Count} mission points and {MapArt.PathMarks.Count} path marks; it needs {MapArt.MissionCount} of each");

        var save = e.CreateEntity("GameController");
        save.tag = Tags.GameController;
        save.AddComponent<SAveManager>();
        var publicidad = e.CreateEntity("Publicidad");
        publicidad.tag = Tags.Finish;

        var music = e.CreateEntity("Musica");
        music.tag = Tags.Musica;
        music.AddSound(sounds, SoundNames.MusicMenu, volume: 0.5f);

        var (cam, camMove) = BuildCamera(e);
        BuildPicture(e, art);
        var mapa = BuildPath(e, art);

        var ui = UI.CreateCanvas(e, "Canvas", sortingOrder: 10);
        var arrows = BuildArrows(e, art, ui.entity, camMove);
        BuildEdges(e, camMove, arrows);

        var misiones = BuildMissions(e, art, camMove);
        var control = misiones.GetComponent<MisionControl>()!;
        control.publicidad = publicidad;

        var loading = BuildLoading(e, art);
        control.canvasLoading = loading;

        var menu = e.CreateEntity("MenuScript");
        var menuScript = menu.AddComponent<MenuScript>();
        menuScript.Loading = loading;
        menuScript.audio = menu.AddSound(sounds, SoundBindings.Find(nameof(MenuScript), nameof(MenuScript.audio))!, playOnAwake: false);
        menuScript.anim = BuildTransition(e, art);

        var colores = BuildColourPanel(e, art, ui.entity, mapa, control);
        menuScript.seleccionColor = colores.entity;
        BuildCornerButtons(e, art, ui.entity, menuScript);
        VideoButtonBuilder.Build(e, art, ui.entity, publicidad);

        var teclado = misiones.AddComponent<MapaTeclado>();
        teclado.cammove = camMove;
        teclado.misiones = misiones;
        (teclado.flechaArriba, teclado.flechaAbajo, teclado.flechaDerecha, teclado.flechaIzquierda) = arrows;
        teclado.marco = misiones.transform.Find("Seleccion")!.entity.GetComponent<RectTransform>();
        teclado.menu = menuScript;

        // Start over the newest open mission, so a returning player sees where they are; the
        // secondary button brings the camera back here.
        var start = MapArt.MissionPoints[Math.Clamp(RecordedLevel(e), 1, MapArt.MissionCount) - 1];
        cam.transform.position = new Vector3(
            Math.Clamp(start.X, MapaDragMenu.XMin, MapaDragMenu.XMax),
            Math.Clamp(start.Y, MapaDragMenu.YMin, MapaDragMenu.YMax), -10f);
    }

    // ------------------------------------------------------------------ world

    private static (Entity cam, CamMove move) BuildCamera(Engine e)
    {
        var cam = e.CreateEntity("Main Camera");
        cam.tag = Tags.MainCamera;
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = MapArt.OrthographicSize;
        camera.backgroundColor = Cielo;
        // A moving body, so the static edge zones see it come and go.
        var body = cam.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        cam.AddComponent<CircleCollider2D>().radius = 0.2f;
        var move = cam.AddComponent<CamMove>();
        move.tf = cam.transform;
        move.camara = cam;
        cam.AddComponent<MapaDragMenu>();
        return (cam, move);
    }

    private static void BuildPicture(Engine e, ArtLibrary art)
    {
        var root = e.CreateEntity("Mapa");
        for (int i = 0; i < MapArt.TileNames.Count; i++)
        {
            var t = e.CreateEntity(MapArt.TileNames[i], root.transform);
            var sr = t.AddComponent<SpriteRenderer>();
            sr.sprite = art.Get(MapArt.TileNames[i]);
            // Each tile over the ones before it: their overlaps hide the seams that way round.
            sr.sortingOrder = -100 + i;
        }
        var flag = e.CreateEntity("Bandera", root.transform);
        flag.transform.position = new Vector3(MapArt.FlagPoint, 0);
        var fr = flag.AddComponent<SpriteRenderer>();
        fr.sprite = art.Get("map.flag");
        fr.sortingOrder = -40;
    }

    /// <summary>The road's marks in mission order: mark k leads from mission k to the next stop.</summary>
    private static MapaScript BuildPath(Engine e, ArtLibrary art)
    {
        var root = e.CreateEntity("Camino");
        var mark = art.Get("map.mark");
        for (int k = 0; k < MapArt.PathMarks.Count; k++)
        {
            var m = e.CreateEntity($"Marca{k + 1}", root.transform);
            m.transform.position = new Vector3(MapArt.PathMarks[k], 0);
            m.transform.rotation = MathUtil.Euler(0, 0, MapArt.PathMarkAngles[k]);
            var sr = m.AddComponent<SpriteRenderer>();
            sr.sprite = mark;
            sr.sortingOrder = -50;
        }
        return root.AddComponent<MapaScript>();
    }

    /// <summary>
    /// A world canvas at the origin holds the buttons, so they pan and zoom with the picture and
    /// take presses under the screen controls. Hierarchy order is mission order.
    /// </summary>
    private static Entity BuildMissions(Engine e, ArtLibrary art, CamMove camMove)
    {
        var canvas = UI.CreateWorldCanvas(e, "Misiones", null, Vector2.Zero, Vector3.Zero, BotonEscala);
        canvas.blocksRaycasts = true;
        var root = canvas.entity;

        var glow = UI.CreateImage(e, "Seleccion", root, Vector2.Zero, new Vector2(BotonLado * 1.4f, BotonLado * 1.4f), Color.FromHex(0xFFF3B0).WithAlpha(0.75f));
        glow.cornerRadius = BotonLado * 0.7f;
        glow.raycastTarget = false;
        glow.entity.SetActive(false);

        var badge = art.Get("ui.map.mission");
        var padlock = art.Get("ui.map.padlock");
        for (int i = 0; i < MapArt.MissionCount; i++)
        {
            var p = MapArt.MissionPoints[i] / BotonEscala;
            var b = UI.CreateButton(e, $"BotonMision{i + 1}", root, "", p, new Vector2(BotonLado, BotonLado), color: Bloqueado, sprite: badge);
            var label = UI.CreateText(e, "Text", b.entity, "", new Vector2(0, 2), Vector2.Zero, 46, TextAnchor.MiddleCenter, Letra);
            label.rectTransform.Stretch(14, 14, 14, 14);
            label.resizeTextForBestFit = true;
            label.outline = true;
            label.outlineColor = new Color(0.16f, 0.12f, 0.08f, 0.75f);
            label.outlineDistance = 2.5f;
            var lockImg = UI.CreateImage(e, "Candado", b.entity, new Vector2(34, -34), new Vector2(44, 48), sprite: padlock);
            lockImg.preserveAspect = true;
            lockImg.raycastTarget = false;
        }

        var control = root.AddComponent<MisionControl>();
        control.camara = camMove;
        control.aceleracion = BattleAssets.Sounds.Get(SoundBindings.Find(nameof(MisionControl), nameof(MisionControl.aceleracion))!.Sound);
        root.AddComponent<AudioSource>().playOnAwake = false;
        return root;
    }

    /// <summary>One trigger zone beyond each side of the camera's range; the camera at a bound is inside it.</summary>
    private static void BuildEdges(Engine e, CamMove camMove, (Entity up, Entity down, Entity right, Entity left) arrows)
    {
        const float Depth = 40f, Span = 120f;
        float cx = (MapaDragMenu.XMin + MapaDragMenu.XMax) / 2, cy = (MapaDragMenu.YMin + MapaDragMenu.YMax) / 2;
        Edge("LimiteArriba", new Vector2(cx, MapaDragMenu.YMax + Depth / 2), new Vector2(Span, Depth), arrows.up);
        Edge("LimiteAbajo", new Vector2(cx, MapaDragMenu.YMin - Depth / 2), new Vector2(Span, Depth), arrows.down);
        Edge("LimiteDerecha", new Vector2(MapaDragMenu.XMax + Depth / 2, cy), new Vector2(Depth, Span), arrows.right);
        Edge("LimiteIzquierda", new Vector2(MapaDragMenu.XMin - Depth / 2, cy), new Vector2(Depth, Span), arrows.left);

        void Edge(string name, Vector2 centre, Vector2 size, Entity arrow)
        {
            var z = e.CreateEntity(name);
            z.transform.position = new Vector3(centre, 0);
            var box = z.AddComponent<BoxCollider2D>();
            box.size = size;
            box.isTrigger = true;
            var l = z.AddComponent<LimitScript>();
            l.boton = arrow;
            l.cammove = camMove;
        }
    }

    // ------------------------------------------------------------------ screen

    private static (Entity up, Entity down, Entity right, Entity left) BuildArrows(Engine e, ArtLibrary art, Entity ui, CamMove m)
    {
        const float Lado = 88f, Borde = 14f;
        return (
            Arrow("FlechaArriba", "ui.map.arrow.up", new Vector2(0.5f, 1), new Vector2(0, -Borde), m.Arriba),
            Arrow("FlechaAbajo", "ui.map.arrow.down", new Vector2(0.5f, 0), new Vector2(0, Borde), m.Abajo),
            Arrow("FlechaDerecha", "ui.map.arrow.right", new Vector2(1, 0.5f), new Vector2(-Borde, 0), m.Derecha),
            Arrow("FlechaIzquierda", "ui.map.arrow.left", new Vector2(0, 0.5f), new Vector2(Borde, 0), m.Izquierda));

        Entity Arrow(string name, string sprite, Vector2 anchor, Vector2 pos, Action down)
        {
            var b = UI.CreateButton(e, name, ui, "", pos, new Vector2(Lado, Lado), sprite: art.Get(sprite), anchor: anchor);
            b.onPointerDown.AddListener(down);
            b.onPointerUp.AddListener(m.Parar);
            return b.entity;
        }
    }

    /// <summary>Back at the top left; upgrades and skins at the top right.</summary>
    private static void BuildCornerButtons(Engine e, ArtLibrary art, Entity ui, MenuScript menu)
    {
        Corner("Volver", "ui.map.back", new Vector2(0, 1), new Vector2(Margen, -Margen), menu.AbrirFirstMenu);
        Corner("Skins", "ui.map.skins", new Vector2(1, 1), new Vector2(-Margen, -Margen), menu.CambiarToSkin);
        Corner("Mejoras", "ui.map.upgrades", new Vector2(1, 1), new Vector2(-Margen - LadoControl - 16, -Margen), menu.CambiartoUpgrade);

        void Corner(string name, string sprite, Vector2 corner, Vector2 pos, Action click)
            => UI.CreateButton(e, name, ui, "", pos, new Vector2(LadoControl, LadoControl), click, sprite: art.Get(sprite), anchor: corner);
    }

    /// <summary>The palette button at the bottom left and the panel it opens, five colours in a row.</summary>
    private static Colores BuildColourPanel(Engine e, ArtLibrary art, Entity ui, MapaScript mapa, MisionControl control)
    {
        var seleccion = UI.CreateRect(e, "SeleccionColor", ui, Vector2.Zero, Vector2.Zero);
        seleccion.Stretch();
        var colores = seleccion.entity.AddComponent<Colores>();
        colores.mapa = mapa;
        colores.misioncontrol = control;

        UI.CreateButton(e, "Paleta", seleccion.entity, "", new Vector2(Margen, Margen), new Vector2(LadoControl, LadoControl),
            colores.OpenColours, sprite: art.Get("ui.map.palette"), anchor: Vector2.Zero);

        var panel = UI.CreateImage(e, "PanelColor", seleccion.entity, Vector2.Zero, new Vector2(640, 220), sprite: art.Get("ui.map.panel"));
        UI.CreateText(e, "Titulo", panel.entity, $"{TituloColores.es} · {TituloColores.en}", new Vector2(0, 66), new Vector2(580, 48), 32, TextAnchor.MiddleCenter);
        const float Lado = 90f, Hueco = 26f;
        var dot = art.Get("ui.map.colour");
        var xs = Row(BotonesColor.Length, Lado, Hueco);
        for (int i = 0; i < BotonesColor.Length; i++)
        {
            MapaColores.TryGet(i, out var c);
            var pick = BotonesColor[i].pick;
            UI.CreateButton(e, BotonesColor[i].name, panel.entity, "", new Vector2(xs[i], -22), new Vector2(Lado, Lado), () => pick(colores), color: c, sprite: dot);
        }
        colores.panelColor = panel.entity;
        return colores;
    }

    /// <summary>Centres of <paramref name="count"/> items of <paramref name="size"/> in a centred row.</summary>
    private static float[] Row(int count, float size, float spacing)
    {
        float step = size + spacing, first = -(count - 1) * step / 2;
        return [.. Enumerable.Range(0, count).Select(i => first + i * step)];
    }

    private static Entity BuildLoading(Engine e, ArtLibrary art)
    {
        var canvas = UI.CreateCanvas(e, "CanvasCarga", sortingOrder: 100);
        var card = UI.CreateImage(e, "Tarjeta", canvas.entity, Vector2.Zero, Vector2.Zero, sprite: art.Get("ui.map.loading"));
        card.rectTransform.Stretch();
        var text = UI.CreateText(e, "Texto", card.entity, $"{Cargando.es} · {Cargando.en}", new Vector2(0, -250), new Vector2(600, 56), 36, TextAnchor.MiddleCenter);
        text.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f));
        return canvas.entity;
    }

    /// <summary>The card that slides down over the map on the way to the upgrade or skin screen; its animator waits disabled.</summary>
    private static Animator BuildTransition(Engine e, ArtLibrary art)
    {
        var canvas = UI.CreateCanvas(e, "CanvasTransicion", sortingOrder: 90);
        var card = UI.CreateImage(e, "Telon", canvas.entity, Vector2.Zero, Vector2.Zero, sprite: art.Get("ui.map.loading"));
        card.rectTransform.Stretch();
        card.rectTransform.anchoredPosition = new Vector2(0, Fuera);
        card.raycastTarget = false;
        var anim = card.entity.AddComponent<Animator>();
        anim.controller = Telon.Value;
        anim.enabled = false;
        return anim;
    }

    /// <summary>Far enough above any screen's canvas to be out of sight.</summary>
    private const float Fuera = 4000f;

    private static readonly Lazy<AnimatorController> Telon = new(() =>
    {
        const float Bajada = 1.2f;
        var c = new AnimatorController("Telon");
        var l = c.AddLayer("Base");
        l.defaultState = l.AddState("Bajar", new AnimationClip("Bajar", Bajada, false, (root, t, w) =>
        {
            var rt = root.GetComponent<RectTransform>();
            var parent = root.transform.parent?.entity.GetComponent<RectTransform>();
            if (rt is null || parent is null) return;
            float k = Math.Clamp(t / Bajada, 0f, 1f);
            float ease = 1 - (1 - k) * (1 - k) * (1 - k);
            rt.anchoredPosition = new Vector2(0, (1 - ease) * parent.rect.height);
        }));
        return c;
    });

    /// <summary>The record's level as the file holds it (1 with no readable file), read before the scene's own record wakes.</summary>
    private static int RecordedLevel(Engine e)
    {
        string path = e.Application.persistentDataPath + SaveFileNames.Progress;
        try
        {
            return File.Exists(path) ? Math.Max(1, SaveFormat.DecodeProgress(SaveFiles.ReadAllBytes(path)).objt.currentlevel) : 1;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return 1;
        }
    }
}
