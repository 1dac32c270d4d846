using System.Collections.Concurrent;
using Brambleton.Game.Content.Art;
using Brambleton.Platform;

namespace Brambleton.Tests.Art;

/// <summary>Drawing in the background, on first use, and again after the pixel copy was let go.</summary>
public class ArtLoadingTests
{
    // Scales no other test uses, so these libraries start cold here.
    const float Background = 23f, Freed = 26f;

    [Fact]
    public async Task A_library_filling_in_the_background_hands_out_its_pictures_at_once_and_draws_each_once()
    {
        var filling = ArtLibrary.LoadAsync(Background);
        var lib = ArtLibrary.Load(Background);
        var early = lib.Get("pig.head");
        var body = lib.Get("pig.body.skin03");
        Assert.Same(lib, await filling);
        Assert.True(lib.filled);
        Assert.Same(early, lib.Get("pig.head"));
        Assert.Same(body, lib.Get("pig.body.skin03"));
        // A crop group drawn on demand still shares one crop.
        Assert.Equal(body.rect, lib.Get("mp.body.team1").rect);
        Assert.Same(filling, ArtLibrary.LoadAsync(Background));
    }

    [Fact]
    public async Task A_library_drawn_on_many_threads_in_the_background_has_the_pixels_of_one_drawn_alone_on_this_thread()
    {
        var shared = await ArtLibrary.LoadAsync(Background);
        var alone = ArtLibrary.Alone(shared.pixelsPerUnit, shared.uiScale);
        var differ = new List<string>();
        foreach (var name in alone.Names.Order(StringComparer.Ordinal))
        {
            Sprite a = alone.Get(name), b = shared.Get(name);
            if (a.rect != b.rect || a.pivot != b.pivot || !a.texture.PixelsForUpload.AsSpan().SequenceEqual(b.texture.PixelsForUpload)) differ.Add(name);
        }
        Assert.Empty(differ);
    }

    public static TheoryData<string> Kinds => new()
    {
        "pig.head",         // a cropped world picture
        "pig.body.skin01",  // one of a crop group
        "bg.meadow.0",      // a tile, never cropped, drawn on first use
        "ui.weapon.grenade",
        "prop.crate.0",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_picture_holds_only_its_packed_copy_until_uploaded_or_read_back(string name)
    {
        var lib = ArtLibrary.Load(Freed);
        var t = lib.Get(name).texture;
        Assert.True(t.pixelsFreed);
        // An upload unpacks them into a scratch buffer and keeps nothing; the profile measured
        // while drawing is that of the texels uploaded.
        var up = t.UploadPixels.ToArray();
        Assert.True(t.pixelsFreed);
        Assert.Equal(AlphaProfile.Of(up, t.width, t.height), t.Alpha);
        Assert.Equal(up, t.PixelsForUpload);
        Assert.True(t.FreePixels());
        int clear = 0;
        while (clear < t.height && Enumerable.Range(0, t.width).All(x => up[(clear * t.width + x) * 4 + 3] == 0)) clear++;
        Assert.Equal(clear, t.ClearRowsAtTop);
        Assert.True(t.pixelsFreed);
        // The game reading them back (an outline, a sampler) gets the same, and they stay.
        Assert.NotEmpty(lib.Outline(name));
        Assert.Equal(up, t.Pixels);
        Assert.False(t.pixelsFreed);
        Assert.True(t.pixelsReadBack);
        Assert.False(t.FreePixels());
    }

    [Fact]
    public void Uploads_one_after_another_each_get_their_own_texels_from_the_shared_scratch()
    {
        var lib = ArtLibrary.Load(Freed);
        var big = lib.Get("bg.meadow.0").texture;
        var small = lib.Get("ui.weapon.grenade").texture;
        Assert.True(big.width * big.height > small.width * small.height);
        var bigFirst = big.UploadPixels.ToArray();
        var smallNext = small.UploadPixels.ToArray();
        var bigAgain = big.UploadPixels.ToArray();
        Texture2D.ReleaseUploadScratch();
        Assert.Equal(small.Pixels, smallNext);
        Assert.Equal(big.Pixels, bigFirst);
        Assert.Equal(bigFirst, bigAgain);
    }

    [Fact]
    public void Textures_that_cannot_draw_their_pixels_again_or_were_changed_keep_them()
    {
        var plain = new Texture2D(4, 4);
        Assert.False(plain.FreePixels());
        var changed = new Texture2D(4, 4) { redraw = () => new byte[64] };
        changed.Pixels[3] = 255;
        changed.Apply();
        Assert.False(changed.FreePixels());
        Assert.Equal(255, changed.AlphaAt(0, 0));
        var wrong = new Texture2D(4, 4) { redraw = () => new byte[8] };
        Assert.True(wrong.FreePixels());
        Assert.Throws<InvalidOperationException>(() => wrong.Pixels);
    }

    [Fact]
    public void Big_panels_shown_now_and_then_hold_no_pixels_until_they_are_shown()
    {
        var lib = ArtLibrary.Load(Freed);
        foreach (var name in new[] { "ui.viewfinder", "ui.result.panel", "ui.result.victory", "menu.panel.wide" })
        {
            var t = lib.Get(name).texture;
            Assert.True(t.pixelsFreed, name);
            Assert.Contains(t.PixelsForUpload.Where((_, i) => i % 4 == 3), a => a == 255);
        }
    }
}
