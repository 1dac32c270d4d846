using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Platform;

namespace Brambleton.Tests.Art;

public class MapArtTests
{
    // The scale the general art tests draw at, so the library comes from the cache.
    static ArtLibrary Lib => ArtLibrary.Load(30f);

    static readonly string[] SceneAssets =
    [
        "map.mark", "map.flag", "ui.map.mission", "ui.map.mission.locked", "ui.map.padlock", "ui.map.colour",
        "ui.map.palette", "ui.map.panel", "ui.map.arrow.up", "ui.map.arrow.down", "ui.map.arrow.left",
        "ui.map.arrow.right", "ui.map.upgrades", "ui.map.skins", "ui.map.back", "ui.map.loading",
    ];

    [Fact]
    public void Every_map_picture_draws_and_the_tiles_cover_every_view_the_map_camera_can_give()
    {
        foreach (var name in SceneAssets.Concat(MapArt.TileNames))
        {
            var t = Lib.Get(name).texture;
            int ink = 0;
            for (int i = 3; i < t.Pixels.Length; i += 4) if (t.Pixels[i] > 0) ink++;
            Assert.True(ink > t.width * t.height / 20, $"{name} is nearly empty");
        }

        // The camera centre pans over x −10..13, y −14.5..12 with half-height 6 at 16:9.
        float h = MapArt.OrthographicSize, w = h * 16 / 9f;
        int shared = 0, differ = 0;
        for (float x = -10 - w; x <= 13 + w; x += 0.23f)
            for (float y = -14.5f - h; y <= 12 + h; y += 0.23f)
            {
                var covering = MapArt.TileNames.Where(n => Opaque(Lib.Get(n), x, y)).ToList();
                Assert.True(covering.Count > 0, $"no tile covers ({x:F2}, {y:F2})");
                if (covering.Count < 2) continue;
                // Where tiles overlap they show the same picture, or a seam shows. Texel grids
                // differ by a fraction, so a sample on an outline may differ; a shifted or
                // different picture differs almost everywhere.
                shared++;
                if (Vector3.Distance(Rgb(Lib.Get(covering[0]), x, y), Rgb(Lib.Get(covering[1]), x, y)) > 40) differ++;
            }
        Assert.True(shared > 100, $"only {shared} samples where tiles overlap");
        Assert.True(differ < shared / 10, $"{differ} of {shared} overlap samples differ");
    }

    static (int x, int y) Texel(Sprite s, float wx, float wy) =>
        ((int)MathF.Floor(s.pivot.X * s.rect.width + wx * s.pixelsPerUnit), (int)MathF.Floor((1 - s.pivot.Y) * s.rect.height - wy * s.pixelsPerUnit));

    static bool Opaque(Sprite s, float wx, float wy)
    {
        var (x, y) = Texel(s, wx, wy);
        // One texel in from the edge: the outermost ring is the filter's business.
        return x >= 1 && y >= 1 && x < s.rect.width - 1 && y < s.rect.height - 1 && s.texture.AlphaAt(s.rect.x + x, s.rect.y + y) == 255;
    }

    static Vector3 Rgb(Sprite s, float wx, float wy)
    {
        var (x, y) = Texel(s, wx, wy);
        int i = ((s.rect.y + y) * s.texture.width + s.rect.x + x) * 4;
        var p = s.texture.Pixels;
        return new Vector3(p[i], p[i + 1], p[i + 2]);
    }

    [Fact]
    public void The_road_runs_through_56_stops_in_order_and_a_mark_lies_in_every_gap()
    {
        var stops = MapArt.MissionPoints;
        Assert.Equal(56, stops.Count);
        float h = MapArt.OrthographicSize, w = h * 16 / 9f;
        for (int i = 0; i < stops.Count; i++)
        {
            var p = stops[i];
            // Inside the picture, and a button there can be brought fully into view.
            Assert.InRange(p.X, -10 - w + 0.6f, 13 + w - 0.6f);
            Assert.InRange(p.Y, -14.5f - h + 0.6f, 12 + h - 0.6f);
            Assert.InRange(p.X, MapArt.Left + 1, MapArt.Right - 1);
            Assert.InRange(p.Y, MapArt.Bottom + 1, MapArt.Top - 1);
            if (i == 0) continue;
            // Buttons about 1.1 units wide never touch, and no step leaps across the map.
            float gap = Vector2.Distance(stops[i - 1], p);
            Assert.True(gap is > 2f and < 4.5f, $"stop {i} to {i + 1}: {gap:F2} units");
        }
        // Meadow at the bottom, snow at the top: each setting's fourteen missions sit above the last.
        for (int s = 1; s < 4; s++)
            Assert.True(stops.Skip(s * 14).Take(14).Average(p => p.Y) > stops.Skip((s - 1) * 14).Take(14).Average(p => p.Y) + 5);
        Assert.Equal("meadow", MapArt.SettingOf(14));
        Assert.Equal("forest", MapArt.SettingOf(15));
        Assert.Equal("snow", MapArt.SettingOf(56));

        var marks = MapArt.PathMarks;
        Assert.True(marks.Count >= 56);
        Assert.Equal(marks.Count, MapArt.PathMarkAngles.Count);
        for (int k = 0; k < 55; k++)
        {
            float span = Vector2.Distance(stops[k], stops[k + 1]);
            Assert.True(Vector2.Distance(marks[k], stops[k]) < span && Vector2.Distance(marks[k], stops[k + 1]) < span, $"mark {k + 1} is not between stops {k + 1} and {k + 2}");
            // The mark's heading follows the road from this stop to the next.
            var dir = Vector2.Normalize(stops[k + 1] - stops[k]);
            float a = MapArt.PathMarkAngles[k] * MathF.PI / 180f;
            Assert.True(Vector2.Dot(dir, new Vector2(MathF.Cos(a), MathF.Sin(a))) > 0.7f, $"mark {k + 1} points off the road");
        }
        // The last mark leads on from stop 56 to the flag.
        Assert.True(Vector2.Distance(marks[55], MapArt.FlagPoint) < Vector2.Distance(stops[55], MapArt.FlagPoint));
        Assert.True(Vector2.Distance(marks[55], stops[55]) < Vector2.Distance(marks[55], stops[54]));
    }
}
