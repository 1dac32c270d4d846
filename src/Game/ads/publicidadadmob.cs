#pragma warning disable CS8981 // the component's name is the game's own

using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>A plain interstitial on the test unit, with a label that says whether it had loaded when asked.</summary>
public class publicidadadmob : Component
{
    /// <summary>The interstitial on the test unit.</summary>
    public IInterstitialAd? interstitial;
    /// <summary>Scene-set label.</summary>
    public Text? debug;

    /// <summary>Makes the interstitial, starts its load and starts the advertising layer.</summary>
    public override void Start()
    {
        var sdk = Advertising.For(engine);
        var ajustes = AdSettings.Read(engine);
        interstitial = sdk.CreateInterstitial(ajustes.testInterstitialUnit);
        interstitial.LoadAd(AdRequest.Default);
        sdk.Initialize(ajustes.appId);
    }

    /// <summary>For a control to bind; no game operation calls it.</summary>
    public void showinterstitial()
    {
        if (interstitial == null) return;
        if (interstitial.IsLoaded() && debug != null) debug.text = "yacargue";
        interstitial.Show();
    }
}
