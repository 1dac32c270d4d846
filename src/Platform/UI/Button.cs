namespace Brambleton.Platform;

/// <summary>
/// A pressable element. <see cref="onClick"/> fires when a press that began on the button ends
/// over it; <see cref="onPointerDown"/> fires when the press begins and <see cref="onPointerUp"/>
/// when it ends, wherever the pointer is then (hold-to-walk buttons). Every pointer-down that
/// fired is followed by one pointer-up, even if the button was hidden meanwhile.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool held;

    public UIEvent onClick = new();
    public UIEvent onPointerDown = new();
    public UIEvent onPointerUp = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        held = true;
        onPointerDown.InvokeGuarded(this, nameof(onPointerDown));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!held) return;
        held = false;
        onPointerUp.InvokeGuarded(this, nameof(onPointerUp));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        onClick.InvokeGuarded(this, nameof(onClick));
    }
}
