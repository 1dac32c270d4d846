/*
 * Checks when the animator changes state: on parameter conditions, on exit times, from any state
 * and through triggers. Each test builds a small controller, sets parameters through the rig's
 * animator or from a component's Update, then steps frames and asks which state is current.
 * Setting a parameter changes nothing by itself; the transition is taken when the next frame runs.
 * Events at time 0 in the probe serve as a count of how often a state was entered.
 */
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Animation;

public class AnimatorTransitionTests
{
    /// <summary>Sets a bool from its per-frame callback on a chosen frame, as game code does.</summary>
    private sealed class Setter : Component
    {
        /// <summary>
        /// The default of -1 keeps the component idle until a test chooses a frame.
        /// </summary>
        public long onFrame = -1;
        public string parameter = "";
        public bool value;
        public override void Update()
        {
            // Looks for the animator on its own entity, so it must be added to the entity that the
            // rig gave one.
            if (Time.frameCount == onFrame) GetComponent<Animator>()!.SetBool(parameter, value);
        }
    }

    /// <summary>
    /// Two looping states joined by opposite conditions on one bool, with no exit time, so the bool
    /// alone decides which state is current. Entering the fall fires Peerse at time 0, which lets a
    /// test see each entry.
    /// </summary>
    private static (AnimatorController c, AnimatorControllerLayer layer, AnimatorState idle, AnimatorState fall) IdleAndFall()
    {
        var c = new AnimatorController("cerdo");
        c.parameters.Add(AnimatorControllerParameter.Bool("Caida"));
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var fall = layer.AddState("Caida", new AnimationClip("Caida", 0.5f, loop: true).AddEvent(0f, "Peerse", 1));
        layer.AddTransition(idle, fall).AddCondition(AnimatorConditionMode.If, 0, "Caida");
        layer.AddTransition(fall, idle).AddCondition(AnimatorConditionMode.IfNot, 0, "Caida");
        return (c, layer, idle, fall);
    }

    [Fact]
    public void A_bool_set_in_update_switches_state_in_the_same_frame_and_back()
    {
        var (c, _, _, _) = IdleAndFall();
        Setter? setter = null;
        // The setter is configured after construction but before the first step, so its Update
        // already has the right values in frame 1.
        var rig = new AnimRig(c, (_, e) => setter = e.AddComponent<Setter>());
        setter!.parameter = "Caida";
        setter.value = true;
        setter.onFrame = 5;

        rig.Step(4);
        Assert.True(rig.animator.IsInState("Idle"));
        Assert.Empty(rig.probe.calls);
        rig.Step();
        Assert.True(rig.animator.GetBool("Caida"));
        Assert.True(rig.animator.IsInState("Caida"));
        // The note carries frame 5, the frame whose Update set the bool. Parameters set in Update
        // are therefore seen by the animator in that same frame, and so is the new state's first
        // event.
        Assert.Equal(new[] { ("Peerse", 1, 5L) }, rig.probe.calls); // entering fires its time-0 event

        rig.Step(10);
        Assert.True(rig.animator.IsInState("Caida")); // a bool holds; it is no trigger
        rig.animator.SetBool("Caida", false);
        rig.Step();
        Assert.True(rig.animator.IsInState("Idle"));
        rig.AssertNoErrors();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void Each_entry_into_a_state_starts_it_afresh_however_often_it_is_left_and_entered(float fade)
    {
        var (c, layer, _, _) = IdleAndFall();
        // A fade of 0.1 s lasts 6 frames. Stays shorter than that turn back in the middle of a
        // fade, while those of 10 and 20 frames let it finish.
        foreach (var t in layer.transitions) t.duration = fade;
        var rig = new AnimRig(c);
        rig.Step(3);
        var entries = new List<long>();
        // In and out on alternate frames, then longer stays, crossfades cut short and let run.
        int[] stays = [1, 1, 1, 2, 3, 1, 10, 1, 20];
        foreach (int stay in stays)
        {
            rig.animator.SetBool("Caida", true);
            rig.Step();
            entries.Add(rig.frame);
            Assert.True(rig.animator.IsInState("Caida"));
            // Entered this frame and advanced by it: one frame into the clip, never more.
            Assert.Equal(1f / 60f / 0.5f, rig.animator.GetCurrentAnimatorStateInfo().normalizedTime, 3);
            // The entry frame already counts as the first of the stay, so a stay of 1 steps
            // nothing here.
            rig.Step(stay - 1);
            rig.animator.SetBool("Caida", false);
            // The first of these frames goes back to Idle. The state then rests there as long as
            // it stayed in the fall, so a stay of 1 makes an entry on every second frame.
            rig.Step(stay);
            Assert.True(rig.animator.IsInState("Idle"));
        }
        // The time-0 event once for each entry, on the entry's frame (the 0.5 s loop never came round).
        Assert.Equal(entries, rig.probe.FramesOf("Peerse"));
        rig.AssertNoErrors();
    }

    /// <summary>
    /// Runs one transition for each comparison and value. If and IfNot are not limited to bools: on
    /// an int, If holds for any value but zero, so -1 passes. Greater and Less are strict, as the
    /// rows where value and threshold are equal show.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Equals, 3f, 3, true)]
    [InlineData(AnimatorConditionMode.Equals, 3f, 4, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 0f, 0, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 0f, 2, true)]
    [InlineData(AnimatorConditionMode.Greater, 1f, 1, false)]
    [InlineData(AnimatorConditionMode.Greater, 1f, 2, true)]
    [InlineData(AnimatorConditionMode.Less, 1f, 0, true)]
    [InlineData(AnimatorConditionMode.Less, 1f, 1, false)]
    [InlineData(AnimatorConditionMode.If, 0f, 0, false)]
    [InlineData(AnimatorConditionMode.If, 0f, -1, true)]
    public void Int_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, int value, bool moves)
    {
        var c = new AnimatorController("crono");
        c.parameters.Add(AnimatorControllerParameter.Int("estado", 99));
        var layer = c.AddLayer("Base");
        // These states have no clip, since the condition alone should decide the move.
        var a = layer.AddState("A");
        var b = layer.AddState("B");
        layer.AddTransition(a, b).AddCondition(mode, threshold, "estado");
        var rig = new AnimRig(c);
        Assert.Equal(99, rig.animator.GetInteger("estado")); // the controller's default

        // Replaces the default of 99 before the first frame, so no transition is ever judged
        // against the default.
        rig.animator.SetInteger("estado", value);
        rig.Step();
        Assert.Equal(moves ? "B" : "A", rig.animator.GetCurrentStateName());
    }

    [Fact]
    public void Exit_time_waits_for_the_clip_end_and_then_leaves()
    {
        var c = new AnimatorController("enemy");
        var layer = c.AddLayer("Base");
        var throwState = layer.AddState("Throw", new AnimationClip("Throw", 0.5f));
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        // With no condition added and exitTime left alone, the transition waits for the whole
        // clip, which is normalized time 1.
        layer.AddTransition(throwState, idle).hasExitTime = true;
        var rig = new AnimRig(c);

        rig.Step(29);
        Assert.True(rig.animator.IsInState("Throw"));
        rig.Step(); // frame 30 reaches the end (normalized 1)
        Assert.True(rig.animator.IsInState("Throw"));
        Assert.Equal(1f, rig.animator.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        // The exit point is reached at the end of frame 30, and the transition follows on the next
        // frame. The last pose and any event at the clip's end thus get their frame before the
        // state is left.
        rig.Step();
        Assert.True(rig.animator.IsInState("Idle"));
    }

    [Fact]
    public void Exit_time_and_condition_must_both_hold_and_a_looping_state_leaves_at_its_exit_point()
    {
        var c = new AnimatorController("cerdo");
        c.parameters.Add(AnimatorControllerParameter.Bool("Salto"));
        var layer = c.AddLayer("Base");
        var walk = layer.AddState("Caminar", new AnimationClip("Caminar", 1f, loop: true));
        var jump = layer.AddState("Salto", new AnimationClip("Salto", 1f));
        var t = layer.AddTransition(walk, jump).AddCondition(AnimatorConditionMode.If, 0, "Salto");
        t.hasExitTime = true;
        t.exitTime = 0.5f;
        var rig = new AnimRig(c);

        rig.Step(10);
        rig.animator.SetBool("Salto", true); // well before the exit point
        // Frame 30 brings the clip to normalized 0.5, the exit point. The condition has held since
        // frame 10, but the state is left one frame after the point is reached.
        rig.Step(20);
        Assert.True(rig.animator.IsInState("Caminar")); // frame 30: normalized 0.5 just reached
        rig.Step();
        Assert.True(rig.animator.IsInState("Salto"));

        // In a later pass it leaves at that pass's exit point, not before.
        rig.animator.SetBool("Salto", false);
        rig.animator.Play("Caminar", 0, 1.1f);
        rig.animator.SetBool("Salto", true);
        rig.Step(23); // 1.1 + 23/60 = 1.483
        Assert.True(rig.animator.IsInState("Caminar"));
        // The exit point of this second pass is 1.5, which the 24th frame reaches; the 25th
        // leaves. A time of 1.1 is already past 0.5, so comparing without regard to the pass would
        // have left at once.
        rig.Step(2);
        Assert.True(rig.animator.IsInState("Salto"));
    }

    [Fact]
    public void Any_state_triggers_are_consumed_and_do_not_restart_their_own_state()
    {
        var c = new AnimatorController("enemy");
        c.parameters.Add(AnimatorControllerParameter.Trigger("golpe"));
        c.parameters.Add(AnimatorControllerParameter.Bool("damage"));
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var hurt = layer.AddState("Hurt", new AnimationClip("Hurt", 1f).AddEvent(0f, "EventDisparo", 1));
        var hit = layer.AddState("Hit", new AnimationClip("Hit", 1f).AddEvent(0f, "Peerse", 1));
        // Neither any-state transition has an exit time, so each may cut into whatever is playing
        // as soon as its parameter is set.
        layer.AddAnyStateTransition(hurt).AddCondition(AnimatorConditionMode.If, 0, "damage");
        layer.AddAnyStateTransition(hit).AddCondition(AnimatorConditionMode.If, 0, "golpe");
        layer.AddTransition(hit, idle).hasExitTime = true;
        var rig = new AnimRig(c);

        rig.animator.SetTrigger("golpe");
        rig.Step();
        Assert.True(rig.animator.IsInState("Hit"));
        // A trigger can be read like a bool. Taking the transition has put it back to false.
        Assert.False(rig.animator.GetBool("golpe"));
        // Hit plays for 60 frames and is left on the one after, so 70 frames are enough to be back
        // in Idle.
        rig.Step(70); // played out, back to idle; the used trigger does not fire again
        Assert.True(rig.animator.IsInState("Idle"));
        Assert.Single(rig.probe.FramesOf("Peerse"));

        rig.animator.SetBool("damage", true); // stays true: any-state must not restart Hurt each frame
        rig.Step(30);
        Assert.True(rig.animator.IsInState("Hurt"));
        Assert.Single(rig.probe.FramesOf("EventDisparo"));

        rig.animator.SetTrigger("golpe");
        // Resetting before a frame runs takes the trigger back unseen. With damage false as well
        // no condition holds, and Hurt has no transition of its own, so it stays current.
        rig.animator.ResetTrigger("golpe");
        rig.animator.SetBool("damage", false);
        rig.Step();
        Assert.True(rig.animator.IsInState("Hurt"));
    }

    [Fact]
    public void Unknown_parameters_are_ignored_with_one_warning_each_and_read_as_defaults()
    {
        var (c, _, _, _) = IdleAndFall();
        var rig = new AnimRig(c);

        rig.animator.SetBool("Daño", true);
        rig.animator.SetBool("Daño", true);
        rig.animator.SetInteger("idle", 4);
        // A setter of the wrong type counts as a misuse: it warns and leaves the bool as it was.
        rig.animator.SetInteger("Caida", 1); // known, but a bool
        Assert.False(rig.animator.GetBool("Daño"));
        Assert.Equal(0, rig.animator.GetInteger("idle"));
        Assert.Equal(0f, rig.animator.GetFloat("nada"));
        Assert.False(rig.animator.GetBool("Caida"));
        // One warning each for 'Daño', 'idle' and the mistyped 'Caida'. The second try with 'Daño'
        // adds none, nor does reading 'nada'.
        Assert.Equal(3, rig.warnings.Count);
        Assert.Single(rig.warnings, w => w.Contains("'Daño'"));
        rig.Step(5);
        Assert.True(rig.animator.IsInState("Idle"));
        rig.AssertNoErrors();
    }
}
