namespace Brambleton.Game.Content;

/// <summary>The game's named layers.</summary>
public static class GameLayers
{
    /// <summary>Layer of everything a blast can reach: pigs, props, breakables.</summary>
    public const int EnemyLayer = 8;

    /// <summary>The name blasts look the layer up by.</summary>
    public const string EnemyLayerName = "EnemyLayer";

    /// <summary>Every named layer by number, handed to the engine when a scene starts.</summary>
    public static readonly IReadOnlyDictionary<int, string> Names = new Dictionary<int, string>
    {
        [EnemyLayer] = EnemyLayerName,
    };
}
