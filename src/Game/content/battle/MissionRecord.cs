using System.Numerics;
using Brambleton.Game.Content.Arsenal;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// One campaign mission as data: the scene it is, its look, the field's limits for the camera,
/// the ground, the team's drop points (one to four), the enemies and the props.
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
}
