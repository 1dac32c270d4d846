/*
 * Builds the social screen in one pass from code, with no state kept between calls. Build first
 * sets up the tagged scene entities, the camera and the music, then the canvas and its panel, and
 * puts one FacebookScript on that panel. The buttons call that instance, and the two texts on the
 * card are handed to it as the places for login state and friends. Labels are resolved to one
 * language while building, so a later change of language needs the screen built again.
 */
using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Progress;
using Brambleton.Game.Social;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The social screen "FacebookScene": six round controls (log in, log out, share, game request,
/// invite, friends) on a panel, a card with the login state and the friends list, and the way back
/// to the main menu.
/// </summary>
public static class FacebookSceneBuilder
{
    public const string Name = SceneNames.FacebookScene;

    /// <summary>Each visible label, English and Spanish side by side.</summary>
    public static readonly (string en, string es) Titulo = ("Friends and sharing", "Amigos y compartir");
    public static readonly (string en, string es) Estado = ("Status", "Estado");
    public static readonly (string en, string es) Amigos = ("Friends playing", "Amigos que juegan");
    /// <summary>
    /// Shown in one place only: under the share button, as the caption to its gift picture.
    /// </summary>
    public static readonly (string en, string es) Premio = ("Share for a gift!", "¡Comparte y gana un regalo!");

    /// <summary>The controls in grid order: entity name, art, label, the operation they call.</summary>
    private static readonly (string name, string sprite, (string en, string es) label, Action<FacebookScript> click)[] Controles =
    [
        ("BotonLogin", "social.login", ("Log in", "Iniciar sesión"), f => f.FacebookLogin()),
        ("BotonLogout", "social.logout", ("Log out", "Cerrar sesión"), f => f.FacebookLogout()),
        ("BotonCompartir", "social.share", ("Share", "Compartir"), f => f.FacebookShare()),
        ("BotonSolicitud", "social.request", ("Game request", "Invitar a jugar"), f => f.FacebookGameRequest()),
        ("BotonInvitar", "social.invite", ("Invite", "Invitar"), f => f.FacebookInvite()),
        ("BotonAmigos", "social.friends", ("Friends", "Amigos"), f => f.GetFriendsPlayingThisGame()),
    ];

    private static readonly Color Tinta = Color.FromHex(0x3B2A1A);
    private static readonly Color Tarjeta = Color.FromHex(0xF7E2BC);
    private static readonly Color Cielo = Color.FromHex(0x8FD3F5);

    public static void Build(Engine e)
    {
        // Windows lower than 360 still ask for art sized for 360, so a height of 0 or 240 gives
        // the same library as 360.
        var art = ArtLibrary.ForScreen(Math.Max(360, e.Screen.height));
        int idioma = SavedLanguage.Read(e);
        // Only 1 selects Spanish; any other saved value falls back to English.
        string In((string en, string es) w) => idioma == 1 ? w.es : w.en;

        var gc = e.CreateEntity("GameController");
        gc.tag = Tags.GameController;
        gc.AddComponent<SAveManager>();
        var respawn = e.CreateEntity("Recompensa");
        respawn.tag = Tags.Respawn;
        respawn.AddComponent<saverecompensa>();
        var cam = e.CreateEntity("Main Camera");
        cam.tag = Tags.MainCamera;
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().backgroundColor = Cielo;
        var music = e.CreateEntity("Musica");
        music.tag = Tags.Musica;
        music.AddSound(BattleAssets.Sounds, SoundNames.MusicMenu, volume: 0.5f).group = AudioGroup.Music;

        var ui = UI.CreateCanvas(e, "Canvas", sortingOrder: 10).entity;
        // The zero size is a placeholder: Stretch on the next line makes the image fill the
        // canvas.
        var fondo = UI.CreateImage(e, "Fondo", ui, Vector2.Zero, Vector2.Zero, sprite: art.Get("ad.video.backdrop"));
        fondo.rectTransform.Stretch();
        fondo.raycastTarget = false;
        var panel = UI.CreateImage(e, "Panel", ui, new Vector2(0, -20), new Vector2(1080, 590), sprite: art.Get("social.panel")).entity;

        // Must exist before the grid, since each button's handler captures it. Its two text fields
        // are set further down, so nothing may write to them before Build gets there.
        var fb = panel.AddComponent<FacebookScript>();
        var titulo = UI.CreateText(e, "Titulo", panel, In(Titulo), new Vector2(0, 236), new Vector2(900, 70), 48, TextAnchor.MiddleCenter, Tinta);
        titulo.resizeTextForBestFit = true;

        const float Lado = 124f;
        float[] xs = [-390, -200, -10];
        // Three columns by two rows hold exactly six controls; a seventh entry would index past ys
        // and throw.
        float[] ys = [92, -132];
        for (int i = 0; i < Controles.Length; i++)
        {
            var (name, sprite, label, click) = Controles[i];
            // Fills row by row: control 4 has column 4 % 3 = 1 and row 4 / 3 = 1, so it lands at
            // (-200, -132).
            var at = new Vector2(xs[i % 3], ys[i / 3]);
            // The button has no text of its own; the label is a separate text 88 below its centre,
            // clear of the 62 that half the button takes up.
            var b = UI.CreateButton(e, name, panel, "", at, new Vector2(Lado, Lado), () => click(fb), sprite: art.Get(sprite));
            var t = UI.CreateText(e, "Etiqueta", panel, In(label), at + new Vector2(0, -88), new Vector2(190, 40), 26, TextAnchor.MiddleCenter, Tinta);
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = 16;
            // Matched by entity name, so renaming the entry in Controles would silently drop the
            // gift and its caption.
            if (name == "BotonCompartir")
            {
                var gift = UI.CreateImage(e, "Regalo", b.entity, new Vector2(48, 46), new Vector2(50, 50), sprite: art.Get("ad.gift"));
                gift.preserveAspect = true;
                gift.raycastTarget = false;
                var premio = UI.CreateText(e, "Premio", panel, In(Premio), at + new Vector2(0, -120), new Vector2(280, 30), 20, TextAnchor.MiddleCenter, Color.FromHex(0xB9442C));
                premio.resizeTextForBestFit = true;
                premio.resizeTextMinSize = 12;
            }
        }

        // Spans x from 140 to 520, right of the gift caption, which ends at 130.
        var tarjeta = UI.CreateImage(e, "Tarjeta", panel, new Vector2(330, -22), new Vector2(380, 440), Tarjeta);
        tarjeta.cornerRadius = 26;
        tarjeta.raycastTarget = false;
        var card = tarjeta.entity;
        UI.CreateText(e, "Cabecera", card, In(Estado), new Vector2(0, 178), new Vector2(340, 40), 26, TextAnchor.MiddleCenter, Tinta.WithAlpha(0.7f));
        // The starting text comes straight from FacebookScript and skips In, so it is the same in
        // both languages.
        fb.loggingInfo = UI.CreateText(e, "Login", card, FacebookScript.NotLogged, new Vector2(0, 130), new Vector2(340, 56), 40, TextAnchor.MiddleCenter, Tinta);
        var sep = UI.CreateImage(e, "Raya", card, new Vector2(0, 86), new Vector2(300, 4), Tinta.WithAlpha(0.25f));
        sep.raycastTarget = false;
        UI.CreateText(e, "CabeceraAmigos", card, In(Amigos), new Vector2(0, 50), new Vector2(340, 40), 26, TextAnchor.MiddleCenter, Tinta.WithAlpha(0.7f));
        // Starts empty and is aligned to the top, so names fill downwards; a long list shrinks to
        // size 14 at the least.
        var amigos = UI.CreateText(e, "Friends", card, "", new Vector2(0, -80), new Vector2(330, 230), 30, TextAnchor.UpperCenter, Tinta);
        amigos.resizeTextForBestFit = true;
        amigos.resizeTextMinSize = 14;
        fb.FriendsText = amigos;

        // Hangs from the canvas's top left corner, not the panel, so it stays in the corner
        // whatever the window's shape.
        UI.CreateButton(e, "Volver", ui, "", new Vector2(24, -24), new Vector2(100, 100), fb.GotoMenu,
            sprite: art.Get("ui.map.back"), anchor: new Vector2(0, 1));
        // Given the same instance as the buttons, so both work on one login state.
        panel.AddComponent<AtrasSocial>().facebook = fb;
    }
}
