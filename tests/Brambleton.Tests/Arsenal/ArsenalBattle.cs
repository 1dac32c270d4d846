using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

/// <summary>Mission 1 as the game builds it (the arsenal included).</summary>
internal sealed class ArsenalBattle
{
    public readonly HeadlessHost host;

    public ArsenalBattle(int seed = 5)
    {
        var catalog = new SceneCatalog();
        catalog.Add("Mision1", 2, e => BattleSceneBuilder.Build(e, Missions.Mission1));
        host = new HeadlessHost(catalog, seed, layers: GameLayers.Names);
        host.LoadScene(2).PastExplanation();
    }

    public Engine engine => host.engine;
    public SistemaTurnos turnos => engine.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!;
    public CamaraSeguimiento cam => engine.FindWithTag("MainCamera")!.GetComponent<CamaraSeguimiento>()!;

    /// <summary>The team pig whose turn it is, if any.</summary>
    public DisparoPlayer? InTurn() =>
        turnos.players.Select(p => p != null ? p.GetComponent<DisparoPlayer>() : null).FirstOrDefault(p => p != null && p.turno);

    public void Run(float s) => host.RunSeconds(s);

    /// <summary>Waits for a team pig that stands in its turn with the camera settled on it.</summary>
    public DisparoPlayer ReadyPig()
    {
        DisparoPlayer? pig = null;
        Assert.True(host.RunUntil(() => (pig = InTurn()) != null && pig.OnGround && !turnos.corrutinaOn, 40f), "no team pig got the turn");
        Run(2.5f);
        return pig!;
    }

    /// <summary>
    /// Picks the weapon through the weapon menu's action, then presses on the pig's weapon and drags
    /// by (<paramref name="dx"/>, <paramref name="dy"/>) pixels and lets go. Launchers are shouldered first.
    /// </summary>
    public void Fire(DisparoPlayer pig, string action, float dx = 260, float dy = 200)
    {
        var b = turnos.scriptBotones!;
        typeof(Botones).GetMethod(action)!.Invoke(b, null);
        Run(1.2f);
        Assert.True(pig.armaEnMano, $"{action}: the weapon is not in hand");
        var at = host.WorldToScreen(pig.arma!.transform.position);
        host.Press(at.X, at.Y);
        host.DragTo(at.X + dx, at.Y + dy, 12);
        host.Release();
    }
}
