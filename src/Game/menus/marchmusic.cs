#pragma warning disable CS8981 // the class name is the scenes' own

using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// Four crash cymbals over the march: <c>crash</c> at 3.2 s and every 7.8 s, <c>crash3</c> a second
/// after each, <c>crash4</c> every 3.9 s from 3.9 s.
/// </summary>
public class marchmusic : Component
{
    public const float PrimerGolpe = 3.2f, Compas = 7.8f, Eco = 1f, Medio = 3.9f;

    public AudioSource? crash;
    public AudioSource? crash2;
    public AudioSource? crash3;
    public AudioSource? crash4;

    public override void Start()
    {
        Invoke(nameof(hitcrash), PrimerGolpe);
        Invoke(nameof(hitcrash4), Medio);
    }

    public void hitcrash()
    {
        crash?.Play();
        Invoke(nameof(hitcrash), Compas);
        Invoke(nameof(hitcrash3), Eco);
    }

    /// <summary>Not scheduled: for an animation event or a control.</summary>
    public void hitcrash2() => crash2?.Play();

    public void hitcrash3() => crash3?.Play();

    public void hitcrash4()
    {
        crash4?.Play();
        Invoke(nameof(hitcrash4), Medio);
    }
}
