/*
 * Draws the battle's control pictures from vector shapes and lists them as assets. Assets pairs
 * each name with a bounding box and a callback that paints into it; round buttons go through
 * Round, which lays down a disc and then runs the glyph callback it was given. Coordinates count
 * from 0,0 with y pointing down, and later shapes cover earlier ones, so the order of calls is the
 * stacking order. MenuGlyph and Banner also change the shared outline width W while the canvas is
 * scaled, and put it back before they finish.
 */
using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The battle's on-screen controls, drawn in reference pixels of the 1280×720 canvas: round
/// buttons with a white rim, weapon tiles, the clock, the power bar and the result banners.
/// </summary>
internal static class ControlArt
{
    /// <summary>The thirteen weapons in menu order; the index is the glyph number.</summary>
    public static readonly string[] WeaponNames =
    [
        "stone", "grenade", "precision", "lightning", "poison", "strong", "sedative",
        "missile", "radiomissile", "napalm", "healing", "paint", "multiple",
    ];

    /// <summary>
    /// The numbers after each name are the left, top, right and bottom of the picture, so a shape
    /// that grows needs its box widened too. GalleryScene fetches sprites such as ui.clock.running
    /// by these exact names and fills its controls page by the prefixes "ui." and "sight.", so a
    /// rename has to be carried over there.
    /// </summary>
    public static IEnumerable<ArtAsset> Assets()
    {
        // Order matters: the index both picks the name and tells WeaponTile which glyph to draw,
        // so index 1 gives ui.weapon.grenade with glyph 1.
        for (int i = 0; i < WeaponNames.Length; i++)
        {
            // The callback captures this copy, not the loop variable. A callback run after the
            // loop has moved on would otherwise see a later i, and after the last pass 13, which
            // is past the end of the menu.
            int k = i;
            yield return Ui($"ui.weapon.{WeaponNames[i]}", -50, -50, 50, 50, c => WeaponTile(c, k));
        }
        yield return Ui("ui.menu", -50, -50, 50, 50, c => Round(c, Orange, MenuGlyph));
        // Big flat panels need no 4K detail; capping their scale saves tens of megabytes at 4K.
        yield return Ui("ui.menu.panel", -400, -150, 400, 150, c => Panel(c, 800, 300)) with { MaxPixelsPerUnit = 1.5f };
        yield return Ui("ui.binoculars", -50, -50, 50, 50, c => Round(c, Blue, Binoculars));
        yield return Ui("ui.viewfinder", -640, -360, 640, 360, c => Viewfinder(c)) with { MaxPixelsPerUnit = 1f };
        // The radius of 36 also shrinks the glyph: Round scales it by 36/46, so bars written as 32
        // high come out about 25 high.
        yield return Ui("ui.pause", -40, -40, 40, 40, c => Round(c, Blue, cc => { using var f = Fill(White); cc.DrawRoundRect(-14, -16, 10, 32, 3, 3, f); cc.DrawRoundRect(4, -16, 10, 32, 3, 3, f); }, 36));
        yield return Ui("ui.resume", -40, -40, 40, 40, c => Round(c, Green, cc => { using var p = Poly(-10, -16, 16, 0, -10, 16); Shape(cc, p, White, false); }, 36));
        yield return Ui("ui.walk.left", -50, -50, 50, 50, c => Round(c, Green, cc => Arrow(cc, 180)));
        yield return Ui("ui.walk.right", -50, -50, 50, 50, c => Round(c, Green, cc => Arrow(cc, 0)));
        yield return Ui("ui.jump", -50, -50, 50, 50, c => Round(c, Green, cc => JumpGlyph(cc)));
        yield return Ui("ui.detonate", -55, -55, 55, 55, c => Detonate(c));
        yield return Ui("ui.steer.up", -50, -50, 50, 50, c => Round(c, Orange, cc => Arrow(cc, 40)));
        yield return Ui("ui.steer.down", -50, -50, 50, 50, c => Round(c, Orange, cc => Arrow(cc, -40)));
        yield return Ui("ui.sight.left", -50, -50, 50, 50, c => Round(c, Violet, cc => Arrow(cc, 180)));
        yield return Ui("ui.sight.right", -50, -50, 50, 50, c => Round(c, Violet, cc => Arrow(cc, 0)));
        // 270 degrees points the arrow straight down, because Arrow turns counterclockwise from
        // pointing right.
        yield return Ui("ui.sight.drop", -55, -55, 55, 55, c => Round(c, Red, cc => Arrow(cc, 270), 50));
        yield return Ui("ui.cam.left", -50, -50, 50, 50, c => Round(c, Blue, cc => { Arrow(cc, 180, -10); Arrow(cc, 180, 10); }));
        yield return Ui("ui.cam.right", -50, -50, 50, 50, c => Round(c, Blue, cc => { Arrow(cc, 0, -10); Arrow(cc, 0, 10); }));
        // The box reaches up to -66 rather than -50 because the winding knob sits on top of the
        // round body. Both clock states share one box, so swapping them does not shift the dial.
        yield return Ui("ui.clock.running", -50, -66, 50, 50, c => Clock(c, true));
        yield return Ui("ui.clock.stopped", -50, -66, 50, 50, c => Clock(c, false));
        // The hand is a separate picture with its turning point at 0,0 and its tip at -32, just
        // short of the dial's radius of 34, so it can be turned without redrawing the clock.
        yield return Ui("ui.clock.hand", -5, -34, 5, 5, c => { using var p = Poly(-4, 0, 0, -32, 4, 0); Shape(c, p, Red, false, 2); });
        yield return Ui("ui.clock.badge", -30, -15, 30, 15, c => { using var p = RRect(-27, -12, 54, 24, 12); Shape(c, p, White, false, 2.5f); });
        yield return Ui("ui.power.back", -160, -22, 160, 22, c => PowerBack(c));
        // The box starts at 0 instead of being centred, so the left end of the bar lies at the
        // picture's origin. Whoever places it must move it left by 148, half the width of the
        // trough drawn in PowerBack.
        yield return Ui("ui.power.fill", 0, -14, 300, 14, c => PowerFill(c));
        yield return Ui("ui.result.panel", -330, -200, 330, 200, c => Panel(c, 660, 400)) with { MaxPixelsPerUnit = 1.5f };
        // The last argument of Banner selects the emblem: 0 trophy, 1 flag, anything else the
        // draw.
        yield return Ui("ui.result.victory", -300, -240, 300, 110, c => Banner(c, Gold, 0)) with { MaxPixelsPerUnit = 2f };
        yield return Ui("ui.result.defeat", -300, -240, 300, 110, c => Banner(c, new SKColor(0x7A, 0x86, 0xA8), 1)) with { MaxPixelsPerUnit = 2f };
        yield return Ui("ui.result.draw", -300, -240, 300, 110, c => Banner(c, Violet, 2)) with { MaxPixelsPerUnit = 2f };
        yield return Ui("ui.button", -110, -36, 110, 36, c => { using var p = RRect(-105, -32, 210, 64, 32); Shape(c, p, Green); });
        yield return Ui("ui.close", -30, -30, 30, 30, c => Round(c, Red, cc => { using var s = Stroke(White, 7); cc.DrawLine(-10, -10, 10, 10, s); cc.DrawLine(10, -10, -10, 10, s); }, 26));
        yield return Ui("ui.count", -18, -18, 18, 18, c => { using var p = Circle(0, 0, 15); Shape(c, p, Red, false, 2.5f); });
        // This one is measured in world units, not reference pixels, hence the box of 1.1 and the
        // small stroke widths in Crosshair.
        yield return World("sight.crosshair", -1.1f, -1.1f, 1.1f, 1.1f, c => Crosshair(c));
    }

    /// <summary>
    /// The white rim is a full disc with the coloured face laid over it, 6 smaller in radius: at r
    /// = 46 the face has radius 40 and a ring of 6 stays visible.
    /// </summary>
    static void Disc(SKCanvas c, SKColor col, float r)
    {
        using var rim = Circle(0, 0, r);
        Shape(c, rim, White, false);
        using var face = Circle(0, 0, r - 6);
        Shape(c, face, col, true, 0);
    }

    /// <summary>
    /// Glyphs are written for a button of radius 46 and scaled by r / 46, so one glyph fits buttons
    /// of different sizes. Save and Restore keep that scale from leaking into later drawing; the
    /// disc is painted before the scale because it already uses the real r.
    /// </summary>
    static void Round(SKCanvas c, SKColor col, Action<SKCanvas> glyph, float r = 46)
    {
        Disc(c, col, r);
        c.Save();
        c.Scale(r / 46f);
        glyph(c);
        c.Restore();
    }

    /// <summary>
    /// The weapon number must be an index into WeaponNames. The inner plate is inset by 7 on each
    /// side (46 - 39), which leaves the white tile showing as a frame.
    /// </summary>
    static void WeaponTile(SKCanvas c, int weapon)
    {
        using var tile = RRect(-46, -46, 92, 92, 18);
        Shape(c, tile, White);
        using var inner = RRect(-39, -39, 78, 78, 13);
        using var f = Fill(new SKColor(0xD6, 0xEC, 0xFA));
        c.DrawPath(inner, f);
        ShotArt.WeaponGlyph(c, weapon, 34);
    }

    static void MenuGlyph(SKCanvas c)
    {
        using var bag = RRect(-20, -12, 40, 32, 8);
        Shape(c, bag, new SKColor(0x8A, 0x5A, 0x30), false);
        // The flap starts 2 above the bag and is drawn after it, so it covers the bag's upper
        // edge.
        using var flap = RRect(-20, -14, 40, 12, 5);
        Shape(c, flap, new SKColor(0x6A, 0x42, 0x22), false);
        c.Save();
        c.Translate(0, -20);
        // The grenade is written in world-sized units, so it is enlarged 70 times: its 0.16
        // becomes 11.2 pixels.
        c.Scale(70);
        // Scaling the canvas would thicken the outline 70 times as well, so W is divided by the
        // same factor first. W is shared by other drawings, which is why the old value is kept and
        // set again below.
        float w = W; W = w / 70;
        PigArt.Grenade(c, 0.16f, Olive, OliveDark);
        W = w;
        c.Restore();
    }

    static void Binoculars(SKCanvas c)
    {
        // The tubes cover -23 to -3 and 3 to 23. The bridge drawn after the loop runs from -4 to
        // 4, closing the gap of 6 with an overlap of 1 on each side.
        foreach (var x in new[] { -13f, 13f })
        {
            using var tube = RRect(x - 10, -16, 20, 30, 8);
            Shape(c, tube, Line, false, 2);
            using var lens = Circle(x, 10, 9);
            Shape(c, lens, Sky, false, 2);
        }
        using var bridge = Fill(Line);
        c.DrawRect(-4, -6, 8, 10, bridge);
    }

    static void Viewfinder(SKCanvas c)
    {
        using var frame = new SKPath();
        frame.AddRect(new SKRect(-640, -360, 640, 360));
        // Both circles have radius 300 and centres 360 apart, so they overlap between x = -120 and
        // 120. They are added in the same direction, and the path's default winding rule makes the
        // overlap count as hole too; an even-odd rule would leave a dark lens in the middle.
        using var holes = new SKPath();
        holes.AddCircle(-180, 0, 300);
        holes.AddCircle(180, 0, 300);
        using var shape = frame.Op(holes, SKPathOp.Difference);
        using var f = Fill(new SKColor(0x14, 0x10, 0x18, 235));
        // A path operation can fail and return null; then the dark mask is left out while rings
        // and cross marks are still drawn.
        if (shape is not null) c.DrawPath(shape, f);
        using var ring = Stroke(Line, 10);
        c.DrawCircle(-180, 0, 300, ring);
        c.DrawCircle(180, 0, 300, ring);
        using var tick = Stroke(A(White, 120), 3);
        foreach (var x in new[] { -180f, 180f })
        {
            c.DrawLine(x - 40, 0, x + 40, 0, tick);
            c.DrawLine(x, -40, x, 40, tick);
        }
    }

    /// <summary>
    /// Draws an arrow that points right at 0 degrees and turns counterclockwise: 40 is up and to
    /// the right, 180 left, 270 down. A dx other than 0 moves it along its own direction and also
    /// shrinks it, for double arrows.
    /// </summary>
    static void Arrow(SKCanvas c, float deg, float dx = 0)
    {
        c.Save();
        // A positive canvas rotation turns clockwise because y points down, so the sign is
        // flipped. The shift comes after the turn and therefore follows the arrow: at 180 degrees
        // a dx of 10 moves it 10 to the left.
        c.RotateDegrees(-deg);
        c.Translate(dx, 0);
        using var p = Poly(-14, -9, 2, -9, 2, -20, 22, 0, 2, 20, 2, 9, -14, 9);
        // Scaled after the shift, so the offset stays whole. At 0.7 the arrow runs from -9.8 to
        // 15.4, and a pair at -10 and 10 overlaps by about 5.
        if (dx != 0) { c.Scale(0.7f); }
        Shape(c, p, White, false, 2.5f);
        c.Restore();
    }

    static void JumpGlyph(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.MoveTo(-20, 18);
        arc.QuadTo(-4, -30, 14, -2);
        Rope(c, arc, White, 6);
        // The arrowhead goes on after the curve because it hides the curve's blunt end at 14,-2.
        using var head = Poly(6, -12, 24, 4, 8, 8);
        Shape(c, head, White, false, 2.5f);
        using var ground = Stroke(White, 5);
        c.DrawLine(-24, 22, 24, 22, ground);
    }

    static void Detonate(SKCanvas c)
    {
        using var bas = RRect(-44, 10, 88, 34, 10);
        Shape(c, bas, SteelDark);
        using var btn = new SKPath();
        // The sweep from 180 over 180 degrees is the upper half of the oval, from the left end
        // over the top to the right. The lines then carry both sides down to y = 14, 4 below the
        // top of the base, so no gap shows between them.
        btn.AddArc(new SKRect(-34, -30, 34, 30), 180, 180);
        btn.LineTo(34, 14); btn.LineTo(-34, 14); btn.Close();
        Shape(c, btn, Red);
        using var bang = Star(0, -4, 16, 7, 8);
        Shape(c, bang, Yellow, false, 2);
    }

    static void Clock(SKCanvas c, bool running)
    {
        using var crown = RRect(-8, -56, 16, 12, 3);
        Shape(c, crown, SteelDark, false);
        using var knob = RRect(-14, -60, 28, 7, 3);
        // The running state changes three things together: the knob's colour, the face's colour
        // and the mark on the dial.
        Shape(c, knob, running ? Red : SteelDark, false);
        using var face = Circle(0, 0, 44);
        Shape(c, face, running ? Yellow : new SKColor(0xB8, 0xC0, 0xCC));
        using var dial = Circle(0, 0, 34);
        Shape(c, dial, White, false, 2);
        using var ticks = Stroke(Line, 3);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            // Each step is 30 degrees, and every third tick starts further in. The marks at 12, 3,
            // 6 and 9 are thus 7 long (25 to 32) and the others 3.
            float r0 = i % 3 == 0 ? 25 : 29;
            c.DrawLine(MathF.Cos(a) * r0, MathF.Sin(a) * r0, MathF.Cos(a) * 32, MathF.Sin(a) * 32, ticks);
        }
        if (!running)
        {
            using var bars = Fill(SteelDark);
            c.DrawRoundRect(-11, -12, 8, 24, 2, 2, bars);
            c.DrawRoundRect(3, -12, 8, 24, 2, 2, bars);
        }
        else
        {
            using var wedge = Fill(A(Red, 60));
            // Angles start at the right and grow clockwise, so -90 is twelve o'clock and the 110
            // degree wedge ends at 20 degrees, a little past three.
            c.DrawArc(new SKRect(-30, -30, 30, 30), -90, 110, true, wedge);
        }
        using var pin = Fill(Line);
        c.DrawCircle(0, 0, 4, pin);
    }

    static void PowerBack(SKCanvas c)
    {
        // A corner radius of half the height makes a pill. The dark trough inside runs from -148
        // to 148, and that is the space PowerFill is made for.
        using var p = RRect(-156, -18, 312, 36, 18);
        Shape(c, p, new SKColor(0x3A, 0x2A, 0x3E), false);
        using var inner = Fill(new SKColor(0x24, 0x1A, 0x28));
        c.DrawRoundRect(-148, -11, 296, 22, 11, 11, inner);
    }

    static void PowerFill(SKCanvas c)
    {
        // The colours are tied to positions along the full 296, not to the power reached: yellow
        // at about 133, orange at 222, red at the end.
        using var g = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(296, 0), [Green, Yellow, Orange, Red], [0, 0.45f, 0.75f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(2, -11, 294, 22, 11, 11, g);
        using var gl = Fill(A(White, 110));
        c.DrawRoundRect(10, -8, 276, 6, 3, 3, gl);
    }

    /// <summary>The cream panel with its shadow and inner line, centred, w × h.</summary>
    internal static void Panel(SKCanvas c, float w, float h)
    {
        // The shadow ends 6 further right and 8 further down than the cream face, so it peeks out
        // at those two edges only. Sizes have to stay well above 36, since the inner line is w -
        // 36 by h - 36.
        using var shadow = Fill(A(Line, 90));
        c.DrawRoundRect(-w / 2 + 8, -h / 2 + 10, w - 10, h - 10, 30, 30, shadow);
        using var p = RRect(-w / 2 + 4, -h / 2 + 4, w - 12, h - 12, 28);
        Shape(c, p, new SKColor(0xFF, 0xF3, 0xDC), false);
        using var inner = Stroke(new SKColor(0xF0, 0xC8, 0x8A), 4);
        c.DrawRoundRect(-w / 2 + 16, -h / 2 + 16, w - 36, h - 36, 20, 20, inner);
    }

    /// <summary>A ribbon banner with an emblem: a trophy (victory), a white flag (defeat), shaking hands of both colours (draw).</summary>
    static void Banner(SKCanvas c, SKColor col, int kind)
    {
        // The factor sx mirrors the same tail to left and right. The tails come before the band,
        // which covers them from 200 to 240, and the corner pulled in to 260 cuts the notch.
        foreach (var sx in new[] { -1f, 1f })
        {
            using var tail = Poly(sx * 200, 20, sx * 290, 20, sx * 260, 55, sx * 290, 90, sx * 200, 90);
            Shape(c, tail, Darker(col, 0.75f), false);
        }
        using var band = new SKPath();
        // Both long edges use the same curve, 75 apart, so the band keeps its height while its
        // middle rises by 20.
        band.MoveTo(-240, 0); band.QuadTo(0, -40, 240, 0); band.LineTo(240, 75); band.QuadTo(0, 35, -240, 75); band.Close();
        Shape(c, band, col);
        using var stars = Fill(White);
        for (int i = -2; i <= 2; i++)
        {
            // Four stars remain, at x = -160, -80, 80 and 160; the outer ones sit 4 higher.
            if (i == 0) continue;
            using var st = Star(i * 80, 32 - MathF.Abs(i) * 4 + 4, 14, 6, 5);
            c.DrawPath(st, stars);
        }
        c.Save();
        c.Translate(0, -100);
        c.Scale(1.6f);
        float line = W;
        // Undoes the 1.6 scale for the outline, so the emblem's shapes get the same line as the
        // band. Strokes with a width of their own still grow with the canvas.
        W = line / 1.6f;
        switch (kind)
        {
            case 0:
                {
                    using var cup = new SKPath();
                    cup.MoveTo(-50, -70); cup.LineTo(50, -70); cup.QuadTo(50, 10, 0, 15); cup.QuadTo(-50, 10, -50, -70); cup.Close();
                    // The handles are stroked twice: dark at 16, then gold at 9, which leaves an
                    // edge of 3.5 on either side.
                    using var handles = Stroke(Line, 16);
                    c.DrawArc(new SKRect(-78, -60, -30, -10), 90, 180, false, handles);
                    c.DrawArc(new SKRect(30, -60, 78, -10), 270, 180, false, handles);
                    using var handlesIn = Stroke(Gold, 9);
                    c.DrawArc(new SKRect(-78, -60, -30, -10), 90, 180, false, handlesIn);
                    c.DrawArc(new SKRect(30, -60, 78, -10), 270, 180, false, handlesIn);
                    Shape(c, cup, Gold);
                    using var stem = RRect(-12, 12, 24, 30, 4);
                    Shape(c, stem, GoldDark, false);
                    using var bas = RRect(-36, 38, 72, 20, 6);
                    Shape(c, bas, BrownDark, false);
                    using var st = Star(0, -35, 22, 10, 5);
                    Shape(c, st, Lighter(Gold, 0.6f), false, 2);
                    break;
                }
            case 1:
                {
                    using var pole = Stroke(BrownDark, 8);
                    c.DrawLine(-30, 55, -20, -75, pole);
                    using var flag = new SKPath();
                    flag.MoveTo(-20, -72); flag.QuadTo(20, -90, 55, -70); flag.QuadTo(40, -45, 60, -20); flag.QuadTo(20, -35, -22, -20); flag.Close();
                    Shape(c, flag, White);
                    using var patch = Fill(A(Line, 60));
                    c.DrawCircle(20, -45, 8, patch);
                    break;
                }
            default:
                {
                    // Two hooves, one of each team, bumping: nobody is left standing.
                    c.Translate(0, 10);
                    c.Scale(1.5f);
                    // The scales multiply to 2.4, so W is divided a second time.
                    W /= 1.5f;
                    using var left = RRect(-62, -30, 46, 30, 12);
                    Shape(c, left, Blue);
                    using var right = RRect(16, -30, 46, 30, 12);
                    Shape(c, right, Ink.Red);
                    using var h1 = Oval(-12, -15, 14, 18);
                    Shape(c, h1, Pink);
                    using var h2 = Oval(12, -15, 14, 18);
                    Shape(c, h2, new SKColor(0x9A, 0x6E, 0x5A));
                    // This is the highest point of the emblem: -64 here becomes -86 after the
                    // inner scale and shift, and about -238 on the banner, just inside the box top
                    // of -240.
                    using var bang = Star(0, -48, 16, 7, 8);
                    Shape(c, bang, Yellow, false);
                    break;
                }
        }
        // Set from the saved value rather than multiplied back, which covers the draw case with
        // its two divisions as well.
        W = line;
        c.Restore();
    }

    static void Crosshair(SKCanvas c)
    {
        // Dark strokes of 0.16 lie under the coloured ones so the sight stays readable on light
        // and dark ground; the ring keeps a dark edge of 0.035 on each side.
        using var outer = Stroke(Line, 0.16f);
        c.DrawCircle(0, 0, 0.8f, outer);
        using var ring = Stroke(Ink.Red, 0.09f);
        c.DrawCircle(0, 0, 0.8f, ring);
        foreach (var (dx, dy) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
        {
            using var o = Stroke(Line, 0.16f);
            // The arms begin at 0.35, leaving the centre free around the dot, and reach 0.2 beyond
            // the ring's radius of 0.8.
            c.DrawLine(dx * 0.35f, dy * 0.35f, dx * 1.0f, dy * 1.0f, o);
            using var l = Stroke(White, 0.08f);
            c.DrawLine(dx * 0.35f, dy * 0.35f, dx * 1.0f, dy * 1.0f, l);
        }
        using var dot = Circle(0, 0, 0.1f);
        Shape(c, dot, Ink.Red, false, 0.03f);
    }
}
