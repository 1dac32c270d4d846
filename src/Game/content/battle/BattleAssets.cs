using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Sound;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// The pictures and sounds a battle is dressed in. The sound library is made once per process
/// (its music renders in the background); the art library is the one for the screen at hand.
/// </summary>
public sealed class BattleAssets
{
    /// <summary>Camera half height of every battle; the art is drawn for it.</summary>
    public const float Ortho = 9.726628f;

    private static Task soundsAfter = Task.CompletedTask;
    private static readonly Lazy<SoundLibrary> SharedSounds = new(() => SoundLibrary.Load(null, soundsAfter));

    /// <summary>
    /// Holds the making of the sounds nobody has asked for yet until <paramref name="after"/>
    /// completes (a clip asked for earlier is made at once). Only before the library is first used.
    /// </summary>
    public static void HoldSoundsUntil(Task after)
    {
        if (SharedSounds.IsValueCreated) throw new InvalidOperationException("the sound library is made already");
        soundsAfter = after;
    }

    /// <summary>The process's one sound library, for screens that are not battles.</summary>
    public static SoundLibrary Sounds => SharedSounds.Value;

    public ArtLibrary art { get; }
    public SoundLibrary sounds { get; }

    private BattleAssets(ArtLibrary art, SoundLibrary sounds)
    {
        this.art = art;
        this.sounds = sounds;
    }

    public static BattleAssets For(Engine engine)
        => new(ArtLibrary.ForScreen(Math.Max(360, engine.Screen.height), Ortho), SharedSounds.Value);

    public Sprite Sprite(string name) => art.Get(name);

    public AudioClip? Clip(string name) => sounds.TryGet(name, out var c) ? c : null;

    /// <summary>The clip a component's sound field takes, by the sound table.</summary>
    public AudioClip? ClipFor(string component, string field, string? variant = null)
    {
        var b = SoundBindings.Find(component, field, variant);
        return b is null ? null : Clip(b.Sound);
    }

    public List<AudioClip> Voices(string component, string field)
    {
        var b = SoundBindings.Find(component, field);
        return b is null ? new List<AudioClip>() : sounds.GetList(b.Sound).ToList();
    }

    /// <summary>Gives an entity an audio source that plays <paramref name="clip"/> when it wakes.</summary>
    public static AudioSource SoundOn(Entity e, AudioClip? clip, bool loop = false, float volume = 1f)
    {
        var s = e.AddComponent<AudioSource>();
        s.clip = clip;
        s.loop = loop;
        s.volume = volume;
        s.playOnAwake = clip is not null;
        return s;
    }

    /// <summary>A quiet source for a component that plays its own clips.</summary>
    public static AudioSource Silent(Entity e)
    {
        var s = e.AddComponent<AudioSource>();
        s.playOnAwake = false;
        return s;
    }
}
