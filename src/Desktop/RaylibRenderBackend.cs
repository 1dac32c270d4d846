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

    // The background planes as drawn last frame and this one, and their picture kept on the card.
    private StillLayer layerNow = new(), layerBefore = new();
    private bool recordingLayer, layerKept;
    private RenderTexture2D layerTarget;
    private Color frameClear;

    public void BeginFrame(Color clear)
    {
        RaylibTextureHandle.FreeOrphans();
        frameClear = clear;
        recordingLayer = false;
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
        if (recordingLayer)
        {
            layerNow.Add(texture, vertices, opaqueHint, layerClip);
            return;
        }
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        uint id = texture is null ? Rlgl.GetTextureIdDefault() : Upload(texture);
        Submit(id, opaqueHint || Opacity.DrawsOpaque(texture, vertices), vertices[..count]);
    }

    /// <summary>
    /// The background planes are held back until their end: when they are the same as last
    /// frame's twice running, their picture is drawn once into a texture of the window's size and
    /// from then on copied (opaque, one texel per pixel, nearest: the same pixels) until they
    /// change; planes that change are drawn straight away as any other sprites, so a moving
    /// camera costs no more than before.
    /// </summary>
    public void BeginStillLayer()
    {
        if (recordingLayer) return;
        (layerNow, layerBefore) = (layerBefore, layerNow);
        layerNow.Reset(frameClear, Width, Height);
        layerClip = null;
        recordingLayer = true;
    }

    public void EndStillLayer(int rows)
    {
        if (!recordingLayer) return;
        recordingLayer = false;
        bool same = layerNow.SameAs(layerBefore);
        if (!same || !EnsureLayerTarget())
        {
            layerKept = false;
            ReplayLayer();
            return;
        }
        if (!layerKept)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginTextureMode(layerTarget);
            // Rows in the texture's memory in the window's order, so each triangle is filled
            // exactly as it is in the window.
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, Width, 0, Height, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            intoLayer = true;
            Raylib.ClearBackground(ToRl(frameClear));
            ReplayLayer();
            Rlgl.DrawRenderBatchActive();
            intoLayer = false;
            Raylib.EndTextureMode();
            Rlgl.LoadIdentity();
            layerKept = true;
        }
        rows = Math.Clamp(rows, 0, Height);
        if (rows == 0) return;
        // One texel per pixel, so each pixel centre samples a texel centre.
        float w = Width, h = Height, vTop = 0f, vBottom = rows / h;
        var white = Color.white;
        Span<Vertex> quad =
        [
            new(new System.Numerics.Vector2(0, rows), new(0, vBottom), white),
            new(new System.Numerics.Vector2(w, rows), new(1, vBottom), white),
            new(new System.Numerics.Vector2(w, 0), new(1, vTop), white),
            new(new System.Numerics.Vector2(0, rows), new(0, vBottom), white),
            new(new System.Numerics.Vector2(w, 0), new(1, vTop), white),
            new(new System.Numerics.Vector2(0, 0), new(0, vTop), white),
        ];
        Submit(layerTarget.Texture.Id, true, quad);
    }

    private RectF? layerClip;
    private bool intoLayer;

    /// <summary>Draws the recorded layer where drawing goes now (the window, or the kept texture).</summary>
    private void ReplayLayer()
    {
        foreach (var c in layerNow.calls)
        {
            SetClip(c.clip);
            opaqueHint = c.opaque;
            DrawTriangles(c.texture, layerNow.VerticesOf(in c));
        }
        SetClip(null);
        opaqueHint = false;
    }

    /// <summary>A texture of the window's size for the layer; false when the card would not make one.</summary>
    private bool EnsureLayerTarget()
    {
        if (layerTarget.Id != 0 && layerTarget.Texture.Width == Width && layerTarget.Texture.Height == Height) return true;
        FreeLayerTarget();
        // Colour only: nothing here tests depth, and on a software renderer a depth buffer is as
        // much memory again.
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return false;
        uint tex;
        unsafe { tex = Rlgl.LoadTexture(null, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1); }
        layerTarget = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Raylib_cs.Texture2D { Id = tex, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (tex != 0) Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (tex == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            FreeLayerTarget();
            return false;
        }
        Raylib.SetTextureFilter(layerTarget.Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(layerTarget.Texture, TextureWrap.Clamp);
        return true;
    }

    private void FreeLayerTarget()
    {
        if (layerTarget.Texture.Id != 0) Rlgl.UnloadTexture(layerTarget.Texture.Id);
        if (layerTarget.Id != 0) Rlgl.UnloadFramebuffer(layerTarget.Id);
        layerTarget = default;
        layerKept = false;
    }

    private void Submit(uint id, bool opaque, ReadOnlySpan<Vertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        Blend(!opaque);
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
        if (recordingLayer) EndStillLayer(Height);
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
        if (recordingLayer) EndStillLayer(Height);
        if (points.Length < 2) return;
        Blend(true);
        var c = ToRl(color);
        float t = Math.Max(1f, thickness);
        for (int i = 1; i < points.Length; i++) Raylib.DrawLineEx(points[i - 1], points[i], t, c);
        if (closed && points.Length > 2) Raylib.DrawLineEx(points[^1], points[0], t, c);
    }

    public void SetClip(RectF? rect)
    {
        if (recordingLayer)
        {
            layerClip = rect;
            return;
        }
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
        Rlgl.Scissor(x, intoLayer ? y : Height - (y + h), w, h);
        clipped = true;
    }

    public void EndFrame()
    {
        if (recordingLayer) EndStillLayer(Height);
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
        FreeLayerTarget();
        RaylibTextureHandle.FreeOrphans();
    }
}
