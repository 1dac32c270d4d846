namespace Brambleton.Game.Content.Battle;

public static partial class Missions
{
    /// <summary>The campaign's missions 15 to 28: the forest, on rock, where the boars start to hide and dig in.</summary>
    private static MissionRecord[] Forest() =>
    [
        // 15: the forest opens: boars among barrels.
        Battle(15, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(26f, 2.5f, vida: 19f, offPrecision: 5.2f, heightMin: 3f, heightMax: 24f),
                new(32f, 2.5f, vida: 19f, offPrecision: 5.2f, heightMin: 3f, heightMax: 24f),
                new(38f, 2.5f, camuflaje: true, vida: 25f, offPrecision: 5.2f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
                new(PropKind.Breakable, 28.3f, 0f, "barrel"),
                new(PropKind.Breakable, 34.3f, 0f, "crate"),
                new(PropKind.Breakable, 40.3f, 0f, "barrel"),
            ]) with
        {
            extraEnemies = [new(44f, 2.5f, vida: 29f, offPrecision: 4.4f, heightMin: 3f, heightMax: 24f)],
        },
        // 16: a hill fort: walls on the crest.
        Battle(16, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 25f, 0f), new(25f, 29f, 1.5f), new(29f, 51f, 3f), new(51f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(33f, 5.5f, vida: 20f, offPrecision: 5.3f, heightMin: 3f, heightMax: 24f),
                new(39f, 5.5f, vida: 20f, offPrecision: 5.3f, heightMin: 3f, heightMax: 24f),
                new(45f, 5.5f, camuflaje: true, vida: 25f, offPrecision: 5.3f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
                new(PropKind.Breakable, 30.6f, 3f, "wall"),
                new(PropKind.Breakable, 36.6f, 3f, "wall"),
                new(PropKind.Breakable, 42.6f, 3f, "wall"),
            ]) with
        {
            extraEnemies = [new(55f, 2.5f, vida: 18f, offPrecision: 4.3f, heightMin: 3f, heightMax: 24f)],
        },
        // 17: ledges: boars on narrow platforms; a multiple-rocket crate.
        Battle(17, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 92f, 0f), TerrainPiece.Platform(21f, 27f, 4f), TerrainPiece.Platform(31f, 37f, 6.5f), TerrainPiece.Platform(41f, 47f, 4f), TerrainPiece.Platform(50f, 56f, 7f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(24f, 6.5f, vida: 19f, offPrecision: 5.5f, heightMin: 3f, heightMax: 24f),
                new(34f, 9f, vida: 19f, offPrecision: 5.5f, heightMin: 3f, heightMax: 24f),
                new(44f, 6.5f, vida: 23f, offPrecision: 5.5f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
            ]) with
        {
            extraEnemies = [new(53f, 9.5f, vida: 25f, offPrecision: 4.2f, heightMin: 3f, heightMax: 24f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "supply", caja: 11)],
            sustitutos = [new(PropKind.Breakable, 9f, 0f, "barrel")],
        },
        // 18: a deep valley with TNT on the far bank.
        Battle(18, xMax: 60f, cameraHeight: 3f,
            terrain: [new(-48f, 15f, 0f), new(15f, 19f, -2f), new(19f, 35f, -4f), new(35f, 39f, -2f), new(39f, 96f, 1f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(43f, 3.5f, vida: 21f, offPrecision: 5.7f, heightMin: 3f, heightMax: 24f),
                new(49f, 3.5f, vida: 21f, offPrecision: 5.7f, heightMin: 3f, heightMax: 24f),
                new(55f, 3.5f, vida: 21f, offPrecision: 5.7f, heightMin: 3f, heightMax: 24f),
                new(25f, -1.5f, camuflaje: true, vida: 25f, offPrecision: 5.7f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
                new(PropKind.Tnt, 56.9f, 1f),
            ]) with
        {
            extraEnemies = [new(31f, -1.5f, vida: 28f, offPrecision: 4.1f, heightMin: 3f, heightMax: 24f)],
        },
        // 19: a cliff: the boars look down on the team.
        Battle(19, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 22f, 0f), new(22f, 25f, 2.4f), new(25f, 96f, 6f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(30f, 8.5f, vida: 23f, offPrecision: 5.0f, heightMin: 3f, heightMax: 24f),
                new(36f, 8.5f, vida: 23f, offPrecision: 5.0f, heightMin: 3f, heightMax: 24f),
                new(42f, 8.5f, vida: 23f, offPrecision: 5.0f, heightMin: 3f, heightMax: 24f),
                new(48f, 8.5f, camuflaje: true, vida: 29f, offPrecision: 5.0f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
            ]) with
        {
            extraEnemies = [new(54f, 8.5f, vida: 21f, offPrecision: 4f, heightMin: 4f, heightMax: 20f)],
        },
        // 20: a ditch and a wall line, two hidden boars.
        Battle(20, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 12f, 0f), new(12f, 18f, -4f), new(18f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(29f, 2.5f, vida: 11f, offPrecision: 6.0f, heightMin: 3f, heightMax: 24f),
                new(36f, 2.5f, vida: 11f, offPrecision: 6.0f, heightMin: 3f, heightMax: 24f),
                new(43f, 2.5f, camuflaje: true, vida: 11f, offPrecision: 6.0f, heightMin: 3f, heightMax: 24f),
                new(50f, 2.5f, camuflaje: true, vida: 14f, offPrecision: 6.0f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
                new(PropKind.Bridge, 15f, 0f),
                new(PropKind.Breakable, 26.6f, 0f, "wall"),
                new(PropKind.Breakable, 33.6f, 0f, "wall"),
                new(PropKind.Breakable, 40.6f, 0f, "wall"),
                new(PropKind.Breakable, 47.6f, 0f, "wall"),
            ]) with
        {
            extraEnemies = [new(24f, 2.5f, vida: 31f, offPrecision: 3.9f, heightMin: 4f, heightMax: 20f)],
        },
        // 21: islands over a mine field.
        Battle(21, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 92f, 0f), TerrainPiece.Island(23f, 30f, 5f, depth: 3f), TerrainPiece.Island(35f, 42f, 7.5f, depth: 3.5f), TerrainPiece.Island(47f, 54f, 5f, depth: 3f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(26.5f, 7.5f, vida: 8f, offPrecision: 8.4f, heightMin: 3f, heightMax: 24f),
                new(38.5f, 10f, vida: 8f, offPrecision: 8.4f, heightMin: 3f, heightMax: 24f),
                new(50.5f, 7.5f, vida: 8f, offPrecision: 8.4f, heightMin: 3f, heightMax: 24f),
                new(56f, 2.5f, camuflaje: true, vida: 8f, offPrecision: 8.4f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
            ]) with
        {
            mineFields = [new(16f, 0f, 3.2f)],
            extraEnemies = [new(44f, 2.5f, vida: 22f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f)],
        },
        // 22: twin peaks with a hollow between.
        Battle(22, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 20f, 0f), new(20f, 32f, 4f), new(32f, 40f, -2f), new(40f, 52f, 5f), new(52f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(26f, 6.5f, vida: 22f, offPrecision: 5.2f, heightMin: 3f, heightMax: 24f),
                new(46f, 7.5f, vida: 22f, offPrecision: 5.2f, heightMin: 3f, heightMax: 24f),
                new(36f, 0.5f, vida: 22f, offPrecision: 5.2f, heightMin: 3f, heightMax: 24f),
                new(30f, 6.5f, camuflaje: true, vida: 26f, offPrecision: 5.2f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
            ]) with
        {
            extraEnemies = [new(43f, 7.5f, vida: 27f, offPrecision: 3.7f, heightMin: 4f, heightMax: 20f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "reward", caja: SkinCrate(1))],
            sustitutos = [new(PropKind.Decoration, 9f, 0f, "bush")],
        },
        // 23: a duel across a basin, the team on a rise.
        Battle(23, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 6f, 2f), new(6f, 10f, 0f), new(10f, 32f, -3f), new(32f, 36f, 0f), new(36f, 96f, 3f)],
            pigs: [new(-9f, 6f), new(-5.5f, 6.5f), new(-2f, 6f), new(1.5f, 6.5f)],
            enemies:
            [
                new(41f, 5.5f, vida: 19f, offPrecision: 5.0f, heightMin: 3f, heightMax: 24f),
                new(47f, 5.5f, vida: 19f, offPrecision: 5.0f, heightMin: 3f, heightMax: 24f),
                new(53f, 5.5f, vida: 19f, offPrecision: 5.0f, heightMin: 3f, heightMax: 24f),
                new(20f, -0.5f, camuflaje: true, vida: 23f, offPrecision: 5.0f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 2f, "tree"),
                new(PropKind.Decoration, -12.5f, 2f, "bush"),
            ]) with
        {
            extraEnemies = [new(44f, 5.5f, vida: 25f, offPrecision: 3.6f, heightMin: 4f, heightMax: 20f)],
        },
        // 24: the stair of barrels.
        Battle(24, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 21f, 0f), new(21f, 29f, 2f), new(29f, 37f, 4f), new(37f, 45f, 6f), new(45f, 96f, 6f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(33f, 6.5f, vida: 23f, offPrecision: 4.3f, heightMin: 3f, heightMax: 24f),
                new(41f, 8.5f, vida: 23f, offPrecision: 4.3f, heightMin: 3f, heightMax: 24f),
                new(48f, 8.5f, camuflaje: true, vida: 23f, offPrecision: 4.3f, heightMin: 3f, heightMax: 24f),
                new(25f, 4.5f, camuflaje: true, vida: 28f, offPrecision: 4.3f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
                new(PropKind.Breakable, 35.3f, 4f, "barrel"),
                new(PropKind.Breakable, 43.3f, 6f, "crate"),
                new(PropKind.Breakable, 50.3f, 6f, "barrel"),
            ]) with
        {
            extraEnemies = [new(53f, 8.5f, vida: 21f, offPrecision: 3.5f, heightMin: 4f, heightMax: 20f)],
        },
        // 25: a chasm crossing with TNT at the far end.
        Battle(25, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 11f, 0f), new(11f, 17f, -12f), new(17f, 27f, 0f), new(27f, 33f, -12f), new(33f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(38f, 2.5f, vida: 26f, offPrecision: 4.6f, heightMin: 3f, heightMax: 24f),
                new(44f, 2.5f, vida: 26f, offPrecision: 4.6f, heightMin: 3f, heightMax: 24f),
                new(50f, 2.5f, vida: 26f, offPrecision: 4.6f, heightMin: 3f, heightMax: 24f),
                new(23f, 2.5f, camuflaje: true, vida: 30f, offPrecision: 4.6f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
                new(PropKind.Bridge, 14f, 0f),
                new(PropKind.Bridge, 30f, 0f),
                new(PropKind.Tnt, 51.9f, 0f),
            ]) with
        {
            extraEnemies = [new(55f, 2.5f, vida: 31f, offPrecision: 3.4f, heightMin: 4f, heightMax: 20f)],
        },
        // 26: a walled camp behind a mine field.
        Battle(26, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(29f, 2.5f, vida: 10f, offPrecision: 5.3f, heightMin: 3f, heightMax: 24f),
                new(35f, 2.5f, vida: 10f, offPrecision: 5.3f, heightMin: 3f, heightMax: 24f),
                new(41f, 2.5f, vida: 10f, offPrecision: 5.3f, heightMin: 3f, heightMax: 24f),
                new(47f, 2.5f, camuflaje: true, vida: 10f, offPrecision: 5.3f, heightMin: 3f, heightMax: 24f),
                new(53f, 2.5f, camuflaje: true, vida: 13f, offPrecision: 5.3f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
                new(PropKind.Breakable, 26.6f, 0f, "wall"),
                new(PropKind.Breakable, 32.6f, 0f, "wall"),
                new(PropKind.Breakable, 38.6f, 0f, "wall"),
                new(PropKind.Breakable, 44.6f, 0f, "wall"),
            ]) with
        {
            mineFields = [new(16f, 0f, 3.2f)],
            extraEnemies = [new(24f, 2.5f, vida: 33f, offPrecision: 3.3f, heightMin: 4f, heightMax: 20f)],
        },
        // 27: ledges with parapets.
        Battle(27, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 92f, 0f), TerrainPiece.Platform(24f, 30f, 4f), TerrainPiece.Platform(34f, 40f, 6.5f), TerrainPiece.Platform(44f, 50f, 4f), TerrainPiece.Platform(53f, 59f, 7f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(27f, 6.5f, vida: 17f, offPrecision: 4.9f, heightMin: 3f, heightMax: 24f),
                new(37f, 9f, vida: 17f, offPrecision: 4.9f, heightMin: 3f, heightMax: 24f),
                new(47f, 6.5f, vida: 17f, offPrecision: 4.9f, heightMin: 3f, heightMax: 24f),
                new(56f, 9.5f, camuflaje: true, vida: 21f, offPrecision: 4.9f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
            ]) with
        {
            extraEnemies = [new(42f, 2.5f, vida: 20f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f)],
        },
        // 28: the forest's last hill: a dug-in camp.
        Battle(28, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 27f, 0f), new(27f, 31f, 1.5f), new(31f, 53f, 3f), new(53f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(35f, 5.5f, vida: 26f, offPrecision: 4.2f, heightMin: 3f, heightMax: 24f),
                new(41f, 5.5f, vida: 26f, offPrecision: 4.2f, heightMin: 3f, heightMax: 24f),
                new(47f, 5.5f, vida: 26f, offPrecision: 4.2f, heightMin: 3f, heightMax: 24f),
                new(57f, 2.5f, camuflaje: true, vida: 26f, offPrecision: 4.2f, heightMin: 3f, heightMax: 24f),
                new(50f, 5.5f, camuflaje: true, vida: 31f, offPrecision: 4.2f, heightMin: 3f, heightMax: 24f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "tree"),
                new(PropKind.Decoration, -12.5f, 0f, "bush"),
                new(PropKind.Decoration, 6.5f, 0f, "tree"),
                new(PropKind.Decoration, 10.5f, 0f, "fence"),
                new(PropKind.Breakable, 43.3f, 3f, "crate"),
                new(PropKind.Tnt, 58.9f, 0f),
            ]) with
        {
            extraEnemies = [new(38f, 5.5f, vida: 20f, offPrecision: 3.1f, heightMin: 4f, heightMax: 20f)],
        },
    ];
}
