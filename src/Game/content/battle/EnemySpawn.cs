namespace Brambleton.Game.Content.Battle;

/// <summary>An enemy pig of a mission: where it stands, whether it starts hidden as a box, its health and aim.</summary>
public readonly record struct EnemySpawn(float x, float y, bool camuflaje = false, float vida = 20f, float offPrecision = 5f, float heightMin = 1f, float heightMax = 30f);
