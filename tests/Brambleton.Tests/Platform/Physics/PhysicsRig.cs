/*
 * Supplies the shared set-up for the physics tests: an engine with an empty scene, ways to advance
 * it, and components that record what happened. PhysicsRig adds a StepCounter to its own scene,
 * and Steps reads it to stop at an exact physics step, while Frames and Seconds count rendered
 * frames. Tests place grounds and balls inside engine.Construct(), advance the rig, then read
 * ContactLog or the engine's error log.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

/// <summary>A real engine with an empty scene, the "EnemyLayer" layer and helpers to place bodies.</summary>
internal sealed class PhysicsRig
{
    public const int EnemyLayer = 8;

    public readonly Engine engine;
    private readonly StepCounter counter;

    public PhysicsRig()
    {
        engine = new Engine(new SceneCatalog(), new EngineOptions
        {
            seed = 1,
            paths = new AppPaths("/tmp/x", "/tmp/x", "/tmp/x"),
            layers = new Dictionary<int, string> { [EnemyLayer] = "EnemyLayer" },
        });
        using (engine.Construct()) counter = engine.CreateEntity("steps").AddComponent<StepCounter>();
    }

    public PhysicsWorld physics => engine.Physics2D;

    /// <summary>Frames at 60 per second (50 physics steps per second).</summary>
    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) engine.Frame();
    }

    /// <summary>
    /// Rounds to whole frames: 0.2 s is 12 frames and 1.5 s is 90.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Round(s * 60));

    /// <summary>Advances whole frames until exactly <paramref name="n"/> more physics steps have run.</summary>
    public void Steps(int n)
    {
        // Frames outnumber physics steps, 60 to 50 per second, so some frames run no step and the
        // loop has to watch the counter. The assertion after it catches a frame that ran several
        // steps and overshot the target.
        int target = counter.steps + n;
        while (counter.steps < target) engine.Frame();
        Assert.Equal(target, counter.steps);
    }

    /// <summary>
    /// Gets a collider but no Rigidbody2D, so it stays fixed. Its top is at centre.Y + size.Y / 2:
    /// a centre of -0.5 and a height of 1 put it at y = 0.
    /// </summary>
    public Entity Ground(Vector2 centre, Vector2 size, string tag = "ground")
    {
        var e = engine.CreateEntity("ground");
        e.tag = tag;
        e.transform.position = new Vector3(centre, 0);
        e.AddComponent<BoxCollider2D>().size = size;
        return e;
    }

    public Rigidbody2D Ball(Vector2 at, float radius = 0.25f, string tag = "Bala", float gravityScale = 1f)
        => MakeBall(engine, at, radius, tag, gravityScale);

    /// <summary>A dynamic circle body (also for templates, which get the engine passed in).</summary>
    public static Rigidbody2D MakeBall(Engine engine, Vector2 at, float radius = 0.25f, string tag = "Bala", float gravityScale = 1f)
    {
        var e = engine.CreateEntity("ball");
        e.tag = tag;
        e.transform.position = new Vector3(at, 0);
        var rb = e.AddComponent<Rigidbody2D>();
        rb.gravityScale = gravityScale;
        e.AddComponent<CircleCollider2D>().radius = radius;
        return rb;
    }

    /// <summary>
    /// Puts the logged messages into the failure text, so a failing test shows which component
    /// threw.
    /// </summary>
    public void AssertNoErrors() => Assert.True(engine.Log.componentErrorCount == 0, string.Join("\n", engine.Log.ComponentErrors));
}

internal sealed class StepCounter : Component
{
    public int steps;
    public override void FixedUpdate() => steps++;
}

/// <summary>Writes every contact and trigger callback it gets as "Phase:tag-of-the-other".</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> events = new();
    /// <summary>Copies: the engine reuses its Collision2D objects from step to step.</summary>
    public readonly List<Seen> collisions = new();
    /// <summary>
    /// Grows together with events, so others[i] belongs to events[i]. The collisions list skips
    /// triggers, so its indexes can differ.
    /// </summary>
    public readonly List<Collider2D> others = new();

    public override void OnTriggerEnter2D(Collider2D other) => Add("TriggerEnter", other);
    public override void OnTriggerStay2D(Collider2D other) => Add("TriggerStay", other);
    public override void OnTriggerExit2D(Collider2D other) => Add("TriggerExit", other);
    public override void OnCollisionEnter2D(Collision2D c) => Add("Enter", c);
    public override void OnCollisionStay2D(Collision2D c) => Add("Stay", c);
    public override void OnCollisionExit2D(Collision2D c) => Add("Exit", c);

    private void Add(string phase, Collider2D other)
    {
        events.Add($"{phase}:{other.tag}");
        others.Add(other);
    }

    private void Add(string phase, Collision2D c)
    {
        // The tag is stored as text at the time of the callback, so the entry stays valid after
        // the other entity is destroyed.
        events.Add($"{phase}:{c.gameObject.tag}");
        collisions.Add(new Seen(phase, c.collider, c.otherCollider, c.rigidbody, c.otherRigidbody, c.gameObject, c.relativeVelocity, c.contacts.ToArray()));
        others.Add(c.collider);
    }

    /// <summary>The log with runs of the same entry folded: "TriggerStay:Zone" ×12 reads once.</summary>
    public List<string> Folded()
    {
        var list = new List<string>();
        // Drops an entry only if it equals the one before it: A, A, B, A becomes A, B, A, so a
        // second landing still shows.
        foreach (var e in events)
            if (list.Count == 0 || list[^1] != e) list.Add(e);
        return list;
    }

    /// <summary>
    /// Counts the unfolded log, so a Stay counts once for each callback.
    /// </summary>
    public int Count(string entry) => events.Count(e => e == entry);

    public readonly record struct Seen(string phase, Collider2D collider, Collider2D otherCollider, Rigidbody2D? rigidbody,
        Rigidbody2D? otherRigidbody, Entity gameObject, Vector2 relativeVelocity, ContactPoint2D[] contacts);
}
