/*
 * Drives HeadlessRun.Run over a three-scene catalog and judges it by its exit status and the text
 * it logs. The tests go through the Run helper, which keeps the data, config and state folders
 * under a per-instance temporary root that Dispose removes. Two scenes hold a component that
 * counts its own updates and throws or quits at a set one, so the frame limit a test passes
 * decides whether that moment is reached.
 */
using Brambleton.Desktop;
using Brambleton.Platform;

namespace Brambleton.Tests.Desktop;

/// <summary>--headless through the real run path, on a tiny catalog of its own.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "brambleton-headlessrun-" + Guid.NewGuid().ToString("N")[..12]);

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    private sealed class FailsOnFrame : Component
    {
        public int failAt = 3;
        public int frames;

        public override void Update()
        {
            // Equality makes this throw once, on update 3 by default; a 10-frame run reaches it
            // and a 2-frame run does not.
            if (++frames == failAt) throw new InvalidOperationException("boom");
        }
    }

    private sealed class QuitsOnFrame : Component
    {
        public int frames;

        public override void Update()
        {
            if (++frames == 5) engine.Application.Quit();
        }
    }

    private static SceneCatalog Catalog() => new SceneCatalog()
        .Add("Quiet", 0, e => e.CreateEntity("Nobody"))
        .Add("Faulty", 1, e => e.CreateEntity("Bad").AddComponent<FailsOnFrame>())
        .Add("Quitter", 2, e => e.CreateEntity("Leaver").AddComponent<QuitsOnFrame>());

    private (int status, string stderr) Run(DesktopOptions o)
    {
        var stderr = new StringWriter();
        var paths = new AppPaths(Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"));
        using var log = HostLog.Open(paths.StateDir, stderr);
        int status = HeadlessRun.Run(o, paths, Catalog(), log);
        // The text is taken before the using declaration disposes the log, so anything written
        // during disposal would not be in it.
        return (status, stderr.ToString());
    }

    [Theory]
    [InlineData("Quiet", 100, 0)]
    [InlineData("Faulty", 10, 1)]
    // The fault comes after the last frame: not seen, not counted.
    [InlineData("Faulty", 2, 0)]
    public void ExitStatusTellsWhetherAComponentFailed(string scene, int frames, int expected)
    {
        var (status, stderr) = Run(new DesktopOptions { headless = true, scene = scene, frames = frames });

        Assert.Equal(expected, status);
        Assert.Contains($"scene loaded: {scene}", stderr);
        if (expected == 1) Assert.Contains("component error: Bad / FailsOnFrame / Update", stderr);
    }

    [Fact]
    public void StopsWhenTheGameQuits()
    {
        var (status, stderr) = Run(new DesktopOptions { headless = true, scene = "Quitter", frames = 1000 });

        Assert.Equal(0, status);
        // The frame in which Quit is called still counts, hence 5 rather than 4.
        Assert.Contains("headless: 5 frames", stderr);
    }
}
