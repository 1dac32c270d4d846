using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// One sound toggle: the pigs' voices (<see cref="voces"/> true) or the music. It shows an "on"
/// or "off" icon and saves every flip at once; the music toggle also switches the scene's music
/// entity there and then.
/// </summary>
public class VocesMusicaControl : Component
{
    /// <summary>The save record that holds the sound switches.</summary>
    public SAveManager? savemanager;
    /// <summary>Icon shown while the sound is on.</summary>
    public Entity? iconoActivo;
    /// <summary>Icon shown while the sound is off.</summary>
    public Entity? iconoDesactivo;
    /// <summary>The scene's music entity, switched with the music toggle.</summary>
    public Entity? objMusic;
    /// <summary>True for the voices toggle, false for the music toggle.</summary>
    public bool voces = true;

    /// <summary>Finds the save record on the game controller.</summary>
    public override void Awake() => savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();

    /// <summary>Shows the icon of the saved switch.</summary>
    public override void Start()
    {
        if (savemanager == null) return;
        Iconos(voces ? savemanager.vocesactivas : savemanager.musicaactiva);
    }

    /// <summary>Flips and saves the voices switch, and updates the icons.</summary>
    public void ControlVoces()
    {
        if (savemanager == null) return;
        savemanager.vocesactivas = !savemanager.vocesactivas;
        savemanager.Guardar();
        Iconos(savemanager.vocesactivas);
    }

    /// <summary>Flips and saves the music switch, switches the music entity, and updates the icons.</summary>
    public void ControlMusica()
    {
        if (savemanager == null) return;
        savemanager.musicaactiva = !savemanager.musicaactiva;
        objMusic?.SetActive(savemanager.musicaactiva);
        savemanager.Guardar();
        Iconos(savemanager.musicaactiva);
    }

    private void Iconos(bool activo)
    {
        iconoActivo?.SetActive(activo);
        iconoDesactivo?.SetActive(!activo);
    }
}
