using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Menus;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// What the screens around the battles share: the record, the camera, the canvas, labels that
/// carry both languages, pill and round buttons with the click sound, the music that obeys its
/// switch, an ambient sound, the loading card and the curtain of the 1.5 s transitions.
/// </summary>
public sealed class MenuKit
{
    /// <summary>Font sizes of every menu screen.</summary>
    public const int Titulo = 72, Cabecera = 40, Boton = 30, Cuerpo = 24, Pie = 20;

    public static readonly Color Letra = Color.FromHex(0xFFFDF6);
    public static readonly Color Tinta = Color.FromHex(0x3B2A1A);
    public static readonly Color Sombra = new(0.16f, 0.10f, 0.10f, 0.8f);

    public readonly Engine e;
    public readonly ArtLibrary art;
    public readonly SoundLibrary sounds = BattleAssets.Sounds;
    /// <summary>The language the record holds now; the labels start with its words.</summary>
    public readonly int idioma;
    public readonly SAveManager save;
    public readonly Canvas canvas;
    /// <summary>Every two-language label of the screen, for the language controls to repaint.</summary>
    public readonly List<TextoIdioma> textos = new();
    private readonly AudioSource clic;

    public MenuKit(Engine engine, Color fondo) : this(engine, overlay: false)
    {
        var cam = e.CreateEntity("Main Camera");
        cam.tag = Tags.MainCamera;
        cam.transform.position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = fondo;
    }

    /// <summary>
    /// A kit for menu panels laid over a screen that already has its camera and record (the
    /// battle's pause menu opens the settings panel): it makes neither.
    /// </summary>
    public static MenuKit Overlay(Engine engine) => new(engine, overlay: true);

    private MenuKit(Engine engine, bool overlay)
    {
        e = engine;
        art = ArtLibrary.ForScreen(Math.Max(360, e.Screen.height));
        idioma = Idiomas.Guardado(e);

        var found = overlay ? e.FindWithTag(Tags.GameController)?.GetComponent<SAveManager>() : null;
        if (found == null)
        {
            var gc = e.CreateEntity("GameController");
            gc.tag = Tags.GameController;
            found = gc.AddComponent<SAveManager>();
        }
        save = found;

        canvas = Canvas(overlay ? "CanvasMenu" : "Canvas", 10);
        var c = e.CreateEntity("Clic");
        clic = c.AddSound(sounds, SoundNames.ButtonClick, volume: 0.6f, playOnAwake: false);
    }

    public Entity root => canvas.entity;

    /// <summary>
    /// A screen canvas 720 units high whatever the window's shape: the menus are laid out in
    /// columns round the middle, so a wider window only adds room at the sides.
    /// </summary>
    public Canvas Canvas(string name, int sortingOrder) => UI.CreateCanvas(e, name, sortingOrder, matchWidthOrHeight: 1f);

    /// <summary>The canvas's width in its units when the scene is built: 1280 on a 16:9 window, 960 on 4:3.</summary>
    public float Ancho => 720f * e.Screen.width / Math.Max(1, e.Screen.height);

    /// <summary>
    /// The size that covers the whole canvas with a 16:9 picture, cropping rather than stretching
    /// it (for the window's shape when the scene is built).
    /// </summary>
    public Vector2 Cubre()
    {
        float cw = MathF.Max(Ancho, 1280f);
        return new Vector2(cw, cw * 9f / 16f);
    }

    /// <summary>The scene's music entity, tag "Musica", obeying the music switch and the toggle.</summary>
    public Entity Musica(string sound, float volume = 0.5f)
    {
        var m = e.CreateEntity("Musica");
        m.tag = Tags.Musica;
        m.AddSound(sounds, sound, volume);
        // Off as a whole entity: the music toggle switches it back on, and a source that wakes
        // with its entity starts playing; a source merely stopped would stay silent.
        m.AddComponent<MusicaOnOff>().esEntidad = true;
        return m;
    }

    /// <summary>An ambient sound repeated every 15 to 30 s.</summary>
    public void Ambiente(string sound, float volume = 0.7f)
    {
        var a = e.CreateEntity("SonidoDeFondo");
        a.AddSound(sounds, sound, volume, playOnAwake: false);
        a.AddComponent<SonidoDeFondo>().clip = sounds.Get(sound);
    }

    /// <summary>A full-screen picture behind everything.</summary>
    public Image Fondo(string sprite, Entity? parent = null)
    {
        var img = UI.CreateImage(e, "Fondo", parent ?? root, Vector2.Zero, Cubre(), sprite: art.Get(sprite));
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A label with both languages; it shows the record's language and repaints with it.</summary>
    public Text Label(Entity parent, string name, (string en, string es) words, Vector2 pos, Vector2 size, int fontSize,
        TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool outline = false, Vector2? anchor = null)
    {
        var t = UI.CreateText(e, name, parent, Idiomas.Elige(idioma, words.en, words.es), pos, size, fontSize, align, color ?? Tinta, anchor);
        if (outline)
        {
            t.outline = true;
            t.outlineColor = Sombra;
            t.outlineDistance = 2.5f;
        }
        var ti = t.entity.AddComponent<TextoIdioma>();
        ti.ingles = words.en;
        ti.espanol = words.es;
        textos.Add(ti);
        return t;
    }

    /// <summary>A coloured pill with an icon at its left and a two-language label.</summary>
    public Button Pill(Entity parent, string name, string colour, string icon, (string en, string es) words, Vector2 pos, float width, Action click, Vector2? anchor = null)
    {
        float h = width * 84f / 320f;
        var b = UI.CreateButton(e, name, parent, "", pos, new Vector2(width, h), sprite: art.Get($"menu.pill.{colour}"), anchor: anchor);
        var img = UI.CreateImage(e, "Icono", b.entity, new Vector2(-width / 2 + h * 0.55f, 3), new Vector2(h * 0.86f, h * 0.86f), sprite: art.Get($"menu.icon.{icon}"));
        img.raycastTarget = false;
        img.preserveAspect = true;
        var t = Label(b.entity, "Texto", words, new Vector2(h * 0.45f, 3), new Vector2(width - h * 1.35f, h * 0.7f), (int)(h * 0.36f), color: Letra, outline: true);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 14;
        Clic(b, click);
        return b;
    }

    /// <summary>A round icon button.</summary>
    public Button Round(Entity parent, string name, string sprite, Vector2 pos, float side, Action click, Vector2? anchor = null)
    {
        var b = UI.CreateButton(e, name, parent, "", pos, new Vector2(side, side), sprite: art.Get(sprite), anchor: anchor);
        Clic(b, click);
        return b;
    }

    /// <summary>Gives a button the click sound before its action.</summary>
    public void Clic(Button b, Action click)
    {
        b.onClick.AddListener(() => clic.Play());
        b.onClick.AddListener(click);
    }

    /// <summary>A panel over a dimmed screen, closed at start; its title carries both languages.</summary>
    public (Entity cover, Image panel) Panel(string name, (string en, string es) title, Vector2 size, string sprite = "menu.panel", int sortingOrder = 50)
    {
        var c = Canvas(name, sortingOrder);
        var dim = UI.CreateImage(e, "Velo", c.entity, Vector2.Zero, Vector2.Zero, new Color(0.08f, 0.05f, 0.1f, 0.55f));
        dim.rectTransform.Stretch();
        var panel = UI.CreateImage(e, "Panel", c.entity, Vector2.Zero, size, sprite: art.Get(sprite));
        panel.preserveAspect = false;
        Label(panel.entity, "Titulo", title, new Vector2(0, size.Y / 2 - 56), new Vector2(size.X - 80, 56), Cabecera);
        c.entity.SetActive(false);
        return (c.entity, panel);
    }

    /// <summary>The card shown while the next scene loads; hidden by the menu before its first frame.</summary>
    public Entity Carga()
    {
        var c = Canvas("CanvasCarga", 100);
        var card = UI.CreateImage(e, "Tarjeta", c.entity, Vector2.Zero, Cubre(), sprite: art.Get("ui.map.loading"));
        Label(card.entity, "Texto", MenuWords.Cargando, new Vector2(0, -250), new Vector2(600, 60), Cabecera, color: Letra, outline: true);
        return c.entity;
    }

    /// <summary>The curtain that comes down on the way to the upgrade or skin screen; its animator waits disabled.</summary>
    public Animator Telon()
    {
        var c = Canvas("CanvasTransicion", 90);
        // The dusk sky of the splash: it reads as a curtain over the landscape of the menus.
        var card = UI.CreateImage(e, "Telon", c.entity, Vector2.Zero, Cubre(), sprite: art.Get("menu.splash.bg"));
        card.rectTransform.anchoredPosition = new Vector2(0, 4000f);
        card.raycastTarget = false;
        var anim = card.entity.AddComponent<Animator>();
        anim.controller = Bajada.Value;
        anim.enabled = false;
        return anim;
    }

    private static readonly Lazy<AnimatorController> Bajada = new(() =>
    {
        const float Dura = 1.2f;
        var c = new AnimatorController("Telon");
        var l = c.AddLayer("Base");
        l.defaultState = l.AddState("Bajar", new AnimationClip("Bajar", Dura, false, (root, t, w) =>
        {
            var rt = root.GetComponent<RectTransform>();
            var parent = root.transform.parent?.entity.GetComponent<RectTransform>();
            if (rt is null || parent is null) return;
            float k = Math.Clamp(t / Dura, 0f, 1f);
            float ease = 1 - (1 - k) * (1 - k) * (1 - k);
            rt.anchoredPosition = new Vector2(0, (1 - ease) * parent.rect.height);
        }));
        return c;
    });

    /// <summary>The two language flags with the mark on the chosen one; a press saves and repaints every label at once.</summary>
    public void Banderas(Entity parent, Vector2 pos, float side, Vector2 anchor)
    {
        var holder = e.CreateEntity("Idiomas", parent.transform);
        holder.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        var control = holder.AddComponent<Menus.Idiomas>();
        var marca = holder.AddComponent<MarcaIdioma>();
        var en = Round(parent, "Ingles", "menu.lang.en", pos, side, () => { control.SelectInglish(); Repintar(marca); }, anchor);
        var es = Round(parent, "Espanol", "menu.lang.es", pos + new Vector2(side + 18, 0), side, () => { control.SelectEspain(); Repintar(marca); }, anchor);
        marca.marcaIngles = Marca(en.entity, side);
        marca.marcaEspanol = Marca(es.entity, side);
    }

    private Entity Marca(Entity button, float side)
    {
        var m = UI.CreateImage(e, "Marca", button, Vector2.Zero, new Vector2(side * 1.2f, side * 1.2f), sprite: art.Get("menu.lang.mark"));
        m.raycastTarget = false;
        return m.entity;
    }

    private void Repintar(MarcaIdioma marca)
    {
        foreach (var t in textos) t.CambiarRapido();
        marca.Refrescar();
    }

    /// <summary>The music and voice toggles, each with its "on" and "off" icon.</summary>
    public void Sonido(Entity parent, Vector2 pos, float side, Vector2 anchor, Entity musica)
    {
        Toggle("Musica", "music", pos, voces: false);
        Toggle("Voces", "voices", pos + new Vector2(-(side + 18), 0), voces: true);

        void Toggle(string name, string icon, Vector2 at, bool voces)
        {
            var holder = UI.CreateRect(e, "Boton" + name, parent, at, new Vector2(side, side), anchor);
            var control = holder.entity.AddComponent<VocesMusicaControl>();
            control.voces = voces;
            control.objMusic = voces ? null : musica;
            Action flip = voces ? control.ControlVoces : control.ControlMusica;
            control.iconoActivo = Round(holder.entity, name + "Activo", $"menu.icon.{icon}", Vector2.Zero, side, flip).entity;
            control.iconoDesactivo = Round(holder.entity, name + "Desactivado", $"menu.icon.{icon}.off", Vector2.Zero, side, flip).entity;
        }
    }
}
