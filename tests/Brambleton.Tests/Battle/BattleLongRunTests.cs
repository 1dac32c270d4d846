namespace Brambleton.Tests.Battle;

public class BattleLongRunTests
{
    [Fact]
    public void Ten_minutes_with_nobody_playing_keeps_giving_turns_to_both_sides()
    {
        var run = new BattleRun(seed: 3, asShipped: true);
        run.host.Step(36000);
        foreach (var l in run.host.log.Where(l => l.StartsWith("Warning") || l.StartsWith("Error")).Take(40)) Console.WriteLine(l);
        // A component error in any of those frames has already failed the test.
        Assert.Contains(run.host.log, l => l.Contains("turn: side 1 pig"));
        Assert.Contains(run.host.log, l => l.Contains("turn: side 2 pig"));
    }
}
