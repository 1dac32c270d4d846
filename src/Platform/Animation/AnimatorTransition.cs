namespace Brambleton.Platform;

/// <summary>
/// A move from one state (or, with <see cref="from"/> null, from any state) to another, taken when
/// all its conditions hold and, with <see cref="hasExitTime"/>, once the current state has reached
/// <see cref="exitTime"/> (normalized: 1 is the end of the clip's first pass).
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it leaves; null for an any-state transition.</summary>
    public AnimatorState? from;
    public AnimatorState? to;
    public List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    public float exitTime = 1f;
    /// <summary>Seconds of crossfade; 0 switches at once.</summary>
    public float duration;
    /// <summary>
    /// Any-state transitions only: whether one may restart the state it leads to. Off, so a
    /// condition that stays true does not restart its state every frame. A transition whose
    /// <see cref="from"/> is its own <see cref="to"/> always may.
    /// </summary>
    public bool canTransitionToSelf;

    public AnimatorTransition() { }

    public AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        this.from = from;
        this.to = to;
    }

    /// <summary>Adds a condition and returns the transition, for chaining.</summary>
    public AnimatorTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public override string ToString() => $"{from?.name ?? "any"} -> {to?.name}";
}
