namespace Brambleton.Game.Ads;

/// <summary>Why a load did not fill.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    /// <summary>The reason the network gave, such as "No fill".</summary>
    public string Message { get; } = message;
}
