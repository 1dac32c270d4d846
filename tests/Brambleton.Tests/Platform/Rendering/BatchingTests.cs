/*
 * Checks the draw calls that the render system sends for a small scene of two textures and a world
 * text. The test creates sprites out of drawing order, runs one engine frame, renders into a Log
 * backend and compares the log as a single string. Log writes one entry per triangle list, so a
 * batch shows as several numbers after one texture name.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Rendering;

/// <summary>Sprites of one texture that follow each other in the draw order go out as one list, in that order.</summary>
public class BatchingTests
{
    private sealed class Log : IRenderBackend
    {
        public readonly List<string> calls = new();
        public int Width => 1280;
        public int Height => 720;
        public Vector2 MeasureText(string text, float sizePx) => new(text.Length * sizePx / 2, sizePx);
        public void BeginFrame(Color clear) => calls.Clear();

        // Each quad's left edge, in pixels, names it.
        public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices)
        {
            var lefts = new List<string>();
            // A quad takes six vertices, and its first one lies on the left edge, so a step of six
            // gives one number per quad.
            for (int i = 0; i < vertices.Length; i += 6) lefts.Add($"{vertices[i].position.X:F0}");
            calls.Add($"{texture?.name}:{string.Join(",", lefts)}");
        }

        public void DrawText(string text, Vector2 topLeft, float sizePx, Color color) => calls.Add("text");
        public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness) { }
        public void SetClip(RectF? rect) { }
        public void EndFrame() { }
    }

    [Fact]
    public void Runs_of_one_texture_are_batched_without_changing_the_order()
    {
        var e = new Engine(new SceneCatalog(), new EngineOptions { seed = 1, paths = new AppPaths("/tmp/x", "/tmp/x", "/tmp/x"), screenWidth = 1280, screenHeight = 720 });
        var a = new Texture2D(10, 10, name: "a");
        var b = new Texture2D(10, 10, name: "b");
        // Alpha 128 leaves no row wholly clear or wholly opaque, so the special handling of such
        // rows stays out of this test.
        Array.Fill(a.Pixels, (byte)128);
        Array.Fill(b.Pixels, (byte)128);
        using (e.Construct())
        {
            var cam = e.CreateEntity("cam");
            cam.tag = "MainCamera";
            cam.transform.position = new Vector3(0, 0, -10);
            // Half the 720-pixel height, so one world unit is one pixel. With the pivot at zero, x
            // - 640 then puts the sprite's left edge at pixel x.
            cam.AddComponent<Camera>().orthographicSize = 360;
            // In drawing order (order, then depth, then creation): a a b a, a world text, a; one off screen.
            void Put(Texture2D t, float x, int order, float z = 0)
            {
                var s = e.CreateEntity(t.name);
                s.transform.position = new Vector3(x - 640, 0, z);
                var sr = s.AddComponent<SpriteRenderer>();
                sr.sprite = new Sprite(t, pivot: Vector2.Zero, pixelsPerUnit: 1);
                sr.sortingOrder = order;
            }
            Put(a, 30, 1);
            // Created second but first in the list, because its sorting order is lower.
            Put(a, 10, 0, z: 1);
            Put(b, 40, 1);
            Put(a, 50, 1);
            Put(a, 2000, 1); // wholly off the screen: not sent
            var label = e.CreateEntity("label");
            var tr = label.AddComponent<TextRenderer>();
            (tr.text, tr.characterSize, tr.outlineColor, tr.sortingOrder) = ("hi", 20, Color.clear, 2);
            Put(a, 70, 3);
        }
        e.Frame();
        var log = new Log();
        e.Rendering.Render(log);
        // The quad at 50 can't join 10 and 30, since b lies between them, and 70 can't join 50
        // because of the text. Merging across either would change what covers what.
        Assert.Equal("a:10,30 b:40 a:50 text a:70", string.Join(" ", log.calls));
    }
}
