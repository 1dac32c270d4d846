using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// The box of a UI element inside its parent's box, in reference pixels with y up.
/// <see cref="anchorMin"/> and <see cref="anchorMax"/> are fractions of the parent's box; the
/// element's size is the span between the anchors plus <see cref="sizeDelta"/>, and its
/// <see cref="pivot"/> sits at <see cref="anchoredPosition"/> from the anchor point. The entity's
/// local scale scales it about the pivot (rotation is not applied to UI). The root of a tree is
/// its canvas, which covers the screen. Computed on every read, so it follows window resizes.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Local rect with the pivot at the origin, in reference pixels (y up).</summary>
    public RectF rect
    {
        get
        {
            var f = TryResolve(out var frame) ? frame : Unattached();
            var min = f.localMin;
            return new RectF(min.X, min.Y, f.size.X, f.size.Y);
        }
    }

    /// <summary>The rect on screen in pixels with the origin at the bottom left (like the pointer); empty when not under a canvas.</summary>
    public RectF GetScreenRect() => TryResolve(out var f) ? f.screenRect : default;

    /// <summary>
    /// The pivot in screen pixels (origin bottom left). Setting it moves the element there by
    /// changing <see cref="anchoredPosition"/> (an icon flying to a counter); ignored when the
    /// element is under no canvas.
    /// </summary>
    public Vector2 screenPosition
    {
        get => TryResolve(out var f) ? f.pivotScreen : Vector2.Zero;
        set
        {
            var parent = ParentRect();
            if (parent is null || !parent.TryResolve(out var pf)) return;
            var here = ChildFrame(pf).pivotScreen;
            var s = pf.scale;
            if (s.X == 0 || s.Y == 0) return;
            anchoredPosition += (value - here) / s;
        }
    }

    /// <summary>True when the screen point (pixels, origin bottom left) lies inside the rect.</summary>
    public bool Contains(Vector2 screenPoint) => TryResolve(out var f) && f.screenRect.Contains(screenPoint);

    /// <summary>Anchors the element to all four sides of its parent with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left - pivot.X * (left + right), bottom - pivot.Y * (bottom + top));
    }

    /// <summary>Anchors at one point of the parent (both anchors equal), e.g. (0, 1) for the top-left corner.</summary>
    public void SetAnchor(Vector2 anchor, Vector2? newPivot = null)
    {
        anchorMin = anchorMax = anchor;
        if (newPivot is { } p) pivot = p;
    }

    private UIFrame Unattached() => new(Vector2.Zero, Vector2.One, sizeDelta, pivot);

    /// <summary>Walks up to the canvas and back down; false when the element is under no canvas (or no camera for a world canvas).</summary>
    internal bool TryResolve(out UIFrame frame)
    {
        if (entity.GetComponent<Canvas>() is { } canvas && !HasRectAncestor())
            return TryRootFrame(canvas, out frame);
        var parent = ParentRect();
        if (parent is null || !parent.TryResolve(out var pf))
        {
            frame = default;
            return false;
        }
        frame = ChildFrame(pf);
        return true;
    }

    internal bool TryRootFrame(Canvas canvas, out UIFrame frame)
    {
        var scr = engine.Screen;
        if (canvas.renderMode == RenderMode.WorldSpace)
        {
            var cam = engine.MainCamera;
            if (cam is null)
            {
                frame = default;
                return false;
            }
            var at = cam.WorldToScreenPoint(transform.position);
            float ppu = scr.height / (2f * MathF.Max(1e-4f, cam.orthographicSize));
            var ls = transform.lossyScale;
            frame = new UIFrame(new Vector2(at.X, at.Y), new Vector2(ls.X, ls.Y) * ppu, sizeDelta, pivot);
            return true;
        }
        float s = canvas.scaleFactor;
        frame = new UIFrame(new Vector2(scr.width, scr.height) * 0.5f, new Vector2(s, s),
            new Vector2(scr.width, scr.height) / s, new Vector2(0.5f, 0.5f));
        return true;
    }

    internal UIFrame ChildFrame(in UIFrame parent)
    {
        var pMin = parent.localMin;
        var aMin = pMin + anchorMin * parent.size;
        var aMax = pMin + anchorMax * parent.size;
        var span = aMax - aMin;
        var size = span + sizeDelta;
        var pivotLocal = aMin + span * pivot + anchoredPosition;
        var ls = transform.localScale;
        return new UIFrame(parent.ToScreen(pivotLocal), parent.scale * new Vector2(ls.X, ls.Y), size, pivot);
    }

    private RectTransform? ParentRect()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
            if (t.entity.GetComponent<RectTransform>() is { } rt) return rt;
        return null;
    }

    private bool HasRectAncestor() => ParentRect() is not null;
}
