namespace Brambleton.Game.Ads;

/// <summary>Adverts turned off: nothing loads, so nothing is ever shown and no event comes.</summary>
public sealed class NoAdvertising : IAdvertising
{
    private sealed class Nothing : IInterstitialAd, IRewardedVideoAd
    {
        // Never raised: with adverts off no load completes.
#pragma warning disable CS0067
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdOpening;
        public event EventHandler<EventArgs>? OnAdStarted;
        public event EventHandler<AdReward>? OnAdRewarded;
        public event EventHandler<EventArgs>? OnAdClosed;
        public event EventHandler<EventArgs>? OnAdLeavingApplication;
#pragma warning restore CS0067
        public void LoadAd(AdRequest request) { }
        public void LoadAd(AdRequest request, string unitId) { }
        public bool IsLoaded() => false;
        public void Show() { }
        public void Destroy() { }
    }

    private readonly Nothing video = new();

    /// <summary>Always false: adverts are off.</summary>
    public bool enabled => false;
    /// <summary>Does nothing.</summary>
    public void Initialize(string appId) { }
    /// <summary>An interstitial that never loads.</summary>
    public IInterstitialAd CreateInterstitial(string unitId) => new Nothing();
    /// <summary>A video that never loads.</summary>
    public IRewardedVideoAd RewardBasedVideo => video;
}
