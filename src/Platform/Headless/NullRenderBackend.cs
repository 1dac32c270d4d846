using System.Numerics;

namespace Brambleton.Platform;

/// <summary>A backend that draws nothing but counts, so headless runs still exercise the draw path.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private readonly ApproximateTextMeasure measure = new();

    public NullRenderBackend(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }
    public int Height { get; set; }
    public int triangles { get; private set; }
    public int texts { get; private set; }
    public readonly List<string> textsDrawn = new();
    public bool recordTexts;

    public void BeginFrame(Color clear)
    {
        triangles = 0;
        texts = 0;
        textsDrawn.Clear();
    }

    /// <summary>
    /// Lets each texture's pixel copy go the first time it is drawn, as the window's backend does
    /// once it has uploaded it (for tests of whatever reads pixels later).
    /// </summary>
    public bool freePixelsOnUpload;

    /// <summary>Keeps, in <see cref="uploads"/>, what each upload would send: the whole texture or the rectangle changed since the last.</summary>
    public bool recordUploads;

    /// <summary>The uploads recorded: the texture and the rectangle sent (the whole texture on its first).</summary>
    public readonly List<(Texture2D texture, int x, int y, int width, int height)> uploads = new();

    public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices)
    {
        triangles += vertices.Length / 3;
        if (!(freePixelsOnUpload || recordUploads) || texture is null || texture.BackendVersion == texture.Version) return;
        if (recordUploads)
        {
            var sent = texture.ChangedSince(texture.BackendVersion);
            uploads.Add(sent is { } r ? (texture, r.x, r.y, r.width, r.height) : (texture, 0, 0, texture.width, texture.height));
        }
        _ = texture.PixelsForUpload;
        texture.BackendVersion = texture.Version;
        texture.ChangesSent();
        if (freePixelsOnUpload) texture.FreePixels();
    }

    public void DrawText(string text, Vector2 topLeft, float sizePx, Color color)
    {
        texts++;
        if (recordTexts) textsDrawn.Add(text);
    }

    public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness) { }
    public void SetClip(RectF? rect) { }
    public void EndFrame() { }
    public Vector2 MeasureText(string text, float sizePx) => measure.MeasureText(text, sizePx);
}
