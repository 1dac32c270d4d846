using Brambleton.Game.Content.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Terrain;

/// <summary>Lays a battle's terrain: solid blocks, or ground that blasts dig when the battle asks for it.</summary>
public static class FieldGround
{
    /// <summary>Sorting order of the first terrain piece; each next piece draws two above.</summary>
    public const int FirstOrder = 30;

    /// <summary>Lays a battle's terrain: the solid blocks, or carvable ground when the battle asks for it.</summary>
    public static void Lay(Engine e, PropTemplates props, MissionRecord m, BattleAssets a)
    {
        for (int i = 0; i < m.terrain.Count; i++)
            if (!m.destructibleGround || !GroundMask.Carvable(m.terrain[i])) props.Ground(e, m.terrain[i], m.terrainLook, FirstOrder + i * 2);
        if (m.destructibleGround) CarvableGround.Build(e, m.terrain, m.terrainLook, a, FirstOrder);
        props.DitchWalls(e, m.terrain, m.terrainLook, FirstOrder - 4);
    }
}
