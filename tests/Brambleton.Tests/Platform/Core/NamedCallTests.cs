using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Core;

/// <summary>
/// Delayed calls and animation events reach their methods by name: a name with no method behind
/// it must fail the test that runs it, not pass with a line in the log.
/// </summary>
public class NamedCallTests
{
    private sealed class Grenade : Component
    {
        public string method = "";
        public bool repeating;
        public string when = "";
        public int explosions;

        public void ExplotarGranada() => explosions++;
        // Same name, but a delayed call takes no argument: not a receiver.
        public void Rebotar(int times) { }

        public void Schedule()
        {
            if (repeating) InvokeRepeating(method, 0.5f, 0.5f); else Invoke(method, 0.5f);
        }

        public override void Awake() { if (when == "Awake") Schedule(); }
        public override void Start() { if (when == "Start") Schedule(); }
    }

    [Theory]
    [InlineData("ExplotarGranda", false, "Awake")]      // misspelt, asked for while the scene builds
    [InlineData("ExplotarGranda", false, "Start")]      // misspelt, asked for inside a frame
    [InlineData("ExplotarGranda", true, "between")]     // misspelt, asked for by the test between frames
    [InlineData("Rebotar", false, "Start")]             // the method exists but wants an argument
    public void A_delayed_call_to_a_missing_method_fails_the_host(string name, bool repeating, string when)
    {
        Grenade? g = null;
        var catalog = new SceneCatalog().Add("A", 0, e =>
        {
            g = e.CreateEntity("granada").AddComponent<Grenade>();
            (g.method, g.repeating, g.when) = (name, repeating, when);
        });
        var host = new HeadlessHost(catalog);

        ComponentErrorException ex;
        if (when == "Awake")
            ex = Assert.Throws<ComponentErrorException>(() => host.LoadScene("A"));
        else
        {
            host.LoadScene("A");
            if (when == "between")
            {
                host.Step();
                g!.Schedule();
            }
            ex = Assert.Throws<ComponentErrorException>(() => host.Step());
        }
        string error = Assert.Single(ex.errors);
        Assert.Contains($"granada / Grenade / {(repeating ? "InvokeRepeating" : "Invoke")}(\"{name}\")", error);
        Assert.Contains("has no receiver", error);

        // Reported once, where it was asked for: nothing is left queued to fail again.
        host.RunSeconds(2);
        Assert.Single(host.Errors);
    }

    private sealed class Counter : Component
    {
        public readonly List<long> at = new();
        public void Tick() => at.Add(Time.frameCount);
    }

    [Fact]
    public void Calls_asked_for_after_others_were_spent_run_once_at_their_own_time_on_their_own_component()
    {
        Counter a = null!, b = null!, c = null!, d = null!;
        var catalog = new SceneCatalog().Add("A", 0, e =>
        {
            a = e.CreateEntity("a").AddComponent<Counter>();
            b = e.CreateEntity("b").AddComponent<Counter>();
            c = e.CreateEntity("c").AddComponent<Counter>();
            d = e.CreateEntity("d").AddComponent<Counter>();
        });
        var host = new HeadlessHost(catalog).LoadScene("A");
        // Spent in every way: a repeating call cancelled, a call run, a call whose component went.
        a.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.1f);
        b.Invoke(nameof(Counter.Tick), 0.2f);
        c.Invoke(nameof(Counter.Tick), 0.2f);
        host.engine.Destroy(c.entity);
        host.RunSeconds(0.35f);
        a.CancelInvoke();
        host.RunSeconds(0.2f);
        Assert.Equal(3, a.at.Count);
        Assert.Single(b.at);
        Assert.Empty(c.at);

        // New calls, one a frame, as a pig in the air asks: each runs once, 0.5 s after it was asked.
        long asked = host.engine.Time.frameCount;
        for (int i = 0; i < 5; i++)
        {
            d.Invoke(nameof(Counter.Tick), 0.5f);
            host.Step();
        }
        host.RunSeconds(1);
        Assert.Equal(5, d.at.Count);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => asked + i + 30), d.at);
        Assert.Equal(3, a.at.Count);
        Assert.Single(b.at);
        Assert.False(a.IsInvoking() || b.IsInvoking() || d.IsInvoking());
    }

    [Fact]
    public void A_delayed_call_to_a_real_method_runs_and_logs_nothing()
    {
        Grenade? g = null;
        var catalog = new SceneCatalog().Add("A", 0, e =>
        {
            g = e.CreateEntity("granada").AddComponent<Grenade>();
            (g.method, g.repeating, g.when) = (nameof(Grenade.ExplotarGranada), true, "Start");
        });
        var host = new HeadlessHost(catalog).LoadScene("A");
        host.RunSeconds(1.6f);
        Assert.Equal(3, g!.explosions);
        Assert.DoesNotContain(host.log, l => l.StartsWith("Warning") || l.StartsWith("Error"));
    }

    private sealed class Thrower : Component
    {
        public int shots;
        public void EventDisparo(int disp) => shots++;
        // A one-argument receiver must take the event's int.
        public void EventSound(string clip) { }
    }

    [Theory]
    [InlineData("EventDisparro")] // misspelt
    [InlineData("EventSound")]    // no method that takes the int or nothing
    public void An_animation_event_with_no_receiver_fails_the_host_on_the_frame_it_fires(string function)
    {
        var clip = new AnimationClip("Disparo", 1f)
            .AddEvent(0.25f, nameof(Thrower.EventDisparo), 1)
            .AddEvent(0.5f, function, 1);
        var controller = new AnimatorController("enemy");
        controller.AddLayer("Base").AddState("Disparo", clip);
        Thrower? t = null;
        var catalog = new SceneCatalog().Add("A", 0, e =>
        {
            var model = e.CreateEntity("Jabali");
            model.AddComponent<Animator>().controller = controller;
            t = model.AddComponent<Thrower>();
        });
        var host = new HeadlessHost(catalog).LoadScene("A");

        host.Step(29); // 0.48 s: the first event has come, the bad one not yet
        Assert.Equal(1, t!.shots);
        var ex = Assert.Throws<ComponentErrorException>(() => host.Step());
        string error = Assert.Single(ex.errors);
        Assert.Contains($"Jabali / Animator / animation event '{function}'", error);
        Assert.Equal(30, host.engine.Time.frameCount);
    }
}
