/*
 * Supplies the help pictures as catalog entries, each with a delegate that draws it. A topic
 * picture goes through Stage, which paints the landscape and passes the topic string to Scene; its
 * cases compose the picture with Pig, Dots, Put and small helpers. Put fetches another asset by
 * name and runs that asset's own drawing inside the current picture. Asset and HasAsset share one
 * name lookup, built from ArtCatalog.All on first use. Coordinates are pixels from the picture's
 * centre with y pointing down, and later draws cover earlier ones.
 */
using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The help and tutorial pictures: one small scene per help topic (the thing in use, drawn from
/// the game's own pig, shot and effect art), the explanation pages' pictures, and the
/// guide's portrait. Help pictures are 520×260 reference pixels.
/// </summary>
internal static class HelpArt
{
    /// <summary>The help topics in the help menu's order; "help.&lt;topic&gt;" is each page's picture.</summary>
    public static readonly string[] Topics =
    [
        "stone", "grenade", "precision", "poison", "missile", "radiomissile", "multiple", "lightning",
        "healing", "reinforcements", "strong", "napalm", "sedative", "binoculars", "clock", "mines",
    ];

    /// <summary>Pictures of the explanation pages that are not help topics.</summary>
    public static readonly string[] Extras = ["turns", "aim", "menu", "tnt", "bridge", "crate", "camouflage", "sleep"];

    /// <summary>
    /// Half the picture's width and height: the origin is the centre, so x runs from -260 to 260
    /// and y from -130 to 130.
    /// </summary>
    private const float Half = 260f, HalfH = 130f;
    /// <summary>Pixels per world unit inside a help picture, and where the ground line is.</summary>
    private const float K = 46f, Suelo = 78f;

    public static IEnumerable<ArtAsset> Assets()
    {
        // Each string here becomes part of an asset name and is also the key Scene switches on, so
        // a new topic needs a case there; without one its picture shows only the landscape.
        foreach (var t in Topics.Concat(Extras))
        {
            // The drawing delegate captures this local, so each picture keeps its own topic after
            // the loop has moved on.
            string topic = t;
            yield return Ui($"help.{topic}", -Half, -HalfH, Half, HalfH, c => Stage(c, topic)) with { MaxPixelsPerUnit = 2f, Lazy = true };
        }
        yield return Ui("tuto.guide", -60, -60, 60, 60, Guide);
        yield return Ui("help.nametag", -60, -60, 60, 60, NameTag);
        yield return Ui("ui.help", -50, -50, 50, 50, HelpButton);
        yield return Ui("ui.topic.mines", -50, -50, 50, 50, MinesTile);
        // The last argument moves the button's picture down inside the tile: the binoculars stay
        // centred, the clock sits 5 pixels lower.
        yield return Ui("ui.topic.binoculars", -50, -50, 50, 50, c => ButtonTile(c, "ui.binoculars", 0));
        yield return Ui("ui.topic.clock", -50, -50, 50, 50, c => ButtonTile(c, "ui.clock.running", 5));
    }

    // ------------------------------------------------------------------ the stage

    private static Dictionary<string, ArtAsset>? _byName;

    /// <summary>Another asset of the catalog, to draw inside a picture.</summary>
    private static ArtAsset Asset(string name)
    {
        // Built once and then kept, so the lookup does not follow later changes to the catalog.
        // ToDictionary throws when two assets share a name, so names must be unique across the
        // whole catalog.
        _byName ??= ArtCatalog.All().ToDictionary(a => a.Name);
        // An unknown name throws KeyNotFoundException here, so a misspelt name in a scene fails
        // when that picture is drawn; callers that can do without the asset ask HasAsset first.
        return _byName[name];
    }

    /// <summary>Draws an asset with its pivot at (x, y) pixels: a world asset at <see cref="K"/> pixels a unit times <paramref name="scale"/>, a screen asset at <paramref name="scale"/>.</summary>
    private static void Put(SKCanvas c, string name, float x, float y, float scale = 1f, float angle = 0f, bool flip = false)
    {
        var a = Asset(name);
        // The calls below take effect on the asset in reverse: it is scaled (and mirrored), then
        // turned about its pivot, then moved. A flipped asset is therefore mirrored before the
        // angle applies.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        // World art is drawn in units and needs K to become pixels: a scale of 1.4 gives 64.4
        // pixels a unit. Screen art is already in pixels, so only the scale applies.
        float k = a.Space == ArtSpace.Ui ? scale : K * scale;
        c.Scale(flip ? -k : k, k);
        // W outlives this call, so the value for the asset's own space is set just for its drawing
        // and the caller's value is put back, letting the rest of the picture go on as before.
        float saved = W;
        W = a.Space == ArtSpace.Ui ? ArtLibrary.UiLine : ArtLibrary.WorldLine;
        a.Draw(c);
        W = saved;
        c.Restore();
    }

    /// <summary>A pig standing on the ground line at <paramref name="x"/> pixels, built from the rig's parts.</summary>
    private static void Pig(SKCanvas c, float x, bool boar = false, bool left = false, string eyes = "eyes.open", float lift = 0f, float scale = 1f)
    {
        string pre = boar ? "boar." : "pig.";
        c.Save();
        // Since y points down, subtracting the lift raises the feet: a lift of 110 puts them at 78
        // - 110 = -32.
        c.Translate(x, Suelo - lift);
        c.Scale(left ? -scale : scale, scale);
        // The rig's root sits 1 unit above the feet.
        c.Translate(0, -K);
        // The first pass adds up offsets from the root, the second paints. They are separate
        // because positions need parents before children, while painting follows Order. A part
        // listed ahead of its parent would throw at the lookup. Only offsets add up; a parent's
        // angle and scale do not reach its children.
        var at = new Dictionary<string, (float x, float y)>();
        foreach (var p in PigLayout.Parts)
        {
            var origin = p.Parent == "" ? (0f, 0f) : at[p.Parent];
            at[p.Name] = (origin.Item1 + p.X, origin.Item2 + p.Y);
        }
        // OrderBy is stable, so parts with equal Order are painted in the sequence the layout
        // lists them.
        foreach (var p in PigLayout.Parts.OrderBy(p => p.Order))
        {
            // Two sprites are not a plain prefix plus name: the pig's body needs a skin suffix
            // that the boar's lacks, and the open eyes are swapped for the expression the caller
            // asked for.
            string sprite = p.Sprite switch
            {
                "" => "",
                "body" => boar ? "boar.body" : "pig.body.skin00",
                "eyes.open" => pre + eyes,
                _ => pre + p.Sprite,
            };
            // A part with no matching art in the catalog is left out instead of throwing, so pig
            // and boar can share one layout without having the same set of sprites.
            if (sprite == "" || !HasAsset(sprite)) continue;
            var (px, py) = at[p.Name];
            // The layout has y pointing up and the canvas down, so both y and the angle change
            // sign. A part 0.5 units above the root lands 23 pixels above it.
            Put(c, sprite, px * K, -py * K, p.Scale, -p.Angle);
        }
        c.Restore();
    }

    /// <summary>
    /// Fills the same cache as Asset, since either may be the first to run.
    /// </summary>
    private static bool HasAsset(string name)
    {
        _byName ??= ArtCatalog.All().ToDictionary(a => a.Name);
        return _byName.ContainsKey(name);
    }

    /// <summary>Sky, hills, the ground line and a frame; then the topic's scene on top.</summary>
    private static void Stage(SKCanvas c, string topic)
    {
        // The frame is inset by 4 pixels, which leaves a margin inside the picture for the 5 pixel
        // outline drawn along it at the end.
        using var frame = RRect(-Half + 4, -HalfH + 4, Half * 2 - 8, HalfH * 2 - 8, 22);
        c.Save();
        // Scenes may draw past the rounded frame, since this clip cuts them off. It is lifted
        // before the outline is drawn; otherwise the outer half of that line would be cut away
        // too.
        c.ClipPath(frame, SKClipOperation.Intersect, true);
        using (var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -HalfH), new SKPoint(0, Suelo), [new SKColor(0x7C, 0xC4, 0xF0), new SKColor(0xD4, 0xEF, 0xFB)], SKShaderTileMode.Clamp),
        })
            c.DrawRect(-Half, -HalfH, Half * 2, HalfH * 2, sky);
        using (var hill = Fill(new SKColor(0xA6, 0xD9, 0x8A)))
        {
            // Both hills peak at y = 18 (88 - 70 and 98 - 80), 60 pixels above the ground line.
            // Their lower parts are hidden by the grass and dirt painted next, so the order
            // matters.
            c.DrawOval(-150, Suelo + 10, 200, 70, hill);
            c.DrawOval(170, Suelo + 20, 220, 80, hill);
        }
        using (var grass = Fill(Green)) c.DrawRect(-Half, Suelo, Half * 2, HalfH - Suelo, grass);
        // Starting 14 pixels below the ground line leaves a strip of grass that high. The
        // rectangle runs past the picture's bottom and relies on the clip.
        using (var dirt = Fill(Brown)) c.DrawRect(-Half, Suelo + 14, Half * 2, HalfH, dirt);
        using (var edge = Stroke(GreenDark, 3)) c.DrawLine(-Half, Suelo, Half, Suelo, edge);
        Scene(c, topic);
        c.Restore();
        Outline(c, frame, 5);
    }

    /// <summary>A dotted flight path through the given points (pixels), as the aiming arc draws it.</summary>
    private static void Dots(SKCanvas c, params float[] xy)
    {
        // The first pair is the start; each further four numbers are a curve's control point and
        // end point, and an incomplete group at the end is ignored. The path only leans towards a
        // control point: the stone's, with both ends at y = 20 and control at -120, peaks at -50.
        using var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 3 < xy.Length; i += 4) path.QuadTo(xy[i], xy[i + 1], xy[i + 2], xy[i + 3]);
        using var measure = new SKPathMeasure(path);
        using var dot = Fill(White);
        using var rim = Stroke(A(Line, 160), 1.5f);
        // Steps along the measured length, not the curve parameter, so the dots are evenly spaced
        // however the path bends. A 100 pixel path gets seven, at 0 to 96.
        for (float d = 0; d < measure.Length; d += 16)
        {
            measure.GetPosition(d, out var p);
            c.DrawCircle(p, 4, dot);
            c.DrawCircle(p, 4, rim);
        }
    }

    /// <summary>A pointing hand with a drag arrow: the press-and-drag gesture.</summary>
    private static void Drag(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        using (var arrow = Stroke(A(Red, 220), 5))
        {
            arrow.PathEffect = SKPathEffect.CreateDash([12, 8], 0);
            c.DrawLine(x0, y0, x1, y1, arrow);
        }
        float a = MathF.Atan2(y1 - y0, x1 - x0);
        // The tip lies 14 pixels beyond the line's end and the two back corners 10 pixels from it,
        // turned 2.2 radians (about 126 degrees) to either side, so the head follows the drag's
        // direction.
        using (var head = Poly(x1 + 14 * MathF.Cos(a), y1 + 14 * MathF.Sin(a),
                   x1 + 10 * MathF.Cos(a + 2.2f), y1 + 10 * MathF.Sin(a + 2.2f),
                   x1 + 10 * MathF.Cos(a - 2.2f), y1 + 10 * MathF.Sin(a - 2.2f)))
            Shape(c, head, Red, false, 2);
        Hand(c, x1, y1);
    }

    /// <summary>
    /// The point (x, y) lies in the finger, 8 pixels below its tip, so callers pass the spot being
    /// pressed. The finger is painted after the palm to cover the edge where they overlap.
    /// </summary>
    private static void Hand(SKCanvas c, float x, float y)
    {
        using var palm = RRect(x - 11, y + 8, 24, 22, 8);
        Shape(c, palm, new SKColor(0xFF, 0xE0, 0xC4), false, 2.5f);
        using var finger = RRect(x - 5, y - 8, 10, 22, 5);
        Shape(c, finger, new SKColor(0xFF, 0xE0, 0xC4), false, 2.5f);
    }

    /// <summary>A little round button as on the battle screen (its own art, at <paramref name="px"/> pixels across).</summary>
    private static void Button(SKCanvas c, string name, float x, float y, float px) => Put(c, name, x, y, px / 100f);

    /// <summary>
    /// The size is a scale for Put, not pixels; big picks another sprite and leaves the scale
    /// alone.
    /// </summary>
    private static void Bang(SKCanvas c, float x, float y, float size, bool big = false)
        => Put(c, big ? "fx.explosion.big.2" : "fx.explosion.small.2", x, y, size);

    /// <summary>
    /// Each case paints back to front on the landscape, with feet and props resting on Suelo (78).
    /// A topic without a case draws nothing.
    /// </summary>
    private static void Scene(SKCanvas c, string topic)
    {
        switch (topic)
        {
            case "stone":
                Pig(c, -190);
                Dots(c, -165, 20, -30, -120, 120, 20);
                Put(c, "shot.acorn", 60, -40, 1.4f);
                Pig(c, 170, boar: true, left: true, eyes: "eyes.hurt");
                using (var star = Star(140, 0, 16, 7, 5)) Shape(c, star, Yellow, false, 2);
                break;
            case "grenade":
                Pig(c, -200);
                Dots(c, -175, 20, -60, -110, 60, 62);
                Put(c, "shot.grenade", 62, 64, 1.5f);
                Pig(c, 150, boar: true, left: true);
                Button(c, "ui.detonate", 200, -70, 90);
                Hand(c, 214, -60);
                break;
            case "precision":
                Pig(c, -200);
                Dots(c, -175, 20, -20, -120, 110, 60);
                // The gas is put before the boar and so stays behind it; the poison scene does the
                // reverse and veils the boar.
                Put(c, "fx.gas.precision", 140, 30, 1.3f);
                Pig(c, 150, boar: true, left: true, eyes: "eyes.hurt");
                Put(c, "shot.precision", 110, 66, 1.4f);
                break;
            case "poison":
                Pig(c, -200);
                Dots(c, -175, 20, -20, -120, 110, 60);
                Pig(c, 150, boar: true, left: true, eyes: "eyes.hurt");
                Put(c, "fx.gas.poison", 145, 20, 1.3f);
                Put(c, "shot.poison", 100, 64, 1.4f);
                Put(c, "fx.poisonpuff", 170, -55, 1.2f);
                break;
            case "missile":
                Pig(c, -200);
                Put(c, "pig.launcher", -178, 10, 1f, -8);
                // The trail climbs 24 pixels over 180, about 7.6 degrees, to agree with the -8
                // degree tilt of launcher and missile. Change them together.
                using (var trail = Stroke(A(White, 200), 6)) c.DrawLine(-140, 2, 40, -22, trail);
                Put(c, "shot.missile", 60, -25, 1.5f, -8);
                Pig(c, 170, boar: true, left: true);
                break;
            case "radiomissile":
                Pig(c, -205);
                Put(c, "terrain.rock.platform", 20, Suelo - 70, 1.1f);
                Put(c, "terrain.rock.platform", 20, Suelo - 20, 1.1f);
                // Ten numbers make two curves joined at (20, -110). The join is smooth because it
                // lies on the straight line between the control points (-80, -120) and (120,
                // -100).
                Dots(c, -165, 10, -80, -120, 20, -110, 120, -100, 150, 40);
                Put(c, "shot.radiomissile", 100, -104, 1.4f, 10);
                Pig(c, 170, boar: true, left: true);
                Button(c, "ui.steer.up", -80, 100, 56);
                Button(c, "ui.steer.down", -20, 100, 56);
                break;
            case "multiple":
                Pig(c, -200);
                Put(c, "pig.launcher", -178, 10, 1f, -30);
                for (int i = 0; i < 6; i++)
                {
                    float x = 40 + i * 28, y = -80 + (i % 2) * 22;
                    Put(c, "shot.rocket", x, y, 1.5f, 40 + i * 6);
                }
                Pig(c, 180, boar: true, left: true, eyes: "eyes.hurt");
                Bang(c, 130, 40, 0.8f);
                break;
            case "lightning":
                Pig(c, -200);
                Put(c, "fx.stormcloud", 130, -95, 0.8f);
                Put(c, "fx.lightning", 130, 50, 0.6f);
                Pig(c, 130, boar: true, left: true, eyes: "eyes.hurt");
                Put(c, "sight.crosshair", 130, 30, 0.9f);
                Button(c, "ui.sight.left", -60, 100, 50);
                Button(c, "ui.sight.drop", 0, 100, 54);
                Button(c, "ui.sight.right", 60, 100, 50);
                break;
            case "healing":
                Pig(c, -150);
                Pig(c, 40);
                Put(c, "shot.healing", -50, -40, 1.6f);
                for (int i = 0; i < 5; i++) Put(c, "shot.healing.shrapnel", -110 + i * 45, -70 + (i % 2) * 30, 1.4f);
                foreach (var (x, y) in new[] { (-180f, -40f), (80f, -50f), (190f, -20f) })
                    Ink.Text(c, "+", x, y, 40, Mint, 3);
                break;
            case "reinforcements":
                Pig(c, -190);
                Dots(c, -165, 20, -40, -110, 70, 62);
                Put(c, "fx.paint.splat", 80, 76, 1.2f);
                Put(c, "pig.parachute", 100, -80, 1f);
                // The lift puts the rig's root at 78 - 110 - 46 = -78, next to the parachute's
                // pivot at -80; moving one means moving the other.
                Pig(c, 100, lift: 110);
                break;
            case "strong":
                Pig(c, -205);
                Dots(c, -180, 20, -70, -110, 40, 62);
                Bang(c, 110, 20, 1.5f, big: true);
                Pig(c, 200, boar: true, left: true, eyes: "eyes.hurt");
                break;
            case "napalm":
                Pig(c, -200);
                Dots(c, -175, 20, -50, -110, 60, -30);
                Put(c, "shot.napalm", 70, -40, 1.5f);
                for (int i = 0; i < 5; i++) Put(c, "shot.napalm.drop", 90 + i * 24, 10 + (i % 2) * 24, 1.3f);
                Pig(c, 170, boar: true, left: true, eyes: "eyes.hurt");
                break;
            case "sedative":
                Pig(c, -200);
                Dots(c, -175, 20, -20, -90, 120, 30);
                Pig(c, 160, boar: true, left: true, eyes: "eyes.closed");
                Put(c, "shot.sedative", 135, 36, 1.4f, 30);
                Put(c, "fx.zzz", 190, -60, 1.4f);
                break;
            case "binoculars":
                Pig(c, -120);
                Pig(c, 110, boar: true, left: true);
                Put(c, "ui.viewfinder", 0, 0, 0.42f);
                Button(c, "ui.binoculars", 200, 90, 70);
                Button(c, "ui.cam.left", -200, 0, 56);
                Button(c, "ui.cam.right", 200, 0, 56);
                break;
            case "clock":
                Pig(c, -170);
                Dots(c, -145, 20, -60, -60, 20, -10);
                Put(c, "ui.clock.running", 120, -20, 1.5f);
                Ink.Text(c, "25", 120, 75, 36, White, 3);
                break;
            case "mines":
                Put(c, "prop.minefield", -40, Suelo, 1f);
                for (int i = 0; i < 4; i++) Put(c, "prop.mine", 10 + i * 44, Suelo + 2, 0.7f);
                Put(c, "fx.mineblast", 100, Suelo - 20, 1.2f);
                // Lifted 60 pixels, the boar's feet are at y = 18, above the blast at y = 58 and
                // the third mine at x = 98.
                Pig(c, 100, boar: true, left: true, eyes: "eyes.hurt", lift: 60);
                Pig(c, -200);
                break;
            case "turns":
                Pig(c, -210);
                Pig(c, -150);
                Pig(c, 150, boar: true, left: true);
                Pig(c, 210, boar: true, left: true);
                Put(c, "pig.marker", -210, -40, 1f);
                using (var arrow = Stroke(Orange, 6))
                {
                    // Sweeps over the top from 200 to 340 degrees and ends near (103, -51), where
                    // the separately drawn arrowhead begins. A change to the rectangle or angles
                    // must move the head as well.
                    c.DrawArc(new SKRect(-110, -90, 110, 30), 200, 140, false, arrow);
                }
                using (var head = Poly(100, -50, 112, -26, 84, -30)) Shape(c, head, Orange, false, 2);
                break;
            case "aim":
                Pig(c, -150);
                Dots(c, -120, 20, 20, -120, 180, 40);
                // The drag runs down and back while the dotted path leaves up and forward, showing
                // that the shot flies away from the pull.
                Drag(c, -110, 20, -200, 90);
                Put(c, "ui.power.back", 90, 100, 0.7f);
                break;
            case "menu":
                Pig(c, -170);
                Put(c, "item.grenade", -150, 16, 1.4f);
                // Takes the first four weapon names, so reordering that list changes this picture
                // and fewer than four would throw. The buttons land at x = -20, 50, 120 and 190.
                for (int i = 0; i < 4; i++) Button(c, $"ui.weapon.{ControlArt.WeaponNames[i]}", -20 + i * 70, -40, 60);
                Button(c, "ui.menu", 200, 70, 70);
                Hand(c, 212, 80);
                break;
            case "tnt":
                Pig(c, -200);
                Put(c, "prop.tnt", 80, Suelo, 1f);
                Bang(c, 80, 30, 1.2f, big: true);
                Pig(c, 190, boar: true, left: true, eyes: "eyes.hurt");
                break;
            case "bridge":
                Put(c, "bridge.0", 0, Suelo - 10, 0.9f);
                Pig(c, -200);
                Pig(c, 200, boar: true, left: true);
                Bang(c, 10, 40, 0.8f);
                break;
            case "crate":
                Pig(c, -160);
                Put(c, "crate.supply", 60, -40, 1.2f);
                Put(c, "crate.supply.landed", 170, Suelo, 1.1f);
                break;
            case "camouflage":
                Pig(c, -200);
                Put(c, "boar.box", 140, Suelo - 30, 1.1f);
                Ink.Text(c, "?", 140, -40, 60, Yellow, 4);
                break;
            case "sleep":
                Pig(c, -140, eyes: "eyes.closed");
                Put(c, "fx.zzz", -90, -60, 1.6f);
                Pig(c, 150, boar: true, left: true);
                break;
        }
    }

    // ------------------------------------------------------------------ the guide

    /// <summary>The guide: a pig's face under a drill sergeant's campaign hat, with a whistle.</summary>
    private static void Guide(SKCanvas c)
    {
        using var disc = Circle(0, 0, 56);
        Shape(c, disc, new SKColor(0xFF, 0xE7, 0xB8), false, 4);
        c.Save();
        // Keeps the enlarged face inside the disc. The clip ends before the hat, whose crown
        // corners at (20, -58) lie about 61 pixels from the centre and would be cut off by the 56
        // pixel radius.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        Put(c, "pig.head", -4, 52, 2.1f);
        Put(c, "pig.ear", -34, -16, 2f, 18);
        Put(c, "pig.ear", 26, -20, 2.1f, -8);
        Put(c, "pig.eyes.open", 4, 4, 2f);
        Put(c, "pig.snout", 20, 28, 1.9f);
        c.Restore();
        // The hat: brim and a pinched crown.
        using (var brim = Oval(0, -26, 50, 10)) Shape(c, brim, new SKColor(0x8B, 0x6B, 0x3A), false, 3);
        using (var crown = Poly(-28, -28, -20, -58, 0, -50, 20, -58, 28, -28)) Shape(c, crown, new SKColor(0xA9, 0x84, 0x4A), false, 3);
        using (var band = Stroke(RedDark, 6)) c.DrawLine(-26, -33, 26, -33, band);
        using (var whistle = RRect(30, 34, 20, 10, 4)) Shape(c, whistle, Steel, false, 2);
        using (var cord = Stroke(Red, 2.5f)) c.DrawLine(30, 38, 12, 50, cord);
    }

    /// <summary>The upgrade help's naming row: a team pig's face over its name label.</summary>
    private static void NameTag(SKCanvas c)
    {
        using var disc = Circle(0, -8, 46);
        Shape(c, disc, new SKColor(0xD8, 0xEE, 0xFF), false, 4);
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        Put(c, "pig.head", -2, 36, 1.7f);
        Put(c, "pig.ear", -28, -28, 1.6f, 18);
        Put(c, "pig.ear", 20, -30, 1.7f, -8);
        Put(c, "pig.eyes.open", 4, -8, 1.6f);
        Put(c, "pig.snout", 18, 12, 1.5f);
        c.Restore();
        // Painted after the face because it overlaps the disc, which reaches down to y = 38 while
        // the label starts at 30.
        using (var label = RRect(-54, 30, 108, 28, 14)) Shape(c, label, White, false, 3);
        Ink.Text(c, "Abc", 0, 52, 22, Line, 0);
    }

    /// <summary>The pause menu's help button: a question mark on the battle's round blue button.</summary>
    private static void HelpButton(SKCanvas c)
    {
        using var rim = Circle(0, 0, 46);
        Shape(c, rim, White, false);
        // The smaller disc covers all but a 7 pixel white ring of the first, so it has to come
        // second.
        using var disc = Circle(0, 0, 39);
        Shape(c, disc, Violet, true, 2);
        Ink.Text(c, "?", 0, 20, 58, White, 4);
    }

    /// <summary>The mines' topic tile, in the weapon tiles' frame.</summary>
    private static void MinesTile(SKCanvas c)
    {
        Tile(c);
        Put(c, "prop.mine", 0, 16, 1.3f);
        using var spark = Star(14, -14, 14, 6, 8);
        Shape(c, spark, Yellow, false, 2);
    }

    /// <summary>A battle button's picture shrunk into the weapon tiles' frame, so the help menu's topics read as one set.</summary>
    private static void ButtonTile(SKCanvas c, string button, float down)
    {
        Tile(c);
        // At 0.62 a button 100 pixels across becomes 62 and fits the tile's 78 pixel inner panel.
        Put(c, button, 0, down, 0.62f);
    }

    /// <summary>
    /// Fills the whole tile area, so callers draw it first and their picture afterwards. The inner
    /// panel is inset by 7 pixels on each side, which leaves the white border.
    /// </summary>
    private static void Tile(SKCanvas c)
    {
        using var tile = RRect(-46, -46, 92, 92, 18);
        Shape(c, tile, White);
        using var inner = RRect(-39, -39, 78, 78, 13);
        using (var f = Fill(new SKColor(0xD6, 0xEC, 0xFA))) c.DrawPath(inner, f);
    }
}
