/*
 * Stands in for a real renderer by storing what it is asked to draw, so tests can check shapes and
 * texts as data. BeginFrame empties both lists, the draw calls append to them, and they stay
 * readable until the next frame begins. Text is measured by ApproximateTextMeasure, so expected
 * widths can be worked out by hand.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.UI;

/// <summary>Keeps every triangle list and text of the last frame, in draw order.</summary>
internal sealed class RecordingBackend : IRenderBackend
{
    public sealed record Triangles(Texture2D? texture, Vertex[] vertices)
    {
        /// <summary>
        /// The bounds are computed from the vertices on every read, and throw if the list is empty.
        /// </summary>
        public float minX => vertices.Min(v => v.position.X);
        public float maxX => vertices.Max(v => v.position.X);
        public float minY => vertices.Min(v => v.position.Y);
        public float maxY => vertices.Max(v => v.position.Y);

        /// <summary>Covered area in pixels (triangles do not overlap).</summary>
        public float area
        {
            get
            {
                float sum = 0;
                // Three vertices make one triangle; one or two left over at the end are ignored.
                for (int i = 0; i + 2 < vertices.Length; i += 3)
                {
                    var a = vertices[i].position; var b = vertices[i + 1].position; var c = vertices[i + 2].position;
                    // Half the cross product of two edges: (0,0), (4,0), (0,3) gives |4·3 − 0·0| /
                    // 2 = 6. The absolute value makes the winding order irrelevant.
                    sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
                }
                return sum;
            }
        }
    }

    public sealed record DrawnText(string text, Vector2 topLeft, float size, Color color);

    private readonly ApproximateTextMeasure measure = new();

    public RecordingBackend(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }
    public int Height { get; set; }
    public readonly List<Triangles> triangles = new();
    public readonly List<DrawnText> texts = new();

    public void BeginFrame(Color clear)
    {
        triangles.Clear();
        texts.Clear();
    }

    /// <summary>
    /// The span is only valid during the call, so its vertices are copied.
    /// </summary>
    public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices) => triangles.Add(new Triangles(texture, vertices.ToArray()));
    public void DrawText(string text, Vector2 topLeft, float sizePx, Color color) => texts.Add(new DrawnText(text, topLeft, sizePx, color));
    public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness) { }
    /// <summary>
    /// Clipping is not applied, so shapes outside a clip rectangle are still recorded whole.
    /// </summary>
    public void SetClip(RectF? rect) { }
    public void EndFrame() { }
    public Vector2 MeasureText(string text, float sizePx) => measure.MeasureText(text, sizePx);
}
