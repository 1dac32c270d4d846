namespace Brambleton.Platform;

/// <summary>
/// Decoded sound: interleaved float samples in −1..1. The length comes from the samples, so code
/// that waits for a clip to end times the same with or without a sound device.
/// </summary>
public sealed class AudioClip
{
    public string name;
    public float[] samples { get; }
    public int channels { get; }
    public int frequency { get; }

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (samples.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames", nameof(samples));
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>Frames (samples per channel).</summary>
    public int samplesPerChannel => samples.Length / channels;

    /// <summary>Exact length in seconds.</summary>
    public float length => (float)samplesPerChannel / frequency;

    /// <summary>Backend-owned handle; the platform never reads it.</summary>
    public object? BackendHandle { get; set; }
}
