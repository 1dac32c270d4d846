using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;
using Brambleton.Tests.Arsenal;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Rules;

/// <summary>Small pieces shared by the rule tests: bare templates, the gesture, a two-team mission 1.</summary>
internal static class RuleKit
{
    /// <summary>
    /// A bare entity with a weightless body (no gravity), so its velocity right after a push is the
    /// impulse over its mass; without a body it stays exactly where it was spawned.
    /// </summary>
    public static Template Body(string name, float mass = 1f, bool body = true, float radius = 0.05f, string? tag = null) =>
        new(name, e =>
        {
            var x = e.CreateEntity(name);
            if (tag is not null) x.tag = tag;
            if (!body) return x;
            var rb = x.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0;
            x.AddComponent<CircleCollider2D>().radius = radius;
            rb.mass = mass;
            return x;
        });

    /// <summary>A named marker entity (an effect or a blast stand-in) to count spawns by.</summary>
    public static Template Marker(string name) => new(name, e => e.CreateEntity(name));

    public static int Count(Engine e, string name) => e.Entities.Count(x => x.name == name && !x.isDestroyed);

    /// <summary>Arms the pig in turn with one weapon flag, as the weapon menu would.</summary>
    public static void Arm(DisparoPlayer pig, string flag)
    {
        foreach (var f in Flags) typeof(DisparoPlayer).GetField(f)!.SetValue(pig, f == flag);
        pig.armaEnMano = true;
    }

    public static readonly string[] Flags =
        ["Piedra", "Granada", "Misil", "RadioMisil", "Pintura", "Napal", "Sanacion", "Sedante", "GranadaFuerte", "Veneno", "Precision", "Rayo", "Multiple"];

    /// <summary>Presses on the pig's weapon, drags by (dx, dy) pixels and lets go; returns the arc's velocity seen last.</summary>
    public static Vector3 Fire(HeadlessHost host, DisparoPlayer pig, float dx, float dy)
    {
        var at = host.WorldToScreen(pig.arma!.transform.position);
        host.Press(at.X, at.Y);
        host.DragTo(at.X + dx, at.Y + dy, 6);
        var aimed = pig.scriptTurnos!.dotVel;
        host.Release();
        return aimed;
    }

    /// <summary>A battle world with a body-less launch point far from the ground, the pig in turn.</summary>
    public static ArsenalWorld World(Action<Engine, ArsenalWorld>? extra = null, bool multijugador = false, bool enemigo = true) =>
        new ArsenalWorld(new ArsenalWorld.Options { extra = extra, multijugador = multijugador, enemigo = enemigo }).Landed();

    /// <summary>
    /// Mission 1 as a two-team match: the last <paramref name="sideTwo"/> of the four team pigs play
    /// for side two, and the boars leave the field.
    /// </summary>
    public static BattleRun TwoTeams(int sideTwo = 2, int seed = 7) => new(seed, tweak: e =>
    {
        var boars = e.FindGameObjectsWithTag("Enemy");
        string enemyTag = boars[0].tag;
        foreach (var b in boars)
        {
            b.tag = "Untagged";
            b.SetActive(false);
        }
        var team = e.FindGameObjectsWithTag("Player");
        for (int i = team.Length - sideTwo; i < team.Length; i++)
        {
            team[i].tag = enemyTag;
            team[i].GetComponent<DisparoPlayer>()!.cerdoMultiplayer = true;
        }
        e.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!.Multijugador = true;
    });

    /// <summary>The side-two pigs of a two-team match.</summary>
    public static List<DisparoPlayer> SideTwo(BattleRun run) =>
        run.turnos.enemigos.Select(p => p.GetComponent<DisparoPlayer>()!).ToList();

    public static int Layer => GameLayers.EnemyLayer;
}
