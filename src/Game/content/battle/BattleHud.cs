/*
 * Lays out a battle's 2D interface in code, with no scene file, and wires it to the objects that
 * run the battle. Build makes the canvas first, then each group of controls under it, nearly all
 * through the small Picture, Button, Caption and Label helpers at the end. Clicks go straight to
 * methods of the Botones passed in; buttons built without an action are only given a tag.
 * BattleSceneBuilder reads viewfinder and resultPanel after Build returns, and calls BuildIntro
 * later, once the turn system exists. ClockBadge stands apart: it draws on the clock in the world,
 * not on the canvas.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Controls;
using Brambleton.Game.Hud;
using Brambleton.Game.Player;
using Brambleton.Game.Scenery;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// The battle's screen controls on a 1280×720 canvas: the weapon menu and its thirteen buttons,
/// binoculars, pause, walk and jump, detonate, steering, sight and camera-pan buttons, the power
/// bar, the viewfinder and the result panel. Every element the game finds by tag carries it.
/// </summary>
public sealed class BattleHud
{
    /// <summary>The weapon buttons in menu order, with the selection each one makes.</summary>
    public static readonly (string name, string art, string action)[] WeaponButtons =
        [.. WeaponKinds.All.Select(k => (k.boton, k.arte, k.accion))];

    private readonly Engine e;
    private readonly BattleAssets a;
    /// <summary>
    /// Language number read once from the save when the HUD is built; Label uses it to choose its
    /// first wording.
    /// </summary>
    private readonly int idioma;

    /// <summary>
    /// Root of the whole HUD. The constructor makes it, so it exists before any control is built,
    /// and BuildIntro hangs its banner on it afterwards.
    /// </summary>
    public Entity canvas { get; }
    /// <summary>
    /// Set in BuildControls, as resultPanel is. Build runs that before handing the object out, so
    /// callers do not meet the null placeholder.
    /// </summary>
    public Entity viewfinder { get; private set; } = null!;
    public Entity resultPanel { get; private set; } = null!;

    private BattleHud(Engine engine, BattleAssets assets)
    {
        e = engine;
        a = assets;
        idioma = Menus.Idiomas.Guardado(engine);
        canvas = e.CreateEntity("Canvas");
        var c = canvas.AddComponent<Canvas>();
        // Offsets and sizes in this class are in pixels of this reference size, so changing it
        // means laying out every control again.
        c.referenceResolution = new Vector2(1280, 720);
        // The settings panel opens at 60, above this canvas.
        c.sortingOrder = 10;
    }

    /// <summary>Builds the controls and binds them to <paramref name="botones"/>.</summary>
    public static BattleHud Build(Engine engine, BattleAssets assets, Botones botones)
    {
        var h = new BattleHud(engine, assets);
        h.BuildControls(botones);
        return h;
    }

    private void BuildControls(Botones b)
    {
        var root = canvas.transform;
        viewfinder = Picture(root, "Visor", "ui.viewfinder", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720));
        // The picture covers the full 1280×720 canvas, so it must not take pointer hits or it
        // could swallow presses meant for the buttons.
        viewfinder.GetComponent<Image>()!.raycastTarget = false;
        viewfinder.SetActive(false);

        var power = Picture(root, "Indicador", "ui.power.back", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(420, 46));
        power.tag = Tags.Indicator;
        power.GetComponent<Image>()!.raycastTarget = false;
        // The fill is 400×30 inside a 420×46 back, which leaves a rim of 10 pixels at the sides
        // and 8 above and below.
        var fill = Picture(power.transform, "Relleno", "ui.power.fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 30));
        var fillImage = fill.GetComponent<Image>()!;
        fillImage.raycastTarget = false;
        fillImage.type = Image.Type.Filled;
        fillImage.fillMethod = Image.FillMethod.Horizontal;
        // Starts empty. IndicadorPoer receives this image as its Marcador on the next line, so the
        // two must stay the same object.
        fillImage.fillAmount = 0;
        power.AddComponent<IndicadorPoer>().Marcador = fillImage;

        BuildSideTotals(root);

        // The anchor names a corner or edge of the canvas and the offset leads inward from it: (1,
        // 0) with (-80, 80) is 80 pixels in from the right and 80 up from the bottom. Buttons so
        // keep to their corner when the window changes shape.
        Button(root, "BotonArmas", Tags.Seleccion, "ui.menu", new Vector2(1, 0), new Vector2(-80, 80), 120, b.OpenArmas);
        Button(root, "Anteojos", Tags.Anteojos, "ui.binoculars", new Vector2(1, 0), new Vector2(-210, 70), 96, b.AbrirAnteojos);
        Button(root, "Ajustes", Tags.Ajustes, "ui.pause", new Vector2(1, 1), new Vector2(-60, -60), 84, b.AbrirPausa);
        // Walking and jumping have their buttons already; the walking controls bind them.
        Button(root, "MovIZ", Tags.BotnMovIZ, "ui.walk.left", new Vector2(0, 0), new Vector2(75, 75), 100, null);
        Button(root, "MovDE", Tags.BotnMovDE, "ui.walk.right", new Vector2(0, 0), new Vector2(190, 75), 100, null);
        Button(root, "Saltar", Tags.BotnJump, "ui.jump", new Vector2(0, 0), new Vector2(132, 185), 90, null);
        // This button and the steering and sight ones get no click action here; their tags are
        // what other code can find them by, so a tag must not be dropped or swapped.
        Button(root, "Detonar", Tags.BotonGranada, "ui.detonate", new Vector2(1, 0), new Vector2(-90, 230), 130, null);
        Button(root, "RotarArriba", Tags.RotarUp, "ui.steer.up", new Vector2(1, 0), new Vector2(-230, 250), 96, null);
        Button(root, "RotarAbajo", Tags.RotarDown, "ui.steer.down", new Vector2(1, 0), new Vector2(-230, 140), 96, null);
        Button(root, "ScopeIZ", Tags.ScopeIZ, "ui.sight.left", new Vector2(0.5f, 0), new Vector2(-110, 170), 96, null);
        Button(root, "ScopeDE", Tags.ScopeDE, "ui.sight.right", new Vector2(0.5f, 0), new Vector2(110, 170), 96, null);
        var camL = Button(root, "CamaraIZ", Tags.CamaraIZ, "ui.cam.left", new Vector2(0, 0.5f), new Vector2(70, 0), 100, null);
        var camR = Button(root, "CamaraDE", Tags.CamaraDE, "ui.cam.right", new Vector2(1, 0.5f), new Vector2(-70, 0), 100, null);
        // Panning is press and hold: pointer down starts it and pointer up ends it, so onClick,
        // which tells of one finished press, would not do. Both buttons share the same stop
        // method.
        camL.onPointerDown.AddListener(b.MoverCamIZ);
        camL.onPointerUp.AddListener(b.DejardeMover);
        camR.onPointerDown.AddListener(b.MoverCamDE);
        camR.onPointerUp.AddListener(b.DejardeMover);
        // An entity with no picture and no size; only its tag matters.
        var scopes = e.CreateEntity("BotonesScope", root);
        scopes.tag = Tags.BotScopes;
        scopes.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;

        BuildWeaponMenu(root, b);
        BuildPauseMenu(root, b);
        BuildResultPanel(root, b);
    }

    /// <summary>
    /// Builds two tiles per weapon, a live button and a greyed copy. Each pass adds exactly one
    /// entry to botones, motivos, bloqueados and nombres, so index i means the same weapon in all
    /// four lists, in WeaponKinds.All and in WeaponMenuLayout.Nombres. Skipping an entry for one
    /// weapon would shift all the later ones.
    /// </summary>
    private void BuildWeaponMenu(Transform root, Botones b)
    {
        var menu = Picture(root, "MenuArmas", "ui.menu.panel", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(860, 450));
        menu.tag = Tags.MenuArmas;
        // Picture keeps a sprite's proportions by default; a panel background has to stretch to
        // its full size instead.
        menu.GetComponent<Image>()!.preserveAspect = false;
        // Hides the field of the same name inside this method. The value 1 selects Spanish,
        // anything else English.
        int idioma = SavedLanguage.Read(e);
        var layout = menu.AddComponent<WeaponMenuLayout>();
        layout.panel = menu.GetComponent<RectTransform>();
        for (int i = 0; i < WeaponButtons.Length; i++)
        {
            var (name, art, action) = WeaponButtons[i];
            // The action is a method name held as text, so the compiler does not check it. It must
            // name a public method of Botones with no parameters and no overloads; if it is
            // renamed there alone, GetMethod returns null and CreateDelegate throws while the HUD
            // is being built.
            var method = typeof(Botones).GetMethod(action)!;
            var act = (Action)Delegate.CreateDelegate(typeof(Action), b, method);
            // Every tile is created at the panel's centre; the layout component is given the panel
            // and the lists to work with.
            var button = Button(menu.transform, name, null, $"ui.weapon.{art}", new Vector2(0.5f, 0.5f), Vector2.Zero, 110, act);
            layout.botones.Add(button.entity);
            // Greyed and deaf: a weapon the pig has not got yet, and how to get it.
            var locked = Picture(menu.transform, name + "Bloqueado", $"ui.weapon.{art}", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
            // The greyed copy is a sibling of the button, not its child, so either can be shown
            // while the other is hidden.
            var img = locked.GetComponent<Image>()!;
            img.color = new Color(0.55f, 0.55f, 0.6f, 0.55f);
            img.raycastTarget = false;
            // A dark band across the tile carries the way to get it.
            var band = Picture(locked.transform, "Banda", "", new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(140, 50));
            var bandImage = band.GetComponent<Image>()!;
            bandImage.color = new Color(0.16f, 0.13f, 0.12f, 0.78f);
            bandImage.cornerRadius = 12;
            bandImage.raycastTarget = false;
            // Two lines of size 16 need 16 × 1.3 × 2 = 41.6 pixels, which fits the 50-pixel band.
            // Asking for two lines also turns the outline on.
            var why = Caption(band.transform, "Motivo", Vector2.Zero, 16, Color.FromHex(0xFFF6E0u), 2);
            // Worded for a new team until the menu opens on a real pig.
            why.text = WeaponMenuLayout.ComoConseguir(WeaponKinds.All[i], 0, 0, false, idioma != 1);
            layout.motivos.Add(why);
            layout.bloqueados.Add(locked);
            locked.SetActive(false);
            // Each tile carries its own name label, because a child is hidden along with its
            // parent. Both get the same words, and the pair is stored together so they can be
            // changed together.
            var names = (Caption(button.transform, "Nombre", new Vector2(0, -70), 18, UI.LabelColor, 1),
                Caption(locked.transform, "Nombre", new Vector2(0, -70), 18, new Color(0.35f, 0.3f, 0.28f, 0.8f), 1));
            names.Item1.text = names.Item2.text = idioma == 1 ? WeaponMenuLayout.Nombres[i].es : WeaponMenuLayout.Nombres[i].en;
            layout.nombres.Add(names);
        }
        Button(menu.transform, "CerrarArmas", null, "ui.close", new Vector2(1, 1), new Vector2(-30, -30), 64, b.CloseArmas);
    }

    /// <summary>
    /// The panel is still active when this returns, unlike the result panel, which hides itself at
    /// the end.
    /// </summary>
    private void BuildPauseMenu(Transform root, Botones b)
    {
        var pause = Picture(root, "MenuPausa", "ui.menu.panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 340));
        pause.tag = Tags.MenuPausa;
        pause.GetComponent<Image>()!.preserveAspect = false;
        Label(pause.transform, "Titulo", ("Pause", "Pausa"), new Vector2(0, 100), 40);
        Button(pause.transform, "Reanudar", null, "ui.resume", new Vector2(0.5f, 0.5f), new Vector2(-210, -30), 120, b.CerrarPausa);
        // The help panel is built right now, with the battle, since its method is needed for the
        // binding; the settings panel waits for its first click.
        Button(pause.transform, "BotonAyuda", null, "ui.help", new Vector2(0.5f, 0.5f), new Vector2(-70, -30), 110, HelpPanel.Build(e, a).AbrirAyuda);
        Button(pause.transform, "AbrirAjustes", null, "menu.icon.settings", new Vector2(0.5f, 0.5f), new Vector2(70, -30), 104, AbrirAjustes);
        // Leaving from here calls the same method as the OK button of the result panel.
        var leave = Button(pause.transform, "Salir", null, "ui.button", new Vector2(0.5f, 0.5f), new Vector2(210, -30), 120, b.RecargarPartida);
        Label(leave.transform, "Texto", ("Leave", "Salir"), Vector2.Zero, 26);
    }

    /// <summary>
    /// Null until the settings are first opened, then kept and shown again on later openings.
    /// </summary>
    private Entity? ajustes;

    /// <summary>
    /// The menus' settings panel over the paused battle, made on its first opening: most battles
    /// never open it, and its pictures are the menus'.
    /// </summary>
    private void AbrirAjustes()
    {
        if (ajustes == null)
        {
            ajustes = SettingsPanel.Build(MenuKit.Overlay(e), sortingOrder: 60, enBatalla: true);
            // The turn system's entity is made after the HUD, so it can be looked up on opening
            // but not while building. If the entity or its key component is absent, the panel
            // still opens and is simply not handed over.
            var keys = e.FindWithTag(Tags.Turnos)?.GetComponent<Menus.TeclaAtrasBatalla>();
            if (keys != null) keys.ajustes = ajustes;
        }
        ajustes.SetActive(true);
    }

    /// <summary>
    /// Prepares all three outcomes in the same place and hides each one, then the panel. Whoever
    /// shows the result must activate both the panel and one outcome, as the panel alone would come
    /// up without any.
    /// </summary>
    private void BuildResultPanel(Transform root, Botones b)
    {
        var panel = Picture(root, "Resultado", "ui.result.panel", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(640, 400));
        var anim = panel.AddComponent<Animator>();
        anim.controller = PigControllers.ResultPanel;
        var victoria = Picture(panel.transform, "Victoria", "ui.result.victory", new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(520, 200));
        Label(victoria.transform, "Texto", ("Victory!", "¡Victoria!"), new Vector2(0, -120), 40);
        // Sparkles that come on once the panel has popped in.
        var brillos = victoria.AddComponent<Eff_Upgrade>();
        brillos.time = 0.6f;
        foreach (var (x, y, size) in new[] { (-230f, 80f, 70f), (225f, 95f, 56f), (-190f, -60f, 44f), (205f, -45f, 64f) })
        {
            var brillo = Picture(victoria.transform, "Brillo", "fx.spark", new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(size, size));
            // Sparkles are decoration laid around the victory picture, with offsets measured from
            // its centre, and take no pointer hits.
            brillo.GetComponent<Image>()!.raycastTarget = false;
            brillos.lista.Add(brillo);
        }
        var derrota = Picture(panel.transform, "Derrota", "ui.result.defeat", new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(520, 200));
        Label(derrota.transform, "Texto", ("Defeat", "Derrota"), new Vector2(0, -120), 40);
        var empate = Picture(panel.transform, "Empate", "ui.result.draw", new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(520, 200));
        Label(empate.transform, "Texto", ("Draw", "Empate"), new Vector2(0, -120), 40);
        victoria.SetActive(false);
        derrota.SetActive(false);
        empate.SetActive(false);
        var leave = Button(panel.transform, "Continuar", null, "ui.button", new Vector2(0.5f, 0), new Vector2(0, 50), 120, b.RecargarPartida);
        Label(leave.transform, "Texto", ("OK", "OK"), Vector2.Zero, 30);
        panel.SetActive(false);
        // BattleSceneBuilder passes this on to the turn system, so the panel can be reached by
        // reference while it is inactive.
        resultPanel = panel;
    }

    /// <summary>The opening banner under the clock and the fly-over from the enemies home.</summary>
    public BattleIntro BuildIntro(CamaraSeguimiento camara, SistemaTurnos turnos, int mision)
    {
        // Hangs from the top centre: its middle is 205 pixels down and it is 104 high, so it
        // covers roughly 153 to 257 pixels below the top edge.
        var box = Picture(canvas.transform, "Presentacion", "", new Vector2(0.5f, 1), new Vector2(0, -205), new Vector2(520, 104));
        var img = box.GetComponent<Image>()!;
        img.color = new Color(0.12f, 0.14f, 0.22f, 0.72f);
        img.cornerRadius = 26;
        img.raycastTarget = false;
        var intro = box.AddComponent<BattleIntro>();
        intro.camara = camara;
        intro.turnos = turnos;
        intro.mision = mision;
        intro.fondo = img;
        intro.titulo = Caption(box.transform, "Titulo", new Vector2(0, 20), 36, Color.FromHex(0xFFE8A0u), 1);
        intro.objetivo = Caption(box.transform, "Objetivo", new Vector2(0, -24), 26, Color.white, 1);
        // Caption makes boxes 146 wide, meant for weapon tiles; a mission title and its goal need
        // nearly the full 520 of the banner.
        intro.titulo.GetComponent<RectTransform>()!.sizeDelta = new Vector2(500, 46);
        intro.objetivo.GetComponent<RectTransform>()!.sizeDelta = new Vector2(500, 36);
        // Caption leaves one-line text without an outline, so it is switched on here.
        intro.titulo.outline = intro.objetivo.outline = true;
        return intro;
    }

    // Top left, clear of the clock and the pause button.
    private void BuildSideTotals(Transform root)
    {
        var box = e.CreateEntity("TotalesBandos", root);
        var rt = box.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        // With anchor and pivot both at the top left, the offset is that of the corner itself, and
        // the rows inside count downward from it: 28-pixel bars at 0 and -36 leave a gap of 8 and
        // end at 64 of the 70.
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(22, -18);
        rt.sizeDelta = new Vector2(300, 70);
        var totals = box.AddComponent<SideTotals>();
        (totals.barraUno, totals.textoUno) = SideBar(box.transform, "BandoUno", 0, Color.FromHex(0x3C7BE0u));
        (totals.barraDos, totals.textoDos) = SideBar(box.transform, "BandoDos", -36, Color.FromHex(0xE0483Cu));
        // Worded before the first frame; the totals follow once the battle runs.
        bool es = SavedLanguage.Read(e) == 1;
        totals.textoUno.text = es ? "Equipo" : "Team";
        totals.textoDos.text = es ? "Jabalíes" : "Boars";
    }

    /// <summary>
    /// Makes one row from three siblings: a dark backing, the coloured fill and the text. Only the
    /// last two are returned, as the backing does not change.
    /// </summary>
    private (Image fill, Text text) SideBar(Transform parent, string name, float y, Color colour)
    {
        // Takes y from the enclosing method, so the backing and the fill cover exactly the same
        // 300×28 area and the backing shows wherever the fill has shrunk.
        Image Rect(string n, Transform p, Color c)
        {
            var ent = e.CreateEntity(n, p);
            var r = ent.AddComponent<RectTransform>();
            r.anchorMin = r.anchorMax = new Vector2(0, 1);
            r.pivot = new Vector2(0, 1);
            r.anchoredPosition = new Vector2(0, y);
            r.sizeDelta = new Vector2(300, 28);
            var img = ent.AddComponent<Image>();
            img.color = c;
            // Half of the 28-pixel height, which makes the ends fully round.
            img.cornerRadius = 14;
            img.raycastTarget = false;
            return img;
        }
        Rect(name + "Fondo", parent, new Color(0.08f, 0.1f, 0.16f, 0.55f));
        var fill = Rect(name, parent, colour);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        var te = e.CreateEntity(name + "Texto", parent);
        var tr = te.AddComponent<RectTransform>();
        tr.anchorMin = tr.anchorMax = new Vector2(0, 1);
        tr.pivot = new Vector2(0, 1);
        tr.anchoredPosition = new Vector2(12, y);
        tr.sizeDelta = new Vector2(280, 28);
        var t = te.AddComponent<Text>();
        t.fontSize = 19;
        t.alignment = TextAnchor.MiddleLeft;
        t.color = Color.white;
        t.outline = true;
        t.raycastTarget = false;
        return (fill, t);
    }

    // ------------------------------------------------------------------ pieces

    private Entity Picture(Transform parent, string name, string sprite, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        // Base of nearly every element here. Both anchors sit on one point, so sizeDelta is the
        // real size and not a margin against the parent.
        var ent = e.CreateEntity(name, parent);
        var rt = ent.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        var img = ent.AddComponent<Image>();
        // A name the art library lacks raises no error: the image stays without a sprite and shows
        // its colour, as the flat bands and banners do.
        if (a.art.TryGet(sprite, out var s)) img.sprite = s;
        img.preserveAspect = true;
        return ent;
    }

    /// <summary>
    /// Makes a square Picture that can be pressed. A null tag or action is skipped, and the
    /// component is returned so that callers can add pointer listeners or hang labels on it.
    /// </summary>
    private Button Button(Transform parent, string name, string? tag, string sprite, Vector2 anchor, Vector2 pos, float size, Action? onClick)
    {
        var ent = Picture(parent, name, sprite, anchor, pos, new Vector2(size, size));
        if (tag is not null) ent.tag = tag;
        var btn = ent.AddComponent<Button>();
        btn.targetGraphic = ent.GetComponent<Image>();
        if (onClick is not null) btn.onClick.AddListener(onClick);
        return btn;
    }

    /// <summary>
    /// Returns the text empty; the caller must fill it in, and sets its own language, since nothing
    /// here follows a language change.
    /// </summary>
    private Text Caption(Transform parent, string name, Vector2 pos, int size, Color colour, int lines)
    {
        var ent = e.CreateEntity(name, parent);
        var rt = ent.AddComponent<RectTransform>();
        rt.anchoredPosition = pos;
        // Height allows 1.3 times the font size per line, so one line of size 18 gets 23.4 pixels.
        rt.sizeDelta = new Vector2(146, size * 1.3f * lines);
        var t = ent.AddComponent<Text>();
        t.fontSize = size;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = colour;
        t.outline = lines > 1;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A label with both languages, showing the record's from the first frame.</summary>
    private void Label(Transform parent, string name, (string en, string es) words, Vector2 pos, int size)
    {
        string text = Menus.Idiomas.Elige(idioma, words.en, words.es);
        var ent = e.CreateEntity(name, parent);
        var rt = ent.AddComponent<RectTransform>();
        rt.anchoredPosition = pos;
        rt.sizeDelta = new Vector2(560, size * 1.6f);
        var t = ent.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.FromHex(0xFFF6E0);
        t.outline = true;
        // Unlike Caption, a label carries both wordings on a TextoIdioma, so the two must be
        // passed in the order English, Spanish.
        var ti = ent.AddComponent<Menus.TextoIdioma>();
        ti.ingles = words.en;
        ti.espanol = words.es;
    }

    /// <summary>The seconds-left badge at the foot of the turn clock (clock-local units are 100 reference pixels).</summary>
    public static ClockDigits ClockBadge(Entity clock, BattleAssets a, SpriteRenderer face)
    {
        // A child of the clock, so it moves and scales with it; -0.5 local units is 50 reference
        // pixels below the clock's centre.
        var badge = clock.engine.CreateEntity("Segundos", clock.transform);
        badge.transform.localPosition = new Vector3(0, -0.5f, 0);
        var plate = badge.AddComponent<SpriteRenderer>();
        plate.sprite = a.Sprite("ui.clock.badge");
        // Orders are counted from the face, so the plate stays above it and the digits above the
        // plate whatever order the clock is given.
        plate.sortingOrder = face.sortingOrder + 2;
        var text = badge.AddComponent<TextRenderer>();
        text.characterSize = 0.2f;
        text.color = ClockDigits.Tinta;
        text.outlineColor = Color.clear;
        text.sortingOrder = face.sortingOrder + 3;
        // Goes on the clock entity, not on the badge, and is handed the face, plate and text it
        // works with.
        var digits = clock.AddComponent<ClockDigits>();
        digits.esfera = face;
        digits.placa = plate;
        digits.cifras = text;
        return digits;
    }
}
