namespace Brambleton.Game.Progress;

/// <summary>A save file that exists but does not hold the records the game expects.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
