/*
 * Turns note lists and chord symbols into finished sample buffers. RenderLoop takes a Song through
 * ParseMelody and Chord, renders its notes and drums with RenderNote and RenderDrum, and adds them
 * into a mix whose length is fixed by the bar count. RenderOnce does the same for jingles from
 * explicit note lists, and Victory and Defeat feed it. DrumLoop builds its two bars straight from
 * drum hits. Positions are counted in eighths (sixteenths in DrumLoop) and become sample offsets
 * at the moment of mixing. No mutable state is shared, so a result depends on the arguments alone.
 */
namespace Brambleton.Game.Content.Sound.Synth;

/// <summary>
/// The music: a small sequencer of synthesised instruments. Loops are rendered into a buffer of
/// exactly the loop's length with every tail wrapped round to the start, so the end runs
/// straight into the beginning with no seam.
/// </summary>
internal static class Music
{
    private const int R = Dsp.Rate;

    // ---- instruments ------------------------------------------------------------------------

    /// <summary>Release tail rendered after a note's written length.</summary>
    private static float Tail(Instrument ins) => ins switch
    {
        Instrument.Marimba => 0.5f,
        Instrument.Stab => 0.08f,
        Instrument.Pad => 0.3f,
        Instrument.Trombone => 0.12f,
        _ => 0.06f,
    };

    /// <summary>
    /// Renders one note as its written length plus Tail(ins), scaled by velocity. Phase is counted
    /// in cycles, so adding hz / R per sample gives hz cycles a second, and summing it keeps the
    /// wave continuous while vibrato bends the pitch. A new instrument needs a case here, and an
    /// entry in Tail unless 0.06 s suits it.
    /// </summary>
    public static float[] RenderNote(Instrument ins, float seconds, float midi, float velocity)
    {
        float hz = Dsp.MidiToHz(midi);
        // Cycles per sample at the unbent pitch, the step the band-limited oscillators expect. The
        // vibrato cases leave it alone, as a bend of at most 1.8 % hardly changes it.
        float dt = hz / R;
        float total = seconds + Tail(ins);
        int n = Dsp.Samples(total);
        var buf = new float[n];
        var lp = new OnePole();
        // These cutoffs stay fixed, so their exponentials are worked out once. Tuba and Trombone
        // move the cutoff and go through Low, which recomputes it per sample.
        float leadLp = OnePole.Coefficient(3200f, R), bassLp = OnePole.Coefficient(900f, R), stabLp = OnePole.Coefficient(2200f, R);
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / R;
            // Sustained notes: full level while held, then a short release after the written length.
            float gate = t < seconds ? Dsp.Ar(t, seconds + 1f, 0.008f, 0f) : MathF.Max(0f, 1f - (t - seconds) / Tail(ins));
            float y;
            switch (ins)
            {
                case Instrument.Lead:
                    {
                        // The vibrato grows over 0.25 s to 0.5 % either way, so short notes stay
                        // almost straight.
                        float vib = 1f + 0.005f * MathF.Sin(Dsp.TwoPi * 5.5f * t) * Math.Min(1f, t / 0.25f);
                        phase += hz * vib / R;
                        float raw = 0.45f * Dsp.SquareBl(phase, dt, 0.3f) + 0.7f * Dsp.Sine(phase);
                        // The last factor is a soft pluck on top of the gate: it starts at 1 and
                        // settles towards 0.75, with about 0.84 left after 1/8 s.
                        y = lp.Step(raw, leadLp) * gate * (0.75f + 0.25f * MathF.Exp(-t * 8f));
                        break;
                    }
                case Instrument.Whistle:
                    {
                        float vib = 1f + 0.006f * MathF.Sin(Dsp.TwoPi * 6f * t) * Math.Min(1f, t / 0.2f);
                        phase += hz * vib / R;
                        y = (Dsp.Sine(phase) + 0.12f * Dsp.Sine(phase * 2f)) * gate;
                        break;
                    }
                case Instrument.Marimba:
                    phase += hz / R;
                    // The gate is left out: the strike rings out at its own rate, and seconds just
                    // sets where the buffer stops. The partial two octaves up is down to about 5 %
                    // after 0.1 s, which leaves the plain fundamental.
                    y = (Dsp.Sine(phase) + 0.35f * Dsp.Sine(phase * 4f) * MathF.Exp(-t * 30f)) * Dsp.Perc(t, 0.002f, 0.28f);
                    break;
                case Instrument.Bass:
                    phase += hz / R;
                    y = lp.Step(Dsp.Triangle(phase) + 0.35f * Dsp.SquareBl(phase, dt), bassLp) * gate * (0.6f + 0.4f * MathF.Exp(-t * 6f));
                    break;
                case Instrument.Tuba:
                    phase += hz / R;
                    // The cutoff slides from 1200 Hz towards 500 Hz, so the attack is brassy and
                    // the held part dull.
                    y = lp.Low(Dsp.SawBl(phase, dt) * 0.8f + Dsp.Sine(phase), 500f + 700f * MathF.Exp(-t * 12f), R) * gate;
                    break;
                case Instrument.Stab:
                    {
                        phase += hz / R;
                        // Two copies detuned by 0.4 % beat against the centre one; the 0.33 below
                        // brings the three back to about the level of a single saw.
                        float raw = Dsp.SawBl(phase, dt) + Dsp.SawBl(phase * 1.004f, dt) + Dsp.SawBl(phase * 0.996f, dt);
                        y = lp.Step(raw * 0.33f, stabLp) * gate * MathF.Exp(-t * 9f);
                        break;
                    }
                case Instrument.Pad:
                    {
                        phase += hz / R;
                        float raw = Dsp.Triangle(phase) + 0.5f * Dsp.Triangle(phase * 1.003f);
                        // Taking the smaller value lets the 0.12 s rise override the gate's 8 ms
                        // attack, while the gate still shapes the release.
                        y = raw * 0.6f * Math.Min(gate, Math.Min(1f, t / 0.12f));
                        break;
                    }
                case Instrument.Trombone:
                    {
                        // A slow, wide vibrato that grows: the sad horn.
                        float vib = 1f + 0.018f * MathF.Sin(Dsp.TwoPi * 5f * t) * Math.Min(1f, t / 0.6f);
                        phase += hz * vib / R;
                        // Once 0.15 s have passed the cutoff swings between 350 + 1500 * 0.4 = 950
                        // Hz and 350 + 1500 * 1 = 1850 Hz, in step with the vibrato.
                        float wah = 350f + 1500f * Math.Min(1f, t / 0.15f) * (0.7f + 0.3f * MathF.Sin(Dsp.TwoPi * 5f * t));
                        y = lp.Low(Dsp.SawBl(phase, dt), wah, R) * gate;
                        break;
                    }
                // An instrument without a case gives silence of the normal length, not an
                // exception.
                default:
                    y = 0f;
                    break;
            }
            buf[i] = y * velocity;
        }
        return buf;
    }

    /// <summary>
    /// Renders one hit at full level; callers set the loudness when they mix it. The seed fixes the
    /// noise, so equal arguments give equal samples. The lengths are in seconds and don't follow
    /// the tempo.
    /// </summary>
    public static float[] RenderDrum(Drum drum, uint seed)
    {
        var rnd = new SynthRandom(seed);
        switch (drum)
        {
            case Drum.Kick:
                {
                    int n = Dsp.Samples(0.3f);
                    var buf = new float[n];
                    float phase = 0f;
                    for (int i = 0; i < n; i++)
                    {
                        float t = (float)i / R;
                        // The pitch drops from 140 Hz towards 45 Hz, so the phase has to be summed
                        // and can't be taken from t directly.
                        phase += (45f + 95f * MathF.Exp(-t * 30f)) / R;
                        buf[i] = Dsp.Sine(phase) * Dsp.Perc(t, 0.001f, 0.14f) + rnd.NextSigned() * Dsp.Perc(t, 0.0002f, 0.002f) * 0.4f;
                    }
                    return buf;
                }
            case Drum.Snare:
                {
                    int n = Dsp.Samples(0.22f);
                    var buf = new float[n];
                    var svf = new Svf();
                    for (int i = 0; i < n; i++)
                    {
                        float t = (float)i / R;
                        // Process has to run before High and Band are read, because they hold its
                        // results for this sample.
                        svf.Process(rnd.NextSigned(), 2200f, 0.8f, R);
                        buf[i] = (svf.High * 0.6f + svf.Band * 0.5f) * Dsp.Perc(t, 0.001f, 0.07f) + Dsp.Sine(190f * t) * Dsp.Perc(t, 0.001f, 0.04f) * 0.6f;
                    }
                    return buf;
                }
            case Drum.Hat:
                {
                    int n = Dsp.Samples(0.06f);
                    var buf = new float[n];
                    float prev = 0f;
                    for (int i = 0; i < n; i++)
                    {
                        float t = (float)i / R;
                        float noise = rnd.NextSigned();
                        // Subtracting the previous sample cancels slow movement and leaves the
                        // treble, a high-pass filter without a filter object. prev must be updated
                        // after this use.
                        buf[i] = (noise - prev) * 0.5f * Dsp.Perc(t, 0.0005f, 0.015f);
                        prev = noise;
                    }
                    return buf;
                }
            case Drum.Tom:
                {
                    int n = Dsp.Samples(0.35f);
                    var buf = new float[n];
                    float phase = 0f;
                    for (int i = 0; i < n; i++)
                    {
                        float t = (float)i / R;
                        phase += (110f + 40f * MathF.Exp(-t * 20f)) / R;
                        buf[i] = (Dsp.Sine(phase) + 0.2f * rnd.NextSigned() * MathF.Exp(-t * 40f)) * Dsp.Perc(t, 0.001f, 0.16f);
                    }
                    return buf;
                }
            default:
                // One silent sample, so mixing a drum without a case adds nothing.
                return [0f];
        }
    }

    // ---- notation ---------------------------------------------------------------------------

    /// <summary>
    /// Parses a melody written as "E5.2 G5.2 r.4 ...": note name, optional # or b, octave, then the
    /// length in eighths after the dot; "r" is a rest. Returns (start eighth, eighths, midi).
    /// </summary>
    public static List<(int Start, int Length, float Midi)> ParseMelody(string melody)
    {
        var notes = new List<(int, int, float)>();
        int at = 0;
        // Bar lines are dropped like spaces and aren't checked against the bar length; RenderLoop
        // compares the total.
        foreach (string token in melody.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            int dot = token.IndexOf('.');
            // A dot index below 1 covers both a missing dot (-1) and a missing pitch (0), so an
            // empty name doesn't reach NoteToMidi from here. "E5.2" gives dot = 2 and len = 2.
            if (dot < 1 || !int.TryParse(token.AsSpan(dot + 1), out int len) || len <= 0)
                throw new FormatException($"bad melody token '{token}'");
            string pitch = token[..dot];
            if (pitch != "r") notes.Add((at, len, NoteToMidi(pitch)));
            // A rest moves the position on without adding a note: "E5.2 r.4 G5.2" gives notes
            // starting at 0 and 6.
            at += len;
        }
        return notes;
    }

    /// <summary>
    /// Converts a note name to a MIDI number with C4 = 60, so "Bb5" is 12 * 6 + 11 - 1 = 82. The
    /// letter may be in either case, but a flat is a lower-case b. The name must have at least one
    /// character.
    /// </summary>
    public static float NoteToMidi(string name)
    {
        int semis = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"bad note '{name}'"),
        };
        int i = 1;
        if (i < name.Length && name[i] == '#') { semis++; i++; }
        else if (i < name.Length && name[i] == 'b') { semis--; i++; }
        // Whatever follows the accidental must parse as an integer: "C" alone throws, and "C-1"
        // gives 0.
        if (!int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"bad note '{name}'");
        return 12 * (octave + 1) + semis;
    }

    /// <summary>Root (MIDI, octave 3) and triad of a chord symbol such as "C", "Am", "Bb", "D7".</summary>
    public static (float Root, float[] Triad) Chord(string symbol)
    {
        // The accidental belongs to the root, so it is cut off before the quality is read: "Bb" is
        // root 58 with an empty quality.
        int len = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
        float root = NoteToMidi(symbol[..len] + "3");
        string quality = symbol[len..];
        // A leading m and a closing 7 are what count. "Am" gives 0, 3, 7 and "D7" gives 0, 4, 7,
        // 10, in semitones above the root.
        float third = quality.StartsWith('m') ? 3 : 4;
        float[] triad = quality.EndsWith('7') ? [0, third, 7, 10] : [0, third, 7];
        return (root, triad);
    }

    // ---- songs ------------------------------------------------------------------------------

    /// <summary>Renders a song as a seamless loop: its length is exactly its bars, tails wrap to the start.</summary>
    public static float[] RenderLoop(Song song)
    {
        // Dropping blank entries guarantees that a bar holds at least one chord, which the
        // division by chords.Length below relies on.
        string[] bars = song.Chords.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Samples per eighth, kept as a double. At 120 bpm a beat lasts half a second and an
        // eighth a quarter of a second.
        double eighth = R * 60.0 / song.Bpm / 2.0;
        int totalEighths = bars.Length * 8;
        int n = (int)Math.Round(totalEighths * eighth);
        var mix = new float[n];
        // Rounding from the absolute position stops rounding errors from piling up over the song.
        int At(double eighths) => (int)Math.Round(eighths * eighth);
        float Secs(double eighths) => (float)(eighths * eighth / R);

        var melody = ParseMelody(song.Melody);
        // Rests leave no entry in the list, so the length is where the last note ends. A melody
        // therefore has to close on a note: a final rest would leave it short and raise the
        // exception below.
        int melodyLength = melody.Count == 0 ? 0 : melody.Max(m => m.Start + m.Length);
        if (melodyLength != totalEighths)
            throw new FormatException($"{song.Name}: melody runs {melodyLength} eighths, chords {totalEighths}");
        var kick = RenderDrum(Drum.Kick, song.Seed);
        var snare = RenderDrum(Drum.Snare, song.Seed + 1);
        var hat = RenderDrum(Drum.Hat, song.Seed + 2);
        // Songs repeat notes a lot: render each distinct one once.
        var noteCache = new Dictionary<(Instrument, float, float), float[]>();
        float[] Cached(Instrument ins, float seconds, float midi)
        {
            // Velocity isn't in the key because notes are rendered at 1 and the gain is applied
            // while mixing. The arrays are shared between repeats, so they must not be modified.
            var key = (ins, midi, seconds);
            if (!noteCache.TryGetValue(key, out var buf)) noteCache[key] = buf = RenderNote(ins, seconds, midi, 1f);
            return buf;
        }

        // Notes are held for 92 % of their written length, which keeps repeated pitches apart.
        foreach (var (start, length, midi) in melody)
            Dsp.MixWrapped(mix, Cached(song.Lead, Secs(length) * 0.92f, midi), At(start), 0.55f);

        for (int b = 0; b < bars.Length; b++)
        {
            string[] chords = bars[b].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Chords share the bar evenly: "F G" gives per = 4, so G starts four eighths in.
            int per = 8 / chords.Length;
            for (int c = 0; c < chords.Length; c++)
            {
                var (root, triad) = Chord(chords[c]);
                int e0 = b * 8 + c * per;
                switch (song.Groove)
                {
                    case Groove.March:
                        // Oom-pah: root and fifth on the beats, chord stabs on the off-beats.
                        for (int q = 0; q < per; q += 2)
                        {
                            // Root and fifth alternate by quarter, starting again with each chord.
                            // For a full bar of C (root 48) that is 36, 43, 36, 43.
                            float bassNote = root - 12 + ((q / 2) % 2 == 0 ? 0 : 7);
                            Dsp.MixWrapped(mix, Cached(Instrument.Tuba, Secs(1.6), bassNote), At(e0 + q), 0.55f);
                            foreach (float step in triad)
                                Dsp.MixWrapped(mix, Cached(Instrument.Stab, Secs(0.6), root + 12 + step), At(e0 + q + 1), 0.16f);
                        }
                        break;
                    case Groove.Polka:
                        for (int q = 0; q < per; q += 2)
                        {
                            float bassNote = root - 12 + ((q / 2) % 2 == 0 ? 0 : 7);
                            Dsp.MixWrapped(mix, Cached(Instrument.Bass, Secs(0.9), bassNote), At(e0 + q), 0.6f);
                            foreach (float step in triad)
                                Dsp.MixWrapped(mix, Cached(Instrument.Stab, Secs(0.5), root + 12 + step), At(e0 + q + 1), 0.15f);
                        }
                        break;
                    case Groove.Stroll:
                        // Walking bass in quarters and a soft held chord.
                        float[] walk = [0, 4, 7, 9];
                        // One step per quarter. A full bar of C walks 36, 40, 43, 45; a chord with
                        // half a bar gets the first two.
                        for (int q = 0; q < per; q += 2)
                            Dsp.MixWrapped(mix, Cached(Instrument.Bass, Secs(1.8), root - 12 + walk[(q / 2) % 4]), At(e0 + q), 0.55f);
                        // The chord is let go half an eighth early, so it is the pad's 0.3 s
                        // release that overlaps the next chord and not its held part.
                        foreach (float step in triad)
                            Dsp.MixWrapped(mix, Cached(Instrument.Pad, Secs(per - 0.5), root + 12 + step), At(e0), 0.09f);
                        break;
                }
            }

            // Drums, per bar.
            for (int e = 0; e < 8; e++)
            {
                int at = At(b * 8 + e);
                switch (song.Groove)
                {
                    case Groove.March:
                        if (e % 4 == 0) Dsp.MixWrapped(mix, kick, at, 0.7f);
                        if (e % 4 == 2) Dsp.MixWrapped(mix, snare, at, 0.45f);
                        // A soft extra snare half an eighth before the bar line leads out of each
                        // fourth bar.
                        if (e == 7 && b % 4 == 3) Dsp.MixWrapped(mix, snare, At(b * 8 + 7.5), 0.3f);
                        Dsp.MixWrapped(mix, hat, at, e % 2 == 0 ? 0.35f : 0.2f);
                        break;
                    case Groove.Polka:
                        if (e % 2 == 0) Dsp.MixWrapped(mix, kick, at, e % 4 == 0 ? 0.7f : 0.45f);
                        else Dsp.MixWrapped(mix, snare, at, 0.3f);
                        break;
                    case Groove.Stroll:
                        if (e == 0 || e == 5) Dsp.MixWrapped(mix, kick, at, 0.45f);
                        Dsp.MixWrapped(mix, hat, at, 0.22f);
                        Dsp.MixWrapped(mix, hat, At(b * 8 + e + 0.5), 0.1f);
                        break;
                }
            }
        }

        // Clipping treats samples one at a time, so the join stays intact. No edge fade follows,
        // since it would be heard as a dip at each repeat.
        for (int i = 0; i < n; i++) mix[i] = Dsp.SoftClip(mix[i] * 1.3f);
        return Dsp.Normalize(mix, 0.8f);
    }

    /// <summary>Renders notes into a one-shot buffer (jingles): nothing wraps, the tail is kept.</summary>
    public static float[] RenderOnce(float bpm, float seconds, IEnumerable<(double Eighth, double Eighths, float Midi, Instrument Ins, float Vel)> notes,
        IEnumerable<(double Eighth, Drum Drum, float Vel)> drums, uint seed)
    {
        double eighth = R * 60.0 / bpm / 2.0;
        // The length comes from the caller and not from the notes, so seconds has to cover the
        // last note and its tail. In Defeat, 11.5 eighths of 0.2 s plus 0.12 s make 2.42 s, inside
        // the 2.75 s asked for.
        var mix = new float[Dsp.Samples(seconds)];
        foreach (var (at, len, midi, ins, vel) in notes)
            Dsp.Mix(mix, RenderNote(ins, (float)(len * eighth / R), midi, vel), (int)Math.Round(at * eighth));
        // Each hit gets its own seed, so a roll doesn't repeat one identical sample. The number
        // follows list order: inserting a drum changes the noise of those after it.
        uint k = 0;
        foreach (var (at, drum, vel) in drums)
            Dsp.Mix(mix, RenderDrum(drum, seed + k++), (int)Math.Round(at * eighth), vel);
        for (int i = 0; i < mix.Length; i++) mix[i] = Dsp.SoftClip(mix[i] * 1.2f);
        return Dsp.FadeEdges(Dsp.Normalize(mix, 0.85f), 0.001f, 0.15f);
    }

    // ---- the pieces -------------------------------------------------------------------------

    public static readonly Song TrotterMarch = new(
        "Trotter March", 132f,
        "C | G | Am | F | C | G | F G | C | F | C | Dm | G | C | Am | F G | C",
        """
        E5.2 G5.2 C6.2 G5.2 | B5.2 D6.2 B5.2 G5.2 | A5.2 C6.2 E6.3 D6.1 | C6.2 A5.2 F5.4
        E5.1 F5.1 G5.2 G5.2 E5.2 | D5.1 E5.1 F5.2 F5.2 D5.2 | C5.2 A5.2 B5.2 D6.2 | C6.6 r.2
        A5.1 A5.1 A5.2 C6.2 A5.2 | G5.1 G5.1 G5.2 E5.2 C5.2 | F5.2 A5.2 D6.2 C6.2 | B5.2 A5.2 G5.2 F5.2
        E5.2 G5.2 C6.2 E6.2 | E6.1 D6.1 C6.2 A5.2 C6.2 | A5.2 F5.2 D5.2 B4.2 | C5.4 r.2 D5.2
        """,
        Instrument.Lead, Groove.March, 101);

    /// <summary>
    /// Sixteen bars, so the melody has to add up to 128 eighths; at 152 bpm that lasts about 25.3
    /// s. RenderLoop throws if the two disagree.
    /// </summary>
    public static readonly Song MudPolka = new(
        "Mud Polka", 152f,
        "F | F | C | C | C | C | F | F | Bb | Bb | F | F | C | C | F | F",
        """
        C5.1 F5.1 A5.1 F5.1 C6.2 A5.2 | F5.1 A5.1 C6.1 A5.1 F5.4 | E5.1 G5.1 Bb5.1 G5.1 C6.2 Bb5.2 | G5.1 E5.1 C5.1 E5.1 G5.4
        G5.1 A5.1 Bb5.2 Bb5.1 A5.1 G5.2 | E5.1 F5.1 G5.2 G5.1 F5.1 E5.2 | F5.1 G5.1 A5.2 C6.2 A5.2 | F5.6 r.2
        D6.1 C6.1 Bb5.2 F5.2 D5.2 | Bb5.1 C6.1 D6.2 D6.4 | C6.1 Bb5.1 A5.2 F5.2 C5.2 | A5.1 Bb5.1 C6.2 A5.4
        G5.1 A5.1 Bb5.2 G5.2 E5.2 | C5.1 D5.1 E5.2 G5.2 Bb5.2 | A5.2 C6.2 F5.2 A5.2 | F5.4 r.2 C5.2
        """,
        Instrument.Marimba, Groove.Polka, 202);

    /// <summary>
    /// Twelve bars, or 96 eighths, about 25.7 s at 112 bpm. The rests fall inside the tune, and it
    /// closes on A4 as the length check requires.
    /// </summary>
    public static readonly Song AcornStroll = new(
        "Acorn Stroll", 112f,
        "G | Em | C | D | G | Em | C D | G | C | G | Am | D",
        """
        B4.2 D5.2 G5.3 F#5.1 | E5.2 G5.2 B5.4 | C6.2 B5.2 A5.2 G5.2 | F#5.4 A5.2 r.2
        G5.2 B5.2 D6.3 C6.1 | B5.2 G5.2 E5.4 | E5.2 G5.2 F#5.2 A5.2 | G5.6 r.2
        E5.2 G5.2 C6.2 E6.2 | D6.2 B5.2 G5.4 | A5.2 C6.2 E5.2 A5.2 | F#5.4 D5.2 A4.2
        """,
        Instrument.Whistle, Groove.Stroll, 303);

    /// <summary>
    /// The winning jingle. At 140 bpm an eighth is about 0.214 s, so the held chord at 3.5 starts
    /// at 0.75 s and is released at 8 eighths, about 1.71 s.
    /// </summary>
    public static float[] Victory(uint seed)
    {
        // A quick climbing arpeggio into a held chord, with a drum roll and a final hit.
        var notes = new List<(double, double, float, Instrument, float)>
        {
            (0, 0.5, 67, Instrument.Lead, 0.6f), (0.5, 0.5, 72, Instrument.Lead, 0.6f), (1, 0.5, 76, Instrument.Lead, 0.6f),
            (1.5, 1.5, 79, Instrument.Lead, 0.65f), (3, 0.5, 76, Instrument.Lead, 0.55f), (3.5, 4.5, 84, Instrument.Lead, 0.7f),
            (3.5, 4.5, 60, Instrument.Pad, 0.35f), (3.5, 4.5, 64, Instrument.Pad, 0.35f), (3.5, 4.5, 67, Instrument.Pad, 0.35f),
            (0, 1.5, 48, Instrument.Tuba, 0.5f), (1.5, 1.5, 43, Instrument.Tuba, 0.5f), (3.5, 4.5, 36, Instrument.Tuba, 0.6f),
        };
        var drums = new List<(double, Drum, float)> { (0, Drum.Kick, 0.7f), (3.5, Drum.Kick, 0.8f) };
        // Twelve snares a quarter of an eighth apart, from 0 to 2.75, growing from 0.2 to 0.42 and
        // leaving a short gap before the hit at 3.5.
        for (int i = 0; i < 12; i++) drums.Add((i * 0.25, Drum.Snare, 0.2f + i * 0.02f));
        drums.Add((3.5, Drum.Snare, 0.6f));
        var jingle = RenderOnce(140f, 2.9f, notes, drums, seed);
        // The crash comes from SoundEffects and not RenderDrum, so it is added after RenderOnce.
        // The offset repeats that method's arithmetic, so 3.5 and 140 must change together with
        // the lists and the call above. The new peak is why the level is normalised again.
        Dsp.Mix(jingle, SoundEffects.Crash(1f, seed), (int)Math.Round(3.5 * R * 60.0 / 140 / 2), 0.5f);
        return Dsp.FadeEdges(Dsp.Normalize(jingle, 0.85f), 0.001f, 0.15f);
    }

    /// <summary>
    /// The losing jingle: four notes a semitone apart, 67 down to 64, the last held over a tuba two
    /// octaves below. At 150 bpm the short notes last 0.32 s and reach about half of the trombone's
    /// growing vibrato; the last one gets all of it.
    /// </summary>
    public static float[] Defeat(uint seed)
    {
        // Wah, wah, wah, waaah.
        var notes = new List<(double, double, float, Instrument, float)>
        {
            (0, 1.6, 67, Instrument.Trombone, 0.7f), (2, 1.6, 66, Instrument.Trombone, 0.7f),
            (4, 1.6, 65, Instrument.Trombone, 0.7f), (6, 5.5, 64, Instrument.Trombone, 0.75f),
            (6, 5.5, 40, Instrument.Tuba, 0.4f),
        };
        var drums = new List<(double, Drum, float)> { (6, Drum.Tom, 0.5f) };
        return RenderOnce(150f, 2.75f, notes, drums, seed);
    }

    /// <summary>Marching drums, two bars at 120 bpm, a seamless four-second loop.</summary>
    public static float[] DrumLoop(uint seed)
    {
        const double bpm = 120;
        double sixteenth = R * 60.0 / bpm / 4.0;
        var mix = new float[(int)Math.Round(32 * sixteenth)];
        var kick = RenderDrum(Drum.Kick, seed);
        var snare = RenderDrum(Drum.Snare, seed + 1);
        var tom = RenderDrum(Drum.Tom, seed + 2);
        // x = accent, o = ghost, . = rest; two bars of snare over a steady bass drum.
        const string snares = "x.oox.o.x.oox.xx" + "x.oox.o.x.ooxooo";
        // The step number indexes the pattern string, so the string must keep its 32 characters,
        // one per sixteenth.
        for (int s = 0; s < 32; s++)
        {
            int at = (int)Math.Round(s * sixteenth);
            if (s % 4 == 0) Dsp.MixWrapped(mix, kick, at, s % 8 == 0 ? 0.8f : 0.55f);
            if (snares[s] == 'x') Dsp.MixWrapped(mix, snare, at, 0.55f);
            if (snares[s] == 'o') Dsp.MixWrapped(mix, snare, at, 0.22f);
            // The tom on step 30 starts 0.25 s before the end and lasts 0.35 s, so its ring wraps
            // round to the start.
            if (s == 28 || s == 30) Dsp.MixWrapped(mix, tom, at, 0.5f);
        }
        for (int i = 0; i < mix.Length; i++) mix[i] = Dsp.SoftClip(mix[i] * 1.2f);
        return Dsp.Normalize(mix, 0.85f);
    }
}
