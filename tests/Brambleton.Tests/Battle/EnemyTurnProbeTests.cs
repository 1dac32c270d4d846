using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>
/// A new player's first move: a stone on the TNT beside the boars. The blast and its shrapnel hit
/// the boars again and again at seed-dependent moments; every enemy turn after it must end. The
/// bench's "enemyturns" command runs the same battle over thousands of seeds.
/// </summary>
public class EnemyTurnProbeTests
{
    private const int Seeds = 120;
    /// <summary>Game seconds from the enemy's turn to the next team turn or a result.</summary>
    private const float Bound = 30f;

    [Fact]
    public void After_a_stone_on_the_TNT_every_enemy_turn_ends()
    {
        var hung = new List<int>();
        var netCaught = new List<int>();
        int enemyTurns = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var (enemyTurn, ended, net) = Probe(seed);
            if (enemyTurn) enemyTurns++;
            if (!ended) hung.Add(seed);
            if (net) netCaught.Add(seed);
        }
        Assert.True(hung.Count == 0, $"enemy turn hung with seeds {string.Join(", ", hung)}");
        // The safety net is for what nobody foresaw; these battles must not need it.
        Assert.True(netCaught.Count == 0, $"the safety net ended the turn with seeds {string.Join(", ", netCaught)}");
        Assert.True(enemyTurns > Seeds * 9 / 10, $"only {enemyTurns} of {Seeds} battles reached an enemy turn");
    }

    /// <returns>whether an enemy turn came, whether it (or the battle) ended in time, whether the safety net ended it</returns>
    private static (bool enemyTurn, bool ended, bool net) Probe(int seed)
    {
        var run = new BattleRun(seed, asShipped: true);
        var host = run.host;
        var pig = run.players[0];
        Assert.True(host.RunUntil(() => !pig.aireinicial && pig.turno, 10), $"seed {seed}: pig 0 never had the turn");
        host.RunSeconds(1.2f);
        host.Click("BotonArmas").Click("BotonPiedra");
        var weapon = host.WorldToScreen(pig.arma!.transform.position);
        var drag = new Vector2(0.8f, 0.6f) * (run.engine.Screen.width * 0.5f);
        host.Press(weapon.X, weapon.Y).DragTo(weapon.X + drag.X, weapon.Y + drag.Y, 12).Release();
        Assert.True(host.RunUntil(() => pig.pruebaobs != null, 2), $"seed {seed}: no stone left the hand");
        // Bring the stone down on the crate.
        var at = run.engine.FindByName("TNT")!.transform.position;
        var rb = pig.pruebaobs!.GetComponent<Rigidbody2D>()!;
        rb.position = new Vector2(at.X, at.Y + 2.5f);
        rb.velocity = new Vector2(0, -6f);

        int seen = host.log.Count;
        bool Saw(params string[] marks)
        {
            for (; seen < host.log.Count; seen++)
                if (marks.Any(host.log[seen].Contains)) { seen++; return true; }
            return false;
        }
        Assert.True(host.RunUntil(() => Saw("turn: side 2 pig", "battle decided"), 30), $"seed {seed}: the team's turn never ended");
        if (host.log[seen - 1].Contains("battle decided")) return (false, true, false);
        int turnAt = seen;
        bool ended = host.RunUntil(() => Saw("turn: side 1", "battle decided"), Bound);
        return (true, ended, host.log.Skip(turnAt).Any(l => l.Contains("enemy turn: no throw")));
    }
}
