/*
 * Tells four percussion voices apart, numbered from zero in declaration order.
 */
namespace Brambleton.Game.Content.Sound.Synth;

internal enum Drum
{
    Kick,
    Snare,
    Hat,
    Tom,
}
