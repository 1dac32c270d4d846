using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

/// <summary>
/// The busiest battle a player can make: a two-team match on the snowy valley, four rank-4 pigs a
/// side, played through the screen with six rocket salvos, two missiles, napalm, a strong grenade's
/// shrapnel and a grenade into the TNT that sets off the crate beside it. Prints milliseconds per
/// game frame (logic and physics: mean, p99, max) and managed bytes allocated per frame, over the
/// whole run and in steady play (after the first ten seconds: pigs landed, first turn begun), for
/// the first battle in the process and for the same battle again, warm. With
/// <c>--carve</c> the field's ground is carvable, and the carving's share of the frame time is given.
/// </summary>
internal static class BusiestBattle
{
    /// <summary>The field: its TNT crates stand 5 units apart on the floor between the teams, near enough to set each other off.</summary>
    private static readonly Battlefield Field = Battlefields.Valle;

    /// <summary>Frames before steady play: the parachutes, the setup panel, the first turn's start.</summary>
    private const int Warmup = 600;

    private enum Shot { Salvo, Missile, Napalm, Shrapnel, TntChain }

    private static readonly Shot[] Plan =
    [
        Shot.Salvo, Shot.Salvo, Shot.Missile, Shot.Salvo, Shot.Napalm, Shot.Salvo,
        Shot.Shrapnel, Shot.Salvo, Shot.Missile, Shot.TntChain, Shot.Salvo,
    ];

    /// <summary>
    /// The battle twice in one process: the first with the code compiling as it first runs (the
    /// first battle of a session), the second warm (every later one).
    /// </summary>
    public static void Run(int seed, bool carve, bool types, bool once)
    {
        Console.WriteLine("first battle in this process (code compiled as it first runs):");
        Play(seed, carve, types && once);
        if (once) return;
        Console.WriteLine("the same battle again, warm:");
        Play(seed, carve, types);
    }

    private static void Play(int seed, bool carve, bool types)
    {
        // Sampled in steady play only: loading the scene allocates far more than all the frames do.
        BattleFrames.AllocationSampler? sampler = null;
        var field = Field with { destructibleGround = carve };
        var catalog = new SceneCatalog();
        catalog.Add(field.scene, 1, e => BattlefieldBuilder.Build(e, field));
        // Collects after the load as the game's window does: otherwise the first battle's garbage
        // is swept by a full collection in the middle of the second, which the game never sees.
        var options = new EngineOptions { seed = seed, layers = GameLayers.Names, compactAfterSceneLoad = true };
        var host = new HeadlessHost(catalog, options) { throwOnComponentError = false };
        host.LoadScene(field.scene);

        var ticks = new List<long>(1 << 14);
        var bytes = new List<long>(1 << 14);
        var carveMs = new List<double>(1 << 14);
        var frameNotes = new List<string>(1 << 14);
        var notes = new List<string>();
        int gcs = GC.CollectionCount(0), full = GC.CollectionCount(2);
        int entitiesSeen = -1;
        int logSeen = 0, peakBodies = 0;
        var blasts = new HashSet<RadiusDamage>();
        int tntAtStart = -1;
        host.frameMeasured = (t, b) =>
        {
            ticks.Add(t);
            bytes.Add(b);
            if (types && ticks.Count == Warmup) sampler = new BattleFrames.AllocationSampler();
            double c = 0;
            for (; logSeen < host.log.Count; logSeen++)
            {
                string l = host.log[logSeen];
                int at = l.IndexOf("carve: ", StringComparison.Ordinal);
                if (at >= 0) c += CarveMs(l);
                // What the frame did, in a word: the first word of each log line after its level.
                int colon = l.IndexOf(": ", StringComparison.Ordinal);
                if (colon >= 0)
                {
                    string rest = l[(colon + 2)..];
                    int end = rest.IndexOf(':');
                    notes.Add(end > 0 && end < 20 ? rest[..end] : rest[..Math.Min(rest.Length, 20)]);
                }
            }
            carveMs.Add(c);
            int gcNow = GC.CollectionCount(0);
            if (gcNow != gcs) notes.Add(GC.CollectionCount(2) != full ? "full collection" : "collection");
            full = GC.CollectionCount(2);
            gcs = gcNow;
            frameNotes.Add(notes.Count == 0 ? "" : string.Join(", ", notes.Distinct()));
            notes.Clear();
            peakBodies = Math.Max(peakBodies, host.engine.Physics2D.bodyCount);
            // Looked for only when something was made or removed, so the bench itself allocates little.
            if (host.engine.Entities.Count != entitiesSeen)
            {
                entitiesSeen = host.engine.Entities.Count;
                foreach (var r in host.engine.FindObjectsOfType<RadiusDamage>()) blasts.Add(r);
            }
            if (tntAtStart < 0) tntAtStart = host.engine.FindObjectsOfType<tntscript>().Count;
        };

        var wall = Stopwatch.StartNew();
        var played = new Driver(host).Play();
        wall.Stop();
        host.frameMeasured = null;
        // Stopped before the figures are worked out: their lists are the bench's, not the game's.
        sampler?.Dispose();
        int tntLeft = host.engine.FindObjectsOfType<tntscript>().Count;

        Console.WriteLine($"busiest battle {field.scene}{(carve ? " with carvable ground" : "")}, seed {seed}: {ticks.Count} frames, " +
                          $"shots {string.Join(" ", played)}; {blasts.Count} blasts, {tntAtStart - tntLeft} of {tntAtStart} TNT crates set off, peak {peakBodies} bodies, " +
                          $"pigs alive {Alive(host, true)} + {Alive(host, false)}, component errors {host.Errors.Count}");
        Report("whole run", ticks, bytes, carveMs, 0);
        Report("steady play", ticks, bytes, carveMs, Math.Min(Warmup, ticks.Count / 10));
        var slowest = Enumerable.Range(Math.Min(Warmup, ticks.Count / 10), ticks.Count - Math.Min(Warmup, ticks.Count / 10))
            .OrderByDescending(i => ticks[i]).Take(5)
            .Select(i => $"frame {i} {ticks[i] * 1000.0 / Stopwatch.Frequency:F2} ms {bytes[i]} B{(frameNotes[i] is { Length: > 0 } n ? $" ({n})" : "")}");
        Console.WriteLine($"  slowest in steady play: {string.Join("; ", slowest)}");
        Console.WriteLine($"speed: {host.engine.Time.timeAsDouble:F0} s simulated in {wall.Elapsed.TotalSeconds:F2} s");
        foreach (var e in host.Errors.Take(5)) Console.WriteLine($"error: {e.Split('\n')[0]}");
        if (sampler is not null)
            foreach (var (name, kb) in sampler.Top(20)) Console.WriteLine($"  {kb,8:F0} KB  {name}");
    }

    private static long Median(long[] values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static int Alive(HeadlessHost host, bool team1)
    {
        var st = host.engine.FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        return st == null ? 0 : (team1 ? st.players : st.enemigos).Count(p => p.GetComponent<DisparoPlayer>() is { vivo: true });
    }

    private static double CarveMs(string line)
    {
        // "carve: (x, y) r R, N chunks, T ms (U ms outlines)"
        int end = line.IndexOf(" ms (", StringComparison.Ordinal);
        if (end < 0) return 0;
        int start = line.LastIndexOf(", ", end, StringComparison.Ordinal) + 2;
        return double.TryParse(line.AsSpan(start, end - start), NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) ? ms : 0;
    }

    private static void Report(string what, List<long> ticks, List<long> bytes, List<double> carveMs, int skip)
    {
        var ms = ticks.Skip(skip).Select(t => t * 1000.0 / Stopwatch.Frequency).ToArray();
        var b = bytes.Skip(skip).ToArray();
        if (ms.Length == 0) return;
        double total = ms.Sum(), carved = carveMs.Skip(skip).Sum();
        Array.Sort(ms);
        string carveText = carved > 0 ? $", carving {carved / total * 100:F1} % of the frame time ({carveMs.Skip(skip).Count(c => c > 0)} frames, worst {carveMs.Skip(skip).Max():F2} ms)" : "";
        Console.WriteLine($"  {what} ({ms.Length} frames): mean {ms.Average():F3} ms, p99 {ms[(int)(ms.Length * 0.99)]:F3} ms, max {ms[^1]:F2} ms; " +
                          $"allocated mean {b.Average():F0} B, median {Median(b)} B, max {b.Max()} B, frames that allocated {b.Count(x => x > 0) * 100.0 / b.Length:F1} %{carveText}");
    }

    /// <summary>Plays the match through the screen: the setup panel, then one planned shot a turn, whichever team has it.</summary>
    private sealed class Driver(HeadlessHost host)
    {
        private Engine engine => host.engine;
        private SistemaTurnos turnos => engine.FindWithTag(Tags.Turnos)!.GetComponent<SistemaTurnos>()!;

        private List<DisparoPlayer> Side(int team) =>
            (team == 1 ? turnos.players : turnos.enemigos).Select(p => p.GetComponent<DisparoPlayer>()!).ToList();

        public List<string> Play()
        {
            var fired = new List<string>();
            // Rank 4 on both sides opens every weapon.
            for (int i = 0; i < 4; i++)
            {
                host.Click("Sumarrangos1");
                host.Click("Sumarrangos2");
            }
            host.Click("BotonEmpezar");
            var st = turnos;
            var menu = engine.FindByName("BotonArmas")!;
            DisparoPlayer? InTurn() => Side(st.turnPl ? 1 : 2).FirstOrDefault(p => p.turno && !p.aireinicial && p.vivo);

            foreach (var shot in Plan)
            {
                if (!host.RunUntil(() => st.endMatch || (!st.corrutinaOn && menu.activeInHierarchy && InTurn() != null), 40)) break;
                if (st.endMatch) break;
                host.RunSeconds(0.5f);
                var pig = InTurn();
                if (pig == null || !menu.activeInHierarchy) continue;
                int team = st.turnPl ? 1 : 2;
                Fire(pig, team, shot);
                fired.Add(shot.ToString());
                // The turn's end: the hand-over starts once the shot is over, and ends with the next turn.
                host.RunUntil(() => st.corrutinaOn || st.endMatch, 15);
                host.RunUntil(() => !st.corrutinaOn || st.endMatch, 6);
            }
            // What is still falling, burning or fading settles.
            host.RunSeconds(6);
            return fired;
        }

        private void Fire(DisparoPlayer pig, int team, Shot shot)
        {
            var kind = shot switch
            {
                Shot.Salvo => WeaponKinds.Multiple,
                Shot.Missile => WeaponKinds.Misil,
                Shot.Napalm => WeaponKinds.Napal,
                Shot.Shrapnel => WeaponKinds.GranadaFuerte,
                _ => WeaponKinds.Granada,
            };
            host.Click("BotonArmas");
            host.Click(kind.boton);
            // A launcher is on the shoulder a second after its choice.
            host.RunSeconds(kind.esLanzador ? 1.2f : 0.3f);

            var from = pig.arma!.transform.position;
            var target = shot == Shot.TntChain ? NearestTnt(from) ?? Foe(pig, team) : Foe(pig, team);
            var press = host.WorldToScreen(from);
            var drag = shot == Shot.Missile ? Straight(from, target) : Lob(pig, from, target, shot == Shot.TntChain);
            host.Press(press.X, press.Y).DragTo(press.X + drag.X, press.Y + drag.Y, 12).Release();

            if (!kind.esLanzamiento || kind.estilo != EstiloDisparo.LanzarDetonada) return;
            Entity? thrown = null;
            host.RunUntil(() => (thrown = pig.pruebaobs) != null, 1);
            host.RunUntil(() => thrown == null || thrown.isDestroyed || Vector2.Distance(Flat(thrown.transform.position), Flat(target)) < 1.2f, 6);
            if (engine.FindByName("Detonar") is { activeInHierarchy: true }) host.Click("Detonar");
        }

        private Vector3 Foe(DisparoPlayer pig, int team) =>
            Side(3 - team).Where(p => p.vida > 0).OrderBy(p => MathF.Abs(p.transform.position.X - pig.transform.position.X))
                .Select(p => p.transform.position).FirstOrDefault();

        private Vector3? NearestTnt(Vector3 from)
        {
            var crates = engine.FindObjectsOfType<tntscript>();
            return crates.Count == 0 ? null : crates.OrderBy(c => Vector3.Distance(c.transform.position, from)).First().transform.position;
        }

        private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

        /// <summary>A drag of a fixed length towards the target: the missile's speed does not depend on it.</summary>
        private static Vector2 Straight(Vector3 from, Vector3 to)
        {
            var d = Flat(to) - Flat(from);
            return d.LengthSquared() > 0 ? Vector2.Normalize(d) * 220f : new Vector2(220f, 0);
        }

        /// <summary>The lob a player learns: v² = g·dx² / (2·cos²θ·(dx·tanθ − dy)), as steep as the screen allows.</summary>
        private Vector2 Lob(DisparoPlayer pig, Vector3 from, Vector3 to, bool steep)
        {
            float halfWidth = engine.Screen.width * 0.5f;
            float dir = MathF.Sign(to.X - from.X);
            if (dir == 0) dir = 1;
            var press = host.WorldToScreen(from);
            Vector2 drag = default;
            float[] angles = steep ? [70f, 65f, 60f, 55f, 50f] : [55f, 50f, 45f, 40f, 35f];
            foreach (float deg in angles)
            {
                float dx = MathF.Abs(to.X - from.X), dy = to.Y - from.Y, th = deg * MathF.PI / 180f, g = 9.8f;
                if (dx * MathF.Tan(th) - dy <= 0.1f) continue;
                float v = MathF.Sqrt(g * dx * dx / (2 * MathF.Cos(th) * MathF.Cos(th) * (dx * MathF.Tan(th) - dy)));
                float dist = v * ShotTemplates.ShotMass / pig.fuerza;
                drag = new Vector2(dir * MathF.Cos(th), MathF.Sin(th)) * dist * halfWidth;
                var end = press + drag;
                if (end.Y < engine.Screen.height - 4 && end.X > 4 && end.X < engine.Screen.width - 4) break;
            }
            // A finger stays on the screen: a drag that would leave it stops at its edge.
            float fit = 1f;
            if (press.Y + drag.Y > engine.Screen.height - 4) fit = MathF.Min(fit, (engine.Screen.height - 4 - press.Y) / drag.Y);
            if (press.X + drag.X > engine.Screen.width - 4) fit = MathF.Min(fit, (engine.Screen.width - 4 - press.X) / drag.X);
            if (press.X + drag.X < 4) fit = MathF.Min(fit, (4 - press.X) / drag.X);
            return drag * MathF.Max(fit, 0f);
        }
    }
}
