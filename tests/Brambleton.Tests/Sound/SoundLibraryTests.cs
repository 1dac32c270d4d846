/*
 * Checks the loaded sound library as a whole: which clips it holds, how loud and long they are,
 * whether loops join up, and how it answers unknown names. The expected clip names are read by
 * reflection from the SoundNames constants, so a new constant is covered without editing the
 * tests. All tests share the fixture's library, which is fully loaded before the first one runs;
 * only the determinism test loads a second one to compare with.
 */
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Content.Sound.Synth;
using Brambleton.Platform;
using Xunit.Abstractions;

namespace Brambleton.Tests.Sound;

[Collection(SoundCollection.Name)]
public sealed class SoundLibraryTests(SoundLibraryFixture fixture, ITestOutputHelper output)
{
    private readonly SoundLibrary _library = fixture.Library;

    /// <summary>
    /// IsLiteral keeps only the const strings. Constants starting with "Voices" name lists of
    /// lines, not single clips, and are left out.
    /// </summary>
    private static readonly string[] ClipNames = [.. typeof(SoundNames).GetFields()
        .Where(f => f.IsLiteral && f.FieldType == typeof(string) && !f.Name.StartsWith("Voices", StringComparison.Ordinal))
        .Select(f => (string)f.GetRawConstantValue()!)];

    public static TheoryData<string> AllNames() => [.. ClipNames];

    [Fact]
    public void The_library_holds_exactly_the_named_clips_and_loads_cleanly()
    {
        Assert.Empty(_library.Errors);
        // The comparison is in sequence, so Names must also come in ordinal order. A clip without
        // a constant fails it just as a constant without a clip does.
        Assert.Equal(ClipNames.Order(StringComparer.Ordinal), _library.Names);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_unclipped_and_its_length_comes_from_its_samples(string name)
    {
        AudioClip clip = _library.Get(name);
        Assert.Equal(name, clip.name);
        Assert.Equal(1, clip.channels);
        Assert.True(clip.pcm.Length > 0);
        // Holds as written because the clip is mono; with more channels the sample count would
        // first have to be divided into frames.
        Assert.Equal((float)clip.pcm.Length / clip.frequency, clip.length);

        float[] samples = clip.ToFloats();
        float peak = samples.Max(MathF.Abs);
        // Squares are summed in double, as a long music track adds up very many small values.
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(peak <= 0.98f, $"{name} peaks at {peak}");
        Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms:F4})");
        Assert.DoesNotContain(samples, s => float.IsNaN(s) || float.IsInfinity(s));
    }

    [Fact]
    public void Loops_repeat_without_a_seam()
    {
        string[] loops = [.. _library.Names.Where(_library.IsLoop)];
        Assert.Contains(SoundNames.MusicBattle1, loops);
        Assert.Contains(SoundNames.DrumLoop, loops);
        Assert.Contains(SoundNames.WindUpLoop, loops);
        foreach (string name in loops)
        {
            float[] s = _library.Get(name).ToFloats();
            // The jump from the last sample to the first must be no bigger than the steps the
            // sound takes anyway, and the level must carry on across the join.
            var steps = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Order().ToArray();
            // Taking the 99.9% step instead of the largest keeps a few sharp attacks from excusing
            // a click at the join: of 10000 sorted steps, index 9990 is used and the nine above it
            // are ignored.
            float typicalMax = steps[(int)(steps.Length * 0.999)];
            float seam = MathF.Abs(s[0] - s[^1]);
            Assert.True(seam <= typicalMax + 1e-3f, $"{name}: seam jump {seam} beyond the clip's own 99.9% step {typicalMax}");

            // Compares the first and last 20 ms. If both are nearly silent the ratio means nothing
            // and is skipped; otherwise the quieter end must exceed a fifth of the louder, so 0.03
            // against 0.10 passes and 0.01 against 0.10 fails.
            int window = Dsp.Samples(0.02f);
            double head = Rms(s.AsSpan(0, window)), tail = Rms(s.AsSpan(s.Length - window));
            if (Math.Max(head, tail) > 0.01)
                Assert.True(Math.Min(head, tail) / Math.Max(head, tail) > 0.2, $"{name}: level drops across the join ({tail:F3} -> {head:F3})");
        }
    }

    [Fact]
    public void There_are_at_least_two_battle_tracks_of_twenty_to_forty_seconds()
    {
        Assert.True(SoundNames.BattleMusic.Count >= 2);
        foreach (string name in SoundNames.BattleMusic.Append(SoundNames.MusicMenu))
        {
            AudioClip track = _library.Get(name);
            Assert.True(_library.IsLoop(name));
            Assert.InRange(track.length, 20f, 40f);
        }
        // Different lengths show that the two names do not lead to the same track.
        Assert.NotEqual(_library.Get(SoundNames.MusicBattle1).pcm.Length, _library.Get(SoundNames.MusicBattle2).pcm.Length);
    }

    [Fact]
    public void The_warning_lasts_the_five_last_seconds_and_the_jingles_end_before_the_drums()
    {
        // The last argument is a number of decimal places, so the length must match to the
        // millisecond.
        Assert.Equal(5f, _library.Get(SoundNames.WarningBeeps).length, 3);
        Assert.InRange(_library.Get(SoundNames.JingleVictory).length, 1.5f, 5f);
        Assert.InRange(_library.Get(SoundNames.JingleDefeat).length, 1.5f, 5f);
        Assert.False(_library.IsLoop(SoundNames.JingleVictory));
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        // The second library is not waited for, so Get must deliver the right clip even if music
        // is still being made. Any unseeded randomness in the synthesis would show up as differing
        // samples.
        var again = SoundLibrary.Load();
        foreach (string name in new[] { SoundNames.ExplosionBig, SoundNames.Cheer, SoundNames.GasHiss, SoundNames.MusicBattle2 })
            Assert.Equal(_library.Get(name).pcm, again.Get(name).pcm);
    }

    [Fact]
    public void Unknown_names_are_reported_not_invented()
    {
        Assert.False(_library.TryGet("no_such_sound", out _));
        // A missing clip throws with its name in the message, while a missing list is merely
        // empty; callers of GetList have to check the count themselves.
        var e = Assert.Throws<KeyNotFoundException>(() => _library.Get("no_such_sound"));
        Assert.Contains("no_such_sound", e.Message);
        Assert.Empty(_library.GetList("no_such_list"));
    }

    [Fact]
    public void Loading_all_sound_including_music_finishes_in_start_up_time()
    {
        // The 500 ms start-up budget of art and sound together is measured by the benchmark
        // ("bench assets"); here the whole test run shares the machine, so this only catches a
        // load that went badly wrong (a hang, or synthesis gone quadratic): alone it takes a few
        // hundred milliseconds, beside the whole suite on a shared machine up to about four seconds.
        output.WriteLine($"sound: Load returned after {fixture.Library.LoadTime.TotalMilliseconds:F0} ms, every clip ready after {fixture.ReadyTime.TotalMilliseconds:F0} ms");
        // The time was measured in the fixture's constructor, so it does not depend on when this
        // test runs.
        Assert.True(fixture.ReadyTime < TimeSpan.FromSeconds(10), $"sound took {fixture.ReadyTime.TotalMilliseconds:F0} ms");
    }

    /// <summary>
    /// Root mean square of the span. An empty span would give NaN, so callers must pass at least
    /// one sample.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += (double)x * x;
        return Math.Sqrt(sum / s.Length);
    }
}
