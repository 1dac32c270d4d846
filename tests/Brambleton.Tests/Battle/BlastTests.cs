using System.Numerics;
using Brambleton.Game.Characters;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>Blasts set off on the real battlefield next to mission 1's boars.</summary>
public class BlastTests
{
    private static (BattleRun run, Enemigo boar) Settled(int index)
    {
        var run = new BattleRun();
        run.host.RunSeconds(3);
        return (run, run.enemies[index]);
    }

    /// <summary>A bare blast at a distance to the left of the boar's centre, run in the next frame.</summary>
    private static void Blast(BattleRun run, Enemigo boar, float left, float radius, float damage)
    {
        var t = new Template("Prueba", e =>
        {
            var b = e.CreateEntity("Prueba");
            var rd = b.AddComponent<RadiusDamage>();
            rd.expRadius = radius;
            rd.damage = damage;
            rd.expForce = 0;
            return b;
        });
        var p = boar.transform.position;
        run.engine.Spawn(t, new Vector3(p.X - left, p.Y, p.Z), Quaternion.Identity);
        run.host.Step();
    }

    [Theory]
    [InlineData(6f, false, 0f)]      // 6 × (1 − 1.5 / 3) is exactly 3: nothing happens
    [InlineData(6.02f, true, 1.505f)] // just above 3: revealed, half of 3.01 taken
    public void A_camouflaged_boar_ignores_a_hit_of_exactly_three(float damage, bool revealed, float lost)
    {
        var (run, boar) = Settled(2);
        Assert.True(boar.Camuflaje);
        Blast(run, boar, 1.5f, 3f, damage);
        Assert.Equal(!revealed, boar.Camuflaje);
        Assert.Equal(boar.vidaMax - lost, boar.vida, 3);
    }

    [Fact]
    public void A_body_reaching_into_the_circle_from_beyond_the_radius_gains_health()
    {
        var (run, boar) = Settled(0);
        // Room below full health for the gain.
        float before = boar.vida = boar.vidaMax - 3f;
        // The centre lies 3.3 away, the capsule's edge 2.8: inside a radius of 3.
        Blast(run, boar, 3.3f, 3f, 15f);
        Assert.Equal(before - 15f * (1f - 3.3f / 3f), boar.vida, 3);
        Assert.True(boar.vida > before);
    }
}
