namespace Brambleton.Platform;

/// <summary>Told when a press its entity took ends, wherever the pointer is then (also if the entity was hidden meanwhile), so a hold always ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
