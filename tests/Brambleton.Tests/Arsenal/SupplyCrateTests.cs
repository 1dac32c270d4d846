/*
 * Checks supply crates from drawing their contents to collecting them, and the dropper that sends
 * them. Most tests use Drop, which spawns a crate over the pig in turn, overrides its random
 * contents and runs long enough for it to land. They then compare the pig's counters, the
 * ammunition panel and the icons spawned. The dropper tests skip Landed, because its three seconds
 * would use up the delay they measure or are not needed.
 */
using System.Numerics;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;
using Brambleton.Tests.Platform.Core;

namespace Brambleton.Tests.Arsenal;

public class SupplyCrateTests
{
    private static readonly Template Icon = new("icon", e => e.CreateEntity("icon"));

    private static readonly Template Crate = new("crate", e =>
    {
        var c = e.CreateEntity("crate");
        c.AddComponent<Rigidbody2D>().mass = 2;
        c.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
        var en = c.AddComponent<Envios>();
        en.thisPrefab = c;
        // The icon fields share one template, so Icons can count whatever was shown without
        // knowing its kind.
        en.Granada = Icon;
        en.Misil = Icon;
        en.Refuerzos = Icon;
        en.newSkin = Icon;
        return c;
    });

    /// <summary>Drops a crate of index <paramref name="municion"/> holding <paramref name="n"/> units onto the pig in turn.</summary>
    private static Envios Drop(ArsenalWorld w, int municion, int n, float dx = 0)
    {
        var crate = w.engine.Spawn(Crate, w.pig.transform.position + new Vector3(dx, 3, 0), Quaternion.Identity);
        var en = crate.GetComponent<Envios>()!;
        // Contents are drawn when the crate is spawned, so setting them afterwards replaces the
        // draw before the crate can reach anybody.
        en.municion = municion;
        en.numerodemuniciones = n;
        w.Run(1.5f);
        return en;
    }

    private static int Icons(ArsenalWorld w) => w.engine.Entities.Count(x => x.name == "icon");

    [Fact]
    public void A_crate_sets_the_counter_of_a_hidden_button_and_adds_to_a_shown_one()
    {
        // Rank 0, speciality 0: three grenades but no grenade button.
        var w = new ArsenalWorld().Landed();
        Assert.False(w.ammo.botngranada!.activeSelf);
        Assert.Equal(3, w.pig.grenadeamount);
        var crate = Drop(w, AmmoAdmin.Granada, 2);
        Assert.True(crate.entity == null);
        // The counter goes from 3 to 2 and not to 5: grenades without a button are replaced by
        // what the crate holds.
        Assert.Equal(2, w.pig.grenadeamount);
        Assert.True(w.pig.GranadaRecogidas);
        Assert.True(w.ammo.botngranada.activeSelf);
        Assert.Equal(3, Icons(w));

        // Now the button is shown: the next crate adds.
        w.pig.grenadeamount = 3;
        // The panel has to be refreshed from the pig so that the button's state matches the new
        // count. Then 3 + 2 = 5.
        w.ammo.updateammo(w.pig);
        Drop(w, AmmoAdmin.Granada, 2);
        Assert.Equal(5, w.pig.grenadeamount);
    }

    [Fact]
    public void A_picked_up_missile_stays_on_the_panel_of_a_rank_that_would_hide_it()
    {
        var w = new ArsenalWorld().Landed();
        w.pig.rango = 3;
        w.pig.especialidad = 2;
        Drop(w, AmmoAdmin.Misil, 1);
        Assert.Equal(1, w.pig.missilamount);
        // Refreshing the panel is the real test, because this is where the rank would hide the
        // button. Once the stock is 0, the same call hides it.
        w.ammo.updateammo(w.pig);
        Assert.True(w.ammo.botnmissil!.activeSelf);
        w.pig.missilamount = 0;
        w.ammo.updateammo(w.pig);
        Assert.False(w.ammo.botnmissil.activeSelf);
    }

    [Fact]
    public void Crate_ten_gives_paint()
    {
        var w = new ArsenalWorld().Landed();
        Drop(w, AmmoAdmin.Pintura, 1);
        Assert.True(w.pig.RefuerzosRecogidos);
        Assert.Equal(1, w.pig.paintamount);
        Assert.True(w.ammo.botnpintura!.activeSelf);
    }

    [Fact]
    public void Only_the_pig_in_turn_collects_and_the_ground_does_not()
    {
        var w = new ArsenalWorld().Landed();
        w.pig.turno = false;
        var crate = Drop(w, AmmoAdmin.Granada, 2);
        Assert.True(crate.entity != null);
        Assert.Equal(3, w.pig.grenadeamount);
        // The enemy is no collector in a battle against the computer.
        var onEnemy = Drop(w, AmmoAdmin.Granada, 2, dx: 12);
        Assert.True(onEnemy.entity != null);
    }

    [Fact]
    public void A_reward_crate_skin_is_owned_and_saved_and_changes_no_stock()
    {
        var w = new ArsenalWorld(new ArsenalWorld.Options
        {
            extra = (e, _) => ArsenalWorld.Tagged(e, "GameController", "GameController").AddComponent<SAveManager>(),
        }).Landed();
        var save = w.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;
        int stock = w.pig.grenadeamount + w.pig.missilamount + w.pig.paintamount;
        // The offset from PrimeraSkin is the index in _skinarray. The crate holds 2 units, but the
        // entry becomes 1, as it marks ownership and does not count.
        Drop(w, Envios.PrimeraSkin + 0, 2);
        Assert.Equal(1, save._skinarray[0]);
        Assert.Equal(stock, w.pig.grenadeamount + w.pig.missilamount + w.pig.paintamount);
        Assert.Contains(w.host.log, l => l.EndsWith("Skin", StringComparison.Ordinal));
        Assert.Equal(1, Icons(w));

        // A second manager, created after the pickup, has to see the skin as soon as it is added,
        // so the value was stored and not only kept in the first manager.
        var reread = w.engine.CreateEntity("again").AddComponent<SAveManager>();
        Assert.Equal(1, reread._skinarray[0]);
        TestWorld.AssertNoErrors(w.host);
    }

    [Fact]
    public void Contents_are_drawn_from_the_crate_range()
    {
        var w = new ArsenalWorld();
        var seen = new HashSet<int>();
        // No time runs here, so the crates neither fall nor meet a pig. With 12 contents equally
        // likely, 300 draws would leave one out only with a vanishingly small chance.
        for (int i = 0; i < 300; i++)
        {
            var en = w.engine.Spawn(Crate, new Vector3(100, 100, 0), Quaternion.Identity).GetComponent<Envios>()!;
            Assert.InRange(en.municion, 0, 11);
            Assert.InRange(en.numerodemuniciones, 1, 2);
            seen.Add(en.municion);
            w.engine.Destroy(en.entity);
        }
        Assert.Equal(12, seen.Count);
    }

    [Fact]
    public void A_test_mode_dropper_drops_its_crate_3_s_after_the_start_inside_the_camera_limits()
    {
        MunicionesRefuerzo? dropper = null;
        var w = new ArsenalWorld(new ArsenalWorld.Options
        {
            extra = (e, _) =>
            {
                ArsenalWorld.Tagged(e, "crono", "crono").transform.position = new Vector3(0, 12, 0);
                dropper = e.CreateEntity("dropper").AddComponent<MunicionesRefuerzo>();
                dropper.paratesteo = true;
                dropper.prefabCaja = Crate;
            },
        });
        // Both values are read before any time is run, so the dropper has to choose them when it
        // is created.
        Assert.Equal(2, dropper!.Activar);
        Assert.InRange(dropper.posX, w.cam.xMin + 2, w.cam.xMax - 2);
        w.Run(2.9f);
        Assert.Null(w.engine.FindByName("crate"));
        w.Run(0.2f);
        var crate = w.engine.FindByName("crate");
        Assert.NotNull(crate);
        var p = crate!.transform.position;
        Assert.Equal(dropper.posX, p.X, 3);
        // 35 above the clock, already falling.
        Assert.InRange(p.Y, 46.7f, 47f);
        Assert.Equal(-5.8f, p.Z, 3);
        Assert.Contains(w.host.log, l => l.EndsWith(": 2", StringComparison.Ordinal));
    }

    [Fact]
    public void An_ordinary_dropper_drops_one_time_in_four()
    {
        var w = new ArsenalWorld(new ArsenalWorld.Options { enemigo = false });
        int drops = 0;
        for (int i = 0; i < 400; i++)
        {
            var d = w.engine.CreateEntity("dropper").AddComponent<MunicionesRefuerzo>();
            Assert.InRange(d.Activar, 0, 3);
            Assert.InRange(d.timeSend, 10f, 200f);
            // Asking whether the drop is scheduled avoids waiting out a delay of 10 to 200 s.
            if (d.IsInvoking("LanzarCaja")) drops++;
            w.engine.Destroy(d.entity);
        }
        // One in four of 400 is 100 on average. The margin of 30 is about three and a half
        // standard deviations, and the fixed seed keeps the count the same between runs.
        Assert.InRange(drops, 70, 130);
    }
}
