/*
 * Checks the rules on a pig's or boar's health by running battles headless: what rank and
 * speciality give at the start, the cap at full health, losses to shrapnel and poison, sudden
 * death, and the sinking of the dead. Tests of setup and whole-team rules start a BattleRun, while
 * those on one pig use the smaller world from RuleKit. Each sets fields directly, steps the host
 * so the game scripts react, and compares with values read earlier or with the row's numbers. Many
 * tests take a boar flag, because players and enemies are separate objects that must obey the same
 * rule.
 */
using System.Numerics;
using Brambleton.Game.Characters;
using Brambleton.Game.Player;
using Brambleton.Platform;
using Brambleton.Tests.Arsenal;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Rules;

/// <summary>A pig's health from setup to its sinking corpse.</summary>
public class HealthRulesTests
{
    /// <summary>
    /// Names of public int fields on DisparoPlayer, looked up by reflection. The compiler does not
    /// check them: renaming a field there makes Stock throw until the name is changed here too.
    /// </summary>
    private static readonly string[] Counters =
    [
        "grenadeamount", "missilamount", "radiomissilamount", "napalmamount", "curacionamount", "paintamount",
        "sedanteamount", "granadafuerteamount", "venenoamount", "precisionamount", "rayoamount", "multipleamount",
    ];

    /// <summary>
    /// Takes a snapshot of the counters by name. The numbers are copied, so the result can be
    /// edited as an expectation without touching the pig.
    /// </summary>
    private static Dictionary<string, int> Stock(DisparoPlayer p) =>
        Counters.ToDictionary(c => c, c => (int)typeof(DisparoPlayer).GetField(c)!.GetValue(p)!);

    /// <summary>Every rank with every speciality: health bonus, insignia, gear and the counters the pair sets.</summary>
    [Theory]
    [InlineData(0, 0, 0, "")]
    [InlineData(1, 0, 2, "")]
    [InlineData(2, 0, 5, "")]
    [InlineData(3, 0, 7, "")]
    [InlineData(4, 0, 10, "")]
    [InlineData(0, 1, 0, "")]
    [InlineData(1, 1, 2, "missilamount=1")]
    [InlineData(2, 1, 5, "radiomissilamount=1")]
    [InlineData(3, 1, 7, "napalmamount=1")]
    [InlineData(4, 1, 10, "")]
    [InlineData(0, 2, 0, "")]
    [InlineData(1, 2, 2, "grenadeamount=2 precisionamount=1")]
    [InlineData(2, 2, 5, "grenadeamount=2")]
    [InlineData(3, 2, 7, "")]
    [InlineData(4, 2, 10, "")]
    [InlineData(0, 3, 0, "")]
    [InlineData(1, 3, 2, "grenadeamount=1 curacionamount=1 sedanteamount=2")]
    [InlineData(2, 3, 5, "grenadeamount=1 curacionamount=2")]
    [InlineData(3, 3, 7, "grenadeamount=1 venenoamount=4 paintamount=1")]
    [InlineData(4, 3, 10, "")]
    [InlineData(0, 4, 0, "")]
    [InlineData(1, 4, 2, "napalmamount=1")]
    [InlineData(2, 4, 5, "")]
    [InlineData(3, 4, 7, "napalmamount=3")]
    [InlineData(4, 4, 10, "")]
    public void Rank_and_speciality_set_health_insignia_gear_and_starting_ammunition(int rango, int esp, int bonus, string changed)
    {
        // Pig 2 is a recruit without speciality: the template's own values to compare with.
        var run = new BattleRun(ranks: [(rango, esp), (0, 0)]);
        run.host.Step(2);
        var pig = run.players[0];
        var recruit = run.players[1];

        // Only the bonus is fixed here; the base comes from the recruit, so changing the
        // template's health does not break the rows.
        Assert.Equal(recruit.vidaMax + bonus, pig.vidaMax);
        Assert.Equal(pig.vidaMax, pig.vida);
        // Begins with the recruit's stock and overwrites the named counters. The row's numbers are
        // final amounts, not additions: "grenadeamount=2" means two grenades in all. Comparing the
        // whole stock also catches a counter that should not have changed.
        var expected = Stock(recruit);
        foreach (var pair in changed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            expected[pair.Split('=')[0]] = int.Parse(pair.Split('=')[1]);
        Assert.Equal(expected, Stock(pig));

        // Insignia add up, so rank 3 shows the first three objects.
        Assert.Equal(new[] { rango >= 1, rango >= 2, rango >= 3, rango >= 4 },
            new[] { pig.rango1!.activeSelf, pig.rango2!.activeSelf, pig.rango3!.activeSelf, pig.rango4!.activeSelf });
        // Gear is exclusive: a speciality shows its one piece, and 0 shows none.
        Assert.Equal(new[] { esp == 1, esp == 2, esp == 3, esp == 4 },
            new[] { pig.cascoArt!.activeSelf, pig.mochila!.activeSelf, pig.cascoMed!.activeSelf, pig.cascoGra!.activeSelf });
    }

    /// <summary>
    /// The rows at -1 show that the cut works downwards only: health below full is not topped up.
    /// </summary>
    [Theory]
    [InlineData(false, -1f, -1f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 0.5f, 0f)]
    [InlineData(false, 10f, 0f)]
    [InlineData(true, -1f, -1f)]
    [InlineData(true, 0.5f, 0f)]
    [InlineData(true, 10f, 0f)]
    public void Health_above_full_is_cut_back_to_full_by_the_next_frame(bool boar, float above, float left)
    {
        var run = new BattleRun();
        // Lets the pigs finish their setup, so that vidaMax is final before health is set against
        // it.
        run.host.Step(2);
        if (boar)
        {
            var en = run.enemies[0];
            en.vida = en.vidaMax + above;
            run.host.Step();
            Assert.Equal(en.vidaMax + left, en.vida, 4);
        }
        else
        {
            var pig = run.players[1];
            pig.vida = pig.vidaMax + above;
            run.host.Step();
            Assert.Equal(pig.vidaMax + left, pig.vida, 4);
        }
    }

    /// <summary>A small trigger that overlaps only the top of the pig's body, away from its feet.</summary>
    private static Entity Piece(ArsenalWorld w, Entity pig, string tag)
    {
        // With a radius of 0.2 and its centre 0.5 above the pig's, the piece reaches down only to
        // 0.3 above that centre.
        var t = RuleKit.Body("piece", radius: 0.2f, tag: tag);
        var p = w.engine.Spawn(t, pig.transform.position + new Vector3(0, 0.5f, 0), Quaternion.Identity);
        // Made a trigger before a frame runs, so it never pushes the pig as a solid body.
        p.GetComponent<CircleCollider2D>()!.isTrigger = true;
        return p;
    }

    /// <summary>
    /// Both tags use the same body in the same place, so the tag alone decides: "metr" costs 3 and
    /// uses up the piece, "Bala" does neither.
    /// </summary>
    [Theory]
    [InlineData(false, "metr", 3f)]
    [InlineData(true, "metr", 3f)]
    [InlineData(false, "Bala", 0f)]
    [InlineData(true, "Bala", 0f)]
    public void A_shrapnel_piece_entering_a_pig_takes_three_and_disappears(bool boar, string tag, float taken)
    {
        var w = RuleKit.World();
        var pig = boar ? w.enemy!.entity : w.pig.entity;
        // Reads the field anew at each call, so the same helper serves before and after the hit.
        float Vida() => boar ? w.enemy!.vida : w.pig.vida;
        float before = Vida();
        var piece = Piece(w, pig, tag);
        // Three frames leave time for the overlap to be noticed, and also show that a piece takes
        // its 3 only once.
        w.host.Step(3);
        Assert.Equal(before - taken, Vida(), 4);
        Assert.Equal(taken > 0, piece.isDestroyed);
        Assert.Empty(w.host.Errors);
    }

    [Theory]
    [InlineData(true, "Piedra", 5f)]
    [InlineData(false, "Piedra", 0f)]
    // A release that fires nothing (no grenades left) still costs a poisoned pig its 5.
    [InlineData(true, "Granada", 5f)]
    [InlineData(false, "Granada", 0f)]
    public void A_poisoned_pig_loses_five_at_each_release(bool poisoned, string weapon, float lost)
    {
        var w = RuleKit.World();
        var pig = w.pig;
        // With no grenades the "Granada" rows test a release without a shot; "Piedra" is the
        // weapon that does fire.
        pig.grenadeamount = 0;
        pig.envenenado = poisoned;
        float before = pig.vida;
        RuleKit.Arm(pig, weapon);
        RuleKit.Fire(w.host, pig, 150, 80);
        Assert.Equal(before - lost, pig.vida, 4);
        // The weapon leaves the hand even when nothing was fired.
        Assert.False(pig.armaEnMano);
        Assert.Empty(w.host.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sudden_death_sets_every_pig_to_five_health_rank_1_artillery_and_the_boars_to_the_given_ammunition(bool procNormal)
    {
        // The same marker object must turn up as each boar's municion, so the test compares
        // references and not contents.
        var ammo = RuleKit.Marker("sudden ammo");
        var run = new BattleRun(tweak: e =>
        {
            var st = e.FindWithTag("turnos")!.GetComponent<Brambleton.Game.Battle.SistemaTurnos>()!;
            st.sudendeath = true;
            st.procNormal = procNormal;
            st.ammo = ammo;
        }, ranks: [(3, 3), (4, 4), (2, 2), (0, 0)]);
        // Sudden death strikes about two seconds in. Stopping at 1.9 and again at 2.1 brackets
        // that moment, and the first check proves that health was not already 5.
        run.host.RunSeconds(1.9f);
        Assert.All(run.players, p => Assert.NotEqual(5f, p.vida));
        run.host.RunSeconds(0.2f);
        // The four pigs start with different ranks and specialities, so ending alike at (5, 1, 1)
        // shows that the old values are overwritten.
        Assert.All(run.players, p => Assert.Equal((5f, 1, 1), (p.vida, p.rango, p.especialidad)));
        Assert.All(run.enemies, en => Assert.Equal(5f, en.vida));
        Assert.All(run.enemies, en => Assert.Same(ammo, en.municion));
        // One turn given per team pig: four steps on from the first turn, or from none.
        int expected = procNormal ? 0 : 3;
        // Four steps from pig 0 wrap round to 0. Starting from none, the first step lands on 0 and
        // the fourth on 3.
        Assert.Equal(expected, run.turnos.turnoPlayer);
        Assert.True(run.players[expected].turno);
    }

    /// <summary>
    /// 30 frames are half a second, so 7 units a second gives 3.5. On the ground a dead pig stays
    /// put.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3.5f)]
    [InlineData(true, false, 3.5f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, true, 0f)]
    public void A_dead_pig_in_the_air_sinks_at_seven_units_a_second(bool boar, bool onGround, float sunk)
    {
        var w = RuleKit.World();
        var root = boar ? w.enemy!.entity : w.pig.entity;
        root.transform.position = new Vector3(root.transform.position.X, 12, 0);
        var rb = root.GetComponent<Rigidbody2D>()!;
        // Without gravity or speed, a drop measured later can only come from the sinking itself.
        rb.gravityScale = 0;
        rb.velocity = Vector2.Zero;
        w.host.Step(3);
        if (boar)
        {
            w.enemy!.vida = 0;
            w.enemy.OnGround = onGround;
        }
        else
        {
            w.pig.vida = 0;
            w.pig.OnGround = onGround;
        }
        // The first frame lets the scripts notice the death; the height is read after it, so only
        // the steady sinking is measured.
        w.host.Step();
        float y = root.transform.position.Y;
        w.host.Step(30);
        Assert.Equal(y - sunk, root.transform.position.Y, 1);
    }
}
