namespace Brambleton.Platform;

/// <summary>
/// A sound device. The engine keeps the playback clock itself, so a backend only mirrors what the
/// sources ask; a missing device is <see cref="SilentAudioBackend"/>.
/// </summary>
public interface IAudioBackend
{
    /// <summary>A voice playing <paramref name="clip"/> from <paramref name="startSeconds"/>; null if it cannot.</summary>
    object? Play(AudioClip clip, float volume, float pitch, bool loop, float startSeconds);
    void Stop(object voice);
    void Pause(object voice);
    void Resume(object voice);
    void SetVolume(object voice, float volume);
    void SetPitch(object voice, float pitch);
    /// <summary>Called once per frame so streaming backends can refill buffers.</summary>
    void Update();
    float masterVolume { get; set; }
}

public sealed class SilentAudioBackend : IAudioBackend
{
    public object? Play(AudioClip clip, float volume, float pitch, bool loop, float startSeconds) => null;
    public void Stop(object voice) { }
    public void Pause(object voice) { }
    public void Resume(object voice) { }
    public void SetVolume(object voice, float volume) { }
    public void SetPitch(object voice, float pitch) { }
    public void Update() { }
    public float masterVolume { get; set; } = 1f;
}
