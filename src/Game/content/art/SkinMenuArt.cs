using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The skin screen: a little theatre stage (wall, curtains, boards), the turntable the four pigs
/// stand on, its spot marks, the spotlight on the pig in front, and the frame and empty slot of
/// a skin button. World pieces are laid out for the screen's camera (half height
/// <see cref="OrthographicSize"/>) and drawn on first use only.
/// </summary>
public static class SkinMenuArt
{
    /// <summary>Half height of the skin screen's camera; the campaign map's, so both share one library.</summary>
    public const float OrthographicSize = 6f;

    /// <summary>Half width of the backdrop: a 3:1 window still sees wall and curtains to its edges.</summary>
    public const float BackdropHalfWidth = 20f;

    /// <summary>World height of the boards' far edge.</summary>
    public const float Horizon = 1.2f;

    /// <summary>Inner edge of each curtain from the centre.</summary>
    public const float CurtainInner = 8.6f;

    /// <summary>Radii of the turntable's top; its centre is where the scene puts the sprite.</summary>
    public const float TableRx = 7.8f, TableRy = 2.4f;

    /// <summary>Depth of the table's side below its top.</summary>
    const float TableSide = 0.55f;

    /// <summary>Big soft pictures need no 4K detail.</summary>
    const float Cap = 90f;

    static readonly SKColor Wall = new(0x3A, 0x24, 0x5E);
    static readonly SKColor WallDeep = new(0x22, 0x15, 0x3A);
    static readonly SKColor Velvet = new(0xC0, 0x2A, 0x3A);
    static readonly SKColor VelvetDark = new(0x7A, 0x14, 0x24);
    static readonly SKColor TableTop = new(0x2E, 0x9C, 0xA8);
    static readonly SKColor Beam = new(0xFF, 0xF1, 0xB8);

    internal static IEnumerable<ArtAsset> Assets()
    {
        float h = OrthographicSize + 0.3f;
        yield return World("skin.backdrop", -BackdropHalfWidth - 0.6f, -h - 0.4f, BackdropHalfWidth + 0.6f, h + 0.4f, Backdrop) with { MaxPixelsPerUnit = Cap, Lazy = true };
        yield return World("skin.turntable", -TableRx - 0.2f, -TableRy - 0.2f, TableRx + 0.2f, TableRy + TableSide + 0.3f, Turntable) with { MaxPixelsPerUnit = Cap, Lazy = true };
        yield return World("skin.spot", -1.5f, -0.6f, 1.5f, 0.6f, Spot) with { Lazy = true };
        yield return World("skin.spotlight", -2.4f, -10.5f, 2.4f, 0.9f, Spotlight) with { MaxPixelsPerUnit = Cap, Lazy = true };
        yield return Ui("ui.skin.frame", -50, -50, 50, 50, c => Tile(c, White, GoldDark));
        yield return Ui("ui.skin.slot", -50, -50, 50, 50, Slot);
        yield return Ui("ui.skin.worn", -50, -50, 50, 50, Worn);
        // The reward crate under its chute, as it falls; the same size and pivot as the supply crate.
        yield return World("crate.reward", -0.9f, -2.6f, 0.9f, 0.7f, RewardCrate);
    }

    // Skia's y runs down: a world height y is drawn at -y.

    static void Backdrop(SKCanvas c)
    {
        float w = BackdropHalfWidth, h = OrthographicSize + 0.3f;
        // The boards' seams run out past the sides; the picture ends where the curtains do.
        c.ClipRect(new SKRect(-w - 0.2f, -h - 0.1f, w + 0.2f, h + 0.1f));
        using (var wall = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -h), new SKPoint(0, -Horizon), [WallDeep, Wall], SKShaderTileMode.Clamp),
        })
            c.DrawRect(new SKRect(-w, -h, w, -Horizon + 0.01f), wall);
        // Faint stars on the wall, the same every time.
        var rnd = new Random(16);
        for (int i = 0; i < 70; i++)
        {
            float x = (float)(rnd.NextDouble() * 2 - 1) * w, y = -Horizon - 0.6f - (float)rnd.NextDouble() * (h - Horizon - 1.6f);
            float r = 0.06f + (float)rnd.NextDouble() * 0.1f;
            using var star = Star(x, y, r * 2.2f, r * 0.8f, 4, 0);
            using var f = Fill(A(Yellow, (byte)(60 + rnd.Next(90))));
            c.DrawPath(star, f);
        }
        // A soft glow behind the table, where the show is.
        using (var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, -Horizon - 1.5f), 8f, [A(Beam, 70), A(Beam, 0)], SKShaderTileMode.Clamp),
        })
            c.DrawRect(new SKRect(-9, -h, 9, -Horizon), glow);

        Boards(c, w, h);
        Curtain(c, -1, w, h);
        Curtain(c, 1, w, h);
        Valance(c, w, h);
    }

    /// <summary>The stage floor: planks that run towards the back, lit at the middle.</summary>
    static void Boards(SKCanvas c, float w, float h)
    {
        var floor = new SKRect(-w, -Horizon, w, h);
        using (var f = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -Horizon), new SKPoint(0, h), [Darker(Wood, 0.62f), Wood], SKShaderTileMode.Clamp),
        })
            c.DrawRect(floor, f);
        using var seam = Stroke(A(BrownDark, 170), W * 0.8f);
        for (float x = -w * 2.2f; x <= w * 2.2f; x += 1.3f)
            c.DrawLine(x * 0.35f, -Horizon, x, h, seam);
        for (float y = -Horizon + 0.9f; y < h; y += 1.2f + (y + Horizon) * 0.25f)
        {
            using var across = Stroke(A(BrownDark, 90), W * 0.6f);
            c.DrawLine(-w, y, w, y, across);
        }
        using var edge = Stroke(Line, W * 1.4f);
        c.DrawLine(-w, -Horizon, w, -Horizon, edge);
    }

    /// <summary>A side curtain in velvet folds, held back by a gold cord; <paramref name="side"/> −1 left, 1 right.</summary>
    static void Curtain(SKCanvas c, int side, float w, float h)
    {
        float inner = CurtainInner * side, outer = (w + 0.2f) * side;
        // The hem swings in towards the stage below the cord.
        float cordY = -1.2f, bottom = h;
        using var shape = new SKPath();
        shape.MoveTo(inner - 0.4f * side, -h);
        shape.CubicTo(inner + 0.2f * side, cordY - 3f, inner + 0.8f * side, cordY - 0.5f, inner + 1.6f * side, cordY);
        shape.CubicTo(inner + 0.8f * side, cordY + 2f, inner - 0.6f * side, bottom - 1.5f, inner - 1.0f * side, bottom);
        shape.LineTo(outer, bottom);
        shape.LineTo(outer, -h);
        shape.Close();
        using (var f = Fill(Velvet)) c.DrawPath(shape, f);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // Folds: dark valleys and a lit ridge beside each.
        for (int i = 0; i < 12; i++)
        {
            float x = inner + side * (0.9f + i * 1.0f);
            using var valley = Stroke(A(VelvetDark, 200), 0.34f);
            using var ridge = Stroke(A(Lighter(Velvet, 0.35f), 120), 0.14f);
            using var fold = new SKPath();
            fold.MoveTo(x - 0.3f * side, -h);
            fold.QuadTo(x + 0.4f * side, cordY, x - 0.2f * side, bottom);
            c.DrawPath(fold, valley);
            fold.Offset(0.32f * side, 0);
            c.DrawPath(fold, ridge);
        }
        c.Restore();
        Outline(c, shape);
        // The cord and its tassel.
        float cx = inner + 1.9f * side;
        using var cord = new SKPath();
        cord.MoveTo(inner + 0.9f * side, cordY - 0.35f);
        cord.QuadTo(cx, cordY + 0.3f, outer, cordY - 0.5f);
        Rope(c, cord, Gold, 0.18f);
        using var knot = Circle(cx - 0.2f * side, cordY + 0.05f, 0.26f);
        Shape(c, knot, Gold);
        using var tassel = Poly(cx - 0.45f * side, cordY + 0.25f, cx + 0.05f * side, cordY + 0.25f, cx + 0.15f * side, cordY + 1.15f, cx - 0.55f * side, cordY + 1.15f);
        Shape(c, tassel, GoldDark, false);
    }

    /// <summary>The scalloped pelmet across the top, with a gold fringe.</summary>
    static void Valance(SKCanvas c, float w, float h)
    {
        const float Depth = 0.9f, Scallop = 1.6f;
        using var shape = new SKPath();
        shape.MoveTo(-w - 0.2f, -h);
        shape.LineTo(w + 0.2f, -h);
        shape.LineTo(w + 0.2f, -h + Depth);
        for (float x = w; x > -w - Scallop; x -= Scallop)
            shape.QuadTo(x - Scallop / 2, -h + Depth + 0.55f, x - Scallop, -h + Depth);
        shape.Close();
        Shape(c, shape, Velvet, false);
        using var fringe = Stroke(Gold, 0.14f);
        using var f = new SKPath();
        f.MoveTo(w + 0.2f, -h + Depth);
        for (float x = w; x > -w - Scallop; x -= Scallop)
            f.QuadTo(x - Scallop / 2, -h + Depth + 0.55f, x - Scallop, -h + Depth);
        c.DrawPath(f, fringe);
        using var band = Stroke(GoldDark, 0.1f);
        c.DrawLine(-w, -h + 0.35f, w, -h + 0.35f, band);
    }

    /// <summary>A round stage in perspective: a teal top with a gold rim on a dark side.</summary>
    static void Turntable(SKCanvas c)
    {
        float rx = TableRx, ry = TableRy;
        using var side = new SKPath();
        side.AddRect(new SKRect(-rx, 0, rx, TableSide));
        side.AddOval(new SKRect(-rx, -ry + TableSide, rx, ry + TableSide));
        using var body = side.Simplify() ?? side;
        using (var sf = Fill(Darker(TableTop, 0.5f))) c.DrawPath(body, sf);
        // Bulbs round the side, like a fairground stage.
        for (int i = -9; i <= 9; i++)
        {
            float a = i / 10f * MathF.PI / 2;
            float x = MathF.Sin(a) * rx * 0.98f, y = MathF.Cos(a) * ry + TableSide * 0.55f;
            using var bulb = Circle(x, y, 0.12f);
            using var bf = Fill(i % 2 == 0 ? Yellow : Lighter(Orange, 0.3f));
            c.DrawPath(bulb, bf);
        }
        Outline(c, body);
        using var top = Oval(0, 0, rx, ry);
        using (var tf = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, -ry * 0.3f), rx, [Lighter(TableTop, 0.25f), TableTop, Darker(TableTop, 0.8f)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawPath(top, tf);
        using var rim = Stroke(Gold, 0.22f);
        using var rimPath = Oval(0, 0, rx - 0.22f, ry - 0.14f);
        c.DrawPath(rimPath, rim);
        // The axle and four spokes that the spots sit between.
        using var spoke = Stroke(A(Darker(TableTop, 0.6f), 160), 0.1f);
        c.DrawLine(-rx * 0.62f, -ry * 0.62f, rx * 0.62f, ry * 0.62f, spoke);
        c.DrawLine(-rx * 0.62f, ry * 0.62f, rx * 0.62f, -ry * 0.62f, spoke);
        using var hub = Oval(0, 0, 0.9f, 0.32f);
        Shape(c, hub, Gold);
        Outline(c, top);
    }

    /// <summary>Where a pig stands on the table: a flat gold ring round a star.</summary>
    static void Spot(SKCanvas c)
    {
        using var ring = Oval(0, 0, 1.35f, 0.46f);
        Shape(c, ring, GoldDark, false);
        using var inner = Oval(0, 0, 1.1f, 0.34f);
        using (var f = Fill(Lighter(TableTop, 0.15f))) c.DrawPath(inner, f);
        c.Save();
        c.Scale(1, 0.34f);
        using var star = Star(0, 0, 0.7f, 0.3f, 5);
        using (var f = Fill(Gold)) c.DrawPath(star, f);
        c.Restore();
    }

    /// <summary>A beam from above onto the pig in front, with the pool it makes at its feet (the pivot).</summary>
    static void Spotlight(SKCanvas c)
    {
        const float Top = -10.4f;
        using var cone = Poly(-0.5f, Top, 0.5f, Top, 2.1f, 0, -2.1f, 0);
        using (var f = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, Top), new SKPoint(0, 0), [A(Beam, 20), A(Beam, 95)], SKShaderTileMode.Clamp),
        })
            c.DrawPath(cone, f);
        using var pool = Oval(0, 0, 2.2f, 0.72f);
        using var pf = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 2.2f, [A(Beam, 170), A(Beam, 0)], SKShaderTileMode.Clamp),
        };
        c.Save();
        c.Scale(1, 0.33f);
        c.DrawCircle(0, 0, 2.2f, pf);
        c.Restore();
        using var edge = Stroke(A(Beam, 120), W * 0.6f);
        c.DrawPath(pool, edge);
    }

    /// <summary>A skin button's frame: a rounded tile like the weapon tiles, with a coloured rim.</summary>
    static void Tile(SKCanvas c, SKColor face, SKColor rim)
    {
        using var outer = RRect(-46, -46, 92, 92, 20);
        Shape(c, outer, rim, false);
        using var inner = RRect(-39, -39, 78, 78, 15);
        Shape(c, inner, face, true, 0);
    }

    /// <summary>The place of a skin not found yet: a dim tile with a question mark.</summary>
    static void Slot(SKCanvas c)
    {
        using var outer = RRect(-46, -46, 92, 92, 20);
        Shape(c, outer, new SKColor(0x6B, 0x5A, 0x82), false);
        using var inner = RRect(-39, -39, 78, 78, 15);
        using (var f = Fill(new SKColor(0x4A, 0x3B, 0x62))) c.DrawPath(inner, f);
        Text(c, "?", 0, 16, 46, new SKColor(0xA9, 0x98, 0xC4));
    }

    /// <summary>
    /// The reward crate, which may hold a skin: gilded, with a star where a supply crate has its
    /// cross, under a striped chute, so a player tells it from a supply crate at a glance.
    /// </summary>
    static void RewardCrate(SKCanvas c)
    {
        using (var cords = Stroke(Line, 0.025f))
        {
            c.DrawLine(-0.6f, -0.6f, -0.75f, -1.7f, cords);
            c.DrawLine(0.6f, -0.6f, 0.75f, -1.7f, cords);
            c.DrawLine(0f, -0.6f, 0f, -1.8f, cords);
        }
        using var canopy = new SKPath();
        canopy.MoveTo(-0.85f, -1.65f);
        canopy.CubicTo(-0.85f, -2.55f, 0.85f, -2.55f, 0.85f, -1.65f);
        canopy.QuadTo(0.42f, -1.8f, 0, -1.7f);
        canopy.QuadTo(-0.42f, -1.8f, -0.85f, -1.65f);
        canopy.Close();
        Shape(c, canopy, Velvet);
        c.Save();
        c.ClipPath(canopy, antialias: true);
        using (var stripe = Fill(A(White, 200)))
        {
            c.DrawRect(new SKRect(-0.42f, -2.6f, -0.24f, -1.5f), stripe);
            c.DrawRect(new SKRect(0.24f, -2.6f, 0.42f, -1.5f), stripe);
        }
        c.Restore();
        using (var canopyLine = Stroke(Line, W))
            c.DrawPath(canopy, canopyLine);

        using var box = RRect(-0.62f, -0.62f, 1.24f, 1.24f, 0.08f);
        Shape(c, box, Gold);
        using (var plank = Stroke(GoldDark, 0.03f))
        {
            c.DrawLine(-0.58f, -0.2f, 0.58f, -0.2f, plank);
            c.DrawLine(-0.58f, 0.2f, 0.58f, 0.2f, plank);
        }
        using (var edge = Stroke(GoldDark, 0.1f))
            c.DrawRect(-0.52f, -0.52f, 1.04f, 1.04f, edge);
        using var star = Star(0, 0.02f, 0.4f, 0.17f, 5);
        Shape(c, star, White, false, W * 0.8f);
    }

    /// <summary>The ring round the skin the pig in front wears, with a tick in its corner.</summary>
    static void Worn(SKCanvas c)
    {
        using var ring = RRect(-45, -45, 90, 90, 22);
        using (var dark = Stroke(Line, 10)) c.DrawPath(ring, dark);
        using (var gold = Stroke(Gold, 6)) c.DrawPath(ring, gold);
        using var badge = Circle(32, -32, 13);
        Shape(c, badge, Green, false, 3);
        using var tick = new SKPath();
        tick.MoveTo(25, -32);
        tick.LineTo(30, -26);
        tick.LineTo(39, -38);
        using var t = Stroke(White, 4);
        t.StrokeCap = SKStrokeCap.Round;
        t.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(tick, t);
    }
}
