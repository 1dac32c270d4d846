/*
 * Plays mission 1 to its end through VictoryScript, then checks that the logged result, the boars'
 * health and the progress record agree.
 */
using Brambleton.Game.Progress;

namespace Brambleton.Tests.Battle;

/// <summary>Mission 1 played to a victory through the screen only (see <see cref="VictoryScript"/>).</summary>
public class BattleVictoryTests
{
    [Fact]
    public void A_player_who_aims_well_wins_mission_1_and_gets_the_award_once()
    {
        // The four ranks make BattleRun write a progress record at level 1 before the scene loads,
        // so this first win should raise the level to 2.
        var run = new BattleRun(seed: 3, ranks: [(4, 0), (4, 0), (4, 0), (4, 0)], asShipped: true);
        var host = run.host;
        var st = run.turnos;
        var (throws, notes) = VictoryScript.Play(host);

        Assert.True(st.endMatch, "the battle was not decided:\n" + string.Join("\n", notes) + "\n" + string.Join("\n", host.log));
        Assert.True(host.log.Contains("Info: battle decided: victory"), string.Join("\n", notes) + "\n" + string.Join("\n", host.log));
        Assert.All(run.enemies, b => Assert.True(b.vida <= 0));
        Assert.True(throws <= 12, $"{throws} throws");
        var save = run.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;
        Assert.Equal(2, save.currentlevel);
        Assert.Equal(1, save.medals);
        // The battle keeps running after the result, so an award given twice would push medals
        // past 1 here.
        host.RunSeconds(5);
        Assert.Equal(1, save.medals);
        Assert.True(st.canvasPrueba!.activeSelf);
    }
}
