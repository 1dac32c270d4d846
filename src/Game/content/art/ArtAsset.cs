using SkiaSharp;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// One picture drawn by code. The draw call works in <see cref="Space"/> units with Skia's y axis
/// pointing down and the sprite's pivot at the origin; <see cref="Bounds"/> must hold everything
/// it draws (the result is cropped to its alpha, so generous bounds cost nothing but time).
/// </summary>
public sealed record ArtAsset(string Name, SKRect Bounds, Action<SKCanvas> Draw)
{
    public ArtSpace Space { get; init; } = ArtSpace.World;

    /// <summary>A horizontally tiling texture: never cropped, wrap mode repeat.</summary>
    public bool Tile { get; init; }

    /// <summary>
    /// A tile laid side by side as separate pictures rather than repeated by its texture: its
    /// edges clamp, so filtering at the bottom row does not pick up the outline at the top.
    /// </summary>
    public bool Clamp { get; init; }

    /// <summary>Assets of one group share one crop rectangle, so materials can swap their textures.</summary>
    public string? CropGroup { get; init; }

    /// <summary>Upper bound of texels per unit (per reference pixel for UI art); big soft pictures need no 4K detail.</summary>
    public float MaxPixelsPerUnit { get; init; } = float.PositiveInfinity;

    /// <summary>Drawn the first time it is asked for rather than at load (big pictures only some scenes use).</summary>
    public bool Lazy { get; init; }

    /// <summary>
    /// A big panel that scenes build at load but show only now and then: drawn at load for its
    /// size, then let go, and drawn again the first time it goes to the screen.
    /// </summary>
    public bool DrawnWhenShown { get; init; }
}
