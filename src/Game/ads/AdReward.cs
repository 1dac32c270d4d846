namespace Brambleton.Game.Ads;

/// <summary>What a rewarded video says it earned; the game only cares that it was earned.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
