/*
 * Lets a test decide when an advert loads, fails, opens or closes. Calls made through the
 * interface are counted or stored, while the extra methods such as Load, Fail, Close and Play set
 * the state and raise the events that the game's code has subscribed to. A LoadAd call therefore
 * stays pending until the test answers it with Load or Fail. CreateInterstitial makes and records
 * a new object per call, whereas the rewarded video is a single instance whose subscribers and
 * counts build up over the life of the layer.
 */
using Brambleton.Game.Ads;

namespace Brambleton.Tests.Ads;

/// <summary>An advertising layer the test drives: it records every call, and loads finish, fail or reward only when told.</summary>
internal sealed class ScriptedAdvertising : IAdvertising
{
    public sealed class Interstitial(string unit) : IInterstitialAd
    {
        public readonly string unit = unit;
        public int loads, shows;
        public bool loaded, destroyed;
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdOpening;
        public event EventHandler<EventArgs>? OnAdClosed;
        public event EventHandler<EventArgs>? OnAdLeavingApplication;
        public void LoadAd(AdRequest request) => loads++;
        /// <summary>
        /// Destroying wins over loading: destroyed is never reset, so a late Load still raises its
        /// event but the advert reports not ready and Show no longer counts.
        /// </summary>
        public bool IsLoaded() => loaded && !destroyed;
        public void Show() { if (IsLoaded()) shows++; }
        public void Destroy() => destroyed = true;

        public void Load() { loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); }
        public void Fail() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
        public void Open() => OnAdOpening?.Invoke(this, EventArgs.Empty);
        /// <summary>
        /// The flag drops before the event, so a handler that asks IsLoaded while closing gets
        /// false and has to request another load.
        /// </summary>
        public void Close() { loaded = false; OnAdClosed?.Invoke(this, EventArgs.Empty); }
        public void Leave() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);
    }

    public sealed class Video : IRewardedVideoAd
    {
        public readonly List<string> loads = new();
        public int shows;
        public bool loaded;
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdOpening;
        public event EventHandler<EventArgs>? OnAdStarted;
        public event EventHandler<AdReward>? OnAdRewarded;
        public event EventHandler<EventArgs>? OnAdClosed;
        public event EventHandler<EventArgs>? OnAdLeavingApplication;
        public void LoadAd(AdRequest request, string unitId) => loads.Add(unitId);
        public bool IsLoaded() => loaded;
        public void Show() { if (loaded) shows++; }

        public void Load() { loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); }
        public void Fail() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));

        /// <summary>Plays a shown video: opening, started, the reward if watched to the end, closed.</summary>
        public void Play(bool toTheEnd)
        {
            // A video is used up once it plays: handlers of the events below already see IsLoaded
            // as false.
            loaded = false;
            OnAdOpening?.Invoke(this, EventArgs.Empty);
            OnAdStarted?.Invoke(this, EventArgs.Empty);
            // The reward comes before the close, so a close handler can tell a finished video from
            // a skipped one.
            if (toTheEnd) OnAdRewarded?.Invoke(this, new AdReward("gift", 1));
            OnAdClosed?.Invoke(this, EventArgs.Empty);
            OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);
        }

        /// <summary>
        /// An event without subscribers is null, which counts as 0; a handler added twice counts as
        /// 2.
        /// </summary>
        public int Listeners => OnAdRewarded?.GetInvocationList().Length ?? 0;
    }

    public readonly List<Interstitial> interstitials = new();
    public readonly Video video = new();
    public readonly List<string> initialised = new();

    public bool enabled => true;
    public void Initialize(string appId) => initialised.Add(appId);
    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var i = new Interstitial(unitId);
        interstitials.Add(i);
        return i;
    }
    public IRewardedVideoAd RewardBasedVideo => video;

    public Interstitial Last => interstitials[^1];
}
