namespace Brambleton.Game.Ads;

/// <summary>
/// One full-screen advert for one unit. Every event is raised on the game thread, during a frame;
/// <see cref="IsLoaded"/> is false until a load has completed.
/// </summary>
public interface IInterstitialAd
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<EventArgs>? OnAdClosed;
    event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>Starts a load; its outcome comes later as loaded or failed, never inside this call.</summary>
    void LoadAd(AdRequest request);
    bool IsLoaded();
    /// <summary>Shows a loaded advert; does nothing otherwise.</summary>
    void Show();
    /// <summary>Drops the advert: no more events; a card already on screen stays until it is closed.</summary>
    void Destroy();
}
