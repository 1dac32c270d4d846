using System.Numerics;
using Brambleton.Game.Content.Sound;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// What the campaign's missions share: fourteen missions to a setting, each setting with its own
/// ground and music, and the field's usual left edge.
/// </summary>
public static partial class Missions
{
    /// <summary>
    /// The camera's usual left limit: far enough past the team that the field's left end stays
    /// off the screen while the team is lined up at its drop points.
    /// </summary>
    public const float FieldLeft = -27f;

    /// <summary>Missions in each of the four settings.</summary>
    public const int MissionsPerSetting = 14;

    /// <summary>The setting, ground look and battle music of mission <paramref name="numero"/>.</summary>
    public static (string setting, string terrainLook, string music) Look(int numero) => ((numero - 1) / MissionsPerSetting) switch
    {
        0 => ("meadow", "grass", SoundNames.MusicBattle1),
        1 => ("forest", "rock", SoundNames.MusicBattle2),
        2 => ("desert", "sand", SoundNames.MusicBattle3),
        _ => ("snow", "snow", SoundNames.MusicBattle4),
    };

    /// <summary>A gift crate's index for the skin numbered <paramref name="skin"/>: the mission gives that skin, not a draw.</summary>
    private static int SkinCrate(int skin) => Weapons.Envios.PrimeraSkin + skin;

    private static MissionRecord Battle(
        int numero, float xMax, float cameraHeight,
        TerrainPiece[] terrain, Vector2[] pigs, EnemySpawn[] enemies, PropSpawn[] props, float xMin = FieldLeft)
    {
        var (setting, look, music) = Look(numero);
        return new MissionRecord(numero, $"Mision{numero}", setting, look, xMin, xMax, cameraHeight, ToTheEdges(terrain, xMin, xMax), pigs, enemies, props) { music = music };
    }

    /// <summary>
    /// Cuts the ground where the field ends: shots vanish a step past the camera's limits, so a pig
    /// knocked farther could neither be hit nor hit back, and the battle would never end. Past the
    /// cut it falls, and a pig below the field is out of the battle.
    /// </summary>
    private static TerrainPiece[] ToTheEdges(TerrainPiece[] terrain, float xMin, float xMax)
    {
        float left = xMin - MissionValidation.ShotReach, right = xMax + MissionValidation.ShotReach;
        return [.. terrain.Where(t => t.x1 > left && t.x0 < right).Select(t => t with { x0 = MathF.Max(t.x0, left), x1 = MathF.Min(t.x1, right) })];
    }
}
