using System.Numerics;
using Brambleton.Desktop;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Rendering;

/// <summary>
/// What has stayed the same at the bottom of the drawing order is marked as one still layer, with
/// the rows its copy needs, only where keeping its picture pays; the window backend's copy of a layer tells a
/// layer that draws the same pixels from one that does not.
/// </summary>
public class StillLayerTests
{
    private sealed class Log : IRenderBackend
    {
        public readonly List<string> calls = new();
        public int Width => 1280;
        public int Height => 720;
        public Vector2 MeasureText(string text, float sizePx) => new(text.Length * sizePx / 2, sizePx);
        public void BeginFrame(Color clear) => calls.Clear();
        public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices)
        {
            // Consecutive pieces of one sprite (row strips) are one entry.
            string name = texture?.name ?? "";
            if (calls.Count == 0 || calls[^1] != name) calls.Add(name);
        }
        public void DrawText(string text, Vector2 topLeft, float sizePx, Color color) { }
        public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness) { }
        public void SetClip(RectF? rect) { }
        public void EndFrame() { }
        public void BeginStillLayer() => calls.Add("[");
        public void EndStillLayer(int rows) => calls.Add($"] {rows}");
    }

    /// <summary>Rows from <paramref name="opaqueFrom"/> down opaque, the ones above half clear.</summary>
    private static Texture2D Tex(string name, int w, int h, int opaqueFrom)
    {
        var t = new Texture2D(w, h, name: name);
        for (int i = 0; i < w * h; i++)
        {
            t.Pixels[i * 4] = t.Pixels[i * 4 + 1] = t.Pixels[i * 4 + 2] = 200;
            t.Pixels[i * 4 + 3] = (byte)(i / w >= opaqueFrom ? 255 : 128);
        }
        return t;
    }

    /// <summary>A <see cref="PixelScene"/> drawn through this test's recorder.</summary>
    private sealed class Scene
    {
        private readonly PixelScene scene = new();
        public readonly Log log = new();

        public Engine e => scene.e;

        public SpriteRenderer Add(Texture2D tex, float x, float y, int order) => scene.Add(tex, x, y, order);

        public string Draw(int frames = 1)
        {
            for (int i = 0; i < frames; i++) scene.Frame(log);
            return string.Join(", ", log.calls);
        }
    }

    private const int Still = RenderSystem.StillLayerFrames;

    [Fact]
    public void What_has_stayed_the_same_forms_the_layer_down_to_where_opaque_sprites_after_it_take_over()
    {
        var s = new Scene();
        s.Add(Tex("sky", 1400, 800, 0), -60, 760, 0);
        s.Add(Tex("hills", 1400, 800, 500), -60, 760, 1);
        var ground = s.Add(Tex("ground", 1400, 200, 0), -60, 720, 2);
        var pig = s.Add(Tex("pig", 40, 40, 0), 600, 500, 3);
        // Until the sprites have been still long enough, nothing is kept.
        Assert.DoesNotContain("[", s.Draw(Still - 1));
        Assert.Equal("[, sky, hills, ground, pig, ] 720", s.Draw());

        // The pig walks: the layer ends before it, at once.
        pig.transform.position += new Vector3(1, 0, 0);
        Assert.Equal("[, sky, hills, ground, ] 720, pig", s.Draw());

        // The ground goes: the layer starts again, from nothing.
        ground.entity.SetActive(false);
        Assert.DoesNotContain("[", s.Draw());
        Assert.Equal("[, sky, hills, pig, ] 720", s.Draw(Still));
    }

    [Fact]
    public void A_sprite_that_changes_now_and_then_ends_the_layer_for_good()
    {
        var s = new Scene();
        s.Add(Tex("sky", 1400, 800, 0), -60, 760, 0);
        s.Add(Tex("hills", 1400, 800, 500), -60, 760, 1);
        var blink = s.Add(Tex("windmill", 200, 200, 0), 300, 400, 2);
        s.Add(Tex("pig", 40, 40, 0), 600, 500, 3);
        string last = "";
        for (int i = 0; i < 4 * Still; i++)
        {
            // Turns a little every tenth frame, as a slow animation does.
            if (i % 10 == 0) blink.color = blink.color == Color.white ? new Color(1, 1, 0.99f) : Color.white;
            last = s.Draw();
            Assert.DoesNotContain("windmill, ]", last);
        }
        Assert.Equal("[, sky, hills, ] 720, windmill, pig", last);
    }

    [Theory]
    [InlineData("one sprite alone", false)]
    [InlineData("small sprites: the copy would fill more than they do", true)]
    public void No_layer_where_copying_would_not_pay(string why, bool small)
    {
        var s = new Scene();
        if (small)
        {
            s.Add(Tex("tree", 100, 300, 0), 100, 700, 0);
            s.Add(Tex("bush", 100, 50, 0), 300, 700, 1);
        }
        else s.Add(Tex("sky", 1400, 800, 0), -60, 760, 0);
        Assert.DoesNotContain("[", s.Draw(2 * Still));
        Assert.NotNull(why);
    }

    [Fact]
    public void A_recorded_frame_replays_the_layer_marks_and_a_new_row_count_is_a_new_frame()
    {
        var log = new Log();
        var rec = new FrameRecorder(log);
        var tex = Tex("sky", 4, 4, 0);
        Vertex[] tri = [new(Vector2.Zero, Vector2.Zero, Color.white), new(new Vector2(10, 0), Vector2.UnitX, Color.white), new(new Vector2(0, 10), Vector2.UnitY, Color.white)];
        void Frame(int rows)
        {
            rec.BeginFrame(Color.black);
            rec.BeginStillLayer();
            rec.DrawTriangles(tex, tri);
            rec.EndStillLayer(rows);
            rec.EndFrame();
        }
        Frame(500);
        rec.Replay();
        Assert.Equal(["[", "sky", "] 500"], log.calls);
        Frame(500);
        Assert.False(rec.changed);
        Frame(480);
        Assert.True(rec.changed);
    }

    [Fact]
    public void The_kept_layer_is_reused_only_for_the_very_same_pixels()
    {
        var tex = Tex("sky", 4, 4, 0);
        Vertex[] tri = [new(Vector2.Zero, Vector2.Zero, Color.white), new(new Vector2(10, 0), Vector2.UnitX, Color.white), new(new Vector2(0, 10), Vector2.UnitY, Color.white)];
        StillLayer Layer(Action<Vertex[]>? change = null, int width = 1280, RectF? clip = null)
        {
            var v = (Vertex[])tri.Clone();
            change?.Invoke(v);
            var l = new StillLayer();
            l.Reset(Color.black, width, 720);
            l.Add(tex, v, opaque: false, clip);
            return l;
        }
        var before = Layer();
        Assert.True(Layer().SameAs(before));
        Assert.False(Layer(v => v[1].position.X += 0.001f).SameAs(before));
        Assert.False(Layer(v => v[2].uv.Y += 0.0001f).SameAs(before));
        Assert.False(Layer(width: 1920).SameAs(before));
        Assert.False(Layer(clip: new RectF(0, 0, 1280, 300)).SameAs(before));
        // New pixels in the same texture object.
        tex.Apply();
        Assert.False(Layer().SameAs(before));
    }
}
