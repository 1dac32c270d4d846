using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// A stadium: a box with a half circle at each end of its long axis, built from one box and two
/// circles. When the short side is not shorter than the long one it is a plain circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    /// <summary>Local width and height of the whole capsule, before scale.</summary>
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

    public CapsuleDirection2D direction
    {
        get => _direction;
        set
        {
            if (_direction == value) return;
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void Build(ShapeBuilder b)
    {
        var s = b.scale;
        var centre = offset * s;
        float w = MathF.Abs(_size.X * s.X), h = MathF.Abs(_size.Y * s.Y);
        bool vertical = _direction == CapsuleDirection2D.Vertical;
        float across = vertical ? w : h, along = vertical ? h : w;
        float r = across * 0.5f;
        float half = along * 0.5f - r; // from the centre to each end circle
        if (half <= 1e-4f)
        {
            b.Circle(centre, vertical ? w * 0.5f : h * 0.5f);
            return;
        }
        var axis = vertical ? new Vector2(0, half) : new Vector2(half, 0);
        b.Box(centre, vertical ? new Vector2(w, 2 * half) : new Vector2(2 * half, h));
        b.Circle(centre + axis, r);
        b.Circle(centre - axis, r);
    }
}
