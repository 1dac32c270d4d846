/*
 * Assembles the main menu in a single call and keeps no state of its own; afterwards everything
 * runs through the components and the click delegates wired here. The MenuKit comes first, since
 * it makes the record, the camera and the canvas that the rest hangs from. MenuScript and
 * SudenModeMenu sit together on one entity, made before the buttons that call them, and receive
 * their shared loading card at the end. The quit and settings panels are opened by activating
 * their entities.
 */
using System.Numerics;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Menus;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The main menu "FirstMenu": the title board over the farm landscape, the campaign button and
/// the six other ways into the game in two columns, language flags at the top left, the music and
/// voice toggles and the settings at the top right, credits and rating at the bottom left, the studio's five pages
/// in the middle and quitting (after a question) at the bottom right.
/// </summary>
public static class FirstMenuScene
{
    /// <summary>
    /// Column centres lie 2 * 180 = 360 apart and the pills are 336 wide, so 24 units stay free
    /// between them; changing one of the two changes that gap.
    /// </summary>
    private const float Columna = 180f, Ancho = 336f, Margen = 24f, Icono = 76f, Red = 60f;

    public static void Build(Engine e)
    {
        var k = new MenuKit(e, Color.FromHex(0x8FCB6A));
        k.Fondo("ui.map.loading");
        // The entity is kept because the music toggle built further down needs it to switch the
        // music on and off.
        var musica = k.Musica(SoundNames.MusicMenu);
        k.Ambiente(SoundNames.AmbientBirds);
        var publicidad = e.CreateEntity("Publicidad");
        publicidad.tag = Tags.Finish;
        // The sudden-death button's interstitial; this menu never shows the rewarded video.
        var anuncios = publicidad.AddComponent<Game.Ads.ControlPublicidad>();
        anuncios.sudendeath = true;

        var menu = e.CreateEntity("MenuScript");
        var ms = menu.AddComponent<MenuScript>();
        ms.audio = menu.AddSound(k.sounds, SoundBindings.Find(nameof(MenuScript), nameof(MenuScript.audio))!, playOnAwake: false);
        var suden = menu.AddComponent<SudenModeMenu>();
        suden.publi = anuncios;

        var title = UI.CreateImage(e, "Titulo", k.root, new Vector2(0, -18), new Vector2(540, 150), sprite: k.art.Get("menu.title"), anchor: new Vector2(0.5f, 1));
        title.raycastTarget = false;
        title.preserveAspect = false;
        // Made with CreateText rather than k.Label, so it is not in k.textos and stays the same
        // when a flag repaints the labels.
        var name = UI.CreateText(e, "Nombre", title.entity, "Brambleton", new Vector2(0, 22), new Vector2(500, 82), MenuKit.Titulo - 6, TextAnchor.MiddleCenter, MenuKit.Letra);
        name.outline = true;
        name.outlineColor = MenuKit.Sombra;
        name.outlineDistance = 3.5f;
        k.Label(title.entity, "Lema", MenuWords.Lema, new Vector2(0, -28), new Vector2(480, 30), MenuKit.Cuerpo, color: Color.FromHex(0x4A2C14));

        // Hidden while the curtain comes down, so the screen behind it is the landscape alone.
        var botones = UI.CreateRect(e, "Botones", k.root, new Vector2(0, -20), new Vector2(760, 420));
        // MenuScript takes whichever entity the screen gives it here; the campaign map assigns its
        // colour panel to the same field.
        ms.seleccionColor = botones.entity;
        k.Pill(botones.entity, "Campana", "green", "campaign", MenuWords.Campana, new Vector2(0, 140), 400, ms.campaign);
        Pair(0, ("DosEquipos", "orange", "versus", MenuWords.DosEquipos, ms.AbrirMultijugador), ("MuerteSubita", "red", "sudden", MenuWords.MuerteSubita, suden.Sudenstage));
        Pair(1, ("Mejoras", "blue", "upgrade", MenuWords.Mejoras, ms.CambiartoUpgrade), ("Aspectos", "violet", "skins", MenuWords.Aspectos, ms.CambiarToSkin));
        Pair(2, ("Tutorial", "teal", "tutorial", MenuWords.Tutorial, ms.tutorial), ("Amigos", "blue", "social", MenuWords.Social, ms.GoToFacebook));

        void Pair(int row, (string name, string colour, string icon, (string en, string es) words, Action click) left,
            (string name, string colour, string icon, (string en, string es) words, Action click) right)
        {
            // Rows 0, 1 and 2 fall at 34, -66 and -166. A pill 336 wide is 336 * 84 / 320 = 88.2
            // high, so a step of 100 leaves about 12 units between rows.
            float y = 34 - row * 100;
            k.Pill(botones.entity, left.name, left.colour, left.icon, left.words, new Vector2(-Columna, y), Ancho, left.click);
            k.Pill(botones.entity, right.name, right.colour, right.icon, right.words, new Vector2(Columna, y), Ancho, right.click);
        }

        // The flags may be built before the panels below: a press walks k.textos at that moment,
        // so labels added later, such as the quit question's, are repainted too.
        k.Banderas(k.root, new Vector2(Margen + Icono / 2, -Margen - Icono / 2), Icono, new Vector2(0, 1));
        k.Sonido(k.root, new Vector2(-Margen - Icono / 2, -Margen - Icono / 2), Icono, new Vector2(1, 1), musica);
        var ajustes = SettingsPanel.Build(k);
        // Third place from the right, after the music and voice toggles: with steps of 76 + 18 =
        // 94 the offsets are -62, -156 and -250.
        k.Round(k.root, "Ajustes", "menu.icon.settings", new Vector2(-Margen - Icono / 2 - 2 * (Icono + 18), -Margen - Icono / 2), Icono, () => ajustes.SetActive(true), new Vector2(1, 1));

        k.Round(k.root, "Creditos", "menu.icon.credits", new Vector2(Margen + Icono / 2, Margen + Icono / 2), Icono, ms.AboutDev, Vector2.Zero);
        var valora = menu.AddComponent<reategame>();
        k.Round(k.root, "Valorar", "menu.icon.rate", new Vector2(Margen + Icono * 1.5f + 18, Margen + Icono / 2), Icono, valora.ValoraEsteJuego, Vector2.Zero);

        // The width is five icons and four gaps, 5 * 60 + 4 * 14 = 356. The 5 and 4 here and the 2
        // in the loop below assume five pages, so adding one means changing them all.
        var redes = UI.CreateRect(e, "Redes", k.root, new Vector2(0, 14), new Vector2(5 * Red + 4 * 14, Red + 34), new Vector2(0.5f, 0));
        k.Label(redes.entity, "Siguenos", MenuWords.Siguenos, new Vector2(0, 30), new Vector2(300, 30), MenuKit.Pie, color: MenuKit.Letra, outline: true);
        var paginas = new (string name, string icon, Action click)[]
        {
            ("Facebook", "facebook", ms.OpenFacebookPage),
            ("Instagram", "instagram", ms.InstagramOpenning),
            ("Twitter", "twitter", ms.TwitterOpenning),
            ("Youtube", "youtube", ms.YoutubeOpenning),
            ("Telegram", "telegram", ms.TelegramOppening),
        };
        // Index 2 is the middle icon, so the centres run -148, -74, 0, 74, 148 and the outer edges
        // reach 178, half the row's width.
        for (int i = 0; i < paginas.Length; i++)
            k.Round(redes.entity, paginas[i].name, $"menu.icon.{paginas[i].icon}", new Vector2((i - 2) * (Red + 14), -14), Red, paginas[i].click);

        // The panel has its own canvas at order 50, above the menu's 10 but below the curtain's 90
        // and the loading card's 100. Switching salir off hides the dimming veil and the panel
        // together.
        var (salir, panel) = k.Panel("PanelSalir", MenuWords.SalirTitulo, new Vector2(600, 280));
        k.Pill(panel.entity, "SalirSi", "red", "quit", MenuWords.SalirSi, new Vector2(-140, -40), 250, ms.CerrarJuego);
        k.Pill(panel.entity, "SalirNo", "green", "back", MenuWords.SalirNo, new Vector2(140, -40), 250, () => salir.SetActive(false));
        // Only opens the question; CerrarJuego is reached from the "SalirSi" pill.
        k.Round(k.root, "Cerrar", "menu.icon.quit", new Vector2(-Margen - Icono / 2, Margen + Icono / 2), Icono, () => salir.SetActive(true), new Vector2(1, 0));

        ms.Loading = k.Carga();
        ms.anim = k.Telon();
        // Must follow the assignment of ms.Loading, or sudden death would be handed null instead
        // of the shared card.
        suden.Loading = ms.Loading;

        var atras = menu.AddComponent<TeclaAtras>();
        atras.paneles.Add(salir);
        atras.paneles.Add(ajustes);
        // Goes through the same question as the quit button instead of closing the game directly.
        atras.volver = () => salir.SetActive(true);
    }
}
