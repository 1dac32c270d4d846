namespace Brambleton.Platform;

/// <summary>
/// Plays a clip. <see cref="isPlaying"/> and <see cref="time"/> come from our own clock (real
/// seconds × pitch, as sound plays on while the game is paused), so they are right with no device.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    public bool loop;
    public bool playOnAwake = true;
    private bool _mute;
    private AudioGroup _group;

    private object? voice;
    private bool playing;
    private bool paused;
    private float position;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (voice is not null) engine.Audio.Safe(this, static (a, s) => a.backend.SetVolume(s.voice!, s.EffectiveVolume));
        }
    }

    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (voice is not null) engine.Audio.Safe(this, static (a, s) => a.backend.SetPitch(s.voice!, Math.Max(0.01f, s._pitch)));
        }
    }

    public bool mute
    {
        get => _mute;
        set { _mute = value; volume = _volume; }
    }

    /// <summary>The volume control this source answers to (music, voices, or effects, the default).</summary>
    public AudioGroup group
    {
        get => _group;
        set { _group = value; volume = _volume; }
    }

    internal float EffectiveVolume => _mute ? 0f : _volume * engine.Audio.GroupVolume(_group);

    /// <summary>The device's voice while one sounds; the audio system pauses and re-levels it.</summary>
    internal object? Voice => voice;

    public bool isPlaying => playing && !paused;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => position;
        set
        {
            position = clip is null ? 0 : Math.Clamp(value, 0, clip.length);
            if (playing) Restart();
        }
    }

    internal override void PlatformAwake() => engine.Audio.sources.Add(this);

    internal override void PlatformEnable()
    {
        if (playOnAwake && clip is not null && !playing) Play();
    }

    internal override void PlatformDisable() => Stop();

    internal override void PlatformDestroy()
    {
        Stop();
        engine.Audio.sources.Remove(this);
    }

    public void Play()
    {
        if (clip is null) return;
        StopVoice();
        position = 0;
        playing = true;
        paused = false;
        Restart();
    }

    private void Restart()
    {
        StopVoice();
        if (clip is null) return;
        voice = engine.Audio.StartVoice(clip, EffectiveVolume, Math.Max(0.01f, _pitch), loop, position);
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        if (voice is not null) engine.Audio.Safe(voice, static (a, v) => a.backend.Pause(v));
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        // While the whole game is paused the voice waits for the game to resume.
        if (voice is not null && !engine.Audio.paused) engine.Audio.Safe(voice, static (a, v) => a.backend.Resume(v));
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        StopVoice();
    }

    private void StopVoice()
    {
        if (voice is null) return;
        var v = voice;
        voice = null;
        engine.Audio.Safe(v, static (a, x) => a.backend.Stop(x));
    }

    /// <summary>Plays a clip over whatever this source plays, at this source's volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || _mute) return;
        engine.Audio.PlayOneShot(oneShot, _volume * volumeScale, Math.Max(0.01f, _pitch), _group);
    }

    internal void Advance(float realDt)
    {
        if (!playing || paused || clip is null) return;
        position += realDt * MathF.Abs(_pitch);
        float len = clip.length;
        if (position < len) return;
        if (loop && len > 0) position %= len;
        else
        {
            playing = false;
            position = 0;
            StopVoice();
        }
    }
}
