using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// Something a canvas draws in its rect: an <see cref="Image"/> or a <see cref="Text"/>. Drawn in
/// hierarchy order (a parent before its children, siblings in order), so later elements lie on
/// top and take the pointer first when <see cref="raycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    public Color color = Color.white;
    /// <summary>Takes the pointer (and blocks what lies beneath), also when fully transparent.</summary>
    public bool raycastTarget = true;

    // Press and hover tint from a Selectable that targets this graphic, valid for one draw.
    internal Color tint = Color.white;
    internal int tintStamp = -1;

    public RectTransform rectTransform
    {
        get
        {
            if (_rectTransform is null || _rectTransform.destroyed)
                _rectTransform = entity.GetComponent<RectTransform>() ?? entity.AddComponent<RectTransform>();
            return _rectTransform;
        }
    }

    /// <summary>The canvas that draws this graphic, if any.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = transform; t is not null; t = t.parent)
                if (t.entity.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    internal override void PlatformAwake() => _ = rectTransform;

    internal Color DrawColor(int stamp) => tintStamp == stamp ? color * tint : color;

    internal abstract void Draw(UIDrawContext ctx, in UIFrame frame);

    internal virtual bool Raycast(Vector2 screenPoint, in UIFrame frame) => frame.screenRect.Contains(screenPoint);
}
