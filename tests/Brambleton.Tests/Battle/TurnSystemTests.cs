/*
 * Drives the object that runs a battle's turns, by calling SetTurn and Summary, writing its fields
 * or setting a pig's vida to 0, and checks who plays next, when the clock cuts a turn short and
 * how the battle is decided. Deaths, sleep and the clock are acted on as frames run, not when a
 * field is written, so the tests step the host between a change and its check. Results are read
 * from run.turnos, from the save manager tagged GameController and from the host's log. Won is the
 * shared way to reach a victory.
 */
using System.Numerics;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Progress;
using Brambleton.Platform;
using Brambleton.Tests.Platform.Core;

namespace Brambleton.Tests.Battle;

/// <summary>The referee's rules, on mission 1 with the turns driven directly.</summary>
public class TurnSystemTests
{
    /// <summary>
    /// The with expression copies mission 1 and leaves the shared record as it was. With three
    /// pigs, one can die and two still remain to take turns.
    /// </summary>
    private static MissionRecord ThreePigs => Missions.Mission1 with { pigs = [new(-9f, 4f), new(-5.5f, 4.5f), new(-2f, 4f)] };

    /// <summary>
    /// Pins what the index does when the list shrinks under it. With index 1, the list [0, 1, 2]
    /// becomes [1, 2] once pig 0 dies, so the index now points at pig 2. SetTurn moves on from
    /// there, wraps to 0 and picks pig 1 a second time; pig 2 follows.
    /// </summary>
    [Fact]
    public void A_pig_dying_while_the_index_points_past_it_makes_the_next_pig_play_twice()
    {
        var run = new BattleRun(mission: ThreePigs);
        var st = run.turnos;
        run.host.Step(2);
        var pigs = run.players;
        Assert.True(pigs[0].turno);
        st.SetTurn();
        Assert.Equal(1, st.turnoPlayer);
        Assert.True(pigs[1].turno);

        // The death is noticed on the next step, which takes the pig out of st.players. The local
        // pigs keeps its numbering, so pigs[1] and pigs[2] still name the same animals below.
        pigs[0].vida = 0;
        run.host.Step();
        Assert.Equal(2, st.players.Count);

        st.SetTurn();
        Assert.Equal(0, st.turnoPlayer);
        Assert.True(pigs[1].turno, "the pig that was 1 plays again");
        Assert.False(pigs[2].turno);
        st.SetTurn();
        Assert.True(pigs[2].turno);
        TestWorld.AssertNoErrors(run.host);
    }

    /// <summary>
    /// The index still stops on a sleeping pig, so its turn is spent, not skipped: turno stays
    /// false, the pig wakes about 1.5 s later, and waking starts the hand-over to the other side.
    /// </summary>
    [Fact]
    public void A_sleeping_pig_loses_exactly_one_turn()
    {
        var run = new BattleRun(mission: ThreePigs);
        var st = run.turnos;
        run.host.Step(2);
        var pigs = run.players;
        pigs[1].dormido = true;
        st.SetTurn();
        Assert.Equal(1, st.turnoPlayer);
        Assert.False(pigs[1].turno);

        // Checks at 1.45 s and 1.55 s bracket the wake-up, so a noticeably shorter or longer sleep
        // fails here.
        run.host.RunSeconds(1.45f);
        Assert.True(pigs[1].dormido);
        run.host.RunSeconds(0.1f);
        Assert.False(pigs[1].dormido);
        Assert.True(st.corrutinaOn, "waking up ends the turn");
        run.host.RunSeconds(2.6f);
        Assert.False(st.turnPl);
        Assert.Contains("Info: turn: side 1 pig 1 asleep", run.host.log);

        // Its next turn of side one it is awake and plays.
        st.turnPl = true;
        // SetTurn advances before it chooses, so 0 here makes it land on pig 1.
        st.turnoPlayer = 0;
        st.SetTurn();
        Assert.True(pigs[1].turno);
        TestWorld.AssertNoErrors(run.host);
    }

    [Fact]
    public void The_clock_warns_at_20_seconds_of_25_and_ends_the_turn_at_25()
    {
        var run = new BattleRun();
        var st = run.turnos;
        var host = run.host;
        Assert.True(host.RunUntil(() => st.timeCount >= 19.9f, 30));
        Assert.False(st.source!.isPlaying);
        // OneSound is true while the warning is still to come and false once it has been given.
        Assert.True(st.OneSound);
        Assert.True(host.RunUntil(() => st.timeCount >= 20f, 1));
        // RunUntil stops as soon as the count reaches 20; one more frame lets the warning follow
        // if it is raised after that.
        host.Step();
        Assert.True(st.source.isPlaying, "no warning at 20 s");
        Assert.False(st.OneSound);
        Assert.True(host.RunUntil(() => st.timeCount >= 24.95f, 6));
        Assert.False(st.corrutinaOn);
        // Starting from 24.95 s, the 0.2 s limit catches a late time-out, as the check above
        // catches an early one.
        Assert.True(host.RunUntil(() => st.corrutinaOn, 0.2f), "no time-out at 25 s");
        Assert.True(st.timeCount >= st.cronoTime);
        Assert.Equal(0, run.engine.FindWithTag("crono")!.GetComponent<Animator>()!.GetInteger("estado"));
    }

    /// <summary>
    /// Two things hold timeCount still: Pausa, and noDisparo at false, which stands for a fired
    /// shot without one being thrown.
    /// </summary>
    [Fact]
    public void Firing_stops_the_clock_and_a_pause_freezes_it()
    {
        var run = new BattleRun();
        var st = run.turnos;
        run.host.RunSeconds(3);
        st.Pausa = true;
        float t = st.timeCount;
        run.host.RunSeconds(2);
        Assert.Equal(t, st.timeCount);
        st.Pausa = false;
        st.noDisparo = false;
        // No shot is out here to end the turn; the net for lost shots would, after its own wait.
        st.esperaFinDisparo = 60f;
        // Longer than a whole 25 s turn, so a clock still running would have ended it.
        run.host.RunSeconds(30);
        Assert.Equal(t, st.timeCount, 3);
        Assert.False(st.corrutinaOn);
    }

    /// <summary>
    /// Wins by setting every boar's vida to 0. A currentlevel of 0 keeps the level the save already
    /// has; any other must be written before the boars die, since the victory settles its reward
    /// against it.
    /// </summary>
    private static BattleRun Won(Action<Engine>? tweak = null, int currentlevel = 0)
    {
        var run = new BattleRun(tweak: tweak);
        run.host.Step(2);
        var save = run.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;
        if (currentlevel > 0) save.currentlevel = currentlevel;
        foreach (var en in run.enemies) en.vida = 0;
        run.host.Step(2);
        return run;
    }

    [Fact]
    public void A_first_victory_raises_the_level_adds_a_medal_and_saves_once()
    {
        var run = Won();
        var st = run.turnos;
        var save = run.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;
        Assert.True(st.endMatch);
        Assert.Equal(2, save.currentlevel);
        Assert.Equal(1, save.medals);
        Assert.Contains("Info: battle decided: victory", run.host.log);
        Assert.True(run.turnos.canvasPrueba!.activeSelf);
        Assert.True(run.turnos.canvasPrueba.GetComponent<Animator>()!.GetBool("victoria"));

        // Both calls come after the verdict. The medal count and the single log line show that
        // neither tallies the victory again.
        st.Summary();
        st.SetTurn();
        run.host.RunSeconds(3);
        Assert.Equal(1, save.medals);
        Assert.Single(run.host.log, l => l.Contains("battle decided"));


        // What the next scene reads back from the file.
        var path = run.engine.Application.persistentDataPath + SaveFileNames.Progress;
        Assert.Equal(SaveLoadResult.Loaded, SaveFiles.TryLoad(path, SaveFormat.DecodeProgress, _ => { }, out var stored));
        Assert.Equal(2, stored!.objt.currentlevel);
        Assert.Equal(1, stored.objt.medals);

        // Confetti keeps falling over side one.
        Assert.Contains(run.engine.Entities, x => x.name == "Confeti");
    }

    [Fact]
    public void Replaying_an_earlier_mission_gives_nothing()
    {
        var run = Won(currentlevel: 3);
        var save = run.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;
        Assert.True(run.turnos.endMatch);
        Assert.Equal(3, save.currentlevel);
        Assert.Equal(0, save.medals);
        // True although nothing was added: the flag does not mean that a reward was given.
        Assert.True(run.turnos.unaSuma);
    }

    /// <summary>
    /// Outside sudden death this same win takes the level from 1 to 2 and adds a medal. Here both
    /// stay put, and unaSuma stays false, unlike in a replayed mission.
    /// </summary>
    [Fact]
    public void A_sudden_death_victory_never_changes_the_record()
    {
        var run = Won(e => e.FindWithTag("turnos")!.GetComponent<Brambleton.Game.Battle.SistemaTurnos>()!.sudendeath = true);
        var save = run.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;
        Assert.True(run.turnos.endMatch);
        Assert.Equal(1, save.currentlevel);
        Assert.Equal(0, save.medals);
        Assert.False(run.turnos.unaSuma);
        run.host.RunSeconds(3);
    }

    [Fact]
    public void A_defeat_shows_the_panel_and_points_the_camera_at_the_winners()
    {
        var run = new BattleRun();
        run.host.Step(2);
        foreach (var p in run.players) p.vida = 0;
        run.host.Step(2);
        var st = run.turnos;
        Assert.True(st.endMatch);
        Assert.Contains("Info: battle decided: defeat", run.host.log);
        Assert.True(st.canvasPrueba!.GetComponent<Animator>()!.GetBool("derrota"));
        Assert.False(st.canvasPrueba.GetComponent<Animator>()!.GetBool("victoria"));
        Assert.Same(st.enemigos[0].transform, run.engine.FindWithTag("MainCamera")!.GetComponent<Brambleton.Game.Controls.CamaraSeguimiento>()!.target);
        // Nothing is asserted afterwards; the extra seconds fail the test only if stepping the
        // ended battle throws.
        run.host.RunSeconds(8);
    }

    /// <summary>
    /// Writes vivo directly and calls Summary before another frame runs, so one count finds both
    /// sides empty. Setting vida to 0 instead would have the deaths counted one after another, and
    /// the first side to empty would lose.
    /// </summary>
    [Fact]
    public void Both_sides_emptied_at_once_is_a_draw_that_ends_the_battle()
    {
        var run = new BattleRun();
        run.host.Step(2);
        var cam = run.engine.FindWithTag("MainCamera")!.GetComponent<Brambleton.Game.Controls.CamaraSeguimiento>()!;
        var st = run.turnos;
        // Both sides found empty by one count of the dead.
        foreach (var p in run.players) p.vivo = false;
        foreach (var en in run.enemies) en.vivo = false;
        st.Summary();
        var save = run.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;
        Assert.True(st.endMatch);
        Assert.Single(run.host.log, l => l.Contains("battle decided"));
        Assert.Contains("Info: battle decided: draw", run.host.log);
        var panel = st.canvasPrueba!.GetComponent<Animator>()!;
        // A draw has no flag of its own on the panel: it is victoria and derrota both set.
        Assert.True(panel.GetBool("victoria") && panel.GetBool("derrota"));
        Assert.Equal(0, save.medals);
        Assert.True(cam.movimiento);
        // A further SetTurn and eight seconds give late effects time to show; a draw must bring no
        // confetti even though victoria is set.
        st.SetTurn();
        run.host.RunSeconds(8);
        Assert.DoesNotContain(run.engine.Entities, x => x.name == "Confeti");
    }

    [Fact]
    public void Both_sides_killed_in_one_frame_is_decided_by_the_first_death_counted()
    {
        var run = new BattleRun();
        run.host.Step(2);
        foreach (var p in run.players) p.vida = 0;
        foreach (var en in run.enemies) en.vida = 0;
        run.host.Step(2);
        // The team's pigs are counted first, so the boars are still standing when the team is gone.
        Assert.True(run.turnos.endMatch);
        // The boars die in the same frame, yet their deaths must not add a second verdict.
        Assert.Single(run.host.log, l => l.Contains("battle decided"));
        Assert.Contains("Info: battle decided: defeat", run.host.log);
        run.host.RunSeconds(8);
    }
}
