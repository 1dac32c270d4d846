using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Terrain;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

/// <summary>
/// What carvable ground costs on mission 1: building it, and a grenade's crater (3 units of blast,
/// half of it dug) at spots along the surface and below it, split into the mask and colliders
/// and the repaint of the pictures; then the chunk pictures' count and bytes. Each run is a
/// fresh battle; the figures are over every crater of every run.
/// </summary>
internal static class CarveBench
{
    public static void Run(string[] args)
    {
        int runs = Arg(args, "--runs", 5), craters = Arg(args, "--craters", 60);
        var (w, h) = args.Contains("--4k") ? (3840, 2160) : (1280, 720);
        var total = new List<double>();
        var outline = new List<double>();
        var repaint = new List<double>();
        var maskOnly = new List<double>();
        var builds = new List<double>();
        var plainBuilds = new List<double>();
        long allocated = 0, maskBytes = 0, colliderBytes = 0;
        int textures = 0;
        long bytes = 0, bytesAfter = 0;
        double first = -1;
        string firstSplit = "";
        var plainFrames = new List<double>();
        var craterCpu = new List<double>();
        var quietCpu = new List<double>();
        var carvedFrames = new List<double>();
        var slow = new List<(double ms, string what)>();
        var withCollection = new List<double>();
        var hashes = new List<ulong>();
        var sent = new List<double>();
        var whole = new List<double>();
        // Stands for the graphics card: what each crater's pictures would send it, against whole pictures.
        var card = new NullRenderBackend { recordUploads = true };
        // Run 0 warms the code up (the first craters of a process run unoptimised code) and is not counted.
        for (int run = -1; run < runs; run++)
        {
            var (plainHost, plain) = Load(false, w, h);
            var (host, ms) = Load(true, w, h);
            if (run >= 0)
            {
                plainFrames.Add(FrameMs(plainHost));
                carvedFrames.Add(FrameMs(host));
                for (int q = 0; q < 60; q++)
                {
                    double c0 = ThreadCpuMs();
                    host.Step();
                    quietCpu.Add(ThreadCpuMs() - c0);
                }
            }
            var ground = CarvableGround.Of(host.engine)!;
            if (run >= 0) plainBuilds.Add(plain);
            if (run >= 0) builds.Add(ground.buildMs);
            (textures, bytes) = (ground.textureCount, ground.textureBytes);
            host.RunSeconds(0.5f);
            // As the game does once a scene is up: otherwise the load's garbage is collected in the middle of some crater.
            plainHost = null!;
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            var grenade = new Template("ExplosionGranada", e =>
            {
                var b = e.CreateEntity("ExplosionGranada");
                var rd = b.AddComponent<RadiusDamage>();
                (rd.expRadius, rd.damage, rd.expForce, rd.mina) = (3f, 0f, 0f, true);
                return b;
            });
            for (int k = 0; k < craters; k++)
            {
                // Across the field, at the surface and one or two units into it.
                var at = new Vector3(-20 + (k * 2.3f) % 90f, -(k % 3) * 0.8f, 0);
                // A few quiet frames apart, as blasts are in play.
                host.Step(3);
                host.engine.Spawn(grenade, at, Quaternion.Identity);
                long before = GC.GetAllocatedBytesForCurrentThread();
                int gc0 = GC.CollectionCount(0), gc1 = GC.CollectionCount(1), gc2 = GC.CollectionCount(2);
                double cpu0 = ThreadCpuMs();
                var wall = Stopwatch.StartNew();
                host.Step();
                double cpu = ThreadCpuMs() - cpu0, frameMs = wall.Elapsed.TotalMilliseconds;
                // A collection anywhere in the frame: the carve's own time shows whether it fell inside it.
                int collections = GC.CollectionCount(0) - gc0;
                if (k >= 5 && run >= 0) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                card.uploads.Clear();
                for (int cy = 0; cy < ground.mask.chunksY; cy++)
                    for (int cx = 0; cx < ground.mask.chunksX; cx++)
                        if (ground.TextureOf(cx, cy) is { } tex) card.DrawTriangles(tex, default);
                if (ground.lastRegionsRebuilt == 0) continue;
                if (run >= 0 && k > 0)
                {
                    sent.Add(card.uploads.Sum(u => (double)u.width * u.height * 4) / 1024);
                    whole.Add(card.uploads.Sum(u => (double)u.texture.width * u.texture.height * 4) / 1024);
                }
                if (first < 0) (first, firstSplit) = (ground.lastCarveMs, $"mask and outlines {ground.lastMaskMs:F3}, colliders {ground.lastOutlineMs - ground.lastMaskMs:F3}, repaint {ground.lastRepaintMs:F3}");
                if (run < 0) continue;
                total.Add(ground.lastCarveMs);
                if (collections > 0) withCollection.Add(ground.lastCarveMs);
                slow.Add((ground.lastCarveMs, string.Create(CultureInfo.InvariantCulture,
                    $"{ground.lastCarveMs:F3} ms (mask {ground.lastMaskMs:F3}, colliders {ground.lastOutlineMs - ground.lastMaskMs:F3}, repaint {ground.lastRepaintMs:F3}): run {run} crater {k}, {ground.lastRegionsRebuilt} regions, {ground.lastChunksOpened} deep chunks opened, {ground.lastFirstDigs} first digs, collections in the frame gen0 {collections} gen1 {GC.CollectionCount(1) - gc1} gen2 {GC.CollectionCount(2) - gc2}; the frame {frameMs:F3} ms, of it on this thread's CPU {cpu:F3}")));
                craterCpu.Add(cpu);
                outline.Add(ground.lastOutlineMs);
                maskOnly.Add(ground.lastMaskMs);
                if (k >= 5) (maskBytes, colliderBytes) = (maskBytes + ground.lastMaskBytes, colliderBytes + ground.lastColliderBytes);
                repaint.Add(ground.lastRepaintMs);
            }
            bytesAfter = ground.textureBytes;
            hashes.Add(ground.PictureHash());
        }
        string cfg =
#if DEBUG
            "Debug";
#else
            "Release";
#endif
        Console.WriteLine($"carvable ground, mission 1, {w}x{h}, {cfg}, {runs} runs x {craters} grenade craters ({total.Count} that dug)");
        Console.WriteLine($"build: carvable {Stats(builds)}; whole battle without carving {Stats(plainBuilds)}");
        Console.WriteLine($"a quiet frame (300, no crater): carvable {Stats(carvedFrames)}; solid {Stats(plainFrames)}");
        Console.WriteLine($"carve total:        {Stats(total)} (the process's first crater: {first:F3} ms: {firstSplit})");
        Console.WriteLine($"  mask + colliders: {Stats(outline)}");
        Console.WriteLine($"    of it the mask and outlines: {Stats(maskOnly)}");
        Console.WriteLine($"  repaint:          {Stats(repaint)}");
        Console.WriteLine($"craters in a frame with a collection: {withCollection.Count}, {Stats(withCollection)}");
        Console.WriteLine($"KiB a crater sends the graphics card: {Stats(sent).Replace(" ms", "")}; whole pictures would be {Stats(whole).Replace(" ms", "")}");
        Console.WriteLine("the slowest craters:");
        foreach (var (_, what) in slow.OrderByDescending(x => x.ms).Take(5)) Console.WriteLine($"  {what}");
        // The same craters dug into the same field must paint the same pictures, whatever the code's speed.
        Console.WriteLine($"pictures after the craters: hash {string.Join(", ", hashes.Distinct().Select(x => x.ToString("x16", CultureInfo.InvariantCulture)))}");
        if (OperatingSystem.IsLinux())
        {
            // CPU time of this thread alone: what a crater costs whatever else the machine is running.
            double quiet = quietCpu.OrderBy(x => x).ElementAt(quietCpu.Count / 2);
            Console.WriteLine($"thread CPU of a frame with a crater, less a quiet frame's median ({quiet:F3} ms): {Stats(craterCpu.Select(x => x - quiet).ToList())}");
        }
        Console.WriteLine($"chunk pictures: {textures} at the start, {bytes / 1048576.0:F1} MB; {bytesAfter / 1048576.0:F1} MB after the craters");
        Console.WriteLine($"managed bytes per frame with a crater (after the first 5): {allocated / Math.Max(1, runs * (craters - 5)):F0}; of a crater's mask and outlines {maskBytes / Math.Max(1, total.Count):F0}, of the physics' rebuild {colliderBytes / Math.Max(1, total.Count):F0}");
    }

    private static (HeadlessHost host, double ms) Load(bool carve, int w, int h)
    {
        var m = Missions.Mission1 with { destructibleGround = carve, explicacion = 0 };
        var catalog = new SceneCatalog();
        catalog.Add(m.scene, m.buildIndex, e => BattleSceneBuilder.Build(e, m, arsenal: false));
        var host = new HeadlessHost(catalog, 7, layers: GameLayers.Names, width: w, height: h);
        var sw = Stopwatch.StartNew();
        host.LoadScene(m.buildIndex);
        return (host, sw.Elapsed.TotalMilliseconds);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, [System.Runtime.InteropServices.Out] long[] time);

    private static readonly long[] Timespec = new long[2];

    /// <summary>CPU milliseconds this thread has run (Linux).</summary>
    private static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        // CLOCK_THREAD_CPUTIME_ID
        ClockGetTime(3, Timespec);
        return Timespec[0] * 1000.0 + Timespec[1] / 1e6;
    }

    /// <summary>Mean milliseconds of 300 frames with nothing dug.</summary>
    private static double FrameMs(HeadlessHost host)
    {
        host.Step(60);
        var sw = Stopwatch.StartNew();
        host.Step(300);
        return sw.Elapsed.TotalMilliseconds / 300;
    }

    private static string Stats(List<double> v)
    {
        if (v.Count == 0) return "none";
        var s = v.OrderBy(x => x).ToArray();
        return string.Create(CultureInfo.InvariantCulture, $"median {s[s.Length / 2]:F3} ms, p90 {s[s.Length * 9 / 10]:F3}, max {s[^1]:F3}");
    }

    private static int Arg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
