/*
 * Checks the pixel totals that DrawCounter keeps while it wraps another backend. Each test opens a
 * frame, sends squares of known size, closes the frame and then reads the totals, so the expected
 * areas can be worked out by hand.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Rendering;

/// <summary>The draw counter's pixels: what a triangle list covers inside the window and the clip, blended or opaque.</summary>
public class DrawCounterTests
{
    /// <summary>A square of <paramref name="side"/> pixels with its top left at (x, y), as two triangles.</summary>
    private static Vertex[] Square(float x, float y, float side, float alpha = 1)
    {
        var c = new Color(1, 1, 1, alpha);
        Vertex V(float dx, float dy) => new(new Vector2(x + dx, y + dy), Vector2.Zero, c);
        // The two triangles share the diagonal and don't overlap, so their areas add up to side ×
        // side.
        return [V(0, 0), V(side, 0), V(side, side), V(0, 0), V(side, side), V(0, side)];
    }

    [Theory]
    [InlineData("inside", 100f, 100f, null, 40000.0)]
    [InlineData("half off the left edge", -100f, 100f, null, 20000.0)]
    [InlineData("past the bottom right corner", 1180f, 620f, null, 10000.0)]
    [InlineData("wholly off screen", 2000f, 100f, null, 0.0)]
    [InlineData("under a clip 50 rows high", 100f, 100f, 50f, 10000.0)]
    public void Pixels_are_counted_inside_the_window_and_the_clip(string where, float x, float y, float? clipRows, double pixels)
    {
        var counter = new DrawCounter().Wrap(new NullRenderBackend());
        counter.BeginFrame(Color.black);
        // The clip spans the full width and starts at the square's top, so it leaves 200 × 50 =
        // 10000 pixels.
        if (clipRows is { } rows) counter.SetClip(new RectF(0, y, 1280, rows));
        counter.DrawTriangles(null, Square(x, y, 200));
        counter.EndFrame();
        Assert.True(Math.Abs(counter.opaquePixels - pixels) < 1, $"{where}: {counter.opaquePixels}");
        Assert.Equal(0, counter.blendedPixels);
    }

    [Fact]
    public void Translucent_draws_count_as_blended_and_each_texture_apart()
    {
        var counter = new DrawCounter().Wrap(new NullRenderBackend());
        var tex = new Texture2D(4, 4, name: "half");
        Array.Fill(tex.Pixels, (byte)128);
        counter.BeginFrame(Color.black);
        counter.DrawTriangles(tex, Square(0, 0, 100));
        counter.DrawTriangles(null, Square(0, 0, 200, alpha: 0.5f));
        counter.EndFrame();
        // Either source of translucency counts: the first square has half-clear texels (100 ×
        // 100), the second a half-clear vertex colour (200 × 200). Overlapping pixels are counted
        // once for each draw.
        Assert.Equal(50000, counter.blendedPixels, 0.5);
        // A draw without a texture is listed as "(colour)".
        Assert.Equal(["(colour) 40000", "half 10000"], counter.Entries.Select(e => $"{e.name} {e.pixels:F0}"));
    }
}
