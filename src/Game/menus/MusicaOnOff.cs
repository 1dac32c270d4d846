using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>Makes a scene's music obey the music switch when the scene starts.</summary>
public class MusicaOnOff : Component
{
    /// <summary>The scene's music source; taken from this entity.</summary>
    public AudioSource? audio;
    /// <summary>The save record that holds the music switch; with none, music plays.</summary>
    public SAveManager? savemanager;
    /// <summary>True: switch the whole entity off when music is off; false: play or stop the source.</summary>
    public bool esEntidad;

    /// <summary>Finds this entity's music source and the save record.</summary>
    public override void Awake()
    {
        audio = GetComponent<AudioSource>();
        if (audio != null) audio.group = AudioGroup.Music;
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
    }

    /// <summary>Plays, or stops and mutes, the music (or switches the entity off) by the saved switch.</summary>
    public override void Start()
    {
        bool activa = savemanager == null || savemanager.musicaactiva;
        if (esEntidad)
        {
            if (!activa) entity.SetActive(false);
            return;
        }
        if (audio == null) return;
        if (activa)
        {
            // A source that woke playing keeps its place; only a silent one starts.
            if (!audio.isPlaying) audio.Play();
        }
        else
        {
            audio.Stop();
            // Muted as well: a battle later plays its jingles and drums on this same source.
            audio.mute = true;
        }
    }
}
