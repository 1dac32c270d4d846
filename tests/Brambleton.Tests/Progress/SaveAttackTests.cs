/*
 * Puts save files and data folders into awkward states and checks that SaveFiles, SaveFolder and
 * the running game neither lose a good save nor hang. Most tests prepare the disk, act, then
 * compare the bytes and often the folder listing, so that a leftover temporary file shows too.
 * Refusals are remembered between calls: a folder held by another copy, or a path whose last read
 * failed, turns down later writes. Read faults come from the static SaveFiles.injectFault, which
 * has to be cleared in a finally block. OtherCopy supplies a real second process, and Promptly
 * bounds calls that could block.
 */
using System.Diagnostics;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Progress;

/// <summary>
/// The save files under the conditions a player's computer makes: two copies of the game at
/// once, a file that cannot be read for a passing reason, links and special files at the save
/// paths, a folder that cannot be opened.
/// </summary>
public class SaveAttackTests
{
    /// <summary>
    /// Two complete saves that differ in name and in length: 200 skin entries take 800 bytes where
    /// the sample's 16 take 64. A torn or mixed file therefore equals neither of them.
    /// </summary>
    private static readonly byte[] First = SaveFixtures.Encode(SaveFixtures.Sample(name1: "Primera"));
    private static readonly byte[] Second = SaveFixtures.Encode(SaveFixtures.Sample(name1: "Segunda") with
    {
        skins = new skinlist(Enumerable.Repeat(1, 200).ToArray()),
    });

    private static readonly SceneCatalog Scenes = new SceneCatalog()
        .Add("Menu", 0, e =>
        {
            var gc = e.CreateEntity("GameController");
            gc.tag = "GameController";
            gc.AddComponent<SAveManager>();
        });

    /// <summary>
    /// Takes a plain path and not a TempDataDir, so a test can hand over one that is not a usable
    /// folder.
    /// </summary>
    private static HeadlessHost Start(string dataDir)
    {
        var host = new HeadlessHost(Scenes, seed: 1, paths: new AppPaths(dataDir, dataDir + "/config", dataDir + "/state"));
        host.LoadScene("Menu").Step();
        return host;
    }

    private static SAveManager RecordOf(HeadlessHost host) =>
        host.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;

    /// <summary>
    /// Needs the mkfifo command, which Windows lacks; the test that calls this returns early there.
    /// A failed command stops the test here, before it could pass without a FIFO.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// Runs <paramref name="action"/> and fails if it has not returned within ten seconds: a FIFO
    /// would block it for ever, while a loaded test machine can take well over a second.
    /// </summary>
    private static T Promptly<T>(Func<T> action)
    {
        // The action runs on a pool thread so that the wait can give up while it is still blocked.
        // If the action throws, Wait raises the exception wrapped in an AggregateException.
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "still blocked after ten seconds");
        return task.Result;
    }

    [Fact]
    public void Two_writers_at_once_never_leave_an_empty_or_torn_file_and_every_write_lands()
    {
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        // The file must exist before the reader starts, since reading a missing path throws, and
        // an unhandled exception on a plain thread ends the whole test process.
        File.WriteAllBytes(path, First);
        // Both writers raise failed, hence the interlocked increment. The other two counters
        // belong to the reader thread and are looked at after it has been joined.
        int failed = 0, badReads = 0, reads = 0;
        using var stop = new CancellationTokenSource();

        // Threads, not tasks: the two writers must really run at the same time.
        var reader = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                byte[] now = File.ReadAllBytes(path);
                reads++;
                // At each moment the path must hold one whole save or the other. An empty, partial
                // or mixed file counts as a bad read.
                if (!now.AsSpan().SequenceEqual(First) && !now.AsSpan().SequenceEqual(Second)) badReads++;
            }
        });
        var writers = new[] { First, Second }.Select(bytes => new Thread(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                if (!SaveFiles.WriteAtomic(path, bytes, _ => { })) Interlocked.Increment(ref failed);
            }
        })).ToArray();
        reader.Start();
        foreach (var w in writers) w.Start();
        // The writers finish first, then the reader is stopped, so reading covers all 600 writes.
        // Stopping it earlier would leave the last ones unwatched.
        foreach (var w in writers) w.Join();
        stop.Cancel();
        reader.Join();

        Assert.Equal(0, failed);
        // Guards against an empty pass: with no reads at all, badReads would be 0 as well.
        Assert.True(reads > 0);
        Assert.Equal(0, badReads);
        Assert.Equal(["datos.dat"], dir.Entries());
    }

    /// <summary>A child process that holds a data folder as a running game does, until disposed.</summary>
    private sealed class OtherCopy : IDisposable
    {
        private readonly Process process;

        public OtherCopy(string folder)
        {
            string assembly = typeof(SaveAttackTests).Assembly.Location;
            // The dotnet command line sets this variable to its own path. Without it, the
            // executable running the tests is used.
            string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : Environment.ProcessPath!;
            var start = new ProcessStartInfo(host)
            {
                ArgumentList = { "exec", assembly },
                RedirectStandardOutput = true,
                RedirectStandardInput = true,
                UseShellExecute = false,
            };
            // The runtime runs a startup hook before the program's entry point, so the child takes
            // the folder named in HoldVariable without needing a program of its own.
            start.Environment["DOTNET_STARTUP_HOOKS"] = assembly;
            start.Environment[StartupHook.HoldVariable] = folder;
            process = Process.Start(start)!;
            // Blocks until the child has written a line, so once the constructor returns the claim
            // is decided. The answer is null if the child ends without writing.
            answer = process.StandardOutput.ReadLine();
        }

        /// <summary>"holding" when it took the folder, "refused" when another copy has it.</summary>
        public string? answer { get; }

        public void Dispose()
        {
            // Closing the input is what asks the child to end; it is not killed. The wait matters
            // to a caller that claims the same folder next, as the lock must be gone by then.
            process.StandardInput.Close();
            process.WaitForExit(10_000);
            process.Dispose();
        }
    }

    [Fact]
    public void Only_one_copy_of_the_game_owns_a_data_folder_and_a_second_one_saves_nothing()
    {
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        File.WriteAllBytes(path, First);

        using (var owner = new OtherCopy(dir.Path))
        {
            Assert.Equal("holding", owner.answer);
            using (var second = new OtherCopy(dir.Path))
            {
                Assert.Equal("refused", second.answer);
            }

            // This process is the second copy of the game.
            var log = new List<string>();
            // The owner is still alive here, so the claim in this process has to fail. The claim
            // logs the one line; the refused write after it adds none.
            var folder = SaveFolder.Claim(dir.Path, log.Add);
            Assert.False(folder.owned);
            Assert.Equal(SaveFolderState.OtherCopy, folder.state);
            Assert.Contains(dir.Path, Assert.Single(log));
            Assert.Contains("Another copy", folder.notice);

            Assert.False(SaveFiles.WriteAtomic(path, Second, log.Add));
            Assert.Equal(First, File.ReadAllBytes(path));
            Assert.Single(log);
        }

        // The lock goes with the process that held it: nothing stale is left to refuse the next start.
        using var next = new OtherCopy(dir.Path);
        Assert.Equal("holding", next.answer);
    }

    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so the loader has to treat
    /// both kinds as a passing fault.
    /// </summary>
    public static TheoryData<string, Exception> PassingFaults() => new()
    {
        { "no permission", new UnauthorizedAccessException("Access to the path is denied.") },
        { "locked", new IOException("The process cannot access the file because it is being used by another process.") },
        { "disk error", new IOException("Input/output error") },
    };

    [Theory]
    [MemberData(nameof(PassingFaults))]
    public void A_save_that_cannot_be_read_for_a_passing_reason_is_neither_moved_aside_nor_written_over(string _, Exception fault)
    {
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        File.WriteAllBytes(path, First);
        // Tests may run as root, where permissions and locks do not bite: the read fails on request.
        SaveFiles.injectFault = (step, _) => step == "read" ? fault : null;
        HeadlessHost host;
        try
        {
            host = Start(dir.Path);
        }
        finally
        {
            // From here on the disk would work again. The writes below are refused because the
            // failed load is remembered, not because of the fault itself.
            SaveFiles.injectFault = null;
        }
        var r = RecordOf(host);
        // The game runs on defaults, which is why writing must stay blocked: one save would
        // replace the player's real progress with them.
        Assert.Equal((0, 1), (r.medals, r.currentlevel));

        // Playing on: a won battle saves, a scene change saves; none of it reaches the file.
        r.medals = 1;
        r.Guardar();
        Assert.False(SaveFiles.WriteAtomic(path, Second, host.engine.Log.Warning));
        host.Step(2);

        Assert.Equal(First, File.ReadAllBytes(path));
        Assert.Equal(["datos.dat"], dir.Entries());
        // One warning stands for the failed load and all the refused saves together; the notice
        // entity tells the player on screen.
        Assert.Single(host.log, l => l.Contains("cannot be read") && l.Contains(path));
        Assert.NotNull(host.engine.FindByName(SaveNotice.EntityName));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_save_that_reads_again_later_in_the_run_may_be_written_again()
    {
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        File.WriteAllBytes(path, First);
        SaveFiles.injectFault = (step, _) => step == "read" ? new IOException("busy") : null;
        try
        {
            Assert.Equal(SaveLoadResult.CannotRead, SaveFiles.TryLoad(path, SaveFormat.DecodeProgress, _ => { }, out _));
        }
        finally
        {
            SaveFiles.injectFault = null;
        }
        // The fault is gone but the path is still blocked, as nothing has read it since. The
        // successful load that follows lifts the block, and the same write then goes through.
        Assert.False(SaveFiles.WriteAtomic(path, Second, _ => { }));

        Assert.Equal(SaveLoadResult.Loaded, SaveFiles.TryLoad(path, SaveFormat.DecodeProgress, _ => { }, out _));
        Assert.True(SaveFiles.WriteAtomic(path, Second, _ => { }));
        Assert.Equal(Second, File.ReadAllBytes(path));
    }

    [Fact]
    public void Links_and_folders_at_the_temporary_name_are_never_followed_or_stop_saving()
    {
        using var dir = new TempDataDir();
        using var elsewhere = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        string victim = elsewhere.File("/notes.txt");
        File.WriteAllText(victim, "the player's own notes");
        // The names a fixed temporary file would have had.
        File.CreateSymbolicLink(path + ".tmp", victim);
        Directory.CreateDirectory(path + ".0000000000000000.tmp");
        // Taking the folder truncates its lock file: never through a link.
        File.CreateSymbolicLink(dir.Path + SaveFolderLock.FileName, victim);
        // Claiming fails because the lock name is a link, and the state is Unavailable, not
        // OtherCopy. Unlike OtherCopy, this does not stop the writes below.
        Assert.Equal(SaveFolderState.Unavailable, SaveFolder.Claim(dir.Path, _ => { }).state);

        Assert.True(SaveFiles.WriteAtomic(path, First, _ => { }));
        Assert.True(SaveFiles.WriteAtomic(path, Second, _ => { }));

        // Two links lead to this file, one at a temporary name and one at the lock name. Writing
        // through or truncating via either would change the text.
        Assert.Equal("the player's own notes", File.ReadAllText(victim));
        Assert.Equal(Second, File.ReadAllBytes(path));
        Assert.True(SaveFilesNative.FlushFolder(dir.Path));
    }

    [Fact]
    public void A_save_kept_elsewhere_through_a_link_is_written_through_and_the_link_stays()
    {
        using var dir = new TempDataDir();
        using var synced = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        string target = synced.File(SaveFileNames.Progress);
        File.WriteAllBytes(target, First);
        File.CreateSymbolicLink(path, target);

        Assert.Equal(SaveLoadResult.Loaded, SaveFiles.TryLoad(path, SaveFormat.DecodeProgress, _ => { }, out _));
        // Renaming a new file onto the link's own path would replace the link and leave the target
        // old. The checks below want the link kept, the new bytes at its target and no temporary
        // file beside it.
        Assert.True(SaveFiles.WriteAtomic(path, Second, _ => { }));

        Assert.Equal(target, new FileInfo(path).LinkTarget);
        Assert.Equal(Second, File.ReadAllBytes(target));
        Assert.Equal(["datos.dat"], synced.Entries());
    }

    public static TheoryData<string> OddFiles() => ["fifo", "folder", "link to a device"];

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void Something_other_than_a_file_at_the_save_path_is_refused_at_once_and_left_alone(string kind)
    {
        // The FIFO and the device path used below do not exist on Windows.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        switch (kind)
        {
            case "fifo": MakeFifo(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Reading /dev/zero has no end, so code that read until end of file would not return.
            default: File.CreateSymbolicLink(path, "/dev/zero"); break;
        }
        var log = new List<string>();

        // Loading, showing and writing each get their own time limit, since each opens the path by
        // itself and could block alone.
        var result = Promptly(() => SaveFiles.TryLoad(path, SaveFormat.DecodeProgress, log.Add, out _));
        int shown = Promptly(() => SaveShow.Run(dir.Path, TextWriter.Null, TextWriter.Null));
        bool written = Promptly(() => SaveFiles.WriteAtomic(path, First, log.Add));

        Assert.Equal(SaveLoadResult.CannotRead, result);
        Assert.Equal(2, shown);
        Assert.False(written);
        // With followLinks off, the link is reported as a link and not as the device behind it,
        // which shows that it is still in place.
        Assert.Equal(kind == "folder" ? FileKind.Directory : kind == "fifo" ? FileKind.Special : FileKind.Link,
            SaveFiles.KindOf(path, followLinks: false));
        // CannotRead, unlike Unreadable, must not rename what was found.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(dir.Path), e => e.Contains(".unreadable-"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_opened_is_said_once_with_where_the_progress_is()
    {
        using var dir = new TempDataDir();
        // A file where the folder should be: what a broken or foreign-owned folder looks like to root too.
        string folder = dir.File("/brambleton");
        File.WriteAllText(folder, "");

        var host = Start(folder);
        var r = RecordOf(host);
        // Two saves after the failed start must not repeat the warning. The log check expects one
        // line naming the folder, and the on-screen notice has to name it as well.
        r.medals = 4;
        r.Guardar();
        r.Guardar();
        host.Step(2);

        string warning = Assert.Single(host.log, l => l.Contains(folder));
        Assert.Contains("cannot be opened", warning);
        var notice = host.engine.FindByName(SaveNotice.EntityName)!.GetComponentInChildren<Text>()!;
        Assert.Contains(folder, notice.text);
        Assert.Empty(host.Errors);
    }
}
