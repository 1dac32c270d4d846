/*
 * Runs SaveShow against temporary folders and checks its three results: exit status, standard
 * output and standard error. Run captures both streams in string writers, so no process is
 * started. The tests cover a folder with one file absent, a folder with one damaged file and a
 * folder that does not exist. Absent files are a normal case with status 0, while a damaged one
 * gives status 2.
 */
using System.Text.Json;
using Brambleton.Game.Progress;

namespace Brambleton.Tests.Progress;

public class SaveShowTests
{
    private static (int Status, string Out, string Err) Run(string dataDir)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int status = SaveShow.Run(dataDir, stdout, stderr);
        return (status, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void Prints_the_three_files_as_one_json_object_with_missing_files_as_null()
    {
        using var dir = new TempDataDir();
        // Progress and reward are written but the policy file is not, so one run covers both
        // present and absent files. The skin array is cut to three elements to reveal any padding
        // in the output.
        File.WriteAllBytes(dir.File(SaveFileNames.Progress), SaveFixtures.Encode(SaveFixtures.Sample() with { skins = new skinlist([1, 0, 1]) }));
        File.WriteAllBytes(dir.File(SaveFileNames.Reward), SaveFormat.EncodeReward(new Datosaguardar(true)));

        var (status, output, errors) = Run(dir.Path);

        Assert.Equal(0, status);
        Assert.Empty(errors);
        using var json = JsonDocument.Parse(output);
        var root = json.RootElement;
        // Both the names and their order are compared, and the absent policy file must still have
        // its property.
        Assert.Equal(["/datos.dat", "/datosPPV.dat", "/recomp.dat"], root.EnumerateObject().Select(p => p.Name));
        var datos = root.GetProperty("/datos.dat");
        Assert.Equal(["objetoguardado", "nombresguardado", "skinlist"], datos.EnumerateObject().Select(p => p.Name));
        var objt = datos.GetProperty("objetoguardado");
        Assert.Equal("player1", objt.EnumerateObject().First().Name);
        Assert.Equal("musicaactiva", objt.EnumerateObject().Last().Name);
        Assert.Equal(19, objt.EnumerateObject().Count());
        Assert.Equal(23, objt.GetProperty("currentlevel").GetInt32());
        Assert.True(objt.GetProperty("recompensa").GetBoolean());
        Assert.Equal("Iñaki", datos.GetProperty("nombresguardado").GetProperty("name1").GetString());
        Assert.Equal("", datos.GetProperty("nombresguardado").GetProperty("name3").GetString());
        // The array as stored, not padded.
        Assert.Equal([1, 0, 1], datos.GetProperty("skinlist").GetProperty("skinarray").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(JsonValueKind.Null, root.GetProperty("/datosPPV.dat").ValueKind);
        Assert.True(root.GetProperty("/recomp.dat").GetProperty("Datosaguardar").GetProperty("newrecompensa").GetBoolean());
        Assert.Contains("Iñaki", output); // readable, not \u escapes
    }

    [Fact]
    public void An_unreadable_file_gives_status_2_and_one_line_and_is_left_in_place()
    {
        using var dir = new TempDataDir();
        byte[] policy = SaveFormat.EncodePolicy(new objetoguardadoPPV(1));
        File.WriteAllBytes(dir.File(SaveFileNames.Progress), SaveFixtures.Encode(SaveFixtures.Sample()));
        // Dropping the last three bytes leaves a file that starts correctly and ends too early.
        File.WriteAllBytes(dir.File(SaveFileNames.Policy), policy[..^3]);

        var (status, output, errors) = Run(dir.Path);

        Assert.Equal(2, status);
        // The progress file is intact, yet nothing of it may be printed: output is all or nothing.
        Assert.Empty(output);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(dir.File(SaveFileNames.Policy), line);
        // The same two names and, below, the same bytes show that the damaged file was not
        // renamed, deleted or rewritten. Ordinal order puts "datos.dat" first because '.' sorts
        // before 'P'.
        Assert.Equal(["datos.dat", "datosPPV.dat"], dir.Entries());
        Assert.Equal(policy[..^3], File.ReadAllBytes(dir.File(SaveFileNames.Policy)));
    }

    [Fact]
    public void An_empty_or_missing_folder_shows_three_nulls()
    {
        using var dir = new TempDataDir();

        // This subfolder is never created, so the command has to cope with a path that does not
        // exist.
        var (status, output, _) = Run(Path.Combine(dir.Path, "nothing-here"));

        Assert.Equal(0, status);
        Assert.Equal("""{"/datos.dat":null,"/datosPPV.dat":null,"/recomp.dat":null}""", output.Trim());
    }
}
