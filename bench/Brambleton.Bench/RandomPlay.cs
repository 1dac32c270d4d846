/*
 * Plays one battle per scene and seed on parallel workers, then reports from the calling thread.
 * Workers hand their results over through a concurrent bag, and printing waits until the parallel
 * loop has returned. The summary per scene comes first, then capped samples of hangs, nets, errors
 * and undecided battles.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Brambleton.Game.Content;
using Brambleton.Tests.Battle;

/// <summary>
/// Random play over many seeds in every battle against the computer in the catalog: prints the
/// battles, turns, hand-overs, hangs, component errors and results, and the first hangs and errors.
/// </summary>
internal static class RandomPlay
{
    /// <param name="hangsShown">How many hangs to print in full.</param>
    public static void Run(int seeds, int firstSeed, int hangsShown = 20)
    {
        var sw = Stopwatch.StartNew();
        // Used just to list the scenes; each job creates its own catalog, so battles on different
        // threads don't share this one.
        var catalog = GameCatalog.Create();
        var scenes = RandomPlayer.BattleScenes(catalog);
        Console.WriteLine($"battle scenes: {string.Join(", ", scenes)}");
        // Two scenes with firstSeed 1 and 200 seeds give 400 jobs, seeds 1 to 200 in each.
        var jobs = scenes.SelectMany(s => Enumerable.Range(firstSeed, seeds).Select(seed => (s, seed))).ToArray();
        var done = new ConcurrentBag<RandomBattle>();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            var (scene, seed) = job;
            RandomBattle b;
            try
            {
                b = new RandomPlayer(GameCatalog.Create(), scene, seed, RandomPlayer.RanksFor(seed)).Play();
            }
            catch (Exception ex)
            {
                // An exception becomes a result with one error, as letting it escape would end the
                // loop and lose the whole report.
                b = new RandomBattle(scene, seed, 0, 0, [], [$"player failed: {ex.GetType().Name}: {ex.Message}"], "none", 0, 0, 0, []);
            }
            done.Add(b);
        });
        sw.Stop();
        // The bag holds results in no dependable order; sorting keeps the report, and which
        // samples the caps below let through, independent of thread timing.
        var all = done.OrderBy(b => b.scene).ThenBy(b => b.seed).ToList();
        foreach (var g in all.GroupBy(b => b.scene))
        {
            var l = g.ToList();
            var results = string.Join(", ", l.GroupBy(b => b.result).OrderBy(r => r.Key).Select(r => $"{r.Key} {r.Count()}"));
            Console.WriteLine($"{g.Key}: seeds {firstSeed}..{firstSeed + seeds - 1}, {l.Count} battles, {l.Sum(b => b.turns)} turns, " +
                              $"{l.Sum(b => b.handOvers)} hand-overs, hangs {l.Count(b => b.hung)}, battles with errors {l.Count(b => b.errors.Count > 0)} " +
                              $"({l.Sum(b => b.errors.Count)} errors), turn net {l.Sum(b => b.turnNets)}, enemy net {l.Sum(b => b.enemyNets)}; results: {results}; " +
                              $"game time {l.Sum(b => b.seconds) / 3600:0.#} h");
        }
        foreach (var h in all.Where(b => b.hung).Take(hangsShown)) Console.WriteLine($"hang: {h.hangs[0]}");
        foreach (var n in all.SelectMany(b => b.nets).Take(20)) Console.WriteLine($"net: {n}");
        foreach (var b in all.Where(b => b.errors.Count > 0).Take(10)) Console.WriteLine($"error: {b.scene} seed {b.seed}: {b.errors[0].Split('\n')[0]}");
        foreach (var b in all.Where(b => !b.decided && !b.hung).Take(10)) Console.WriteLine($"undecided: {b.scene} seed {b.seed} after {b.seconds:0} s, {b.turns} turns");
        // Wall time shared over the jobs, not a battle's own length: 400 jobs in 40 s print 100
        // ms, though with 8 workers each took about 800.
        Console.WriteLine($"{sw.Elapsed.TotalSeconds:F1} s, {sw.Elapsed.TotalMilliseconds / Math.Max(1, jobs.Length):F0} ms per battle");
    }
}
