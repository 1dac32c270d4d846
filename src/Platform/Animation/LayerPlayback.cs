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

    public LayerPlayback(AnimatorControllerLayer? layer, bool baseLayer)
    {
        this.layer = layer;
        weight = baseLayer ? 1f : ClampWeight(layer?.defaultWeight ?? 0f);
        if (layer?.entryState is { } entry) current = new StatePlayback(entry, 0);
    }

    /// <summary>How far the crossfade is, 0..1 (1 when none runs).</summary>
    public float fade => fadingOut is null || fadeDuration <= 0 ? 1f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);

    public static float ClampWeight(float w) => float.IsNaN(w) ? 0f : Math.Clamp(w, 0f, 1f);
}
