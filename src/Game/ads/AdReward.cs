namespace Brambleton.Game.Ads;

/// <summary>What a rewarded video says it earned; the game only cares that it was earned.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    /// <summary>The kind of reward the video names (the house video says "gift").</summary>
    public string Type { get; } = type;
    /// <summary>How much of it was earned; the game ignores it.</summary>
    public double Amount { get; } = amount;
}
