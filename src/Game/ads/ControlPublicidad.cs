using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>
/// The advertising controller (tag "Finish"): keeps an interstitial loading and shows it at the
/// game's natural breaks, and on the campaign map offers the rewarded video whose reward is the
/// flag of "/recomp.dat".
/// </summary>
public class ControlPublicidad : Component
{
    /// <summary>The current interstitial; replaced at each request.</summary>
    public IInterstitialAd? interstitial;
    /// <summary>The advertising layer's one rewarded video.</summary>
    public IRewardedVideoAd? rewardBasedVideo;
    /// <summary>The reward flag (tag "Respawn"), not looked up in sudden-death scenes.</summary>
    public saverecompensa? saveScript;
    /// <summary>Scene-set: on the campaign map, the only place a rewarded video is requested.</summary>
    public bool estoyenmapa;
    /// <summary>Scene-set: the video button to refresh after a reward.</summary>
    public BotonVideo? btVideo;
    /// <summary>Scene-set: a sudden-death scene.</summary>
    public bool sudendeath;

    private IAdvertising sdk = null!;
    private AdSettings ajustes = null!;
    private bool escuchandoVideo;

    /// <summary>The advertising layer this controller talks to.</summary>
    public IAdvertising publicidad => sdk;

    /// <summary>Finds the reward flag (not in sudden death) and starts the advertising layer.</summary>
    public override void Awake()
    {
        if (!sudendeath) saveScript = FindWithTag(Tags.Respawn)?.GetComponent<saverecompensa>();
        sdk = Advertising.For(engine);
        ajustes = AdSettings.Read(engine);
        sdk.Initialize(ajustes.appId);
    }

    /// <summary>Listens to the rewarded video and schedules the first loads: the video after 1 second on the map, the interstitial after 4 seconds.</summary>
    public override void Start()
    {
        if (estoyenmapa) Invoke(nameof(RequestRewardBasedVideo), 1f);
        Invoke(nameof(RequestInterstitial), 4f);
        rewardBasedVideo = sdk.RewardBasedVideo;
        rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        escuchandoVideo = true;
    }

    // The rewarded video outlives the scene; a controller that is gone must stop hearing it, or a
    // later scene's reward would reach this one's dead button.
    /// <summary>Stops listening to the rewarded video and drops the interstitial.</summary>
    public override void OnDestroy()
    {
        if (escuchandoVideo && rewardBasedVideo != null)
        {
            rewardBasedVideo.OnAdLoaded -= HandleRewardBasedVideoLoaded;
            rewardBasedVideo.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
            rewardBasedVideo.OnAdOpening -= HandleRewardBasedVideoOpened;
            rewardBasedVideo.OnAdStarted -= HandleRewardBasedVideoStarted;
            rewardBasedVideo.OnAdRewarded -= HandleRewardBasedVideoRewarded;
            rewardBasedVideo.OnAdClosed -= HandleRewardBasedVideoClosed;
            rewardBasedVideo.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
            escuchandoVideo = false;
        }
        if (interstitial != null) Soltar(interstitial);
    }

    /// <summary>Also the delayed call "RequestInterstitial".</summary>
    public void RequestInterstitial()
    {
        if (interstitial != null) Soltar(interstitial);
        interstitial = sdk.CreateInterstitial(ajustes.interstitialUnit);
        interstitial.OnAdLoaded += HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.OnAdOpening += HandleInterstitialOpened;
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication += HandleInterstitialLeftApplication;
        interstitial.LoadAd(AdRequest.Default);
    }

    /// <summary>Also the delayed call "RequestRewardBasedVideo".</summary>
    public void RequestRewardBasedVideo()
    {
        rewardBasedVideo?.LoadAd(AdRequest.Default, ajustes.rewardedVideoUnit);
    }

    /// <summary>Shows the loaded interstitial; with none loaded yet, starts a load and shows nothing.</summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded())
        {
            // A full-screen card over a pig in the middle of its turn would steal the turn's clock
            // and input; it waits for the next break instead.
            if (TurnoEnCurso())
            {
                Debug.Log("interstitial held back: a turn is in progress");
                return;
            }
            interstitial.Show();
        }
        else
        {
            RequestInterstitial();
        }
    }

    /// <summary>Bound to the video button.</summary>
    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
        else Debug.Log("Reward based video ad is not ready yet");
    }

    /// <summary>A battle is on and neither side is out yet.</summary>
    private bool TurnoEnCurso()
    {
        var turnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        return turnos != null && !turnos.endMatch && turnos.players.Count > 0 && turnos.enemigos.Count > 0;
    }

    private void Soltar(IInterstitialAd ad)
    {
        ad.OnAdLoaded -= HandleInterstitialLoaded;
        ad.OnAdFailedToLoad -= HandleInterstitialFailedToLoad;
        ad.OnAdOpening -= HandleInterstitialOpened;
        ad.OnAdClosed -= HandleInterstitialClosed;
        ad.OnAdLeavingApplication -= HandleInterstitialLeftApplication;
        ad.Destroy();
    }

    // ---- interstitial events ----

    /// <summary>An interstitial is ready; it waits for the next break to be shown.</summary>
    public void HandleInterstitialLoaded(object? sender, EventArgs args) { }

    /// <summary>No fill: ask again at once (the layer answers after its own delay).</summary>
    public void HandleInterstitialFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        RequestInterstitial();
    }

    /// <summary>Logs that the interstitial came on screen.</summary>
    public void HandleInterstitialOpened(object? sender, EventArgs args) => Debug.Log("HandleInterstitialOpened event received");

    /// <summary>The next one starts loading as soon as this one is gone.</summary>
    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        RequestInterstitial();
    }

    /// <summary>Logs that the player left the game through the interstitial.</summary>
    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) => Debug.Log("HandleInterstitialLeftApplication event received");

    // ---- rewarded video events ----

    /// <summary>The video is ready; the button's line shows it.</summary>
    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) { }

    /// <summary>No fill: asks for the video again.</summary>
    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        RequestRewardBasedVideo();
    }

    /// <summary>The video came on screen; nothing to do.</summary>
    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) { }

    /// <summary>The video started playing; nothing to do.</summary>
    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) { }

    /// <summary>A closed video is not reloaded: one video per visit to the map.</summary>
    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) { }

    /// <summary>Watched to the end: the reward flag is set and saved, and the button becomes the marker.</summary>
    public void HandleRewardBasedVideoRewarded(object? sender, AdReward args)
    {
        if (saveScript == null) return;
        saveScript.recompensa = true;
        saveScript.Guardar();
        btVideo?.Comprobar();
    }

    /// <summary>The player left the game through the video; nothing to do.</summary>
    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) { }
}
