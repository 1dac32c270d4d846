/*
 * Holds the match fields to their rules in two ways. One test reads the Battlefields catalog as
 * plain data, without loading a scene. The two theories take their scene names from that same
 * catalog, load each into a MatchRun, press BotonEmpezar to close the panel and then step the
 * host, once for five seconds and once for ten minutes. Nobody plays in either, so what they see
 * comes from the field and the turn clock alone.
 */
using System.Numerics;
using Brambleton.Game.Content.Battle;

namespace Brambleton.Tests.Multiplayer;

/// <summary>The six match fields: each a fair start for both teams.</summary>
public class BattlefieldTests
{
    public static TheoryData<string> Scenes => new(Battlefields.All.Select(b => b.scene));

    [Fact]
    public void There_are_six_fields_by_their_scene_names_each_with_a_ground_of_its_own()
    {
        // The comparison is by sequence, so reordering the catalog fails here just as a missing
        // name does.
        Assert.Equal(
            ["EscenaMultijugador", "EscenaMultijugador1", "EscenaMultijugador2", "EscenaMultijugador3", "EscenaMultijugador4", "EscenaMultijugador5"],
            Battlefields.All.Select(b => b.scene));
        Assert.All(Battlefields.All, b => Assert.Empty(b.Faults()));
        // Joining a terrain into one string makes Distinct compare its text, not the identity of
        // the collection.
        Assert.Equal(6, Battlefields.All.Select(b => string.Join(";", b.terrain)).Distinct().Count());
        Assert.True(Battlefields.All.Select(b => b.setting).Distinct().Count() >= 4, "the fields do not cover the settings");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Both_teams_land_unhurt_on_mirrored_ground_facing_each_other(string scene)
    {
        var run = new MatchRun(scene);
        run.Click("BotonEmpezar");
        // The pigs start in the air, with aireinicial set, so they need this time to land before
        // OnGround and their positions mean anything.
        run.host.RunSeconds(5);

        var one = run.Side(1);
        var two = run.Side(2);
        Assert.Equal(4, one.Count);
        Assert.Equal(4, two.Count);
        Assert.All(one.Concat(two), p => Assert.True(p.vivo && p.vida == 20f && !p.aireinicial && p.OnGround,
            $"{scene}: a pig at {p.transform.position} is hurt, falling or in the air"));
        for (int i = 0; i < 4; i++)
        {
            var a = one[i].transform.position;
            var b = two[i].transform.position;
            // Pig i of one team is paired with pig i of the other, and the first X is negated: a
            // pig at -12 needs its partner within 0.1 of 12 at the same height. Both lists must
            // therefore keep matching order.
            Assert.True(Vector2.Distance(new(-a.X, a.Y), new(b.X, b.Y)) < 0.1f, $"{scene}: pig {i} stands at {a} against {b}");
        }
        // Each side looks at the other across the field.
        Assert.All(one, p => Assert.True(MathF.Abs(p.transform.eulerAngles.Y) < 1f, $"{scene}: a team 1 pig faces away"));
        Assert.All(two, p => Assert.True(MathF.Abs(p.transform.eulerAngles.Y - 180f) < 1f, $"{scene}: a team 2 pig faces away"));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Ten_minutes_of_nobody_playing_pass_the_turn_back_and_forth_by_the_clock(string scene)
    {
        var run = new MatchRun(scene);
        run.Click("BotonEmpezar");
        // Any component error would stop the host.
        run.host.Step(36000);
        // The searched text is 11 characters long, so the slice keeps just the digit after it, "1"
        // or "2".
        var sides = run.host.log.Where(l => l.Contains("turn: side")).Select(l => l[(l.IndexOf("turn: side ", StringComparison.Ordinal) + 11)..][..1]).ToList();
        // A turn lasts its 25 s and the 2.6 s hand-over: about 21 in ten minutes.
        Assert.InRange(sides.Count, 20, 23);
        // Zipping the list with itself shifted by one compares neighbours: 1, 2, 1 gives the pairs
        // (1, 2) and (2, 1), and two turns running for one side would fail.
        Assert.All(sides.Zip(sides.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.False(run.turnos.endMatch);
        Assert.All(run.Side(1).Concat(run.Side(2)), p => Assert.Equal(20f, p.vida));
    }
}
