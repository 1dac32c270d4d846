namespace Brambleton.Game.Content.Sound;

/// <summary>The accompaniment pattern of a song.</summary>
internal enum Groove
{
    March,
    Polka,
    Stroll,
}
