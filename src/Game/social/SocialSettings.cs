using Brambleton.Game.Ads;
using Brambleton.Platform;

namespace Brambleton.Game.Social;

/// <summary>The "social" section of the settings file: the three links a post and an invite carry.</summary>
public sealed class SocialSettings
{
    /// <summary>The name of this section in the settings file.</summary>
    public const string Section = "social";

    /// <summary>What a post links to: the game's store page.</summary>
    public string shareLink { get; set; } = "https://orvantisgames.com/brambleton";
    /// <summary>The picture a post shows.</summary>
    public string sharePicture { get; set; } = "https://orvantisgames.com/brambleton/share.png";
    /// <summary>What an invite links to: the store's home page.</summary>
    public string inviteLink { get; set; } = "https://orvantisgames.com";

    /// <summary>The section from this game's settings folder, warnings going to its log.</summary>
    public static SocialSettings Read(Engine e) => Read(e.Application.paths.ConfigDir, e.Log.Warning);

    /// <summary>The section from the settings file in the given folder; a link that is not allowed gets its default.</summary>
    public static SocialSettings Read(string configDir, Action<string> warn)
    {
        var s = SettingsSection.Read<SocialSettings>(configDir, Section, warn);
        var defaults = new SocialSettings();
        // Only http(s) links go into a post; anything else falls back to its default.
        s.shareLink = Web(s.shareLink, defaults.shareLink, warn);
        s.sharePicture = Web(s.sharePicture, defaults.sharePicture, warn);
        s.inviteLink = Web(s.inviteLink, defaults.inviteLink, warn);
        return s;
    }

    private static string Web(string? link, string fallback, Action<string> warn)
    {
        if (LinkPolicy.IsAllowed(link, out var reason)) return link!;
        warn($"settings: social link \"{link}\" not used ({reason})");
        return fallback;
    }
}
