namespace Brambleton.Game.Content;

/// <summary>Scenes loaded by name, and the build indices loaded by number.</summary>
public static class SceneNames
{
    /// <summary>The main menu.</summary>
    public const string FirstMenu = "FirstMenu";
    /// <summary>The campaign map.</summary>
    public const string MenuCampana = "MenuCampaña";
    /// <summary>The team upgrade screen.</summary>
    public const string UpgradeMenu = "UpgradeMenu";
    /// <summary>The skin screen.</summary>
    public const string SkinMenu = "SkinMenu";
    /// <summary>The guided tutorial.</summary>
    public const string Tutorial = "Tutorial";
    /// <summary>The first two-team battlefield; the others add 1 to 5.</summary>
    public const string EscenaMultijugador = "EscenaMultijugador";
    /// <summary>The credits screen.</summary>
    public const string DeveloperScene = "DeveloperScene";
    /// <summary>The social screen.</summary>
    public const string FacebookScene = "FacebookScene";

    /// <summary>The splash, where the game starts.</summary>
    public const int SplashIndex = 0;
    /// <summary>Where the upgrade screen's back control returns.</summary>
    public const int UpgradeReturnIndex = 1;
    /// <summary>Mission n is build index n + this.</summary>
    public const int FirstMissionIndex = 2;
    /// <summary>The sudden-death stages, inclusive.</summary>
    public const int SuddenDeathFirst = 70, SuddenDeathLast = 79;
}
