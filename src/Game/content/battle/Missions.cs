using System.Numerics;

namespace Brambleton.Game.Content.Battle;

/// <summary>The campaign's missions, by number.</summary>
public static partial class Missions
{
    /// <summary>Missions in the campaign; a record at this level or beyond means the campaign is completed.</summary>
    public const int CampaignLength = 56;

    /// <summary>Mission 1: a meadow cut by a ditch with a bridge over it, and three boars, one hidden as a box.</summary>
    public static readonly MissionRecord Mission1 = new(
        numero: 1,
        scene: "Mision1",
        setting: "meadow",
        terrainLook: "grass",
        xMin: FieldLeft,
        xMax: 68f,
        cameraHeight: 3.5f,
        terrain:
        [
            new(-28f, 17f, 0f),
            new(17f, 23f, -4f),
            new(23f, 69f, 0f),
        ],
        pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
        enemies:
        [
            new(38f, 2.5f, vida: 9f, offPrecision: 9f),
            new(44.5f, 2.5f, vida: 9f, offPrecision: 9f),
            new(51f, 2.5f, camuflaje: true, vida: 9f, offPrecision: 9f),
        ],
        props:
        [
            new(PropKind.Decoration, -16f, 0f, "tree"),
            new(PropKind.Decoration, -12f, 0f, "bush"),
            new(PropKind.Decoration, 7f, 0f, "fence"),
            new(PropKind.Decoration, 13f, 0f, "bush"),
            new(PropKind.Bridge, 20f, 0f),
            new(PropKind.Rock, 28f, 1.4f),
            new(PropKind.Tnt, 34f, 0f),
            new(PropKind.Breakable, 41.2f, 0f, "barrel"),
            new(PropKind.Breakable, 47.8f, 0f, "crate"),
            new(PropKind.Decoration, 57f, 0f, "tree"),
            new(PropKind.Decoration, 62f, 0f, "haybale"),
        ])
    {
        // The first battle explains turns, aiming, the weapon menu and the clock.
        explicacion = 1,
    };

    /// <summary>Every mission the game has, in campaign order; each becomes a scene at its own build index.</summary>
    public static IReadOnlyList<MissionRecord> All { get; } = [Mission1, .. Meadow(), .. Forest(), .. Desert(), .. Snow()];
}
