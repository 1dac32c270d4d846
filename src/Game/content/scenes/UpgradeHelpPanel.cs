using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Tutorial;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The upgrade screen's help: a round "?" button in a corner of the screen's canvas that opens
/// and closes a panel telling how medals buy specialities and ranks. Placed by the upgrade
/// screen's builder on its own canvas.
/// </summary>
public static class UpgradeHelpPanel
{
    private static readonly Color Letra = Color.FromHex(0x3B2A1A);

    /// <summary>Adds the button and the panel (closed) under <paramref name="canvas"/>; returns the controller.</summary>
    /// <param name="boton">Where the button sits, from the top-right corner of the canvas; by default the upgrade screen's slot beside its back button.</param>
    public static AyudaUpgrade Build(Engine e, ArtLibrary art, Entity canvas, int idioma, Vector2? boton = null)
    {
        var holder = UI.CreateRect(e, "AyudaUpgrade", canvas, Vector2.Zero, Vector2.Zero).entity;
        var ayuda = holder.AddComponent<AyudaUpgrade>();

        // The dim backdrop takes every press, so the screen's purchases wait while the help is open.
        var fondo = UI.CreateImage(e, "FondoAyuda", holder, Vector2.Zero, new Vector2(4000, 4000), Color.FromHex(0x1A1020).WithAlpha(0.55f)).entity;
        var panel = UI.CreateImage(e, "PanelAyuda", fondo, new Vector2(0, -30), new Vector2(860, 560), sprite: art.Get("ui.menu.panel"));
        panel.preserveAspect = false;
        var p = panel.entity;
        UI.CreateText(e, "Titulo", p, HelpWords.Mejoras.Pick(idioma), new Vector2(0, 222), new Vector2(700, 56), 40, TextAnchor.MiddleCenter, Letra);
        var filas = HelpWords.FilasMejoras;
        for (int i = 0; i < filas.Length; i++)
        {
            var (picture, texto) = filas[i];
            float y = 120 - i * 105;
            // The insignia is drawn for a pig's shoulder: kept small, it stays sharp.
            float lado = picture.StartsWith("pig.rank", StringComparison.Ordinal) ? 50 : 84;
            UI.CreateImage(e, $"Dibujo{i + 1}", p, new Vector2(-330, y), new Vector2(lado, lado), sprite: art.Get(picture)).preserveAspect = true;
            var t = UI.CreateText(e, $"Fila{i + 1}", p, texto.Pick(idioma), new Vector2(60, y), new Vector2(640, 96), 24, TextAnchor.MiddleLeft, Letra);
            t.resizeTextForBestFit = true;
        }
        UI.CreateButton(e, "CerrarAyudaUpgrade", p, "", new Vector2(392, 242), new Vector2(72, 72), ayuda.AbrirPanel, sprite: art.Get("ui.close"));

        // Last, so the button stays on top of the open panel and closes it again.
        var corner = new Vector2(1f, 1f);
        UI.CreateButton(e, "BotonAyudaUpgrade", canvas, "", boton ?? new Vector2(-160, -56), new Vector2(84, 84), ayuda.AbrirPanel, sprite: art.Get("ui.help"), anchor: corner);
        ayuda.ayudaPanel = fondo;
        return ayuda;
    }
}
