/*
 * Covers the turn clock in two layers: the rounding of the seconds left, as plain arithmetic, and
 * the badge in a running battle. The battle test sets the turn's elapsed time directly, then
 * collects the badge's colours frame by frame to tell a steady badge from a flashing one.
 */
using Brambleton.Game.Hud;
using Brambleton.Platform;

namespace Brambleton.Tests.Hud;

public class ClockDigitsTests
{
    /// <summary>
    /// Worked through: 30 - 17.7 leaves 12.3 and shows 13, 30 - 29.05 leaves 0.95 and shows 1, and
    /// 31.5 is past the end and shows 0, not a negative.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 30)]
    [InlineData(30f, 17.7f, 13)]
    [InlineData(30f, 29.05f, 1)]
    [InlineData(30f, 30f, 0)]
    [InlineData(30f, 31.5f, 0)]
    public void Seconds_left_round_up_and_stop_at_zero(float crono, float count, int shown) =>
        Assert.Equal(shown, ClockDigits.SegundosRestantes(crono, count));

    [Fact]
    public void The_badge_counts_down_the_turn_and_flashes_only_in_the_last_five_seconds_of_a_counting_clock()
    {
        var run = new BattleFixture();
        var digits = run.host.engine.FindObjectOfType<ClockDigits>()!;
        var st = run.st;
        st.timeCount = st.cronoTime - 12.3f;
        run.host.Step();
        Assert.Equal("13", digits.cifras!.text);
        var seen = new HashSet<Color>();
        // A set keeps distinct colours only, so one entry after 30 frames means no flash.
        for (int i = 0; i < 30; i++) { run.host.Step(); seen.Add(digits.placa!.color); }
        Assert.Single(seen);

        st.timeCount = st.cronoTime - 4.6f;
        // Emptied before each stretch, or colours seen earlier would count towards this one.
        seen.Clear();
        for (int i = 0; i < 30; i++) { run.host.Step(); seen.Add(digits.placa!.color); }
        // 4.6 s less the half second just counted, rounded up.
        Assert.Equal("5", digits.cifras.text);
        Assert.Equal(2, seen.Count);

        // Fired: the clock stops counting, and so does the flash.
        st.noDisparo = false;
        seen.Clear();
        for (int i = 0; i < 30; i++) { run.host.Step(); seen.Add(digits.placa!.color); }
        Assert.Single(seen);
    }
}
