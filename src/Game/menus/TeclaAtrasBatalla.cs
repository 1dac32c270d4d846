using Brambleton.Game.Ads;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// The back key in battle: it closes the settings panel, the pause menu, the weapon menu or the binoculars, whichever
/// is open, and otherwise pauses. Once the result panel is up it leaves the panel to its button.
/// </summary>
public class TeclaAtrasBatalla : Component
{
    /// <summary>The battle buttons that own the pause menu, weapon menu and binoculars.</summary>
    public Botones? botones;
    /// <summary>The turn system, whose result panel turns the key off.</summary>
    public SistemaTurnos? turnos;
    /// <summary>The settings panel over the pause menu, once it has been opened: the key closes it first.</summary>
    public Entity? ajustes;

    /// <summary>Finds the battle buttons and the turn system by tag.</summary>
    public override void Awake()
    {
        botones = FindWithTag(Tags.Movimientos)?.GetComponent<Botones>();
        turnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
    }

    /// <summary>On the back key, closes the open menu or binoculars, or pauses.</summary>
    public override void Update()
    {
        if (botones == null || !Input.GetKeyDown(KeyCode.Escape) || HouseAdOverlay.OnScreen(this)) return;
        if (turnos != null && turnos.canvasPrueba != null && turnos.canvasPrueba.activeInHierarchy) return;
        if (Abierto(ajustes)) ajustes!.SetActive(false);
        else if (Abierto(botones.menuPausa)) botones.CerrarPausa();
        else if (Abierto(botones.menuArmas)) botones.CloseArmas();
        else if (botones.num == 0) botones.AbrirAnteojos();
        else botones.AbrirPausa();
    }

    private static bool Abierto(Entity? panel) => panel != null && panel.activeInHierarchy;
}
