/*
 * Checks that name plates of pigs standing close together are raised in steps until none covers
 * another. The table tests PlateLayout.Niveles on bare positions, where list order is priority,
 * and confirms the result with a separate overlap check. The battle test crowds real pigs together
 * and looks at the plates as placed, including which one is drawn on top.
 */
using System.Numerics;
using Brambleton.Game.Hud;
using Brambleton.Platform;

namespace Brambleton.Tests.Hud;

public class PlateLayoutTests
{
    /// <summary>
    /// Plate width and height in world units. Steps are H apart, so plates one step apart just
    /// touch.
    /// </summary>
    private const float W = 1.98f, H = 0.58f;

    /// <summary>
    /// In the fourth row 4.2 is 0.8 from 5 and takes step 1; 5.8 is 0.8 from 5 and 1.6 from 4.2,
    /// both under 1.98, so it takes step 2. In the third row, 0 and 2 are 2 apart and can share
    /// step 0.
    /// </summary>
    public static TheoryData<float[], int[]> Rows() => new()
    {
        // Far apart: all on the first step.
        { new[] { 0f, 3f, 6f, 9f }, new[] { 0, 0, 0, 0 } },
        // Two close, two apart.
        { new[] { 0f, 1f, 4f, 7f }, new[] { 0, 1, 0, 0 } },
        // A tight row: the middle ones alternate.
        { new[] { 0f, 1f, 2f, 3f }, new[] { 0, 1, 0, 1 } },
        // The pig in turn (first) between two neighbours keeps its place.
        { new[] { 5f, 4.2f, 5.8f, 12f }, new[] { 0, 1, 2, 0 } },
        // All four on one spot.
        { new[] { 2f, 2f, 2f, 2f }, new[] { 0, 1, 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Plates_take_the_lowest_step_where_they_cover_no_other(float[] xs, int[] expected)
    {
        var pigs = xs.Select(x => new Vector2(x, 1)).ToList();
        var levels = PlateLayout.Niveles(pigs, W, H);
        Assert.Equal(expected, levels);
        // Two plates overlap only when close in both directions. The 1e-4 keeps rounding from
        // failing plates exactly one step apart.
        for (int i = 0; i < pigs.Count; i++)
            for (int j = i + 1; j < pigs.Count; j++)
                Assert.False(MathF.Abs(xs[i] - xs[j]) < W && MathF.Abs((levels[i] - levels[j]) * H) < H - 1e-4f, $"plates {i} and {j} overlap");
    }

    [Fact]
    public void In_battle_close_pigs_show_every_name_and_the_pig_in_turn_is_drawn_on_top()
    {
        var run = new BattleFixture();
        var x = run.pig.transform.position.X;
        // At 0.6 apart even the first and last pig are only 1.8 from each other, less than a
        // plate's width, so all four plates must take different heights.
        for (int i = 1; i < 4; i++)
        {
            var mate = run.Mate(i);
            mate.transform.position = new Vector3(x + 0.6f * i, mate.transform.position.Y, 0);
        }
        run.host.Step(3);
        var plates = run.st.players.Select(p => p.GetComponent<Game.Player.DisparoPlayer>()!.name!).ToList();
        var boxes = plates.Select(t => (t.transform.position, t.entity.GetComponent<SpriteRenderer>()!)).ToList();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, _) = boxes[i];
                var (b, _) = boxes[j];
                Assert.False(MathF.Abs(a.X - b.X) < 1.9f && MathF.Abs(a.Y - b.Y) < 0.5f, $"{plates[i].text} covers {plates[j].text}");
            }
        var inTurn = plates[0];
        Assert.True(run.pig.turno);
        Assert.All(plates.Skip(1), p => Assert.True(inTurn.sortingOrder > p.sortingOrder));
        // The pig in turn stays on the lowest step however crowded it is.
        Assert.Equal(PlateLayout.AlturaBase, inTurn.transform.localPosition.Y, 3);
    }
}
