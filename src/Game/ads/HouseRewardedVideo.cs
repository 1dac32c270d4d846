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

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<AdReward>? OnAdRewarded;
    public event EventHandler<EventArgs>? OnAdClosed;
#pragma warning disable CS0067
    public event EventHandler<EventArgs>? OnAdLeavingApplication;
#pragma warning restore CS0067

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

    public bool IsLoaded() => state == State.Loaded;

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
