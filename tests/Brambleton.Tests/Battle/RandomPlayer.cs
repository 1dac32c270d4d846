using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>What one battle of random play came to.</summary>
public sealed record RandomBattle(
    string scene,
    int seed,
    int turns,
    int handOvers,
    IReadOnlyList<string> hangs,
    IReadOnlyList<string> errors,
    string result,
    float seconds,
    int turnNets,
    int enemyNets,
    IReadOnlyList<string> nets)
{
    public bool hung => hangs.Count > 0;
    public bool decided => result is "victory" or "defeat" or "draw";
}

/// <summary>
/// Plays a battle against the computer through the screen only, at random: any weapon the pig in
/// turn is offered in the weapon menu, drags of any length and direction from the pig's weapon,
/// walking, jumping, the binoculars, the weapon menu opened and closed, pause and resume, the
/// detonate, steering and sight buttons, and taps anywhere. It watches every turn: after each
/// hand-over the next turn must come soon, no turn may last for ever, and the battle must end.
/// Shared by the tests and the bench (which links this file).
/// </summary>
public sealed class RandomPlayer
{
    /// <summary>Game seconds from the start of a hand-over to the next turn (its pause is 2.6 s).</summary>
    public const float HandOverBound = 4f;
    /// <summary>
    /// Game seconds a turn may run unpaused before it counts as hung: the 25 s clock, then a shot
    /// that may take up to its own time-out, then the turn system's own net.
    /// </summary>
    public const float TurnBound = 75f;

    private readonly HeadlessHost host;
    private readonly Random rng;
    private readonly string scene;
    private readonly int seed;
    private readonly List<string> hangs = [];
    private readonly List<string> netNotes = [];
    private int logSeen;
    private int turns, handOvers, turnNets, enemyNets;
    private string result = "none";
    private bool wasHandingOver;
    private float handOverClock = -1;
    private float turnClock;
    private bool inTurn;
    private string lastTurn = "";
    private string lastWeapon = "";
    private float playedSeconds;

    private Engine engine => host.engine;

    /// <summary>The host the battle runs on (benchmarks measure its frames).</summary>
    public HeadlessHost Host => host;

    /// <param name="ranks">Rank and speciality of team pigs 1 to 4, written into the progress record before the scene loads.</param>
    public RandomPlayer(SceneCatalog catalog, string scene, int seed, (int rango, int esp)[] ranks)
    {
        this.scene = scene;
        this.seed = seed;
        rng = new Random(seed * 7919 + scene.Length);
        host = new HeadlessHost(catalog, seed, layers: GameLayers.Names) { throwOnComponentError = false };
        WriteRecord(host.engine, ranks);
        host.LoadScene(scene).PastExplanation();
    }

    /// <summary>Ranks that open many weapons: ranks 2 to 4, any speciality, drawn from the seed.</summary>
    public static (int rango, int esp)[] RanksFor(int seed)
    {
        var r = new Random(seed);
        return Enumerable.Range(0, 4).Select(_ => (r.Next(2, 5), r.Next(1, 5))).ToArray();
    }

    /// <summary>The catalog's battles against the computer (a scene whose referee is neither a two-team match nor the tutorial).</summary>
    public static List<string> BattleScenes(SceneCatalog catalog)
    {
        var found = new List<string>();
        foreach (var entry in catalog.Entries)
        {
            var h = new HeadlessHost(catalog, 1, layers: GameLayers.Names) { throwOnComponentError = false };
            h.LoadScene(entry.name).PastExplanation();
            var st = h.engine.FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
            if (st != null && !st.Multijugador && !st.Tutorial) found.Add(entry.name);
        }
        return found;
    }

    private static void WriteRecord(Engine e, (int rango, int esp)[] r)
    {
        (int, int) R(int i) => i < r.Length ? r[i] : (0, 0);
        var (r1, e1) = R(0);
        var (r2, e2) = R(1);
        var (r3, e3) = R(2);
        var (r4, e4) = R(3);
        var objt = new objetoguardado(r1, r2, r3, r4, e1, e2, e3, e4, 0, 1, 0, 0, false, 0, 0, 0, 0, true, true);
        var bytes = SaveFormat.EncodeProgress(objt, new nombresguardado("John", "Donald", "Charles", "Steve"), new skinlist(new int[16]));
        var dir = e.Application.persistentDataPath;
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(dir + SaveFileNames.Progress, bytes);
    }

    private SistemaTurnos? Turnos => engine.FindWithTag("turnos")?.GetComponent<SistemaTurnos>();

    /// <summary>Plays until the battle is decided, a turn hangs, or <paramref name="limitSeconds"/> of game time have passed.</summary>
    /// <param name="maxTurns">Stop after this many turns (the result is then "stopped").</param>
    public RandomBattle Play(float limitSeconds = 1800f, int maxTurns = int.MaxValue)
    {
        while (hangs.Count == 0)
        {
            var st = Turnos;
            if (st == null)
            {
                hangs.Add("the battle scene was left");
                break;
            }
            if (st.endMatch)
            {
                // A little longer: what runs after the result (confetti, the jingle) must not fail either.
                Wait(180);
                break;
            }
            if (playedSeconds > limitSeconds) break;
            if (turns >= maxTurns)
            {
                result = "stopped";
                break;
            }
            Decide(st);
        }
        var errors = host.Errors.ToList();
        return new RandomBattle(scene, seed, turns, handOvers, hangs.ToList(), errors, result, playedSeconds, turnNets, enemyNets, netNotes.ToList());
    }

    // ------------------------------------------------------------------ watching

    private void Frame()
    {
        host.Step();
        var st = Turnos;
        if (st == null) return;
        float dt = engine.Time.deltaTime;
        playedSeconds += dt;
        for (; logSeen < host.log.Count; logSeen++)
        {
            string l = host.log[logSeen];
            if (l.Contains("turn: side "))
            {
                turns++;
                inTurn = true;
                turnClock = 0;
                handOverClock = -1;
                lastTurn = l;
            }
            else if (l.Contains("battle decided: "))
            {
                string o = l[(l.IndexOf("battle decided: ", StringComparison.Ordinal) + 16)..];
                result = o.StartsWith("victory", StringComparison.Ordinal) ? "victory" : o;
            }
            else if (l.Contains("turn: no end of shot"))
            {
                turnNets++;
                netNotes.Add(Describe(st, "turn net"));
            }
            else if (l.Contains("enemy turn: no throw")) enemyNets++;
            else if (l.Contains("weapon: ")) lastWeapon = l[(l.IndexOf("weapon: ", StringComparison.Ordinal) + 8)..];
        }
        bool handing = st.corrutinaOn;
        if (handing && !wasHandingOver)
        {
            handOvers++;
            handOverClock = 0;
            inTurn = false;
        }
        wasHandingOver = handing;
        if (handOverClock >= 0) handOverClock += dt;
        if (inTurn && !st.Pausa) turnClock += dt;
        if (st.endMatch) return;
        if (handOverClock > HandOverBound) Hang(st, $"no turn {HandOverBound} s after a hand-over");
        else if (inTurn && turnClock > TurnBound) Hang(st, $"turn not ended after {TurnBound} s");
    }

    private void Hang(SistemaTurnos st, string what)
    {
        if (hangs.Count > 0) return;
        hangs.Add(Describe(st, what));
    }

    private string Describe(SistemaTurnos st, string what)
    {
        var pig = PigInTurn(st, any: true);
        string where = pig != null && pig.prefPlayer != null ? $", pig at ({pig.prefPlayer.transform.position.X:0.#}, {pig.prefPlayer.transform.position.Y:0.#})" : "";
        var balaList = engine.FindGameObjectsWithTag("Bala");
        int balas = balaList.Length;
        string shot = balas > 0 ? $" [{string.Join("; ", balaList.Select(b => $"{b.name} at ({b.transform.position.X:0.#}, {b.transform.position.Y:0.#})"))}], detonate shown {Shown("Detonar")}" : "";
        return ($"{scene} seed {seed} at {playedSeconds:0.#} s: {what}; last '{lastTurn}', weapon {lastWeapon}{where}, " +
                  $"shots {balas}{shot}, corrutinaOn {st.corrutinaOn}, oneTime {st.oneTime}, noDisparo {st.noDisparo}, turnPl {st.turnPl}");
    }

    // ------------------------------------------------------------------ the player's moves

    private DisparoPlayer? PigInTurn(SistemaTurnos st, bool any = false)
    {
        if (!any && (!st.turnPl || st.corrutinaOn)) return null;
        foreach (var e in st.players.ToArray())
        {
            var dp = e != null ? e.GetComponent<DisparoPlayer>() : null;
            if (dp != null && dp.turno && dp.vivo) return dp;
        }
        return null;
    }

    private void Decide(SistemaTurnos st)
    {
        if (Shown("Reanudar"))
        {
            Wait(rng.Next(1, 30));
            TapUI("Reanudar");
            return;
        }
        if (Shown("Visor"))
        {
            if (rng.NextDouble() < 0.5) HoldUI(rng.Next(2) == 0 ? "CamaraIZ" : "CamaraDE", rng.Next(10, 90));
            else TapUI("Anteojos");
            return;
        }
        if (Shown("SoltarMira"))
        {
            if (rng.NextDouble() < 0.6) HoldUI(rng.Next(2) == 0 ? "ScopeIZ" : "ScopeDE", rng.Next(5, 60));
            else TapUI("SoltarMira");
            return;
        }
        if (Shown("Detonar") && rng.NextDouble() < 0.35)
        {
            Wait(rng.Next(0, 90));
            TapUI("Detonar");
            return;
        }
        if (Shown("RotarArriba") && rng.NextDouble() < 0.3)
        {
            TapUI(rng.Next(2) == 0 ? "RotarArriba" : "RotarAbajo");
            return;
        }
        if (Shown("MenuArmas"))
        {
            var offered = BattleHud.WeaponButtons.Select(w => w.name).Where(Shown).ToList();
            if (offered.Count > 0 && rng.NextDouble() < 0.85)
            {
                TapUI(offered[rng.Next(offered.Count)]);
                // A launcher is on the shoulder a second after its choice.
                Wait(rng.Next(10, 80));
            }
            else
            {
                TapUI("CerrarArmas");
            }
            return;
        }

        var pig = PigInTurn(st);
        if (pig == null)
        {
            // Someone else's turn or the pause between turns: mostly watch, now and then fiddle.
            double r = rng.NextDouble();
            if (r < 0.04) TapUI("Ajustes");
            else if (r < 0.10) TapAnywhere();
            else Wait(rng.Next(5, 40));
            return;
        }

        int roll = rng.Next(100);
        if (roll < 35 && pig.armaEnMano) Drag(pig);
        else if (roll < 55) TapUI("BotonArmas");
        else if (roll < 67) HoldUI(rng.Next(2) == 0 ? "MovIZ" : "MovDE", rng.Next(5, 90));
        else if (roll < 73) TapUI("Saltar");
        else if (roll < 77) TapUI("Anteojos");
        else if (roll < 80) TapUI("Ajustes");
        else if (roll < 85) TapAnywhere();
        else Wait(rng.Next(5, 60));
    }

    /// <summary>A press on the pig's weapon (or near it), a drag of any length and direction, a release.</summary>
    private void Drag(DisparoPlayer pig)
    {
        if (pig.arma == null) return;
        var at = host.WorldToScreen(pig.arma.transform.position) + new Vector2(Jitter(12), Jitter(12));
        float half = engine.Screen.width * 0.5f;
        float angle = (float)(rng.NextDouble() * Math.PI * 2);
        float length = (float)rng.NextDouble() * 1.1f * half;
        var to = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        Press(at);
        int frames = rng.Next(1, 25);
        for (int i = 1; i <= frames; i++)
        {
            host.input.state.pointer = Vector2.Lerp(at, to, (float)i / frames);
            Frame();
        }
        Wait(rng.Next(0, 20));
        Release();
        Wait(rng.Next(5, 30));
    }

    private float Jitter(float px) => (float)(rng.NextDouble() * 2 - 1) * px;

    private void TapAnywhere() => Tap(new Vector2(rng.Next(engine.Screen.width), rng.Next(engine.Screen.height)));

    private bool Shown(string name)
    {
        var e = engine.EventSystem.FindUI(name);
        return e != null && e.activeInHierarchy && engine.EventSystem.ScreenCenterOf(e) != null;
    }

    private void TapUI(string name)
    {
        if (Center(name) is { } c) Tap(c);
        else Wait(1);
    }

    private void HoldUI(string name, int frames)
    {
        if (Center(name) is not { } c)
        {
            Wait(1);
            return;
        }
        Press(c);
        Wait(frames);
        Release();
    }

    private Vector2? Center(string name)
    {
        var e = engine.EventSystem.FindUI(name);
        return e == null ? null : engine.EventSystem.ScreenCenterOf(e);
    }

    private void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    private void Press(Vector2 at)
    {
        host.input.state.pointer = at;
        host.input.state.primary = true;
        Frame();
    }

    private void Release()
    {
        host.input.state.primary = false;
        Frame();
    }

    private void Wait(int frames)
    {
        for (int i = 0; i < frames && hangs.Count == 0; i++) Frame();
    }
}
