/*
 * Drives buttons with a simulated pointer and checks which listeners run, in what order, and what
 * the event system reports. Most tests build a UiWorld, attach listeners that write to a local
 * variable, step the world so the layout is in place, then press, move, release or tap at screen
 * positions. Positions count pixels from the bottom left of a 1280 × 720 screen, so an element at
 * offset (0, 0) is centred on (640, 360). The last test goes through HeadlessHost instead, finding
 * its button by name.
 */
using System.Numerics;
using Brambleton.Platform;
using static Brambleton.Platform.UI;

namespace Brambleton.Tests.Platform.UI;

public class ButtonTests
{
    [Fact]
    public void Listener_added_at_run_time_fires_once_for_a_click_and_not_for_a_press_dragged_off()
    {
        // Assigned inside the Build callback; null! only quiets the compiler until then, so
        // nothing may use the button before Build returns.
        Button button = null!;
        var world = new UiWorld().Build((e, root) => button = CreateButton(e, "Fire", root, "Fire", new Vector2(0, 0), new Vector2(200, 80)));
        world.Step(3);
        var journal = new List<string>();
        button.onClick.AddListener(() => journal.Add("click"));
        button.onPointerDown.AddListener(() => journal.Add("down"));
        button.onPointerUp.AddListener(() => journal.Add("up"));

        var centre = world.CentreOf(button);
        Assert.Equal(new Vector2(640, 360), centre);
        world.Press(centre);
        Assert.Equal(new[] { "down" }, journal);
        world.Release();
        // The journal keeps the order as well as the count: up comes before click, so a handler
        // that ends a hold has run by the time the click handler does.
        Assert.Equal(new[] { "down", "up", "click" }, journal);

        // Dragged off before the release: the hold ends, but it is no click.
        journal.Clear();
        // The button covers x 540 to 740 and y 320 to 400, so (1000, 600) is well outside it. The
        // up still arrives, which code that tracks a hold relies on.
        world.Press(centre).MoveTo(new Vector2(1000, 600)).Release();
        Assert.Equal(new[] { "down", "up" }, journal);

        // Pressed elsewhere and released over the button: no click either.
        journal.Clear();
        world.Press(new Vector2(1000, 600)).MoveTo(centre).Release();
        // Not even an up is delivered: a button that never got the press hears nothing of the
        // release.
        Assert.Empty(journal);

        // Held in a variable so that AddListener and RemoveListener are given the same delegate; a
        // second lambda with the same body would be another object.
        Action extra = () => journal.Add("extra");
        button.onClick.AddListener(extra);
        button.onClick.RemoveListener(extra);
        world.Tap(centre);
        Assert.Equal(new[] { "down", "up", "click" }, journal);
        world.AssertNoErrors();
    }

    /// <summary>
    /// An empty expected name means that neither button may be clicked: the top one refuses the
    /// click but still keeps it from the one beneath.
    /// </summary>
    public static TheoryData<string, string> Stackings => new()
    {
        // case, which button gets the click
        { "later sibling on top", "Top" },
        { "top hidden", "Bottom" },
        { "top not a raycast target", "Bottom" },
        { "top not interactable still covers", "" },
        { "top button component disabled, its image still covers", "" },
        { "bottom on a canvas of higher sorting order", "Bottom" },
    };

    [Theory]
    [MemberData(nameof(Stackings))]
    public void The_topmost_element_takes_the_press(string stacking, string expected)
    {
        Button bottom = null!, top = null!;
        var world = new UiWorld().Build((e, root) =>
        {
            // The two buttons overlap from x 540 to 790. Top is created later, so it covers Bottom
            // unless Bottom is moved to the second canvas.
            var bottomParent = root;
            if (stacking == "bottom on a canvas of higher sorting order")
                bottomParent = CreateCanvas(e, "Front", sortingOrder: 5).entity;
            bottom = CreateButton(e, "Bottom", bottomParent, "", new Vector2(0, 0), new Vector2(300, 200));
            top = CreateButton(e, "Top", root, "", new Vector2(50, 0), new Vector2(300, 200));
        });
        // Two cases have no branch here: plain sibling order needs no change, and the canvas case
        // was already arranged while building.
        switch (stacking)
        {
            case "top hidden": top.entity.SetActive(false); break;
            case "top not a raycast target": ((Image)top.targetGraphic!).raycastTarget = false; break;
            case "top not interactable still covers": top.interactable = false; break;
            case "top button component disabled, its image still covers": top.enabled = false; break;
        }
        // Names are appended, not assigned, so a click that reached both buttons would show up as
        // a longer string and fail.
        string clicked = "";
        bottom.onClick.AddListener(() => clicked += "Bottom");
        top.onClick.AddListener(() => clicked += "Top");

        world.Step().Tap(new Vector2(660, 360)); // inside both
        Assert.Equal(expected, clicked);
        // Holds in all the cases, also where no click was delivered: a covering element counts as
        // UI whether or not it reacts.
        Assert.True(world.events.IsPointerOverGameObject());
        world.AssertNoErrors();
    }

    [Fact]
    public void Clicks_are_taken_while_the_time_scale_is_zero()
    {
        Button resume = null!;
        var world = new UiWorld().Build((e, root) => resume = CreateButton(e, "Resume", root, "Resume", new Vector2(0, -100), new Vector2(240, 90)));
        // The listener itself restores the time scale, so the final check passes only if the click
        // was handled while the scale was zero.
        resume.onClick.AddListener(() => world.engine.Time.timeScale = 1);
        world.engine.Time.timeScale = 0;
        world.Step(5).Tap(resume);
        Assert.Equal(1f, world.engine.Time.timeScale);
    }

    [Fact]
    public void The_pressed_button_is_selected_when_its_click_runs_and_the_pointer_over_it_is_reported()
    {
        Button one = null!, two = null!;
        var world = new UiWorld().Build((e, root) =>
        {
            one = CreateButton(e, "1", root, "1", new Vector2(-200, 0), new Vector2(120, 120));
            two = CreateButton(e, "2", root, "2", new Vector2(200, 0), new Vector2(120, 120));
        });
        var seen = new List<string?>();
        // Reads the selection at the moment the click listener runs; checking after the tap would
        // not show that selection comes before the click.
        Action report = () => seen.Add(world.events.currentSelectedGameObject?.name);
        one.onClick.AddListener(report);
        two.onClick.AddListener(report);

        world.Step().Tap(two).Tap(one);
        Assert.Equal(new[] { "2", "1" }, seen);
        Assert.Same(one.entity, world.events.currentSelectedGameObject);

        // Hovering is enough for the pointer to count as over UI. No press is made here, and the
        // first button was the last one selected.
        world.MoveTo(world.CentreOf(two));
        Assert.True(world.events.IsPointerOverGameObject());
        // A press on the world: not over UI, and nothing stays selected.
        world.Press(new Vector2(20, 20));
        Assert.False(world.events.IsPointerOverGameObject());
        Assert.Null(world.events.currentSelectedGameObject);
        world.Release();
        world.AssertNoErrors();
    }

    [Fact]
    public void A_hold_ends_with_pointer_up_even_when_the_button_was_hidden_while_held()
    {
        Button walk = null!;
        var world = new UiWorld().Build((e, root) => walk = CreateButton(e, "MovIz", root, "<", new Vector2(-500, -250), new Vector2(120, 120)));
        bool walking = false;
        walk.onPointerDown.AddListener(() => walking = true);
        walk.onPointerUp.AddListener(() => walking = false);

        world.Step().Press(world.CentreOf(walk));
        Assert.True(walking);
        // Hidden between press and release, the button is no longer under the pointer. If its up
        // were lost, walking would stay true and the player would go on moving with no finger
        // down.
        walk.entity.SetActive(false); // the turn ended under the player's finger
        world.Step(3).Release();
        Assert.False(walking);
        world.AssertNoErrors();
    }

    [Fact]
    public void A_non_interactable_button_takes_no_press_and_a_throwing_listener_does_not_stop_the_others()
    {
        Button b = null!;
        var world = new UiWorld().Build((e, root) => b = CreateButton(e, "Menu", root, "Menu", Vector2.Zero, new Vector2(200, 80)));
        int clicks = 0;
        // The throwing listener is added first on purpose: the counter behind it rises only if the
        // exception is caught for each listener separately.
        b.onClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        b.onClick.AddListener(() => clicks++);
        b.interactable = false;
        world.Step().Tap(b);
        Assert.Equal(0, clicks);

        b.interactable = true;
        world.Tap(b);
        Assert.Equal(1, clicks);
        // Exactly one error also shows that the earlier tap, made while the button was not
        // interactable, never ran the listeners. The message names entity, component and event, so
        // a broken handler can be found from the log.
        var error = Assert.Single(world.engine.Log.ComponentErrors);
        Assert.Contains("Menu / Button / onClick", error);
        Assert.Contains("broken handler", error);
    }

    [Fact]
    public void The_headless_host_clicks_a_button_by_name_through_the_pointer_path()
    {
        var catalog = new SceneCatalog();
        int clicks = 0;
        catalog.Add("Menu", 0, e =>
        {
            var canvas = CreateCanvas(e, "Canvas");
            CreateButton(e, "Jugar", canvas.entity, "Jugar", new Vector2(300, -200), new Vector2(200, 80), () => clicks++);
        });
        var host = new HeadlessHost(catalog, width: 1920, height: 1080).LoadScene("Menu");
        host.Step().Click("Jugar");
        Assert.Equal(1, clicks);

        // The event system's own click goes through the same path: a cover on top takes it.
        var es = host.engine.EventSystem;
        var target = es.FindUI("Jugar")!;
        Assert.True(es.Click(target));
        Assert.Equal(2, clicks);
        // The cover is fully transparent but still takes the click. Created after the button on
        // the same canvas, it lies on top, and at 2000 × 2000 around the centre it reaches well
        // past the button at (300, -200).
        CreateImage(host.engine, "Cover", host.engine.FindByName("Canvas")!, Vector2.Zero, new Vector2(2000, 2000), Color.clear);
        Assert.False(es.Click(target));
        Assert.Equal(2, clicks);
    }
}
