namespace Brambleton.Game.Ads;

/// <summary>A house interstitial: a card about one of the game's modes, with a close button.</summary>
public sealed class HouseInterstitial : IInterstitialAd
{
    private enum State { Idle, Loading, Loaded, Showing, Closed }

    private readonly HouseAdvertising house;
    private readonly string unitId;
    private State state;
    private int generation;
    private bool destroyed;
    private HouseAdCard? card;

    internal HouseInterstitial(HouseAdvertising house, string unitId)
    {
        this.house = house;
        this.unitId = unitId;
    }

    /// <summary>A card is loaded and ready to show.</summary>
    public event EventHandler<EventArgs>? OnAdLoaded;
    /// <summary>The load found no fill.</summary>
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    /// <summary>The card came on screen.</summary>
    public event EventHandler<EventArgs>? OnAdOpening;
    /// <summary>The player closed the card.</summary>
    public event EventHandler<EventArgs>? OnAdClosed;
    // A house card links nowhere, so the player never leaves the game through it.
#pragma warning disable CS0067
    /// <summary>Never raised: a house card links nowhere.</summary>
    public event EventHandler<EventArgs>? OnAdLeavingApplication;
#pragma warning restore CS0067

    /// <summary>Loads the next card after the load delay in seconds; ignored while loading or showing.</summary>
    public void LoadAd(AdRequest request)
    {
        if (destroyed || state is State.Showing or State.Loading) return;
        state = State.Loading;
        int mine = ++generation;
        house.Driver.After(house.settings.loadSeconds, () =>
        {
            if (destroyed || mine != generation || state != State.Loading) return;
            if (house.settings.failLoads)
            {
                state = State.Idle;
                house.engine.Log.Info($"house interstitial {unitId}: no fill");
                OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
                return;
            }
            state = State.Loaded;
            card = house.NextCard();
            house.Warm(card.picture, "ad.panel", "ui.close");
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>True while a card is loaded and not yet shown.</summary>
    public bool IsLoaded() => !destroyed && state == State.Loaded;

    /// <summary>Puts the loaded card on screen; does nothing without one.</summary>
    public void Show()
    {
        if (!IsLoaded()) return;
        state = State.Showing;
        HouseAdScreen.ShowCard(house, card ?? house.NextCard(), Closed);
        Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Drops the advert: no more events come from it.</summary>
    public void Destroy() => destroyed = true;

    private void Closed()
    {
        state = State.Closed;
        Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    private void Raise(Action a) => house.Driver.After(0f, () => { if (!destroyed) a(); });
}
