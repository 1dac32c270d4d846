namespace Brambleton.Game.Content.Arsenal;

/// <summary>A mine field of a battlefield: a strip <paramref name="ancho"/> wide whose middle stands on the ground at (x, y).</summary>
public readonly record struct MineFieldSpawn(float x, float y, float ancho = 3f);
