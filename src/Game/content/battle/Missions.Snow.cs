namespace Brambleton.Game.Content.Battle;

public static partial class Missions
{
    /// <summary>The campaign's missions 43 to 56: the snow, where the campaign ends with its hardest battles.</summary>
    private static MissionRecord[] Snow() =>
    [
        // 43: the snow: a walled camp in the open; a missile crate.
        Battle(43, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(30f, 2.5f, vida: 18f, offPrecision: 3.3f, heightMin: 5f, heightMax: 16f),
                new(36f, 2.5f, vida: 18f, offPrecision: 3.3f, heightMin: 5f, heightMax: 16f),
                new(42f, 2.5f, camuflaje: true, vida: 18f, offPrecision: 3.3f, heightMin: 5f, heightMax: 16f),
                new(48f, 2.5f, camuflaje: true, vida: 18f, offPrecision: 3.3f, heightMin: 5f, heightMax: 16f),
                new(54f, 2.5f, camuflaje: true, vida: 21f, offPrecision: 3.3f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Breakable, 27.6f, 0f, "wall"),
                new(PropKind.Breakable, 33.6f, 0f, "wall"),
                new(PropKind.Breakable, 39.6f, 0f, "wall"),
                new(PropKind.Breakable, 45.6f, 0f, "wall"),
            ]) with
        {
            extraEnemies = [new(25f, 2.5f, vida: 22f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f), new(51f, 2.5f, vida: 22f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "supply", caja: 6)],
            sustitutos = [new(PropKind.Breakable, 9f, 0f, "barrel")],
        },
        // 44: a snowy hill.
        Battle(44, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 23f, 0f), new(23f, 27f, 1.5f), new(27f, 49f, 3f), new(49f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(31f, 5.5f, vida: 22f, offPrecision: 3.1f, heightMin: 5f, heightMax: 16f),
                new(37f, 5.5f, vida: 22f, offPrecision: 3.1f, heightMin: 5f, heightMax: 16f),
                new(43f, 5.5f, vida: 22f, offPrecision: 3.1f, heightMin: 5f, heightMax: 16f),
                new(53f, 2.5f, vida: 22f, offPrecision: 3.1f, heightMin: 5f, heightMax: 16f),
                new(46f, 5.5f, camuflaje: true, vida: 22f, offPrecision: 3.1f, heightMin: 5f, heightMax: 16f),
                new(34f, 5.5f, camuflaje: true, vida: 26f, offPrecision: 3.1f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "snowman"),
            ]) with
        {
            extraEnemies = [new(40f, 5.5f, vida: 34f, offPrecision: 1.7f, heightMin: 5f, heightMax: 16f), new(57f, 2.5f, vida: 34f, offPrecision: 1.7f, heightMin: 5f, heightMax: 16f)],
        },
        // 45: a frozen ditch and a mine field.
        Battle(45, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 11f, 0f), new(11f, 17f, -4f), new(17f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(28f, 2.5f, vida: 16f, offPrecision: 2.9f, heightMin: 5f, heightMax: 16f),
                new(35f, 2.5f, vida: 16f, offPrecision: 2.9f, heightMin: 5f, heightMax: 16f),
                new(42f, 2.5f, vida: 16f, offPrecision: 2.9f, heightMin: 5f, heightMax: 16f),
                new(49f, 2.5f, camuflaje: true, vida: 16f, offPrecision: 2.9f, heightMin: 5f, heightMax: 16f),
                new(23f, 2.5f, camuflaje: true, vida: 16f, offPrecision: 2.9f, heightMin: 5f, heightMax: 16f),
                new(53f, 2.5f, camuflaje: true, vida: 20f, offPrecision: 2.9f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "snowman"),
                new(PropKind.Bridge, 14f, 0f),
            ]) with
        {
            mineFields = [new(20f, 0f, 3.2f)],
            extraEnemies = [new(32f, 2.5f, vida: 33f, offPrecision: 1.6f, heightMin: 5f, heightMax: 16f), new(45f, 2.5f, vida: 33f, offPrecision: 1.6f, heightMin: 5f, heightMax: 16f)],
        },
        // 46: twin drifts.
        Battle(46, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 21f, 0f), new(21f, 33f, 4f), new(33f, 41f, -2f), new(41f, 53f, 5f), new(53f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(27f, 6.5f, vida: 9f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(47f, 7.5f, vida: 9f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(37f, 0.5f, vida: 9f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(31f, 6.5f, camuflaje: true, vida: 9f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(44f, 7.5f, camuflaje: true, vida: 9f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(57f, 2.5f, camuflaje: true, vida: 11f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "snowman"),
                new(PropKind.Tnt, 58.9f, 0f),
            ]) with
        {
            extraEnemies = [new(23.5f, 6.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f), new(50.5f, 7.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
        },
        // 47: icy ledges.
        Battle(47, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 92f, 0f), TerrainPiece.Platform(22f, 28f, 4f), TerrainPiece.Platform(32f, 38f, 6.5f), TerrainPiece.Platform(42f, 48f, 4f), TerrainPiece.Platform(51f, 57f, 7f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(25f, 6.5f, vida: 16f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(35f, 9f, vida: 16f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(45f, 6.5f, vida: 16f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(54f, 9.5f, vida: 16f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(40f, 2.5f, camuflaje: true, vida: 16f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(30f, 2.5f, camuflaje: true, vida: 21f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "snowman"),
            ]) with
        {
            extraEnemies = [new(49.5f, 2.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f), new(19f, 2.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
        },
        // 48: a snow valley, walls on the far bank.
        Battle(48, xMax: 60f, cameraHeight: 3f,
            terrain: [new(-48f, 14f, 0f), new(14f, 18f, -2f), new(18f, 34f, -4f), new(34f, 38f, -2f), new(38f, 96f, 1f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(42f, 3.5f, vida: 29f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(48f, 3.5f, vida: 29f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(54f, 3.5f, vida: 29f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(24f, -1.5f, camuflaje: true, vida: 29f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(30f, -1.5f, camuflaje: true, vida: 29f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
                new(45f, 3.5f, camuflaje: true, vida: 33f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "snowman"),
                new(PropKind.Breakable, 21.6f, -4f, "wall"),
                new(PropKind.Breakable, 39.6f, 1f, "wall"),
            ]) with
        {
            mineFields = [new(16f, -2f, 3.2f)],
            extraEnemies = [new(51f, 3.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f), new(27f, -1.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
        },
        // 49: the ice cliff.
        Battle(49, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 24f, 0f), new(24f, 27f, 2.4f), new(27f, 96f, 6f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(32f, 8.5f, vida: 43f, offPrecision: 2.2f, heightMin: 5f, heightMax: 16f),
                new(38f, 8.5f, vida: 43f, offPrecision: 2.2f, heightMin: 5f, heightMax: 16f),
                new(44f, 8.5f, vida: 43f, offPrecision: 2.2f, heightMin: 5f, heightMax: 16f),
                new(50f, 8.5f, camuflaje: true, vida: 43f, offPrecision: 2.2f, heightMin: 5f, heightMax: 16f),
                new(56f, 8.5f, camuflaje: true, vida: 43f, offPrecision: 2.2f, heightMin: 5f, heightMax: 16f),
                new(35f, 8.5f, camuflaje: true, vida: 47f, offPrecision: 2.2f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "snowman"),
                new(PropKind.Tnt, 57.9f, 6f),
            ]) with
        {
            extraEnemies = [new(41f, 8.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f), new(47f, 8.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
        },
        // 50: the frozen stair.
        Battle(50, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 20f, 0f), new(20f, 28f, 2f), new(28f, 36f, 4f), new(36f, 44f, 6f), new(44f, 96f, 6f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(32f, 6.5f, vida: 14f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f),
                new(40f, 8.5f, vida: 14f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f),
                new(47f, 8.5f, vida: 14f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f),
                new(24f, 4.5f, vida: 14f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f),
                new(52f, 8.5f, camuflaje: true, vida: 14f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f),
                new(43f, 8.5f, camuflaje: true, vida: 14f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f),
                new(56f, 8.5f, camuflaje: true, vida: 18f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Breakable, 21.6f, 2f, "wall"),
                new(PropKind.Breakable, 29.6f, 4f, "wall"),
                new(PropKind.Breakable, 37.6f, 6f, "wall"),
                new(PropKind.Breakable, 44.6f, 6f, "wall"),
            ]) with
        {
            extraEnemies = [new(35f, 6.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "reward", caja: SkinCrate(10))],
            sustitutos = [new(PropKind.Decoration, 9f, 0f, "tree")],
        },
        // 51: floating floes.
        Battle(51, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 92f, 0f), TerrainPiece.Island(22f, 29f, 5f, depth: 3f), TerrainPiece.Island(34f, 41f, 7.5f, depth: 3.5f), TerrainPiece.Island(46f, 53f, 5f, depth: 3f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(25.5f, 7.5f, vida: 28f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(37.5f, 10f, vida: 28f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(49.5f, 7.5f, vida: 28f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(55f, 2.5f, vida: 28f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(43f, 2.5f, camuflaje: true, vida: 28f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(32f, 2.5f, camuflaje: true, vida: 28f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(57.3f, 2.5f, camuflaje: true, vida: 34f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "snowman"),
                new(PropKind.Tnt, 59.3f, 0f),
            ]) with
        {
            extraEnemies = [new(19f, 2.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
        },
        // 52: the long duel in the snow.
        Battle(52, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 8f, 2f), new(8f, 12f, 0f), new(12f, 34f, -3f), new(34f, 38f, 0f), new(38f, 96f, 3f)],
            pigs: [new(-9f, 6f), new(-5.5f, 6.5f), new(-2f, 6f), new(1.5f, 6.5f)],
            enemies:
            [
                new(43f, 5.5f, vida: 38f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(49f, 5.5f, vida: 38f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(55f, 5.5f, vida: 38f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(22f, -0.5f, vida: 38f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(46f, 5.5f, camuflaje: true, vida: 38f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(28f, -0.5f, camuflaje: true, vida: 38f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(52f, 5.5f, camuflaje: true, vida: 45f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 2f, "snowman"),
                new(PropKind.Decoration, -12.5f, 2f, "tree"),
                new(PropKind.Decoration, 6.5f, 2f, "fence"),
                new(PropKind.Breakable, 19.6f, -3f, "wall"),
            ]) with
        {
            extraEnemies = [new(40.5f, 5.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
        },
        // 53: crevasses and mines.
        Battle(53, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 10f, 0f), new(10f, 16f, -12f), new(16f, 26f, 0f), new(26f, 32f, -12f), new(32f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(37f, 2.5f, vida: 15f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(43f, 2.5f, vida: 15f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(49f, 2.5f, vida: 15f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(22f, 2.5f, vida: 15f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(54f, 2.5f, camuflaje: true, vida: 15f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(18.5f, 2.5f, camuflaje: true, vida: 15f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
                new(46f, 2.5f, camuflaje: true, vida: 19f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Bridge, 13f, 0f),
                new(PropKind.Bridge, 29f, 0f),
                new(PropKind.Breakable, 51.3f, 0f, "barrel"),
            ]) with
        {
            mineFields = [new(34.5f, 0f, 3.2f)],
            extraEnemies = [new(40f, 2.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
        },
        // 54: the snow fort; a skin crate.
        Battle(54, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 26f, 0f), new(26f, 30f, 1.5f), new(30f, 52f, 3f), new(52f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(34f, 5.5f, vida: 39f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(40f, 5.5f, vida: 39f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(46f, 5.5f, vida: 39f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(56f, 2.5f, vida: 39f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(49f, 5.5f, camuflaje: true, vida: 39f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(37f, 5.5f, camuflaje: true, vida: 39f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
                new(43f, 5.5f, camuflaje: true, vida: 44f, offPrecision: 1.8f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Breakable, 31.6f, 3f, "wall"),
                new(PropKind.Breakable, 53.6f, 0f, "wall"),
                new(PropKind.Tnt, 57.9f, 0f),
            ]) with
        {
            extraEnemies = [new(60f, 2.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "supply", caja: 12)],
            sustitutos = [new(PropKind.Decoration, 9f, 0f, "tree")],
        },
        // 55: the last cliff.
        Battle(55, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 26f, 0f), new(26f, 29f, 2.4f), new(29f, 96f, 6f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(34f, 8.5f, vida: 46f, offPrecision: 1.6f, heightMin: 5f, heightMax: 16f),
                new(40f, 8.5f, vida: 46f, offPrecision: 1.6f, heightMin: 5f, heightMax: 16f),
                new(46f, 8.5f, vida: 46f, offPrecision: 1.6f, heightMin: 5f, heightMax: 16f),
                new(52f, 8.5f, camuflaje: true, vida: 46f, offPrecision: 1.6f, heightMin: 5f, heightMax: 16f),
                new(58f, 8.5f, camuflaje: true, vida: 46f, offPrecision: 1.6f, heightMin: 5f, heightMax: 16f),
                new(37f, 8.5f, camuflaje: true, vida: 46f, offPrecision: 1.6f, heightMin: 5f, heightMax: 16f),
                new(43f, 8.5f, camuflaje: true, vida: 53f, offPrecision: 1.6f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "snowman"),
                new(PropKind.Breakable, 31.6f, 6f, "wall"),
            ]) with
        {
            mineFields = [new(16f, 0f, 3.2f)],
            extraEnemies = [new(49f, 8.5f, vida: 27f, offPrecision: 1.5f, heightMin: 5f, heightMax: 16f)],
        },
        // 56: the final battle: every trick at once.
        Battle(56, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 22f, 0f), new(22f, 34f, 4f), new(34f, 42f, -2f), new(42f, 54f, 5f), new(54f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(28f, 6.5f, vida: 8f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(48f, 7.5f, vida: 8f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(38f, 0.5f, vida: 8f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(32f, 6.5f, camuflaje: true, vida: 8f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(45f, 7.5f, camuflaje: true, vida: 8f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(55.5f, 2.5f, camuflaje: true, vida: 8f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
                new(24.5f, 6.5f, camuflaje: true, vida: 9f, offPrecision: 3.8f, heightMin: 5f, heightMax: 16f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "snowman"),
                new(PropKind.Decoration, -12.5f, 0f, "tree"),
                new(PropKind.Decoration, 6.5f, 0f, "fence"),
                new(PropKind.Decoration, 10.5f, 0f, "snowman"),
                new(PropKind.Breakable, 29.6f, 4f, "wall"),
                new(PropKind.Breakable, 35.6f, -2f, "wall"),
                new(PropKind.Tnt, 57.6f, 0f),
            ]) with
        {
            mineFields = [new(16f, 0f, 3.2f)],
            extraEnemies = [new(51.5f, 7.5f, vida: 18f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f)],
        },
    ];
}
