using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Scenes;
using Brambleton.Platform;

namespace Brambleton.Game.Content;

/// <summary>Every scene of the game, by name and build index.</summary>
public static class GameCatalog
{
    /// <summary>The scene a plain start opens (the first mission until the menus exist).</summary>
    public const string StartScene = "Mision1";

    /// <summary>Reached by name only.</summary>
    public const int ByNameOnly = -1;

    /// <summary>The scenes that are not missions: name, build index, builder.</summary>
    private static readonly (string name, int index, Action<Engine> build)[] Scenes =
    [
        ("TitleCard", 0, TitleCardScene.Build),
        (MenuCampanaScene.Name, ByNameOnly, MenuCampanaScene.Build),
        // The art and sound gallery, a bench for looking at every asset.
        ("Gallery", ByNameOnly, Art.GalleryScene.Build),
    ];

    /// <summary>The catalog of every scene: the screens, then each mission at its build index.</summary>
    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        foreach (var (name, index, build) in Scenes) c.Add(name, index, build);
        foreach (var m in Missions.All) c.Add(m.scene, m.buildIndex, e => BattleSceneBuilder.Build(e, m));
        return c;
    }
}
