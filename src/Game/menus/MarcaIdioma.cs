using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>The ring round the flag of the language in use.</summary>
public class MarcaIdioma : Component
{
    public SAveManager? savemanager;
    public Entity? marcaIngles;
    public Entity? marcaEspanol;

    public override void Awake() => savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();

    public override void Start() => Refrescar();

    public void Refrescar()
    {
        int idioma = savemanager?.idioma ?? Idiomas.Ingles;
        marcaIngles?.SetActive(idioma == Idiomas.Ingles);
        marcaEspanol?.SetActive(idioma == Idiomas.Espanol);
    }
}
