namespace Brambleton.Game.Content.Battle;

/// <summary>
/// One prop of a mission: its kind, where its foot stands, and its look where the kind has several;
/// a crate may hold a fixed crate index (<paramref name="caja"/>; below 0 it draws its own).
/// </summary>
public readonly record struct PropSpawn(PropKind kind, float x, float y, string look = "", int caja = -1);
