using System.Numerics;
using System.Runtime.CompilerServices;
using Brambleton.Game.Content.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Terrain;

/// <summary>
/// The solid ground of a field as a grid of cells, fine enough that the outlines fitted to it
/// look smooth: solid where a ground piece or island stands and no blast has dug. The grid is cut
/// into square chunks so a crater rebuilds only the chunks it touched.
/// </summary>
public sealed class GroundMask
{
    /// <summary>Cells per world unit.</summary>
    public const int CellsPerUnit = 16;

    /// <summary>World units along a chunk's side.</summary>
    public const int ChunkUnits = 2;

    /// <summary>Cells along a chunk's side.</summary>
    public const int ChunkCells = CellsPerUnit * ChunkUnits;

    /// <summary>Outline points closer to the straight line than this (world units) are dropped.</summary>
    public const float SimplifyTolerance = 0.05f;

    /// <summary>World position of the grid's bottom-left corner, on a chunk boundary.</summary>
    public Vector2 origin { get; }
    /// <summary>Cells across the grid.</summary>
    public int width { get; }
    /// <summary>Cells up the grid.</summary>
    public int height { get; }
    /// <summary>Chunks across the grid.</summary>
    public int chunksX => width / ChunkCells;
    /// <summary>Chunks up the grid.</summary>
    public int chunksY => height / ChunkCells;

    private readonly bool[] solid;

    /// <summary>A mask covering every ground piece and island (platforms keep their own blocks).</summary>
    public GroundMask(IReadOnlyList<TerrainPiece> terrain)
    {
        var pieces = terrain.Where(Carvable).ToList();
        if (pieces.Count == 0) throw new ArgumentException("no ground to carve", nameof(terrain));
        float x0 = pieces.Min(p => p.x0), x1 = pieces.Max(p => p.x1);
        float y0 = pieces.Min(p => p.bottom), y1 = pieces.Max(p => p.top);
        int cx0 = (int)MathF.Floor(x0 / ChunkUnits), cx1 = (int)MathF.Ceiling(x1 / ChunkUnits);
        int cy0 = (int)MathF.Floor(y0 / ChunkUnits), cy1 = (int)MathF.Ceiling(y1 / ChunkUnits);
        origin = new Vector2(cx0 * ChunkUnits, cy0 * ChunkUnits);
        width = (cx1 - cx0) * ChunkCells;
        height = (cy1 - cy0) * ChunkCells;
        solid = new bool[width * height];
        touched = new bool[regionsX * regionsY];
        for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
            {
                var c = CellCentre(i, j);
                foreach (var p in pieces)
                    if (c.X >= p.x0 && c.X <= p.x1 && c.Y <= p.top && c.Y >= p.bottom)
                    {
                        solid[j * width + i] = true;
                        break;
                    }
            }
    }

    /// <summary>Ground and islands are carved; a platform stays a ledge.</summary>
    public static bool Carvable(TerrainPiece p) => p.kind != TerrainKind.Platform;

    /// <summary>World position of a cell's centre.</summary>
    public Vector2 CellCentre(int i, int j) => origin + new Vector2((i + 0.5f) / CellsPerUnit, (j + 0.5f) / CellsPerUnit);

    /// <summary>Whether a cell is solid; false outside the grid.</summary>
    public bool this[int i, int j] => i >= 0 && j >= 0 && i < width && j < height && solid[j * width + i];

    /// <summary>Whether the ground is solid at a world point.</summary>
    public bool SolidAt(Vector2 world)
    {
        var g = (world - origin) * CellsPerUnit;
        return this[(int)MathF.Floor(g.X), (int)MathF.Floor(g.Y)];
    }

    /// <summary>
    /// Clears every cell whose centre lies within <paramref name="radius"/> of <paramref name="centre"/>;
    /// returns the regions (x, y) whose outline changed (the list is reused by the next carve).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public IReadOnlyList<(int x, int y)> Carve(Vector2 centre, float radius)
    {
        changed.Clear();
        if (radius <= 0) return changed;
        var g = (centre - origin) * CellsPerUnit;
        float rc = radius * CellsPerUnit;
        int i0 = Math.Max(0, (int)MathF.Floor(g.X - rc)), i1 = Math.Min(width - 1, (int)MathF.Ceiling(g.X + rc));
        int j0 = Math.Max(0, (int)MathF.Floor(g.Y - rc)), j1 = Math.Min(height - 1, (int)MathF.Ceiling(g.Y + rc));
        for (int j = j0; j <= j1; j++)
        {
            float dy = j + 0.5f - g.Y;
            float reach = rc * rc - dy * dy;
            if (reach < 0) continue;
            // The row's cells within the disc, found at once rather than cell by cell.
            float half = MathF.Sqrt(reach);
            int a = Math.Max(i0, (int)MathF.Ceiling(g.X - half - 0.5f)), b = Math.Min(i1, (int)MathF.Floor(g.X + half - 0.5f));
            for (int i = a; i <= b; i++)
            {
                int k = j * width + i;
                if (!solid[k]) continue;
                solid[k] = false;
                // Outlines read only every OutlineStride-th cell: clearing another changes no outline.
                if (i % OutlineStride != 0 || j % OutlineStride != 0) continue;
                int rx = i / RegionCells, ry = j / RegionCells;
                Touch(rx, ry);
                // A region's outline reads one sample past its right and top edge: the neighbour's first.
                bool left = i % RegionCells == 0 && rx > 0, below = j % RegionCells == 0 && ry > 0;
                if (left) Touch(rx - 1, ry);
                if (below) Touch(rx, ry - 1);
                if (left && below) Touch(rx - 1, ry - 1);
            }
        }
        foreach (var c in changed) touched[c.y * regionsX + c.x] = false;
        return changed;
    }

    private readonly List<(int x, int y)> changed = new();
    private readonly bool[] touched;

    private void Touch(int rx, int ry)
    {
        if (touched[ry * regionsX + rx]) return;
        touched[ry * regionsX + rx] = true;
        changed.Add((rx, ry));
    }

    /// <summary>Whether every sample a chunk's outlines read is solid.</summary>
    public bool AllSolid(int cx, int cy) => Coverage(cx * ChunkCells, cy * ChunkCells, ChunkCells / OutlineStride, ChunkCells / OutlineStride).all;

    /// <summary>The square a wholly solid chunk's outlines make together, relative to <paramref name="relativeTo"/>.</summary>
    public Vector2[] ChunkSquare(int cx, int cy, Vector2 relativeTo)
    {
        var low = CellCentre(cx * ChunkCells, cy * ChunkCells) - relativeTo;
        float side = ChunkUnits;
        return [low, low + new Vector2(side, 0), low + new Vector2(side, side), low + new Vector2(0, side)];
    }

    /// <summary>Which sides of a whole chunk's square (bottom, right, top, left) meet ground of another chunk: all but the field's left and bottom edges.</summary>
    public bool[] ChunkSeams(int cx, int cy) => [cy > 0, true, true, cx > 0];

    /// <summary>Whether a region has any solid sample (its outline's reach included).</summary>
    public bool AnySolid(int rx, int ry) => Coverage(rx * RegionCells, ry * RegionCells, MaxRegion, MaxRegion).any;

    /// <summary>
    /// Puts the closed outlines of a region's solid ground on <paramref name="into"/> (its loops
    /// replaced), in world units relative to <paramref name="relativeTo"/>: marching squares over
    /// the samples, simplified. Neighbouring regions share their border samples and each closes
    /// its outlines along its own border, so their outlines meet without a gap or an overlap.
    /// </summary>
    public void OutlineRegion(int rx, int ry, Vector2 relativeTo, ChainCollider2D into)
    {
        into.ClearLoops();
        Outlines(rx * RegionCells, ry * RegionCells, MaxRegion, MaxRegion, relativeTo, into);
    }

    /// <summary>Cells along a region's side: each region has its own collider, so a crater rebuilds only the ones it changed.</summary>
    public const int RegionCells = OutlineStride * MaxRegion;

    /// <summary>Regions across the grid.</summary>
    public int regionsX => width / RegionCells;
    /// <summary>Regions up the grid.</summary>
    public int regionsY => height / RegionCells;

    /// <summary>Regions along a chunk's side.</summary>
    public const int RegionsPerChunk = ChunkCells / RegionCells;

    /// <summary>
    /// Cells between the samples the outlines are fitted to: the colliders need less detail than
    /// the picture (which follows the discs themselves), and a quarter of the samples rebuilds four times quicker.
    /// </summary>
    public const int OutlineStride = 2;

    /// <summary>The sample (a, b) of the region whose first sample is cell (i0, j0).</summary>
    private bool At(int i0, int j0, int a, int b) => this[i0 + a * OutlineStride, j0 + b * OutlineStride];

    /// <summary>Outlines of the samples from cell (i0, j0) over w × h spans (w + 1 by h + 1 samples).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Outlines(int i0, int j0, int w, int h, Vector2 relativeTo, ChainCollider2D into)
    {
        var low = CellCentre(i0, j0) - relativeTo;
        float cell = (float)OutlineStride / CellsPerUnit;
        var (anySolid, allSolid) = Coverage(i0, j0, w, h);
        if (!anySolid) return;
        if (allSolid)
        {
            // Untouched ground deep down: its outline is the region's own square.
            into.AddLoop([low, low + new Vector2(w * cell, 0), low + new Vector2(w * cell, h * cell), low + new Vector2(0, h * cell)], [j0 > 0, true, true, i0 > 0]);
            return;
        }
        // A loop's inside is its ground: a region that encloses a hole is split until none does.
        if (Math.Max(w, h) > 2 && EnclosesHole(i0, j0, w, h))
        {
            if (w >= h)
            {
                Outlines(i0, j0, w / 2, h, relativeTo, into);
                Outlines(i0 + w / 2 * OutlineStride, j0, w - w / 2, h, relativeTo, into);
            }
            else
            {
                Outlines(i0, j0, w, h / 2, relativeTo, into);
                Outlines(i0, j0 + h / 2 * OutlineStride, w, h - h / 2, relativeTo, into);
            }
            return;
        }
        march.Trace(this, i0, j0, w, h);
        for (int k = 0; k < march.loopCount; k++)
        {
            var loop = march.Loop(k);
            if (loop.Length < 3 || MathF.Abs(MarchingLoops.Area(loop)) < 0.25f) continue;
            if (seams.Length < loop.Length) seams = new bool[loop.Length * 2];
            for (int n = 0; n < loop.Length; n++)
            {
                // Along the block's border the ground runs on into the neighbour, whose own outline
                // has the surface there: only the field's left and bottom edges have no neighbour.
                var a = loop[n];
                var b = loop[(n + 1) % loop.Length];
                seams[n] = (a.X == 0 && b.X == 0 && i0 > 0) || (a.Y == 0 && b.Y == 0 && j0 > 0) || (a.X == w && b.X == w) || (a.Y == h && b.Y == h);
            }
            for (int n = 0; n < loop.Length; n++) loop[n] = low + loop[n] * cell;
            into.AddLoop(loop, seams.AsSpan(0, loop.Length));
        }
    }

    /// <summary>Runs a crater's outlining once on nothing, so its code is compiled before the first crater.</summary>
    internal void Warm()
    {
        Carve(origin - new Vector2(100, 100), 1f);
        EnclosesHole(0, 0, MaxRegion, MaxRegion);
        march.Trace(this, 0, 0, MaxRegion, MaxRegion);
    }

    private bool[] seams = new bool[64];

    private readonly MarchingLoops march = new(MaxRegion, SimplifyTolerance * CellsPerUnit / OutlineStride);

    /// <summary>The outline sample (a, b) of the block whose first sample is cell (i0, j0), for the outliner.</summary>
    internal bool Sample(int i0, int j0, int a, int b) => At(i0, j0, a, b);

    /// <summary>
    /// Samples along a region's side. Marching squares and the physics' cutting of an outline into
    /// convex pieces both cost far more than linearly in size, so the ground is outlined in small regions.
    /// </summary>
    public const int MaxRegion = 8;

    /// <summary>Whether any and whether all of the region's samples are solid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (bool any, bool all) Coverage(int i0, int j0, int w, int h)
    {
        bool any = false, all = true;
        for (int b = 0; b <= h; b++)
            for (int a = 0; a <= w; a++)
            {
                bool s = At(i0, j0, a, b);
                any |= s;
                all &= s;
                if (any && !all) return (true, false);
            }
        return (any, all);
    }

    private bool[] holeSeen = [];
    private readonly Stack<int> holeStack = new();

    /// <summary>Whether some empty cells in the region are walled in by solid ones (touch no border).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool EnclosesHole(int i0, int j0, int w, int h)
    {
        int cw = w + 1, ch = h + 1;
        var seen = holeSeen.Length >= cw * ch ? holeSeen : holeSeen = new bool[cw * ch];
        Array.Clear(seen, 0, cw * ch);
        var stack = holeStack;
        stack.Clear();
        for (int a = 0; a < cw; a++)
            for (int b = 0; b < ch; b++)
                if ((a == 0 || b == 0 || a == cw - 1 || b == ch - 1) && !At(i0, j0, a, b) && !seen[b * cw + a])
                {
                    seen[b * cw + a] = true;
                    stack.Push(b * cw + a);
                }
        while (stack.Count > 0)
        {
            int k = stack.Pop(), a = k % cw, b = k / cw;
            Span<(int, int)> next = [(a - 1, b), (a + 1, b), (a, b - 1), (a, b + 1)];
            foreach (var (na, nb) in next)
            {
                if (na < 0 || nb < 0 || na >= cw || nb >= ch || seen[nb * cw + na] || At(i0, j0, na, nb)) continue;
                seen[nb * cw + na] = true;
                stack.Push(nb * cw + na);
            }
        }
        for (int a = 0; a < cw; a++)
            for (int b = 0; b < ch; b++)
                if (!seen[b * cw + a] && !At(i0, j0, a, b)) return true;
        return false;
    }
}
