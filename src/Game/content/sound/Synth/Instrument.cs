/*
 * Selects the timbre and release tail that Music.RenderNote uses.
 */
namespace Brambleton.Game.Content.Sound.Synth;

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
