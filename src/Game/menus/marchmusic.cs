#pragma warning disable CS8981 // the class name is the scenes' own

using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// Four crash cymbals over the march: <c>crash</c> at 3.2 s and every 7.8 s, <c>crash3</c> a second
/// after each, <c>crash4</c> every 3.9 s from 3.9 s.
/// </summary>
public class marchmusic : Component
{
    /// <summary>Cymbal timing in seconds: first crash, crash period, echo delay, and the fourth cymbal's period.</summary>
    public const float PrimerGolpe = 3.2f, Compas = 7.8f, Eco = 1f, Medio = 3.9f;

    /// <summary>The main crash cymbal.</summary>
    public AudioSource? crash;
    /// <summary>The second cymbal, played only on request.</summary>
    public AudioSource? crash2;
    /// <summary>The echo cymbal, a second after each main crash.</summary>
    public AudioSource? crash3;
    /// <summary>The fourth cymbal, every 3.9 s.</summary>
    public AudioSource? crash4;

    /// <summary>Schedules the main crash and the fourth cymbal.</summary>
    public override void Start()
    {
        // The cymbals belong to the march: the music volume sets them.
        foreach (var c in new[] { crash, crash2, crash3, crash4 })
        {
            if (c != null) c.group = AudioGroup.Music;
        }
        Invoke(nameof(hitcrash), PrimerGolpe);
        Invoke(nameof(hitcrash4), Medio);
    }

    /// <summary>Plays the main crash, schedules the next one and its echo.</summary>
    public void hitcrash()
    {
        crash?.Play();
        Invoke(nameof(hitcrash), Compas);
        Invoke(nameof(hitcrash3), Eco);
    }

    /// <summary>Not scheduled: for an animation event or a control.</summary>
    public void hitcrash2() => crash2?.Play();

    /// <summary>Plays the echo cymbal.</summary>
    public void hitcrash3() => crash3?.Play();

    /// <summary>Plays the fourth cymbal and schedules the next one.</summary>
    public void hitcrash4()
    {
        crash4?.Play();
        Invoke(nameof(hitcrash4), Medio);
    }
}
