/*
 * Draws the mine field's random force 400 times for each case and checks that both components are
 * whole numbers inside that case's bounds.
 */
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

public class MineFieldDrawTests
{
    // Bounds as the table gives them: the first included, the second excluded, also downwards.
    [Theory]
    [InlineData(1, -150, -200, 150, 200)]
    [InlineData(2, 200, 250, 200, 250)]
    [InlineData(3, 150, 200, 150, 200)]
    [InlineData(4, -250, -200, 200, 150)]
    [InlineData(5, -100, -150, 100, 250)]
    public void Every_case_draws_inside_its_bounds(int caso, int x0, int x1, int y0, int y1)
    {
        var random = new GameRandom(7);
        for (int i = 0; i < 400; i++)
        {
            var f = CampoMinas.SorteoFuerza(caso, random);
            AssertIn(f.X, x0, x1);
            AssertIn(f.Y, y0, y1);
        }
    }

    /// <summary>
    /// Bounds may run downwards: -150 to -200 accepts -199 up to -150, while 200 to 250 accepts 200
    /// up to 249.
    /// </summary>
    private static void AssertIn(float v, int first, int second)
    {
        Assert.Equal(MathF.Round(v), v);
        if (first <= second) Assert.InRange(v, first, second - 1);
        else Assert.InRange(v, second + 1, first);
    }
}
