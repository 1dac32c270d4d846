using Brambleton.Game.Ads;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>The sudden-death button: one of the ten stages at random, then an interstitial.</summary>
public class SudenModeMenu : Component
{
    /// <summary>The advertising controller, asked for an interstitial once the stage is on its way.</summary>
    public ControlPublicidad? publi;
    /// <summary>Loading overlay shown while the stage loads.</summary>
    public Entity? Loading;

    /// <summary>Loads a random sudden-death stage, then asks for an interstitial; logs and stays if the stage is missing.</summary>
    public void Sudenstage()
    {
        Loading?.SetActive(true);
        int index = Random.Range(SceneNames.SuddenDeathFirst, SceneNames.SuddenDeathLast + 1);
        if (SceneManager.catalog.Find(index) is null)
        {
            Debug.Log($"sudden death: no stage at build index {index}");
            Loading?.SetActive(false);
            return;
        }
        SceneManager.LoadScene(index);
        publi?.ShowInterstitial();
    }
}
