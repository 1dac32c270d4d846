using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>A picture with an English and a Spanish version; it picks one before its first frame.</summary>
public class ImageIdioma : Component
{
    /// <summary>The save record that holds the language; null when the scene has none.</summary>
    public SAveManager? savemanager;
    /// <summary>The picture whose sprite is swapped; taken from this entity.</summary>
    public Image? image;
    /// <summary>Sprite shown when the language is English.</summary>
    public Sprite? ingles;
    /// <summary>Sprite shown when the language is Spanish.</summary>
    public Sprite? espanol;

    /// <summary>Finds the save record and this entity's picture.</summary>
    public override void Awake()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        image = GetComponent<Image>();
    }

    /// <summary>Shows the sprite of the saved language; any other value keeps the scene's sprite.</summary>
    public override void Start()
    {
        if (savemanager == null || image == null) return;
        if (savemanager.idioma == Idiomas.Ingles) image.sprite = ingles;
        else if (savemanager.idioma == Idiomas.Espanol) image.sprite = espanol;
    }
}
