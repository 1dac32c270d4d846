namespace Brambleton.Platform;

/// <summary>The running side of one controller layer on one animator.</summary>
internal sealed class LayerPlayback
{
    public readonly AnimatorControllerLayer? layer;
    public StatePlayback? current;
    /// <summary>The state being crossfaded out of, while a crossfade runs.</summary>
    public StatePlayback? fadingOut;
    public float fadeDuration;
    public float fadeElapsed;
    public float weight;
    // Playbacks of states left, for the next states entered: pigs change state many times a second.
    private StatePlayback? spare1, spare2;

    public LayerPlayback(AnimatorControllerLayer? layer, bool baseLayer)
    {
        this.layer = layer;
        weight = baseLayer ? 1f : ClampWeight(layer?.defaultWeight ?? 0f);
        if (layer?.entryState is { } entry) current = new StatePlayback(entry, 0);
    }

    /// <summary>A playback of <paramref name="state"/> from <paramref name="time"/>, as fresh as a new one.</summary>
    public StatePlayback Enter(AnimatorState state, double time)
    {
        var p = spare1 ?? spare2;
        if (p is null) return new StatePlayback(state, time);
        if (ReferenceEquals(p, spare1)) spare1 = null; else spare2 = null;
        p.Reset(state, time);
        return p;
    }

    /// <summary>A playback no longer current nor fading out, kept for <see cref="Enter"/>.</summary>
    public void Leave(StatePlayback? p)
    {
        if (p is null || ReferenceEquals(p, current) || ReferenceEquals(p, fadingOut)) return;
        if (spare1 is null) spare1 = p;
        else if (spare2 is null && !ReferenceEquals(p, spare1)) spare2 = p;
    }

    /// <summary>How far the crossfade is, 0..1 (1 when none runs).</summary>
    public float fade => fadingOut is null || fadeDuration <= 0 ? 1f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);

    public static float ClampWeight(float w) => float.IsNaN(w) ? 0f : Math.Clamp(w, 0f, 1f);
}
