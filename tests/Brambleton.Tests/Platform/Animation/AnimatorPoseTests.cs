/*
 * Checks which poses the animator applies, in what order, at what clip time and with what weight.
 * Most tests use clips from a Journal, whose pose function records its arguments instead of moving
 * anything. A test steps the rig, then takes the recorded samples and compares them. TakeFrame
 * empties the journal, so samples from earlier frames have to be taken away before the frame under
 * test.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Animation;

public class AnimatorPoseTests
{
    /// <summary>
    /// Hands out clips that share one sample list, so the order of the entries is the order in
    /// which the animator posed the layers and states.
    /// </summary>
    private sealed class Journal
    {
        public readonly List<(string clip, Entity root, float time, float weight)> samples = new();

        public AnimationClip Clip(string name, float length, bool loop = true)
            => new(name, length, loop, (root, t, w) => samples.Add((name, root, t, w)));

        /// <summary>
        /// Returns whatever was recorded since the last call, which is several frames' worth if the
        /// rig was stepped more than once in between.
        /// </summary>
        public (string clip, Entity root, float time, float weight)[] TakeFrame()
        {
            var copy = samples.ToArray();
            samples.Clear();
            return copy;
        }
    }

    [Fact]
    public void Layers_are_posed_in_order_with_their_weights_and_layer_zero_always_full()
    {
        var j = new Journal();
        var c = new AnimatorController("cerdo");
        c.AddLayer("Base").AddState("Idle", j.Clip("Idle", 1f));
        c.AddLayer("Cara").AddState("Parpadeo", j.Clip("Parpadeo", 0.5f));
        c.AddLayer("Apuntar", defaultWeight: 0f).AddState("Arriba", j.Clip("Arriba", 1f).AddEvent(0f, "Peerse", 2).AddEvent(0.1f, "Peerse", 3));
        var rig = new AnimRig(c);

        rig.Step();
        // The third layer is missing here because its default weight is 0, and a weightless layer
        // is not sampled.
        Assert.Equal(new[] { ("Idle", 1f), ("Parpadeo", 1f) }, j.TakeFrame().Select(s => (s.clip, s.weight)));

        rig.animator.SetLayerWeight(0, 0.3f); // ignored
        rig.animator.SetLayerWeight(1, 1.7f); // clamped
        rig.animator.SetLayerWeight(3, 0.5f); // no such layer: warned, ignored
        rig.animator.SetLayerWeight(2, 0.25f);
        Assert.Equal(1f, rig.animator.GetLayerWeight(0));
        Assert.Equal(1f, rig.animator.GetLayerWeight(1));
        Assert.Equal(0.25f, rig.animator.GetLayerWeight(2));
        rig.Step();
        Assert.Equal(new[] { ("Idle", 1f), ("Parpadeo", 1f), ("Arriba", 0.25f) }, j.TakeFrame().Select(s => (s.clip, s.weight)));

        rig.animator.SetLayerWeight(1, 0f); // a layer of weight 0 is not posed
        rig.Step();
        Assert.Equal(new[] { "Idle", "Arriba" }, j.TakeFrame().Select(s => s.clip));
        Assert.Single(rig.warnings, w => w.Contains("layer 3"));

        // The weightless aiming layer ran on in silence; weighed, its events fire.
        rig.Step(3);
        // Six frames have run by now, and 0.1 s falls on frame 6. The layer's time-0 event came
        // due on frame 1 while the weight was 0; it was dropped, and giving the layer weight later
        // does not bring it back.
        Assert.Equal(new[] { ("Peerse", 3, 6L) }, rig.probe.calls);
        rig.AssertNoErrors();
    }

    [Fact]
    public void Sample_gets_the_root_and_the_clip_time_wrapped_for_loops_and_clamped_otherwise()
    {
        var j = new Journal();
        var c = new AnimatorController("cerdo");
        c.AddLayer("Base").AddState("Idle", j.Clip("Idle", 0.5f));
        c.AddLayer("Once").AddState("Once", j.Clip("Once", 0.5f, loop: false));
        Entity? model = null;
        // The callback runs inside the rig's constructor, so the child exists by the time it is
        // made the animator's root on the next line.
        var rig = new AnimRig(c, (e, self) => model = e.CreateEntity("modelo", self.transform));
        rig.animator.root = model!;

        rig.Step(39);
        // Throws away 39 frames of samples, leaving one sample for each clip from frame 40.
        j.TakeFrame();
        rig.Step(); // 0.667 s
        var frame = j.TakeFrame();
        Assert.All(frame, s => Assert.Same(model, s.root));
        // 40/60 s is 0.667 s: the loop wraps to 0.167 s, while the clip that does not loop stays
        // at its length of 0.5 s.
        Assert.Equal(40 / 60f - 0.5f, frame.Single(s => s.clip == "Idle").time, 4);
        Assert.Equal(0.5f, frame.Single(s => s.clip == "Once").time, 4);
    }

    [Fact]
    public void A_crossfade_poses_the_old_state_fading_out_and_the_new_fading_in()
    {
        var j = new Journal();
        var c = new AnimatorController("cerdo");
        c.parameters.Add(AnimatorControllerParameter.Bool("Caminar"));
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", j.Clip("Idle", 1f));
        var walk = layer.AddState("Caminar", j.Clip("Caminar", 1f));
        var t = layer.AddTransition(idle, walk).AddCondition(AnimatorConditionMode.If, 0, "Caminar");
        t.duration = 0.25f; // 15 frames
        var rig = new AnimRig(c);
        rig.Step(10);
        j.TakeFrame();

        rig.animator.SetBool("Caminar", true);
        rig.Step(5);
        // Five frames were recorded, and the last two samples belong to the newest one: the state
        // being left comes first, then the one being entered.
        var frame = j.TakeFrame()[^2..];
        Assert.True(rig.animator.IsInTransition());
        // During a fade the current state is already the one being entered.
        Assert.Equal("Caminar", rig.animator.GetCurrentStateName());
        // Five of the fade's 15 frames have passed, so the new state weighs 1/3 and the old one
        // the remaining 2/3.
        Assert.Equal(("Idle", 2f / 3f), (frame[0].clip, frame[0].weight), Approx);
        Assert.Equal(("Caminar", 1f / 3f), (frame[1].clip, frame[1].weight), Approx);
        Assert.Equal(15 / 60f, frame[0].time, 4); // the old state plays on while it fades

        // Ten more frames complete the 15. The last sample then has full weight, and the following
        // single step shows that the old state is no longer sampled at all.
        rig.Step(10);
        Assert.False(rig.animator.IsInTransition());
        Assert.Equal(new[] { ("Caminar", 1f) }, j.TakeFrame()[^1..].Select(s => (s.clip, s.weight)));
        rig.Step();
        Assert.Equal(new[] { "Caminar" }, j.TakeFrame().Select(s => s.clip));
    }

    private static readonly IEqualityComparer<(string, float)> Approx = new TolerantPair();

    private sealed class TolerantPair : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) a, (string, float) b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        /// <summary>
        /// Hashes the name alone, since two weights within the tolerance count as equal and equal
        /// pairs must share a hash.
        /// </summary>
        public int GetHashCode((string, float) p) => p.Item1.GetHashCode();
    }

    [Fact]
    public void A_pose_that_moves_a_part_sticks_when_the_animator_is_disabled()
    {
        // The part's X is clip time times weight. With one layer at full weight it can be read
        // directly as the clip time.
        var arm = new AnimationClip("Brazo", 1f, loop: true, (root, t, w) =>
            root.transform.Find("brazo")!.localPosition = new Vector3(t * w, 0, 0));
        var rig = new AnimRig(AnimRig.OneState(arm), (e, self) => e.CreateEntity("brazo", self.transform));
        var part = rig.entity.transform.Find("brazo")!;

        rig.Step(30);
        Assert.Equal(0.5f, part.localPosition.X, 4);
        rig.animator.enabled = false;
        rig.Step(30);
        Assert.Equal(0.5f, part.localPosition.X, 4);
        rig.animator.enabled = true;
        rig.Step(6);
        // 30 + 6 played frames give 0.6 s; the 30 frames spent disabled add nothing.
        Assert.Equal(0.6f, part.localPosition.X, 4); // it goes on from where it stopped
    }

    [Fact]
    public void A_throwing_pose_is_logged_with_its_clip_and_the_other_layers_still_pose()
    {
        var j = new Journal();
        var c = new AnimatorController("cerdo");
        c.AddLayer("Base").AddState("Roto", new AnimationClip("Roto", 1f, true, (_, _, _) => throw new InvalidOperationException("no part")));
        c.AddLayer("Cara").AddState("Parpadeo", j.Clip("Parpadeo", 1f));
        var rig = new AnimRig(c);

        rig.Step(2);
        // The healthy layer was sampled in both frames, although the layer before it threw each
        // time. The error is counted on both frames as well.
        Assert.Equal(2, j.TakeFrame().Length);
        Assert.Equal(2, rig.engine.Log.componentErrorCount);
        Assert.Contains("Roto", rig.engine.Log.ComponentErrors[0]);
    }
}
