namespace Brambleton.Game.Content.Sound.Synth;

/// <summary>Ambient sounds for the battlefields beyond the meadow's birds.</summary>
public static class Ambience
{
    private const int R = Dsp.Rate;

    /// <summary>A gust of wind: filtered noise that swells and dies away over five seconds, its pitch wandering.</summary>
    public static float[] Wind(uint seed)
    {
        const float seconds = 5f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var low = new OnePole();
        var band = new OnePole();
        float wobble = rnd.Range(0.3f, 0.6f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            // The gust's body: a slow rise, a long fall.
            float env = MathF.Pow(MathF.Sin(MathF.PI * t / seconds), 1.6f);
            float cutoff = 380f + 520f * env + 160f * MathF.Sin(Dsp.TwoPi * wobble * t);
            float noise = rnd.NextSigned();
            float lo = low.Low(noise, cutoff, R);
            // Minus a lower band: the rumble goes, the whistle stays.
            float hi = lo - band.Low(lo, cutoff * 0.35f, R);
            buf[i] = hi * env;
        }
        return Dsp.Normalize(Dsp.FadeEdges(buf, 0.05f, 0.2f), 0.45f);
    }
}
