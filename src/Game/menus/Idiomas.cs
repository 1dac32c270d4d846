using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// The two language controls, and the one reader of the language the record holds. The choice is
/// <c>SAveManager.idioma</c>: 0 English (a new game), 1 Spanish.
/// </summary>
public class Idiomas : Component
{
    /// <summary>Language value for English, the default of a new game.</summary>
    public const int Ingles = 0;
    /// <summary>Language value for Spanish.</summary>
    public const int Espanol = 1;

    /// <summary>The save record that holds the language; null when the scene has none.</summary>
    public SAveManager? savemanager;

    /// <summary>Finds the save record on the game controller.</summary>
    public override void Awake() => savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();

    /// <summary>Spanish, saved at once. Nothing is repainted here: the labels bound to the control do that.</summary>
    public void SelectEspain() => Elegir(Espanol);

    /// <summary>English, saved at once.</summary>
    public void SelectInglish() => Elegir(Ingles);

    private void Elegir(int idioma)
    {
        if (savemanager == null) return;
        savemanager.idioma = idioma;
        savemanager.Guardar();
    }

    /// <summary>
    /// The language in the record, read by a builder before the scene's own record wakes, so the
    /// words it lays out are the right ones from the first frame. A new game or an unreadable
    /// record is English; any other stored value comes back as it is.
    /// </summary>
    public static int Guardado(Engine e)
    {
        string path = e.Application.persistentDataPath + SaveFileNames.Progress;
        try
        {
            return File.Exists(path) ? SaveFormat.DecodeProgress(SaveFiles.ReadAllBytes(path)).objt.idioma : Ingles;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return Ingles;
        }
    }

    /// <summary>Spanish for 1, English for anything else: for builders that lay out words once.</summary>
    public static string Elige(int idioma, string ingles, string espanol) => idioma == Espanol ? espanol : ingles;
}
