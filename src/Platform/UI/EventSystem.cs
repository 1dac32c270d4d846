using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// The UI's pointer, keys and drawing. Each frame, right after input is sampled (also at time
/// scale 0), it finds the topmost raycast-target graphic under the pointer (canvases by sorting
/// order, within a canvas the later-drawn element), hands presses to the nearest handler at or
/// above it, keeps the selected entity, and feeds typed keys to a focused input field. It draws
/// every canvas after the world.
/// </summary>
public sealed class EventSystem
{
    private enum Kind { Down, Up, Click }

    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<Selectable> selectables = new();
    private readonly UIDrawContext ctx = new();
    private readonly PointerEventData eventData = new();
    private Entity? selected;
    private bool pointerWasOverUI;
    private int stamp;

    // The handler entity of the press in progress, and whether the pointer is over it now.
    internal Entity? pressedEntity;
    internal bool pressInside;
    internal Entity? hoveredEntity;

    internal EventSystem(Engine engine) => this.engine = engine;

    /// <summary>The selected UI entity: the last pressed selectable (button, input field), or null after a press elsewhere.</summary>
    public Entity? currentSelectedGameObject
    {
        get => selected is { destroyed: false } ? selected : null;
        set => SetSelectedGameObject(value);
    }

    public void SetSelectedGameObject(Entity? e)
    {
        if (e is { destroyed: true }) e = null;
        if (ReferenceEquals(e, selected)) return;
        var old = selected;
        selected = e;
        if (old is { destroyed: false }) Notify(old, select: false);
        if (e is not null && ReferenceEquals(selected, e)) Notify(e, select: true);
    }

    private void Notify(Entity e, bool select)
    {
        var list = e.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Selectable s || s.destroyed) continue;
            try
            {
                if (select) s.OnSelect(); else s.OnDeselect();
            }
            catch (Exception ex) { engine.Log.ComponentError(s, select ? "OnSelect" : "OnDeselect", ex); }
        }
    }

    internal void ClearSelectionIf(Entity e)
    {
        if (ReferenceEquals(selected, e)) selected = null;
    }

    /// <summary>
    /// True when an input field had the keyboard as this frame's keys were handled: Escape,
    /// Return and letters belonged to it, so game code should not also read them (the back key).
    /// </summary>
    public bool isEditingText { get; private set; }

    /// <summary>True when the pointer is over a raycast-target UI element (now, or when the UI took this frame's input).</summary>
    public bool IsPointerOverGameObject() => pointerWasOverUI || Raycast(engine.Input.pointer) is not null;

    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    // ------------------------------------------------------------------ registration

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    internal void Register(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void Unregister(Selectable s)
    {
        selectables.Remove(s);
        if (ReferenceEquals(hoveredEntity, s.entity)) hoveredEntity = null;
    }

    // ------------------------------------------------------------------ the frame

    internal void Process()
    {
        var input = engine.Input;
        var p = input.pointer;
        var hit = Raycast(p);
        pointerWasOverUI = hit is not null;
        if (input.GetMouseButtonDown(0)) Press(p, hit);
        if (pressedEntity is not null)
            pressInside = ReferenceEquals(Handler(hit?.entity, Kind.Click) ?? Handler(hit?.entity, Kind.Down), pressedEntity);
        if (input.GetMouseButtonUp(0)) Release(p, hit);
        hoveredEntity = pressedEntity is null && !input.touchSupported ? Handler(hit?.entity, Kind.Click) : null;

        isEditingText = false;
        if (selected is { destroyed: false } sel && sel.GetComponent<InputField>() is { isFocused: true } field)
        {
            isEditingText = true;
            try { field.ProcessKeys(input); }
            catch (Exception ex) { engine.Log.ComponentError(field, "ProcessKeys", ex); }
        }
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            try { s.UIUpdate(); }
            catch (Exception ex) { engine.Log.ComponentError(s, "UIUpdate", ex); }
        }
    }

    private void Press(Vector2 p, Graphic? hit)
    {
        // A press whose release never came (focus lost) ends before the next one starts.
        if (pressedEntity is not null) Release(p, null);
        var over = hit?.entity;
        var target = Handler(over, Kind.Down) ?? Handler(over, Kind.Click);
        eventData.position = p;
        eventData.pressPosition = p;
        eventData.pointerEnter = over;
        eventData.pointerPress = target;
        // Selecting first lets an input field end its edit before the new press acts.
        var sel = target?.GetComponent<Selectable>();
        SetSelectedGameObject(sel is not null && sel.IsInteractable() ? target : null);
        pressedEntity = target;
        pressInside = target is not null;
        if (target is not null) Send(target, Kind.Down, requireActive: true);
    }

    private void Release(Vector2 p, Graphic? hit)
    {
        var target = pressedEntity;
        pressedEntity = null;
        pressInside = false;
        if (target is null || target.destroyed) return;
        eventData.position = p;
        eventData.pointerEnter = hit?.entity;
        eventData.pointerPress = target;
        Send(target, Kind.Up, requireActive: false);
        if (ReferenceEquals(Handler(hit?.entity, Kind.Click), target)) Send(target, Kind.Click, requireActive: true);
    }

    /// <summary>The nearest entity at or above <paramref name="e"/> with an active, enabled handler of the kind.</summary>
    private static Entity? Handler(Entity? e, Kind kind)
    {
        for (var t = e?.transform; t is not null; t = t.parent)
        {
            var list = t.entity.components;
            for (int i = 0; i < list.Count; i++)
                if (Handles(list[i], kind) && list[i].isActiveAndEnabled) return t.entity;
        }
        return null;
    }

    private static bool Handles(Component c, Kind kind) => kind switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        _ => c is IPointerClickHandler,
    };

    private void Send(Entity target, Kind kind, bool requireActive)
    {
        var list = target.components;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed || !Handles(c, kind) || (requireActive && !c.isActiveAndEnabled)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down: ((IPointerDownHandler)c).OnPointerDown(eventData); break;
                    case Kind.Up: ((IPointerUpHandler)c).OnPointerUp(eventData); break;
                    default: ((IPointerClickHandler)c).OnPointerClick(eventData); break;
                }
            }
            catch (Exception ex) { engine.Log.ComponentError(c, "OnPointer" + kind, ex); }
        }
    }

    // ------------------------------------------------------------------ raycast

    /// <summary>The topmost raycast-target graphic at a screen point (pixels, origin bottom left), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Order();
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var c = ordered[i];
            if (!c.blocksRaycasts) continue;
            var hit = RaycastEntity(c.entity, default, c, true, screenPoint);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? RaycastEntity(Entity e, in UIFrame parent, Canvas canvas, bool root, Vector2 p)
    {
        if (!e.activeSelf || e.destroyed) return null;
        if (!Frame(e, parent, canvas, root, out var frame)) return null;
        var children = e.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastEntity(children[i].entity, frame, canvas, false, p);
            if (hit is not null) return hit;
        }
        var list = e.components;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i] is Graphic { raycastTarget: true } g && g.isActiveAndEnabled && g.Raycast(p, frame)) return g;
        return null;
    }

    /// <summary>The frame of <paramref name="e"/>; false when its subtree is hidden (a disabled inner canvas) or off any camera.</summary>
    private static bool Frame(Entity e, in UIFrame parent, Canvas canvas, bool root, out UIFrame frame)
    {
        var rt = e.GetComponent<RectTransform>();
        if (root) return (rt ?? canvas.rectTransform).TryRootFrame(canvas, out frame);
        if (e.GetComponent<Canvas>() is { enabled: false })
        {
            frame = default;
            return false;
        }
        frame = rt is null ? parent : rt.ChildFrame(parent);
        return true;
    }

    /// <summary>Root canvases in draw order: world-space first, then overlays; each by sorting order, then creation.</summary>
    private void Order()
    {
        ordered.Clear();
        foreach (var c in canvases)
        {
            if (c.destroyed || !c.isActiveAndEnabled || !c.isRoot) continue;
            int i = ordered.Count;
            while (i > 0 && Before(c, ordered[i - 1])) i--;
            ordered.Insert(i, c);
        }
    }

    private static bool Before(Canvas a, Canvas b)
    {
        int wa = a.renderMode == RenderMode.WorldSpace ? 0 : 1, wb = b.renderMode == RenderMode.WorldSpace ? 0 : 1;
        if (wa != wb) return wa < wb;
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder;
        return a.entity.order < b.entity.order;
    }

    // ------------------------------------------------------------------ drawing

    internal void Draw(IRenderBackend backend)
    {
        if (canvases.Count == 0) return;
        stamp++;
        ctx.backend = backend;
        ctx.screenHeight = engine.Screen.height;
        ctx.stamp = stamp;
        ctx.time = engine.Time.unscaledTime;
        foreach (var s in selectables)
        {
            // A button made before its image picks the image up here.
            var g = s.targetGraphic ??= s.entity.GetComponent<Graphic>();
            if (g is null || g.destroyed) continue;
            g.tint = s.currentTint;
            g.tintStamp = stamp;
        }
        Order();
        foreach (var c in ordered) DrawEntity(c.entity, default, c, true);
    }

    private void DrawEntity(Entity e, in UIFrame parent, Canvas canvas, bool root)
    {
        if (!e.activeSelf || e.destroyed) return;
        if (!Frame(e, parent, canvas, root, out var frame)) return;
        var list = e.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Graphic g || !g.isActiveAndEnabled) continue;
            try { g.Draw(ctx, frame); }
            catch (Exception ex) { engine.Log.ComponentError(g, "Draw", ex); }
        }
        var children = e.transform.children;
        for (int i = 0; i < children.Count; i++) DrawEntity(children[i].entity, frame, canvas, false);
        for (int i = 0; i < list.Count; i++)
            if (list[i] is InputField { isFocused: true } f && f.isActiveAndEnabled) f.DrawCaret(ctx);
    }

    // ------------------------------------------------------------------ tools for hosts and tests

    /// <summary>Centre of a UI element in screen pixels (origin bottom left), or null if it is not shown on screen.</summary>
    public Vector2? ScreenCenterOf(Entity e)
    {
        if (e is null || e.destroyed || !e.activeInHierarchy) return null;
        var rt = e.GetComponent<RectTransform>();
        if (rt is null) return null;
        Canvas? rootCanvas = null;
        for (var t = e.transform; t is not null; t = t.parent)
            if (t.entity.GetComponent<Canvas>() is { } c)
            {
                if (!c.isActiveAndEnabled) return null;
                rootCanvas = c;
            }
        if (rootCanvas is null || !rt.TryResolve(out var f)) return null;
        var centre = f.screenRect.center;
        var scr = engine.Screen;
        if (centre.X < 0 || centre.Y < 0 || centre.X > scr.width || centre.Y > scr.height) return null;
        return centre;
    }

    /// <summary>The UI entity with this name, preferring one that is shown.</summary>
    public Entity? FindUI(string name)
    {
        Entity? hidden = null;
        foreach (var e in engine.Entities)
        {
            if (e.destroyed || e.name != name || e.GetComponent<RectTransform>() is null) continue;
            if (e.activeInHierarchy) return e;
            hidden ??= e;
        }
        return hidden;
    }

    /// <summary>
    /// Presses and releases at the element's centre through the normal pointer path (so whatever
    /// lies on top there takes it). True when the element, or the handler above it, got the click.
    /// </summary>
    public bool Click(Entity e)
    {
        if (ScreenCenterOf(e) is not { } centre) return false;
        Press(centre, Raycast(centre));
        var target = pressedEntity;
        Release(centre, Raycast(centre));
        return target is not null && e.transform.IsChildOf(target.transform);
    }
}
