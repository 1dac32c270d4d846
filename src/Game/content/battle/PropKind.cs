namespace Brambleton.Game.Content.Battle;

/// <summary>What stands on a battlefield besides the terrain and the pigs.</summary>
public enum PropKind
{
    /// <summary>An explosive crate.</summary>
    Tnt,
    /// <summary>A breakable barrel, crate or wall (look "barrel", "crate", "wall").</summary>
    Breakable,
    /// <summary>A bridge that breaks on its third hit.</summary>
    Bridge,
    /// <summary>A boulder to stand on (tag "rocks").</summary>
    Rock,
    /// <summary>Scenery with no body (look: a decoration of the art kit).</summary>
    Decoration,
}
