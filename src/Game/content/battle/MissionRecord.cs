using System.Numerics;
using Brambleton.Game.Content.Arsenal;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// One campaign mission, as data and nothing else: the scene it is, its look, the field's limits
/// for the camera, the terrain (ground, islands, platforms), the team's drop points (one to four),
/// the enemies and the props; then what some missions add: mine fields, their own music, extra
/// enemies for a completed campaign and one-off gifts. <see cref="BattleSceneBuilder"/> builds it
/// and <see cref="MissionValidation"/> refuses it when broken.
/// </summary>
public sealed record MissionRecord(
    int numero,
    string scene,
    string setting,
    string terrainLook,
    float xMin,
    float xMax,
    float cameraHeight,
    IReadOnlyList<TerrainPiece> terrain,
    IReadOnlyList<Vector2> pigs,
    IReadOnlyList<EnemySpawn> enemies,
    IReadOnlyList<PropSpawn> props)
{
    /// <summary>Build index of mission n is n + 1.</summary>
    public int buildIndex => numero + 1;

    /// <summary>Mine fields laid on the ground (none by default).</summary>
    public IReadOnlyList<MineFieldSpawn> mineFields { get; init; } = [];

    /// <summary>The battle music track.</summary>
    public string music { get; init; } = Sound.SoundNames.MusicBattle1;

    /// <summary>Enemies that join the battle only once the campaign is completed.</summary>
    public IReadOnlyList<EnemySpawn> extraEnemies { get; init; } = [];

    /// <summary>One-off gifts: on the field until the mission has been won once.</summary>
    public IReadOnlyList<PropSpawn> regalos { get; init; } = [];

    /// <summary>What stands in the gifts' place once the mission has been won.</summary>
    public IReadOnlyList<PropSpawn> sustitutos { get; init; } = [];

    /// <summary>The explanation pages shown before the first turn (an index of <see cref="HelpWords.Explicaciones"/>); 0, none.</summary>
    public int explicacion { get; init; }

    /// <summary>Blasts dig craters into the ground and islands (off: the ground is solid, as always).</summary>
    public bool destructibleGround { get; init; }

    /// <summary>The top of the highest terrain: where the arsenal's sight rides.</summary>
    public float highestTop => terrain.Max(t => t.top);
}
