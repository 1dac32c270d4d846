/*
 * Draws the pig and boar figures part by part, together with their gear, hand items, status
 * markers, puffs and crate. Assets is the way in: it gives each drawing a key, a rectangle and a
 * painter that calls one of the static methods below. Pig and boar share the painters for torso
 * outline, head, ears, snout, eyes and limbs, and differ by colour and a flag. The painters keep
 * no state between calls, and the scattered patterns use fixed seeds. Inside a painter, order is
 * depth: what is painted later covers what came before. Positive y points down, and the figures
 * look towards positive x.
 */
using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The pigs in parts: the team's pink pig (torso in 16 skins) and the enemy wild boar, with
/// their gear, hand items and markers. Each part's origin is its joint, so rotating the part
/// entity swings it naturally; <see cref="PigRig"/> places the joints.
/// </summary>
internal static class PigArt
{
    /// <summary>
    /// Has to agree with the number of names in SkinNames and with the arms of SkinLook. A number
    /// past the last explicit arm does not fail there but gets the look of skin 15.
    /// </summary>
    public const int SkinCount = 16;

    /// <summary>
    /// The position in this list is the skin number that SkinLook switches on, so reordering the
    /// names alone would attach them to the wrong patterns. For example, "tiger" at index 5 belongs
    /// to the key pig.body.skin05.
    /// </summary>
    public static readonly string[] SkinNames =
    [
        "plain", "camo", "sailor", "cow", "gold", "tiger", "zebra", "polka",
        "leopard", "ninja", "snowcamo", "desertcamo", "rainbow", "chequer", "stars", "hero",
    ];

    /// <summary>
    /// An iterator: each entry is made as the caller asks for it. The four numbers are left, top,
    /// right and bottom around the part's joint at (0, 0), so a painter that grows past them needs
    /// a larger rectangle here too.
    /// </summary>
    public static IEnumerable<ArtAsset> Assets()
    {
        for (int i = 0; i < SkinCount; i++)
        {
            // The lambda needs a copy of its own, because a for variable is shared by all
            // iterations. A painter run after the loop would otherwise see 16 and paint the last
            // skin for all of them.
            int skin = i;
            // The two-digit format makes skin 3 "skin03". All skins carry the same crop group as
            // the team jerseys, which use the same torso outline and rectangle.
            yield return World($"pig.body.skin{i:00}", -0.6f, -0.6f, 0.6f, 0.6f, c => Body(c, skin)) with { CropGroup = "pig.body" };
        }
        yield return World("pig.head", -0.5f, -0.9f, 0.6f, 0.1f, c => Head(c, Pink, false));
        yield return World("pig.ear", -0.2f, -0.4f, 0.25f, 0.08f, c => Ear(c, Pink, PinkDark));
        yield return World("pig.snout", -0.25f, -0.2f, 0.25f, 0.2f, c => Snout(c, SnoutPink, false));
        yield return World("pig.eyes.open", -0.25f, -0.18f, 0.25f, 0.18f, c => Eyes(c, false, false));
        yield return World("pig.eyes.closed", -0.25f, -0.18f, 0.25f, 0.18f, c => EyesClosed(c, false));
        yield return World("pig.eyes.hurt", -0.25f, -0.18f, 0.25f, 0.18f, c => EyesHurt(c));
        yield return World("pig.eyes.dead", -0.25f, -0.18f, 0.25f, 0.18f, c => EyesDead(c));
        yield return World("pig.mouth.closed", -0.15f, -0.1f, 0.15f, 0.1f, c => MouthClosed(c));
        yield return World("pig.mouth.open", -0.15f, -0.12f, 0.15f, 0.14f, c => MouthOpen(c));
        yield return World("pig.leg", -0.15f, -0.05f, 0.15f, 0.35f, c => Leg(c, Pink, new SKColor(0x7A, 0x4A, 0x3A)));
        yield return World("pig.arm", -0.12f, -0.08f, 0.12f, 0.45f, c => Arm(c, Pink));
        yield return World("pig.tail", -0.35f, -0.3f, 0.1f, 0.15f, c => Tail(c, Pink));
        yield return World("pig.scarf", -0.35f, -0.12f, 0.35f, 0.3f, c => Scarf(c, Blue, BlueDark));
        for (int r = 1; r <= 4; r++)
        {
            // Copied for the same reason as the skin number: read after the loop, r would be 5,
            // and Rank would draw five chevrons instead of its own mark.
            int rank = r;
            yield return World($"pig.rank{r}", -0.2f, -0.2f, 0.2f, 0.2f, c => Rank(c, rank));
        }
        yield return World("pig.gear.artillery", -0.55f, -0.45f, 0.55f, 0.15f, ArtilleryHelmet);
        yield return World("pig.gear.backpack", -0.4f, -0.55f, 0.35f, 0.45f, Backpack);
        yield return World("pig.gear.medic", -0.55f, -0.45f, 0.55f, 0.15f, MedicHelmet);
        yield return World("pig.gear.grenadier", -0.55f, -0.85f, 0.55f, 0.15f, GrenadierHat);
        yield return World("pig.healthbar.back", -0.6f, -0.15f, 0.6f, 0.15f, c => HealthBack(c));
        yield return World("pig.healthbar.fill", 0f, -0.1f, 1.0f, 0.1f, c => HealthFill(c));
        yield return World("pig.marker", -0.35f, -0.55f, 0.35f, 0.05f, c => Marker(c, Blue));
        yield return World("pig.namelabel", -0.95f, -0.25f, 0.95f, 0.25f, c => NameLabel(c, Blue));
        yield return World("pig.parachute", -1.4f, -1.9f, 1.4f, 0.1f, Parachute);
        yield return World("pig.launcher", -0.5f, -0.3f, 1.0f, 0.3f, Launcher);

        // The radius must leave room for the fittings above the body. At 0.16 the pin ring reaches
        // 1.42 radii up, about 0.227, under the limit of 0.25.
        yield return World("item.grenade", -0.2f, -0.25f, 0.2f, 0.2f, c => Grenade(c, 0.16f, Olive, OliveDark));
        yield return World("item.healing", -0.2f, -0.25f, 0.2f, 0.2f, c => HealingGrenade(c, 0.16f));
        yield return World("item.precision", -0.25f, -0.25f, 0.25f, 0.2f, c => PrecisionBomb(c, 0.16f));
        yield return World("item.sedative", -0.35f, -0.18f, 0.35f, 0.18f, c => Dart(c, 0.5f));
        yield return World("item.poison", -0.2f, -0.3f, 0.2f, 0.2f, c => PoisonFlask(c, 0.16f));
        yield return World("item.acorn", -0.2f, -0.25f, 0.2f, 0.2f, c => Acorn(c, 0.15f));
        yield return World("item.remote", -0.2f, -0.45f, 0.2f, 0.2f, Remote);

        yield return World("fx.fart", -0.5f, -0.5f, 0.5f, 0.5f, c => Cloud(c, new SKColor(0xB9, 0xC9, 0x62), 0.4f, 3));
        yield return World("fx.burp", -0.5f, -0.5f, 0.5f, 0.5f, c => Burp(c));

        // The enemy: a darker wild boar with tusks, bristles and a red bandana.
        yield return World("boar.body", -0.6f, -0.6f, 0.6f, 0.6f, c => BoarBody(c));
        // Larger than the pig's head rectangle to hold the crest. Its tips lie 0.56 from the
        // head's centre, so they can reach about 0.92 up and 0.52 to the left, past the pig's
        // limits of 0.9 and 0.5.
        yield return World("boar.head", -0.65f, -1.05f, 0.6f, 0.1f, c => Head(c, Boar, true));
        yield return World("boar.ear", -0.2f, -0.4f, 0.25f, 0.08f, c => Ear(c, Boar, BoarDark));
        // Taller than the pig's snout because the tusks rise to 0.3 above the centre.
        yield return World("boar.snout", -0.3f, -0.35f, 0.35f, 0.3f, c => Snout(c, new SKColor(0xB0, 0x7E, 0x6E), true));
        yield return World("boar.eyes.open", -0.25f, -0.22f, 0.25f, 0.18f, c => Eyes(c, true, false));
        yield return World("boar.eyes.closed", -0.25f, -0.22f, 0.25f, 0.18f, c => EyesClosed(c, true));
        yield return World("boar.eyes.hurt", -0.25f, -0.18f, 0.25f, 0.18f, c => EyesHurt(c));
        yield return World("boar.eyes.dead", -0.25f, -0.18f, 0.25f, 0.18f, c => EyesDead(c));
        yield return World("boar.mouth.closed", -0.15f, -0.1f, 0.15f, 0.1f, c => MouthGrumpy(c));
        yield return World("boar.mouth.open", -0.15f, -0.12f, 0.15f, 0.14f, c => MouthOpen(c));
        yield return World("boar.leg", -0.15f, -0.05f, 0.15f, 0.35f, c => Leg(c, Boar, Line));
        yield return World("boar.arm", -0.12f, -0.08f, 0.12f, 0.45f, c => Arm(c, Boar));
        yield return World("boar.tail", -0.25f, -0.2f, 0.05f, 0.15f, c => BoarTail(c));
        yield return World("boar.bandana", -0.55f, -0.3f, 0.55f, 0.35f, c => Bandana(c));
        yield return World("boar.belt", -0.5f, -0.15f, 0.5f, 0.15f, c => Belt(c));
        yield return World("boar.marker", -0.35f, -0.55f, 0.35f, 0.05f, c => Marker(c, Red));
        yield return World("boar.healthbar.fill", 0f, -0.1f, 1.0f, 0.1f, c => HealthFill(c, Red));
        yield return World("boar.box", -0.8f, -0.8f, 0.8f, 0.8f, c => CamoBox(c));
        for (int i = 0; i < 4; i++)
        {
            int k = i;
            yield return World($"fx.boxpiece.{i}", -0.5f, -0.5f, 0.5f, 0.5f, c => BoxPiece(c, k));
        }
    }

    // ---- bodies ----

    static SKPath BodyPath() => Blob(0f, -0.46f, 0.3f, -0.36f, 0.44f, -0.02f, 0.36f, 0.32f, 0f, 0.44f, -0.36f, 0.32f, -0.44f, -0.02f, -0.3f, -0.36f);

    /// <summary>
    /// Layers the torso: base colour, pattern, shading, outline. The pattern comes from SkinLook as
    /// an action, so a new skin needs a new arm there and no change here.
    /// </summary>
    static void Body(SKCanvas c, int skin)
    {
        using var p = BodyPath();
        var (baseCol, pattern) = SkinLook(skin);
        using (var f = Fill(baseCol)) c.DrawPath(p, f);
        c.Save();
        // Patterns paint freely past the torso and this clip trims them to it. It must be lifted
        // again before Outline, or the outer half of the line would be cut away.
        c.ClipPath(p, antialias: true);
        pattern(c);
        c.Restore();
        Shade(c, p, baseCol);
        Outline(c, p);
    }

    /// <summary>
    /// Returns the base colour and an action that paints over it in torso units. The action relies
    /// on Body having set the clip; called by itself it would paint far outside the torso. The base
    /// colour is also what Body passes to Shade, so it should suit the pattern as a whole. The last
    /// arm takes 15 and any other number without an arm of its own.
    /// </summary>
    static (SKColor, Action<SKCanvas>) SkinLook(int skin) => skin switch
    {
        0 => (Pink, c => { using var b = Fill(Lighter(Pink, 0.45f)); c.DrawOval(new SKRect(-0.22f, -0.12f, 0.3f, 0.4f), b); }),
        1 => (Olive, c => Splotches(c, 11, [OliveDark, new SKColor(0x9A, 0x8A, 0x52), new SKColor(0x3A, 0x33, 0x22)])),
        2 => (White, c => { using var s = Fill(Blue); for (float y = -0.5f; y < 0.5f; y += 0.2f) c.DrawRect(-0.6f, y, 1.2f, 0.09f, s); }),
        3 => (White, c => Splotches(c, 4, [new SKColor(0x33, 0x2A, 0x2E)], 0.16f)),
        4 => (Gold, c => { using var s = Fill(Lighter(Gold, 0.55f)); c.DrawRect(-0.3f, -0.6f, 0.08f, 1.2f, s); c.DrawRect(-0.15f, -0.6f, 0.04f, 1.2f, s); using var st = Fill(GoldDark); c.DrawPath(Star(0.05f, 0.05f, 0.16f, 0.07f, 5), st); }),
        5 => (Orange, c => Stripes(c, new SKColor(0x2E, 0x20, 0x20), 7, 0.06f)),
        6 => (White, c => Stripes(c, new SKColor(0x22, 0x22, 0x28), 8, 0.07f)),
        7 => (White, c => Dots(c, Red, 0.08f, 0.24f)),
        8 => (Sand, c => Leopard(c)),
        9 => (new SKColor(0x35, 0x33, 0x42), c => { using var s = Fill(Red); c.DrawRect(-0.6f, -0.05f, 1.2f, 0.12f, s); }),
        10 => (Snow, c => Splotches(c, 10, [Ice, new SKColor(0x9C, 0xA8, 0xBC)])),
        11 => (Sand, c => Splotches(c, 10, [SandDark, new SKColor(0xA8, 0x7A, 0x44)])),
        12 => (Red, c => Rainbow(c)),
        13 => (White, c => Chequer(c, Red)),
        14 => (new SKColor(0x2A, 0x3A, 0x7A), c => StarsPattern(c)),
        _ => (Red, c => { using var y = Fill(Yellow); using var e = Circle(0.04f, 0.02f, 0.18f); c.DrawPath(e, y); Outline(c, e); using var l = Fill(Red); c.DrawPath(Poly(-0.03f, -0.1f, 0.1f, -0.1f, 0.0f, 0.03f, 0.12f, 0.03f, -0.04f, 0.16f, 0.02f, 0.05f, -0.08f, 0.05f), l); }),
    };

    /// <summary>
    /// Paints 2n irregular spots, taking the colours in turn. They overlap, with later ones on top.
    /// </summary>
    static void Splotches(SKCanvas c, int n, SKColor[] cols, float size = 0.13f)
    {
        // The seed depends on the two counts alone, so the layout stays the same from call to
        // call. Skins 10 and 11 both pass 10 and two colours, giving seed 312 and the same 20
        // spots in different colours. Adding a colour to one of them would change its layout too.
        var rnd = new Random(n * 31 + cols.Length);
        for (int i = 0; i < n * 2; i++)
        {
            float x = (float)rnd.NextDouble() * 1.1f - 0.55f, y = (float)rnd.NextDouble() * 1.1f - 0.55f;
            // The radius varies from 0.6 to 1.3 times size, so the default of 0.13 gives about
            // 0.08 to 0.17.
            float r = size * (0.6f + (float)rnd.NextDouble() * 0.7f);
            using var p = Blob(x - r, y, x - r * 0.3f, y - r * 0.9f, x + r * 0.8f, y - r * 0.5f, x + r, y + r * 0.4f, x + r * 0.1f, y + r * 0.8f, x - r * 0.7f, y + r * 0.6f);
            using var f = Fill(cols[i % cols.Length]);
            c.DrawPath(p, f);
        }
    }

    static void Stripes(SKCanvas c, SKColor col, int n, float w)
    {
        using var s = Stroke(col, w);
        s.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < n; i++)
        {
            // Spreads n stripes evenly from -0.5 to 0.5; with 7 the step is 1/6. At least two are
            // needed, since n = 1 divides by zero and makes x not a number.
            float x = -0.5f + i * (1f / (n - 1));
            using var p = new SKPath();
            p.MoveTo(x - 0.1f, -0.6f);
            p.QuadTo(x + 0.08f, -0.2f, x - 0.02f, 0.0f);
            c.DrawPath(p, s);
            using var q = new SKPath();
            // The lower stroke comes up from the belly to y = 0.15, while the upper one stops at
            // 0. The gap between them breaks the stripe in the middle of the flank.
            q.MoveTo(x + 0.05f, 0.55f);
            q.QuadTo(x - 0.08f, 0.3f, x + 0.04f, 0.15f);
            c.DrawPath(q, s);
        }
    }

    static void Dots(SKCanvas c, SKColor col, float r, float step)
    {
        using var f = Fill(col);
        // Both loop variables are floats because they share one declaration. Odd rows start half a
        // step further right, which staggers the dots: with a step of 0.24 the shift is 0.12. The
        // painted radius is 0.7 of r, so 0.08 gives 0.056.
        for (float y = -0.55f, row = 0; y < 0.6f; y += step, row++)
            for (float x = -0.6f + (row % 2) * step / 2; x < 0.6f; x += step) c.DrawCircle(x, y, r * 0.7f, f);
    }

    static void Leopard(SKCanvas c)
    {
        // Each spot takes its x and then its y from this fixed sequence, so one more draw inside
        // the loop would move the spots that follow.
        var rnd = new Random(8);
        using var ring = Stroke(new SKColor(0x4A, 0x30, 0x20), 0.035f);
        using var fillc = Fill(new SKColor(0xC9, 0x85, 0x3C));
        for (int i = 0; i < 18; i++)
        {
            float x = (float)rnd.NextDouble() * 1.1f - 0.55f, y = (float)rnd.NextDouble() * 1.1f - 0.55f;
            c.DrawOval(new SKRect(x - 0.06f, y - 0.05f, x + 0.06f, y + 0.05f), fillc);
            // The arc starts at 20 degrees and sweeps 250 clockwise, so it ends at the top and
            // leaves the upper right of each ring open.
            c.DrawArc(new SKRect(x - 0.07f, y - 0.06f, x + 0.07f, y + 0.06f), 20, 250, false, ring);
        }
    }

    static void Rainbow(SKCanvas c)
    {
        SKColor[] cols = [Red, Orange, Yellow, Green, Blue, Violet];
        for (int i = 0; i < cols.Length; i++)
        {
            using var f = Fill(cols[i]);
            // Bands are 0.18 high but only 0.17 apart, so each overlaps the one before by 0.01 and
            // no gap shows between them. The six run from -0.5 to 0.53 and cover the torso, which
            // spans about -0.46 to 0.44.
            c.DrawRect(-0.6f, -0.5f + i * 0.17f, 1.2f, 0.18f, f);
        }
    }

    static void Chequer(SKCanvas c, SKColor col)
    {
        using var f = Fill(col);
        const float s = 0.16f;
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                if ((x + y) % 2 == 0) c.DrawRect(-0.64f + x * s, -0.64f + y * s, s, s, f);
    }

    static void StarsPattern(SKCanvas c)
    {
        var rnd = new Random(14);
        using var f = Fill(Yellow);
        for (int i = 0; i < 9; i++)
        {
            // Centres stay within 0.45 of the middle, closer in than the spots of the other
            // scattered patterns, so fewer stars are lost to the clip.
            float x = (float)rnd.NextDouble() * 0.9f - 0.45f, y = (float)rnd.NextDouble() * 0.9f - 0.45f;
            using var p = Star(x, y, 0.08f, 0.035f, 5);
            c.DrawPath(p, f);
        }
    }

    /// <summary>
    /// Follows the same steps as Body on the same outline, with a lighter belly and short bristles
    /// where a skin would have its pattern.
    /// </summary>
    static void BoarBody(SKCanvas c)
    {
        using var p = BodyPath();
        using (var f = Fill(Boar)) c.DrawPath(p, f);
        c.Save();
        c.ClipPath(p, antialias: true);
        using (var b = Fill(new SKColor(0xA0, 0x7C, 0x66))) c.DrawOval(new SKRect(-0.2f, -0.05f, 0.32f, 0.42f), b);
        // Seven slanted bristles stand 0.07 apart, and odd ones start 0.05 lower, so their upper
        // ends do not form a straight line.
        using (var s = Stroke(BoarDark, 0.025f))
            for (int i = 0; i < 7; i++) c.DrawLine(-0.35f + i * 0.07f, -0.3f + (i % 2) * 0.05f, -0.3f + i * 0.07f, -0.18f, s);
        c.Restore();
        Shade(c, p, Boar);
        Outline(c, p);
    }

    // ---- head and face ----

    const float HeadCx = 0.04f, HeadCy = -0.36f, HeadR = 0.4f;

    /// <summary>
    /// The origin is the neck joint, not the middle of the head: the head's centre lies 0.36 above
    /// it and the chin at about y = 0.024. Moving HeadCy therefore changes how the head swings when
    /// it is turned.
    /// </summary>
    static void Head(SKCanvas c, SKColor col, bool boar)
    {
        if (boar)
        {
            // Bristly crest along the top and back of the head.
            using var crest = new SKPath();
            // Eight spikes stand at angles from 200 to 319 degrees, which with y pointing down
            // runs from the back of the head over the top towards the front. Each starts at 0.368
            // from the centre, inside the head, and ends at 0.56.
            for (int i = 0; i <= 7; i++)
            {
                float a = (200 + i * 17) * MathF.PI / 180f;
                float r0 = HeadR * 0.92f, r1 = HeadR * 1.4f;
                float x0 = HeadCx + MathF.Cos(a) * r0, y0 = HeadCy + MathF.Sin(a) * r0;
                // The tip is turned 8 degrees past its root, so the spikes lean forward instead of
                // pointing straight out.
                float a2 = a + 8 * MathF.PI / 180f;
                float x1 = HeadCx + MathF.Cos(a2) * r1, y1 = HeadCy + MathF.Sin(a2) * r1;
                if (i == 0) crest.MoveTo(x0, y0); else crest.LineTo(x0, y0);
                crest.LineTo(x1, y1);
            }
            // Closing through the head's centre makes the crest one solid shape. The head painted
            // next covers that inner part and leaves just the spikes in sight.
            crest.LineTo(HeadCx, HeadCy);
            crest.Close();
            Shape(c, crest, new SKColor(0x3E, 0x2A, 0x22), false);
        }
        using var p = Blob(HeadCx - HeadR, HeadCy + 0.02f, HeadCx - HeadR * 0.7f, HeadCy - HeadR * 0.72f, HeadCx, HeadCy - HeadR,
            HeadCx + HeadR * 0.74f, HeadCy - HeadR * 0.68f, HeadCx + HeadR * 1.02f, HeadCy + 0.02f, HeadCx + HeadR * 0.68f, HeadCy + HeadR * 0.74f,
            HeadCx, HeadCy + HeadR * 0.96f, HeadCx - HeadR * 0.72f, HeadCy + HeadR * 0.7f);
        Shape(c, p, col);
        using var blush = Fill(boar ? A(new SKColor(0x5A, 0x30, 0x28), 90) : A(new SKColor(0xFF, 0x6F, 0x8F), 120));
        c.DrawOval(new SKRect(HeadCx + 0.1f, HeadCy + 0.1f, HeadCx + 0.24f, HeadCy + 0.19f), blush);
        c.DrawOval(new SKRect(HeadCx - 0.27f, HeadCy + 0.1f, HeadCx - 0.15f, HeadCy + 0.18f), blush);
    }

    /// <summary>
    /// The origin lies at the ear's root, so a rotation swings the tip, about 0.33 above it.
    /// </summary>
    static void Ear(SKCanvas c, SKColor col, SKColor inner)
    {
        using var p = Blob(-0.12f, 0f, -0.08f, -0.2f, 0.04f, -0.33f, 0.16f, -0.3f, 0.12f, -0.12f, 0.12f, 0.02f);
        Shape(c, p, col, false);
        using var q = Blob(-0.05f, -0.04f, -0.02f, -0.17f, 0.06f, -0.25f, 0.08f, -0.1f, 0.06f, -0.02f);
        using var f = Fill(inner);
        c.DrawPath(q, f);
    }

    static void Snout(SKCanvas c, SKColor col, bool tusks)
    {
        // The tusks come before the snout so that it covers their roots, which lie at y = 0.08 to
        // 0.1, within the oval's half height of 0.13.
        if (tusks)
        {
            using var t1 = new SKPath();
            t1.MoveTo(-0.12f, 0.08f); t1.QuadTo(-0.2f, -0.12f, -0.08f, -0.3f); t1.QuadTo(-0.08f, -0.1f, -0.01f, 0.08f); t1.Close();
            Shape(c, t1, Tusk, false);
            using var t2 = new SKPath();
            t2.MoveTo(0.09f, 0.09f); t2.QuadTo(0.12f, -0.14f, 0.28f, -0.26f); t2.QuadTo(0.22f, -0.04f, 0.18f, 0.1f); t2.Close();
            Shape(c, t2, Tusk, false);
        }
        using var p = Oval(0.02f, 0f, 0.17f, 0.13f);
        Shape(c, p, col);
        using var n = Fill(Darker(col, 0.55f));
        c.DrawOval(new SKRect(-0.07f, -0.04f, -0.02f, 0.05f), n);
        c.DrawOval(new SKRect(0.06f, -0.04f, 0.11f, 0.05f), n);
    }

    static void Eyes(SKCanvas c, bool angry, bool _)
    {
        // The pair holds each eye's centre and its scale. The eye at -0.1 is the far one and is
        // drawn at 85%, which turns the face towards positive x.
        foreach (var (x, s) in new[] { (-0.1f, 0.85f), (0.09f, 1f) })
        {
            using var w = Oval(x, 0, 0.075f * s, 0.095f * s);
            Shape(c, w, White, false, W * 0.8f);
            using var pu = Fill(Line);
            // The pupil sits to the right of the eye's middle, so the figure looks the way it
            // faces.
            c.DrawCircle(x + 0.025f * s, 0.01f, 0.042f * s, pu);
            using var gl = Fill(SKColors.White);
            c.DrawCircle(x + 0.04f * s, -0.015f, 0.014f * s, gl);
            if (angry)
            {
                using var brow = Stroke(Line, 0.045f);
                // The far brow falls from y = -0.14 to -0.06 towards the nose, while the near one
                // stays level at -0.11. The tests on x tell the two eyes apart, so they depend on
                // the far eye having a negative centre.
                c.DrawLine(x - 0.08f * s, -0.14f + (x < 0 ? 0.0f : 0.03f), x + 0.07f * s, -0.1f + (x < 0 ? 0.02f : -0.01f) + (x < 0 ? 0.02f : 0), brow);
            }
        }
    }

    static void EyesClosed(SKCanvas c, bool angry)
    {
        using var s = Stroke(Line, 0.035f);
        foreach (var (x, k) in new[] { (-0.1f, 0.85f), (0.09f, 1f) })
        {
            // Angles grow clockwise from the right, so 10 to 170 degrees is the lower half of the
            // oval and the lid curves downwards.
            c.DrawArc(new SKRect(x - 0.07f * k, -0.05f, x + 0.07f * k, 0.05f), 10, 160, false, s);
            if (angry) c.DrawLine(x - 0.08f * k, -0.12f, x + 0.07f * k, -0.08f, s);
        }
    }

    static void EyesHurt(SKCanvas c)
    {
        using var s = Stroke(Line, 0.035f);
        foreach (var x in new[] { -0.1f, 0.09f })
        {
            // The two strokes meet at x + 0.05, making a ">" for both eyes; it is not mirrored for
            // the second one.
            c.DrawLine(x - 0.06f, -0.06f, x + 0.05f, 0f, s);
            c.DrawLine(x + 0.05f, 0f, x - 0.06f, 0.06f, s);
        }
    }

    static void EyesDead(SKCanvas c)
    {
        using var s = Stroke(Line, 0.035f);
        foreach (var x in new[] { -0.1f, 0.09f })
        {
            c.DrawLine(x - 0.05f, -0.05f, x + 0.05f, 0.05f, s);
            c.DrawLine(x + 0.05f, -0.05f, x - 0.05f, 0.05f, s);
        }
    }

    static void MouthClosed(SKCanvas c)
    {
        using var s = Stroke(Line, 0.03f);
        // The sweep from 20 to 160 degrees takes the lower side of the oval, which gives a smile.
        // MouthGrumpy sweeps from 200 to 340, the upper side, and so turns the corners down.
        c.DrawArc(new SKRect(-0.08f, -0.06f, 0.08f, 0.04f), 20, 140, false, s);
    }

    static void MouthGrumpy(SKCanvas c)
    {
        using var s = Stroke(Line, 0.03f);
        c.DrawArc(new SKRect(-0.08f, -0.0f, 0.08f, 0.08f), 200, 140, false, s);
    }

    static void MouthOpen(SKCanvas c)
    {
        using var p = Oval(0, 0.02f, 0.08f, 0.07f);
        Shape(c, p, new SKColor(0x6A, 0x1F, 0x2E), false, W * 0.8f);
        using var t = Fill(new SKColor(0xFF, 0x7A, 0x8E));
        // The tongue reaches y = 0.12 but the mouth ends at 0.09, so the clip cuts it off at the
        // lower lip.
        c.Save(); c.ClipPath(p, antialias: true);
        c.DrawOval(new SKRect(-0.06f, 0.03f, 0.06f, 0.12f), t);
        c.Restore();
    }

    // ---- limbs ----

    static void Leg(SKCanvas c, SKColor col, SKColor hoof)
    {
        // The leg starts 0.02 above the hip at the origin, so its rounded top stays around the
        // joint while it swings.
        using var p = RRect(-0.09f, -0.02f, 0.18f, 0.3f, 0.07f);
        Shape(c, p, col, false);
        using var h = new SKPath();
        // The hoof reaches 0.12 forwards but 0.1 back, which points the foot the way the figure
        // faces. It ends at 0.3, below the leg's end at 0.28, and covers it.
        h.AddRoundRect(new SKRect(-0.1f, 0.2f, 0.12f, 0.3f), 0.04f, 0.04f);
        Shape(c, h, hoof, false);
    }

    static void Arm(SKCanvas c, SKColor col)
    {
        // The shoulder is at the origin and the arm hangs down to 0.37 in its rest position, with
        // the hand's darker patch painted over the lower end.
        using var p = RRect(-0.075f, -0.05f, 0.15f, 0.42f, 0.075f);
        Shape(c, p, col, false);
        using var h = Fill(Darker(col, 0.85f));
        c.DrawOval(new SKRect(-0.07f, 0.28f, 0.07f, 0.38f), h);
        using var s = Stroke(Line, 0.02f);
        c.DrawLine(0, 0.32f, 0, 0.37f, s);
    }

    static void Tail(SKCanvas c, SKColor col)
    {
        using var p = new SKPath();
        // The curl starts at the joint and runs to negative x, behind the figure. Rope takes the
        // open path and gives it its thickness.
        p.MoveTo(0, 0);
        p.CubicTo(-0.1f, 0.02f, -0.18f, -0.08f, -0.12f, -0.14f);
        p.CubicTo(-0.06f, -0.18f, -0.02f, -0.1f, -0.08f, -0.06f);
        p.CubicTo(-0.14f, -0.02f, -0.2f, -0.04f, -0.22f, -0.1f);
        Rope(c, p, col, 0.05f);
    }

    static void BoarTail(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(0, 0);
        p.QuadTo(-0.12f, -0.02f, -0.18f, 0.06f);
        Rope(c, p, Boar, 0.04f);
        // The tuft is painted last, around the tail's end at (-0.18, 0.06), and hides where the
        // rope stops.
        using var tuft = Blob(-0.18f, 0.02f, -0.24f, 0.06f, -0.22f, 0.13f, -0.15f, 0.1f);
        Shape(c, tuft, BoarDark, false);
    }

    static void Scarf(SKCanvas c, SKColor col, SKColor dark)
    {
        // MultiplayerArt draws its team scarves with the same coordinates, so a change of shape
        // here has to be made there as well for the two to stay interchangeable.
        using var band = Blob(-0.3f, -0.04f, 0f, 0.02f, 0.3f, -0.04f, 0.28f, 0.06f, 0f, 0.11f, -0.28f, 0.06f);
        Shape(c, band, col);
        using var tri = Poly(-0.12f, 0.05f, 0.12f, 0.05f, 0.0f, 0.26f);
        Shape(c, tri, dark, false);
        using var k = Fill(Lighter(col, 0.5f));
        c.DrawCircle(0, 0.09f, 0.035f, k);
    }

    static void Bandana(SKCanvas c)
    {
        using var band = Blob(-0.42f, 0.06f, -0.2f, -0.1f, 0.1f, -0.14f, 0.4f, -0.04f, 0.38f, 0.08f, 0.1f, 0.02f, -0.2f, 0.06f, -0.4f, 0.16f);
        Shape(c, band, Red);
        using var dots = Fill(White);
        c.DrawCircle(-0.1f, -0.04f, 0.025f, dots);
        c.DrawCircle(0.12f, -0.06f, 0.025f, dots);
        c.DrawCircle(0.28f, -0.02f, 0.02f, dots);
        // Both loose ends start at the knot near (-0.4, 0.1) and point backwards. They are painted
        // over the band, so the knot side stays on top.
        using var tail1 = Poly(-0.4f, 0.08f, -0.54f, 0.2f, -0.46f, 0.3f);
        Shape(c, tail1, RedDark, false);
        using var tail2 = Poly(-0.4f, 0.1f, -0.52f, 0.02f, -0.55f, 0.14f);
        Shape(c, tail2, RedDark, false);
    }

    static void Belt(SKCanvas c)
    {
        using var b = RRect(-0.42f, -0.06f, 0.84f, 0.12f, 0.04f);
        Shape(c, b, new SKColor(0x4A, 0x33, 0x2A), false);
        for (int i = 0; i < 4; i++)
        {
            using var shell = RRect(-0.3f + i * 0.16f, -0.1f, 0.07f, 0.16f, 0.03f);
            Shape(c, shell, Red, false);
        }
    }

    // ---- insignia and gear ----

    static void Rank(SKCanvas c, int rank)
    {
        using var badge = RRect(-0.15f, -0.15f, 0.3f, 0.3f, 0.06f);
        Shape(c, badge, BlueDark, false);
        using var gold = Stroke(Gold, 0.05f);
        gold.StrokeJoin = SKStrokeJoin.Miter;
        // The highest rank shows a star instead of chevrons and leaves early, so the loop below
        // serves ranks 1 to 3.
        if (rank == 4)
        {
            using var st = Star(0, 0, 0.12f, 0.05f, 5);
            Shape(c, st, Gold, false, W * 0.7f);
            return;
        }
        for (int i = 0; i < rank; i++)
        {
            // Rows are 0.075 apart, and each further rank lifts the first row by 0.035, which
            // keeps the stack near the middle of the badge. Rank 1 starts at -0.06; rank 3 has
            // rows at -0.13, -0.055 and 0.02.
            float y = -0.06f + i * 0.075f - (rank - 1) * 0.035f;
            using var v = new SKPath();
            v.MoveTo(-0.1f, y); v.LineTo(0, y + 0.06f); v.LineTo(0.1f, y);
            c.DrawPath(v, gold);
        }
    }

    /// <summary>
    /// The curve does not reach its control points: its peak is at 0.75 × 1.3, or 0.975, of h. For
    /// h = 0.34 the helmet is about 0.33 high. The flat side lies at y = 0, and the caller must
    /// dispose of the path.
    /// </summary>
    static SKPath Dome(float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(-w, 0);
        p.CubicTo(-w, -h * 1.3f, w, -h * 1.3f, w, 0);
        p.Close();
        return p;
    }

    static void ArtilleryHelmet(SKCanvas c)
    {
        using var dome = Dome(0.42f, 0.34f);
        Shape(c, dome, Olive);
        // The brim straddles y = 0, so it covers the dome's flat lower edge and its outline.
        using var brim = RRect(-0.5f, -0.05f, 1.0f, 0.1f, 0.05f);
        Shape(c, brim, OliveDark, false);
        using var strap = Stroke(new SKColor(0x5A, 0x44, 0x2A), 0.035f);
        c.DrawLine(-0.3f, -0.2f, 0.3f, -0.2f, strap);
        // Shell badge: the artillery's mark.
        using var shell = new SKPath();
        shell.MoveTo(-0.04f, -0.1f); shell.LineTo(-0.04f, -0.24f); shell.QuadTo(0, -0.34f, 0.04f, -0.24f); shell.LineTo(0.04f, -0.1f); shell.Close();
        Shape(c, shell, Gold, false, W * 0.7f);
    }

    static void MedicHelmet(SKCanvas c)
    {
        using var dome = Dome(0.42f, 0.34f);
        Shape(c, dome, White);
        using var brim = RRect(-0.48f, -0.05f, 0.96f, 0.09f, 0.045f);
        Shape(c, brim, new SKColor(0xD8, 0xDD, 0xE6), false);
        // One closed outline of twelve corners instead of two crossed bars, so no line runs
        // through the middle of the cross.
        using var cross = Poly(-0.03f, -0.32f, 0.03f, -0.32f, 0.03f, -0.24f, 0.11f, -0.24f, 0.11f, -0.16f, 0.03f, -0.16f, 0.03f, -0.08f, -0.03f, -0.08f, -0.03f, -0.16f, -0.11f, -0.16f, -0.11f, -0.24f, -0.03f, -0.24f);
        Shape(c, cross, Red, false, W * 0.6f);
    }

    static void GrenadierHat(SKCanvas c)
    {
        // A tall fur cap with a red plume and a brass grenade badge.
        using var cap = Blob(-0.38f, 0f, -0.42f, -0.3f, -0.28f, -0.56f, 0.02f, -0.64f, 0.3f, -0.54f, 0.42f, -0.28f, 0.38f, 0f);
        Shape(c, cap, new SKColor(0x3A, 0x30, 0x38));
        using var fur = Stroke(new SKColor(0x55, 0x48, 0x52), 0.025f);
        for (int i = 0; i < 6; i++) c.DrawLine(-0.25f + i * 0.1f, -0.5f + (i % 2) * 0.08f, -0.22f + i * 0.1f, -0.36f + (i % 2) * 0.08f, fur);
        using var plume = Blob(0.32f, -0.26f, 0.44f, -0.5f, 0.52f, -0.68f, 0.46f, -0.44f, 0.4f, -0.24f);
        Shape(c, plume, Red, false);
        using var brim = RRect(-0.4f, -0.06f, 0.8f, 0.1f, 0.04f);
        Shape(c, brim, RedDark, false);
        // Reuses the hand grenade at half its usual radius. It comes last, so its lever and ring
        // stay in front of the fur.
        Grenade(c, 0.08f, Gold, GoldDark, 0, -0.24f);
    }

    static void Backpack(SKCanvas c)
    {
        using var antenna = Stroke(Line, 0.03f);
        // The antenna's foot at y = -0.3 is inside the bag, whose top is at -0.32, and the bag
        // painted afterwards covers it.
        c.DrawLine(-0.1f, -0.3f, -0.2f, -0.52f, antenna);
        using var tip = Fill(Red);
        c.DrawCircle(-0.2f, -0.52f, 0.04f, tip);
        using var bag = RRect(-0.28f, -0.32f, 0.5f, 0.66f, 0.1f);
        Shape(c, bag, new SKColor(0xD9, 0x8A, 0x2B));
        using var pocket = RRect(-0.22f, 0.04f, 0.38f, 0.22f, 0.05f);
        Shape(c, pocket, new SKColor(0xB0, 0x66, 0x1C), false);
        // Wrench: the technician's mark.
        using var wrench = Stroke(Steel, 0.05f);
        c.DrawLine(-0.14f, -0.18f, 0.1f, -0.02f, wrench);
        using var head = Circle(-0.15f, -0.19f, 0.05f);
        Shape(c, head, Steel, false, W * 0.6f);
    }

    // ---- markers ----

    static void HealthBack(SKCanvas c)
    {
        // The trough is 1.1 wide and centred, while the fill is 1.0 wide and begins at its own
        // origin. A full bar placed at x = -0.5 therefore has a rim of 0.05 at both ends.
        using var p = RRect(-0.55f, -0.1f, 1.1f, 0.2f, 0.1f);
        Shape(c, p, new SKColor(0x3A, 0x2A, 0x3E), false);
    }

    /// <summary>
    /// A null colour means green; the boar passes red. The fill starts at x = 0, so stretching it
    /// sideways about its origin moves the right end and leaves the left one in place.
    /// </summary>
    static void HealthFill(SKCanvas c, SKColor? col = null)
    {
        var fill = col ?? Green;
        using var f = Fill(fill);
        c.DrawRoundRect(new SKRect(0, -0.065f, 1.0f, 0.065f), 0.06f, 0.06f, f);
        using var g = Fill(Lighter(fill, 0.5f));
        c.DrawRoundRect(new SKRect(0.04f, -0.05f, 0.96f, -0.01f), 0.02f, 0.02f, g);
    }

    static void Marker(SKCanvas c, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(-0.26f, -0.46f); p.LineTo(0.26f, -0.46f); p.LineTo(0.26f, -0.26f); p.LineTo(0.0f, 0f); p.LineTo(-0.26f, -0.26f); p.Close();
        using var r = new SKPath();
        r.AddPath(Star(0, -0.3f, 0.3f, 0.3f, 3, 90));
        // The lower tip is exactly at the origin, so placing the marker at a point makes it point
        // there.
        using var arrow = Poly(-0.28f, -0.48f, 0.28f, -0.48f, 0f, 0f);
        Shape(c, arrow, col);
        using var s = Star(0, -0.31f, 0.08f, 0.035f, 5);
        using var f = Fill(White);
        c.DrawPath(s, f);
    }

    static void NameLabel(SKCanvas c, SKColor col)
    {
        using var p = RRect(-0.88f, -0.2f, 1.76f, 0.4f, 0.2f);
        // The plate is slightly see-through, with an alpha of 235, and the coloured rim is stroked
        // over its edge afterwards.
        using (var f = Fill(A(White, 235))) c.DrawPath(p, f);
        using var s = Stroke(col, 0.04f);
        c.DrawPath(p, s);
    }

    static void Parachute(SKCanvas c)
    {
        using var cords = Stroke(Line, 0.025f);
        // The cords meet at the origin, which makes it the point where the load hangs and about
        // which the parachute swings.
        foreach (var x in new[] { -1.25f, -0.45f, 0.45f, 1.25f }) c.DrawLine(x, -1.2f, 0f, 0f, cords);
        using var canopy = new SKPath();
        canopy.MoveTo(-1.32f, -1.15f);
        canopy.CubicTo(-1.3f, -2.05f, 1.3f, -2.05f, 1.32f, -1.15f);
        // Runs backwards because the curve above ends at the right. The hem returns through 0.66,
        // 0 and -0.66 to -1.32, the starting point, in four scallops whose control points lie
        // midway and 0.15 higher.
        for (int i = 3; i >= 0; i--)
        {
            float x1 = -1.32f + i * 0.66f;
            canopy.QuadTo(x1 + 0.33f, -1.3f, x1, -1.15f);
        }
        canopy.Close();
        using var fill = Fill(White);
        c.DrawPath(canopy, fill);
        c.Save();
        c.ClipPath(canopy, antialias: true);
        using var red = Fill(Red);
        // The two red panels are 0.66 wide and mirror each other around a white one of the same
        // width. They are plain rectangles, taller than the canopy, and rely on the clip for their
        // curved ends.
        c.DrawRect(-0.99f, -2.1f, 0.66f, 1.2f, red);
        c.DrawRect(0.33f, -2.1f, 0.66f, 1.2f, red);
        c.Restore();
        Shade(c, canopy, White);
        Outline(c, canopy);
    }

    static void Launcher(SKCanvas c)
    {
        using var tube = RRect(-0.42f, -0.13f, 1.25f, 0.26f, 0.08f);
        Shape(c, tube, Olive);
        // The fittings are painted after the tube so that they lie on it. The grip sits around x =
        // 0, and the muzzle is at positive x, the way the figures face.
        using var band1 = RRect(-0.3f, -0.15f, 0.08f, 0.3f, 0.02f);
        Shape(c, band1, Yellow, false, W * 0.7f);
        using var mouth = RRect(0.76f, -0.17f, 0.14f, 0.34f, 0.04f);
        Shape(c, mouth, OliveDark, false);
        using var grip = RRect(-0.05f, 0.08f, 0.1f, 0.2f, 0.03f);
        Shape(c, grip, BrownDark, false);
        using var sight = RRect(0.1f, -0.24f, 0.14f, 0.1f, 0.02f);
        Shape(c, sight, SteelDark, false);
    }

    // ---- hand items (also used, bigger, as shots) ----

    internal static void Grenade(SKCanvas c, float r, SKColor col, SKColor dark, float cx = 0, float cy = 0)
    {
        // Sizes here are multiples of r around (cx, cy), so one drawing serves the hand item at
        // 0.16 and the hat badge at 0.08. The lever and cap come first; the body then covers their
        // lower ends.
        using var lever = new SKPath();
        lever.MoveTo(cx + r * 0.2f, cy - r * 1.05f); lever.QuadTo(cx + r * 0.9f, cy - r * 1.2f, cx + r * 0.95f, cy - r * 0.4f);
        Rope(c, lever, Steel, r * 0.18f);
        using var cap = RRect(cx - r * 0.38f, cy - r * 1.3f, r * 0.76f, r * 0.45f, r * 0.1f);
        Shape(c, cap, Steel, false);
        using var ring = Stroke(Line, r * 0.1f);
        c.DrawCircle(cx - r * 0.6f, cy - r * 1.15f, r * 0.22f, ring);
        using var body = Oval(cx, cy, r * 0.9f, r);
        Shape(c, body, col);
        using var grid = Stroke(dark, r * 0.1f);
        // The grid lines run the full r to each side, but the body is only 0.9 r wide there, so
        // the clip trims them.
        c.Save(); c.ClipPath(body, antialias: true);
        c.DrawLine(cx - r, cy, cx + r, cy, grid);
        c.DrawLine(cx, cy - r, cx, cy + r, grid);
        c.Restore();
    }

    internal static void HealingGrenade(SKCanvas c, float r, float cx = 0, float cy = 0)
    {
        // The whole grenade comes first and the cross is laid over the point where its grid lines
        // meet. At r = 0.16 the cross measures 0.176 each way.
        Grenade(c, r, White, new SKColor(0xC8, 0xD0, 0xDA), cx, cy);
        using var cross = Poly(cx - r * 0.15f, cy - r * 0.55f, cx + r * 0.15f, cy - r * 0.55f, cx + r * 0.15f, cy - r * 0.15f, cx + r * 0.55f, cy - r * 0.15f, cx + r * 0.55f, cy + r * 0.15f, cx + r * 0.15f, cy + r * 0.15f, cx + r * 0.15f, cy + r * 0.55f, cx - r * 0.15f, cy + r * 0.55f, cx - r * 0.15f, cy + r * 0.15f, cx - r * 0.55f, cy + r * 0.15f, cx - r * 0.55f, cy - r * 0.15f, cx - r * 0.15f, cy - r * 0.15f);
        Shape(c, cross, Red, false, W * 0.6f);
    }

    internal static void PrecisionBomb(SKCanvas c, float r, float cx = 0, float cy = 0)
    {
        // The fins go behind the body and reach 1.4 r back, while the nose reaches 1.2 r forwards.
        // A caller needs room for about 0.224 and 0.192 at r = 0.16.
        using var fins = Poly(cx - r * 1.4f, cy - r * 0.6f, cx - r * 0.6f, cy, cx - r * 1.4f, cy + r * 0.6f);
        Shape(c, fins, Red, false);
        using var body = Blob(cx - r, cy, cx - r * 0.2f, cy - r * 0.75f, cx + r * 0.9f, cy - r * 0.45f, cx + r * 1.2f, cy, cx + r * 0.9f, cy + r * 0.45f, cx - r * 0.2f, cy + r * 0.75f);
        Shape(c, body, Violet);
        // Target mark.
        using var t = Stroke(White, r * 0.14f);
        c.DrawCircle(cx + r * 0.1f, cy, r * 0.32f, t);
        using var d = Fill(White);
        c.DrawCircle(cx + r * 0.1f, cy, r * 0.1f, d);
    }

    internal static void Dart(SKCanvas c, float len, float cx = 0, float cy = 0)
    {
        // The thickness follows from the length: for 0.5 it is 0.08, and the fins spread 1.6 times
        // that, 0.128, to each side. The length counts from the fins to the needle's point,
        // centred on cx.
        float h = len * 0.16f;
        using var needle = Stroke(Steel, h * 0.35f);
        c.DrawLine(cx + len * 0.2f, cy, cx + len * 0.5f, cy, needle);
        using var fl = Poly(cx - len * 0.5f, cy - h * 1.6f, cx - len * 0.25f, cy, cx - len * 0.5f, cy + h * 1.6f, cx - len * 0.36f, cy);
        Shape(c, fl, Yellow, false);
        using var body = RRect(cx - len * 0.35f, cy - h, len * 0.58f, h * 2, h * 0.6f);
        Shape(c, body, Blue);
        using var liquid = Fill(Mint);
        c.DrawRect(cx - len * 0.22f, cy - h * 0.45f, len * 0.3f, h * 0.9f, liquid);
    }

    internal static void PoisonFlask(SKCanvas c, float r, float cx = 0, float cy = 0)
    {
        using var neck = RRect(cx - r * 0.3f, cy - r * 1.5f, r * 0.6f, r * 0.8f, r * 0.1f);
        Shape(c, neck, new SKColor(0xC8, 0xE6, 0xD8), false);
        // The cork reaches 1.75 r above the centre, 0.28 at r = 0.16, so it sets the height of the
        // item's rectangle. The round body comes after the neck and hides its lower end.
        using var cork = RRect(cx - r * 0.36f, cy - r * 1.75f, r * 0.72f, r * 0.35f, r * 0.08f);
        Shape(c, cork, Wood, false);
        using var body = Circle(cx, cy, r);
        Shape(c, body, Poison);
        // Skull mark.
        using var sk = Fill(White);
        c.DrawCircle(cx, cy - r * 0.1f, r * 0.38f, sk);
        c.DrawRect(cx - r * 0.2f, cy + r * 0.1f, r * 0.4f, r * 0.25f, sk);
        using var eye = Fill(PoisonDark);
        c.DrawCircle(cx - r * 0.14f, cy - r * 0.12f, r * 0.1f, eye);
        c.DrawCircle(cx + r * 0.14f, cy - r * 0.12f, r * 0.1f, eye);
    }

    internal static void Acorn(SKCanvas c, float r, float cx = 0, float cy = 0)
    {
        using var nut = Blob(cx - r * 0.8f, cy - r * 0.2f, cx, cy - r * 0.3f, cx + r * 0.8f, cy - r * 0.2f, cx + r * 0.6f, cy + r * 0.7f, cx, cy + r * 1.15f, cx - r * 0.6f, cy + r * 0.7f);
        Shape(c, nut, new SKColor(0xD0, 0x8A, 0x3E));
        // The cap ends 0.05 r below the centre and so overlaps the nut, whose top is about 0.3 r
        // above it. No gap can open between them.
        using var cap = new SKPath();
        cap.AddRoundRect(new SKRect(cx - r * 0.95f, cy - r * 0.75f, cx + r * 0.95f, cy + r * 0.05f), r * 0.4f, r * 0.4f);
        Shape(c, cap, new SKColor(0x8A, 0x5A, 0x30), false);
        using var hatch = Stroke(new SKColor(0x6A, 0x42, 0x22), r * 0.08f);
        c.Save(); c.ClipPath(cap, antialias: true);
        // Seven slanted lines stand 0.3 r apart. The outer ones start and end up to 1.2 r from the
        // middle, beyond the cap's 0.95 r, so the pattern fills it to both edges and the clip
        // trims the rest.
        for (int i = -3; i <= 3; i++) c.DrawLine(cx + i * r * 0.3f - r * 0.3f, cy - r * 0.8f, cx + i * r * 0.3f + r * 0.3f, cy + r * 0.1f, hatch);
        c.Restore();
        using var stem = Stroke(Line, r * 0.18f);
        c.DrawLine(cx, cy - r * 0.75f, cx + r * 0.15f, cy - r * 1.05f, stem);
    }

    static void Remote(SKCanvas c)
    {
        using var ant = Stroke(Line, 0.025f);
        // The antenna is painted before the box, which hides its foot, and its tip at y = -0.4 is
        // the reason for the tall rectangle in Assets.
        c.DrawLine(0.04f, -0.12f, 0.1f, -0.4f, ant);
        using var tip = Fill(Red);
        c.DrawCircle(0.1f, -0.4f, 0.035f, tip);
        using var box = RRect(-0.1f, -0.14f, 0.2f, 0.3f, 0.04f);
        Shape(c, box, new SKColor(0x44, 0x4C, 0x5C), false);
        using var btn = Fill(Red);
        c.DrawCircle(0, -0.05f, 0.045f, btn);
        using var g = Fill(Green);
        c.DrawRect(-0.05f, 0.04f, 0.1f, 0.05f, g);
    }

    // ---- puffs ----

    internal static void Cloud(SKCanvas c, SKColor col, float r, int seed)
    {
        using var p = Puff(0, 0, r, 6, seed);
        Shape(c, p, col);
    }

    static void Burp(SKCanvas c)
    {
        // The two bubbles rise to the upper right and shrink from 0.08 to 0.05. The farther one
        // reaches 0.47, just inside the rectangle's 0.5.
        Cloud(c, new SKColor(0xE8, 0xE2, 0xC8), 0.32f, 7);
        using var b1 = Circle(0.3f, -0.3f, 0.08f);
        Shape(c, b1, new SKColor(0xE8, 0xE2, 0xC8), false);
        using var b2 = Circle(0.42f, -0.42f, 0.05f);
        Shape(c, b2, new SKColor(0xE8, 0xE2, 0xC8), false);
    }

    // ---- camouflage box ----

    static void CamoBox(SKCanvas c)
    {
        using var box = RRect(-0.7f, -0.7f, 1.4f, 1.4f, 0.08f);
        Shape(c, box, Wood);
        using var plank = Stroke(Darker(Wood, 0.7f), 0.035f);
        // Three joints at y = -0.35, 0 and 0.35 divide the crate into four boards of equal height.
        for (int i = 1; i < 4; i++) c.DrawLine(-0.66f, -0.7f + i * 0.35f, 0.66f, -0.7f + i * 0.35f, plank);
        using var cross = Stroke(Darker(Wood, 0.6f), 0.12f);
        c.DrawLine(-0.58f, -0.58f, 0.58f, 0.58f, cross);
        using var frame = Stroke(Line, WorldLineFor(c));
        c.DrawRect(-0.62f, -0.62f, 1.24f, 1.24f, frame);
        // Painted after the joints, brace and frame so that they do not cross the sign.
        Ink.Text(c, "?", 0.0f, 0.2f, 0.6f, Yellow, 0.06f);
        using var leaf = Fill(Green);
        c.DrawOval(new SKRect(0.35f, -0.82f, 0.7f, -0.62f), leaf);
        c.DrawOval(new SKRect(-0.72f, -0.78f, -0.35f, -0.6f), leaf);
    }

    static float WorldLineFor(SKCanvas _) => W;

    static void BoxPiece(SKCanvas c, int k)
    {
        // Each piece number has its own seed, 3, 10, 17 or 24, so the four fragments differ from
        // one another but look the same each time they are painted.
        var rnd = new Random(k * 7 + 3);
        float w = 0.45f + (float)rnd.NextDouble() * 0.3f, h = 0.16f + (float)rnd.NextDouble() * 0.1f;
        // The angles are -40, -3, 34 and 71 degrees. The turn comes before the plank and the nail,
        // so both lie in the same turned frame and the nail stays at the plank's left end.
        c.RotateDegrees(k * 37 - 40);
        using var p = Poly(-w / 2, -h / 2, w / 2, -h / 2 + 0.03f, w / 2 - 0.05f, h / 2, -w / 2 + 0.08f, h / 2 - 0.02f, -w / 2, 0.02f);
        Shape(c, p, Wood, false);
        using var nail = Fill(Steel);
        c.DrawCircle(-w / 2 + 0.07f, 0, 0.025f, nail);
    }
}
