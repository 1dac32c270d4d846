/*
 * Checks that a save survives its writer being killed. Each round starts this test assembly as a
 * child process, where StartupHook rewrites the file in a loop, kills it after a random delay and
 * compares the bytes left behind with the two known saves.
 */
using System.Diagnostics;
using Brambleton.Game.Progress;

namespace Brambleton.Tests.Progress;

public class CrashSafetyTests
{
    [Fact]
    public void Killing_a_writing_process_at_random_moments_always_leaves_the_old_or_the_new_file()
    {
        string assembly = typeof(CrashSafetyTests).Assembly.Location;
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : Environment.ProcessPath!;
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        File.WriteAllBytes(path, CrashSaves.Older);
        // The seed fixes the delays, but where in a write the kill lands still depends on the
        // machine.
        var random = new Random(20261223);
        var seen = new HashSet<string>();

        for (int round = 0; round < 25; round++)
        {
            var start = new ProcessStartInfo(host)
            {
                ArgumentList = { "exec", assembly },
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            // The hook takes over before the child's Main, and the second variable tells it which
            // file to write.
            start.Environment["DOTNET_STARTUP_HOOKS"] = assembly;
            start.Environment[StartupHook.Variable] = path;
            using var child = Process.Start(start)!;
            // Waiting for this line starts the delay at the writing loop, not at process start.
            Assert.Equal("writing", child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 120));
            child.Kill();
            Assert.True(child.WaitForExit(10_000));

            byte[] left = File.ReadAllBytes(path);
            bool older = left.AsSpan().SequenceEqual(CrashSaves.Older);
            bool newer = left.AsSpan().SequenceEqual(CrashSaves.Newer);
            Assert.True(older || newer, $"round {round}: a file of {left.Length} bytes is neither save");
            Assert.Equal(SaveLoadResult.Loaded, SaveFiles.TryLoad(path, SaveFormat.DecodeProgress, _ => { }, out _));
            seen.Add(older ? "older" : "newer");
        }

        // The kills landed at different points of the writing loop.
        Assert.Equal(2, seen.Count);
    }
}
