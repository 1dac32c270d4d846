using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>
/// The "adverts" section of the settings file. The identifiers are kept so a build that carries a
/// real advertising network can be pointed at its units; the house adverts only log them.
/// </summary>
public sealed class AdSettings
{
    /// <summary>The name of this section in the settings file.</summary>
    public const string Section = "adverts";

    /// <summary>False turns every advert off: nothing loads and the video button says so.</summary>
    public bool enabled { get; set; } = true;
    /// <summary>Every load fails (no fill), as on a phone with no network; the game keeps retrying.</summary>
    public bool failLoads { get; set; }
    /// <summary>Seconds a house advert takes to load.</summary>
    public float loadSeconds { get; set; } = 1.5f;
    /// <summary>Length of the rewarded clip in seconds.</summary>
    public float videoSeconds { get; set; } = 15f;
    /// <summary>The application identifier given to the layer at start-up.</summary>
    public string appId { get; set; } = "brambleton-house-app";
    /// <summary>The unit the controller's interstitials load from.</summary>
    public string interstitialUnit { get; set; } = "brambleton-house-interstitial";
    /// <summary>The unit the rewarded video loads from.</summary>
    public string rewardedVideoUnit { get; set; } = "brambleton-house-rewarded";
    /// <summary>The unit of the simple interstitial component: the network's public test unit.</summary>
    public string testInterstitialUnit { get; set; } = "house-test-interstitial";

    /// <summary>The section from this game's settings folder, warnings going to its log.</summary>
    public static AdSettings Read(Engine e) => Read(e.Application.paths.ConfigDir, e.Log.Warning);

    /// <summary>The section from the settings file in the given folder, with defaults for missing or bad values.</summary>
    public static AdSettings Read(string configDir, Action<string> warn)
    {
        var s = SettingsSection.Read<AdSettings>(configDir, Section, warn);
        s.appId ??= "";
        s.interstitialUnit ??= "";
        s.rewardedVideoUnit ??= "";
        s.testInterstitialUnit ??= "";
        if (!float.IsFinite(s.loadSeconds) || s.loadSeconds < 0) s.loadSeconds = 1.5f;
        if (!float.IsFinite(s.videoSeconds) || s.videoSeconds < 1) s.videoSeconds = 15f;
        return s;
    }
}
