namespace Brambleton.Game.Content.Art;

/// <summary>An animation event of a pig clip: a method name and its int argument at a time.</summary>
public readonly record struct PigEvent(float Time, string Function, int Argument = 0);
