namespace Brambleton.Game.Progress;

/// <summary>A save file that exists but does not hold the records the game expects.</summary>
public sealed class SaveFormatException : Exception
{
    /// <summary>A fault that <paramref name="message"/> describes.</summary>
    public SaveFormatException(string message)
        : base(message)
    {
    }

    /// <summary>A fault that <paramref name="message"/> describes, found through <paramref name="inner"/>.</summary>
    public SaveFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
