/*
 * Lists the menu screens' pictures as named assets, each pairing a box centred on the origin with
 * a callback that paints it on a Skia canvas. Assets is the way in; it yields the single pictures
 * directly and runs through the Pills and Icons tables for the families of buttons. Round paints
 * the disc common to the icons and then calls the table's glyph on top. The drawing methods keep
 * no state, and what they paint later covers what they painted before, so the order of the calls
 * is part of each picture.
 */
using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The screens around the battles: the studio's logo in parts (it animates piece by piece), the
/// splash sky, the game's title board, the menu's pill buttons and round icons, the language
/// flags and the sound toggles. UI space, y down.
/// </summary>
internal static class MenuArt
{
    /// <summary>The pill buttons' colours, by name.</summary>
    public static readonly (string name, SKColor colour)[] Pills =
    [
        ("green", Green), ("orange", Orange), ("blue", Blue), ("violet", Violet), ("red", Red), ("teal", new SKColor(0x2F, 0xA7, 0x9A)),
    ];

    /// <summary>The round icons, by name, with their disc colour and glyph.</summary>
    private static readonly (string name, SKColor colour, Action<SKCanvas> glyph)[] Icons =
    [
        ("campaign", Green, FlagGlyph),
        ("versus", Orange, VersusGlyph),
        ("sudden", Red, BombGlyph),
        // The same pictures as the map's buttons to the same screens.
        ("upgrade", Red, MapArt.MedalGlyph),
        ("skins", Violet, MapArt.PigFaceGlyph),
        ("tutorial", Blue, BookGlyph),
        ("social", new SKColor(0x3B, 0x59, 0x98), ShareGlyph),
        ("credits", Gold, InfoGlyph),
        ("rate", Gold, c => { using var s = Star(0, 2, 26, 11, 5); Shape(c, s, White, false, 2.5f); }),
        ("quit", new SKColor(0x8A, 0x3A, 0x3A), PowerGlyph),
        ("music", Green, c => NoteGlyph(c, false)),
        ("music.off", StoneDark, c => NoteGlyph(c, true)),
        ("voices", Green, c => VoiceGlyph(c, false)),
        ("voices.off", StoneDark, c => VoiceGlyph(c, true)),
        ("facebook", new SKColor(0x3B, 0x5C, 0xC4), c => Letter(c, "f", 52, 18)),
        ("instagram", new SKColor(0xC1, 0x3A, 0x8A), CameraGlyph),
        ("twitter", new SKColor(0x22, 0x22, 0x2A), c => Letter(c, "X", 40, 15)),
        ("youtube", new SKColor(0xE0, 0x2A, 0x2A), c => { using var p = Poly(-11, -15, 17, 0, -11, 15); Shape(c, p, White, false, 2.5f); }),
        ("telegram", new SKColor(0x2A, 0x9F, 0xD8), PlaneGlyph),
        ("back", Orange, MapArt.BackGlyph),
        ("ok", GreenDark, c => { using var p = new SKPath(); p.MoveTo(-18, 2); p.LineTo(-5, 15); p.LineTo(19, -13); Rope(c, p, White, 8); }),
        ("link", Blue, LinkGlyph),
        ("replay", Violet, ReplayGlyph),
        ("settings", Steel, GearGlyph),
    ];

    /// <summary>
    /// Table names become part of the asset names, such as menu.pill.green or menu.icon.music.off,
    /// so renaming or repeating an entry changes or duplicates a key. The four numbers are the
    /// box's left, top, right and bottom, and the drawing has to stay inside them.
    /// </summary>
    public static IEnumerable<ArtAsset> Assets()
    {
        yield return Ui("menu.splash.bg", -640, -360, 640, 360, SplashSky) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
        yield return Ui("menu.logo.rays", -260, -260, 260, 260, Rays) with { MaxPixelsPerUnit = 2f };
        yield return Ui("menu.logo.emblem", -130, -130, 130, 130, Emblem) with { MaxPixelsPerUnit = 2f };
        yield return Ui("menu.logo.ribbon", -310, -56, 310, 56, Ribbon) with { MaxPixelsPerUnit = 2f };
        yield return Ui("menu.logo.spark", -36, -36, 36, 36, c => { using var s = Star(0, 0, 34, 8, 4); Shape(c, s, White, false, 2f); });
        yield return Ui("menu.title", -340, -86, 340, 86, TitleBoard) with { MaxPixelsPerUnit = 2f };
        // The size passed to the panel must match the box: -300 to 300 is 600 wide and -230 to 230
        // is 460 high. The wide panel, the pills and the grooves follow the same rule.
        yield return Ui("menu.panel", -300, -230, 300, 230, c => ControlArt.Panel(c, 600, 460)) with { MaxPixelsPerUnit = 1.5f };
        yield return Ui("menu.panel.wide", -520, -290, 520, 290, c => ControlArt.Panel(c, 1040, 580)) with { MaxPixelsPerUnit = 1.5f };
        foreach (var (name, colour) in Pills)
        {
            // The callback can run after the loop has moved on, so it captures a local belonging
            // to this pass and keeps its own colour.
            var col = colour;
            yield return Ui($"menu.pill.{name}", -160, -42, 160, 42, c => Pill(c, col, 320, 84));
        }
        foreach (var (name, colour, glyph) in Icons)
        {
            var (col, g) = (colour, glyph);
            yield return Ui($"menu.icon.{name}", -50, -50, 50, 50, c => Round(c, col, g));
        }
        yield return Ui("menu.slider.track", -130, -16, 130, 16, c => Groove(c, 260, 32, new SKColor(0xE8, 0xD2, 0xA8)));
        yield return Ui("menu.slider.fill", -130, -16, 130, 16, c => Groove(c, 260, 32, Green));
        // The knob is 36 across while the groove's body is 24 high, so it stands out above and
        // below the track. The pale spot up and to the left is its highlight.
        yield return Ui("menu.slider.knob", -22, -22, 22, 22, c => { using var k = Circle(0, 0, 18); Shape(c, k, Gold, true, 3.5f); using var g = Fill(A(White, 120)); c.DrawCircle(-5, -6, 5, g); });
        yield return Ui("menu.switch.on", -46, -26, 46, 26, c => Switch(c, true));
        yield return Ui("menu.switch.off", -46, -26, 46, 26, c => Switch(c, false));
        yield return Ui("menu.lang.en", -50, -50, 50, 50, c => Flag(c, true));
        yield return Ui("menu.lang.es", -50, -50, 50, 50, c => Flag(c, false));
        // The gold ring runs between dark lines at radii 58 and 50. The inner line reaches in to
        // 48.75 and a flag's outline ends at 48.5, so on the same centre and scale the mark
        // surrounds the flag without covering it.
        yield return Ui("menu.lang.mark", -60, -60, 60, 60, c => { using var s = Stroke(Gold, 7); c.DrawCircle(0, 0, 54, s); using var o = Stroke(Line, 2.5f); c.DrawCircle(0, 0, 58, o); c.DrawCircle(0, 0, 50, o); });
    }

    // ------------------------------------------------------------------ splash

    static void SplashSky(SKCanvas c)
    {
        // The hills run 20 units past each side and below the foot; the clip cuts that surplus
        // away, so their closing edges don't show. The gradient's radius of 760 just passes the
        // bottom corners, about 755 from its centre.
        c.ClipRect(new SKRect(-640, -360, 640, 360));
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, -40), 760, [new SKColor(0xFF, 0xE4, 0xA8), new SKColor(0xF6, 0x9C, 0x5A), new SKColor(0xB8, 0x4A, 0x5E)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawRect(-640, -360, 1280, 720, sky);
        // Rolling hills at the foot, in the meadow's greens turned to dusk.
        Hills(c, 250, 50, new SKColor(0x9C, 0x6A, 0x5A), 1);
        // Painted second, so this darker and lower ridge stands in front of the first.
        Hills(c, 300, 40, new SKColor(0x6E, 0x4E, 0x52), 2);
    }

    /// <summary>
    /// Joins points 20 units apart into a ridge and closes it below the screen. The first wave
    /// factor stays within 0 to 1 and the second within 0.2 to 1, so the ridge lies between top -
    /// amp and top: 200 to 250 for the first hill. The seed only shifts the waves' phase.
    /// </summary>
    static void Hills(SKCanvas c, float top, float amp, SKColor col, int seed)
    {
        using var p = new SKPath();
        p.MoveTo(-660, 380);
        // With seed 1 and x = 0 the factors are about 0.996 and 0.937, which puts the ridge at 250
        // - 46.6 = 203.4.
        for (int x = -660; x <= 660; x += 20)
            p.LineTo(x, top - amp * (0.5f + 0.5f * MathF.Sin(x * 0.006f + seed * 1.7f)) * (0.6f + 0.4f * MathF.Sin(x * 0.015f + seed)));
        p.LineTo(660, 380);
        p.Close();
        Shape(c, p, col, false, 0);
    }

    static void Rays(SKCanvas c)
    {
        using var f = Fill(A(new SKColor(0xFF, 0xF6, 0xD8), 120));
        for (int i = 0; i < 16; i++)
        {
            // Rays start every 22.5 degrees and are 9 wide, leaving gaps of 13.5. They meet only
            // at the centre, so the translucent paint doesn't build up along their edges.
            float a0 = i * MathF.Tau / 16, a1 = a0 + MathF.Tau / 40;
            using var p = Poly(0, 0, 250 * MathF.Cos(a0), 250 * MathF.Sin(a0), 250 * MathF.Cos(a1), 250 * MathF.Sin(a1));
            c.DrawPath(p, f);
        }
    }

    /// <summary>The studio's crest: a gold ring round a pig with an acorn helmet.</summary>
    static void Emblem(SKCanvas c)
    {
        using (var ring = Circle(0, 0, 124)) Shape(c, ring, Gold, true, 5);
        using (var inner = Circle(0, 0, 100)) Shape(c, inner, new SKColor(0x4A, 0x2E, 0x4E), false, 4);
        // The ears come before the head so that it hides their inner ends; sx mirrors the one set
        // of points to both sides.
        foreach (var sx in new[] { -1f, 1f })
        {
            using var ear = Poly(sx * 30, -30, sx * 70, -52, sx * 62, -6);
            Shape(c, ear, PinkDark, false, 4);
        }
        using (var head = Oval(0, 14, 62, 54)) Shape(c, head, Pink, true, 4);
        // The acorn cap, the studio's mark.
        using (var cap = new SKPath())
        {
            cap.MoveTo(-58, -12);
            // The control points at -62 only pull the curve, which peaks at -49.5. The stalk's
            // foot at -46 therefore overlaps the cap instead of floating above it.
            cap.CubicTo(-58, -62, 58, -62, 58, -12);
            cap.Close();
            Shape(c, cap, Brown, true, 4);
        }
        using (var stalk = RRect(-5, -66, 10, 20, 4)) Shape(c, stalk, BrownDark, false, 3);
        using (var dots = Fill(BrownDark))
            foreach (var (x, y) in new[] { (-30f, -24f), (0f, -34f), (30f, -24f), (-14f, -20f), (14f, -20f) }) c.DrawCircle(x, y, 4, dots);
        using (var eye = Fill(Line))
        {
            c.DrawCircle(-22, 8, 7, eye);
            c.DrawCircle(22, 8, 7, eye);
        }
        using (var glint = Fill(White))
        {
            // Both glints sit 2 right and 3 up from their eye's centre. They are shifted alike,
            // not mirrored, so that the light seems to come from one side.
            c.DrawCircle(-20, 5, 2.5f, glint);
            c.DrawCircle(24, 5, 2.5f, glint);
        }
        using (var snout = Oval(0, 34, 26, 19)) Shape(c, snout, SnoutPink, false, 3.5f);
        using (var n = Fill(Darker(SnoutPink, 0.55f)))
        {
            // SKRect takes left, top, right and bottom, not a width and height: this nostril is 7
            // wide and 13 high.
            c.DrawOval(new SKRect(-12, 28, -5, 41), n);
            c.DrawOval(new SKRect(5, 28, 12, 41), n);
        }
    }

    static void Ribbon(SKCanvas c)
    {
        var col = new SKColor(0xC8, 0x3A, 0x4A);
        // The tails go first because the band, which reaches 270, covers their inner 20 units. The
        // point at 284 cuts the notch in each end.
        foreach (var sx in new[] { -1f, 1f })
        {
            using var tail = Poly(sx * 250, -26, sx * 306, -26, sx * 284, 4, sx * 306, 34, sx * 250, 34);
            Shape(c, tail, Darker(col, 0.78f), false, 3);
        }
        using var band = new SKPath();
        band.MoveTo(-270, -44);
        // Both long edges bow upwards by 7 at the middle (-44 to -51 and 38 to 31), so the band
        // keeps its height of 82 along its whole length.
        band.QuadTo(0, -58, 270, -44);
        band.LineTo(270, 38);
        band.QuadTo(0, 24, -270, 38);
        band.Close();
        Shape(c, band, col, true, 3.5f);
    }

    static void TitleBoard(SKCanvas c)
    {
        foreach (var sx in new[] { -1f, 1f })
        {
            // Subtracting half the post's width centres it on 250 or -250. The posts end at 84 and
            // the board at 58, so 26 units show below it as legs.
            using var post = RRect(sx * 250 - 12, -20, 24, 104, 6);
            Shape(c, post, BrownDark, false, 3);
        }
        using var board = RRect(-326, -78, 652, 136, 26);
        Shape(c, board, Wood, true, 4);
        using var grain = Stroke(A(BrownDark, 90), 3);
        foreach (var y in new[] { -40f, -4f, 30f }) c.DrawLine(-290, y, 290, y + 4, grain);
        using var nail = Fill(SteelDark);
        foreach (var (x, y) in new[] { (-300f, -54f), (300f, -54f), (-300f, 36f), (300f, 36f) }) c.DrawCircle(x, y, 5, nail);
    }

    // ------------------------------------------------------------------ pieces

    static void Pill(SKCanvas c, SKColor col, float w, float h)
    {
        using var shadow = Fill(A(Line, 80));
        // The shadow has the body's size, moved 2 right and 6 down. Body and shadow are both 12
        // less than the box in height, which leaves room for that shift: at 84 high the body ends
        // at 34 and the shadow at 40. Skia reduces the oversized corner radius to fit.
        c.DrawRoundRect(-w / 2 + 6, -h / 2 + 10, w - 10, h - 12, h / 2, h / 2, shadow);
        using var p = RRect(-w / 2 + 4, -h / 2 + 4, w - 10, h - 12, (h - 12) / 2);
        Shape(c, p, col, true, 3.5f);
        using var gl = Fill(A(White, 70));
        c.DrawRoundRect(-w / 2 + 24, -h / 2 + 11, w - 52, 10, 5, 5, gl);
    }

    /// <summary>A slider's rounded groove, empty (sand) or filled (green), the same shape so the fill lies in the groove.</summary>
    static void Groove(SKCanvas c, float w, float h, SKColor col)
    {
        using var p = RRect(-w / 2 + 3, -h / 2 + 4, w - 6, h - 8, (h - 8) / 2);
        Shape(c, p, col, true, 3f);
    }

    /// <summary>An on-off switch: a green track with the knob at the right, or a grey one with it at the left.</summary>
    static void Switch(SKCanvas c, bool on)
    {
        using var track = RRect(-42, -20, 84, 40, 20);
        Shape(c, track, on ? Green : Stone, true, 3.5f);
        // With centres at 20 or -20 and a radius of 15, the knob keeps 5 units clear of the track
        // above and below and 7 at its end.
        using var knob = Circle(on ? 20 : -20, 0, 15);
        Shape(c, knob, White, false, 3f);
    }

    /// <summary>
    /// Eight separate teeth, 45 degrees apart, each narrowing from 0.2 radians either side of its
    /// axis at the foot to 0.14 at the tip. The ring's stroke spans radii 11 to 19 and so covers
    /// the feet at 18, joining the teeth and leaving a hole where the disc shows through.
    /// </summary>
    static void GearGlyph(SKCanvas c)
    {
        using var teeth = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4, da = 0.2f;
            teeth.MoveTo(MathF.Cos(a - da) * 18, MathF.Sin(a - da) * 18);
            teeth.LineTo(MathF.Cos(a - da * 0.7f) * 27, MathF.Sin(a - da * 0.7f) * 27);
            teeth.LineTo(MathF.Cos(a + da * 0.7f) * 27, MathF.Sin(a + da * 0.7f) * 27);
            teeth.LineTo(MathF.Cos(a + da) * 18, MathF.Sin(a + da) * 18);
            teeth.Close();
        }
        Shape(c, teeth, White, false, 0);
        using var ring = Stroke(White, 8);
        c.DrawCircle(0, 0, 15, ring);
    }

    /// <summary>
    /// The face at 40 over the rim at 46 leaves a white border 6 wide. The glyph runs last, on the
    /// same origin, so it draws around (0, 0) and over the disc.
    /// </summary>
    static void Round(SKCanvas c, SKColor col, Action<SKCanvas> glyph)
    {
        using (var rim = Circle(0, 0, 46)) Shape(c, rim, White, false);
        using (var face = Circle(0, 0, 40)) Shape(c, face, col, true, 0);
        glyph(c);
    }

    /// <summary>
    /// With y down, a positive baseline puts the foot of the letter below the disc's centre, so
    /// that its body falls around the middle.
    /// </summary>
    static void Letter(SKCanvas c, string s, float size, float baseline) => Text(c, s, 0, baseline, size, White, 0);

    static void Flag(SKCanvas c, bool english)
    {
        c.Save();
        // Limits the stripes to the disc, so they can be drawn as plain rectangles and lines that
        // overshoot it. The rim and outline reach 48.5, beyond this circle, and so must wait for
        // the Restore.
        using (var clip = Circle(0, 0, 44)) c.ClipPath(clip, antialias: true);
        if (english)
        {
            using var blue = Fill(new SKColor(0x1F, 0x3F, 0x8F));
            c.DrawRect(-50, -50, 100, 100, blue);
            using var white = Stroke(White, 18);
            // Diagonals first, then the upright cross over them. In each pair the narrower red
            // goes on the wider white: 7 on 18 leaves 5.5 of white each side, and 16 on 28 leaves
            // 6.
            c.DrawLine(-50, -50, 50, 50, white);
            c.DrawLine(50, -50, -50, 50, white);
            using var red = Stroke(new SKColor(0xD0, 0x24, 0x30), 7);
            c.DrawLine(-50, -50, 50, 50, red);
            c.DrawLine(50, -50, -50, 50, red);
            using var wc = Fill(White);
            c.DrawRect(-50, -14, 100, 28, wc);
            c.DrawRect(-14, -50, 28, 100, wc);
            using var rc = Fill(new SKColor(0xD0, 0x24, 0x30));
            c.DrawRect(-50, -8, 100, 16, rc);
            c.DrawRect(-8, -50, 16, 100, rc);
        }
        else
        {
            using var red = Fill(new SKColor(0xC6, 0x0B, 0x1E));
            c.DrawRect(-50, -50, 100, 100, red);
            using var gold = Fill(new SKColor(0xFF, 0xC4, 0x00));
            // The gold takes 44 of the 88 visible units, half the height, and leaves a quarter of
            // red above and below.
            c.DrawRect(-50, -22, 100, 44, gold);
        }
        c.Restore();
        using var rim = Stroke(White, 5);
        c.DrawCircle(0, 0, 44, rim);
        using var o = Stroke(Line, 3);
        c.DrawCircle(0, 0, 47, o);
    }

    // ------------------------------------------------------------------ glyphs (drawn for a 46-unit disc)

    static void FlagGlyph(SKCanvas c)
    {
        Line2(c, -14, -24, -14, 26, White, 6);
        using var f = Poly(-12, -24, 20, -14, -12, -2);
        Shape(c, f, Yellow, false, 2.5f);
    }

    static void VersusGlyph(SKCanvas c)
    {
        using var a = Circle(-12, 0, 14);
        Shape(c, a, Pink, false, 2.5f);
        using var b = Circle(12, 0, 14);
        Shape(c, b, Boar, false, 2.5f);
        // The two discs overlap between -2 and 2; the bolt is painted last to cross that seam.
        using var bolt = Poly(2, -26, -6, 2, 3, 2, -3, 26, 8, -4, -1, -4);
        Shape(c, bolt, Yellow, false, 2);
    }

    static void BombGlyph(SKCanvas c)
    {
        using var b = Circle(-3, 6, 19);
        Shape(c, b, Line, false, 0);
        using var gl = Fill(A(White, 120));
        c.DrawCircle(-10, -1, 5, gl);
        // The fuse starts at the bomb's edge, about 19.4 from its centre against a radius of 19,
        // and ends under the spark.
        Line2(c, 8, -10, 16, -20, Wood, 4);
        using var spark = Star(18, -22, 9, 3.5f, 6);
        Shape(c, spark, Yellow, false, 1.5f);
    }

    static void BookGlyph(SKCanvas c)
    {
        using var l = Poly(-24, -16, -2, -10, -2, 20, -24, 14);
        Shape(c, l, White, false, 2.5f);
        using var r = Poly(24, -16, 2, -10, 2, 20, 24, 14);
        Shape(c, r, White, false, 2.5f);
        // The lines of text slope much as the pages do, falling towards the spine, and the gap of
        // 4 between the pages lets the disc show through as the fold.
        Line2(c, -19, -6, -7, -3, BlueDark, 2);
        Line2(c, -19, 2, -7, 5, BlueDark, 2);
        Line2(c, 19, -6, 7, -3, BlueDark, 2);
        Line2(c, 19, 2, 7, 5, BlueDark, 2);
    }

    static void ShareGlyph(SKCanvas c)
    {
        Line2(c, -12, 0, 12, -14, White, 4);
        Line2(c, -12, 0, 12, 14, White, 4);
        using var f = Fill(White);
        c.DrawCircle(-12, 0, 8, f);
        c.DrawCircle(12, -14, 8, f);
        c.DrawCircle(12, 14, 8, f);
    }

    static void InfoGlyph(SKCanvas c)
    {
        using var f = Fill(White);
        c.DrawCircle(0, -16, 6, f);
        using var bar = RRect(-6, -4, 12, 28, 4);
        Shape(c, bar, White, false, 0);
    }

    static void PowerGlyph(SKCanvas c)
    {
        using var arc = new SKPath();
        // Angles run clockwise from the right because y points down. From -50, a sweep of 280 ends
        // at 230, leaving 80 degrees open around the top for the upright stroke.
        arc.AddArc(new SKRect(-20, -18, 20, 22), -50, 280);
        using var s = Stroke(White, 6);
        c.DrawPath(arc, s);
        Line2(c, 0, -24, 0, 0, White, 6);
    }

    static void NoteGlyph(SKCanvas c, bool off)
    {
        var col = off ? A(White, 170) : White;
        using var f = Fill(col);
        c.DrawOval(new SKRect(-20, 8, -4, 20), f);
        c.DrawOval(new SKRect(4, 2, 20, 14), f);
        Line2(c, -5, 14, -5, -18, col, 4);
        Line2(c, 19, 8, 19, -24, col, 4);
        // The beam's ends match the stems' outer edges: centres at -5 and 19 with a width of 4
        // give -7 and 21.
        using var beam = Poly(-7, -18, 21, -26, 21, -18, -7, -10);
        Shape(c, beam, col, false, 0);
        if (off) Cross(c);
    }

    static void VoiceGlyph(SKCanvas c, bool off)
    {
        var col = off ? A(White, 170) : White;
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(-24, -20, 24, 12), 12, 12);
        // The tail starts at 10, 2 units inside the bubble's lower edge, so the two join without a
        // gap.
        using var tail = Poly(-10, 10, -16, 24, 2, 10);
        Shape(c, bubble, col, false, 2.5f);
        Shape(c, tail, col, false, 0);
        // The dots use the disc's colour to look like holes in the bubble, so these two colours
        // must follow the voices and voices.off entries in Icons.
        using var dot = Fill(off ? StoneDark : Green);
        foreach (var x in new[] { -11f, 0f, 11f }) c.DrawCircle(x, -4, 3.5f, dot);
        if (off) Cross(c);
    }

    static void Cross(SKCanvas c)
    {
        // The dark stroke under the red one is 4 wider, which gives the slash a 2-unit edge on
        // each side.
        Line2(c, -26, 26, 26, -26, Line, 10);
        Line2(c, -26, 26, 26, -26, Red, 6);
    }

    static void CameraGlyph(SKCanvas c)
    {
        using var s = Stroke(White, 5);
        c.DrawRoundRect(-20, -20, 40, 40, 11, 11, s);
        c.DrawCircle(0, 0, 9, s);
        using var f = Fill(White);
        c.DrawCircle(12, -12, 3, f);
    }

    static void PlaneGlyph(SKCanvas c)
    {
        using var p = Poly(-22, -2, 22, -18, 10, 20, 0, 6);
        Shape(c, p, White, false, 2);
        // The fold runs from the notch at the tail to the nose, both corners of the outline above.
        Line2(c, 0, 6, 22, -18, A(Line, 160), 2);
    }

    static void LinkGlyph(SKCanvas c)
    {
        using var s = Stroke(White, 6);
        // The two loops overlap by 8 units, from -4 to 4, which makes them read as joined links.
        c.DrawRoundRect(-24, -8, 28, 16, 8, 8, s);
        c.DrawRoundRect(-4, -8, 28, 16, 8, 8, s);
    }

    static void ReplayGlyph(SKCanvas c)
    {
        using var arc = new SKPath();
        // The sweep of 300 from -60 leaves 60 degrees open at the top. The arc begins near (10,
        // -17), where the arrowhead drawn below covers its end.
        arc.AddArc(new SKRect(-20, -20, 20, 20), -60, 300);
        using var s = Stroke(White, 6);
        c.DrawPath(arc, s);
        using var head = Poly(4, -30, 18, -16, 0, -12);
        Shape(c, head, White, false, 0);
    }
}
