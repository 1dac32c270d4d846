/*
 * Checks HostLog against a real temporary folder: which earlier runs' files survive repeated
 * opens, and how logging carries on through the given writer when the folder cannot be made.
 */
using Brambleton.Desktop;
using Brambleton.Platform;

namespace Brambleton.Tests.Desktop;

public sealed class HostLogTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brambleton-hostlog-" + Guid.NewGuid().ToString("N")[..12]);

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void KeepsTheLastThreeRunsNewestFirst()
    {
        var stderr = new StringWriter();
        for (int run = 1; run <= 5; run++)
        {
            // Declared inside the loop body, so each log is closed before the next Open, and five
            // passes act as five separate runs.
            using var log = HostLog.Open(dir, stderr);
            log.Write(LogLevel.Info, $"run {run}");
        }

        // Runs 1 and 2 have dropped off the end. Ordinal order puts the digits before the "l" of
        // "log", so the current file comes last.
        Assert.Equal(
            new[] { "brambleton.1.log", "brambleton.2.log", "brambleton.log" },
            Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Contains("info: run 5", File.ReadAllText(Path.Combine(dir, "brambleton.log")));
        Assert.Contains("info: run 4", File.ReadAllText(Path.Combine(dir, "brambleton.1.log")));
        Assert.Contains("info: run 3", File.ReadAllText(Path.Combine(dir, "brambleton.2.log")));
        Assert.DoesNotContain("run 4", File.ReadAllText(Path.Combine(dir, "brambleton.log")));
        // The writer is shared by the five runs, so it still holds run 1 after that run's file has
        // gone.
        Assert.Contains("info: run 1", stderr.ToString());
    }

    [Fact]
    public void AnUnwritableStateFolderLeavesStderr()
    {
        // A file where the folder should be: the folder cannot be made.
        Directory.CreateDirectory(dir);
        string blocked = Path.Combine(dir, "state");
        File.WriteAllText(blocked, "");
        var stderr = new StringWriter();

        using var log = HostLog.Open(blocked, stderr);
        log.Write(LogLevel.Error, "still heard");

        Assert.Null(log.filePath);
        Assert.Contains("no log file", stderr.ToString());
        Assert.Contains("error: still heard", stderr.ToString());
    }
}
