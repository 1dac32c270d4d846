/*
 * Each test copies mission 1 with the terrain, enemies or gifts it needs, starts the copy in a
 * BattleRun, lets game time pass and then reads positions, counts or active flags from the running
 * battle. The wait comes first because pigs have to fall and settle before their heights mean
 * anything.
 */
using Brambleton.Game.Content.Battle;

namespace Brambleton.Tests.Battle;

/// <summary>What a mission record adds beyond mission 1, as the builder makes it: floating terrain, extras, gifts.</summary>
public class MissionBuildTests
{
    private static readonly MissionRecord M1 = Missions.Mission1;

    [Fact]
    public void Pigs_dropped_over_a_platform_and_an_island_stand_on_them()
    {
        // The platform spans x -11 to -7 and the island -4 to 0, so pigs 1 and 3 drop onto
        // surfaces at height 3 while pig 2, at -5.5, is over the gap.
        var m = M1 with
        {
            terrain = [.. M1.terrain, TerrainPiece.Platform(-11f, -7f, 3f), TerrainPiece.Island(-4f, 0f, 3f, depth: 3f)],
            pigs = [new(-9f, 6f), new(-5.5f, 4.5f), new(-2f, 6f), new(1.5f, 4.5f)],
        };
        Assert.Empty(MissionValidation.Faults(m));
        var run = new BattleRun(mission: m);
        run.host.RunSeconds(6);
        // Keyed by playernum, so the checks don't depend on the order of the players list.
        var y = run.players.ToDictionary(p => p.playernum, p => p.transform.position.Y);
        Assert.InRange(y[1], 3.8f, 4.3f);
        Assert.InRange(y[3], 3.8f, 4.3f);
        // Between them the pig falls through to the meadow.
        Assert.InRange(y[2], 0.8f, 1.3f);
    }

    [Theory]
    [InlineData(55, 3)]
    [InlineData(56, 4)]
    public void Extra_enemies_join_only_a_completed_campaign(int currentlevel, int enemies)
    {
        var m = M1 with { extraEnemies = [new(58f, 2.5f, vida: 35f, offPrecision: 2f)] };
        var run = new BattleRun(mission: m, ranks: [], currentlevel: currentlevel);
        run.host.RunSeconds(1);
        Assert.Equal(enemies, run.enemies.Count);
        if (enemies == 4)
        {
            // The extra spawns at 58 and mission 1's last enemy at 51, so a limit of 57 separates
            // them. Single also fails if none or several match.
            var extra = run.enemies.Single(en => en.transform.position.X > 57f);
            Assert.Equal(35f, extra.vidaMax);
            Assert.Equal(2f, extra.offPrecision);
        }
    }

    [Theory]
    [InlineData(1, "Adorno snowman", "Adorno cactus")]
    [InlineData(2, "Adorno cactus", "Adorno snowman")]
    public void One_off_gifts_stand_until_the_mission_is_first_won(int currentlevel, string shown, string absent)
    {
        // Gift and substitute share x 10, so the level alone decides which one is active.
        var m = M1 with
        {
            regalos = [new(PropKind.Decoration, 10f, 0f, "snowman")],
            sustitutos = [new(PropKind.Decoration, 10f, 0f, "cactus")],
        };
        var run = new BattleRun(mission: m, ranks: [], currentlevel: currentlevel);
        run.host.RunSeconds(0.2f);
        Assert.True(run.engine.FindByName(shown)!.activeInHierarchy);
        Assert.False(run.engine.FindByName(absent)!.activeInHierarchy);
    }
}
