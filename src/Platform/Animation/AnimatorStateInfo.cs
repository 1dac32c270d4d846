namespace Brambleton.Platform;

/// <summary>What a layer is playing now.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>"" when the layer has no state.</summary>
    public string name { get; }
    /// <summary>Clip passes so far: 0.5 is halfway through the first, 2.25 a quarter into the third.</summary>
    public float normalizedTime { get; }
    public float length { get; }
    public bool loop { get; }

    public bool IsName(string stateName) => name == stateName;
}
