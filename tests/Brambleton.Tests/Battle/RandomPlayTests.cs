using Brambleton.Game.Content;

namespace Brambleton.Tests.Battle;

/// <summary>
/// A few battles of random play in every battle scene of the catalog: every turn ends, every
/// battle is decided, nothing logs a component error. The bench's "randomplay" command plays many
/// more seeds.
/// </summary>
[Collection(HeavyPlay.Name)]
public class RandomPlayTests
{
    private const int Seeds = 6;

    [Fact]
    public void Random_play_ends_every_turn_and_decides_every_battle()
    {
        var catalog = GameCatalog.Create();
        var scenes = RandomPlayer.BattleScenes(catalog);
        Assert.Contains("Mision1", scenes);
        var jobs = scenes.SelectMany(s => Enumerable.Range(1, Seeds).Select(seed => (s, seed))).ToArray();
        var battles = new RandomBattle[jobs.Length];
        // Half the cores left to the rest of the suite, which has timed tests (the sound library's
        // load, blocked-call bounds) that a saturated thread pool would fail.
        var spare = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, jobs.Length, spare, i =>
        {
            var (scene, seed) = jobs[i];
            battles[i] = new RandomPlayer(GameCatalog.Create(), scene, seed, RandomPlayer.RanksFor(seed)).Play();
        });
        Assert.Empty(battles.SelectMany(b => b.hangs));
        Assert.Empty(battles.SelectMany(b => b.errors.Select(e => $"{b.scene} seed {b.seed}: {e}")));
        Assert.All(battles, b => Assert.True(b.decided, $"{b.scene} seed {b.seed}: {b.result} after {b.seconds:0} s, {b.turns} turns"));
        Assert.All(battles, b => Assert.True(b.turns >= 2, $"{b.scene} seed {b.seed}: only {b.turns} turns"));
    }
}
