using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Controls;

/// <summary>A trigger zone at an edge of the campaign map: the map camera stops there and the arrow that leads out hides.</summary>
public class LimitScript : Component
{
    /// <summary>The arrow button that leads out past this edge.</summary>
    public Entity? boton;
    /// <summary>The map camera's pan, stopped when the camera reaches the zone.</summary>
    public CamMove? cammove;

    /// <summary>The camera arriving at the edge stops it and hides the arrow.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.MainCamera)) return;
        cammove?.Parar();
        boton?.SetActive(false);
    }

    /// <summary>The camera leaving the edge shows the arrow again.</summary>
    public override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.MainCamera)) return;
        boton?.SetActive(true);
    }
}
