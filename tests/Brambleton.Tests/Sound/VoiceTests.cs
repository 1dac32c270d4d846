/*
 * Checks the recorded voice lines: that each list matches its script in number, naming, length and
 * loudness, that the loud lines sit at the expected indexes, and that an unreadable file does not
 * stop the rest from loading. The first two use the shared library, and the scripts are read from
 * the source tree; the last builds its own voice folder in the temp directory.
 */
using Brambleton.Game.Content.Sound;

namespace Brambleton.Tests.Sound;

[Collection(SoundCollection.Name)]
public sealed class VoiceTests(SoundLibraryFixture fixture)
{
    private readonly SoundLibrary _library = fixture.Library;

    [Theory]
    [InlineData(SoundNames.VoicesPlayerEnglish, 8)]
    [InlineData(SoundNames.VoicesPlayerSpanish, 8)]
    [InlineData(SoundNames.VoicesEnemyEnglish, 90)]
    [InlineData(SoundNames.VoicesEnemySpanish, 90)]
    public void Each_list_has_enough_short_audible_lines_matching_its_script(string list, int atLeast)
    {
        var clips = _library.GetList(list);
        Assert.True(clips.Count >= atLeast, $"{list}: {clips.Count} lines, need {atLeast}");

        // The committed WAV files must be the ones the committed lines make: one file per line.
        string script = Path.Combine(SoundLibraryFixture.VoiceSourceFolder(), $"lines_{list}.txt");
        // Empty lines and lines starting with # are not spoken. A line holding only spaces would
        // still count.
        int lines = File.ReadAllLines(script).Count(l => l.Length > 0 && !l.StartsWith('#'));
        Assert.Equal(lines, clips.Count);

        for (int i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            // The number is the clip's index padded to three digits, so the eighth clip ends in
            // 007.
            Assert.Equal($"voice/{list}/{i:000}", clip.name);
            Assert.InRange(clip.length, 0.2f, 4f);
            Assert.True(clip.ToFloats().Max(MathF.Abs) > 0.3f, $"{clip.name} is too quiet");
        }
    }

    [Fact]
    public void Enemy_shouts_and_cries_sit_in_the_bands_played_quieter_and_are_recorded_hotter()
    {
        // Lines 27 to 56 are played at 0.4 and 85 on at 0.35 against 0.8 for the rest, so those
        // bands hold the loud lines; a list shifted by one line would break this.
        foreach (string list in new[] { SoundNames.VoicesEnemyEnglish, SoundNames.VoicesEnemySpanish })
        {
            var clips = _library.GetList(list);
            // Averages the level of each clip over from up to but not including to, so a long line
            // weighs no more than a short one.
            double Rms(int from, int to) => Enumerable.Range(from, to - from).Average(i =>
                Math.Sqrt(clips[i].ToFloats().Average(s => (double)s * s)));
            double talk = (Rms(0, 27) + Rms(57, 85)) / 2;
            Assert.True(Rms(27, 57) > talk * 1.3, $"{list}: shouts {Rms(27, 57):F3} vs talk {talk:F3}");
            Assert.True(Rms(85, clips.Count) > talk * 1.3, $"{list}: cries {Rms(85, clips.Count):F3} vs talk {talk:F3}");
        }
    }

    [Fact]
    public void A_voice_file_that_cannot_be_read_is_skipped_and_reported()
    {
        string root = Path.Combine(Path.GetTempPath(), "brambleton-voices-" + Guid.NewGuid().ToString("N"));
        string dir = Path.Combine(root, "test_list");
        Directory.CreateDirectory(dir);
        try
        {
            var good = new Brambleton.Platform.AudioClip("g", [0f, 0.5f, -0.5f, 0.25f], 1, 16000);
            File.WriteAllBytes(Path.Combine(dir, "000.wav"), WavWriter.ToBytes(good));
            // Thirty bytes are fewer than the 44 a plain WAV header takes, so this file breaks off
            // before any sample.
            File.WriteAllBytes(Path.Combine(dir, "001.wav"), WavWriter.ToBytes(good)[..30]);
            File.WriteAllBytes(Path.Combine(dir, "002.wav"), WavWriter.ToBytes(good));

            var library = SoundLibrary.Load(root);

            // The names keep their file numbers: 002 does not move up to 001 when the file between
            // is skipped.
            Assert.Equal(["voice/test_list/000", "voice/test_list/002"], library.GetList("test_list").Select(c => c.name));
            string error = Assert.Single(library.Errors);
            Assert.Contains("voice/test_list/001", error);
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(root, true);
        }
    }
}
