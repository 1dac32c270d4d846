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

    public HouseAdvertising(Engine engine, AdSettings settings)
    {
        this.engine = engine;
        this.settings = settings;
        video = new HouseRewardedVideo(this);
    }

    public bool enabled => true;

    public void Initialize(string appId)
    {
        if (initialised) return;
        initialised = true;
        engine.Log.Info($"house adverts ready (app {appId})");
    }

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitial(this, unitId);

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

    /// <summary>The next of the game's modes to advertise; they take turns.</summary>
    internal HouseAdCard NextCard() => HouseAdCards.All[nextCard++ % HouseAdCards.All.Count];
}
