using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>The five launch cases of a shrapnel piece: a draw of the case, then of x, then of y.</summary>
public static class ShrapnelLaunch
{
    private static readonly (int x0, int x1, int y0, int y1)[] Cases =
    [
        (-250, -300, 250, 300),
        (300, 350, 300, 350),
        (250, 300, 250, 300),
        (-350, -300, 300, 350),
        (-200, -350, 200, 350),
    ];

    /// <summary>Draws a case from 1 to 5 and its force; integer draws run from the first bound towards the second.</summary>
    public static Vector2 Draw(GameRandom random, out int caso)
    {
        caso = random.Range(1, 6);
        var c = Cases[caso - 1];
        int x = random.Range(c.x0, c.x1);
        int y = random.Range(c.y0, c.y1);
        return new Vector2(x, y);
    }
}
