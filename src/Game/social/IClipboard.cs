namespace Brambleton.Game.Social;

/// <summary>The system clipboard, where a local post ends up for the player to paste anywhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}
