/*
 * Checks when animation events fire and what reaches their receivers. Each test builds clips with
 * events at known times, steps an AnimRig through frames of 1/60 s and compares the probe's notes
 * with frame numbers worked out by hand. Frames count from 1, so an event at time t is due on
 * frame t × 60, and one at time 0 on the first frame.
 */
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Animation;

public class AnimationEventTests
{
    [Theory]
    [InlineData(0f, 1)]      // on entering the state
    [InlineData(0.25f, 15)]  // 15 frames of 1/60 s
    [InlineData(1f, 60)]     // exactly the clip's end
    public void Event_fires_once_at_its_clip_time_with_its_argument(float time, int frame)
    {
        var clip = new AnimationClip("Disparo", 1f).AddEvent(time, "EventDisparo", 1);
        var rig = new AnimRig(AnimRig.OneState(clip));

        // Stops one frame short to prove the event is not early. For frame 1 this steps nothing,
        // so the list is checked before the engine has run at all.
        rig.Step(frame - 1);
        Assert.Empty(rig.probe.calls);
        rig.Step();
        Assert.Equal(new[] { ("EventDisparo", 1, (long)frame) }, rig.probe.calls);
        rig.Step(120); // the clip stays clamped at its end: nothing again
        Assert.Single(rig.probe.calls);
        rig.AssertNoErrors();
    }

    [Fact]
    public void Events_reach_parameterless_receivers_in_clip_order_and_a_missing_one_is_an_error_once()
    {
        var clip = new AnimationClip("Pedo", 0.5f, loop: true)
            .AddEvent(0.1f, "Peerse", 0)
            .AddEvent(0.1f, "FrenteActivoEvent", 7)
            .AddEvent(0.1f, "Peerse", 1)
            .AddEvent(0.2f, "NadieEscucha", 1);
        var rig = new AnimRig(AnimRig.OneState(clip));

        rig.Step(60); // two passes
        // 0.1 s falls on frame 6. FrenteActivoEvent takes no parameter, so the clip's 7 is dropped
        // and the probe notes -1.
        Assert.Equal(new[] { ("Peerse", 0, 6L), ("FrenteActivoEvent", -1, 6L), ("Peerse", 1, 6L) }, rig.probe.calls.Take(3));
        // Three events with a receiver, over two passes of 30 frames, make six calls.
        Assert.Equal(6, rig.probe.calls.Count);
        // Two passes, one error: a looping clip does not flood the log.
        Assert.Contains("NadieEscucha", Assert.Single(rig.engine.Log.ComponentErrors));
    }

    [Fact]
    public void Looping_clip_fires_each_event_once_per_pass()
    {
        var clip = new AnimationClip("Idle", 0.5f, loop: true)
            .AddEvent(0f, "Peerse", 0)
            .AddEvent(0.25f, "EventDisparo", 1)
            .AddEvent(0.5f, "FrenteActivoEvent");
        var rig = new AnimRig(AnimRig.OneState(clip));

        rig.Step(120); // 2 s: four whole passes, and the fifth just begun
        Assert.Equal(new long[] { 15, 45, 75, 105 }, rig.probe.FramesOf("EventDisparo"));
        // The time-0 event fires on entry in frame 1, then on each frame that completes a pass and
        // so begins the next. The event at 0.5 s, the clip's end, shares those frames but has none
        // on entry.
        Assert.Equal(new long[] { 1, 30, 60, 90, 120 }, rig.probe.FramesOf("Peerse"));
        Assert.Equal(new long[] { 30, 60, 90, 120 }, rig.probe.FramesOf("FrenteActivoEvent"));
        rig.AssertNoErrors();
    }

    [Fact]
    public void A_frame_spanning_several_passes_fires_the_event_for_each_pass()
    {
        var clip = new AnimationClip("Parpadeo", 0.04f, loop: true).AddEvent(0.02f, "EventDisparo", 1);
        var rig = new AnimRig(AnimRig.OneState(clip));
        rig.engine.Time.timeScale = 6f; // 0.1 s per frame: two and a half passes

        rig.Step(10);
        // Ten frames cover 1 s, which is 25 passes of 0.04 s. The first frame runs to 0.1 s and so
        // takes in the events at 0.02, 0.06 and 0.1, hence three notes for frame 1.
        Assert.Equal(25, rig.probe.calls.Count); // 0.02, 0.06, ... 0.98
        Assert.Equal(new long[] { 1, 1, 1 }, rig.probe.FramesOf("EventDisparo").Take(3));
    }

    [Fact]
    public void A_receiver_that_disables_the_animator_stops_the_rest_of_its_events()
    {
        var clip = new AnimationClip("Disparo", 1f)
            .AddEvent(0.5f, "EventDisparo", 1)
            .AddEvent(0.5f, "Peerse", 1)
            .AddEvent(0.6f, "Peerse", 2);
        var rig = new AnimRig(AnimRig.OneState(clip));
        rig.probe.onEvent = name => { if (name == "EventDisparo") rig.animator.enabled = false; };

        // 90 frames reach 1.5 s, past all three events. The second one at 0.5 s is due in the very
        // frame that disables the animator, and must be dropped too.
        rig.Step(90);
        Assert.Equal(new[] { "EventDisparo" }, rig.probe.calls.Select(c => c.name));
    }

    [Fact]
    public void Play_enters_a_state_at_a_normalized_time_and_fires_from_there()
    {
        var throwClip = new AnimationClip("Throw", 1f).AddEvent(0.2f, "Peerse", 1).AddEvent(0.5f, "EventDisparo", 1);
        var c = new AnimatorController("enemy");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        layer.AddState("Throw", throwClip);
        var rig = new AnimRig(c);

        rig.Step(3);
        // Normalized 0.5 of a 1 s clip is 0.5 s. An event lying exactly on the entry point still
        // counts, and fires on the next frame.
        rig.animator.Play("Throw", 0, 0.5f);
        Assert.Equal("Throw", rig.animator.GetCurrentStateName(0));
        rig.Step();
        Assert.Equal(new[] { ("EventDisparo", 1, 4L) }, rig.probe.calls); // the 0.2 s event was skipped

        // An unknown state leaves the current one playing, and asking twice warns once.
        rig.animator.Play("Nowhere");
        rig.animator.Play("Nowhere");
        Assert.Equal("Throw", rig.animator.GetCurrentStateName());
        Assert.Single(rig.warnings, w => w.Contains("Nowhere"));
    }
}
