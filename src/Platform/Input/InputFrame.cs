using System.Numerics;

namespace Brambleton.Platform;

/// <summary>What a backend read from the devices for one frame.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in pixels, origin bottom left.</summary>
    public Vector2 pointer;
    public bool primary;
    public bool secondary;
    public readonly HashSet<KeyCode> keysDown = new();
    /// <summary>Characters typed this frame, for text fields.</summary>
    public string typed = "";
    /// <summary>Active touches in pixels (origin bottom left); the first one also drives the pointer.</summary>
    public readonly List<Vector2> touches = new();
    /// <summary>
    /// Wheel movement since the last frame, in notches: y positive when turned away from the user,
    /// x positive to the right. A movement, not a state: it belongs to one frame only.
    /// </summary>
    public Vector2 scroll;

    public void CopyFrom(InputFrame other)
    {
        pointer = other.pointer;
        primary = other.primary;
        secondary = other.secondary;
        keysDown.Clear();
        keysDown.UnionWith(other.keysDown);
        typed = other.typed;
        touches.Clear();
        touches.AddRange(other.touches);
        scroll = other.scroll;
    }
}

public interface IInputBackend
{
    /// <summary>Fills <paramref name="frame"/> with the devices' state now.</summary>
    void Sample(InputFrame frame);
}
