using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Menus;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// Build index 0, where the game starts: the studio's logo over a dusk sky (rays, crest, ribbon
/// and a spark, animated piece by piece from the first second, with a pop and an oink), a march
/// drum with its crashes, and, until it has been accepted once, the privacy pop-up with the
/// policy's own text behind its link.
/// </summary>
public static class SplashScene
{
    /// <summary>Seconds of the logo animation after the animator is switched on.</summary>
    private const float Logo = 2.6f;

    private const string Sky = "menu.splash.bg";

    /// <summary>Every picture the splash shows, its pop-up's included.</summary>
    public static readonly string[] Pictures =
    [
        Sky, "menu.logo.rays", "menu.logo.emblem", "menu.logo.ribbon", "menu.logo.spark",
        "menu.panel", "menu.panel.wide", "menu.pill.blue", "menu.icon.link", "menu.pill.green", "menu.icon.ok", "ui.close",
    ];

    /// <summary>Every sound the splash plays.</summary>
    public static IEnumerable<string> Sounds() =>
    [
        SoundNames.DrumLoop, SoundNames.Pop, SoundNames.ButtonClick,
        .. new[] { nameof(Orvantis.sound1), nameof(Orvantis.sound2) }.Select(f => SoundBindings.Find(nameof(Orvantis), f)!.Sound),
        .. new[] { nameof(marchmusic.crash), nameof(marchmusic.crash2), nameof(marchmusic.crash3), nameof(marchmusic.crash4) }
            .Select(f => SoundBindings.Find(nameof(marchmusic), f)!.Sound),
    ];

    /// <summary>
    /// Draws the splash's pictures for a screen <paramref name="screenHeight"/> pixels high and
    /// makes its sounds, so that building it finds them ready: the host does this on a thread of
    /// its own while the window opens. Their libraries' background loads must be set up first
    /// (held or running), or the first use here draws everything.
    /// </summary>
    public static void Prepare(int screenHeight)
    {
        var art = ArtLibrary.ForScreen(Math.Max(360, screenHeight));
        foreach (var name in Pictures) art.Get(name);
        // The first frame shows the sky alone: its pixels wait unpacked for the upload.
        _ = art.Get(Sky).texture.PixelsForUpload;
        foreach (var name in Sounds()) BattleAssets.Sounds.Get(name);
    }

    public static void Build(Engine e)
    {
        var k = new MenuKit(e, Color.FromHex(0xB84A5E));
        k.Fondo(Sky);
        k.Musica(SoundNames.DrumLoop, 0.35f);
        Crashes(e, k);

        var ppv = e.CreateEntity("GuardadoPPV").AddComponent<savePoliticy>();

        var logo = UI.CreateRect(e, "Logo", k.root, new Vector2(0, 40), new Vector2(640, 560));
        var orv = logo.entity.AddComponent<Orvantis>();
        orv.saveSc = ppv;
        var anim = logo.entity.AddComponent<Animator>();
        anim.controller = LogoController.Value;
        // The scene keeps the animation waiting until the splash's first second is over.
        anim.enabled = false;
        logo.entity.AddSound(k.sounds, SoundNames.Pop, playOnAwake: false);
        orv.sound1 = k.sounds.Get(SoundBindings.Find(nameof(Orvantis), nameof(Orvantis.sound1))!.Sound);
        orv.sound2 = k.sounds.Get(SoundBindings.Find(nameof(Orvantis), nameof(Orvantis.sound2))!.Sound);

        orv.Imagen1 = Picture(e, k, logo.entity, "Rayos", "menu.logo.rays", new Vector2(0, 40), 520);
        orv.Imagen2 = Picture(e, k, logo.entity, "Escudo", "menu.logo.emblem", new Vector2(0, 40), 260);
        var ribbon = Picture(e, k, logo.entity, "Cinta", "menu.logo.ribbon", new Vector2(0, -150), 620, 112);
        var name = UI.CreateText(e, "Nombre", ribbon, MenuWords.Estudio, new Vector2(0, -2), new Vector2(520, 80), 62, TextAnchor.MiddleCenter, MenuKit.Letra);
        name.outline = true;
        name.outlineColor = MenuKit.Sombra;
        name.outlineDistance = 3f;
        orv.Imagen3 = ribbon;
        orv.Imagen4 = Picture(e, k, logo.entity, "Destello", "menu.logo.spark", new Vector2(118, 140), 72);

        var (popup, textoPolitica) = PopUp(e, k, orv);
        orv.popUPPPV = popup;
        orv.textoPolitica = textoPolitica;

        var atras = logo.entity.AddComponent<TeclaAtras>();
        // No way back from the pop-up: the key only closes the policy's text.
        atras.paneles.Add(textoPolitica);
    }

    private static Entity Picture(Engine e, MenuKit k, Entity parent, string name, string sprite, Vector2 pos, float w, float? h = null)
    {
        var img = UI.CreateImage(e, name, parent, pos, new Vector2(w, h ?? w), sprite: k.art.Get(sprite));
        img.preserveAspect = true;
        img.raycastTarget = false;
        // Out of sight until the animation brings each piece in.
        img.entity.transform.localScale = Vector3.Zero;
        return img.entity;
    }

    private static void Crashes(Engine e, MenuKit k)
    {
        var m = e.CreateEntity("Platillos");
        var march = m.AddComponent<marchmusic>();
        march.crash = Source(nameof(marchmusic.crash));
        march.crash2 = Source(nameof(marchmusic.crash2));
        march.crash3 = Source(nameof(marchmusic.crash3));
        march.crash4 = Source(nameof(marchmusic.crash4));

        AudioSource Source(string field)
        {
            var s = e.CreateEntity(field, m.transform);
            return s.AddSound(k.sounds, SoundBindings.Find(nameof(marchmusic), field)!, volume: 0.45f, playOnAwake: false);
        }
    }

    private static (Entity popup, Entity texto) PopUp(Engine e, MenuKit k, Orvantis orv)
    {
        var (cover, panel) = k.Panel("PopUpPPV", MenuWords.PoliticaTitulo, new Vector2(720, 400), sortingOrder: 40);
        var aviso = k.Label(panel.entity, "Aviso", MenuWords.PoliticaAviso, new Vector2(0, 30), new Vector2(620, 150), MenuKit.Cuerpo + 2);
        aviso.lineSpacing = 1.15f;
        k.Pill(panel.entity, "LeerPolitica", "blue", "link", MenuWords.LeerPolitica, new Vector2(-150, -120), 270, orv.LinkPolitica);
        k.Pill(panel.entity, "Aceptar", "green", "ok", MenuWords.Aceptar, new Vector2(150, -120), 270, orv.GoNextAcepted);

        float ancho = MathF.Min(1120f, k.Ancho - 40f);
        var (texto, wide) = k.Panel("TextoPolitica", MenuWords.PoliticaTitulo, new Vector2(ancho, 660), "menu.panel.wide", sortingOrder: 60);
        var body = k.Label(wide.entity, "Texto", PrivacyPolicyText.Words, new Vector2(0, -34), new Vector2(ancho - 120, 530), MenuKit.Cuerpo + 1,
            TextAnchor.UpperLeft);
        body.lineSpacing = 1.12f;
        body.resizeTextForBestFit = true;
        body.resizeTextMinSize = 14;
        k.Round(wide.entity, "Cerrar", "ui.close", new Vector2(-40, -40), 64, orv.CerrarPolitica, new Vector2(1, 1));
        return (cover, texto);
    }

    /// <summary>The logo coming in: the crest pops (with a pop), the rays swell behind it, the ribbon unrolls (with an oink), the spark glints.</summary>
    private static readonly Lazy<AnimatorController> LogoController = new(() =>
    {
        var c = new AnimatorController("Logo");
        var l = c.AddLayer("Base");
        var clip = new AnimationClip("Entrada", Logo, false, (root, t, w) =>
        {
            Scale(root, "Escudo", Pop(t, 0.05f, 0.55f));
            float rays = Pop(t, 0.3f, 0.9f) * (1f + 0.04f * MathF.Sin(t * 5f));
            Scale(root, "Rayos", rays);
            float cinta = Math.Clamp((t - 0.8f) / 0.45f, 0f, 1f);
            Scale(root, "Cinta", 1f - (1f - cinta) * (1f - cinta), cinta > 0 ? 1f : 0f);
            float spark = t < 1.5f ? 0f : MathF.Max(0f, MathF.Sin((t - 1.5f) / 0.7f * MathF.PI));
            Scale(root, "Destello", spark);
        })
            .AddEvent(0.08f, nameof(Orvantis.Evento1), 1)
            .AddEvent(0.95f, nameof(Orvantis.Evento2), 1);
        l.defaultState = l.AddState("Entrada", clip);
        return c;
    });

    /// <summary>0 before <paramref name="from"/>, an overshooting rise to 1 by <paramref name="to"/>.</summary>
    private static float Pop(float t, float from, float to)
    {
        float k = Math.Clamp((t - from) / (to - from), 0f, 1f);
        if (k <= 0) return 0;
        const float s = 1.9f;
        float u = k - 1;
        return 1 + u * u * ((s + 1) * u + s);
    }

    private static void Scale(Entity root, string child, float sx, float? sy = null)
    {
        var tf = root.transform.Find(child);
        if (tf is null) return;
        tf.localScale = new Vector3(sx, sy ?? sx, 1);
    }
}
