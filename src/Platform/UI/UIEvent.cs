namespace Brambleton.Platform;

/// <summary>
/// A list of listeners called in the order they were added. Listeners may be added or removed at
/// any time, also from inside a listener: a change takes effect from the next invoke.
/// </summary>
public sealed class UIEvent
{
    private Action[] listeners = Array.Empty<Action>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Removes the last-added listener equal to <paramref name="listener"/> (same method and target).</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    /// <summary>Calls every listener; an exception stops the call and reaches the caller.</summary>
    public void Invoke()
    {
        foreach (var l in listeners) l();
    }

    /// <summary>Calls every listener; one that throws is logged against <paramref name="owner"/> and the rest still run.</summary>
    internal void InvokeGuarded(Component owner, string eventName)
    {
        foreach (var l in listeners)
        {
            try { l(); }
            catch (Exception ex) { owner.engine.Log.ComponentError(owner, $"{eventName} → {l.Method.Name}", ex); }
        }
    }
}
