using Brambleton.Game.Ads;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// What a player or packager may change without a rebuild: every outside link the game opens,
/// the "links" section of "settings.json" in the config folder. A missing section is written with
/// the defaults so there is something to edit, a missing key keeps its default, and a broken file
/// is logged, kept as "settings.json.bad" and replaced by the defaults. An empty privacy link shows the policy
/// in the game.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Name of the settings file in the config folder.</summary>
    public const string FileName = SettingsSection.FileName;

    /// <summary>The game's store page (rate the game).</summary>
    public string storePage { get; set; } = "https://orvantisgames.com/brambleton";
    /// <summary>The studio's Facebook page.</summary>
    public string facebookPage { get; set; } = "https://www.facebook.com/orvantisgames";
    /// <summary>The studio's Instagram page.</summary>
    public string instagramPage { get; set; } = "https://www.instagram.com/orvantisgames";
    /// <summary>The studio's X (Twitter) page.</summary>
    public string twitterPage { get; set; } = "https://x.com/orvantisgames";
    /// <summary>The studio's YouTube channel.</summary>
    public string youtubePage { get; set; } = "https://www.youtube.com/@orvantisgames";
    /// <summary>The studio's Telegram channel.</summary>
    public string telegramPage { get; set; } = "https://t.me/orvantisgames";
    /// <summary>The privacy policy online; empty shows the copy that ships with the game.</summary>
    public string privacyPolicy { get; set; } = "";
    /// <summary>The credits screen's three pages.</summary>
    public string creditsRaylib { get; set; } = "https://www.raylib.com";
    /// <summary>The credits' page for the physics library.</summary>
    public string creditsPhysics { get; set; } = "https://github.com/nkast/Aether.Physics2D";
    /// <summary>The credits' page for the speech synthesizer behind the voices.</summary>
    public string creditsVoices { get; set; } = "https://github.com/espeak-ng/espeak-ng";

    /// <summary>The section of the settings file that holds the links.</summary>
    public const string Section = "links";

    /// <summary>The settings of this engine's config folder.</summary>
    public static GameSettings Read(Engine e) => Read(e.Application.paths.ConfigDir, e.Log.Warning);

    /// <summary>The settings in the given config folder; problems with the file go to the warning callback.</summary>
    public static GameSettings Read(string configDir, Action<string> warn) => SettingsSection.Read<GameSettings>(configDir, Section, warn).Tidied();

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
