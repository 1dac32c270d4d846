using System.Numerics;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Menus;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The credits "DeveloperScene": what the game is made of (its libraries and font with their
/// licences, art and sound made in code, voices from espeak-ng), three links to the pages of the
/// settings, the way back to the main menu and a button that plays the intro again.
/// </summary>
public static class DeveloperSceneBuilder
{
    public static void Build(Engine e)
    {
        var k = new MenuKit(e, Color.FromHex(0x8FCB6A));
        k.Fondo("ui.map.loading");
        k.Musica(SoundNames.MusicMenu);
        k.Ambiente(SoundNames.AmbientBirds);

        var ctl = e.CreateEntity("Creditos");
        var back = ctl.AddComponent<GoBack>();
        var intro = ctl.AddComponent<ChangeScene>();
        var links = ctl.AddComponent<EnlacesCreditos>();

        // As wide as the window allows, up to 1040: a 4:3 window is 960 units across.
        float ancho = MathF.Min(1040f, k.Ancho - 40f), texto = ancho - 100f, paso = ancho * 0.3f;
        var panel = UI.CreateImage(e, "Panel", k.root, new Vector2(0, -30), new Vector2(ancho, 580), sprite: k.art.Get("menu.panel.wide"));
        panel.preserveAspect = false;
        panel.raycastTarget = false;
        var p = panel.entity;
        k.Label(p, "Titulo", MenuWords.Creditos, new Vector2(0, 232), new Vector2(900, 60), MenuKit.Cabecera + 6);

        float y = 183;
        Section("HechoCon", MenuWords.HechoCon, MenuWords.Librerias);
        Section("Letra", ("", ""), MenuWords.Letra, small: true);
        Section("ArteSonido", MenuWords.ArteSonido, MenuWords.ArteSonidoTexto);
        Section("Voces", MenuWords.Voces, MenuWords.VocesTexto);

        void Section(string name, (string en, string es) head, (string en, string es) body, bool small = false)
        {
            if (head.en.Length > 0)
            {
                y -= 8;
                k.Label(p, name + "Titulo", head, new Vector2(0, y), new Vector2(texto, 34), MenuKit.Boton - 2, color: Color.FromHex(0x8A4B22));
                y -= 32;
            }
            var t = k.Label(p, name, body, new Vector2(0, y - 20), new Vector2(texto, 48), small ? MenuKit.Pie : MenuKit.Pie + 1);
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = 14;
            y -= small ? 58 : 68;
        }

        // The three outside pages, their addresses in the settings.
        k.Pill(p, "EnlaceRaylib", "blue", "link", ("raylib", "raylib"), new Vector2(-paso, -232), 260, links.AbrirRaylib);
        k.Pill(p, "EnlaceFisica", "teal", "link", ("Aether.Physics2D", "Aether.Physics2D"), new Vector2(0, -232), 280, links.AbrirFisica);
        k.Pill(p, "EnlaceVoces", "violet", "link", ("espeak-ng", "espeak-ng"), new Vector2(paso, -232), 260, links.AbrirVoces);

        k.Round(k.root, "Volver", "menu.icon.back", new Vector2(24 + 38, -24 - 38), 76, back.GoToFirstMenu, new Vector2(0, 1));
        k.Round(k.root, "Intro", "menu.icon.replay", new Vector2(-24 - 38, -24 - 38), 76, intro.changescene, new Vector2(1, 1));

        ctl.AddComponent<TeclaAtras>().volver = back.GoToFirstMenu;
    }
}
