using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>Mission 1 in a headless host, with a few handles on its parts.</summary>
public sealed class BattleRun
{
    public HeadlessHost host { get; }
    public Engine engine => host.engine;

    /// <param name="seed">The host's random seed.</param>
    /// <param name="mission">The mission to fight; mission 1 when null.</param>
    /// <param name="tweak">Runs on the engine after the battle is built, before it wakes.</param>
    /// <param name="currentlevel">The level written into the progress record with <paramref name="ranks"/>.</param>
    /// <param name="asShipped">The mission exactly as the game's catalog builds it (with the arsenal); else the battle alone.</param>
    /// <param name="ranks">Rank and speciality of team pigs 1 to 4 in a progress record written before the scene loads; none when null.</param>
    /// <param name="explanation">Keep the mission's explanation pages; the battle alone starts without them.</param>
    public BattleRun(int seed = 7, MissionRecord? mission = null, Action<Engine>? tweak = null, (int rango, int esp)[]? ranks = null, int currentlevel = 1, bool asShipped = false, bool explanation = false)
    {
        var m = mission ?? Missions.Mission1;
        if (!explanation) m = m with { explicacion = 0 };
        var catalog = new SceneCatalog();
        catalog.Add(m.scene, m.buildIndex, e =>
        {
            BattleSceneBuilder.Build(e, m, arsenal: asShipped);
            // The battle alone: without the opening fly-over, the camera starts at the team.
            e.FindObjectOfType<Game.Hud.BattleIntro>()?.entity.SetActive(false);
            tweak?.Invoke(e);
        });
        host = new HeadlessHost(catalog, seed, layers: GameLayers.Names);
        if (ranks is not null) WriteRecord(ranks, currentlevel);
        host.LoadScene(m.buildIndex);
    }

    private void WriteRecord((int rango, int esp)[] r, int currentlevel)
    {
        (int, int) R(int i) => i < r.Length ? r[i] : (0, 0);
        var (r1, e1) = R(0);
        var (r2, e2) = R(1);
        var (r3, e3) = R(2);
        var (r4, e4) = R(3);
        var objt = new objetoguardado(r1, r2, r3, r4, e1, e2, e3, e4, 0, currentlevel, 0, 0, false, 0, 0, 0, 0, true, true);
        var bytes = SaveFormat.EncodeProgress(objt, new nombresguardado("John", "Donald", "Charles", "Steve"), new skinlist(new int[16]));
        var dir = engine.Application.persistentDataPath;
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(dir + SaveFileNames.Progress, bytes);
    }

    public SistemaTurnos turnos => engine.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!;

    public List<DisparoPlayer> players => turnos.players.Select(p => p.GetComponent<DisparoPlayer>()!).ToList();

    public List<Enemigo> enemies => turnos.enemigos.Select(p => p.GetComponent<Enemigo>()!).ToList();

    public IEnumerable<string> Log(string prefix) => host.log.Where(l => l.Contains(prefix));
}
