namespace Brambleton.Game.Content.Sound;

internal enum Drum
{
    Kick,
    Snare,
    Hat,
    Tom,
}
