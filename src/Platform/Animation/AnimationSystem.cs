namespace Brambleton.Platform;

/// <summary>
/// Advances every enabled animator on an active entity once per frame, after the due delayed
/// calls and before the late per-frame callbacks, by the scaled frame time: at time scale 0 no
/// clip moves and no event fires.
/// </summary>
public sealed class AnimationSystem
{
    private static readonly object NoController = new();

    private readonly Engine engine;
    private readonly List<Animator> animators = new();
    private readonly List<Animator> pass = new();
    private readonly HashSet<(object, string)> warned = new();

    internal AnimationSystem(Engine engine) => this.engine = engine;

    /// <summary>Animators that run this frame (enabled, on active entities).</summary>
    public int activeCount => animators.Count;

    internal void Register(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal void Unregister(Animator a) => animators.Remove(a);

    internal void Update(float dt)
    {
        if (animators.Count == 0 || !(dt > 0)) return;
        // Event receivers may enable, disable or create animators while we go.
        pass.AddRange(animators);
        try
        {
            foreach (var a in pass)
            {
                if (a.destroyed || !a.isActiveAndEnabled) continue;
                try { a.Tick(dt); }
                catch (Exception ex) { engine.Log.ComponentError(a, "animation", ex); }
            }
        }
        finally
        {
            pass.Clear();
        }
    }

    /// <summary>One warning per controller and name, however many animators share the mistake.</summary>
    internal void WarnOnce(AnimatorController? controller, string key, string message)
    {
        if (warned.Add((controller ?? NoController, key))) engine.Log.Warning(message);
    }
}
