using System.Numerics;
using Brambleton.Game.Content.Arsenal;
using Brambleton.Game.Content.Sound;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// The six fields of a two-team match. Each is drawn as its left half and the pieces that stand
/// across the middle; the right half is the left one mirrored about x = 0, so team 2 starts
/// exactly where team 1 does, seen in a mirror, and neither side has the better ground.
/// </summary>
public static class Battlefields
{
    /// <summary>Scene name of field <paramref name="n"/> (0 to 5): "EscenaMultijugador", then "EscenaMultijugador1" to "5".</summary>
    public static string SceneName(int n) => n == 0 ? "EscenaMultijugador" : $"EscenaMultijugador{n}";

    /// <summary>A meadow with a low hill in the middle, haybales and a crate on top.</summary>
    public static readonly Battlefield Colina = Espejo(
        SceneName(0), "meadow", "grass", 24f, 3.5f,
        izquierda: [new(-50f, -5f, 0f)],
        centro: [new(-5f, 5f, 2.5f)],
        equipo1: [new(-22f, 4f), new(-18.5f, 4f), new(-15f, 4f), new(-11.5f, 4f)],
        props:
        [
            new(PropKind.Decoration, -28f, 0f, "tree"),
            new(PropKind.Decoration, -25f, 0f, "bush"),
            new(PropKind.Decoration, -9f, 0f, "fence"),
            new(PropKind.Tnt, -7f, 0f),
            new(PropKind.Breakable, -2.5f, 2.5f, "crate"),
        ],
        propsCentro: [new(PropKind.Decoration, 0f, 2.5f, "haybale")]);

    /// <summary>A forest cut by a ditch with a bridge over it, and a ledge on each side.</summary>
    public static readonly Battlefield Puente = Espejo(
        SceneName(1), "forest", "grass", 26f, 4f,
        izquierda: [new(-50f, -3f, 1f), TerrainPiece.Platform(-16f, -11f, 5.5f)],
        centro: [new(-3f, 3f, -4f)],
        equipo1: [new(-24f, 5f), new(-20f, 5f), new(-13.5f, 8.5f), new(-8f, 5f)],
        props:
        [
            new(PropKind.Decoration, -30f, 1f, "tree"),
            new(PropKind.Decoration, -18f, 1f, "bush"),
            new(PropKind.Decoration, -27f, 1f, "tree"),
            new(PropKind.Breakable, -5f, 1f, "barrel"),
        ],
        propsCentro: [new(PropKind.Bridge, 0f, 1f)]) with
    { music = SoundNames.MusicBattle2 };

    /// <summary>A desert floor with a sand island for each team and a lookout closer in; a boulder in the middle.</summary>
    public static readonly Battlefield Islas = Espejo(
        SceneName(2), "desert", "sand", 26f, 3.5f,
        izquierda: [TerrainPiece.Island(-26f, -14f, 2f), TerrainPiece.Island(-9f, -4f, 4.5f, 3f)],
        centro: [new(-50f, 50f, -3f)],
        equipo1: [new(-24f, 6f), new(-20f, 6f), new(-16f, 6f), new(-6.5f, 8.5f)],
        props:
        [
            new(PropKind.Decoration, -30f, -3f, "cactus"),
            new(PropKind.Decoration, -11.5f, -3f, "cactus"),
            new(PropKind.Tnt, -10f, -3f),
            // On the floor behind the island: in front of the team it would take the team's own shots.
            new(PropKind.Breakable, -28f, -3f, "barrel"),
        ],
        propsCentro: [new(PropKind.Rock, 0f, -1.6f)]);

    /// <summary>A snowy valley: the teams on the high banks, walls and explosives on the floor between.</summary>
    public static readonly Battlefield Valle = Espejo(
        SceneName(3), "snow", "snow", 28f, 4f,
        izquierda: [new(-50f, -10f, 3f)],
        centro: [new(-10f, 10f, -1f)],
        equipo1: [new(-26f, 7f), new(-22f, 7f), new(-18f, 7f), new(-13f, 7f)],
        props:
        [
            new(PropKind.Decoration, -25f, 3f, "snowman"),
            new(PropKind.Decoration, -15.5f, 3f, "tree"),
            new(PropKind.Breakable, -6f, -1f, "wall"),
            new(PropKind.Tnt, -2.5f, -1f),
        ],
        propsCentro: []) with
    { music = SoundNames.MusicBattle2 };

    /// <summary>Rocky forest ledges: each team spread over the ground and two ledges, a ledge in the middle to hide behind.</summary>
    public static readonly Battlefield Cornisas = Espejo(
        SceneName(4), "forest", "rock", 27f, 5f,
        izquierda: [new(-50f, -12f, 0f), TerrainPiece.Platform(-20f, -15f, 4f), TerrainPiece.Platform(-12f, -7f, 7f)],
        centro: [new(-12f, 12f, -2f), TerrainPiece.Platform(-3f, 3f, 3f)],
        equipo1: [new(-25f, 4f), new(-17.5f, 8f), new(-9.5f, 11f), new(-5.5f, 2f)],
        props:
        [
            new(PropKind.Decoration, -30f, 0f, "tree"),
            new(PropKind.Decoration, -22f, 0f, "bush"),
            new(PropKind.Breakable, -13.5f, 0f, "barrel"),
        ],
        propsCentro: []);

    /// <summary>A desert canyon with no bottom between the teams, a boulder hanging in its middle, and a TNT crate before each edge.</summary>
    public static readonly Battlefield Canon = Espejo(
        SceneName(5), "desert", "rock", 26f, 3.5f,
        izquierda: [new(-50f, -5f, 1f)],
        centro: [],
        equipo1: [new(-24f, 5f), new(-20.5f, 5f), new(-17f, 5f), new(-13.5f, 5f)],
        props:
        [
            new(PropKind.Decoration, -27f, 1f, "cactus"),
            new(PropKind.Decoration, -10f, 1f, "cactus"),
            new(PropKind.Tnt, -6.2f, 1f),
        ],
        propsCentro: [new(PropKind.Rock, 0f, 1.6f)]);

    /// <summary>The six fields, in scene order.</summary>
    public static IReadOnlyList<Battlefield> All { get; } = [Colina, Puente, Islas, Valle, Cornisas, Canon];

    /// <summary>
    /// A field from its left half (pieces and props at x ≤ 0) and what stands across the middle
    /// (each piece already symmetric): the right half is the left one mirrored.
    /// </summary>
    private static Battlefield Espejo(string scene, string setting, string look, float limite, float altura,
        TerrainPiece[] izquierda, TerrainPiece[] centro, Vector2[] equipo1, PropSpawn[] props, PropSpawn[] propsCentro,
        MineFieldSpawn[]? minas = null)
    {
        var terrain = izquierda.Concat(centro).Concat(izquierda.Select(t => t with { x0 = -t.x1, x1 = -t.x0 })).ToList();
        var equipo2 = equipo1.Select(p => new Vector2(-p.X, p.Y)).ToList();
        var todos = props.Concat(propsCentro).Concat(props.Select(p => p with { x = -p.x })).ToList();
        // Blasts dig on every match field unless the player's setting says no.
        return new Battlefield(scene, setting, look, -limite, limite, altura, terrain, equipo1, equipo2, todos) { destructibleGround = true };
    }
}
