namespace Brambleton.Game.Ads;

/// <summary>Why a load did not fill.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
