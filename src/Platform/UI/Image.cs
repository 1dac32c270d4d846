using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// A picture in its rect: a <see cref="sprite"/> tinted by <see cref="Graphic.color"/>, or a plain
/// colour box (with <see cref="cornerRadius"/> for rounded buttons) when there is no sprite.
/// <see cref="Type.Filled"/> shows only <see cref="fillAmount"/> of it (health bars, the power bar,
/// the turn clock); <see cref="Type.Sliced"/> keeps the sprite's <see cref="border"/> unstretched.
/// </summary>
public sealed class Image : Graphic
{
    public enum Type { Simple, Sliced, Filled }

    public enum FillMethod { Horizontal, Vertical, Radial360 }

    /// <summary>Where a fill starts: Horizontal 0 left, 1 right; Vertical 0 bottom, 1 top; Radial360 0 bottom, 1 right, 2 top, 3 left.</summary>
    public static class Origin
    {
        public const int Left = 0, Right = 1;
        public const int Bottom = 0, Top = 1;
        public const int Radial360Bottom = 0, Radial360Right = 1, Radial360Top = 2, Radial360Left = 3;
    }

    private float _fillAmount = 1f;
    private Vector2[] radialStore = new Vector2[64];

    public Sprite? sprite;
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    /// <summary>Radial fills run clockwise from their origin.</summary>
    public bool fillClockwise = true;
    /// <summary>Keeps the sprite's proportions inside the rect (simple and filled images).</summary>
    public bool preserveAspect;
    /// <summary>Rounded corners, in reference pixels.</summary>
    public float cornerRadius;
    /// <summary>Sliced borders in sprite texels: left, bottom, right, top.</summary>
    public Vector4 border;
    /// <summary>Reference pixels per border texel.</summary>
    public float borderScale = 1f;
    public bool fillCenter = true;

    /// <summary>0 to 1; values outside are clamped, so a power of 1 or more shows a full bar.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rect to the sprite's texels (one texel per reference pixel).</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        var rt = rectTransform;
        var span = rt.anchorMax - rt.anchorMin;
        if (span != Vector2.Zero) return; // stretched elements take their size from the parent
        rt.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height);
    }

    internal override void Draw(UIDrawContext ctx, in UIFrame frame)
    {
        var col = DrawColor(ctx.stamp);
        if (col.a <= 0) return;
        var r = frame.screenRect;
        if (r.width <= 0 || r.height <= 0) return;
        var tex = sprite?.texture;
        ctx.Begin();
        if (type == Type.Sliced && sprite is not null && border != Vector4.Zero)
            Sliced(ctx, r, MathF.Abs(frame.scale.X), MathF.Abs(frame.scale.Y), col);
        else
        {
            if (preserveAspect && sprite is not null) r = Fit(r, sprite, frame.pivot);
            float radius = cornerRadius * MathF.Min(MathF.Abs(frame.scale.X), MathF.Abs(frame.scale.Y));
            var uv = SpriteUv();
            if (type != Type.Filled || _fillAmount >= 1f)
            {
                ctx.PolyRect(r, radius);
                ctx.EmitPoly(r, uv, col);
            }
            else if (_fillAmount > 0f) Filled(ctx, r, radius, uv, col);
        }
        ctx.Flush(tex);
    }

    private RectF SpriteUv()
    {
        if (sprite is null) return new RectF(0, 0, 1, 1);
        var t = sprite.texture;
        var sr = sprite.rect;
        return new RectF((float)sr.x / t.width, (float)sr.y / t.height, (float)sr.width / t.width, (float)sr.height / t.height);
    }

    private static RectF Fit(RectF r, Sprite s, Vector2 pivot)
    {
        float aspect = (float)s.rect.width / Math.Max(1, s.rect.height);
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new RectF(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new RectF(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
    }

    private void Filled(UIDrawContext ctx, RectF r, float radius, RectF uv, Color col)
    {
        float f = _fillAmount;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                ctx.PolyRect(r, radius);
                if (fillOrigin == Origin.Right) ctx.Clip(new Vector2(r.xMax - f * r.width, 0), Vector2.UnitX);
                else ctx.Clip(new Vector2(r.x + f * r.width, 0), -Vector2.UnitX);
                ctx.EmitPoly(r, uv, col);
                break;
            case FillMethod.Vertical:
                ctx.PolyRect(r, radius);
                if (fillOrigin == Origin.Top) ctx.Clip(new Vector2(0, r.yMax - f * r.height), Vector2.UnitY);
                else ctx.Clip(new Vector2(0, r.y + f * r.height), -Vector2.UnitY);
                ctx.EmitPoly(r, uv, col);
                break;
            default:
                Radial(ctx, r, radius, uv, col, f);
                break;
        }
    }

    /// <summary>The filled sector, cut into wedges of at most 90° so each piece stays convex.</summary>
    private void Radial(UIDrawContext ctx, RectF r, float radius, RectF uv, Color col, float f)
    {
        float start = (fillOrigin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
        float sweep = 360f * f;
        // Screen y is up here, so angles grow counter-clockwise.
        float from = fillClockwise ? start - sweep : start;
        ctx.PolyRect(r, radius);
        int saved = ctx.SavePoly(ref radialStore);
        var centre = r.center;
        int pieces = (int)MathF.Ceiling(sweep / 90f);
        for (int i = 0; i < pieces; i++)
        {
            float a0 = from + sweep * i / pieces, a1 = from + sweep * (i + 1) / pieces;
            var d0 = Dir(a0);
            var d1 = Dir(a1);
            ctx.RestorePoly(radialStore, saved);
            ctx.Clip(centre, new Vector2(-d0.Y, d0.X));
            ctx.Clip(centre, new Vector2(d1.Y, -d1.X));
            ctx.EmitPoly(r, uv, col);
        }
    }

    private static Vector2 Dir(float deg)
    {
        float a = deg * MathUtil.Deg2Rad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private void Sliced(UIDrawContext ctx, RectF r, float sx, float sy, Color col)
    {
        var s = sprite!;
        var t = s.texture;
        // Border sizes on screen, shrunk together when the rect is smaller than the borders.
        float l = border.X * borderScale * sx, b = border.Y * borderScale * sy, rr = border.Z * borderScale * sx, tp = border.W * borderScale * sy;
        if (l + rr > r.width && l + rr > 0) { float k = r.width / (l + rr); l *= k; rr *= k; }
        if (b + tp > r.height && b + tp > 0) { float k = r.height / (b + tp); b *= k; tp *= k; }
        Span<float> xs = stackalloc float[] { r.x, r.x + l, r.xMax - rr, r.xMax };
        Span<float> ys = stackalloc float[] { r.y, r.y + b, r.yMax - tp, r.yMax };
        float u0 = (float)s.rect.x / t.width, u3 = (float)(s.rect.x + s.rect.width) / t.width;
        float v0 = (float)s.rect.y / t.height, v3 = (float)(s.rect.y + s.rect.height) / t.height;
        Span<float> us = stackalloc float[] { u0, u0 + border.X / t.width, u3 - border.Z / t.width, u3 };
        // v runs down the texture: the top border is at the small end.
        Span<float> vs = stackalloc float[] { v3, v3 - border.Y / t.height, v0 + border.W / t.height, v0 };
        for (int yi = 0; yi < 3; yi++)
            for (int xi = 0; xi < 3; xi++)
            {
                if (xi == 1 && yi == 1 && !fillCenter) continue;
                ctx.Quad(new Vector2(xs[xi], ys[yi]), new Vector2(xs[xi + 1], ys[yi + 1]),
                    new Vector2(us[xi], vs[yi + 1]), new Vector2(us[xi + 1], vs[yi]), col);
            }
    }
}
