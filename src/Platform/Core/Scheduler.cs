using System.Collections;
using System.Reflection;

namespace Brambleton.Platform;

/// <summary>Waits for this many scaled seconds inside a timed sequence. It never changes, so one can serve every wait of that length.</summary>
public sealed class WaitForSeconds
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Waits for real (unscaled) seconds; runs on while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

/// <summary>A running timed sequence.</summary>
public sealed class Coroutine
{
    internal readonly Component owner;
    // The routine running now, and the ones it was started from (made only when one nests).
    internal IEnumerator? top;
    private Stack<IEnumerator>? outer;
    internal double resumeAt;          // scaled time
    internal double resumeAtReal = -1; // unscaled time, when waiting in real seconds
    internal long resumeFrame;
    internal Coroutine? waitingFor;
    internal bool done;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        top = routine;
    }

    internal void Push(IEnumerator nested)
    {
        if (top is not null) (outer ??= new Stack<IEnumerator>()).Push(top);
        top = nested;
    }

    internal void Pop() => top = outer is { Count: > 0 } ? outer.Pop() : null;

    public bool isDone => done;
}

/// <summary>Delayed calls by name and timed sequences. Everything here dies with its component.</summary>
public sealed class Scheduler
{
    private sealed class PendingInvoke
    {
        public Component owner = null!;
        public string method = "";
        public MethodInfo target = null!;
        public double due;
        public float repeat;
        public long seq;
        public bool cancelled;
    }

    private readonly Engine engine;
    private readonly List<PendingInvoke> invokes = new();
    // Spent calls are kept for the next ones: a pig in the air asks for a call every frame.
    private readonly Stack<PendingInvoke> spare = new();
    private readonly List<PendingInvoke> due = new();
    // The earliest due time among the delayed calls (or earlier): until then a frame need not
    // look through them. A call made every frame while the game is paused piles up there.
    private double nextDue = double.PositiveInfinity;
    private readonly List<Coroutine> routines = new();
    private long seq;

    internal Scheduler(Engine engine) => this.engine = engine;

    internal int PendingCount => invokes.Count + routines.Count;

    /// <summary>
    /// Queues a call by name. A name with no parameterless method on the owner is a component
    /// error at once, where the call is asked for, rather than a silent no-op later.
    /// </summary>
    internal void AddInvoke(Component owner, string method, float delay, float repeat)
    {
        if (owner.destroyed) return;
        var target = MethodCache.Find(owner.GetType(), method, 0);
        if (target is null)
        {
            string what = repeat > 0 ? "InvokeRepeating" : "Invoke";
            engine.Log.ComponentError(owner, $"{what}(\"{method}\")",
                new MissingMethodException($"delayed call '{method}' has no receiver: {owner.GetType().Name} has no method {method}()"));
            return;
        }
        var p = spare.Count > 0 ? spare.Pop() : new PendingInvoke();
        p.owner = owner;
        p.method = method;
        p.target = target;
        p.due = engine.Time.timeAsDouble + Math.Max(0f, delay);
        p.repeat = repeat;
        p.seq = seq++;
        p.cancelled = false;
        invokes.Add(p);
        if (p.due < nextDue) nextDue = p.due;
    }

    internal void CancelInvokes(Component owner, string? method)
    {
        foreach (var p in invokes)
            if (ReferenceEquals(p.owner, owner) && (method is null || p.method == method)) p.cancelled = true;
    }

    internal bool IsInvoking(Component owner, string? method)
    {
        foreach (var p in invokes)
            if (!p.cancelled && ReferenceEquals(p.owner, owner) && (method is null || p.method == method)) return true;
        return false;
    }

    internal Coroutine StartCoroutine(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.destroyed || !owner.entity.activeInHierarchy) { co.done = true; return co; }
        // Runs at once up to its first wait, as callers expect.
        Advance(co);
        if (!co.done) routines.Add(co);
        return co;
    }

    internal void StopCoroutine(Coroutine co) => co.done = true;

    internal void StopAll(Component owner)
    {
        foreach (var co in routines)
            if (ReferenceEquals(co.owner, owner)) co.done = true;
    }

    /// <summary>Sequences stop when their entity is deactivated; delayed calls go on.</summary>
    internal void StopAllOn(Entity e)
    {
        foreach (var co in routines)
            if (ReferenceEquals(co.owner.entity, e)) co.done = true;
    }

    /// <summary>Runs due delayed calls (in due-time order) and resumes due sequences.</summary>
    internal void RunDue()
    {
        double now = engine.Time.timeAsDouble;
        if (invokes.Count > 0 && nextDue <= now + 1e-9)
        {
            foreach (var p in invokes)
                if (!p.cancelled && p.due <= now + 1e-9) due.Add(p);
            if (due.Count > 1) due.Sort(ByDue);
            // Index loop: a call may ask for more calls, which wait for the next frame.
            for (int i = 0; i < due.Count; i++)
            {
                var p = due[i];
                if (p.cancelled) continue;
                if (p.owner.destroyed) { p.cancelled = true; continue; }
                if (p.repeat > 0) p.due += p.repeat; else p.cancelled = true;
                Invoke(p.owner, p.target, null, p.method);
            }
            due.Clear();
            Compact();
        }

        if (routines.Count > 0)
        {
            // Index loop: sequences may start others while they run.
            int count = routines.Count;
            for (int i = 0; i < count; i++)
            {
                var co = routines[i];
                if (co.done || co.owner.destroyed) { co.done = true; continue; }
                if (!IsReady(co, now)) continue;
                Advance(co);
            }
            routines.RemoveAll(c => c.done);
        }
    }

    private static readonly Comparison<PendingInvoke> ByDue = (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.seq.CompareTo(b.seq);

    /// <summary>Drops the spent and orphaned calls, keeping the order of the rest, and finds the next due time.</summary>
    private void Compact()
    {
        int kept = 0;
        nextDue = double.PositiveInfinity;
        for (int i = 0; i < invokes.Count; i++)
        {
            var p = invokes[i];
            if (p.cancelled || p.owner.destroyed)
            {
                p.owner = null!;
                p.target = null!;
                spare.Push(p);
                continue;
            }
            invokes[kept++] = p;
            if (p.due < nextDue) nextDue = p.due;
        }
        invokes.RemoveRange(kept, invokes.Count - kept);
    }

    private bool IsReady(Coroutine co, double now)
    {
        if (co.waitingFor is not null) return co.waitingFor.done;
        if (co.resumeAtReal >= 0) return engine.Time.realtimeSinceStartup >= co.resumeAtReal - 1e-9;
        return co.resumeAt <= now + 1e-9 && engine.Time.frameCount >= co.resumeFrame;
    }

    private void Advance(Coroutine co)
    {
        co.waitingFor = null;
        co.resumeAtReal = -1;
        while (co.top is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                engine.Log.ComponentError(co.owner, "coroutine " + top.GetType().Name, ex);
                co.done = true;
                return;
            }
            if (!moved) { co.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    co.resumeAt = engine.Time.timeAsDouble;
                    co.resumeFrame = engine.Time.frameCount + 1;
                    return;
                case WaitForSeconds w:
                    co.resumeAt = engine.Time.timeAsDouble + Math.Max(0f, w.seconds);
                    co.resumeFrame = engine.Time.frameCount + 1;
                    return;
                case WaitForSecondsRealtime r:
                    co.resumeAtReal = engine.Time.realtimeSinceStartup + Math.Max(0f, r.seconds);
                    return;
                case Coroutine other:
                    if (other.done) continue;
                    co.waitingFor = other;
                    return;
                case IEnumerator nested:
                    co.Push(nested);
                    continue;
                default:
                    co.resumeAt = engine.Time.timeAsDouble;
                    co.resumeFrame = engine.Time.frameCount + 1;
                    return;
            }
        }
        co.done = true;
    }

    internal void Invoke(Component owner, MethodInfo m, object?[]? args, string what)
    {
        try
        {
            m.Invoke(owner, args);
        }
        catch (TargetInvocationException tie) when (tie.InnerException is not null)
        {
            engine.Log.ComponentError(owner, what, tie.InnerException);
        }
        catch (Exception ex)
        {
            engine.Log.ComponentError(owner, what, ex);
        }
    }

    internal void Forget(Component c)
    {
        foreach (var p in invokes)
            if (ReferenceEquals(p.owner, c)) p.cancelled = true;
        foreach (var co in routines)
            if (ReferenceEquals(co.owner, c)) co.done = true;
    }

    internal void Clear()
    {
        // Not kept for reuse: a call running now may still be looking at them.
        invokes.Clear();
        nextDue = double.PositiveInfinity;
        routines.Clear();
    }
}
