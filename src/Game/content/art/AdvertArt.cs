/*
 * Paints the pictures for the adverts and the social screen as vector drawings on a SkiaSharp
 * canvas. Assets pairs each picture's name and bounds with a painter, and a painter runs only when
 * something invokes it with a canvas. Painters draw around the origin with y growing downwards,
 * and build their scenes from the shared pieces Panel, RoundButton, Field, Pig, Grenade and Gift.
 * Later strokes cover earlier ones, so the order of statements is the depth order. Pieces that
 * move, scale or clip the canvas do so between Save and Restore, which lets a painter call them in
 * sequence and keep its own coordinates.
 */
using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The house adverts and the social screen, in reference pixels of the 1280×720 canvas: the
/// cards about the game's modes, the rewarded clip's actors and field, the video button and
/// reward marker, and the social screen's panels and round buttons.
/// </summary>
internal static class AdvertArt
{
    static readonly SKColor Cream = new(0xFF, 0xF3, 0xDC);
    static readonly SKColor CreamEdge = new(0xF0, 0xC8, 0x8A);
    static readonly SKColor Grass = new(0x6D, 0xBE, 0x45);
    /// <summary>
    /// Colours the backdrop's far hill only; Field derives its hill by lightening the ground colour
    /// it is given.
    /// </summary>
    static readonly SKColor Hill = new(0x9B, 0xD3, 0x6E);
    static readonly SKColor Social = new(0x3B, 0x5C, 0xC4);

    /// <summary>
    /// The four numbers are left, top, right and bottom in the painter's own coordinates. They have
    /// to enclose the whole drawing, outlines included, so moving or enlarging a shape in a painter
    /// means checking its bounds here.
    /// </summary>
    public static IEnumerable<ArtAsset> Assets()
    {
        // Big flat pictures: no 4K detail needed, and only drawn when an advert or the social screen shows.
        yield return Ui("ad.panel", -460, -300, 460, 300, c => Panel(c, 920, 600)) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
        // The cards paint a field of 800 by 310, and the bounds of 824 by 334 leave 12 units on
        // each side for its outline. At 1.5 pixels per unit that makes 1236 by 501 pixels.
        yield return Ui("ad.card.twoteams", -412, -167, 412, 167, TwoTeams) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
        yield return Ui("ad.card.suddendeath", -412, -167, 412, 167, SuddenDeath) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
        yield return Ui("ad.card.tutorial", -412, -167, 412, 167, Tutorial) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
        yield return Ui("ad.card.skin", -412, -167, 412, 167, Skin) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
        yield return Ui("ad.video.backdrop", -642, -362, 642, 362, Backdrop) with { MaxPixelsPerUnit = 1f, Lazy = true };
        // At scale 1.25 the snout, the part furthest forward, reaches 70 × 1.25 = 87.5 and the
        // hooves reach 10 + 48 × 1.25 = 70, both within the bounds of 100. The boar below has the
        // same pose, mirrored.
        yield return Ui("ad.pig", -100, -100, 100, 100, c => Pig(c, 0, 10, 1.25f, Pink, false, true, Blue)) with { Lazy = true };
        yield return Ui("ad.boar", -100, -100, 100, 100, c => Pig(c, 0, 10, 1.25f, Boar, true, false, Red)) with { Lazy = true };
        yield return Ui("ad.grenade", -30, -34, 30, 30, c => Grenade(c, 0, 0, 1f)) with { Lazy = true };
        yield return Ui("ad.boom", -130, -130, 130, 130, Boom) with { Lazy = true };
        yield return Ui("ad.countdown", -50, -50, 50, 50, Countdown) with { Lazy = true };
        yield return Ui("ad.check", -42, -42, 42, 42, Check) with { Lazy = true };
        // This button and the gift are the two entries not marked Lazy. The radius of 50 replaces
        // the default 46, so the bounds are 55 here against 50 for the social buttons.
        yield return Ui("ad.video.button", -55, -55, 55, 55, c => RoundButton(c, Red, PlayGlyph, 50));
        yield return Ui("ad.gift", -58, -62, 58, 58, c => Gift(c, 0, 4, 1f));

        yield return Ui("social.panel", -560, -300, 560, 300, c => Panel(c, 1120, 600)) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
        yield return Ui("social.dialog", -440, -310, 440, 310, c => Panel(c, 880, 620)) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
        yield return Ui("social.post.picture", -304, -134, 304, 134, PostPicture) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
        yield return Ui("social.login", -50, -50, 50, 50, c => RoundButton(c, Social, LoginGlyph)) with { Lazy = true };
        yield return Ui("social.logout", -50, -50, 50, 50, c => RoundButton(c, new SKColor(0x7A, 0x86, 0xA8), LogoutGlyph)) with { Lazy = true };
        yield return Ui("social.share", -50, -50, 50, 50, c => RoundButton(c, Orange, ShareGlyph)) with { Lazy = true };
        yield return Ui("social.request", -50, -50, 50, 50, c => RoundButton(c, Green, EnvelopeGlyph)) with { Lazy = true };
        yield return Ui("social.invite", -50, -50, 50, 50, c => RoundButton(c, Violet, InviteGlyph)) with { Lazy = true };
        yield return Ui("social.friends", -50, -50, 50, 50, c => RoundButton(c, Blue, FriendsGlyph)) with { Lazy = true };
        yield return Ui("social.avatar", -40, -40, 40, 40, Avatar) with { Lazy = true };
    }

    // ---- shared pieces ----

    static void Panel(SKCanvas c, float w, float h)
    {
        // The shadow goes first and ends nearer the lower right than the panel: its right edge is
        // at w/2 - 2 and its bottom at h/2, while the panel stops at w/2 - 8 and h/2 - 8. That
        // leaves a strip of 6 by 8 units showing.
        using var shadow = Fill(A(Line, 90));
        c.DrawRoundRect(-w / 2 + 8, -h / 2 + 10, w - 10, h - 10, 30, 30, shadow);
        using var p = RRect(-w / 2 + 4, -h / 2 + 4, w - 12, h - 12, 28);
        Shape(c, p, Cream, false);
        // The inner line keeps 12 units from the panel's edge on all four sides; its offsets
        // differ from left to right because the panel itself sits off centre.
        using var inner = Stroke(CreamEdge, 4);
        c.DrawRoundRect(-w / 2 + 16, -h / 2 + 16, w - 36, h - 36, 20, 20, inner);
    }

    /// <summary>
    /// Glyphs are drawn for a radius of 46 and scaled by r / 46, so one glyph fits any button size:
    /// at r = 50 it grows by about 1.09. The face is 6 units smaller than the rim, which leaves the
    /// white ring.
    /// </summary>
    static void RoundButton(SKCanvas c, SKColor col, Action<SKCanvas> glyph, float r = 46)
    {
        using var rim = Circle(0, 0, r);
        Shape(c, rim, White, false);
        using var face = Circle(0, 0, r - 6);
        Shape(c, face, col, true, 0);
        c.Save();
        c.Scale(r / 46f);
        glyph(c);
        c.Restore();
    }

    /// <summary>A framed picture: sky, a far hill line and a strip of grass; <paramref name="sky"/> tints the mood.</summary>
    static void Field(SKCanvas c, float w, float h, SKColor sky, SKColor ground)
    {
        using var frame = RRect(-w / 2, -h / 2, w, h, 22);
        c.Save();
        // The hill and the grass run well past the frame, so without this clip they would spill
        // over its rounded corners.
        c.ClipPath(frame, SKClipOperation.Intersect, true);
        using (var g = new SKPaint { IsAntialias = true })
        {
            // The gradient runs from a lightened sky at the top edge to the plain sky colour at
            // the bottom edge.
            g.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -h / 2), new SKPoint(0, h / 2),
                [Lighter(sky, 0.35f), sky], SKShaderTileMode.Clamp);
            c.DrawRect(-w / 2, -h / 2, w, h, g);
        }
        using (var cl = Fill(A(White, 210)))
        {
            // Places and sizes follow the frame and the index: for 800 by 310 the clouds stand at
            // x -256, -16 and 224 with radii 34, 40 and 46, the middle one 18 units lower.
            for (int i = 0; i < 3; i++)
            {
                using var puff = Puff(-w * 0.32f + i * w * 0.3f, -h * 0.3f + (i % 2) * 18, 34 + i * 6, 5, 11 + i);
                c.DrawPath(puff, cl);
            }
        }
        using (var hill = Blob(-w * 0.6f, h * 0.2f, -w * 0.25f, -h * 0.05f, w * 0.1f, h * 0.12f, w * 0.4f, -h * 0.02f, w * 0.7f, h * 0.2f, w * 0.7f, h, -w * 0.7f, h))
            Shape(c, hill, Lighter(ground, 0.3f), false, 0);
        // Grass begins at 0.22 h below the middle, y 68 for a height of 310, so a pig's feet must
        // come lower than that to stand on it. The strip starts 20 units outside the frame, which
        // hides most of its rounded ends.
        using (var grass = RRect(-w / 2 - 20, h * 0.22f, w + 40, h, 30))
            Shape(c, grass, ground, false);
        // The clip has to end before the outline is drawn, or the outer half of that stroke would
        // be cut away.
        c.Restore();
        Outline(c, frame, 4);
    }

    /// <summary>
    /// A pig standing, feet at (x, y + 60 s): body, legs, curled tail, head with ears, snout, eye
    /// and a neckerchief; a boar is darker and carries tusks and a bandana.
    /// </summary>
    internal static void Pig(SKCanvas c, float x, float y, float s, SKColor col, bool boar, bool facingRight, SKColor scarf)
    {
        // Moving before scaling keeps x and y in the caller's units. A negative x scale mirrors
        // the pig about x, so the coordinates below are written for a pig facing right only. The
        // hooves end at local y 48, which puts the feet at y + 48 s.
        c.Save();
        c.Translate(x, y);
        c.Scale(facingRight ? s : -s, s);
        var dark = Darker(col, 0.78f);
        // Legs come before the body so that it overlaps their tops. The second and fourth are
        // darker and read as the pair on the far side.
        foreach (var lx in new[] { -26f, -10f, 12f, 28f })
        {
            using var leg = RRect(lx - 6, 22, 12, 26, 5);
            Shape(c, leg, lx is -10f or 28f ? dark : col, false);
            using var hoof = RRect(lx - 6, 40, 12, 8, 3);
            Shape(c, hoof, boar ? Line : BrownDark, false);
        }
        using (var tail = new SKPath())
        {
            tail.MoveTo(-40, -4);
            tail.CubicTo(-58, -14, -56, 8, -48, 4);
            tail.CubicTo(-42, 0, -50, -10, -58, -6);
            Rope(c, tail, col, 4);
        }
        using (var body = Oval(-4, 4, 44, 32)) Shape(c, body, col);
        if (boar)
        {
            using var bristle = Stroke(Darker(col, 0.6f), 3);
            // The term with Math.Abs lowers the outer bristles: the middle one starts at y -26 and
            // the first and last at -22, so the row follows the curve of the back.
            for (int i = 0; i < 5; i++) c.DrawLine(-30 + i * 10, -26 + Math.Abs(i - 2) * 2, -26 + i * 10, -34 + Math.Abs(i - 2) * 2, bristle);
        }
        // The far ear is painted before the head, which hides its base; the near ear comes after
        // the head and lies on top of it.
        using (var ear = Poly(18, -40, 24, -62, 36, -40)) Shape(c, ear, dark, false);
        using (var head = Oval(34, -20, 26, 24)) Shape(c, head, col);
        using (var ear2 = Poly(28, -38, 40, -58, 46, -36)) Shape(c, ear2, col, false);
        using (var snout = Oval(58, -14, 12, 10)) Shape(c, snout, boar ? Lighter(col, 0.25f) : SnoutPink, false);
        // Nostrils are a darkened form of the boar's coat or of the pink snout, so a new coat
        // colour needs no matching change for a boar.
        using (var n = Fill(Darker(boar ? col : SnoutPink, 0.55f)))
        {
            c.DrawOval(new SKRect(54, -17, 57, -11), n);
            c.DrawOval(new SKRect(60, -17, 63, -11), n);
        }
        if (boar)
        {
            // The tusk must follow the head and the snout, since it lies across both.
            using var tusk = Poly(48, -4, 54, -16, 56, -4);
            Shape(c, tusk, Tusk, false, 2);
        }
        using (var eye = Fill(Line)) c.DrawCircle(40, -26, 4, eye);
        using (var glint = Fill(White)) c.DrawCircle(41.5f, -27.5f, 1.4f, glint);
        if (boar)
        {
            using var brow = Stroke(Line, 3);
            c.DrawLine(34, -34, 46, -30, brow);
            // The scarf colour marks the side in both kinds: a boar wears it as a band over the
            // ear bases, a pig as a triangle at the neck.
            using var band = RRect(12, -42, 44, 10, 5);
            Shape(c, band, scarf, false);
        }
        else
        {
            using var kerchief = Poly(14, -6, 40, 2, 26, 16);
            Shape(c, kerchief, scarf, false);
        }
        c.Restore();
    }

    static void Grenade(SKCanvas c, float x, float y, float s)
    {
        // At scale 1 the drawing spans about -32 to 28 in y, measured from the pin's ring to the
        // body, and this just fits the bounds of ad.grenade.
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        using (var body = Oval(0, 4, 20, 24)) Shape(c, body, Olive);
        using (var ridge = Stroke(OliveDark, 3))
        {
            c.DrawLine(-18, 4, 18, 4, ridge);
            c.DrawLine(0, -18, 0, 26, ridge);
        }
        using (var cap = RRect(-8, -26, 16, 10, 3)) Shape(c, cap, Steel, false);
        using (var pin = Stroke(Steel, 3)) c.DrawCircle(12, -24, 6, pin);
        c.Restore();
    }

    static void Boom(SKCanvas c)
    {
        // The shapes go from large to small, 124, 92 and 50 units in radius, so each leaves a
        // coloured rim of the one beneath. The outermost points stop 6 units short of the bounds.
        using (var outer = Star(0, 0, 124, 80, 12)) Shape(c, outer, Orange, false);
        using (var mid = Star(0, 0, 92, 62, 10, -70)) Shape(c, mid, Yellow, false, 0);
        using (var core = Puff(0, 0, 50, 6, 3)) Shape(c, core, White, false, 0);
        Text(c, "BOOM!", 0, 12, 34, Red, 5);
    }

    static void Countdown(SKCanvas c)
    {
        using var rim = Circle(0, 0, 46);
        Shape(c, rim, White, false);
        // A stroke of 8 at radius 38 covers 34 to 42, leaving a white edge outside it and an empty
        // middle; no digits are painted here.
        using var ring = Stroke(Gold, 8);
        c.DrawCircle(0, 0, 38, ring);
    }

    static void Check(SKCanvas c)
    {
        using var d = Circle(0, 0, 40);
        Shape(c, d, Green);
        // Both arms of the tick belong to one path, so the stroke joins them at the corner.
        using var tick = new SKPath();
        tick.MoveTo(-18, 0);
        tick.LineTo(-5, 14);
        tick.LineTo(20, -14);
        using var s = Stroke(White, 9);
        c.DrawPath(tick, s);
    }

    static void PlayGlyph(SKCanvas c)
    {
        // The triangle reaches further right than left because its centre of area, not its box,
        // sits near the origin: (-12 - 12 + 22) / 3 is about -0.7.
        using var p = Poly(-12, -20, 22, 0, -12, 20);
        Shape(c, p, White, false, 3);
    }

    /// <summary>A wrapped present with a gold ribbon and bow.</summary>
    internal static void Gift(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        using (var box = RRect(-44, -14, 88, 64, 8)) Shape(c, box, Red);
        using (var lid = RRect(-50, -30, 100, 22, 6)) Shape(c, lid, RedDark, false);
        // The ribbon runs from the lid's top at -30 to the box's bottom at 50, and is drawn after
        // both so that it crosses them unbroken. The knot comes last and covers the point where
        // the two bows meet.
        using (var band = RRect(-9, -30, 18, 80, 3)) Shape(c, band, Gold, false);
        using (var bowL = Blob(0, -30, -26, -54, -34, -36)) Shape(c, bowL, Gold, false);
        using (var bowR = Blob(0, -30, 26, -54, 34, -36)) Shape(c, bowR, Gold, false);
        using (var knot = Circle(0, -31, 7)) Shape(c, knot, GoldDark, false);
        c.Restore();
    }

    // ---- the four cards ----

    static void TwoTeams(SKCanvas c)
    {
        Field(c, 800, 310, Sky, Grass);
        // Feet land at 50 + 48 × 1.3 = 112 and 70 + 48 × 1.1 = 123, both on the grass, which
        // starts at 68.
        Pig(c, -250, 50, 1.3f, Pink, false, true, Blue);
        Pig(c, -130, 70, 1.1f, Pink, false, true, Blue);
        Pig(c, 250, 50, 1.3f, Pink, false, false, Red);
        Pig(c, 130, 70, 1.1f, Pink, false, false, Red);
        Text(c, "VS", 0, 30, 72, Yellow, 8);
        Grenade(c, -40, -80, 1.2f);
        using var arc = new SKPath();
        arc.MoveTo(-200, -10);
        arc.QuadTo(-120, -120, -60, -88);
        using var dots = Stroke(A(White, 220), 5);
        // Dashes 2 units long with gaps of 14 make the line read as dots; the curve ends 20 units
        // left of the grenade's centre.
        dots.PathEffect = SKPathEffect.CreateDash([2, 14], 0);
        c.DrawPath(arc, dots);
    }

    static void SuddenDeath(SKCanvas c)
    {
        Field(c, 800, 310, new SKColor(0xF0, 0x8A, 0x5A), new SKColor(0x8E, 0x9A, 0x3E));
        // Field has already dropped its clip, so whatever follows must stay inside the frame by
        // its own coordinates: the sun reaches x 370 of 400 and y -140 of -155.
        using (var sun = Circle(330, -100, 40)) Shape(c, sun, Yellow, false, 0);
        Pig(c, -180, 56, 1.3f, Pink, false, true, Blue);
        Pig(c, 180, 56, 1.3f, Boar, true, false, Red);
        // Two health bars running low.
        foreach (var (hx, col) in new[] { (-180f, Green), (180f, Red) })
        {
            using var back = RRect(hx - 60, -60, 120, 18, 9);
            Shape(c, back, White, false);
            // The fill starts 4 units inside the bar and is 28 wide out of 112 available, a
            // quarter of full health on both sides.
            using var fill = RRect(hx - 56, -56, 28, 10, 5);
            using var f = Fill(col);
            c.DrawPath(fill, f);
        }
        using (var skull = Circle(0, -20, 40)) Shape(c, skull, White);
        using (var eyes = Fill(Line))
        {
            c.DrawCircle(-14, -24, 9, eyes);
            c.DrawCircle(14, -24, 9, eyes);
            c.DrawRect(-10, 4, 20, 8, eyes);
        }
    }

    static void Tutorial(SKCanvas c)
    {
        Field(c, 800, 310, Sky, Grass);
        Pig(c, -230, 56, 1.4f, Pink, false, true, Blue);
        // A target board and the dotted arc of a practice throw.
        using (var post = RRect(206, -10, 14, 110, 4)) Shape(c, post, Wood, false);
        // Rings are listed from largest to smallest because each disc covers the middle of the one
        // before; the reverse order would leave only the white disc of 62 visible.
        foreach (var (r, col) in new[] { (62f, White), (46f, Red), (30f, White), (14f, Red) })
        {
            using var ring = Circle(213, -40, r);
            Shape(c, ring, col, false);
        }
        using var arc = new SKPath();
        arc.MoveTo(-150, 10);
        // The curve does not touch its control point: halfway along it passes (25, -103.5),
        // although the control point is at y -190. It ends inside the target's inner white ring.
        arc.QuadTo(30, -190, 190, -44);
        using var dots = Stroke(A(White, 230), 7);
        dots.PathEffect = SKPathEffect.CreateDash([2, 18], 0);
        c.DrawPath(arc, dots);
        using (var cap = Poly(-60, -120, 0, -150, 60, -120, 0, -92)) Shape(c, cap, Line, false);
        using (var tassel = Stroke(Gold, 4)) c.DrawLine(50, -118, 56, -84, tassel);
    }

    static void Skin(SKCanvas c)
    {
        Field(c, 800, 310, new SKColor(0xB7, 0x9B, 0xE8), Grass);
        using (var frame = RRect(-400, -155, 800, 310, 22))
        using (var rays = Fill(A(White, 90)))
        {
            c.Save();
            // The rays are 420 units long and the frame is only 155 high from its middle, so they
            // need a clip of their own now that Field's is gone.
            c.ClipPath(frame, SKClipOperation.Intersect, true);
            for (int i = 0; i < 12; i++)
            {
                // Twelve rays stand 30 degrees apart, and each is 0.12 radians, about 7 degrees,
                // wide.
                float a0 = i * MathF.Tau / 12, a1 = a0 + 0.12f;
                using var ray = Poly(0, 10, 420 * MathF.Cos(a0), 10 + 420 * MathF.Sin(a0), 420 * MathF.Cos(a1), 10 + 420 * MathF.Sin(a1));
                c.DrawPath(ray, rays);
            }
            c.Restore();
        }
        // An open crate, and three pigs in the looks it may hold.
        using (var crate = RRect(-70, -20, 140, 100, 10)) Shape(c, crate, Wood);
        using (var plank = Stroke(BrownDark, 4))
        {
            c.DrawLine(-66, 14, 66, 14, plank);
            c.DrawLine(-66, 48, 66, 48, plank);
        }
        Gift(c, 0, -70, 0.8f);
        Pig(c, -250, 60, 1.2f, Gold, false, true, Violet);
        Pig(c, 250, 60, 1.2f, Mint, false, false, Orange);
        // This pig overlaps the one at -250, whose snout reaches x -166 while this tail starts
        // near -202. Being drawn later and standing lower, it appears in front.
        Pig(c, -150, 80, 0.9f, new SKColor(0x9B, 0xC8, 0xF0), false, true, Red);
        foreach (var (sx, sy) in new[] { (-120f, -110f), (140f, -100f), (320f, -40f), (-330f, -50f) })
        {
            using var st = Star(sx, sy, 16, 7, 5);
            Shape(c, st, Yellow, false, 2);
        }
    }

    static void Backdrop(SKCanvas c)
    {
        // The sky fills exactly 1280 by 720; the asset's bounds add 2 units on each side.
        using (var g = new SKPaint { IsAntialias = true })
        {
            g.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -360), new SKPoint(0, 360), [Lighter(Sky, 0.4f), Sky], SKShaderTileMode.Clamp);
            c.DrawRect(-640, -360, 1280, 720, g);
        }
        using (var sun = Circle(330, -200, 64)) Shape(c, sun, Yellow, false, 0);
        using (var cl = Fill(A(White, 220)))
        {
            foreach (var (x, y, r) in new[] { (-420f, -230f, 60f), (-60f, -150f, 70f), (470f, -280f, 54f) })
            {
                using var puff = Puff(x, y, r, 6, (int)x);
                c.DrawPath(puff, cl);
            }
        }
        c.Save();
        // The hill, the ground and the last tuft pass the picture's edge, the tuft reaching x 644,
        // and this clip cuts them at 640.
        c.ClipRect(new SKRect(-640, -360, 640, 360));
        using (var far = Blob(-760, 120, -420, -10, -60, 90, 260, 0, 760, 110, 760, 400, -760, 400)) Shape(c, far, Hill, false, 0);
        using (var ground = RRect(-700, 236, 1400, 200, 40)) Shape(c, ground, Grass, false);
        // Soil covers the lower part of the grass from y 300 down, leaving a green band from 236
        // to 300.
        using (var soil = Fill(BrownDark)) c.DrawRect(-640, 300, 1280, 60, soil);
        using (var tuft = Stroke(GreenDark, 4))
        {
            for (int i = 0; i < 20; i++)
            {
                float x = -620 + i * 66;
                c.DrawLine(x, 252, x - 6, 240, tuft);
                c.DrawLine(x + 6, 252, x + 10, 238, tuft);
            }
        }
        c.Restore();
    }

    // ---- social screen ----

    static void PostPicture(SKCanvas c)
    {
        Field(c, 600, 260, Sky, Grass);
        // Feet come to 30 + 48 × 1.1 = 83, below the grass line of this smaller field at 0.22 ×
        // 260 = 57.
        Pig(c, -180, 30, 1.1f, Pink, false, true, Blue);
        Pig(c, 180, 30, 1.1f, Boar, true, false, Red);
        Text(c, "Brambleton", 0, -40, 58, Gold, 7);
        Grenade(c, 0, 10, 1f);
    }

    static void LoginGlyph(SKCanvas c)
    {
        using (var head = Circle(0, -10, 12)) Shape(c, head, White, false, 3);
        using (var shoulders = new SKPath())
        {
            // The half turn from 180 degrees traces the upper half of the oval, and Close adds the
            // flat base at y 22.
            shoulders.AddArc(new SKRect(-22, 4, 22, 40), 180, 180);
            shoulders.Close();
            Shape(c, shoulders, White, false, 3);
        }
    }

    static void LogoutGlyph(SKCanvas c)
    {
        using (var door = RRect(-20, -22, 24, 44, 4)) Shape(c, door, White, false, 3);
        using var arrow = Stroke(White, 6);
        c.DrawLine(0, 0, 22, 0, arrow);
        c.DrawLine(14, -8, 22, 0, arrow);
        c.DrawLine(14, 8, 22, 0, arrow);
    }

    static void ShareGlyph(SKCanvas c)
    {
        // Lines and dots are plain white without outlines, so they merge into one shape.
        using var s = Stroke(White, 5);
        c.DrawLine(-14, 0, 14, -14, s);
        c.DrawLine(-14, 0, 14, 14, s);
        using var f = Fill(White);
        c.DrawCircle(-14, 0, 8, f);
        c.DrawCircle(14, -14, 8, f);
        c.DrawCircle(14, 14, 8, f);
    }

    static void EnvelopeGlyph(SKCanvas c)
    {
        using (var env = RRect(-22, -15, 44, 30, 4)) Shape(c, env, White, false, 3);
        // The flap lines use the same green that Assets passes for this button's face, so they
        // look cut through the envelope. A change to one colour needs the other.
        using var s = Stroke(Green, 3);
        c.DrawLine(-20, -13, 0, 4, s);
        c.DrawLine(20, -13, 0, 4, s);
    }

    static void InviteGlyph(SKCanvas c)
    {
        c.Save();
        // Only the figure moves left; the plus sign is drawn after Restore, in the button's own
        // coordinates.
        c.Translate(-6, 0);
        LoginGlyph(c);
        c.Restore();
        using var s = Stroke(White, 5);
        c.DrawLine(18, -16, 18, 0, s);
        c.DrawLine(10, -8, 26, -8, s);
    }

    static void FriendsGlyph(SKCanvas c)
    {
        c.Save();
        c.Translate(-9, 2);
        c.Scale(0.8f);
        LoginGlyph(c);
        c.Restore();
        // The second figure is painted later and so overlaps the first. Each has its own Save and
        // Restore, otherwise the shifts and scales would add up.
        c.Save();
        c.Translate(11, -2);
        c.Scale(0.8f);
        LoginGlyph(c);
        c.Restore();
    }

    static void Avatar(SKCanvas c)
    {
        using var d = Circle(0, 0, 36);
        Shape(c, d, Lighter(Social, 0.55f), false);
        c.Save();
        c.Scale(0.55f);
        // The shift of -6 centres the pig, whose local span of about -58 to 70 becomes -64 to 64.
        // Scaled by 0.55 that is about 35 on each side, against the disc's radius of 36.
        Pig(c, -6, 0, 1f, Pink, false, true, Blue);
        c.Restore();
    }
}
