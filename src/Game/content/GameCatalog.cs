using Brambleton.Platform;

namespace Brambleton.Game.Content;

/// <summary>Every scene of the game, by name and build index.</summary>
public static class GameCatalog
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = "TitleCard";

    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        c.Add("TitleCard", 0, TitleCardScene.Build);
        // Reached by name only: the art and sound gallery, a bench for looking at every asset.
        c.Add("Gallery", -1, Art.GalleryScene.Build);
        return c;
    }
}
