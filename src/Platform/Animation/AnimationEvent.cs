namespace Brambleton.Platform;

/// <summary>A call by method name, with an int argument, at a time of its clip (seconds).</summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public int intParameter;

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName, int intParameter = 0)
    {
        this.time = time;
        this.functionName = functionName;
        this.intParameter = intParameter;
    }

    public override string ToString() => $"{functionName}({intParameter}) at {time}s";
}
