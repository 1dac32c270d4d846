/*
 * Builds a real engine holding one entity with an animator and an event probe, so that tests can
 * run whole frames and look at the outcome. The constructor does its setup inside
 * engine.Construct(), where an optional callback may add more to the entity; frames run when a
 * test calls Step. Warnings gather in a list here, while component errors are read from the
 * engine's log.
 */
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Animation;

/// <summary>A real engine with one entity carrying an animator and an event probe.</summary>
internal sealed class AnimRig
{
    public readonly Engine engine;
    public readonly Entity entity;
    public readonly Animator animator;
    public readonly EventProbe probe;
    public readonly List<string> warnings = new();

    public AnimRig(AnimatorController controller, Action<Engine, Entity>? more = null)
    {
        engine = new Engine(new SceneCatalog(), new EngineOptions { seed = 1, paths = new AppPaths("/tmp/x", "/tmp/x", "/tmp/x") });
        // The sink is added before the entity is built, so warnings raised during construction are
        // caught as well.
        engine.Log.AddSink((level, line) => { if (level == LogLevel.Warning) warnings.Add(line); });
        using (engine.Construct())
        {
            entity = engine.CreateEntity("Cerdo");
            animator = entity.AddComponent<Animator>();
            animator.controller = controller;
            probe = entity.AddComponent<EventProbe>();
            more?.Invoke(engine, entity);
        }
    }

    public long frame => engine.Time.frameCount;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Frame();
    }

    public void AssertNoErrors() => Assert.Empty(engine.Log.ComponentErrors);

    /// <summary>A controller of one layer with one state playing <paramref name="clip"/>.</summary>
    public static AnimatorController OneState(AnimationClip clip, float stateSpeed = 1f)
    {
        var c = new AnimatorController("test");
        c.AddLayer("Base").AddState(clip.name, clip, stateSpeed);
        return c;
    }
}
