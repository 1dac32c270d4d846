namespace Brambleton.Game.Ads;

/// <summary>
/// One full-screen advert for one unit. Every event is raised on the game thread, during a frame;
/// <see cref="IsLoaded"/> is false until a load has completed.
/// </summary>
public interface IInterstitialAd
{
    /// <summary>A load completed; the advert can be shown.</summary>
    event EventHandler<EventArgs>? OnAdLoaded;
    /// <summary>The load found no fill.</summary>
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    /// <summary>The advert came on screen.</summary>
    event EventHandler<EventArgs>? OnAdOpening;
    /// <summary>The player closed the advert.</summary>
    event EventHandler<EventArgs>? OnAdClosed;
    /// <summary>The player left the game through the advert.</summary>
    event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>Starts a load; its outcome comes later as loaded or failed, never inside this call.</summary>
    void LoadAd(AdRequest request);
    /// <summary>True while a loaded advert waits to be shown.</summary>
    bool IsLoaded();
    /// <summary>Shows a loaded advert; does nothing otherwise.</summary>
    void Show();
    /// <summary>Drops the advert: no more events; a card already on screen stays until it is closed.</summary>
    void Destroy();
}
