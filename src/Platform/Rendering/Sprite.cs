using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// A region of a texture placed in the world: <see cref="pixelsPerUnit"/> texels per world unit,
/// <see cref="pivot"/> in 0..1 of the region (0,0 bottom left).
/// </summary>
public sealed class Sprite
{
    public string name;
    public Texture2D texture { get; }
    /// <summary>Region in texels, origin top left of the texture.</summary>
    public RectInt rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    public Sprite(Texture2D texture, RectInt? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, string? name = null)
    {
        this.texture = texture;
        this.rect = rect ?? new RectInt(0, 0, texture.width, texture.height);
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        this.name = name ?? texture.name;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>Whole texture, a given world size; pixels per unit follow from the width.</summary>
    public static Sprite FromTexture(Texture2D texture, float worldWidth, Vector2? pivot = null, string? name = null)
        => new(texture, null, pivot, texture.width / worldWidth, name);
}

public readonly record struct RectInt(int x, int y, int width, int height);
