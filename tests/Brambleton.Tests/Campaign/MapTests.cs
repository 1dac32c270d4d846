/*
 * Drives the campaign map through a headless host and checks what a player would see: open and
 * locked missions, colours, panning, the dive into a battle and the way back. MapRun swaps or
 * extends the scene catalog, builds the host, writes the progress record and only then loads the
 * map, because the scene takes its level and colour from that record. The tests act through
 * clicks, drags, keys and the wheel, let simulated time run, then read positions, flags and the
 * log back through MapRun. A mission number is one less than its battle's build index and one more
 * than its index in the button and point lists. InterstitialProbe is attached to the loaded scene,
 * so it lives no longer than that scene.
 */
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Controls;
using Brambleton.Game.Progress;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Campaign;

/// <summary>The campaign map "MenuCampaña" in a headless host, over a progress record written before it loads.</summary>
internal sealed class MapRun
{
    public HeadlessHost host { get; }
    public Engine engine => host.engine;

    /// <param name="scenes">Stand-ins for scenes the game does not have yet.</param>
    /// <param name="catalog">The catalog to use in place of the game's (given the game's).</param>
    public MapRun(int currentlevel = 1, int color = 0, Action<SceneCatalog>? scenes = null, (int rango, int esp)[]? ranks = null,
        Func<SceneCatalog, SceneCatalog>? catalog = null)
    {
        // A replacement catalog comes first and the extra scenes are added to whichever catalog
        // results, so the two parameters can be combined. Both must be done before the host is
        // built from it.
        var c = GameCatalog.Create();
        if (catalog is not null) c = catalog(c);
        scenes?.Invoke(c);
        // The fixed seed gives each run the same random sequence.
        host = new HeadlessHost(c, seed: 1, layers: GameLayers.Names);
        WriteRecord(currentlevel, color, ranks ?? []);
        // The short run gives the map a few frames to set itself up before a test reads or clicks
        // anything.
        host.LoadScene("MenuCampaña").RunSeconds(0.1f);
    }

    /// <summary>
    /// Builds a record for four characters from up to four pairs. The constructor wants the four
    /// rango values first and the four esp values after them, so the pairs are split up here; a
    /// character without a pair gets (0, 0), which is why an empty array is enough for most tests.
    /// </summary>
    private void WriteRecord(int currentlevel, int color, (int rango, int esp)[] r)
    {
        (int, int) R(int i) => i < r.Length ? r[i] : (0, 0);
        var objt = new objetoguardado(R(0).Item1, R(1).Item1, R(2).Item1, R(3).Item1, R(0).Item2, R(1).Item2, R(2).Item2, R(3).Item2,
            0, currentlevel, color, 0, false, 0, 0, 0, 0, true, true);
        var bytes = SaveFormat.EncodeProgress(objt, new nombresguardado("John", "Donald", "Charles", "Steve"), new skinlist(new int[16]));
        // WriteAllBytes does not create directories, so this has to come first; it does nothing
        // when the directory is already there.
        Directory.CreateDirectory(engine.Application.persistentDataPath);
        // The path is a plain concatenation that adds no separator, so one of the two strings has
        // to bring it.
        File.WriteAllBytes(engine.Application.persistentDataPath + SaveFileNames.Progress, bytes);
    }

    /// <summary>
    /// These properties search the running scene at each read, so after a scene load they give the
    /// new scene's objects. A result kept in a local variable still belongs to the scene it was
    /// read from. An object that is not there shows up as a null reference where it is used.
    /// </summary>
    public Camera camera => engine.MainCamera!;
    public Vector3 cameraAt => camera.transform.position;
    public MisionControl control => engine.FindObjectOfType<MisionControl>()!;
    public CamMove camMove => engine.FindObjectOfType<CamMove>()!;
    public Colores colores => engine.FindObjectOfType<Colores>()!;
    public SAveManager save => engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;

    /// <summary>The mission buttons in hierarchy order.</summary>
    public List<Button> buttons => control.GetComponentsInChildren<Button>();

    /// <summary>The road's marks in hierarchy order.</summary>
    public List<SpriteRenderer> marks => engine.FindObjectOfType<MapaScript>()!.GetComponentsInChildren<SpriteRenderer>();

    /// <summary>
    /// Inactive elements are found too, so a test can ask whether a hidden arrow is active. An
    /// unknown name throws at once with that name; code that waits for an element to appear must
    /// call FindUI itself.
    /// </summary>
    public Entity Ui(string name) => engine.EventSystem.FindUI(name) ?? throw new InvalidOperationException($"no UI element '{name}'");

    /// <summary>Brings a mission's button into view, as a drag there would.</summary>
    public void Show(int mission)
    {
        // Missions count from 1 and the points from 0, so mission 7 reads index 6. The camera goes
        // to that point clamped to the bounds a drag stops at, x from -10 to 13 and y from -14.5
        // to 12, so a mission near the rim is in view but not centred.
        var p = MapArt.MissionPoints[mission - 1];
        camera.transform.position = new Vector3(Math.Clamp(p.X, -10, 13), Math.Clamp(p.Y, -14.5f, 12), cameraAt.Z);
        host.Step();
    }

    /// <summary>
    /// The position is valid only for the present camera, so Show has to come before it for a
    /// mission button, and a later pan makes the result stale.
    /// </summary>
    public Vector2 Centre(string ui) => engine.EventSystem.ScreenCenterOf(Ui(ui)) ?? throw new InvalidOperationException($"'{ui}' is not on screen");

    /// <summary>
    /// Throws for a value outside the table, so that a mistyped number in a test cannot quietly be
    /// compared with a default colour.
    /// </summary>
    public static Color Colour(int value) => MapaColores.TryGet(value, out var c) ? c : throw new ArgumentOutOfRangeException(nameof(value));

    /// <summary>
    /// Counts exact matches over open and locked buttons alike, so a locked button wrongly painted
    /// raises the count.
    /// </summary>
    public int Painted(int value) => buttons.Count(b => b.GetComponent<Image>()!.color == Colour(value));

    public int PaintedMarks(int value) => marks.Count(m => m.color == Colour(value));

    /// <summary>
    /// The errors are joined into the failure message, so a failing run shows what the host
    /// recorded and not just a count.
    /// </summary>
    public void NoErrors() => Assert.True(host.Errors.Count == 0, string.Join("\n", host.Errors));
}

/// <summary>Records when the advertising controller was asked for an interstitial.</summary>
public sealed class InterstitialProbe : Component
{
    /// <summary>
    /// One entry per request, holding the frame it came in: the list shows both how often and when
    /// an interstitial was asked for.
    /// </summary>
    public readonly List<long> frames = new();

    public void ShowInterstitial() => frames.Add(engine.Time.frameCount);
}

public class MapTests
{
    /// <summary>
    /// At level 12 missions 1 to 11 are won, which gives 11 marks, and at level 1 none is won. The
    /// last row is the exception to level minus one: at 56 all 56 marks are painted, not 55.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(12, 11)]
    [InlineData(56, 56)]
    public void The_record_level_opens_and_paints_the_buttons_and_paints_one_mark_per_mission_won(int level, int paintedMarks)
    {
        var map = new MapRun(currentlevel: level, color: 1);

        var buttons = map.buttons;
        Assert.True(buttons.Count >= 56);
        // Names run "1", "2", "3" in hierarchy order. The other tests lean on this when they take
        // buttons[40] as mission 41 or the first buttons as the open ones.
        Assert.Equal(Enumerable.Range(1, buttons.Count).Select(i => i.ToString()), buttons.Select(b => b.entity.name));
        Assert.All(buttons, b => Assert.Equal(b.entity.name, b.GetComponentInChildren<Text>()!.text));
        // A button counts as open when its click has a listener; a locked one has none.
        Assert.Equal(Enumerable.Range(1, level).Select(i => i.ToString()), buttons.Where(b => b.onClick.listenerCount > 0).Select(b => b.entity.name));
        Assert.Equal(level, map.Painted(1));
        Assert.All(buttons.Take(level), b => Assert.Equal(MapRun.Colour(1), b.GetComponent<Image>()!.color));
        // The padlock tells the locked ones apart.
        Assert.All(buttons, (b, i) => Assert.Equal(i >= level, b.transform.Find("Candado")!.entity.activeSelf));

        Assert.True(map.marks.Count >= 56);
        Assert.Equal(paintedMarks, map.PaintedMarks(1));
        // The count alone would also pass with gaps in the road; together the two checks say that
        // the painted marks are the leading ones.
        Assert.All(map.marks.Take(paintedMarks), m => Assert.Equal(MapRun.Colour(1), m.color));
        map.NoErrors();
    }

    [Fact]
    public void A_colour_outside_the_table_leaves_the_map_in_its_own_colours()
    {
        var map = new MapRun(currentlevel: 5, color: 9);
        // Mission 41 is locked at level 5, so its button shows the scene's own colour, and the
        // open buttons can be measured against it.
        var sceneColour = map.buttons[40].GetComponent<Image>()!.color;
        Assert.All(map.buttons, b => Assert.Equal(sceneColour, b.GetComponent<Image>()!.color));
        Assert.Equal(5, map.buttons.Count(b => b.onClick.listenerCount > 0));
        Assert.All(map.marks, m => Assert.Equal(Color.white, m.color));
    }

    [Fact]
    public void Picking_mission_7_asks_for_an_interstitial_then_dives_and_loads_build_index_8_after_065_s()
    {
        var map = new MapRun(currentlevel: 12, scenes: c =>
        {
            if (c.Find(8) is null) c.Add("Mision7", 8, e => e.CreateEntity("Mision7StandIn"));
        });
        var probe = map.engine.FindWithTag("Finish")!.AddComponent<InterstitialProbe>();
        // The button must be on screen before it can be clicked.
        map.Show(7);
        var loading = map.control.canvasLoading!;
        Assert.False(loading.activeSelf);
        float sizeBefore = map.camera.orthographicSize;
        var mission = MapArt.MissionPoints[6];
        // Show keeps the camera within the pan bounds, which leaves it more than a unit from this
        // mission's point. Without that distance the arrival check further down would prove
        // nothing.
        Assert.True(Vector2.Distance(map.cameraAt.XY(), mission) > 1f);

        map.host.Click("7");
        long clicked = map.engine.Time.frameCount;
        // Exactly one request, made in the frame of the click itself and not at the end of the
        // dive.
        Assert.Equal([clicked], probe.frames);
        Assert.Equal(7, map.control.stagenum);
        Assert.True(map.camMove.animamosCamara);
        var audio = map.control.audio!;
        Assert.Same(map.control.aceleracion, audio.clip);
        Assert.True(audio.isPlaying);

        // Stops just short of the 0.65 s at which the battle loads, so the dive is nearly complete
        // while the map is still the active scene.
        map.host.RunSeconds(0.6f);
        Assert.Equal("MenuCampaña", map.engine.SceneManager.activeSceneName);
        Assert.True(map.camera.orthographicSize < sizeBefore - 1, $"zoom {map.camera.orthographicSize}");
        // Angles wrap at 360, so a small turn the other way reads as nearly 360. Leaving out one
        // degree at both ends asks for a real turn in either direction.
        Assert.True(map.camera.transform.eulerAngles.Z is > 1f and < 359f, $"spin {map.camera.transform.eulerAngles.Z}");
        // The dive falls into the picked mission.
        Assert.True(Vector2.Distance(map.cameraAt.XY(), mission) < 0.1f, $"camera at {map.cameraAt}");

        // The loading card goes up in the very frame the battle is asked for.
        Assert.True(map.host.RunUntil(() => loading.activeSelf || map.engine.SceneManager.activeSceneBuildIndex == 8, 0.2f));
        long loadedAt = map.engine.Time.frameCount;
        // The wait above ends on whichever comes first. Had the card gone up a frame early, the
        // map would still be active here and this would fail.
        Assert.Equal(8, map.engine.SceneManager.activeSceneBuildIndex);
        // At 60 frames a second 0.65 s is 39 frames. The range admits 39 (0.65) and 40 (about
        // 0.667) but neither 38 (0.633) nor 41 (0.683).
        Assert.InRange((loadedAt - clicked) / 60f, 0.64f, 0.67f);
        Assert.Contains("Info: 8", map.host.log);
        map.NoErrors();
    }

    [Fact]
    public void A_second_press_during_the_dive_is_ignored_and_the_picked_mission_loads()
    {
        var map = new MapRun(currentlevel: 12, scenes: c =>
        {
            if (c.Find(8) is null) c.Add("Mision7", 8, e => e.CreateEntity("Mision7StandIn"));
        });
        var probe = map.engine.FindWithTag("Finish")!.AddComponent<InterstitialProbe>();
        map.Show(7);
        map.host.Click("7");
        // Far enough in for the dive to be running, and well before the load at 0.65 s.
        map.host.RunSeconds(0.2f);
        // Return presses the selected button, still the picked mission: that once queued a second
        // load, which stepped one mission further than picked (into a locked one).
        map.host.PressKey(KeyCode.Return);
        Assert.True(map.host.RunUntil(() => map.engine.SceneManager.activeSceneBuildIndex == 8, 1));
        // Another second is longer than a whole dive, so a second load, had one been queued, would
        // have changed the scene by now.
        map.host.RunSeconds(1);
        Assert.Equal(8, map.engine.SceneManager.activeSceneBuildIndex);
        Assert.Single(probe.frames);
    }

    [Fact]
    public void A_locked_mission_and_a_mission_without_its_battle_do_nothing()
    {
        // The game's scenes less mission 3's battle (build index 4).
        var map = new MapRun(currentlevel: 12, catalog: game =>
        {
            // A catalog is copied entry by entry with only build index 4 left out, so the other
            // missions keep their battles.
            var c = new SceneCatalog();
            foreach (var s in game.Entries.Where(s => s.buildIndex != 4)) c.Add(s.name, s.buildIndex, s.build);
            return c;
        });
        var probe = map.engine.FindWithTag("Finish")!.AddComponent<InterstitialProbe>();
        // Mission 13 is the first locked one at level 12. The second that follows is longer than a
        // dive, so a load started by mistake would show.
        map.Show(13);
        map.host.Click("13").RunSeconds(1);
        Assert.Empty(probe.frames);
        Assert.False(map.camMove.animamosCamara);

        // Mission 3 is open at this level, so here it is the absent scene that stops it, before
        // the interstitial, the dive and the loading card. The log line is the only trace.
        map.Show(3);
        map.host.Click("3").RunSeconds(1);
        Assert.Empty(probe.frames);
        Assert.False(map.camMove.animamosCamara);
        Assert.False(map.control.canvasLoading!.activeSelf);
        Assert.Single(map.host.log, l => l.Contains("mission 3: no scene at build index 4"));
        Assert.Equal("MenuCampaña", map.engine.SceneManager.activeSceneName);
        map.NoErrors();
    }

    [Fact]
    public void A_new_colour_repaints_at_once_and_is_there_on_the_next_visit()
    {
        var map = new MapRun(currentlevel: 12, color: 0);
        var panel = map.colores.panelColor!;
        Assert.False(panel.activeSelf);
        map.host.Click("Paleta");
        Assert.True(panel.activeSelf);
        // The act value follows the panel: 1 while it is open, 0 once it is closed.
        Assert.Equal(1, map.colores.act);

        map.host.Click("Verde");
        Assert.False(panel.activeSelf);
        Assert.Equal(0, map.colores.act);
        // Level 12 gives 12 open buttons and 11 won missions. That no button is left in colour 0
        // shows the old paint was replaced.
        Assert.Equal(12, map.Painted(2));
        Assert.Equal(11, map.PaintedMarks(2));
        Assert.Equal(0, map.Painted(0));

        // The record written at the start held colour 0, so reading 2 after this reload shows that
        // the pick was stored.
        map.host.LoadScene("MenuCampaña").RunSeconds(0.1f);
        Assert.Equal(2, map.save.color);
        Assert.Equal(12, map.Painted(2));
        Assert.Equal(11, map.PaintedMarks(2));

        // The palette closes the panel again without a pick.
        map.host.Click("Paleta").Click("Paleta");
        // The panel is looked up again because the local one belongs to the scene before the
        // reload.
        Assert.False(map.colores.panelColor!.activeSelf);
        map.NoErrors();
    }

    /// <summary>
    /// The camera moves against the drag: pulling the picture 4000 pixels left takes it to the
    /// right bound, x = 13. A null means that axis must stay where it started.
    /// </summary>
    [Theory]
    [InlineData(-4000f, 0f, 13f, null)]
    [InlineData(4000f, 0f, -10f, null)]
    [InlineData(0f, -4000f, null, 12f)]
    [InlineData(0f, 4000f, null, -14.5f)]
    public void Dragging_pans_the_map_and_stops_at_its_bounds(float dx, float dy, float? x, float? y)
    {
        var map = new MapRun(currentlevel: 35);
        var start = map.cameraAt;
        // From the middle of the screen, which at level 30 shows the road, not a control.
        map.host.Press(640, 300).DragTo(640 + dx / 40, 300 + dy / 40, 4);
        var moved = map.cameraAt;
        // A short drag carries the picture with the pointer.
        float perPixel = 2 * map.camera.orthographicSize / 720f;
        // The visible height is twice orthographicSize over 720 pixels, so a 100 pixel drag moves
        // the camera 100 times perPixel the other way. This holds only while the short drag stays
        // clear of the bounds.
        Assert.Equal(start.X - dx / 40 * perPixel, moved.X, 0.01f);
        Assert.Equal(start.Y - dy / 40 * perPixel, moved.Y, 0.01f);

        // Continues the same press, far past any bound, so the end position is the bound itself
        // and not a distance travelled.
        map.host.DragTo(640 + dx, 300 + dy, 10).Release();
        var end = map.cameraAt;
        Assert.Equal(x ?? start.X, end.X, 0.001f);
        Assert.Equal(y ?? start.Y, end.Y, 0.001f);
        Assert.Equal(start.Z, end.Z);

        // The secondary button brings it back.
        map.host.input.state.secondary = true;
        map.host.Step();
        map.host.input.state.secondary = false;
        Assert.Equal(start, map.cameraAt);
        // ResetCamera holds the position the map opened with; panning must not overwrite it, or
        // the secondary button would return to the wrong place.
        Assert.Equal(start, map.engine.FindObjectOfType<MapaDragMenu>()!.ResetCamera);
        map.NoErrors();
    }

    /// <summary>
    /// Each notch is 1.5 units, so 2 notches move 3, upwards or, with Shift held, to the right. 400
    /// notches would be 600 units, and the null stands for stopping at the upper bound, 12.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 0f, 3f)]
    [InlineData(-2f, false, 0f, -3f)]
    [InlineData(2f, true, 3f, 0f)]
    [InlineData(400f, false, 0f, null)]
    public void The_wheel_pans_the_map_within_its_bounds(float notches, bool shift, float dx, float? dy)
    {
        var map = new MapRun(currentlevel: 35);
        var start = map.cameraAt;
        // The key has to be down before the scroll is handled. Taking it out afterwards is
        // harmless in the rows that never added it.
        if (shift) map.host.input.state.keysDown.Add(KeyCode.LeftShift);
        map.host.Scroll(notches);
        map.host.input.state.keysDown.Remove(KeyCode.LeftShift);
        var end = map.cameraAt;
        Assert.Equal(start.X + dx, end.X, 0.001f);
        Assert.Equal(dy is { } y ? start.Y + y : 12f, end.Y, 0.001f);
        Assert.Equal(start.Z, end.Z);
    }

    [Fact]
    public void A_drag_that_ends_on_a_mission_button_pans_without_picking_it()
    {
        var map = new MapRun(currentlevel: 12, scenes: c =>
        {
            // Mission 5 gets a battle if it has none, so that a wrongly accepted release would
            // really start the dive and be noticed.
            if (c.Find(6) is null) c.Add("Mision5", 6, e => e.CreateEntity("Mision5StandIn"));
        });
        var probe = map.engine.FindWithTag("Finish")!.AddComponent<InterstitialProbe>();
        map.Show(5);
        var at = map.Centre("5");
        var cam = map.cameraAt;
        // The button follows the pointer, so the release is over it again.
        map.host.Press(at.X, at.Y).DragTo(at.X + 200, at.Y, 8).Release();
        // Without this the test would also pass if the press had done nothing at all.
        Assert.NotEqual(cam, map.cameraAt);
        Assert.Empty(probe.frames);
        Assert.False(map.camMove.animamosCamara);
        map.NoErrors();
    }

    [Fact]
    public void An_arrow_pans_until_the_edge_zone_stops_the_camera_and_hides_it_and_leaving_shows_it_again()
    {
        var map = new MapRun(currentlevel: 1);
        // The start at mission 1 is the map's lower left corner: nothing further out there.
        Assert.False(map.Ui("FlechaIzquierda").activeSelf);
        Assert.False(map.Ui("FlechaAbajo").activeSelf);
        var right = map.Ui("FlechaDerecha");
        var up = map.Ui("FlechaArriba");
        Assert.True(right.activeSelf && up.activeSelf);
        var start = map.cameraAt;

        // Holding the arrow pans at 20 units a second; the press is the arrow's, not a drag.
        var at = map.Centre("FlechaDerecha");
        map.host.Press(at.X, at.Y).RunSeconds(0.5f);
        // Half a second at that speed is 10 units, with one unit allowed either way for the frames
        // around the press.
        Assert.InRange(map.cameraAt.X - start.X, 9f, 11f);
        Assert.Equal(start.Y, map.cameraAt.Y, 0.001f);
        Assert.True(map.Ui("FlechaIzquierda").activeSelf, "left the left edge: its arrow is back");

        // On to the right edge: stopped there with the arrow hidden, though the press is still held.
        map.host.RunSeconds(1.5f);
        Assert.False(right.activeSelf);
        Assert.False(map.camMove.Der);
        float stoppedAt = map.cameraAt.X;
        // The arrow stops in a zone near the edge and not at an exact line, so a range is checked
        // where the drag test can ask for 13.
        Assert.InRange(stoppedAt, 12.7f, 14f);
        map.host.RunSeconds(0.5f);
        // Compared exactly: a press that is still held must not creep any further.
        Assert.Equal(stoppedAt, map.cameraAt.X);
        map.host.Release();

        // Leaving the zone shows its arrow again.
        var left = map.Centre("FlechaIzquierda");
        map.host.Press(left.X, left.Y).RunSeconds(0.3f).Release();
        Assert.True(right.activeSelf);
        Assert.True(map.cameraAt.X < 13f);
        map.NoErrors();
    }

    [Fact]
    public void Two_arrows_held_into_an_edge_stop_together()
    {
        var map = new MapRun(currentlevel: 1);
        var start = map.cameraAt;
        // Up and right at once from the lower left corner: the right edge (23 units off) comes
        // before the top (26.5 units), and its zone stops both.
        map.camMove.Arriba();
        // Calling both directions directly sets them together, without having to hold two arrows
        // with one pointer.
        map.camMove.Derecha();
        map.host.RunSeconds(2);
        Assert.False(map.camMove.Arrib || map.camMove.Der);
        Assert.InRange(map.cameraAt.X, 12.7f, 14f);
        // Both axes move at the same speed, so the height gained is about the 23 units to the
        // right edge, short of the 26.5 to the top. That is why the upper arrow is still showing.
        Assert.InRange(map.cameraAt.Y - start.Y, 22f, 25f);
        Assert.False(map.Ui("FlechaDerecha").activeSelf);
        Assert.True(map.Ui("FlechaArriba").activeSelf);
        map.NoErrors();
    }

    [Fact]
    public void Keys_pan_to_the_edge_and_tab_and_return_pick_the_newest_mission()
    {
        var map = new MapRun(currentlevel: 12, scenes: c =>
        {
            if (c.Find(13) is null) c.Add("Mision12", 13, e => e.CreateEntity("Mision12StandIn"));
        });
        var probe = map.engine.FindWithTag("Finish")!.AddComponent<InterstitialProbe>();
        var up = map.Ui("FlechaArriba");

        map.host.Key(KeyCode.UpArrow, true);
        // The result is not used; if the 3 seconds run out, the next assertion fails instead.
        map.host.RunUntil(() => !up.activeSelf, 3);
        Assert.False(up.activeSelf);
        float top = map.cameraAt.Y;
        Assert.InRange(top, 12f, 13f);
        map.host.RunSeconds(0.3f);
        Assert.Equal(top, map.cameraAt.Y);
        map.host.Key(KeyCode.UpArrow, false);
        Assert.False(map.camMove.Arrib);

        // With nothing picked yet, Tab starts at the newest open mission. The next Tab wraps from
        // 12 to 1, passing over the locked ones, and Shift+Tab wraps back.
        map.host.PressKey(KeyCode.Tab);
        Assert.Equal("12", map.engine.EventSystem.currentSelectedGameObject?.name);
        Assert.NotNull(map.engine.EventSystem.ScreenCenterOf(map.Ui("12")));
        map.host.PressKey(KeyCode.Tab);
        Assert.Equal("1", map.engine.EventSystem.currentSelectedGameObject?.name);
        map.host.Key(KeyCode.LeftShift, true).PressKey(KeyCode.Tab).Key(KeyCode.LeftShift, false);
        Assert.Equal("12", map.engine.EventSystem.currentSelectedGameObject?.name);

        map.host.PressKey(KeyCode.Return);
        Assert.Single(probe.frames);
        Assert.Equal(12, map.control.stagenum);
        Assert.True(map.host.RunUntil(() => map.engine.SceneManager.activeSceneBuildIndex == 13, 1));
        map.NoErrors();
    }

    [Fact]
    public void The_upgrade_and_skin_buttons_wait_for_their_transition_and_a_missing_screen_does_nothing()
    {
        var map = new MapRun(currentlevel: 3, scenes: c =>
        {
            if (c.Find("UpgradeMenu") is null) c.Add("UpgradeMenu", GameCatalog.ByNameOnly, e => e.CreateEntity("UpgradeStandIn"));
        });
        // Asked of the catalog beforehand, so each check for an absent screen runs only while that
        // screen is absent and drops out once the game has it.
        bool skinsMissing = map.engine.Catalog.Find("SkinMenu") is null;
        bool menuMissing = map.engine.Catalog.Find("FirstMenu") is null;
        var palette = map.Ui("SeleccionColor");

        if (skinsMissing)
        {
            // Two seconds outlast the transition, so a palette still showing means that none was
            // started.
            map.host.Click("Skins").RunSeconds(2);
            Assert.True(palette.activeSelf);
            Assert.Single(map.host.log, l => l.Contains("\"SkinMenu\" is not in the game yet"));
        }
        if (menuMissing)
        {
            map.host.Click("Volver").Step();
            Assert.Contains(map.host.log, l => l.Contains("\"FirstMenu\" is not in the game yet"));
        }
        Assert.Equal("MenuCampaña", map.engine.SceneManager.activeSceneName);

        map.host.Click("Mejoras");
        Assert.False(palette.activeSelf);
        var menu = map.engine.FindObjectOfType<Game.Menus.MenuScript>()!;
        Assert.True(menu.anim!.enabled);
        // The transition lasts between 1.4 and 1.6 s: the map is still active here and the upgrade
        // screen must follow within the next 0.2 s.
        map.host.RunSeconds(1.4f);
        Assert.Equal("MenuCampaña", map.engine.SceneManager.activeSceneName);
        Assert.True(map.host.RunUntil(() => map.engine.SceneManager.activeSceneName == "UpgradeMenu", 0.2f));
        map.NoErrors();
    }

    [Fact]
    public void From_the_map_mission_1_is_won_and_ok_comes_back_to_the_map_with_mission_2_open()
    {
        // The battle starts from the same random state as the victory test's, so the same aim wins it.
        var map = new MapRun(currentlevel: 1, ranks: [(4, 0), (4, 0), (4, 0), (4, 0)], catalog: game =>
        {
            var c = new SceneCatalog();
            foreach (var s in game.Entries)
            {
                var build = s.build;
                // Only mission 1's battle, build index 2, is wrapped. The reseed must run before
                // the build, so that whatever the build draws already comes from that state; time
                // spent on the map then has no influence on the battle.
                c.Add(s.name, s.buildIndex, s.buildIndex == 2 ? e => { e.Random.Reseed(3); build(e); } : build);
            }
            return c;
        });
        Assert.Equal(1, map.buttons.Count(b => b.onClick.listenerCount > 0));

        map.host.Click("1");
        Assert.True(map.host.RunUntil(() => map.engine.SceneManager.activeSceneName == "Mision1", 1));
        map.host.Step().PastExplanation();
        var (throws, notes) = VictoryScript.Play(map.host);
        Assert.True(map.host.log.Contains("Info: battle decided: victory"), string.Join("\n", notes));
        // A first victory brings up an interstitial; the player closes it.
        Assert.True(map.host.RunUntil(() => map.engine.EventSystem.FindUI("CerrarAnuncio") is not null, 1));
        map.host.Click("CerrarAnuncio");
        map.host.RunUntil(() => map.engine.EventSystem.ScreenCenterOf(map.Ui("Continuar")) is not null, 10);
        map.host.RunSeconds(1);

        map.host.Click("Continuar");
        Assert.True(map.host.RunUntil(() => map.engine.SceneManager.activeSceneName == "MenuCampaña", 1));
        map.host.Step();
        // The record began at level 1, so 2 shows that the victory was stored before the map read
        // it again.
        Assert.Equal(2, map.save.currentlevel);
        Assert.Equal(["1", "2"], map.buttons.Where(b => b.onClick.listenerCount > 0).Select(b => b.entity.name));
        Assert.Equal(2, map.Painted(0));
        Assert.Equal(1, map.PaintedMarks(0));
        Assert.False(map.buttons[1].transform.Find("Candado")!.entity.activeSelf);
        map.NoErrors();
    }
}
