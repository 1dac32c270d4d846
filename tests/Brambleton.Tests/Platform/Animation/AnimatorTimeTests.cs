/*
 * Checks how fast clip time runs and what makes it stand still. Nearly all the tests share a 1 s
 * clip with one event at 0.25 s, so the frame on which that event arrives tells how much clip time
 * has passed. At normal speed this is the 15th played frame; frames spent stopped push the frame
 * number back by their count.
 */
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Animation;

public class AnimatorTimeTests
{
    private static AnimationClip Clip() => new AnimationClip("Disparo", 1f).AddEvent(0.25f, "EventDisparo", 1);

    [Theory]
    [InlineData(1f, 1f, 1f, 15)]
    [InlineData(0.5f, 1f, 1f, 30)]
    [InlineData(2f, 1f, 1f, 8)]
    [InlineData(1f, 2f, 1f, 8)]
    [InlineData(1f, 1f, 0.5f, 30)]
    [InlineData(1f, 0.5f, 0.5f, 60)]
    public void Clip_time_moves_by_frame_time_times_state_and_animator_speed(float timeScale, float animatorSpeed, float stateSpeed, int frame)
    {
        // The expected frame is 15 divided by the product of the three factors, rounded up. A
        // product of 2 gives 7.5, so the event falls within frame 8.
        var rig = new AnimRig(AnimRig.OneState(Clip(), stateSpeed));
        rig.engine.Time.timeScale = timeScale;
        rig.animator.speed = animatorSpeed;

        rig.Step(frame - 1);
        Assert.Empty(rig.probe.calls);
        rig.Step();
        Assert.Equal(new long[] { frame }, rig.probe.FramesOf("EventDisparo"));
    }

    [Fact]
    public void Time_scale_zero_stops_clips_events_and_transitions()
    {
        var c = new AnimatorController("cerdo");
        c.parameters.Add(AnimatorControllerParameter.Bool("Baile"));
        var layer = c.AddLayer("Base");
        var shot = layer.AddState("Disparo", Clip());
        var dance = layer.AddState("Baile", new AnimationClip("Baile", 1f).AddEvent(0f, "Peerse", 1));
        layer.AddTransition(shot, dance).AddCondition(AnimatorConditionMode.If, 0, "Baile");
        var rig = new AnimRig(c);

        rig.Step(10);
        rig.engine.Time.timeScale = 0;
        rig.animator.SetBool("Baile", true);
        rig.Step(300);
        Assert.Empty(rig.probe.calls);
        // The condition has been true for 300 frames, yet no transition is taken while time stands
        // still.
        Assert.True(rig.animator.IsInState("Disparo"));
        Assert.Equal(10 / 60f, rig.animator.GetCurrentAnimatorStateInfo().normalizedTime, 4);

        // The bool must go back to false before time runs again, or the next frame would leave for
        // the dance and the shot would never reach its event.
        rig.animator.SetBool("Baile", false);
        rig.engine.Time.timeScale = 1;
        rig.Step(4);
        Assert.Empty(rig.probe.calls);
        rig.Step(); // frame 15 of play time
        // 10 played, 300 stopped and 5 more played frames make 315.
        Assert.Equal(new long[] { 315 }, rig.probe.FramesOf("EventDisparo"));
    }

    [Fact]
    public void A_disabled_animator_or_an_inactive_entity_fires_nothing_and_holds_its_clip()
    {
        var rig = new AnimRig(AnimRig.OneState(Clip()));
        rig.Step(10);

        rig.animator.enabled = false;
        rig.Step(60);
        Assert.Empty(rig.probe.calls);
        rig.animator.enabled = true;
        rig.entity.SetActive(false);
        rig.Step(60);
        Assert.Empty(rig.probe.calls);
        // An animator on an inactive entity is not counted as active by the animation system.
        Assert.Equal(0, rig.engine.Animation.activeCount);

        rig.entity.SetActive(true);
        rig.animator.SetBool("Nada", true); // parameters may still be set while stopped; one warning
        rig.Step(4);
        Assert.Empty(rig.probe.calls);
        rig.Step();
        // 10 played, 60 disabled, 60 inactive and 5 played frames make 135, so neither kind of
        // stop rewinds the clip.
        Assert.Equal(new long[] { 135 }, rig.probe.FramesOf("EventDisparo"));
    }

    [Fact]
    public void A_destroyed_animator_leaves_the_system()
    {
        var rig = new AnimRig(AnimRig.OneState(Clip()));
        rig.Step();
        Assert.Equal(1, rig.engine.Animation.activeCount);
        rig.engine.Destroy(rig.entity);
        // 30 frames would be enough to reach the event on frame 15 if the animator were still
        // running.
        rig.Step(30);
        Assert.Equal(0, rig.engine.Animation.activeCount);
        Assert.Empty(rig.probe.calls);
        rig.animator.SetBool("x", true); // harmless on a dead component
    }
}
