using System.Diagnostics;
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

/// <summary>
/// Mission 1 over many seeds: pig 0 throws a stone, the stone is brought down on the TNT beside
/// the boars, and the enemy turn that follows must end (the next team turn or a result). Prints
/// the turns that hung, the ones the enemy's safety net had to end, and how long the boars took
/// to throw.
/// </summary>
internal static class EnemyTurns
{
    /// <summary>Game seconds an enemy turn may take before it counts as hung.</summary>
    const float Bound = 30f;

    public static void Run(int seeds, int firstSeed)
    {
        var sw = Stopwatch.StartNew();
        int hung = 0, nets = 0, noTurn = 0;
        var hungSeeds = new List<int>();
        var netSeeds = new List<int>();
        var throwFrames = new List<int>();
        for (int seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var r = Probe(seed);
            if (r.outcome == Outcome.Hung && hungSeeds.Count < 20) hungSeeds.Add(seed);
            if (r.netCaught && netSeeds.Count < 20) netSeeds.Add(seed);
            hung += r.outcome == Outcome.Hung ? 1 : 0;
            noTurn += r.outcome == Outcome.NoEnemyTurn ? 1 : 0;
            nets += r.netCaught ? 1 : 0;
            if (r.framesToThrow >= 0 && !r.netCaught) throwFrames.Add(r.framesToThrow);
        }
        sw.Stop();
        Console.WriteLine($"seeds {firstSeed}..{firstSeed + seeds - 1}: {seeds} battles, enemy turn hung {hung}, ended by the safety net {nets}, battles without an enemy turn {noTurn}");
        if (hungSeeds.Count > 0) Console.WriteLine($"hung seeds (first {hungSeeds.Count}): {string.Join(", ", hungSeeds)}");
        if (netSeeds.Count > 0) Console.WriteLine($"safety-net seeds (first {netSeeds.Count}): {string.Join(", ", netSeeds)}");
        if (throwFrames.Count > 0)
        {
            throwFrames.Sort();
            Console.WriteLine($"turn to throw, s: median {throwFrames[throwFrames.Count / 2] / 60f:F2}, p99 {throwFrames[(int)(throwFrames.Count * 0.99)] / 60f:F2}, max {throwFrames[^1] / 60f:F2}");
        }
        Console.WriteLine($"{sw.Elapsed.TotalSeconds:F1} s, {sw.Elapsed.TotalMilliseconds / seeds:F0} ms per battle");
    }

    public enum Outcome { Ended, Hung, NoEnemyTurn }

    /// <summary>One battle: the stone at the TNT, then the enemy turn watched for <see cref="Bound"/> s.</summary>
    public static (Outcome outcome, bool netCaught, int framesToThrow) Probe(int seed)
    {
        var host = new HeadlessHost(GameCatalog.Create(), seed, layers: GameLayers.Names) { throwOnComponentError = false };
        host.LoadScene(GameCatalog.StartScene);
        var engine = host.engine;
        var fail = (Outcome.NoEnemyTurn, false, -1);
        if (!host.RunUntil(() => host.log.Contains("Info: turn: side 1 pig 0"), 15)) return fail;
        host.RunSeconds(1.2f);
        var pig = engine.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!.players[0].GetComponent<DisparoPlayer>()!;
        host.Click("BotonArmas").Click("BotonPiedra");
        var weapon = host.WorldToScreen(pig.arma!.transform.position);
        var drag = new Vector2(0.8f, 0.6f) * (engine.Screen.width * 0.5f);
        host.Press(weapon.X, weapon.Y).DragTo(weapon.X + drag.X, weapon.Y + drag.Y, 12).Release();
        if (!host.RunUntil(() => pig.pruebaobs != null, 2)) return fail;
        // Bring the stone down on the crate.
        var tnt = engine.FindByName("TNT");
        var rb = pig.pruebaobs!.GetComponent<Rigidbody2D>();
        if (tnt == null || rb == null) return fail;
        var at = tnt.transform.position;
        rb.position = new Vector2(at.X, at.Y + 2.5f);
        rb.velocity = new Vector2(0, -6f);

        int seen = host.log.Count;
        bool Saw(Func<string, bool> what)
        {
            for (; seen < host.log.Count; seen++)
                if (what(host.log[seen])) { seen++; return true; }
            return false;
        }
        if (!host.RunUntil(() => Saw(l => l.Contains("turn: side 2 pig") || l.Contains("battle decided")), 30)) return fail;
        if (host.log[seen - 1].Contains("battle decided")) return (Outcome.Ended, false, -1);

        int turnAt = seen, frames = 0, throwAt = -1;
        bool ended = false;
        for (; frames < Bound * 60 && !ended; frames++)
        {
            host.Step();
            for (int i = seen; i < host.log.Count; i++)
                if (throwAt < 0 && host.log[i].Contains("enemy throw")) throwAt = frames + 1;
            ended = Saw(l => l.Contains("turn: side 1") || l.Contains("battle decided"));
        }
        bool net = host.log.Skip(turnAt).Any(l => l.Contains("enemy turn: no throw"));
        return (ended ? Outcome.Ended : Outcome.Hung, net, throwAt);
    }
}
