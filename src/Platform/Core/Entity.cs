/*
 * Keeps an entity's flags, tag and component list, and hands changes with wider effects to its
 * engine: a tag change moves it in the tag index, a change of activity runs enable and disable
 * callbacks, and a new component is registered and perhaps woken. Lookups read the component list
 * directly, skip destroyed components and follow the transform tree up or down.
 * Engine.CreateEntity supplies the order number and indexes the starting tag, as the constructor
 * does neither.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brambleton.Platform;

/// <summary>A thing in the scene: a name, a tag, a layer, a transform and components.</summary>
public sealed class Entity : EngineObject
{
    public string name;
    private string _tag = "Untagged";
    private bool _activeSelf = true;
    internal readonly List<Component> components = new();
    /// <summary>
    /// Tested only on root entities when a scene loads; children survive because their root is not
    /// destroyed.
    /// </summary>
    internal bool persistent;
    /// <summary>
    /// Set when the entity is queued, so that a second Destroy before the queue runs does not add
    /// it again.
    /// </summary>
    internal bool inDestroyQueue;
    /// <summary>Creation order; "scene order" for find-by-tag.</summary>
    internal readonly long order;

    public Engine engine { get; }
    public Transform transform { get; }
    public int layer;

    internal Entity(Engine engine, string name, long order)
    {
        this.engine = engine;
        this.name = name;
        this.order = order;
        transform = new Transform(this);
    }

    public string tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            // Must be stored before the call below, which files the entity under its current tag
            // and needs the old one to find the list it leaves.
            _tag = value;
            engine.OnTagChanged(this, old);
        }
    }

    public bool CompareTag(string t) => _tag == t;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.entity._activeSelf) return false;
            return !destroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        // Read before the flag changes, since the engine compares it with the state afterwards.
        // Under an inactive parent both are false, so no callbacks run.
        bool was = activeInHierarchy;
        _activeSelf = value;
        engine.OnActiveChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        // Outside an open construction this can run Awake and OnEnable before returning, so values
        // the caller sets on the result come too late for them.
        engine.AttachComponent(this, c);
        return c;
    }

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type} is not a component");
        var c = (Component)Activator.CreateInstance(type)!;
        engine.AttachComponent(this, c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    /// <summary>On this entity or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Applies to the starting entity too: if it is inactive, even its own components are not
        // found.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.entity.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    private static void Collect<T>(Entity e, List<T> list, bool includeInactive) where T : class
    {
        if (e.destroyed || (!includeInactive && !e.activeInHierarchy)) return;
        foreach (var c in e.components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in e.transform.children) Collect(child.entity, list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this entity, and does not check activity, so a component on an inactive
        // ancestor is returned.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.entity.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls a method by name on every component of this entity (animation events use this).</summary>
    public void SendMessage(string method, object? argument = null) => engine.SendMessage(this, method, argument);

    public override string ToString() => $"Entity({name})";
}
