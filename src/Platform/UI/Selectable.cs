namespace Brambleton.Platform;

/// <summary>
/// A UI element the player can press: tints its <see cref="targetGraphic"/> (normal, hovered,
/// pressed, disabled) and becomes the event system's selected entity when pressed. A disabled
/// component or an inactive entity takes no press; a non-interactable one takes the press (it
/// still blocks what lies beneath) but does nothing with it.
/// </summary>
public abstract class Selectable : Component
{
    public bool interactable = true;
    /// <summary>The graphic tinted by the press state; the graphic on this entity when not set.</summary>
    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsInteractable() => interactable && isActiveAndEnabled;

    internal Color currentTint
    {
        get
        {
            if (!IsInteractable()) return disabledColor;
            var es = engine.EventSystem;
            if (ReferenceEquals(es.pressedEntity, entity)) return es.pressInside ? pressedColor : highlightedColor;
            if (es.pressedEntity is null && ReferenceEquals(es.hoveredEntity, entity)) return highlightedColor;
            return normalColor;
        }
    }

    internal override void PlatformAwake() => targetGraphic ??= entity.GetComponent<Graphic>();
    internal override void PlatformEnable() => engine.EventSystem.Register(this);
    internal override void PlatformDisable() => engine.EventSystem.Unregister(this);

    /// <summary>This became the selected entity.</summary>
    internal virtual void OnSelect() { }

    /// <summary>Another entity (or none) became the selected one.</summary>
    internal virtual void OnDeselect() { }

    /// <summary>Once per frame after the pointer was handled, while enabled.</summary>
    internal virtual void UIUpdate() { }
}
