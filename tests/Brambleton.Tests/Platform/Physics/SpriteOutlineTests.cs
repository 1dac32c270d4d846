using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Physics;

public class SpriteOutlineTests
{
    /// <summary>
    /// 64 × 64 texels drawn at 32 per unit (2 × 2 units, pivot in the middle): an opaque L whose
    /// top-right quarter is clear, with a soft one-texel edge like anti-aliased art.
    /// </summary>
    private static Sprite LSprite()
    {
        var tex = new Texture2D(64, 64, name: "L");
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                bool solid = x < 32 || y >= 32; // rows run down from the top
                bool edge = (x == 32 && y < 32) || (y == 31 && x >= 32);
                int i = (y * 64 + x) * 4;
                tex.Pixels[i] = 120;
                tex.Pixels[i + 3] = solid ? (byte)255 : edge ? (byte)100 : (byte)0;
            }
        tex.Apply();
        return new Sprite(tex, pixelsPerUnit: 32);
    }

    [Fact]
    public void A_polygon_fitted_to_a_sprite_follows_its_outline_and_collides()
    {
        var rig = new PhysicsRig();
        PolygonCollider2D fitted, explicitFit;
        Rigidbody2D inNotch, onTop;
        ContactLog rockLog;
        using (rig.engine.Construct())
        {
            var rock = rig.engine.CreateEntity("rock");
            rock.tag = "rocks";
            rock.AddComponent<SpriteRenderer>().sprite = LSprite();
            fitted = rock.AddComponent<PolygonCollider2D>(); // fits itself to the sprite it finds
            rockLog = rock.AddComponent<ContactLog>();

            var other = rig.engine.CreateEntity("other");
            other.transform.position = new Vector3(10, 0, 0);
            explicitFit = other.AddComponent<PolygonCollider2D>();
            explicitFit.FitToSprite(LSprite(), 0.5f);

            inNotch = rig.Ball(new Vector2(0.5f, 3));
            onTop = rig.Ball(new Vector2(-0.5f, 3));
        }
        Assert.True(fitted.pathCount >= 1);
        Assert.InRange(fitted.GetTotalPointCount(), 6, 12); // an L simplifies to a few corners, not one per texel

        foreach (var (poly, dx) in new[] { (fitted, 0f), (explicitFit, 10f) })
        {
            Assert.True(poly.OverlapPoint(new Vector2(dx - 0.5f, 0.5f)), "left arm");
            Assert.True(poly.OverlapPoint(new Vector2(dx + 0.5f, -0.5f)), "bottom arm");
            Assert.True(poly.OverlapPoint(new Vector2(dx - 0.95f, -0.95f)), "corner");
            Assert.False(poly.OverlapPoint(new Vector2(dx + 0.5f, 0.5f)), "the clear quarter");
            Assert.False(poly.OverlapPoint(new Vector2(dx + 1.1f, 0f)), "beyond the picture");
            var b = poly.bounds;
            Assert.InRange(b.size.X, 1.9f, 2.1f);
            Assert.InRange(b.size.Y, 1.9f, 2.1f);
        }

        rig.Seconds(2);
        // One ball falls into the clear quarter onto the bottom arm, the other lands on the left arm.
        Assert.InRange(inNotch.position.Y, 0.2f, 0.32f);
        Assert.InRange(onTop.position.Y, 1.2f, 1.32f);
        Assert.Equal(2, rockLog.Count("Enter:Bala"));
        Assert.Equal(0, rockLog.Count("Exit:Bala"));
        rig.AssertNoErrors();
    }

    [Fact]
    public void A_clear_sprite_gives_no_shape()
    {
        var rig = new PhysicsRig();
        PolygonCollider2D poly;
        using (rig.engine.Construct())
        {
            poly = rig.engine.CreateEntity("ghost").AddComponent<PolygonCollider2D>();
            poly.FitToSprite(new Sprite(new Texture2D(16, 16)));
        }
        Assert.Equal(0, poly.pathCount);
        Assert.Null(rig.physics.OverlapPoint(Vector2.Zero));
        rig.Seconds(0.2f);
        rig.AssertNoErrors();
    }
}
