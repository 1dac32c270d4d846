using System.Numerics;

namespace Brambleton.Platform;

public enum RenderMode
{
    /// <summary>Drawn over the world in screen pixels, scaled from the reference resolution.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in the world at its entity (health bars over pigs); one canvas unit is one world unit times the entity's scale.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree. An overlay canvas covers the screen and scales its reference pixels so
/// a layout made for <see cref="referenceResolution"/> fits any window: the scale blends the width
/// and height ratios in log space by <see cref="matchWidthOrHeight"/> (0 width, 1 height).
/// Canvases draw after the world, world-space ones first, then overlays by <see cref="sortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder;
    public Vector2 referenceResolution = new(1280, 720);
    public float matchWidthOrHeight = 0.5f;
    /// <summary>Whether this canvas's elements take the pointer at all (bars over pigs must not swallow the aiming press).</summary>
    public bool blocksRaycasts = true;

    /// <summary>Screen pixels per reference pixel, for the current window.</summary>
    public float scaleFactor => ScaleFor(Screen.width, Screen.height, referenceResolution, matchWidthOrHeight);

    public static float ScaleFor(float screenWidth, float screenHeight, Vector2 reference, float match)
    {
        if (reference.X <= 0 || reference.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        float m = Math.Clamp(match, 0f, 1f);
        float lw = MathF.Log(screenWidth / reference.X), lh = MathF.Log(screenHeight / reference.Y);
        return MathF.Exp(lw + (lh - lw) * m);
    }

    /// <summary>The canvas's own rect transform (added if missing).</summary>
    public RectTransform rectTransform => entity.GetComponent<RectTransform>() ?? entity.AddComponent<RectTransform>();

    /// <summary>A canvas inside another canvas's tree is only a container; the outer one draws it.</summary>
    internal bool isRoot
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.entity.GetComponent<Canvas>() is { } c && !c.destroyed) return false;
            return true;
        }
    }

    internal override void PlatformAwake() => _ = rectTransform;
    internal override void PlatformEnable() => engine.EventSystem.Register(this);
    internal override void PlatformDisable() => engine.EventSystem.Unregister(this);
}
