using Brambleton.Game.Ads;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// The back key (Escape, or a phone's back button) on a menu screen: it closes the newest open
/// panel, and with none open it takes the screen's own way back.
/// </summary>
public class TeclaAtras : Component
{
    /// <summary>Panels in the order they stack: the last open one closes first.</summary>
    public List<Entity> paneles = new();
    /// <summary>The screen's way back when no panel is open (none: the key does nothing).</summary>
    public Action? volver;

    /// <summary>On the back key, closes the newest open panel, or takes the way back.</summary>
    public override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || HouseAdOverlay.OnScreen(this)) return;
        for (int i = paneles.Count - 1; i >= 0; i--)
        {
            if (paneles[i] != null && paneles[i].activeSelf)
            {
                paneles[i].SetActive(false);
                return;
            }
        }
        volver?.Invoke();
    }
}
