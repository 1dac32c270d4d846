using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>An ambient sound (birds, wind) played again and again at one period drawn per scene visit, 15 to 30 s.</summary>
public class SonidoDeFondo : Component
{
    /// <summary>Shortest and longest period between plays, in seconds.</summary>
    public const float FrecuenciaMin = 15f, FrecuenciaMax = 30f;

    /// <summary>The source that plays the sound; taken from this entity.</summary>
    public AudioSource? source;
    /// <summary>The ambient sound.</summary>
    public AudioClip? clip;
    /// <summary>This visit's period between plays, in seconds.</summary>
    public float frecuencia;

    /// <summary>Draws the period, readies the source, and schedules the first play.</summary>
    public override void Awake()
    {
        source = GetComponent<AudioSource>();
        frecuencia = Random.Range(FrecuenciaMin, FrecuenciaMax);
        if (source != null)
        {
            source.clip = clip;
            source.Stop();
        }
        Invoke(nameof(PlayAudio), frecuencia);
    }

    /// <summary>Plays the sound and schedules the next play one period later.</summary>
    public void PlayAudio()
    {
        source?.Play();
        Invoke(nameof(PlayAudio), frecuencia);
    }
}
