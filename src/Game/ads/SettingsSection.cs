using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Brambleton.Game.Ads;

/// <summary>
/// One named section of the game's "settings.json" in the config folder. A section missing from
/// the file is added with its defaults (keeping everything else in the file), a missing key keeps
/// its default. A file that does not parse is logged, kept as "settings.json.bad" so nothing the
/// player wrote is lost, and replaced by one with the defaults; a section that does not read is
/// treated the same way while the other sections stay as they were.
/// </summary>
internal static class SettingsSection
{
    public const string FileName = "settings.json";
    /// <summary>Where a file that could not be read is kept.</summary>
    public const string BadFileName = FileName + ".bad";

    private static readonly JsonDocumentOptions Document = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly object FileLock = new();

    // Generated serialisers only: the native build has no reflection-based one.
    private static JsonTypeInfo<T> Info<T>() => SettingsJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new InvalidOperationException($"{typeof(T).Name} is not listed in {nameof(SettingsJson)}");

    public static T Read<T>(string configDir, string section, Action<string> warn) where T : new()
    {
        var info = Info<T>();
        string path = Path.Combine(configDir, FileName);
        lock (FileLock)
        {
            try
            {
                var root = LoadRoot(configDir, warn);
                if (root[section] is JsonObject existing)
                {
                    try
                    {
                        return existing.Deserialize(info) ?? new T();
                    }
                    catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or FormatException)
                    {
                        warn($"settings {path}: section \"{section}\": {ex.Message}; the defaults apply (the file as it was is kept as {BadFileName})");
                        KeepBad(configDir);
                    }
                }
                else if (root[section] is { } notObject)
                {
                    warn($"settings {path}: section \"{section}\" is {notObject.GetValueKind()}, not an object; the defaults apply (the file as it was is kept as {BadFileName})");
                    KeepBad(configDir);
                }

                var defaults = new T();
                root[section] = JsonSerializer.SerializeToNode(defaults, info);
                Save(configDir, root);
                return defaults;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or InvalidOperationException)
            {
                warn($"settings {path}: {ex.Message}; the defaults apply");
                return new T();
            }
        }
    }

    /// <summary>Writes one section's values, keeping the rest of the file and the section's other keys; false (after a warning) when the file cannot be written.</summary>
    public static bool Write<T>(string configDir, string section, T value, Action<string> warn)
    {
        string path = Path.Combine(configDir, FileName);
        lock (FileLock)
        {
            try
            {
                var root = LoadRoot(configDir, warn);
                var node = JsonSerializer.SerializeToNode(value, Info<T>());
                // Keys this game does not know (a packager's, a later version's) stay in the section.
                if (root[section] is JsonObject kept && node is JsonObject fresh)
                {
                    foreach (var (key, v) in fresh.ToList()) kept[key] = v?.DeepClone();
                }
                else root[section] = node;
                Save(configDir, root);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or InvalidOperationException)
            {
                warn($"settings {path} not saved: {ex.Message}");
                return false;
            }
        }
    }

    /// <summary>The file's object; a file that does not parse is set aside and an empty object stands for it.</summary>
    private static JsonObject LoadRoot(string configDir, Action<string> warn)
    {
        string path = Path.Combine(configDir, FileName);
        if (!File.Exists(path)) return new JsonObject();
        string text = File.ReadAllText(path);
        string? problem;
        try
        {
            if (JsonNode.Parse(text, documentOptions: Document) is JsonObject o) return o;
            problem = "not a JSON object";
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
        }
        warn($"settings {path}: {problem}; the defaults apply (the file as it was is kept as {BadFileName})");
        KeepBad(configDir);
        return new JsonObject();
    }

    private static void KeepBad(string configDir) =>
        File.Copy(Path.Combine(configDir, FileName), Path.Combine(configDir, BadFileName), overwrite: true);

    private static void Save(string configDir, JsonObject root)
    {
        Directory.CreateDirectory(configDir);
        string path = Path.Combine(configDir, FileName);
        string temp = path + ".tmp";
        File.WriteAllText(temp, root.ToJsonString(SettingsJson.Default.Options));
        File.Move(temp, path, overwrite: true);
    }
}
