namespace Brambleton.Platform;

/// <summary>Keeps every source's playback clock (in real seconds × pitch) and drives the backend.</summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    internal readonly List<AudioSource> sources = new();
    private readonly List<OneShot> oneShots = new();
    private struct OneShot { public object? voice; public float remaining; }

    public IAudioBackend backend { get; }
    /// <summary>All sound off (the --nosound option or a missing device).</summary>
    public bool muted;

    internal AudioSystem(Engine engine, IAudioBackend? backend)
    {
        this.engine = engine;
        this.backend = backend ?? new SilentAudioBackend();
    }

    /// <summary>Global volume 0..1.</summary>
    public float volume
    {
        get => backend.masterVolume;
        set => backend.masterVolume = Math.Clamp(value, 0f, 1f);
    }

    internal object? StartVoice(AudioClip clip, float vol, float pitch, bool loop, float at)
    {
        if (muted) return null;
        try { return backend.Play(clip, vol, pitch, loop, at); }
        catch (Exception ex)
        {
            engine.Log.Warning($"sound '{clip.name}' could not play: {ex.Message}");
            return null;
        }
    }

    internal void Safe(Action a)
    {
        try { a(); }
        catch (Exception ex) { engine.Log.Warning($"sound device: {ex.Message}"); }
    }

    /// <summary>As <see cref="Safe(Action)"/>, with a static callback and its argument: no closure per call.</summary>
    internal void Safe<T>(T arg, Action<AudioSystem, T> a)
    {
        try { a(this, arg); }
        catch (Exception ex) { engine.Log.Warning($"sound device: {ex.Message}"); }
    }

    internal void PlayOneShot(AudioClip clip, float vol, float pitch)
    {
        var v = StartVoice(clip, vol, pitch, false, 0);
        oneShots.Add(new OneShot { voice = v, remaining = clip.length / Math.Max(0.01f, pitch) });
    }

    internal void Update(float realDt)
    {
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(realDt);
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var o = oneShots[i];
            o.remaining -= realDt;
            if (o.remaining <= 0) oneShots.RemoveAt(i); else oneShots[i] = o;
        }
        try { backend.Update(); }
        catch (Exception ex) { engine.Log.Warning($"sound device: {ex.Message}"); }
    }

    /// <summary>One-shot sounds still sounding.</summary>
    public int oneShotCount => oneShots.Count;
}
