namespace Brambleton.Game.Content.Battle;

public static partial class Missions
{
    /// <summary>The campaign's missions 29 to 42: the desert, on sand, with more boars that aim better.</summary>
    private static MissionRecord[] Desert() =>
    [
        // 29: the desert: open sand, hidden boars among the crates; a radio-missile crate.
        Battle(29, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(28f, 2.5f, vida: 21f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(34f, 2.5f, vida: 21f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(40f, 2.5f, camuflaje: true, vida: 21f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(46f, 2.5f, camuflaje: true, vida: 26f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Breakable, 30.3f, 0f, "barrel"),
                new(PropKind.Breakable, 36.3f, 0f, "crate"),
                new(PropKind.Breakable, 42.3f, 0f, "barrel"),
            ]) with
        {
            extraEnemies = [new(52f, 2.5f, vida: 27f, offPrecision: 3f, heightMin: 4f, heightMax: 20f), new(23f, 2.5f, vida: 27f, offPrecision: 3f, heightMin: 4f, heightMax: 20f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "supply", caja: 7)],
            sustitutos = [new(PropKind.Breakable, 9f, 0f, "barrel")],
        },
        // 30: a dry valley sown with mines.
        Battle(30, xMax: 60f, cameraHeight: 3f,
            terrain: [new(-48f, 13f, 0f), new(13f, 17f, -2f), new(17f, 33f, -4f), new(33f, 37f, -2f), new(37f, 96f, 1f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(41f, 3.5f, vida: 16f, offPrecision: 5.6f, heightMin: 4f, heightMax: 20f),
                new(47f, 3.5f, vida: 16f, offPrecision: 5.6f, heightMin: 4f, heightMax: 20f),
                new(53f, 3.5f, camuflaje: true, vida: 16f, offPrecision: 5.6f, heightMin: 4f, heightMax: 20f),
                new(23f, -1.5f, camuflaje: true, vida: 18f, offPrecision: 5.6f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
            ]) with
        {
            mineFields = [new(10f, 0f, 3.2f)],
            extraEnemies = [new(29f, -1.5f, vida: 29f, offPrecision: 2.9f, heightMin: 4f, heightMax: 20f), new(44f, 3.5f, vida: 29f, offPrecision: 2.9f, heightMin: 4f, heightMax: 20f)],
        },
        // 31: a sandstone cliff.
        Battle(31, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 25f, 0f), new(25f, 28f, 2.4f), new(28f, 96f, 6f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(33f, 8.5f, vida: 20f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(39f, 8.5f, vida: 20f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(45f, 8.5f, vida: 20f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(51f, 8.5f, vida: 20f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(57f, 8.5f, camuflaje: true, vida: 25f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
                new(PropKind.Breakable, 47.3f, 6f, "barrel"),
            ]) with
        {
            extraEnemies = [new(36f, 8.5f, vida: 31f, offPrecision: 2.8f, heightMin: 4f, heightMax: 20f), new(42f, 8.5f, vida: 31f, offPrecision: 2.8f, heightMin: 4f, heightMax: 20f)],
        },
        // 32: floating rocks over the dunes.
        Battle(32, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 92f, 0f), TerrainPiece.Island(21f, 28f, 5f, depth: 3f), TerrainPiece.Island(33f, 40f, 7.5f, depth: 3.5f), TerrainPiece.Island(45f, 52f, 5f, depth: 3f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(24.5f, 7.5f, vida: 22f, offPrecision: 4.1f, heightMin: 4f, heightMax: 20f),
                new(36.5f, 10f, vida: 22f, offPrecision: 4.1f, heightMin: 4f, heightMax: 20f),
                new(48.5f, 7.5f, vida: 22f, offPrecision: 4.1f, heightMin: 4f, heightMax: 20f),
                new(54f, 2.5f, camuflaje: true, vida: 22f, offPrecision: 4.1f, heightMin: 4f, heightMax: 20f),
                new(42f, 2.5f, camuflaje: true, vida: 28f, offPrecision: 4.1f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
            ]) with
        {
            extraEnemies = [new(31f, 2.5f, vida: 27f, offPrecision: 2.8f, heightMin: 4f, heightMax: 20f), new(57f, 2.5f, vida: 27f, offPrecision: 2.8f, heightMin: 4f, heightMax: 20f)],
        },
        // 33: a wadi with a bridge; a paint crate.
        Battle(33, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 14f, 0f), new(14f, 20f, -4f), new(20f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(31f, 2.5f, vida: 18f, offPrecision: 4.2f, heightMin: 4f, heightMax: 20f),
                new(38f, 2.5f, vida: 18f, offPrecision: 4.2f, heightMin: 4f, heightMax: 20f),
                new(45f, 2.5f, vida: 18f, offPrecision: 4.2f, heightMin: 4f, heightMax: 20f),
                new(52f, 2.5f, camuflaje: true, vida: 18f, offPrecision: 4.2f, heightMin: 4f, heightMax: 20f),
                new(26f, 2.5f, camuflaje: true, vida: 22f, offPrecision: 4.2f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Bridge, 17f, 0f),
                new(PropKind.Tnt, 53.9f, 0f),
            ]) with
        {
            extraEnemies = [new(56f, 2.5f, vida: 25f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f), new(35f, 2.5f, vida: 25f, offPrecision: 2.7f, heightMin: 5f, heightMax: 16f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "supply", caja: 10)],
            sustitutos = [new(PropKind.Breakable, 9f, 0f, "barrel")],
        },
        // 34: two dunes with walls on top.
        Battle(34, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 23f, 0f), new(23f, 35f, 4f), new(35f, 43f, -2f), new(43f, 55f, 5f), new(55f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(29f, 6.5f, vida: 22f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
                new(49f, 7.5f, vida: 22f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
                new(39f, 0.5f, vida: 22f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
                new(33f, 6.5f, camuflaje: true, vida: 22f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
                new(46f, 7.5f, camuflaje: true, vida: 30f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
                new(PropKind.Breakable, 30.6f, 4f, "wall"),
                new(PropKind.Breakable, 36.6f, -2f, "wall"),
            ]) with
        {
            extraEnemies = [new(59f, 2.5f, vida: 28f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f), new(25.5f, 6.5f, vida: 28f, offPrecision: 2.6f, heightMin: 5f, heightMax: 16f)],
        },
        // 35: the mesa duel over a mined basin.
        Battle(35, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 9f, 2f), new(9f, 13f, 0f), new(13f, 35f, -3f), new(35f, 39f, 0f), new(39f, 96f, 3f)],
            pigs: [new(-9f, 6f), new(-5.5f, 6.5f), new(-2f, 6f), new(1.5f, 6.5f)],
            enemies:
            [
                new(44f, 5.5f, vida: 21f, offPrecision: 4.3f, heightMin: 4f, heightMax: 20f),
                new(50f, 5.5f, vida: 21f, offPrecision: 4.3f, heightMin: 4f, heightMax: 20f),
                new(56f, 5.5f, vida: 21f, offPrecision: 4.3f, heightMin: 4f, heightMax: 20f),
                new(23f, -0.5f, camuflaje: true, vida: 21f, offPrecision: 4.3f, heightMin: 4f, heightMax: 20f),
                new(47f, 5.5f, camuflaje: true, vida: 24f, offPrecision: 4.3f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "crate"),
                new(PropKind.Decoration, -16f, 2f, "cactus"),
                new(PropKind.Decoration, -12.5f, 2f, "fence"),
                new(PropKind.Decoration, 6.5f, 2f, "cactus"),
            ]) with
        {
            mineFields = [new(16f, -3f, 3.2f)],
            extraEnemies = [new(29f, -0.5f, vida: 21f, offPrecision: 2.5f, heightMin: 5f, heightMax: 16f), new(53f, 5.5f, vida: 21f, offPrecision: 2.5f, heightMin: 5f, heightMax: 16f)],
        },
        // 36: terraces with TNT.
        Battle(36, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 19f, 0f), new(19f, 27f, 2f), new(27f, 35f, 4f), new(35f, 43f, 6f), new(43f, 96f, 6f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(31f, 6.5f, vida: 27f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(39f, 8.5f, vida: 27f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(46f, 8.5f, vida: 27f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(23f, 4.5f, camuflaje: true, vida: 27f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(51f, 8.5f, camuflaje: true, vida: 31f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
                new(PropKind.Tnt, 52.9f, 6f),
            ]) with
        {
            extraEnemies = [new(42f, 8.5f, vida: 21f, offPrecision: 2.4f, heightMin: 5f, heightMax: 16f), new(55f, 8.5f, vida: 21f, offPrecision: 2.4f, heightMin: 5f, heightMax: 16f)],
        },
        // 37: ledges over the sand.
        Battle(37, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 92f, 0f), TerrainPiece.Platform(23f, 29f, 4f), TerrainPiece.Platform(33f, 39f, 6.5f), TerrainPiece.Platform(43f, 49f, 4f), TerrainPiece.Platform(52f, 58f, 7f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(26f, 6.5f, vida: 13f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(36f, 9f, vida: 13f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(46f, 6.5f, vida: 13f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(55f, 9.5f, camuflaje: true, vida: 13f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
                new(41f, 2.5f, camuflaje: true, vida: 17f, offPrecision: 3.8f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
                new(PropKind.Breakable, 28.3f, 4f, "barrel"),
                new(PropKind.Breakable, 38.3f, 6.5f, "crate"),
                new(PropKind.Breakable, 48.3f, 4f, "barrel"),
            ]) with
        {
            extraEnemies = [new(31f, 2.5f, vida: 21f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f), new(50.5f, 2.5f, vida: 21f, offPrecision: 2.3f, heightMin: 5f, heightMax: 16f)],
        },
        // 38: two bridges and a walled far side.
        Battle(38, xMax: 58f, cameraHeight: 3.5f,
            terrain: [new(-48f, 9f, 0f), new(9f, 15f, -12f), new(15f, 25f, 0f), new(25f, 31f, -12f), new(31f, 92f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(36f, 2.5f, vida: 13f, offPrecision: 3.7f, heightMin: 4f, heightMax: 20f),
                new(42f, 2.5f, vida: 13f, offPrecision: 3.7f, heightMin: 4f, heightMax: 20f),
                new(48f, 2.5f, vida: 13f, offPrecision: 3.7f, heightMin: 4f, heightMax: 20f),
                new(21f, 2.5f, camuflaje: true, vida: 13f, offPrecision: 3.7f, heightMin: 4f, heightMax: 20f),
                new(53f, 2.5f, camuflaje: true, vida: 17f, offPrecision: 3.7f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Bridge, 12f, 0f),
                new(PropKind.Bridge, 28f, 0f),
                new(PropKind.Breakable, 33.6f, 0f, "wall"),
                new(PropKind.Breakable, 39.6f, 0f, "wall"),
            ]) with
        {
            extraEnemies = [new(17.5f, 2.5f, vida: 35f, offPrecision: 2.2f, heightMin: 5f, heightMax: 16f), new(45f, 2.5f, vida: 35f, offPrecision: 2.2f, heightMin: 5f, heightMax: 16f)],
            regalos = [new(PropKind.Crate, 9f, 0f, "reward", caja: SkinCrate(11))],
            sustitutos = [new(PropKind.Decoration, 9f, 0f, "fence")],
        },
        // 39: the fortified dune.
        Battle(39, xMax: 60f, cameraHeight: 4f,
            terrain: [new(-48f, 24f, 0f), new(24f, 28f, 1.5f), new(28f, 50f, 3f), new(50f, 96f, 0f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(32f, 5.5f, vida: 13f, offPrecision: 4.5f, heightMin: 4f, heightMax: 20f),
                new(38f, 5.5f, vida: 13f, offPrecision: 4.5f, heightMin: 4f, heightMax: 20f),
                new(44f, 5.5f, vida: 13f, offPrecision: 4.5f, heightMin: 4f, heightMax: 20f),
                new(54f, 2.5f, vida: 13f, offPrecision: 4.5f, heightMin: 4f, heightMax: 20f),
                new(47f, 5.5f, camuflaje: true, vida: 13f, offPrecision: 4.5f, heightMin: 4f, heightMax: 20f),
                new(35f, 5.5f, camuflaje: true, vida: 15f, offPrecision: 4.5f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
                new(PropKind.Breakable, 29.6f, 3f, "wall"),
                new(PropKind.Breakable, 51.6f, 0f, "wall"),
            ]) with
        {
            mineFields = [new(16f, 0f, 3.2f)],
            extraEnemies = [new(41f, 5.5f, vida: 36f, offPrecision: 2.1f, heightMin: 5f, heightMax: 16f), new(58f, 2.5f, vida: 36f, offPrecision: 2.1f, heightMin: 5f, heightMax: 16f)],
        },
        // 40: a cliff fortress.
        Battle(40, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 27f, 0f), new(27f, 30f, 2.4f), new(30f, 96f, 6f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(35f, 8.5f, vida: 30f, offPrecision: 3.0f, heightMin: 4f, heightMax: 20f),
                new(41f, 8.5f, vida: 30f, offPrecision: 3.0f, heightMin: 4f, heightMax: 20f),
                new(47f, 8.5f, vida: 30f, offPrecision: 3.0f, heightMin: 4f, heightMax: 20f),
                new(53f, 8.5f, vida: 30f, offPrecision: 3.0f, heightMin: 4f, heightMax: 20f),
                new(59f, 8.5f, camuflaje: true, vida: 30f, offPrecision: 3.0f, heightMin: 4f, heightMax: 20f),
                new(38f, 8.5f, camuflaje: true, vida: 35f, offPrecision: 3.0f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
                new(PropKind.Breakable, 32.6f, 6f, "wall"),
                new(PropKind.Tnt, 60.9f, 6f),
            ]) with
        {
            extraEnemies = [new(44f, 8.5f, vida: 22f, offPrecision: 2f, heightMin: 5f, heightMax: 16f), new(50f, 8.5f, vida: 22f, offPrecision: 2f, heightMin: 5f, heightMax: 16f)],
        },
        // 41: the canyon camp.
        Battle(41, xMax: 60f, cameraHeight: 3f,
            terrain: [new(-48f, 17f, 0f), new(17f, 21f, -2f), new(21f, 37f, -4f), new(37f, 41f, -2f), new(41f, 96f, 1f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(45f, 3.5f, vida: 26f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
                new(51f, 3.5f, vida: 26f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
                new(57f, 3.5f, vida: 26f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
                new(27f, -1.5f, camuflaje: true, vida: 26f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
                new(33f, -1.5f, camuflaje: true, vida: 26f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
                new(48f, 3.5f, camuflaje: true, vida: 29f, offPrecision: 3.2f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
                new(PropKind.Breakable, 59.3f, 1f, "barrel"),
            ]) with
        {
            extraEnemies = [new(54f, 3.5f, vida: 33f, offPrecision: 1.9f, heightMin: 5f, heightMax: 16f), new(30f, -1.5f, vida: 33f, offPrecision: 1.9f, heightMin: 5f, heightMax: 16f)],
        },
        // 42: the desert's last: sky rocks over a mined floor.
        Battle(42, xMax: 60f, cameraHeight: 5f,
            terrain: [new(-48f, 92f, 0f), TerrainPiece.Island(24f, 31f, 5f, depth: 3f), TerrainPiece.Island(36f, 43f, 7.5f, depth: 3.5f), TerrainPiece.Island(48f, 55f, 5f, depth: 3f)],
            pigs: [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)],
            enemies:
            [
                new(27.5f, 7.5f, vida: 10f, offPrecision: 4.8f, heightMin: 4f, heightMax: 20f),
                new(39.5f, 10f, vida: 10f, offPrecision: 4.8f, heightMin: 4f, heightMax: 20f),
                new(51.5f, 7.5f, vida: 10f, offPrecision: 4.8f, heightMin: 4f, heightMax: 20f),
                new(57f, 2.5f, vida: 10f, offPrecision: 4.8f, heightMin: 4f, heightMax: 20f),
                new(45f, 2.5f, camuflaje: true, vida: 10f, offPrecision: 4.8f, heightMin: 4f, heightMax: 20f),
                new(34f, 2.5f, camuflaje: true, vida: 12f, offPrecision: 4.8f, heightMin: 4f, heightMax: 20f),
            ],
            props:
            [
                new(PropKind.Breakable, -19.5f, 0f, "barrel"),
                new(PropKind.Decoration, -16f, 0f, "cactus"),
                new(PropKind.Decoration, -12.5f, 0f, "fence"),
                new(PropKind.Decoration, 6.5f, 0f, "cactus"),
                new(PropKind.Decoration, 10.5f, 0f, "bush"),
            ]) with
        {
            mineFields = [new(14f, 0f, 3.2f)],
            extraEnemies = [new(60f, 2.5f, vida: 28f, offPrecision: 1.9f, heightMin: 5f, heightMax: 16f), new(21f, 2.5f, vida: 28f, offPrecision: 1.9f, heightMin: 5f, heightMax: 16f)],
        },
    ];
}
