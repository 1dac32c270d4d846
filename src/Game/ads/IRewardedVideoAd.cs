namespace Brambleton.Game.Ads;

/// <summary>
/// The one rewarded video of the advertising layer. <see cref="OnAdRewarded"/> is raised only when
/// the video was watched to the end; every event comes on the game thread.
/// </summary>
public interface IRewardedVideoAd
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<EventArgs>? OnAdStarted;
    event EventHandler<AdReward>? OnAdRewarded;
    event EventHandler<EventArgs>? OnAdClosed;
    event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>Starts a load for <paramref name="unitId"/>; the outcome comes later, never inside this call.</summary>
    void LoadAd(AdRequest request, string unitId);
    bool IsLoaded();
    void Show();
}
