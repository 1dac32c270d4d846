/*
 * Drives the in-game help through its buttons in a headless host and reads which entities are
 * active afterwards. The help menu tests start from HelpOpen, which hands back a battle with the
 * menu already open, and use Pages and Shown to turn the component's pages into comparable
 * indices. The explanation tests build their own battle with the explanation switched on or left
 * out, and the upgrade test builds a one-scene catalog. Each click, or row of clicks, needs a Step
 * before its result is read.
 */
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Tutorial;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Help;

/// <summary>The battle's help menu, the start-of-battle explanation and the upgrade screen's help, through their buttons.</summary>
public class HelpPagesTests
{
    /// <summary>Mission 1 as shipped, the pause menu open and the help menu opened from it.</summary>
    private static (BattleRun run, Ayuda ayuda) HelpOpen()
    {
        var run = new BattleRun(asShipped: true);
        run.host.RunSeconds(4f);
        run.host.Click("Ajustes");
        run.host.Step();
        run.host.Click("BotonAyuda");
        run.host.Step();
        // Single also checks the setup: it throws unless exactly one help component exists.
        return (run, run.engine.FindObjectsOfType<Ayuda>().Single());
    }

    /// <summary>
    /// The ! only quiets the compiler. A page left null stays in the array and throws as soon as
    /// Shown reads it.
    /// </summary>
    private static Entity[] Pages(Ayuda a) => a.Paginas.Select(p => p!).ToArray();

    /// <summary>
    /// Indices of the pages really on screen. activeInHierarchy takes the parents into account, so
    /// a page left active under a closed menu does not count.
    /// </summary>
    private static int[] Shown(Ayuda a) => Pages(a).Select((p, i) => (p, i)).Where(x => x.p.activeInHierarchy).Select(x => x.i).ToArray();

    [Fact]
    public void Each_topic_button_shows_its_own_page_and_only_it()
    {
        var (run, ayuda) = HelpOpen();
        // The battle is frozen while help is open, yet the clicks below must still work at time
        // scale zero.
        Assert.Equal(0f, run.engine.Time.timeScale);
        Assert.True(ayuda.MenuAyuda!.activeSelf);
        Assert.Empty(Shown(ayuda));
        // Button, page and picture are matched by index alone, so Temas, Paginas and
        // HelpArt.Topics must keep the same order.
        Assert.Equal(16, HelpPanel.Temas.Length);
        for (int i = 0; i < HelpPanel.Temas.Length; i++)
        {
            run.host.Click(HelpPanel.Temas[i].boton);
            run.host.Step();
            Assert.Equal([i], Shown(ayuda));
            Assert.Contains(HelpArt.Topics[i], Pages(ayuda)[i].name);
        }
        // Pressed in a row, only the second is left.
        run.host.Click(nameof(Ayuda.Granadabot)).Click(nameof(Ayuda.Minasbot));
        run.host.Step();
        // No frame ran between the two presses, so the second alone must hide the first one's
        // page. 15 is the last of the 16 indices.
        Assert.Equal([15], Shown(ayuda));
        Assert.Empty(run.host.Errors);
    }

    [Fact]
    public void Closing_and_opening_again_shows_the_menu_with_no_page()
    {
        var (run, ayuda) = HelpOpen();
        run.host.Click(nameof(Ayuda.Rayobot));
        run.host.Step();
        // Page 7 is left open on purpose: reopening the menu below has to clear it.
        Assert.Equal([7], Shown(ayuda));

        run.host.Click(nameof(Ayuda.CerrarAyuda));
        run.host.Step();
        Assert.False(ayuda.MenuAyuda!.activeSelf);
        // Closing help goes back one level, to the pause menu, and not to the battle.
        Assert.True(run.engine.FindWithTag(Tags.MenuPausa)!.activeSelf);

        run.host.Click("BotonAyuda");
        run.host.Step();
        Assert.True(ayuda.MenuAyuda.activeSelf);
        Assert.Empty(Shown(ayuda));
    }

    public static TheoryData<int> Sets => [1, 2, 3];

    [Theory]
    [MemberData(nameof(Sets))]
    public void The_explanation_freezes_the_battle_until_the_fourth_next_starts_the_first_turn(int set)
    {
        // Copies the shipped mission and changes only its explanation set, so the three cases
        // differ in nothing else.
        var run = new BattleRun(mission: Missions.Mission1 with { explicacion = set }, asShipped: true, explanation: true);
        var ex = run.engine.FindObjectsOfType<Explicacion>().Single();
        var pages = ex.objetos;
        run.host.RunSeconds(3f);
        Assert.Equal(0f, run.engine.Time.timeScale);
        Assert.True(run.turnos.Pausa);
        Assert.DoesNotContain(run.players, p => p.turno);
        Assert.Equal([true, false, false, false], pages.Select(p => p.activeSelf));

        // After press n only page n is active: press 1 gives false, true, false, false. Time stays
        // stopped throughout.
        for (int press = 1; press <= 3; press++)
        {
            run.host.Click("Next");
            run.host.Step();
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i == press), pages.Select(p => p.activeSelf));
            Assert.Equal(0f, run.engine.Time.timeScale);
        }
        Assert.DoesNotContain(run.players, p => p.turno);

        run.host.Click("Next");
        run.host.Step();
        Assert.Equal(1f, run.engine.Time.timeScale);
        Assert.False(run.turnos.Pausa);
        Assert.False(ex.entity.activeSelf);
        Assert.Equal(5, ex.estado);
        // Only now does time run, so pig 0 can get the turn it was refused during the explanation.
        run.host.RunSeconds(5f);
        Assert.True(run.players[0].turno);
        Assert.Empty(run.host.Errors);
    }

    [Fact]
    public void Every_explanation_set_has_four_pages_and_a_battle_without_one_starts_at_once()
    {
        // Entry 0 is skipped because the sets used by missions here start at 1. Four pages each is
        // what makes the fourth press the closing one.
        Assert.All(HelpWords.Explicaciones.Skip(1), s => Assert.Equal(4, s.Length));
        var run = new BattleRun(asShipped: true);
        Assert.Empty(run.engine.FindObjectsOfType<Explicacion>());
        run.host.RunSeconds(5f);
        Assert.True(run.players[0].turno);
    }

    [Fact]
    public void The_upgrade_help_opens_on_one_press_and_closes_on_the_next()
    {
        var catalog = new SceneCatalog();
        // Filled in by the scene builder below, so it stays null until LoadScene has run it.
        AyudaUpgrade? ayuda = null;
        catalog.Add("AyudaUpgrade", -1, e =>
        {
            var canvas = UI.CreateCanvas(e, "Canvas").entity;
            ayuda = UpgradeHelpPanel.Build(e, BattleAssets.For(e).art, canvas, idioma: 1);
        });
        var host = new HeadlessHost(catalog, layers: GameLayers.Names).LoadScene("AyudaUpgrade");
        host.Step();
        Assert.False(ayuda!.ayudaPanel!.activeSelf);

        host.Click("BotonAyudaUpgrade").Step();
        Assert.True(ayuda.ayudaPanel.activeSelf);
        // cerrado is the opposite of the panel's active state and has to change with it on each
        // press.
        Assert.False(ayuda.cerrado);
        Assert.Equal(HelpWords.Mejoras.es, ayuda.ayudaPanel.transform.Find("PanelAyuda")!.Find("Titulo")!.entity.GetComponent<Text>()!.text);

        host.Click("BotonAyudaUpgrade").Step();
        Assert.False(ayuda.ayudaPanel.activeSelf);
        Assert.True(ayuda.cerrado);
        // The panel's own close button is the same toggle.
        host.Click("BotonAyudaUpgrade").Step();
        host.Click("CerrarAyudaUpgrade").Step();
        Assert.False(ayuda.ayudaPanel.activeSelf);
    }
}
