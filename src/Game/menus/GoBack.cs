using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>The credits screen's way back.</summary>
public class GoBack : Component
{
    /// <summary>Loads the main menu.</summary>
    public void GoToFirstMenu() => SceneManager.LoadScene(SceneNames.FirstMenu);
}
