namespace Brambleton.Game.Content;

/// <summary>The game's named layers.</summary>
public static class GameLayers
{
    public const int EnemyLayer = 8;

    public static readonly IReadOnlyDictionary<int, string> Names = new Dictionary<int, string>
    {
        [EnemyLayer] = "EnemyLayer",
    };
}
