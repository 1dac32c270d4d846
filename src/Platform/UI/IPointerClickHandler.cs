namespace Brambleton.Platform;

/// <summary>Told when a press ends over the same handler entity it began on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
