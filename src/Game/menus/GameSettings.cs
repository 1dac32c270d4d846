using System.Text.Json;
using System.Text.Json.Serialization;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// What a player or packager may change without a rebuild: every outside link the game opens. It
/// lives in "settings.json" in the config folder; a missing file is written with the defaults so
/// there is something to edit, a missing key keeps its default, and a broken file is logged and
/// left as it is while the defaults apply. An empty privacy link shows the policy in the game.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>The game's store page (rate the game).</summary>
    public string storePage { get; set; } = "https://orvantisgames.com/brambleton";
    public string facebookPage { get; set; } = "https://www.facebook.com/orvantisgames";
    public string instagramPage { get; set; } = "https://www.instagram.com/orvantisgames";
    public string twitterPage { get; set; } = "https://x.com/orvantisgames";
    public string youtubePage { get; set; } = "https://www.youtube.com/@orvantisgames";
    public string telegramPage { get; set; } = "https://t.me/orvantisgames";
    /// <summary>The privacy policy online; empty shows the copy that ships with the game.</summary>
    public string privacyPolicy { get; set; } = "";
    /// <summary>The credits screen's three pages.</summary>
    public string creditsRaylib { get; set; } = "https://www.raylib.com";
    public string creditsPhysics { get; set; } = "https://github.com/nkast/Aether.Physics2D";
    public string creditsVoices { get; set; } = "https://github.com/espeak-ng/espeak-ng";

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    /// <summary>The settings of this engine's config folder.</summary>
    public static GameSettings Read(Engine e) => Read(e.Application.paths.ConfigDir, e.Log.Warning);

    public static GameSettings Read(string configDir, Action<string> warn)
    {
        string path = Path.Combine(configDir, FileName);
        try
        {
            if (!File.Exists(path))
            {
                var defaults = new GameSettings();
                Directory.CreateDirectory(configDir);
                File.WriteAllText(path, JsonSerializer.Serialize(defaults, Json));
                return defaults;
            }
            var read = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Json);
            return read?.Tidied() ?? new GameSettings();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            warn($"settings {path}: {ex.Message}; the defaults apply");
            return new GameSettings();
        }
    }

    // A null in the file ("privacyPolicy": null) reads as an empty link.
    private GameSettings Tidied()
    {
        storePage ??= "";
        facebookPage ??= "";
        instagramPage ??= "";
        twitterPage ??= "";
        youtubePage ??= "";
        telegramPage ??= "";
        privacyPolicy ??= "";
        creditsRaylib ??= "";
        creditsPhysics ??= "";
        creditsVoices ??= "";
        return this;
    }
}
