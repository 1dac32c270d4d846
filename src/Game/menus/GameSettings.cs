using Brambleton.Game.Ads;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// What a player or packager may change without a rebuild: every outside link the game opens,
/// the "links" section of "settings.json" in the config folder. A missing section is written with
/// the defaults so there is something to edit, a missing key keeps its default, and a broken file
/// is logged and left as it is while the defaults apply. An empty privacy link shows the policy
/// in the game.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = SettingsSection.FileName;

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

    /// <summary>The section of the settings file that holds the links.</summary>
    public const string Section = "links";

    /// <summary>The settings of this engine's config folder.</summary>
    public static GameSettings Read(Engine e) => Read(e.Application.paths.ConfigDir, e.Log.Warning);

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
