/*
 * Checks the static arithmetic of the aiming arc without building a scene: position and tilt at a
 * given time, dot size by index, and the ranges of dots that the target hint uses.
 */
using System.Numerics;
using Brambleton.Game.Player;

namespace Brambleton.Tests.Arsenal;

public class ArcFormulaTests
{
    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(-6f, 2f)]
    [InlineData(0f, 8f)]
    [InlineData(5f, -1f)]
    public void A_dot_lies_where_a_free_shot_is_at_that_time(float vx, float vy)
    {
        var start = new Vector3(1, 2, -4.88f);
        var v = new Vector3(vx, vy, 0);
        // With 102 dots spaced 0.1 s apart, 10.2 s is the last one. For velocity (3, 4) at 1 s the
        // dot is at x = 4, y = 2 + 4 - 4.905 = 1.095.
        foreach (float t in new[] { 0.1f, 1f, 10.2f })
        {
            var p = Dots.PuntoEn(start, v, t, 9.81f);
            Assert.Equal(1 + vx * t, p.X, 3);
            Assert.Equal(2 + vy * t - 0.5f * 9.81f * t * t, p.Y, 3);
        }
    }

    [Fact]
    public void A_dot_tilts_along_the_flight()
    {
        Assert.Equal(45f, Dots.AnguloEn(new Vector3(2, 2, 0), 0, 9.81f), 3);
        // After 1 s gravity has used up the upward 9.81, so the dot lies level; in the next line,
        // after 2 s, it falls as fast as it moves forward, giving -45.
        Assert.Equal(0f, Dots.AnguloEn(new Vector3(2, 9.81f, 0), 1, 9.81f), 3);
        Assert.Equal(-45f, Dots.AnguloEn(new Vector3(9.81f, 9.81f, 0), 2, 9.81f), 3);
    }

    [Fact]
    public void The_arc_starts_thin()
    {
        // The size grows by 0.02 per dot and stops at 0.23 from index 5 on. Rounding hides float
        // noise from the exact comparison.
        Assert.Equal([0.13f, 0.15f, 0.17f, 0.19f, 0.21f, 0.23f, 0.23f], Enumerable.Range(0, 7).Select(i => MathF.Round(Dots.Escala(i), 4)));
    }

    [Theory]
    // 102 dots over 3 segments: the last dot used is 101.
    [InlineData(34, 102, 0, 33, 33, 67, 67, 101)]
    [InlineData(1, 102, 0, 0, 0, 1, 1, 2)]
    // Too few dots for the last segments: they are left out.
    [InlineData(34, 80, 0, 33, 33, 67, -1, -1)]
    public void Segments_of_the_target_hint(int intersect, int dots, int a0, int b0, int a1, int b1, int a2, int b2)
    {
        (int, int)? Exp(int a, int b) => a < 0 ? null : (a, b);
        // Neighbouring segments share their border dot (33, then 67). With 80 dots the third would
        // need dot 101, so null is expected, written as -1 in the rows.
        Assert.Equal(Exp(a0, b0), Dots.Segmento(0, intersect, dots));
        Assert.Equal(Exp(a1, b1), Dots.Segmento(1, intersect, dots));
        Assert.Equal(Exp(a2, b2), Dots.Segmento(2, intersect, dots));
    }
}
