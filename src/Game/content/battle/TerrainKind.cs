namespace Brambleton.Game.Content.Battle;

/// <summary>How a terrain piece stands on the field.</summary>
public enum TerrainKind
{
    /// <summary>Solid ground from its top down to the bottom of the field.</summary>
    Ground,
    /// <summary>A floating block of ground <c>depth</c> deep, drawn with the ground tiles.</summary>
    Island,
    /// <summary>A floating rock ledge, drawn with the look's platform art; its depth is the art's.</summary>
    Platform,
}
