using System.Text.Json;
using System.Text.Json.Nodes;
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

    private static readonly object FileLock = new();

    /// <summary>
    /// Stores the choice, keeping every other section and key of the file. A file that does not
    /// parse is left as it is (the player may be editing it by hand); the warning says the choice was not kept.
    /// </summary>
    public static bool Write(string configDir, bool on, Action<string> warn)
    {
        string path = Path.Combine(configDir, SettingsSection.FileName);
        lock (FileLock)
        {
            try
            {
                var root = new JsonObject();
                if (File.Exists(path))
                {
                    var parsed = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions
                    {
                        CommentHandling = JsonCommentHandling.Skip,
                        AllowTrailingCommas = true,
                    });
                    if (parsed is not JsonObject o)
                    {
                        warn($"settings {path}: not a JSON object; the ground choice is not kept");
                        return false;
                    }
                    root = o;
                }
                if (root[Section] is not JsonObject section)
                {
                    section = new JsonObject();
                    root[Section] = section;
                }
                section[Key] = on;
                Directory.CreateDirectory(configDir);
                // Written aside and moved over, so a crash mid-write never leaves half a file.
                string temp = path + ".ground.tmp";
                File.WriteAllText(temp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
                File.Move(temp, path, overwrite: true);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
            {
                warn($"settings {path}: {ex.Message}; the ground choice is not kept");
                return false;
            }
        }
    }
}
