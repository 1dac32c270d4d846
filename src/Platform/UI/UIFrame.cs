using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// Where a rect transform sits on screen: its pivot in screen pixels (origin bottom left), the
/// pixels per local unit on each axis, and its size and pivot in local units.
/// </summary>
internal readonly struct UIFrame
{
    public readonly Vector2 pivotScreen;
    public readonly Vector2 scale;
    public readonly Vector2 size;
    public readonly Vector2 pivot;

    public UIFrame(Vector2 pivotScreen, Vector2 scale, Vector2 size, Vector2 pivot)
    {
        this.pivotScreen = pivotScreen;
        this.scale = scale;
        this.size = size;
        this.pivot = pivot;
    }

    /// <summary>Local (pivot at the origin, y up) to screen pixels.</summary>
    public Vector2 ToScreen(Vector2 local) => pivotScreen + scale * local;

    /// <summary>Bottom-left corner in local units.</summary>
    public Vector2 localMin => -pivot * size;

    /// <summary>Screen rect, origin bottom left, with positive width and height.</summary>
    public RectF screenRect
    {
        get
        {
            var a = ToScreen(localMin);
            var b = ToScreen(localMin + size);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }
}
