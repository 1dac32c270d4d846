namespace Brambleton.Platform;

/// <summary>
/// A procedural pose over time. Our art is drawn in parts, so a clip has no keys: its
/// <see cref="sample"/> callback poses the named parts under the animator's root for a clip time
/// (seconds) and a weight (0..1, for blending layers and crossfades).
/// </summary>
public sealed class AnimationClip
{
    public string name = "";
    /// <summary>Seconds. A clip of length 0 is a still pose: complete as soon as it starts.</summary>
    public float length;
    public bool loop;
    public List<AnimationEvent> events = new();
    public Action<Entity, float, float>? sample;

    public AnimationClip() { }

    public AnimationClip(string name, float length, bool loop = false, Action<Entity, float, float>? sample = null)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.sample = sample;
    }

    /// <summary>Adds an event and returns the clip, so clips read as one expression.</summary>
    public AnimationClip AddEvent(float time, string functionName, int intParameter = 0)
    {
        events.Add(new AnimationEvent(time, functionName, intParameter));
        return this;
    }

    public override string ToString() => $"clip {name} ({length}s{(loop ? ", loop" : "")})";
}
