using System.Numerics;

namespace Brambleton.Platform;

/// <summary>Input set by a script: what <see cref="state"/> holds is what the next frame samples.</summary>
public sealed class ScriptedInput : IInputBackend
{
    public readonly InputFrame state = new();

    public void Sample(InputFrame frame)
    {
        frame.CopyFrom(state);
        state.typed = ""; // typed characters and wheel turns arrive once
        state.scroll = Vector2.Zero;
    }

    public void MoveTo(Vector2 pixels) => state.pointer = pixels;
}
