/*
 * Lists the sprites for shots, effects, crates and pickups, each as a name, a box and a drawing
 * routine. Assets yields the entries one by one, and most routines are private methods that paint
 * in world units around the origin, with negative y upwards. Paint order matters throughout, since
 * later shapes cover earlier ones. Random shapes use fixed seeds, so a redraw gives the same
 * picture. Line thickness comes from the shared static W, which WeaponGlyph changes for the length
 * of its call and then puts back.
 */
using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>Shots in flight and the effects they leave: blasts, gas, sparks, pickups.</summary>
internal static class ShotArt
{
    /// <summary>The twelve crate pickups, by crate index.</summary>
    public static readonly string[] PickupNames =
    [
        "grenade", "precision", "lightning", "poison", "strong", "sedative",
        "missile", "radiomissile", "napalm", "healing", "paint", "multiple",
    ];

    /// <summary>
    /// Explosion divides by this less one, so it must be at least 2. A change also moves the frames
    /// at which fire turns to smoke.
    /// </summary>
    public const int ExplosionFrames = 6;

    /// <summary>
    /// The four numbers after a name are the box's left, top, right and bottom. A drawing that
    /// grows needs a larger box here too.
    /// </summary>
    public static IEnumerable<ArtAsset> Assets()
    {
        yield return World("shot.acorn", -0.3f, -0.35f, 0.3f, 0.3f, c => PigArt.Acorn(c, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            // The lambda captures k because the loop shares a single i, which would hold its final
            // value if the drawing ran after the loop.
            int k = i;
            yield return World($"fx.acorn.piece.{i}", -0.2f, -0.2f, 0.2f, 0.2f, c => AcornPiece(c, k));
        }
        yield return World("shot.grenade", -0.3f, -0.4f, 0.3f, 0.3f, c => PigArt.Grenade(c, 0.22f, Olive, OliveDark));
        yield return World("shot.grenade.strong", -0.4f, -0.5f, 0.4f, 0.4f, c => StrongGrenade(c));
        yield return World("shot.napalm", -0.35f, -0.65f, 0.35f, 0.4f, c => Napalm(c));
        yield return World("shot.napalm.drop", -0.25f, -0.4f, 0.25f, 0.2f, c => Flame(c, 0.16f));
        yield return World("shot.healing", -0.3f, -0.4f, 0.3f, 0.3f, c => PigArt.HealingGrenade(c, 0.22f));
        yield return World("shot.healing.shrapnel", -0.2f, -0.2f, 0.2f, 0.2f, c => Heart(c, 0.13f, new SKColor(0xFF, 0x6F, 0x8F)));
        yield return World("shot.sedative", -0.45f, -0.25f, 0.45f, 0.25f, c => PigArt.Dart(c, 0.7f));
        yield return World("fx.zzz", -0.2f, -0.9f, 0.8f, 0.2f, c => Zzz(c));
        // Both gases use one routine; the colour and the seed set them apart, the seed giving each
        // its own outline and bubbles.
        yield return World("fx.gas.poison", -1.4f, -1.2f, 1.4f, 1.2f, c => Gas(c, Poison, 11));
        yield return World("fx.gas.precision", -1.4f, -1.2f, 1.4f, 1.2f, c => Gas(c, Violet, 5));
        yield return World("shot.poison", -0.3f, -0.45f, 0.3f, 0.3f, c => PigArt.PoisonFlask(c, 0.2f));
        yield return World("shot.precision", -0.4f, -0.3f, 0.4f, 0.3f, c => PigArt.PrecisionBomb(c, 0.2f));
        yield return World("shot.missile", -0.9f, -0.45f, 0.8f, 0.45f, c => Missile(c, 1.1f, Olive, Red, false));
        yield return World("shot.radiomissile", -0.9f, -0.6f, 0.8f, 0.45f, c => Missile(c, 1.1f, Blue, Yellow, true));
        yield return World("shot.rocket", -0.5f, -0.3f, 0.45f, 0.3f, c => Missile(c, 0.6f, Orange, Red, false));
        // The box is nearly all above the origin, so a sprite placed at the struck point has its
        // bolt coming down from 10 units up.
        yield return World("fx.lightning", -1.4f, -10.9f, 1.4f, 1.0f, c => Lightning(c));
        yield return World("fx.stormcloud", -2.8f, -1.6f, 2.8f, 1.2f, c => StormCloud(c));
        yield return World("shot.paint", -0.3f, -0.3f, 0.3f, 0.3f, c => PaintBall(c));
        yield return World("fx.paint.splat", -0.8f, -0.6f, 0.8f, 0.6f, c => Splat(c));
        yield return World("shot.enemygrenade", -0.3f, -0.4f, 0.3f, 0.3f, c => PigArt.Grenade(c, 0.22f, RedDark, new SKColor(0x5A, 0x14, 0x14)));
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            yield return World($"shot.shrapnel.{i}", -0.2f, -0.2f, 0.2f, 0.2f, c => Shrapnel(c, k));
        }
        for (int i = 0; i < ExplosionFrames; i++)
        {
            int k = i;
            yield return World($"fx.explosion.small.{i}", -1.2f, -1.2f, 1.2f, 1.2f, c => Explosion(c, k, 0.9f, 3));
            yield return World($"fx.explosion.big.{i}", -2.4f, -2.4f, 2.4f, 2.4f, c => Explosion(c, k, 2f, 9));
        }
        yield return World("fx.blast.ring", -1.1f, -1.1f, 1.1f, 1.1f, c => Ring(c));
        yield return World("fx.smoke", -0.6f, -0.6f, 0.6f, 0.6f, c => PigArt.Cloud(c, new SKColor(0x9A, 0x94, 0xA0), 0.5f, 21));
        yield return World("fx.spark", -0.2f, -0.2f, 0.2f, 0.2f, c => Spark(c));
        yield return World("fx.muzzle", -0.1f, -0.5f, 1.1f, 0.5f, c => Muzzle(c));
        yield return World("fx.poisonpuff", -0.5f, -0.5f, 0.5f, 0.5f, c => PoisonPuff(c));
        yield return World("fx.mineblast", -1.6f, -2.6f, 1.6f, 0.3f, c => MineBlast(c));
        yield return World("fx.confetti", -0.1f, -0.06f, 0.1f, 0.06f, c => { using var f = Fill(SKColors.White); c.DrawRoundRect(-0.09f, -0.05f, 0.18f, 0.1f, 0.02f, 0.02f, f); });
        foreach (var (n, col) in new[] { ("red", Red), ("yellow", Yellow), ("blue", Blue), ("green", Green), ("pink", Pink) })
        {
            var cc = col;
            yield return World($"fx.confetti.{n}", -0.1f, -0.06f, 0.1f, 0.06f, c => { using var f = Fill(cc); c.DrawRoundRect(-0.09f, -0.05f, 0.18f, 0.1f, 0.02f, 0.02f, f); using var s = Stroke(Darker(cc), 0.015f); c.DrawLine(-0.05f, 0, 0.05f, 0, s); });
        }
        yield return World("fx.angel", -0.9f, -1.4f, 0.9f, 0.9f, c => Angel(c));
        // The tall box makes room for the parachute, whereas the landed crate needs only a square
        // around the wood.
        yield return World("crate.supply", -0.9f, -2.6f, 0.9f, 0.7f, c => Crate(c, true));
        yield return World("crate.supply.landed", -0.7f, -0.7f, 0.7f, 0.7f, c => Crate(c, false));
        for (int i = 0; i < PickupNames.Length; i++)
        {
            int k = i;
            // The position in PickupNames sets both the asset name and the picture, so reordering
            // that array means changing the mapping in Pickup.
            yield return World($"pickup.{PickupNames[i]}", -0.5f, -0.5f, 0.5f, 0.5f, c => Pickup(c, k));
        }
        yield return World("pickup.skin", -0.5f, -0.5f, 0.5f, 0.5f, c => SkinPickup(c));
        yield return World("icon.medal", -0.45f, -0.65f, 0.45f, 0.5f, c => Medal(c, 0.34f));
        yield return World("ui.dot", -0.12f, -0.12f, 0.12f, 0.12f, c => { using var p = Circle(0, 0, 0.08f); Shape(c, p, White, false, 0.03f); });
    }

    static void AcornPiece(SKCanvas c, int k)
    {
        // Turns the pieces by 0, 110 and 220 degrees so they don't look alike. The rotation isn't
        // undone here, so anything drawn afterwards on the same canvas would be turned too.
        c.RotateDegrees(k * 110);
        if (k == 0)
        {
            using var cap = new SKPath();
            // Skia measures angles clockwise from the right, so a sweep of 180 from 180 is the
            // upper half of the oval; closing it gives the cap a flat lower edge.
            cap.AddArc(new SKRect(-0.15f, -0.1f, 0.15f, 0.12f), 180, 180);
            cap.Close();
            Shape(c, cap, new SKColor(0x8A, 0x5A, 0x30), false);
            return;
        }
        using var p = Poly(-0.12f, -0.05f, 0.1f, -0.09f, 0.13f, 0.04f, -0.02f, 0.1f, -0.1f, 0.06f);
        Shape(c, p, k == 1 ? new SKColor(0xD0, 0x8A, 0x3E) : new SKColor(0xF0, 0xD2, 0x9A), false);
    }

    static void StrongGrenade(SKCanvas c)
    {
        // Reuses the ordinary grenade at radius 0.3 in place of 0.22, then paints the band and the
        // mark over it.
        PigArt.Grenade(c, 0.3f, Red, RedDark);
        using var band = Stroke(Yellow, 0.06f);
        c.DrawLine(-0.22f, 0.12f, 0.22f, 0.12f, band);
        Ink.Text(c, "!", 0.0f, 0.07f, 0.3f, Yellow, 0.05f);
    }

    static void Napalm(SKCanvas c)
    {
        // The neck ends at y -0.22 and the body starts at -0.26, so the body, drawn second, hides
        // the join.
        using var neck = RRect(-0.08f, -0.42f, 0.16f, 0.2f, 0.03f);
        Shape(c, neck, Steel, false);
        using var body = RRect(-0.22f, -0.26f, 0.44f, 0.56f, 0.14f);
        Shape(c, body, Orange);
        using var flame = Fill(Yellow);
        using var fl = Blob(0f, -0.14f, 0.1f, 0.02f, 0.08f, 0.16f, -0.08f, 0.16f, -0.1f, 0.02f);
        c.DrawPath(fl, flame);
        using var cloth = Blob(-0.03f, -0.42f, 0.1f, -0.5f, 0.06f, -0.38f);
        Shape(c, cloth, White, false);
    }

    /// <summary>
    /// Each point scales with r, reaching 2.2r above the origin and about 0.8r below it. For the
    /// napalm drop, r 0.16 puts the tip at -0.35, just inside its box top of -0.4.
    /// </summary>
    internal static void Flame(SKCanvas c, float r)
    {
        using var outer = Blob(0, -r * 2.2f, r * 0.6f, -r * 0.9f, r, 0, r * 0.5f, r * 0.8f, -r * 0.5f, r * 0.8f, -r, 0, -r * 0.5f, -r * 1.1f);
        Shape(c, outer, Orange, false);
        using var inner = Blob(0, -r * 1.2f, r * 0.5f, 0, 0, r * 0.55f, -r * 0.5f, 0);
        using var f = Fill(Yellow);
        c.DrawPath(inner, f);
    }

    static void Heart(SKCanvas c, float r, SKColor col)
    {
        using var p = new SKPath();
        // Starts at the bottom point, climbs the left lobe to the notch at -0.5r and mirrors the
        // same curve down the right. The control points lie outside the heart, which itself is
        // only about 0.9r wide on each side.
        p.MoveTo(0, r);
        p.CubicTo(-r * 1.6f, -r * 0.2f, -r * 0.7f, -r * 1.4f, 0, -r * 0.5f);
        p.CubicTo(r * 0.7f, -r * 1.4f, r * 1.6f, -r * 0.2f, 0, r);
        p.Close();
        Shape(c, p, col);
    }

    /// <summary>
    /// The letters shrink from 0.34 to 0.22 as they climb to the right, which is why the box is off
    /// centre.
    /// </summary>
    static void Zzz(SKCanvas c)
    {
        Ink.Text(c, "Z", 0.0f, 0.0f, 0.34f, White, 0.07f);
        Ink.Text(c, "z", 0.28f, -0.3f, 0.28f, White, 0.06f);
        Ink.Text(c, "z", 0.5f, -0.58f, 0.22f, White, 0.05f);
    }

    static void Gas(SKCanvas c, SKColor col, int seed)
    {
        using var p = Puff(0, 0, 1.05f, 8, seed);
        // Fill and outline are both translucent, so whatever lies behind the gas shows through.
        using (var f = Fill(col.WithAlpha(170))) c.DrawPath(p, f);
        using (var s = Stroke(Darker(col, 0.6f).WithAlpha(200), W)) c.DrawPath(p, s);
        // Each bubble takes three numbers in turn: x, y, then radius, from 0.1 to 0.22. An extra
        // call in the loop would move the bubbles that follow.
        var rnd = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            float x = (float)rnd.NextDouble() * 1.4f - 0.7f, y = (float)rnd.NextDouble() * 1.0f - 0.5f;
            using var b = Circle(x, y, 0.1f + (float)rnd.NextDouble() * 0.12f);
            using var f = Fill(Lighter(col, 0.4f).WithAlpha(180));
            c.DrawPath(b, f);
        }
    }

    static void Missile(SKCanvas c, float len, SKColor body, SKColor nose, bool antenna)
    {
        // All sizes follow from the length. At 1.1, h is 0.176 and the fins reach 1.9h, or 0.33;
        // the antenna's ball tops out near 0.48, so the radio missile has a box top of -0.6 where
        // the plain one has -0.45.
        float h = len * 0.16f, x0 = -len / 2, x1 = len / 2;
        using var fins = Poly(x0, -h * 1.9f, x0 + len * 0.28f, -h * 0.5f, x0 + len * 0.28f, h * 0.5f, x0, h * 1.9f, x0 + len * 0.08f, 0);
        Shape(c, fins, nose, false);
        using var hull = new SKPath();
        hull.MoveTo(x0 + len * 0.05f, -h); hull.LineTo(x1 - len * 0.25f, -h);
        hull.QuadTo(x1, -h * 0.6f, x1, 0); hull.QuadTo(x1, h * 0.6f, x1 - len * 0.25f, h);
        hull.LineTo(x0 + len * 0.05f, h); hull.Close();
        Shape(c, hull, body);
        // Clipping to the hull lets plain rectangles colour the nose and the band, as their
        // overhang is cut to the curved outline.
        c.Save(); c.ClipPath(hull, antialias: true);
        using var tip = Fill(nose);
        c.DrawRect(x1 - len * 0.2f, -h * 2, len * 0.3f, h * 4, tip);
        using var band = Fill(White);
        c.DrawRect(x0 + len * 0.3f, -h * 2, len * 0.06f, h * 4, band);
        c.Restore();
        // Comes after Restore, because the clip would cut off the outer half of the line, and
        // after the paint, which covers the inner half.
        Outline(c, hull);
        if (antenna)
        {
            using var a = Stroke(Line, 0.025f);
            c.DrawLine(x0 + len * 0.45f, -h, x0 + len * 0.35f, -h * 2.5f, a);
            using var b = Fill(Red);
            c.DrawCircle(x0 + len * 0.35f, -h * 2.5f, 0.035f, b);
        }
        using var flame = Blob(x0 + len * 0.02f, -h * 0.5f, x0 - len * 0.2f, 0, x0 + len * 0.02f, h * 0.5f);
        Shape(c, flame, Yellow, false, W * 0.6f);
    }

    static void Lightning(SKCanvas c)
    {
        // The points climb one jagged edge to the tip at y -10 and come back down the other, so a
        // change to one side needs its partner moved as well.
        using var bolt = Poly(-0.25f, 0f, 0.35f, -2.4f, -0.05f, -2.5f, 0.5f, -5.2f, 0.05f, -5.3f, 0.55f, -7.8f, 0.1f, -7.9f, 0.45f, -10f, -0.45f, -7.4f, -0.05f, -7.3f, -0.55f, -4.8f, -0.1f, -4.7f, -0.6f, -2.1f, -0.2f, -2.0f, -0.7f, 0.2f);
        using (var glow = Fill(A(Yellow, 90)))
        {
            // The blurred copy goes down first, so only its soft rim shows around the solid bolt.
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.2f);
            c.DrawPath(bolt, glow);
        }
        Shape(c, bolt, new SKColor(0xFF, 0xF4, 0x9A), false);
        using var core = Stroke(White, 0.08f);
        c.DrawLine(0.1f, -9.6f, 0.2f, -7.8f, core);
        c.DrawLine(0.0f, -5.0f, 0.1f, -2.5f, core);
    }

    static void StormCloud(SKCanvas c)
    {
        using var p = Puff(0, 0, 1.9f, 9, 33);
        c.Save();
        // Flattens the round puff to about half its height, outline included. Restore comes before
        // the small bolt so that the bolt keeps its own shape.
        c.Scale(1f, 0.52f);
        Shape(c, p, new SKColor(0x5C, 0x5F, 0x78));
        c.Restore();
        using var bolt = Poly(-0.4f, 0.5f, 0.0f, 0.5f, -0.2f, 0.75f, 0.1f, 0.75f, -0.35f, 0.85f + 0.0f, -0.25f, 0.62f, -0.5f, 0.62f);
        Shape(c, bolt, Yellow, false, W * 0.7f);
    }

    static void PaintBall(SKCanvas c)
    {
        using var p = Circle(0, 0, 0.2f);
        Shape(c, p, Blue);
        // Overlaps the lower part of the ball and hangs below its edge at 0.2, so the paint seems
        // to run off it.
        using var drip = Blob(0.05f, 0.1f, 0.12f, 0.25f, 0.05f, 0.3f, 0.0f, 0.2f);
        Shape(c, drip, Blue, false, W * 0.7f);
    }

    static void Splat(SKCanvas c)
    {
        var rnd = new Random(4);
        var pts = new List<float>();
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.Tau / 14;
            // Even points are spikes of random length from 0.55 to 0.75 and odd ones are dips at
            // 0.32. The number of points must stay even, or two spikes would meet where the
            // outline closes.
            float r = i % 2 == 0 ? 0.55f + (float)rnd.NextDouble() * 0.2f : 0.32f;
            // Squeezing y to 0.7 makes the splat wider than tall: at most 0.75 to each side and
            // about 0.53 up or down.
            pts.Add(MathF.Cos(a) * r); pts.Add(MathF.Sin(a) * r * 0.7f);
        }
        using var p = Blob([.. pts]);
        Shape(c, p, Blue, false);
    }

    static void Shrapnel(SKCanvas c, int k)
    {
        // Each piece has its own turn as well as its own outline, and like AcornPiece this leaves
        // the canvas rotated.
        c.RotateDegrees(k * 50);
        using var p = k switch
        {
            0 => Poly(-0.12f, -0.06f, 0.1f, -0.1f, 0.14f, 0.04f, -0.04f, 0.1f),
            1 => Poly(-0.1f, -0.1f, 0.12f, -0.02f, 0.02f, 0.12f),
            _ => Poly(-0.14f, 0f, 0f, -0.08f, 0.14f, 0.02f, 0.02f, 0.08f),
        };
        Shape(c, p, SteelDark, false, W * 0.8f);
        using var hot = Fill(Orange);
        c.DrawCircle(0.02f, 0, 0.03f, hot);
    }

    /// <summary>A cartoon blast in frames: a white flash, a fireball with a dark rim, then smoke.</summary>
    static void Explosion(SKCanvas c, int frame, float size, int seed)
    {
        // Runs from 0 on the first frame to 1 on the last, so six frames are 0.2 apart: frame 0 is
        // the flash, 1 to 3 are fire, 4 and 5 are smoke.
        float t = frame / (float)(ExplosionFrames - 1);
        // The square root makes the blast grow fast and then slow down: frame 1 already has 64% of
        // the full size and frame 3 has 85%.
        float r = size * (0.35f + 0.65f * MathF.Sqrt(t));
        if (frame == 0)
        {
            using var flash = Star(0, 0, size * 0.75f, size * 0.35f, 10);
            Shape(c, flash, White, false);
            using var core = Circle(0, 0, size * 0.3f);
            using var f = Fill(Yellow);
            c.DrawPath(core, f);
            return;
        }
        if (t < 0.7f)
        {
            // Adding the frame to the seed gives each frame a new outline, so the fire seems to
            // churn; the 40 and 80 below keep the inner layers from copying it.
            using var outer = Puff(0, 0, r, 9, seed + frame);
            Shape(c, outer, Ink.Red, false);
            using var mid = Puff(0, -r * 0.05f, r * 0.72f, 8, seed + frame + 40);
            using (var f = Fill(Orange)) c.DrawPath(mid, f);
            using var core = Puff(0, -r * 0.1f, r * 0.42f, 6, seed + frame + 80);
            using (var f = Fill(Yellow)) c.DrawPath(core, f);
        }
        else
        {
            // Fades with time, from about 60% opaque at t 0.8 to 40% at 1. Because this branch
            // starts at 0.7, the value stays well within a byte.
            var smoke = new SKColor(0x6E, 0x66, 0x72, (byte)(255 * (1.4f - t)));
            using var outer = Puff(0, -r * 0.2f, r * 0.9f, 9, seed + frame);
            using (var f = Fill(smoke)) c.DrawPath(outer, f);
            using (var s = Stroke(Line.WithAlpha(smoke.Alpha), W)) c.DrawPath(outer, s);
            using var ember = Puff(0, 0, r * 0.35f, 5, seed + 7);
            using (var f = Fill(Orange.WithAlpha(smoke.Alpha))) c.DrawPath(ember, f);
        }
    }

    static void Ring(SKCanvas c)
    {
        // The white band covers radii 0.88 to 1.02, and the thin orange one at 0.86 lines its
        // inner edge.
        using var s = Stroke(White.WithAlpha(220), 0.14f);
        c.DrawCircle(0, 0, 0.95f, s);
        using var o = Stroke(Orange.WithAlpha(160), 0.05f);
        c.DrawCircle(0, 0, 0.86f, o);
    }

    static void Spark(SKCanvas c)
    {
        // A small inner radius against the outer one, 0.05 to 0.17, is what makes the four points
        // thin.
        using var p = Star(0, 0, 0.17f, 0.05f, 4, 0);
        Shape(c, p, Yellow, false, W * 0.6f);
        using var f = Fill(White);
        c.DrawCircle(0, 0, 0.04f, f);
    }

    static void Muzzle(SKCanvas c)
    {
        // Starts at x 0 and points along positive x, so the sprite's origin belongs at the muzzle
        // and turning it aims the flash.
        using var p = Poly(0, -0.12f, 0.35f, -0.4f, 0.45f, -0.15f, 1.0f, 0f, 0.45f, 0.15f, 0.35f, 0.4f, 0f, 0.12f);
        Shape(c, p, Orange, false);
        using var q = Poly(0.05f, -0.07f, 0.35f, -0.18f, 0.7f, 0f, 0.35f, 0.18f, 0.05f, 0.07f);
        using var f = Fill(Yellow);
        c.DrawPath(q, f);
    }

    static void PoisonPuff(SKCanvas c)
    {
        PigArt.Cloud(c, Poison, 0.38f, 12);
        using var sk = Fill(White);
        // The round skull reaches down to y 0.08 and the jaw starts at 0.04, so the two white
        // shapes merge into one; the eyes have to come last.
        c.DrawCircle(0, -0.04f, 0.12f, sk);
        c.DrawRect(-0.06f, 0.04f, 0.12f, 0.07f, sk);
        using var e = Fill(PoisonDark);
        c.DrawCircle(-0.045f, -0.05f, 0.03f, e);
        c.DrawCircle(0.045f, -0.05f, 0.03f, e);
    }

    /// <summary>
    /// The base sits near y 0 and everything rises from there, so the origin belongs on the ground.
    /// </summary>
    static void MineBlast(SKCanvas c)
    {
        // A column of earth and fire thrown up from the ground.
        using var dirt = Blob(-1.2f, 0.1f, -0.8f, -1.0f, -0.4f, -2.2f, 0.2f, -2.4f, 0.6f, -1.8f, 1.0f, -0.8f, 1.3f, 0.1f);
        Shape(c, dirt, Brown);
        using var fire = Blob(-0.7f, 0.05f, -0.35f, -1.1f, 0.1f, -1.6f, 0.5f, -0.9f, 0.75f, 0.05f);
        Shape(c, fire, Orange, false);
        using var core = Blob(-0.35f, 0.05f, 0f, -0.8f, 0.35f, 0.05f);
        using var f = Fill(Yellow);
        c.DrawPath(core, f);
        var rnd = new Random(3);
        for (int i = 0; i < 7; i++)
        {
            // Rocks are scattered up to 1.2 to each side and from 1.2 to 2.4 above the ground.
            // With the largest radius, 0.14, the highest still fits under the box top of -2.6.
            using var rock = Circle((float)rnd.NextDouble() * 2.4f - 1.2f, -1.2f - (float)rnd.NextDouble() * 1.2f, 0.08f + (float)rnd.NextDouble() * 0.06f);
            Shape(c, rock, BrownDark, false, W * 0.7f);
        }
    }

    static void Angel(SKCanvas c)
    {
        // Wings, a little pig-shaped soul and a halo.
        foreach (var sx in new[] { -1f, 1f })
        {
            // Multiplying x by -1 or 1 mirrors a single wing shape. The body is painted afterwards
            // and covers the wing roots.
            using var wing = Blob(sx * 0.15f, -0.3f, sx * 0.55f, -0.75f, sx * 0.85f, -0.55f, sx * 0.75f, -0.2f, sx * 0.45f, 0.05f);
            Shape(c, wing, White);
        }
        using var body = Oval(0, -0.2f, 0.3f, 0.35f);
        Shape(c, body, Lighter(Pink, 0.5f));
        using var head = Circle(0, -0.62f, 0.26f);
        Shape(c, head, Lighter(Pink, 0.5f));
        using var snout = Oval(0, -0.55f, 0.1f, 0.07f);
        Shape(c, snout, Pink, false, W * 0.7f);
        using var eyes = Stroke(Line, 0.03f);
        c.DrawArc(new SKRect(-0.15f, -0.76f, -0.05f, -0.68f), 180, 180, false, eyes);
        c.DrawArc(new SKRect(0.05f, -0.76f, 0.15f, -0.68f), 180, 180, false, eyes);
        using var halo = Stroke(Gold, 0.06f);
        c.DrawOval(new SKRect(-0.25f, -1.18f, 0.25f, -1.02f), halo);
        using var haloLine = Stroke(GoldDark, 0.02f);
        // Slightly larger than the gold ring, so it draws a thin dark edge around the outside of
        // the halo.
        c.DrawOval(new SKRect(-0.28f, -1.2f, 0.28f, -1.0f), haloLine);
    }

    internal static void Crate(SKCanvas c, bool chute)
    {
        // The parachute is drawn before the box, which covers the lower ends of the cords; the
        // canopy in turn covers their upper ends.
        if (chute)
        {
            using var cords = Stroke(Line, 0.025f);
            c.DrawLine(-0.6f, -0.6f, -0.75f, -1.7f, cords);
            c.DrawLine(0.6f, -0.6f, 0.75f, -1.7f, cords);
            c.DrawLine(0f, -0.6f, 0f, -1.8f, cords);
            using var canopy = new SKPath();
            canopy.MoveTo(-0.85f, -1.65f);
            canopy.CubicTo(-0.85f, -2.55f, 0.85f, -2.55f, 0.85f, -1.65f);
            canopy.QuadTo(0.42f, -1.8f, 0, -1.7f);
            canopy.QuadTo(-0.42f, -1.8f, -0.85f, -1.65f);
            canopy.Close();
            Shape(c, canopy, Green);
        }
        using var box = RRect(-0.62f, -0.62f, 1.24f, 1.24f, 0.08f);
        Shape(c, box, Wood);
        using var plank = Stroke(Darker(Wood, 0.75f), 0.03f);
        c.DrawLine(-0.58f, -0.2f, 0.58f, -0.2f, plank);
        c.DrawLine(-0.58f, 0.2f, 0.58f, 0.2f, plank);
        using var edge = Stroke(Darker(Wood, 0.6f), 0.1f);
        // Centred on 0.52 and 0.1 wide, the frame spans 0.47 to 0.57 and leaves a strip of wood
        // showing inside the box edge at 0.62.
        c.DrawRect(-0.52f, -0.52f, 1.04f, 1.04f, edge);
        using var cross = Poly(-0.08f, -0.34f, 0.08f, -0.34f, 0.08f, -0.08f, 0.34f, -0.08f, 0.34f, 0.08f, 0.08f, 0.08f, 0.08f, 0.34f, -0.08f, 0.34f, -0.08f, 0.08f, -0.34f, 0.08f, -0.34f, -0.08f, -0.08f, -0.08f);
        Shape(c, cross, Red, false, W * 0.8f);
    }

    /// <summary>A round badge with the weapon's picture, as flown to the weapon button.</summary>
    static void Pickup(SKCanvas c, int k)
    {
        using var disc = Circle(0, 0, 0.42f);
        Shape(c, disc, Yellow);
        using var rim = Stroke(White, 0.04f);
        c.DrawCircle(0, 0, 0.34f, rim);
        // Crate indexes have no stone, so each weapon number is one higher: crate 0, grenade, is
        // weapon 1, and crate 11, multiple, is weapon 12. The glyph's half size of 0.3 keeps it
        // inside the rim at 0.34.
        WeaponGlyph(c, k switch { 0 => 1, 1 => 2, 2 => 3, 3 => 4, 4 => 5, 5 => 6, 6 => 7, 7 => 8, 8 => 9, 9 => 10, 10 => 11, _ => 12 }, 0.3f);
    }

    static void SkinPickup(SKCanvas c)
    {
        // Twelve shallow points, 0.48 against 0.36, give this badge a scalloped edge unlike the
        // round weapon badges.
        using var disc = Star(0, 0, 0.48f, 0.36f, 12);
        Shape(c, disc, Violet);
        // A T-shirt: a new look.
        using var shirt = Poly(-0.12f, -0.22f, -0.3f, -0.12f, -0.22f, 0.0f, -0.16f, -0.04f, -0.16f, 0.24f, 0.16f, 0.24f, 0.16f, -0.04f, 0.22f, 0.0f, 0.3f, -0.12f, 0.12f, -0.22f, 0.05f, -0.16f, -0.05f, -0.16f);
        Shape(c, shirt, Pink, false);
        using var st = Star(0, 0.05f, 0.08f, 0.035f, 5);
        using var f = Fill(Yellow);
        c.DrawPath(st, f);
    }

    /// <summary>
    /// Everything scales with r. The ribbons end at -0.6r, inside the disc, which is drawn over
    /// them and hides the ends; their tops at -1.85r set the height, 0.63 for r 0.34.
    /// </summary>
    internal static void Medal(SKCanvas c, float r)
    {
        using var ribbon = Poly(-r * 0.7f, -r * 1.85f, -r * 0.05f, -r * 1.85f, r * 0.3f, -r * 0.6f, -r * 0.3f, -r * 0.6f);
        Shape(c, ribbon, Blue, false);
        using var ribbon2 = Poly(r * 0.05f, -r * 1.85f, r * 0.7f, -r * 1.85f, r * 0.3f, -r * 0.6f, -r * 0.3f, -r * 0.6f);
        Shape(c, ribbon2, Red, false);
        using var disc = Circle(0, 0, r);
        Shape(c, disc, Gold);
        using var st = Star(0, 0.02f, r * 0.6f, r * 0.26f, 5);
        Shape(c, st, Lighter(Gold, 0.5f), false, W * 0.6f);
    }

    /// <summary>
    /// The picture of a weapon, shared by menu icons and pickups: 0 stone, 1 grenade, 2 precision,
    /// 3 lightning, 4 poison, 5 strong grenade, 6 sedative, 7 missile, 8 radio missile, 9 napalm,
    /// 10 healing, 11 paint, 12 multiple. Drawn in a box of ±<paramref name="r"/>.
    /// </summary>
    internal static void WeaponGlyph(SKCanvas c, int weapon, float r)
    {
        c.Save();
        // The pictures are designed for a half size of 0.3, so this is the factor from there to r,
        // which must be above zero.
        float k = r / 0.3f;
        c.Scale(k);
        float saved = W;
        // The canvas scale would thicken the lines as well, so W is divided by it first: at r 0.6
        // the scale is 2, and half of W drawn at double size comes out as W.
        W = saved / k;
        switch (weapon)
        {
            case 0: PigArt.Acorn(c, 0.2f, 0, 0.02f); break;
            case 1: PigArt.Grenade(c, 0.2f, Olive, OliveDark, 0, 0.05f); break;
            case 2: PigArt.PrecisionBomb(c, 0.17f); break;
            case 3:
                using (var bolt = Poly(0.05f, -0.28f, -0.15f, 0.03f, 0.0f, 0.03f, -0.08f, 0.28f, 0.16f, -0.06f, 0.01f, -0.06f, 0.1f, -0.28f))
                    Shape(c, bolt, Yellow, false);
                break;
            case 4: PigArt.PoisonFlask(c, 0.17f, 0, 0.07f); break;
            case 5: PigArt.Grenade(c, 0.2f, Red, RedDark, 0, 0.05f); Ink.Text(c, "!", 0.0f, 0.1f, 0.2f, Yellow, 0.04f); break;
            // A negative angle tilts the picture upwards to the right. Rotations and scales made
            // in these cases are undone by the Restore at the end.
            case 6: c.RotateDegrees(-35); PigArt.Dart(c, 0.55f); break;
            case 7: c.RotateDegrees(-30); Missile(c, 0.6f, Olive, Red, false); break;
            case 8: c.RotateDegrees(-30); Missile(c, 0.6f, Blue, Yellow, true); break;
            // The bottle is taller than the other pictures, so it is shrunk to fit; its lines get
            // thinner too, as W isn't adjusted for this second scale.
            case 9: c.Scale(0.8f); Napalm(c); break;
            case 10: PigArt.HealingGrenade(c, 0.2f, 0, 0.05f); break;
            case 11:
                using (var brush = Stroke(Wood, 0.07f)) c.DrawLine(0.22f, -0.22f, 0.0f, 0.0f, brush);
                using (var tip = Blob(-0.02f, -0.04f, 0.06f, 0.04f, -0.12f, 0.24f, -0.22f, 0.18f)) Shape(c, tip, Blue, false);
                using (var blob = Circle(-0.14f, -0.12f, 0.08f)) Shape(c, blob, Red, false, W * 0.8f);
                break;
            default:
                // Also drawn for any number not listed above. The three missiles sit 0.12 apart,
                // the middle one at y -0.18 and the outer two at -0.06; saving and restoring
                // around each keeps the offsets from adding up.
                for (int i = 0; i < 3; i++)
                {
                    c.Save();
                    c.Translate(-0.12f + i * 0.12f, -0.1f + (i == 1 ? -0.08f : 0.04f));
                    c.RotateDegrees(-60);
                    Missile(c, 0.34f, Orange, Red, false);
                    c.Restore();
                }
                break;
        }
        // W is shared by the drawing code, so a case has to leave with break; returning early
        // would skip this and change the lines of later sprites.
        W = saved;
        c.Restore();
    }
}
