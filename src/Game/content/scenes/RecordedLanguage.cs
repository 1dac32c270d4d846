using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>The record's language as the save file holds it, for builders that run before the scene's record wakes.</summary>
internal static class RecordedLanguage
{
    public static int Of(Engine e)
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
}
