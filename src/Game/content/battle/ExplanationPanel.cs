using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Tutorial;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// The four explanation pages a battle may open with (<see cref="MissionRecord.explicacion"/>):
/// each a picture, a title, two lines and a next button, over a dimmed field. The scene's turn
/// system then waits for the last page to give the first turn.
/// </summary>
public static class ExplanationPanel
{
    private static readonly Color Letra = Color.FromHex(0x3B2A1A);

    /// <summary>Adds the pages of explanation set <paramref name="kind"/>; none for 0 or an unknown set.</summary>
    public static void Install(Engine e, BattleAssets a, SistemaTurnos st, int kind)
    {
        if (kind <= 0 || kind >= HelpWords.Explicaciones.Length) return;
        var set = HelpWords.Explicaciones[kind];
        if (set.Length < 4) throw new InvalidOperationException($"explanation set {kind} has {set.Length} pages; it needs four");
        int idioma = SavedLanguage.Read(e);
        st.procNormal = false;

        var canvas = UI.CreateCanvas(e, "CanvasExplicacion", sortingOrder: 30).entity;
        var root = UI.CreateImage(e, "Explicacion", canvas, Vector2.Zero, new Vector2(4000, 4000), Color.FromHex(0x1A1020).WithAlpha(0.6f)).entity;
        var ex = root.AddComponent<Explicacion>();
        for (int i = 0; i < set.Length; i++)
        {
            var (picture, titulo, texto) = set[i];
            var panel = UI.CreateImage(e, $"Pagina{i + 1}", root, Vector2.Zero, new Vector2(900, 600), sprite: a.Sprite("ui.menu.panel"));
            panel.preserveAspect = false;
            var p = panel.entity;
            UI.CreateText(e, "Titulo", p, titulo.Pick(idioma), new Vector2(0, 232), new Vector2(760, 56), 40, TextAnchor.MiddleCenter, Letra);
            UI.CreateImage(e, "Dibujo", p, new Vector2(0, 55), new Vector2(520, 260), sprite: a.Sprite($"help.{picture}")).raycastTarget = false;
            var body = UI.CreateText(e, "Texto", p, texto.Pick(idioma), new Vector2(0, -140), new Vector2(760, 100), 27, TextAnchor.MiddleCenter, Letra);
            body.resizeTextForBestFit = true;
            UI.CreateText(e, "Pagina", p, $"{i + 1} / {set.Length}", new Vector2(-340, -232), new Vector2(120, 40), 24, TextAnchor.MiddleCenter, Letra.WithAlpha(0.6f));
            var next = UI.CreateButton(e, "Next", p, "", new Vector2(0, -232), new Vector2(230, 76), ex.Next, sprite: a.Sprite("ui.button"));
            var label = UI.CreateText(e, "Texto", next.entity, (i == set.Length - 1 ? HelpWords.Empezar : HelpWords.Siguiente).Pick(idioma),
                Vector2.Zero, new Vector2(210, 60), 30, TextAnchor.MiddleCenter, Color.FromHex(0xFFF6E0));
            label.outline = true;
            ex.objetos.Add(p);
        }
    }
}
