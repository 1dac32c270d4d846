/*
 * Lists the battlefield art as named assets, each pairing a bounding rectangle with a callback
 * that paints it. Assets only builds the list; the painting methods run when a callback is invoked
 * with a canvas, and they draw through the helpers and palette of Ink, so W must be set by then.
 * Coordinates are in world units with y growing downward, and most standing objects have their
 * foot at y = 0 and rise into negative y. Damage states run from 0, whole, to 2, and each painter
 * turns the number into tilt, missing pieces or cracks.
 */
using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>The battlefield: terrain, breakable props, bridges, crates, signs, decorations, targets.</summary>
internal static class KitArt
{
    /// <summary>Decoration looks; each has damage states .0 (whole) to .2 (nearly broken).</summary>
    public static readonly string[] DecorationLooks = ["bush", "tree", "fence", "haybale", "cactus", "snowman"];

    /// <summary>
    /// A name added here needs its own case in Prop, because any look Prop does not know is drawn
    /// as the stone wall.
    /// </summary>
    public static readonly string[] PropLooks = ["barrel", "crate", "wall"];

    public static readonly string[] TerrainLooks = ["grass", "rock", "sand", "snow"];

    /// <summary>
    /// Runs lazily, yielding one asset at a time: 12 for terrain, 9 for props, 3 bridges, 3 for the
    /// explosives, 18 decorations and 2 targets, 47 in total. Drawing must stay inside the
    /// rectangle given with each name, so check it when changing a shape.
    /// </summary>
    public static IEnumerable<ArtAsset> Assets()
    {
        foreach (var look in TerrainLooks)
        {
            var l = look;
            // A 4 × 2 unit block whose top edge is the surface: tiles side by side seamlessly.
            yield return new ArtAsset($"terrain.{l}", new SKRect(-2f, -0.3f, 2f, 2f), c => Ground(c, l, 4f, true)) { Tile = true, Clamp = true };
            // The same soil without a surface band, for stacking under the edge tile. It starts at
            // y = 0 and is 2 units high.
            yield return new ArtAsset($"terrain.{l}.fill", new SKRect(-2f, 0f, 2f, 2f), c => Ground(c, l, 4f, false)) { Tile = true, Clamp = true };
            yield return World($"terrain.{l}.platform", -2.2f, -0.5f, 2.2f, 1.4f, c => Platform(c, l));
        }
        foreach (var look in PropLooks)
            for (int s = 0; s < 3; s++)
            {
                // The callback runs later and the for loop has a single s for all its rounds, so
                // without this copy each callback would see the final value, 3.
                var (l, st) = (look, s);
                yield return World($"prop.{l}.{s}", -1.1f, -1.6f, 1.1f, 0.1f, c => Prop(c, l, st));
            }
        for (int s = 0; s < 3; s++)
        {
            int st = s;
            yield return World($"bridge.{s}", -3.1f, -0.9f, 3.1f, 1.4f, c => Bridge(c, st));
        }
        yield return World("prop.tnt", -0.7f, -1.8f, 0.7f, 0.1f, c => Tnt(c));
        yield return World("prop.minefield", -0.8f, -2.1f, 0.8f, 0.1f, c => MineSign(c));
        yield return World("prop.mine", -0.5f, -0.3f, 0.5f, 0.1f, c => Mine(c));
        foreach (var look in DecorationLooks)
            for (int s = 0; s < 3; s++)
            {
                var (l, st) = (look, s);
                yield return World($"deco.{l}.{s}", -1.6f, -3.4f, 1.6f, 0.1f, c => Decoration(c, l, st));
            }
        yield return World("target.0", -0.8f, -1.9f, 0.8f, 0.1f, c => Target(c, false));
        yield return World("target.1", -0.8f, -1.9f, 0.8f, 0.1f, c => Target(c, true));
    }

    /// <summary>
    /// Any look other than the first three gets the snow colours, so a new terrain needs an arm of
    /// its own here.
    /// </summary>
    static (SKColor top, SKColor topDark, SKColor body, SKColor bodyDark) TerrainColours(string look) => look switch
    {
        "grass" => (Green, GreenDark, Brown, BrownDark),
        "rock" => (Stone, StoneDark, new SKColor(0x8A, 0x80, 0x76), new SKColor(0x5E, 0x55, 0x4E)),
        "sand" => (Sand, SandDark, new SKColor(0xD9, 0xA9, 0x62), new SKColor(0xAE, 0x7C, 0x3E)),
        _ => (Snow, Ice, new SKColor(0x8C, 0x7B, 0x74), new SKColor(0x5F, 0x52, 0x4D)),
    };

    /// <summary>Ground tile; every feature repeats with the tile width so the seams vanish.</summary>
    static void Ground(SKCanvas c, string look, float w, bool edge)
    {
        var (top, topDark, body, bodyDark) = TerrainColours(look);
        // With an edge the soil starts slightly below the surface, where the band painted later
        // covers its top. The height of 2.1 carries it past the bottom of the tile, so no gap
        // shows there.
        using (var f = Fill(body)) c.DrawRect(-w / 2, edge ? 0.05f : 0, w, 2.1f, f);
        // The seed depends only on the length of the name: grass gets 65, while rock, sand and
        // snow share 52 and so the same pebble layout. The edge and fill tiles of a look match as
        // well.
        var rnd = new Random(look.Length * 13);
        using var pebble = Fill(bodyDark);
        using var light = Fill(Lighter(body, 0.25f));
        for (int i = 0; i < 14; i++)
        {
            // Pebble centres stay between 0.35 and 1.85 and ry is below 0.144, so no pebble
            // crosses the bottom at 2 and only the sides need wrapping.
            float x = -w / 2 + (float)rnd.NextDouble() * w, y = 0.35f + (float)rnd.NextDouble() * 1.5f;
            float rx = 0.1f + (float)rnd.NextDouble() * 0.14f, ry = rx * 0.6f;
            // Drawing each pebble a tile width to either side closes the seam. With w = 4, a
            // pebble at 1.95 that is cut off by the right edge shows its remainder at the left
            // edge through the copy at -2.05.
            foreach (var dx in new[] { -w, 0, w })
            {
                c.DrawOval(new SKRect(x + dx - rx, y - ry, x + dx + rx, y + ry), i % 3 == 0 ? light : pebble);
            }
        }
        if (!edge) return;
        // The surface band with a wavy lower edge, repeating every w / 8.
        using var band = new SKPath();
        band.MoveTo(-w / 2 - 0.5f, -0.02f);
        band.LineTo(w / 2 + 0.5f, -0.02f);
        int waves = 8;
        float step = w / waves;
        band.LineTo(w / 2 + 0.5f, 0.42f);
        // Walks back from right to left, beyond both tile edges. With w = 4 the step is 0.5, and
        // each arc hangs from 0.42 to 0.52 at its middle, since a quadratic curve gets only
        // halfway to its control point.
        for (int i = waves + 1; i >= -1; i--)
        {
            float x = -w / 2 + i * step;
            band.QuadTo(x + step / 2, 0.62f, x, 0.42f);
        }
        band.Close();
        using (var f = Fill(top)) c.DrawPath(band, f);
        using (var s = Stroke(Line, W))
        {
            // Traces the same arcs as the band, but as an open line. Both lines run past the tile,
            // so no round cap or upright side shows at a seam.
            using var lower = new SKPath();
            lower.MoveTo(-w / 2 - step, 0.42f);
            for (int i = -1; i <= waves + 1; i++)
            {
                float x = -w / 2 + i * step;
                lower.QuadTo(x + step / 2, 0.62f, x + step, 0.42f);
            }
            c.DrawPath(lower, s);
            c.DrawLine(-w / 2 - 1, 0, w / 2 + 1, 0, s);
        }
        using var hl = Stroke(Lighter(top, 0.4f), 0.05f);
        c.DrawLine(-w / 2 - 1, 0.08f, w / 2 + 1, 0.08f, hl);
        if (look == "grass") GrassTufts(c, w);
        if (look == "snow")
        {
            using var ice = Fill(White);
            // Dots sit 0.5 apart for a width of 4, from -1.8 to 1.7. The next tile starts its own
            // at 2.2, so the spacing carries on over the seam.
            for (int i = 0; i < 8; i++) c.DrawCircle(-w / 2 + i * w / 8 + 0.2f, 0.15f, 0.05f, ice);
        }
    }

    /// <summary>Soft tufts of curved blades along the surface, spaced unevenly but repeating with the tile.</summary>
    static void GrassTufts(SKCanvas c, float w)
    {
        // Positions are fractions of the tile width, and heights pair with them by index, so both
        // arrays need the same length. The outer tufts stay clear of the sides and need no wrapped
        // copies. The tallest blade, 0.3, just reaches the top of the edge tile's rectangle at
        // -0.3.
        float[] at = [0.07f, 0.2f, 0.31f, 0.46f, 0.58f, 0.71f, 0.86f];
        float[] tall = [0.26f, 0.2f, 0.3f, 0.22f, 0.28f, 0.19f, 0.25f];
        using var edge = Stroke(GreenDark, 0.022f);
        for (int t = 0; t < at.Length; t++)
        {
            float x0 = -w / 2 + at[t] * w;
            for (int b = -1; b <= 1; b++)
            {
                // The middle blade has full height and the outer two 72 percent of it, leaning by
                // -0.07, 0.02 and 0.11 so that the tuft fans out.
                float h = tall[t] * (b == 0 ? 1f : 0.72f);
                float lean = b * 0.09f + 0.02f;
                float bx = x0 + b * 0.06f;
                using var blade = new SKPath();
                blade.MoveTo(bx - 0.045f, 0.04f);
                blade.QuadTo(bx - 0.02f + lean * 0.4f, -h * 0.55f, bx + lean, -h);
                blade.QuadTo(bx + 0.03f + lean * 0.4f, -h * 0.5f, bx + 0.045f, 0.04f);
                blade.Close();
                using (var f = Fill(b == 0 ? Green : Lighter(Green, 0.12f))) c.DrawPath(blade, f);
                c.DrawPath(blade, edge);
            }
        }
    }

    /// <summary>
    /// A floating island: a rounded rock first, then a cap over its upper edge to hide the join.
    /// The clip for the dark spots is lifted before the cap, which reaches outside the rock and
    /// would otherwise be cut.
    /// </summary>
    static void Platform(SKCanvas c, string look)
    {
        var (top, _, body, bodyDark) = TerrainColours(look);
        using var rock = Blob(-2.0f, 0.05f, -1.5f, 0.7f, -0.6f, 1.25f, 0.4f, 1.2f, 1.4f, 0.8f, 2.0f, 0.05f, 0f, -0.05f);
        Shape(c, rock, body);
        c.Save(); c.ClipPath(rock, antialias: true);
        using var p = Fill(bodyDark);
        c.DrawOval(new SKRect(-1.2f, 0.4f, -0.8f, 0.6f), p);
        c.DrawOval(new SKRect(0.5f, 0.6f, 0.9f, 0.8f), p);
        c.Restore();
        using var cap = RRect(-2.1f, -0.25f, 4.2f, 0.45f, 0.2f);
        Shape(c, cap, top);
        if (look == "grass")
            for (int i = 0; i < 10; i++)
            {
                // Ten blades from -1.9 to 1.88. Their feet at -0.2 lie below the cap's top at
                // -0.25, so they appear rooted in it.
                float x = -1.9f + i * 0.42f;
                using var b = Poly(x - 0.06f, -0.2f, x, -0.42f, x + 0.06f, -0.2f);
                Shape(c, b, Green, false, W * 0.7f);
            }
    }

    /// <summary>
    /// Draws over a shape that is centred on x = 0, with w and h as its size and cy as its middle
    /// height. State 0 draws nothing, state 1 one crack, and state 2 keeps that crack and adds
    /// more. Call it after the shape, or the fill hides the lines.
    /// </summary>
    static void Cracks(SKCanvas c, int state, float w, float h, float cy)
    {
        if (state == 0) return;
        using var s = Stroke(Line, 0.04f);
        using var p = new SKPath();
        // For the barrel, with w 1, h 1.4 and cy -0.7, the crack runs from (-0.3, -1.26) down to
        // (0, -0.21).
        p.MoveTo(-w * 0.3f, cy - h * 0.4f); p.LineTo(-w * 0.1f, cy - h * 0.1f); p.LineTo(-w * 0.25f, cy + h * 0.1f); p.LineTo(0, cy + h * 0.35f);
        c.DrawPath(p, s);
        if (state < 2) return;
        using var q = new SKPath();
        q.MoveTo(w * 0.35f, cy - h * 0.3f); q.LineTo(w * 0.1f, cy); q.LineTo(w * 0.3f, cy + h * 0.2f);
        c.DrawPath(q, s);
        using var r = new SKPath();
        // Joins the two cracks: it starts at the second point of the first and ends at the middle
        // point of the other.
        r.MoveTo(-w * 0.1f, cy - h * 0.1f); r.LineTo(w * 0.1f, cy);
        c.DrawPath(r, s);
    }

    static void Prop(SKCanvas c, string look, int state)
    {
        // Leans the prop to the left by 0, 4 or 8 degrees about its foot at the origin. There is
        // no Save here, so the turn stays on the canvas after the method returns.
        float tilt = state * 4f;
        c.RotateDegrees(-tilt, 0, 0);
        switch (look)
        {
            case "barrel":
                {
                    using var b = RRect(-0.5f, -1.4f, 1.0f, 1.4f, 0.25f);
                    Shape(c, b, Wood);
                    using var hoop = Stroke(SteelDark, 0.08f);
                    c.DrawLine(-0.5f, -1.1f, 0.5f, -1.1f, hoop);
                    c.DrawLine(-0.5f, -0.3f, 0.5f, -0.3f, hoop);
                    Cracks(c, state, 1.0f, 1.4f, -0.7f);
                    if (state == 2)
                    {
                        // Bites off the top right corner. Clear mode erases the pixels, outline
                        // included, whatever the paint's colour, so it also removes anything drawn
                        // there earlier.
                        using var dent = Poly(0.2f, -1.42f, 0.5f, -1.42f, 0.5f, -1.0f);
                        using var f = Fill(SKColors.Transparent);
                        f.BlendMode = SKBlendMode.Clear;
                        c.DrawPath(dent, f);
                    }
                    break;
                }
            case "crate":
                {
                    ShotArtCrate(c, state);
                    break;
                }
            default:
                {
                    // A low stone wall of blocks; damage knocks blocks off.
                    var rnd = new Random(5);
                    for (int row = 0; row < 3; row++)
                        for (int i = 0; i < 3; i++)
                        {
                            // Row 0 is the bottom one. State 1 drops the top right block and
                            // leaves 8; state 2 also drops the top left and the middle right and
                            // leaves 6.
                            if (state >= 1 && row == 2 && i == 2) continue;
                            if (state >= 2 && ((row == 2 && i == 0) || (row == 1 && i == 2))) continue;
                            // Blocks of 0.6 by 0.44 on a grid of 0.62 by 0.45 leave thin joints.
                            // The middle row is shifted by 0.12 so that the upright joints do not
                            // line up.
                            float x = -0.95f + i * 0.62f + (row % 2) * 0.12f, y = -0.45f - row * 0.45f;
                            using var blk = RRect(x, y, 0.6f, 0.44f, 0.08f);
                            Shape(c, blk, row % 2 == 0 ? Stone : Lighter(Stone, 0.12f));
                        }
                    Cracks(c, state, 1.6f, 1.2f, -0.6f);
                    break;
                }
        }
    }

    static void ShotArtCrate(SKCanvas c, int state)
    {
        using var box = RRect(-0.6f, -1.2f, 1.2f, 1.2f, 0.06f);
        Shape(c, box, Wood);
        using var plank = Stroke(Darker(Wood, 0.7f), 0.05f);
        c.DrawLine(-0.55f, -0.8f, 0.55f, -0.8f, plank);
        c.DrawLine(-0.55f, -0.4f, 0.55f, -0.4f, plank);
        using var cross = Stroke(Darker(Wood, 0.62f), 0.1f);
        c.DrawLine(-0.5f, -1.1f, 0.5f, -0.1f, cross);
        Cracks(c, state, 1.2f, 1.2f, -0.6f);
        // The hole comes after the cracks so that it covers the ones beneath it.
        if (state == 2)
        {
            using var hole = Blob(0.1f, -0.9f, 0.35f, -1.0f, 0.45f, -0.7f, 0.2f, -0.55f);
            Shape(c, hole, new SKColor(0x3A, 0x26, 0x18), false);
        }
    }

    static void Bridge(SKCanvas c, int state)
    {
        // Planks on two ropes between posts; damage loosens, then snaps it in the middle.
        float sag = 0.15f + state * 0.2f;
        using var rope = new SKPath();
        rope.MoveTo(-2.9f, -0.6f);
        // The control point drops twice the sag because the curve reaches only half of that, so
        // the middle of the rope lies at -0.6 + sag.
        rope.QuadTo(0, -0.6f + sag * 2, 2.9f, -0.6f);
        using var posts = Fill(BrownDark);
        foreach (var x in new[] { -2.9f, 2.9f })
        {
            using var post = RRect(x - 0.1f, -0.8f, 0.2f, 1.2f, 0.05f);
            Shape(c, post, BrownDark, false);
        }
        // In state 2 the bridge has snapped, so the rope is left out and just the posts and the
        // hanging planks remain.
        if (state < 2) Rope(c, rope, new SKColor(0xD8, 0xB0, 0x70), 0.05f);
        for (int i = 0; i < 14; i++)
        {
            // State 1 loses plank 10 and keeps 13; state 2 also loses the middle two and keeps 11.
            if (state == 2 && (i == 6 || i == 7)) continue;
            if (state >= 1 && i == 10) continue;
            float u = (i + 0.5f) / 14f;
            float x = -2.8f + u * 5.6f;
            // The factor 4u(1 - u) is 0 at the ends and 1 in the middle, so planks hang at most
            // sag deep. Once snapped, the halves are scaled by 1.6 and 1.3 to hang unevenly.
            float y = sag * 4 * u * (1 - u) * (state == 2 ? (i < 7 ? 1.6f : 1.3f) : 1f);
            // Positive angles turn clockwise. An unbroken bridge tilts its planks along the curve,
            // about 2.8 degrees for the first one in state 0. Once snapped, the left half goes
            // from 8 to 13 degrees and the right half mirrors it, both dipping towards the gap.
            // From state 1, planks 1, 5, 9 and 13 get 10 degrees more, as if loose.
            float rot = (state == 2 ? (i < 7 ? 8 + i : -8 - (13 - i)) : (u - 0.5f) * -sag * 40) + (state >= 1 && i % 4 == 1 ? 10 : 0);
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(rot);
            using var plank = RRect(-0.19f, -0.1f, 0.38f, 0.2f, 0.04f);
            Shape(c, plank, i % 2 == 0 ? Wood : Darker(Wood, 0.9f), false);
            c.Restore();
        }
    }

    static void Tnt(SKCanvas c)
    {
        using var box = RRect(-0.6f, -1.2f, 1.2f, 1.2f, 0.06f);
        Shape(c, box, Red);
        using var band = Fill(White);
        c.DrawRect(-0.6f, -0.78f, 1.2f, 0.36f, band);
        using var s = Stroke(Line, W);
        c.DrawRect(-0.6f, -0.78f, 1.2f, 0.36f, s);
        Ink.Text(c, "TNT", 0, -0.49f, 0.3f, Red);
        using var fuse = new SKPath();
        fuse.MoveTo(0.2f, -1.2f); fuse.QuadTo(0.35f, -1.35f, 0.25f, -1.45f);
        // Casing and core have the same colour here, so the fuse comes out as one solid line of
        // 0.03 plus twice W.
        Rope(c, fuse, Line, 0.03f);
        c.Save();
        // Moves the origin to just above the end of the fuse, since the flame is drawn relative to
        // it; the Restore puts it back.
        c.Translate(0.25f, -1.47f);
        ShotArt.Flame(c, 0.07f);
        c.Restore();
    }

    static void MineSign(SKCanvas c)
    {
        using var post = RRect(-0.06f, -1.3f, 0.12f, 1.3f, 0.03f);
        Shape(c, post, Wood, false);
        using var sign = Poly(0f, -2.0f, 0.7f, -0.8f, -0.7f, -0.8f);
        Shape(c, sign, Yellow);
        // A little mine with a blast: danger.
        using var m = Circle(0, -1.08f, 0.14f);
        Shape(c, m, Line, false);
        using var spikes = Stroke(Line, 0.05f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            // Spikes start at the centre, so only the part from 0.14 to 0.22 shows outside the
            // body, in the same colour.
            c.DrawLine(0, -1.08f, MathF.Cos(a) * 0.22f, -1.08f + MathF.Sin(a) * 0.22f, spikes);
        }
        using var bang = Star(0, -1.45f, 0.14f, 0.06f, 6);
        Shape(c, bang, Red, false, W * 0.6f);
    }

    static void Mine(SKCanvas c)
    {
        using var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 takes the upper half of the oval, from left
        // over the top to right. Close then adds the flat base.
        dome.AddArc(new SKRect(-0.35f, -0.25f, 0.35f, 0.2f), 180, 180);
        dome.Close();
        Shape(c, dome, SteelDark);
        using var btn = Fill(Red);
        c.DrawCircle(0, -0.2f, 0.06f, btn);
    }

    static void Decoration(SKCanvas c, string look, int state)
    {
        // Only the tree and the cactus use the lean of 0, 6 or 12 degrees, and the rotation is not
        // undone before the method returns.
        float lean = state * 6;
        switch (look)
        {
            case "bush":
                {
                    // The radius shrinks from 0.75 to 0.63 and 0.51, and the seed moves with the
                    // state, so a damaged bush also changes its outline.
                    using var b = Puff(0, -0.8f, 0.75f - state * 0.12f, 7, 2 + state);
                    Shape(c, b, Green);
                    if (state < 2)
                    {
                        using var berry = Fill(Red);
                        c.DrawCircle(-0.3f, -0.7f, 0.07f, berry);
                        c.DrawCircle(0.25f, -0.5f, 0.07f, berry);
                        c.DrawCircle(0.05f, -0.95f, 0.07f, berry);
                    }
                    break;
                }
            case "tree":
                {
                    c.RotateDegrees(-lean);
                    using var trunk = Poly(-0.18f, 0f, -0.12f, -1.6f, 0.12f, -1.6f, 0.18f, 0f);
                    Shape(c, trunk, Brown);
                    if (state < 2)
                    {
                        using var crown = Puff(0, -2.3f, 1.0f - state * 0.2f, 7, 9 + state);
                        Shape(c, crown, state == 0 ? Green : new SKColor(0x9B, 0xB8, 0x45));
                    }
                    else
                    {
                        // With the crown gone, a jagged patch of paler wood over the upper trunk
                        // shows the break.
                        using var stump = Poly(-0.18f, -1.2f, -0.05f, -1.45f, 0.05f, -1.25f, 0.16f, -1.5f, 0.14f, -1.2f);
                        Shape(c, stump, Wood, false);
                    }
                    break;
                }
            case "fence":
                {
                    for (int i = 0; i < 3; i++)
                    {
                        // State 1 tips the right post by 15 degrees, and state 2 also removes the
                        // middle post and, below, the upper rail. The rails are drawn after the
                        // posts so that they lie in front.
                        if (state == 2 && i == 1) continue;
                        c.Save();
                        c.Translate(-0.9f + i * 0.9f, 0);
                        c.RotateDegrees(state >= 1 && i == 2 ? -15 : 0);
                        using var post = Poly(-0.12f, 0, -0.12f, -1.0f, 0f, -1.15f, 0.12f, -1.0f, 0.12f, 0);
                        Shape(c, post, White);
                        c.Restore();
                    }
                    using var rail = RRect(-1.1f, -0.8f, 2.2f, 0.14f, 0.04f);
                    if (state < 2) Shape(c, rail, White, false);
                    using var rail2 = RRect(-1.1f, -0.4f, 2.2f, 0.14f, 0.04f);
                    Shape(c, rail2, White, false);
                    break;
                }
            case "haybale":
                {
                    // The top drops by 0.15 per state and the height shrinks by the same amount,
                    // so the bale still rests on the ground: in state 2 it runs from -0.7 to 0.
                    using var bale = RRect(-0.8f, -1.0f + state * 0.15f, 1.6f, 1.0f - state * 0.15f, 0.3f);
                    Shape(c, bale, Yellow);
                    using var straw = Stroke(GoldDark, 0.03f);
                    for (int i = 0; i < 6; i++) c.DrawLine(-0.6f + i * 0.24f, -0.85f + state * 0.15f, -0.5f + i * 0.24f, -0.2f, straw);
                    using var band = Stroke(new SKColor(0xB0, 0x4A, 0x2A), 0.06f);
                    if (state < 2) c.DrawLine(-0.8f, -0.5f, 0.8f, -0.5f, band);
                    break;
                }
            case "cactus":
                {
                    c.RotateDegrees(-lean);
                    // Height falls from 2.0 to 1.5 and then 1.0 with the foot kept at 0. The left
                    // arm and flower go in state 1 and the right arm in state 2, so neither is
                    // left hanging above the shortened stem.
                    using var main = RRect(-0.22f, -2.0f + state * 0.5f, 0.44f, 2.0f - state * 0.5f, 0.22f);
                    Shape(c, main, Green);
                    if (state < 2)
                    {
                        using var arm = new SKPath();
                        arm.MoveTo(0.2f, -0.9f); arm.LineTo(0.55f, -0.9f); arm.LineTo(0.55f, -1.4f);
                        Rope(c, arm, Green, 0.22f);
                    }
                    if (state < 1)
                    {
                        using var arm2 = new SKPath();
                        arm2.MoveTo(-0.2f, -0.6f); arm2.LineTo(-0.5f, -0.6f); arm2.LineTo(-0.5f, -1.0f);
                        Rope(c, arm2, Green, 0.2f);
                        using var flower = Star(0, -2.05f, 0.14f, 0.07f, 5);
                        Shape(c, flower, Pink, false, W * 0.6f);
                    }
                    break;
                }
            // Serves the snowman and any look not named above. State 1 takes the hat and slides
            // the head, face included, 0.1 to the right; state 2 leaves only the lower ball with
            // its buttons.
            default:
                {
                    using var b1 = Circle(0, -0.45f, 0.48f);
                    Shape(c, b1, Snow);
                    if (state < 2)
                    {
                        using var b2 = Circle(0.0f + state * 0.1f, -1.15f, 0.34f);
                        Shape(c, b2, Snow);
                        using var nose = Poly(0.1f + state * 0.1f, -1.2f, 0.42f + state * 0.1f, -1.14f, 0.1f + state * 0.1f, -1.08f);
                        Shape(c, nose, Orange, false, W * 0.6f);
                        using var eye = Fill(Line);
                        c.DrawCircle(-0.08f + state * 0.1f, -1.25f, 0.04f, eye);
                        c.DrawCircle(0.1f + state * 0.1f, -1.26f, 0.04f, eye);
                        if (state == 0)
                        {
                            using var hat = RRect(-0.22f, -1.75f, 0.44f, 0.32f, 0.04f);
                            Shape(c, hat, Line, false);
                            using var brim = RRect(-0.32f, -1.47f, 0.64f, 0.08f, 0.03f);
                            Shape(c, brim, Line, false);
                        }
                    }
                    using var button = Fill(Line);
                    c.DrawCircle(0, -0.6f, 0.05f, button);
                    c.DrawCircle(0, -0.35f, 0.05f, button);
                    break;
                }
        }
    }

    static void Target(SKCanvas c, bool hit)
    {
        using var leg = Stroke(BrownDark, 0.1f);
        c.DrawLine(-0.35f, 0, 0, -0.9f, leg);
        c.DrawLine(0.35f, 0, 0, -0.9f, leg);
        c.Save();
        // Tips the board by 25 degrees about the point where the legs meet. The legs are already
        // drawn and stay upright, while the arrow and burst that follow turn with the board.
        if (hit) c.RotateDegrees(25, 0, -0.9f);
        SKColor[] rings = [Red, White, Red, White, Red];
        for (int i = 0; i < rings.Length; i++)
        {
            // Radii go from 0.65 down to 0.13, largest first, so each disc leaves a ring of the
            // previous one visible. Only the outermost is shaded.
            using var p = Circle(0, -1.15f, 0.65f - i * 0.13f);
            Shape(c, p, rings[i], i == 0);
        }
        if (hit)
        {
            using var arrow = Stroke(Line, 0.05f);
            c.DrawLine(0.05f, -1.15f, 0.5f, -1.6f, arrow);
            // The burst is drawn over the arrow's inner end, at the point where it strikes.
            using var bang = Star(0.05f, -1.15f, 0.25f, 0.1f, 8);
            Shape(c, bang, Yellow, false);
        }
        c.Restore();
    }
}
