/*
 * Follows a match from the frozen field, through the press of BotonEmpezar, to the first turns of
 * both teams. A test sets the counters by clicking panel buttons on a MatchRun, starts the match,
 * lets a little game time pass, and then reads the pigs, the turn system and the visible controls.
 * The order matters: setup clicks must come before BotonEmpezar, because the start turns the
 * counters into team sizes, ranks, specialities and ammunition. Tests about team 2 first have to
 * get through team 1's opening turn, which they cut short with FuncionCorrutina.
 */
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Multiplayer;

/// <summary>The field frozen under the panel, and what its start button does to the two sides.</summary>
public class MatchStartTests
{
    [Fact]
    public void No_turn_is_given_and_nothing_moves_until_the_panel_closes()
    {
        var run = new MatchRun("EscenaMultijugador2");
        var st = run.turnos;
        var first = run.Side(1)[0];
        // The pig is still above the ground here, so an unchanged position later proves that its
        // fall is frozen too, and not merely that nobody moved it.
        var falling = first.transform.position;
        // Three seconds of frames at the panel, and a click on the field beside it.
        run.host.Step(180).Tap(40, 40);

        Assert.Equal(0f, run.engine.Time.timeScale);
        Assert.True(st.Pausa);
        // Both turn indices stay at -1 until the first turn; an index of 0 would already point at
        // a team's first pig.
        Assert.Equal((-1, -1), (st.turnoPlayer, st.turnoEnemy));
        Assert.DoesNotContain(run.Side(1).Concat(run.Side(2)), p => p.turno);
        Assert.DoesNotContain(run.host.log, l => l.Contains("turn: side"));
        Assert.Equal(falling, first.transform.position);
        // No control of a turn shows while there is no turn to serve.
        foreach (var control in new[] { "MovIZ", "MovDE", "Saltar", "BotonArmas", "Anteojos" })
            Assert.False(run.engine.FindByName(control)?.activeInHierarchy ?? false, $"{control} shows under the panel");

        // One frame after the click is enough: the clock runs, the panel is gone and team 1's
        // first pig has the turn.
        run.Click("BotonEmpezar").host.Step();
        Assert.Equal(1f, run.engine.Time.timeScale);
        Assert.False(st.Pausa);
        Assert.False(run.panel.MenuSeleccion!.activeSelf);
        Assert.True(first.turno);
        // Exactly one turn may be logged, so a start that handed out two in a row would fail.
        Assert.Single(run.host.log, l => l.Contains("turn: side"));
        Assert.True(run.engine.FindByName("CartelEquipo1")!.activeInHierarchy);
        Assert.False(run.engine.FindByName("CartelEquipo2")!.activeInHierarchy);
    }

    [Fact]
    public void Starting_two_against_four_sends_home_the_last_two_of_team_1_and_dresses_everyone()
    {
        var run = new MatchRun();
        // Copies are taken before the start because it shortens the live list; without them the
        // removed pigs could not be looked up afterwards.
        var team1 = run.turnos.players.ToList();
        var team2 = run.turnos.enemigos.ToList();
        // Team 1: 2 pigs, a medic, rank 2. Team 2: 4 pigs, a technician, an artillery pig and a grenadier, rank 1.
        run.Click("RestarTeam1", 2).Click("SumarMed1").Click("Sumarrangos1", 2)
           .Click("SumarTech2", "SumarArt2", "SumarGra2", "Sumarrangos2")
           .Click("BotonEmpezar");
        run.host.RunSeconds(0.3f);

        Assert.Equal(team1.Take(2), run.turnos.players);
        // The copied list still holds both references, so this check relies on a removed entity
        // comparing equal to null.
        Assert.True(team1[2] == null && team1[3] == null, "the pigs at positions 2 and 3 are still on the field");
        Assert.Equal(team2, run.turnos.enemigos);
        // The codes are 1 artillery, 2 technician, 3 medic, 4 grenadier and 0 none. The list has
        // one entry for each pig left, so a team of two with one medic gives 3, 0.
        Assert.Equal([3, 0], run.panel.vectorEsp1);
        Assert.Equal([2, 1, 4, 0], run.panel.vectorEsp2);

        var one = run.Side(1);
        var two = run.Side(2);
        // Specialities go to pigs by position, code by code from the list above, while the rank is
        // shared by the whole team.
        Assert.Equal([(2, 3), (2, 0)], one.Select(p => (p.rango, p.especialidad)));
        Assert.Equal([(1, 2), (1, 1), (1, 4), (1, 0)], two.Select(p => (p.rango, p.especialidad)));
        // The rank's health and insignia, and the speciality's starting ammunition.
        Assert.All(one, p => Assert.Equal((25f, 25f), (p.vida, p.vidaMax)));
        // Health follows rank: 20 at rank 0, 22 at rank 1 and 25 at rank 2, with the current value
        // filled up to the new maximum.
        Assert.All(two, p => Assert.Equal((22f, 22f), (p.vida, p.vidaMax)));
        Assert.All(one, p => Assert.True(p.rango2!.activeSelf && !p.rango3!.activeSelf));
        Assert.All(two, p => Assert.True(p.rango1!.activeSelf && !p.rango2!.activeSelf));
        // The medic starts with two cures, against one precision bomb for the technician, one
        // missile for the artillery pig and one napalm for the grenadier.
        Assert.Equal((1, 2), (one[0].grenadeamount, one[0].curacionamount));
        Assert.Equal((2, 1), (two[0].grenadeamount, two[0].precisionamount));
        Assert.Equal(1, two[1].missilamount);
        Assert.Equal(1, two[2].napalmamount);
        // No gear and no campaign names in a match: each pig wears its team.
        Assert.All(one.Concat(two), p => Assert.False(p.cascoMed!.activeSelf || p.mochila!.activeSelf || p.cascoArt!.activeSelf || p.cascoGra!.activeSelf));
        Assert.All(one, p => Assert.Equal("Team 1", p.name!.text));
        Assert.All(two, p => Assert.Equal("Team 2", p.name!.text));
    }

    [Fact]
    public void Each_team_wears_its_own_jersey_scarf_plate_and_health_bar()
    {
        var run = new MatchRun("EscenaMultijugador4");
        foreach (int team in new[] { 1, 2 })
        {
            foreach (var p in run.Side(team))
            {
                // Single throws when a pig has no scarf or more than one, so a missing child fails
                // here and not as a null sprite later.
                var scarf = p.entity.GetComponentsInChildren<SpriteRenderer>().Single(r => r.entity.name == "Bufanda");
                var looks = new[] { p.paraSkin!.sprite!, scarf.sprite!, p.name!.entity.GetComponent<SpriteRenderer>()!.sprite!, p.health!.sprite! };
                // The team is read from the end of the sprite's name, so renaming a team sprite
                // without its "team1" or "team2" ending breaks this test.
                Assert.All(looks, s => Assert.EndsWith($"team{team}", s.name));
            }
        }
    }

    [Fact]
    public void With_no_speciality_chosen_every_pig_starts_plain()
    {
        var run = new MatchRun("EscenaMultijugador5");
        run.Click("BotonEmpezar").host.RunSeconds(0.3f);
        Assert.Equal([0, 0, 0, 0], run.panel.vectorEsp1);
        Assert.Equal([0, 0, 0, 0], run.panel.vectorEsp2);
        Assert.All(run.Side(1).Concat(run.Side(2)), p => Assert.Equal((0, 0, 20f), (p.rango, p.especialidad, p.vida)));
    }

    [Fact]
    public void The_campaign_record_leaves_the_rank_and_speciality_of_the_setup_alone()
    {
        // A record with every team pig at rank 4 and artillery: the match must not read them.
        var run = new MatchRun(beforeLoad: dir => RecordFile.Write(dir, rank: 4, speciality: 1));
        // One technician is chosen, so only the first pig of team 1 gets code 2. The other seven
        // must stay at 0, where values leaking from the record would show as rank 4 and speciality
        // 1.
        run.Click("SumarTech1", "BotonEmpezar").host.RunSeconds(0.3f);
        Assert.Equal([(0, 2), (0, 0), (0, 0), (0, 0)], run.Side(1).Select(p => (p.rango, p.especialidad)));
        Assert.All(run.Side(2), p => Assert.Equal((0, 0), (p.rango, p.especialidad)));
    }

    /// <summary>
    /// Each row gives the weapon button, the setup presses and the team whose turn is checked. The
    /// rank presses count up from 0, so three of them make rank 3.
    /// </summary>
    public static TheoryData<string, string[], int> HiddenWeapons => new()
    {
        // A rank-1 technician brings a precision bomb, a rank-3 medic the paint.
        { "BotonPrecision", ["SumarTech1", "Sumarrangos1"], 1 },
        { "BotonPintura", ["SumarMed1", "Sumarrangos1", "Sumarrangos1", "Sumarrangos1"], 1 },
        { "BotonPrecision", ["SumarTech2", "Sumarrangos2"], 2 },
        { "BotonPintura", ["SumarMed2", "Sumarrangos2", "Sumarrangos2", "Sumarrangos2"], 2 },
    };

    [Theory]
    [MemberData(nameof(HiddenWeapons))]
    public void The_weapons_that_serve_one_side_only_are_not_offered(string weapon, string[] setup, int team)
    {
        var run = new MatchRun();
        run.Click(setup).Click("BotonEmpezar");
        if (team == 2)
        {
            // Team 1's first pig hands its turn straight over.
            run.host.RunSeconds(1.5f);
            // Ends the turn at once, which spares the test the full turn clock. The hand-over
            // still takes game time, so the next line waits up to five seconds for team 2's first
            // pig.
            run.turnos.FuncionCorrutina();
            Assert.True(run.host.RunUntil(() => !run.turnos.turnPl && run.Side(2)[0].turno, 5));
        }
        run.host.RunSeconds(1.5f);
        var pig = run.Side(team)[0];
        Assert.True(pig.turno);
        // The pig must really carry the weapon; otherwise its button could be hidden just because
        // there is no ammunition, and the test would prove nothing.
        Assert.True((weapon == "BotonPrecision" ? pig.precisionamount : pig.paintamount) > 0);
        run.Click("BotonArmas");
        // The stone's button shows that the menu did open, so the hidden weapon below is not
        // hidden merely by a closed menu.
        Assert.True(run.engine.FindByName("BotonPiedra")!.activeInHierarchy);
        Assert.False(run.engine.FindByName(weapon)!.activeInHierarchy, $"{weapon} is offered to team {team}");
    }

    [Fact]
    public void Pausing_on_team_2s_turn_gives_team_2_its_controls_back()
    {
        var run = new MatchRun("EscenaMultijugador1");
        // Artillery on both sides, so each has a grenade to take.
        run.Click("SumarArt1", "SumarArt2", "BotonEmpezar").host.RunSeconds(1.5f);
        // Team 2 must hold the turn before the pause, since the test is about controls returning
        // to the side that was playing.
        run.turnos.FuncionCorrutina();
        Assert.True(run.host.RunUntil(() => !run.turnos.turnPl && run.Side(2)[0].turno, 5));
        run.host.RunSeconds(1.5f);

        run.Click("Ajustes");
        Assert.Equal(0f, run.engine.Time.timeScale);
        // Resuming needs one frame before the clock and the turn's controls are checked.
        run.Click("Reanudar").host.Step();
        Assert.Equal(1f, run.engine.Time.timeScale);
        Assert.True(run.engine.FindByName("BotonArmas")!.activeInHierarchy);
        Assert.True(run.engine.FindByName("Anteojos")!.activeInHierarchy);

        // The weapon chosen goes to the team 2 pig in turn.
        run.Click("BotonArmas").Click("BotonGranada");
        // Both sides have a grenade, so a choice sent to the wrong team would set Granada on a
        // team 1 pig and be caught by the next line.
        Assert.True(run.Side(2)[0].Granada);
        Assert.DoesNotContain(run.Side(1), p => p.Granada);
    }
}
