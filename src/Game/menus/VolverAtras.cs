using Brambleton.Game.Ads;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// The back step of a screen: its back button and the Escape key (the back key) load the screen
/// it was reached from.
/// </summary>
public class VolverAtras : Component
{
    /// <summary>Scene-set name of the screen to go back to.</summary>
    public string escena = "";

    /// <summary>The back key does what the back button does.</summary>
    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !HouseAdOverlay.OnScreen(this)) Volver();
    }

    /// <summary>Loads <see cref="escena"/>; a screen not in the game yet leaves one line in the log and keeps this one.</summary>
    public void Volver()
    {
        if (SceneManager.catalog.Find(escena) is null)
        {
            Debug.Log($"back: the scene \"{escena}\" is not in the game yet");
            return;
        }
        SceneManager.LoadScene(escena);
    }
}
