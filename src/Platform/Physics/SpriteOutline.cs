using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using nkast.Aether.Physics2D.Common.TextureTools;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brambleton.Platform;

/// <summary>
/// The outlines of a sprite's opaque texels, by marching squares over its alpha, simplified to a
/// handful of corners. Big sprites are sampled on a coarser grid (at most about
/// <see cref="MaxCells"/> cells across), which keeps fitting fast and the outline under a cell off.
/// </summary>
internal static class SpriteOutline
{
    public const int MaxCells = 128;

    public static List<Vector2[]> Trace(Sprite sprite, float alphaThreshold)
    {
        var tex = sprite.texture;
        var r = sprite.rect;
        int x0 = Math.Clamp(r.x, 0, tex.width), y0 = Math.Clamp(r.y, 0, tex.height);
        int x1 = Math.Clamp(r.x + r.width, 0, tex.width), y1 = Math.Clamp(r.y + r.height, 0, tex.height);
        var result = new List<Vector2[]>();
        if (x1 <= x0 || y1 <= y0) return result;

        int step = Math.Max(1, (int)MathF.Ceiling(Math.Max(x1 - x0, y1 - y0) / (float)MaxCells));
        int cw = (x1 - x0 + step - 1) / step, ch = (y1 - y0 + step - 1) / step;
        float cut = Math.Clamp(alphaThreshold, 0f, 1f) * 255f;

        // Negative inside, positive outside, with an empty border so shapes at the edge close.
        var field = new sbyte[cw + 2, ch + 2];
        bool any = false;
        for (int gx = 0; gx < cw + 2; gx++)
            for (int gy = 0; gy < ch + 2; gy++)
                field[gx, gy] = 1;
        for (int gx = 0; gx < cw; gx++)
        {
            for (int gy = 0; gy < ch; gy++)
            {
                // The most opaque texel of the cell, so thin parts survive coarse sampling.
                int alpha = 0;
                int tx1 = Math.Min(x1, x0 + (gx + 1) * step), ty1 = Math.Min(y1, y0 + (gy + 1) * step);
                for (int ty = y0 + gy * step; ty < ty1; ty++)
                    for (int tx = x0 + gx * step; tx < tx1; tx++)
                        alpha = Math.Max(alpha, tex.AlphaAt(tx, ty));
                if (alpha > cut || (cut <= 0 && alpha > 0))
                {
                    field[gx + 1, gy + 1] = -1;
                    any = true;
                }
            }
        }
        if (!any) return result;

        var domain = new AABB(new AVec(0, 0), new AVec(cw + 1, ch + 1));
        var polygons = MarchingSquares.DetectSquares(domain, 1f, 1f, field, 3, true);
        float ppu = sprite.pixelsPerUnit;
        float pivotX = sprite.pivot.X * r.width, pivotY = sprite.pivot.Y * r.height;
        foreach (var raw in polygons)
        {
            var poly = SimplifyTools.DouglasPeuckerSimplify(raw, 0.5f);
            poly = SimplifyTools.CollinearSimplify(poly, 0.01f);
            if (poly.Count < 3 || MathF.Abs(poly.GetSignedArea()) < 1f) continue;
            var path = new Vector2[poly.Count];
            for (int i = 0; i < poly.Count; i++)
            {
                // Grid point g is the centre of cell g - 1; texels run down from the rect's top.
                float tx = (poly[i].X - 1f) * step + step * 0.5f;
                float ty = (poly[i].Y - 1f) * step + step * 0.5f;
                tx = Math.Clamp(tx, 0, x1 - x0);
                ty = Math.Clamp(ty, 0, y1 - y0);
                path[i] = new Vector2((tx - pivotX) / ppu, (r.height - ty - pivotY) / ppu);
            }
            // The flip of y turned the winding: keep outlines counter-clockwise.
            var check = new Vertices(path.Length);
            foreach (var p in path) check.Add(p.ToAether());
            if (!check.IsCounterClockWise()) Array.Reverse(path);
            result.Add(path);
        }
        return result;
    }
}
