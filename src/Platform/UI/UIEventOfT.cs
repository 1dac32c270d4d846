/*
 * Holds its listeners in an array that is replaced, not edited, on each add or remove, so an
 * Invoke or InvokeGuarded already running finishes over the listeners it started with.
 */
namespace Brambleton.Platform;

/// <summary>A <see cref="UIEvent"/> whose listeners take one argument (a text field's text).</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] listeners = Array.Empty<Action<T>>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Delegates match by method and target, so a listener added twice loses only its later
        // entry.
        int i = Array.LastIndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        // Closes the gap: with four listeners and i = 1, entry 0 stays and entries 2 and 3 move to
        // 1 and 2.
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        foreach (var l in listeners) l(value);
    }

    internal void InvokeGuarded(Component owner, string eventName, T value)
    {
        foreach (var l in listeners)
        {
            try { l(value); }
            catch (Exception ex) { owner.engine.Log.ComponentError(owner, $"{eventName} → {l.Method.Name}", ex); }
        }
    }
}
