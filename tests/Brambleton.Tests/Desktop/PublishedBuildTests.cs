using Brambleton.Game.Progress;
using Brambleton.Tests.Multiplayer;

namespace Brambleton.Tests.Desktop;

/// <summary>
/// The native build plays exactly like the normal one: the same log, the same final world, the
/// same files written (settings, saves). A method the trimmer dropped (a delayed call, an animation event, a
/// message, a button) shows up as a component error or a different world.
/// </summary>
public sealed class PublishedBuildTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "brambleton-published-" + Guid.NewGuid().ToString("N")[..12]);

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    [PublishedBuildTheory]
    [InlineData("--scene", "2", "--seed", "11", "--frames", "3000")]
    [InlineData("--scene", "FirstMenu", "--seed", "4", "--frames", "600")]
    // A battle where pigs fall, shoot and the clock runs without any input.
    [InlineData("--scene", "MuerteSubita1", "--seed", "2", "--frames", "3000")]
    [InlineData("--scene", "Tutorial", "--seed", "3", "--frames", "3000")]
    [InlineData("--seed", "5", "--frames", "600")]
    // The setup panel sets its digits by field name; the gallery's pigs play animation events.
    [InlineData("--scene", "EscenaMultijugador", "--seed", "6", "--frames", "600")]
    [InlineData("--scene", "Gallery", "--seed", "8", "--frames", "1800")]
    public void Plays_the_same_seed_like_the_normal_build(params string[] args)
    {
        var limit = TimeSpan.FromMinutes(3);
        string[] run = ["--headless", "--nosound", .. args];
        var native = PublishedBuild.Run(PublishedBuild.Binary!, [], run, Path.Combine(root, "native"), limit);
        var (host, prefix) = PublishedBuild.Normal();
        var normal = PublishedBuild.Run(host, prefix, run, Path.Combine(root, "normal"), limit);

        Assert.Equal(0, normal.status);
        Assert.Contains("0 component error(s)", normal.log);
        Assert.Contains("headless: scene ", normal.log);
        Assert.Equal(normal.log.Split('\n'), native.log.Split('\n'));
        Assert.Equal(normal.status, native.status);
        Assert.Equal(Written(Path.Combine(root, "normal")), Written(Path.Combine(root, "native")));
    }

    // The save files are decoded record by record; both builds must read a player's saves alike.
    [PublishedBuildTheory]
    [InlineData("save", "show")]
    [InlineData("--headless", "--nosound", "--scene", "2", "--seed", "12", "--frames", "3000")]
    [InlineData("--headless", "--nosound", "--scene", "FirstMenu", "--seed", "13", "--frames", "600")]
    public void Reads_a_players_saves_like_the_normal_build(params string[] args)
    {
        var limit = TimeSpan.FromMinutes(3);
        string native = Path.Combine(root, "native"), normal = Path.Combine(root, "normal");
        foreach (var home in new[] { native, normal })
        {
            string data = Path.Combine(home, "data", "brambleton");
            RecordFile.Write(data, rank: 2, speciality: 3, idioma: 1);
            File.WriteAllBytes(data + SaveFileNames.Policy, SaveFormat.EncodePolicy(new objetoguardadoPPV(1)));
            File.WriteAllBytes(data + SaveFileNames.Reward, SaveFormat.EncodeReward(new Datosaguardar(true)));
        }
        var fromNative = PublishedBuild.Run(PublishedBuild.Binary!, [], args, native, limit);
        var (host, prefix) = PublishedBuild.Normal();
        var fromNormal = PublishedBuild.Run(host, prefix, args, normal, limit);

        Assert.Equal(0, fromNormal.status);
        // A save that did not read would be a warning, and the game would start afresh.
        Assert.DoesNotContain("warning: ", fromNormal.log);
        Assert.DoesNotContain("error: ", fromNormal.log);
        Assert.Equal(fromNormal.log.Split('\n'), fromNative.log.Split('\n'));
        Assert.Equal(fromNormal.status, fromNative.status);
        Assert.Equal(Written(normal), Written(native));
    }

    [PublishedBuildTheory]
    [InlineData("libraylib.so")]
    [InlineData("libSkiaSharp.so")]
    public void Ships_its_native_libraries_next_to_the_binary(string library)
        => Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(PublishedBuild.Binary)!, library)), $"{library} is not beside {PublishedBuild.Binary}");

    // Every file the run left, by path and content; the log folder and the run's lock aside.
    private static List<(string, string)> Written(string home)
        => Directory.EnumerateFiles(home, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(home, f))
            .Where(f => !f.StartsWith("state" + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !f.EndsWith(".lock", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => (f, Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(Path.Combine(home, f))))))
            .ToList();
}
