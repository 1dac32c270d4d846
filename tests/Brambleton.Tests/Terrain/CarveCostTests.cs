using System.Numerics;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Terrain;
using Brambleton.Game.Weapons;
using Brambleton.Platform;
using Brambleton.Tests.Battle;
using Xunit.Abstractions;

namespace Brambleton.Tests.Terrain;

/// <summary>What a grenade's crater costs, across the surface of mission 1 (figures in the test output).</summary>
public class CarveCostTests(ITestOutputHelper output)
{
    [Fact]
    public void A_grenade_crater_costs_a_small_part_of_a_frame()
    {
        var run = new BattleRun(mission: Missions.Mission1 with { destructibleGround = true });
        run.host.RunSeconds(1);
        var ground = CarvableGround.Of(run.engine)!;
        var grenade = new Template("ExplosionGranada", e =>
        {
            var b = e.CreateEntity("ExplosionGranada");
            var rd = b.AddComponent<RadiusDamage>();
            (rd.expRadius, rd.damage, rd.expForce, rd.mina) = (3f, 0f, 0f, true);
            return b;
        });
        var times = new List<double>();
        for (int k = 0; k < 40; k++)
        {
            run.engine.Spawn(grenade, new Vector3(-20 + k * 2.3f, -(k % 3) * 0.8f, 0), Quaternion.Identity);
            run.host.Step();
            times.Add(ground.lastCarveMs);
        }
        times.Sort();
        double median = times[times.Count / 2], p90 = times[times.Count * 9 / 10];
        output.WriteLine($"grenade crater: median {median:0.000} ms, 90th percentile {p90:0.000} ms, worst {times[^1]:0.000} ms over {times.Count}");
        // A frame is 16.7 ms; the bound is loose so a busy machine does not fail it.
        Assert.True(median < 6, $"median carve {median:0.000} ms");
    }
}
