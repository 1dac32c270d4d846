namespace Brambleton.Game.Content.Battle;

/// <summary>One prop of a mission: its kind, where its foot stands, and its look where the kind has several.</summary>
public readonly record struct PropSpawn(PropKind kind, float x, float y, string look = "");
