using System.Runtime.InteropServices;
using Brambleton.Platform;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>
/// Plays clips on raylib's audio device. Each clip is uploaded once (its 16-bit samples as they are); every
/// play is an alias of it, so several sources can sound the same clip at once. The engine keeps
/// the playback clock; this only mirrors it and must never take the game down.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly List<RaylibVoice> voices = new();
    private readonly List<AudioClip> uploaded = new();
    private float master = 1f;

    /// <summary>How long the sound device may take to start before the game goes on silent.</summary>
    public static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(4);

    // The device is started, and closed again, on a thread of its own: a device that never
    // answers leaves only that thread waiting, and some systems want both on the same thread.
    // Everything in between (clips, voices, volume) runs on the game thread.
    private readonly ManualResetEventSlim closeRequested;
    private readonly ManualResetEventSlim closed;

    private RaylibAudioBackend(ManualResetEventSlim closeRequested, ManualResetEventSlim closed)
    {
        this.closeRequested = closeRequested;
        this.closed = closed;
    }

    /// <summary>Voices on the device now, finished one-shots not yet collected included.</summary>
    public int voiceCount => voices.Count;

    /// <summary>Opens the sound device; null (after one line to <paramref name="log"/>) when there is none or it does not answer.</summary>
    public static RaylibAudioBackend? TryOpen(Action<string> log) => TryOpen(log, StartTimeout);

    /// <summary>The real device, with <paramref name="timeout"/> of patience.</summary>
    public static RaylibAudioBackend? TryOpen(Action<string> log, TimeSpan timeout) =>
        TryOpen(log, StartDevice, Raylib.CloseAudioDevice, timeout, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Starts the device with <paramref name="start"/> on its own thread and waits at most
    /// <paramref name="timeout"/>. A start that does not return in time is abandoned: the game
    /// plays silent and the device is never touched again, even if it answers later.
    /// </summary>
    public static RaylibAudioBackend? TryOpen(Action<string> log, Func<bool> start, Action close, TimeSpan timeout, Func<string, string?> env)
    {
        if (SoundConfigProblem(env) is { } why)
        {
            log($"no sound: {why}; the game plays silent");
            return null;
        }
        var started = new ManualResetEventSlim();
        var closeRequested = new ManualResetEventSlim();
        var closed = new ManualResetEventSlim();
        bool ready = false;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                ready = start();
            }
            catch (Exception ex)
            {
                failure = ex;
            }
            started.Set();
            if (!ready) return;
            closeRequested.Wait();
            try
            {
                close();
            }
            catch (Exception ex) when (ex is SEHException or DllNotFoundException or EntryPointNotFoundException)
            {
                // Closing at exit: nothing left to tell.
            }
            closed.Set();
        })
        {
            IsBackground = true,
            Name = "sound device",
        };
        // Our one line below says it; raylib's warnings would repeat it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            thread.Start();
            if (!started.Wait(timeout))
            {
                log($"the sound device did not answer within {timeout.TotalSeconds:0.#} s: the game plays silent");
                return null;
            }
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (failure is not null)
        {
            log($"no sound device ({failure.GetType().Name}): the game plays silent");
            return null;
        }
        if (ready) return new RaylibAudioBackend(closeRequested, closed);
        log("no sound device: the game plays silent");
        return null;
    }

    private static bool StartDevice()
    {
        using (new AlsaErrorMute())
        {
            Raylib.InitAudioDevice();
        }
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>
    /// A sound configuration that would make the device start read without end: ALSA reading a
    /// FIFO or a device such as /dev/zero as its configuration grows its memory until the machine
    /// gives out, and never returns. Null when nothing is wrong (or not on Linux).
    /// </summary>
    public static string? SoundConfigProblem(Func<string, string?> env)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var files = new List<(string file, string from)>();
        if (env("ALSA_CONFIG_PATH") is { Length: > 0 } list)
        {
            foreach (string f in list.Split([':', ' '], StringSplitOptions.RemoveEmptyEntries)) files.Add((f, "ALSA_CONFIG_PATH names"));
        }
        if (env("HOME") is { Length: > 0 } home && Path.IsPathFullyQualified(home))
        {
            files.Add((Path.Combine(home, ".asoundrc"), "the sound configuration"));
            files.Add((Path.Combine(home, ".asoundrc.asoundconf"), "the sound configuration"));
        }
        string? xdg = env("XDG_CONFIG_HOME") is { Length: > 0 } x && Path.IsPathFullyQualified(x) ? x
            : env("HOME") is { Length: > 0 } h && Path.IsPathFullyQualified(h) ? Path.Combine(h, ".config") : null;
        if (xdg is not null) files.Add((Path.Combine(xdg, "alsa", "asoundrc"), "the sound configuration"));
        files.Add(("/etc/asound.conf", "the sound configuration"));
        foreach (var (file, from) in files)
        {
            if (Game.Progress.SaveFiles.KindOf(file) == Game.Progress.FileKind.Special)
                return $"{from} {file}, which is a FIFO or a device, not a file";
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

    /// <summary>The clip from <paramref name="firstFrame"/> on as a new sound.</summary>
    private static unsafe Sound Upload(AudioClip clip, int firstFrame)
    {
        int first = firstFrame * clip.channels;
        fixed (short* data = &clip.pcm[first])
        {
            var wave = new Wave
            {
                // raylib 5.5 counts frames here (the binding still calls the field SampleCount).
                SampleCount = (uint)((clip.pcm.Length - first) / clip.channels),
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave); // copies the samples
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
        closeRequested.Set();
        // A device that hangs on closing must not keep the game from ending.
        closed.Wait(StartTimeout);
    }
}
