using Brambleton.Platform;

namespace Brambleton.Game.Content.Sound;

/// <summary>Helpers for scene and template builders that give entities their sounds.</summary>
public static class SoundSetup
{
    /// <summary>
    /// Adds an audio source playing <paramref name="sound"/>. Inside a template builder it starts
    /// when the spawned entity wakes (an explosion's bang, a crate's thud); loops follow the clip.
    /// </summary>
    public static AudioSource AddSound(this Entity entity, SoundLibrary library, string sound, float volume = 1f, bool playOnAwake = true)
    {
        var source = entity.AddComponent<AudioSource>();
        source.clip = library.Get(sound);
        source.loop = library.IsLoop(sound);
        source.volume = volume;
        source.playOnAwake = playOnAwake;
        return source;
    }

    /// <summary>The sound of a binding on a new audio source; the binding's loop flag wins.</summary>
    public static AudioSource AddSound(this Entity entity, SoundLibrary library, SoundBinding binding, float volume = 1f, bool playOnAwake = true)
    {
        if (binding.Kind == SoundBindingKind.VoiceList)
            throw new ArgumentException($"{binding.Component}.{binding.Field} is a voice list; give it library.GetList(\"{binding.Sound}\")", nameof(binding));
        var source = entity.AddSound(library, binding.Sound, volume, playOnAwake);
        source.loop = binding.Loop;
        return source;
    }
}
