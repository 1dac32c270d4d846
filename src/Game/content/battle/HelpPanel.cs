/*
 * Builds the battle's help menu as UI entities and ties them to an Ayuda component, which the
 * caller gets back. Build makes the canvas, the controller's holder and the dimmed panel, then
 * lays out the topic buttons from Temas and one page for each entry of HelpArt.Topics. A press
 * runs the Ayuda operation stored beside the button's name, so the order of Temas decides only
 * where a button sits. Pages are matched by position instead: HelpArt.Topics, HelpWords.Paginas
 * and the assignments at the end of Build must keep the same order.
 */
using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Tutorial;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// The battle's help menu, opened from the pause menu: sixteen topic buttons on the left and the
/// chosen topic's page on the right (its picture and a few lines), over its own canvas so it
/// covers the guide's texts and the controls while it is open.
/// </summary>
public static class HelpPanel
{
    /// <summary>The topic buttons in help-menu order: the button's name, its tile, the <c>Ayuda</c> operation.</summary>
    public static readonly (string boton, string tile, Action<Ayuda> pulsar)[] Temas =
    [
        ("Bellotabot", "ui.weapon.stone", h => h.Bellotabot()),
        ("Granadabot", "ui.weapon.grenade", h => h.Granadabot()),
        ("Precisionbot", "ui.weapon.precision", h => h.Precisionbot()),
        ("Venenobot", "ui.weapon.poison", h => h.Venenobot()),
        ("Misilbot", "ui.weapon.missile", h => h.Misilbot()),
        ("Radiomisilbot", "ui.weapon.radiomissile", h => h.Radiomisilbot()),
        ("Multiplebot", "ui.weapon.multiple", h => h.Multiplebot()),
        ("Rayobot", "ui.weapon.lightning", h => h.Rayobot()),
        ("Curativabot", "ui.weapon.healing", h => h.Curativabot()),
        ("Refuerzosbot", "ui.weapon.paint", h => h.Refuerzosbot()),
        ("GExplbot", "ui.weapon.strong", h => h.GExplbot()),
        ("Napalbot", "ui.weapon.napalm", h => h.Napalbot()),
        ("Sedantebot", "ui.weapon.sedative", h => h.Sedantebot()),
        ("Prismatbot", "ui.topic.binoculars", h => h.Prismatbot()),
        ("Cronobot", "ui.topic.clock", h => h.Cronobot()),
        ("Minasbot", "ui.topic.mines", h => h.Minasbot()),
    ];

    private static readonly Color Letra = Color.FromHex(0x3B2A1A);
    private static readonly Color Papel = Color.FromHex(0xFFF3DC);

    /// <summary>Builds the menu, closed, and returns its controller.</summary>
    public static Ayuda Build(Engine e, BattleAssets a)
    {
        // Read once: the texts below are picked while building, so a later change of language does
        // not reach a menu already built.
        int idioma = SavedLanguage.Read(e);
        // Order 20 puts the menu below the explanation pages, whose canvas uses 30.
        var canvas = UI.CreateCanvas(e, "CanvasAyuda", sortingOrder: 20).entity;
        var holder = UI.CreateRect(e, "Ayuda", canvas, Vector2.Zero, Vector2.Zero).entity;
        // The controller sits on the holder, the parent of the menu, so switching the menu off
        // leaves the controller's own entity active.
        var ayuda = holder.AddComponent<Ayuda>();

        // The dim backdrop takes every press, so nothing under the menu reacts while it is open.
        var menu = UI.CreateImage(e, "MenuAyuda", holder, Vector2.Zero, new Vector2(4000, 4000), Color.FromHex(0x1A1020).WithAlpha(0.55f)).entity;
        var panel = UI.CreateImage(e, "Panel", menu, Vector2.Zero, new Vector2(1140, 640), sprite: a.Sprite("ui.menu.panel"));
        panel.preserveAspect = false;
        var p = panel.entity;
        UI.CreateText(e, "Titulo", p, HelpWords.Ayuda.Pick(idioma), new Vector2(0, 262), new Vector2(600, 60), 44, TextAnchor.MiddleCenter, Letra);
        UI.CreateButton(e, "CerrarAyuda", p, "", new Vector2(525, 255), new Vector2(72, 72), ayuda.CerrarAyuda, sprite: a.Sprite("ui.close"));

        const float lado = 92f, paso = 104f;
        for (int i = 0; i < Temas.Length; i++)
        {
            var (boton, tile, pulsar) = Temas[i];
            // Four to a row, filled left to right and then down: topic 6 is column 2, row 1, so x
            // = -505 + 208 = -297 and y = 150 - 104 = 46.
            var at = new Vector2(-505 + (i % 4) * paso, 150 - (i / 4) * paso);
            // Each pass declares its own pulsar, so the lambda keeps this button's operation, not
            // the last one's.
            UI.CreateButton(e, boton, p, "", at, new Vector2(lado, lado), () => pulsar(ayuda), sprite: a.Sprite(tile));
        }

        var area = new Vector2(205, -20);
        UI.CreateText(e, "Elige", p, HelpWords.ElegirTema.Pick(idioma), area, new Vector2(560, 200), 30, TextAnchor.MiddleCenter, Letra.WithAlpha(0.7f));
        // Sized by HelpArt.Topics: HelpWords.Paginas needs at least as many entries, and the
        // assignments below need sixteen, or building throws an index error.
        var paginas = new Entity[HelpArt.Topics.Length];
        for (int i = 0; i < paginas.Length; i++)
        {
            var (titulo, texto) = HelpWords.Paginas[i];
            var page = UI.CreateImage(e, $"Pagina {HelpArt.Topics[i]}", p, area, new Vector2(600, 500), Papel);
            page.cornerRadius = 24;
            var pe = page.entity;
            UI.CreateText(e, "Titulo", pe, titulo.Pick(idioma), new Vector2(0, 215), new Vector2(560, 50), 36, TextAnchor.MiddleCenter, Letra);
            UI.CreateImage(e, "Dibujo", pe, new Vector2(0, 50), new Vector2(520, 260), sprite: a.Sprite($"help.{HelpArt.Topics[i]}")).raycastTarget = false;
            var body = UI.CreateText(e, "Texto", pe, texto.Pick(idioma), new Vector2(0, -160), new Vector2(540, 150), 25, TextAnchor.MiddleCenter, Letra);
            // Texts differ in length by topic and language, so the font size adapts to the fixed
            // 540 by 150 box.
            body.resizeTextForBestFit = true;
            paginas[i] = pe;
        }
        ayuda.MenuAyuda = menu;
        // The indexes are fixed by hand. A topic inserted at index 3 would land in Veneno and push
        // each later page into the wrong field, with no error raised.
        ayuda.Bellota = paginas[0];
        ayuda.Granada = paginas[1];
        ayuda.Precision = paginas[2];
        ayuda.Veneno = paginas[3];
        ayuda.Misil = paginas[4];
        ayuda.RadioMisil = paginas[5];
        ayuda.Multiple = paginas[6];
        ayuda.Rayo = paginas[7];
        ayuda.Curativa = paginas[8];
        ayuda.Refuerzos = paginas[9];
        ayuda.GranadaExplosiva = paginas[10];
        ayuda.Napal = paginas[11];
        ayuda.Sedante = paginas[12];
        ayuda.Prismaticos = paginas[13];
        ayuda.Crono = paginas[14];
        ayuda.Minas = paginas[15];
        menu.SetActive(false);
        return ayuda;
    }
}
