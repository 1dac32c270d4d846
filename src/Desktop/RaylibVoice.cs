using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>One playing sound: an alias of the clip's shared sound, or its own copy when it starts partway.</summary>
public sealed class RaylibVoice
{
    public Sound sound;
    /// <summary>True when <see cref="sound"/> is a copy made for a late start (unloaded as a sound, not an alias).</summary>
    public bool ownsSamples;
    public readonly RaylibClipSound clip;
    public bool loop;
    public bool paused;
    public bool released;
    public float volume;
    public float pitch;

    public RaylibVoice(RaylibClipSound clip, Sound sound, bool ownsSamples, bool loop, float volume, float pitch)
    {
        this.clip = clip;
        this.sound = sound;
        this.ownsSamples = ownsSamples;
        this.loop = loop;
        this.volume = volume;
        this.pitch = pitch;
    }

    public void Release()
    {
        if (released) return;
        released = true;
        Raylib.StopSound(sound);
        if (ownsSamples) Raylib.UnloadSound(sound);
        else Raylib.UnloadSoundAlias(sound);
    }
}
