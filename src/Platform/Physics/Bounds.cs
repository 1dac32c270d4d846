/*
 * Keeps only centre and size and derives the corners from them on each read; both tests compare x
 * and y alone, so depth never separates anything.
 */
using System.Numerics;

namespace Brambleton.Platform;

/// <summary>An axis-aligned box in world units (a collider's extent; z is the entity's depth, size z 0).</summary>
public readonly struct Bounds
{
    public Vector3 center { get; }
    public Vector3 size { get; }

    /// <summary>
    /// Size is stored unchecked: a negative x or y puts min above max, and Contains then rejects
    /// every point.
    /// </summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }

    public Vector3 extents => size * 0.5f;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public bool Contains(Vector3 p)
    {
        var lo = min;
        var hi = max;
        return p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y;
    }

    public bool Intersects(Bounds o)
    {
        var a0 = min; var a1 = max; var b0 = o.min; var b1 = o.max;
        // Edges count: x ranges 0 to 2 and 2 to 4 meet, provided the y ranges do too.
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y;
    }

    public override string ToString() => $"Bounds(center {center}, size {size})";
}
