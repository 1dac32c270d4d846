/*
 * Plays battles through BattleRun, or RuleKit.TwoTeams for two human sides, and checks what
 * SistemaTurnos does between and after turns. A test first lets the battle settle, then forces a
 * situation by writing public state such as vida, noDisparo or turnPl, and advances the simulated
 * time. Delays are pinned by looking just before and just after the moment they should end. Life
 * set to zero takes effect only once the host has stepped, so steps come before the result is
 * read.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Controls;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Rules;

/// <summary>The referee between turns and at the end: clock, hand-over, disguise, angels and the result.</summary>
public class BattleFlowRulesTests
{
    private static CamaraSeguimiento Cam(BattleRun run) => run.engine.FindWithTag("MainCamera")!.GetComponent<CamaraSeguimiento>()!;

    /// <summary>
    /// The number the clock's animator is showing; the rows below expect 1 while it runs and 0
    /// while it is stopped.
    /// </summary>
    private static int Estado(BattleRun run) => run.turnos.cronoObj!.GetComponent<Animator>()!.GetInteger("estado");

    [Theory]
    // Against the computer the clock runs for side one only.
    [InlineData(false, true, true, 1f, 1)]
    [InlineData(false, false, true, 0f, 0)]
    // In a two-team match it runs for both sides.
    [InlineData(true, true, true, 1f, 1)]
    [InlineData(true, false, true, 1f, 1)]
    // After the shot it stands still and shows stopped.
    [InlineData(false, true, false, 0f, 0)]
    [InlineData(true, false, false, 0f, 0)]
    public void The_clock_runs_while_the_side_that_may_use_it_has_not_fired(bool twoTeams, bool sideOne, bool unfired, float counted, int estado)
    {
        var run = twoTeams ? RuleKit.TwoTeams() : new BattleRun();
        var st = run.turnos;
        run.host.Step(2);
        // A battle opens on side one, so one press of the turn button is enough to reach side two.
        if (!sideOne) st.BotonTurno();
        run.host.Step(2);
        // Written after the turn change, so that the row's value is the one in force during the
        // measured second.
        st.noDisparo = unfired;
        float t = st.timeCount;
        run.host.RunSeconds(1f);
        // Compared to one decimal, which leaves room for a single simulation step at either end of
        // the second.
        Assert.Equal(t + counted, st.timeCount, 1);
        Assert.Equal(estado, Estado(run));
    }

    [Fact]
    public void The_hand_over_removes_a_leftover_shot_clears_the_aim_and_re_arms_the_camera()
    {
        var run = new BattleRun();
        run.host.RunSeconds(2);
        var st = run.turnos;
        var cam = Cam(run);
        var shot = run.engine.Spawn(RuleKit.Body("leftover", body: false, tag: "Bala"), new Vector3(-5, 30, 0), Quaternion.Identity);
        // The aim flag and the camera's oneTime are set to the opposite of what the hand-over
        // should leave, otherwise the checks at the end would pass without any reset.
        st.isPressed = true;
        cam.oneTime = false;
        st.FuncionCorrutina();
        Assert.True(cam.pararSeguir);
        // The hand-over waits between 2.5 and 2.7 seconds: at the first look the shot and the turn
        // are untouched, at the second everything has changed together.
        run.host.RunSeconds(2.5f);
        Assert.False(shot.isDestroyed);
        Assert.True(st.turnPl);
        run.host.RunSeconds(0.2f);
        Assert.True(shot.isDestroyed);
        Assert.False(st.isPressed);
        Assert.True(cam.oneTime);
        Assert.False(cam.pararSeguir);
        Assert.False(st.turnPl);
    }

    [Fact]
    public void A_hidden_boar_shows_itself_a_second_and_a_half_into_its_turn()
    {
        var run = new BattleRun();
        run.host.RunSeconds(2);
        var st = run.turnos;
        int hidden = run.enemies.FindIndex(e => e.Camuflaje);
        st.turnPl = false;
        // SetTurn moves on to the next boar before giving the turn, so the index is left one short
        // of the hidden one.
        st.turnoEnemy = hidden - 1;
        st.SetTurn();
        var boar = run.enemies[hidden];
        Assert.True(boar.turno);
        Assert.Same(boar.transform, Cam(run).target);
        run.host.RunSeconds(1.45f);
        // Looks at 1.45 s and 1.55 s enclose the moment of uncovering.
        Assert.True(boar.Camuflaje);
        run.host.RunSeconds(0.1f);
        Assert.False(boar.Camuflaje);
    }

    [Fact]
    public void Once_the_battle_is_decided_no_turn_is_given()
    {
        var run = new BattleRun();
        run.host.Step(2);
        foreach (var en in run.enemies) en.vida = 0;
        run.host.Step(2);
        var st = run.turnos;
        Assert.True(st.endMatch);
        // Clears the flag left by the turn that was running when the battle ended, so that any
        // flag found afterwards must come from the calls below.
        foreach (var p in run.players) p.turno = false;
        int index = st.turnoPlayer;
        st.SetTurn();
        st.BotonTurno();
        // A second press, because the first would pass the turn to the other side and a single one
        // would not show side one being given a turn again.
        st.BotonTurno();
        Assert.All(run.players, p => Assert.False(p.turno));
        Assert.Equal(index, st.turnoPlayer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_angel_rises_where_a_pig_died_a_second_and_a_half_later(bool boar)
    {
        var run = new BattleRun();
        run.host.RunSeconds(3);
        var st = run.turnos;
        string angel = st.Angel!.name;
        var dead = boar ? run.enemies[1].entity : run.players[2].entity;
        // Read before the life is taken, because the body may move or vanish before the angel
        // appears between 1.4 and 1.6 seconds later.
        var at = dead.transform.position;
        if (boar) run.enemies[1].vida = 0;
        else run.players[2].vida = 0;
        run.host.RunSeconds(1.4f);
        Assert.DoesNotContain(run.engine.Entities, x => x.name == angel);
        run.host.RunSeconds(0.2f);
        var a = Assert.Single(run.engine.Entities, x => x.name == angel && !x.isDestroyed);
        Assert.Equal(at.X, a.transform.position.X, 2);
        Assert.True(a.transform.position.Y >= at.Y - 1.5f, $"angel at {a.transform.position}, pig died at {at}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_winners_dance_facing_the_camera_to_the_jingle_and_then_the_drums(bool won)
    {
        var confetti = RuleKit.Marker("confetti");
        var run = new BattleRun(tweak: e => e.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!.confetis = confetti);
        // Landed first: the team's models have turned to their battle facing.
        run.host.RunSeconds(5);
        var st = run.turnos;
        // Makes the later check for 180 degrees meaningful: the team is not facing the camera yet,
        // so the turn must come from the victory.
        Assert.All(run.players, p => Assert.NotEqual(180f, p.scriptcerdo!.transform.eulerAngles.Y, 1));
        var music = st.controlmusica!.GetComponent<AudioSource>()!;
        if (won) foreach (var en in run.enemies) en.vida = 0;
        else foreach (var p in run.players) p.vida = 0;
        run.host.Step(2);
        Assert.True(st.endMatch);

        var jingle = won ? st.victoria! : st.derrota!;
        Assert.Same(jingle, music.clip);
        Assert.False(music.loop);
        Assert.True(music.isPlaying);
        if (won)
        {
            Assert.All(run.players, p => Assert.True(p.scriptcerdo!.Baile && p.scriptcerdo.animator!.GetBool("Baile")));
            Assert.All(run.players, p => Assert.Equal(180f, p.scriptcerdo!.transform.eulerAngles.Y, 1));
        }
        else
        {
            Assert.All(run.enemies, en => Assert.True(en.CerdoAnim!.GetBool("Baile")));
            Assert.All(run.enemies, en => Assert.Equal(180f, en.CerdoModelTransform!.eulerAngles.Y, 1));
        }

        // Confetti over the team at once and every 1.5 s after a victory; none after a defeat.
        int team = run.players.Count;
        // The count grows because earlier confetti stays in the scene: with three pigs it would
        // read 3, then 6 after 1.5 s and 9 after 3 s.
        Assert.Equal(won ? team : 0, RuleKit.Count(run.engine, "confetti"));
        run.host.RunSeconds(1.5f);
        Assert.Equal(won ? 2 * team : 0, RuleKit.Count(run.engine, "confetti"));
        run.host.RunSeconds(1.5f);
        Assert.Equal(won ? 3 * team : 0, RuleKit.Count(run.engine, "confetti"));

        // Three seconds have already been run, so this goes on to 0.1 s past the end of the
        // jingle: one of 5 s needs another 2.1 s. A jingle of 2.9 s or less is over by now and
        // needs no more time.
        if (jingle.length > 2.9f) run.host.RunSeconds(jingle.length - 2.9f);
        Assert.Same(st.tambores, music.clip);
        Assert.True(music.loop);
        Assert.True(music.isPlaying);
    }
}
