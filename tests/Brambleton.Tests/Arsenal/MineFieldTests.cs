/*
 * Checks how a mine field throws pigs and when it blows up. Each test uses the world's extra hook
 * to place one field at (30, 10), away from both pigs and the ground, and then Throw carries a pig
 * into it and out again. One test compares the two pushes with the field's own force; the other
 * watches for the blast entity.
 */
using System.Numerics;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

public class MineFieldTests
{
    private static readonly Template Blast = new("blast", e => e.CreateEntity("blast"));

    private static CampoMinas Field(Engine e, Vector3 at, Template? minas)
    {
        var f = e.CreateEntity("field");
        f.transform.position = at;
        f.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        var box = f.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(2, 2);
        var c = f.AddComponent<CampoMinas>();
        c.minas = minas;
        return c;
    }

    /// <summary>Puts the pig into the field and returns its change of velocity.</summary>
    private static Vector2 Throw(ArsenalWorld w, Entity pig, Vector3 field)
    {
        var rb = pig.GetComponent<Rigidbody2D>()!;
        // Heavy enough that the throw stays below the physics speed limit (2 units per step).
        rb.mass = 400;
        rb.velocity = Vector2.Zero;
        rb.gravityScale = 0;
        pig.transform.position = field;
        w.host.Step(2);
        var v = rb.velocity;
        // Lifting the pig 30 up and stepping leaves the field empty before the next pig goes in.
        // Without gravity or speed, this one stays up there.
        pig.transform.position = field + new Vector3(0, 30, 0);
        rb.velocity = Vector2.Zero;
        w.host.Step(2);
        return v;
    }

    [Fact]
    public void One_field_throws_two_pigs_with_the_same_push()
    {
        CampoMinas? field = null;
        var at = new Vector3(30, 10, 0);
        var w = new ArsenalWorld(new ArsenalWorld.Options { extra = (e, _) => field = Field(e, at, null) }).Landed();
        var first = Throw(w, w.pig.entity, at);
        var second = Throw(w, w.enemy!.entity, at);
        Assert.True(first.Length() > 1f, $"thrown {first}");
        Assert.Equal(first.X, second.X, 2);
        Assert.Equal(first.Y, second.Y, 2);
        // The push is force × fuerza and then its height again, once per pig (not per collider).
        var expected = new Vector2(field!.force.X, 2 * field.force.Y) * field.fuerza / 400f;
        // The 400 in the expected value is the mass set by Throw. A force of (-160, 170) gives
        // -160 / 400 = -0.4 and 2 × 170 / 400 = 0.85, each times fuerza.
        Assert.InRange(first.X, expected.X - 0.05f, expected.X + 0.05f);
        Assert.InRange(first.Y, expected.Y - 0.05f, expected.Y + 0.05f);
        Assert.InRange(field.caso, 1, 5);
    }

    [Fact]
    public void A_field_blows_up_under_living_pigs_only_and_leaves_the_shot_running()
    {
        var at = new Vector3(30, 10, 0);
        var w = new ArsenalWorld(new ArsenalWorld.Options { extra = (e, _) => Field(e, at, Blast) }).Landed();
        w.enemy!.vida = 0;
        w.enemy.unavez = false;
        Throw(w, w.enemy.entity, at);
        Assert.Null(w.engine.FindByName("blast"));
        // The same field must still go off here, so the dead pig's visit may not use it up.
        Throw(w, w.pig.entity, at);
        Assert.NotNull(w.engine.FindByName("blast"));
        Assert.False(w.turnos.corrutinaOn);
    }
}
