/*
 * Supplies the colours, paints, path builders and drawing routines that art code calls to draw in
 * one style. Path builders return a new SKPath which the caller must dispose, and the drawing
 * routines take such a path and make and dispose their own paints. Shape runs the usual sequence
 * of fill, shade and outline. W is shared state held per thread, so it has to be set on the thread
 * that draws before Shape, Outline or Rope is called. The typeface is the other shared state,
 * loaded once under a lock.
 */
using SkiaSharp;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The house style in one place: the palette and outlined, shaded shapes. Every shape is filled,
/// lit from the top left and traced with the same dark plum line, so all art reads as one family.
/// </summary>
internal static class Ink
{
    public static readonly SKColor Line = new(0x2B, 0x1D, 0x2E);
    public static readonly SKColor White = new(0xFF, 0xFB, 0xF2);
    public static readonly SKColor Pink = new(0xF7, 0xA1, 0xB5);
    public static readonly SKColor PinkDark = new(0xE0, 0x76, 0x90);
    public static readonly SKColor SnoutPink = new(0xF2, 0x80, 0x9C);
    public static readonly SKColor Blue = new(0x3C, 0x7B, 0xE0);
    public static readonly SKColor BlueDark = new(0x24, 0x4F, 0x9A);
    public static readonly SKColor Red = new(0xE0, 0x3E, 0x36);
    public static readonly SKColor RedDark = new(0x9E, 0x22, 0x22);
    public static readonly SKColor Orange = new(0xF2, 0x8C, 0x28);
    public static readonly SKColor Yellow = new(0xFF, 0xD9, 0x3B);
    public static readonly SKColor Gold = new(0xF5, 0xC0, 0x3A);
    public static readonly SKColor GoldDark = new(0xB9, 0x82, 0x18);
    public static readonly SKColor Green = new(0x6D, 0xBE, 0x45);
    public static readonly SKColor GreenDark = new(0x3E, 0x86, 0x2E);
    public static readonly SKColor Olive = new(0x6B, 0x7A, 0x3A);
    public static readonly SKColor OliveDark = new(0x48, 0x53, 0x26);
    public static readonly SKColor Brown = new(0x9C, 0x6B, 0x3F);
    public static readonly SKColor BrownDark = new(0x6A, 0x44, 0x24);
    public static readonly SKColor Wood = new(0xC8, 0x8E, 0x4E);
    public static readonly SKColor Boar = new(0x7E, 0x5B, 0x49);
    public static readonly SKColor BoarDark = new(0x55, 0x3A, 0x2F);
    public static readonly SKColor Tusk = new(0xFF, 0xF2, 0xD4);
    public static readonly SKColor Stone = new(0xA8, 0x9F, 0x92);
    public static readonly SKColor StoneDark = new(0x76, 0x6C, 0x62);
    public static readonly SKColor Steel = new(0x7D, 0x8A, 0x99);
    public static readonly SKColor SteelDark = new(0x4D, 0x58, 0x66);
    public static readonly SKColor Mint = new(0x7F, 0xE0, 0xB8);
    public static readonly SKColor Poison = new(0x9C, 0xD9, 0x3E);
    public static readonly SKColor PoisonDark = new(0x5E, 0x8F, 0x1F);
    public static readonly SKColor Violet = new(0xA8, 0x7B, 0xDE);
    public static readonly SKColor VioletDark = new(0x6C, 0x48, 0xA6);
    public static readonly SKColor Sky = new(0x8F, 0xD3, 0xF5);
    public static readonly SKColor Snow = new(0xEE, 0xF6, 0xFF);
    public static readonly SKColor Ice = new(0xB9, 0xDD, 0xF2);
    public static readonly SKColor Sand = new(0xEE, 0xC9, 0x7E);
    public static readonly SKColor SandDark = new(0xC9, 0x97, 0x4D);

    /// <summary>Line width in the unit of the asset being drawn (set per asset by the library).</summary>
    [ThreadStatic] public static float W;

    /// <summary>
    /// Each call makes a new paint, so the caller must dispose it.
    /// </summary>
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps and joins keep line ends and sharp corners soft, but a cap also reaches w / 2
    /// past each end of an open line.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float w) => new()
    {
        IsAntialias = true,
        Color = c,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = w,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Scales each channel and drops the fraction: a channel of 224 at 0.72 gives 161. Keep f
    /// within 0 to 1, since the byte cast does not clamp.
    /// </summary>
    public static SKColor Darker(SKColor c, float f = 0.72f) =>
        new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    /// <summary>
    /// Moves each channel the fraction f of the way to 255: 109 at 0.45 becomes 109 + 65.7, cut to
    /// 174. Alpha is kept.
    /// </summary>
    public static SKColor Lighter(SKColor c, float f = 0.45f) =>
        new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);

    public static SKColor A(SKColor c, byte alpha) => c.WithAlpha(alpha);

    /// <summary>The house shape: fill, a shade on the lower right, a gloss on the upper left, an outline.</summary>
    public static void Shape(SKCanvas c, SKPath p, SKColor fill, bool shade = true, float? line = null)
    {
        using (var f = Fill(fill)) c.DrawPath(p, f);
        if (shade) Shade(c, p, fill);
        Outline(c, p, line);
    }

    /// <summary>
    /// Works from the path's bounds, so the shadow and gloss scale with the shape. The clip keeps
    /// both inside it, and the Restore must come before the outline, whose outer half lies beyond
    /// the path.
    /// </summary>
    public static void Shade(SKCanvas c, SKPath p, SKColor fill)
    {
        var b = p.Bounds;
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using (var d = Fill(Darker(fill, 0.82f)))
        {
            using var sh = new SKPath();
            // The rectangle reaches a full width and height beyond the bounds, so that after the
            // oval is cut out, what is left covers every part of the shape outside the oval.
            sh.AddRect(new SKRect(b.Left - b.Width, b.Top - b.Height, b.Right + b.Width, b.Bottom + b.Height));
            using var cut = new SKPath();
            // The oval is shifted up and left. For bounds from 0 to 1 it spans -0.12 to 0.9 across
            // and -0.16 to 0.86 down, which leaves the shadow on the lower right.
            cut.AddOval(new SKRect(b.Left - b.Width * 0.12f, b.Top - b.Height * 0.16f, b.Right - b.Width * 0.1f, b.Bottom - b.Height * 0.14f));
            using var crescent = sh.Op(cut, SKPathOp.Difference);
            // Op gives null when the path operation fails; the shape then just goes without its
            // shadow.
            if (crescent is not null) c.DrawPath(crescent, d);
        }
        using (var g = Fill(Lighter(fill, 0.5f).WithAlpha(150)))
        {
            // Sizing the gloss by the shorter side stops it stretching on long shapes: a 4 by 1
            // shape gets a gloss of 0.32 by 0.2.
            float gw = Math.Min(b.Width, b.Height);
            c.DrawOval(new SKRect(b.Left + b.Width * 0.16f, b.Top + b.Height * 0.12f, b.Left + b.Width * 0.16f + gw * 0.32f, b.Top + b.Height * 0.12f + gw * 0.2f), g);
        }
        c.Restore();
    }

    public static void Outline(SKCanvas c, SKPath p, float? line = null)
    {
        // Without an explicit width the line takes W, which is zero on a thread that has not set
        // it, and Skia draws a zero width as a hairline.
        using var s = Stroke(Line, line ?? W);
        c.DrawPath(p, s);
    }

    public static void Line2(SKCanvas c, float x0, float y0, float x1, float y1, SKColor col, float w)
    {
        using var s = Stroke(col, w);
        c.DrawLine(x0, y0, x1, y1, s);
    }

    /// <summary>A stroke traced twice: a dark casing then the colour, like an outlined shape.</summary>
    public static void Rope(SKCanvas c, SKPath p, SKColor col, float w)
    {
        // Adding W twice leaves a dark rim of W on each side of the colour: w 0.05 with W 0.02
        // gives a casing of 0.09.
        using (var o = Stroke(Line, w + W * 2)) c.DrawPath(p, o);
        using (var s = Stroke(col, w)) c.DrawPath(p, s);
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath RRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>
    /// Takes x, y pairs. At least one pair is needed, and an odd count throws when the last y is
    /// read.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A closed smooth blob through the points (Catmull-Rom turned into cubics).</summary>
    public static SKPath Blob(params float[] xy)
    {
        int n = xy.Length / 2;
        var p = new SKPath();
        // Wraps any index round the ring, negative ones too: with four points, -1 becomes 3. An
        // empty list fails here with a division by zero.
        SKPoint P(int i) { i = ((i % n) + n) % n; return new SKPoint(xy[i * 2], xy[i * 2 + 1]); }
        p.MoveTo(P(0));
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
            // The tangent at a point is half the step between its two neighbours, and a cubic's
            // control point sits a third of a tangent away, hence the 6. The curve passes through
            // each given point.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>A star with <paramref name="n"/> points.</summary>
    public static SKPath Star(float cx, float cy, float r0, float r1, int n, float rot = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < n * 2; i++)
        {
            // Even steps land on r0 and odd ones on r1, 180 / n degrees apart, so five points turn
            // 36 degrees per step. As y grows downward, a rot of -90 puts the first tip at the
            // top.
            float r = i % 2 == 0 ? r0 : r1;
            float a = (rot + i * 180f / n) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A soft round cloud made of overlapping circles, outlined as one shape.</summary>
    public static SKPath Puff(float cx, float cy, float r, int lobes, int seed)
    {
        // A fixed seed gives the same cloud on each draw. Two numbers are taken per lobe, angle
        // first and then radius, so changing that order changes existing shapes.
        var rnd = new Random(seed);
        SKPath acc = Circle(cx, cy, r * 0.7f);
        for (int i = 0; i < lobes; i++)
        {
            float a = i * MathF.Tau / lobes + (float)rnd.NextDouble() * 0.4f;
            float rr = r * (0.38f + (float)rnd.NextDouble() * 0.18f);
            using var lobe = Circle(cx + MathF.Cos(a) * r * 0.62f, cy + MathF.Sin(a) * r * 0.55f, rr);
            // A failed union keeps the cloud built so far and skips the lobe. The old path is
            // disposed only when a new one has replaced it.
            var u = acc.Op(lobe, SKPathOp.Union) ?? acc;
            if (!ReferenceEquals(u, acc)) acc.Dispose();
            acc = u;
        }
        return acc;
    }

    static SKTypeface? _font;
    static readonly object FontLock = new();

    /// <summary>The game's shipped font (embedded in this assembly).</summary>
    public static SKTypeface Font
    {
        get
        {
            // The lock lets threads that draw at the same time share one load. The typeface is
            // kept for later calls, so callers must not dispose it.
            lock (FontLock)
            {
                if (_font is null)
                {
                    using var s = typeof(Ink).Assembly.GetManifestResourceStream("fonts/Comfortaa-Bold.ttf");
                    // Falls back to the default typeface both when the resource is missing and
                    // when its data cannot be read as a font.
                    _font = s is null ? SKTypeface.Default : SKTypeface.FromStream(s) ?? SKTypeface.Default;
                }
                return _font;
            }
        }
    }

    /// <summary>Outlined text centred on (x, y baseline-centre).</summary>
    public static void Text(SKCanvas c, string text, float x, float y, float size, SKColor col, float outline = 0)
    {
        using var font = new SKFont(Font, size) { Edging = SKFontEdging.Antialias };
        // The stroke goes first so that the fill covers its inner half, leaving about half of the
        // outline width visible round the letters.
        if (outline > 0)
        {
            using var o = Stroke(Line, outline);
            c.DrawText(text, x, y, SKTextAlign.Center, font, o);
        }
        using var f = Fill(col);
        c.DrawText(text, x, y, SKTextAlign.Center, font, f);
    }
}
