using Brambleton.Game.Content.Art;
using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>
/// The adverts the game ships: its own cards about its own modes and a short clip drawn in the
/// game, loaded after a short delay and shown over the game. Nothing leaves the computer.
/// </summary>
public sealed class HouseAdvertising : IAdvertising
{
    internal readonly Engine engine;
    internal readonly AdSettings settings;
    private readonly HouseRewardedVideo video;
    private HouseAdDriver? driver;
    private bool initialised;
    private int nextCard;

    /// <summary>House adverts for this game, timed by the given settings.</summary>
    public HouseAdvertising(Engine engine, AdSettings settings)
    {
        this.engine = engine;
        this.settings = settings;
        video = new HouseRewardedVideo(this);
    }

    /// <summary>Always true: house adverts exist only when adverts are on.</summary>
    public bool enabled => true;

    /// <summary>Logs the application identifier the first time; later calls do nothing.</summary>
    public void Initialize(string appId)
    {
        if (initialised) return;
        initialised = true;
        engine.Log.Info($"house adverts ready (app {appId})");
    }

    /// <summary>A new house interstitial for the given unit, not yet loading.</summary>
    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitial(this, unitId);

    /// <summary>The one house rewarded video.</summary>
    public IRewardedVideoAd RewardBasedVideo => video;

    /// <summary>The clock, made on first use and kept across scene loads.</summary>
    internal HouseAdDriver Driver
    {
        get
        {
            if (driver != null) return driver;
            var e = engine.CreateEntity("HouseAds");
            engine.DontDestroyOnLoad(e);
            using (engine.Construct()) driver = e.AddComponent<HouseAdDriver>();
            return driver;
        }
    }

    /// <summary>
    /// Draws an advert's pictures on the thread pool while it sits loaded, so showing it costs no
    /// frame (a 4K clip backdrop takes tens of milliseconds to draw). A failure here only means
    /// the pictures are drawn at the showing instead.
    /// </summary>
    internal void Warm(params string[] sprites)
    {
        var art = ArtLibrary.ForScreen(Math.Max(360, engine.Screen.height));
        Task.Run(() =>
        {
            try
            {
                foreach (var n in sprites) art.TryGet(n, out _);
            }
            catch (Exception)
            {
                // Drawn again, on the game thread, when the advert shows.
            }
        });
    }

    /// <summary>The next of the game's modes to advertise; they take turns.</summary>
    internal HouseAdCard NextCard() => HouseAdCards.All[nextCard++ % HouseAdCards.All.Count];
}
