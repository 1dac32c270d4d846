namespace Brambleton.Platform;

/// <summary>A state of a layer: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    public string name = "";
    /// <summary>No clip: a pose-less state that is complete at once.</summary>
    public AnimationClip? clip;
    public float speed = 1f;

    public AnimatorState() { }

    public AnimatorState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
    }

    public override string ToString() => $"state {name}";
}
