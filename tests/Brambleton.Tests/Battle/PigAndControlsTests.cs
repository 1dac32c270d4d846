/*
 * These tests drive mission 1 through a headless host, with clicks and presses at screen
 * positions, and then read the state of the pig, the turn system and the camera. Most begin with
 * Ready, which waits until the first pig can act; after that, a weapon is chosen through the menu
 * before any aim or throw. World positions are converted to screen points just before a press,
 * because the camera decides where they fall.
 */
using System.Numerics;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>The team pig's setup and gesture, the weapon menu, binoculars and pause on mission 1.</summary>
public class PigAndControlsTests
{
    /// <summary>
    /// Returns the first pig once its opening fall is over. The fall gets at most 10 seconds and
    /// fails the test otherwise; the further 1.2 seconds let the start of the turn settle before
    /// any input.
    /// </summary>
    private static DisparoPlayer Ready(BattleRun run)
    {
        var pig = run.players[0];
        Assert.True(run.host.RunUntil(() => !pig.aireinicial, 10));
        run.host.RunSeconds(1.2f);
        return pig;
    }

    [Fact]
    public void Ranks_and_specialities_come_from_the_record()
    {
        // Pig 1 a rank-3 medic, pig 2 a rank-1 technician, pig 3 a rank-4 grenadier, pig 4 a recruit.
        var run = new BattleRun(ranks: [(3, 3), (1, 2), (4, 4), (0, 0)]);
        run.host.Step(2);
        var p = run.players;
        // Health follows rank: 20 for the recruit, 22 at rank 1, 27 at rank 3 and 30 at rank 4.
        Assert.Equal(27f, p[0].vidaMax);
        Assert.Equal((1, 4, 1, 3), (p[0].grenadeamount, p[0].venenoamount, p[0].paintamount, p[0].curacionamount));
        // The badges are exclusive, so a rank-3 pig must not show the rank-4 one as well.
        Assert.True(p[0].cascoMed!.activeSelf && p[0].rango3!.activeSelf && !p[0].rango4!.activeSelf);
        Assert.Equal(22f, p[1].vidaMax);
        Assert.Equal((2, 1), (p[1].grenadeamount, p[1].precisionamount));
        Assert.Equal(30f, p[2].vidaMax);
        Assert.Equal(2, p[2].napalmamount);
        Assert.Equal(20f, p[3].vidaMax);
        // Names in the order pig 1 name1, pig 2 name4, pig 3 name2, pig 4 name3.
        Assert.Equal(new[] { "John", "Steve", "Donald", "Charles" }, p.Select(x => x.name!.text).ToArray());
    }

    [Theory]
    [InlineData(1.499f, true)]
    [InlineData(1.6f, false)]
    public void An_aim_starts_only_within_one_and_a_half_units_of_the_weapon(float away, bool aims)
    {
        var run = new BattleRun();
        var pig = Ready(run);
        run.host.Click("BotonArmas").Click("BotonPiedra");
        var at = pig.arma!.transform.position;
        // The offset is applied in world units before projecting, so the 1.499 and 1.6 cases
        // straddle the limit of 1.5 whatever the zoom.
        var s = run.host.WorldToScreen(new Vector3(at.X, at.Y - away, at.Z));
        run.host.Press(s.X, s.Y);
        Assert.Equal(aims, pig.touchNear);
        Assert.Equal(aims, run.turnos.Indicador!.activeSelf);
        run.host.Release();
        // After the release, oneTime is false if an aim had started and true if the press was too
        // far away.
        Assert.Equal(!aims, pig.oneTime);
    }

    [Fact]
    public void Opening_the_menu_puts_away_the_weapon_in_hand()
    {
        // Rank 1 with speciality 4, the grenadier, gives the pig a grenade to choose.
        var run = new BattleRun(ranks: [(1, 4)]);
        var pig = Ready(run);
        run.host.Click("BotonArmas").Click("BotonGranada");
        run.host.RunSeconds(1.1f);
        var sc = pig.scriptcerdo!;
        Assert.True(pig.armaEnMano && sc.GranadaSeleccion && sc.Granada!.activeSelf);
        run.host.Click("BotonArmas");
        // The flags clear with the click itself, but the grenade model is only checked 0.2 seconds
        // later.
        Assert.False(pig.armaEnMano);
        Assert.False(sc.GranadaSeleccion);
        run.host.RunSeconds(0.2f);
        Assert.False(sc.Granada.activeSelf);
    }

    [Fact]
    public void A_launcher_is_in_hand_one_second_of_game_time_after_its_choice()
    {
        var run = new BattleRun();
        var pig = Ready(run);
        var b = run.turnos.scriptBotones!;
        b.SetMisil();
        Assert.True(pig.Misil && !pig.armaEnMano);
        // Half of the one-second wait passes before the pause. If the 3 paused seconds counted,
        // the launcher would be in hand too early; with 0.6 more after the pause, the total is 1.1
        // and it must be.
        run.host.RunSeconds(0.5f);
        b.AbrirPausa();
        Assert.Equal(0f, run.engine.Time.timeScale);
        run.host.RunSeconds(3);
        Assert.False(pig.armaEnMano, "the wait ran on in the pause");
        b.CerrarPausa();
        run.host.RunSeconds(0.6f);
        Assert.True(pig.armaEnMano);
        Assert.True(pig.arma!.activeSelf, "the launcher is shown while it is chosen");
    }

    [Fact]
    public void The_binoculars_stop_the_clock_and_closing_them_restores_the_view()
    {
        var run = new BattleRun();
        Ready(run);
        var st = run.turnos;
        var cam = run.engine.FindWithTag("MainCamera")!;
        run.host.Click("Anteojos");
        Assert.True(st.Pausa);
        Assert.True(run.engine.FindByName("CamaraIZ")!.activeSelf);
        // Clock and camera position are noted before the pan, so the checks can show that the
        // camera moved while the clock stood still.
        float t = st.timeCount;
        float x = cam.transform.position.X;
        var pan = run.engine.EventSystem.ScreenCenterOf(run.engine.FindByName("CamaraIZ")!)!.Value;
        // The button is held for a second, not tapped, since the camera has to travel more than 4
        // units.
        run.host.Press(pan.X, pan.Y);
        run.host.RunSeconds(1);
        run.host.Release();
        Assert.Equal(t, st.timeCount);
        Assert.True(cam.transform.position.X < x - 4, "the pan-left button did not move the camera");
        run.host.Click("Anteojos");
        Assert.False(st.Pausa);
        // Compared exactly: closing must put back the same zoom, not one close to it.
        Assert.Equal(9.726628f, cam.GetComponent<Camera>()!.orthographicSize);
        run.host.RunSeconds(1);
        Assert.True(st.timeCount > t);
    }

    [Fact]
    public void A_stone_that_hits_nobody_still_ends_the_turn()
    {
        var run = new BattleRun();
        var pig = Ready(run);
        run.host.Click("BotonArmas").Click("BotonPiedra");
        var w = run.host.WorldToScreen(pig.arma!.transform.position);
        // A short lob backwards onto the team's own ground, away from every pig: it ends by its
        // bounces, or at the latest by its 15 s time-out.
        run.host.Press(w.X, w.Y).DragTo(w.X - 60, w.Y + 60, 6).Release();
        Assert.True(run.host.RunUntil(() => pig.pruebaobs != null, 1));
        // Kept in a local so that the same stone can be checked for destruction once the turn is
        // over.
        var stone = pig.pruebaobs!;
        // Slightly longer than the 15-second time-out, so even a stone that ends only by that
        // still passes.
        Assert.True(run.host.RunUntil(() => !run.turnos.turnPl, 15.3f), "the stone never ended the turn");
        Assert.True(stone.isDestroyed);
    }

    [Fact]
    public void A_shot_leaving_the_field_ends_the_turn_once()
    {
        var run = new BattleRun(ranks: [(1, 4)]);
        var pig = Ready(run);
        var st = run.turnos;
        var cam = run.engine.FindWithTag("MainCamera")!.GetComponent<CamaraSeguimiento>()!;
        run.host.Click("BotonArmas").Click("BotonGranada");
        var w = run.host.WorldToScreen(pig.arma!.transform.position);
        // Steeply over the team mates' heads and far beyond the field's right end.
        run.host.Press(w.X, w.Y).DragTo(w.X + 600, w.Y + 1000, 8).Release();
        Assert.True(run.host.RunUntil(() => pig.pruebaobs != null, 1));
        // corrutinaOn turns true when the hand-over to the next turn starts, so it marks the end
        // of this one.
        Assert.True(run.host.RunUntil(() => st.corrutinaOn, 20), "the far shot never ended the turn");
        Assert.False(cam.oneTime);
        // The camera must have followed the shot to its right limit; the 0.01 allows for rounding.
        Assert.True(cam.transform.position.X >= cam.xMax - 0.01f);
    }
}
