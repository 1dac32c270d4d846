using System.Numerics;
using Brambleton.Platform;
using Brambleton.Tests.Platform.Physics;

namespace Brambleton.Tests.Terrain;

/// <summary>Chain colliders: bodies rest on them and fast shots stop at them; their inside is solid to queries.</summary>
public class ChainColliderTests
{
    /// <summary>Two 2 × 1 blocks side by side, top at y = 0, meeting at x = 0 along a seam each marks; the right one has a hole.</summary>
    private static (PhysicsRig rig, ChainCollider2D left, ChainCollider2D right) Field()
    {
        var rig = new PhysicsRig();
        ChainCollider2D left, right;
        using (rig.engine.Construct())
        {
            left = Block(rig, -2f, [false, true, false, false]);
            right = Block(rig, 0f, [false, false, false, true]);
            // A hole inside the right block, from (0.8, -0.7) to (1.2, -0.3).
            right.AddLoop([new(0.8f, 0.3f), new(0.8f, 0.7f), new(1.2f, 0.7f), new(1.2f, 0.3f)]);
        }
        return (rig, left, right);
    }

    private static ChainCollider2D Block(PhysicsRig rig, float x0, bool[] seams)
    {
        var e = rig.engine.CreateEntity("ground");
        e.tag = "ground";
        e.transform.position = new Vector3(x0, -1f, 0);
        var c = e.AddComponent<ChainCollider2D>();
        // Bottom, right, top, left.
        c.AddLoop([new(0, 0), new(2, 0), new(2, 1), new(0, 1)], seams);
        return c;
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)] // on the seam
    [InlineData(1.5f)]
    public void A_body_dropped_on_the_ground_comes_to_rest_on_its_top(float x)
    {
        var (rig, _, _) = Field();
        Rigidbody2D ball;
        using (rig.engine.Construct()) ball = rig.Ball(new Vector2(x, 2f), radius: 0.25f);
        rig.Seconds(3);
        Assert.InRange(ball.transform.position.Y, 0.2f, 0.27f);
        Assert.InRange(ball.transform.position.X, x - 0.05f, x + 0.05f);
        Assert.True(ball.velocity.Length() < 0.05f, $"still moving at {ball.velocity}");
        rig.AssertNoErrors();
    }

    [Theory]
    [InlineData(CollisionDetectionMode2D.Discrete, 150f)]
    [InlineData(CollisionDetectionMode2D.Continuous, 150f)]
    [InlineData(CollisionDetectionMode2D.Discrete, 600f)]
    public void A_fast_shot_stops_at_the_surface_instead_of_passing_through(CollisionDetectionMode2D mode, float speed)
    {
        var (rig, _, _) = Field();
        Rigidbody2D shot;
        using (rig.engine.Construct())
        {
            shot = rig.Ball(new Vector2(-1f, 3f), radius: 0.05f, gravityScale: 0);
            shot.collisionDetectionMode = mode;
        }
        shot.velocity = new Vector2(0, -speed);
        rig.Steps(10);
        Assert.True(shot.transform.position.Y > -0.05f, $"the shot went through to y = {shot.transform.position.Y}");
        rig.AssertNoErrors();
    }

    [Fact]
    public void Points_and_circles_inside_the_loops_find_the_ground_and_the_hole_is_open()
    {
        var (rig, left, right) = Field();
        rig.Frames(1);
        var physics = rig.physics;
        foreach (var (at, want) in new (Vector2, ChainCollider2D?)[]
        {
            (new(-1f, -0.5f), left), (new(1.5f, -0.5f), right), (new(0.5f, -0.9f), right),
            (new(1f, -0.5f), null), (new(-1f, 0.2f), null), (new(3f, -0.5f), null),
        })
        {
            Assert.Same(want, physics.OverlapPoint(at));
            Assert.Equal(want != null, (want ?? left).OverlapPoint(at));
        }
        // A small circle deep inside, far from every edge, and one that only reaches the surface.
        Assert.Same(left, physics.OverlapCircle(new Vector2(-1f, -0.5f), 0.1f));
        Assert.Same(left, physics.OverlapCircle(new Vector2(-1f, 0.2f), 0.25f));
        Assert.Null(physics.OverlapCircle(new Vector2(-1f, 0.2f), 0.15f));
        // Reshaped, the queries follow the new loops at once.
        left.ClearLoops();
        Assert.Null(physics.OverlapPoint(new Vector2(-1f, -0.5f)));
        rig.AssertNoErrors();
    }

    [Fact]
    public void A_body_falls_onto_what_is_left_once_its_ground_is_dug_away()
    {
        var (rig, left, _) = Field();
        Rigidbody2D ball;
        using (rig.engine.Construct()) ball = rig.Ball(new Vector2(-1f, 0.3f));
        rig.Seconds(1);
        Assert.InRange(ball.transform.position.Y, 0.2f, 0.27f);
        left.ClearLoops();
        left.AddLoop([new(0, 0), new(2, 0), new(2, 0.2f), new(0, 0.2f)], [false, true, false, false]);
        ball.WakeUp();
        rig.Seconds(1);
        // On the lowered top, 0.8 down.
        Assert.InRange(ball.transform.position.Y, -0.57f, -0.52f);
        rig.AssertNoErrors();
    }
}
