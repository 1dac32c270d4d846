using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>The ring round the flag of the language in use.</summary>
public class MarcaIdioma : Component
{
    /// <summary>The save record that holds the language; null when the scene has none.</summary>
    public SAveManager? savemanager;
    /// <summary>The ring on the English flag.</summary>
    public Entity? marcaIngles;
    /// <summary>The ring on the Spanish flag.</summary>
    public Entity? marcaEspanol;

    /// <summary>Finds the save record on the game controller.</summary>
    public override void Awake() => savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();

    /// <summary>Puts the ring on the saved language's flag.</summary>
    public override void Start() => Refrescar();

    /// <summary>Shows only the ring of the saved language; English with no record.</summary>
    public void Refrescar()
    {
        int idioma = savemanager?.idioma ?? Idiomas.Ingles;
        marcaIngles?.SetActive(idioma == Idiomas.Ingles);
        marcaEspanol?.SetActive(idioma == Idiomas.Espanol);
    }
}
