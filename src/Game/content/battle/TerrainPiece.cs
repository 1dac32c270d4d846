namespace Brambleton.Game.Content.Battle;

/// <summary>A block of ground from <c>x0</c> to <c>x1</c> whose surface is at height <c>top</c>.</summary>
public readonly record struct TerrainPiece(float x0, float x1, float top);
