using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>A clip's samples on the sound device, shared by every voice that plays it (kept in <c>AudioClip.BackendHandle</c>).</summary>
public sealed class RaylibClipSound
{
    public Sound sound;
    public readonly int frames;

    public RaylibClipSound(Sound sound, int frames)
    {
        this.sound = sound;
        this.frames = frames;
    }
}
