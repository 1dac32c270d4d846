/*
 * Drives a headless host frame by frame and checks when callbacks, delayed calls and coroutines
 * run. Tests build their components in a scene callback, advance the host with Step or RunSeconds,
 * then read what was recorded, in a journal shared with Recorder or in a component's own counters.
 * Journal entries end in the frame number, so they show both order and frame. Delays and waits
 * count scaled game time, which stands still while timeScale is 0.
 */
using System.Collections;
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Core;

public class FrameLoopTests
{
    [Fact]
    public void Frame_runs_start_physics_update_delayed_late_in_order()
    {
        var journal = new List<string>();
        Recorder? r = null;
        var host = TestWorld.Host(e =>
        {
            r = e.CreateEntity("r").AddComponent<Recorder>();
            r.journal = journal;
            r.id = "r";
        });
        // The journal and id are set only after AddComponent returns, yet both entries carry them,
        // so Awake and OnEnable run after those assignments, still in frame 0.
        Assert.Equal(new[] { "r.Awake@0", "r.OnEnable@0" }, journal);
        // A zero delay does not call Ping on the spot: it is due in the next frame, between Update
        // and LateUpdate.
        r!.Invoke("Ping", 0f);
        journal.Clear();

        host.Step(); // frame 1: 1/60 s is less than one 0.02 s physics step
        Assert.Equal(new[] { "r.Start@1", "r.Update@1", "r.Ping@1", "r.LateUpdate@1" }, journal);

        journal.Clear();
        host.Step(); // frame 2: 2/60 s > 0.02 s, so one physics step before Update
        Assert.Equal(new[] { "r.FixedUpdate@2", "r.Update@2", "r.LateUpdate@2" }, journal);
    }

    [Fact]
    public void Fixed_rate_gives_fifty_physics_steps_and_sixty_updates_per_second()
    {
        var journal = new List<string>();
        // The id stays empty here, so entries look like ".Update@1", and the prefix ".Update" does
        // not match ".FixedUpdate@2".
        var host = TestWorld.Host(e => e.CreateEntity("r").AddComponent<Recorder>().journal = journal);
        host.Step(60);
        Assert.Equal(60, journal.Count(j => j.StartsWith(".Update")));
        // 60 frames of 1/60 s make 1 s, and 1 / 0.02 = 50 steps.
        Assert.Equal(50, journal.Count(j => j.StartsWith(".FixedUpdate")));
        Assert.Equal(1f, host.engine.Time.time, 3);
    }

    [Fact]
    public void Delayed_call_by_name_waits_out_a_pause_at_time_scale_zero()
    {
        var journal = new List<string>();
        Recorder? r = null;
        var host = TestWorld.Host(e => { r = e.CreateEntity("r").AddComponent<Recorder>(); r.journal = journal; });
        r!.Invoke("Ping", 0.5f);
        host.RunSeconds(0.25f);
        // 0.25 s of the delay is spent by now. The pause adds nothing, the next 0.2 s makes 0.45
        // s, still short of 0.5 s, and the last 0.1 s makes 0.55 s.
        host.engine.Time.timeScale = 0;
        host.RunSeconds(5f);
        Assert.DoesNotContain(journal, j => j.Contains("Ping"));
        host.engine.Time.timeScale = 1;
        host.RunSeconds(0.2f);
        Assert.DoesNotContain(journal, j => j.Contains("Ping"));
        host.RunSeconds(0.1f);
        Assert.Single(journal, j => j.Contains("Ping"));
    }

    /// <summary>Asks for a call 2 s on every frame of a pause, as a pig in the air does.</summary>
    private sealed class PausedCaller : Component
    {
        public int asked, ran;
        public override void Update()
        {
            // Asks only while paused, so asked stops growing once time runs again and can be
            // compared with ran.
            if (engine.Time.timeScale != 0) return;
            Invoke(nameof(Landed), 2f);
            asked++;
        }
        public void Landed() => ran++;
    }

    [Fact]
    public void Calls_asked_for_through_a_long_pause_all_run_when_it_is_over_and_a_late_one_still_waits()
    {
        PausedCaller? c = null;
        var journal = new List<string>();
        Recorder? r = null;
        var host = TestWorld.Host(e =>
        {
            c = e.CreateEntity("c").AddComponent<PausedCaller>();
            r = e.CreateEntity("r").AddComponent<Recorder>();
            r.journal = journal;
        });
        host.engine.Time.timeScale = 0;
        // At 60 frames a second this queues some 3600 calls, all due at the same scaled moment, 2
        // s after the pause ends.
        host.RunSeconds(60f);
        Assert.Equal(0, c!.ran);
        host.engine.Time.timeScale = 1;
        // After the pause, nothing is due at 1.9 s, the whole batch has run by 2.1 s, and Ping
        // follows by 3.1 s.
        r!.Invoke("Ping", 3f);
        host.RunSeconds(1.9f);
        Assert.Equal(0, c.ran);
        host.RunSeconds(0.2f);
        Assert.Equal(c.asked, c.ran);
        Assert.DoesNotContain(journal, j => j.Contains("Ping"));
        host.RunSeconds(1f);
        Assert.Single(journal, j => j.Contains("Ping"));
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Repeating_call_repeats_until_cancelled()
    {
        var journal = new List<string>();
        Recorder? r = null;
        var host = TestWorld.Host(e => { r = e.CreateEntity("r").AddComponent<Recorder>(); r.journal = journal; });
        // Due at 0.1, 0.2, 0.3, 0.4 and 0.5 s: five calls within 0.55 s, the sixth not before 0.6
        // s.
        r!.InvokeRepeating("Ping", 0.1f, 0.1f);
        host.RunSeconds(0.55f);
        Assert.Equal(5, journal.Count(j => j.Contains("Ping")));
        Assert.True(r.IsInvoking("Ping"));
        r.CancelInvoke("Ping");
        host.RunSeconds(0.5f);
        Assert.Equal(5, journal.Count(j => j.Contains("Ping")));
    }

    private sealed class Sequencer : Component
    {
        public int steps;
        public IEnumerator Run()
        {
            steps++;
            yield return new WaitForSeconds(1f);
            steps++;
            yield return new WaitForSeconds(1f);
            steps++;
        }
    }

    [Fact]
    public void Timed_sequence_waits_in_scaled_seconds_and_dies_with_its_entity()
    {
        Sequencer? s = null, t = null;
        var host = TestWorld.Host(e =>
        {
            s = e.CreateEntity("s").AddComponent<Sequencer>();
            t = e.CreateEntity("t").AddComponent<Sequencer>();
        });
        s!.StartCoroutine(s.Run());
        t!.StartCoroutine(t.Run());
        Assert.Equal(1, s.steps); // runs up to its first wait at once
        host.RunSeconds(1.05f);
        Assert.Equal(2, s.steps);
        // t goes during its second wait, with steps at 2. The time that follows is enough for s to
        // reach 3, so t staying at 2 shows that its coroutine stopped.
        host.engine.Destroy(t.entity);
        host.Step();
        host.RunSeconds(2f);
        Assert.Equal(3, s.steps);
        Assert.Equal(2, t.steps);
    }

    private sealed class Thrower : Component
    {
        public int updates;
        public override void Update()
        {
            // Counted before the throw, so the total shows that Update is still called in later
            // frames.
            updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_entity_component_and_method_and_the_game_goes_on()
    {
        var journal = new List<string>();
        Thrower? th = null;
        var host = TestWorld.Host(e =>
        {
            th = e.CreateEntity("bad pig").AddComponent<Thrower>();
            e.CreateEntity("good").AddComponent<Recorder>().journal = journal;
        });
        // With this off, Step no longer throws on a component error and the errors gather in
        // host.Errors.
        host.throwOnComponentError = false;
        host.Step(3);
        Assert.Equal(3, th!.updates);
        Assert.Equal(3, journal.Count(j => j.StartsWith(".Update")));
        Assert.Equal(3, host.Errors.Count);
        Assert.Contains("bad pig / Thrower / Update", host.Errors[0]);
    }

    [Fact]
    public void Headless_steps_fail_on_a_component_error_by_default()
    {
        var host = TestWorld.Host(e => e.CreateEntity("bad").AddComponent<Thrower>());
        var ex = Assert.Throws<ComponentErrorException>(() => host.Step());
        Assert.Contains("bad / Thrower / Update", Assert.Single(ex.errors));
    }
}
