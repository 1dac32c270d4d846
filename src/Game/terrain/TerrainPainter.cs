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

    /// <summary>A painter for these pieces with the look's surface and fill tiles.</summary>
    public TerrainPainter(IReadOnlyList<TerrainPiece> pieces, Sprite edge, Sprite fill)
    {
        this.pieces = pieces;
        this.edge = new Sampler(edge);
        this.fill = new Sampler(fill);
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
    public int SurfaceIndex(int column, float depth) => edge.Index(column, depth);

    /// <summary>
    /// RGBA rows, top first, of the square whose bottom-left corner is <paramref name="corner"/>,
    /// <paramref name="units"/> wide, at <paramref name="texels"/> per side; null when nothing shows in it.
    /// </summary>
    public byte[]? Paint(Vector2 corner, float units, int texels)
    {
        var near = pieces.Where(p => p.x1 > corner.X && p.x0 < corner.X + units && p.top + Above > corner.Y && p.bottom < corner.Y + units).ToArray();
        if (near.Length == 0) return null;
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
        if (inside < 0) return null;
        return (inside, (int)MathF.Round(Repeat(corner.X - pieces[inside].x0, 4f) * 1000f));
    }

    /// <summary>A tile's texels, read by distance across from its centre and depth below its surface.</summary>
    private readonly struct Sampler
    {
        public readonly byte[] pixels;
        private readonly int x, y, w, h, stride;
        private readonly float sizeX, sizeY, pivotX, pivotY;

        public Sampler(Sprite s)
        {
            pixels = s.texture.Pixels;
            (x, y, w, h, stride) = (s.rect.x, s.rect.y, s.rect.width, s.rect.height, s.texture.width);
            (sizeX, sizeY, pivotX, pivotY) = (s.size.X, s.size.Y, s.pivot.X, s.pivot.Y);
        }

        public int Column(float u) => x + Math.Clamp((int)((u / sizeX + pivotX) * w), 0, w - 1);

        public int Index(int column, float depth)
        {
            int row = y + Math.Clamp((int)((1 - (pivotY - depth / sizeY)) * h), 0, h - 1);
            return (row * stride + column) * 4;
        }
    }

    private static float Repeat(float v, float period) => v - MathF.Floor(v / period) * period;
}
