namespace Brambleton.Platform;

/// <summary>A circle; scaled by the larger of the entity's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Local radius, before scale.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            value = MathF.Max(0, value);
            if (_radius == value) return;
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void Build(ShapeBuilder b) => b.Circle(offset * b.scale, _radius * b.radiusScale);
}
