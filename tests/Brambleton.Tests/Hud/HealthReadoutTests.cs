/*
 * Follows health from a change on a character to what the player sees: the floating number, the
 * pig's plate and the two side bars. The tests write vida directly and step the host so the
 * readouts can notice the difference. Numbers still floating from the setup must be removed first,
 * since they would be read as results.
 */
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Hud;
using Brambleton.Platform;

namespace Brambleton.Tests.Hud;

public class HealthReadoutTests
{
    private static List<string> Floating(HeadlessHost host) =>
        host.engine.FindObjectsOfType<FloatingNumber>().Select(f => f.texto!.text).ToList();

    /// <summary>
    /// The minus is the sign U+2212, not a hyphen. In the last case 4 - 9 would be -5, but health
    /// stops at 0, so only 4 was lost.
    /// </summary>
    [Theory]
    [InlineData(20f, -7f, "\u22127", "13")]
    [InlineData(12f, 5f, "+5", "17")]
    // A heal past full is cut back the next frame: only what the pig really got floats.
    [InlineData(18f, 5f, "+2", "20")]
    [InlineData(4f, -9f, "\u22124", "0")]
    public void A_change_of_health_floats_as_the_change_the_pig_really_got(float start, float change, string floated, string plate)
    {
        var run = new BattleFixture();
        var mate = run.Mate(1);
        var readout = mate.GetComponent<HealthReadout>()!;
        mate.vida = start;
        run.host.Step(2);
        // Setting the starting health is itself a change and may float a number. It is cleared
        // here so that only the tested change remains.
        foreach (var f in run.host.engine.FindObjectsOfType<FloatingNumber>()) run.host.engine.Destroy(f.entity);
        run.host.Step();

        mate.vida += change;
        run.host.Step(2);
        Assert.Equal([floated], Floating(run.host));
        Assert.Equal(plate, readout.cifra!.text);
        // It rises and is gone in a moment.
        run.host.RunSeconds(FloatingNumber.Vida + 0.1f);
        Assert.Empty(Floating(run.host));
    }

    [Fact]
    public void The_sudden_death_reset_to_five_floats_nothing()
    {
        // The flag is set through tweak, so the battle itself makes the cut to 5; a drop that
        // large would otherwise float on every pig.
        var run = new Battle.BattleRun(tweak: e => e.FindWithTag(Tags.Turnos)!.GetComponent<Game.Battle.SistemaTurnos>()!.sudendeath = true);
        run.host.RunSeconds(2.2f);
        Assert.All(run.players, p => Assert.Equal(5f, p.vida));
        Assert.Empty(Floating(run.host));
    }

    [Fact]
    public void The_side_bars_add_up_each_side_and_shrink_with_it()
    {
        var run = new BattleFixture();
        var totals = run.host.engine.FindObjectOfType<SideTotals>()!;
        run.host.Step();
        Assert.Equal("Team  80", totals.textoUno!.text);
        // The boars' health is the mission's to set: read it off them.
        var boar = run.st.enemigos[0].GetComponent<Enemigo>()!;
        float full = run.st.enemigos.Sum(x => x.GetComponent<Enemigo>()!.vidaMax);
        Assert.Equal($"Boars  {full:0}", totals.textoDos!.text);
        Assert.Equal(1f, totals.barraDos!.fillAmount);
        // Two thirds of one boar's health leaves it alive, and rounding keeps the expected total
        // free of a fraction: a boar of 20 would lose 13.
        float lost = MathF.Round(boar.vidaMax * 2f / 3f);
        boar.vida -= lost;
        run.host.Step(2);
        Assert.Equal($"Boars  {full - lost:0}", totals.textoDos.text);
        Assert.Equal((full - lost) / full, totals.barraDos.fillAmount, 3);
        // The loss on the boars' side must not touch the team's bar.
        Assert.Equal(1f, totals.barraUno!.fillAmount);
    }
}
