using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Rendering;

/// <summary>
/// A big sprite is not filled where opaque sprites drawn after it cover every column it spans down
/// to the screen's bottom, and never where anything of it could still show.
/// </summary>
public class HiddenRowsTests
{
    private sealed class Log : IRenderBackend
    {
        public readonly List<(string name, RectF? clip, bool opaque)> draws = new();
        private RectF? clip;
        private bool opaque;
        public int Width => 1280;
        public int Height => 720;
        public Vector2 MeasureText(string text, float sizePx) => new(text.Length * sizePx / 2, sizePx);
        public void BeginFrame(Color clear) { draws.Clear(); clip = null; opaque = false; }
        public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices) => draws.Add((texture?.name ?? "", clip, opaque));
        public void SetOpaque(bool on) => opaque = on;
        public void DrawText(string text, Vector2 topLeft, float sizePx, Color color) { }
        public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness) { }
        public void SetClip(RectF? rect) => clip = rect;
        public void EndFrame() { }

        /// <summary>Lowest row the sprite's draws may fill (the screen's bottom when not clipped); null when not drawn.</summary>
        public float? BottomOf(string name)
        {
            float? bottom = null;
            foreach (var (n, c, _) in draws)
                if (n == name) bottom = MathF.Max(bottom ?? 0, c?.yMax ?? Height);
            return bottom;
        }
    }

    /// <summary>A texture with the rows from <paramref name="opaqueFrom"/> down fully opaque and the ones above half clear.</summary>
    private static Texture2D Tex(string name, int w, int h, int opaqueFrom)
    {
        var t = new Texture2D(w, h, name: name);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                t.Pixels[i] = t.Pixels[i + 1] = t.Pixels[i + 2] = 200;
                t.Pixels[i + 3] = (byte)(y >= opaqueFrom ? 255 : 128);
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

        public Log Draw()
        {
            scene.Frame(log);
            return log;
        }
    }

    [Fact]
    public void A_far_plane_stops_where_a_nearer_opaque_one_begins()
    {
        var s = new Scene();
        s.Add(Tex("sky", 1400, 720, 0), -60, 720, 0);
        // Opaque from texture row 300: screen row 800 - 600 + 300 = 500.
        s.Add(Tex("hills", 1400, 600, 300), -60, 800, 1);
        var log = s.Draw();
        float bottom = log.BottomOf("sky")!.Value;
        Assert.InRange(bottom, 501, 502);
        Assert.Equal(720, log.BottomOf("hills"));
    }

    [Theory]
    [InlineData("drawn before", 1.0f, 0f)]
    [InlineData("translucent tint", 0.99f, 0f)]
    [InlineData("a gap at the left", 1.0f, 100f)]
    public void Nothing_is_left_out_where_it_may_show(string how, float alpha, float gap)
    {
        var s = new Scene();
        s.Add(Tex("sky", 1400, 720, 0), -60, 720, how == "drawn before" ? 2 : 0);
        var front = s.Add(Tex("hills", 1400, 600, 300), -60 + gap, 800, 1);
        front.color = Color.white.WithAlpha(alpha);
        Assert.Equal(720, s.Draw().BottomOf("sky"));
    }

    [Fact]
    public void Tiles_stacked_in_any_order_hide_what_is_behind_them()
    {
        var s = new Scene();
        s.Add(Tex("sky", 1400, 720, 0), -60, 720, 0);
        // Three rows of opaque tiles, 200 × 100, the top row drawn last, the middle one first: they
        // join up to cover the screen from row 420 down.
        foreach (float y in new[] { 620f, 720f, 520f })
            for (float x = -100; x < 1300; x += 200) s.Add(Tex("tile", 200, 100, 0), x, y, 1);
        // A sprite between the plane and the tiles, wholly behind them, is not drawn at all.
        s.Add(Tex("rock", 300, 150, 0), 500, 700, 1).transform.position += new Vector3(0, 0, 1);
        var log = s.Draw();
        Assert.InRange(log.BottomOf("sky")!.Value, 420, 421);
        Assert.Null(log.BottomOf("rock"));
    }

    [Theory]
    [InlineData(TextureWrapMode.Clamp, false, 522)]
    [InlineData(TextureWrapMode.Repeat, false, 720)] // its bottom edge samples the clear top row
    [InlineData(TextureWrapMode.Repeat, true, 522)] // a strip of ground covers that edge
    public void Opaque_rows_count_from_a_texel_below_the_first_and_clear_of_a_wrapped_edge(TextureWrapMode wrap, bool ground, int skyBottom)
    {
        var s = new Scene();
        s.Add(Tex("sky", 1400, 720, 0), -60, 720, 0);
        // Opaque but for one texel of the top row: whole rows count, not the whole texture.
        var plane = Tex("plane", 1400, 200, 0);
        plane.Pixels[3] = 0;
        plane.wrapMode = wrap;
        s.Add(plane, -60, 720, 1);
        if (ground) s.Add(Tex("ground", 1400, 20, 0), -60, 720, 2);
        Assert.InRange(s.Draw().BottomOf("sky")!.Value, skyBottom - 1, skyBottom);
    }

    [Theory]
    [InlineData(1.0f, 501f)]
    [InlineData(0.99f, null)] // a translucent tint: all of it blended
    public void The_opaque_rows_of_a_partly_clear_picture_go_without_blending(float alpha, float? opaqueFrom)
    {
        var s = new Scene();
        // Rows 200..799 of the screen; texture row 300, the first opaque one, at screen row 500.
        s.Add(Tex("hills", 1400, 600, 300), -60, 800, 1).color = Color.white.WithAlpha(alpha);
        var draws = s.Draw().draws;
        var opaque = draws.Where(d => d.opaque).ToList();
        if (opaqueFrom is null)
        {
            Assert.Empty(opaque);
            return;
        }
        var solid = Assert.Single(opaque).clip!.Value;
        Assert.InRange(solid.y, opaqueFrom.Value, opaqueFrom.Value + 1);
        Assert.Equal(720, solid.yMax);
        // The rows above it are still drawn, blended, and meet it exactly.
        var blended = Assert.Single(draws, d => !d.opaque).clip!.Value;
        Assert.Equal(solid.y, blended.yMax);
        Assert.True(blended.y <= 200);
    }
}
