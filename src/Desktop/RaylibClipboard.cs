using Brambleton.Game.Social;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>The system clipboard through the window; set on the game thread, where the window lives.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
