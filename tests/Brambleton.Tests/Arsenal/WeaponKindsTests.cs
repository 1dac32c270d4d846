/*
 * Holds the WeaponKinds table to the code and content it points at, then plays the kinds to see
 * that the table's accessors and the game agree. Reflection and the asset and sound tables settle
 * whether the names in a row exist. A built battle and the smaller ArsenalWorld then cover menu
 * choice, crate pickup and firing. Flags and counters live on the one pig a test uses, so the
 * crate and firing loops set them afresh each round, and they compare the other kinds as well as
 * the one under test to catch a change that leaks into a neighbour.
 */
using System.Numerics;
using System.Reflection;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

public class WeaponKindsTests
{
    public static TheoryData<string> Kinds() => new(WeaponKinds.All.Select(k => k.nombre));

    /// <summary>
    /// Single throws on a missing or repeated nombre, so a theory case can't quietly run on the
    /// wrong row.
    /// </summary>
    private static WeaponKind Kind(string nombre) => WeaponKinds.All.Single(k => k.nombre == nombre);

    [Fact]
    public void Thirteen_kinds_in_menu_order_and_the_crate_indices_run_up_to_the_skins()
    {
        Assert.Equal(BattleHud.WeaponButtons, WeaponKinds.All.Select(k => (k.boton, k.arte, k.accion)));
        // Thirteen distinct values in a column of thirteen rows: no two kinds share a flag,
        // action, button, picture or template field.
        foreach (var column in new Func<WeaponKind, string>[] { k => k.nombre, k => k.accion, k => k.boton, k => k.arte, k => k.campoPlantilla })
            Assert.Equal(13, WeaponKinds.All.Select(column).Distinct().Count());
        // Only the stone is unlimited and comes in no crate.
        Assert.Equal([WeaponKinds.Piedra], WeaponKinds.All.Where(k => k.caja is null || k.contador is null || k.recogida is null));
        // The twelve crated kinds must be listed in index order with no gap; the crate test below
        // builds its icons in this order and looks them up by caja.
        Assert.Equal(Enumerable.Range(0, 12), WeaponKinds.ConCaja.Select(k => k.caja!.Value));
        Assert.Equal(Envios.PrimeraSkin, AmmoAdmin.NumArmas);
        Assert.Null(WeaponKinds.DeCaja(Envios.PrimeraSkin));
        Assert.Equal(new[] { WeaponKinds.Precision, WeaponKinds.Pintura }, WeaponKinds.All.Where(k => k.soloJugadores));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_row_names_members_art_and_sounds_that_exist(string nombre)
    {
        var k = Kind(nombre);
        var pig = typeof(DisparoPlayer);
        // GetField returns null for a missing or non-public field, and the ?. turns that into a
        // failed comparison instead of an exception.
        Assert.Equal(typeof(bool), pig.GetField(k.nombre)?.FieldType);
        Assert.Equal(typeof(Template), pig.GetField(k.campoPlantilla)?.FieldType);
        Assert.NotNull(typeof(Botones).GetMethod(k.accion, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes));
        // A throw launches by name 0.2 s after the release; the other kinds have no such call.
        Assert.Equal(k.esLanzamiento, k.tiro is not null);
        if (k.tiro is not null) Assert.NotNull(pig.GetMethod(k.tiro, Type.EmptyTypes));
        Assert.Equal(k.esLanzador, k.sujeta is null);

        Assert.Equal(k.arteBoton, AssetNames.Of($"Botones:{k.accion}"));
        Assert.NotNull(AssetNames.Of(k.claveArte));
        if (k.arteRecogida is not null) Assert.Contains(AssetNames.All, a => a.Key.StartsWith("Envios.", StringComparison.Ordinal) && a.Asset == k.arteRecogida);
        if (k.sonidoDisparo is not null) Assert.NotNull(SoundBindings.Find("DisparoPlayer", k.sonidoDisparo));
    }

    [Fact]
    public void Each_menu_action_sets_exactly_its_own_flag_and_the_accessors_are_the_named_fields()
    {
        var b = new ArsenalBattle();

        // The battle as built: each kind's panel button is its menu button, with its count badge, and
        // the crate's pickup effect is its own picture.
        var panel = b.engine.FindWithTag("ammoadmin")!.GetComponent<AmmoAdmin>()!;
        var caja = b.engine.FindObjectsOfType<MunicionesRefuerzo>()[0].prefabCaja!;
        // Spawned far above only to read its effects, and destroyed before the pig is made ready.
        var envios = b.engine.Spawn(caja, new Vector3(0, 500, 0), Quaternion.Identity).GetComponent<Envios>()!;
        foreach (var k in WeaponKinds.ConCaja)
        {
            int i = k.caja!.Value;
            Assert.Equal(k.boton, panel.Boton(i)?.name);
            // The count label sits two levels under its button, so its grandparent must be this
            // very button and not a neighbour's.
            Assert.Same(panel.Boton(i)!.transform, panel.Etiqueta(i)?.transform.parent?.parent);
            Assert.Equal(k.arteRecogida, envios.Efecto(i)?.name);
        }
        b.engine.Destroy(envios.entity);

        var pig = b.ReadyPig();
        var botones = b.turnos.scriptBotones!;
        foreach (var k in WeaponKinds.All)
        {
            botones.OpenArmas();
            k.accionDe(botones)();
            // Choosing one kind must also clear the one chosen the round before, so all the flags
            // are read each time, once through the table's accessor and once through the field
            // named by nombre.
            foreach (var j in WeaponKinds.All)
            {
                bool expected = j == k;
                Assert.True(expected == j.bandera.leer(pig), $"{k.accion}: flag of {j} is {!expected}");
                Assert.Equal(expected, (bool)typeof(DisparoPlayer).GetField(j.nombre)!.GetValue(pig)!);
            }
        }
        Assert.Empty(b.host.Errors);
    }

    [Fact]
    public void A_crate_of_each_index_gives_exactly_that_kind_and_its_pickup()
    {
        var icons = WeaponKinds.ConCaja.Select(k => new Template($"icon{k.caja}", e => e.CreateEntity($"icon{k.caja}"))).ToArray();
        var crate = new Template("crate", e =>
        {
            var c = e.CreateEntity("crate");
            c.AddComponent<Rigidbody2D>().mass = 2;
            c.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
            var en = c.AddComponent<Envios>();
            en.thisPrefab = c;
            foreach (var k in WeaponKinds.ConCaja) k.efecto!.Value.poner(en, icons[k.caja!.Value]);
            return c;
        });
        // Rank 0, speciality 0: no button is offered, so a crate sets the counter to what it gives.
        var w = new ArsenalWorld().Landed();
        foreach (var k in WeaponKinds.ConCaja)
        {
            int i = k.caja!.Value;
            // The counters start at 5 and the crate holds 2, so the collected kind must read 2 (7
            // would mean it was added) and the other eleven still 5.
            foreach (var j in WeaponKinds.ConCaja)
            {
                j.contador!.Value.poner(w.pig, 5);
                j.recogida!.Value.poner(w.pig, false);
            }
            w.turnos.timeCount = 0;
            var en = w.engine.Spawn(crate, w.pig.transform.position + new Vector3(0, 3, 0), Quaternion.Identity).GetComponent<Envios>()!;
            en.municion = i;
            en.numerodemuniciones = 2;
            w.Run(1.5f);

            // Collecting destroys the crate, after which its component's entity reads as null.
            Assert.True(en.entity == null, $"crate {i} was not collected");
            foreach (var j in WeaponKinds.ConCaja)
            {
                Assert.True((j == k ? 2 : 5) == j.contador!.Value.leer(w.pig), $"crate {i}: counter of {j} is {j.contador.Value.leer(w.pig)}");
                Assert.True((j == k) == j.recogida!.Value.leer(w.pig), $"crate {i}: picked-up flag of {j}");
            }
            // The world wires the panel's buttons b0 … b11 by field name, apart from the table.
            Assert.Equal($"b{i}", w.ammo.Boton(i)!.name);
            Assert.True(w.ammo.Boton(i)!.activeSelf, $"crate {i}: its button stays hidden");
            // Icon names carry the crate index, so effects left from earlier rounds are not
            // counted with the three expected here.
            Assert.Equal(3, w.engine.Entities.Count(x => x.name == $"icon{i}"));
        }
        Assert.Empty(w.host.Errors);
    }

    [Fact]
    public void A_release_spends_only_the_fired_kinds_ammunition_and_puts_the_stone_back_in_hand()
    {
        var w = new ArsenalWorld().Landed();
        var pig = w.pig;
        // The sight kinds last: closing the sight ends the turn.
        foreach (var k in WeaponKinds.All.OrderBy(k => k.esMira))
        {
            foreach (var j in WeaponKinds.All)
            {
                j.bandera.poner(pig, j == k);
                j.contador?.poner(pig, 5);
            }
            // Firing clears oneTime, so it is raised again before each round.
            pig.armaEnMano = true;
            pig.oneTime = true;
            w.turnos.timeCount = 0;
            if (k.esMira)
            {
                // The sight's drop closes it and pays.
                pig.ParaScope();
            }
            else
            {
                var at = w.host.WorldToScreen(pig.arma!.transform.position);
                w.host.Press(at.X, at.Y).DragTo(at.X + 200, at.Y + 150, 6).Release();
                Assert.False(pig.oneTime, $"{k} did not fire");
            }
            // The fired kind goes from 5 to 4 and the others stay at 5; the stone has no counter
            // and is passed over.
            foreach (var j in WeaponKinds.All)
                if (j.contador is { } c) Assert.True((j == k ? 4 : 5) == c.leer(pig), $"{k}: counter of {j} is {c.leer(pig)}");
            Assert.Equal(WeaponKinds.Piedra, WeaponKinds.EnMano(pig));
            Assert.Single(WeaponKinds.All, j => j.bandera.leer(pig));
            // Gives a delayed throw time to launch before the next kind is armed.
            w.Run(1.5f);
        }
        Assert.Empty(w.host.Errors);
    }

    [Fact]
    public void An_empty_counter_fires_nothing_and_keeps_the_weapon_chosen()
    {
        var w = new ArsenalWorld().Landed();
        var pig = w.pig;
        foreach (var j in WeaponKinds.All) j.bandera.poner(pig, j == WeaponKinds.Misil);
        pig.missilamount = 0;
        pig.armaEnMano = true;
        pig.oneTime = true;
        var at = w.host.WorldToScreen(pig.arma!.transform.position);
        w.host.Press(at.X, at.Y).DragTo(at.X + 200, at.Y + 10, 6).Release();
        // With no missile left the release must leave oneTime raised, the count at 0 rather than
        // -1, and the missile in hand, where a real shot would have put the stone back.
        Assert.True(pig.oneTime);
        Assert.Equal(0, pig.missilamount);
        Assert.Equal(WeaponKinds.Misil, WeaponKinds.EnMano(pig));
        Assert.False(w.turnos.noDisparo);
        Assert.Empty(w.host.Errors);
    }
}
