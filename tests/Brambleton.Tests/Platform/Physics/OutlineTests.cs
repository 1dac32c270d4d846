/*
 * Checks the collider outlines drawn by the debug view by rendering into a fake backend that keeps
 * only line calls. The scene has a camera, a solid box and a trigger circle. The recorded points
 * are compared in pixels, with the origin at the top left and y growing downwards.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

public class OutlineTests
{
    private sealed class LineRecorder : IRenderBackend
    {
        public readonly List<(Vector2[] points, bool closed, Color color)> lines = new();
        public int Width => 1280;
        public int Height => 720;
        public Vector2 MeasureText(string text, float sizePx) => new(text.Length * sizePx / 2, sizePx);
        /// <summary>
        /// Clearing here means that lines holds the calls of the latest Render only, which the last
        /// assertion depends on.
        /// </summary>
        public void BeginFrame(Color clear) => lines.Clear();
        public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices) { }
        public void DrawText(string text, Vector2 topLeft, float sizePx, Color color) { }
        /// <summary>
        /// A span cannot be stored in a list, so the points are copied.
        /// </summary>
        public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness) => lines.Add((points.ToArray(), closed, color));
        public void SetClip(RectF? rect) { }
        public void EndFrame() { }
    }

    [Fact]
    public void The_debug_view_outlines_solids_green_and_triggers_yellow_in_top_left_pixels()
    {
        var rig = new PhysicsRig();
        using (rig.engine.Construct())
        {
            var cam = rig.engine.CreateEntity("cam");
            cam.tag = "MainCamera";
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().orthographicSize = 5; // 72 pixels per unit on 720 rows
            var box = rig.engine.CreateEntity("box");
            box.transform.position = new Vector3(0, 2, 0);
            box.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
            var zone = rig.engine.CreateEntity("zone");
            zone.transform.position = new Vector3(3, 0, 0);
            var circle = zone.AddComponent<CircleCollider2D>();
            circle.radius = 1;
            circle.isTrigger = true;
        }
        var backend = new LineRecorder();
        rig.engine.Rendering.showColliders = true;
        rig.engine.Rendering.Render(backend);

        var green = Assert.Single(backend.lines, l => l.color.Equals(Color.green));
        Assert.True(green.closed);
        // A box comes out as its four corners. Its half width of 1 unit is 72 pixels, so it spans
        // columns 568 to 712.
        Assert.Equal(4, green.points.Length);
        // World y 1..3 is 72..216 pixels above the middle row, so rows 144..288 from the top.
        Assert.Equal(640 - 72, green.points.Min(p => p.X), 1);
        Assert.Equal(640 + 72, green.points.Max(p => p.X), 1);
        Assert.Equal(144, green.points.Min(p => p.Y), 1);
        Assert.Equal(288, green.points.Max(p => p.Y), 1);

        var yellow = Assert.Single(backend.lines, l => l.color.Equals(Color.yellow));
        var centre = new Vector2(yellow.points.Average(p => p.X), yellow.points.Average(p => p.Y));
        // The zone is 3 units right of the camera, 3 × 72 = 216 pixels, and on its middle row,
        // 360.
        Assert.Equal(new Vector2(640 + 216, 360), centre, new Vector2Comparer(0.5f));
        // The number of points is left open; each has to lie one radius, 72 pixels, from the
        // centre.
        Assert.All(yellow.points, p => Assert.Equal(72f, Vector2.Distance(p, centre), 1));

        // With the switch off, the same scene must draw no lines at all.
        rig.engine.Rendering.showColliders = false;
        rig.engine.Rendering.Render(backend);
        Assert.Empty(backend.lines);
        rig.AssertNoErrors();
    }
}
