/*
 * Plays the menu scenes headlessly through MenuRun: a test clicks buttons by name or presses keys,
 * then checks the scene reached, the log, the opened links or the quit request. Settings and
 * Accepted are chained before Start, and Seconds then lets the scene run before the first click.
 * Seeds passed to Start vary the random choices, so the tests on drawn battlefields and stages
 * loop over many seeds and compare the collected results with the full set. The last test starts a
 * mission instead of a menu, to check what the back key does in battle.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Menus;
using Brambleton.Platform;

namespace Brambleton.Tests.Menus;

public class NavigationTests
{
    /// <summary>
    /// Each row is start scene, button, destination. The theory reads the scene straight after the
    /// click, so buttons that load after a delay, Mejoras and Aspectos, have a test of their own.
    /// </summary>
    public static TheoryData<string, string, string> Buttons => new()
    {
        { SceneNames.FirstMenu, "Campana", SceneNames.MenuCampana },
        { SceneNames.FirstMenu, "Tutorial", SceneNames.Tutorial },
        { SceneNames.FirstMenu, "Amigos", SceneNames.FacebookScene },
        { SceneNames.FirstMenu, "Creditos", SceneNames.DeveloperScene },
        { SceneNames.DeveloperScene, "Volver", SceneNames.FirstMenu },
        { SceneNames.DeveloperScene, "Intro", SceneNames.Splash },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Every_button_opens_its_scene(string from, string button, string to)
    {
        var run = new MenuRun().Accepted().Start(from);
        run.Seconds(0.1f).Click(button);
        Assert.Equal(to, run.scene);
    }

    [Fact]
    public void A_button_whose_scene_is_not_built_logs_and_stays()
    {
        var run = new MenuRun().Start(SceneNames.FirstMenu, standIns: false);
        run.Seconds(0.1f);
        foreach (var b in new[] { "Tutorial", "Amigos", "Mejoras", "Aspectos" })
        {
            // Only buttons whose scene the catalog lacks are checked; once a scene is added, its
            // button drops out of this loop.
            if (run.engine.Catalog.Find(ButtonScene(b)) is not null) continue;
            // Two seconds outlast the curtain delay of Mejoras and Aspectos, so a late load would
            // have happened before the scene is read.
            run.Click(b).Seconds(2f);
            Assert.Equal(SceneNames.FirstMenu, run.scene);
            Assert.Contains(run.host.log, l => l.Contains($"\"{ButtonScene(b)}\" is not in the game yet"));
            Assert.True(run.Ui("Botones").activeSelf);
        }
    }

    /// <summary>
    /// The last arm serves Aspectos. A further button added to the loop needs its own arm, or it is
    /// checked against the skin menu.
    /// </summary>
    private static string ButtonScene(string b) => b switch
    {
        "Tutorial" => SceneNames.Tutorial,
        "Amigos" => SceneNames.FacebookScene,
        "Mejoras" => SceneNames.UpgradeMenu,
        _ => SceneNames.SkinMenu,
    };

    [Theory]
    [InlineData("Mejoras", SceneNames.UpgradeMenu)]
    [InlineData("Aspectos", SceneNames.SkinMenu)]
    public void Upgrades_and_skins_open_after_a_one_and_a_half_second_curtain(string button, string to)
    {
        var run = new MenuRun().Start(SceneNames.FirstMenu);
        run.Seconds(0.1f);
        var ms = run.Find<MenuScript>();
        // The animator starts disabled and the click enables it, so this check shows that the
        // curtain was not already running.
        Assert.False(ms.anim!.enabled);
        run.host.Click(button);
        Assert.True(ms.anim.enabled);
        Assert.True(ms.audio!.isPlaying);
        Assert.False(ms.seleccionColor!.activeSelf);
        // The two readings bracket the delay: at 1.45 s the menu is still there, at 1.55 s the new
        // scene is.
        run.Seconds(MenuScript.Transicion - 0.05f);
        Assert.Equal(SceneNames.FirstMenu, run.scene);
        run.Seconds(0.1f);
        Assert.Equal(to, run.scene);
    }

    [Fact]
    public void The_two_team_button_keeps_one_battlefield_per_visit_and_visits_draw_all_six()
    {
        // Collects the battlefield of every seed; comparing it with the whole list at the end
        // fails if one is never drawn.
        var drawn = new HashSet<string>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var run = new MenuRun().Start(SceneNames.FirstMenu, seed);
            run.Seconds(0.1f);
            // Read before the click, because the click leaves the menu and its MenuScript behind.
            string field = MenuScript.Multijugador[run.Find<MenuScript>().multi];
            run.Click("DosEquipos");
            Assert.Equal(field, run.scene);
            drawn.Add(field);
            // The same visit's button again: the same battlefield.
            run.Start(SceneNames.FirstMenu, seed);
            run.Seconds(0.1f);
            var ms = run.Find<MenuScript>();
            int multi = ms.multi;
            // Called directly, twice in a row: if the method drew a new battlefield on each call,
            // multi would differ from the value noted before.
            ms.AbrirMultijugador();
            ms.AbrirMultijugador();
            Assert.Equal(multi, ms.multi);
        }
        Assert.Equal(MenuScript.Multijugador.ToHashSet(), drawn);
    }

    [Fact]
    public void Sudden_death_loads_one_of_the_ten_stages_and_never_a_scene_past_them()
    {
        var reached = new HashSet<int>();
        for (int seed = 1; seed <= 60; seed++)
        {
            var run = new MenuRun().Start(SceneNames.FirstMenu, seed, standIns: false);
            run.Seconds(0.05f).Click("MuerteSubita");
            // Checks the build index, not the name, so an index drawn one past the last stage is
            // caught.
            Assert.InRange(run.index, SceneNames.SuddenDeathFirst, SceneNames.SuddenDeathLast);
            reached.Add(run.index);
        }
        // The second argument of Range is a count: from 70 it gives 70 to 79. Set equality asks
        // that each stage is reached at least once in the 60 seeds.
        Assert.Equal(Enumerable.Range(SceneNames.SuddenDeathFirst, 10).ToHashSet(), reached);
    }

    [Fact]
    public void Sudden_death_shows_the_interstitial_the_menu_has_loaded()
    {
        var ads = new Ads.ScriptedAdvertising();
        var run = new MenuRun().Start(SceneNames.FirstMenu, standIns: false, before: e => Game.Ads.Advertising.Install(e, ads));
        run.Seconds(4.1f);
        // Single fails on none as well as on two, so by 4.1 s the menu must have asked for exactly
        // one interstitial.
        var card = Assert.Single(ads.interstitials);
        // The test itself reports the interstitial as loaded; the click on MuerteSubita must then
        // show it once and still reach a stage.
        card.Load();
        run.Click("MuerteSubita");
        Assert.InRange(run.index, SceneNames.SuddenDeathFirst, SceneNames.SuddenDeathLast);
        Assert.Equal(1, card.shows);
        // The menu is no map: it never asks for the rewarded video.
        Assert.Empty(ads.video.loads);
    }

    [Fact]
    public void Outside_pages_open_from_the_settings_and_a_broken_settings_file_keeps_the_defaults()
    {
        // Only two links are given. The keys left out take their defaults, while the store page,
        // given as empty, stays empty instead of falling back.
        var run = new MenuRun().Settings("""{ "links": { "facebookPage": "https://facebook.example/pigs", "storePage": "" } }""").Start(SceneNames.FirstMenu);
        run.Seconds(0.1f);
        // The opened links are compared as an ordered list, so the click order here must match the
        // order of the expected pages.
        foreach (var b in new[] { "Facebook", "Instagram", "Twitter", "Youtube", "Telegram", "Valorar" }) run.Click(b);
        var d = new GameSettings();
        // An empty store page opens nothing.
        Assert.Equal(["https://facebook.example/pigs", d.instagramPage, d.twitterPage, d.youtubePage, d.telegramPage], run.host.links.opened);
        Assert.Equal(SceneNames.FirstMenu, run.scene);

        var broken = new MenuRun().Settings("{ not json").Start(SceneNames.DeveloperScene);
        broken.Seconds(0.1f).Click("EnlaceRaylib").Click("EnlaceFisica").Click("EnlaceVoces");
        Assert.Equal([d.creditsRaylib, d.creditsPhysics, d.creditsVoices], broken.host.links.opened);
        Assert.Contains(broken.host.log, l => l.Contains(GameSettings.FileName) && l.Contains("the defaults apply"));
        // The unreadable text must survive unchanged under the file's name plus .bad, so a
        // player's edits are not lost to the defaults.
        Assert.Equal("{ not json", File.ReadAllText(Path.Combine(broken.paths.ConfigDir, GameSettings.FileName + ".bad")));
    }

    [Fact]
    public void A_first_run_writes_the_settings_file_with_every_default()
    {
        var run = new MenuRun().Start(SceneNames.FirstMenu);
        run.Seconds(0.1f).Click("Facebook");
        string path = Path.Combine(run.paths.ConfigDir, GameSettings.FileName);
        // The links sit in their own section of the JSON; if the section is missing, the test
        // fails here.
        var links = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))![GameSettings.Section]!.AsObject();
        Assert.Equal(new GameSettings().facebookPage, (string?)links["facebookPage"]);
        Assert.Equal("", (string?)links["privacyPolicy"]);
        // Adding or removing a link in the settings changes this count.
        Assert.Equal(10, links.Count);
    }

    [Fact]
    public void The_back_key_asks_before_quitting_and_closes_the_question_again()
    {
        var run = new MenuRun().Start(SceneNames.FirstMenu);
        run.Seconds(0.1f);
        var panel = run.Ui("PanelSalir");
        run.host.PressKey(KeyCode.Escape);
        Assert.True(panel.activeSelf);
        // Escape works as a toggle: the second press hides the question and must not count as a
        // yes.
        run.host.PressKey(KeyCode.Escape);
        Assert.False(panel.activeSelf);
        Assert.False(run.engine.Application.quitRequested);

        // Cerrar opens the same question by mouse. SalirNo only hides it; SalirSi is what raises
        // the quit request.
        run.Click("Cerrar").Click("SalirNo");
        Assert.False(panel.activeSelf);
        run.Click("Cerrar").Click("SalirSi");
        Assert.True(run.engine.Application.quitRequested);

        var credits = new MenuRun().Start(SceneNames.DeveloperScene);
        credits.Seconds(0.1f).host.PressKey(KeyCode.Escape);
        // One more step runs before the scene is read, to let the change asked for by the key take
        // effect.
        credits.host.Step();
        Assert.Equal(SceneNames.FirstMenu, credits.scene);
    }

    [Fact]
    public void In_battle_the_back_key_closes_what_is_open_and_otherwise_pauses()
    {
        var run = new MenuRun().Start("Mision1", standIns: false);
        run.Seconds(0.5f).host.PastExplanation();
        run.Seconds(3f);
        var b = run.Find<Game.Controls.Botones>();
        run.Click("BotonArmas");
        Assert.True(b.menuArmas!.activeSelf);
        run.host.PressKey(KeyCode.Escape);
        Assert.False(b.menuArmas.activeSelf);
        // Time still runs, so this Escape closed the weapons menu without also pausing.
        Assert.Equal(1f, run.engine.Time.timeScale);

        // With nothing left open the same key pauses, which sets the time scale to 0; the next
        // press closes the pause menu and restores 1.
        run.host.PressKey(KeyCode.Escape);
        Assert.True(b.menuPausa!.activeSelf);
        Assert.Equal(0f, run.engine.Time.timeScale);
        run.host.PressKey(KeyCode.Escape);
        Assert.False(b.menuPausa.activeSelf);
        Assert.Equal(1f, run.engine.Time.timeScale);

        run.Click("Anteojos");
        // The click on Anteojos puts num at 0. Escape must bring it back to 1 and stop there,
        // leaving the pause menu closed.
        Assert.Equal(0, b.num);
        run.host.PressKey(KeyCode.Escape);
        Assert.Equal(1, b.num);
        Assert.False(b.menuPausa.activeSelf);
    }
}
