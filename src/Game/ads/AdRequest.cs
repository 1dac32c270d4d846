namespace Brambleton.Game.Ads;

/// <summary>What the game asks of a load. The game always sends the default request: no
/// targeting, no keywords, nothing about the player.</summary>
public sealed class AdRequest
{
    /// <summary>The one request the game sends.</summary>
    public static readonly AdRequest Default = new();

    private AdRequest() { }
}
