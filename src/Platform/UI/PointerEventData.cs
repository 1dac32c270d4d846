using System.Numerics;

namespace Brambleton.Platform;

/// <summary>What a pointer handler is told: where the pointer is and where the press began (pixels, origin bottom left).</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>The entity that took the press (the handler), if any.</summary>
    public Entity? pointerPress { get; internal set; }
    /// <summary>The topmost UI entity under the pointer.</summary>
    public Entity? pointerEnter { get; internal set; }
}
