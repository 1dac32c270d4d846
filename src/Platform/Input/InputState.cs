using System.Numerics;

namespace Brambleton.Platform;

/// <summary>Pointer and keys as the game reads them; "down" and "up" last exactly one frame.</summary>
public sealed class InputState
{
    private readonly InputFrame current = new();
    private readonly InputFrame previous = new();

    /// <summary>Pointer in pixels, origin bottom left (z is 0).</summary>
    public Vector3 mousePosition => new(current.pointer.X, current.pointer.Y, 0);
    public Vector2 pointer => current.pointer;
    public string inputString => current.typed;
    public int touchCount => current.touches.Count;
    public Vector2 GetTouch(int index) => current.touches[index];
    /// <summary>The device has a touch screen (set once by the engine from its options).</summary>
    public bool touchSupported { get; internal set; }
    /// <summary>Wheel notches turned this frame (y away from the user positive); zero on frames with none.</summary>
    public Vector2 mouseScrollDelta => current.scroll;

    /// <summary>0 primary (left mouse, first touch), 1 secondary (right mouse).</summary>
    public bool GetMouseButton(int button) => Button(current, button);
    public bool GetMouseButtonDown(int button) => Button(current, button) && !Button(previous, button);
    public bool GetMouseButtonUp(int button) => !Button(current, button) && Button(previous, button);

    public bool GetKey(KeyCode key) => current.keysDown.Contains(key);
    public bool GetKeyDown(KeyCode key) => current.keysDown.Contains(key) && !previous.keysDown.Contains(key);
    /// <summary>Some key went down this frame.</summary>
    public bool anyKeyDown
    {
        get
        {
            foreach (var k in current.keysDown) if (!previous.keysDown.Contains(k)) return true;
            return false;
        }
    }
    public bool GetKeyUp(KeyCode key) => !current.keysDown.Contains(key) && previous.keysDown.Contains(key);

    private static bool Button(InputFrame f, int b) => b switch { 0 => f.primary, 1 => f.secondary, _ => false };

    internal void Advance(InputFrame sampled)
    {
        previous.CopyFrom(current);
        current.CopyFrom(sampled);
        if (current.touches.Count > 0)
        {
            current.pointer = current.touches[0];
            current.primary = true;
        }
    }
}
