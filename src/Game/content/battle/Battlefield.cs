using System.Numerics;
using Brambleton.Game.Content.Arsenal;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// A field for a two-team match, as data: its scene, look, camera limits, terrain and props, and
/// where each team's four pigs drop. The battle builder and the mission checks read it as a
/// <see cref="MissionRecord"/> (<see cref="Campo"/>), side two standing where enemies would.
/// </summary>
public sealed record Battlefield(
    string scene,
    string setting,
    string terrainLook,
    float xMin,
    float xMax,
    float cameraHeight,
    IReadOnlyList<TerrainPiece> terrain,
    IReadOnlyList<Vector2> team1,
    IReadOnlyList<Vector2> team2,
    IReadOnlyList<PropSpawn> props)
{
    /// <summary>Pigs each team brings to the field; the setup panel sends home the ones not wanted.</summary>
    public const int PigsPerTeam = 4;

    /// <summary>The battle music track.</summary>
    public string music { get; init; } = Sound.SoundNames.MusicBattle1;

    /// <summary>Mine fields laid on the ground (none by default).</summary>
    public IReadOnlyList<MineFieldSpawn> mineFields { get; init; } = [];

    /// <summary>Blasts dig craters into the ground and islands (off: the ground is solid).</summary>
    public bool destructibleGround { get; init; }

    /// <summary>The field as the battle builder reads a mission; it has no number, since it is no mission.</summary>
    public MissionRecord Campo => new(0, scene, setting, terrainLook, xMin, xMax, cameraHeight, terrain, team1,
        [.. team2.Select(p => new EnemySpawn(p.X, p.Y))], props)
    {
        music = music,
        mineFields = mineFields,
        destructibleGround = destructibleGround,
    };

    /// <summary>Every fault of the field: those a mission would have, and each team's count of pigs.</summary>
    public List<string> Faults()
    {
        // The mission checks also want a campaign number, which a match field does not have.
        var f = MissionValidation.Faults(Campo).Where(x => !x.StartsWith("mission number", StringComparison.Ordinal)).ToList();
        if (team1.Count != PigsPerTeam) f.Add($"team 1 has {team1.Count} pigs; a match field has {PigsPerTeam}");
        if (team2.Count != PigsPerTeam) f.Add($"team 2 has {team2.Count} pigs; a match field has {PigsPerTeam}");
        return f;
    }

    /// <summary>Throws naming the field and every fault it has.</summary>
    public void Validate()
    {
        var f = Faults();
        if (f.Count > 0) throw new InvalidOperationException($"match field {scene}: {string.Join("; ", f)}");
    }
}
