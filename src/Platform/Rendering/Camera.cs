using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// An orthographic camera: <see cref="orthographicSize"/> is half the visible height in world
/// units; the aspect follows the screen. Screen points are pixels with the origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public Color backgroundColor = Color.FromHex(0x87CEEB);
    public int depth;

    public float aspect => (float)Screen.width / Math.Max(1, Screen.height);
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;

    /// <summary>Half the visible width in world units.</summary>
    public float halfWidth => orthographicSize * aspect;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = transform.position;
        float x = p.X + (screen.X / Screen.width - 0.5f) * 2f * halfWidth;
        float y = p.Y + (screen.Y / Screen.height - 0.5f) * 2f * orthographicSize;
        return new Vector3(x, y, p.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        float x = ((world.X - p.X) / (2f * halfWidth) + 0.5f) * Screen.width;
        float y = ((world.Y - p.Y) / (2f * orthographicSize) + 0.5f) * Screen.height;
        return new Vector3(x, y, world.Z - p.Z);
    }

    /// <summary>0..1 across the view, origin bottom left.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.width, s.Y / Screen.height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
        => ScreenToWorldPoint(new Vector3(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z));

    internal override void PlatformEnable() => engine.Rendering.cameras.Add(this);
    internal override void PlatformDisable() => engine.Rendering.cameras.Remove(this);
}
