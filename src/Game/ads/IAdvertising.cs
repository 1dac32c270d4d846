namespace Brambleton.Game.Ads;

/// <summary>The advertising layer the game talks to: the house adverts, or a scripted one in tests.</summary>
public interface IAdvertising
{
    /// <summary>False when the player turned adverts off: nothing ever loads.</summary>
    bool enabled { get; }

    void Initialize(string appId);
    IInterstitialAd CreateInterstitial(string unitId);
    /// <summary>The shared rewarded-video instance.</summary>
    IRewardedVideoAd RewardBasedVideo { get; }
}
