namespace Brambleton.Game.Ads;

/// <summary>
/// The house rewarded video: a clip of about fifteen seconds drawn in the game, with a countdown
/// and a close button. The reward is reported only when the clip has run to its end.
/// </summary>
public sealed class HouseRewardedVideo : IRewardedVideoAd
{
    private enum State { Idle, Loading, Loaded, Showing }

    private readonly HouseAdvertising house;
    private State state;

    internal HouseRewardedVideo(HouseAdvertising house) => this.house = house;

    /// <summary>The clip is loaded and ready to show.</summary>
    public event EventHandler<EventArgs>? OnAdLoaded;
    /// <summary>The load found no fill.</summary>
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    /// <summary>The clip came on screen.</summary>
    public event EventHandler<EventArgs>? OnAdOpening;
    /// <summary>The clip started playing.</summary>
    public event EventHandler<EventArgs>? OnAdStarted;
    /// <summary>The clip ran to its end: the gift is earned.</summary>
    public event EventHandler<AdReward>? OnAdRewarded;
    /// <summary>The player closed the clip.</summary>
    public event EventHandler<EventArgs>? OnAdClosed;
#pragma warning disable CS0067
    /// <summary>Never raised: the house clip links nowhere.</summary>
    public event EventHandler<EventArgs>? OnAdLeavingApplication;
#pragma warning restore CS0067

    /// <summary>Loads the clip after the load delay in seconds; ignored while loading, loaded or showing.</summary>
    public void LoadAd(AdRequest request, string unitId)
    {
        if (state is State.Loading or State.Loaded or State.Showing) return;
        state = State.Loading;
        house.Driver.After(house.settings.loadSeconds, () =>
        {
            if (state != State.Loading) return;
            if (house.settings.failLoads)
            {
                state = State.Idle;
                house.engine.Log.Info($"house rewarded video {unitId}: no fill");
                OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
                return;
            }
            state = State.Loaded;
            house.Warm("ad.video.backdrop", "ad.pig", "ad.boar", "ad.grenade", "ad.boom", "ad.countdown", "ad.check", "ui.close");
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>True while the clip is loaded and not yet shown.</summary>
    public bool IsLoaded() => state == State.Loaded;

    /// <summary>Plays the loaded clip; does nothing without one. Each showing needs a new load.</summary>
    public void Show()
    {
        if (state != State.Loaded) return;
        state = State.Showing;
        HouseAdScreen.ShowClip(house, house.settings.videoSeconds,
            onEnd: () => OnAdRewarded?.Invoke(this, new AdReward("gift", 1)),
            onClose: () =>
            {
                // Watched once: a new load is needed before the next showing.
                state = State.Idle;
                Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
            });
        Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
        Raise(() => OnAdStarted?.Invoke(this, EventArgs.Empty));
    }

    private void Raise(Action a) => house.Driver.After(0f, a);
}
