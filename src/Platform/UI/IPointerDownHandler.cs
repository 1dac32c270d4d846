namespace Brambleton.Platform;

/// <summary>A component on a UI entity (or an ancestor of the element hit) that wants the press.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
