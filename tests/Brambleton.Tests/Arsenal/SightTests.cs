/*
 * Checks the movable sight that aims the lightning: where it stops, where the strike lands and
 * what dropping it costs. The first two tests get a landed world from World and call the sight's
 * scripts directly. The last one plays through ArsenalBattle, firing and clicking, because it
 * checks the turn and the pig's stock as well.
 */
using System.Numerics;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

public class SightTests
{
    private static readonly Template Strike = new("strike", e => e.CreateEntity("strike"));

    private static (ArsenalWorld w, scopescript scope, croosScript cross) World()
    {
        scopescript? scope = null;
        var w = new ArsenalWorld(new ArsenalWorld.Options
        {
            extra = (e, _) =>
            {
                var b = ArsenalWorld.Tagged(e, "botscopes", "botscopes");
                scope = b.AddComponent<scopescript>();
                scope.velocity = 10f;
            },
        }).Landed();
        // The script goes on the entity that the turn system holds as its Scope, which is then
        // switched on by hand because no weapon is fired in these tests.
        var c = w.turnos.Scope!;
        var cross = c.AddComponent<croosScript>();
        cross.rayo = Strike;
        c.SetActive(true);
        return (w, scope!, cross);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sight_stops_four_units_inside_the_camera_limits(bool left)
    {
        var (w, scope, cross) = World();
        cross.transform.position = new Vector3(5, 6, -10);
        if (left) scope.oaoao(); else scope.rigth();
        // From x = 5 the stops are 21 away on the left, at -16, and 31 away on the right, at 36,
        // so ten seconds at velocity 10 leaves plenty to spare.
        w.Run(10f);
        float x = cross.transform.position.X;
        Assert.Equal(left ? w.cam.xMin + 4 : w.cam.xMax - 4, x, 3);
        if (left) scope.asgag(); else scope.rigth2();
        // Pressing again at the margin does not push it past.
        if (left) scope.oaoao(); else scope.rigth();
        w.Run(1f);
        Assert.Equal(x, cross.transform.position.X, 3);
        Assert.Equal(6f, cross.transform.position.Y, 3);
    }

    [Fact]
    public void Dropping_the_lightning_strikes_at_the_sight()
    {
        var (w, _, cross) = World();
        cross.transform.position = new Vector3(7, 2, -10);
        cross.rayoOplayer = false;
        cross.caerayo();
        w.host.Step();
        var strike = w.engine.FindByName("strike");
        Assert.NotNull(strike);
        Assert.Equal(new Vector3(7, 2, -10), strike!.transform.position);
    }

    [Fact]
    public void Dropping_the_sight_pays_the_lightning_ends_the_turn_at_once_and_costs_a_poisoned_pig_5()
    {
        var b = new ArsenalBattle();
        var pig = b.ReadyPig();
        pig.envenenado = true;
        float vida = pig.vida;
        int rayos = pig.rayoamount;
        b.Fire(pig, "SetRayo", dx: 0, dy: 0);
        // Strike far from the pig, so only the poison costs it health.
        var cross = b.engine.FindWithTag("cross")!;
        cross.transform.position += new System.Numerics.Vector3(30, 0, 0);
        b.host.Click("SoltarMira");
        // No step runs between the click and these checks, so the click itself has to bring about
        // the results.
        Assert.True(b.turnos.corrutinaOn);
        Assert.False(b.turnos.Scope!.activeSelf);
        Assert.Equal(rayos - 1, pig.rayoamount);
        Assert.True(pig.Piedra && !pig.Rayo);
        Assert.Equal(vida - 5f, pig.vida);
    }
}
