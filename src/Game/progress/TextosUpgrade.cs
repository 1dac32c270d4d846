using System.Globalization;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The words of one screen, each in English and Spanish side by side, chosen by the record's
/// language: fixed labels get theirs before the first frame, and the screen's live labels
/// (<see cref="FichaCerdo"/>, <see cref="PrecioUpgrade"/>) ask for theirs by key.
/// </summary>
public class TextosUpgrade : Component
{
    /// <summary>The record, for its language.</summary>
    public SAveManager? savemanager;
    /// <summary>Key of each word.</summary>
    public List<string> claves = new();
    /// <summary>English of each word, by key.</summary>
    public List<string> ingles = new();
    /// <summary>Spanish of each word, by key; English stands in where it is missing.</summary>
    public List<string> espanol = new();
    /// <summary>Fixed labels, each with the key of the word it shows.</summary>
    public List<Text> etiquetas = new();
    /// <summary>Key of the word each fixed label shows.</summary>
    public List<string> clavesEtiquetas = new();

    /// <summary>Finds the record.</summary>
    public override void Awake() => savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();

    /// <summary>Writes the fixed labels' words.</summary>
    public override void Start()
    {
        for (int i = 0; i < etiquetas.Count && i < clavesEtiquetas.Count; i++)
            if (etiquetas[i] != null) etiquetas[i].text = Palabra(clavesEtiquetas[i]);
    }

    /// <summary>Spanish when the record says so (idioma 1), else English.</summary>
    public bool Espanol => savemanager != null && savemanager.idioma == 1;

    /// <summary>The word for a key in the chosen language; the key itself when unknown.</summary>
    public string Palabra(string clave)
    {
        int i = claves.IndexOf(clave);
        if (i < 0) return clave;
        var lista = Espanol ? espanol : ingles;
        return i < lista.Count ? lista[i] : ingles[i];
    }

    /// <summary>The word for a key, with the values put into its placeholders.</summary>
    public string Formato(string clave, params object[] valores) =>
        string.Format(CultureInfo.InvariantCulture, Palabra(clave), valores);
}
