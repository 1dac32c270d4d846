namespace Brambleton.Game.Ads;

/// <summary>
/// The one rewarded video of the advertising layer. <see cref="OnAdRewarded"/> is raised only when
/// the video was watched to the end; every event comes on the game thread.
/// </summary>
public interface IRewardedVideoAd
{
    /// <summary>A load completed; the video can be shown.</summary>
    event EventHandler<EventArgs>? OnAdLoaded;
    /// <summary>The load found no fill.</summary>
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    /// <summary>The video came on screen.</summary>
    event EventHandler<EventArgs>? OnAdOpening;
    /// <summary>The video started playing.</summary>
    event EventHandler<EventArgs>? OnAdStarted;
    /// <summary>The video was watched to the end: the reward is earned.</summary>
    event EventHandler<AdReward>? OnAdRewarded;
    /// <summary>The player closed the video.</summary>
    event EventHandler<EventArgs>? OnAdClosed;
    /// <summary>The player left the game through the video.</summary>
    event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>Starts a load for <paramref name="unitId"/>; the outcome comes later, never inside this call.</summary>
    void LoadAd(AdRequest request, string unitId);
    /// <summary>True while a loaded video waits to be shown.</summary>
    bool IsLoaded();
    /// <summary>Plays a loaded video; does nothing otherwise.</summary>
    void Show();
}
