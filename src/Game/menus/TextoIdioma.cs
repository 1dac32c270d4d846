using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>A label that carries its English and Spanish words and shows the record's choice.</summary>
public class TextoIdioma : Component
{
    /// <summary>The save record that holds the language; null when the scene has none.</summary>
    public SAveManager? savemanager;
    /// <summary>The label whose text is set; taken from this entity.</summary>
    public Text? texto;
    /// <summary>The label's English words.</summary>
    public string ingles = "";
    /// <summary>The label's Spanish words.</summary>
    public string espanol = "";

    /// <summary>Finds the save record and this entity's label.</summary>
    public override void Awake() => Buscar();

    /// <summary>Shows the words of the saved language.</summary>
    public override void Start() => Aplicar();

    /// <summary>Re-reads the record and shows its language at once (bound to the language controls).</summary>
    public void CambiarRapido()
    {
        Buscar();
        Aplicar();
    }

    private void Buscar()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        texto = GetComponent<Text>();
    }

    // Any other value keeps what the scene gave the label.
    private void Aplicar()
    {
        if (savemanager == null || texto == null) return;
        if (savemanager.idioma == Idiomas.Ingles) texto.text = ingles;
        else if (savemanager.idioma == Idiomas.Espanol) texto.text = espanol;
    }
}
