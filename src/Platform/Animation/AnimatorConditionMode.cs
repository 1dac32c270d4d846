namespace Brambleton.Platform;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool or trigger is set (a number is not 0).</summary>
    If,
    /// <summary>A bool or trigger is clear (a number is 0).</summary>
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}
