/*
 * Fires the pig's weapons through a real press, drag and release, and checks which shots appear,
 * where, and how fast. Each firing test arms one flag with RuleKit.Arm, shoots with RuleKit.Fire
 * and then finds the shots by template name among the engine's entities. The templates have no
 * gravity, so a shot's velocity is simply its impulse over its mass. The last test needs no
 * weapon: it spawns a stray entity near the camera limits and checks whether it is removed.
 */
using System.Numerics;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Rules;

/// <summary>What leaves the pig's hand or launcher at the release, and how fast.</summary>
public class LauncherRulesTests
{
    [Theory]
    [InlineData(200f, 60f, 1f)]
    [InlineData(-200f, 60f, -1f)]
    // Straight up has no rightward part: the extra shots go to the left.
    [InlineData(0f, 200f, -1f)]
    public void The_multiple_fires_six_shots_at_the_launch_point_and_five_offsets_on_the_drag_side(float dx, float dy, float s)
    {
        var w = RuleKit.World();
        var pig = w.pig;
        // Bodiless shots cannot drift or push each other apart, so the positions read after the
        // release are still the spawn offsets.
        pig.multiple = RuleKit.Body("six", body: false);
        int before = pig.multipleamount;
        RuleKit.Arm(pig, "Multiple");
        RuleKit.Fire(w.host, pig, dx, dy);

        var at = pig.posInstancia!.position;
        var shots = w.engine.Entities.Where(x => x.name == "six").Select(x => x.transform.position - at).ToList();
        // Compared index by index, so the spawn order counts too. The side s mirrors x only: the
        // last shot sits at (1.25, 1.25) for a drag to the right and at (-1.25, 1.25) for one to
        // the left.
        Vector2[] expected = [Vector2.Zero, new(s, 0), new(1.5f * s, 0), new(0.5f * s, 1), new(0.5f * s, -1), new(1.25f * s, 1.25f)];
        Assert.Equal(expected.Length, shots.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, shots[i].X, 3);
            Assert.Equal(expected[i].Y, shots[i].Y, 3);
        }
        Assert.Equal(before - 1, pig.multipleamount);
        // One launch disarms the multiple and falls back to the stone.
        Assert.True(pig.Piedra && !pig.Multiple);
        Assert.Empty(w.host.Errors);
    }

    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(500f, 1f)]
    [InlineData(60f, 2f)]
    [InlineData(500f, 2f)]
    public void A_missile_leaves_at_the_same_speed_however_long_the_drag(float drag, float mass)
    {
        var w = RuleKit.World();
        var pig = w.pig;
        pig.misil = RuleKit.Body("missile", mass);
        int before = pig.missilamount;
        RuleKit.Arm(pig, "Misil");
        // The rise is 0.4 of the run for both drag lengths, so the direction is the same and only
        // the length differs.
        RuleKit.Fire(w.host, pig, drag, drag * 0.4f);
        var m = w.engine.Entities.Single(x => x.name == "missile");
        var v = m.GetComponent<Rigidbody2D>()!.velocity;
        // Holds only if currentSwipe has length one: the drag gives the direction and fuerzaMisil
        // the strength. Doubling the mass halves the speed.
        Assert.Equal(pig.fuerzaMisil / mass, v.Length(), 3);
        Assert.Equal(pig.currentSwipe.X * pig.fuerzaMisil / mass, v.X, 3);
        Assert.Equal(before - 1, pig.missilamount);
        Assert.Empty(w.host.Errors);
    }

    /// <summary>Each throw kind: its flag, its shot template and its counter (none for the stone).</summary>
    public static TheoryData<string, string, string?, float> Throws()
    {
        var d = new TheoryData<string, string, string?, float>();
        (string flag, string template, string? counter)[] kinds =
        [
            ("Piedra", "piedra", null), ("Granada", "granada", "grenadeamount"), ("GranadaFuerte", "granadaFuerte", "granadafuerteamount"),
            ("Napal", "napal", "napalmamount"), ("Sanacion", "sanacion", "curacionamount"), ("Sedante", "sedante", "sedanteamount"),
            ("Veneno", "veneno", "venenoamount"), ("Precision", "precision", "precisionamount"),
        ];
        foreach (var (flag, template, counter) in kinds) d.Add(flag, template, counter, 1f);
        // These two rows show the division by mass: an aimed x of 4 leaves as 2 at mass 2 and as 8
        // at mass 0.5.
        d.Add("Granada", "granada", "grenadeamount", 2f);
        d.Add("Piedra", "piedra", null, 0.5f);
        return d;
    }

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_thrown_shot_leaves_with_the_previewed_velocity_over_its_mass(string flag, string template, string? counter, float mass)
    {
        var w = RuleKit.World();
        var pig = w.pig;
        // Every kind gets a shot of its own name, so a launch that spawns the wrong template shows.
        foreach (var t in new[] { "piedra", "granada", "granadaFuerte", "napal", "sanacion", "sedante", "veneno", "precision" })
            typeof(DisparoPlayer).GetField(t)!.SetValue(pig, RuleKit.Body(t, mass));
        // The stone has no counter and reads as 0 before and after, which is why the check below
        // expects 0 for it.
        int Left() => counter is null ? 0 : (int)typeof(DisparoPlayer).GetField(counter)!.GetValue(pig)!;
        int before = Left();
        RuleKit.Arm(pig, flag);
        var aimed = RuleKit.Fire(w.host, pig, 320, 180);
        // The throw leaves 0.2 s after the release.
        w.host.Step(10);
        Assert.DoesNotContain(w.engine.Entities, x => x.name == template);
        // Ten frames at 60 a second are about 0.167 s, too early for the throw; fourteen are about
        // 0.233 s, just past it.
        w.host.Step(4);
        var shot = Assert.Single(w.engine.Entities, x => x.name == template);
        var v = shot.GetComponent<Rigidbody2D>()!.velocity;
        // With an aim near zero the two comparisons below would also pass for a shot that never
        // got a push.
        Assert.True(aimed.Length() > 0.03f, $"aimed {aimed}");
        Assert.Equal(aimed.X / mass, v.X, 5);
        Assert.Equal(aimed.Y / mass, v.Y, 5);
        Assert.Equal(counter is null ? 0 : before - 1, Left());
        Assert.True(pig.Piedra);
        Assert.Empty(w.host.Errors);
    }

    /// <summary>
    /// The edge itself counts as outside: a shot goes at -21 and 41 but stays at -20.9 and 40.9,
    /// while anything else goes already at -19 and 39.
    /// </summary>
    [Theory]
    [InlineData(true, -21f, true)]
    [InlineData(true, -20.9f, false)]
    [InlineData(true, 41f, true)]
    [InlineData(true, 40.9f, false)]
    [InlineData(false, -19f, true)]
    [InlineData(false, -18.9f, false)]
    [InlineData(false, 39f, true)]
    [InlineData(false, 38.9f, false)]
    public void Off_field_removal_gives_shots_one_unit_beyond_the_camera_limits_and_others_one_unit_inside(bool esBala, float x, bool removed)
    {
        // The world's camera limits are -20 and 40.
        var w = RuleKit.World();
        var t = new Template("stray", e =>
        {
            var s = e.CreateEntity("stray");
            s.AddComponent<ParaBalas>().esBala = esBala;
            return s;
        });
        var stray = w.engine.Spawn(t, new Vector3(x, 30, 0), Quaternion.Identity);
        w.host.Step(2);
        Assert.Equal(removed, stray.isDestroyed);
    }
}
