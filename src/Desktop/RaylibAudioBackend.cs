using System.Runtime.InteropServices;
using Brambleton.Platform;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>
/// Plays clips on raylib's audio device. Each clip is uploaded once as 16-bit samples; every
/// play is an alias of it, so several sources can sound the same clip at once. The engine keeps
/// the playback clock; this only mirrors it and must never take the game down.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly List<RaylibVoice> voices = new();
    private readonly List<AudioClip> uploaded = new();
    private float master = 1f;

    private RaylibAudioBackend() { }

    /// <summary>Voices on the device now, finished one-shots not yet collected included.</summary>
    public int voiceCount => voices.Count;

    /// <summary>Opens the sound device; null (after one line to <paramref name="log"/>) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(Action<string> log)
    {
        try
        {
            using (new AlsaErrorMute())
            {
                // Our one line below says it; raylib's warnings would repeat it.
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                Raylib.InitAudioDevice();
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
            log("no sound device: the game plays silent");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            log($"no sound device ({ex.GetType().Name}): the game plays silent");
        }
        return null;
    }

    public float masterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            Raylib.SetMasterVolume(master);
        }
    }

    public object? Play(AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
    {
        var shared = SoundOf(clip);
        if (shared is null) return null;
        int startFrame = (int)(Math.Max(0f, startSeconds) * clip.frequency);
        Sound sound;
        bool owns = false;
        if (startFrame > 0 && startFrame < shared.frames)
        {
            // Sounds cannot seek: a late start plays its own copy of the rest of the clip.
            sound = Upload(clip, startFrame);
            owns = true;
        }
        else if (startFrame >= shared.frames) return null;
        else sound = Raylib.LoadSoundAlias(shared.sound);
        if (!Raylib.IsSoundValid(sound)) return null;
        var v = new RaylibVoice(shared, sound, owns, loop, volume, pitch);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
        voices.Add(v);
        return v;
    }

    private RaylibClipSound? SoundOf(AudioClip clip)
    {
        if (clip.BackendHandle is RaylibClipSound cached) return cached;
        if (clip.samplesPerChannel == 0) return null;
        var sound = Upload(clip, 0);
        if (!Raylib.IsSoundValid(sound)) return null;
        var s = new RaylibClipSound(sound, clip.samplesPerChannel);
        clip.BackendHandle = s;
        uploaded.Add(clip);
        return s;
    }

    /// <summary>The clip from <paramref name="firstFrame"/> on, converted to 16-bit, as a new sound.</summary>
    private static unsafe Sound Upload(AudioClip clip, int firstFrame)
    {
        int first = firstFrame * clip.channels;
        int count = clip.samples.Length - first;
        short* data = (short*)NativeMemory.Alloc((nuint)count, sizeof(short));
        try
        {
            var src = clip.samples;
            for (int i = 0; i < count; i++)
            {
                float f = src[first + i];
                f = float.IsNaN(f) ? 0f : Math.Clamp(f, -1f, 1f);
                data[i] = (short)MathF.Round(f * 32767f);
            }
            var wave = new Wave
            {
                // raylib 5.5 counts frames here (the binding still calls the field SampleCount).
                SampleCount = (uint)(count / clip.channels),
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    public void Stop(object voice)
    {
        if (voice is not RaylibVoice v) return;
        v.Release();
        voices.Remove(v);
    }

    public void Pause(object voice)
    {
        if (voice is not RaylibVoice { released: false } v) return;
        v.paused = true;
        Raylib.PauseSound(v.sound);
    }

    public void Resume(object voice)
    {
        if (voice is not RaylibVoice { released: false } v) return;
        v.paused = false;
        Raylib.ResumeSound(v.sound);
    }

    public void SetVolume(object voice, float volume)
    {
        if (voice is not RaylibVoice { released: false } v) return;
        v.volume = volume;
        Raylib.SetSoundVolume(v.sound, volume);
    }

    public void SetPitch(object voice, float pitch)
    {
        if (voice is not RaylibVoice { released: false } v) return;
        v.pitch = pitch;
        Raylib.SetSoundPitch(v.sound, pitch);
    }

    /// <summary>Restarts looping voices that ran out and frees finished ones.</summary>
    public void Update()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.released) { voices.RemoveAt(i); continue; }
            if (v.paused || Raylib.IsSoundPlaying(v.sound)) continue;
            if (!v.loop)
            {
                v.Release();
                voices.RemoveAt(i);
                continue;
            }
            if (v.ownsSamples)
            {
                // A late-started loop goes round from the clip's beginning.
                Raylib.UnloadSound(v.sound);
                v.sound = Raylib.LoadSoundAlias(v.clip.sound);
                v.ownsSamples = false;
                Raylib.SetSoundVolume(v.sound, v.volume);
                Raylib.SetSoundPitch(v.sound, v.pitch);
            }
            Raylib.PlaySound(v.sound);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices) v.Release();
        voices.Clear();
        foreach (var clip in uploaded)
        {
            if (clip.BackendHandle is RaylibClipSound s) Raylib.UnloadSound(s.sound);
            clip.BackendHandle = null;
        }
        uploaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
