using System.Numerics;

namespace Brambleton.Platform;

/// <summary>A rectangle centred on <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Local width and height, before scale.</summary>
    public Vector2 size
    {
        get => _size;
        set
        {
            value = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y));
            if (_size == value) return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override void Build(ShapeBuilder b) => b.Box(offset * b.scale, _size * b.scale);
}
