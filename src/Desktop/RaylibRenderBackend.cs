using System.Numerics;
using Brambleton.Platform;
using Raylib_cs;
using Color = Brambleton.Platform.Color;
using Image = Raylib_cs.Image;
using RlColor = Raylib_cs.Color;
using Texture2D = Brambleton.Platform.Texture2D;

namespace Brambleton.Desktop;

/// <summary>
/// Draws through raylib's batched immediate mode (rlgl) in window pixels, origin top left.
/// Needs the window open. Not thread-safe: call from the thread that opened the window.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    // Vertices per rlBegin/rlEnd run (as quads: 4/3 of this), well under the batch size; a multiple of 3.
    private const int ChunkVertices = 3 * 1024;

    private readonly RaylibFontSet fonts;
    private readonly Utf8Text utf8 = new();
    private string? capturePath;
    private bool clipped;
    private bool blending = true;
    private bool opaqueHint;

    public RaylibRenderBackend(byte[] ttf, int[] codepoints, Action<string> warn)
    {
        fonts = new RaylibFontSet(ttf, codepoints, warn);
    }

    private int lastWidth = 1, lastHeight = 1;

    /// <summary>
    /// Render (framebuffer) pixels, which differ from window units on HiDPI screens. A minimised
    /// window reports 0×0; the last real size stands in so the game's layout does not collapse.
    /// </summary>
    public int Width => Raylib.GetRenderWidth() is > 0 and var w ? lastWidth = w : lastWidth;
    public int Height => Raylib.GetRenderHeight() is > 0 and var h ? lastHeight = h : lastHeight;

    /// <summary>The last capture's failure, if any (null after a good one).</summary>
    public string? captureError { get; private set; }
    public bool captured { get; private set; }

    /// <summary>Saves the next finished frame as a PNG at <paramref name="path"/>, before it is shown.</summary>
    public void CaptureNextFrame(string path) => capturePath = path;

    public void BeginFrame(Color clear)
    {
        RaylibTextureHandle.FreeOrphans();
        Raylib.BeginDrawing();
        // BeginDrawing applies raylib's HiDPI scale; we already work in render pixels.
        Rlgl.LoadIdentity();
        // Our triangles come in either winding.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(ToRl(clear));
        opaqueHint = false;
        Blend(true);
    }

    public void SetOpaque(bool opaque) => opaqueHint = opaque;

    /// <summary>
    /// Blending on or off for what follows. Opaque pictures are drawn with it off: the same
    /// pixels, and a software renderer then neither reads nor mixes what lies under them.
    /// </summary>
    private void Blend(bool on)
    {
        if (on == blending) return;
        // The state applies at flush time, so everything queued so far goes out first.
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        blending = on;
    }

    public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        uint id = texture is null ? Rlgl.GetTextureIdDefault() : Upload(texture);
        Blend(!(opaqueHint || Opacity.DrawsOpaque(texture, vertices)));
        // Each triangle goes out as a quad with its last corner doubled. rlgl's batch is built
        // for quads: a switch to triangle mode resets the batch's texture, and quads let sprites
        // and text share one draw call.
        for (int start = 0; start < count; start += ChunkVertices)
        {
            int n = Math.Min(ChunkVertices, count - start);
            Rlgl.CheckRenderBatchLimit(n / 3 * 4);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = start; i < start + n; i += 3)
            {
                Emit(vertices[i]);
                Emit(vertices[i + 1]);
                Emit(vertices[i + 2]);
                Emit(vertices[i + 2]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Emit(in Vertex v)
    {
        var c = ToRl(v.color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
        Rlgl.Vertex2f(v.position.X, v.position.Y);
    }

    private unsafe uint Upload(Texture2D tex)
    {
        var handle = tex.BackendHandle as RaylibTextureHandle;
        if (handle is null || handle.texture.Id == 0)
        {
            fixed (byte* p = tex.UploadPixels)
            {
                var image = new Image
                {
                    Data = p,
                    Width = tex.width,
                    Height = tex.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                var gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
                handle = new RaylibTextureHandle(gpu, TextureWrapMode.Clamp);
            }
            Raylib.SetTextureWrap(handle.texture, TextureWrap.Clamp);
            tex.BackendHandle = handle;
            tex.BackendVersion = tex.Version;
            handle.Track(tex);
            // The card has them now; a texture that can draw them again lets the copy go.
            tex.FreePixels();
        }
        else if (tex.BackendVersion != tex.Version)
        {
            // Pending triangles still sample the old pixels.
            Rlgl.DrawRenderBatchActive();
            handle.UpdateTextureRegion(tex);
        }
        handle.Drawn();
        if (handle.wrap != tex.wrapMode)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureWrap(handle.texture, tex.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            handle.wrap = tex.wrapMode;
        }
        return handle.texture.Id;
    }

    public unsafe void DrawText(string text, Vector2 topLeft, float sizePx, Color color)
    {
        if (string.IsNullOrEmpty(text) || sizePx <= 0 || color.a <= 0) return;
        Blend(true);
        var font = fonts.For(sizePx);
        utf8.Encode(text);
        // Whole pixels keep glyph edges sharp.
        var at = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        fixed (byte* p = utf8.buffer) Raylib.DrawTextEx(font, (sbyte*)p, at, sizePx, 0f, ToRl(color));
    }

    public unsafe Vector2 MeasureText(string text, float sizePx)
    {
        if (string.IsNullOrEmpty(text) || sizePx <= 0) return new Vector2(0, Math.Max(0, sizePx));
        var font = fonts.For(sizePx);
        utf8.Encode(text);
        fixed (byte* p = utf8.buffer) return Raylib.MeasureTextEx(font, (sbyte*)p, sizePx, 0f);
    }

    public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness)
    {
        if (points.Length < 2) return;
        Blend(true);
        var c = ToRl(color);
        float t = Math.Max(1f, thickness);
        for (int i = 1; i < points.Length; i++) Raylib.DrawLineEx(points[i - 1], points[i], t, c);
        if (closed && points.Length > 2) Raylib.DrawLineEx(points[^1], points[0], t, c);
    }

    public void SetClip(RectF? rect)
    {
        // Scissor applies at flush time, so everything queued so far goes out first.
        Rlgl.DrawRenderBatchActive();
        if (rect is not { } r)
        {
            if (clipped) Rlgl.DisableScissorTest();
            clipped = false;
            return;
        }
        int x = (int)MathF.Floor(r.x), y = (int)MathF.Floor(r.y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), h = Math.Max(0, (int)MathF.Ceiling(r.yMax) - y);
        Rlgl.EnableScissorTest();
        // GL counts scissor rows from the bottom.
        Rlgl.Scissor(x, Height - (y + h), w, h);
        clipped = true;
    }

    public void EndFrame()
    {
        if (clipped) SetClip(null);
        Blend(true);
        if (capturePath is { } path)
        {
            capturePath = null;
            Rlgl.DrawRenderBatchActive();
            captureError = Screenshot.SaveBackBuffer(path, Width, Height);
            captured = true;
        }
        Raylib.EndDrawing();
    }

    private static RlColor ToRl(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        // Textures still in use go with the GL context when the window closes.
        fonts.Dispose();
        RaylibTextureHandle.FreeOrphans();
    }
}
