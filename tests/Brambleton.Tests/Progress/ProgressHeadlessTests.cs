/*
 * Runs the progress record, the policy flag and the reward flag in headless scenes, and checks
 * both the components' fields and the files in a temporary data folder. Start builds a host over
 * the shared scene catalog; a test then finds a component by tag or name, edits its public fields
 * and calls Guardar, because a field change alone does not touch the disk. Change moves to another
 * scene within one run, while a second host on the same folder plays the part of a restart.
 * SaveFiles.injectFault is static, so the test that sets it must clear it again.
 */
using System.Formats.Nrbf;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Progress;

/// <summary>The progress record, the policy flag and the reward flag, run in small scenes.</summary>
public class ProgressHeadlessTests
{
    /// <summary>Stands for a later component of the scene (a pig setting itself up) that reloads the record.</summary>
    private sealed class LateLoader : Component
    {
        /// <summary>
        /// Relies on the tagged record being there already, which is why Battle calls Record before
        /// it adds the pig.
        /// </summary>
        public override void Start() => FindWithTag("GameController")!.GetComponent<SAveManager>()!.Cargar();
    }

    /// <summary>Pauses the game, as a battle's pause menu does.</summary>
    private sealed class Pauser : Component
    {
        public override void Start() => Time.timeScale = 0f;
    }

    /// <summary>
    /// Menu and Battle both build this pair, so moving between them brings a second Respawn entity
    /// into being. The reward test needs exactly that to see the later copy go.
    /// </summary>
    private static void Record(Engine e)
    {
        var gc = e.CreateEntity("GameController");
        gc.tag = "GameController";
        gc.AddComponent<SAveManager>();
        var respawn = e.CreateEntity("Respawn");
        respawn.tag = "Respawn";
        respawn.AddComponent<saverecompensa>();
    }

    /// <summary>
    /// Splash and Paused hold no record. In Paused that matters: a time scale of 0 stays in force
    /// until a scene with a record is loaded.
    /// </summary>
    private static readonly SceneCatalog Scenes = new SceneCatalog()
        .Add("Splash", 0, e => e.CreateEntity("Splash").AddComponent<savePoliticy>())
        .Add("Menu", 1, Record)
        .Add("Battle", 2, e =>
        {
            Record(e);
            e.CreateEntity("Pig").AddComponent<LateLoader>();
        })
        .Add("Paused", 3, e => e.CreateEntity("PauseMenu").AddComponent<Pauser>());

    private static HeadlessHost Start(TempDataDir dir, string scene)
    {
        var host = new HeadlessHost(Scenes, seed: 1, paths: new AppPaths(dir.Path, dir.Path + "/config", dir.Path + "/state"));
        // LoadScene builds the entities at once; the step runs the frame in which their Start
        // methods are called.
        host.LoadScene(scene).Step();
        return host;
    }

    private static SAveManager RecordOf(HeadlessHost host) =>
        host.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;

    private static void Change(HeadlessHost host, string scene)
    {
        // Goes through the engine's own scene manager, unlike Start, so the change needs frames to
        // happen. After two steps the callers expect the new scene's components to be ready.
        host.engine.SceneManager.LoadScene(scene);
        host.Step(2);
    }

    [Fact]
    public void First_run_starts_from_the_defaults_with_mission_1_open_and_writes_nothing()
    {
        using var dir = new TempDataDir();

        var host = Start(dir, "Menu");
        var r = RecordOf(host);

        // The level counter starts at 1 and the other three numbers at 0, which is what leaves
        // mission 1 open.
        Assert.Equal((0, 1, 0, 0), (r.medals, r.currentlevel, r.color, r.idioma));
        Assert.True(r.vocesactivas && r.musicaactiva);
        Assert.False(r.recompensa);
        Assert.Equal(new int[12], new[] { r.player1, r.player2, r.player3, r.player4, r.player1Esp, r.player2Esp, r.player3Esp, r.player4Esp, r.skin1, r.skin2, r.skin3, r.skin4, });
        Assert.Equal(("John", "Donald", "Charles", "Steve"), (r.name1, r.name2, r.name3, r.name4));
        Assert.Equal(new int[16], r._skinarray);
        // Loading with no file present must not create one; a first save appears when Guardar is
        // called.
        Assert.Empty(dir.Entries());
    }

    [Fact]
    public void A_change_saved_in_one_scene_is_seen_by_the_next_scene_and_the_next_start()
    {
        using var dir = new TempDataDir();
        var host = Start(dir, "Menu");
        var r = RecordOf(host);
        r.medals = 3;
        r.name2 = "Begoña";
        r._skinarray[7] = 1;
        r.skin3 = 7;
        r.Guardar();

        Change(host, "Battle");
        var next = RecordOf(host);
        var restarted = RecordOf(Start(dir, "Menu"));

        // Two different components hold the same values, so these were carried over by saving and
        // loading and not by one object living through the scene change. The untouched
        // currentlevel of 1 must come back as well.
        Assert.NotSame(r, next);
        foreach (var seen in new[] { next, restarted })
        {
            Assert.Equal((3, 1, "Begoña", 7, 1), (seen.medals, seen.currentlevel, seen.name2, seen.skin3, seen._skinarray[7]));
        }
    }

    [Fact]
    public void A_later_Cargar_in_the_same_scene_does_not_undo_changed_fields()
    {
        using var dir = new TempDataDir();
        var first = RecordOf(Start(dir, "Menu"));
        // Puts 5 in the file so that a second load has something to restore. If Cargar refilled
        // the fields, the test would see 5 and the saved name in place of 9 and the new name.
        first.medals = 5;
        first.Guardar();

        // Built by hand because Start would already step, and the edits have to fall between the
        // building of the scene and the pig's Start.
        var host = new HeadlessHost(Scenes, seed: 1, paths: new AppPaths(dir.Path, dir.Path + "/c", dir.Path + "/s"));
        host.LoadScene("Battle");
        var r = RecordOf(host);
        r.medals = 9; // changed before the pig's Cargar runs, and not yet saved
        r.name1 = "Iñaki";
        host.Step();

        Assert.Equal((9, "Iñaki"), (r.medals, r.name1));
    }

    [Fact]
    public void A_scene_left_paused_does_not_leave_the_next_scene_with_a_record_paused()
    {
        using var dir = new TempDataDir();
        var host = Start(dir, "Paused");
        host.Step();
        Assert.Equal(0f, host.engine.Time.timeScale);

        Change(host, "Menu");

        Assert.Equal(1f, host.engine.Time.timeScale);
        // The scale reading 1 is not enough by itself, so the test also makes sure that game time
        // advances over a step.
        float before = host.engine.Time.time;
        host.Step();
        Assert.True(host.engine.Time.time > before);
    }

    [Fact]
    public void The_written_file_holds_three_streams_in_order_with_each_member_from_its_own_field()
    {
        using var dir = new TempDataDir();
        var host = Start(dir, "Menu");
        var r = RecordOf(host);
        // Every field a different value, so a member filled from a neighbouring field shows.
        (r.player1, r.player1Esp, r.player2, r.player2Esp, r.player3, r.player3Esp, r.player4, r.player4Esp) = (1, 11, 2, 12, 3, 13, 4, 14);
        (r.medals, r.currentlevel, r.color, r.idioma) = (21, 22, 3, 1);
        (r.skin1, r.skin2, r.skin3, r.skin4) = (31, 32, 33, 34);
        (r.recompensa, r.vocesactivas, r.musicaactiva) = (true, false, true);
        (r.name1, r.name2, r.name3, r.name4) = ("Ana", "Bea", "", "Dolores");

        r.Guardar();

        // The three decodes share one file stream. Each leaves it open at the end of its own data,
        // so the next begins where the last stopped, and the position check afterwards shows that
        // no bytes follow the third.
        using var file = File.OpenRead(dir.File(SaveFileNames.Progress));
        var objt = (ClassRecord)NrbfDecoder.Decode(file, leaveOpen: true);
        var names = (ClassRecord)NrbfDecoder.Decode(file, leaveOpen: true);
        var skins = (ClassRecord)NrbfDecoder.Decode(file, leaveOpen: true);
        Assert.Equal(file.Length, file.Position);
        Assert.Equal(("objetoguardado", "nombresguardado", "skinlist"), (objt.TypeName.FullName, names.TypeName.FullName, skins.TypeName.FullName));
        // Pins the interleaved order: each player value is followed by its Esp partner, so index 1
        // is player1Esp and not player2.
        Assert.Equal("player1Esp", objt.MemberNames.ElementAt(1));
        foreach (string member in objt.MemberNames)
        {
            // Matches file members to record fields by name, so renaming a field breaks the
            // lookup. For player1Esp the field holds 11 and the file must too; a neighbour's value
            // such as 1 would show at once.
            object field = typeof(SAveManager).GetField(member)!.GetValue(r)!;
            object stored = field is bool ? objt.GetBoolean(member) : objt.GetInt32(member);
            Assert.True(field.Equals(stored), $"{member}: field {field}, file {stored}");
        }
        Assert.Equal(["Ana", "Bea", "", "Dolores"], names.MemberNames.Select(names.GetString));
        Assert.Equal(r._skinarray, ((SZArrayRecord<int>)skins.GetArrayRecord("skinarray")!).GetArray());
    }

    /// <summary>
    /// The first case is made of well-formed streams in the wrong order, so it fails on order
    /// alone. The others are a save cut to 200 bytes and plain text.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> BadFiles() => new()
    {
        { "streams out of order", () => { var s = SaveFixtures.Sample(); return ReferenceWriter.Serialize(SaveFormat.LibraryName, s.names, s.objt, s.skins); } },
        { "truncated", () => SaveFixtures.Encode(SaveFixtures.Sample())[..200] },
        { "not a save at all", () => "hello, this is not a save"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_save_gives_the_defaults_moves_the_file_aside_and_play_goes_on(string _, Func<byte[]> bad)
    {
        using var dir = new TempDataDir();
        File.WriteAllBytes(dir.File(SaveFileNames.Progress), bad());

        // Battle is used because its pig calls Cargar again. Two load requests must still give one
        // file moved aside and one log line.
        var host = Start(dir, "Battle");
        var r = RecordOf(host);

        Assert.Equal((0, 1, "John"), (r.medals, r.currentlevel, r.name1));
        Assert.Equal(16, r._skinarray.Length);
        Assert.Matches(@"^datos\.dat\.unreadable-\d{8}T\d{6}$", Assert.Single(dir.Entries()));
        Assert.Single(host.log, l => l.Contains("unreadable") && l.Contains(dir.File(SaveFileNames.Progress)));

        // The old path is free after the move, so a new save can take it and the next scene reads
        // 1.
        r.medals = 1;
        r.Guardar();
        Change(host, "Menu");
        Assert.Equal(1, RecordOf(host).medals);
    }

    /// <summary>
    /// With 3 stored, the result has 16 slots of which 3 hold 1 and the rest are filled in; with 20
    /// stored, all 20 stay.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(3, 16)]
    [InlineData(16, 16)]
    [InlineData(20, 20)]
    public void A_skin_array_shorter_than_16_is_padded_and_a_longer_one_kept(int stored, int loaded)
    {
        using var dir = new TempDataDir();
        var owned = Enumerable.Repeat(1, stored).ToArray();
        File.WriteAllBytes(dir.File(SaveFileNames.Progress), SaveFixtures.Encode(SaveFixtures.Sample() with { skins = new skinlist(owned) }));

        var r = RecordOf(Start(dir, "Menu"));

        Assert.Equal(loaded, r._skinarray.Length);
        Assert.Equal(stored, r._skinarray.Count(v => v == 1));
        // 23 is the sample's level, where the default is 1, so a short array does not cause the
        // rest of the save to be thrown away.
        Assert.Equal(23, r.currentlevel);
    }

    [Fact]
    public void A_failed_write_is_logged_keeps_the_old_file_and_the_game_goes_on()
    {
        using var dir = new TempDataDir();
        var host = Start(dir, "Menu");
        var r = RecordOf(host);
        r.medals = 2;
        r.Guardar();
        byte[] saved = File.ReadAllBytes(dir.File(SaveFileNames.Progress));
        // Tests may run as root, so a read-only folder proves nothing: a full disk is injected.
        SaveFiles.injectFault = (step, _) => step == "write" ? new IOException("No space left on device") : null;
        try
        {
            r.medals = 3;
            // A second failing save must not add a second warning; the log check below expects
            // exactly one.
            r.Guardar();
            r.Guardar();
            host.Step(5);
        }
        finally
        {
            SaveFiles.injectFault = null;
        }

        Assert.Equal(saved, File.ReadAllBytes(dir.File(SaveFileNames.Progress)));
        Assert.Single(host.log, l => l.StartsWith("Warning") && l.Contains("Could not write"));
        // Memory keeps the 3 while the file still holds the 2 saved earlier, so a failed write
        // does not roll the record back.
        Assert.Equal(3, r.medals);
    }

    [Fact]
    public void Accepting_the_policy_once_is_remembered_by_later_starts()
    {
        using var dir = new TempDataDir();
        var policy = Start(dir, "Splash").engine.FindByName("Splash")!.GetComponent<savePoliticy>()!;
        Assert.Equal(0, policy.ppv);

        policy.ppv = 1;
        policy.Guardar();
        var later = Start(dir, "Splash").engine.FindByName("Splash")!.GetComponent<savePoliticy>()!;

        Assert.Equal(1, later.ppv);
        // Compares whole files, so the flag must be written byte for byte as the encoder gives it,
        // with nothing added.
        Assert.Equal(SaveFormat.EncodePolicy(new objetoguardadoPPV(1)), File.ReadAllBytes(dir.File(SaveFileNames.Policy)));
    }

    [Fact]
    public void One_reward_flag_survives_scene_loads_and_a_later_copy_removes_itself()
    {
        using var dir = new TempDataDir();
        var host = Start(dir, "Menu");
        var first = host.engine.FindWithTag("Respawn")!.GetComponent<saverecompensa>()!;
        Assert.False(first.recompensa);
        first.recompensa = true;
        first.Guardar();

        Change(host, "Battle");
        Change(host, "Menu");

        var respawns = host.engine.FindGameObjectsWithTag("Respawn");
        // Both scene changes created another Respawn, yet one entity is left and it is the first.
        // Its gamecontroller field must still point at itself and not at a removed copy.
        Assert.Same(first, Assert.Single(respawns).GetComponent<saverecompensa>());
        Assert.Same(first, first.gamecontroller);
        Assert.True(first.recompensa);
        Assert.Equal(SaveFormat.EncodeReward(new Datosaguardar(true)), File.ReadAllBytes(dir.File(SaveFileNames.Reward)));
        // A new host has its own engine, so here the flag can no longer come from the surviving
        // entity and has to be loaded.
        Assert.True(Start(dir, "Menu").engine.FindWithTag("Respawn")!.GetComponent<saverecompensa>()!.recompensa);
    }
}
