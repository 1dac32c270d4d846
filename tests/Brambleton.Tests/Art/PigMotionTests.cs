/*
 * Checks the pig clips as plain data, with no scene or animator: each clip is looked up by name,
 * then its events are read or its pose is evaluated at a chosen time. Two theories run over the
 * player and enemy clips alike, testing event times, receivers, finite poses and loop joins. The
 * facts below them pin the events and faces of named clips, mainly their order and arguments. A
 * clip that gains an event with a new function name fails until that name is in the matching
 * receiver set.
 */
using Brambleton.Game.Content.Art;

namespace Brambleton.Tests.Art;

public class PigMotionTests
{
    // The receivers the pig components offer to animation events.
    static readonly HashSet<string> PlayerReceivers =
    [
        "ArmaManualEvent", "ArmaManualTirarEvent", "ArmaBazokaEvent", "ParacaidaEvent", "Peerse", "Eruptar",
        "FrenteActivoEvent", "FrenteFalsoEvent", "ControlEvent", "BazokaEvent", "PreparadoEvent", "NoPreparadoEvent",
    ];

    static readonly HashSet<string> EnemyReceivers =
    [
        "EmpezarHablar", "EventoAnim", "EventSound", "RestoreIdle", "EventSacarArma", "EventDisparo", "Peerse", "Eruptar", "FrenteActivoEvent",
    ];

    /// <summary>
    /// The flag travels with the name because both sets share names: "Ide7" is a player clip and an
    /// enemy clip, and Get needs the flag to pick the right one.
    /// </summary>
    public static TheoryData<bool, string> AllClips()
    {
        var d = new TheoryData<bool, string>();
        foreach (var c in PigMotion.PlayerClips) d.Add(false, c.Name);
        foreach (var c in PigMotion.EnemyClips) d.Add(true, c.Name);
        return d;
    }

    static PigClip Get(bool enemy, string name) => enemy ? PigMotion.Enemy(name) : PigMotion.Player(name);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_events_lie_inside_the_clip_and_have_a_receiver(bool enemy, string name)
    {
        var clip = Get(enemy, name);
        Assert.True(clip.Length > 0);
        foreach (var ev in clip.Events)
        {
            // Both ends count as inside, so an event at time 0 or exactly at the clip's length
            // passes.
            Assert.InRange(ev.Time, 0f, clip.Length);
            Assert.Contains(ev.Function, enemy ? EnemyReceivers : PlayerReceivers);
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Poses_are_finite_and_loops_join_up(bool enemy, string name)
    {
        var clip = Get(enemy, name);
        // Samples 21 evenly spaced poses, both ends included. One NaN or infinity among the five
        // numbers makes their sum non-finite, so a single test covers them all.
        for (int i = 0; i <= 20; i++)
            foreach (var j in clip.Evaluate(clip.Length * i / 20f).Joints)
                Assert.True(float.IsFinite(j.X + j.Y + j.Angle + j.Sx + j.Sy) && j.Sx > 0.5f && j.Sy > 0.5f, $"{name} at step {i}");
        if (!clip.Loop) return;
        var a = clip.Evaluate(0);
        // Sampled just short of the end, because a looping clip asked for its full length could
        // wrap to time 0 and be compared with itself.
        var b = clip.Evaluate(clip.Length - 1e-4f);
        for (int k = 0; k < a.Joints.Length; k++)
        {
            Assert.Equal(a.Joints[k].Angle, b.Joints[k].Angle, 0.5f);
            Assert.Equal(a.Joints[k].Y, b.Joints[k].Y, 0.01f);
        }
    }

    [Fact]
    public void The_boar_throws_by_taking_the_acorn_then_releasing_it_and_its_hurt_ends_itself()
    {
        var t = PigMotion.Enemy("Disparo").Events;
        var take = Assert.Single(t, e => e.Function == "EventSacarArma");
        var shot = Assert.Single(t, e => e.Function == "EventDisparo");
        Assert.Equal(1, take.Argument);
        Assert.Equal(1, shot.Argument);
        // If the shot came first, the boar would throw before the acorn was in its hand.
        Assert.True(take.Time < shot.Time);
        var hurt = PigMotion.Enemy("Daño");
        var end = Assert.Single(hurt.Events, e => e.Function == "EventoAnim");
        Assert.Equal(1, end.Argument);
        // The event must come strictly before the end, a tighter rule than the theory's, which
        // also accepts the last instant.
        Assert.True(end.Time < hurt.Length);
        Assert.Contains(PigMotion.Enemy("EmpezarHablar").Events, e => e.Function == "EmpezarHablar" && e.Argument == 1);
        Assert.Empty(PigMotion.Enemy("Hablar").Events);
        for (int i = 1; i <= 10; i++) Assert.Contains(PigMotion.Enemy($"Ide{i}").Events, e => e.Function == "RestoreIdle" && e.Argument == 1);
    }

    [Fact]
    public void The_throw_lets_go_of_the_item_after_it_starts_and_the_hand_fills_when_taken()
    {
        var thr = Assert.Single(PigMotion.Player("Disparar").Events, e => e.Function == "ArmaManualTirarEvent");
        Assert.InRange(thr.Time, 0.05f, 0.3f);
        Assert.Contains(PigMotion.Player("Arma Manual").Events, e => e.Function == "ArmaManualEvent");
        Assert.Contains(PigMotion.Player("Aterrizaje").Events, e => e.Function == "ParacaidaEvent");
        Assert.Contains(PigMotion.Player("Ide7").Events, e => e.Function == "Peerse" && e.Argument == 1);
        Assert.Contains(PigMotion.Player("Ide8").Events, e => e.Function == "Eruptar" && e.Argument == 1);
    }

    [Fact]
    public void Face_pictures_follow_the_state()
    {
        Assert.Equal(PigFace.Dead, PigMotion.Player("Muerte").Evaluate(10f).Face);
        Assert.Equal(PigFace.Closed, PigMotion.Player("Dormido").Evaluate(1f).Face);
        Assert.Equal(PigFace.Hurt, PigMotion.Enemy("Daño").Evaluate(0.2f).Face);
        // The blink is shut at 0.1 s and open again by 0.2 s, so these two samples bracket the
        // reopening.
        Assert.Equal(PigFace.Closed, PigMotion.Player("Parpadeo").Evaluate(0.1f).Face);
        Assert.Equal(PigFace.Open, PigMotion.Player("Parpadeo").Evaluate(0.2f).Face);
        // Death ends lying down and stays there.
        Assert.InRange(PigMotion.Player("Muerte").Evaluate(5f)[PigJoint.Hip].Angle, 80f, 100f);
    }
}
