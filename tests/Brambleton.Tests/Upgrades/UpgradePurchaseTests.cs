/*
 * Drives purchases on the upgrade screen through its buttons and checks the outcome in the live
 * record, on screen and, for a completed purchase, in the save file. Each test writes a save into
 * a temporary directory, opens an UpgradeScreen over it and clicks. Buy walks the whole confirmed
 * path and measures the medal flight; the other tests stop at a refusal, a menu, a cancel or a
 * stray tap. The save has to be written before the screen is built, because that is the state the
 * scene starts from.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;
using Brambleton.Tests.Progress;

namespace Brambleton.Tests.Upgrades;

/// <summary>Buying specialities and ranks on the upgrade screen, by pressing its buttons.</summary>
public class UpgradePurchaseTests
{
    /// <summary>
    /// The buttons that must be showing again after a purchase, a refusal or a cancel, since an
    /// open panel hides them.
    /// </summary>
    private static readonly string[] Buttons = ["BotonMejora1", "BotonMejora2", "BotonMejora3", "BotonMejora4", "Volver"];

    /// <summary>Presses pig 1's upgrade button, picks <paramref name="pick"/> in the menu if one is given, and accepts.</summary>
    private static (float at, int count) Buy(UpgradeScreen s, int pick)
    {
        var dance = s.control.player1!.scriptcerdo!.GetComponent<Animator>()!;
        s.Click("BotonMejora1");
        if (pick > 0)
        {
            Assert.True(s.Shown("MenuEspecialidad1"));
            s.Click(pick.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.True(s.Shown("Confirmacion1"), "the confirmation panel is up before anything is bought");
        // Goes through the host because s.Click would run one more frame, and the dance and
        // confetti are checked at the moment of purchase.
        s.host.Click("Aceptar");
        Assert.True(dance.GetBool("Baile"), "the pig dances as it is bought");
        // The confetti bursts from the drum under the panel's point.
        var panel = s.Named("Confirmacion1").transform.position;
        Assert.Equal(new System.Numerics.Vector3(panel.X, panel.Y - 1, UpgradeControl.ZConfeti), s.control.pos);
        Assert.Equal(s.control.pos, s.Named("Confetis").transform.position);
        // Every medal icon that takes off, and when it does.
        var seen = new HashSet<MedalsUpgrade>();
        var times = new List<float>();
        // Ninety frames are 1.5 s at 60 a second. The search comes before the step so that a medal
        // created by the click itself is seen, and the set keeps a medal in flight over many
        // frames from being counted again.
        for (int f = 0; f < 90; f++)
        {
            foreach (var m in s.engine.FindObjectsOfType<MedalsUpgrade>())
                if (seen.Add(m)) times.Add(s.engine.Time.time);
            s.host.Step();
        }
        // A few frames of slack, so the end of the dance need not fall exactly on the ninetieth.
        s.host.Step(5);
        Assert.False(dance.GetBool("Baile"), "the dance stops 1.5 s later");
        // Only the first two departures are compared; a lone medal gives 0, which the caller
        // leaves unchecked.
        float gap = times.Count > 1 ? times[1] - times[0] : 0;
        return (gap, times.Count);
    }

    /// <summary>
    /// A speciality costs 1 medal and a rank costs the current rank plus 2. With 10 medals at rank
    /// 1 the price is 3, leaving 7 medals and rank 2 with three icons flown. Rows with a speciality
    /// already set pass pick 0, because their button skips the menu.
    /// </summary>
    [Theory]
    // medals, rank, speciality, pick in the menu → medals, rank, speciality left, medals flown
    [InlineData(1, 0, 0, 3, 0, 0, 3, 1)]
    [InlineData(2, 0, 1, 0, 0, 1, 1, 2)]
    [InlineData(5, 3, 2, 0, 0, 4, 2, 5)]
    [InlineData(10, 1, 4, 0, 7, 2, 4, 3)]
    [InlineData(6, 0, 0, 1, 5, 0, 1, 1)]
    public void One_confirmed_purchase_buys_one_step_saves_it_and_flies_what_it_cost(
        int medals, int rango, int esp, int pick, int medalsAfter, int rangoAfter, int espAfter, int flown)
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, medals, [(rango, esp)]);
        var s = new UpgradeScreen(dir);

        var (gap, count) = Buy(s, pick);

        var r = s.record;
        Assert.Equal((medalsAfter, rangoAfter, espAfter), (r.medals, r.player1, r.player1Esp));
        // A second game reads the same directory, which proves the purchase reached the disk and
        // not just memory.
        var saved = s.Reloaded();
        Assert.Equal((medalsAfter, rangoAfter, espAfter), (saved.medals, saved.player1, saved.player1Esp));
        Assert.Equal(flown, count);
        // Departure times are sampled once a frame, about 0.017 s apart, so the tolerance has to
        // cover one frame.
        if (count > 1) Assert.Equal(0.1f, gap, 0.02f);
        Assert.False(s.control.accept);
        Assert.False(s.Shown("Confirmacion1") || s.Shown("MenuEspecialidad1"));
        Assert.All(Buttons, b => Assert.True(s.Shown(b), $"{b} is back once the purchase is done"));
        Assert.Equal(medalsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), s.control.medalCount!.text);

        var pig = s.control.player1!;
        // Rank marks add up, so rank 2 shows the first two, whereas the speciality outfits below
        // exclude one another and speciality 3 shows only cascoMed.
        Assert.Equal([rangoAfter >= 1, rangoAfter >= 2, rangoAfter >= 3, rangoAfter >= 4],
            new[] { pig.rango1!, pig.rango2!, pig.rango3!, pig.rango4! }.Select(e => e.activeSelf));
        Assert.Equal([espAfter == 1, espAfter == 2, espAfter == 3, espAfter == 4],
            new[] { pig.cascoArt!, pig.mochila!, pig.cascoMed!, pig.cascoGra! }.Select(e => e.activeSelf));
    }

    /// <summary>
    /// The first four rows are each one medal short: rank 3 costs 5 and the pig has 4. The last has
    /// plenty of medals but is already at the top rank.
    /// </summary>
    [Theory]
    // Too few medals for the next step, or nothing left to buy.
    [InlineData(4, 3, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(20, 4, 2)]
    public void Without_the_medals_nothing_happens_and_the_buttons_come_back(int medals, int rango, int esp)
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, medals, [(rango, esp)]);
        var s = new UpgradeScreen(dir);

        s.Click("BotonMejora1").host.Step(30);

        Assert.False(s.Shown("Confirmacion1") || s.Shown("MenuEspecialidad1"));
        Assert.Equal((medals, rango, esp), (s.record.medals, s.record.player1, s.record.player1Esp));
        Assert.Equal(0, s.FlyingMedals);
        Assert.All(Buttons, b => Assert.True(s.Shown(b), $"{b} is back after a refused purchase"));
    }

    /// <summary>
    /// Nine medals would easily pay for a rank at price 2, so it is the missing speciality, not the
    /// cost, that leads to the menu.
    /// </summary>
    [Fact]
    public void A_pig_without_a_speciality_gets_the_menu_and_cannot_be_ranked()
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, 9, [(0, 0)]);
        var s = new UpgradeScreen(dir);

        s.Click("BotonMejora1");

        Assert.True(s.Shown("MenuEspecialidad1"));
        Assert.False(s.Shown("Confirmacion1"));
        Assert.False(s.Shown("BotonMejora2"), "the other pigs wait while one is choosing");
        Assert.Equal((9, 0), (s.record.medals, s.record.player1));
    }

    [Fact]
    public void Cancelling_drops_the_choice_brings_the_buttons_back_and_a_later_purchase_still_asks_first()
    {
        using var dir = new TempDataDir();
        // Pig 2 already has a speciality, so its button opens the confirmation directly, while pig
        // 1 must pass through the menu first.
        UpgradeScreen.Save(dir, 9, [(0, 0), (1, 2)]);
        var s = new UpgradeScreen(dir);

        s.Click("BotonMejora1").Click("4").Click("Cancelar");

        Assert.False(s.Shown("Confirmacion1") || s.Shown("MenuEspecialidad1"));
        Assert.All(Buttons, b => Assert.True(s.Shown(b)));
        Assert.Equal((9, 0), (s.record.medals, s.record.player1Esp));

        // The back key closes a panel as the cancel button does.
        s.Click("BotonMejora2");
        Assert.True(s.Shown("Confirmacion2"));
        s.host.PressKey(KeyCode.Escape);
        Assert.False(s.Shown("Confirmacion2"));
        // Escape must be used up by the panel; if it also acted as the back button, the scene
        // would have changed.
        Assert.Equal(SceneNames.UpgradeMenu, s.engine.SceneManager.activeSceneName);

        s.Click("BotonMejora2");
        Assert.True(s.Shown("Confirmacion2"), "a press after a cancel asks again rather than buying");
        Assert.Equal((9, 1), (s.record.medals, s.record.player2));
    }

    [Fact]
    public void A_press_on_the_panel_away_from_its_buttons_keeps_the_pick_hidden_beneath_it()
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, 3, [(0, 0)]);
        var s = new UpgradeScreen(dir);
        s.Click("BotonMejora1").Click("1");
        var precio = s.Named("Confirmacion1").GetComponent<PrecioUpgrade>()!;
        var title = precio.titulo!;
        Assert.Equal("Artillery", title.text);
        // The panel's middle lies over the menu's technician and medic buttons.
        foreach (var over in new[] { title.entity.transform.parent!.entity, precio.salud!.entity, precio.fila!.entity })
        {
            var at = s.engine.EventSystem.ScreenCenterOf(over)!.Value;
            s.host.Tap(at.X, at.Y).Step();
        }
        // A tap that fell through to a menu button underneath would replace speciality 1 and the
        // title with it.
        Assert.Equal(("Artillery", 1), (title.text, s.control.especialidad));
        Assert.True(s.Shown("Confirmacion1"));
        s.Click("Aceptar");

        Assert.Equal((2, 1), (s.record.medals, s.record.player1Esp));
    }

    [Fact]
    public void The_back_button_returns_to_build_index_1()
    {
        using var dir = new TempDataDir();
        UpgradeScreen.Save(dir, 0, []);
        var s = new UpgradeScreen(dir);

        s.Click("Volver").host.Step();

        Assert.Equal(UpgradeScreen.Back, s.engine.SceneManager.activeSceneName);
        Assert.Equal(1, s.engine.SceneManager.activeSceneBuildIndex);
    }
}
