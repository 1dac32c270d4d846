namespace Brambleton.Platform;

/// <summary>
/// Content shared by every animator that uses it: the parameters and the layers of states. All
/// running values (parameter values, current states, clip times, weights) live on each
/// <see cref="Animator"/>, so many pigs can share one controller.
/// </summary>
public sealed class AnimatorController
{
    public string name = "";
    public List<AnimatorControllerParameter> parameters = new();
    public List<AnimatorControllerLayer> layers = new();

    public AnimatorController() { }

    public AnimatorController(string name) => this.name = name;

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        var p = new AnimatorControllerParameter(parameterName, type);
        parameters.Add(p);
        return p;
    }

    public AnimatorControllerLayer AddLayer(string layerName, float defaultWeight = 1f)
    {
        var l = new AnimatorControllerLayer(layerName, defaultWeight);
        layers.Add(l);
        return l;
    }

    public override string ToString() => $"controller {name}";
}
