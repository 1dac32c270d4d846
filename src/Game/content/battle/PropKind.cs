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
    /// <summary>
    /// A supply crate standing on the field (look "reward" for a reward crate, which may hold a
    /// skin): the pig whose turn it is collects it by touch. Its crate index is fixed when given.
    /// </summary>
    Crate,
}
