using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brambleton.Game.Terrain;

/// <summary>
/// Marching squares over a block of a <see cref="GroundMask"/>'s outline samples: closed loops
/// round the solid samples, through the midpoints between a solid and an open one, each closed
/// along the block's border where the ground runs on past it, then simplified. Loops go
/// counter-clockwise round ground. Every buffer is kept for the next block, so outlining allocates nothing.
/// </summary>
internal sealed class MarchingLoops
{
    // Cell edges: 0 bottom, 1 right, 2 top, 3 left. Per case (corner bits: 1 bottom-left,
    // 2 bottom-right, 4 top-right, 8 top-left), the edges each piece of outline enters and
    // leaves by, ground on its left; two opposite corners alone stay apart.
    private static readonly sbyte[][] Pieces =
    [
        [], [0, 3], [1, 0], [1, 3], [2, 1], [0, 3, 2, 1], [2, 0], [2, 3],
        [3, 2], [0, 2], [1, 0, 3, 2], [1, 2], [3, 1], [0, 1], [3, 0], [],
    ];

    private readonly float tolerance;
    private readonly bool[] samples;
    private readonly int[] next;
    private Vector2[] points;
    private readonly int[] ends;
    private readonly bool[] keep;
    private readonly int[] spans;
    private int stride, rows, count;

    /// <summary>Loops found by the last <see cref="Trace"/>.</summary>
    public int loopCount { get; private set; }

    /// <param name="maxSpans">The most spans along a block's side.</param>
    /// <param name="tolerance">Points nearer than this (in samples) to the line through their neighbours are dropped.</param>
    public MarchingLoops(int maxSpans, float tolerance)
    {
        this.tolerance = tolerance;
        int n = maxSpans + 3;
        samples = new bool[n * n];
        next = new int[2 * n * n];
        points = new Vector2[2 * n * n];
        ends = new int[n * n];
        keep = new bool[2 * n * n];
        spans = new int[4 * n * n];
    }

    /// <summary>Loop <paramref name="k"/>, in sample units from the block's first sample; it may be rewritten in place.</summary>
    public Span<Vector2> Loop(int k)
    {
        int start = k == 0 ? 0 : ends[k - 1];
        return points.AsSpan(start, ends[k] - start);
    }

    /// <summary>Outlines the samples from cell (i0, j0) of <paramref name="mask"/> over w × h spans.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Trace(GroundMask mask, int i0, int j0, int w, int h)
    {
        // One ring of open samples round the block, so every outline closes.
        stride = w + 3;
        rows = h + 3;
        for (int q = 0; q < rows; q++)
            for (int p = 0; p < stride; p++)
                samples[q * stride + p] = p >= 1 && q >= 1 && p <= w + 1 && q <= h + 1 && mask.Sample(i0, j0, p - 1, q - 1);
        int edges = 2 * stride * rows;
        Array.Fill(next, -1, 0, edges);
        for (int q = 0; q < rows - 1; q++)
            for (int p = 0; p < stride - 1; p++)
            {
                int c = (S(p, q) ? 1 : 0) | (S(p + 1, q) ? 2 : 0) | (S(p + 1, q + 1) ? 4 : 0) | (S(p, q + 1) ? 8 : 0);
                var piece = Pieces[c];
                for (int k = 0; k < piece.Length; k += 2) next[Edge(p, q, piece[k])] = Edge(p, q, piece[k + 1]);
            }
        count = 0;
        loopCount = 0;
        for (int e = 0; e < edges; e++)
        {
            if (next[e] < 0) continue;
            int start = count;
            for (int at = e; next[at] >= 0;)
            {
                var pt = Point(at, w, h);
                // Points clamped onto the border can meet.
                if (count == start || points[count - 1] != pt) points[count++] = pt;
                int to = next[at];
                next[at] = -1;
                at = to;
            }
            while (count - start > 1 && points[count - 1] == points[start]) count--;
            count = start + Simplify(start, count - start);
            if (count - start < 3)
            {
                count = start;
                continue;
            }
            ends[loopCount++] = count;
        }
    }

    private bool S(int p, int q) => samples[q * stride + p];

    /// <summary>The id of side <paramref name="side"/> of cell (p, q): horizontal edges first, then vertical ones.</summary>
    private int Edge(int p, int q, int side) => side switch
    {
        0 => q * stride + p,
        2 => (q + 1) * stride + p,
        3 => stride * rows + q * stride + p,
        _ => stride * rows + q * stride + p + 1,
    };

    /// <summary>The midpoint of an edge in sample units, kept within the block.</summary>
    private Vector2 Point(int edge, int w, int h)
    {
        int plane = stride * rows;
        bool vertical = edge >= plane;
        int k = vertical ? edge - plane : edge, p = k % stride, q = k / stride;
        float x = vertical ? p - 1 : p - 0.5f, y = vertical ? q - 0.5f : q - 1;
        return new Vector2(Math.Clamp(x, 0, w), Math.Clamp(y, 0, h));
    }

    /// <summary>Drops the points of a loop that lie on the line through their neighbours (Douglas–Peucker); returns the new count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Simplify(int start, int n)
    {
        if (n <= 3) return n;
        var loop = points.AsSpan(start, n);
        // Split the loop at its first point and the point farthest from it, and simplify both halves.
        int far = 0;
        float best = -1;
        for (int i = 1; i < n; i++)
        {
            float d = Vector2.DistanceSquared(loop[0], loop[i]);
            if (d > best) (best, far) = (d, i);
        }
        Array.Clear(keep, 0, n);
        keep[0] = keep[far] = true;
        int top = 0;
        spans[top++] = 0;
        spans[top++] = far;
        spans[top++] = far;
        spans[top++] = n;
        while (top > 0)
        {
            int b = spans[--top], a = spans[--top];
            if (b - a < 2) continue;
            var pa = loop[a];
            var pb = loop[b % n];
            int worst = -1;
            float most = tolerance;
            for (int i = a + 1; i < b; i++)
            {
                float d = Distance(loop[i], pa, pb);
                if (d > most) (most, worst) = (d, i);
            }
            if (worst < 0) continue;
            keep[worst] = true;
            spans[top++] = a;
            spans[top++] = worst;
            spans[top++] = worst;
            spans[top++] = b;
        }
        int m = 0;
        for (int i = 0; i < n; i++)
            if (keep[i]) loop[m++] = loop[i];
        return m;
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float len2 = e.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, e) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + e * t);
    }

    /// <summary>Signed area of a loop (positive counter-clockwise).</summary>
    public static float Area(ReadOnlySpan<Vector2> loop)
    {
        float a = 0;
        for (int i = 0, j = loop.Length - 1; i < loop.Length; j = i++) a += loop[j].X * loop[i].Y - loop[i].X * loop[j].Y;
        return a * 0.5f;
    }
}
