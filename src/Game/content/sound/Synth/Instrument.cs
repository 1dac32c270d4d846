namespace Brambleton.Game.Content.Sound;

internal enum Instrument
{
    Lead,
    Marimba,
    Whistle,
    Bass,
    Tuba,
    Stab,
    Pad,
    Trombone,
}
