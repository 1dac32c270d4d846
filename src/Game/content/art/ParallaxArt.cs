/*
 * Paints the scrolling backdrops and two separate suns with seeded shapes instead of image files.
 * Assets pairs each name and rectangle with a painter, and that painter leads to Plane, which
 * picks the colours and layers for one setting and depth. Two methods keep the side edges
 * matching: Ridge builds land from waves that fit the width a whole number of times, while
 * Periodic repeats single features one width to either side. The random numbers come from fixed
 * seeds, so the order in which a method draws them is part of the picture. Up is negative y, with
 * the ground line at y = 0.
 */
using SkiaSharp;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// Four scrolling background planes per setting, each a horizontally repeating texture
/// (bg.SETTING.0 the sky, farthest, to bg.SETTING.3 the nearest). A plane is 32 × 20 units with
/// its pivot at the bottom centre; every feature repeats with the width, so the wrap has no seam.
/// </summary>
internal static class ParallaxArt
{
    /// <summary>
    /// These names become part of the asset keys and also select the cases in Plane. That switch
    /// has no default, so a name added here without four matching cases would give planes with
    /// nothing painted on them.
    /// </summary>
    public static readonly string[] Settings = ["meadow", "forest", "desert", "snow"];
    public const float Width = 32f, Height = 20f;

    /// <summary>
    /// Yields sixteen planes, four for each setting, and then the two suns. The suns stay out of
    /// the planes because a plane is tiled, and a sun painted into it would repeat with it.
    /// </summary>
    public static IEnumerable<ArtAsset> Assets()
    {
        foreach (var s in Settings)
            for (int plane = 0; plane < 4; plane++)
            {
                // The painter may run after the loop has moved on, and a for variable is shared by
                // all its iterations. Copying it gives each lambda its own plane number; capturing
                // it directly could leave them all seeing 4, which no case in Plane matches.
                var (set, p) = (s, plane);
                yield return new ArtAsset($"bg.{s}.{plane}", new SKRect(-Width / 2, -Height, Width / 2, 0), c => Plane(c, set, p))
                {
                    Tile = true,
                    Lazy = true,
                    // Far planes are soft anyway; capping their texels keeps 4K memory and load time small.
                    MaxPixelsPerUnit = plane == 0 ? 16f : plane == 1 ? 32f : 40f,
                };
            }
        // The glow in Sun has radius 2.4, so a rectangle of 2.6 to each side leaves a margin of
        // 0.2 around it. Enlarge both together or the glow gets a straight edge.
        yield return new ArtAsset("bg.meadow.sun", new SKRect(-2.6f, -2.6f, 2.6f, 2.6f), c => Sun(c, 0, 0, Yellow)) { MaxPixelsPerUnit = 24f };
        yield return new ArtAsset("bg.desert.sun", new SKRect(-2.6f, -2.6f, 2.6f, 2.6f), c => Sun(c, 0, 0, new SKColor(0xFF, 0xF0, 0xB0))) { MaxPixelsPerUnit = 24f };
    }

    /// <summary>
    /// The sun of a setting, where it stands in the sky plane (plane units, x from the middle, y
    /// up from the bottom). A picture of its own so a sky repeated across a very wide window
    /// still has one sun.
    /// </summary>
    public static (float x, float y)? SunAt(string setting) => setting switch
    {
        "meadow" => (8f, 14f),
        "desert" => (-7f, 12f),
        _ => null,
    };

    /// <summary>
    /// Draws the body three times so that whatever spills over one side edge enters at the other. A
    /// cloud reaching x = 17 passes the right edge at 16 by one unit, and the copy shifted by -32
    /// ends at -15, filling that unit on the left. The body must paint the same thing on each call,
    /// so callers take their random numbers before calling, not inside the lambda.
    /// </summary>
    static void Periodic(SKCanvas c, Action<SKCanvas> body)
    {
        foreach (var dx in new[] { -Width, 0f, Width })
        {
            c.Save();
            c.Translate(dx, 0);
            body(c);
            c.Restore();
        }
    }

    /// <summary>A ridge line y(x) built from whole waves over the width, so it wraps exactly.</summary>
    static SKPath Ridge(float baseY, float amp, int seed, float roughness = 1f)
    {
        var rnd = new Random(seed);
        // Each wave gets a whole number of cycles over the width: 1 or 2, then 3 or 4, 5 or 6, 7
        // or 8. At x = -16 and x = 16 the phases then differ by full turns, so the heights match.
        // A fractional k would leave a step at the seam.
        var waves = new (int k, float a, float ph)[4];
        float total = 0;
        // A larger roughness makes the finer waves fade faster, so it gives a smoother line. With
        // 0.5 the fourth wave carries about 16% of the amplitude, with 1.6 about 10%.
        for (int i = 0; i < waves.Length; i++) total += 1 / (1 + i * roughness);
        // Weights sum to one, so the ridge stays between baseY and baseY − amp.
        for (int i = 0; i < waves.Length; i++)
            waves[i] = (1 + i * 2 + rnd.Next(2), amp / (1 + i * roughness) / total, (float)rnd.NextDouble() * MathF.Tau);
        var p = new SKPath();
        // Run a unit past both edges: the closing sides fall outside the tile and draw no seam.
        p.MoveTo(-Width / 2 - 1, 0.5f);
        // The 34 units are cut into 136 steps of 0.25. The finest wave, 8 cycles in 32 units, is 4
        // units long and so still gets 16 points.
        for (int i = 0; i <= 136; i++)
        {
            float x = -Width / 2 - 1 + (Width + 2) * i / 136f;
            float y = baseY;
            // The bracket runs from 0 to 1, so each wave can lift the line but not lower it below
            // baseY. For a base of -7 and an amplitude of 4.5 the crest lies between 7 and 11.5
            // units up.
            foreach (var (k, a, ph) in waves) y -= a * (0.5f + 0.5f * MathF.Sin(x / Width * MathF.Tau * k + ph));
            p.LineTo(x, y);
        }
        // The bottom edge runs at y = 0.5, below the tile, so a stroke along the whole path shows
        // no line at the foot of the picture. The caller owns the returned path and must dispose
        // of it.
        p.LineTo(Width / 2 + 1, 0.5f);
        p.Close();
        return p;
    }

    /// <summary>
    /// The colour changes with y alone, so the left and right edges match without Periodic.
    /// </summary>
    static void Sky(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var g = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -Height), new SKPoint(0, 0), [top, bottom], SKShaderTileMode.Clamp),
        };
        c.DrawRect(-Width / 2, -Height, Width, Height, g);
    }

    static void Clouds(SKCanvas c, int seed, SKColor col, int n)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < n; i++)
        {
            // Each cloud starts in its own slot and moves by less than 0.6 of it, which spreads
            // the clouds out. With five clouds a slot is 6.4 units and the shift stays under 3.84.
            // The heights run from 10 to 16 units up.
            float x = -Width / 2 + Width * (i + (float)rnd.NextDouble() * 0.6f) / n, y = -16f + (float)rnd.NextDouble() * 6f;
            float r = 1.0f + (float)rnd.NextDouble() * 0.8f;
            Periodic(c, cc =>
            {
                cc.Save();
                cc.Translate(x, y);
                cc.Scale(1.6f, 0.7f);
                using var p = Puff(0, 0, r, 6, seed + i);
                using var f = Fill(col);
                cc.DrawPath(p, f);
                cc.Restore();
            });
        }
    }

    /// <summary>
    /// Within a case the order of calls is the depth order: Hills comes before Trees so that the
    /// trees stand in front of their own hill.
    /// </summary>
    static void Plane(SKCanvas c, string set, int plane)
    {
        switch (set, plane)
        {
            case ("meadow", 0):
                Sky(c, new SKColor(0x5B, 0xB8, 0xF0), new SKColor(0xC8, 0xEC, 0xFF));
                Clouds(c, 1, White.WithAlpha(230), 5);
                break;
            case ("meadow", 1): Hills(c, 7f, 4.5f, 11, new SKColor(0x8C, 0xC8, 0xC8), 0.8f, snowCaps: false, sharp: true); break;
            case ("meadow", 2): Hills(c, 5f, 2.2f, 12, new SKColor(0x7C, 0xC4, 0x5A), 1.4f); Trees(c, 4.4f, 6, 3, Green, round: true, scale: 1f); break;
            case ("meadow", 3): Foreground(c, Green, GreenDark, 13, flowers: true); break;

            case ("forest", 0):
                Sky(c, new SKColor(0x4E, 0x9C, 0xB8), new SKColor(0xBF, 0xE4, 0xD8));
                Clouds(c, 2, White.WithAlpha(200), 4);
                break;
            case ("forest", 1): Hills(c, 6f, 2.5f, 21, new SKColor(0x5F, 0x8F, 0x82), 0.8f); Trees(c, 6.5f, 22, 21, new SKColor(0x4F, 0x7F, 0x72), round: false, scale: 1.2f, outline: false); break;
            case ("forest", 2): Hills(c, 3.5f, 1.2f, 22, new SKColor(0x3E, 0x86, 0x4E), 1.2f); Trees(c, 3.2f, 12, 22, new SKColor(0x2E, 0x7A, 0x46), round: false, scale: 1.8f); break;
            case ("forest", 3): Foreground(c, new SKColor(0x3E, 0x9A, 0x4A), new SKColor(0x24, 0x5E, 0x2E), 23, flowers: false, ferns: true); break;

            case ("desert", 0):
                Sky(c, new SKColor(0xF5, 0x9E, 0x5B), new SKColor(0xFF, 0xE6, 0xA8));
                break;
            case ("desert", 1): Mesas(c, new SKColor(0xD7, 0x8A, 0x5A)); break;
            case ("desert", 2): Hills(c, 4f, 1.6f, 32, SandDark, 1.6f); break;
            case ("desert", 3): Foreground(c, Sand, SandDark, 33, flowers: false, cacti: true); break;

            case ("snow", 0):
                Sky(c, new SKColor(0x8E, 0xB6, 0xE0), new SKColor(0xE6, 0xF2, 0xFF));
                Clouds(c, 4, White.WithAlpha(220), 5);
                break;
            case ("snow", 1): Hills(c, 7f, 6f, 41, new SKColor(0x9C, 0xAE, 0xCC), 0.6f, snowCaps: true, sharp: true); break;
            case ("snow", 2): Hills(c, 4.5f, 1.6f, 42, new SKColor(0xDD, 0xEA, 0xF6), 1.3f); Trees(c, 4f, 9, 42, new SKColor(0x3E, 0x74, 0x6A), round: false, scale: 1.5f, snowy: true); break;
            case ("snow", 3): Foreground(c, Snow, Ice, 43, flowers: false); break;
        }
    }

    static void Sun(SKCanvas c, float x, float y, SKColor col)
    {
        using var glow = Fill(col.WithAlpha(70));
        c.DrawCircle(x, y, 2.4f, glow);
        using var p = Circle(x, y, 1.5f);
        using var f = Fill(col);
        c.DrawPath(p, f);
    }

    /// <summary>
    /// When sharp is set, 0.5 replaces the roughness argument, so the value passed in has no effect
    /// on such hills.
    /// </summary>
    static void Hills(SKCanvas c, float height, float amp, int seed, SKColor col, float roughness, bool snowCaps = false, bool sharp = false)
    {
        using var ridge = Ridge(-height, amp, seed, sharp ? 0.5f : roughness);
        using (var f = Fill(col)) c.DrawPath(ridge, f);
        if (snowCaps)
        {
            c.Save();
            c.ClipPath(ridge, antialias: true);
            using var snow = Ridge(-height - amp * 0.55f, amp * 0.45f, seed, 0.5f);
            using var cap = new SKPath();
            cap.AddRect(new SKRect(-Width, -Height, Width, 0));
            using var top = cap.Op(snow, SKPathOp.Difference);
            using var f = Fill(White);
            if (top is not null) c.DrawPath(top, f);
            c.Restore();
        }
        using var shade = Fill(Darker(col, 0.9f));
        c.Save();
        c.ClipPath(ridge, antialias: true);
        // The darker lower slope uses the next seed, so its edge does not run parallel to the
        // crest. For a height of 7 and an amplitude of 4.5 it lies between 3.15 and 4.95 units up,
        // well below the crest.
        using var lower = Ridge(-height * 0.45f, amp * 0.4f, seed + 1, 1f);
        c.DrawPath(lower, shade);
        c.Restore();
        using var s = Stroke(Darker(col, 0.65f), 0.08f);
        c.DrawPath(ridge, s);
    }

    static void Trees(SKCanvas c, float baseDepth, int n, int seed, SKColor col, bool round, float scale, bool outline = true, bool snowy = false)
    {
        // Three numbers are drawn per tree, in the order place, size, height. An extra draw in
        // this loop would move all the trees after it.
        var rnd = new Random(seed * 3);
        for (int i = 0; i < n; i++)
        {
            float x = -Width / 2 + Width * (i + (float)rnd.NextDouble() * 0.7f) / n;
            float s = scale * (0.7f + (float)rnd.NextDouble() * 0.5f);
            // Puts the tree's origin 0.4 to 1.0 below baseDepth, to root it in the hill. With 4.4
            // it lies 3.4 to 4.0 units up, under a meadow crest that is at least 5 up.
            float y = -baseDepth + 0.4f + (float)rnd.NextDouble() * 0.6f;
            Periodic(c, cc =>
            {
                cc.Save();
                cc.Translate(x, y);
                cc.Scale(s);
                using var trunk = Fill(BrownDark);
                // Painted before the crown so that the crown hides its upper end. A pine ends at y
                // = 0, which leaves 0.2 of the trunk showing below it.
                cc.DrawRect(-0.12f, -0.6f, 0.24f, 0.8f, trunk);
                if (round)
                {
                    using var crown = Puff(0, -1.3f, 0.9f, 6, seed + i);
                    if (outline) Shape(cc, crown, col); else { using var f = Fill(col); cc.DrawPath(crown, f); }
                }
                else
                {
                    using var pine = Poly(0, -3f, 0.6f, -1.9f, 0.35f, -1.9f, 0.85f, -0.9f, 0.5f, -0.9f, 1.0f, 0f, -1.0f, 0f, -0.5f, -0.9f, -0.85f, -0.9f, -0.35f, -1.9f, -0.6f, -1.9f);
                    if (outline) Shape(cc, pine, col, false); else { using var f = Fill(col); cc.DrawPath(pine, f); }
                    if (snowy)
                    {
                        // The snow shares the pine's tip at y = -3, and its outer corners at 0.35
                        // lie just inside the top tier, which is about 0.355 wide to each side at
                        // that height.
                        using var cap = Poly(0, -3f, 0.35f, -2.35f, 0.1f, -2.45f, -0.15f, -2.3f, -0.35f, -2.35f);
                        Shape(cc, cap, White, false, W * 0.6f);
                    }
                }
                cc.Restore();
            });
        }
    }

    static void Mesas(SKCanvas c, SKColor col)
    {
        using var ground = Ridge(-4f, 1f, 31, 1f);
        using (var f = Fill(Darker(col, 0.92f))) c.DrawPath(ground, f);
        // The three arrays are read by the same index: centre, half the width at the foot, and
        // height. They must stay equally long, as the loop counts only xs.
        var xs = new[] { -12f, -4f, 5f, 12f };
        var ws = new[] { 3.5f, 2.2f, 4.5f, 2f };
        var hs = new[] { 8f, 6f, 9f, 5.5f };
        for (int i = 0; i < xs.Length; i++)
        {
            var (x, w, h) = (xs[i], ws[i], hs[i]);
            Periodic(c, cc =>
            {
                // The foot at 3.5 units up lies inside the ground painted before, whose top is 4
                // to 5 up, and the top is 70% as wide as the foot.
                using var m = Poly(x - w, -3.5f, x - w * 0.7f, -h, x + w * 0.7f, -h, x + w, -3.5f);
                using var f = Fill(col);
                cc.DrawPath(m, f);
                using var band = Fill(Darker(col, 0.85f));
                cc.Save(); cc.ClipPath(m, antialias: true);
                cc.DrawRect(x - w, -h * 0.75f, w * 2, 0.5f, band);
                // This band shows on mesas higher than 7. At 8 it starts 4 units up; at 6 it would
                // start 3 units up, below the foot at 3.5, and the clip removes it.
                cc.DrawRect(x - w, -h * 0.5f, w * 2, 0.3f, band);
                cc.Restore();
                using var s = Stroke(Darker(col, 0.65f), 0.08f);
                cc.DrawPath(m, s);
            });
        }
    }

    static void Foreground(SKCanvas c, SKColor col, SKColor dark, int seed, bool flowers, bool ferns = false, bool cacti = false)
    {
        using var band = Ridge(-1.6f, 0.8f, seed, 1.5f);
        Shape(c, band, col, false);
        var rnd = new Random(seed);
        for (int i = 0; i < 22; i++)
        {
            // The 22 slots are about 1.45 units wide and the shift stays under 0.6, so plants keep
            // their order from left to right.
            float x = -Width / 2 + Width * i / 22f + (float)rnd.NextDouble() * 0.6f;
            float h = 0.5f + (float)rnd.NextDouble() * 0.6f;
            bool flower = flowers && i % 3 == 0;
            bool fern = ferns && i % 2 == 0;
            bool cactus = cacti && i % 5 == 0;
            Periodic(c, cc =>
            {
                float y = -1.2f;
                if (cactus)
                {
                    using var cac = RRect(x - 0.25f, y - 1.6f, 0.5f, 1.8f, 0.25f);
                    Shape(cc, cac, Green, false);
                    // A cactus takes the place of the tuft. The return leaves just this lambda, so
                    // Periodic still restores the canvas and draws the other copies.
                    return;
                }
                using var tuft = Poly(x - 0.35f, y + 0.3f, x - 0.2f, y - h, x - 0.05f, y, x + 0.05f, y - h * 1.2f, x + 0.15f, y, x + 0.3f, y - h * 0.9f, x + 0.4f, y + 0.3f);
                Shape(cc, tuft, fern ? new SKColor(0x2E, 0x8A, 0x3E) : dark, false);
                if (flower)
                {
                    // The blossom is centred on the tip of the tuft's middle blade, so the two
                    // offsets must change together.
                    using var st = Star(x + 0.05f, y - h * 1.2f, 0.2f, 0.1f, 5);
                    Shape(cc, st, i % 2 == 0 ? Yellow : Pink, false, W * 0.7f);
                }
            });
        }
    }
}
