namespace Brambleton.Platform;

/// <summary>
/// Which triangle lists a backend draws without blending: an opaque texture (or plain colour)
/// under opaque vertex colours looks the same either way, and a software renderer skips reading
/// and mixing every covered pixel. Small lists stay blended: switching costs a flush of the batch.
/// </summary>
public static class Opacity
{
    /// <summary>Bounding box, in pixels, below which a list is not worth drawing apart.</summary>
    public const float MinPixels = 128 * 128;

    public static bool DrawsOpaque(Texture2D? texture, ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length < 3 || texture is not null && !texture.Alpha.opaque) return false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var v in vertices)
        {
            // What the backend turns into an alpha byte of 255.
            if (v.color.a < 254.5f / 255f) return false;
            x0 = MathF.Min(x0, v.position.X); x1 = MathF.Max(x1, v.position.X);
            y0 = MathF.Min(y0, v.position.Y); y1 = MathF.Max(y1, v.position.Y);
        }
        return (x1 - x0) * (y1 - y0) >= MinPixels;
    }
}
