using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Multiplayer;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Multiplayer;

/// <summary>A two-team field from the game's catalog in a headless host, with handles on the panel and both sides.</summary>
public sealed class MatchRun
{
    public HeadlessHost host { get; }
    public Engine engine => host.engine;

    /// <param name="solidGround">The player's setting turned to solid ground, for matches whose exact course is checked.</param>
    public MatchRun(string scene = "EscenaMultijugador", int seed = 5, Action<string>? beforeLoad = null, bool solidGround = false)
    {
        host = new HeadlessHost(GameCatalog.Create(), seed, layers: GameLayers.Names);
        beforeLoad?.Invoke(engine.Application.persistentDataPath);
        if (solidGround) Assert.True(Game.Terrain.GroundSetting.Write(engine.Application.paths.ConfigDir, false, _ => { }));
        host.LoadScene(scene);
        host.Step();
    }

    public SistemaTurnos turnos => engine.FindWithTag(Tags.Turnos)!.GetComponent<SistemaTurnos>()!;

    public ControlMultijugador panel => engine.FindObjectsOfType<ControlMultijugador>().Single();

    public List<DisparoPlayer> Side(int team) =>
        (team == 1 ? turnos.players : turnos.enemigos).Select(p => p.GetComponent<DisparoPlayer>()!).ToList();

    /// <summary>Presses panel buttons by their names, each one through the pointer.</summary>
    public MatchRun Click(params string[] buttons)
    {
        foreach (var b in buttons) host.Click(b);
        return this;
    }

    public MatchRun Click(string button, int times)
    {
        for (int i = 0; i < times; i++) host.Click(button);
        return this;
    }

    /// <summary>The value a counter's digits show: the one digit entity of <paramref name="prefix"/> that is visible.</summary>
    public int Shown(string prefix)
    {
        var shown = Enumerable.Range(0, 5).Where(v => engine.FindByName($"{prefix}_{v}") is { activeSelf: true }).ToList();
        Assert.Single(shown);
        return shown[0];
    }
}
