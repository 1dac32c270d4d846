using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>Slides a background strip sideways and wraps it, like the battle camera's parallax.</summary>
public sealed class GalleryScroll : Component
{
    public float speed;
    public float wrap = 1f;
    float _x0 = float.NaN;

    public override void Update()
    {
        if (float.IsNaN(_x0)) _x0 = transform.localPosition.X;
        float x = _x0 - (Time.time * speed % wrap);
        transform.localPosition = new Vector3(x, transform.localPosition.Y, 0);
    }
}
