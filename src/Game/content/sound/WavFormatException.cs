namespace Brambleton.Game.Content.Sound;

/// <summary>A WAV file that cannot be read; the message says what is wrong with it.</summary>
public sealed class WavFormatException : FormatException
{
    public WavFormatException(string message) : base(message) { }
}
