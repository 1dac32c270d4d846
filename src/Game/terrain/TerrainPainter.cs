using System.Numerics;
using Brambleton.Game.Content.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Terrain;

/// <summary>
/// Paints a square of the field from the terrain look's own tiles: the surface tile (its grass,
/// sand or snow band and what grows above it) along the top of each piece, the fill tile below,
/// both repeating every four units as the solid blocks lay them.
/// </summary>
public sealed class TerrainPainter
{
    /// <summary>How far the surface tile's tufts rise above the surface.</summary>
    private const float Above = 0.3f;

    /// <summary>Depth at which the fill rows start below the surface tile.</summary>
    private const float Row = 1.96f;

    /// <summary>Depth of the surface tile's band (grass, sand or snow) with the ink line under its wavy edge.</summary>
    public const float BandDepth = 0.66f;

    private readonly IReadOnlyList<TerrainPiece> pieces;
    private readonly Sampler edge;
    private readonly Sampler fill;
    private readonly IReadOnlyList<Wall> walls;

    /// <summary>
    /// A painter for these pieces with the look's surface and fill tiles; given the field's whole
    /// terrain, it paints the far wall of each ditch behind the ground too.
    /// </summary>
    public TerrainPainter(IReadOnlyList<TerrainPiece> pieces, Sprite edge, Sprite fill, IReadOnlyList<TerrainPiece>? terrain = null)
    {
        this.pieces = pieces;
        this.edge = new Sampler(edge);
        this.fill = new Sampler(fill);
        walls = terrain == null ? [] : Walls(terrain, fill);
    }

    /// <summary>The shade of a ditch's far wall: in shadow under the rims.</summary>
    public static readonly (float r, float g, float b) WallShade = (0.6f, 0.56f, 0.56f);

    /// <summary>
    /// A ditch's far wall: the fill tile, stretched to whole tiles across the ditch and squeezed to
    /// whole rows from the lower rim down to the ditch's floor, as the solid ground's scenery lays it.
    /// </summary>
    public readonly record struct Wall(float x0, float x1, float bottom, float top, int tiles, int rows);

    /// <summary>The ditches' far walls: a ground piece meeting higher ground on both sides, up to the lower rim.</summary>
    public static IReadOnlyList<Wall> Walls(IReadOnlyList<TerrainPiece> terrain, Sprite fill)
    {
        var found = new List<Wall>();
        for (int i = 1; i + 1 < terrain.Count; i++)
        {
            var (l, p, r) = (terrain[i - 1], terrain[i], terrain[i + 1]);
            if (p.kind != TerrainKind.Ground || l.kind != TerrainKind.Ground || r.kind != TerrainKind.Ground) continue;
            if (MathF.Abs(l.x1 - p.x0) > 0.01f || MathF.Abs(p.x1 - r.x0) > 0.01f) continue;
            float rim = MathF.Min(l.top, r.top);
            if (rim <= p.top) continue;
            int tiles = Math.Max(1, (int)MathF.Round((p.x1 - p.x0) / 4f));
            int rows = Math.Max(1, (int)MathF.Ceiling((rim - p.top) / fill.size.Y));
            found.Add(new Wall(p.x0, p.x1, p.top, rim, tiles, rows));
        }
        return found;
    }

    /// <summary>The wall's texel at a world point behind the ground, shaded; alpha 0 where no wall is.</summary>
    private (byte r, byte g, byte b, byte a) WallAt(float wx, float wy)
    {
        foreach (var w in walls)
        {
            if (wx < w.x0 || wx > w.x1 || wy < w.bottom || wy > w.top) continue;
            float tileW = (w.x1 - w.x0) / w.tiles, squeeze = (w.top - w.bottom) / (w.rows * fill.sizeY);
            int t = Math.Clamp((int)MathF.Floor((wx - w.x0) / tileW), 0, w.tiles - 1);
            float u = (wx - (w.x0 + tileW * (t + 0.5f))) / (tileW / fill.sizeX);
            float down = (w.top - wy) / squeeze;
            int k = Math.Clamp((int)MathF.Floor(down / fill.sizeY), 0, w.rows - 1);
            int src = fill.Index(fill.Column(u), down - k * fill.sizeY);
            var px = fill.pixels;
            return ((byte)(px[src] * WallShade.r + 0.5f), (byte)(px[src + 1] * WallShade.g + 0.5f), (byte)(px[src + 2] * WallShade.b + 0.5f), px[src + 3]);
        }
        return default;
    }

    private bool NearWall(Vector2 corner, float units)
    {
        foreach (var w in walls)
            if (w.x1 > corner.X && w.x0 < corner.X + units && w.top > corner.Y && w.bottom < corner.Y + units) return true;
        return false;
    }

    /// <summary>The surface tile's texels, RGBA.</summary>
    public byte[] surfacePixels => edge.pixels;

    /// <summary>The surface tile's column at world x, as the piece under it lays the tile; -1 where no piece is.</summary>
    public int SurfaceColumn(float wx)
    {
        for (int n = 0; n < pieces.Count; n++)
        {
            var p = pieces[n];
            if (wx >= p.x0 && wx <= p.x1) return edge.Column(Repeat(wx - p.x0, 4f) - 2f);
        }
        return -1;
    }

    /// <summary>Where in <see cref="surfacePixels"/> the surface tile's <paramref name="column"/> is, <paramref name="depth"/> below its surface line.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public int SurfaceIndex(int column, float depth) => edge.Index(column, depth);

    /// <summary>
    /// RGBA rows, top first, of the square whose bottom-left corner is <paramref name="corner"/>,
    /// <paramref name="units"/> wide, at <paramref name="texels"/> per side; null when nothing shows in it.
    /// </summary>
    public byte[]? Paint(Vector2 corner, float units, int texels)
    {
        var near = pieces.Where(p => p.x1 > corner.X && p.x0 < corner.X + units && p.top + Above > corner.Y && p.bottom < corner.Y + units).ToArray();
        bool wall = NearWall(corner, units);
        if (near.Length == 0 && !wall) return null;
        var px = new byte[texels * texels * 4];
        float step = units / texels;
        bool any = false;
        var (e, f) = (edge, fill);
        for (int tx = 0; tx < texels; tx++)
        {
            float wx = corner.X + (tx + 0.5f) * step;
            for (int n = 0; n < near.Length; n++)
            {
                var p = near[n];
                if (wx < p.x0 || wx > p.x1) continue;
                float u = Repeat(wx - p.x0, 4f) - 2f;
                int ex = e.Column(u), fx = f.Column(u);
                for (int ty = 0; ty < texels; ty++)
                {
                    int k = ((texels - 1 - ty) * texels + tx) * 4;
                    // An earlier piece already painted this texel.
                    if (px[k + 3] != 0) continue;
                    float wy = corner.Y + (ty + 0.5f) * step;
                    if (wy > p.top + Above || wy < p.bottom) continue;
                    float depth = p.top - wy;
                    int src = depth < Row ? e.Index(ex, depth) : f.Index(fx, Repeat(depth - Row, Row));
                    var t = depth < Row ? e.pixels : f.pixels;
                    // Above the surface only the tile's own tufts show.
                    if (depth < 0 && t[src + 3] == 0) continue;
                    (px[k], px[k + 1], px[k + 2], px[k + 3]) = (t[src], t[src + 1], t[src + 2], depth >= 0 ? (byte)255 : t[src + 3]);
                    any = true;
                }
            }
        }
        if (wall)
            for (int ty = 0; ty < texels; ty++)
                for (int tx = 0; tx < texels; tx++)
                {
                    int k = ((texels - 1 - ty) * texels + tx) * 4;
                    if (px[k + 3] == 255) continue;
                    var (r, g, b, a) = WallAt(corner.X + (tx + 0.5f) * step, corner.Y + (ty + 0.5f) * step);
                    if (a == 0) continue;
                    // Behind the ground: the grass's tufts stand in front of it.
                    float over = px[k + 3] / 255f, under = a / 255f, alpha = over + under * (1 - over);
                    px[k] = (byte)((px[k] * over + r * under * (1 - over)) / alpha + 0.5f);
                    px[k + 1] = (byte)((px[k + 1] * over + g * under * (1 - over)) / alpha + 0.5f);
                    px[k + 2] = (byte)((px[k + 2] * over + b * under * (1 - over)) / alpha + 0.5f);
                    px[k + 3] = (byte)(alpha * 255f + 0.5f);
                    any = true;
                }
        return any ? px : null;
    }

    /// <summary>
    /// For a square wholly inside one piece's fill (below its surface tile, above its underside, no
    /// other piece near): that piece and where the square starts along the fill's four-unit repeat.
    /// Squares of one row with the same key are painted alike; null for any other square.
    /// </summary>
    public (int piece, int phase)? FillKey(Vector2 corner, float units)
    {
        int inside = -1;
        for (int n = 0; n < pieces.Count; n++)
        {
            var p = pieces[n];
            if (!(p.x1 > corner.X && p.x0 < corner.X + units && p.top + Above > corner.Y && p.bottom < corner.Y + units)) continue;
            if (inside >= 0) return null;
            if (corner.X < p.x0 || corner.X + units > p.x1 || corner.Y < p.bottom || corner.Y + units > p.top - Row) return null;
            inside = n;
        }
        if (inside < 0 || NearWall(corner, units)) return null;
        return (inside, (int)MathF.Round(Repeat(corner.X - pieces[inside].x0, 4f) * 1000f));
    }

    /// <summary>A tile's texels, read by distance across from its centre and depth below its surface.</summary>
    private readonly struct Sampler
    {
        public readonly byte[] pixels;
        private readonly int x, y, w, h, stride;
        public readonly float sizeX, sizeY;
        private readonly float pivotX, pivotY;

        public Sampler(Sprite s)
        {
            pixels = s.texture.Pixels;
            (x, y, w, h, stride) = (s.rect.x, s.rect.y, s.rect.width, s.rect.height, s.texture.width);
            (sizeX, sizeY, pivotX, pivotY) = (s.size.X, s.size.Y, s.pivot.X, s.pivot.Y);
        }

        public int Column(float u) => x + Math.Clamp((int)((u / sizeX + pivotX) * w), 0, w - 1);

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public int Index(int column, float depth)
        {
            int row = y + Math.Clamp((int)((1 - (pivotY - depth / sizeY)) * h), 0, h - 1);
            return (row * stride + column) * 4;
        }
    }

    private static float Repeat(float v, float period) => v - MathF.Floor(v / period) * period;
}
