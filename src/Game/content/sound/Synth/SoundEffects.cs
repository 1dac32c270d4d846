/*
 * Builds finished mono buffers for the game's effects, one method per sound. The usual path is to
 * size a buffer from a length in seconds, run oscillators, envelopes and filters over it sample by
 * sample, and finish with Dsp.Normalize, followed by Dsp.FadeEdges for most one-shots. Sounds
 * meant to loop skip the fade and hide the join in other ways. The pig voices share Formants,
 * Squeal mixes in a Grunt, and Splinter mixes in Knocks. Random draws within a method come from
 * one seeded stream, so adding, dropping or reordering one changes the samples after it.
 */
namespace Brambleton.Game.Content.Sound.Synth;

/// <summary>
/// The battle's sound effects, each synthesised from oscillators and seeded noise at 22.05 kHz mono.
/// Every method is pure: the same call gives the same samples.
/// </summary>
internal static class SoundEffects
{
    private const int R = Dsp.Rate;

    // ---- explosions ------------------------------------------------------------------------

    /// <summary>Noise body whose brightness falls away, a pitched-down thump, a rumble tail and crackle.</summary>
    public static float[] Explosion(float seconds, float thumpHz, float brightness, float crackle, uint seed)
    {
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var body = new Svf();
        var rumble = new OnePole();
        float thumpPhase = 0f, crackEnv = 0f, prevNoise = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            // One noise value feeds the body, the rumble and the crackle, so a sample needs a
            // single draw for the three.
            float noise = rnd.NextSigned();
            // Dividing by seconds ties the darkening to the length of the sound: the added
            // brightness is down to e^-6, about 0.25 %, at the end of a short blast and a long one
            // alike.
            body.Process(noise, 120f + brightness * MathF.Exp(-t * 6f / seconds), 0.9f, R);
            float bodyEnv = Dsp.Perc(t, 0.003f, seconds * 0.2f);
            // A 70 Hz low-pass leaves very little of the noise, hence the gain of 6.
            float rum = rumble.Low(noise, 70f, R) * 6f * Dsp.Perc(t, 0.02f, seconds * 0.38f);

            // The thump starts at thumpHz and settles towards 30 % of it, so 100 Hz slides to
            // about 30 Hz. The phase is summed because the pitch moves.
            float f = thumpHz * (0.3f + 0.7f * MathF.Exp(-t * 16f));
            thumpPhase += f / R;
            float thump = Dsp.Sine(thumpPhase) * Dsp.Perc(t, 0.002f, 0.09f + seconds * 0.05f);

            // Sparse crackles that thin out as the blast dies.
            if (rnd.Next01() < crackle * 0.004f * (1f - t / seconds)) crackEnv = 0.4f + 0.6f * rnd.Next01();
            // The level halves in about 115 samples, and a new crackle replaces it rather than
            // adding to it.
            crackEnv *= 0.994f;
            // The difference between neighbouring samples is bright noise, which sets the crackle
            // apart from the low body. prevNoise has to be updated after this.
            float crack = (noise - prevNoise) * crackEnv * 0.35f;
            prevNoise = noise;

            // The drive of 2.2 pushes the peaks into the soft clip and thickens the blast;
            // Normalize sets the final level afterwards.
            buf[i] = Dsp.SoftClip(2.2f * (body.Low * bodyEnv * 1.6f + rum + thump * 0.95f + crack));
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.95f), 0.0005f, 0.05f);
    }

    // ---- throwing and launching ------------------------------------------------------------

    /// <summary>Band-passed noise that sweeps up and back down: something flying past.</summary>
    public static float[] Whoosh(float seconds, float lowHz, float highHz, uint seed)
    {
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var svf = new Svf();
        for (int i = 0; i < n; i++)
        {
            float x = (float)i / n;
            // Runs from 0 up to 1 and back over the sound. Its square moves the filter from lowHz
            // to highHz and back: a quarter of the way in, s * s is 0.5 and the centre sits midway
            // between the two.
            float s = MathF.Sin(MathF.PI * x);
            svf.Process(rnd.NextSigned(), lowHz + (highHz - lowHz) * s * s, 2.2f, R);
            // The same curve shapes the loudness, so the sound begins and ends near silence. x
            // stays below 1, so s isn't negative, which a fractional power needs.
            buf[i] = svf.Band * MathF.Pow(s, 1.4f);
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.8f));
    }

    /// <summary>
    /// A one-second loop while aiming: a tense humming tone and twelve ratchet clicks. All
    /// periodic parts complete whole cycles in the loop, so it repeats without a seam.
    /// </summary>
    public static float[] WindUpLoop(uint seed)
    {
        const float seconds = 1f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var click = new Svf();
        // Twelve equal slots; the division rounds down, so the few samples left over follow the
        // twelfth slot.
        int clickEvery = n / 12;
        float clickEnv = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            // 196 Hz with a 4 Hz wobble: whole cycles per second, written in closed form.
            float phase = 196f * t + 0.6f * MathF.Sin(Dsp.TwoPi * 4f * t) / Dsp.TwoPi;
            // The saw runs at twice the phase, 392 cycles in the second, so it closes at the loop
            // point as well.
            float hum = Dsp.Triangle(phase) * 0.5f + Dsp.Saw(phase * 2f) * 0.08f;
            // The level swings between 0.1 and 1 at the same 4 Hz as the wobble, so it is back
            // where it began when the loop repeats.
            hum *= 0.55f + 0.45f * MathF.Sin(Dsp.TwoPi * 4f * t);
            // Clicks sit mid-slot so the loop point falls between two of them.
            if (i % clickEvery == clickEvery / 2 && i < 12 * clickEvery) clickEnv = 1f;
            // The click noise has no period, but this envelope halves about every 46 samples and
            // has all but vanished by the loop point, which hides the join.
            clickEnv *= 0.985f;
            click.Process(rnd.NextSigned(), 2600f, 4f, R);
            buf[i] = hum * 0.35f + click.Band * clickEnv * 1.4f;
        }
        return Dsp.Normalize(buf, 0.7f);
    }

    /// <summary>Ignition pop, a roaring hiss that brightens and a rising whistle.</summary>
    public static float[] MissileLaunch(uint seed)
    {
        const float seconds = 1.2f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var roar = new Svf();
        var low = new OnePole();
        float whistle = 0f, thumpPhase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            float noise = rnd.NextSigned();
            // The cutoff climbs from 700 Hz towards 3500 Hz, most of it in the first half second.
            roar.Process(noise, 700f + 2800f * (1f - MathF.Exp(-t * 5f)), 1.4f, R);
            float env = Dsp.Ar(t, seconds, 0.015f, 0.7f);
            // The ignition pop falls from 110 Hz towards 50 Hz. It has its own short envelope,
            // which is why env isn't applied to thump below.
            thumpPhase += (50f + 60f * MathF.Exp(-t * 20f)) / R;
            float thump = Dsp.Sine(thumpPhase) * Dsp.Perc(t, 0.002f, 0.09f);
            // A straight climb from 700 Hz to 1600 Hz over the whole launch.
            whistle += (700f + 900f * t / seconds) / R;
            float rumble = low.Low(noise, 120f, R) * 4f;
            buf[i] = Dsp.SoftClip(1.4f * ((roar.Low * 0.9f + roar.Band * 0.5f + rumble) * env + thump + Dsp.Sine(whistle) * 0.1f * env));
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.9f));
    }

    // ---- pig noises ------------------------------------------------------------------------

    /// <summary>A pig's vocal tract: a buzzy source through two moving formants.</summary>
    private static float Formants(ref Svf f1, ref Svf f2, float source, float hz1, float hz2)
    {
        // Both filters hear the same source side by side, not one after the other. Svf is a struct
        // that remembers earlier samples, so it comes in by ref; a copy would lose that memory
        // after each call. The caller keeps one pair per voice and starts it at default.
        f1.Process(source, hz1, 5f, R);
        f2.Process(source, hz2, 7f, R);
        return f1.Band + f2.Band * 0.6f;
    }

    /// <summary>"Oink": a short nasal grunt whose second formant rises ("oi") then closes ("nk").</summary>
    public static float[] Grunt(float pitchHz, float seconds, uint seed)
    {
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        Svf f1 = default, f2 = default;
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            float x = t / seconds;
            // Jittered pitch gives the rough, throaty pig voice.
            phase += pitchHz * (1.05f - 0.2f * x) * (1f + 0.06f * rnd.NextSigned()) / R;
            // A narrow pulse is rich in overtones, which gives the formants something to pick out;
            // the noise adds breath.
            float source = Dsp.Square(phase, 0.18f) + 0.15f * rnd.NextSigned();
            // Over the grunt the first formant falls from 650 to 400 Hz while the second climbs
            // from 850 to 2050 Hz. The closing comes from the envelope's release over the last 35
            // %.
            float v = Formants(ref f1, ref f2, source, 650f - 250f * x, 850f + 1200f * x);
            // The sine flutters the level between 0.5 and 1, 32 times a second, for the snort.
            float env = Dsp.Ar(t, seconds, 0.012f, seconds * 0.35f) * (0.75f + 0.25f * MathF.Sin(Dsp.TwoPi * 32f * t));
            buf[i] = v * env;
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.85f));
    }

    /// <summary>Hurt: a short grunt then a squeal that shoots up and trails off, with a fast warble.</summary>
    public static float[] Squeal(float baseHz, uint seed)
    {
        const float grunt = 0.12f, squeal = 0.5f;
        float seconds = grunt + squeal;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        // The grunt goes in first, at about a third of the pitch, and the squeal is added over it
        // with += below.
        Dsp.Mix(buf, Grunt(baseHz * 0.32f, grunt, seed), 0, 0.7f);
        // Another seed, so the squeal doesn't repeat the draws the grunt was made from.
        var rnd = new SynthRandom(seed ^ 0x5A5A5A5Au);
        Svf f1 = default, f2 = default;
        float phase = 0f;
        // The squeal starts at 0.096 s and overlaps the last fifth of the grunt, so there is no
        // gap between them.
        int start = Dsp.Samples(grunt * 0.8f);
        for (int i = start; i < n; i++)
        {
            float t = (float)(i - start) / R;
            // From start the buffer has 0.524 s left, slightly more than the squeal, so x is held
            // at 1 for the remainder.
            float x = Math.Min(1f, t / squeal);
            // Rises from 0 to 1 in the first 15 % (75 ms), then sinks to 0.55. With the factor 1.1
            // below, the pitch goes from baseHz up to 2.1 times it and ends near 1.6 times.
            float contour = x < 0.15f ? x / 0.15f : 1f - 0.45f * (x - 0.15f) / 0.85f;
            float f = baseHz * (1f + 1.1f * contour) * (1f + 0.035f * MathF.Sin(Dsp.TwoPi * 27f * t));
            phase += f / R;
            // The second argument is the step taken in this sample, because the band-limited saw
            // has to follow the moving pitch.
            float source = Dsp.SawBl(phase, f / R) + 0.1f * rnd.NextSigned();
            float v = Formants(ref f1, ref f2, source, 450f + 150f * contour, 2300f);
            buf[i] += v * Dsp.Ar(t, squeal, 0.01f, 0.22f) * 1.2f;
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.9f));
    }

    /// <summary>Snoring, three seconds that start and end in silence, so it loops: a rattling inhale, a whistling "pfff".</summary>
    public static float[] Snore(uint seed)
    {
        const float seconds = 3f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var low = new OnePole();
        var breath = new Svf();
        float phase = 0f, whistle = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            float noise = rnd.NextSigned();
            // One hump of 1.3 s. The time test also keeps the sine from going negative, where a
            // power of 1.5 would give NaN.
            float inhale = t < 1.3f ? MathF.Pow(MathF.Sin(MathF.PI * t / 1.3f), 1.5f) : 0f;
            phase += 68f * (1f + 0.04f * noise) / R;
            float rattle = Dsp.Square(phase, 0.2f) * (0.5f + 0.5f * MathF.Sin(Dsp.TwoPi * 24f * t));
            float snore = low.Low(rattle + 0.3f * noise, 700f, R) * inhale;

            float exT = t - 1.55f;
            // The exhale runs from 1.55 s to 2.45 s, which leaves a pause of 0.25 s after the
            // inhale and 0.55 s of silence before the loop repeats.
            float exhale = exT > 0f && exT < 0.9f ? MathF.Pow(MathF.Sin(MathF.PI * exT / 0.9f), 2f) : 0f;
            breath.Process(noise, 1300f, 1.5f, R);
            // Max holds the whistle at 950 Hz until the exhale begins; it then slides to 770 Hz by
            // the end of the breath.
            whistle += (950f - 200f * Math.Max(0f, exT)) / R;
            buf[i] = snore * 1.5f + (breath.Band * 0.5f + Dsp.Sine(whistle) * 0.05f) * exhale;
        }
        return Dsp.Normalize(buf, 0.8f);
    }

    /// <summary>A small crowd of pigs going "yaaay" with a few claps.</summary>
    public static float[] Cheer(uint seed)
    {
        const float seconds = 1.7f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        // Seven voices, each with its own start, length, pitch and vibrato rate. Filters and phase
        // are made anew inside the loop, so one voice doesn't ring into the next.
        for (int v = 0; v < 7; v++)
        {
            float onset = rnd.Range(0f, 0.15f);
            float len = rnd.Range(1.1f, 1.45f);
            float pitch = rnd.Range(260f, 520f);
            float vibRate = rnd.Range(5f, 7f);
            Svf f1 = default, f2 = default;
            float phase = 0f;
            // The latest possible end is 0.15 + 1.45 = 1.6 s, inside the 1.7 s buffer; Min keeps
            // the writes in bounds if the ranges grow.
            int s0 = Dsp.Samples(onset), s1 = Math.Min(n, s0 + Dsp.Samples(len));
            for (int i = s0; i < s1; i++)
            {
                float t = (float)(i - s0) / R;
                float x = t / len;
                // The pitch scoops up by 18 % in the first 0.18 s and carries a 2 % vibrato
                // throughout.
                float f = pitch * (1f + 0.18f * Math.Min(1f, t / 0.18f)) * (1f + 0.02f * MathF.Sin(Dsp.TwoPi * vibRate * t));
                phase += f / R;
                // The formants spread from 850 and 1250 Hz to 550 and 1950 Hz, which turns the
                // open vowel into the closing "ay".
                float y = Formants(ref f1, ref f2, Dsp.SawBl(phase, f / R), 850f - 300f * x, 1250f + 700f * x);
                buf[i] += y * Dsp.Ar(t, len, 0.05f, 0.45f) * 0.5f;
            }
        }
        var clap = new Svf();
        float clapEnv = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            // The chance is per sample: at 22.05 kHz, 1.3 s gives about 26 claps on average. None
            // start in the last 0.4 s, so they die out with the voices.
            if (t < 1.3f && rnd.Next01() < 0.0009f) clapEnv = 1f;
            clapEnv *= 0.996f;
            clap.Process(rnd.NextSigned(), 1600f, 1.2f, R);
            buf[i] += clap.Band * clapEnv * 0.6f;
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.85f));
    }

    /// <summary>Wind breaking: a low buzz with an irregular period (fart) or a gulpy vowel (burp).</summary>
    public static float[] BodyNoise(bool burp, uint seed)
    {
        float seconds = burp ? 0.55f : 0.7f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        Svf f1 = default, f2 = default;
        var low = new OnePole();
        float phase = 0f, wobble = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            float x = t / seconds;
            // A random walk with a pull back to zero: each step keeps 99.96 % of the old value, so
            // the pitch drifts slowly without running away.
            wobble += (rnd.NextSigned() - wobble * 0.02f) * 0.02f;
            // The burp sinks from 105 to 80 Hz. The other noise rises from 85 to 115 Hz halfway
            // and returns, with the drift added on top.
            float f = burp ? 105f - 25f * x : 85f + 30f * MathF.Sin(MathF.PI * x) + 25f * wobble;
            phase += f * (1f + 0.08f * rnd.NextSigned()) / R;
            float source = Dsp.Square(phase, burp ? 0.3f : 0.12f);
            // The burp passes through two fixed formants with a 34 Hz gurgle, the other through a
            // plain 520 Hz low-pass. That second branch draws one more random number per sample.
            float y = burp
                ? Formants(ref f1, ref f2, source, 480f, 820f) * (0.7f + 0.3f * MathF.Sin(Dsp.TwoPi * 34f * t))
                : low.Low(source + 0.2f * rnd.NextSigned(), 520f, R);
            buf[i] = y * Dsp.Ar(t, seconds, 0.02f, seconds * 0.4f);
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.85f));
    }

    // ---- impacts, pops and hisses ------------------------------------------------------------

    public static float[] Jump()
    {
        const float seconds = 0.35f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            // Climbs from 180 Hz towards 620 Hz, fastest at the start: after 1/14 s it has reached
            // about 458 Hz.
            float f = 620f - 440f * MathF.Exp(-t * 14f);
            // The wobble deepens from nothing to 5 % at the end, so the jump starts clean and then
            // springs.
            f *= 1f + 0.05f * t / seconds * MathF.Sin(Dsp.TwoPi * 18f * t);
            phase += f / R;
            buf[i] = (Dsp.Sine(phase) + 0.25f * Dsp.Triangle(phase * 2f)) * Dsp.Perc(t, 0.004f, 0.12f);
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.8f));
    }

    /// <summary>
    /// A sine that drops from 1330 Hz towards 230 Hz in a few hundredths of a second, under a much
    /// shorter burst of noise.
    /// </summary>
    public static float[] Pop(uint seed)
    {
        const float seconds = 0.15f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var svf = new Svf();
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            phase += (230f + 1100f * MathF.Exp(-t * 70f)) / R;
            svf.Process(rnd.NextSigned(), 3000f, 2f, R);
            buf[i] = Dsp.Sine(phase) * Dsp.Perc(t, 0.0008f, 0.03f) + svf.Band * Dsp.Perc(t, 0.0003f, 0.004f);
        }
        // The fade-in is zero because it would blunt the attack; just the end is smoothed.
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.85f), 0f, 0.01f);
    }

    /// <summary>A steady hiss of escaping gas that swells twice per loop.</summary>
    public static float[] GasHissLoop(uint seed)
    {
        const float seconds = 2.5f, overlap = 0.3f;
        int loop = Dsp.Samples(seconds);
        // Noise has no period to line up, so 0.3 s more than the loop is rendered for
        // CrossfadeLoop to blend across the join.
        int n = loop + Dsp.Samples(overlap);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var svf = new Svf();
        float prev = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            float noise = rnd.NextSigned();
            svf.Process(noise, 3200f, 1.3f, R);
            float hiss = (noise - prev) * 0.6f + svf.Band * 0.8f;
            prev = noise;
            // Two whole swells fit in one loop length, between 0.5 and 1, so the extra stretch has
            // the same level as the start it is blended with.
            buf[i] = hiss * (0.75f + 0.25f * MathF.Sin(Dsp.TwoPi * 2f * t / seconds));
        }
        return Dsp.Normalize(Dsp.CrossfadeLoop(buf, loop), 0.6f);
    }

    /// <summary>Burning napalm: a low roar with popping embers, looping.</summary>
    public static float[] FireLoop(uint seed)
    {
        const float seconds = 2f, overlap = 0.25f;
        int loop = Dsp.Samples(seconds);
        int n = loop + Dsp.Samples(overlap);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var roar = new Svf();
        float ember = 0f, prev = 0f;
        for (int i = 0; i < n; i++)
        {
            float noise = rnd.NextSigned();
            roar.Process(noise, 380f, 0.8f, R);
            // A chance per sample makes the embers irregular, about 35 a second at 22.05 kHz. Each
            // sets the level afresh, and the decay below halves it in about 86 samples.
            if (rnd.Next01() < 0.0016f) ember = 0.5f + 0.5f * rnd.Next01();
            ember *= 0.992f;
            buf[i] = roar.Low * 1.2f + (noise - prev) * ember * 0.8f;
            prev = noise;
        }
        return Dsp.Normalize(Dsp.CrossfadeLoop(buf, loop), 0.7f);
    }

    /// <summary>Crate hitting the ground: a low thud, two wooden resonances and a little rattle.</summary>
    public static float[] CrateLand(uint seed)
    {
        const float seconds = 0.55f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        Svf wood1 = default, wood2 = default;
        float phase = 0f, rattle = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            phase += (48f + 40f * MathF.Exp(-t * 25f)) / R;
            float noise = rnd.NextSigned();
            // The noise that strikes the wood: a very short hit at the start plus whatever rattle
            // is left from the two bounces.
            float exc = noise * (Dsp.Perc(t, 0.0005f, 0.01f) + rattle);
            // Bounces at 0.11 s and 0.19 s. Each test covers a window of 1 ms, because t moves in
            // steps and might not equal the exact time.
            if (MathF.Abs(t - 0.11f) < 0.0005f || MathF.Abs(t - 0.19f) < 0.0005f) rattle = 0.35f;
            rattle *= 0.993f;
            // The high resonance of these two filters makes them ring on at 330 and 610 Hz after
            // the excitation has stopped.
            wood1.Process(exc, 330f, 14f, R);
            wood2.Process(exc, 610f, 16f, R);
            buf[i] = Dsp.Sine(phase) * Dsp.Perc(t, 0.001f, 0.11f) + (wood1.Band + wood2.Band * 0.7f) * 0.6f;
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.9f), 0f);
    }

    /// <summary>A short woody knock: the acorn striking and breaking.</summary>
    public static float[] Knock(float pitchHz, uint seed)
    {
        const float seconds = 0.2f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        Svf a = default, b = default;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            // The burst lasts a few milliseconds; what is heard after it is the two filters
            // ringing at pitchHz and 1.87 times it.
            float exc = rnd.NextSigned() * Dsp.Perc(t, 0.0003f, 0.006f);
            a.Process(exc, pitchHz, 18f, R);
            b.Process(exc, pitchHz * 1.87f, 14f, R);
            buf[i] = a.Band + b.Band * 0.6f + exc * 0.3f;
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.85f), 0f);
    }

    /// <summary>Wood splintering: a cluster of knocks over a crunchy noise.</summary>
    public static float[] Splinter(uint seed)
    {
        const float seconds = 0.65f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        for (int k = 0; k < 6; k++)
        {
            // The latest knock starts at 0.3 s and lasts 0.2 s, so it ends inside the 0.65 s
            // buffer. Start, pitch and gain are drawn in that order, and swapping them alters the
            // sound.
            float at = rnd.Range(0f, 0.3f);
            Dsp.Mix(buf, Knock(rnd.Range(380f, 900f), seed + (uint)k * 77u), Dsp.Samples(at), rnd.Range(0.4f, 1f));
        }
        var svf = new Svf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            svf.Process(rnd.NextSigned(), 1800f, 1f, R);
            buf[i] += svf.Band * Dsp.Perc(t, 0.002f, 0.12f) * 0.7f;
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.9f), 0f);
    }

    /// <summary>Lightning: a sharp crack, then a rumble whose loudness rolls around.</summary>
    public static float[] Thunder(uint seed)
    {
        const float seconds = 2.8f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var rumble = new Svf();
        var roll = new OnePole();
        float prev = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            float noise = rnd.NextSigned();
            float crack = (noise - prev) * Dsp.Perc(t, 0.0005f, 0.05f) * 1.4f;
            prev = noise;
            // The cutoff sinks from 340 Hz towards 90 Hz, as if the storm were moving away.
            rumble.Process(noise, 90f + 250f * MathF.Exp(-t * 2f), 0.9f, R);
            // A second, separate draw smoothed at 3 Hz gives a slow wander. That filter leaves it
            // very small, hence the 12, and the 0.5 keeps the rumble from dropping out when the
            // wander crosses zero.
            float rollAmp = 0.5f + 12f * MathF.Abs(roll.Low(rnd.NextSigned(), 3f, R));
            buf[i] = Dsp.SoftClip(2f * (crack + rumble.Low * 2.5f * rollAmp * Dsp.Perc(t, 0.03f, 0.9f)));
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.95f), 0f, 0.1f);
    }

    /// <summary>A crash cymbal: bright noise over a cluster of inharmonic square partials.</summary>
    public static float[] Crash(float pitch, uint seed)
    {
        const float seconds = 1.8f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        // Ratios that aren't whole numbers keep the partials from fusing into one note. With pitch
        // 1 they lie at about 540, 725, 861, 1011, 1194 and 1421 Hz.
        float[] ratios = [1f, 1.342f, 1.594f, 1.873f, 2.211f, 2.632f];
        var phases = new float[ratios.Length];
        float prev = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            float metal = 0f;
            for (int k = 0; k < ratios.Length; k++)
            {
                phases[k] += 540f * pitch * ratios[k] / R;
                metal += Dsp.Square(phases[k]);
            }
            float noise = rnd.NextSigned();
            float hiss = noise - prev;
            prev = noise;
            buf[i] = (hiss * 0.9f + metal * 0.06f) * Dsp.Perc(t, 0.002f, 0.55f);
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.8f), 0f, 0.1f);
    }

    // ---- little UI and feedback sounds ------------------------------------------------------

    public static float[] Click(uint seed)
    {
        const float seconds = 0.06f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            // The pitch is fixed, so the phase can come straight from t without a running sum. The
            // noise is gone well before the tone and makes the tick.
            buf[i] = Dsp.Sine(1750f * t) * Dsp.Perc(t, 0.0005f, 0.009f) + rnd.NextSigned() * Dsp.Perc(t, 0.0002f, 0.0015f) * 0.5f;
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.7f), 0f);
    }

    /// <summary>
    /// The last five seconds of a turn: a beep each second, then four quick higher ones. It is
    /// played once when five seconds remain, so it lasts exactly five seconds.
    /// </summary>
    public static float[] WarningBeeps()
    {
        const float seconds = 5f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        (float at, float hz, float len)[] beeps =
        [
            (0f, 880f, 0.16f), (1f, 880f, 0.16f), (2f, 880f, 0.16f), (3f, 988f, 0.16f),
            (4f, 1175f, 0.1f), (4.25f, 1175f, 0.1f), (4.5f, 1175f, 0.1f), (4.75f, 1397f, 0.16f),
        ];
        // Each beep counts time from its own start and so begins at phase zero. The last one ends
        // at 4.75 + 0.16 = 4.91 s, inside the buffer.
        foreach (var (at, hz, len) in beeps)
        {
            int s0 = Dsp.Samples(at), m = Dsp.Samples(len);
            for (int i = 0; i < m && s0 + i < n; i++)
            {
                float t = (float)i / R;
                // Odd harmonics of falling strength give a hollow beep, milder than a full square
                // wave.
                float tone = Dsp.Sine(hz * t) + 0.3f * Dsp.Sine(3f * hz * t) + 0.12f * Dsp.Sine(5f * hz * t);
                buf[s0 + i] += tone * Dsp.Ar(t, len, 0.004f, 0.03f);
            }
        }
        return Dsp.Normalize(buf, 0.6f);
    }

    /// <summary>Bell-like sparkle climbing a major arpeggio (healing).</summary>
    public static float[] Sparkle(uint seed)
    {
        const float seconds = 1f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        float[] notes = [84f, 88f, 91f, 96f, 100f];
        for (int k = 0; k < notes.Length; k++)
        {
            float hz = Dsp.MidiToHz(notes[k]);
            // The notes start 70 ms apart, the last at 0.28 s, and ring on over each other to the
            // end of the buffer.
            int s0 = Dsp.Samples(k * 0.07f);
            for (int i = s0; i < n; i++)
            {
                float t = (float)(i - s0) / R;
                // A partial at 2.76 times the pitch is inharmonic, as in a struck bell, and it
                // fades sooner than the main tone.
                float bell = Dsp.Sine(hz * t) + 0.3f * Dsp.Sine(2.76f * hz * t) * MathF.Exp(-t * 9f);
                buf[i] += bell * Dsp.Perc(t, 0.002f, 0.28f) * 0.5f;
            }
        }
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            // Lone samples of random sign, about 44 of them at 22.05 kHz, that weaken to nothing
            // by the end.
            if (rnd.Next01() < 0.002f) buf[i] += rnd.NextSigned() * 0.4f * (1f - t / seconds);
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.75f), 0f);
    }

    /// <summary>Two quick square blips, up a fourth: a pick-up.</summary>
    public static float[] Pickup()
    {
        const float seconds = 0.26f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        int half = Dsp.Samples(0.07f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            float hz = i < half ? Dsp.MidiToHz(83f) : Dsp.MidiToHz(88f);
            // Time since the current blip began, for the envelopes. The tone itself runs on t, so
            // its phase jumps at the change, where the first blip has died away and the second is
            // just starting.
            float local = i < half ? t : t - 0.07f;
            buf[i] = Dsp.Square(hz * t, 0.25f) * (i < half ? Dsp.Ar(local, 0.07f, 0.002f, 0.01f) : Dsp.Perc(local, 0.002f, 0.06f));
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.5f));
    }

    /// <summary>Birdsong for the meadow: a handful of quick chirps.</summary>
    public static float[] Birds(uint seed)
    {
        const float seconds = 3f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        for (int k = 0; k < 9; k++)
        {
            // The latest chirp ends at 2.6 + 0.16 = 2.76 s, inside the 3 s buffer.
            float at = rnd.Range(0.05f, 2.6f), len = rnd.Range(0.06f, 0.16f);
            float baseHz = rnd.Range(2600f, 4200f), sweep = rnd.Range(-900f, 1400f);
            int s0 = Dsp.Samples(at), m = Dsp.Samples(len);
            float phase = 0f;
            for (int i = 0; i < m && s0 + i < n; i++)
            {
                float t = (float)i / R;
                // A negative sweep makes a falling chirp. The extremes are 2600 - 900 - 300 = 1400
                // Hz and 4200 + 1400 + 300 = 5900 Hz, below half the sample rate, so the sine
                // doesn't alias.
                phase += (baseHz + sweep * t / len + 300f * MathF.Sin(Dsp.TwoPi * 40f * t)) / R;
                // Half a sine wave takes each chirp from zero to zero, so the buffer needs no edge
                // fade.
                buf[s0 + i] += Dsp.Sine(phase) * MathF.Sin(MathF.PI * t / len);
            }
        }
        return Dsp.Normalize(buf, 0.5f);
    }

    /// <summary>A revving engine that rises: the campaign map's mission pick.</summary>
    public static float[] Rev(uint seed)
    {
        const float seconds = 1.2f;
        int n = Dsp.Samples(seconds);
        var buf = new float[n];
        var rnd = new SynthRandom(seed);
        var low = new OnePole();
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            float x = t / seconds;
            // Squaring x holds the revs back at first: 70 Hz at the start, about 123 Hz halfway,
            // 280 Hz at the end.
            phase += (70f + 210f * x * x) * (1f + 0.01f * rnd.NextSigned()) / R;
            // The square at half the phase sounds an octave down and gives the engine its throb.
            float y = Dsp.Saw(phase) + 0.5f * Dsp.Square(phase * 0.5f, 0.3f) + 0.2f * rnd.NextSigned();
            // The filter opens from 900 to 2100 Hz along with the pitch, so the engine brightens
            // as it speeds up.
            buf[i] = low.Low(y, 900f + 1200f * x, R) * Dsp.Ar(t, seconds, 0.05f, 0.25f);
        }
        return Dsp.FadeEdges(Dsp.Normalize(buf, 0.8f));
    }
}
