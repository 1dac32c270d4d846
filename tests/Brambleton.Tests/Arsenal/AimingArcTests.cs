/*
 * Checks the dotted aiming arc inside a running world. World builds the scene with a Dots
 * component, Aim feeds it a launch velocity through the turn system's isPressed and dotVel instead
 * of a real drag, and the tests then read the dots' positions, colours and active flags. The first
 * test compares the arc with the flight formula and with a physics body; the other two cover the
 * colour hint, which depends on the mission number.
 */
using System.Numerics;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

public class AimingArcTests
{
    private static readonly Template Dot = new("dot", e =>
    {
        var d = e.CreateEntity("dot");
        d.AddComponent<SpriteRenderer>();
        d.AddComponent<puntosColid>();
        return d;
    });

    /// <summary>
    /// The extra callback fills dots while the world is being built, so it must have run before the
    /// return.
    /// </summary>
    private static (ArsenalWorld w, Dots dots) World(int fase, float enemyX = 12)
    {
        Dots? dots = null;
        var w = new ArsenalWorld(new ArsenalWorld.Options
        {
            numeroFase = fase,
            enemyX = enemyX,
            extra = (e, _) =>
            {
                dots = e.CreateEntity("Dots").AddComponent<Dots>();
                dots.TrajectoryPointPrefeb = Dot;
            },
        }).Landed();
        return (w, dots!);
    }

    /// <summary>
    /// The state is set directly and then stepped, because the dots change during the host's steps
    /// and not on assignment.
    /// </summary>
    private static void Aim(ArsenalWorld w, Vector2 velocity)
    {
        w.turnos.isPressed = true;
        w.turnos.dotVel = new Vector3(velocity, 0);
        w.host.Step(3);
    }

    private static SpriteRenderer Look(Dots d, int i) => d.trajectoryPoints[i].GetComponent<SpriteRenderer>()!;

    [Fact]
    public void The_dots_follow_the_flight_formula_and_a_real_throw_follows_the_dots()
    {
        var (w, dots) = World(9);
        Assert.Equal(102, dots.trajectoryPoints.Count);
        Assert.All(dots.trajectoryPoints, d => Assert.False(d.activeSelf));
        Assert.Equal(0.13f, dots.trajectoryPoints[0].transform.localScale.X, 4);
        Assert.Equal(0.23f, dots.trajectoryPoints[101].transform.localScale.X, 4);

        var v = new Vector2(6, 7);
        Aim(w, v);
        var start = w.pig.posInstancia!.position;
        // Every tenth dot is sampled, 0 to 100. Dot i stands for 0.1 * (i + 1) seconds, so dot 0
        // is at 0.1 s and dot 100 at 10.1 s.
        for (int i = 0; i < 102; i += 10)
        {
            float t = 0.1f * (i + 1);
            var p = dots.trajectoryPoints[i].transform.position;
            Assert.True(dots.trajectoryPoints[i].activeSelf);
            Assert.Equal(start.X + v.X * t, p.X, 2);
            Assert.Equal(start.Y + v.Y * t - 0.5f * 9.81f * t * t, p.Y, 2);
            Assert.Equal(-4.88f, p.Z, 3);
        }
        // The tilt follows the velocity at dot 0's time: 7 - 0.981 = 6.019 up against 6 across,
        // about 45.1 degrees.
        Assert.Equal(MathF.Atan2(7 - 0.1f * 9.81f, 6) * MathUtil.Rad2Deg, dots.trajectoryPoints[0].transform.eulerAngles.Z, 1);

        // A shot of mass 1 launched with that velocity passes through the dots.
        var shot = w.engine.CreateEntity("shot");
        shot.transform.position = start;
        var rb = shot.AddComponent<Rigidbody2D>();
        rb.velocity = v;
        w.host.RunSeconds(1.0f);
        // Dot 9 stands for 1.0 s, the time just simulated. The 0.25 tolerance leaves room for the
        // difference between stepped physics and the exact formula.
        var at1s = dots.trajectoryPoints[9].transform.position;
        Assert.True(Vector2.Distance(at1s.XY(), shot.transform.position.XY()) < 0.25f, $"dot {at1s}, shot {shot.transform.position}");

        w.turnos.isPressed = false;
        w.host.Step(2);
        Assert.All(dots.trajectoryPoints, d => Assert.False(d.activeSelf));
    }

    [Fact]
    public void On_mission_7_the_dots_turn_blue_on_course_for_an_enemy_and_red_again_off_it()
    {
        var (w, dots) = World(7, enemyX: 6);
        Assert.True(dots.mejoraactivada);
        // Flat and fast towards the enemy six units right.
        Aim(w, new Vector2(8, 3));
        Assert.Equal(Dots.Azul, Look(dots, 0).color);
        Assert.False(dots.OnOff);
        // Straight up: nowhere near it.
        Aim(w, new Vector2(0.2f, 9));
        Assert.Equal(Dots.Rojo, Look(dots, 0).color);
        Assert.True(dots.OnOff);
    }

    [Fact]
    public void From_mission_8_on_the_dots_stay_red()
    {
        var (w, dots) = World(8, enemyX: 6);
        Assert.False(dots.mejoraactivada);
        // This is the same shot and enemy position that turn the dots blue on mission 7, so red
        // here comes from the mission and not from a miss.
        Aim(w, new Vector2(8, 3));
        Assert.Equal(Dots.Rojo, Look(dots, 0).color);
        Assert.Equal(0, dots.target1 + dots.target2 + dots.target3);
    }
}
