namespace Brambleton.Platform;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorControllerParameterType
{
    Bool,
    Int,
    Float,
    /// <summary>A bool that a transition clears when it uses it.</summary>
    Trigger,
}
