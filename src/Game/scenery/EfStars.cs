using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>A sparkle that lights up 1.5 seconds after it is made.</summary>
public class EfStars : Component
{
    /// <summary>The sparkle's picture, hidden until it lights.</summary>
    public SpriteRenderer? start;

    /// <summary>Hides the sparkle and lights it 1.5 s later.</summary>
    public override void Awake()
    {
        start = GetComponent<SpriteRenderer>();
        if (start != null) start.enabled = false;
        Invoke(nameof(Encender), 1.5f);
    }

    /// <summary>Reached as a delayed call: shows the sparkle.</summary>
    public void Encender()
    {
        if (start != null) start.enabled = true;
    }
}
