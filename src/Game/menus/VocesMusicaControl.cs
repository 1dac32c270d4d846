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
    public SAveManager? savemanager;
    public Entity? iconoActivo;
    public Entity? iconoDesactivo;
    public Entity? objMusic;
    public bool voces = true;

    public override void Awake() => savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();

    public override void Start()
    {
        if (savemanager == null) return;
        Iconos(voces ? savemanager.vocesactivas : savemanager.musicaactiva);
    }

    public void ControlVoces()
    {
        if (savemanager == null) return;
        savemanager.vocesactivas = !savemanager.vocesactivas;
        savemanager.Guardar();
        Iconos(savemanager.vocesactivas);
    }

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
