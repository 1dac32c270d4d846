namespace Brambleton.Game.Content.Art;

/// <summary>Which unit an asset is drawn in.</summary>
public enum ArtSpace
{
    /// <summary>World units; rasterised at the library's pixels per unit.</summary>
    World,
    /// <summary>Reference pixels of the 1280×720 canvas; rasterised at the library's UI scale.</summary>
    Ui,
}
