namespace Brambleton.Game.Content.Sound.Synth;

internal static class Dsp
{
    public const int Rate = 22050;
    public const float TwoPi = MathF.PI * 2f;

    public static int Samples(float seconds, int rate = Rate) => Math.Max(1, (int)MathF.Round(seconds * rate));

    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Band-limited enough for our rates: a saw built from its phase (0..1).</summary>
    public static float Saw(float phase) => 2f * (phase - MathF.Floor(phase)) - 1f;

    public static float Square(float phase, float duty = 0.5f) => phase - MathF.Floor(phase) < duty ? 1f : -1f;

    /// <summary>Correction that smooths a waveform's jump so it aliases far less at our low rate.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Saw with its jump smoothed; <paramref name="dt"/> is the phase step per sample (Hz / rate).</summary>
    public static float SawBl(float phase, float dt)
    {
        float p = phase - MathF.Floor(phase);
        return 2f * p - 1f - PolyBlep(p, dt);
    }

    /// <summary>Pulse with both edges smoothed; <paramref name="dt"/> is the phase step per sample.</summary>
    public static float SquareBl(float phase, float dt, float duty = 0.5f)
    {
        float p = phase - MathF.Floor(phase);
        float q = p - duty;
        q -= MathF.Floor(q);
        return (p < duty ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(q, dt);
    }

    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    public static float Sine(float phase) => MathF.Sin(TwoPi * phase);

    /// <summary>Attack then exponential decay; t in seconds.</summary>
    public static float Perc(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Linear attack, hold at 1, linear release ending at <paramref name="length"/>.</summary>
    public static float Ar(float t, float length, float attack, float release)
    {
        if (t < 0f || t >= length) return 0f;
        float a = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float r = release > 0f ? Math.Min(1f, (length - t) / release) : 1f;
        return Math.Min(a, r);
    }

    /// <summary>Soft saturation so loud mixes round off instead of clipping.</summary>
    public static float SoftClip(float x) => x / (1f + MathF.Abs(x));

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in buffer) max = Math.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public static float[] FadeEdges(float[] buffer, float fadeIn = 0.002f, float fadeOut = 0.01f, int rate = Rate)
    {
        int fi = Math.Min(buffer.Length / 2, (int)(fadeIn * rate));
        int fo = Math.Min(buffer.Length / 2, (int)(fadeOut * rate));
        for (int i = 0; i < fi; i++) buffer[i] *= (float)i / fi;
        for (int i = 0; i < fo; i++) buffer[buffer.Length - 1 - i] *= (float)i / fo;
        return buffer;
    }

    /// <summary>
    /// Turns a buffer of loop + overlap samples into a seamless loop of <paramref name="loopLength"/>
    /// by cross-fading the overlap into the head (equal-power, for noise-like material).
    /// </summary>
    public static float[] CrossfadeLoop(float[] source, int loopLength)
    {
        int overlap = source.Length - loopLength;
        if (overlap <= 0) throw new ArgumentException("source needs overlap beyond the loop length", nameof(source));
        var loop = new float[loopLength];
        Array.Copy(source, loop, loopLength);
        for (int i = 0; i < overlap && i < loopLength; i++)
        {
            float x = (float)i / overlap;
            float fadeIn = MathF.Sin(x * MathF.PI * 0.5f);
            float fadeOut = MathF.Cos(x * MathF.PI * 0.5f);
            loop[i] = source[i] * fadeIn + source[loopLength + i] * fadeOut;
        }
        return loop;
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> from <paramref name="offset"/>, wrapping past the end (for loops).</summary>
    public static void MixWrapped(float[] dst, float[] src, int offset, float gain = 1f)
    {
        int n = dst.Length;
        int start = ((offset % n) + n) % n;
        for (int i = 0; i < src.Length; i++)
        {
            int j = start + i;
            if (j >= n) j %= n;
            dst[j] += src[i] * gain;
        }
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> from <paramref name="offset"/>, dropping what falls past the end.</summary>
    public static void Mix(float[] dst, float[] src, int offset, float gain = 1f)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int j = offset + i;
            if (j < 0) continue;
            if (j >= dst.Length) break;
            dst[j] += src[i] * gain;
        }
    }
}
