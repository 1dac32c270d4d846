namespace Brambleton.Platform;

/// <summary>Keeps every source's playback clock (in real seconds × pitch) and drives the backend.</summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    internal readonly List<AudioSource> sources = new();
    private readonly List<OneShot> oneShots = new();
    private struct OneShot { public object? voice; public float remaining; public float volume; public AudioGroup group; }
    private readonly float[] groupVolumes = [1f, 1f, 1f];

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

    /// <summary>The player's volume for one group, 0..1 (1 until set).</summary>
    public float GroupVolume(AudioGroup group) => groupVolumes[(int)group];

    /// <summary>Sets one group's volume; what is sounding in that group follows at once.</summary>
    public void SetGroupVolume(AudioGroup group, float value)
    {
        value = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
        if (groupVolumes[(int)group] == value) return;
        groupVolumes[(int)group] = value;
        foreach (var s in sources)
        {
            if (s.group == group && s.Voice is { } v) Safe(() => backend.SetVolume(v, s.EffectiveVolume));
        }
        foreach (var o in oneShots)
        {
            if (o.group == group && o.voice is { } v) Safe(() => backend.SetVolume(v, o.volume * value));
        }
    }

    /// <summary>
    /// True while the whole game is held (the window lost focus): every voice is paused where it
    /// is on the device, and resumes from there, not merely muted.
    /// </summary>
    public bool paused { get; private set; }

    public void PauseAll()
    {
        if (paused) return;
        paused = true;
        foreach (var s in sources)
        {
            if (s.Voice is { } v) Safe(() => backend.Pause(v));
        }
        foreach (var o in oneShots)
        {
            if (o.voice is { } v) Safe(() => backend.Pause(v));
        }
    }

    public void ResumeAll()
    {
        if (!paused) return;
        paused = false;
        foreach (var s in sources)
        {
            // A source its own code paused stays paused.
            if (s.isPlaying && s.Voice is { } v) Safe(() => backend.Resume(v));
        }
        foreach (var o in oneShots)
        {
            if (o.voice is { } v) Safe(() => backend.Resume(v));
        }
    }

    internal object? StartVoice(AudioClip clip, float vol, float pitch, bool loop, float at)
    {
        if (muted) return null;
        try
        {
            var v = backend.Play(clip, vol, pitch, loop, at);
            if (paused && v is not null) backend.Pause(v);
            return v;
        }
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

    internal void PlayOneShot(AudioClip clip, float vol, float pitch, AudioGroup group = AudioGroup.Effects)
    {
        var v = StartVoice(clip, vol * GroupVolume(group), pitch, false, 0);
        oneShots.Add(new OneShot { voice = v, remaining = clip.length / Math.Max(0.01f, pitch), volume = vol, group = group });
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
