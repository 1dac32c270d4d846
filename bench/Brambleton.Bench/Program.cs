using System.Diagnostics;
using System.Numerics;
using Brambleton.Platform;

if (args.Length > 0 && args[0] == "campaign")
{
    CampaignBalance.Run(args[1..]);
    return;
}

// `saves --game path/to/Brambleton.dll [--mutations N] [--kills N] [--copy-rounds N]`: the save files under attack (see bench/saves.sh).
#if NATIVE
if (args.Length > 0 && args[0].StartsWith("saves")) { Console.Error.WriteLine("saves: run it from the normal build (bench/saves.sh)"); Environment.Exit(2); }
#else
if (args.Length > 0 && args[0] == "saves") Environment.Exit(SaveAttacks.Run(args));
if (args.Length > 0 && args[0].StartsWith("saves-")) Environment.Exit(SaveAttacks.Child(args));
#endif

// `draw SCENE [seed] [frames] [--tap X,Y] [--shot FILE]`: a scene drawn in a window, ms per drawn frame and pixels filled.
if (args.Length > 0 && args[0] == "draw") Environment.Exit(DrawFrames.Run(args[1..]));

if (args.Length > 0 && args[0] == "assets")
{
    AssetLoad.Run(args.Length > 1 ? int.Parse(args[1]) : 720);
    return;
}

// `enemyturns [seeds] [first seed]`: a stone at the TNT on the first turn; every enemy turn must end.
if (args.Length > 0 && args[0] == "enemyturns")
{
    EnemyTurns.Run(args.Length > 1 ? int.Parse(args[1]) : 2500, args.Length > 2 ? int.Parse(args[2]) : 1);
    return;
}

// `battle [scene] [seed] [seconds] [--types]`: random play in one battle; ms and bytes per game frame, speed against real time.
if (args.Length > 0 && args[0] == "battle")
{
    var rest = args.Skip(1).Where(a => a != "--types").ToArray();
    BattleFrames.Run(rest.Length > 0 ? rest[0] : "Mision1", rest.Length > 1 ? int.Parse(rest[1]) : 1, rest.Length > 2 ? float.Parse(rest[2], System.Globalization.CultureInfo.InvariantCulture) : 600f, args.Contains("--types"));
    return;
}

// `carve [--runs N] [--craters N] [--4k]`: what carvable ground costs: its build, a grenade crater (colliders, repaint), its pictures' memory.
if (args.Length > 0 && args[0] == "carve") { CarveBench.Run(args); return; }
// `busiest [seed] [--carve] [--once] [--types]`: the busiest two-team battle, scripted, cold then warm; ms and bytes per game frame.
if (args.Length > 0 && args[0] == "busiest")
{
    var rest = args.Skip(1).Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
    BusiestBattle.Run(rest.Length > 0 ? int.Parse(rest[0]) : 1, args.Contains("--carve"), args.Contains("--types"), args.Contains("--once"));
    return;
}

// `randomplay [seeds] [first seed] [hangs printed]`: random play in every battle scene; every turn must end, every battle be decided.
if (args.Length > 0 && args[0] == "randomplay") { RandomPlay.Run(args.Length > 1 ? int.Parse(args[1]) : 200, args.Length > 2 ? int.Parse(args[2]) : 1, args.Length > 3 ? int.Parse(args[3]) : 20); return; }

// The frame loop under load: 500 sprites and 200 falling bodies on a floor, drawn through the
// counting backend. Prints milliseconds per frame and managed bytes allocated per frame.
const int Sprites = 500, Bodies = 200, Warmup = 300, Measured = 1200;

var texture = new Texture2D(32, 32);
Array.Fill(texture.Pixels, (byte)255);
var sprite = new Sprite(texture, pixelsPerUnit: 64);

var catalog = new SceneCatalog();
catalog.Add("bench", 0, e =>
{
    var cam = e.CreateEntity("cam");
    cam.tag = "MainCamera";
    cam.AddComponent<Camera>().orthographicSize = 12;
    var floor = e.CreateEntity("floor");
    floor.transform.position = new Vector3(0, -11, 0);
    floor.AddComponent<BoxCollider2D>().size = new Vector2(60, 1);
    for (int i = 0; i < Sprites; i++)
    {
        var s = e.CreateEntity("sprite" + i);
        s.transform.position = new Vector3(i % 40 - 20, i / 40 - 6, 0);
        s.AddComponent<SpriteRenderer>().sprite = sprite;
    }
    for (int i = 0; i < Bodies; i++)
    {
        var b = e.CreateEntity("body" + i);
        b.transform.position = new Vector3(i % 20 - 10, 2 + i / 20 * 1.2f, 0);
        b.AddComponent<Rigidbody2D>();
        b.AddComponent<CircleCollider2D>().radius = 0.4f;
        b.AddComponent<SpriteRenderer>().sprite = sprite;
    }
});

var host = new HeadlessHost(catalog, seed: 1) { draw = true };
host.LoadScene("bench");
host.Step(Warmup);

var times = new double[Measured];
long allocBefore = GC.GetAllocatedBytesForCurrentThread();
var sw = new Stopwatch();
for (int i = 0; i < Measured; i++)
{
    sw.Restart();
    host.Step();
    times[i] = sw.Elapsed.TotalMilliseconds;
}
long alloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
Array.Sort(times);
Console.WriteLine($"{Sprites} sprites, {Bodies} bodies, {Measured} frames");
Console.WriteLine($"ms/frame: mean {times.Average():F3}, median {times[Measured / 2]:F3}, p99 {times[(int)(Measured * 0.99)]:F3}, max {times[^1]:F3}");
Console.WriteLine($"managed bytes allocated per frame: {alloc / (double)Measured:F0}");
Console.WriteLine($"component errors: {host.Errors.Count}");
