using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>A sparkle that lights up 1.5 seconds after it is made.</summary>
public class EfStars : Component
{
    public SpriteRenderer? start;

    public override void Awake()
    {
        start = GetComponent<SpriteRenderer>();
        if (start != null) start.enabled = false;
        Invoke(nameof(Encender), 1.5f);
    }

    public void Encender()
    {
        if (start != null) start.enabled = true;
    }
}
