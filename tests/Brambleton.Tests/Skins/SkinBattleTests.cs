/*
 * Checks that skins pass between the skin screen and a battle through the saved record, by running
 * both scenes in a headless host. A test that needs a certain record writes it before opening a
 * scene, then advances simulated time and reads the outcome from the entities and from the saved
 * file. Rewards come from a crate spawned from the battle's own dropper prefab, with its content
 * set to the skin under test.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Skins;

/// <summary>Skins between the skin screen and the battles: won from a gilded crate, worn in the next battle.</summary>
public class SkinBattleTests
{
    /// <summary>
    /// Single throws unless exactly one player has turno set, so a lookup made when no pig or two
    /// pigs hold the turn fails the test.
    /// </summary>
    private static DisparoPlayer PigInTurn(SkinWorld w) =>
        w.engine.FindWithTag(Tags.Turnos)!.GetComponent<SistemaTurnos>()!.players
            .Select(p => p.GetComponent<DisparoPlayer>()!).Single(p => p.turno);

    /// <summary>Drops the battle's own reward crate, holding skin <paramref name="skin"/>, onto the pig in turn.</summary>
    private static void WinSkin(SkinWorld w, int skin)
    {
        // The battle runs first and the pig is looked up afterwards, so the crate is placed over
        // whoever holds the turn at that moment.
        w.host.RunSeconds(5);
        var dropper = w.engine.FindByName("MunicionesRecompensa")!.GetComponent<MunicionesRefuerzo>()!;
        var pig = PigInTurn(w);
        var crate = w.engine.Spawn(dropper.prefabCaja!, pig.transform.position + new Vector3(0, 2.5f, 0), Quaternion.Identity);
        var envios = crate.GetComponent<Envios>()!;
        Assert.True(envios.esReward);
        // A skin travels in municion as an offset from PrimeraSkin, so skin 7 is PrimeraSkin + 7.
        // It is set before the host runs again, so the crate already holds it while falling.
        envios.municion = Envios.PrimeraSkin + skin;
        // The local is never reassigned: it compares equal to null once the engine has destroyed
        // the entity, which is how collection is detected.
        Assert.True(w.host.RunUntil(() => crate == null, 8), "the pig in turn never collected the crate");
    }

    [Fact]
    public void A_skin_won_from_a_crate_has_its_button_at_the_next_visit_of_the_skin_screen()
    {
        var w = new SkinWorld().Open(SkinMenuScene.Name);
        Assert.False(w.Button(7).activeSelf);
        w.Open(GameCatalog.StartScene);
        WinSkin(w, 7);
        w.Open(SkinMenuScene.Name);
        Assert.True(w.Button(7).activeSelf);
        // Two buttons are skin 0, shown to everybody, and the skin 7 just won.
        Assert.Equal(2, Enumerable.Range(0, 16).Count(i => w.Button(i).activeSelf));
    }

    /// <summary>
    /// One gilded crate, one skin: owned, saved and logged once, the crate gone, the stocks and
    /// the skins worn untouched. A skin already owned is simply owned again.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 7)]
    [InlineData(new[] { 7 }, 7)]
    [InlineData(new[] { 3, 15 }, 0)]
    public void A_reward_crate_unlocks_its_skin_once(int[] owned, int skin)
    {
        var w = new SkinWorld().Record(owned: owned, skins: [3, 0, 0, 0]).Open(GameCatalog.StartScene);
        // Counted before the crate, because the check below is on the difference of exactly one
        // line.
        int logged = w.host.log.Count(l => l.EndsWith("Skin", StringComparison.Ordinal));
        var pig = PigInTurn(w);
        int[] stocks = [pig.grenadeamount, pig.missilamount, pig.paintamount];
        WinSkin(w, skin);
        // One more second after the crate is gone gives a second unlock or log line time to show
        // up.
        w.host.RunSeconds(1);

        var file = w.Saved().skins.skinarray!;
        // With skins 3 and 15 owned and skin 0 won, the file must hold 1 at 0, 3 and 15, and 0
        // elsewhere.
        Assert.Equal(Enumerable.Range(0, 16).Select(i => i == skin || owned.Contains(i) ? 1 : 0), file);
        Assert.Equal(logged + 1, w.host.log.Count(l => l.EndsWith("Skin", StringComparison.Ordinal)));
        Assert.DoesNotContain(w.engine.FindObjectsOfType<Envios>(), e => e.esReward);
        Assert.Equal(stocks, new[] { pig.grenadeamount, pig.missilamount, pig.paintamount });
        Assert.Equal(3, w.Saved().objt.skin1);
    }

    [Fact]
    public void A_reward_crate_that_lands_on_a_pig_out_of_turn_goes_to_that_pig_in_its_turn()
    {
        var w = new SkinWorld().Open(GameCatalog.StartScene);
        w.host.RunSeconds(5);
        var turnos = w.engine.FindWithTag(Tags.Turnos)!.GetComponent<SistemaTurnos>()!;
        var waiting = turnos.players.Select(p => p.GetComponent<DisparoPlayer>()!).First(p => !p.turno);
        var dropper = w.engine.FindByName("MunicionesRecompensa")!.GetComponent<MunicionesRefuerzo>()!;
        var crate = w.engine.Spawn(dropper.prefabCaja!, waiting.transform.position + new Vector3(0, 2.5f, 0), Quaternion.Identity);
        crate.GetComponent<Envios>()!.municion = Envios.PrimeraSkin + 9;

        // It lands on the pig's head and stays there while others play.
        w.host.RunSeconds(4);
        Assert.False(crate == null);
        Assert.False(waiting.turno);
        // The limit is long because other pigs may play before the waiting one. The next check
        // allows only a second, as the crate is already lying there.
        Assert.True(w.host.RunUntil(() => waiting.turno, 300), "the waiting pig's turn never came");
        Assert.True(w.host.RunUntil(() => crate == null, 1), "the pig in turn under the crate did not collect it");
        Assert.Equal(1, w.Saved().skins.skinarray![9]);
    }

    [Fact]
    public void A_skin_chosen_for_pig_3_is_worn_by_pig_3_in_the_next_battle()
    {
        var w = new SkinWorld().Record(owned: [12]).Open(SkinMenuScene.Name);
        // Pig 1 starts in front and each left click counts one pig up, so two clicks bring pig 3.
        w.host.Click("FlechaIzquierda").Click("FlechaIzquierda");
        Assert.Equal(3, w.mov.cerdoEnPantalla);
        w.host.Click("Skin12");

        w.Open(GameCatalog.StartScene);
        var skins = w.repo.listamateriales;
        var pigs = w.engine.FindObjectsOfType<DisparoPlayer>();
        // Proves that all four pigs are present, so the loop below cannot pass by visiting none or
        // only some.
        Assert.Equal([1, 2, 3, 4], pigs.Select(p => p.playernum).Order());
        foreach (var pig in pigs)
        {
            var worn = pig.paraSkin!.sharedMaterial;
            Assert.Same(skins[pig.playernum == 3 ? 12 : 0], worn);
            Assert.Same(skins[pig.playernum == 3 ? 12 : 0].mainTexture, SkinWorld.Worn(pig.paraSkin));
        }
    }

    [Theory]
    [InlineData(new[] { 5, 9, 14, 1 })]
    // A skin number out of range in the file is mended to skin 0.
    [InlineData(new[] { 15, 16, -1, 0 })]
    public void Battle_pigs_wear_the_record_skins(int[] stored)
    {
        var w = new SkinWorld().Record(skins: stored).Open(GameCatalog.StartScene);
        var skins = w.repo.listamateriales;
        Assert.Equal(16, skins.Count);
        foreach (var pig in w.engine.FindObjectsOfType<DisparoPlayer>())
        {
            // playernum starts at 1 and the array at 0: pig 2 reads stored[1], and a 16 there is
            // outside 0 to 15, so skins[0] is expected.
            int s = stored[pig.playernum - 1];
            Assert.Same(skins[s is >= 0 and <= 15 ? s : 0], pig.paraSkin!.sharedMaterial);
        }
    }
}
