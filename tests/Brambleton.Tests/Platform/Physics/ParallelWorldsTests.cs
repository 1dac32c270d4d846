/*
 * Checks that physics worlds share no state that could change their results when they run on
 * several threads. Play builds a world from a seed, runs it and returns its final positions as
 * text; the test compares runs made in parallel with runs made one after another.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

/// <summary>Worlds stepped on several threads at once (tests, benchmarks) play exactly as one stepped alone.</summary>
public class ParallelWorldsTests
{
    /// <summary>A bumpy chain floor with balls and boxes tumbling over it; where they all are after a while.</summary>
    private static string Play(int seed)
    {
        var rig = new PhysicsRig();
        using (rig.engine.Construct())
        {
            var floor = rig.engine.CreateEntity("ground");
            var chain = floor.AddComponent<ChainCollider2D>();
            var loop = new List<Vector2>();
            // The 41 points run from x = -10 to 10, half a unit apart. With the two bottom corners
            // they form a clockwise loop, which Reverse turns counter-clockwise.
            for (int i = 0; i <= 40; i++) loop.Add(new Vector2(i * 0.5f - 10f, MathF.Sin(i * 0.7f + seed) * 0.4f));
            loop.Add(new Vector2(10f, -3f));
            loop.Add(new Vector2(-10f, -3f));
            loop.Reverse();
            chain.AddLoop(loop.ToArray());
            // The seed fixes each random draw, so two runs of the same seed start out identical.
            var rnd = new Random(seed);
            for (int i = 0; i < 30; i++)
            {
                var at = new Vector2((float)rnd.NextDouble() * 16f - 8f, 1f + i * 0.3f);
                var body = rig.Ball(at, radius: 0.15f + (float)rnd.NextDouble() * 0.2f);
                body.velocity = new Vector2((float)rnd.NextDouble() * 6f - 3f, 0);
                if (i % 2 == 0) continue;
                var box = rig.engine.CreateEntity("box");
                box.transform.position = new Vector3(at.X, at.Y + 8f, 0);
                box.AddComponent<Rigidbody2D>().velocity = new Vector2((float)rnd.NextDouble() * 6f - 3f, 0);
                box.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.3f);
            }
        }
        rig.Seconds(4);
        var hit = rig.physics.Raycast(new Vector2(0.3f, 5f), Vector2.UnitY * -1);
        // The R format writes floats so that they can be read back exactly, so even the smallest
        // difference changes the text.
        return string.Join(";", rig.engine.FindObjectsOfType<Rigidbody2D>().Select(b => $"{b.position.X:R},{b.position.Y:R}")) + $"|{hit.point.Y:R}";
    }

    [Fact]
    public void Chain_ground_worlds_stepped_side_by_side_match_one_stepped_alone()
    {
        var alone = Enumerable.Range(1, 4).Select(Play).ToArray();
        for (int round = 0; round < 3; round++)
        {
            var together = new string[8];
            // Eight runs over four seeds put each seed in twice per round. Each run writes only
            // its own slot, so the array needs no lock.
            Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = Play(i % 4 + 1));
            for (int i = 0; i < 8; i++) Assert.Equal(alone[i % 4], together[i]);
        }
    }
}
