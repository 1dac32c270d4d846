using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The language in the progress record, read by a builder before the scene's own record wakes,
/// so the labels it makes carry the right words from the first frame.
/// </summary>
public static class SavedLanguage
{
    /// <summary>0 English, 1 Spanish, or whatever other value the record holds; a new game or an unreadable record is English.</summary>
    public static int Read(Engine e)
    {
        string path = e.Application.persistentDataPath + SaveFileNames.Progress;
        try
        {
            return File.Exists(path) ? SaveFormat.DecodeProgress(SaveFiles.ReadAllBytes(path)).objt.idioma : 0;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return 0;
        }
    }

    /// <summary>The words for <paramref name="idioma"/>: Spanish for 1, English otherwise.</summary>
    public static string Pick(this (string en, string es) words, int idioma) => idioma == 1 ? words.es : words.en;
}
