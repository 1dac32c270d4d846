namespace Brambleton.Game.Content.Sound;

/// <summary>One field of a component that needs a sound, and the sound that fills it.</summary>
/// <param name="Component">Component class, as the game code names it; for the bare music entity, its tag "Musica"; "Button" for every UI button.</param>
/// <param name="Field">Field on that component.</param>
/// <param name="Kind">How the field takes the sound.</param>
/// <param name="Sound">Clip or list name in <see cref="SoundLibrary"/>.</param>
/// <param name="Loop">Whether the source playing it should loop.</param>
/// <param name="Variant">
/// For a field that several shot templates share (the explosion of a detonated throwable), the
/// pig's shot template field it applies to (<c>granada</c>, <c>granadaFuerte</c>, ...); null for all.
/// </param>
public sealed record SoundBinding(string Component, string Field, SoundBindingKind Kind, string Sound, bool Loop = false, string? Variant = null);
