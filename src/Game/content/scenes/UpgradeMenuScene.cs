/*
 * Builds the team upgrade screen in one pass: Build creates the scene object, whose constructor
 * prepares the art, sounds, word lists, click source and shared UpgradeControl, and BuildAll then
 * makes the entities. The order matters: buttons, cards and panels are wired to uc and textos,
 * which must exist first, and BuildReward needs the counter text and landing point that
 * BuildTopBar makes. BuildPig makes a column per pig and stores its pig, menu, panel and name
 * parts in uc's numbered fields. Presses are passed on to uc; no purchase is worked out here.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The upgrade screen "UpgradeMenu": the four team pigs on their drums, each with its name
/// plate, a card of what it takes into battle and its upgrade button; the speciality menus and
/// confirmation panels; the medal counter, the back button and the share reward. Everything
/// that belongs to a pig lives in world canvases over its drum, so it stays with the pig on
/// every screen shape.
/// </summary>
public sealed class UpgradeMenuScene
{
    public const string Name = SceneNames.UpgradeMenu;

    /// <summary>Camera half-height at 16:9 (the camera sizing takes over at 16:10 and 5:3).</summary>
    public const float Ortho = 5f;

    /// <summary>
    /// The four pigs' row is laid out for 16:9; a narrower window sees taller rather than losing
    /// the outer pigs, down to 5:4, as far as the background reaches.
    /// </summary>
    public static float OrthoFor(float aspect) => aspect > 0 && aspect < 16f / 9f ? Ortho * (16f / 9f) / Math.Max(aspect, 1.25f) : Ortho;

    /// <summary>
    /// With a half-height of 5 and the centre at y 1, the view runs from y -4 to 6, and the heights
    /// below count on that. An upgrade button of 80 pixels is 1.11 units tall, so at ButtonY it
    /// ends at about -3.98, just inside the lower edge.
    /// </summary>
    public static readonly Vector3 CameraAt = new(0, 1, -10);

    /// <summary>World canvases use one unit per reference pixel of a 1280×720 screen.</summary>
    private const float Px = 2f * Ortho / 720f;

    /// <summary>Which name each screen pig shows: pig 1 name 1, pig 2 name 4, pig 3 name 2, pig 4 name 3, as in battle.</summary>
    public static readonly int[] NameOf = [1, 4, 2, 3];

    /// <summary>
    /// These heights are world units, while sizes and offsets inside a canvas are reference pixels,
    /// 72 to the unit. PigY is used twice in BuildPig, for the pig itself and for the entity of its
    /// confirmation panel, so both move together.
    /// </summary>
    private const float PigY = UpgradeArt.DrumTop + 1f;
    private const float NameY = 4.0f;
    private const float CardY = -1.4f;
    private const float ButtonY = -3.42f;
    private const float MenuY = 0.55f;
    private const float PanelY = 0.5f;
    private const float TopY = 5.26f;
    /// <summary>
    /// Seven to a line, these make one line of seven and one of six, which is why WeaponRow allows
    /// for two tile heights.
    /// </summary>
    private const int WeaponSlots = 13;

    /// <summary>
    /// Loaded on first use and kept for as long as the program runs, so opening the screen again
    /// does not load the sounds again. The art is asked for on each build instead, because it
    /// depends on the screen height.
    /// </summary>
    private static readonly Lazy<SoundLibrary> SharedSounds = new(() => SoundLibrary.Load());
    private static readonly string[] ConfettiColours = ["red", "yellow", "blue", "green", "pink"];
    /// <summary>
    /// Entry 0 belongs to speciality 1, so a reader subtracts one: menu button "3" takes entry 2,
    /// the medic's gear. The cards and panels get the loaded pictures in this same order.
    /// </summary>
    private static readonly string[] GearSprites = ["pig.gear.artillery", "pig.gear.backpack", "pig.gear.medic", "pig.gear.grenadier"];

    private static readonly Color Ink = Color.FromHex(0x3B2A1A);
    private static readonly Color Light = Color.FromHex(0xFFF6E0);

    private readonly Engine e;
    private readonly ArtLibrary art;
    private readonly SoundLibrary sounds;
    private readonly TextosUpgrade textos;
    private readonly AudioSource click;
    private readonly UpgradeControl uc;
    private readonly Template medalla;
    private readonly List<Sprite> gear;
    private readonly List<Sprite> weaponTiles;

    private UpgradeMenuScene(Engine engine)
    {
        e = engine;
        // The floor of 360 keeps a tiny window from asking for tiny art: a height of 200 is
        // treated as 360, while 1080 is used as it is.
        art = ArtLibrary.ForScreen(Math.Max(360, e.Screen.height), Ortho);
        sounds = SharedSounds.Value;
        gear = GearSprites.Select(art.Get).ToList();
        // One button picture per weapon kind, in the order of ConCaja. All weapon rows of the
        // screen share this one list, so a change to it after building would show in each of them.
        weaponTiles = WeaponKinds.ConCaja.Select(k => art.Get(k.arteBoton)).ToList();

        var words = e.CreateEntity("Textos");
        textos = words.AddComponent<TextosUpgrade>();
        foreach (var (key, en, es) in UpgradeMenuTexts.Words)
        {
            // The three lists run in parallel: entry i of claves, ingles and espanol is one row of
            // the table. A row has to go into all three, or the later words would pair with the
            // wrong keys.
            textos.claves.Add(key);
            textos.ingles.Add(en);
            textos.espanol.Add(es);
        }
        var clicker = e.CreateEntity("Clic");
        click = clicker.AddComponent<AudioSource>();
        click.clip = Clip(SoundNames.ButtonClick);
        // Without this the click could sound as the screen opens; it is meant to play only when a
        // button's first listener calls click.Play.
        click.playOnAwake = false;

        uc = e.CreateEntity("UpgradeControl").AddComponent<UpgradeControl>();
        // Kept in a field because it has two users: uc for the medals of a purchase and the gift
        // for the medals of its reward.
        medalla = new Template("Medalla", Medal);
    }

    public static void Build(Engine engine) => new UpgradeMenuScene(engine).BuildAll();

    private void BuildAll()
    {
        var save = e.CreateEntity("GameController");
        save.tag = Tags.GameController;
        save.AddComponent<SAveManager>();
        var flag = e.CreateEntity("Respawn");
        flag.tag = Tags.Respawn;
        flag.AddComponent<saverecompensa>();

        var cam = e.CreateEntity("Main Camera");
        cam.tag = Tags.MainCamera;
        cam.transform.position = CameraAt;
        var camera = cam.AddComponent<Camera>();
        // The cast must come before the division. In whole numbers 1024 / 768 is 1, which OrthoFor
        // would hold at its 5:4 limit and answer with 7.11; as a float it is 1.33 and gives a
        // half-height of 6.67.
        camera.orthographicSize = OrthoFor((float)e.Screen.width / e.Screen.height);
        camera.backgroundColor = Color.FromHex(0x8FD3F5);
        cam.AddComponent<MultiResolution>().upgrademenu = true;

        var bg = e.CreateEntity("Fondo");
        var bgr = bg.AddComponent<SpriteRenderer>();
        bgr.sprite = art.Get("upgrade.background");
        // Far below the orders of the world canvases, which start at 5, so the background stays
        // behind them.
        bgr.sortingOrder = -100;

        uc.prefabMedalla = medalla;
        uc.prefabConfetis = new Template("Confetis", Confetti);

        for (int n = 1; n <= 4; n++) BuildPig(n);
        var counterDot = BuildTopBar();
        BuildReward(counterDot);
    }

    // ------------------------------------------------------------------ one pig's column

    private void BuildPig(int n)
    {
        // Pigs count from 1 and the columns from 0. The plate, card, button, menu and panel all
        // take this same x, so moving one column entry moves everything that belongs to the pig.
        float x = UpgradeArt.Columns[n - 1];
        var pig = DisplayPig(n, new Vector3(x, PigY, 0));

        // Name plate; the field lies over it until the pig has been renamed once.
        int m = NameOf[n - 1];
        var plate = WorldCanvas($"Nombre{n}", new Vector3(x, NameY, 0), 5);
        Image(plate, "Placa", "ui.upgrade.namebox", Vector2.Zero, new Vector2(256, 60));
        var label = Label(plate, "Texto", "", new Vector2(0, 2), new Vector2(220, 44), 28, Light, outline: true);
        var field = NameField(plate, m);

        var card = WorldCanvas($"Ficha{n}", new Vector3(x, CardY, 0), 5);
        var ficha = BuildCard(card, n);

        var up = WorldCanvas($"Mejora{n}", new Vector3(x, ButtonY, 0), 6);
        var button = Button(up, $"BotonMejora{n}", "ui.upgrade.button", Vector2.Zero, new Vector2(296, 80), Upgrade(n));
        button.entity.tag = Tags.Botones;
        // The button stands on a canvas of its own, yet the card's component holds its texts and
        // pictures too. They are handed over here because the button does not exist while
        // BuildCard runs.
        ficha.boton = Label(button.entity, "Texto", "", new Vector2(-6, 2), new Vector2(118, 40), 24, Light, outline: true);
        var tag = Image(button.entity, "Precio", "ui.upgrade.pricetag", new Vector2(96, 0), new Vector2(92, 44));
        Image(tag.entity, "Medalla", "icon.medal", new Vector2(-8, 2), new Vector2(28, 34));
        ficha.precio = Label(tag.entity, "Cifra", "", new Vector2(22, 1), new Vector2(40, 36), 26, Ink);
        // The tag's entity is kept, not just its image, because the medal and the figure are its
        // children: switching it off takes the whole price away.
        ficha.etiquetaPrecio = tag.entity;
        ficha.fondoBoton = button.GetComponent<Image>();
        ficha.botonMejora = art.Get("ui.upgrade.button");
        ficha.botonMax = art.Get("ui.upgrade.button.max");

        var menu = BuildMenu(n, new Vector3(x, MenuY, 0));
        var panel = BuildPanel(n, new Vector3(x, PigY, 0));

        // Two numberings meet here. The pig, menu and panel go by column n, the name label and
        // field by name number m: column 2 fills player2, especialmenu2 and confirmation2, but
        // name4 and input4. Using n in the second switch would put the names of pigs 2, 3 and 4 on
        // the wrong plates.
        switch (n)
        {
            case 1: uc.player1 = pig; uc.especialmenu1 = menu; uc.confirmation1 = panel; break;
            case 2: uc.player2 = pig; uc.especialmenu2 = menu; uc.confirmation2 = panel; break;
            case 3: uc.player3 = pig; uc.especialmenu3 = menu; uc.confirmation3 = panel; break;
            case 4: uc.player4 = pig; uc.especialmenu4 = menu; uc.confirmation4 = panel; break;
        }
        switch (m)
        {
            case 1: uc.name1 = label; uc.input1 = field; break;
            case 2: uc.name2 = label; uc.input2 = field; break;
            case 3: uc.name3 = label; uc.input3 = field; break;
            case 4: uc.name4 = label; uc.input4 = field; break;
        }
    }

    /// <summary>A battle pig model that only animates: no body, no input, no health bar.</summary>
    private DisparoPlayer DisplayPig(int n, Vector3 at)
    {
        // The battle's own builder makes the whole pig, and the parts this screen does not want
        // are then switched off rather than left out. The last argument comes to 160, 220, 280 and
        // 340 for pigs 1 to 4, so no two share it.
        var rig = PigRigBuilder.BuildPlayer(e, art, null, 0, 100 + n * 60);
        var root = rig.root;
        root.name = $"Cerdo{n}";
        root.transform.position = at;
        rig.healthBar.SetActive(false);
        rig.nameLabel.SetActive(false);
        rig.parachute.SetActive(false);
        // The insignia sit on the shoulder, where the health bar would hide nothing.
        var insignia = rig.parts["Insignia"].transform;
        insignia.localPosition = new Vector3(-0.75f, 0.95f, 0);
        insignia.localScale = new Vector3(1.4f, 1.4f, 1);

        var dp = root.AddComponent<DisparoPlayer>();
        BattleAssets.Silent(root);
        dp.CerdoInteractivo = false;
        dp.OnGround = true;
        dp.playernum = n;
        dp.prefPlayer = root;
        dp.paraSkin = rig.body;
        dp.arma = rig.arma;
        dp.posInstancia = rig.posInstancia;
        dp.marcadorTurno = rig.marker;
        // The rig counts its rank insignia from 0 and the fields count from 1, so ranks[3] becomes
        // rango4.
        dp.rango1 = rig.ranks[0];
        dp.rango2 = rig.ranks[1];
        dp.rango3 = rig.ranks[2];
        dp.rango4 = rig.ranks[3];
        dp.cascoArt = rig.cascoArt;
        dp.mochila = rig.mochila;
        dp.cascoMed = rig.cascoMed;
        dp.cascoGra = rig.cascoGra;

        var model = rig.model;
        var anim = model.AddComponent<Animator>();
        anim.controller = PigControllers.Player;
        // On their drums from the start: no parachute entry.
        anim.SetBool("Paracaidas", false);
        anim.Play("Idle");
        BattleAssets.Silent(model);
        var sc = model.AddComponent<ScriptCerdo>();
        sc.playersc = dp;
        sc.Granada = rig.handItems["Granada"];
        sc.GranadaCurativa = rig.handItems["GranadaCurativa"];
        sc.GranadaPrecision = rig.handItems["GranadaPrecision"];
        sc.Sedante = rig.handItems["Sedante"];
        sc.Veneno = rig.handItems["Veneno"];
        sc.Bellota = rig.handItems["Bellota"];
        sc.Control = rig.handItems["Control"];
        sc.posPedo = rig.posPedo;
        sc.posEructo = rig.posEructo;
        // Closes the link in the other direction: sc.playersc already points to dp. Both are
        // needed, since uc is given only dp and the model's script is reached through it.
        dp.scriptcerdo = sc;
        return dp;
    }

    private InputField NameField(Entity plate, int m)
    {
        var bg = Image(plate, $"Campo{m}", "ui.upgrade.namebox", Vector2.Zero, new Vector2(256, 60));
        // The Image helper switches presses off, so they must be switched on again here or the
        // field could not be clicked. It has the plate's size and position and therefore covers
        // the plate completely while it is shown.
        bg.raycastTarget = true;
        var ph = Label(bg.entity, "Placeholder", "", new Vector2(0, 2), new Vector2(220, 44), 26, Light.WithAlpha(0.55f));
        Word(ph, "nombre");
        var txt = Label(bg.entity, "Text", "", new Vector2(0, 2), new Vector2(220, 44), 28, Color.FromHex(0xFFE9A8), outline: true);
        // Goes with the field once the pig is renamed.
        Image(bg.entity, "Lapiz", "ui.upgrade.pencil", new Vector2(104, 2), new Vector2(26, 26));
        var field = bg.entity.AddComponent<InputField>();
        field.targetGraphic = bg;
        field.textComponent = txt;
        field.placeholder = ph;
        // The limit is read from UpgradeControl, so the field and the control work from one
        // number. The validation below it takes letters and digits only, which leaves out spaces
        // and punctuation.
        field.characterLimit = UpgradeControl.LimiteNombre;
        field.characterValidation = InputField.CharacterValidation.Alphanumeric;
        field.caretColor = Light;
        return field;
    }

    /// <summary>
    /// Returns the card before it is complete: BuildPig still has to fill boton, precio,
    /// etiquetaPrecio, fondoBoton, botonMejora and botonMax. The labels start empty, and the icon
    /// starts on the artillery picture whatever the pig's speciality.
    /// </summary>
    private FichaCerdo BuildCard(Entity card, int n)
    {
        Image(card, "Tarjeta", "ui.upgrade.card", Vector2.Zero, new Vector2(290, 214));
        var ficha = card.AddComponent<FichaCerdo>();
        ficha.control = uc;
        ficha.textos = textos;
        ficha.numero = n;
        ficha.equipo = gear;
        ficha.icono = Image(card, "Equipo", "pig.gear.artillery", new Vector2(-92, 58), new Vector2(70, 52));
        ficha.rango = Label(card, "Rango", "", new Vector2(28, 72), new Vector2(190, 34), 28, Ink);
        ficha.especialidad = Label(card, "Especialidad", "", new Vector2(28, 42), new Vector2(190, 30), 22, Color.FromHex(0x7A5A3A));
        ficha.salud = Label(card, "Salud", "", new Vector2(0, 8), new Vector2(250, 30), 22, Color.FromHex(0xB03A48));
        ficha.fila = WeaponRow(card, new Vector2(0, -56), 34);
        return ficha;
    }

    private FilaArmas WeaponRow(Entity parent, Vector2 centre, float tile)
    {
        // The width is seven tiles and six gaps of 4: with the card's tile of 34 that is 238 + 24
        // = 262 pixels, and with the panel's 36 it is 276.
        var row = UI.CreateRect(e, "Armas", parent, centre, new Vector2(7 * tile + 24, 2 * tile + 6)).entity;
        var fila = row.AddComponent<FilaArmas>();
        fila.sprites = weaponTiles;
        fila.celda = new Vector2(tile, tile);
        fila.piedra = art.Get("ui.weapon.stone");
        var cells = UIStack.Grid(WeaponSlots, 7, new Vector2(tile, tile), new Vector2(4, 4));
        // Each pass adds one entry to each of the four lists, so index i means the same slot in
        // iconos, cifras, fondosCifra and nuevos. Skipping an Add for one slot would shift all the
        // slots after it.
        for (int i = 0; i < WeaponSlots; i++)
        {
            var icon = Image(row, $"Arma{i}", "ui.weapon.stone", cells[i], new Vector2(tile, tile));
            fila.iconos.Add(icon);
            var badge = Image(icon.entity, "FondoCifra", "ui.upgrade.count", new Vector2(tile * 0.36f, -tile * 0.34f), new Vector2(tile * 0.56f, tile * 0.56f));
            // The cast drops the fraction, so the figure's size is 14 for a tile of 34 (14.96) and
            // 15 for one of 36 (15.84).
            var count = Label(badge.entity, "Cifra", "", new Vector2(0, 1), new Vector2(tile * 0.5f, tile * 0.5f), (int)(tile * 0.44f), Light);
            fila.cifras.Add(count);
            fila.fondosCifra.Add(badge.entity);
            var star = Image(icon.entity, "Nuevo", "ui.upgrade.new", new Vector2(-tile * 0.36f, tile * 0.36f), new Vector2(tile * 0.5f, tile * 0.5f));
            fila.nuevos.Add(star.entity);
        }
        return fila;
    }

    /// <summary>The speciality menu: four buttons named "1" to "4", each with its gear and what it brings.</summary>
    private Entity BuildMenu(int n, Vector3 at)
    {
        var menu = WorldCanvas($"MenuEspecialidad{n}", at, 20);
        // The menu's picture takes the presses between its buttons, so none reaches the name plate or card beneath.
        Image(menu, "Fondo", "ui.upgrade.menu", Vector2.Zero, new Vector2(310, 500)).raycastTarget = true;
        Word(Label(menu, "Titulo", "", new Vector2(0, 218), new Vector2(280, 40), 26, Light, outline: true), "elegir");
        var rows = UIStack.Column(4, 92, 8, new Vector2(0, -8));
        for (int s = 1; s <= 4; s++)
        {
            // All four buttons call the same method for pig n, and the call carries no speciality.
            // The entity's name is what tells them apart, so it must stay the bare digit; the
            // invariant culture keeps its form the same on every system.
            var b = Button(menu, s.ToString(System.Globalization.CultureInfo.InvariantCulture), $"ui.upgrade.speciality.{s}", rows[s - 1], new Vector2(290, 96), Choose(n));
            Image(b.entity, "Equipo", GearSprites[s - 1], new Vector2(-90, -1), new Vector2(58, 46));
            Word(Label(b.entity, "Nombre", "", new Vector2(34, 18), new Vector2(168, 30), 24, Ink, TextAnchor.MiddleLeft), $"esp{s}");
            var info = Label(b.entity, "Info", "", new Vector2(34, -14), new Vector2(168, 40), 15, Color.FromHex(0x6A5A4A), TextAnchor.MiddleLeft);
            Word(info, $"esp{s}.info");
        }
        var cancel = Button(menu, "Cancelar", "ui.upgrade.cancel", new Vector2(0, -216), new Vector2(150, 60), uc.cancelar);
        Word(Label(cancel.entity, "Texto", "", new Vector2(0, 2), new Vector2(120, 36), 24, Light, outline: true), "cancelar");
        // Hidden only after it is complete. Its labels are already registered with textos, and uc
        // gets the reference it needs to show the menu.
        menu.SetActive(false);
        return menu;
    }

    /// <summary>
    /// The confirmation panel. Its entity stands at the pig's middle: the medals fly there and the
    /// confetti bursts one unit below, from the drum; the panel itself shows lower down.
    /// </summary>
    private Entity BuildPanel(int n, Vector3 at)
    {
        var panel = WorldCanvas($"Confirmacion{n}", at, 30);
        // The entity stands at at.Y while the sheet should show at PanelY, so the difference in
        // world units is divided by Px to get canvas pixels. One unit is 72 pixels: an entity one
        // unit above PanelY would move the sheet to -72.
        var sheet = Image(panel, "Panel", "ui.upgrade.panel", new Vector2(0, (PanelY - at.Y) / Px), new Vector2(300, 368));
        // It lies over the speciality menu: a press on it must not pick another speciality unseen.
        sheet.raycastTarget = true;
        var body = sheet.entity;
        var precio = panel.AddComponent<PrecioUpgrade>();
        precio.control = uc;
        precio.textos = textos;
        precio.numero = n;
        precio.equipo = gear;
        // Entry 0 is the picture of rank 1, so a rank must be lowered by one before it is used as
        // an index here.
        precio.insignias = Enumerable.Range(1, 4).Select(r => art.Get($"pig.rank{r}")).ToList();
        precio.titulo = Label(body, "Titulo", "", new Vector2(0, 150), new Vector2(260, 40), 30, Light, outline: true);
        precio.icono = Image(body, "Icono", "pig.rank1", new Vector2(-78, 82), new Vector2(72, 60));
        var tag = Image(body, "Precio", "ui.upgrade.pricetag", new Vector2(58, 82), new Vector2(132, 62));
        Image(tag.entity, "Medalla", "icon.medal", new Vector2(-14, 2), new Vector2(36, 44));
        precio.precio = Label(tag.entity, "Cifra", "", new Vector2(28, 1), new Vector2(52, 44), 34, Ink);
        Word(Label(body, "EnBatalla", "", new Vector2(0, 34), new Vector2(250, 28), 18, Color.FromHex(0x7A5A3A)), "en.batalla");
        precio.salud = Label(body, "Salud", "", new Vector2(0, 8), new Vector2(250, 30), 22, Color.FromHex(0xB03A48));
        precio.fila = WeaponRow(body, new Vector2(0, -48), 36);
        var buy = Button(body, "Aceptar", "ui.upgrade.buy", new Vector2(-70, -136), new Vector2(140, 62), uc.confirm);
        // A third listener, after the click sound and uc.confirm. It is the same method that the
        // pig's own upgrade button calls, so that method is reached both from the column and from
        // the panel's buy button.
        buy.onClick.AddListener(Upgrade(n));
        Word(Label(buy.entity, "Texto", "", new Vector2(0, 2), new Vector2(116, 36), 24, Light, outline: true), "comprar");
        var cancel = Button(body, "Cancelar", "ui.upgrade.cancel", new Vector2(70, -136), new Vector2(140, 62), uc.cancelar);
        Word(Label(cancel.entity, "Texto", "", new Vector2(0, 2), new Vector2(116, 36), 24, Light, outline: true), "cancelar");
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The last arm also catches any other number, so a wrong n would act on pig 4 instead of
    /// failing. BuildAll's loop passes only 1 to 4; Choose below follows the same pattern.
    /// </summary>
    private Action Upgrade(int n) => n switch
    {
        1 => uc.upgradepig1,
        2 => uc.upgradepig2,
        3 => uc.upgradepig3,
        _ => uc.upgradepig4,
    };

    private Action Choose(int n) => n switch
    {
        1 => uc.chooseespeciality1,
        2 => uc.chooseespeciality2,
        3 => uc.chooseespeciality3,
        _ => uc.chooseespeciality4,
    };

    // ------------------------------------------------------------------ top bar and reward

    /// <summary>The medal counter, the title, the back button and the help button's place; returns where medals land on the counter.</summary>
    private Transform BuildTopBar()
    {
        // The counter's medal sits where the bought medals set off from.
        var start = UpgradeControl.SalidaMedallas;
        var counter = WorldCanvas("Medallas", new Vector3(start.X + 1.05f, TopY, 0), 40);
        Image(counter, "Placa", "ui.upgrade.counter", Vector2.Zero, new Vector2(210, 76));
        // The plate's centre is 1.05 units right of start.X, and this offset of -75.6 pixels takes
        // the medal back by the same distance, so the two figures must change together.
        Image(counter, "Medalla", "icon.medal", new Vector2(-1.05f / Px, 2), new Vector2(58, 72));
        var count = Label(counter, "Cifra", "0", new Vector2(22, 0), new Vector2(120, 56), 40, Color.FromHex(0xFFD93B), outline: true);
        // The same text is held by uc and by TextMedals, and BuildReward adds it to the gift's
        // list as well, so all of them work on one counter.
        uc.medalCount = count;
        var tm = counter.AddComponent<TextMedals>();
        tm.medalCount = count;
        // An entity without a picture that only marks a position. It takes its height from
        // start.Y, not from TopY, where the plate stands.
        var dot = e.CreateEntity("DestinoMedallas");
        dot.transform.position = new Vector3(start.X, start.Y, 0);

        var title = WorldCanvas("TituloPantalla", new Vector3(0, TopY + 0.06f, 0), 40);
        Image(title, "Cinta", "ui.upgrade.title", Vector2.Zero, new Vector2(460, 84));
        Word(Label(title, "Texto", "", new Vector2(0, 6), new Vector2(380, 48), 34, Light, outline: true), "titulo");

        var canvas = UI.CreateCanvas(e, "Canvas", 50);
        var back = Button(canvas.entity, "Volver", "ui.map.back", new Vector2(-60, -56), new Vector2(84, 84), uc.exitmenu);
        // Anchored to the top right corner, so the offset of (-60, -56) is measured from there and
        // the button keeps its distance from the corner at any window size.
        back.GetComponent<RectTransform>()!.SetAnchor(new Vector2(1, 1));
        back.entity.tag = Tags.Botones;
        // The help button's place, beside the back button.
        var help = UI.CreateRect(e, "HuecoAyuda", canvas.entity, new Vector2(-160, -56), new Vector2(84, 84));
        help.SetAnchor(new Vector2(1, 1));
        // Its button takes the corner at its top right, so the slot's centre is half a button in.
        UpgradeHelpPanel.Build(e, art, canvas.entity, SavedLanguage.Read(e), new Vector2(-118, -14));
        return dot.transform;
    }

    /// <summary>The share reward here: a gift of two medals beside the counter, opened as the reward flag clears.</summary>
    private void BuildReward(Transform counter)
    {
        var gift = WorldCanvas("Regalo", new Vector3(-4.25f, TopY, 0), 40);
        Image(gift, "Caja", "ui.upgrade.gift", Vector2.Zero, new Vector2(84, 82));
        // Same place and size as the closed box, so switching it on covers the box without moving
        // anything.
        var open = Image(gift, "Abierta", "ui.upgrade.gift.open", Vector2.Zero, new Vector2(84, 82)).entity;
        open.SetActive(false);
        var regalo = gift.AddComponent<RegaloRecompensa>();
        // Set by BuildTopBar, which therefore has to run before this method.
        regalo.medalCount.Add(uc.medalCount!);
        regalo.prefabMedalla = medalla;
        regalo.destino = counter;
        regalo.abierto = open;
        var amount = Label(gift, "Cifra", "", new Vector2(46, -20), new Vector2(70, 40), 30, Color.FromHex(0xFFD93B), outline: true);
        // The figure is read from the component, so the label agrees with the reward if that
        // number changes.
        amount.text = $"+{regalo.medallas}";
        BattleAssets.SoundOn(gift, Clip(SoundNames.Sparkle), volume: 0.6f);
        gift.SetActive(false);

        // Put on an entity of its own, which stays active while the gift it refers to is switched
        // off.
        var r = e.CreateEntity("Recompensas").AddComponent<Recompensas>();
        r.rewardObj = gift;
    }

    // ------------------------------------------------------------------ templates

    /// <summary>A medal on a world canvas of its own, so it flies over the plates, cards and panels rather than behind them.</summary>
    private Entity Medal(Engine en)
    {
        // Order 60 is above the other canvases made here, the highest of which is the screen
        // canvas at 50. The picture takes no presses, so a medal in flight does not catch one
        // meant for a button below it.
        var canvas = UI.CreateWorldCanvas(en, "Medalla", null, Vector2.Zero, Vector3.Zero, Px, 60);
        var root = canvas.entity;
        Image(root, "Icono", "icon.medal", Vector2.Zero, new Vector2(50, 62));
        root.AddComponent<MedalsUpgrade>();
        BattleAssets.SoundOn(root, Clip(SoundNames.Pickup), volume: 0.5f);
        return root;
    }

    /// <summary>
    /// The pieces are children of one root, so the timer on the root clears all 28 together after 4
    /// seconds. Each piece starts within 0.8 units either side of the root, at any angle of a full
    /// turn (6.28 radians).
    /// </summary>
    private Entity Confetti(Engine en)
    {
        var root = en.CreateEntity("Confetis");
        root.AddComponent<DestroyOnTime>().time = 4f;
        BattleAssets.SoundOn(root, Clip(SoundNames.Cheer), volume: 0.7f);
        for (int i = 0; i < 28; i++)
        {
            var piece = en.CreateEntity("Confeti", root.transform);
            piece.transform.localPosition = new Vector3(en.Random.Range(-0.8f, 0.8f), en.Random.Range(-0.1f, 0.2f), 0);
            piece.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, en.Random.Range(0f, 6.28f));
            var rb = piece.AddComponent<Rigidbody2D>();
            rb.mass = 0.1f;
            rb.gravityScale = 0.35f;
            rb.drag = 1.2f;
            rb.angularVelocity = en.Random.Range(-400f, 400f);
            var sr = piece.AddComponent<SpriteRenderer>();
            // The colour is the end of the art's name, so a new entry in ConfettiColours needs a
            // picture called fx.confetti. plus that word.
            sr.sprite = art.Get($"fx.confetti.{ConfettiColours[en.Random.Range(0, ConfettiColours.Length)]}");
            sr.sortingOrder = 580;
            // Half the battle's throw: this screen is half as tall.
            piece.AddComponent<Confeti>().factorFuerza = 0.1f;
        }
        return root;
    }

    // ------------------------------------------------------------------ pieces

    private AudioClip? Clip(string name) => sounds.TryGet(name, out var c) ? c : null;

    /// <summary>
    /// The order decides what covers what: plates and cards use 5, upgrade buttons 6, speciality
    /// menus 20, confirmation panels 30 and the top bar 40. A new canvas should take its place in
    /// that sequence.
    /// </summary>
    private Entity WorldCanvas(string name, Vector3 at, int order)
    {
        var canvas = UI.CreateWorldCanvas(e, name, null, Vector2.Zero, at, Px, order);
        canvas.blocksRaycasts = true;
        return canvas.entity;
    }

    /// <summary>
    /// Pictures let presses through unless the caller turns raycastTarget back on, as the name
    /// field, the menu's background and the panel's sheet do.
    /// </summary>
    private Image Image(Entity parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var img = UI.CreateImage(e, name, parent, at, size, Color.white, art.Get(sprite));
        img.raycastTarget = false;
        img.preserveAspect = true;
        return img;
    }

    /// <summary>
    /// Text shrinks to fit its box, down to size 12. Taking the smaller of the two keeps the
    /// minimum from exceeding the wanted size: 28 may shrink to 12, while a label of 10 stays at
    /// 10.
    /// </summary>
    private Text Label(Entity parent, string name, string text, Vector2 at, Vector2 size, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false)
    {
        var t = UI.CreateText(e, name, parent, text, at, size, fontSize, alignment, color);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = Math.Min(fontSize, 12);
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        t.outline = outline;
        if (outline) t.outlineColor = Color.FromHex(0x2B1D2E).WithAlpha(0.8f);
        return t;
    }

    /// <summary>A picture button that clicks before it acts.</summary>
    private Button Button(Entity parent, string name, string sprite, Vector2 at, Vector2 size, Action onClick)
    {
        // Made directly rather than through the Image helper, which would switch off the presses a
        // button needs.
        var img = UI.CreateImage(e, name, parent, at, size, Color.white, art.Get(sprite));
        img.preserveAspect = true;
        var b = img.entity.AddComponent<Button>();
        b.targetGraphic = img;
        b.onClick.AddListener(click.Play);
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>Gives a fixed label its word from the screen's table, in the record's language.</summary>
    private void Word(Text label, string key)
    {
        // The English word stands until textos puts in the saved language's. First throws when the
        // key is not in the table, so a misspelt key stops the build of the screen instead of
        // leaving an empty label.
        label.text = UpgradeMenuTexts.Words.First(w => w.key == key).en;
        // The label and its key go in at the same index of two lists, so they must be added as a
        // pair.
        textos.etiquetas.Add(label);
        textos.clavesEtiquetas.Add(key);
    }
}
