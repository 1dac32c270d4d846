using Brambleton.Game.Menus;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The language in the progress record, read by a builder before the scene's own record wakes,
/// so the labels it makes carry the right words from the first frame. <see cref="Idiomas"/> owns
/// the choice; this is its reader for the screens' builders.
/// </summary>
public static class SavedLanguage
{
    /// <summary>0 English, 1 Spanish, or whatever other value the record holds; a new game or an unreadable record is English.</summary>
    public static int Read(Engine e) => Idiomas.Guardado(e);

    /// <summary>The words for <paramref name="idioma"/>: Spanish for 1, English otherwise.</summary>
    public static string Pick(this (string en, string es) words, int idioma) => Idiomas.Elige(idioma, words.en, words.es);
}
