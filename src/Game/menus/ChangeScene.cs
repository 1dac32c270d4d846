using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>A control that starts the game over from the splash.</summary>
public class ChangeScene : Component
{
    /// <summary>Loads the splash scene, starting the game over.</summary>
    public void changescene() => SceneManager.LoadScene(SceneNames.SplashIndex);
}
