/*
 * Selects a pig's mouth sprite; Keep leaves the current one.
 */
namespace Brambleton.Game.Content.Art;

public enum PigMouth { Keep = -1, Closed, Open }
