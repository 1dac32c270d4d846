using System.Diagnostics;
using System.Diagnostics.Tracing;
using Brambleton.Game.Content;
using Brambleton.Tests.Battle;

/// <summary>
/// Random play in one battle, headless: milliseconds per game frame (logic and physics; mean,
/// p99, max), managed bytes allocated per frame, and simulated time against real time. With
/// <c>--types</c> it also names the types the runtime saw allocated most (sampled about every 100 KB).
/// </summary>
internal static class BattleFrames
{
    public static void Run(string scene, int seed, float seconds, bool types)
    {
        var player = new RandomPlayer(GameCatalog.Create(), scene, seed, RandomPlayer.RanksFor(seed));
        var host = player.Host;
        host.draw = false;
        var ticks = new List<long>(1 << 16);
        var bytes = new List<long>(1 << 16);
        host.frameMeasured = (t, b) => { ticks.Add(t); bytes.Add(b); };
        using var sampler = types ? new AllocationSampler() : null;
        var wall = Stopwatch.StartNew();
        var result = player.Play(seconds);
        wall.Stop();
        host.frameMeasured = null;

        // The first seconds (code warming up, the scene settling) are not steady play.
        int skip = Math.Min(ticks.Count / 10, 300);
        var ms = ticks.Skip(skip).Select(t => t * 1000.0 / Stopwatch.Frequency).ToArray();
        var b = bytes.Skip(skip).ToArray();
        Array.Sort(ms);
        double simulated = host.engine.Time.timeAsDouble;
        Console.WriteLine($"{scene} seed {seed}: {ticks.Count} frames, {result.turns} turns, result {result.result}");
        Console.WriteLine($"per frame (after the first {skip}): mean {ms.Average():F3} ms, p99 {ms[(int)(ms.Length * 0.99)]:F3} ms, max {ms[^1]:F2} ms; " +
                          $"allocated mean {b.Average():F0} B, frames that allocated {b.Count(x => x > 0) * 100.0 / b.Length:F0} %");
        Console.WriteLine($"speed: {simulated:F0} s simulated in {wall.Elapsed.TotalSeconds:F2} s = {simulated / wall.Elapsed.TotalSeconds:F0}x real time (random player included)");
        if (sampler is not null)
            foreach (var (name, kb) in sampler.Top(15)) Console.WriteLine($"  {kb,8:F0} KB  {name}");
    }

    /// <summary>The runtime's allocation samples, summed by type.</summary>
    internal sealed class AllocationSampler : EventListener
    {
        private readonly Dictionary<string, long> byType = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            // GC keyword, verbose level: the allocation tick.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not { } n || !n.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
            int iName = e.PayloadNames!.IndexOf("TypeName"), iSize = e.PayloadNames.IndexOf("AllocationAmount64");
            string type = iName >= 0 ? e.Payload[iName] as string ?? "?" : "?";
            long size = iSize >= 0 ? Convert.ToInt64(e.Payload[iSize]) : 100_000;
            lock (byType) byType[type] = byType.GetValueOrDefault(type) + size;
        }

        public IEnumerable<(string, double)> Top(int n)
        {
            lock (byType) return byType.OrderByDescending(kv => kv.Value).Take(n).Select(kv => (kv.Key, kv.Value / 1024.0)).ToList();
        }
    }
}
