using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// Which triangle lists a backend draws without blending: an opaque texture (or plain colour)
/// under opaque vertex colours looks the same either way, and a software renderer skips reading
/// and mixing every covered pixel. Small lists stay blended: switching costs a flush of the batch.
/// </summary>
public static class Opacity
{
    /// <summary>Area of the triangles, in pixels, below which a list is not worth drawing apart.</summary>
    public const float MinPixels = 128 * 128;

    public static bool DrawsOpaque(Texture2D? texture, ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length < 3 || texture is not null && !texture.Alpha.opaque) return false;
        float area = 0;
        for (int i = 0; i < vertices.Length; i++)
        {
            // What the backend turns into an alpha byte of 255.
            if (vertices[i].color.a < 254.5f / 255f) return false;
            if (i % 3 != 2) continue;
            Vector2 a = vertices[i - 2].position, b = vertices[i - 1].position, c = vertices[i].position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area >= MinPixels;
    }
}
