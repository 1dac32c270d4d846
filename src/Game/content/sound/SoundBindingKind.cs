namespace Brambleton.Game.Content.Sound;

/// <summary>How a binding is used by the scene or template that sets it.</summary>
public enum SoundBindingKind
{
    /// <summary>An audio clip field: set it to <c>library.Get(Sound)</c>.</summary>
    Clip,

    /// <summary>A list-of-clips field: set it to <c>library.GetList(Sound)</c>.</summary>
    VoiceList,

    /// <summary>
    /// A template field (an explosion, an effect, a "sound entity"): the template's entity carries an
    /// audio source with this clip, playing on awake.
    /// </summary>
    TemplateSound,

    /// <summary>An audio source whose clip the scene sets (the field names the source).</summary>
    SourceClip,
}
