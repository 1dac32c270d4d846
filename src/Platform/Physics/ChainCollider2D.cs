using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brambleton.Platform;

/// <summary>
/// Closed loops in the entity's local space, for static ground shaped from a grid: the physics
/// takes their edges as chains, so no outline is ever cut into convex pieces, however ragged. The
/// inside of the loops (by crossings, so a loop within a loop is a hole) is solid for point and
/// circle queries. An edge marked as a seam, where the ground runs on into a neighbouring
/// collider, takes no part in contacts but still bounds the inside. The loops are copied into
/// buffers the collider keeps, so reshaping it allocates nothing of ours once they have grown.
/// </summary>
public sealed class ChainCollider2D : Collider2D
{
    private Vector2[] points = new Vector2[64];
    private bool[] seams = new bool[64];
    private int[] ends = new int[8];
    private int pointCount;

    /// <summary>The loops' points in the body's frame as last built, for the queries.</summary>
    internal AVec[] bodyPoints = new AVec[64];
    internal int builtLoops;

    /// <summary>World bounds of the loops as last built, and the place in the physics' list of chains.</summary>
    internal AABB chainBounds;
    internal int chainIndex = -1;

    /// <summary>The number of loops.</summary>
    public int loopCount { get; private set; }

    /// <summary>Removes every loop.</summary>
    public void ClearLoops()
    {
        loopCount = 0;
        pointCount = 0;
        ShapeChanged();
    }

    /// <summary>
    /// Adds a closed loop (the last point joins the first); one of fewer than three points is ignored.
    /// <paramref name="seamEdges"/>, if given, marks edge k (point k to the next) as a seam.
    /// </summary>
    public void AddLoop(ReadOnlySpan<Vector2> loop, ReadOnlySpan<bool> seamEdges = default)
    {
        if (loop.Length < 3) return;
        if (!seamEdges.IsEmpty && seamEdges.Length != loop.Length) throw new ArgumentException("one flag per edge", nameof(seamEdges));
        if (pointCount + loop.Length > points.Length)
        {
            int size = Math.Max(points.Length * 2, pointCount + loop.Length);
            Array.Resize(ref points, size);
            Array.Resize(ref seams, size);
        }
        if (loopCount == ends.Length) Array.Resize(ref ends, ends.Length * 2);
        loop.CopyTo(points.AsSpan(pointCount));
        if (seamEdges.IsEmpty) seams.AsSpan(pointCount, loop.Length).Clear();
        else seamEdges.CopyTo(seams.AsSpan(pointCount));
        pointCount += loop.Length;
        ends[loopCount++] = pointCount;
        ShapeChanged();
    }

    /// <summary>Loop <paramref name="index"/>'s points, valid until the loops change.</summary>
    public ReadOnlySpan<Vector2> GetLoop(int index) => points.AsSpan(Start(index), ends[Checked(index)] - Start(index));

    /// <summary>Which of loop <paramref name="index"/>'s edges are seams.</summary>
    public ReadOnlySpan<bool> GetSeams(int index) => seams.AsSpan(Start(index), ends[Checked(index)] - Start(index));

    private int Checked(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, loopCount);
        return index;
    }

    private int Start(int index) => Checked(index) == 0 ? 0 : ends[index - 1];

    /// <summary>Where built loop <paramref name="k"/> starts and ends in <see cref="bodyPoints"/>.</summary>
    internal (int start, int end) BuiltLoop(int k) => (k == 0 ? 0 : ends[k - 1], ends[k]);

    internal override void Build(ShapeBuilder b)
    {
        if (bodyPoints.Length < pointCount) bodyPoints = new AVec[points.Length];
        for (int k = 0; k < loopCount; k++)
        {
            var (start, end) = BuiltLoop(k);
            b.ChainLoop(points.AsSpan(start, end - start), seams.AsSpan(start, end - start), offset, bodyPoints.AsSpan(start, end - start));
        }
        builtLoops = loopCount;
    }
}
