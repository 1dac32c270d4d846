/*
 * Covers what the upgrade screen does besides selling: renaming pigs, paying out the share reward,
 * speaking the saved language and stating what a rank or speciality gives. Most tests write a
 * save, open an UpgradeScreen over it and compare the record with the labels, often reading the
 * file again through a second game. The last two check the Dotacion figures instead, against real
 * DisparoPlayer pigs and against a list of prices.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;
using Brambleton.Tests.Progress;

namespace Brambleton.Tests.Upgrades;

/// <summary>Names, the share reward, the language and what the screen says a purchase gives.</summary>
public class UpgradeScreenTests
{
    [Fact]
    public void A_name_of_ten_letters_or_digits_is_saved_shown_at_once_and_after_a_restart()
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, 0, []);
        var s = new UpgradeScreen(dir);
        // namese2 renames record name 2, whose plate stands over screen pig 3, as the battle shows it.
        var field = s.control.input2!;
        Assert.Same(s.Named("Campo2").GetComponent<InputField>(), field);
        Assert.True(field.entity.transform.IsChildOf(s.Named("Nombre3").transform));
        Assert.Equal("Donald", field.text);

        s.Click("Campo2");
        // Six presses clear "Donald" exactly.
        for (int i = 0; i < 6; i++) s.host.PressKey(KeyCode.Backspace);
        // The hyphen, the accented letter and the space are dropped, leaving Abcdfghij123, and the
        // limit of ten characters then cuts it to Abcdfghij1.
        s.host.Type("Ab-cdé fghij123");
        s.host.PressKey(KeyCode.Return);

        Assert.Equal("Abcdfghij1", s.control.name2!.text);
        Assert.Equal("Abcdfghij1", s.record.name2);
        Assert.False(field.entity.activeSelf, "the field goes once the pig is renamed");
        var again = new UpgradeScreen(dir);
        Assert.Equal(("Abcdfghij1", "Abcdfghij1"), (again.control.name2!.text, again.record.name2));
        Assert.Equal("John", again.control.name1!.text);
    }

    [Fact]
    public void An_emptied_name_field_keeps_the_old_name_and_stays_for_another_try()
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, 0, []);
        var s = new UpgradeScreen(dir);

        s.Click("Campo1");
        for (int i = 0; i < 4; i++) s.host.PressKey(KeyCode.Backspace);
        s.host.PressKey(KeyCode.Return);

        // The field's own text returns to the old name as well, so the player does not retry from
        // an empty box.
        Assert.Equal(("John", "John", "John"), (s.record.name1, s.control.name1!.text, s.control.input1!.text));
        Assert.True(s.control.input1.entity.activeSelf);
        Assert.Equal("John", s.Reloaded().name1);
    }

    [Fact]
    public void Pressing_in_a_name_field_and_away_again_keeps_the_name()
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, 0, []);
        var s = new UpgradeScreen(dir);

        s.Click("Campo4");
        // Taps outside the field to take the focus away without Return, the other way an edit can
        // end.
        s.host.Tap(640, 300);
        s.host.Step();

        Assert.Equal(("Steve", "Steve"), (s.record.name4, s.control.name4!.text));
    }

    [Fact]
    public void The_share_reward_is_shown_once_given_as_two_medals_and_its_flag_cleared_after_2_s()
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, 3, []);
        UpgradeScreen.SaveReward(dir, true);
        var s = new UpgradeScreen(dir);

        Assert.True(s.Shown("Regalo"));
        // Stops just short of the 2 s mark, when neither the medals nor the file may have changed;
        // the next 0.4 s crosses it.
        s.host.RunSeconds(1.8f);
        Assert.True(UpgradeScreen.RewardOnDisk(dir));
        Assert.Equal(3, s.record.medals);
        s.host.RunSeconds(0.4f);

        Assert.False(UpgradeScreen.RewardOnDisk(dir));
        Assert.Equal((5, "5"), (s.record.medals, s.control.medalCount!.text));
        Assert.True(s.Shown("Regalo"), "the gift stays for the rest of the scene");
        Assert.Equal(5, s.Reloaded().medals);

        // Loads the scene again in the same game and waits past 2 s, so a reward paid a second
        // time would show as 7 medals.
        s.engine.SceneManager.LoadScene(SceneNames.UpgradeMenu);
        s.host.Step(2);
        Assert.False(s.Shown("Regalo"));
        s.host.RunSeconds(3);
        Assert.Equal(5, s.record.medals);
    }

    [Fact]
    public void Leaving_within_2_s_keeps_the_reward_for_the_next_scene_and_gives_nothing_twice()
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, 3, []);
        UpgradeScreen.SaveReward(dir, true);
        var s = new UpgradeScreen(dir);
        s.host.RunSeconds(1.5f);

        s.engine.SceneManager.LoadScene(UpgradeScreen.Back);
        s.host.Step(2);
        Assert.True(UpgradeScreen.RewardOnDisk(dir));
        s.engine.SceneManager.LoadScene(SceneNames.UpgradeMenu);
        s.host.Step(2);

        Assert.True(s.Shown("Regalo"));
        // The wait starts afresh with the new scene: the 1.5 s spent earlier does not count, and
        // the total is still 3 + 2 = 5.
        s.host.RunSeconds(2.2f);
        Assert.False(UpgradeScreen.RewardOnDisk(dir));
        Assert.Equal(5, s.record.medals);
    }

    [Fact]
    public void Without_a_reward_the_gift_stays_hidden()
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, 3, []);
        var s = new UpgradeScreen(dir);
        // Runs beyond the 2 s at which a reward would be paid, so a wrong payment has time to
        // appear.
        s.host.RunSeconds(2.5f);

        Assert.False(s.Shown("Regalo"));
        Assert.Equal(3, s.record.medals);
    }

    [Theory]
    [InlineData(0, "Team upgrades", "Recruit", "Speciality")]
    [InlineData(1, "Mejoras del equipo", "Recluta", "Especialidad")]
    public void The_screen_speaks_the_record_s_language_and_leaves_no_label_empty(int idioma, string title, string recruit, string upgrade)
    {
        using var dir = new TempDataDir();
        // The four pigs differ in rank and speciality so that varied cards are filled in. Pig 1
        // has neither, which gives the recruit and speciality wording and makes its button open
        // the menu, bringing those labels into the check.
        UpgradeScreen.Save(dir, 2, [(0, 0), (2, 3), (4, 1), (3, 4)], idioma);
        var s = new UpgradeScreen(dir);
        s.Click("BotonMejora1");

        Assert.Equal(title, s.Named("TituloPantalla").GetComponentInChildren<Text>()!.text);
        Assert.Equal(recruit, s.Named("Ficha1").GetComponent<FichaCerdo>()!.rango!.text);
        Assert.Equal(upgrade, s.Named("Ficha1").GetComponent<FichaCerdo>()!.boton!.text);
        // Counts only labels that are active and enabled, as hidden ones may be empty; the word
        // table is checked separately below.
        var empty = s.engine.FindObjectsOfType<Text>()
            .Where(t => t.isActiveAndEnabled && t.text.Length == 0)
            .Select(t => $"{t.entity.transform.parent?.entity.name}/{t.entity.name}");
        Assert.Empty(empty);
        var words = UpgradeMenuTexts.Words;
        Assert.All(words, w => Assert.False(string.IsNullOrWhiteSpace(w.en) || string.IsNullOrWhiteSpace(w.es), w.key));
        Assert.Equal(words.Length, words.Select(w => w.key).Distinct().Count());
    }

    [Fact]
    public void What_the_screen_says_a_rank_and_speciality_give_is_what_a_battle_pig_gets()
    {
        using var dir = new TempDataDir();
        // A scene with nothing but the tagged record is enough here, since the loop sets rank and
        // speciality on it directly.
        var scenes = new SceneCatalog().Add("Record", 0, e =>
        {
            var gc = e.CreateEntity("GameController");
            gc.tag = "GameController";
            gc.AddComponent<SAveManager>();
        });
        var host = new HeadlessHost(scenes, paths: new AppPaths(dir.Path, dir.Path + "/c", dir.Path + "/s"));
        host.LoadScene("Record").Step();
        var record = host.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;

        for (int rango = 0; rango <= 4; rango++)
            for (int esp = 0; esp <= 4; esp++)
            {
                (record.player1, record.player1Esp) = (rango, esp);
                // Each of the 25 pairs gets a new pig, so no ammunition carries over. The player
                // number must be set before Iniciamos, whose results are read straight after, and
                // 1 matches the player1 fields written above.
                var pig = host.engine.CreateEntity("Cerdo").AddComponent<DisparoPlayer>();
                pig.CerdoInteractivo = false;
                pig.playernum = 1;
                pig.Iniciamos();

                Assert.Equal(Dotacion.Salud(rango), (int)pig.vida);
                var armas = Dotacion.Armas(rango, esp);
                for (int i = 0; i < AmmoAdmin.NumArmas; i++)
                    Assert.True(AmmoAdmin.Contador(pig, i) == armas[i].cantidad, $"rank {rango}, speciality {esp}, crate {i}");
                // A weapon counts as offered only if the rank and speciality unlock its button and
                // the pig holds at least one. The same index means the same weapon in the
                // counters, the buttons and Dotacion.
                Assert.Equal(AmmoAdmin.BotonesPorRango(rango, esp).Select((o, i) => o && armas[i].cantidad > 0), armas.Select(a => a.ofrecida));
            }
    }

    /// <summary>
    /// Without a speciality the price is 1 at any rank, even 4. With one, rank 3 costs 3 + 2 = 5,
    /// and rank 4 gives null because no step is left to buy.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 3, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(3, 1, 5)]
    [InlineData(4, 1, null)]
    [InlineData(4, 0, 1)]
    public void The_price_is_one_medal_for_a_speciality_and_rank_plus_two_for_a_rank(int rango, int esp, int? price) =>
        Assert.Equal(price, Dotacion.Precio(rango, esp));
}
