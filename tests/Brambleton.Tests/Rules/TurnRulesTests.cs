using Brambleton.Game.Battle;
using Brambleton.Game.Player;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Rules;

/// <summary>The referee's clock and hand-over rules that span the turn system and the pigs.</summary>
public class TurnRulesTests
{
    private static void HandOver(BattleRun run)
    {
        var st = run.turnos;
        st.FuncionCorrutina();
        Assert.True(st.corrutinaOn);
        Assert.True(run.host.RunUntil(() => !st.corrutinaOn, 3f), "no hand-over");
    }

    /// <summary>Plays <paramref name="turns"/> hand-overs after side one has fired 3 s into its turn.</summary>
    [Theory]
    // Against the computer only side two's turn resets the clock; side two does not count.
    [InlineData(false, false, 1, 0f)]
    [InlineData(false, false, 2, 0f)]
    // A two-team match resets it at every turn, for both sides.
    [InlineData(true, false, 1, 0f)]
    [InlineData(true, false, 2, 0f)]
    // The tutorial keeps the turn on side one and lets the clock run again.
    [InlineData(false, true, 1, 0f)]
    public void A_new_turn_restarts_the_clock_where_the_kind_of_battle_says(bool twoTeams, bool tutorial, int turns, float used)
    {
        var run = twoTeams ? RuleKit.TwoTeams() : new BattleRun(tweak: e =>
        {
            if (tutorial) e.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!.Tutorial = true;
        });
        var st = run.turnos;
        run.host.RunSeconds(3f);
        Assert.True(st.timeCount > 2.9f || tutorial);
        st.noDisparo = false;
        for (int i = 0; i < turns; i++) HandOver(run);
        Assert.True(st.noDisparo);
        Assert.Equal(!tutorial && turns % 2 == 1 ? false : true, st.turnPl);
        if (!tutorial) Assert.Equal(used, st.timeCount, 1);
    }

    [Fact]
    public void Against_the_computer_side_one_keeps_its_clock_when_its_next_turn_starts()
    {
        // Side one's turn does not touch the clock: what stopped at a shot stays until side two plays.
        var run = new BattleRun();
        var st = run.turnos;
        run.host.RunSeconds(3f);
        st.noDisparo = false;
        float t = st.timeCount;
        st.turnPl = true;
        st.SetTurn();
        Assert.Equal(t, st.timeCount);
        Assert.False(st.noDisparo);
    }

    [Theory]
    [InlineData(1, new[] { 0, 1, 2, 0, 1, 2 }, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(2, new[] { 0, 1, 0, 1, 0, 1 }, new[] { 0, 1, 0, 1, 0, 1 })]
    [InlineData(3, new[] { 0, 0, 0, 0, 0, 0 }, new[] { 0, 1, 2, 0, 1, 2 })]
    public void In_a_two_team_match_each_side_cycles_through_its_own_pigs(int sideTwo, int[] one, int[] two)
    {
        var run = RuleKit.TwoTeams(sideTwo);
        run.host.Step(2);
        var st = run.turnos;
        var a = run.players;
        var b = RuleKit.SideTwo(run);
        for (int i = 0; i < one.Length; i++)
        {
            Assert.True(st.turnPl);
            Assert.Equal(one[i], st.turnoPlayer);
            Assert.Equal(a.Select((p, k) => k == one[i]), a.Select(p => p.turno));
            Assert.All(b, p => Assert.False(p.turno));
            Assert.Same(a[one[i]].posInstancia, st.posInstancia);
            st.BotonTurno();

            Assert.False(st.turnPl);
            Assert.Equal(two[i], st.turnoEnemy);
            Assert.Equal(b.Select((p, k) => k == two[i]), b.Select(p => p.turno));
            Assert.All(a, p => Assert.False(p.turno));
            var chosen = b[two[i]];
            Assert.True(chosen.oneTime);
            Assert.False(chosen.armaEnMano);
            Assert.True(chosen.scriptcerdo!.Turno);
            Assert.Same(chosen.posInstancia, st.posInstancia);
            Assert.True(st.OneSound);
            st.BotonTurno();
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_time_out_puts_away_the_weapon_of_the_pig_in_turn(bool twoTeams, bool sideOne)
    {
        var run = twoTeams ? RuleKit.TwoTeams() : new BattleRun();
        var st = run.turnos;
        run.host.Step(2);
        if (!sideOne) st.BotonTurno();
        run.host.Step(2);
        DisparoPlayer pig = sideOne ? run.players[st.turnoPlayer] : RuleKit.SideTwo(run)[st.turnoEnemy];
        Assert.True(pig.turno);
        var sc = pig.scriptcerdo!;
        sc.BazokaSeleccion = true;
        sc.GranadaSeleccion = true;
        st.timeCount = st.cronoTime - 0.05f;
        Assert.True(run.host.RunUntil(() => st.corrutinaOn, 0.5f), "no time-out");
        Assert.False(sc.BazokaSeleccion);
        Assert.False(sc.GranadaSeleccion);
        Assert.True(sc.animator!.GetBool("cancelartiro"));
    }
}
