using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>An ambient sound (birds, wind) played again and again at one period drawn per scene visit, 15 to 30 s.</summary>
public class SonidoDeFondo : Component
{
    public const float FrecuenciaMin = 15f, FrecuenciaMax = 30f;

    public AudioSource? source;
    public AudioClip? clip;
    public float frecuencia;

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

    public void PlayAudio()
    {
        source?.Play();
        Invoke(nameof(PlayAudio), frecuencia);
    }
}
