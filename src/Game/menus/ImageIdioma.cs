using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>A picture with an English and a Spanish version; it picks one before its first frame.</summary>
public class ImageIdioma : Component
{
    public SAveManager? savemanager;
    public Image? image;
    public Sprite? ingles;
    public Sprite? espanol;

    public override void Awake()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        image = GetComponent<Image>();
    }

    public override void Start()
    {
        if (savemanager == null || image == null) return;
        if (savemanager.idioma == Idiomas.Ingles) image.sprite = ingles;
        else if (savemanager.idioma == Idiomas.Espanol) image.sprite = espanol;
    }
}
