/*
 * Checks the weapons that act after they are launched: the steered radio missile, the two gases,
 * the sedative dart, the plain missile and the paint ball. Each static template builds a minimal
 * projectile, which a test spawns straight into a landed world without going through the firing
 * code. Tests then run simulated time and look at the entities left over, the pigs' state and
 * turnos.corrutinaOn, which turns true when the shot has ended. Time limits are checked from both
 * sides, just before and just after.
 */
using System.Numerics;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;
using Brambleton.Tests.Platform.Core;

namespace Brambleton.Tests.Arsenal;

public class SpecialWeaponTests
{
    /// <summary>
    /// Effects are bare entities with a known name, so a test can tell by name whether one was
    /// spawned.
    /// </summary>
    private static readonly Template Boom = new("boom", e => e.CreateEntity("boom"));

    private static readonly Template Radio = new("radio", e =>
    {
        var r = e.CreateEntity("radio");
        r.tag = "Bala";
        var rb = r.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        r.AddComponent<CircleCollider2D>().radius = 0.3f;
        var m = r.AddComponent<RadioMisil>();
        m.autoprefab = r;
        m.exploefx = Boom;
        m.bulletSpeed = 9;
        return r;
    });

    /// <summary>A gas cloud: a trigger circle on a still body, with the gas component.</summary>
    private static Template Gas<T>(float radius = 1.5f) where T : Component, new() => new("gas", e =>
    {
        var g = e.CreateEntity("gas");
        g.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var c = g.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        g.AddComponent<AudioSource>();
        g.AddComponent<T>();
        return g;
    });

    /// <summary>
    /// Goes through the turn system's own references because a lookup by tag finds nothing once the
    /// buttons are hidden, as the explosion test below asserts.
    /// </summary>
    private static Button Steer(ArsenalWorld w, string tag) => (tag == "rotarup" ? w.turnos.botonUp : w.turnos.botonDown)!.GetComponent<Button>()!;

    /// <summary>The firing code shows the steer buttons before it spawns the radio missile.</summary>
    private static ArsenalWorld Launching(ArsenalWorld w)
    {
        w.turnos.botonUp!.SetActive(true);
        w.turnos.botonDown!.SetActive(true);
        return w;
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 180f)]
    // The weapon pointed left but nobody told the missile: it still flies left and steers nose up.
    [InlineData(0, 180f)]
    // Told it flies left while the picture points right: forward is mirrored.
    [InlineData(1, 0f)]
    public void Four_presses_turn_the_radio_missile_40_degrees_nose_up(int dir, float aimY)
    {
        var w = Launching(new ArsenalWorld(new ArsenalWorld.Options { enemigo = false }).Landed());
        var m = w.engine.Spawn(Radio, new Vector3(0, 8, 0), MathUtil.Euler(0, aimY, 0)).GetComponent<RadioMisil>()!;
        m.dir = dir;
        // The missile needs this step after dir is set, so that Rumbo is read with the direction
        // taken into account.
        w.host.Step();
        var before = m.Rumbo;
        // Either sign of flying left is enough, and the two together do not cancel out: dir 1 with
        // aim 180 still gives -1.
        Assert.Equal(dir == 1 || aimY == 180f ? -1f : 1f, before.X, 3);
        // Each press turns 10 degrees, so four give 40. The height of the heading is then sin 40°
        // = 0.643, just over the 0.6 asked for below.
        for (int i = 0; i < 4; i++) Steer(w, "rotarup").onClick.Invoke();
        Assert.Equal(40f, MathF.Abs(MathUtil.SignedAngle(before, m.Rumbo)), 2);
        Assert.True(m.Rumbo.Y > 0.6f, "nose up");
        var p0 = m.transform.position;
        w.Run(0.5f);
        var moved = (m.transform.position - p0).XY();
        // Speed 9 for half a second covers 4.5 units, along the new heading and not the old one.
        Assert.Equal(4.5f, moved.Length(), 0);
        Assert.Equal(0f, MathUtil.SignedAngle(m.Rumbo, moved), 0);
        // One press down takes 10 off the 40, which shows that the buttons still steer in
        // mid-flight.
        Steer(w, "rotardown").onClick.Invoke();
        Assert.Equal(30f, MathF.Abs(MathUtil.SignedAngle(before, m.Rumbo)), 2);
    }

    [Fact]
    public void A_radio_missile_that_touches_nothing_is_removed_after_8_s_and_ends_the_shot()
    {
        var w = Launching(new ArsenalWorld(new ArsenalWorld.Options { enemigo = false }).Landed());
        var missile = w.engine.Spawn(Radio, new Vector3(0, 8, 0), Quaternion.Identity);
        // Slow, so it stays over the field (the camera removes shots that leave it).
        missile.GetComponent<RadioMisil>()!.bulletSpeed = 2;
        Steer(w, "rotarup").onClick.Invoke();
        w.Run(7.8f);
        // The variable is not reassigned, so the comparison with null relies on Entity's own
        // operator, which reports a destroyed entity as null. Assert.Null would look at the bare
        // reference instead.
        Assert.True(missile != null);
        Assert.False(w.turnos.corrutinaOn);
        w.Run(0.4f);
        Assert.True(missile == null);
        Assert.True(w.turnos.corrutinaOn);
        // The buttons outlive the missile; pressing them now reaches nothing.
        Steer(w, "rotarup").onClick.Invoke();
        TestWorld.AssertNoErrors(w.host);
    }

    [Fact]
    public void A_radio_missile_explodes_on_contact_and_hides_its_buttons()
    {
        var w = Launching(new ArsenalWorld(new ArsenalWorld.Options { enemigo = false }).Landed());
        var m = w.engine.Spawn(Radio, new Vector3(-6, 1.2f, 0), Quaternion.Identity).GetComponent<RadioMisil>()!;
        // The missile starts at x = -6, level with the pig's upper body, and has a little over 5
        // units to go. At speed 9 that takes about 0.6 s.
        w.Run(1.5f);
        Assert.True(m.explot);
        Assert.NotNull(w.engine.FindByName("boom"));
        Assert.Null(w.engine.FindWithTag("rotarup"));
        Assert.Null(w.engine.FindWithTag("rotardown"));
    }

    [Theory]
    [InlineData(typeof(BombaPrecision))]
    [InlineData(typeof(Veneno))]
    public void The_gas_ends_the_shot_at_7_s_with_nobody_caught(Type kind)
    {
        var w = new ArsenalWorld().Landed();
        var gas = kind == typeof(Veneno) ? Gas<Veneno>() : Gas<BombaPrecision>();
        // At x = -10 and 8 up, the cloud is out of reach of the pigs at 0 and 12.
        var cloud = w.engine.Spawn(gas, new Vector3(-10, 8, 0), Quaternion.Identity);
        w.Run(6.9f);
        Assert.False(w.turnos.corrutinaOn);
        w.Run(0.15f);
        Assert.True(w.turnos.corrutinaOn);
        // The shot ends first, between 6.9 and 7.05 s; the cloud itself only has to be gone by
        // 7.35 s.
        w.Run(0.3f);
        Assert.True(cloud == null);
    }

    [Fact]
    public void Each_entry_into_the_precision_gas_adds_5_to_the_enemy_aiming_error()
    {
        var w = new ArsenalWorld().Landed();
        var en = w.enemy!;
        float before = en.offPrecision;
        var cloud = w.engine.Spawn(Gas<BombaPrecision>(1f), en.transform.position + new Vector3(0, 8, 0), Quaternion.Identity);
        // The cloud has to leave between passes, since staying inside would be a single entry.
        // Each visit lasts 3 steps, and two entries at 5 each make the 10 expected below.
        for (int pass = 0; pass < 2; pass++)
        {
            cloud.transform.position = en.transform.position;
            w.host.Step(3);
            cloud.transform.position = en.transform.position + new Vector3(0, 8, 0);
            w.host.Step(3);
        }
        // Body and feet enter together: one pig, one entry each time.
        Assert.Equal(before + 10f, en.offPrecision, 3);
        Assert.Equal(20f, en.vida);
    }

    [Fact]
    public void Poison_does_not_stack_and_takes_no_health_on_entry()
    {
        var w = new ArsenalWorld().Landed();
        var cloud = w.engine.Spawn(Gas<Veneno>(1f), w.pig.transform.position + new Vector3(0, 8, 0), Quaternion.Identity);
        w.Run(0.6f);
        for (int pass = 0; pass < 2; pass++)
        {
            cloud.transform.position = w.pig.transform.position;
            w.host.Step(3);
            cloud.transform.position = w.pig.transform.position + new Vector3(0, 8, 0);
            w.host.Step(3);
        }
        Assert.True(w.pig.envenenado);
        // Health stays at its full 20 here. The poison is paid for later, as in the sight test
        // where a poisoned pig loses 5 when the turn ends.
        Assert.Equal(20f, w.pig.vida);
    }

    private static readonly Template Snore = new("snore", e => e.CreateEntity("snore"));

    private static readonly Template Dart = new("dart", e =>
    {
        var d = e.CreateEntity("dart");
        d.AddComponent<Rigidbody2D>();
        d.AddComponent<CircleCollider2D>().radius = 0.15f;
        d.AddComponent<AudioSource>();
        d.AddComponent<Sedante>().Ronquido = Snore;
        return d;
    });

    [Theory]
    [InlineData(20f, true)]
    [InlineData(2f, false)]
    public void A_dart_puts_the_pig_it_hits_to_sleep_and_snores_only_if_it_lives(float vida, bool snores)
    {
        var w = new ArsenalWorld().Landed();
        var en = w.enemy!;
        en.vida = vida;
        w.engine.Spawn(Dart, en.transform.position + new Vector3(0, 2.5f, 0), Quaternion.Identity);
        w.Run(1f);
        Assert.True(en.dormido);
        Assert.Equal(vida - 2f, en.vida, 3);
        Assert.Equal(snores, w.engine.FindByName("snore") != null);
        Assert.Null(w.engine.FindByName("dart"));
        Assert.True(w.turnos.corrutinaOn);
    }

    [Fact]
    public void A_dart_that_hits_only_the_ground_ends_the_shot_after_6_s()
    {
        var w = new ArsenalWorld().Landed();
        // Dropped at x = -8, away from both pigs. The time counts from the spawn and not from the
        // landing, since the end has to fall between 5.8 and 6.3 s.
        w.engine.Spawn(Dart, new Vector3(-8, 2, 0), Quaternion.Identity);
        w.Run(5.8f);
        Assert.False(w.turnos.corrutinaOn);
        Assert.NotNull(w.engine.FindByName("dart"));
        w.Run(0.5f);
        Assert.True(w.turnos.corrutinaOn);
        Assert.Null(w.engine.FindByName("dart"));
    }

    private static readonly Template Missile = new("missile", e =>
    {
        var m = e.CreateEntity("missile");
        m.tag = "Bala";
        m.AddComponent<Rigidbody2D>().gravityScale = 0;
        m.AddComponent<CircleCollider2D>().radius = 0.2f;
        var b = m.AddComponent<MissilBehav>();
        b.exploefx = Boom;
        b.autoprefab = m;
        return m;
    });

    [Fact]
    public void A_missile_clears_its_own_pig_then_explodes_on_the_first_contact()
    {
        var w = new ArsenalWorld().Landed();
        // Launched from inside the pig: the collider is off for the first 0.2 s.
        var m = w.engine.Spawn(Missile, w.pig.transform.position, Quaternion.Identity);
        // In 0.2 s at speed 8 the missile covers 1.6 units. It needs only 0.5 + 0.2 = 0.7 to clear
        // the pig's side, so its collider comes on outside. The enemy's side is then reached after
        // about 1.4 s.
        m.GetComponent<Rigidbody2D>()!.velocity = new Vector2(8, 0);
        w.Run(0.1f);
        Assert.True(m != null);
        w.Run(2f);
        Assert.True(m == null);
        Assert.NotNull(w.engine.FindByName("boom"));
        // Exactly one blast may appear, even though a pig has more than one collider to touch.
        Assert.Single(w.engine.Entities, x => x.name == "boom");
    }

    [Fact]
    public void A_missile_that_touches_nothing_is_removed_after_8_s_and_ends_the_shot()
    {
        var w = new ArsenalWorld().Landed();
        var m = w.engine.Spawn(Missile, new Vector3(0, 9, 0), Quaternion.Identity);
        w.Run(7.9f);
        Assert.True(m != null);
        w.Run(0.3f);
        Assert.True(m == null);
        Assert.True(w.turnos.corrutinaOn);
    }

    private static readonly Template Reinforcement = new("reinforcement", e =>
    {
        // Pig uses the tag as the name too, so the name is replaced to tell this pig from the
        // player's own.
        var p = ArsenalWorld.Pig(e, "Player", Vector3.Zero);
        p.name = "reinforcement";
        return p;
    });

    private static readonly Template Ball = new("ball", e =>
    {
        var b = e.CreateEntity("ball");
        b.tag = "Bala";
        b.AddComponent<Rigidbody2D>();
        b.AddComponent<CircleCollider2D>().radius = 0.2f;
        b.AddComponent<BolaPintura>().prefabPlayer = Reinforcement;
        return b;
    });

    [Fact]
    public void A_paint_ball_bounces_off_a_pig_and_calls_the_reinforcement_where_it_meets_the_ground()
    {
        var w = new ArsenalWorld(new ArsenalWorld.Options { enemyX = 8 }).Landed();
        int before = w.turnos.players.Count;
        // Dropped onto the enemy's head first.
        w.engine.Spawn(Ball, w.enemy!.transform.position + new Vector3(0.1f, 2f, 0), Quaternion.Identity);
        w.Run(0.9f);
        Assert.True(w.host.RunUntil(() => w.engine.FindByName("ball") == null, 5f), "the ball never landed");
        Assert.Equal(before + 1, w.turnos.players.Count);
        // A called pig joins at the end of the list, and it arrives in the air, 8 to 11 up, not
        // standing where the ball landed.
        var called = w.turnos.players[^1];
        Assert.Equal("reinforcement", called.name);
        Assert.InRange(called.transform.position.Y, 8f, 11f);
        Assert.True(w.turnos.corrutinaOn);
    }
}
