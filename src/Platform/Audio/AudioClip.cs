namespace Brambleton.Platform;

/// <summary>
/// Decoded sound: interleaved 16-bit samples, the form the sound device plays (half the memory of
/// floats). The length comes from the samples, so code that waits for a clip to end times the
/// same with or without a sound device.
/// </summary>
public sealed class AudioClip
{
    public string name;
    /// <summary>Interleaved signed 16-bit samples; full scale is ±32767.</summary>
    public short[] pcm { get; }
    public int channels { get; }
    public int frequency { get; }

    public AudioClip(string name, short[] pcm, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (pcm.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames", nameof(pcm));
        this.name = name;
        this.pcm = pcm;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip from float samples in −1..1 (louder ones are clipped, NaN is silence).</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency) : this(name, ToPcm(samples), channels, frequency) { }

    /// <summary>Frames (samples per channel).</summary>
    public int samplesPerChannel => pcm.Length / channels;

    /// <summary>Exact length in seconds.</summary>
    public float length => (float)samplesPerChannel / frequency;

    /// <summary>Backend-owned handle; the platform never reads it.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Sample <paramref name="i"/> as a float in −1..1.</summary>
    public float Sample(int i) => ToFloat(pcm[i]);

    /// <summary>A float copy of the samples, for tools and tests that measure a sound.</summary>
    public float[] ToFloats()
    {
        var f = new float[pcm.Length];
        for (int i = 0; i < f.Length; i++) f[i] = ToFloat(pcm[i]);
        return f;
    }

    /// <summary>Rounded to the nearest of 65535 steps, as the sound device has always been given.</summary>
    public static short ToPcm(float f) => (short)MathF.Round((float.IsNaN(f) ? 0f : Math.Clamp(f, -1f, 1f)) * 32767f);

    public static float ToFloat(short s) => s / 32768f;

    public static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm(samples[i]);
        return pcm;
    }
}
