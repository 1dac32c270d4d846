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
        // Build index 1 is where the upgrade screen's back control returns: the map it was opened from.
        (MenuCampanaScene.Name, SceneNames.UpgradeReturnIndex, MenuCampanaScene.Build),
        (TutorialScene.Name, ByNameOnly, TutorialScene.Build),
        (SceneNames.FacebookScene, ByNameOnly, FacebookSceneBuilder.Build),
        // The art and sound gallery, a bench for looking at every asset.
        ("Gallery", ByNameOnly, Art.GalleryScene.Build),
        (SkinMenuScene.Name, ByNameOnly, SkinMenuScene.Build),
        (SceneNames.UpgradeMenu, ByNameOnly, UpgradeMenuScene.Build),
    ];

    /// <summary>The catalog of every scene: the screens, then each mission at its build index.</summary>
    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        foreach (var (name, index, build) in Scenes) c.Add(name, index, build);
        foreach (var m in Missions.All) c.Add(m.scene, m.buildIndex, e => BattleSceneBuilder.Build(e, m));
        // The six two-team battlefields, reached by name from the menus.
        foreach (var b in Battlefields.All) c.Add(b.scene, ByNameOnly, e => BattlefieldBuilder.Build(e, b));
        return c;
    }
}
