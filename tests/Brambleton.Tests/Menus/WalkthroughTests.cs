using Brambleton.Game.Content;

namespace Brambleton.Tests.Menus;

public class WalkthroughTests
{
    /// <summary>
    /// The whole chain through the screen, as a player clicks it, with no component error on the
    /// way (the host throws on the first). A two-team field is left by loading the menu again.
    /// </summary>
    [Fact]
    public void Splash_menu_map_mission_and_every_menu_screen_in_turn_then_quit()
    {
        var run = new MenuRun().Start();
        Assert.Equal(SceneNames.SplashIndex, run.index);
        run.Seconds(4.1f).Click("Aceptar");
        Assert.Equal(SceneNames.FirstMenu, run.scene);

        run.Seconds(0.2f).Click("Campana");
        Assert.Equal(SceneNames.MenuCampana, run.scene);
        run.Seconds(0.2f).host.Click("1");
        Assert.True(run.host.RunUntil(() => run.scene == "Mision1", 2f));
        // Mission 1 opens with its explanation pages; the player reads them through.
        run.Seconds(0.5f).host.PastExplanation();
        run.Seconds(3f).Click("Ajustes").Click("Salir");
        Assert.Equal(SceneNames.MenuCampana, run.scene);
        run.Seconds(0.2f).Click("Volver");
        Assert.Equal(SceneNames.FirstMenu, run.scene);

        // The upgrade and skin screens go back to the map, and so does the tutorial's way out;
        // the map's back control leads on to the main menu.
        foreach (var (button, scene, wait, leave) in new[]
        {
            ("Mejoras", SceneNames.UpgradeMenu, 1.6f, new[] { "Volver" }),
            ("Aspectos", SceneNames.SkinMenu, 1.6f, new[] { "Volver" }),
            ("Tutorial", SceneNames.Tutorial, 0f, new[] { "Ajustes", "Salir" }),
        })
        {
            run.Seconds(0.2f).Click(button).Seconds(wait);
            Assert.Equal(scene, run.scene);
            run.Seconds(1f);
            foreach (var b in leave) run.Click(b);
            Assert.Equal(SceneNames.MenuCampana, run.scene);
            run.Seconds(0.2f).Click("Volver");
            Assert.Equal(SceneNames.FirstMenu, run.scene);
        }

        run.Seconds(0.2f).Click("DosEquipos");
        Assert.StartsWith(SceneNames.EscenaMultijugador, run.scene);
        run.Seconds(1f);
        run.host.LoadScene(SceneNames.FirstMenu);

        run.Seconds(0.2f).Click("MuerteSubita");
        Assert.InRange(run.index, SceneNames.SuddenDeathFirst, SceneNames.SuddenDeathLast);
        // Two seconds in every pig is down to 5 health points; the way out leads to the main menu.
        run.Seconds(3f);
        Assert.All(run.engine.FindGameObjectsWithTag(Tags.Enemy), en => Assert.Equal(5f, en.GetComponent<Game.Characters.Enemigo>()!.vida));
        run.Click("Ajustes").Click("Salir");
        Assert.Equal(SceneNames.FirstMenu, run.scene);

        run.Seconds(0.2f).Click("Creditos");
        Assert.Equal(SceneNames.DeveloperScene, run.scene);
        run.Seconds(0.2f).Click("Volver");
        Assert.Equal(SceneNames.FirstMenu, run.scene);
        run.Seconds(0.2f).Click("Cerrar").Click("SalirSi");
        Assert.True(run.engine.Application.quitRequested);
    }
}
