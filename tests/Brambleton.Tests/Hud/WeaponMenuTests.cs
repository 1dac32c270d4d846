/*
 * Tests what the weapon menu tells a player about weapons not to hand. ComoConseguir is checked on
 * its own against rank, speciality, match and language, and the menu is then opened in a battle
 * with a new team. There the layout's lists are read by shared index: button, greyed tile and
 * reason at one position belong to the same weapon.
 */
using Brambleton.Game.Hud;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Hud;

public class WeaponMenuTests
{
    /// <summary>
    /// Each row gives weapon, rank, speciality, match, English, and the expected caption, whose
    /// line break is part of the text.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool, string> Ways() => new()
    {
        // A new team: any speciality brings the grenade.
        { nameof(WeaponKinds.Granada), 0, 0, false, true, "A speciality\nor a crate" },
        { nameof(WeaponKinds.Precision), 0, 0, false, true, "Technician\nrank 1, or a crate" },
        // The pig's own speciality gets it at a later rank.
        { nameof(WeaponKinds.Rayo), 2, 2, false, true, "Rank 3\nor a crate" },
        // Only another speciality has it at this rank.
        { nameof(WeaponKinds.Misil), 2, 3, false, true, "Artillery\nor a crate" },
        // On offer but spent.
        { nameof(WeaponKinds.Granada), 0, 1, false, true, "No ammo left" },
        { nameof(WeaponKinds.Pintura), 4, 2, true, true, "Not in a match" },
        { nameof(WeaponKinds.Precision), 0, 0, false, false, "Técnico\nrango 1, o una caja" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_weapon_not_to_hand_says_how_to_get_it(string kind, int rango, int esp, bool match, bool english, string says)
    {
        // Theory data carries the field's name, and reflection turns it back into the weapon.
        // nameof in the rows makes a renamed field a compile error instead of a null here.
        var k = (WeaponKind)typeof(WeaponKinds).GetField(kind)!.GetValue(null)!;
        Assert.Equal(says, WeaponMenuLayout.ComoConseguir(k, rango, esp, match, english));
    }

    [Fact]
    public void A_new_team_sees_its_weapon_named_and_the_rest_greyed_deaf_and_captioned()
    {
        var run = new BattleFixture();
        run.host.Click("BotonArmas");
        run.host.Step();
        var layout = run.host.engine.FindObjectOfType<WeaponMenuLayout>()!;
        var offered = layout.botones.Where(b => b.activeSelf).Select(b => b.name).ToList();
        Assert.Equal(["BotonPiedra"], offered);
        Assert.Equal("Stone", layout.nombres[0].boton.text);
        // Starts at 1 because index 0 is the stone, the one weapon on offer.
        for (int i = 1; i < layout.botones.Count; i++)
        {
            Assert.True(layout.bloqueados[i].activeSelf, $"{layout.botones[i].name} shows no greyed tile");
            // The search includes inactive children, so a button merely switched off on the tile
            // would fail too.
            Assert.Null(layout.bloqueados[i].GetComponentInChildren<Button>(true));
            Assert.NotEqual("", layout.motivos[i].text);
        }
        Assert.False(layout.bloqueados[0].activeSelf);
        // A press on a greyed tile picks nothing: the menu stays open.
        var at = run.host.engine.EventSystem.ScreenCenterOf(layout.bloqueados[1])!.Value;
        run.host.Tap(at.X, at.Y);
        run.host.Step();
        Assert.True(layout.entity.activeSelf);
        Assert.False(run.pig.Granada);
    }
}
