namespace Brambleton.Game.Content.Battle;

public static partial class Missions
{
    /// <summary>The campaign's missions 2 to 14: the meadow, on grass, where each mission teaches one idea.</summary>
    private static MissionRecord[] Meadow() =>
    [
        // 2: the grenade: thrown, then set off with the detonate button beside the boar.
        Battle(2, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(27f, 2.5f, vida: 12f, offPrecision: 7.8f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "haybale"),
            ]) with
        {
            extraEnemies = [new(33f, 2.5f, vida: 21f, offPrecision: 5.8f)],
        },
        // 3: the bridge: a ditch with a bridge that breaks on its third hit.
        Battle(3, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 10f, 0f), new(10f, 16f, -4f), new(16f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(27f, 2.5f, vida: 15f, offPrecision: 7.6f),
                new(34f, 2.5f, vida: 15f, offPrecision: 7.6f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Bridge, 13f, 0f),
            ]) with
        {
            extraEnemies = [new(41f, 2.5f, vida: 25f, offPrecision: 5.7f)],
        },
        // 4: the camouflaged boar: one of the two hides as a box until hit.
        Battle(4, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(29f, 2.5f, vida: 16f, offPrecision: 7.4f),
                new(35f, 2.5f, camuflaje: true, vida: 16f, offPrecision: 7.4f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "haybale"),
            ]) with
        {
            extraEnemies = [new(41f, 2.5f, vida: 18f, offPrecision: 5.6f)],
        },
        // 5: the TNT: a crate by the boars that takes them with it; a skin crate to walk to, once.
        Battle(5, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(25f, 2.5f, vida: 17f, offPrecision: 7.3f),
                new(31f, 2.5f, vida: 17f, offPrecision: 7.3f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Tnt, 32.9f, 0f),
            ]) with
        {
            extraEnemies = [new(37f, 2.5f, vida: 21f, offPrecision: 5.5f, heightMin: 3f, heightMax: 24f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "reward", caja: SkinCrate(3))],
            sustitutos = [new(PropKind.Breakable, 9f, 0f, "barrel")],
        },
        // 6: the mine field: walking into it costs health.
        Battle(6, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(27f, 2.5f, vida: 18f, offPrecision: 7.1f),
                new(33f, 2.5f, vida: 18f, offPrecision: 7.1f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "haybale"),
            ]) with
        {
            mineFields = [new(16f, 0f, 3.2f)],
            extraEnemies = [new(39f, 2.5f, vida: 22f, offPrecision: 5.4f, heightMin: 3f, heightMax: 24f)],
        },
        // 7: higher ground: the boars sit on a hill, the last mission with the aiming hint.
        Battle(7, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 22f, 0f), new(22f, 26f, 1.5f), new(26f, 48f, 3f), new(48f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(30f, 5.5f, vida: 16f, offPrecision: 7f),
                new(36f, 5.5f, vida: 16f, offPrecision: 7f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "haybale"),
            ]) with
        {
            extraEnemies = [new(42f, 5.5f, vida: 23f, offPrecision: 5.3f, heightMin: 3f, heightMax: 24f)],
        },
        // 8: no hint any more: the arc stays red, aim by eye.
        Battle(8, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(31f, 2.5f, vida: 15f, offPrecision: 6.8f),
                new(37f, 2.5f, vida: 15f, offPrecision: 6.8f),
                new(43f, 2.5f, vida: 19f, offPrecision: 6.8f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "haybale"),
                new(PropKind.Breakable, 33.3f, 0f, "barrel"),
                new(PropKind.Breakable, 39.3f, 0f, "crate"),
                new(PropKind.Breakable, 45.3f, 0f, "barrel"),
            ]) with
        {
            extraEnemies = [new(49f, 2.5f, vida: 27f, offPrecision: 5.2f, heightMin: 3f, heightMax: 24f)],
        },
        // 9: the valley: a shot falls short into it; a lightning crate as a gift.
        Battle(9, xMax: 60f, cameraHeight: 3f,
            terrain: [new(-48f, 12f, 0f), new(12f, 16f, -2f), new(16f, 32f, -4f), new(32f, 36f, -2f), new(36f, 96f, 1f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(40f, 3.5f, vida: 18f, offPrecision: 6.3f),
                new(46f, 3.5f, vida: 18f, offPrecision: 6.3f),
                new(52f, 3.5f, vida: 23f, offPrecision: 6.3f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
            ]) with
        {
            extraEnemies = [new(22f, -1.5f, vida: 26f, offPrecision: 5f, heightMin: 3f, heightMax: 24f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "supply", caja: 2)],
            sustitutos = [new(PropKind.Breakable, 9f, 0f, "barrel")],
        },
        // 10: floating islands: boars above the field.
        Battle(10, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 92f, 0f), TerrainPiece.Island(20f, 27f, 5f, depth: 3f), TerrainPiece.Island(32f, 39f, 7.5f, depth: 3.5f), TerrainPiece.Island(44f, 51f, 5f, depth: 3f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(23.5f, 7.5f, vida: 15f, offPrecision: 6.6f),
                new(35.5f, 10f, vida: 15f, offPrecision: 6.6f),
                new(47.5f, 7.5f, vida: 19f, offPrecision: 6.6f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "haybale"),
            ]) with
        {
            extraEnemies = [new(53f, 2.5f, vida: 19f, offPrecision: 4.9f, heightMin: 3f, heightMax: 24f)],
        },
        // 11: a bridge to cross and a hidden boar by the TNT.
        Battle(11, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 16f, 0f), new(16f, 22f, -4f), new(22f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(33f, 2.5f, vida: 19f, offPrecision: 6.0f),
                new(40f, 2.5f, vida: 19f, offPrecision: 6.0f),
                new(47f, 2.5f, camuflaje: true, vida: 23f, offPrecision: 6.0f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "haybale"),
                new(PropKind.Bridge, 19f, 0f),
                new(PropKind.Tnt, 48.9f, 0f),
            ]) with
        {
            extraEnemies = [new(54f, 2.5f, vida: 22f, offPrecision: 4.8f, heightMin: 3f, heightMax: 24f)],
        },
        // 12: walls of breakables shelter the boars: blast them away first.
        Battle(12, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(27f, 2.5f, vida: 14f, offPrecision: 6.5f),
                new(33f, 2.5f, vida: 14f, offPrecision: 6.5f),
                new(39f, 2.5f, vida: 18f, offPrecision: 6.5f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "haybale"),
                new(PropKind.Breakable, 24.6f, 0f, "wall"),
                new(PropKind.Breakable, 30.6f, 0f, "wall"),
                new(PropKind.Breakable, 36.6f, 0f, "wall"),
            ]) with
        {
            extraEnemies = [new(45f, 2.5f, vida: 28f, offPrecision: 4.7f, heightMin: 3f, heightMax: 24f)],
        },
        // 13: a climb: each boar a step higher.
        Battle(13, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 18f, 0f), new(18f, 26f, 2f), new(26f, 34f, 4f), new(34f, 42f, 6f), new(42f, 96f, 6f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(30f, 6.5f, vida: 21f, offPrecision: 5.9f),
                new(38f, 8.5f, vida: 21f, offPrecision: 5.9f),
                new(45f, 8.5f, vida: 26f, offPrecision: 5.9f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
            ]) with
        {
            extraEnemies = [new(22f, 4.5f, vida: 24f, offPrecision: 4.6f, heightMin: 3f, heightMax: 24f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "reward", caja: SkinCrate(7))],
            sustitutos = [new(PropKind.Breakable, 9f, 0f, "barrel")],
        },
        // 14: two bridges over a deep chasm, a mine field on the far side.
        Battle(14, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 8f, 0f), new(8f, 14f, -12f), new(14f, 24f, 0f), new(24f, 30f, -12f), new(30f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(35f, 2.5f, vida: 14f, offPrecision: 5.7f),
                new(41f, 2.5f, vida: 14f, offPrecision: 5.7f),
                new(47f, 2.5f, vida: 14f, offPrecision: 5.7f),
                new(20f, 2.5f, camuflaje: true, vida: 18f, offPrecision: 5.7f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Bridge, 11f, 0f),
                new(PropKind.Bridge, 27f, 0f),
            ]) with
        {
            mineFields = [new(32.5f, 0f, 3.2f)],
            extraEnemies = [new(52f, 2.5f, vida: 23f, offPrecision: 4.5f, heightMin: 3f, heightMax: 24f)],
        },
    ];
}
