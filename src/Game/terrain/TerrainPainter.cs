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

    private readonly IReadOnlyList<TerrainPiece> pieces;
    private readonly Sprite edge;
    private readonly Sprite fill;

    public TerrainPainter(IReadOnlyList<TerrainPiece> pieces, Sprite edge, Sprite fill)
    {
        this.pieces = pieces;
        this.edge = edge;
        this.fill = fill;
    }

    /// <summary>
    /// RGBA rows, top first, of the square whose bottom-left corner is <paramref name="corner"/>,
    /// <paramref name="units"/> wide, at <paramref name="texels"/> per side; null when nothing shows in it.
    /// </summary>
    public byte[]? Paint(Vector2 corner, float units, int texels)
    {
        var near = pieces.Where(p => p.x1 > corner.X && p.x0 < corner.X + units && p.top + Above > corner.Y && p.bottom < corner.Y + units).ToList();
        if (near.Count == 0) return null;
        var px = new byte[texels * texels * 4];
        float step = units / texels;
        bool any = false;
        for (int ty = 0; ty < texels; ty++)
        {
            float wy = corner.Y + (ty + 0.5f) * step;
            int row = texels - 1 - ty;
            for (int tx = 0; tx < texels; tx++)
            {
                float wx = corner.X + (tx + 0.5f) * step;
                foreach (var p in near)
                {
                    if (wx < p.x0 || wx > p.x1 || wy > p.top + Above || wy < p.bottom) continue;
                    float depth = p.top - wy;
                    float u = Repeat(wx - p.x0, 4f) - 2f;
                    var colour = depth < Row
                        ? Sample(edge, u, depth)
                        : Sample(fill, u, Repeat(depth - Row, Row));
                    // Above the surface only the tile's own tufts show.
                    if (depth < 0 && colour.a == 0) continue;
                    int k = (row * texels + tx) * 4;
                    (px[k], px[k + 1], px[k + 2], px[k + 3]) = (colour.r, colour.g, colour.b, depth >= 0 ? (byte)255 : colour.a);
                    any = true;
                    break;
                }
            }
        }
        return any ? px : null;
    }

    private static float Repeat(float v, float period) => v - MathF.Floor(v / period) * period;

    /// <summary>The texel of a tile at <paramref name="u"/> across from its centre and <paramref name="depth"/> below its surface.</summary>
    private static (byte r, byte g, byte b, byte a) Sample(Sprite s, float u, float depth)
    {
        var rect = s.rect;
        float fx = u / s.size.X + s.pivot.X;
        float fy = s.pivot.Y - depth / s.size.Y;
        int x = rect.x + Math.Clamp((int)(fx * rect.width), 0, rect.width - 1);
        int y = rect.y + Math.Clamp((int)((1 - fy) * rect.height), 0, rect.height - 1);
        var t = s.texture.Pixels;
        int k = (y * s.texture.width + x) * 4;
        return (t[k], t[k + 1], t[k + 2], t[k + 3]);
    }
}
