using Brambleton.Game.Content.Sound.Synth;
using Brambleton.Platform;

namespace Brambleton.Tests.Sound;

/// <summary>Clips are kept as the 16-bit samples the sound device is given.</summary>
public class SixteenBitTests
{
    public static TheoryData<float, short> Conversions => new()
    {
        { 0f, 0 },
        { 1f, 32767 },
        { -1f, -32767 },
        { 0.5f, 16384 },
        { 2.5f, 32767 },      // too loud: clipped, not wrapped round
        { -7f, -32767 },
        { float.NaN, 0 },     // a broken filter's NaN is silence, not a click
        { 1f / 32767f, 1 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_float_sample_becomes_the_16_bit_sample_the_device_always_got(float f, short expected)
    {
        Assert.Equal(expected, AudioClip.ToPcm(f));
        Assert.Equal(expected, new AudioClip("x", [f], 1, 44100).pcm[0]);
    }

    [Fact]
    public void Synthesised_sounds_come_back_within_a_step_of_16_bits()
    {
        foreach (var samples in new[] { Music.DrumLoop(13), SoundEffects.Explosion(0.9f, 110f, 2500f, 0.6f, 21) })
        {
            var clip = new AudioClip("x", samples, 1, Dsp.Rate);
            Assert.Equal(samples.Length, clip.pcm.Length);
            Assert.Equal((float)samples.Length / Dsp.Rate, clip.length);
            float worst = 0;
            for (int i = 0; i < samples.Length; i++) worst = MathF.Max(worst, MathF.Abs(samples[i] - clip.Sample(i)));
            // Half a step of rounding plus the 32767/32768 scale difference.
            Assert.True(worst <= 1.5f / 32768f, $"largest difference {worst}");
        }
    }
}
