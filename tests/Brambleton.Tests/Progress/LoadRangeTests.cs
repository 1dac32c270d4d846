/*
 * Checks which stored numbers are corrected when a save is loaded, which are left alone, and what
 * is logged about it. A test writes a file into a temporary data folder, and Start then runs a
 * scene whose SAveManager loads it. Four pigs load it again in their own Start, which shows that
 * repeated loads do not repeat the warning. The correction happens in memory, and the file changes
 * only when Guardar is called.
 */
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Progress;

/// <summary>Out-of-range numbers in a readable "/datos.dat" are mended on load; everything else is kept.</summary>
public class LoadRangeTests
{
    private const string MendMark = "values out of range mended";

    /// <summary>A pig setting itself up, which reloads the record after it was created.</summary>
    private sealed class LateLoader : Component
    {
        /// <summary>
        /// Looks the record up by tag, so the controller entity must exist and carry its tag before
        /// this runs.
        /// </summary>
        public override void Start() => FindWithTag("GameController")!.GetComponent<SAveManager>()!.Cargar();
    }

    private static readonly SceneCatalog Scenes = new SceneCatalog()
        .Add("Battle", 0, e =>
        {
            var gc = e.CreateEntity("GameController");
            gc.tag = "GameController";
            gc.AddComponent<SAveManager>();
            for (int i = 0; i < 4; i++)
            {
                e.CreateEntity("Pig").AddComponent<LateLoader>();
            }
        });

    private static HeadlessHost Start(TempDataDir dir)
    {
        // The file must be in place before this call, because loading happens while the scene
        // starts. Config and state go into subfolders, apart from the save.
        var host = new HeadlessHost(Scenes, seed: 1, paths: new AppPaths(dir.Path, dir.Path + "/config", dir.Path + "/state"));
        host.LoadScene("Battle").Step();
        return host;
    }

    private static SAveManager RecordOf(HeadlessHost host) =>
        host.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;

    /// <summary>
    /// Found by reflection, so an int field added to the save is compared too. SAveManager must
    /// have a public field of the same name, or Field fails.
    /// </summary>
    private static readonly string[] NumberFields = typeof(objetoguardado).GetFields()
        .Where(f => f.FieldType == typeof(int)).Select(f => f.Name).ToArray();

    private static int Field(object o, string name) => (int)o.GetType().GetField(name)!.GetValue(o)!;

    /// <summary>The sample save (every value in range) with the given members replaced.</summary>
    private static ProgressSave SampleWith(params (string field, int value)[] stored)
    {
        var s = SaveFixtures.Sample();
        // An unknown field name fails the test here, so a misspelt case cannot pass unnoticed.
        foreach (var (field, value) in stored)
        {
            typeof(objetoguardado).GetField(field)!.SetValue(s.objt, value);
        }
        return s;
    }

    private static string[] MendLines(HeadlessHost host) => host.log.Where(l => l.Contains(MendMark)).ToArray();

    /// <summary>
    /// Two kinds of correction are covered. Levels, medals and player1 to player4 move to the
    /// nearest limit, so 9 becomes 4 and -1 becomes 0. The Esp and skin values go back to 0 from
    /// either side, so skin 99 becomes 0 and not 15.
    /// </summary>
    [Theory]
    // Mended: what would open no mission, count below nothing, or pick a rank, speciality or skin that does not exist.
    [InlineData("currentlevel", 0, 1)]
    [InlineData("currentlevel", -7, 1)]
    [InlineData("medals", -3, 0)]
    [InlineData("medals", int.MinValue, 0)]
    [InlineData("player1", 9, 4)]
    [InlineData("player2", -1, 0)]
    [InlineData("player4", int.MaxValue, 4)]
    [InlineData("player1Esp", 5, 0)]
    [InlineData("player3Esp", -2, 0)]
    [InlineData("skin1", 99, 0)]
    [InlineData("skin2", 16, 0)]
    [InlineData("skin4", -1, 0)]
    // More than the campaign's 56 missions or the medals they give.
    [InlineData("currentlevel", 57, 56)]
    [InlineData("currentlevel", 500, 56)]
    [InlineData("medals", 57, 56)]
    [InlineData("medals", int.MaxValue, 56)]
    // Kept: the edges of each range, and values the game copes with as they are.
    [InlineData("currentlevel", 1, 1)]
    [InlineData("currentlevel", 56, 56)]
    [InlineData("medals", 0, 0)]
    [InlineData("medals", 56, 56)]
    [InlineData("player3", 0, 0)]
    [InlineData("player3", 4, 4)]
    [InlineData("player2Esp", 0, 0)]
    [InlineData("player2Esp", 4, 4)]
    [InlineData("skin3", 0, 0)]
    [InlineData("skin3", 15, 15)]
    [InlineData("color", 9, 9)]
    [InlineData("color", -1, -1)]
    [InlineData("idioma", 7, 7)]
    public void One_stored_value_is_mended_and_named_only_when_it_is_out_of_range(string field, int stored, int loaded)
    {
        using var dir = new TempDataDir();
        File.WriteAllBytes(dir.File(SaveFileNames.Progress), SaveFixtures.Encode(SampleWith((field, stored))));
        var sample = SaveFixtures.Sample().objt;

        var host = Start(dir);
        var r = RecordOf(host);

        Assert.Equal(loaded, Field(r, field));
        // Compares the other number fields with a sample, so mending one value must not disturb
        // its neighbours.
        foreach (string other in NumberFields.Where(f => f != field))
        {
            Assert.True(Field(sample, other) == Field(r, other), $"{other}: stored {Field(sample, other)}, loaded {Field(r, other)}");
        }
        if (stored == loaded)
        {
            Assert.Empty(MendLines(host));
        }
        else
        {
            // Four later loads by the pigs, still one line.
            string line = Assert.Single(MendLines(host));
            Assert.StartsWith("Warning", line);
            Assert.Contains(dir.File(SaveFileNames.Progress), line);
            // The line names the field with its old and new value, as in "currentlevel -7->1", and
            // nothing may follow it.
            Assert.EndsWith($"{MendMark}: {field} {stored}->{loaded}", line);
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_good_save_loads_as_stored_and_logs_nothing_about_the_file()
    {
        using var dir = new TempDataDir();
        var s = SaveFixtures.Sample();
        // A longer array than the game's 16: used as stored.
        s = s with { skins = new skinlist([1, 1, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 1]) };
        // ReferenceWriter makes the file here instead of the fixture's Encode. The array has 18
        // entries, and the two beyond 16 must survive the load.
        File.WriteAllBytes(dir.File(SaveFileNames.Progress), ReferenceWriter.Serialize(SaveFormat.LibraryName, s.objt, s.names, s.skins));

        var host = Start(dir);
        var r = RecordOf(host);

        foreach (string field in NumberFields)
        {
            Assert.Equal(Field(s.objt, field), Field(r, field));
        }
        Assert.Equal(s.skins.skinarray, r._skinarray);
        Assert.DoesNotContain(host.log, l => l.Contains(dir.File(SaveFileNames.Progress)));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Many_bad_values_are_named_in_one_line_and_the_file_is_left_until_the_next_save()
    {
        using var dir = new TempDataDir();
        // Six values are changed but only five should be reported: color 40 is kept, since color
        // has no range to break.
        var bad = SampleWith(("player2", 9), ("player4Esp", 12), ("medals", -5), ("currentlevel", 0), ("color", 40), ("skin3", 99));
        byte[] stored = ReferenceWriter.Serialize(SaveFormat.LibraryName, bad.objt, bad.names, bad.skins);
        string path = dir.File(SaveFileNames.Progress);
        File.WriteAllBytes(path, stored);

        var host = Start(dir);
        var r = RecordOf(host);

        Assert.Equal((4, 0, 0, 1, 40, 0), (r.player2, r.player4Esp, r.medals, r.currentlevel, r.color, r.skin3));
        Assert.EndsWith($"{MendMark}: player2 9->4, player4Esp 12->0, medals -5->0, currentlevel 0->1, skin3 99->0", Assert.Single(MendLines(host)));
        // Loading must leave the file byte for byte as it was, and the folder listing shows that
        // no backup or temporary file was added.
        Assert.Equal(stored, File.ReadAllBytes(path));
        Assert.Equal(["datos.dat"], dir.Entries());

        // The next write-through save writes the mended record, and the start after it is quiet.
        r.medals += 1;
        // Medals were mended from -5 to 0 and then raised by one, so the second start must read 1.
        // Finding no warning there shows that the mended values, not the stored ones, were
        // written.
        r.Guardar();
        var next = Start(dir);
        var again = RecordOf(next);
        Assert.Equal((4, 0, 1, 1, 40, 0), (again.player2, again.player4Esp, again.medals, again.currentlevel, again.color, again.skin3));
        Assert.Empty(MendLines(next));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Owned_skin_entries_other_than_0_and_1_count_as_owned()
    {
        using var dir = new TempDataDir();
        var s = SaveFixtures.Sample() with { skins = new skinlist([1, 2, 0, -1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 7]) };
        File.WriteAllBytes(dir.File(SaveFileNames.Progress), ReferenceWriter.Serialize(SaveFormat.LibraryName, s.objt, s.names, s.skins));

        var host = Start(dir);

        // A value that is not zero becomes 1, even -1, so a player does not lose a skin over an
        // odd number. The zeros stay as they are.
        Assert.Equal([1, 1, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 1], RecordOf(host)._skinarray);
        Assert.EndsWith($"{MendMark}: skinarray[1] 2->1, skinarray[3] -1->1, skinarray[15] 7->1", Assert.Single(MendLines(host)));
    }

    [Theory]
    [InlineData("Iñaki", "Iñaki")]
    [InlineData("Bartolomeo", "Bartolomeo")]
    [InlineData("Bartolomeo1", "Bartolomeo")]
    [InlineData("a\u0007b\nc d", "abcd")]
    [InlineData("", "")]
    public void A_name_is_shown_as_at_most_ten_letters_or_digits(string stored, string shown)
    {
        // Characters that are not letters or digits are removed, so the bell, line break and space
        // vanish and "abcd" is left. "Bartolomeo1" has eleven characters and loses the last, while
        // ñ stays, unlike in the input field.
        Assert.Equal(shown, ProgressRanges.ShownName(System.Text.RegularExpressions.Regex.Unescape(stored)));
    }

    [Fact]
    public void A_huge_stored_name_is_kept_as_stored_and_shown_short()
    {
        using var dir = new TempDataDir();
        var s = SaveFixtures.Sample(name1: new string('W', 300_000));
        byte[] stored = ReferenceWriter.Serialize(SaveFormat.LibraryName, s.objt, s.names, s.skins);
        File.WriteAllBytes(dir.File(SaveFileNames.Progress), stored);

        var r = RecordOf(Start(dir));

        // Length is not treated as a range to mend: the record keeps the full name, and only
        // ShownName shortens it for display.
        Assert.Equal(300_000, r.name1.Length);
        Assert.Equal("WWWWWWWWWW", ProgressRanges.ShownName(r.name1));
        // The load must not write the shortened name back to the file.
        Assert.Equal(stored, File.ReadAllBytes(dir.File(SaveFileNames.Progress)));
    }
}
