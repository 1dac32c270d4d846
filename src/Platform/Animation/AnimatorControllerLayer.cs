namespace Brambleton.Platform;

/// <summary>A state machine of a controller, posed on top of the layers before it with its weight.</summary>
public sealed class AnimatorControllerLayer
{
    public string name = "";
    /// <summary>Weight an animator starts with (0..1). Layer 0 always weighs 1.</summary>
    public float defaultWeight = 1f;
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> transitions = new();
    /// <summary>Where the layer starts; null means the first state.</summary>
    public AnimatorState? defaultState;

    public AnimatorControllerLayer() { }

    public AnimatorControllerLayer(string name, float defaultWeight = 1f)
    {
        this.name = name;
        this.defaultWeight = defaultWeight;
    }

    /// <summary>The state the layer enters first.</summary>
    public AnimatorState? entryState => defaultState ?? (states.Count > 0 ? states[0] : null);

    public AnimatorState AddState(string stateName, AnimationClip? clip = null, float speed = 1f)
    {
        var s = new AnimatorState(stateName, clip, speed);
        states.Add(s);
        return s;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        var t = new AnimatorTransition(from, to);
        transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(null, to);
        transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in states)
            if (s.name == stateName) return s;
        return null;
    }

    public override string ToString() => $"layer {name}";
}
