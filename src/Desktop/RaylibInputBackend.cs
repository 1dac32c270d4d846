using System.Numerics;
using System.Text;
using Brambleton.Platform;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>
/// Mouse, wheel, touch and keys from raylib. The host calls <see cref="Poll"/> once per drawn
/// frame; button changes, key presses, wheel turns and typed characters are held until game frames
/// sample them, so nothing is lost on a drawn frame that runs no game frame (a display faster than
/// 60 Hz), and a click that went down and up within one drawn frame reaches the game as two frames.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend, IDisposable
{
    private static readonly (KeyboardKey raylib, KeyCode ours)[] KeyMap =
    [
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Back, KeyCode.Escape),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return),
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Delete, KeyCode.Delete),
        (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Up, KeyCode.UpArrow),
        (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.A, KeyCode.A),
        (KeyboardKey.D, KeyCode.D),
        (KeyboardKey.S, KeyCode.S),
        (KeyboardKey.W, KeyCode.W),
        (KeyboardKey.F3, KeyCode.F3),
        (KeyboardKey.F11, KeyCode.F11),
        (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
        (KeyboardKey.RightAlt, KeyCode.RightAlt),
        (KeyboardKey.LeftShift, KeyCode.LeftShift),
        (KeyboardKey.RightShift, KeyCode.RightShift),
        (KeyboardKey.LeftControl, KeyCode.LeftControl),
        (KeyboardKey.RightControl, KeyCode.RightControl),
        (KeyboardKey.Home, KeyCode.Home),
        (KeyboardKey.End, KeyCode.End),
    ];

    private readonly HashSet<KeyCode> pressedSinceSample = new();
    private readonly HashSet<KeyCode> repeatedSinceSample = new();
    private readonly HashSet<KeyCode> lastDown = new();
    private HashSet<KeyboardKey> polledPresses = new();
    private HashSet<KeyboardKey> earlierPresses = new();
    private readonly StringBuilder typed = new();
    private readonly ButtonFrames buttons = new();
    private Vector2 wheel;
    private readonly bool hooked;

    /// <summary>Call after the window opened.</summary>
    public RaylibInputBackend(Action<string> warn)
    {
        // GLFW's button events come through the hook during raylib's poll, in order. Without it
        // only the polled state below is seen, and a click inside one poll is lost.
        string? why = MouseButtonHook.TryInstall(buttons.Change);
        hooked = why is null;
        if (!hooked && OperatingSystem.IsLinux()) warn($"quick clicks may be lost: {why}");
    }

    public void Dispose()
    {
        if (hooked) MouseButtonHook.Uninstall();
    }

    /// <summary>Reads this drawn frame's events; call once after each present.</summary>
    public void Poll()
    {
        buttons.Change(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        buttons.Change(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        // Turns add up over drawn frames that run no game frame; the next game frame takes them all.
        wheel += Raylib.GetMouseWheelMoveV();
        // raylib's press queue keeps a tap whose press and release fell in one poll, which
        // IsKeyPressed misses.
        (earlierPresses, polledPresses) = (polledPresses, earlierPresses);
        polledPresses.Clear();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            polledPresses.Add(k);
            foreach (var (rk, ours) in KeyMap)
                if (rk == k) pressedSinceSample.Add(ours);
        }
        foreach (var (rk, ours) in KeyMap)
            if (ours is KeyCode.Backspace or KeyCode.Delete && Raylib.IsKeyPressedRepeat(rk))
                repeatedSinceSample.Add(ours);
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp is < 0x20 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF) || cp == 0x7F) continue;
            typed.Append(char.ConvertFromUtf32(cp));
        }
    }

    /// <summary>Went down since the last <see cref="Poll"/> (for the host's own keys: F3, F11, Alt+Enter).</summary>
    public bool WasPressed(KeyboardKey key) => polledPresses.Contains(key);

    /// <summary>Held now, or pressed within the last two polls (a modifier tapped with its key may land one poll early).</summary>
    public bool IsHeld(KeyboardKey key) => Raylib.IsKeyDown(key) || polledPresses.Contains(key) || earlierPresses.Contains(key);

    public void Sample(InputFrame frame)
    {
        int renderW = Raylib.GetRenderWidth(), renderH = Raylib.GetRenderHeight();
        int screenW = Math.Max(1, Raylib.GetScreenWidth()), screenH = Math.Max(1, Raylib.GetScreenHeight());
        // raylib reports the mouse in window units; we use render pixels (they differ on HiDPI).
        var scale = new Vector2((float)renderW / screenW, (float)renderH / screenH);

        frame.pointer = ToBottomLeft(Raylib.GetMousePosition(), scale, renderH);
        buttons.NextFrame();
        frame.primary = buttons.Down(0);
        frame.secondary = buttons.Down(1);

        frame.keysDown.Clear();
        foreach (var (rk, ours) in KeyMap)
            if (Raylib.IsKeyDown(rk)) frame.keysDown.Add(ours);
        // A key that went down and up between two samples still counts for one frame.
        frame.keysDown.UnionWith(pressedSinceSample);
        pressedSinceSample.Clear();
        // Held Backspace/Delete repeat: the key reads up for one frame so the next reads as a new press.
        foreach (var k in repeatedSinceSample)
            if (lastDown.Contains(k)) frame.keysDown.Remove(k);
        repeatedSinceSample.Clear();
        lastDown.Clear();
        lastDown.UnionWith(frame.keysDown);

        frame.typed = typed.Length == 0 ? "" : typed.ToString();
        typed.Clear();
        frame.scroll = wheel;
        wheel = Vector2.Zero;

        frame.touches.Clear();
        // On desktop raylib counts each held mouse button as a touch; only more touches than
        // held buttons are real ones (a touch screen on a platform that reports them).
        int touches = Raylib.GetTouchPointCount();
        int held = (Raylib.IsMouseButtonDown(MouseButton.Left) ? 1 : 0) + (Raylib.IsMouseButtonDown(MouseButton.Right) ? 1 : 0)
            + (Raylib.IsMouseButtonDown(MouseButton.Middle) ? 1 : 0);
        if (touches > held)
            for (int i = 0; i < touches; i++) frame.touches.Add(ToBottomLeft(Raylib.GetTouchPosition(i), scale, renderH));
    }

    private static Vector2 ToBottomLeft(Vector2 windowUnits, Vector2 scale, int renderH)
        => new(windowUnits.X * scale.X, renderH - windowUnits.Y * scale.Y);
}
