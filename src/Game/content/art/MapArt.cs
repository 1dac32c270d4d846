/*
 * Lays out the campaign map and draws it with SkiaSharp, giving out each picture from Assets as an
 * ArtAsset with a drawing callback. The static constructor computes the stops, then the road marks
 * from a spline through them; the road samples and the list of standing things are built lazily
 * from those points and kept. DrawMap calls Paint for a tile, and Paint lays ground, rivers,
 * ponds, peaks, road, stops and the other features from back to front. Layout uses world
 * coordinates with y up, and the drawing code negates y for Skia. Seeded random numbers make
 * neighbouring tiles agree where they overlap.
 */
using System.Numerics;
using SkiaSharp;
using static Brambleton.Game.Content.Art.ArtCatalog;
using static Brambleton.Game.Content.Art.Ink;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The campaign map: a countryside in four bands, meadow at the bottom, then forest, desert and
/// snow at the top, with a road that winds through the 56 mission stops, and the map screen's
/// buttons, colour panel and loading card. The picture is six world-space tiles, all with their
/// pivot at the world origin, so every tile goes at (0, 0); they are drawn on first use only.
/// </summary>
public static class MapArt
{
    /// <summary>World rectangle the picture covers (the map camera's view never leaves it).</summary>
    public const float Left = -23f, Right = 26f, Bottom = -21f, Top = 19f;

    /// <summary>Half-height of the map camera that the picture and stops are laid out for.</summary>
    public const float OrthographicSize = 6f;

    /// <summary>Texel cap of the tiles: sharp at 1280×720, and 32 MB at most on a 4K screen.</summary>
    public const float MaxTexelsPerUnit = 64f;

    /// <summary>
    /// Has to equal four rows of MissionsPerSetting, because Stops fills exactly 4 × 14 entries: a
    /// smaller count would overrun its array and a larger one would leave stops at (0, 0).
    /// </summary>
    public const int MissionCount = 56;

    /// <summary>Missions per setting; setting s holds missions 14 s + 1 to 14 s + 14.</summary>
    public const int MissionsPerSetting = 14;

    /// <summary>
    /// Ordered like the bands from the bottom up, since SettingOf indexes it by mission group.
    /// Mission 14 gives 13 / 14 = 0, the meadow, and mission 15 gives 14 / 14 = 1, the forest.
    /// Numbers outside 1 to 56 are clamped to the first or last setting instead of failing.
    /// </summary>
    public static readonly string[] Settings = ["meadow", "forest", "desert", "snow"];

    /// <summary>
    /// The number is row × 2 + column with row 0 at the bottom, so tile 0 is bottom left and tile 5
    /// top right. Assets builds its names by the same formula, and the two have to change together.
    /// </summary>
    public static readonly IReadOnlyList<string> TileNames = [.. Enumerable.Range(0, 6).Select(i => $"map.tile.{i}")];

    /// <summary>Where each mission button sits, mission 1 first.</summary>
    public static readonly IReadOnlyList<Vector2> MissionPoints;

    /// <summary>Mark k (0-based) lies on the road between stop k and stop k + 1; the last one leads to the flag.</summary>
    public static readonly IReadOnlyList<Vector2> PathMarks;

    /// <summary>Heading of each mark in degrees (counter-clockwise from +x); "map.mark" points along +x.</summary>
    public static readonly IReadOnlyList<float> PathMarkAngles;

    /// <summary>Foot of the finishing flag's pole, on the last summit.</summary>
    public static readonly Vector2 FlagPoint;

    /// <summary>Where the road begins: the pigs' farmhouse, left of mission 1.</summary>
    public static readonly Vector2 HomePoint = new(-21.2f, -15.4f);

    /// <summary>
    /// World units by which a tile reaches past each inner grid line. Two neighbours therefore
    /// share a strip 0.6 wide, which both paint with the same content.
    /// </summary>
    const float Overlap = 0.3f;
    /// <summary>
    /// Vertical grid lines of the two tile columns, each 24.5 units wide. With the overlap on its
    /// one inner side a tile is 24.8 units wide, about 1,587 texels at the cap of 64 per unit.
    /// </summary>
    static readonly float[] TileXs = [Left, 1.5f, Right];
    /// <summary>
    /// Horizontal grid lines of the three tile rows, bottom first, in world y. They are independent
    /// of the band borders, so one tile can show parts of several bands.
    /// </summary>
    static readonly float[] TileYs = [Bottom, -7.6f, 5.6f, Top];

    /// <summary>
    /// Field initialisers run before this body, so RowY, HomePoint and FlagAt already have their
    /// values when Stops and RoadKnots read them. MissionPoints gets its value only here, which is
    /// why whatever depends on it is either computed below or wrapped in a Lazy.
    /// </summary>
    static MapArt()
    {
        var stops = Stops();
        MissionPoints = stops;
        FlagPoint = FlagAt;
        var road = RoadKnots(stops);
        var marks = new Vector2[MissionCount];
        var angles = new float[MissionCount];
        // The road has 58 knots: home, 56 stops, flag. The last pass, k = 55, uses segment 56,
        // from stop 56 to the flag at knot 57, so there are as many marks as missions.
        for (int k = 0; k < MissionCount; k++)
        {
            // Knot 0 is the farmhouse, so stop k + 1 (1-based) is knot k + 1.
            var (p, d) = CatmullRom(road, k + 1, 0.5f);
            marks[k] = p;
            // Only the direction of the derivative counts here, so it needs no normalising. It is
            // taken in world space with y up, which makes the angle counter-clockwise, between
            // -180 and 180; a mark on a row that runs left comes out near either end of that
            // range.
            angles[k] = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        }
        PathMarks = marks;
        PathMarkAngles = angles;
    }

    /// <summary>The setting a mission (1 to 56) is fought in.</summary>
    public static string SettingOf(int mission) => Settings[Math.Clamp((mission - 1) / MissionsPerSetting, 0, 3)];

    // ------------------------------------------------------------------ layout

    static readonly float[] RowY = [-16f, -6.3f, 3.4f, 13.1f];

    /// <summary>
    /// Places the stops row by row in mission order, as a snake: even rows run left to right and
    /// odd rows right to left. Each row starts on the side where the one below ended, which keeps
    /// the road between two bands short.
    /// </summary>
    static Vector2[] Stops()
    {
        var pts = new Vector2[MissionCount];
        for (int r = 0; r < 4; r++)
            for (int j = 0; j < MissionsPerSetting; j++)
            {
                // Progress along the row in mission order, exactly 0 at its first stop and 1 at
                // its last.
                float t = j / (MissionsPerSetting - 1f);
                // Progress from left to right, which is t turned round on the odd rows.
                float u = r % 2 == 0 ? t : 1 - t;
                // The top row stops 2.2 units further right than the others, because its left end
                // is where the road goes on to the flag at x = -17.9.
                float x0 = r == 3 ? -15.3f : -17.5f;
                float x = x0 + (20.5f - x0) * u;
                // Three half waves per row. The sine is zero at t = 0 and t = 1, so the wave
                // leaves the ends of the row to the bends added below.
                float y = RowY[r] + (r % 2 == 0 ? 1.1f : -1.1f) * MathF.Sin(t * 3 * MathF.PI);
                // The row's ends bend toward the neighbouring bands, where the road turns.
                if (r < 3) y += 3.1f * Smooth((t - 0.72f) / 0.28f);
                else y += 1.8f * Smooth((t - 0.72f) / 0.28f);
                // The start of a row dips by as much as the end of the row below rises. Mission 14
                // lies at y = -16 + 3.1 = -12.9 and mission 15 at -6.3 - 3.1 = -9.4, both at x =
                // 20.5, so 3.5 units of road cross the border instead of 9.7.
                if (r > 0) y -= 3.1f * Smooth((0.28f - t) / 0.28f);
                pts[r * MissionsPerSetting + j] = new Vector2(x, y);
            }
        return pts;
    }

    /// <summary>
    /// Eases from 0 to 1 with a flat slope at both ends. The clamp means that callers can pass
    /// values outside 0 to 1: in Stops, the middle of a row gives a negative argument and so no
    /// bend.
    /// </summary>
    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Farmhouse, the 56 stops, the flag: the road's knots.</summary>
    static Vector2[] RoadKnots(Vector2[] stops) => [HomePoint, .. stops, FlagAt];

    /// <summary>
    /// Set by a field initialiser, so RoadKnots can read it at any point, also inside the static
    /// constructor.
    /// </summary>
    static readonly Vector2 FlagAt = new(-17.9f, 14.2f);

    /// <summary>
    /// Point and derivative of a uniform Catmull-Rom spline on the segment from knot i to knot i +
    /// 1, with t from 0 to 1. The curve passes through the knots themselves, so the road meets each
    /// stop exactly: t = 0 gives k[i] and t = 1 gives k[i + 1]. At t = 0.5 the result is (-p0 + 9
    /// p1 + 9 p2 - p3) / 16. At least two knots are needed.
    /// </summary>
    static (Vector2 p, Vector2 d) CatmullRom(Vector2[] k, int i, float t)
    {
        // The first and last segments lack an outer neighbour, so one is made by mirroring: the
        // knot before k[0] is 2 k[0] - k[1], and the one past the end is built likewise. The road
        // then runs straight out at its ends.
        Vector2 P(int n) => n < 0 ? 2 * k[0] - k[1] : n >= k.Length ? 2 * k[^1] - k[^2] : k[n];
        Vector2 p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
        float t2 = t * t, t3 = t2 * t;
        var p = 0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
        // The derivative of the line above with respect to t. Its length depends on the knot
        // spacing, so it serves as a heading and not as a unit vector.
        var d = 0.5f * ((-p0 + p2) + 2 * (2 * p0 - 5 * p1 + 4 * p2 - p3) * t + 3 * (-p0 + 3 * p1 - 3 * p2 + p3) * t2);
        return (p, d);
    }

    /// <summary>The road densely sampled, in world units.</summary>
    static readonly Lazy<Vector2[]> RoadSamples = new(() =>
    {
        // Runs on first use, after the static constructor has set MissionPoints. Built directly in
        // a field initialiser, it would meet a null list.
        var k = RoadKnots([.. MissionPoints!]);
        var list = new List<Vector2>();
        // Twelve samples for each of the 57 segments, at t = 0, 1/12 up to 11/12. t = 1 is left
        // out because it is the first sample of the next segment.
        for (int i = 0; i < k.Length - 1; i++)
            for (int s = 0; s < 12; s++) list.Add(CatmullRom(k, i, s / 12f).p);
        // The flag itself closes the last segment, which makes 685 points.
        list.Add(k[^1]);
        return list.ToArray();
    });

    /// <summary>
    /// Distance in world units to the nearest road sample, not to the line between samples, so it
    /// can come out slightly too large. Samples are roughly a quarter of a unit apart. Each call
    /// scans the whole list, which is why GroundTexture rejects marks outside the tile before
    /// asking.
    /// </summary>
    static float RoadDistance(float x, float y)
    {
        float best = float.MaxValue;
        foreach (var p in RoadSamples.Value)
        {
            float dx = p.X - x, dy = p.Y - y;
            float d = dx * dx + dy * dy;
            if (d < best) best = d;
        }
        // Squared distances are enough for the comparisons, so one root at the end does.
        return MathF.Sqrt(best);
    }

    // The borders between the bands, world y as a function of x.
    static float B1(float x) => -11.2f + 0.5f * MathF.Sin(0.33f * x + 0.5f) + 0.25f * MathF.Sin(0.9f * x);
    /// <summary>
    /// The sines bound the borders: the first stays within -11.2 ± 0.75, this one within -1.5 ±
    /// 0.75 and the third within 8.3 ± 0.9. They cannot cross, and BandAt, BandPath and the scatter
    /// depend on that. Changing a border moves the river or snow line drawn on it, the bridges and
    /// the scattered things along with it.
    /// </summary>
    static float B2(float x) => -1.5f + 0.5f * MathF.Sin(0.29f * x + 2f) + 0.25f * MathF.Sin(0.8f * x + 1f);
    static float B3(float x) => 8.3f + 0.6f * MathF.Sin(0.31f * x + 4f) + 0.3f * MathF.Sin(0.75f * x + 2f);

    /// <summary>
    /// Band 0 to 3 from the bottom up. A point exactly on a border belongs to the upper band. The
    /// tests work in this order because the borders keep theirs.
    /// </summary>
    static int BandAt(float x, float y) => y < B1(x) ? 0 : y < B2(x) ? 1 : y < B3(x) ? 2 : 3;

    // ------------------------------------------------------------------ assets

    internal static IEnumerable<ArtAsset> Assets()
    {
        // Row 0 is the bottom row. Its left tile covers world y from -21 to -7.6, which becomes
        // Skia 7.6 to 21; the overlap moves the upper edge to 7.3, and the cut below removes what
        // reaches past the picture.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 2; col++)
            {
                // Skia's y points down: world y runs the other way.
                var tile = new SKRect(TileXs[col] - Overlap, -TileYs[row + 1] - Overlap, TileXs[col + 1] + Overlap, -TileYs[row] + Overlap);
                // Intersect changes the rectangle in place. It trims the overlap on the outer
                // sides, so the six tiles together end exactly at the picture's bounds.
                tile.Intersect(new SKRect(Left, -Top, Right, -Bottom));
                // The callback may run long after the loops have moved on. A C# for loop has one
                // variable for all its passes, so without these copies a late callback would see
                // the final row and column.
                var (clip, r, k) = (tile, row, col);
                yield return new ArtAsset($"map.tile.{row * 2 + col}", tile, c => DrawMap(c, clip, r, k))
                {
                    // Uncropped and unpadded: a clear border would blend dark into the neighbour tile.
                    Tile = true,
                    Lazy = true,
                    MaxPixelsPerUnit = MaxTexelsPerUnit,
                };
            }
        // The box is symmetric about the origin, so a mark turned by its PathMarkAngles value
        // spins round its own centre.
        yield return World("map.mark", -0.85f, -0.35f, 0.85f, 0.35f, Mark);
        // The origin is the foot of the pole, so the asset can be placed at FlagPoint as it is.
        // The box leaves room for the knob above and for the cloth, which reaches to x = 1.55.
        yield return World("map.flag", -0.6f, -2.8f, 1.75f, 0.4f, Flag);

        // The box goes down to 60 but up only to -56, because Badge drops its shadow: a circle of
        // radius 49 centred at y = 7 ends at 56.
        yield return Ui("ui.map.mission", -56, -56, 56, 60, c => Badge(c, White, Darker(White, 0.86f), false));
        yield return Ui("ui.map.mission.locked", -56, -56, 56, 60, c => Badge(c, new SKColor(0xB4, 0xBA, 0xC6), new SKColor(0x93, 0x9A, 0xA8), true));
        yield return Ui("ui.map.padlock", -22, -26, 22, 22, c => Padlock(c, 0, 0, 1f));
        yield return Ui("ui.map.colour", -46, -46, 46, 48, c => ColourDot(c));
        yield return Ui("ui.map.palette", -50, -50, 50, 50, c => Round(c, new SKColor(0x4F, 0xB6, 0xC9), PaletteGlyph));
        yield return Ui("ui.map.panel", -320, -110, 320, 110, c => Panel(c, 640, 220)) with { MaxPixelsPerUnit = 1.5f };
        yield return Ui("ui.map.arrow.up", -50, -50, 50, 50, c => Round(c, Blue, cc => Arrow(cc, 90)));
        yield return Ui("ui.map.arrow.down", -50, -50, 50, 50, c => Round(c, Blue, cc => Arrow(cc, 270)));
        yield return Ui("ui.map.arrow.left", -50, -50, 50, 50, c => Round(c, Blue, cc => Arrow(cc, 180)));
        yield return Ui("ui.map.arrow.right", -50, -50, 50, 50, c => Round(c, Blue, cc => Arrow(cc, 0)));
        yield return Ui("ui.map.upgrades", -50, -50, 50, 50, c => Round(c, Red, MedalGlyph));
        yield return Ui("ui.map.skins", -50, -50, 50, 50, c => Round(c, Violet, PigFaceGlyph));
        yield return Ui("ui.map.back", -50, -50, 50, 50, c => Round(c, Orange, BackGlyph));
        // Like the tiles, the large card is marked Lazy. Its box is 1280 × 720, centred on the
        // origin, and Loading clips to the same rectangle.
        yield return Ui("ui.map.loading", -640, -360, 640, 360, Loading) with { MaxPixelsPerUnit = 1.5f, Lazy = true };
    }

    // ------------------------------------------------------------------ the picture

    enum Kind { Pine, Tree, Bush, Flowers, Haystack, Barn, House, Windmill, Cabin, Stump, Mushrooms, Cactus, Rock, Mesa, Palm, Skull, Peak, Igloo, SnowPine, Snowman, Boulder, Bridge, Sign, Sheep, Fence, Tent, Dune }

    /// <summary>
    /// X and Y give the foot in world units, with y up. Seed selects a variant within a kind.
    /// Radius is the clearance in world units, with any scaling already applied by the caller.
    /// Angle is in degrees, counter-clockwise, and DrawFeature hands it on only for a bridge.
    /// </summary>
    readonly record struct Feature(Kind Kind, float X, float Y, float Scale, int Seed, float Radius, float Angle = 0);

    /// <summary>Everything that stands on the map, farthest (highest) first.</summary>
    static readonly Lazy<Feature[]> Features = new(BuildFeatures);

    /// <summary>
    /// Collects the hand-placed landmarks first, then the bridges, then the random scatter, because
    /// each scattered thing is tested against the circles gathered so far. All the scatter calls
    /// draw from one seeded generator, so changing a count, a radius or the order of the calls also
    /// moves everything scattered after it. Hand-placed things are not tested at all.
    /// </summary>
    static Feature[] BuildFeatures()
    {
        var list = new List<Feature>();
        var keep = new List<(float x, float y, float r)>();
        void Add(Kind k, float x, float y, float s, float r, int seed = 0, float angle = 0)
        {
            list.Add(new Feature(k, x, y, s, seed, r, angle));
            // Only 70% of the radius is reserved, so neighbours may overlap a little. A pine of
            // radius 0.55 reserves 0.385, and another of the same size must stay 0.385 + 0.55 =
            // 0.935 away.
            keep.Add((x, y, r * 0.7f));
        }
        // Reserves a circle at its full radius without adding anything to draw.
        void Keep(float x, float y, float r) => keep.Add((x, y, r));

        // Flat landmarks the scatter must leave clear.
        foreach (var (x, y, rx, ry) in Ponds) Keep(x, y, Math.Max(rx, ry) + 0.5f);
        // A field's x and y are its upper left corner in world space, so the centre lies half a
        // width to the right and half a height down. The first field, at (-15.6, -18.3) and 3.6 ×
        // 1.9 in size, gets a circle of radius 2.16 round (-13.8, -19.25).
        foreach (var f in Fields) Keep(f.x + f.w / 2, f.y - f.h / 2, Math.Max(f.w, f.h) * 0.6f);

        // Meadow: the pigs' farm, a barn with its haystacks, a windmill, sheep.
        Add(Kind.House, HomePoint.X + 0.2f, HomePoint.Y + 1.2f, 1.05f, 1.6f);
        Add(Kind.Barn, -11.2f, -12.7f, 1.15f, 1.9f);
        Add(Kind.Haystack, -8.8f, -13.1f, 0.9f, 0.7f, 1);
        Add(Kind.Haystack, -7.6f, -12.6f, 0.75f, 0.6f, 2);
        Add(Kind.Haystack, -13.9f, -13.3f, 0.8f, 0.6f, 3);
        Add(Kind.Fence, -6.5f, -13.6f, 1f, 0.8f);
        Add(Kind.Windmill, 6.6f, -12.6f, 1.2f, 1.8f);
        Add(Kind.Sheep, 9.2f, -13.5f, 0.8f, 0.5f, 1);
        Add(Kind.Sheep, 10.4f, -13.0f, 0.7f, 0.5f, 2);
        Add(Kind.Sheep, 1.6f, -13.4f, 0.75f, 0.5f, 3);
        Add(Kind.Sign, -18.9f, -14.4f, 1f, 0.5f);
        Add(Kind.Haystack, 15.2f, -19.3f, 0.8f, 0.6f, 4);
        Add(Kind.Haystack, 16.3f, -18.9f, 0.65f, 0.5f, 5);

        // Forest: a log cabin by the lake, a campsite.
        Add(Kind.Cabin, -7.6f, -3.0f, 1.1f, 1.6f);
        Add(Kind.Tent, 12.8f, -9.8f, 0.9f, 1.0f);
        Add(Kind.Stump, 11.3f, -9.5f, 0.8f, 0.4f);

        // Desert: mesas, an oasis with palms, bones.
        Add(Kind.Mesa, -9.5f, 6.0f, 1.25f, 2.6f, 1);
        Add(Kind.Mesa, 13.8f, 6.4f, 0.9f, 2.0f, 2);
        Add(Kind.Palm, 6.3f, 0.6f, 0.95f, 0.8f, 1);
        Add(Kind.Palm, 8.9f, 0.2f, 0.8f, 0.7f, 2);
        Add(Kind.Palm, 9.8f, 1.0f, 0.7f, 0.6f, 3);
        Add(Kind.Skull, -1.6f, 0.6f, 0.9f, 0.5f);
        Add(Kind.Skull, 18.6f, 6.2f, 0.7f, 0.5f);

        // Snow: the peaks along the top, an igloo, a snowman by the frozen lake.
        for (int i = 0; i < 16; i++)
        {
            // Two staggered rows, the back one higher, so the range has depth.
            float x = Left + 0.8f + i * 3.1f + (i % 3) * 0.4f;
            // Even peaks form the back row. The final sort by y draws them before the front row at
            // 15.2, which then covers their feet.
            float y = i % 2 == 0 ? 15.9f : 15.2f;
            // Added to the list directly, without reserving a circle, so the scatter takes no
            // notice of the peaks. The product i × 7 is taken modulo 5, which steps through the
            // sizes 0.72, 0.84, 0.96, 0.78 and 0.90 instead of growing steadily along the range.
            list.Add(new Feature(Kind.Peak, x, y, 0.72f + (i * 7 % 5) * 0.06f, i, 3f));
        }
        Add(Kind.Igloo, -6.4f, 10.2f, 1.1f, 1.3f);
        Add(Kind.Snowman, 12.2f, 10.6f, 0.9f, 0.6f);
        Add(Kind.Snowman, -11.8f, 16.2f, 0.7f, 0.5f);

        // Bridges where the road crosses the two rivers.
        foreach (var (river, angleHint) in new (Func<float, float>, int)[] { (B1, 0), (B2, 1) })
        {
            // The bridges are found on the same samples that Road draws, so they land on the
            // painted road even if the stops or the borders move.
            var s = RoadSamples.Value;
            for (int i = 1; i < s.Length; i++)
            {
                // Signed heights of two successive samples above the river's centre line, each
                // measured at its own x.
                float a = s[i - 1].Y - river(s[i - 1].X), b = s[i].Y - river(s[i].X);
                // The road climbs from band to band, so a change from below to on or above the
                // river marks the crossing. The search then breaks off, leaving one bridge per
                // river.
                if (a < 0 && b >= 0)
                {
                    // Linear interpolation to height zero. With a = -0.1 and b = 0.3 the fraction
                    // is -0.1 / -0.4 = 0.25, a quarter of the way along. Since a is below zero and
                    // b is not, the divisor cannot be zero.
                    var p = Vector2.Lerp(s[i - 1], s[i], a / (a - b));
                    var d = s[i] - s[i - 1];
                    list.Add(new Feature(Kind.Bridge, p.X, p.Y, 1f, angleHint, 1.4f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI));
                    // The bridge goes straight into the list and reserves its own circle here,
                    // because Add would shrink the reserved radius to 70%.
                    Keep(p.X, p.Y, 1.2f);
                    break;
                }
            }
        }

        // The scatter: trees, bushes, cacti and rocks, kept off the road and the landmarks.
        var rnd = new Random(7);
        // True if a circle of radius r at (x, y) stays clear of the road by roadGap and touches no
        // reserved circle. The gap counts from the road's centre line: a pine of radius 0.55 with
        // a gap of 0.9 stands at least 1.45 from the nearest sample. The stops lie on the road, so
        // this also keeps things away from them.
        bool Free(float x, float y, float r, float roadGap)
        {
            if (RoadDistance(x, y) < roadGap + r) return false;
            foreach (var (kx, ky, kr) in keep)
                if ((kx - x) * (kx - x) + (ky - y) * (ky - y) < (kr + r) * (kr + r)) return false;
            return true;
        }
        // Tries random spots in one band until n things are placed. alt replaces kind in about
        // altShare of the cases. The values r and s multiply, so a larger specimen also demands
        // more room.
        void Scatter(int band, Kind kind, int n, float r, float roadGap, float sMin, float sMax, float edge = 0.6f, Kind? alt = null, float altShare = 0)
        {
            int placed = 0;
            // Forty tries per wanted thing keep a crowded band from looping forever; the band may
            // then hold fewer than n.
            for (int tries = 0; tries < n * 40 && placed < n; tries++)
            {
                float x = Left + 0.4f + (float)rnd.NextDouble() * (Right - Left - 0.8f);
                // The limits are taken at this x, because the borders wave. For the snow the upper
                // limit is the fixed height 15.6, near the feet of the peaks.
                float lo = band == 0 ? Bottom + 0.3f : band == 1 ? B1(x) : band == 2 ? B2(x) : B3(x);
                float hi = band == 0 ? B1(x) : band == 1 ? B2(x) : band == 2 ? B3(x) : 15.6f;
                // edge keeps things off the lower border, and 0.3 off the upper one. In the
                // forest, with borders at -11.2 and -1.5 and an edge of 0.9, y falls between -10.3
                // and -1.8. The floor of 0.1 keeps the range positive should a band ever be too
                // thin.
                float y = lo + edge + (float)rnd.NextDouble() * Math.Max(0.1f, hi - lo - edge - 0.3f);
                float s = sMin + (float)rnd.NextDouble() * (sMax - sMin);
                if (!Free(x, y, r * s, roadGap)) continue;
                // The generator is asked for a share only when there is an alternative, so adding
                // one to a call changes the sequence for the calls that follow.
                var k = alt is { } a && rnd.NextDouble() < altShare ? a : kind;
                Add(k, x, y, s, r * s, rnd.Next(1000));
                placed++;
            }
        }
        // The forest comes first and is the densest. Bands do not share ground, but they do share
        // the generator, so this order is part of the layout.
        Scatter(1, Kind.Pine, 130, 0.55f, 0.9f, 0.75f, 1.15f, 0.9f, Kind.Tree, 0.15f);
        Scatter(1, Kind.Mushrooms, 10, 0.3f, 0.8f, 0.8f, 1f, 0.9f, Kind.Stump, 0.5f);
        Scatter(0, Kind.Tree, 22, 0.7f, 0.9f, 0.75f, 1.05f, 0.2f, Kind.Bush, 0.45f);
        Scatter(0, Kind.Flowers, 45, 0.25f, 0.6f, 0.8f, 1.1f, 0.1f);
        Scatter(2, Kind.Dune, 14, 1.3f, 0.5f, 0.8f, 1.25f, 0.9f);
        Scatter(2, Kind.Cactus, 26, 0.4f, 0.8f, 0.7f, 1.05f, 0.7f, Kind.Rock, 0.35f);
        Scatter(3, Kind.SnowPine, 48, 0.5f, 0.9f, 0.7f, 1.05f, 0.8f, Kind.Boulder, 0.2f);
        // Rocks along the foot of the snowy hills.
        for (int i = 0; i < 22; i++)
        {
            // Steps along the snow border with up to one unit of jitter. A rock whose place is
            // taken is dropped and not moved, so fewer than 22 may appear.
            float x = Left + 1 + i * 2.2f + (float)rnd.NextDouble();
            float y = B3(x) + 0.15f;
            if (Free(x, y, 0.35f, 0.7f)) Add(Kind.Boulder, x, y, 0.55f + (float)rnd.NextDouble() * 0.35f, 0.35f, rnd.Next(1000));
        }
        // A larger y is farther away and has to be drawn earlier, so that nearer things cover it.
        // The sort is stable: things at equal height keep the order in which they were added.
        return [.. list.OrderByDescending(f => f.Y)];
    }

    /// <summary>
    /// Centre and half-axes in world units. The index matters as well, because Pond picks its bank,
    /// ice, ducks, lily pads and jetty by position in this list.
    /// </summary>
    static readonly (float x, float y, float rx, float ry)[] Ponds =
    [
        (-2.8f, -19.2f, 1.6f, 0.75f),  // meadow duck pond
        (2.6f, -3.4f, 2.7f, 1.15f),    // forest lake
        (8.0f, -0.3f, 1.3f, 0.55f),    // oasis
        (4.6f, 10.1f, 2.7f, 1.05f),    // frozen lake
    ];

    /// <summary>
    /// x and y are the upper left corner in world space, and h extends downward. crop selects the
    /// colours, the tilt and whether leaves are drawn in Field.
    /// </summary>
    static readonly (float x, float y, float w, float h, int crop)[] Fields =
    [
        (-15.6f, -18.3f, 3.6f, 1.9f, 0),
        (-11.6f, -18.6f, 3.2f, 1.7f, 1),
        (-8.0f, -18.2f, 2.9f, 2.0f, 2),
        (4.2f, -18.4f, 3.4f, 1.8f, 1),
        (8.0f, -18.1f, 3.0f, 2.1f, 0),
    ];

    static SKColor MeadowGround => new(0xA8, 0xD8, 0x6A);
    static SKColor ForestGround => new(0x6C, 0xB0, 0x58);
    static SKColor DesertGround => new(0xF0, 0xCE, 0x86);
    static SKColor SnowGround => new(0xEC, 0xF4, 0xFC);

    /// <summary>
    /// Closed outline of one band in Skia coordinates. A null border means that the band runs one
    /// unit past the picture's edge. Neighbouring bands sample the shared border at the same 121
    /// positions, so their edges coincide.
    /// </summary>
    static SKPath BandPath(Func<float, float>? below, Func<float, float>? above)
    {
        var p = new SKPath();
        const int n = 120;
        // Spans Left - 1 to Right + 1, so the ends of the polygon lie outside the picture.
        float X(int i) => Left - 1 + (Right - Left + 2) * i / n;
        // Top edge (world: the upper border) left to right, then the lower border back.
        for (int i = 0; i <= n; i++)
        {
            float y = above is null ? Top + 1 : above(X(i));
            if (i == 0) p.MoveTo(X(i), -y); else p.LineTo(X(i), -y);
        }
        for (int i = n; i >= 0; i--) p.LineTo(X(i), -(below is null ? Bottom - 1 : below(X(i))));
        p.Close();
        return p;
    }

    /// <summary>
    /// An open line along a border, for stroking. It also runs a unit past each side, which keeps
    /// the stroke's ends out of sight.
    /// </summary>
    static SKPath BorderLine(Func<float, float> f)
    {
        var p = new SKPath();
        const int n = 160;
        for (int i = 0; i <= n; i++)
        {
            float x = Left - 1 + (Right - Left + 2) * i / n;
            if (i == 0) p.MoveTo(x, -f(x)); else p.LineTo(x, -f(x));
        }
        return p;
    }

    /// <summary>
    /// One tile. Tiles repeat-wrap, so the filter blends each edge texel with the opposite edge;
    /// a higher tile covers its neighbours' facing edges, so the edges that show are the left
    /// one (right column) and the lower one (upper rows), and each gets a copy of itself on the
    /// hidden opposite edge: the blend then mixes like with like and no seam shows.
    /// </summary>
    static void DrawMap(SKCanvas c, SKRect tile, int row, int col)
    {
        // The picture itself comes first. Paint restores the canvas state when it is done, so the
        // matrix read next is the tile's own.
        Paint(c, tile);
        // The size of one texel in world units, for example 1/64 at 64 texels per unit. This reads
        // the scale straight from the matrix, so it holds for a canvas that is scaled but not
        // rotated.
        float tx = 1f / c.TotalMatrix.ScaleX, ty = 1f / c.TotalMatrix.ScaleY;
        if (col > 0)
        {
            c.Save();
            // Shifting by the width less one texel puts the tile's leftmost column of texels onto
            // its right edge. The strip is painted again through a one-texel clip, not copied from
            // the pixels.
            c.Translate(tile.Width - tx, 0);
            Paint(c, new SKRect(tile.Left, tile.Top, tile.Left + tx, tile.Bottom));
            c.Restore();
        }
        // The same for the lowest row of texels, moved up onto the top edge; the shift is negative
        // because Skia's y points down. A tile in the right column of an upper row thus goes
        // through Paint three times.
        if (row > 0)
        {
            c.Save();
            c.Translate(0, -(tile.Height - ty));
            Paint(c, new SKRect(tile.Left, tile.Bottom - ty, tile.Right, tile.Bottom));
            c.Restore();
        }
    }

    /// <summary>
    /// Paints the world clipped to the given rectangle, in Skia coordinates. What it shows at a
    /// world position does not depend on the rectangle, and both the overlap between tiles and the
    /// edge strips of DrawMap need that. Randomness in here therefore has to come from a fixed seed
    /// and be consumed equally for each tile.
    /// </summary>
    static void Paint(SKCanvas c, SKRect tile)
    {
        c.Save();
        c.ClipRect(tile);
        using var meadow = BandPath(null, B1);
        using var forest = BandPath(B1, B2);
        using var desert = BandPath(B2, B3);
        using var snow = BandPath(B3, null);
        SKPath[] bands = [meadow, forest, desert, snow];
        SKColor[] ground = [MeadowGround, ForestGround, DesertGround, SnowGround];
        // Each band is laid over a solid floor, so their soft borders leave no see-through seam.
        using (var floor = Fill(MeadowGround)) c.DrawRect(tile, floor);
        // Starts at 1 because the floor already has the meadow's colour. The meadow path is still
        // needed as a clip for the ground texture and the road.
        for (int i = 1; i < 4; i++) { using var f = Fill(ground[i]); c.DrawPath(bands[i], f); }
        GroundTexture(c, bands, tile);
        foreach (var f in Fields) Field(c, f.x, f.y, f.w, f.h, f.crop);
        Rivers(c);
        Snowline(c);
        for (int i = 0; i < Ponds.Length; i++) Pond(c, Ponds[i], i);
        // Things stand up from their foot: take those whose foot is a little off the tile too.
        var grow = new SKRect(tile.Left - 7, tile.Top - 1, tile.Right + 7, tile.Bottom + 7);
        // The mountains are the backdrop: the road runs in front of their drifts.
        foreach (var f in Features.Value)
        {
            // The foot lies in a rectangle grown by 7 to the sides and below but only by 1 above:
            // a thing rises from its foot, so one standing well below the tile can still reach
            // into it.
            if (f.Kind != Kind.Peak || !grow.Contains(f.X, -f.Y)) continue;
            c.Save();
            c.Translate(f.X, -f.Y);
            DrawFeature(c, f);
            c.Restore();
        }
        // The road follows the peaks and goes before everything else that stands, so trees and
        // bridges near it are drawn over it. The stops come next and cover the road beneath them.
        Road(c, bands);
        Stops(c);
        // The second pass over the same sorted list takes what the first one skipped. Save and
        // Restore round each feature also undo the flips and turns that some drawing methods apply
        // to the canvas.
        foreach (var f in Features.Value)
        {
            if (f.Kind == Kind.Peak || !grow.Contains(f.X, -f.Y)) continue;
            c.Save();
            c.Translate(f.X, -f.Y);
            DrawFeature(c, f);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>
    /// Adds colour patches and small marks to the bare bands. Both loops draw their random numbers
    /// before they decide to skip anything, so each tile runs through the same sequence and a patch
    /// cut by a tile border continues in the neighbour.
    /// </summary>
    static void GroundTexture(SKCanvas c, SKPath[] bands, SKRect tile)
    {
        var rnd = new Random(11);
        // Big soft patches of lighter and darker ground, like mown grass and sun on sand.
        SKColor[] light = [new(0xBA, 0xE2, 0x7C), new(0x7C, 0xBE, 0x64), new(0xF6, 0xDC, 0x9E), new(0xFF, 0xFF, 0xFF)];
        SKColor[] dark = [new(0x96, 0xCA, 0x5C), new(0x5E, 0xA0, 0x4E), new(0xE4, 0xBC, 0x72), new(0xD8, 0xE6, 0xF6)];
        for (int b = 0; b < 4; b++)
        {
            c.Save();
            // Patches are strewn over the whole map 60 times, once per band with that band's
            // colours, and this clip lets only the part inside the band show.
            c.ClipPath(bands[b], antialias: true);
            for (int i = 0; i < 60; i++)
            {
                float x = Left + (float)rnd.NextDouble() * (Right - Left), y = Bottom + (float)rnd.NextDouble() * (Top - Bottom);
                float rx = 1.2f + (float)rnd.NextDouble() * 2.2f, ry = rx * (0.35f + (float)rnd.NextDouble() * 0.2f);
                // Each patch has used up its four random numbers by now. Moving this test further
                // up would shift the sequence differently for each tile and break the patches at
                // the tile borders.
                if (x + rx < tile.Left || x - rx > tile.Right || -y + ry < tile.Top || -y - ry > tile.Bottom) continue;
                using var f = Fill((i % 2 == 0 ? light[b] : dark[b]).WithAlpha(160));
                c.DrawOval(new SKRect(x - rx, -y - ry, x + rx, -y + ry), f);
            }
            c.Restore();
        }
        // Small marks: grass tufts, ripples in the sand, glints on the snow.
        var mark = new Random(12);
        // A generator of its own keeps the marks where they are when the number of patches
        // changes.
        for (int i = 0; i < 900; i++)
        {
            float x = Left + (float)mark.NextDouble() * (Right - Left), y = Bottom + (float)mark.NextDouble() * (Top - Bottom);
            if (x < tile.Left - 1 || x > tile.Right + 1 || -y < tile.Top - 1 || -y > tile.Bottom + 1) continue;
            // Leaves the road and a narrow verge free of marks. The road is 0.62 wide, so a mark
            // has to start at least 0.39 from its edge.
            if (RoadDistance(x, y) < 0.7f) continue;
            switch (BandAt(x, y))
            {
                case 0:
                case 1:
                    {
                        bool forest = BandAt(x, y) == 1;
                        using var s = Stroke(forest ? new SKColor(0x4C, 0x8E, 0x44) : new SKColor(0x78, 0xB2, 0x4A), 0.045f);
                        c.DrawLine(x - 0.12f, -y, x - 0.16f, -y - 0.18f, s);
                        c.DrawLine(x, -y, x, -y - 0.24f, s);
                        c.DrawLine(x + 0.12f, -y, x + 0.17f, -y - 0.17f, s);
                        break;
                    }
                case 2:
                    {
                        // Only every third candidate becomes a ripple, so the sand carries fewer
                        // marks than the grass. The snow below keeps every second one.
                        if (i % 3 != 0) break;
                        using var s = Stroke(new SKColor(0xD8, 0xA8, 0x5E), 0.05f);
                        using var p = new SKPath();
                        p.MoveTo(x - 0.6f, -y);
                        p.QuadTo(x, -y - 0.22f, x + 0.6f, -y);
                        c.DrawPath(p, s);
                        break;
                    }
                default:
                    {
                        if (i % 2 != 0) break;
                        using var s = Stroke(new SKColor(0xC4, 0xD8, 0xEE), 0.05f);
                        using var p = new SKPath();
                        p.MoveTo(x - 0.45f, -y);
                        p.QuadTo(x, -y - 0.16f, x + 0.45f, -y);
                        c.DrawPath(p, s);
                        break;
                    }
            }
        }
    }

    /// <summary>
    /// The canvas moves to the middle of the patch, so the tilt turns the field round its centre,
    /// the same point for which BuildFeatures reserves ground.
    /// </summary>
    static void Field(SKCanvas c, float x, float y, float w, float h, int crop)
    {
        // A tilted patch of ploughed land with rows of crops and a fence.
        c.Save();
        c.Translate(x + w / 2, -y + h / 2);
        c.RotateDegrees(crop == 1 ? -4 : crop == 2 ? 3 : -1);
        using var patch = RRect(-w / 2, -h / 2, w, h, 0.2f);
        SKColor soil = crop switch { 0 => new SKColor(0xF2, 0xC8, 0x4C), 1 => new SKColor(0xB4, 0x84, 0x52), _ => new SKColor(0x8E, 0xC6, 0x50) };
        Shape(c, patch, soil, false);
        c.Save();
        c.ClipPath(patch, antialias: true);
        // Rows start 0.22 inside the upper edge and follow every 0.3. A field 1.9 high gets six of
        // them.
        for (float r = -h / 2 + 0.22f; r < h / 2; r += 0.3f)
        {
            using var row = Stroke(crop switch { 0 => new SKColor(0xD8, 0xA2, 0x2E), 1 => new SKColor(0x6E, 0xA8, 0x3C), _ => new SKColor(0x5E, 0x9C, 0x3A) }, 0.11f);
            c.DrawLine(-w / 2, r, w / 2, r, row);
            if (crop == 1)
            {
                using var leaf = Fill(new SKColor(0x5A, 0x9A, 0x34));
                for (float q = -w / 2 + 0.2f; q < w / 2; q += 0.35f) c.DrawCircle(q, r, 0.09f, leaf);
            }
        }
        c.Restore();
        // Drawn after the clip is lifted, so the crop rows cannot cover the inner half of the
        // line.
        Outline(c, patch);
        c.Restore();
    }

    /// <summary>
    /// Both rivers are strokes along a band border, laid from the widest to the narrowest: bank,
    /// dark edge, water, deep middle. Each leaves a rim of the one before it visible, so their
    /// order cannot change.
    /// </summary>
    static void Rivers(SKCanvas c)
    {
        foreach (var (f, w) in new (Func<float, float>, float)[] { (B1, 0.95f), (B2, 0.8f) })
        {
            using var p = BorderLine(f);
            using (var bank = Stroke(new SKColor(0xC9, 0xB2, 0x7A), w + 0.34f)) c.DrawPath(p, bank);
            using (var edge = Stroke(Line, w + 2 * W)) c.DrawPath(p, edge);
            using (var water = Stroke(new SKColor(0x5C, 0xB4, 0xEA), w)) c.DrawPath(p, water);
            using (var deep = Stroke(new SKColor(0x48, 0x9C, 0xDA), w * 0.4f)) c.DrawPath(p, deep);
            // Glints on the water.
            using var glint = Stroke(A(White, 200), 0.07f);
            for (float x = Left + 0.5f; x < Right; x += 1.7f)
            {
                float y = -f(x) - w * 0.18f;
                c.DrawLine(x - 0.25f, y, x + 0.25f, y, glint);
            }
        }
    }

    static void Snowline(SKCanvas c)
    {
        // The first snow: a scalloped edge with a blue shadow below it.
        using var p = new SKPath();
        // Width of one scallop. The points lie on the same border function as the snow band, so
        // the line follows the edge of the white ground.
        float step = 0.9f;
        p.MoveTo(Left - 1, -B3(Left - 1));
        for (float x = Left - 1; x < Right + 1; x += step)
        {
            float y0 = -B3(x), y1 = -B3(x + step);
            // The control point hangs 0.28 below the middle of the chord, with positive y pointing
            // down, so each arc sags by half of that, 0.14, into the desert.
            p.QuadTo(x + step / 2, (y0 + y1) / 2 + 0.28f, x + step, y1);
        }
        using (var sh = Stroke(A(new SKColor(0x9C, 0xB8, 0xD8), 200), 0.22f)) { c.Save(); c.Translate(0, 0.1f); c.DrawPath(p, sh); c.Restore(); }
        using (var s = Stroke(Line, W)) c.DrawPath(p, s);
    }

    /// <summary>
    /// Draws one pond around its centre. The position i in Ponds decides the looks: 0 gets two
    /// ducks, 1 the lily pads and the jetty, 2 a green bank and 3 ice. A pond inserted in the
    /// middle of the list would shift these roles.
    /// </summary>
    static void Pond(SKCanvas c, (float x, float y, float rx, float ry) pond, int i)
    {
        var (x, y, rx, ry) = pond;
        bool ice = i == 3;
        using var shore = Blob(x - rx, -y, x - rx * 0.6f, -y - ry * 0.95f, x + rx * 0.2f, -y - ry * 1.05f, x + rx, -y - ry * 0.3f,
            x + rx * 0.85f, -y + ry * 0.7f, x, -y + ry, x - rx * 0.75f, -y + ry * 0.75f);
        c.Save();
        c.Translate(0, 0.08f);
        using (var bank = Fill(i == 2 ? new SKColor(0x9A, 0xC8, 0x5A) : ice ? new SKColor(0xC8, 0xDA, 0xEC) : new SKColor(0xC9, 0xB2, 0x7A)))
        {
            // Enlarges the shore round the pond's own centre. Scaled round the origin instead, the
            // bank would slide away from the water by 8% and 16% of the pond's coordinates.
            c.Scale(1.08f, 1.16f, x, -y);
            c.DrawPath(shore, bank);
        }
        c.Restore();
        Shape(c, shore, ice ? new SKColor(0xB6, 0xDE, 0xF4) : new SKColor(0x5C, 0xB4, 0xEA), false);
        c.Save();
        c.ClipPath(shore, antialias: true);
        if (ice)
        {
            using var crack = Stroke(White, 0.06f);
            c.DrawLine(x - rx * 0.5f, -y - ry * 0.3f, x - rx * 0.1f, -y + ry * 0.1f, crack);
            c.DrawLine(x - rx * 0.1f, -y + ry * 0.1f, x + rx * 0.3f, -y - ry * 0.2f, crack);
            c.DrawLine(x + rx * 0.3f, -y - ry * 0.2f, x + rx * 0.6f, -y + ry * 0.3f, crack);
            using var shine = Fill(A(White, 170));
            c.DrawOval(new SKRect(x - rx * 0.7f, -y - ry * 0.7f, x - rx * 0.2f, -y - ry * 0.45f), shine);
            c.DrawOval(new SKRect(x + rx * 0.1f, -y + ry * 0.3f, x + rx * 0.5f, -y + ry * 0.48f), shine);
        }
        else
        {
            using var deep = Fill(new SKColor(0x48, 0x9C, 0xDA));
            c.DrawOval(new SKRect(x - rx * 0.55f, -y - ry * 0.25f, x + rx * 0.6f, -y + ry * 0.65f), deep);
            using var glint = Stroke(A(White, 210), 0.07f);
            c.DrawLine(x - rx * 0.5f, -y - ry * 0.45f, x - rx * 0.15f, -y - ry * 0.45f, glint);
            c.DrawLine(x + rx * 0.15f, -y + ry * 0.05f, x + rx * 0.45f, -y + ry * 0.05f, glint);
        }
        c.Restore();
        if (i == 0) Duck(c, x + rx * 0.25f, -y - ry * 0.05f);
        if (i == 0) Duck(c, x - rx * 0.35f, -y + ry * 0.25f);
        if (i == 1) LilyPads(c, x, -y, rx, ry);
        if (i == 1) Jetty(c, x - rx * 0.85f, -y - ry * 0.2f);
    }

    static void Duck(SKCanvas c, float x, float y)
    {
        using var body = Oval(x, y, 0.22f, 0.13f);
        Shape(c, body, White, false, 0.035f);
        using var head = Circle(x + 0.15f, y - 0.13f, 0.09f);
        Shape(c, head, White, false, 0.035f);
        using var beak = Poly(x + 0.22f, y - 0.15f, x + 0.33f, y - 0.12f, x + 0.22f, y - 0.1f);
        Shape(c, beak, Orange, false, 0.03f);
    }

    /// <summary>
    /// Pads are placed in fractions of the half-axes, so they stay within the outline if the pond
    /// is resized. The flower uses nearly the same fractions as the first pad and so sits on it.
    /// </summary>
    static void LilyPads(SKCanvas c, float x, float y, float rx, float ry)
    {
        foreach (var (dx, dy) in new[] { (0.45f, 0.35f), (0.6f, 0.1f), (-0.2f, 0.55f) })
        {
            using var pad = Oval(x + rx * dx, y + ry * dy, 0.2f, 0.12f);
            Shape(c, pad, Green, false, 0.035f);
        }
        using var flower = Fill(Pink);
        c.DrawCircle(x + rx * 0.45f, y + ry * 0.32f, 0.07f, flower);
    }

    static void Jetty(SKCanvas c, float x, float y)
    {
        using var deck = RRect(x - 0.1f, y - 0.15f, 1.0f, 0.32f, 0.04f);
        Shape(c, deck, Wood, false, 0.04f);
        using var s = Stroke(BrownDark, 0.03f);
        for (float q = x + 0.1f; q < x + 0.9f; q += 0.2f) c.DrawLine(q, y - 0.15f, q, y + 0.17f, s);
    }

    /// <summary>
    /// One colour per band, bottom first. Road picks by band, Stops by mission group, and the two
    /// agree because each group of 14 lies in its own band.
    /// </summary>
    static readonly SKColor[] RoadColours = [new(0xE6, 0xC4, 0x8C), new(0xCC, 0xA0, 0x66), new(0xFB, 0xE8, 0xBA), new(0xCF, 0xDF, 0xF0)];

    /// <summary>
    /// Strokes one path through all the road samples, the same points from which RoadDistance keeps
    /// things clear.
    /// </summary>
    static void Road(SKCanvas c, SKPath[] bands)
    {
        var pts = RoadSamples.Value;
        using var path = new SKPath();
        path.MoveTo(pts[0].X, -pts[0].Y);
        for (int i = 1; i < pts.Length; i++) path.LineTo(pts[i].X, -pts[i].Y);
        const float w = 0.62f;
        using (var shadow = Stroke(A(Line, 40), w + 0.2f)) { c.Save(); c.Translate(0.05f, 0.1f); c.DrawPath(path, shadow); c.Restore(); }
        // The dark casing is drawn over the full length once, before the colours. The clipped
        // strokes below then change colour at a border without a line across the road.
        using (var casing = Stroke(Line, w + 2 * W)) c.DrawPath(path, casing);
        for (int b = 0; b < 4; b++)
        {
            c.Save();
            c.ClipPath(bands[b], antialias: true);
            using (var s = Stroke(RoadColours[b], w)) c.DrawPath(path, s);
            using (var mid = Stroke(Lighter(RoadColours[b], 0.35f), w * 0.35f)) c.DrawPath(path, mid);
            c.Restore();
        }
    }

    /// <summary>
    /// The pads sit at MissionPoints, where the mission buttons belong. Each is an ellipse, wider
    /// than high, to look flat on the ground, and takes a darker tone of the road colour of its
    /// band.
    /// </summary>
    static void Stops(SKCanvas c)
    {
        // A little paved clearing under each mission button, so a stop reads even without one.
        for (int i = 0; i < MissionCount; i++)
        {
            var p = MissionPoints[i];
            var col = RoadColours[i / MissionsPerSetting];
            using var sh = Fill(A(Line, 50));
            c.DrawOval(new SKRect(p.X - 0.74f, -p.Y - 0.5f, p.X + 0.74f, -p.Y + 0.62f), sh);
            using var pad = Oval(p.X, -p.Y, 0.72f, 0.5f);
            Shape(c, pad, Darker(col, 0.9f), false);
            using var ring = Stroke(Lighter(col, 0.5f), 0.07f);
            c.DrawOval(new SKRect(p.X - 0.55f, -p.Y - 0.36f, p.X + 0.55f, -p.Y + 0.36f), ring);
        }
    }

    // ------------------------------------------------------------------ things on the map

    static void Shadow(SKCanvas c, float rx, float ry = -1)
    {
        using var f = Fill(A(Line, 45));
        // A negative ry stands for "not given", and the height then follows from the width. For rx
        // = 0.55 that makes r about 0.19.
        float r = ry < 0 ? rx * 0.35f : ry;
        // The oval is 2 r high but reaches 1.4 r below the foot and only 0.6 r above it, so most
        // of it shows in front of the thing.
        c.DrawOval(new SKRect(-rx, -r * 0.6f, rx, r * 1.4f), f);
    }

    /// <summary>
    /// Draws one feature with its foot at the canvas origin and y pointing down, so the parts of a
    /// standing thing have negative y. The caller has already moved the canvas there and restores
    /// it afterwards. A new Kind needs a case here, since one without a case draws nothing.
    /// </summary>
    static void DrawFeature(SKCanvas c, Feature f)
    {
        c.Scale(f.Scale);
        float w = W;
        // Divided by the scale that was just put on the canvas, so lengths given as W come out
        // equal on large and small features: at scale 0.5 the value doubles and the canvas halves
        // it again. The finally block puts the old value back even if a drawing throws, as it
        // outlives this call.
        W = w / f.Scale;
        try
        {
            switch (f.Kind)
            {
                case Kind.Pine: Pine(c, f.Seed % 3 == 0 ? new SKColor(0x2F, 0x7A, 0x4A) : new SKColor(0x3A, 0x8C, 0x50), false); break;
                case Kind.SnowPine: Pine(c, new SKColor(0x3E, 0x74, 0x6A), true); break;
                case Kind.Tree: RoundTree(c, f.Seed); break;
                case Kind.Bush: Bush(c, f.Seed); break;
                case Kind.Flowers: Flowers(c, f.Seed); break;
                case Kind.Haystack: Haystack(c); break;
                case Kind.Barn: Barn(c); break;
                case Kind.House: House(c); break;
                case Kind.Windmill: Windmill(c); break;
                case Kind.Cabin: Cabin(c); break;
                case Kind.Tent: Tent(c); break;
                case Kind.Stump: Stump(c); break;
                case Kind.Mushrooms: Mushrooms(c); break;
                case Kind.Cactus: Cactus(c, f.Seed); break;
                case Kind.Rock: RockPile(c, Stone, f.Seed); break;
                case Kind.Boulder: RockPile(c, new SKColor(0x9A, 0xA6, 0xB8), f.Seed, snowy: true); break;
                case Kind.Mesa: Mesa(c, f.Seed); break;
                case Kind.Palm: Palm(c, f.Seed); break;
                case Kind.Skull: Skull(c); break;
                case Kind.Peak: Peak(c, f.Seed); break;
                case Kind.Igloo: Igloo(c); break;
                case Kind.Snowman: Snowman(c); break;
                case Kind.Bridge: Bridge(c, f.Angle); break;
                case Kind.Sign: Sign(c); break;
                case Kind.Sheep: Sheep(c, f.Seed); break;
                case Kind.Fence: Fence(c); break;
                case Kind.Dune: Dune(c, f.Seed); break;
            }
        }
        finally { W = w; }
    }

    /// <summary>
    /// Also used by the loading card, at its own scale. The snow variant adds a cap and a ledge on
    /// top of the same tree, so it takes the same room.
    /// </summary>
    static void Pine(SKCanvas c, SKColor col, bool snowy)
    {
        Shadow(c, 0.55f);
        using var trunk = Fill(BrownDark);
        c.DrawRect(-0.08f, -0.35f, 0.16f, 0.38f, trunk);
        using var pine = Poly(0, -2.0f, 0.42f, -1.3f, 0.24f, -1.3f, 0.6f, -0.65f, 0.36f, -0.65f, 0.72f, -0.2f, -0.72f, -0.2f, -0.36f, -0.65f, -0.6f, -0.65f, -0.24f, -1.3f, -0.42f, -1.3f);
        Shape(c, pine, col, false);
        using var lit = Fill(Lighter(col, 0.2f));
        using var lp = Poly(0, -1.9f, -0.34f, -1.34f, -0.1f, -1.36f);
        c.DrawPath(lp, lit);
        if (snowy)
        {
            using var cap = Poly(0, -2.0f, 0.28f, -1.55f, 0.1f, -1.62f, -0.06f, -1.5f, -0.28f, -1.55f);
            Shape(c, cap, White, false, W * 0.7f);
            using var ledge = Poly(-0.5f, -0.7f, -0.2f, -0.82f, 0.1f, -0.7f, 0.45f, -0.78f, 0.55f, -0.68f, -0.55f, -0.62f);
            Shape(c, ledge, White, false, W * 0.6f);
        }
    }

    /// <summary>
    /// The seed shapes the crown and picks the variant: multiples of 3 get the yellower green, and
    /// even seeds bear apples. Seed 6 has both, seed 1 neither.
    /// </summary>
    static void RoundTree(SKCanvas c, int seed)
    {
        Shadow(c, 0.7f);
        using var trunk = Poly(-0.12f, 0f, -0.09f, -0.8f, 0.09f, -0.8f, 0.12f, 0f);
        Shape(c, trunk, Brown, false);
        using var crown = Puff(0, -1.25f, 0.7f, 6, seed);
        Shape(c, crown, seed % 3 == 0 ? new SKColor(0x7C, 0xC0, 0x4A) : Green);
        if (seed % 2 == 0)
        {
            using var apple = Fill(Red);
            c.DrawCircle(-0.25f, -1.2f, 0.07f, apple);
            c.DrawCircle(0.2f, -1.0f, 0.07f, apple);
            c.DrawCircle(0.1f, -1.5f, 0.07f, apple);
        }
    }

    static void Bush(SKCanvas c, int seed)
    {
        Shadow(c, 0.5f);
        using var b = Puff(0, -0.35f, 0.45f, 6, seed);
        Shape(c, b, new SKColor(0x5E, 0xAE, 0x40));
        using var berry = Fill(seed % 2 == 0 ? Pink : Yellow);
        c.DrawCircle(-0.15f, -0.4f, 0.05f, berry);
        c.DrawCircle(0.18f, -0.3f, 0.05f, berry);
    }

    static void Flowers(SKCanvas c, int seed)
    {
        var rnd = new Random(seed);
        // Four flowers and four colours: since (seed + i) modulo 4 takes each value once, a clump
        // shows each colour exactly once, and the seed only decides which flower gets which.
        SKColor[] cols = [Yellow, Pink, White, new SKColor(0xC9, 0x8B, 0xE8)];
        for (int i = 0; i < 4; i++)
        {
            float x = (float)rnd.NextDouble() * 0.6f - 0.3f, y = (float)rnd.NextDouble() * 0.3f - 0.15f;
            using var st = Star(x, y, 0.1f, 0.05f, 5);
            Shape(c, st, cols[(seed + i) % cols.Length], false, 0.025f);
            using var mid = Fill(Orange);
            c.DrawCircle(x, y, 0.025f, mid);
        }
    }

    static void Haystack(SKCanvas c)
    {
        Shadow(c, 0.6f);
        using var p = new SKPath();
        p.MoveTo(-0.6f, 0);
        p.CubicTo(-0.6f, -0.8f, -0.25f, -1.05f, 0, -1.05f);
        p.CubicTo(0.25f, -1.05f, 0.6f, -0.8f, 0.6f, 0);
        p.Close();
        Shape(c, p, Gold);
        using var straw = Stroke(GoldDark, 0.035f);
        c.DrawLine(-0.35f, -0.2f, -0.2f, -0.75f, straw);
        c.DrawLine(0f, -0.1f, 0.05f, -0.85f, straw);
        c.DrawLine(0.35f, -0.15f, 0.25f, -0.65f, straw);
    }

    static void Barn(SKCanvas c)
    {
        Shadow(c, 1.5f, 0.45f);
        var red = new SKColor(0xD2, 0x40, 0x36);
        using var body = Poly(-1.2f, 0, -1.2f, -1.2f, -0.7f, -1.8f, 0f, -2.15f, 0.7f, -1.8f, 1.2f, -1.2f, 1.2f, 0);
        Shape(c, body, red);
        using var roof = new SKPath();
        roof.MoveTo(-1.38f, -1.1f); roof.LineTo(-0.78f, -1.86f); roof.LineTo(0, -2.3f); roof.LineTo(0.78f, -1.86f); roof.LineTo(1.38f, -1.1f);
        // The roof is an open line laid as a thick band over the gable, not a filled shape, so the
        // wall stays visible beneath it.
        Rope(c, roof, new SKColor(0x6A, 0x4A, 0x46), 0.16f);
        using var door = RRect(-0.45f, -1.0f, 0.9f, 1.0f, 0.05f);
        Shape(c, door, White, false);
        using var x = Stroke(red, 0.08f);
        c.DrawLine(-0.38f, -0.93f, 0.38f, -0.05f, x);
        c.DrawLine(0.38f, -0.93f, -0.38f, -0.05f, x);
        using var loft = RRect(-0.22f, -1.65f, 0.44f, 0.38f, 0.05f);
        Shape(c, loft, White, false);
        using var hay = Fill(Gold);
        c.DrawRect(-0.16f, -1.45f, 0.32f, 0.13f, hay);
        using var trim = Stroke(White, 0.06f);
        c.DrawLine(-1.1f, -0.05f, -1.1f, -1.15f, trim);
        c.DrawLine(1.1f, -0.05f, 1.1f, -1.15f, trim);
    }

    static void House(SKCanvas c)
    {
        Shadow(c, 1.1f, 0.38f);
        using var walls = RRect(-0.85f, -1.05f, 1.7f, 1.05f, 0.05f);
        Shape(c, walls, new SKColor(0xFF, 0xEE, 0xCC));
        using var roof = Poly(-1.08f, -0.95f, 0, -1.85f, 1.08f, -0.95f);
        Shape(c, roof, new SKColor(0xE8, 0x6A, 0x4A));
        using var chimney = RRect(0.45f, -1.75f, 0.22f, 0.45f, 0.03f);
        Shape(c, chimney, Stone, false);
        using var smoke = Fill(A(White, 200));
        c.DrawCircle(0.6f, -2.0f, 0.13f, smoke);
        c.DrawCircle(0.72f, -2.3f, 0.17f, smoke);
        using var door = RRect(-0.18f, -0.62f, 0.36f, 0.62f, 0.12f);
        Shape(c, door, Wood, false);
        foreach (var wx in new[] { -0.58f, 0.36f })
        {
            using var win = RRect(wx, -0.78f, 0.3f, 0.3f, 0.04f);
            Shape(c, win, Sky, false);
        }
        // A pink pig-nose sign over the door: home.
        using var snout = Oval(0, -1.28f, 0.2f, 0.14f);
        Shape(c, snout, Pink, false, W * 0.8f);
        using var n = Fill(PinkDark);
        c.DrawCircle(-0.07f, -1.28f, 0.04f, n);
        c.DrawCircle(0.07f, -1.28f, 0.04f, n);
    }

    static void Windmill(SKCanvas c)
    {
        Shadow(c, 0.9f, 0.3f);
        using var tower = Poly(-0.6f, 0, -0.38f, -2.0f, 0.38f, -2.0f, 0.6f, 0);
        Shape(c, tower, new SKColor(0xF4, 0xE6, 0xC8));
        using var cap = new SKPath();
        // Skia measures angles clockwise from +x, so starting at 180 and sweeping 180 goes over
        // the top and gives the upper half of the oval. Close then adds the flat base. The
        // mushroom caps and the igloo are made the same way.
        cap.AddArc(new SKRect(-0.48f, -2.45f, 0.48f, -1.6f), 180, 180);
        cap.Close();
        Shape(c, cap, new SKColor(0xC8, 0x4E, 0x3C), false);
        using var door = RRect(-0.16f, -0.5f, 0.32f, 0.5f, 0.12f);
        Shape(c, door, Wood, false);
        using var win = Circle(0, -1.3f, 0.12f);
        Shape(c, win, Sky, false);
        // Four lattice sails, a little turned so it looks alive.
        c.Save();
        c.Translate(0, -2.02f);
        // Turns the whole cross once; the loop then adds 90 degrees per sail. Each sail lies on
        // the same side of its arm, so all four appear to turn the same way.
        c.RotateDegrees(20);
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            c.RotateDegrees(i * 90);
            using var arm = Stroke(BrownDark, 0.07f);
            c.DrawLine(0, 0, 0, -1.45f, arm);
            using var sail = RRect(0.03f, -1.42f, 0.34f, 1.1f, 0.03f);
            Shape(c, sail, White, false, W * 0.8f);
            using var lattice = Stroke(A(Line, 120), 0.025f);
            for (float y = -1.3f; y < -0.35f; y += 0.22f) c.DrawLine(0.03f, y, 0.37f, y, lattice);
            c.Restore();
        }
        // Drawn after the sails, so that it covers the point where the arms meet.
        using var hub = Circle(0, 0, 0.1f);
        Shape(c, hub, Steel, false);
        c.Restore();
    }

    static void Cabin(SKCanvas c)
    {
        Shadow(c, 1.1f, 0.38f);
        using var walls = RRect(-0.9f, -0.95f, 1.8f, 0.95f, 0.05f);
        Shape(c, walls, Wood);
        using var logs = Stroke(Brown, 0.05f);
        for (float y = -0.8f; y < 0; y += 0.2f) c.DrawLine(-0.88f, y, 0.88f, y, logs);
        using var roof = Poly(-1.1f, -0.85f, -0.55f, -1.6f, 0.55f, -1.6f, 1.1f, -0.85f);
        Shape(c, roof, new SKColor(0x6E, 0x52, 0x3A));
        using var door = RRect(-0.18f, -0.6f, 0.36f, 0.6f, 0.04f);
        Shape(c, door, BrownDark, false);
        using var win = RRect(0.4f, -0.7f, 0.3f, 0.28f, 0.04f);
        Shape(c, win, Yellow, false);
        using var pile = Fill(Brown);
        for (int i = 0; i < 3; i++) c.DrawCircle(-1.2f + i * 0.16f, -0.1f, 0.08f, pile);
    }

    static void Tent(SKCanvas c)
    {
        Shadow(c, 0.8f);
        using var tent = Poly(-0.8f, 0, 0, -1.1f, 0.8f, 0);
        Shape(c, tent, Orange);
        using var flap = Poly(-0.2f, 0, 0, -0.75f, 0.2f, 0);
        Shape(c, flap, Darker(Orange, 0.7f), false);
        // A campfire.
        using var logs = Stroke(BrownDark, 0.08f);
        c.DrawLine(1.0f, 0.05f, 1.4f, -0.05f, logs);
        c.DrawLine(1.0f, -0.05f, 1.4f, 0.05f, logs);
        using var fire = Poly(1.05f, -0.02f, 1.15f, -0.35f, 1.2f, -0.2f, 1.28f, -0.45f, 1.35f, -0.02f);
        Shape(c, fire, Orange, false, W * 0.7f);
    }

    static void Stump(SKCanvas c)
    {
        Shadow(c, 0.35f);
        using var s = RRect(-0.25f, -0.3f, 0.5f, 0.32f, 0.06f);
        Shape(c, s, Brown, false);
        using var top = Oval(0, -0.3f, 0.25f, 0.08f);
        Shape(c, top, Wood, false, W * 0.8f);
    }

    static void Mushrooms(SKCanvas c)
    {
        foreach (var (x, s) in new[] { (-0.15f, 1f), (0.15f, 0.75f) })
        {
            using var stem = RRect(x - 0.05f * s, -0.22f * s, 0.1f * s, 0.22f * s, 0.03f);
            Shape(c, stem, White, false, W * 0.7f);
            using var cap = new SKPath();
            cap.AddArc(new SKRect(x - 0.18f * s, -0.36f * s, x + 0.18f * s, -0.08f * s), 180, 180);
            cap.Close();
            Shape(c, cap, Red, false, W * 0.7f);
            using var dot = Fill(White);
            c.DrawCircle(x - 0.05f * s, -0.28f * s, 0.03f * s, dot);
            c.DrawCircle(x + 0.07f * s, -0.26f * s, 0.025f * s, dot);
        }
    }

    static void Cactus(SKCanvas c, int seed)
    {
        Shadow(c, 0.4f);
        var col = new SKColor(0x5C, 0xAE, 0x4C);
        // Heights of 1.1, 1.25 or 1.4, by the seed's remainder modulo 3.
        float h = 1.1f + seed % 3 * 0.15f;
        using var trunk = RRect(-0.16f, -h, 0.32f, h, 0.16f);
        Shape(c, trunk, col, false);
        using var left = new SKPath();
        left.MoveTo(-0.14f, -0.45f); left.LineTo(-0.4f, -0.45f); left.LineTo(-0.4f, -0.85f);
        Rope(c, left, col, 0.18f);
        if (seed % 2 == 0)
        {
            using var right = new SKPath();
            right.MoveTo(0.14f, -0.6f); right.LineTo(0.38f, -0.6f); right.LineTo(0.38f, -0.95f);
            Rope(c, right, col, 0.16f);
        }
        using var rib = Stroke(Darker(col, 0.8f), 0.03f);
        c.DrawLine(0, -h + 0.12f, 0, -0.08f, rib);
        // Only odd seeds can match, and the second arm is for even ones, so a cactus in flower has
        // one arm. Seed 5 flowers; seed 4 has two arms and no flower.
        if (seed % 4 == 1)
        {
            using var flower = Star(0, -h, 0.1f, 0.05f, 5);
            Shape(c, flower, Pink, false, 0.025f);
        }
    }

    /// <summary>
    /// Serves the desert rocks and the snowy boulders. Even seeds add a smaller rock at the right.
    /// </summary>
    static void RockPile(SKCanvas c, SKColor col, int seed, bool snowy = false)
    {
        Shadow(c, 0.5f);
        using var big = Blob(-0.45f, 0, -0.4f, -0.35f, -0.1f, -0.55f, 0.25f, -0.45f, 0.4f, -0.15f, 0.35f, 0);
        Shape(c, big, col);
        if (seed % 2 == 0)
        {
            using var small = Blob(0.3f, 0.02f, 0.32f, -0.2f, 0.5f, -0.28f, 0.65f, -0.12f, 0.6f, 0.02f);
            Shape(c, small, Darker(col, 0.9f), false);
        }
        if (snowy)
        {
            using var cap = Blob(-0.32f, -0.38f, -0.1f, -0.55f, 0.22f, -0.47f, 0.1f, -0.38f, -0.1f, -0.42f);
            Shape(c, cap, White, false, W * 0.6f);
        }
    }

    /// <summary>
    /// The strata and the shade are plain rectangles wider than the rock, and the clip cuts them to
    /// its outline. The outline follows after the restore, so it stays whole on top of them.
    /// </summary>
    static void Mesa(SKCanvas c, int seed)
    {
        Shadow(c, 2.4f, 0.5f);
        var col = seed == 1 ? new SKColor(0xD8, 0x82, 0x52) : new SKColor(0xE0, 0x96, 0x5E);
        using var m = Poly(-2.4f, 0, -1.9f, -1.2f, -1.7f, -1.9f, -1.4f, -2.05f, 1.3f, -2.05f, 1.75f, -1.5f, 1.9f, -0.8f, 2.4f, 0);
        Shape(c, m, col, false);
        c.Save();
        c.ClipPath(m, antialias: true);
        using var band = Fill(Darker(col, 0.86f));
        c.DrawRect(-3, -1.55f, 6, 0.25f, band);
        c.DrawRect(-3, -0.85f, 6, 0.18f, band);
        using var shade = Fill(A(Darker(col, 0.7f), 120));
        c.DrawRect(0.9f, -2.2f, 2, 2.3f, shade);
        using var top = Fill(Lighter(col, 0.3f));
        c.DrawRect(-3, -2.1f, 6, 0.18f, top);
        c.Restore();
        Outline(c, m);
    }

    static void Palm(SKCanvas c, int seed)
    {
        Shadow(c, 0.6f);
        using var trunk = new SKPath();
        trunk.MoveTo(0, 0);
        trunk.QuadTo(0.05f, -0.8f, 0.3f + seed % 2 * 0.05f, -1.5f);
        Rope(c, trunk, Wood, 0.16f);
        using var rings = Stroke(Brown, 0.03f);
        // Steps up the trunk. The offset 0.3 t² imitates the bend of the curve, so the rings stay
        // close to the trunk without evaluating the path itself.
        for (float t = 0.2f; t < 1; t += 0.2f) c.DrawCircle(0.3f * t * t, -1.5f * t, 0.05f, rings);
        c.Save();
        c.Translate(0.3f, -1.5f);
        for (int i = 0; i < 5; i++)
        {
            c.Save();
            // The leaf is drawn along +x, so these turns fan the five out at -160, -115, -70, -25
            // and 20 degrees: from left and slightly up, over the top, to right and slightly down.
            c.RotateDegrees(-160 + i * 45);
            using var leaf = new SKPath();
            leaf.MoveTo(0, 0);
            leaf.QuadTo(0.35f, -0.3f, 0.8f, 0.05f);
            leaf.QuadTo(0.4f, -0.05f, 0, 0);
            Shape(c, leaf, new SKColor(0x4E, 0xA8, 0x44), false, W * 0.8f);
            c.Restore();
        }
        using var nut = Fill(BrownDark);
        c.DrawCircle(-0.05f, 0.05f, 0.06f, nut);
        c.DrawCircle(0.07f, 0.07f, 0.06f, nut);
        c.Restore();
    }

    static void Skull(SKCanvas c)
    {
        using var head = Blob(-0.35f, -0.1f, -0.3f, -0.35f, 0, -0.42f, 0.3f, -0.35f, 0.35f, -0.1f, 0.15f, 0, -0.15f, 0);
        Shape(c, head, Tusk, false);
        using var eye = Fill(Line);
        c.DrawCircle(-0.12f, -0.2f, 0.06f, eye);
        c.DrawCircle(0.12f, -0.2f, 0.06f, eye);
        foreach (var sx in new[] { -1f, 1f })
        {
            using var horn = new SKPath();
            horn.MoveTo(sx * 0.3f, -0.3f);
            horn.QuadTo(sx * 0.6f, -0.35f, sx * 0.62f, -0.6f);
            Rope(c, horn, Tusk, 0.06f);
        }
    }

    static void Peak(SKCanvas c, int seed)
    {
        // The seed is the peak's index in the range: half-widths cycle through 2.6, 3.1 and 3.6
        // while heights alternate between 3.2 and 3.9, so the same shape returns only after six
        // peaks. Feature scale comes on top of that.
        float w = 2.6f + seed % 3 * 0.5f, h = 3.2f + seed % 2 * 0.7f;
        var col = seed % 2 == 0 ? new SKColor(0x8C, 0x9E, 0xC0) : new SKColor(0x9C, 0xAC, 0xCC);
        using var m = Poly(-w, 0.3f, -w * 0.35f, -h * 0.7f, 0, -h, w * 0.3f, -h * 0.75f, w, 0.3f);
        Shape(c, m, col, false);
        c.Save();
        c.ClipPath(m, antialias: true);
        using var shade = Fill(Darker(col, 0.85f));
        using var side = Poly(0, -h, w * 0.3f, -h * 0.75f, w, 0.3f, 0.2f, 0.3f);
        c.DrawPath(side, shade);
        using var cap = Poly(-w * 0.5f, -h * 0.55f, -w * 0.35f, -h * 0.7f, 0, -h, w * 0.3f, -h * 0.75f, w * 0.45f, -h * 0.6f, w * 0.25f, -h * 0.5f, w * 0.05f, -h * 0.62f, -w * 0.15f, -h * 0.48f, -w * 0.3f, -h * 0.6f);
        using var snow = Fill(White);
        c.DrawPath(cap, snow);
        using var capLine = Stroke(A(Line, 160), W * 0.7f);
        c.DrawPath(cap, capLine);
        c.Restore();
        Outline(c, m);
        // Drifts hide the foot, so the range rises out of the snowfield.
        using var top = new SKPath();
        top.MoveTo(-w * 1.1f, 0.6f);
        top.CubicTo(-w * 0.8f, -0.5f, -w * 0.4f, -0.1f, -w * 0.1f, -0.45f);
        top.CubicTo(w * 0.2f, -0.75f, w * 0.6f, -0.2f, w * 1.1f, 0.6f);
        // A copy of the crest line, extended downward into a closed area in the colour of the snow
        // ground. Only the open crest is stroked afterwards, so the drift's lower edge has no line
        // and merges with the field.
        using var drift = new SKPath(top);
        drift.LineTo(w * 1.1f, 1.2f);
        drift.LineTo(-w * 1.1f, 1.2f);
        drift.Close();
        using (var f = Fill(SnowGround)) c.DrawPath(drift, f);
        using var edge = Stroke(A(Line, 130), W * 0.8f);
        c.DrawPath(top, edge);
    }

    static void Igloo(SKCanvas c)
    {
        Shadow(c, 1.0f, 0.3f);
        using var dome = new SKPath();
        dome.AddArc(new SKRect(-0.9f, -0.95f, 0.9f, 0.85f), 180, 180);
        dome.Close();
        Shape(c, dome, White);
        c.Save();
        c.ClipPath(dome, antialias: true);
        using var lines = Stroke(new SKColor(0xA8, 0xC4, 0xDE), 0.04f);
        for (float y = -0.72f; y < 0; y += 0.24f) c.DrawLine(-1, y, 1, y, lines);
        // Every second course starts 0.2 further right, half of the 0.4 between joints, which
        // gives the bond of laid blocks.
        for (int r = 0; r < 4; r++)
            for (float x = -0.9f + (r % 2) * 0.2f; x < 0.9f; x += 0.4f) c.DrawLine(x, -0.24f * r, x, -0.24f * (r + 1), lines);
        c.Restore();
        using var door = new SKPath();
        door.AddArc(new SKRect(0.2f, -0.5f, 0.8f, 0.5f), 180, 180);
        door.Close();
        Shape(c, door, White, false);
        using var hole = new SKPath();
        hole.AddArc(new SKRect(0.33f, -0.35f, 0.67f, 0.35f), 180, 180);
        hole.Close();
        Shape(c, hole, new SKColor(0x3A, 0x4E, 0x6E), false, W * 0.8f);
    }

    static void Snowman(SKCanvas c)
    {
        Shadow(c, 0.45f);
        using var b = Circle(0, -0.32f, 0.34f);
        Shape(c, b, White);
        using var h = Circle(0, -0.86f, 0.24f);
        Shape(c, h, White);
        using var eye = Fill(Line);
        c.DrawCircle(-0.08f, -0.9f, 0.035f, eye);
        c.DrawCircle(0.08f, -0.9f, 0.035f, eye);
        using var nose = Poly(0, -0.85f, 0.2f, -0.8f, 0, -0.78f);
        Shape(c, nose, Orange, false, 0.025f);
        using var scarf = RRect(-0.24f, -0.66f, 0.48f, 0.1f, 0.04f);
        Shape(c, scarf, Red, false, 0.03f);
        using var hat = RRect(-0.15f, -1.3f, 0.3f, 0.26f, 0.03f);
        Shape(c, hat, Line, false, 0.02f);
        using var brim = RRect(-0.24f, -1.07f, 0.48f, 0.06f, 0.03f);
        Shape(c, brim, Line, false, 0.02f);
    }

    static void Bridge(SKCanvas c, float angle)
    {
        // Planks across the river, laid along the road.
        c.RotateDegrees(-angle);
        using var deck = RRect(-0.95f, -0.45f, 1.9f, 0.9f, 0.08f);
        Shape(c, deck, Wood, false);
        using var planks = Stroke(Brown, 0.035f);
        for (float x = -0.8f; x < 0.95f; x += 0.22f) c.DrawLine(x, -0.42f, x, 0.42f, planks);
        foreach (var y in new[] { -0.5f, 0.5f })
        {
            using var rail = RRect(-1.05f, y - 0.07f, 2.1f, 0.14f, 0.05f);
            Shape(c, rail, BrownDark, false);
            foreach (var x in new[] { -1.0f, 0f, 1.0f })
            {
                using var post = Circle(x, y, 0.1f);
                Shape(c, post, Brown, false, W * 0.8f);
            }
        }
    }

    static void Sign(SKCanvas c)
    {
        Shadow(c, 0.3f);
        using var post = RRect(-0.05f, -0.9f, 0.1f, 0.9f, 0.03f);
        Shape(c, post, Brown, false);
        using var board = Poly(-0.4f, -0.95f, 0.35f, -0.95f, 0.5f, -0.78f, 0.35f, -0.6f, -0.4f, -0.6f);
        Shape(c, board, Wood, false);
        using var arrow = Stroke(BrownDark, 0.05f);
        c.DrawLine(-0.25f, -0.78f, 0.25f, -0.78f, arrow);
        c.DrawLine(0.12f, -0.86f, 0.25f, -0.78f, arrow);
        c.DrawLine(0.12f, -0.7f, 0.25f, -0.78f, arrow);
    }

    static void Sheep(SKCanvas c, int seed)
    {
        // Mirrors the sheep for even seeds, so it faces left. The flip stays on the canvas until
        // the caller restores it.
        if (seed % 2 == 0) c.Scale(-1, 1);
        Shadow(c, 0.4f);
        using var legs = Stroke(Line, 0.07f);
        foreach (var x in new[] { -0.2f, -0.05f, 0.12f, 0.25f }) c.DrawLine(x, -0.15f, x, 0, legs);
        using var wool = Puff(0, -0.35f, 0.32f, 7, seed + 3);
        Shape(c, wool, White);
        using var head = Oval(0.34f, -0.42f, 0.12f, 0.1f);
        Shape(c, head, new SKColor(0x4A, 0x3C, 0x40), false, 0.03f);
        using var eye = Fill(White);
        c.DrawCircle(0.38f, -0.44f, 0.025f, eye);
    }

    static void Dune(SKCanvas c, int seed)
    {
        if (seed % 2 == 0) c.Scale(-1, 1);
        var sand = new SKColor(0xF7, 0xD9, 0x96);
        using var top = new SKPath();
        top.MoveTo(-1.5f, 0.1f);
        top.CubicTo(-1.0f, -0.2f, -0.6f, -0.75f, -0.1f, -0.8f);
        top.CubicTo(0.4f, -0.8f, 0.9f, -0.3f, 1.5f, 0.1f);
        // Closing a copy of the crest adds the straight base to the fill, while the original stays
        // open and is stroked alone. The foot of the dune thus has no line on the sand.
        using var dune = new SKPath(top);
        dune.Close();
        using (var f = Fill(sand)) c.DrawPath(dune, f);
        c.Save();
        c.ClipPath(dune, antialias: true);
        // The lee side in shade, cut by the crest line.
        using var lee = new SKPath();
        lee.MoveTo(-0.1f, -0.85f);
        lee.CubicTo(0.1f, -0.5f, 0.1f, -0.2f, 0.3f, 0.2f);
        lee.LineTo(1.6f, 0.2f);
        lee.LineTo(1.6f, -0.9f);
        lee.Close();
        using (var f = Fill(new SKColor(0xE4, 0xB4, 0x68))) c.DrawPath(lee, f);
        using (var f = Fill(A(White, 90))) c.DrawOval(new SKRect(-0.9f, -0.6f, -0.2f, -0.35f), f);
        using var ripple = Stroke(new SKColor(0xE8, 0xBE, 0x74), 0.04f);
        c.DrawLine(-1.0f, -0.1f, -0.55f, -0.35f, ripple);
        c.DrawLine(-0.8f, 0.02f, -0.3f, -0.25f, ripple);
        c.Restore();
        using var edge = Stroke(A(Line, 150), W * 0.8f);
        c.DrawPath(top, edge);
    }

    static void Fence(SKCanvas c)
    {
        using var rail = Stroke(White, 0.07f);
        using var casing = Stroke(Line, 0.07f + 2 * W);
        c.DrawLine(-1.2f, -0.22f, 1.2f, -0.22f, casing);
        c.DrawLine(-1.2f, -0.22f, 1.2f, -0.22f, rail);
        for (int i = 0; i < 5; i++)
        {
            using var post = RRect(-1.2f + i * 0.6f - 0.05f, -0.4f, 0.1f, 0.42f, 0.03f);
            Shape(c, post, White, false);
        }
    }

    // ------------------------------------------------------------------ path marks and flag

    static void Mark(SKCanvas c)
    {
        // Three pairs of cloven hoofprints along +x: light grey with a dark line, so a tint reads.
        var col = new SKColor(0xF4, 0xF4, 0xF6);
        // Prints stand at x = -0.6, -0.2, 0.2 and 0.6, alternately 0.12 to either side of the axis
        // like a left and a right foot. The inner loop mirrors one toe about each print's middle
        // to make the cleft.
        for (int i = 0; i < 4; i++)
        {
            float x = -0.6f + i * 0.4f, y = i % 2 == 0 ? -0.12f : 0.12f;
            foreach (var side in new[] { -1f, 1f })
            {
                using var toe = Blob(x - 0.11f, y + side * 0.035f, x + 0.02f, y + side * 0.02f, x + 0.12f, y + side * 0.05f, x + 0.05f, y + side * 0.13f, x - 0.08f, y + side * 0.12f);
                Shape(c, toe, col, false, 0.035f);
            }
        }
    }

    static void Flag(SKCanvas c)
    {
        using var mound = new SKPath();
        mound.AddArc(new SKRect(-0.45f, -0.25f, 0.55f, 0.25f), 180, 180);
        mound.Close();
        Shape(c, mound, White, false);
        using var pole = RRect(-0.05f, -2.5f, 0.1f, 2.4f, 0.05f);
        Shape(c, pole, SteelDark, false, 0.035f);
        using var knob = Circle(0, -2.55f, 0.1f);
        Shape(c, knob, Gold, false, 0.035f);
        using var cloth = new SKPath();
        cloth.MoveTo(0.05f, -2.42f);
        cloth.CubicTo(0.5f, -2.62f, 0.9f, -2.22f, 1.55f, -2.4f);
        cloth.LineTo(1.55f, -1.55f);
        cloth.CubicTo(0.9f, -1.37f, 0.5f, -1.77f, 0.05f, -1.57f);
        cloth.Close();
        using (var f = Fill(White)) c.DrawPath(cloth, f);
        c.Save();
        c.ClipPath(cloth, antialias: true);
        using var sq = Fill(Line);
        float cell = 0.25f;
        for (int ix = 0; ix < 7; ix++)
            for (int iy = 0; iy < 5; iy++)
            {
                // Dark squares on even sums leave the white cloth showing for the others. The grid
                // is larger than the cloth and is cut by the clip, and each column is shifted by
                // its own wave so that the pattern follows the folds.
                if ((ix + iy) % 2 != 0) continue;
                float x = 0.05f + ix * cell, wave = MathF.Sin(ix * 0.9f) * 0.08f;
                c.DrawRect(x, -2.62f + iy * cell + wave, cell, cell, sq);
            }
        c.Restore();
        Outline(c, cloth);
    }

    // ------------------------------------------------------------------ buttons and panels

    static void Badge(SKCanvas c, SKColor body, SKColor ring, bool locked)
    {
        using var shadow = Fill(A(Line, 80));
        c.DrawCircle(2, 7, 49, shadow);
        using var disc = Circle(0, 0, 48);
        Shape(c, disc, body);
        using var r = Stroke(ring, 6);
        c.DrawCircle(0, 0, 38, r);
        using var gl = Fill(A(SKColors.White, 150));
        c.DrawOval(new SKRect(-30, -38, 4, -26), gl);
        if (locked) Padlock(c, 28, 30, 0.85f);
    }

    /// <summary>
    /// Draws the lock round (x, y) at scale s, so it serves both as the separate asset and as part
    /// of the locked button. The shackle is a wide dark stroke under a narrower steel one, leaving
    /// a rim of 2.5 on each side, and the body covers its open ends.
    /// </summary>
    static void Padlock(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(-11, -22, 11, 0), 180, 180);
        using (var o = Stroke(Line, 10)) c.DrawPath(shackle, o);
        using (var i = Stroke(Steel, 5)) c.DrawPath(shackle, i);
        using var body = RRect(-17, -10, 34, 28, 6);
        Shape(c, body, Gold, true, 3);
        using var hole = Fill(Line);
        c.DrawCircle(0, 2, 4.5f, hole);
        c.DrawRect(-2, 3, 4, 8, hole);
        c.Restore();
    }

    static void ColourDot(SKCanvas c)
    {
        using var shadow = Fill(A(Line, 80));
        c.DrawCircle(2, 6, 41, shadow);
        using var rim = Circle(0, 0, 40);
        Shape(c, rim, White, false);
        using var face = Circle(0, 0, 32);
        Shape(c, face, White, true, 2);
        using var gl = Fill(A(SKColors.White, 170));
        c.DrawOval(new SKRect(-22, -26, 2, -16), gl);
    }

    static void Disc(SKCanvas c, SKColor col, float r)
    {
        using var rim = Circle(0, 0, r);
        Shape(c, rim, White, false);
        using var face = Circle(0, 0, r - 6);
        Shape(c, face, col, true, 0);
    }

    /// <summary>The battle's round button: a coloured face in a white rim, the glyph on top.</summary>
    static void Round(SKCanvas c, SKColor col, Action<SKCanvas> glyph)
    {
        Disc(c, col, 46);
        glyph(c);
    }

    static void Arrow(SKCanvas c, float deg)
    {
        c.Save();
        // The shape points right, and deg counts counter-clockwise: 90 points up and 270 down.
        // Skia turns the other way, hence the sign.
        c.RotateDegrees(-deg);
        using var p = Poly(-18, -9, 0, -9, 0, -21, 22, 0, 0, 21, 0, 9, -18, 9);
        Shape(c, p, White, false, 2.5f);
        c.Restore();
    }

    static void PaletteGlyph(SKCanvas c)
    {
        using var board = Blob(-26, -2, -20, -20, 0, -26, 22, -18, 27, 2, 16, 20, -2, 24, -6, 12, -16, 14, -26, 10);
        using var thumb = Circle(-5, 5, 6);
        // Cuts the thumb hole out of the board. Should the operation yield null, the board is
        // drawn without a hole.
        using var shape = board.Op(thumb, SKPathOp.Difference) ?? board;
        Shape(c, shape, Wood, true, 2.5f);
        // The five map colours as paint dabs.
        SKColor[] paints = [new(236, 102, 102), new(47, 109, 255), new(111, 199, 112), new(171, 182, 195), new(255, 222, 14)];
        (float x, float y)[] at = [(-14, -9), (-2, -16), (11, -13), (17, -1), (9, 11)];
        for (int i = 0; i < 5; i++)
        {
            using var dab = Circle(at[i].x, at[i].y, 5.5f);
            Shape(c, dab, paints[i], false, 2);
        }
    }

    /// <summary>The medal on a ribbon: the way to the upgrade screen.</summary>
    internal static void MedalGlyph(SKCanvas c)
    {
        using var left = Poly(-14, -26, -4, -26, 6, -4, -4, -2);
        Shape(c, left, Blue, false, 2.5f);
        using var right = Poly(14, -26, 4, -26, -6, -4, 4, -2);
        Shape(c, right, Blue, false, 2.5f);
        using var stripe = Stroke(White, 2.5f);
        c.DrawLine(-9, -26, 0, -6, stripe);
        c.DrawLine(9, -26, 0, -6, stripe);
        // Drawn after the ribbons, so it hides their crossing lower ends.
        using var disc = Circle(0, 8, 15);
        Shape(c, disc, Gold, true, 2.5f);
        using var star = Star(0, 8, 10, 4.5f, 5);
        Shape(c, star, Lighter(Gold, 0.55f), false, 1.8f);
    }

    /// <summary>A pig's face: the way to the skin screen.</summary>
    internal static void PigFaceGlyph(SKCanvas c)
    {
        foreach (var sx in new[] { -1f, 1f })
        {
            using var ear = Poly(sx * 10, -16, sx * 24, -24, sx * 21, -6);
            Shape(c, ear, PinkDark, false, 2.5f);
        }
        // The head follows the ears and covers their inner corners, so they seem to grow from
        // behind it.
        using var head = Oval(0, 2, 22, 19);
        Shape(c, head, Pink, true, 2.5f);
        using var eye = Fill(Line);
        c.DrawCircle(-9, -4, 3, eye);
        c.DrawCircle(9, -4, 3, eye);
        using var snout = Oval(0, 8, 10, 7);
        Shape(c, snout, SnoutPink, false, 2.2f);
        using var n = Fill(Darker(SnoutPink, 0.55f));
        c.DrawOval(new SKRect(-5, 5, -2, 11), n);
        c.DrawOval(new SKRect(2, 5, 5, 11), n);
        // A little bow tie: the wardrobe.
        using var bow = Poly(-10, 19, -2, 23, -10, 27);
        Shape(c, bow, Yellow, false, 2);
        using var bow2 = Poly(10, 19, 2, 23, 10, 27);
        Shape(c, bow2, Yellow, false, 2);
    }

    internal static void BackGlyph(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.MoveTo(-6, -10);
        arc.LineTo(6, -10);
        arc.CubicTo(26, -10, 26, 20, 6, 20);
        arc.LineTo(-10, 20);
        // The arrow's tail is one open line that bends back on the right; the triangle drawn next
        // covers the line's upper left start.
        Rope(c, arc, White, 8);
        using var head = Poly(-24, -10, -6, -24, -6, 4);
        Shape(c, head, White, false, 2.5f);
    }

    static void Panel(SKCanvas c, float w, float h)
    {
        ControlArt.Panel(c, w, h);
        // Paint splashes in the corners say what the panel is for.
        SKColor[] paints = [new(236, 102, 102), new(47, 109, 255), new(111, 199, 112), new(255, 222, 14)];
        (float x, float y)[] at = [(-w / 2 + 30, -h / 2 + 30), (w / 2 - 38, -h / 2 + 30), (-w / 2 + 30, h / 2 - 38), (w / 2 - 38, h / 2 - 38)];
        for (int i = 0; i < 4; i++)
        {
            using var splash = Star(at[i].x, at[i].y, 11, 6, 7, i * 20);
            Shape(c, splash, paints[i], false, 2);
        }
    }

    // ------------------------------------------------------------------ loading card

    static void Loading(SKCanvas c)
    {
        // Hills, peaks and trees run past the card on purpose, and this cuts them off at its edge.
        c.ClipRect(new SKRect(-640, -360, 640, 360));
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -360), new SKPoint(0, 200), [new SKColor(0x5B, 0xB8, 0xF0), new SKColor(0xCF, 0xEE, 0xFF)], SKShaderTileMode.Clamp),
        })
            c.DrawRect(-640, -360, 1280, 720, sky);
        using (var glow = Fill(A(new SKColor(0xFF, 0xF6, 0xC8), 110))) c.DrawCircle(430, -230, 92, glow);
        using (var sun = Circle(430, -230, 62)) Shape(c, sun, Yellow, false, 3);
        foreach (var (x, y, r, s) in new[] { (-470f, -250f, 60f, 1), (-180f, -300f, 44f, 2), (250f, -120f, 52f, 3), (560f, -40f, 40f, 4) })
        {
            c.Save();
            c.Translate(x, y);
            c.Scale(1.7f, 0.75f);
            using var cl = Puff(0, 0, r, 6, s);
            using var f = Fill(A(White, 235));
            c.DrawPath(cl, f);
            c.Restore();
        }
        // The four settings in the distance, snow on the right to meadow in front.
        Peaks(c);
        // The ranges follow from far to near, each lower on the card than the one before and
        // covering its foot. The row of pines stands between the forest hill and the meadow, so
        // the meadow hides the trunks that reach below its crest.
        Hill(c, -700, 700, 120, 60, new SKColor(0xE2, 0x9C, 0x62), 2);
        Hill(c, -700, 700, 190, 55, new SKColor(0x58, 0x9E, 0x5A), 3);
        for (int i = 0; i < 14; i++)
        {
            c.Save();
            c.Translate(-640 + i * 100 + (i % 3) * 17, 205 - (i % 2) * 12);
            c.Scale(38);
            float lw = W;
            // Does by hand for a scale of 38 what Place does for the farm, and puts the old value
            // back once the tree is drawn.
            W = lw / 38;
            Pine(c, new SKColor(0x3A, 0x8C, 0x50), false);
            W = lw;
            c.Restore();
        }
        Hill(c, -700, 700, 270, 40, MeadowGround, 4);
        // The farm at the front left, the windmill at the right.
        Place(c, -470, 300, 60, House);
        Place(c, -330, 305, 46, Haystack);
        Place(c, 440, 310, 62, Windmill);
        Place(c, 300, 320, 46, c2 => RoundTree(c2, 2));
        // The pig, coming down under its parachute.
        c.Save();
        c.Translate(0, -60);
        c.RotateDegrees(-6);
        ParachutePig(c);
        c.Restore();
        // The ribbon the word sits on.
        foreach (var sx in new[] { -1f, 1f })
        {
            using var tail = Poly(sx * 220, 230, sx * 320, 230, sx * 290, 262, sx * 320, 294, sx * 220, 294);
            Shape(c, tail, Darker(Gold, 0.75f), false);
        }
        using var band = new SKPath();
        band.MoveTo(-260, 212); band.QuadTo(0, 196, 260, 212); band.LineTo(260, 286); band.QuadTo(0, 270, -260, 286); band.Close();
        Shape(c, band, Gold);
    }

    /// <summary>
    /// Puts a drawing made for the map, in world units with its foot at the origin, onto the card
    /// at (x, y) with s card units per world unit. W is divided by s meanwhile, so that its lengths
    /// keep the card's measure, and gets its old value back afterwards.
    /// </summary>
    static void Place(SKCanvas c, float x, float y, float s, Action<SKCanvas> draw)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        float lw = W;
        W = lw / s;
        draw(c);
        W = lw;
        c.Restore();
    }

    static void Peaks(SKCanvas c)
    {
        (float x, float w, float h)[] peaks = [(-560, 220, 300), (-330, 260, 370), (-90, 200, 270), (170, 270, 350), (430, 230, 310), (640, 210, 270)];
        foreach (var (x, w, h) in peaks)
        {
            // The feet run down behind the desert hills, so no sky shows between.
            float y0 = 200;
            using var m = Poly(x - w, y0, x - w * 0.3f, y0 - h * 0.85f, x, y0 - h, x + w * 0.35f, y0 - h * 0.8f, x + w, y0);
            var col = new SKColor(0x9C, 0xAE, 0xCE);
            using (var f = Fill(col)) c.DrawPath(m, f);
            c.Save();
            c.ClipPath(m, antialias: true);
            using var side = Fill(Darker(col, 0.88f));
            using var sp = Poly(x, y0 - h, x + w * 0.35f, y0 - h * 0.8f, x + w, y0, x + w * 0.1f, y0);
            c.DrawPath(sp, side);
            using var cap = Poly(x - w * 0.45f, y0 - h * 0.62f, x - w * 0.3f, y0 - h * 0.85f, x, y0 - h, x + w * 0.35f, y0 - h * 0.8f,
                x + w * 0.5f, y0 - h * 0.64f, x + w * 0.25f, y0 - h * 0.55f, x + w * 0.05f, y0 - h * 0.68f, x - w * 0.18f, y0 - h * 0.52f);
            using var snow = Fill(White);
            c.DrawPath(cap, snow);
            c.Restore();
            using var s = Stroke(Line, 3);
            c.DrawPath(m, s);
        }
    }

    static void Hill(SKCanvas c, float x0, float x1, float top, float amp, SKColor col, int seed)
    {
        var rnd = new Random(seed);
        float f1 = 0.004f + (float)rnd.NextDouble() * 0.004f, f2 = 0.011f + (float)rnd.NextDouble() * 0.01f, ph = (float)rnd.NextDouble() * 6;
        // The two waves add at most ±0.5 to the 0.5, so the crest stays between top and top + amp.
        // The desert hill, with 120 and 60, lies between y = 120 and 180, above the feet of the
        // peaks at 200.
        float Y(float x) => top + amp * (0.5f + 0.3f * MathF.Sin(x * f1 + ph) + 0.2f * MathF.Sin(x * f2 + ph * 2));
        using var p = new SKPath();
        // The outline goes down to y = 400, below the card's edge at 360, and the caller's x range
        // passes both sides, so only the crest line of the stroke is seen.
        p.MoveTo(x0, 400);
        for (float x = x0; x <= x1; x += 8) p.LineTo(x, Y(x));
        p.LineTo(x1, 400);
        p.Close();
        using (var f = Fill(col)) c.DrawPath(p, f);
        using var s = Stroke(Line, 3);
        c.DrawPath(p, s);
    }

    /// <summary>
    /// Draws canopy and pig round the origin. The cords come first, so that canopy and pig cover
    /// their ends; they run from the rim inward to 0.18 of their starting x, so 150 ends at 27.
    /// </summary>
    static void ParachutePig(SKCanvas c)
    {
        // Cords from the canopy's rim to the pig's hands.
        using var cords = Stroke(Line, 3);
        foreach (var x in new[] { -150f, -60f, 60f, 150f }) c.DrawLine(x, -150, x * 0.18f, 20, cords);
        using var canopy = new SKPath();
        canopy.MoveTo(-165, -145);
        canopy.CubicTo(-160, -300, 160, -300, 165, -145);
        // Goes back from right to left along the rim in four arcs of 82.5. Each control point lies
        // 20 below the rim, so each arc hangs down by 10.
        for (int i = 3; i >= 0; i--)
        {
            float xa = -165 + i * 82.5f;
            canopy.QuadTo(xa + 41, -125, xa, -145);
        }
        canopy.Close();
        using (var f = Fill(White)) c.DrawPath(canopy, f);
        c.Save();
        c.ClipPath(canopy, antialias: true);
        using var red = Fill(Red);
        c.DrawRect(-124, -320, 82, 200, red);
        c.DrawRect(41, -320, 82, 200, red);
        c.Restore();
        // Shading comes after the red panels, so it falls over both colours alike, and the outline
        // goes last to cover the edges of the panels.
        Shade(c, canopy, White);
        Outline(c, canopy);

        // The pig: legs dangling, arms up on the cords, a scarf in the wind.
        c.Save();
        c.Translate(0, 70);
        foreach (var (x, a) in new[] { (-22f, 8f), (20f, -8f) })
        {
            c.Save();
            c.Translate(x, 40);
            c.RotateDegrees(a);
            using var leg = RRect(-9, 0, 18, 34, 8);
            Shape(c, leg, Pink, false);
            using var hoof = RRect(-10, 26, 20, 10, 4);
            Shape(c, hoof, new SKColor(0x7A, 0x4A, 0x3A), false);
            c.Restore();
        }
        using var body = Oval(0, 24, 42, 40);
        Shape(c, body, Pink);
        using var belly = Fill(Lighter(Pink, 0.45f));
        c.DrawOval(new SKRect(-22, 22, 22, 58), belly);
        foreach (var (x, a) in new[] { (-30f, 28f), (30f, -28f) })
        {
            c.Save();
            c.Translate(x, -2);
            // An arm is drawn hanging down from its shoulder, so half a turn raises it, and the
            // extra 28 degrees lean it inward. Body and arms come before the head, which therefore
            // covers the hands.
            c.RotateDegrees(180 + a);
            using var arm = RRect(-8, 0, 16, 46, 8);
            Shape(c, arm, Pink, false);
            c.Restore();
        }
        using var scarfTail = new SKPath();
        scarfTail.MoveTo(18, -8); scarfTail.QuadTo(60, -4, 88, -24); scarfTail.QuadTo(64, 6, 90, 10); scarfTail.QuadTo(50, 14, 16, 4); scarfTail.Close();
        Shape(c, scarfTail, Blue, false);
        using var scarf = RRect(-30, -12, 60, 16, 8);
        Shape(c, scarf, Blue, false);
        foreach (var sx in new[] { -1f, 1f })
        {
            using var ear = Poly(sx * 14, -62, sx * 40, -84, sx * 38, -46);
            Shape(c, ear, Pink, false);
            using var inner = Poly(sx * 20, -60, sx * 35, -74, sx * 34, -52);
            using var f = Fill(PinkDark);
            c.DrawPath(inner, f);
        }
        using var head = Oval(0, -40, 38, 33);
        Shape(c, head, Pink);
        using var blush = Fill(A(new SKColor(0xFF, 0x6F, 0x8F), 120));
        c.DrawOval(new SKRect(-32, -34, -18, -24), blush);
        c.DrawOval(new SKRect(18, -34, 32, -24), blush);
        foreach (var x in new[] { -14f, 14f })
        {
            using var w = Oval(x, -50, 8, 10);
            Shape(c, w, White, false, 2.5f);
            using var pu = Fill(Line);
            c.DrawCircle(x + 1, -48, 4.5f, pu);
            using var g = Fill(SKColors.White);
            c.DrawCircle(x + 2.5f, -50, 1.6f, g);
        }
        using var snout = Oval(0, -30, 15, 11);
        Shape(c, snout, SnoutPink, false);
        using var n = Fill(Darker(SnoutPink, 0.55f));
        c.DrawOval(new SKRect(-8, -34, -3, -26), n);
        c.DrawOval(new SKRect(3, -34, 8, -26), n);
        using var smile = Stroke(Line, 3);
        using var mouth = new SKPath();
        mouth.MoveTo(-10, -14); mouth.QuadTo(0, -6, 10, -14);
        c.DrawPath(mouth, smile);
        c.Restore();
    }
}
