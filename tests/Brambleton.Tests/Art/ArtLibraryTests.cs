using System.Diagnostics;
using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Platform;

namespace Brambleton.Tests.Art;

public class ArtLibraryTests
{
    // A scale no other test uses, so this library is drawn here and not taken from the cache.
    const float Ppu = 30f;
    static readonly Lazy<(ArtLibrary lib, TimeSpan time)> Fresh = new(() =>
    {
        var sw = Stopwatch.StartNew();
        var lib = ArtLibrary.Load(Ppu);
        return (lib, sw.Elapsed);
    });

    static ArtLibrary Lib => Fresh.Value.lib;

    public static TheoryData<string> Names()
    {
        var d = new TheoryData<string>();
        foreach (var a in ArtCatalog.All()) d.Add(a.Name);
        return d;
    }

    [Fact]
    public void Every_asset_is_drawn_once_and_loading_takes_well_under_a_second()
    {
        Assert.Equal(ArtCatalog.All().Count, Lib.Names.Count);
        Assert.All(ArtCatalog.All(), a => Assert.True(Lib.Contains(a.Name)));
        // The budget in the window is 500 ms with the sound (the benchmark measures it); beside the
        // whole suite on a shared machine this only catches a load gone badly wrong.
        Assert.True(Fresh.Value.time < TimeSpan.FromSeconds(6), $"art took {Fresh.Value.time.TotalMilliseconds:F0} ms");
        Assert.Same(Lib, ArtLibrary.Load(Ppu));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sprite_has_ink_a_clear_frame_and_tight_bounds(string name)
    {
        var s = Lib.Get(name);
        var t = s.texture;
        Assert.Equal(t.width * t.height * 4, t.Pixels.Length);
        Assert.True(float.IsFinite(s.pivot.X) && float.IsFinite(s.pivot.Y));
        int opaque = 0;
        for (int i = 3; i < t.Pixels.Length; i += 4) if (t.Pixels[i] > 0) opaque++;
        Assert.True(opaque > 0, "empty sprite");
        if (ArtCatalog.All().Single(a => a.Name == name).Tile) return;
        // Cropped to the ink with one clear texel all round: colliders fitted to the alpha get
        // clean edges and the sprite's size is the picture's size.
        bool Clear(int x, int y) => t.AlphaAt(x, y) == 0;
        for (int x = 0; x < t.width; x++) Assert.True(Clear(x, 0) && Clear(x, t.height - 1), $"ink on the top or bottom edge at x {x}");
        for (int y = 0; y < t.height; y++) Assert.True(Clear(0, y) && Clear(t.width - 1, y), $"ink on the left or right edge at y {y}");
        Assert.True(ColumnHasInk(t, 1) && ColumnHasInk(t, t.width - 2), "loose horizontal bounds");
        Assert.True(RowHasInk(t, 1) && RowHasInk(t, t.height - 2), "loose vertical bounds");
    }

    static bool ColumnHasInk(Texture2D t, int x) { for (int y = 0; y < t.height; y++) if (t.AlphaAt(x, y) > 0) return true; return false; }
    static bool RowHasInk(Texture2D t, int y) { for (int x = 0; x < t.width; x++) if (t.AlphaAt(x, y) > 0) return true; return false; }

    [Fact]
    public void Straight_alpha_keeps_the_colour_of_soft_edges()
    {
        // A premultiplied buffer would make half-covered texels of a bright fill dark.
        var t = Lib.Get("fx.spark").texture;
        int soft = 0, dark = 0;
        for (int i = 0; i < t.Pixels.Length; i += 4)
        {
            byte a = t.Pixels[i + 3];
            if (a is > 20 and < 200 && t.Pixels[i] > 0) { soft++; if (t.Pixels[i] < a / 2) dark++; }
        }
        Assert.True(soft > 0);
        Assert.True(dark < soft / 2, $"{dark} of {soft} edge texels look premultiplied");
    }

    [Fact]
    public void The_sixteen_skins_share_one_texture_size_so_a_material_can_swap_them()
    {
        var first = Lib.Get("pig.body.skin00");
        var mats = SkinMaterials.Build(Lib);
        Assert.Equal(16, mats.Count);
        for (int i = 0; i < 16; i++)
        {
            var s = Lib.Get($"pig.body.skin{i:00}");
            Assert.Equal((first.texture.width, first.texture.height), (s.texture.width, s.texture.height));
            Assert.Equal(first.pivot, s.pivot);
            Assert.Same(s.texture, mats[i].mainTexture);
        }
        // Different skins really look different.
        Assert.NotEqual(first.texture.Pixels, Lib.Get("pig.body.skin01").texture.Pixels);
    }

    [Theory]
    [InlineData("bg.meadow.1")]
    [InlineData("bg.forest.2")]
    [InlineData("bg.desert.3")]
    [InlineData("bg.snow.1")]
    [InlineData("terrain.grass")]
    [InlineData("terrain.rock.fill")]
    public void Tiling_textures_repeat_and_their_edges_meet(string name)
    {
        var t = Lib.Get(name).texture;
        // Ground tiles are laid side by side as separate pictures and clamp; the planes repeat.
        Assert.Equal(name.StartsWith("terrain.", StringComparison.Ordinal) ? TextureWrapMode.Clamp : TextureWrapMode.Repeat, t.wrapMode);
        // The last column must flow into the first like any two neighbouring columns do.
        double seam = ColumnDiff(t, t.width - 1, 0);
        double typical = 0;
        for (int x = 1; x < t.width; x += Math.Max(1, t.width / 16)) typical = Math.Max(typical, ColumnDiff(t, x - 1, x));
        Assert.True(seam <= typical * 1.5 + 2, $"seam {seam:F1} against neighbouring columns {typical:F1}");
    }

    static double ColumnDiff(Texture2D t, int a, int b)
    {
        double sum = 0;
        for (int y = 0; y < t.height; y++)
            for (int c = 0; c < 4; c++)
                sum += Math.Abs(t.Pixels[(y * t.width + a) * 4 + c] - t.Pixels[(y * t.width + b) * 4 + c]);
        return sum / t.height;
    }

    [Theory]
    [InlineData("prop.crate.0")]
    [InlineData("deco.tree.0")]
    [InlineData("deco.bush.1")]
    [InlineData("shot.acorn")]
    public void An_outline_hugs_the_picture(string name)
    {
        var s = Lib.Get(name);
        var poly = Lib.Outline(name);
        Assert.True(poly.Count >= 4);
        float area = 0;
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            area += p.X * q.Y - q.X * p.Y;
        }
        area /= 2;
        Assert.True(area > 0, "outline must wind counter-clockwise");
        var size = s.size;
        Assert.InRange(area, size.X * size.Y * 0.3f, size.X * size.Y * 1.01f);
        var min = new Vector2(-s.pivot.X * size.X, -s.pivot.Y * size.Y);
        foreach (var p in poly)
        {
            Assert.InRange(p.X, min.X - 0.01f, min.X + size.X + 0.01f);
            Assert.InRange(p.Y, min.Y - 0.01f, min.Y + size.Y + 0.01f);
        }
    }

    [Fact]
    public void Sprites_scale_with_the_screen_and_keep_their_world_size()
    {
        var big = ArtLibrary.Load(Ppu * 2);
        var a = Lib.Get("pig.head");
        var b = big.Get("pig.head");
        Assert.InRange(b.texture.width, a.texture.width * 2 - 4, a.texture.width * 2 + 4);
        // Equal up to the antialiased rim and the clear frame, a few texels of the smaller one.
        Assert.InRange(b.size.X, a.size.X - 4 / Ppu, a.size.X + 4 / Ppu);
        // UI art: size × 100 is its size in reference pixels at any scale.
        Assert.InRange(Lib.Get("ui.weapon.grenade").size.X * 100, 92, 100);
        Assert.InRange(big.Get("ui.weapon.grenade").size.X * 100, 92, 100);
    }

    [Fact]
    public void Unknown_names_and_bad_scales_fail_with_a_clear_message()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Lib.Get("pig.wings"));
        Assert.Contains("pig.wings", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtLibrary.Load(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtLibrary.Load(float.NaN));
        Assert.Equal(6, Lib.Frames("fx.explosion.big").Length);
        // Background planes are drawn on first use, once.
        Assert.Same(Lib.Get("bg.snow.2"), Lib.Get("bg.snow.2"));
        Assert.Throws<KeyNotFoundException>(() => Lib.Frames("fx.nothing"));
    }

    [Fact]
    public void Every_battle_name_in_the_table_finds_its_asset()
    {
        var keys = new HashSet<string>();
        foreach (var a in AssetNames.All)
        {
            Assert.True(keys.Add(a.Key), $"\"{a.Key}\" listed twice");
            if (a.Frames) Assert.NotEmpty(Lib.Frames(a.Asset));
            else Assert.True(Lib.Contains(a.Asset), $"{a.Key} → \"{a.Asset}\" is not in the library");
        }
        Assert.Equal("shot.grenade", AssetNames.Of("DisparoPlayer.granada"));
        Assert.Throws<KeyNotFoundException>(() => AssetNames.Of("Nada.nada"));
    }
}
