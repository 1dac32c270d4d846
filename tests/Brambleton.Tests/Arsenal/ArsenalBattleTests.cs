/*
 * Plays mission 1 from the first turn to the end of a shot, using the real menu actions, presses
 * and drags. Each test builds its own ArsenalBattle; those that act with a pig first call
 * ReadyPig, because Fire presses at the weapon's place on the screen and needs a pig standing in
 * its turn with the camera at rest. Results are read from the turn system's flags, from entities
 * looked up by name and from the pigs and boars themselves. Waiting is done in simulated time with
 * an upper limit, so a stuck turn fails instead of hanging.
 */
using System.Numerics;
using Brambleton.Game.Player;

namespace Brambleton.Tests.Arsenal;

public class ArsenalBattleTests
{
    [Fact]
    public void Mission_1_with_the_arsenal_runs_a_minute_without_errors()
    {
        var b = new ArsenalBattle();
        // There is nothing to assert: the test fails if an exception comes out of the simulated
        // minute.
        b.Run(60f);
    }

    /// <summary>
    /// The action is the name of a method on Botones, which Fire calls by reflection, so renaming
    /// one breaks its row at run time and not at compile time. The flag marks weapons set off with
    /// the Detonar button.
    /// </summary>
    [Theory]
    // The entity that shows the weapon did its own thing (its shot, cloud or blast).
    [InlineData("SetPiedra", false, "Bellota")]
    [InlineData("SetGranada", true, "ExplosionGranada")]
    [InlineData("SetPrecision", false, "Precision")]
    [InlineData("SetVeneno", false, "Veneno")]
    [InlineData("SetGranadaFuerte", true, "ExplosionFuerte")]
    [InlineData("SetSedante", false, "Sedante")]
    [InlineData("SetMisil", false, "ExplosionMisil")]
    [InlineData("SetRadioMisil", false, "ExplosionMisil")]
    [InlineData("SetNapal", true, "ExplosionNapal")]
    [InlineData("SetCuracion", true, "ExplosionSanacion")]
    [InlineData("SetMultiple", false, "ExplosionCohete")]
    public void Every_thrown_and_launched_weapon_ends_its_turn(string action, bool detonated, string evidence)
    {
        var b = new ArsenalBattle();
        var pig = b.ReadyPig();
        // Launchers aim nearly flat at the boars; throws go up in an arc.
        bool launcher = action is "SetMisil" or "SetRadioMisil";
        b.Fire(pig, action, dx: 300, dy: launcher ? 12 : 200);
        Assert.False(b.turnos.noDisparo);
        if (detonated)
        {
            // The throw gets 1.2 s of flight before the button is pressed.
            b.Run(1.2f);
            b.host.Click("Detonar");
        }
        bool seen = false;
        // The evidence may be gone again before the turn starts to end, so seen accumulates over
        // all polls. It stands left of the && to be updated on each poll, even while corrutinaOn
        // is false.
        Assert.True(b.host.RunUntil(() => (seen |= b.engine.FindByName(evidence) != null) && b.turnos.corrutinaOn, 16f), $"{action}: the shot never ended the turn");
        Assert.True(seen, $"{action}: no {evidence} appeared");
        // The turn ends in two stages: corrutinaOn rises first, and turnPl falls later, when the
        // turn really passes on.
        Assert.True(b.host.RunUntil(() => !b.turnos.turnPl, 4f), $"{action}: the turn did not pass");
    }

    [Fact]
    public void The_lightning_strikes_at_the_sight_hurts_what_stands_there_and_ends_the_turn()
    {
        var b = new ArsenalBattle();
        var pig = b.ReadyPig();
        var boar = b.turnos.enemigos[0].GetComponent<Brambleton.Game.Characters.Enemigo>()!;
        float vida = boar.vida;
        // The lightning is not thrown: a press and release without any drag is enough to bring up
        // the sight.
        b.Fire(pig, "SetRayo", dx: 0, dy: 0);
        var sight = b.turnos.Scope!;
        Assert.True(sight.activeInHierarchy);
        Assert.True(sight.GetComponent<croosScript>()!.ParticulasNube!.activeSelf);
        Assert.True(b.engine.FindByName("SoltarMira")!.activeInHierarchy);
        // Over the boar, then drop.
        sight.transform.position = new Vector3(boar.transform.position.X, sight.transform.position.Y, -10);
        b.host.Click("SoltarMira");
        Assert.NotNull(b.engine.FindByName("Rayo"));
        Assert.True(b.host.RunUntil(() => b.turnos.corrutinaOn, 1f), "the strike did not end the turn");
        Assert.True(boar.vida < vida, $"the boar kept {boar.vida}");
    }

    [Fact]
    public void The_paint_sight_calls_in_a_reinforcement_pig_that_joins_side_one()
    {
        var b = new ArsenalBattle();
        var pig = b.ReadyPig();
        int before = b.turnos.players.Count;
        b.Fire(pig, "SetPintura", dx: 0, dy: 0);
        var sight = b.turnos.Scope!;
        // Read before the drop, because the reinforcement's height is checked against where the
        // sight was at that moment.
        var at = sight.transform.position;
        // The same sight serves lightning and paint. Here rayoOplayer is set and the cloud is off,
        // the reverse of the cloud seen for the lightning.
        Assert.True(sight.GetComponent<croosScript>()!.rayoOplayer);
        Assert.False(sight.GetComponent<croosScript>()!.ParticulasNube!.activeSelf);
        b.host.Click("SoltarMira");
        Assert.Equal(before + 1, b.turnos.players.Count);
        // The newcomer is expected at the end of the list, 15 units above the sight, from where it
        // has to fall and land.
        var refuerzo = b.turnos.players[^1];
        Assert.Equal(at.Y + 15f, refuerzo.transform.position.Y, 1);
        var dp = refuerzo.GetComponent<DisparoPlayer>()!;
        Assert.True(dp.CerdoInvocado);
        Assert.True(b.host.RunUntil(() => dp.OnGround, 10f), "the reinforcement never landed");
        Assert.Equal(1, dp.especialidad);
    }

    [Fact]
    public void A_jump_in_the_battle_hops_a_few_units_forward()
    {
        var b = new ArsenalBattle();
        var pig = b.ReadyPig();
        var mov = b.engine.FindWithTag("Movimientos")!.GetComponent<MovimientoPlayer>()!;
        var start = pig.transform.position;
        float top = start.Y;
        mov.Salto();
        // The height is sampled after every step, since the pig may be back on the ground by the
        // end and its peak would be missed.
        for (int i = 0; i < 150; i++)
        {
            b.host.Step();
            top = MathF.Max(top, pig.transform.position.Y);
        }
        Assert.InRange(top - start.Y, 1.5f, 6f);
        Assert.True(pig.transform.position.X > start.X + 1f, "the hop goes the way the pig faces");
    }

    [Fact]
    public void Holding_the_walk_button_walks_the_pig_in_turn()
    {
        var b = new ArsenalBattle();
        var pig = b.ReadyPig();
        // Left: the other pigs stand to its right.
        var button = b.engine.FindWithTag("botnMovIZ")!;
        Assert.True(button.activeInHierarchy);
        // Pressing at the button's centre on the screen sends the walk through the event system,
        // as a finger would.
        var at = b.engine.EventSystem.ScreenCenterOf(button)!.Value;
        float x0 = pig.transform.position.X;
        b.host.Press(at.X, at.Y);
        b.Run(1f);
        b.host.Release();
        // Walking left lowers X, so start minus current is positive: 4.5 to 6 units for one second
        // held.
        Assert.InRange(x0 - pig.transform.position.X, 4.5f, 6f);
        float x1 = pig.transform.position.X;
        b.Run(0.5f);
        // Half a second after the release the pig must not have drifted, compared to one decimal.
        Assert.Equal(x1, pig.transform.position.X, 1);
    }

    [Fact]
    public void Mission_1_carries_the_crate_dropper_the_arc_the_panel_and_the_sight()
    {
        var b = new ArsenalBattle();
        b.Run(0.5f);
        var e = b.engine;
        Assert.NotNull(e.FindObjectOfType<Brambleton.Game.Weapons.MunicionesRefuerzo>()!.prefabCaja);
        Assert.Equal(102, e.FindObjectOfType<Dots>()!.trajectoryPoints.Count);
        var panel = e.FindObjectOfType<Brambleton.Game.Weapons.AmmoAdmin>()!;
        // Indexes 0 to 11 are the twelve weapons; each needs both a button and a counter label.
        Assert.All(Enumerable.Range(0, 12), i => Assert.NotNull(panel.Boton(i)));
        Assert.All(Enumerable.Range(0, 12), i => Assert.NotNull(panel.Etiqueta(i)));
        var cross = b.turnos.Scope!.GetComponent<croosScript>()!;
        // The sight needs both prefabs: the lightning for one weapon and the pig for the
        // reinforcement called in by paint.
        Assert.NotNull(cross.rayo);
        Assert.NotNull(cross.playerPrefab);
        Assert.NotNull(b.turnos.scopeScript);
        Assert.NotNull(b.turnos.moveCode);
        Assert.NotNull(b.turnos.ammoadmin);
        // Every team pig carries the arsenal's shots.
        Assert.All(b.turnos.players, p => Assert.Equal("RadioMisil", p.GetComponent<DisparoPlayer>()!.radiomisil!.name));
    }
}
