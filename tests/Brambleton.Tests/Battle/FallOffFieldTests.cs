using System.Numerics;
using Brambleton.Game.Content.Battle;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>A pig or boar that falls past the end of the ground dies as any pig does.</summary>
public class FallOffFieldTests
{
    /// <summary>Puts the root of a pig of <paramref name="tag"/> (by scene order) beyond the end of the ground.</summary>
    private static Action<Engine> OffTheEnd(string tag, params int[] which) => e =>
    {
        var pigs = e.FindGameObjectsWithTag(tag);
        foreach (int i in which) pigs[i].transform.position = tag == "Enemy" ? new Vector3(96f + i * 2, 3, 0) : new Vector3(-52f, 3, 0);
    };

    [Fact]
    public void The_kill_height_lies_a_few_units_below_the_lowest_ground()
    {
        var run = new BattleRun();
        run.host.Step();
        // The ground's collider reaches a hair below its drawn bottom.
        Assert.InRange(run.turnos.alturaCaida, PropTemplates.GroundBottom - 5.05f, PropTemplates.GroundBottom - 5f);
    }

    [Fact]
    public void A_boar_blown_off_the_end_dies_and_leaves_the_turns()
    {
        var run = new BattleRun(asShipped: true, tweak: OffTheEnd("Enemy", 2));
        var boar = run.enemies[2];
        Assert.True(run.host.RunUntil(() => !boar.vivo, 10), "the boar never died");
        Assert.Single(run.Log("fell off the field"));
        Assert.Equal(2, run.turnos.enemigos.Count);
        Assert.Equal(boar.prefEnemigo!.transform, run.turnos.positionDye);
        run.host.RunSeconds(4.1f);
        Assert.True(boar.prefEnemigo.isDestroyed);
        // Side two plays on with the two boars left.
        Assert.True(run.host.RunUntil(() => run.Log("turn: side 2 pig").Any(), 40));
    }

    [Fact]
    public void A_team_pig_falling_off_in_its_own_turn_hands_the_turn_over_once()
    {
        var run = new BattleRun(asShipped: true, tweak: OffTheEnd("Player", 0));
        var st = run.turnos;
        var pig = run.players[0];
        run.host.Step();
        Assert.True(pig.turno);
        int handOvers = 0;
        bool was = false;
        for (int i = 0; i < 8 * 60; i++)
        {
            run.host.Step();
            if (st.corrutinaOn && !was) handOvers++;
            was = st.corrutinaOn;
        }
        Assert.False(pig.vivo);
        Assert.Equal(1, handOvers);
        Assert.Equal(3, st.players.Count);
        Assert.True(pig.prefPlayer!.isDestroyed);
        Assert.Single(run.Log("turn: side 2 pig"));
    }

    [Fact]
    public void Every_boar_off_the_field_wins_the_battle()
    {
        var run = new BattleRun(asShipped: true, tweak: OffTheEnd("Enemy", 0, 1, 2));
        Assert.True(run.host.RunUntil(() => run.turnos.endMatch, 10));
        Assert.Single(run.Log("battle decided: victory"));
        Assert.Equal(3, run.Log("fell off the field").Count());
    }
}
