using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// Draws the world through the main camera (sprites and world text sorted by order, then depth,
/// farther first), then the UI, then the optional collider outlines. Reuses its buffers, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class RenderSystem
{
    private readonly Engine engine;
    private readonly List<Component> drawables = new();
    internal readonly List<Camera> cameras = new();
    private readonly List<Component> sorted = new();
    private readonly Vertex[] quad = new Vertex[6];
    private readonly Comparison<Component> compare;

    /// <summary>Outline every collider (F3 in the window).</summary>
    public bool showColliders;

    /// <summary>Sprites and texts drawn in the last frame (for tests and the benchmark).</summary>
    public int lastDrawCount { get; private set; }

    internal RenderSystem(Engine engine)
    {
        this.engine = engine;
        compare = Compare;
    }

    internal void Register(Component c) => drawables.Add(c);
    internal void Unregister(Component c) => drawables.Remove(c);

    /// <summary>
    /// Draws at the engine's screen size, which the host keeps current before each frame (the
    /// window as it is resized), so the game's layout and the picture agree.
    /// </summary>
    public void Render(IRenderBackend backend)
    {
        var cam = engine.MainCamera;
        backend.BeginFrame(cam?.backgroundColor ?? Color.black);
        lastDrawCount = 0;
        if (cam is not null)
        {
            sorted.Clear();
            foreach (var d in drawables)
                if (!d.destroyed && d.entity.activeInHierarchy) sorted.Add(d);
            sorted.Sort(compare);
            foreach (var d in sorted)
            {
                if (d is SpriteRenderer sr) DrawSprite(backend, cam, sr);
                else if (d is TextRenderer tr) DrawWorldText(backend, cam, tr);
            }
            if (showColliders) engine.Physics2D.DrawOutlines(backend, cam);
        }
        engine.EventSystem.Draw(backend);
        backend.EndFrame();
    }

    private static int OrderOf(Component c) => c is SpriteRenderer s ? s.sortingOrder : ((TextRenderer)c).sortingOrder;

    private static int Compare(Component a, Component b)
    {
        int o = OrderOf(a).CompareTo(OrderOf(b));
        if (o != 0) return o;
        // Farther (larger z) first.
        int z = b.transform.position.Z.CompareTo(a.transform.position.Z);
        if (z != 0) return z;
        return a.entity.order.CompareTo(b.entity.order);
    }

    private Vector2 ToPixels(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, engine.Screen.height - s.Y);
    }

    private void DrawSprite(IRenderBackend backend, Camera cam, SpriteRenderer sr)
    {
        var sprite = sr.sprite;
        if (sprite is null || sr.color.a <= 0) return;
        var mat = sr.sharedMaterial;
        var tex = mat?.mainTexture ?? sprite.texture;
        var size = sprite.size;
        float left = -sprite.pivot.X * size.X, bottom = -sprite.pivot.Y * size.Y;
        float right = left + size.X, top = bottom + size.Y;
        if (sr.flipX) (left, right) = (-right, -left);
        if (sr.flipY) (bottom, top) = (-top, -bottom);
        var m = sr.transform.localToWorldMatrix;
        var p0 = ToPixels(cam, Vector3.Transform(new Vector3(left, bottom, 0), m));
        var p1 = ToPixels(cam, Vector3.Transform(new Vector3(right, bottom, 0), m));
        var p2 = ToPixels(cam, Vector3.Transform(new Vector3(right, top, 0), m));
        var p3 = ToPixels(cam, Vector3.Transform(new Vector3(left, top, 0), m));

        // Texel rect of the sprite in the texture (origin top left) -> uv.
        float u0, u1, v0, v1;
        if (ReferenceEquals(tex, sprite.texture))
        {
            u0 = (float)sprite.rect.x / tex.width;
            u1 = (float)(sprite.rect.x + sprite.rect.width) / tex.width;
            v0 = (float)sprite.rect.y / tex.height;
            v1 = (float)(sprite.rect.y + sprite.rect.height) / tex.height;
        }
        else { u0 = 0; u1 = 1; v0 = 0; v1 = 1; }
        if (mat is not null)
        {
            var sc = mat.mainTextureScale;
            var off = mat.mainTextureOffset;
            u0 = u0 * sc.X + off.X; u1 = u1 * sc.X + off.X;
            // Offsets go up the texture; our v runs down.
            v0 = v0 * sc.Y - off.Y; v1 = v1 * sc.Y - off.Y;
        }
        if (sr.flipX) (u0, u1) = (u1, u0);
        if (sr.flipY) (v0, v1) = (v1, v0);
        var col = mat is null ? sr.color : sr.color * mat.color;
        int skip = ClearTop(tex, sprite, mat, sr.flipY);
        // Axis-aligned on screen, top edge up (p3 is the top left, p0 the bottom left).
        if (skip > 0 && p0.X == p3.X && p1.X == p2.X && p0.Y == p1.Y && p2.Y == p3.Y && p3.Y < p0.Y)
        {
            // Leave out the fully transparent rows at the top (the upper part of a hill plane):
            // a software renderer pays for every covered pixel. The same quad is drawn with a
            // clip, so every pixel left is exactly as before; the pixels clipped away sampled
            // transparent texels only (the row next to the first visible one is kept).
            float h = tex.height, w = engine.Screen.width, screenBottom = engine.Screen.height;
            float cut = MathF.Floor(p3.Y + (p0.Y - p3.Y) * skip / h);
            // With wrapping, row 0's top edge samples the bottom row: that strip is kept too.
            float stripEnd = MathF.Min(cut, MathF.Ceiling(p3.Y + (p0.Y - p3.Y) / h));
            if (tex.wrapMode == TextureWrapMode.Repeat && stripEnd > 0)
            {
                backend.SetClip(new RectF(0, MathF.Floor(p3.Y), w, stripEnd - MathF.Floor(p3.Y)));
                Emit(backend, tex, p0, p1, p2, p3, u0, u1, v0, v1, col);
            }
            backend.SetClip(new RectF(0, cut, w, Math.Max(0, screenBottom - cut)));
            Emit(backend, tex, p0, p1, p2, p3, u0, u1, v0, v1, col);
            backend.SetClip(null);
        }
        else Emit(backend, tex, p0, p1, p2, p3, u0, u1, v0, v1, col);
        lastDrawCount++;
    }

    /// <summary>
    /// How many rows at the top of the sprite's quad may be left out: only where the quad shows
    /// the whole texture top to bottom, unflipped, so texture row and quad row are one.
    /// </summary>
    private static int ClearTop(Texture2D tex, Sprite sprite, Material? mat, bool flipY)
    {
        if (flipY || !ReferenceEquals(tex, sprite.texture) || sprite.rect.y != 0 || sprite.rect.height != tex.height) return 0;
        if (mat is not null && (mat.mainTextureScale.Y != 1 || mat.mainTextureOffset.Y != 0)) return 0;
        int skip = tex.ClearRowsAtTop - 1;
        // Worth a second quad only when it saves more than a sliver.
        return skip >= 8 ? skip : 0;
    }

    /// <summary>One quad: bottom-left, bottom-right, top-right, top-left; v0 is the top row's v.</summary>
    private void Emit(IRenderBackend backend, Texture2D tex, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u0, float u1, float v0, float v1, Color col)
    {
        quad[0] = new Vertex(p0, new Vector2(u0, v1), col);
        quad[1] = new Vertex(p1, new Vector2(u1, v1), col);
        quad[2] = new Vertex(p2, new Vector2(u1, v0), col);
        quad[3] = quad[0];
        quad[4] = quad[2];
        quad[5] = new Vertex(p3, new Vector2(u0, v0), col);
        backend.DrawTriangles(tex, quad);
    }

    private void DrawWorldText(IRenderBackend backend, Camera cam, TextRenderer tr)
    {
        if (string.IsNullOrEmpty(tr.text)) return;
        float pxPerUnit = engine.Screen.height / (2f * cam.orthographicSize);
        float sizePx = tr.characterSize * pxPerUnit * MathF.Abs(tr.transform.lossyScale.Y);
        if (sizePx < 4) return;
        var at = ToPixels(cam, tr.transform.position);
        var dim = backend.MeasureText(tr.text, sizePx);
        int col = (int)tr.anchor % 3, row = (int)tr.anchor / 3;
        var topLeft = new Vector2(at.X - dim.X * col * 0.5f, at.Y - dim.Y * row * 0.5f);
        if (tr.outlineColor.a > 0)
        {
            float o = MathF.Max(1, sizePx / 14f);
            backend.DrawText(tr.text, topLeft + new Vector2(o, o), sizePx, tr.outlineColor);
        }
        backend.DrawText(tr.text, topLeft, sizePx, tr.color);
        lastDrawCount++;
    }
}
