using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Audio;

/// <summary>A sound device that keeps every voice it was asked for, with its volume and pause state.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public sealed class Voice
    {
        public required AudioClip clip;
        public float volume;
        public bool paused, stopped;
    }

    public readonly List<Voice> voices = new();

    /// <summary>The newest voice of this clip.</summary>
    public Voice Of(AudioClip clip) => voices.Last(v => v.clip == clip);

    public object? Play(AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
    {
        var v = new Voice { clip = clip, volume = volume };
        voices.Add(v);
        return v;
    }

    public void Stop(object voice) => ((Voice)voice).stopped = true;
    public void Pause(object voice) => ((Voice)voice).paused = true;
    public void Resume(object voice) => ((Voice)voice).paused = false;
    public void SetVolume(object voice, float volume) => ((Voice)voice).volume = volume;
    public void SetPitch(object voice, float pitch) { }
    public void Update() { }
    public float masterVolume { get; set; } = 1f;
}
