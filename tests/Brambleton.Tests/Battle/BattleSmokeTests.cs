namespace Brambleton.Tests.Battle;

public class BattleSmokeTests
{
    [Fact]
    public void Mission_one_loads_and_runs_a_few_seconds()
    {
        var run = new BattleRun();
        run.host.RunSeconds(5);
        foreach (var l in run.host.log.Take(60)) Console.WriteLine(l);
        // A component error in any of those frames has already failed the test.
        Assert.Equal(4, run.players.Count);
        Assert.Equal(3, run.enemies.Count);
    }
}
