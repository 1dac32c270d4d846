/*
 * Aims with a dragged pointer in a running battle and reads the dots that Dots lays along the
 * throw. Both tests take the stone from a BattleFixture, press on the weapon and drag to a point
 * given in world units from it. While the pointer is held the arc can be measured; releasing it
 * fires.
 */
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Hud;

/// <summary>The dotted arc shows where the throw will meet something, and goes once the shot has left.</summary>
public class ArcEndTests
{
    /// <summary>
    /// A dot counts only when its entity is active and its sprite is enabled, so an active dot with
    /// its sprite switched off is left out.
    /// </summary>
    private static List<Entity> Shown(Dots d) =>
        d.trajectoryPoints.Where(p => p.activeSelf && p.GetComponentInChildren<SpriteRenderer>(true)!.enabled).ToList();

    [Fact]
    public void A_flat_throw_at_the_team_mate_ends_its_dots_at_him_and_an_open_throw_runs_to_the_ground()
    {
        var run = new BattleFixture().TakeStone();
        var dots = run.host.engine.FindObjectOfType<Dots>()!;
        var mate = run.Mate(1).prefPlayer!.transform.position;
        // The drag below goes to the right, so the test means nothing if the mate stands on the
        // other side.
        Assert.True(mate.X > run.pig.prefPlayer!.transform.position.X, "the fixture expects the mate on the right");

        var w = run.Weapon;
        var flat = run.FromWeapon(2.5f, 0.4f);
        run.host.Press(w.X, w.Y).DragTo(flat.X, flat.Y, 6);
        var shown = Shown(dots);
        // Staying below the full number of dots proves that the arc was cut short.
        Assert.InRange(shown.Count, 1, dots.trajectoryPoints.Count - 1);
        Assert.Equal(dots.visibles, shown.Count);
        // The last dot sits at the mate, not past him.
        Assert.InRange(shown[^1].transform.position.X, mate.X - 1.2f, mate.X + 0.6f);

        // Thrown to the left, over nobody: the arc runs on down to the ground.
        var high = run.FromWeapon(-1.5f, 3f);
        // Carries on the same press with no release between, so the arc is laid out again without
        // a shot.
        run.host.DragTo(high.X, high.Y, 6);
        shown = Shown(dots);
        var pigAt = run.pig.prefPlayer!.transform.position;
        var last = shown[^1].transform.position;
        Assert.True(last.X < pigAt.X - 1 && last.Y < pigAt.Y - 0.6f, $"the open arc ends at {last}, the pig stands at {pigAt}");
        Assert.Equal(102, dots.trajectoryPoints.Count(p => p.activeSelf));
    }

    [Fact]
    public void Once_the_stone_leaves_the_arc_is_gone_while_it_flies()
    {
        var run = new BattleFixture().TakeStone();
        var dots = run.host.engine.FindObjectOfType<Dots>()!;
        var w = run.Weapon;
        var to = run.FromWeapon(-2f, 2f);
        run.host.Press(w.X, w.Y).DragTo(to.X, to.Y, 6);
        Assert.NotEmpty(Shown(dots));
        run.host.Release();
        Assert.True(run.host.RunUntil(() => run.pig.pruebaobs != null, 1), "no stone in flight");
        run.host.Step();
        // Rules out the other cause: the dots must be gone because the stone left, not because the
        // turn is passing on.
        Assert.False(run.st.corrutinaOn, "the hand-over already began");
        Assert.Empty(Shown(dots));
    }
}
