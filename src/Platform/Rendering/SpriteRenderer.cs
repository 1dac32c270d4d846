using System.Numerics;

namespace Brambleton.Platform;

/// <summary>Draws a sprite at its entity, sorted by <see cref="sortingOrder"/> then depth (farther first).</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.white;
    public int sortingOrder;
    public bool flipX;
    public bool flipY;
    private Material? _material;
    /// <summary>Shared material; set by content. Reading <see cref="material"/> makes a private copy.</summary>
    public Material? sharedMaterial { get => _material; set => _material = value; }
    private bool ownsMaterial;

    /// <summary>This renderer's own material (copied from the shared one on first use).</summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial)
            {
                _material = _material is null ? new Material("instance") : new Material(_material);
                ownsMaterial = true;
            }
            return _material!;
        }
        set
        {
            _material = value;
            ownsMaterial = true;
        }
    }

    internal long drawOrder => entity.order;

    /// <summary>What this sprite put on screen last frame (a hash of its quad), and for how many frames it has not changed.</summary>
    internal int drawnHash;
    internal int stillFrames;

    /// <summary>World size of the drawn sprite with this entity's scale.</summary>
    public Vector2 worldSize
    {
        get
        {
            if (sprite is null) return Vector2.Zero;
            var s = transform.lossyScale;
            return new Vector2(sprite.size.X * MathF.Abs(s.X), sprite.size.Y * MathF.Abs(s.Y));
        }
    }

    internal override void PlatformEnable() => engine.Rendering.Register(this);
    internal override void PlatformDisable() => engine.Rendering.Unregister(this);
}
