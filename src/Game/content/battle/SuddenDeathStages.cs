using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;
using static Brambleton.Game.Content.Sound.SoundNames;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// The ten sudden-death stages, build indices 70 to 79: short fields where both sides stand close,
/// built as battles and then turned to sudden death: two seconds in, every pig drops to 5 health,
/// the team to rank 1 artillery, and the enemies all throw the <c>ammo</c> template.
/// </summary>
public static class SuddenDeathStages
{
    /// <summary>
    /// The mission number the stages carry for the validator and the turn system: past the last
    /// one that earns anything, so no rule of a campaign mission fires here.
    /// </summary>
    public const int Numero = Missions.CampaignLength;

    /// <summary>Scene name of stage <paramref name="k"/> (1 to 10).</summary>
    public static string SceneName(int k) => $"MuerteSubita{k}";

    private static Vector2[] Team4(float x, float y) => [new(x, y), new(x + 3.5f, y + 0.5f), new(x + 7f, y), new(x + 10.5f, y + 0.5f)];

    private static MissionRecord Stage(int k, string setting, string look, string music, float xMin, float xMax, float height,
        TerrainPiece[] terrain, Vector2[] pigs, EnemySpawn[] enemies, PropSpawn[] props) =>
        // Blasts dig here unless the player's setting says no.
        new(Numero, SceneName(k), setting, look, xMin, xMax, height, terrain, pigs, enemies, props) { music = music, destructibleGround = true };

    private static EnemySpawn Boar(float x, float y, bool box = false) => new(x, y, camuflaje: box, offPrecision: 3f);

    /// <summary>The stages in build order: stage k is build index 69 + k.</summary>
    public static IReadOnlyList<MissionRecord> All { get; } =
    [
        // A bare meadow: nowhere to hide but a haystack.
        Stage(1, "meadow", "grass", MusicBattle1, -14f, 44f, 3.5f,
            [new(-15f, 45f, 0f)],
            Team4(-10f, 4f),
            [Boar(24f, 2.5f), Boar(29f, 2.5f), Boar(34f, 2.5f)],
            [new(PropKind.Decoration, -13.5f, 0f, "tree"), new(PropKind.Decoration, 9f, 0f, "haybale"),
             new(PropKind.Tnt, 15f, 0f), new(PropKind.Decoration, 42f, 0f, "bush")]),

        // Two banks of a forest brook and the plank bridge between them.
        Stage(2, "forest", "grass", MusicBattle2, -14f, 46f, 3.5f,
            [new(-15f, 9f, 0.5f), new(9f, 15f, -3.5f), new(15f, 47f, 0.5f)],
            Team4(-10f, 4.5f),
            [Boar(22f, 3f), Boar(27f, 3f), Boar(33f, 3f, box: true)],
            [new(PropKind.Decoration, -13.5f, 0.5f, "tree"), new(PropKind.Bridge, 12f, 0.5f),
             new(PropKind.Breakable, 19f, 0.5f, "crate"), new(PropKind.Decoration, 40f, 0.5f, "tree")]),

        // A dune in the middle: the team throws uphill and over.
        Stage(3, "desert", "sand", MusicBattle1, -14f, 46f, 4f,
            [new(-15f, 6f, 0f), new(6f, 14f, 2.5f), new(14f, 47f, 0f)],
            Team4(-10f, 4f),
            [Boar(21f, 2.5f), Boar(26f, 2.5f), Boar(31f, 2.5f), Boar(36f, 2.5f)],
            [new(PropKind.Decoration, -13.5f, 0f, "cactus"), new(PropKind.Breakable, 10f, 2.5f, "barrel"),
             new(PropKind.Decoration, 40f, 0f, "cactus")]),

        // Snowfield with a frozen ledge the boars hold.
        Stage(4, "snow", "snow", MusicBattle2, -14f, 46f, 4f,
            [new(-15f, 47f, 0f), TerrainPiece.Platform(22f, 34f, 3.5f)],
            Team4(-10f, 4f),
            [Boar(24f, 6f), Boar(28f, 6f), Boar(32f, 6f)],
            [new(PropKind.Decoration, -13.5f, 0f, "snowman"), new(PropKind.Rock, 12f, 1.4f),
             new(PropKind.Decoration, 40f, 0f, "snowman")]),

        // Stone steps: the boars stand a step above the team.
        Stage(5, "meadow", "rock", MusicBattle2, -14f, 46f, 4f,
            [new(-15f, 8f, 0f), new(8f, 18f, 1.5f), new(18f, 47f, 3f)],
            Team4(-10f, 4f),
            [Boar(21f, 5.5f), Boar(26f, 5.5f), Boar(31f, 5.5f)],
            [new(PropKind.Decoration, -13.5f, 0f, "fence"), new(PropKind.Tnt, 13f, 1.5f),
             new(PropKind.Breakable, 36f, 3f, "wall")]),

        // A forest clearing split by a floating island with a boar on top.
        Stage(6, "forest", "grass", MusicBattle1, -14f, 46f, 4f,
            [new(-15f, 47f, 0f), TerrainPiece.Island(12f, 18f, 5f)],
            Team4(-10f, 4f),
            [Boar(15f, 7.5f), Boar(27f, 2.5f), Boar(33f, 2.5f, box: true)],
            [new(PropKind.Decoration, -13.5f, 0f, "tree"), new(PropKind.Breakable, 22f, 0f, "barrel"),
             new(PropKind.Decoration, 40f, 0f, "bush")]),

        // Desert pit: both sides on rims around a sunken floor with TNT in it.
        Stage(7, "desert", "sand", MusicBattle2, -14f, 46f, 4f,
            [new(-15f, 4f, 1.5f), new(4f, 20f, -2f), new(20f, 47f, 1.5f)],
            Team4(-11f, 5.5f),
            [Boar(24f, 4f), Boar(29f, 4f), Boar(34f, 4f)],
            [new(PropKind.Decoration, -13.5f, 1.5f, "cactus"), new(PropKind.Tnt, 10f, -2f), new(PropKind.Tnt, 14f, -2f),
             new(PropKind.Decoration, 40f, 1.5f, "cactus")]),

        // Snow ridge: the team on a high shelf, the boars spread below.
        Stage(8, "snow", "snow", MusicBattle1, -14f, 46f, 4.5f,
            [new(-15f, 6f, 3f), new(6f, 47f, 0f)],
            Team4(-11f, 7f),
            [Boar(18f, 2.5f), Boar(24f, 2.5f), Boar(30f, 2.5f), Boar(36f, 2.5f, box: true)],
            [new(PropKind.Decoration, -13.5f, 3f, "snowman"), new(PropKind.Rock, 13f, 1.4f),
             new(PropKind.Breakable, 27f, 0f, "crate")]),

        // Meadow with two ledges in the air between the sides.
        Stage(9, "meadow", "grass", MusicBattle2, -14f, 46f, 4f,
            [new(-15f, 47f, 0f), TerrainPiece.Platform(6f, 12f, 4f), TerrainPiece.Platform(16f, 22f, 4f)],
            Team4(-10f, 4f),
            [Boar(19f, 6.5f), Boar(28f, 2.5f), Boar(34f, 2.5f)],
            [new(PropKind.Decoration, -13.5f, 0f, "haybale"), new(PropKind.Breakable, 25f, 0f, "barrel"),
             new(PropKind.Decoration, 41f, 0f, "tree")]),

        // Rocky gully: a wall of crates between two shelves of stone.
        Stage(10, "forest", "rock", MusicBattle1, -14f, 46f, 4f,
            [new(-15f, 7f, 1f), new(7f, 17f, -1f), new(17f, 47f, 1f)],
            Team4(-10f, 5f),
            [Boar(21f, 3.5f), Boar(26f, 3.5f), Boar(31f, 3.5f), Boar(36f, 3.5f)],
            [new(PropKind.Decoration, -13.5f, 1f, "tree"), new(PropKind.Breakable, 11f, -1f, "wall"),
             new(PropKind.Breakable, 13.5f, -1f, "crate"), new(PropKind.Decoration, 41f, 1f, "bush")]),
    ];

    private static readonly (string en, string es) Titulo = ("Sudden death", "Muerte súbita");

    /// <summary>A red badge at the top right, so the player knows one hit can end a pig.</summary>
    private static void Badge(Engine e)
    {
        var hud = e.FindByName("Canvas") ?? throw new InvalidOperationException("the battle has no canvas");
        var art = Art.ArtLibrary.ForScreen(Math.Max(360, e.Screen.height), BattleAssets.Ortho);
        // Top right, beside the pause button: the team totals hold the top left.
        var pill = UI.CreateImage(e, "MuerteSubita", hud, new Vector2(-120 - 130, -26 - 34), new Vector2(260, 68),
            sprite: art.Get("menu.pill.red"), anchor: new Vector2(1, 1));
        pill.raycastTarget = false;
        pill.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var icon = UI.CreateImage(e, "Icono", pill.entity, new Vector2(-94, 3), new Vector2(58, 58), sprite: art.Get("menu.icon.sudden"));
        icon.raycastTarget = false;
        int idioma = Menus.Idiomas.Guardado(e);
        var t = UI.CreateText(e, "Texto", pill.entity, Menus.Idiomas.Elige(idioma, Titulo.en, Titulo.es), new Vector2(26, 3), new Vector2(170, 44), 24,
            TextAnchor.MiddleCenter, Color.FromHex(0xFFFDF6));
        t.outline = true;
        t.outlineColor = new Color(0.16f, 0.1f, 0.1f, 0.8f);
        t.resizeTextForBestFit = true;
        var ti = t.entity.AddComponent<Menus.TextoIdioma>();
        ti.ingles = Titulo.en;
        ti.espanol = Titulo.es;
    }

    /// <summary>
    /// Each field runs from one unit left of the camera's left limit to one unit right of its
    /// right limit: no pig can be knocked to a place the shots do not reach.
    /// </summary>
    public const float Borde = 1f;

    /// <summary>Build index of stage k (1 to 10).</summary>
    public static int BuildIndex(int k) => SceneNames.SuddenDeathFirst + k - 1;

    /// <summary>Builds the stage as a battle, then marks every part that acts differently in sudden death.</summary>
    public static void Build(Engine e, MissionRecord m)
    {
        BattleSceneBuilder.Build(e, m);
        var turnos = e.FindWithTag(Tags.Turnos)!.GetComponent<SistemaTurnos>()!;
        turnos.sudendeath = true;
        var botones = e.FindWithTag(Tags.Movimientos)!.GetComponent<Botones>()!;
        botones.sudden = true;
        if (e.FindWithTag(Tags.Finish)?.GetComponent<Ads.ControlPublicidad>() is { } ads) ads.sudendeath = true;
        foreach (var p in e.FindGameObjectsWithTag(Tags.Player))
            if (p.GetComponent<DisparoPlayer>() is { } dp) dp.isinsudendeath = true;
        Badge(e);
        // The boars' own grenade: at 5 health points each side is one good hit from losing a pig.
        turnos.ammo = e.FindGameObjectsWithTag(Tags.Enemy).Select(en => en.GetComponent<Enemigo>()?.municion).FirstOrDefault(t => t is not null);
    }
}
