using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The two-team match: each team's jersey, health bar and name plate (team 1 blue hoops, team 2
/// red stripes, so a pig's side reads at a glance even without its colour), and the setup
/// panel's team cards, minus and plus buttons, counter wells, digits, row icons and turn banners.
/// </summary>
internal static class MultiplayerArt
{
    /// <summary>Team 1's colour and its darker shade.</summary>
    public static readonly SKColor Team1 = Blue, Team1Dark = BlueDark;
    /// <summary>Team 2's colour and its darker shade.</summary>
    public static readonly SKColor Team2 = Red, Team2Dark = RedDark;

    /// <summary>The highest digit a counter of the setup panel shows.</summary>
    public const int MaxDigit = 4;

    public static IEnumerable<ArtAsset> Assets()
    {
        for (int t = 1; t <= 2; t++)
        {
            int team = t;
            var (col, dark) = Colours(team);
            yield return World($"mp.body.team{t}", -0.6f, -0.6f, 0.6f, 0.6f, c => Jersey(c, team)) with { CropGroup = "pig.body" };
            yield return World($"mp.healthbar.fill.team{t}", 0f, -0.1f, 1.0f, 0.1f, c => HealthFill(c, col));
            yield return World($"mp.scarf.team{t}", -0.35f, -0.12f, 0.35f, 0.3f, c => Scarf(c, col, dark));
            yield return World($"mp.namelabel.team{t}", -0.95f, -0.25f, 0.95f, 0.25f, c => NamePlate(c, col, dark));
            yield return Ui($"mp.card.team{t}", -280, -250, 280, 250, c => Card(c, col, dark, 560, 500)) with { MaxPixelsPerUnit = 1.5f };
            yield return Ui($"mp.minus.team{t}", -30, -30, 30, 30, c => RoundButton(c, col, false));
            yield return Ui($"mp.plus.team{t}", -30, -30, 30, 30, c => RoundButton(c, col, true));
            yield return Ui($"mp.banner.team{t}", -270, -60, 270, 60, c => TurnBanner(c, col, dark)) with { MaxPixelsPerUnit = 2f };
        }
        yield return Ui("mp.well", -34, -30, 34, 30, Well);
        for (int d = 0; d <= MaxDigit; d++)
        {
            int digit = d;
            yield return Ui($"mp.digit.{d}", -24, -30, 24, 30, c => Digit(c, digit));
        }
        yield return Ui("mp.icon.pigs", -30, -30, 30, 30, PigsIcon);
        yield return Ui("mp.icon.rank", -30, -30, 30, 30, RankIcon);
        yield return Ui("mp.switch.on", -50, -28, 50, 28, c => Switch(c, true));
        yield return Ui("mp.switch.off", -50, -28, 50, 28, c => Switch(c, false));
    }

    static (SKColor col, SKColor dark) Colours(int team) => team == 1 ? (Team1, Team1Dark) : (Team2, Team2Dark);

    // ---- the pigs ----

    /// <summary>The team pig's torso, in the same outline as every skin so it fits the body in its place.</summary>
    static SKPath Torso() => Blob(0f, -0.46f, 0.3f, -0.36f, 0.44f, -0.02f, 0.36f, 0.32f, 0f, 0.44f, -0.36f, 0.32f, -0.44f, -0.02f, -0.3f, -0.36f);

    /// <summary>Team 1 wears hoops across, team 2 stripes down: mirrored when a pig turns, both stay the same.</summary>
    static void Jersey(SKCanvas c, int team)
    {
        using var p = Torso();
        var (col, dark) = Colours(team);
        using (var f = Fill(col)) c.DrawPath(p, f);
        c.Save();
        c.ClipPath(p, antialias: true);
        using var white = Fill(White);
        if (team == 1)
        {
            c.DrawRect(-0.6f, -0.16f, 1.2f, 0.11f, white);
            c.DrawRect(-0.6f, 0.1f, 1.2f, 0.11f, white);
        }
        else
        {
            c.DrawRect(-0.07f, -0.6f, 0.14f, 1.2f, white);
            c.DrawRect(-0.3f, -0.6f, 0.06f, 1.2f, white);
            c.DrawRect(0.24f, -0.6f, 0.06f, 1.2f, white);
        }
        // The collar, in the team's dark shade.
        using var collar = Stroke(dark, 0.07f);
        c.DrawArc(new SKRect(-0.2f, -0.58f, 0.2f, -0.3f), 20, 140, false, collar);
        c.Restore();
        Shade(c, p, col);
        Outline(c, p);
    }

    /// <summary>The neckerchief, in the same place and size as the team pig's own.</summary>
    static void Scarf(SKCanvas c, SKColor col, SKColor dark)
    {
        using var band = Blob(-0.3f, -0.04f, 0f, 0.02f, 0.3f, -0.04f, 0.28f, 0.06f, 0f, 0.11f, -0.28f, 0.06f);
        Shape(c, band, col);
        using var tri = Poly(-0.12f, 0.05f, 0.12f, 0.05f, 0.0f, 0.26f);
        Shape(c, tri, dark, false);
        using var k = Fill(White);
        c.DrawCircle(0, 0.09f, 0.035f, k);
    }

    static void HealthFill(SKCanvas c, SKColor fill)
    {
        using var f = Fill(fill);
        c.DrawRoundRect(new SKRect(0, -0.065f, 1.0f, 0.065f), 0.06f, 0.06f, f);
        using var g = Fill(Lighter(fill, 0.5f));
        c.DrawRoundRect(new SKRect(0.04f, -0.05f, 0.96f, -0.01f), 0.02f, 0.02f, g);
    }

    static void NamePlate(SKCanvas c, SKColor col, SKColor dark)
    {
        using var p = RRect(-0.88f, -0.2f, 1.76f, 0.4f, 0.2f);
        using (var f = Fill(col)) c.DrawPath(p, f);
        using var s = Stroke(dark, 0.05f);
        c.DrawPath(p, s);
    }

    // ---- the setup panel ----

    static void Card(SKCanvas c, SKColor col, SKColor dark, float w, float h)
    {
        using var shadow = Fill(A(Line, 70));
        c.DrawRoundRect(-w / 2 + 6, -h / 2 + 8, w - 8, h - 8, 26, 26, shadow);
        using var body = RRect(-w / 2 + 2, -h / 2 + 2, w - 8, h - 8, 24);
        Shape(c, body, Lighter(col, 0.82f), false);
        // A header band in the team's colour, where the team's name sits.
        c.Save();
        c.ClipPath(body, antialias: true);
        using var band = Fill(col);
        c.DrawRect(-w / 2, -h / 2, w, 78, band);
        using var edge = Fill(dark);
        c.DrawRect(-w / 2, -h / 2 + 74, w, 5, edge);
        c.Restore();
        Outline(c, body);
    }

    static void RoundButton(SKCanvas c, SKColor col, bool plus)
    {
        using var rim = Circle(0, 0, 27);
        Shape(c, rim, White, false);
        using var face = Circle(0, 0, 22);
        Shape(c, face, col, true, 0);
        using var s = Stroke(White, 7);
        s.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(-10, 0, 10, 0, s);
        if (plus) c.DrawLine(0, -10, 0, 10, s);
    }

    static void Well(SKCanvas c)
    {
        using var p = RRect(-31, -27, 62, 54, 14);
        Shape(c, p, new SKColor(0x4A, 0x36, 0x3C), false);
        using var hi = Stroke(A(White, 60), 3);
        c.DrawRoundRect(-26, -22, 52, 44, 10, 10, hi);
    }

    /// <summary>A sliding switch: on, a green track with the knob to the right and a tick; off, the well's dark track, knob left.</summary>
    static void Switch(SKCanvas c, bool on)
    {
        using var track = RRect(-46, -24, 92, 48, 24);
        Shape(c, track, on ? Green : new SKColor(0x4A, 0x36, 0x3C), false);
        using var hi = Stroke(A(White, 60), 3);
        c.DrawRoundRect(-40, -18, 80, 36, 18, 18, hi);
        float x = on ? 22 : -22;
        using var knob = Circle(x, 0, 19);
        Shape(c, knob, White, false);
        using var mark = Stroke(on ? GreenDark : new SKColor(0x4A, 0x36, 0x3C), 5);
        if (on)
        {
            using var tick = new SKPath();
            tick.MoveTo(x - 8, 0);
            tick.LineTo(x - 2, 7);
            tick.LineTo(x + 9, -7);
            c.DrawPath(tick, mark);
        }
        else
        {
            c.DrawLine(x - 6, -6, x + 6, 6, mark);
            c.DrawLine(x - 6, 6, x + 6, -6, mark);
        }
    }

    static void Digit(SKCanvas c, int d) => Text(c, d.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 17, 48, White, 6);

    /// <summary>Three pig heads in a row: "how many pigs".</summary>
    static void PigsIcon(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (-15f, 4f, 11f), (15f, 4f, 11f), (0f, -2f, 14f) })
        {
            using var head = Circle(x, y, r);
            Shape(c, head, Pink, false, 2.5f);
            using var snout = Oval(x, y + r * 0.25f, r * 0.45f, r * 0.3f);
            Shape(c, snout, SnoutPink, false, 2f);
            using var eye = Fill(Line);
            c.DrawCircle(x - r * 0.35f, y - r * 0.3f, r * 0.12f, eye);
            c.DrawCircle(x + r * 0.35f, y - r * 0.3f, r * 0.12f, eye);
        }
    }

    /// <summary>A shield with two chevrons: "rank".</summary>
    static void RankIcon(SKCanvas c)
    {
        using var shield = new SKPath();
        shield.MoveTo(-22, -26); shield.LineTo(22, -26); shield.LineTo(22, 2); shield.QuadTo(18, 20, 0, 28); shield.QuadTo(-18, 20, -22, 2); shield.Close();
        Shape(c, shield, BlueDark, true, 3);
        using var chevron = Stroke(Gold, 7);
        chevron.StrokeJoin = SKStrokeJoin.Round;
        chevron.StrokeCap = SKStrokeCap.Round;
        foreach (var y in new[] { -12f, 4f })
        {
            c.DrawLine(-13, y, 0, y + 10, chevron);
            c.DrawLine(0, y + 10, 13, y, chevron);
        }
    }

    static void TurnBanner(SKCanvas c, SKColor col, SKColor dark)
    {
        foreach (var sx in new[] { -1f, 1f })
        {
            using var tail = Poly(sx * 200, -20, sx * 265, -20, sx * 240, 8, sx * 265, 38, sx * 200, 38);
            Shape(c, tail, dark, false);
        }
        using var band = RRect(-225, -45, 450, 80, 22);
        Shape(c, band, col);
        using var stars = Fill(A(White, 200));
        foreach (var x in new[] { -190f, 190f })
        {
            using var st = Star(x, -5, 13, 6, 5);
            c.DrawPath(st, stars);
        }
    }
}
