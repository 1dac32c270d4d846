using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Brambleton.Game.Ads;

/// <summary>
/// One named section of the game's "settings.json" in the config folder. A section missing from
/// the file is added with its defaults (keeping everything else in the file), a missing key keeps
/// its default, and a file that does not parse is logged and left alone while the defaults apply.
/// </summary>
internal static class SettingsSection
{
    public const string FileName = "settings.json";

    private static readonly object FileLock = new();

    public static T Read<T>(string configDir, string section, Action<string> warn) where T : new()
    {
        var info = SettingsJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
            ?? throw new InvalidOperationException($"{typeof(T).Name} is not listed in {nameof(SettingsJson)}");
        string path = Path.Combine(configDir, FileName);
        lock (FileLock)
        {
            try
            {
                JsonObject root;
                if (File.Exists(path))
                {
                    var parsed = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions
                    {
                        CommentHandling = JsonCommentHandling.Skip,
                        AllowTrailingCommas = true,
                    });
                    if (parsed is not JsonObject o)
                    {
                        warn($"settings {path}: not a JSON object; the defaults apply");
                        return new T();
                    }
                    root = o;
                }
                else
                {
                    root = new JsonObject();
                }

                if (root[section] is JsonObject existing)
                    return existing.Deserialize(info) ?? new T();

                var defaults = new T();
                root[section] = JsonSerializer.SerializeToNode(defaults, info);
                Directory.CreateDirectory(configDir);
                string temp = path + ".tmp";
                File.WriteAllText(temp, root.ToJsonString(SettingsJson.Default.Options));
                File.Move(temp, path, overwrite: true);
                return defaults;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or InvalidOperationException)
            {
                warn($"settings {path}: {ex.Message}; the defaults apply");
                return new T();
            }
        }
    }
}
