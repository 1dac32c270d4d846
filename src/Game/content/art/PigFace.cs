namespace Brambleton.Game.Content.Art;

/// <summary>Which face picture a pose wants; <see cref="Keep"/> leaves the current one.</summary>
public enum PigFace { Keep = -1, Open, Closed, Hurt, Dead }
