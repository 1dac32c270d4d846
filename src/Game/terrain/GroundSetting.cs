using Brambleton.Game.Ads;
using Brambleton.Platform;

namespace Brambleton.Game.Terrain;

/// <summary>
/// The player's choice of ground for two-team matches and sudden death: the "battle" section of
/// "settings.json" in the config folder. Off, every blast leaves the ground whole; the campaign
/// and the tutorial have solid ground whatever it says.
/// </summary>
public sealed class GroundSetting
{
    /// <summary>The name of this section in the settings file.</summary>
    public const string Section = "battle";

    /// <summary>The key of the choice within the section.</summary>
    public const string Key = nameof(destructibleGround);

    /// <summary>Blasts dig craters in the fields that allow it.</summary>
    public bool destructibleGround { get; set; } = true;

    /// <summary>The section from this game's config folder, warnings going to its log.</summary>
    public static GroundSetting Read(Engine e) => Read(e.Application.paths.ConfigDir, e.Log.Warning);

    /// <summary>The section from the settings file in the given folder.</summary>
    public static GroundSetting Read(string configDir, Action<string> warn) => SettingsSection.Read<GroundSetting>(configDir, Section, warn);

    /// <summary>Whether blasts dig, as the settings of this engine say.</summary>
    public static bool Get(Engine e) => Read(e).destructibleGround;

    /// <summary>Stores the choice in this engine's config folder.</summary>
    public static void Set(Engine e, bool on) => Write(e.Application.paths.ConfigDir, on, e.Log.Warning);

    /// <summary>
    /// Stores the choice, keeping every other section of the file (a file that does not parse is
    /// set aside as "settings.json.bad" first); false, after a warning, when it cannot be written.
    /// </summary>
    public static bool Write(string configDir, bool on, Action<string> warn)
        => SettingsSection.Write(configDir, Section, new GroundSetting { destructibleGround = on }, warn);
}
