using Brambleton.Game.Content.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Content;

/// <summary>Every scene of the game, by name and build index.</summary>
public static class GameCatalog
{
    /// <summary>The scene a plain start opens (the first mission until the menus exist).</summary>
    public const string StartScene = "Mision1";

    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        c.Add("TitleCard", 0, TitleCardScene.Build);
        c.Add(Missions.Mission1.scene, 2, Mission1.Build);
        // Reached by name only: the art and sound gallery, a bench for looking at every asset.
        c.Add("Gallery", -1, Art.GalleryScene.Build);
        return c;
    }
}
