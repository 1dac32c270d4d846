namespace Brambleton.Platform;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum KeyCode
{
    None = 0,
    Escape, Return, Backspace, Delete, Tab, Space,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    A, D, S, W,
    F3, F11, LeftAlt, RightAlt, LeftShift, RightShift, LeftControl, RightControl,
    Home, End,
}
