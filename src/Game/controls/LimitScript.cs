using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Controls;

/// <summary>A trigger zone at an edge of the campaign map: the map camera stops there and the arrow that leads out hides.</summary>
public class LimitScript : Component
{
    public Entity? boton;
    public CamMove? cammove;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.MainCamera)) return;
        cammove?.Parar();
        boton?.SetActive(false);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.MainCamera)) return;
        boton?.SetActive(true);
    }
}
