/*
 * Checks how rows that are clear at the top of a texture limit what is filled. Scene builds a
 * camera and one sprite at a texel per pixel, runs a frame and returns an empty ClipLog. The tests
 * may alter the sprite before they render, then compare the sequence of clip and quad calls. The
 * clip rectangles are kept in a second list, so that their rows can be checked as numbers.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Rendering;

/// <summary>A sprite whose top rows are fully transparent is drawn clipped below them, never into what shows.</summary>
public class ClearRowsTests
{
    private sealed class ClipLog : IRenderBackend
    {
        public readonly List<string> calls = new();
        public readonly List<RectF?> clips = new();
        public int Width => 1280;
        public int Height => 720;
        public Vector2 MeasureText(string text, float sizePx) => new(text.Length * sizePx / 2, sizePx);
        public void BeginFrame(Color clear) { calls.Clear(); clips.Clear(); }
        public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices) => calls.Add("quad");
        public void DrawText(string text, Vector2 topLeft, float sizePx, Color color) { }
        public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness) { }
        public void SetClip(RectF? rect) { calls.Add(rect is null ? "clip off" : "clip"); clips.Add(rect); }
        public void EndFrame() { }
    }

    /// <summary>100×100 texels, the top <paramref name="clear"/> rows transparent; one texel per pixel on a 720-pixel-high camera.</summary>
    private static (Engine e, SpriteRenderer sr, ClipLog log) Scene(int clear, TextureWrapMode wrap, float y = 0)
    {
        var tex = new Texture2D(100, 100) { wrapMode = wrap };
        // Rows run down from the top at 100 texels of 4 bytes each, so clear = 40 starts filling
        // at byte 16000. Alpha becomes 200, which is visible but not opaque.
        for (int i = clear * 100 * 4; i < tex.Pixels.Length; i++) tex.Pixels[i] = 200;
        var e = new Engine(new SceneCatalog(), new EngineOptions { seed = 1, paths = new AppPaths("/tmp/x", "/tmp/x", "/tmp/x"), screenWidth = 1280, screenHeight = 720 });
        SpriteRenderer sr;
        using (e.Construct())
        {
            var cam = e.CreateEntity("cam");
            cam.tag = "MainCamera";
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().orthographicSize = 360;
            var s = e.CreateEntity("plane");
            s.transform.position = new Vector3(0, y, 0);
            sr = s.AddComponent<SpriteRenderer>();
            sr.sprite = new Sprite(tex, pixelsPerUnit: 1);
        }
        e.Frame();
        return (e, sr, new ClipLog());
    }

    [Theory]
    [InlineData(40, TextureWrapMode.Clamp, 0f, "clip quad clip off")]
    [InlineData(40, TextureWrapMode.Repeat, 0f, "clip quad clip quad clip off")] // the wrapped top edge kept
    [InlineData(40, TextureWrapMode.Repeat, 400f, "clip quad clip off")] // that edge is off screen
    [InlineData(5, TextureWrapMode.Clamp, 0f, "quad")] // too few rows to bother
    [InlineData(0, TextureWrapMode.Clamp, 0f, "quad")]
    public void Clear_top_rows_are_clipped_away(int clear, TextureWrapMode wrap, float y, string expected)
    {
        var (e, _, log) = Scene(clear, wrap, y);
        e.Rendering.Render(log);
        Assert.Equal(expected, string.Join(" ", log.calls));
        // Without clear rows worth clipping no clip is set, and the index from the end below would
        // fail on an empty list.
        if (log.clips.Count == 0) return;
        // The sprite's top edge is at 360 - y - 50 pixels; its first visible row 'clear' pixels lower.
        float top = 360 - y - 50, firstShown = top + clear;
        // The last entry is the null that turns clipping off, so the one before it is the clip of
        // the main part, also when a wrapped edge was drawn first.
        var main = log.clips[^2]!.Value;
        // For clear = 40 and y = 0 the top edge is at 310 and the first shown row at 350, so the
        // clip must start between 347 and 349. Starting later could cut into visible rows. For y =
        // 400 the same sums give a start above the screen, from -53 to -51.
        Assert.True(main.y <= firstShown - 1, $"clip starts at {main.y}, the first shown row at {firstShown}");
        Assert.True(main.y >= top + clear - 3, "most of the clear rows are left out");
        Assert.Equal(720, main.yMax);
    }

    [Theory]
    [InlineData("rotated")]
    [InlineData("flipped")]
    [InlineData("texture offset")]
    public void Quads_whose_rows_do_not_match_the_texture_are_drawn_whole(string how)
    {
        // Unaltered, this scene gives "clip quad clip off", as the first case above shows, so a
        // lone "quad" comes from the change made below.
        var (e, sr, log) = Scene(40, TextureWrapMode.Clamp);
        switch (how)
        {
            case "rotated": sr.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f); break;
            case "flipped": sr.flipY = true; break;
            // An offset of 0.3 shifts sampling by 30 of the 100 rows, so the clear rows no longer
            // lie at the quad's top.
            case "texture offset": sr.sharedMaterial = new Material("m", sr.sprite!.texture) { mainTextureOffset = new Vector2(0, 0.3f) }; break;
        }
        e.Rendering.Render(log);
        Assert.Equal("quad", string.Join(" ", log.calls));
    }

    [Fact]
    public void New_pixels_are_counted_again()
    {
        var (e, sr, log) = Scene(40, TextureWrapMode.Clamp);
        var tex = sr.sprite!.texture;
        Assert.Equal(40, tex.ClearRowsAtTop);
        // Byte 3 is the alpha of the top left texel. One texel that isn't wholly clear is enough
        // to end the run of clear rows at zero.
        tex.Pixels[3] = 1; // one texel of the top row shows a little
        Assert.Equal(40, tex.ClearRowsAtTop); // until applied, as the backend uploads it
        tex.Apply();
        Assert.Equal(0, tex.ClearRowsAtTop);
        e.Rendering.Render(log);
        Assert.Equal("quad", string.Join(" ", log.calls));
    }
}
