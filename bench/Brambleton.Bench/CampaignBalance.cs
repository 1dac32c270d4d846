using System.Diagnostics;
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

/// <summary>
/// The campaign's balance: every mission played headless many times, seeded, by a scripted player
/// who has won the missions before it (one medal each, spent on specialities and ranks in turn),
/// aims with the boars' own ballistic formula plus a fair human's error, lobs over whatever is in
/// the way when the drag fits on the screen, and sets grenades off beside the target. Prints, per
/// mission, the win rate, the battles left undecided, the team turns a win took and the team
/// health left after a win.
/// </summary>
/// <remarks>Usage: campaign [plays per mission, default 12] [first mission] [last mission]</remarks>
internal static class CampaignBalance
{
    /// <summary>Longest a battle is played before it counts as lost (game seconds).</summary>
    private const float MaxBattleSeconds = 900f;

    private static readonly bool Verbose = Environment.GetEnvironmentVariable("BENCH_VERBOSE") == "1";

    private sealed record Play(bool won, bool decided, int turns, float healthLeft, float seconds, bool stranded);

    public static void Run(string[] args)
    {
        int plays = args.Length > 0 ? int.Parse(args[0]) : 12;
        int first = args.Length > 1 ? int.Parse(args[1]) : 1;
        int last = args.Length > 2 ? int.Parse(args[2]) : Missions.CampaignLength;
        var missions = Missions.All.Where(m => m.numero >= first && m.numero <= last).ToList();
        var sw = Stopwatch.StartNew();
        var jobs = missions.SelectMany(m => Enumerable.Range(0, plays).Select(s => (m, seed: 1000 * m.numero + s))).ToList();
        var results = new Play[jobs.Count];
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Verbose ? 1 : Environment.ProcessorCount }, i =>
        {
            var (m, seed) = jobs[i];
            results[i] = PlayOnce(m, seed);
        });

        Console.WriteLine($"campaign balance: {plays} plays per mission, seeds 1000·n + 0..{plays - 1}");
        Console.WriteLine();
        Console.WriteLine("| mission | setting | boars | team ranks | win rate | undecided | turns to win | team health left |");
        Console.WriteLine("|---:|---|---:|---|---:|---:|---:|---:|");
        for (int k = 0; k < missions.Count; k++)
        {
            var m = missions[k];
            var r = results.Skip(k * plays).Take(plays).ToList();
            var wins = r.Where(p => p.won).ToList();
            string turns = wins.Count > 0 ? $"{wins.Average(p => p.turns):F1}" : "–";
            string health = wins.Count > 0 ? $"{100 * wins.Average(p => p.healthLeft):F0} %" : "–";
            var ranks = Team(m.numero - 1);
            Console.WriteLine($"| {m.numero} | {m.setting} | {m.enemies.Count} | {string.Join(" ", ranks.Select(t => $"{t.rango}/{t.esp}"))} | {WinRate(r)} | {Undecided(r)} | {turns} | {health} |");
        }
        Console.WriteLine();
        Console.WriteLine($"{jobs.Count} battles in {sw.Elapsed.TotalSeconds:F0} s");
    }

    /// <summary>Battles left undecided, and how many of them with a boar knocked out of the shots' reach.</summary>
    private static string Undecided(List<Play> r)
    {
        int n = r.Count(p => !p.decided), s = r.Count(p => !p.decided && p.stranded);
        return s > 0 ? $"{n} ({s} out of reach)" : $"{n}";
    }

    /// <summary>
    /// Wins over the battles that were decided: a battle whose turns stop coming (a boar stuck in
    /// its hurt pose never throws) says nothing about the balance, and is counted apart.
    /// </summary>
    private static string WinRate(List<Play> r)
    {
        int decided = r.Count(p => p.decided);
        return decided == 0 ? "–" : $"{100.0 * r.Count(p => p.won) / decided:F0} %";
    }

    /// <summary>
    /// Ranks and specialities bought with <paramref name="medals"/>, in the order a player spreads
    /// them: a speciality for each pig (1 to 4, so the team has one of each), then rank 1 for each,
    /// rank 2 for each, and so on; rank r costs r + 1 medals.
    /// </summary>
    public static (int rango, int esp)[] Team(int medals)
    {
        var t = new (int rango, int esp)[4];
        for (int i = 0; i < 4 && medals >= 1; i++, medals--) t[i].esp = i + 1;
        for (int r = 1; r <= 4; r++)
            for (int i = 0; i < 4; i++)
            {
                if (t[i].esp == 0 || medals < r + 1) return t;
                t[i].rango = r;
                medals -= r + 1;
            }
        return t;
    }

    private static Play PlayOnce(MissionRecord m, int seed)
    {
        var catalog = new SceneCatalog();
        catalog.Add(m.scene, m.buildIndex, e => BattleSceneBuilder.Build(e, m));
        var host = new HeadlessHost(catalog, seed, layers: GameLayers.Names) { throwOnComponentError = false };
        string data = host.engine.Application.persistentDataPath;
        try
        {
            WriteRecord(data, Team(m.numero - 1), m.numero);
            host.LoadScene(m.buildIndex);
            return new Player(host, new Random(seed)).Battle();
        }
        finally
        {
            try { Directory.Delete(Path.GetDirectoryName(data.TrimEnd('/'))!, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void WriteRecord(string dir, (int rango, int esp)[] r, int currentlevel)
    {
        var objt = new objetoguardado(r[0].rango, r[1].rango, r[2].rango, r[3].rango, r[0].esp, r[1].esp, r[2].esp, r[3].esp,
            0, currentlevel, 0, 0, false, 0, 0, 0, 0, true, true);
        var bytes = SaveFormat.EncodeProgress(objt, new nombresguardado("John", "Donald", "Charles", "Steve"), new skinlist(new int[16]));
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(dir + SaveFileNames.Progress, bytes);
    }

    /// <summary>The scripted player of one battle.</summary>
    private sealed class Player(HeadlessHost host, Random rng)
    {
        private readonly Engine engine = host.engine;
        private readonly Dictionary<Enemigo, int> thrownAt = new();

        /// <summary>Launch speed per unit of drag (drag over half the screen width): the pig's throw strength over a shot's mass.</summary>
        private static readonly float SpeedPerDrag = new DisparoPlayer().fuerza / ShotTemplates.ShotMass;

        private SistemaTurnos Turnos => engine.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!;

        private IEnumerable<DisparoPlayer> Team => engine.FindObjectsOfType<DisparoPlayer>();

        public Play Battle()
        {
            var st = Turnos;
            var menu = engine.FindByName("BotonArmas")!;
            host.RunSeconds(0.5f);
            // A battle that opens with explanation pages waits for them to be read.
            for (int i = 0; i < 6 && engine.FindObjectOfType<Brambleton.Game.Tutorial.Explicacion>() is { entity.activeInHierarchy: true }; i++)
            {
                host.Click("Next");
                host.RunSeconds(0.2f);
            }
            float full = Team.Sum(p => p.vidaMax);
            int turns = 0;
            while (!st.endMatch && engine.Time.time < MaxBattleSeconds)
            {
                if (!host.RunUntil(() => st.endMatch || (st.turnPl && menu.activeInHierarchy && Team.Any(p => p.turno && !p.aireinicial)), 120)) break;
                if (st.endMatch) break;
                host.RunSeconds(1.2f);
                if (st.endMatch || !st.turnPl || !menu.activeInHierarchy) continue;
                var pig = Team.FirstOrDefault(p => p.turno);
                if (pig is null) continue;
                var target = Target(pig);
                if (target is null) break;
                Throw(pig, target);
                turns++;
            }
            bool won = host.log.Contains("Info: battle decided: victory");
            float left = Team.Where(p => p.vivo && p.vida > 0).Sum(p => p.vida);
            if (Verbose && !st.endMatch)
            {
                foreach (var l in host.log.TakeLast(12)) Console.WriteLine("    " + l);
                var c0 = engine.FindWithTag("MainCamera")!.GetComponent<Brambleton.Game.Controls.CamaraSeguimiento>()!;
                Console.WriteLine($"    camera moving {c0.movimiento} target {c0.target?.entity.name} at {c0.transform.position}; corrutinaOn {st.corrutinaOn}; bala {engine.FindWithTag("Bala")?.name} {engine.FindWithTag("Bala")?.transform.position}");
                foreach (var en in Turnos.enemigos.Select(x => x.GetComponent<Enemigo>())) Console.WriteLine($"    boar turno {en!.turno} dormido {en.dormido} anim Disparo {en.CerdoAnim?.GetBool("Disparo")} damage {en.CerdoAnim?.GetBool("damage")} OnGround {en.CerdoAnim?.GetBool("OnGround")} state {en.CerdoAnim?.GetCurrentStateName()} idle {en.CerdoAnim?.GetInteger("idle")} muerte {en.CerdoAnim?.GetBool("muerte")} pos {en.transform.position}");
            }
            if (Verbose) Console.WriteLine($"  end: {(won ? "victory" : st.endMatch ? "defeat" : "undecided")} after {engine.Time.time:F0} s; boars left: "
                + string.Join(" ", Turnos.enemigos.Select(e => e.GetComponent<Enemigo>()).Where(e => e != null && e.vivo).Select(e => $"({e!.transform.position.X:F0},{e.transform.position.Y:F0} {e.vida:F0})")));
            // A boar beyond the shots' reach can neither be hit nor hit back: the battle can't end.
            var cam = engine.FindWithTag("MainCamera")!.GetComponent<Brambleton.Game.Controls.CamaraSeguimiento>()!;
            bool stranded = Turnos.enemigos.Select(x => x.GetComponent<Enemigo>()).Any(b => b != null && b.vivo && b.vida > 0
                && (b.transform.position.X >= cam.xMax + 1 || b.transform.position.X <= cam.xMin - 1));
            return new Play(won, st.endMatch, turns, full > 0 ? left / full : 0, engine.Time.time, stranded);
        }

        /// <summary>The nearest boar in sight; boxes (a boar may hide in one) only once no boar is left in sight.</summary>
        private Enemigo? Target(DisparoPlayer pig)
        {
            var x = pig.transform.position.X;
            var alive = Turnos.enemigos.Select(e => e.GetComponent<Enemigo>()).Where(e => e != null && e.vivo && e.vida > 0).Select(e => e!).ToList();
            return alive.Where(e => !e.Camuflaje).OrderBy(e => MathF.Abs(e.transform.position.X - x)).FirstOrDefault()
                ?? alive.OrderBy(e => MathF.Abs(e.transform.position.X - x)).FirstOrDefault();
        }

        private bool Offered(string button) => engine.FindByName(button) is { } b && b.activeInHierarchy;

        /// <summary>Farther than this, the player walks towards the boar before throwing.</summary>
        private const float Reach = 38f;

        /// <summary>
        /// Holds the walking button towards the boar until it is in reach (or a few seconds have
        /// gone); a mine field in the way is jumped, as a player would, and walked on from there.
        /// </summary>
        private void WalkInReach(DisparoPlayer pig, Enemigo boar)
        {
            float Gap() => boar.transform.position.X - pig.transform.position.X;
            if (MathF.Abs(Gap()) <= Reach) return;
            var button = engine.EventSystem.FindUI(Gap() > 0 ? "MovDE" : "MovIZ");
            if (button is null || engine.EventSystem.ScreenCenterOf(button) is not { } at) return;
            var fields = engine.FindObjectsOfType<CampoMinas>().Select(c => (c.transform.position.X, c.GetComponent<BoxCollider2D>()?.size.X ?? 3f)).ToList();
            float dir = MathF.Sign(Gap());
            bool AtMines() => fields.Any(f => MathF.Abs(pig.transform.position.X + dir * 1.2f - f.X) < f.Item2 / 2 + 0.6f);
            float until = engine.Time.time + 6f;
            for (int leg = 0; leg < 3 && boar != null && pig.turno && MathF.Abs(Gap()) > Reach - 3f && engine.Time.time < until; leg++)
            {
                if (AtMines())
                {
                    if (engine.EventSystem.FindUI("Saltar") is { } jump && engine.EventSystem.ScreenCenterOf(jump) is { } j)
                    {
                        host.Press(j.X, j.Y).Release();
                        host.RunSeconds(1.6f);
                    }
                    if (!pig.turno) return;
                }
                host.Press(at.X, at.Y);
                host.RunUntil(() => boar == null || MathF.Abs(Gap()) <= Reach - 3f || !pig.turno || AtMines() || engine.Time.time >= until, 5);
                host.Release();
                host.RunSeconds(0.3f);
            }
            host.RunSeconds(0.2f);
        }

        /// <summary>A team mate just ahead would take the shot: step back from it first.</summary>
        /// <returns>Whether a team mate is still in the way, so the throw must go up steeply.</returns>
        private bool ClearTheLine(DisparoPlayer pig, Enemigo boar)
        {
            float dir = MathF.Sign(boar.transform.position.X - pig.transform.position.X);
            bool Crowded() => Team.Any(o => o != pig && o.vida > 0
                && (o.transform.position.X - pig.transform.position.X) * dir > -0.5f
                && (o.transform.position.X - pig.transform.position.X) * dir < 3.5f);
            if (!Crowded()) return false;
            var button = engine.EventSystem.FindUI(dir > 0 ? "MovIZ" : "MovDE");
            if (button is null || engine.EventSystem.ScreenCenterOf(button) is not { } at) return true;
            host.Press(at.X, at.Y);
            host.RunUntil(() => !Crowded() || !pig.turno, 4);
            host.Release();
            host.RunSeconds(0.5f);
            return Crowded();
        }

        private void Throw(DisparoPlayer pig, Enemigo boar)
        {
            WalkInReach(pig, boar);
            bool crowded = ClearTheLine(pig, boar);
            host.RunUntil(() => engine.FindByName("BotonArmas") is { activeInHierarchy: true } || !pig.turno, 2);
            if (!pig.turno || boar == null || !Click("BotonArmas")) return;
            host.RunSeconds(0.1f);
            // The strongest detonated throw the panel offers, else the stone.
            string weapon = Offered("BotonGranadaFuerte") && pig.granadafuerteamount > 0 ? "BotonGranadaFuerte"
                : Offered("BotonGranada") && pig.grenadeamount > 0 ? "BotonGranada"
                : Offered("BotonNapal") && pig.napalmamount > 0 ? "BotonNapal"
                : "BotonPiedra";
            if (!Click(weapon)) return;
            host.RunSeconds(0.3f);
            bool detonated = weapon != "BotonPiedra";

            var hand = pig.arma!.transform.position;
            var from = pig.posInstancia != null ? pig.posInstancia.position : hand;
            var to = boar.transform.position;
            var press = host.WorldToScreen(hand);
            float halfWidth = engine.Screen.width * 0.5f;
            float dx = MathF.Abs(to.X - from.X);
            // A fair human: misjudges the distance by a normal error that grows with it, and
            // corrects it from the team's earlier throws at the same boar.
            int seen = thrownAt.GetValueOrDefault(boar);
            thrownAt[boar] = seen + 1;
            float e = Normal() * (0.8f + 0.035f * dx) / (1f + 0.5f * seen);
            // Tries apex heights from a comfortable lob outwards, keeps the first whose drag fits;
            // after misses at the same boar the lob gets steeper, to drop over what shelters it.
            Vector2? drag = null;
            float h0 = 2f + (float)rng.NextDouble() * 6f + 3f * Math.Min(seen, 4) + (crowded ? 8f : 0f);
            foreach (float h in Enumerable.Range(0, 20).Select(i => 1f + 1.5f * i).OrderBy(h => MathF.Abs(h - h0)))
            {
                if (drag is not null) break;
                var v = EnemyAim.Velocity(from.X, from.Y, to.X, to.Y, h, e);
                var d = v / SpeedPerDrag * halfWidth;
                if (Fits(press, d)) drag = d;
            }
            if (drag is null)
            {
                // Out of reach: the longest drag the screen allows, at 45°.
                float room = MathF.Min(engine.Screen.height - 4 - press.Y, (to.X > from.X ? engine.Screen.width - 4 - press.X : press.X - 4));
                drag = new Vector2(to.X > from.X ? room : -room, room);
            }
            host.Press(press.X, press.Y).DragTo(press.X + drag.Value.X, press.Y + drag.Value.Y, 12).Release();

            if (!detonated) return;
            Entity? shot = null;
            host.RunUntil(() => (shot = pig.pruebaobs) != null, 1);
            // Set it off beside the boar, or where it comes to rest.
            Vector3 last = shot != null ? shot.transform.position : default;
            int still = 0;
            host.RunUntil(() =>
            {
                if (shot == null || boar == null) return true;
                var p = shot.transform.position;
                if (Vector3.Distance(p, boar.transform.position) < 1.3f) return true;
                still = Vector3.Distance(p, last) < 0.01f ? still + 1 : 0;
                last = p;
                return still > 20;
            }, 7);
            if (Verbose) Console.WriteLine($"  {weapon} from {from.X:F1},{from.Y:F1} at {to.X:F1},{to.Y:F1} e {e:F2} drag {drag.Value.X:F0},{drag.Value.Y:F0} shot {(shot != null ? $"{shot.transform.position.X:F1},{shot.transform.position.Y:F1}" : "gone")} boar vida {boar.vida:F0}");
            if (shot != null && engine.FindByName("Detonar") is { } det && det.activeInHierarchy) Click("Detonar");
        }

        /// <summary>Presses a button of the screen; false when it is not there to press.</summary>
        private bool Click(string ui)
        {
            try
            {
                host.Click(ui);
                return true;
            }
            catch (InvalidOperationException)
            {
                return false;
            }
        }

        private bool Fits(Vector2 press, Vector2 d) =>
            press.X + d.X > 4 && press.X + d.X < engine.Screen.width - 4 && press.Y + d.Y > 4 && press.Y + d.Y < engine.Screen.height - 4;

        private float Normal()
        {
            double u1 = 1.0 - rng.NextDouble(), u2 = rng.NextDouble();
            return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2 * Math.PI * u2));
        }
    }
}
