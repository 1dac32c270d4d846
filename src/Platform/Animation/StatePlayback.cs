namespace Brambleton.Platform;

/// <summary>A state being played on a layer: where its clip is, and whether its start is still due.</summary>
internal sealed class StatePlayback
{
    // Frame times are 1/60 s floats summed into doubles: an event at 0.25 s must fire on frame 15,
    // not on frame 16 because the sum came out a hair short.
    private const double Eps = 1e-6;
    // A tiny looping clip under a long frame would otherwise flood the receivers.
    private const int MaxPassesPerUpdate = 256;

    public AnimatorState state = null!;
    /// <summary>Seconds into the state; a looping clip keeps counting across its passes.</summary>
    public double time;
    /// <summary>Where the last advance began, to see an exit point crossed inside one update.</summary>
    public double lastFrom;
    /// <summary>Just entered: events at the start time have yet to fire.</summary>
    public bool fresh = true;

    public StatePlayback(AnimatorState state, double time) => Reset(state, time);

    /// <summary>Starts over on <paramref name="state"/> at <paramref name="time"/>, exactly as a new one would.</summary>
    public void Reset(AnimatorState state, double time)
    {
        this.state = state;
        this.time = time;
        lastFrom = time;
        fresh = true;
    }

    public double length => state.clip is { } c && float.IsFinite(c.length) && c.length > 0 ? c.length : 0;

    public bool loop => state.clip is { loop: true } && length > 0;

    public double normalizedTime => length > 0 ? time / length : 1;

    /// <summary>The time handed to the clip's pose: within [0, length].</summary>
    public float clipTime
    {
        get
        {
            double len = length;
            if (len <= 0) return 0;
            if (!loop) return (float)Math.Clamp(time, 0, len);
            double r = time % len;
            if (r < 0) r += len;
            return (float)r;
        }
    }

    public float speed => float.IsFinite(state.speed) ? state.speed : 0f;

    public bool ExitReached(float exitTime)
    {
        double len = length;
        if (len <= 0) return true;
        double n = time / len;
        if (!loop || exitTime >= 1f) return n >= exitTime - Eps;
        // A looping state with its exit point inside a pass may leave at that point of any pass.
        if (n - Math.Floor(n) >= exitTime - Eps) return true;
        return Math.Floor(n - exitTime + Eps) > Math.Floor(lastFrom / len - exitTime + Eps);
    }

    /// <summary>
    /// Moves the clip by <paramref name="delta"/> seconds (negative plays it backwards) and, when
    /// <paramref name="collect"/>, appends the events crossed, in the order they were crossed.
    /// </summary>
    public void Advance(double delta, List<(double at, AnimationEvent ev)> due, bool collect)
    {
        double len = length;
        bool looping = loop;
        double a = time;
        double b = looping ? a + delta : Math.Clamp(a + delta, 0, len);
        lastFrom = a;
        time = b;
        bool inclusive = fresh;
        fresh = false;
        if (!collect || state.clip is not { } clip || clip.events.Count == 0) return;

        bool forward = b >= a;
        int first = due.Count;
        foreach (var ev in clip.events)
        {
            if (ev is null || !float.IsFinite(ev.time) || ev.time < 0 || ev.time > len + Eps) continue;
            if (!looping)
            {
                if (InWindow(ev.time, a, b, forward, inclusive)) due.Add((ev.time, ev));
                continue;
            }
            double lo = Math.Min(a, b) - 2 * Eps, hi = Math.Max(a, b) + 2 * Eps;
            long kMin = (long)Math.Ceiling((lo - ev.time) / len);
            long kMax = (long)Math.Floor((hi - ev.time) / len);
            if (kMax - kMin > MaxPassesPerUpdate)
            {
                if (forward) kMin = kMax - MaxPassesPerUpdate;
                else kMax = kMin + MaxPassesPerUpdate;
            }
            for (long k = kMin; k <= kMax; k++)
            {
                double p = k * len + ev.time;
                // Entering at a pass boundary starts a pass; it does not end the one before.
                bool endsAPass = ev.time >= len - Eps;
                if (InWindow(p, a, b, forward, inclusive && !endsAPass)) due.Add((p, ev));
            }
        }

        // Insertion sort, stable: events at the same time keep the clip's order.
        for (int i = first + 1; i < due.Count; i++)
        {
            var item = due[i];
            int j = i - 1;
            while (j >= first && (forward ? due[j].at > item.at : due[j].at < item.at))
            {
                due[j + 1] = due[j];
                j--;
            }
            due[j + 1] = item;
        }
    }

    // Windows are half open on the side already played, so an event on a boundary fires once.
    private static bool InWindow(double p, double a, double b, bool forward, bool inclusive)
    {
        if (forward)
            return (inclusive ? p >= a - Eps : p > a + Eps) && p <= b + Eps;
        return (inclusive ? p <= a + Eps : p < a - Eps) && p >= b - Eps;
    }
}
