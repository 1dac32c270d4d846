namespace Brambleton.Game.Content.Sound.Synth;

/// <summary>The accompaniment pattern of a song.</summary>
internal enum Groove
{
    March,
    Polka,
    Stroll,
}
