/*
 * Checks which weapon buttons the ammo panel shows for a pig's rank, speciality, ammunition and
 * pick-ups. Each test sets fields on the pig, calls updateammo and compares the active buttons,
 * translated to short names by Shown, with an expected list sorted by Set. Several tests share the
 * one world in Panel, so a test that empties a counter or sets a pick-up flag there has to put it
 * back; those needing test mode or a two-team match build their own world.
 */
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

public class AmmoPanelTableTests
{
    // Weapons by crate index, as short names for readable rows.
    private static readonly string[] Names =
        ["grenade", "precision", "lightning", "poison", "strong", "sedative", "missile", "radio", "napalm", "healing", "paint", "multiple"];

    private const string All = "grenade precision lightning poison strong sedative missile radio napalm healing paint multiple";

    /// <summary>
    /// Rank 4 shows everything whatever the speciality, and below it speciality 0 shows nothing.
    /// Rank 0 gives the grenade alone for specialities 1 to 4. Values outside the table, such as
    /// rank 5, rank -1 or speciality 7, give an empty panel and must not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(1, 0, "")]
    [InlineData(2, 0, "")]
    [InlineData(3, 0, "")]
    [InlineData(4, 0, All)]
    [InlineData(0, 1, "grenade")]
    [InlineData(0, 2, "grenade")]
    [InlineData(0, 3, "grenade")]
    [InlineData(0, 4, "grenade")]
    [InlineData(1, 1, "grenade missile")]
    [InlineData(1, 2, "grenade precision paint")]
    [InlineData(1, 3, "grenade sedative healing")]
    [InlineData(1, 4, "grenade napalm")]
    [InlineData(2, 1, "grenade missile radio")]
    [InlineData(2, 2, "grenade precision multiple paint")]
    [InlineData(2, 3, "grenade poison sedative healing")]
    [InlineData(2, 4, "grenade strong napalm")]
    [InlineData(3, 1, "grenade missile radio napalm")]
    [InlineData(3, 2, "grenade precision multiple paint lightning")]
    [InlineData(3, 3, "grenade paint poison sedative healing")]
    [InlineData(3, 4, "grenade strong napalm precision healing")]
    [InlineData(4, 1, All)]
    [InlineData(4, 2, All)]
    [InlineData(4, 3, All)]
    [InlineData(4, 4, All)]
    [InlineData(5, 1, "")]
    [InlineData(-1, 2, "")]
    [InlineData(2, 7, "")]
    public void Rank_and_speciality_choose_the_buttons(int rango, int especialidad, string expected)
    {
        var w = Panel.World;
        w.pig.rango = rango;
        w.pig.especialidad = especialidad;
        w.ammo.updateammo(w.pig);
        Assert.Equal(Set(expected), Shown(w));
        // The same rule as a table, for the crate code and the tutorial.
        var table = AmmoAdmin.BotonesPorRango(rango, especialidad);
        // The table is indexed by crate index, the same order as Names, so inserting a weapon in
        // the middle of one without the other would shift every name after it.
        Assert.Equal(Set(expected), Enumerable.Range(0, AmmoAdmin.NumArmas).Where(i => table[i]).Select(i => Names[i]).Order());
    }

    [Fact]
    public void Labels_show_the_counters_and_empty_weapons_are_hidden()
    {
        var w = Panel.World;
        w.pig.rango = 4;
        w.pig.especialidad = 1;
        // Rank 4 would show the missile, so its absence below can come only from the empty
        // counter.
        w.pig.missilamount = 0;
        w.pig.grenadeamount = 17;
        var label = w.engine.CreateEntity("label").AddComponent<Text>();
        w.ammo.grenadeamount = label;
        w.ammo.updateammo(w.pig);
        Assert.Equal("17", label.text);
        Assert.DoesNotContain("missile", Shown(w));
        Assert.Contains("grenade", Shown(w));
        // Restores the shared world: with no missiles left, the table rows that expect the missile
        // would fail, and the label belongs to this test alone.
        w.pig.missilamount = 2;
        w.ammo.grenadeamount = null;
    }

    [Fact]
    public void In_test_mode_every_button_shows_except_the_empty_ones()
    {
        var w = new ArsenalWorld(new ArsenalWorld.Options { test = true });
        // Rank 0 with speciality 0 normally shows nothing, so the buttons seen here are due to
        // test mode.
        w.pig.rango = 0;
        w.pig.especialidad = 0;
        w.pig.paintamount = 0;
        w.ammo.updateammo(w.pig);
        Assert.Equal(Set(All).Where(n => n != "paint"), Shown(w));
    }

    [Fact]
    public void A_two_team_match_hides_precision_and_paint_unless_picked_up()
    {
        var w = new ArsenalWorld(new ArsenalWorld.Options { multijugador = true });
        w.pig.rango = 4;
        w.pig.especialidad = 2;
        w.ammo.updateammo(w.pig);
        Assert.Equal(Set(All).Where(n => n is not ("precision" or "paint")), Shown(w));
        // Picking up reinforcements brings back paint but not precision, although rank 4 would
        // allow both.
        w.pig.RefuerzosRecogidos = true;
        w.ammo.updateammo(w.pig);
        Assert.Contains("paint", Shown(w));
        Assert.DoesNotContain("precision", Shown(w));
    }

    [Fact]
    public void A_picked_up_weapon_shows_whatever_the_rank_while_it_lasts()
    {
        var w = Panel.World;
        // Rank 3 with speciality 2 has no missile in the table, so the button can come only from
        // the pick-up.
        w.pig.rango = 3;
        w.pig.especialidad = 2;
        w.pig.MisilRecogido = true;
        w.pig.missilamount = 1;
        w.ammo.updateammo(w.pig);
        Assert.Contains("missile", Shown(w));
        // The flag stays set on purpose: a picked-up weapon with no ammunition must still be
        // hidden.
        w.pig.missilamount = 0;
        w.ammo.updateammo(w.pig);
        Assert.DoesNotContain("missile", Shown(w));
        w.pig.MisilRecogido = false;
        w.pig.missilamount = 2;
    }

    /// <summary>
    /// Both sides are sorted, so the order of names in a row is free. Dropping empty entries makes
    /// "" an empty list instead of one blank name.
    /// </summary>
    internal static IEnumerable<string> Set(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order();

    internal static IEnumerable<string> Shown(ArsenalWorld w) =>
        Enumerable.Range(0, AmmoAdmin.NumArmas).Where(i => w.ammo.Boton(i)!.activeSelf).Select(i => Names[i]).Order();

    // One world for the table: building one per row would only repeat the same scene.
    private static class Panel
    {
        /// <summary>
        /// Built on first use and kept for the whole run. Sharing works because xUnit runs the
        /// tests of one class one after another.
        /// </summary>
        public static readonly ArsenalWorld World = new(new ArsenalWorld.Options { enemigo = false });
    }
}
