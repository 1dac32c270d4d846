/*
 * Holds a parameter's name and type tag beside one default field per value kind; the static
 * factories run the two-argument constructor, then fill the field that matches the tag.
 */
namespace Brambleton.Platform;

/// <summary>A named parameter of a controller, with the value every animator starts from.</summary>
public sealed class AnimatorControllerParameter
{
    public string name = "";
    public AnimatorControllerParameterType type;
    public bool defaultBool;
    public int defaultInt;
    public float defaultFloat;

    public AnimatorControllerParameter() { }

    public AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        this.name = name;
        this.type = type;
    }

    public static AnimatorControllerParameter Bool(string name, bool value = false) => new(name, AnimatorControllerParameterType.Bool) { defaultBool = value };
    /// <summary>
    /// Int("hits", 3) gives type Int and defaultInt 3, while defaultBool stays false and
    /// defaultFloat 0.
    /// </summary>
    public static AnimatorControllerParameter Int(string name, int value = 0) => new(name, AnimatorControllerParameterType.Int) { defaultInt = value };
    public static AnimatorControllerParameter Float(string name, float value = 0f) => new(name, AnimatorControllerParameterType.Float) { defaultFloat = value };
    /// <summary>
    /// Takes no starting value, so all three default fields keep false or zero.
    /// </summary>
    public static AnimatorControllerParameter Trigger(string name) => new(name, AnimatorControllerParameterType.Trigger);

    public override string ToString() => $"{type} {name}";
}
