namespace Brambleton.Game.Social;

/// <summary>A clipboard inside the process: headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? text { get; private set; }
    public void SetText(string value) => text = value;
}
