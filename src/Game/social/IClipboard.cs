namespace Brambleton.Game.Social;

/// <summary>The system clipboard, where a local post ends up for the player to paste anywhere.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard, replacing what was there.</summary>
    void SetText(string text);
}
