using Brambleton.Game.Characters;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>A boar hurt at awkward moments still throws, and no enemy turn waits for ever.</summary>
public class EnemyHurtTests
{
    /// <summary>Mission 1 once pig 0 has landed and holds the first turn.</summary>
    private static (BattleRun run, Enemigo boar) Ready()
    {
        var run = new BattleRun();
        Assert.True(run.host.RunUntil(() => !run.players[0].aireinicial, 10), "pig 0 never landed");
        return (run, run.enemies[0]);
    }

    /// <summary>Ends the team's turn as the clock would, and waits for the boar to be given its own.</summary>
    private static void HandOverTo(BattleRun run, Enemigo boar)
    {
        run.turnos.FuncionCorrutina();
        Assert.True(run.host.RunUntil(() => boar.turno, 4), "the boar was not given the turn");
        Assert.Contains("Info: turn: side 2 pig 0", run.host.log);
    }

    private static bool TeamTurnAgain(BattleRun run) => run.turnos.turnPl && run.players.Any(p => p.turno);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_boar_hit_again_as_its_flinch_ends_recovers_and_throws_on_its_turn(int framesLater)
    {
        var (run, boar) = Ready();
        var host = run.host;
        var anim = boar.CerdoAnim!;

        PigDamage.Hurt(boar, 1f);
        host.Step();
        Assert.Equal("Daño", anim.GetCurrentStateName());
        // The hurt clip's event clears "damage" a few frames before the clip ends.
        Assert.True(host.RunUntil(() => !anim.GetBool("damage"), 1), "the hurt clip never cleared \"damage\"");
        Assert.Equal("Daño", anim.GetCurrentStateName());
        host.Step(framesLater);
        PigDamage.Hurt(boar, 1f);

        // The second hit gets its own flinch, and that one ends too.
        Assert.True(host.RunUntil(() => anim.GetBool("damage") == false && anim.GetCurrentStateName() == "Idle", 3),
            $"the boar stayed in {anim.GetCurrentStateName()} with \"damage\" {anim.GetBool("damage")}");

        HandOverTo(run, boar);
        // Well inside the safety net's bound, so only the animation can have thrown.
        Assert.True(host.RunUntil(() => boar.pruebaobs != null, boar.esperaMaxima - 2), "the boar never threw");
        Assert.DoesNotContain(host.log, l => l.Contains("enemy turn: no throw"));
        Assert.True(host.RunUntil(() => TeamTurnAgain(run), 25), "the enemy's turn never ended");
    }

    [Theory]
    [InlineData(true, "thrown by the safety net")]
    [InlineData(false, "nothing thrown, turn handed over")]
    public void A_turn_whose_throw_never_comes_is_ended_by_the_safety_net(bool hasAmmo, string how)
    {
        var (run, boar) = Ready();
        var host = run.host;
        // A stalled animation: the throw clip, and so its release event, never plays.
        boar.CerdoAnim!.enabled = false;
        if (!hasAmmo) boar.municion = null;
        HandOverTo(run, boar);

        host.RunSeconds(boar.esperaMaxima - 0.5f);
        Assert.True(boar.turno);
        Assert.Null(boar.pruebaobs);
        Assert.True(host.RunUntil(() => !boar.turno, 1), "the safety net did not catch the turn");
        var caught = Assert.Single(host.log, l => l.Contains("enemy turn: no throw"));
        Assert.EndsWith(how, caught);
        Assert.Equal(hasAmmo, boar.pruebaobs != null);
        Assert.False(boar.bellotaEnMano!.activeSelf);

        Assert.True(host.RunUntil(() => TeamTurnAgain(run), 25), "the enemy's turn never ended");
        Assert.Single(host.log, l => l.Contains("enemy turn: no throw"));
    }
}
