using System.Numerics;

namespace Brambleton.Platform;

/// <summary>A corner of a drawn triangle: pixels with the origin at the TOP left (y down), uv in 0..1.</summary>
public struct Vertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color color;

    public Vertex(Vector2 position, Vector2 uv, Color color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}

/// <summary>
/// What a drawing backend must do. Everything the game shows is triangles, text and lines.
/// Coordinates here are window pixels with the origin at the top left.
/// </summary>
public interface IRenderBackend : ITextMeasure
{
    int Width { get; }
    int Height { get; }
    void BeginFrame(Color clear);
    /// <summary>A triangle list (3 vertices each); a null texture draws plain colour. Texture wrap follows <see cref="Texture2D.wrapMode"/>.</summary>
    void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices);
    /// <summary>Text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(string text, Vector2 topLeft, float sizePx, Color color);
    void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness);
    /// <summary>Limit drawing to a rectangle (null: the whole window).</summary>
    void SetClip(RectF? rect);
    void EndFrame();

    /// <summary>
    /// Says that the triangles drawn until it is turned off paint only fully opaque pixels where
    /// they are drawn (under the clip), so a backend may draw them without blending.
    /// </summary>
    void SetOpaque(bool opaque) { }

    /// <summary>
    /// What is drawn from here to <see cref="EndStillLayer"/> is the frame's bottom layer (the
    /// background planes): every pixel of the window's top <c>rows</c> rows gets an opaque colour
    /// from it. A backend may keep the layer's picture and, when the next frame's layer is drawn
    /// exactly alike, show the kept picture instead of drawing it again.
    /// </summary>
    void BeginStillLayer() { }

    /// <summary>Ends the layer begun by <see cref="BeginStillLayer"/>; only its top <paramref name="rows"/> rows can show.</summary>
    void EndStillLayer(int rows) { }
}

public interface ITextMeasure
{
    /// <summary>Size in pixels of one line of text.</summary>
    Vector2 MeasureText(string text, float sizePx);
}

/// <summary>A rough measure for hosts with no font (headless).</summary>
public sealed class ApproximateTextMeasure : ITextMeasure
{
    public Vector2 MeasureText(string text, float sizePx) => new(text.Length * sizePx * 0.55f, sizePx);
}

public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
