namespace Brambleton.Game.Ads;

/// <summary>The advertising layer the game talks to: the house adverts, or a scripted one in tests.</summary>
public interface IAdvertising
{
    /// <summary>False when the player turned adverts off: nothing ever loads.</summary>
    bool enabled { get; }

    /// <summary>Starts the layer with the application identifier; later calls do nothing.</summary>
    void Initialize(string appId);
    /// <summary>A new interstitial for the given unit, not yet loading.</summary>
    IInterstitialAd CreateInterstitial(string unitId);
    /// <summary>The shared rewarded-video instance.</summary>
    IRewardedVideoAd RewardBasedVideo { get; }
}
