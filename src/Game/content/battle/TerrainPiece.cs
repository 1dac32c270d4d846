namespace Brambleton.Game.Content.Battle;

/// <summary>
/// A piece of terrain from <c>x0</c> to <c>x1</c> whose surface is at height <c>top</c>. Ground
/// runs down to the bottom of the field; an island is <c>depth</c> deep; a platform is a ledge of
/// fixed depth.
/// </summary>
public readonly record struct TerrainPiece(float x0, float x1, float top, TerrainKind kind = TerrainKind.Ground, float depth = 0f)
{
    /// <summary>How deep a platform ledge is (its rock under the cap).</summary>
    public const float PlatformDepth = 1.2f;

    /// <summary>The shallowest island the ground tiles can draw: one surface tile.</summary>
    public const float IslandMinDepth = 2f;

    /// <summary>A floating block of ground.</summary>
    public static TerrainPiece Island(float x0, float x1, float top, float depth = 4f) => new(x0, x1, top, TerrainKind.Island, depth);

    /// <summary>A floating ledge.</summary>
    public static TerrainPiece Platform(float x0, float x1, float top) => new(x0, x1, top, TerrainKind.Platform);

    /// <summary>Height of the piece's underside.</summary>
    public float bottom => kind switch
    {
        TerrainKind.Ground => PropTemplates.GroundBottom,
        TerrainKind.Platform => top - PlatformDepth,
        _ => top - depth,
    };

    public bool Covers(float x) => x >= x0 && x <= x1;
}
