/*
 * Checks who decides whether blasts dig, from the field's data through the stored setting to the
 * switch on the setup panel. A field must allow digging, and the player's setting can then only
 * take it away. GroundSetting reads and writes that choice in a settings file, and the scene
 * consults it when its ground is built, so a test writes the setting before loading. The file
 * tests work in a temporary folder of their own, while the scene and panel tests use the config
 * folder of the engine they start.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Terrain;
using Brambleton.Platform;
using Brambleton.Tests.Multiplayer;

namespace Brambleton.Tests.Terrain;

/// <summary>Where blasts dig: the fields' own choice, the player's setting over it, and the setup panel's switch.</summary>
public class GroundChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each case its own folder.
    /// Nothing is created here; the tests that need the folder make it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brambleton-ground-" + Guid.NewGuid().ToString("N"));
    private string file => Path.Combine(dir, "settings.json");
    /// <summary>
    /// Collects what GroundSetting reports through its callback, so a test can ask for silence or
    /// for a warning.
    /// </summary>
    private readonly List<string> warnings = new();

    public void Dispose()
    {
        // Many cases never create the folder, and Directory.Delete throws on one that is missing.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Match_fields_and_sudden_death_dig_and_the_campaign_and_the_tutorial_never_do()
    {
        Assert.All(Battlefields.All, b => Assert.True(b.destructibleGround, b.scene));
        // The flag has to survive the step from a battlefield to its Campo as well.
        Assert.All(Battlefields.All, b => Assert.True(b.Campo.destructibleGround, b.scene));
        Assert.All(SuddenDeathStages.All, m => Assert.True(m.destructibleGround, m.scene));
        Assert.All(Missions.All, m => Assert.False(m.destructibleGround, m.scene));
        Assert.False(TutorialScene.Field.destructibleGround);
    }

    /// <summary>Each scene as the game's catalog builds it, with the setting as the player left it (null: never written).</summary>
    public static TheoryData<string, bool?, bool> Scenes => new()
    {
        { Battlefields.SceneName(2), null, true },
        { Battlefields.SceneName(2), false, false },
        { SuddenDeathStages.SceneName(3), null, true },
        { SuddenDeathStages.SceneName(3), false, false },
        { Missions.Mission1.scene, true, false },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_setting_turns_digging_off_where_a_field_allows_it_and_never_on_elsewhere(string scene, bool? setting, bool digs)
    {
        var host = new HeadlessHost(GameCatalog.Create(), 3, layers: GameLayers.Names);
        // Written before the scene loads, because the ground is built during loading. Null skips
        // the write and so tests the default, which is to dig.
        if (setting is { } on) Assert.True(GroundSetting.Write(host.engine.Application.paths.ConfigDir, on, warnings.Add));
        host.LoadScene(scene);
        host.Step();
        Assert.Equal(digs, CarvableGround.Of(host.engine) != null);
        // The ground's own flag and the presence of a CarvableGround must tell the same story. For
        // Mission1 both stay off although the setting says on.
        Assert.Equal(digs, FieldGround.Of(host.engine)!.carvable);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_choice_is_written_into_the_shared_file_beside_everything_else_and_read_back()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(file, """{ "links": { "storePage": "https://example.org/game" }, "battle": { "other": 3 } }""");
        // The file has a battle section but no choice in it, which must read as on.
        Assert.True(GroundSetting.Read(dir, warnings.Add).destructibleGround);
        Assert.True(GroundSetting.Write(dir, false, warnings.Add));
        Assert.False(GroundSetting.Read(dir, warnings.Add).destructibleGround);
        string after = File.ReadAllText(file);
        // Entries the setting knows nothing about must come through the rewrite. The second check
        // includes the space after the colon, so it depends on the written format too.
        Assert.Contains("https://example.org/game", after);
        Assert.Contains("\"other\": 3", after);
        Assert.Empty(warnings);
        // No temporary file may be left beside the settings.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_settings_file_that_does_not_parse_is_set_aside_and_the_choice_still_kept()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(file, "{ not json");
        Assert.True(GroundSetting.Write(dir, false, warnings.Add));
        // The unreadable text is kept word for word under a .bad name, so the player's file isn't
        // lost when a new one takes its place.
        Assert.Equal("{ not json", File.ReadAllText(file + ".bad"));
        Assert.False(GroundSetting.Read(dir, warnings.Add).destructibleGround);
        Assert.NotEmpty(warnings);
        // A fresh folder gets the file.
        Assert.True(GroundSetting.Write(Path.Combine(dir, "new"), false, warnings.Add));
        Assert.False(GroundSetting.Read(Path.Combine(dir, "new"), warnings.Add).destructibleGround);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_switch_starts_from_the_setting_stores_a_change_and_the_start_lays_the_ground_to_match(bool startSolid)
    {
        var run = new MatchRun(SceneNames.EscenaMultijugador, solidGround: startSolid);
        var panel = run.panel;
        string config = run.engine.Application.paths.ConfigDir;
        // startSolid is the opposite of the panel's flag: a start on solid ground shows the switch
        // as off, with the sueloNo sprite.
        Assert.Equal(!startSolid, panel.sueloDestructible);
        Assert.Equal(!startSolid, CarvableGround.Of(run.engine) != null);
        Assert.Same(startSolid ? panel.sueloNo : panel.sueloSi, panel.interruptorSuelo!.sprite);

        run.Click("CambiarSuelo");
        Assert.Equal(startSolid, panel.sueloDestructible);
        // Read back from disk before the start button is pressed, so the click alone must have
        // stored the change.
        Assert.Equal(startSolid, GroundSetting.Read(config, warnings.Add).destructibleGround);
        Assert.Same(startSolid ? panel.sueloSi : panel.sueloNo, panel.interruptorSuelo.sprite);

        run.Click("BotonEmpezar");
        run.host.RunSeconds(3);
        // One click reversed the choice, so a run that began solid now has carvable ground, and
        // the other way round.
        Assert.Equal(startSolid, CarvableGround.Of(run.engine) != null);
        Assert.Equal(startSolid, FieldGround.Of(run.engine)!.carvable);
        // Whichever ground was laid, every pig came down on it and none fell through.
        Assert.All(run.turnos.players.Concat(run.turnos.enemigos), p => Assert.InRange(p.transform.position.Y, -0.5f, 3f));
        Assert.Empty(run.host.Errors);
    }
}
