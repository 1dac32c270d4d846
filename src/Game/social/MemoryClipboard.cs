namespace Brambleton.Game.Social;

/// <summary>A clipboard inside the process: headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    /// <summary>The last text put on the clipboard; null before any.</summary>
    public string? text { get; private set; }
    /// <summary>Keeps the text, replacing the last one.</summary>
    public void SetText(string value) => text = value;
}
