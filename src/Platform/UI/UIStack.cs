using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// Layout for screen builders: the centres of equal cells laid in a row, a column or a grid
/// around a centre point, in reference pixels with y up. A screen then reads as nested groups
/// ("a column of four rows, each a row of two") instead of a list of absolute positions.
/// </summary>
public static class UIStack
{
    /// <summary>Centres of <paramref name="count"/> cells of width <paramref name="cell"/>, left to right.</summary>
    public static Vector2[] Row(int count, float cell, float spacing, Vector2 centre = default)
    {
        var at = new Vector2[Math.Max(0, count)];
        float span = count * cell + (count - 1) * spacing;
        for (int i = 0; i < at.Length; i++)
            at[i] = centre + new Vector2(-span / 2 + cell / 2 + i * (cell + spacing), 0);
        return at;
    }

    /// <summary>Centres of <paramref name="count"/> cells of height <paramref name="cell"/>, top to bottom.</summary>
    public static Vector2[] Column(int count, float cell, float spacing, Vector2 centre = default)
    {
        var at = Row(count, cell, spacing);
        for (int i = 0; i < at.Length; i++) at[i] = centre + new Vector2(0, -at[i].X);
        return at;
    }

    /// <summary>Centres of <paramref name="count"/> cells in rows of <paramref name="columns"/>, left to right then top to bottom; the grid is centred as if full.</summary>
    public static Vector2[] Grid(int count, int columns, Vector2 cell, Vector2 spacing, Vector2 centre = default)
    {
        columns = Math.Max(1, columns);
        int rows = (count + columns - 1) / columns;
        var xs = Row(columns, cell.X, spacing.X);
        var ys = Column(rows, cell.Y, spacing.Y);
        var at = new Vector2[Math.Max(0, count)];
        for (int i = 0; i < at.Length; i++) at[i] = centre + new Vector2(xs[i % columns].X, ys[i / columns].Y);
        return at;
    }
}
