using Brambleton.Game.Content.Arsenal;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>The campaign's first battle (build index 2), with the whole arsenal.</summary>
public static class Mission1
{
    public static void Build(Engine e)
    {
        BattleSceneBuilder.Build(e, Missions.Mission1);
        ArsenalScene.Install(e, BattleAssets.For(e), Missions.Mission1.terrain.Max(t => t.top), Missions.Mission1.mineFields);
    }
}
