/*
 * Paints the upgrade screen's pictures with Skia calls and lists them as named assets. Assets
 * pairs a name and a bounding box with a painting delegate, so listing the assets paints nothing
 * by itself. Lambdas fix the size, colour or state for the painters that serve several assets,
 * such as Card, Pill and Gift. Background works from back to front and finishes with one Drum for
 * each entry in Columns. Painters share only the fixed colours and layout values, and a painter
 * that changes the canvas transform or clip saves it first and restores it afterwards.
 */
using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The upgrade screen: a parade ground with four spotlit drums where the team pigs stand, and
/// the screen's cards, panels, price tags, medal counter, speciality buttons and reward gift.
/// The background is laid out for a camera of half-height 5 centred at (0, 1).
/// </summary>
public static class UpgradeArt
{
    /// <summary>x of the four pigs' drums, pig 1 on the left.</summary>
    public static readonly float[] Columns = [-6.6f, -2.2f, 2.2f, 6.6f];

    /// <summary>Height of the drums' tops, where the pigs' feet rest.</summary>
    public const float DrumTop = 1.25f;

    /// <summary>Colours of specialities 1 to 4: artillery, technician, medic, grenadier.</summary>
    static readonly SKColor[] SpecialityColours = [Olive, Blue, Ink.Red, Orange];

    /// <summary>
    /// Also the face of the drum lids and the hole in the price tag, so a change here reaches
    /// beyond the cards.
    /// </summary>
    static readonly SKColor Cream = new(0xFF, 0xF3, 0xDC);
    static readonly SKColor CreamLine = new(0xF0, 0xC8, 0x8A);

    /// <summary>
    /// Boxes are given in Skia's direction, with the smaller y at the top. A painter's shadows and
    /// outlines need room in its box as well as its main shape, so enlarge the box when a shape
    /// grows.
    /// </summary>
    internal static IEnumerable<ArtAsset> Assets()
    {
        // The camera sees heights -4 to 6, which is y -6 to 4 on the canvas. The painting runs
        // from -8.9 to 7.4, leaving about 3 spare units above and below, and the box adds a margin
        // of 0.1.
        yield return World("upgrade.background", -13f, -9f, 13f, 7.5f, Background) with { MaxPixelsPerUnit = 80f, Lazy = true };
        yield return Ui("ui.upgrade.card", -145, -107, 145, 107, c => Card(c, 290, 214, null)) with { MaxPixelsPerUnit = 1.5f };
        yield return Ui("ui.upgrade.panel", -155, -190, 155, 190, c => Card(c, 310, 380, Gold)) with { MaxPixelsPerUnit = 1.5f };
        yield return Ui("ui.upgrade.menu", -155, -250, 155, 250, c => Card(c, 310, 500, Violet)) with { MaxPixelsPerUnit = 1.5f };
        yield return Ui("ui.upgrade.pricetag", -64, -30, 64, 30, PriceTag);
        yield return Ui("ui.upgrade.counter", -110, -40, 110, 40, Counter);
        yield return Ui("ui.upgrade.title", -230, -42, 230, 42, TitleRibbon) with { MaxPixelsPerUnit = 2f };
        for (int i = 0; i < 4; i++)
        {
            // The lambda must capture this per-pass copy, not i. All passes share one i, so a
            // picture painted after the loop has ended would read index 4 of a four-colour array.
            var col = SpecialityColours[i];
            yield return Ui($"ui.upgrade.speciality.{i + 1}", -145, -48, 145, 48, c => SpecialityButton(c, col));
        }
        yield return Ui("ui.upgrade.button", -148, -40, 148, 40, c => Pill(c, 290, 70, Green, true));
        yield return Ui("ui.upgrade.button.max", -148, -40, 148, 40, c => Pill(c, 290, 70, Gold, false));
        // The box reaches further down than up because Pill drops its shadow by 6: a height of 62
        // puts the body at -31 to 31 and the shadow's foot at 37.
        yield return Ui("ui.upgrade.buy", -78, -38, 78, 42, c => Pill(c, 144, 62, Green, false));
        yield return Ui("ui.upgrade.cancel", -78, -38, 78, 42, c => Pill(c, 144, 62, new SKColor(0xC9, 0x4B, 0x4B), false));
        yield return Ui("ui.upgrade.pencil", -16, -16, 16, 16, Pencil);
        yield return Ui("ui.upgrade.namebox", -128, -30, 128, 30, NameBox);
        // The round badge under a weapon tile's count, so a small number reads on any tile.
        yield return Ui("ui.upgrade.count", -15, -15, 15, 15, c => { using var d = Circle(0, 0, 12); Shape(c, d, BrownDark, false, 2.5f); });
        yield return Ui("ui.upgrade.new", -15, -15, 15, 15, c => { using var s = Star(0, 0, 13, 6, 5); Shape(c, s, Yellow, false, 2); });
        // Both gift states use the same box, so one can replace the other without the box
        // shifting.
        yield return Ui("ui.upgrade.gift", -64, -70, 64, 60, c => Gift(c, false));
        yield return Ui("ui.upgrade.gift.open", -64, -70, 64, 60, c => Gift(c, true));
    }

    // ------------------------------------------------------------------ background

    static void Background(SKCanvas c)
    {
        // World y is up; Skia's is down, so heights are negated here.
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -7.2f), new SKPoint(0, 1f),
                [new SKColor(0x63, 0xB6, 0xEE), new SKColor(0xC8, 0xEC, 0xFF)], SKShaderTileMode.Clamp),
        })
            // Beyond the 16:9 view above and below, for windows narrower than that.
            c.DrawRect(-13, -8.9f, 26, 16.3f, sky);
        // The translucent halo goes down before the sun, so it shows only as a ring between radius
        // 0.95 and 1.5.
        using (var glow = Fill(A(new SKColor(0xFF, 0xF6, 0xC8), 120))) c.DrawCircle(9.6f, -4.6f, 1.5f, glow);
        using (var sun = Circle(9.6f, -4.6f, 0.95f)) Shape(c, sun, Yellow, false);
        foreach (var (x, y, r, s) in new[] { (-10.5f, -4.2f, 0.9f, 1), (-3.8f, -5.6f, 0.7f, 2), (4.6f, -4.9f, 0.8f, 3), (11.8f, -2.8f, 0.6f, 4) })
        {
            c.Save();
            // Move first, then scale: the cloud is stretched about its own centre. In the other
            // order the offset would be scaled too, and x -10.5 would become -18.9, outside the
            // picture.
            c.Translate(x, y);
            c.Scale(1.8f, 0.8f);
            using var cl = Puff(0, 0, r, 6, s);
            using var f = Fill(A(White, 230));
            c.DrawPath(cl, f);
            c.Restore();
        }

        // Hills far and near.
        using (var far = new SKPath())
        {
            far.MoveTo(-13, -1.2f);
            // Two sine waves of different length keep the ridge from looking regular; it stays
            // between y -2.25 and -0.55. The shape closes at y 2, where the stage painted later
            // hides its flat bottom.
            for (float x = -13; x <= 13; x += 0.5f) far.LineTo(x, -1.4f - 0.55f * MathF.Sin(x * 0.55f) - 0.3f * MathF.Sin(x * 1.3f + 1));
            far.LineTo(13, 2); far.LineTo(-13, 2); far.Close();
            using var f = Fill(new SKColor(0x9C, 0xCF, 0x7A));
            c.DrawPath(far, f);
        }
        using (var near = new SKPath())
        {
            near.MoveTo(-13, -0.6f);
            for (float x = -13; x <= 13; x += 0.5f) near.LineTo(x, -0.55f - 0.35f * MathF.Sin(x * 0.8f + 2));
            near.LineTo(13, 2); near.LineTo(-13, 2); near.Close();
            Shape(c, near, Green, false);
        }

        // The big striped tent behind the pigs.
        using (var tent = new SKPath())
        {
            tent.MoveTo(-10.5f, -0.9f);
            tent.LineTo(-9.5f, -3.6f);
            tent.QuadTo(0, -4.6f, 9.5f, -3.6f);
            tent.LineTo(10.5f, -0.9f);
            tent.Close();
            Shape(c, tent, new SKColor(0xFF, 0xEE, 0xD2), false);
            c.Save();
            c.ClipPath(tent, SKClipOperation.Intersect, true);
            using var stripe = Fill(new SKColor(0xE8, 0x5A, 0x4F));
            for (float x = -10.5f; x < 10.5f; x += 1.4f)
            {
                // Each stripe is 0.7 wide at the foot with a 0.7 gap. Its top x is 0.9 of its foot
                // x, so stripes lean towards the middle: the first goes from -10.5 to -9.45. They
                // overshoot the roof, whose peak is at -4.1, and the clip trims them.
                using var band = Poly(x, -0.9f, x + 0.7f, -0.9f, x * 0.9f + 0.63f, -4.6f, x * 0.9f, -4.6f);
                c.DrawPath(band, stripe);
            }
            c.Restore();
            // Drawn again once the clip is lifted, because the stripes have painted over the inner
            // half of the tent's edge line.
            Outline(c, tent);
        }
        // Scalloped valance along the tent's top.
        for (float x = -9.5f; x < 9.5f; x += 0.95f)
        {
            // A parabola in x: -3.55 at the left end and -4.45 in the middle. Each flap hangs
            // level from the height at its own left corner, so neighbours differ by a small step.
            float y = -3.6f - 0.9f * (1 - (x / 9.5f) * (x / 9.5f)) + 0.05f;
            using var flap = new SKPath();
            flap.MoveTo(x, y);
            flap.QuadTo(x + 0.475f, y + 0.75f, x + 0.95f, y);
            flap.Close();
            Shape(c, flap, Gold, false);
        }
        // Bunting between flagpoles at the top of the picture.
        foreach (var px in new[] { -12.2f, 0f, 12.2f })
        {
            using var pole = RRect(px - 0.09f, -5.4f, 0.18f, 4.6f, 0.06f);
            Shape(c, pole, Wood, false);
            using var knob = Circle(px, -5.45f, 0.17f);
            Shape(c, knob, Gold, false);
        }
        SKColor[] flags = [Ink.Red, Yellow, Blue, Green, Orange, Violet];
        // The count runs on across both ropes, so the colours do not restart: the first rope's 11
        // flags end on orange and the second begins with violet.
        int k = 0;
        foreach (var (x0, x1) in new[] { (-12.2f, 0f), (0f, 12.2f) })
        {
            using var rope = new SKPath();
            rope.MoveTo(x0, -5.2f);
            rope.QuadTo((x0 + x1) / 2, -4.3f, x1, -5.2f);
            using (var s = Stroke(Line, 0.05f)) c.DrawPath(rope, s);
            for (int i = 1; i < 12; i++)
            {
                float t = i / 12f, x = x0 + (x1 - x0) * t;
                // The rope's own Bézier curve worked out at t, so flags hang exactly on it: ends
                // at -5.2, control point 0.9 lower, giving -4.75 at t = 0.5. Change the rope's
                // numbers and these together. The x is linear in t because the control point lies
                // midway.
                float y = -5.2f + 0.9f * 2 * t * (1 - t) * 1.0f;
                using var flag = Poly(x - 0.32f, y, x + 0.32f, y, x, y + 0.62f);
                Shape(c, flag, flags[k++ % flags.Length], false, 0.04f);
            }
        }

        // The wooden stage: planks from the drums' foot to the bottom.
        using (var stage = new SKPath())
        {
            stage.AddRect(new SKRect(-13, -0.35f, 13, 7.4f));
            Shape(c, stage, Wood, false);
            c.Save();
            c.ClipPath(stage, SKClipOperation.Intersect, true);
            using var plank = Stroke(Darker(Wood, 0.8f), 0.04f);
            for (float y = 0.45f; y < 7.5f; y += 0.8f) c.DrawLine(-13, y, 13, y, plank);
            // Here y is the middle of a plank row, with joints reaching 0.4 up and down to the
            // seams drawn above. Odd rows start 1.6 further right, half of the 3.2 plank length,
            // so joints in adjacent rows do not line up.
            for (float y = 0.05f, row = 0; y < 7.5f; y += 0.8f, row++)
                for (float x = -13 + (row % 2) * 1.6f; x < 13; x += 3.2f) c.DrawLine(x, y - 0.4f, x, y + 0.4f, plank);
            c.Restore();
            using var edge = Fill(BrownDark);
            // Drawn after the clip is lifted, since this lip starts 0.1 above the stage. The pale
            // strip follows directly where it ends, at -0.23.
            c.DrawRect(-13, -0.45f, 26, 0.22f, edge);
            using var gl = Fill(A(White, 70));
            c.DrawRect(-13, -0.23f, 26, 0.08f, gl);
        }

        // Four drums with spotlights, one for each pig.
        foreach (var x in Columns)
        {
            using var light = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(x, -4.6f), new SKPoint(x, -1.2f),
                    [A(new SKColor(0xFF, 0xF8, 0xD8), 0), A(new SKColor(0xFF, 0xF8, 0xD8), 120)], SKShaderTileMode.Clamp),
            };
            // DrumTop is a world height, hence the minus sign. The beam comes before the drum so
            // that the lid covers the middle of its foot.
            using var beam = Poly(x - 0.45f, -4.6f, x + 0.45f, -4.6f, x + 1.5f, -DrumTop, x - 1.5f, -DrumTop);
            c.DrawPath(beam, light);
            Drum(c, x, -DrumTop);
        }
    }

    /// <summary>A circus drum whose top's centre is at (x, top).</summary>
    static void Drum(SKCanvas c, float x, float top)
    {
        const float rx = 1.35f, ry = 0.32f, h = 1.15f;
        using var shadow = Fill(A(Line, 70));
        c.DrawOval(new SKRect(x - rx - 0.1f, top + h - 0.2f, x + rx + 0.1f, top + h + 0.35f), shadow);
        using var side = new SKPath();
        side.MoveTo(x - rx, top);
        side.LineTo(x - rx, top + h);
        // Skia's angles grow clockwise on screen, so a sweep of -180 from the left point passes
        // through the bottom and bulges towards the viewer. A positive sweep would curve up into
        // the drum.
        side.ArcTo(new SKRect(x - rx, top + h - ry, x + rx, top + h + ry), 180, -180, false);
        side.LineTo(x + rx, top);
        side.Close();
        Shape(c, side, Ink.Red, false);
        c.Save();
        c.ClipPath(side, SKClipOperation.Intersect, true);
        using var zig = Stroke(White, 0.12f);
        using var path = new SKPath();
        path.MoveTo(x - rx, top + 0.35f);
        // Nine points, a quarter radius apart, span the full width and alternate between 0.35 and
        // 1.0 below the top. The upper points stay just clear of the lid, which reaches down 0.32.
        for (int i = 0; i <= 8; i++) path.LineTo(x - rx + i * rx / 4, top + (i % 2 == 0 ? 0.35f : h - 0.15f));
        c.DrawPath(path, zig);
        c.Restore();
        Outline(c, side);
        using var band = Stroke(Gold, 0.13f);
        // The front half of the foot's ellipse, raised by 0.12 so that the 0.13 wide stroke stays
        // inside the drum's edge.
        c.DrawArc(new SKRect(x - rx, top + h - 0.12f - ry, x + rx, top + h - 0.12f + ry), 0, 180, false, band);
        // The lid comes after the side because it hides the side's straight top edge.
        using var lid = Oval(x, top, rx, ry);
        Shape(c, lid, Cream, false);
        using var rim = Stroke(Gold, 0.1f);
        c.DrawOval(new SKRect(x - rx + 0.1f, top - ry + 0.05f, x + rx - 0.1f, top + ry - 0.05f), rim);
    }

    // ------------------------------------------------------------------ cards and panels

    /// <summary>A cream card with the battle panels' border; with a header band of <paramref name="header"/>.</summary>
    static void Card(SKCanvas c, float w, float h, SKColor? header)
    {
        using var shadow = Fill(A(Line, 90));
        c.DrawRoundRect(-w / 2 + 6, -h / 2 + 8, w - 8, h - 8, 22, 22, shadow);
        using var p = RRect(-w / 2 + 3, -h / 2 + 3, w - 9, h - 9, 20);
        Shape(c, p, Cream, false);
        if (header is { } col)
        {
            c.Save();
            c.ClipPath(p, SKClipOperation.Intersect, true);
            // The band has square corners and relies on the clip for the card's rounded ones. It
            // covers the card's edge line, so the outline is drawn again afterwards.
            using var band = RRect(-w / 2, -h / 2, w, 64, 0);
            Shape(c, band, col, true, 0);
            c.Restore();
            Outline(c, p);
        }
        using var inner = Stroke(CreamLine, 3);
        // The inner line starts 13 below the top, or 72 with a header, which is 8 below the 64
        // high band. The height passed next cancels this start, so the line ends 16 above the
        // bottom either way: for h = 380 it runs from -118 to 174.
        float top = header is null ? -h / 2 + 13 : -h / 2 + 72;
        c.DrawRoundRect(-w / 2 + 13, top, w - 29, h / 2 - 16 - top, 14, 14, inner);
    }

    static void PriceTag(SKCanvas c)
    {
        using var tag = new SKPath();
        tag.MoveTo(-60, 0);
        tag.LineTo(-38, -24);
        tag.LineTo(56, -24);
        tag.QuadTo(60, -24, 60, -20);
        tag.LineTo(60, 20);
        tag.QuadTo(60, 24, 56, 24);
        tag.LineTo(-38, 24);
        tag.Close();
        Shape(c, tag, Yellow);
        using var hole = Circle(-40, 0, 5);
        Shape(c, hole, Cream, false, 2);
        using var thread = Stroke(Line, 2.5f);
        // The thread starts at the hole's left rim, -40 less its radius of 5.
        c.DrawLine(-45, 0, -62, -12, thread);
    }

    static void Counter(SKCanvas c)
    {
        using var shadow = Fill(A(Line, 90));
        c.DrawRoundRect(-100, -28, 206, 64, 32, 32, shadow);
        using var p = RRect(-104, -34, 206, 64, 32);
        Shape(c, p, new SKColor(0x4A, 0x2F, 0x4E));
        using var rim = Stroke(Gold, 4);
        // Inset 6 on each side, with the corner radius cut from 32 to 26 to match, so the rim
        // keeps an even distance from the edge.
        c.DrawRoundRect(-98, -28, 194, 52, 26, 26, rim);
    }

    static void TitleRibbon(SKCanvas c)
    {
        foreach (var sx in new[] { -1f, 1f })
        {
            // The point at 206 lies inside the two at 226 and cuts the notch in the tail. Tails
            // start at 170, under the band that ends at 196, so the band must be painted after
            // them.
            using var tail = Poly(sx * 170, -6, sx * 226, -6, sx * 206, 14, sx * 226, 34, sx * 170, 34);
            Shape(c, tail, Darker(Ink.Red, 0.75f), false);
        }
        using var band = new SKPath();
        // A curve rises half as far as its control point, so both long edges lift by 7 in the
        // middle and the ribbon stays 52 high there.
        band.MoveTo(-196, -30); band.QuadTo(0, -44, 196, -30); band.LineTo(196, 22); band.QuadTo(0, 8, -196, 22); band.Close();
        Shape(c, band, Ink.Red);
        using var stitch = Stroke(A(White, 150), 2);
        stitch.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        using var top = new SKPath();
        top.MoveTo(-184, -24); top.QuadTo(0, -37, 184, -24);
        c.DrawPath(top, stitch);
        using var bottom = new SKPath();
        bottom.MoveTo(-184, 15); bottom.QuadTo(0, 2, 184, 15);
        c.DrawPath(bottom, stitch);
    }

    /// <summary>A speciality row: a white button with a coloured disc on the left for the gear picture.</summary>
    static void SpecialityButton(SKCanvas c, SKColor col)
    {
        using var shadow = Fill(A(Line, 80));
        c.DrawRoundRect(-138, -38, 282, 84, 20, 20, shadow);
        using var p = RRect(-141, -43, 280, 84, 20);
        Shape(c, p, White);
        using var edge = new SKPath();
        edge.AddRoundRect(new SKRect(-141, -43, -127, 41), 7, 7);
        using var ef = Fill(col);
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        // The 14 wide colour strip is a plain rectangle; the clip gives it the button's rounded
        // left corners.
        c.DrawRect(-141, -43, 14, 84, ef);
        c.Restore();
        Outline(c, p);
        using var disc = Circle(-90, -1, 33);
        Shape(c, disc, Lighter(col, 0.35f), true, 2.5f);
    }

    /// <summary>A rounded push button; with <paramref name="arrow"/> a white up-chevron badge on its left.</summary>
    static void Pill(SKCanvas c, float w, float h, SKColor col, bool arrow)
    {
        using var shadow = Fill(A(Line, 90));
        c.DrawRoundRect(-w / 2 + 3, -h / 2 + 6, w, h, h / 2, h / 2, shadow);
        using var p = RRect(-w / 2, -h / 2, w, h, h / 2);
        Shape(c, p, col);
        if (!arrow) return;
        // Centred in the pill's round left end with a margin of 8: a 290 by 70 pill gets its badge
        // at x -110 with radius 27. The chevron has a fixed size and reaches about 16 from that
        // centre, so a much lower pill would let it spill over the badge.
        using var badge = Circle(-w / 2 + h / 2, 0, h / 2 - 8);
        Shape(c, badge, White, false, 2.5f);
        using var chevron = Poly(-w / 2 + h / 2 - 14, 8, -w / 2 + h / 2, -8, -w / 2 + h / 2 + 14, 8, -w / 2 + h / 2 + 7, 13, -w / 2 + h / 2, 5, -w / 2 + h / 2 - 7, 13);
        Shape(c, chevron, Darker(col, 0.8f), false, 2);
    }

    /// <summary>A small slanted pencil: the name on this plate can be changed.</summary>
    static void Pencil(SKCanvas c)
    {
        c.Save();
        // The pencil is laid out along x with its tip at 13; turning it 135 degrees clockwise
        // points the tip to the lower left.
        c.RotateDegrees(135);
        using var body = RRect(-9, -4.5f, 15, 9, 1.5f);
        Shape(c, body, Yellow, false, 2);
        using var eraser = RRect(-13, -4.5f, 5, 9, 2);
        Shape(c, eraser, Ink.Pink, false, 2);
        using var tip = Poly(6, -4.5f, 13, 0, 6, 4.5f);
        Shape(c, tip, new SKColor(0xF2, 0xD2, 0xA6), false, 2);
        // The lead's half height of 1.6 at x 10.5 matches the slope of the wooden tip, so their
        // edges coincide.
        using var lead = Poly(10.5f, -1.6f, 13, 0, 10.5f, 1.6f);
        using var f = Fill(Line);
        c.DrawPath(lead, f);
        c.Restore();
    }

    static void NameBox(SKCanvas c)
    {
        using var shadow = Fill(A(Line, 80));
        c.DrawRoundRect(-120, -20, 246, 50, 12, 12, shadow);
        using var board = RRect(-124, -26, 246, 50, 12);
        Shape(c, board, Wood);
        using var grain = Stroke(Darker(Wood, 0.82f), 2);
        c.DrawLine(-100, -10, -30, -10, grain);
        c.DrawLine(20, 9, 96, 9, grain);
        using var nail = Fill(BrownDark);
        c.DrawCircle(-110, 0, 3.5f, nail);
        c.DrawCircle(108, 0, 3.5f, nail);
    }

    static void Gift(SKCanvas c, bool open)
    {
        using var shadow = Fill(A(Line, 80));
        c.DrawOval(new SKRect(-52, 44, 56, 62), shadow);
        using var box = RRect(-46, -6, 92, 56, 6);
        Shape(c, box, Violet);
        using var ribbon = Fill(Yellow);
        c.DrawRect(-8, -6, 16, 56, ribbon);
        // The ribbon runs the full height of the box and covers its edge line at top and bottom,
        // so the line is drawn again.
        Outline(c, box);
        if (open)
        {
            c.Save();
            // Turns the lid anticlockwise about its left end, lifting the right end by about 41 as
            // if hinged. The restore comes before the stars, which keep their own upright
            // positions.
            c.RotateDegrees(-24, -50, -10);
            using var lid = RRect(-52, -30, 104, 22, 6);
            Shape(c, lid, Violet);
            c.Restore();
            foreach (var (x, y, r) in new[] { (-22f, -36f, 12f), (16f, -48f, 15f), (38f, -22f, 10f), (0f, -18f, 9f) })
            {
                using var st = Star(x, y, r, r * 0.45f, 5);
                Shape(c, st, Yellow, false, 2);
            }
        }
        else
        {
            using var lid = RRect(-52, -24, 104, 22, 6);
            Shape(c, lid, Violet);
            using var bow = Fill(Yellow);
            c.DrawRect(-8, -24, 16, 22, bow);
            foreach (var sx in new[] { -1f, 1f })
            {
                using var loop = Oval(sx * 16, -32, 15, 10);
                Shape(c, loop, Yellow, false, 2.5f);
            }
            // The knot goes last to cover the gap between the loops, whose inner ends stop 1 short
            // of the middle.
            using var knot = Circle(0, -30, 7);
            Shape(c, knot, Gold, false, 2.5f);
        }
    }
}
