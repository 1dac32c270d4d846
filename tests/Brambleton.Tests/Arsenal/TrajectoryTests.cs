/*
 * Checks the dots that trayectoria lays out when it runs in a scene of its own: the test builds
 * one holder, steps the host twice and compares each dot but the last with the projectile formula
 * worked out here.
 */
using System.Numerics;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

public class TrajectoryTests
{
    private static readonly Template Dot = new("dot", e => e.CreateEntity("dot"));

    [Theory]
    [InlineData(45f, 10f)]
    [InlineData(30f, 12f)]
    // Straight up has no forward reach: nothing is drawn, and nothing turns to NaN.
    [InlineData(90f, 10f)]
    public void The_stand_alone_arc_lies_on_the_parabola_from_the_origin(float angle, float velocity)
    {
        trayectoria? arc = null;
        var cat = new SceneCatalog();
        cat.Add("t", 0, e =>
        {
            var holder = e.CreateEntity("arc");
            // Held off the origin so that dots placed relative to the holder would fail the checks
            // below.
            holder.transform.position = new Vector3(5, 5, 0);
            arc = holder.AddComponent<trayectoria>();
            arc.angle = angle;
            arc.velocity = velocity;
            arc.resolution = 10;
            arc.dot = Dot;
        });
        var host = new HeadlessHost(cat, 1).LoadScene("t");
        host.Step(2);
        Assert.Equal(11, arc!.dots.Length);
        float th = angle * MathUtil.Deg2Rad, g = 9.81f, v2 = velocity * velocity;
        for (int i = 0; i < 10; i++)
        {
            var p = arc.dots[i].transform.position;
            Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y));
            if (angle == 90f) continue;
            // At 45 degrees and speed 10 the full reach is 100 / 9.81 = 10.19, so dot 5 belongs at
            // x 5.10, y 2.55.
            float x = v2 * MathF.Sin(2 * th) / g * i / 10;
            Assert.Equal(x, p.X, 3);
            Assert.Equal(x * MathF.Tan(th) - g * x * x / (2 * v2 * MathF.Cos(th) * MathF.Cos(th)), p.Y, 3);
        }
        // The last dot stays where it was spawned.
        Assert.Equal(new Vector3(5, 5, 0), arc.dots[10].transform.position);
    }
}
