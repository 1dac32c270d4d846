/*
 * Puts the save code through ten kinds of trouble and counts what goes wrong. Run reads the
 * options, makes one scratch folder and calls the chosen attacks in turn; each ends in Report,
 * which adds to totalBad, and that sum decides the exit code. The save code is reached in three
 * ways: in this process through Host and Watch, in child processes of this bench that enter at
 * Child, and in the built game named by --game. Run must set game and root before an attack uses
 * them; a child gets its paths as arguments instead. Parts of the save code that a build may lack
 * are looked up by reflection and skipped when absent.
 */
using System.Diagnostics;
using System.Reflection;
using Brambleton.Game.Progress;
using Brambleton.Platform;

/// <summary>
/// The save files attacked as a tester would, at scale: mutated files, kills during a write, two
/// copies of the game on one folder, odd files at the save paths, unreadable folders and files,
/// odd HOME values, a full disk, a sound configuration that never ends, and the command line.
/// Each attack prints its counts of crashes, hangs, torn files and lost records; the goal for
/// each is 0. Linux only, as root (it mounts a small tmpfs and drops to "nobody" with setpriv).
/// It uses only what every version of the save code offers, so the same bench measures an
/// older checkout too. Run through bench/saves.sh.
/// </summary>
internal static class SaveAttacks
{
    /// <summary>
    /// The two records differ in content and, with 3 skins against 300, in length, so a file that
    /// mixes both or stops short equals neither. Parent and child processes each build them from
    /// the same fixed values, and the byte comparisons rely on that.
    /// </summary>
    private static readonly byte[] RecordA = Encode(1, "Alfa", 3);
    private static readonly byte[] RecordB = Encode(2, "Beta", 300);
    /// <summary>
    /// Full path of the game's dll, set from --game and handed to the dotnet command.
    /// </summary>
    private static string game = "";
    /// <summary>
    /// Scratch folder of this run, under which Folder makes each case's own folder; Run deletes it
    /// at the end.
    /// </summary>
    private static string root = "";
    /// <summary>
    /// Sum over all attacks, changed only in Report; Run turns any value but 0 into exit code 1.
    /// </summary>
    private static int totalBad;

    public static int Run(string[] args)
    {
        int mutations = 11_000, kills = 1_000, copies = 20;
        string[]? only = null;
        // Starts at 1 because args[0] is the word "saves" itself; each option takes the argument
        // after it through ++i.
        for (int i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--game": game = Path.GetFullPath(args[++i]); break;
                case "--mutations": mutations = int.Parse(args[++i]); break;
                case "--kills": kills = int.Parse(args[++i]); break;
                case "--copy-rounds": copies = int.Parse(args[++i]); break;
                // Comma-separated names from the attacks table below, for example "kills,full";
                // left null, the whole table runs.
                case "--only": only = args[++i].Split(','); break;
                default: throw new ArgumentException($"unknown argument {args[i]}");
            }
        }
        // Checked before the scratch folder is made, so a wrong path leaves nothing behind.
        if (!File.Exists(game)) throw new ArgumentException("--game must name the built Brambleton.dll");
        // The process ID keeps two benches that run at the same time out of each other's folders.
        root = Path.Combine(Path.GetTempPath(), "brambleton-saves-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(root);
        Console.WriteLine($"save attacks; game {game}; folder lock in this build: {(FolderType is null ? "no" : "yes")}");
        var clock = Stopwatch.StartNew();
        try
        {
            // Names are matched against --only. The lambdas carry the counts from the command
            // line, and the attacks run one after another in this order.
            var attacks = new (string name, Action run)[]
            {
                ("mutated", () => Mutated(mutations)), ("kills", () => Kills(kills)), ("copies", () => TwoCopies(copies)),
                ("games", TwoGames), ("odd", OddFiles), ("unreadable", Unreadable), ("home", OddHome),
                ("full", FullDisk), ("sound", Sound), ("cli", CommandLineChecks),
            };
            foreach (var (name, run) in attacks)
            {
                if (only is null || only.Contains(name)) run();
            }
        }
        finally
        {
            // Runs also when an attack throws. FullDisk unmounts its disk in its own finally, so
            // no mount is left under root by the time this deletes it.
            Directory.Delete(root, recursive: true);
        }
        Console.WriteLine($"total bad outcomes: {totalBad} ({clock.Elapsed.TotalSeconds:F0} s)");
        return totalBad == 0 ? 0 : 1;
    }

    /// <summary>The child processes the attacks start: the bench itself in another role.</summary>
    public static int Child(string[] args)
    {
        // The role is args[0] and its paths and counts follow. The writer role has no end of its
        // own and goes on until its parent kills it; the others return an exit code, and an
        // unknown role gives 2.
        switch (args[0])
        {
            case "saves-writer":
                // As the game does at start: which also clears what the previous kill left.
                ClaimFolder(Path.GetDirectoryName(args[1])!);
                // Printed only after the folder is claimed, so the delay before the kill in Kills
                // is measured from the start of the writes and not from process start.
                Console.WriteLine("writing");
                // Alternating the records makes each write change both content and length, so a
                // half-finished one can be told from either.
                for (long i = 0; ; i++) SaveFiles.WriteAtomic(args[1], i % 2 == 0 ? RecordA : RecordB, _ => { });
            case "saves-copy":
                {
                    // A copy of the game: takes the folder as the game does at start, then saves.
                    ClaimFolder(args[1]);
                    // First half of a handshake with TwoCopies: the parent waits for this line,
                    // then sends one line that releases the ReadLine below, so both copies save
                    // during the same stretch of time.
                    Console.WriteLine("ready");
                    Console.ReadLine();
                    byte[] mine = args[3] == "A" ? RecordA : RecordB;
                    int saved = 0, failed = 0;
                    for (int i = 0; i < int.Parse(args[2]); i++)
                    {
                        // Only the returned bool decides the count; messages from the save code
                        // are dropped here.
                        if (SaveFiles.WriteAtomic(args[1] + SaveFileNames.Progress, mine, _ => { })) saved++;
                        else failed++;
                    }
                    // TwoCopies splits this line at the space and reads it as saved, then failed.
                    Console.WriteLine($"{saved} {failed}");
                    return 0;
                }
            case "saves-play":
                {
                    // One game session on a folder: load everything, win a medal, save everything.
                    var log = new List<string>();
                    // Host has already loaded the scene and stepped one frame when it returns, so
                    // the components can be changed and saved at once.
                    var host = Host(args[1], log);
                    var r = host.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;
                    r.medals += 1;
                    r.Guardar();
                    host.engine.FindByName("Splash")!.GetComponent<savePoliticy>()!.Guardar();
                    host.engine.FindWithTag("Respawn")!.GetComponent<saverecompensa>()!.Guardar();
                    host.Step(2);
                    // The log goes to standard output because Unreadable searches there for the
                    // message about the folder or file.
                    foreach (string l in log) Console.WriteLine(l);
                    return 0;
                }
        }
        return 2;
    }

    // ------------------------------------------------------------------ the attacks

    private static void Mutated(int count)
    {
        // The fixed seed gives the same sequence of files in each run, so the counts of two builds
        // can be compared.
        var random = new Random(17);
        int crashes = 0, hangs = 0, lost = 0, loaded = 0, aside = 0, outOfRange = 0, nameFlood = 0;
        // The third base adds a letter outside ASCII, which takes more than one byte in UTF-8, and
        // a skin list of 16.
        var bases = new[] { RecordA, RecordB, Encode(40, "Iñaki", 16) };
        for (int n = 0; n < count; n++)
        {
            byte[] file = Mutate(random, bases[n % bases.Length], n);
            string dir = Folder($"mut{n}");
            // Paths are joined by plain concatenation here and below, so the names in
            // SaveFileNames have to begin with a separator.
            File.WriteAllBytes(dir + SaveFileNames.Progress, file);
            SAveManager? r = null;
            // Loading happens on Watch's thread. r stays null when the load fails before the
            // component is found, and the range checks below are then skipped.
            var outcome = Watch(() =>
            {
                var log = new List<string>();
                var host = Host(dir, log);
                r = host.engine.FindWithTag("GameController")!.GetComponent<SAveManager>();
                // The host collects component errors in a list, so the first is thrown here to
                // make Watch count a crash.
                if (host.Errors.Count > 0) throw new InvalidOperationException(host.Errors[0]);
            }, TimeSpan.FromSeconds(5));
            if (outcome == Outcome.Hang) hangs++;
            else if (outcome == Outcome.Crash) crashes++;
            // The player's bytes are somewhere in the folder: the save itself or the file moved aside.
            bool kept = Directory.GetFiles(dir).Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(file));
            // Content decides, not the file name: a damaged save may be moved aside under another
            // name, but its exact bytes must still be in a file directly in the folder.
            if (!kept) lost++;
            // Loaded here means that the file is still at its path; being moved aside is reported
            // but is not a bad outcome.
            if (File.Exists(dir + SaveFileNames.Progress)) loaded++;
            else aside++;
            if (r is not null && File.Exists(dir + SaveFileNames.Progress))
            {
                // A save that stayed in place was accepted, so the values taken from it must lie
                // within the game's ranges.
                if (OutOfRange(r)) outOfRange++;
                if (new[] { r.name1, r.name2, r.name3, r.name4 }.Any(x => Shown(x).Length > 10 || Shown(x).Any(char.IsControl))) nameFlood++;
            }
            // Removed at once, so thousands of case folders don't pile up under root.
            Directory.Delete(dir, recursive: true);
        }
        Report("mutated saves", $"{count} files: {loaded} loaded, {aside} moved aside; values out of range kept {outOfRange}, names shown over 10 letters or with control characters {nameFlood}",
            crashes, hangs, torn: 0, lost, extra: outOfRange + nameFlood);
    }

    /// <summary>
    /// Picks the kind of damage by n % 7: 0 to 4 damage a good file, while 5 and 6 both reach the
    /// default, so two files in seven are well formed with odd values. The caller picks the base by
    /// n % 3, so 21 files in a row cover each pairing; n = 12, for example, gives kind 5. The input
    /// is cloned because the bases are shared by later cases.
    /// </summary>
    private static byte[] Mutate(Random random, byte[] good, int n)
    {
        byte[] b = (byte[])good.Clone();
        switch (n % 7)
        {
            case 0:
                // Flips 1 to 8 single bits; the upper bound of Next is exclusive.
                for (int k = random.Next(1, 9); k > 0; k--) b[random.Next(b.Length)] ^= (byte)(1 << random.Next(8));
                return b;
            case 1:
                for (int k = random.Next(1, 5); k > 0; k--) b[random.Next(b.Length)] = (byte)random.Next(256);
                return b;
            case 2:
                // Keeps 0 to Length - 1 bytes, so the empty file can occur and at least one byte
                // is cut.
                return b[..random.Next(b.Length)];
            case 3:
                {
                    int at = random.Next(b.Length);
                    byte[] junk = new byte[random.Next(1, 64)];
                    random.NextBytes(junk);
                    // Inserts 1 to 63 random bytes and overwrites none, so the fields after that
                    // point shift.
                    return [.. b[..at], .. junk, .. b[at..]];
                }
            case 4:
                {
                    // A 32-bit value overwritten with an extreme: lengths, counts, numbers.
                    int at = random.Next(b.Length - 4);
                    // The offset is at most Length - 5, so the four bytes written below fit inside
                    // the file.
                    int[] extremes = [int.MaxValue, int.MinValue, -1, 0, 57, 1 << 20, 16];
                    BitConverter.GetBytes(extremes[random.Next(extremes.Length)]).CopyTo(b, at);
                    return b;
                }
            default:
                // A well-formed file holding values the game never writes.
                return EncodeOdd(random);
        }
    }

    /// <summary>
    /// Builds a file through the real encoder, so its structure is sound and only the values are
    /// odd. That tests the range checks, which randomly damaged bytes may not get as far as.
    /// </summary>
    private static byte[] EncodeOdd(Random random)
    {
        // Four equally likely sources: -100 to 99, the largest int, the smallest int, and 0 to 59,
        // which mixes values inside and just outside the ranges in OutOfRange.
        int Any() => random.Next(4) switch { 0 => random.Next(-100, 100), 1 => int.MaxValue, 2 => int.MinValue, _ => random.Next(0, 60) };
        // The kinds are a name of 11 to 299,999 letters, just over the 10 that may be shown up to
        // huge; one with a bell, a line break and a terminal escape sequence; a plain one; and one
        // character repeated 0 to 39 times.
        string Name() => random.Next(4) switch
        {
            0 => new string('W', random.Next(11, 300_000)),
            1 => "a\u0007b\nc\u001b[2J",
            2 => "Pig" + random.Next(100),
            _ => new string((char)random.Next(0x20, 0x2FFF), random.Next(0, 40)),
        };
        var o = new objetoguardado(Any(), Any(), Any(), Any(), Any(), Any(), Any(), Any(), Any(), Any(), Any(), Any(),
            random.Next(2) == 0, Any(), Any(), Any(), Any(), random.Next(2) == 0, random.Next(2) == 0);
        // Gives 0 to 39 entries, about a third of them from Any and the rest a valid 0 or 1.
        var skins = Enumerable.Range(0, random.Next(0, 40)).Select(_ => random.Next(3) == 0 ? Any() : random.Next(2)).ToArray();
        return SaveFormat.EncodeProgress(o, new nombresguardado(Name(), Name(), Name(), Name()), new skinlist(skins));
    }

    /// <summary>
    /// True when one loaded value breaks its range, both ends included: level 1 to 56, medals 0 to
    /// 56, skins 0 to 15, players 0 to 4, and skin array entries 0 or 1. A medal count of 57 is
    /// therefore already out.
    /// </summary>
    private static bool OutOfRange(SAveManager r)
    {
        static bool In(int v, int lo, int hi) => v >= lo && v <= hi;
        return !In(r.currentlevel, 1, 56) || !In(r.medals, 0, 56)
            || new[] { r.skin1, r.skin2, r.skin3, r.skin4 }.Any(s => !In(s, 0, 15))
            || new[] { r.player1, r.player2, r.player3, r.player4, r.player1Esp, r.player2Esp, r.player3Esp, r.player4Esp }.Any(v => !In(v, 0, 4))
            || r._skinarray.Any(v => v is not (0 or 1));
    }

    /// <summary>
    /// Four threads share the kills, each with its own folder and save. Worker w takes kills w, w +
    /// 4, w + 8 and so on; with 10 kills, worker 1 takes 1, 5 and 9. The save carries over from one
    /// kill to the next, so each writer starts on what the last one left.
    /// </summary>
    private static void Kills(int count)
    {
        const int Parallel = 4;
        int torn = 0, lost = 0, crashes = 0, leftovers = 0, done = 0;
        var random = new Random(23);
        // Drawn before the threads start, because one Random must not be used by several threads
        // at once and the delays then stay the same from run to run.
        var delays = Enumerable.Range(0, count).Select(_ => random.Next(0, 40)).ToArray();
        var workers = Enumerable.Range(0, Parallel).Select(w => new Thread(() =>
        {
            string dir = Folder($"kill{w}");
            string path = dir + SaveFileNames.Progress;
            File.WriteAllBytes(path, RecordA);
            for (int k = w; k < count; k += Parallel)
            {
                using var child = StartBench(["saves-writer", path]);
                // ReadLine gives null if the child ends before it speaks, which counts as a crash
                // at start.
                if (child.StandardOutput.ReadLine() != "writing") Interlocked.Increment(ref crashes);
                // Waits of 0 to 39 ms spread the kills over different points of the write loop.
                Thread.Sleep(delays[k]);
                child.Kill();
                child.WaitForExit();
                if (!File.Exists(path)) { Interlocked.Increment(ref lost); continue; }
                byte[] left = File.ReadAllBytes(path);
                // Either whole record is a good result, since the kill may land before or after a
                // replacement; anything else is a partial write.
                if (!left.AsSpan().SequenceEqual(RecordA) && !left.AsSpan().SequenceEqual(RecordB)) Interlocked.Increment(ref torn);
                Interlocked.Increment(ref done);
            }
            // One is taken off for the save itself; what remains is what the last kill left
            // behind.
            leftovers += Directory.GetFiles(dir).Length - 1;
        })).ToArray();
        foreach (var t in workers) t.Start();
        // The counters are read only after the workers have ended.
        foreach (var t in workers) t.Join();
        Report("kills during a write", $"{count} kills; temporary files left at the end {leftovers} (the next start removes them)", crashes, 0, torn, lost);
    }

    /// <summary>
    /// In each round two copies save different records to the same path while this process keeps
    /// reading it. Copy a is meant to own the folder: its failed saves are faults, while refusals
    /// of copy b are only reported.
    /// </summary>
    private static void TwoCopies(int rounds)
    {
        const int Writes = 500;
        int emptyReads = 0, tornReads = 0, busyReads = 0, reads = 0, failedOwner = 0, bothSaved = 0, refusedSaves = 0;
        for (int round = 0; round < rounds; round++)
        {
            string dir = Folder($"copies{round}");
            string path = dir + SaveFileNames.Progress;
            File.WriteAllBytes(path, RecordA);
            using var a = StartBench(["saves-copy", dir, Writes.ToString(), "A"]);
            // Waiting for "ready" before b is started ensures that a claims the folder first; the
            // judgement of owner and second copy below depends on this order.
            a.StandardOutput.ReadLine();
            using var b = StartBench(["saves-copy", dir, Writes.ToString(), "B"]);
            b.StandardOutput.ReadLine();
            a.StandardInput.WriteLine("go");
            b.StandardInput.WriteLine("go");
            a.StandardInput.Flush();
            b.StandardInput.Flush();
            // Frozen moments: what a power cut or a third program would find.
            while (!a.HasExited || !b.HasExited)
            {
                try
                {
                    // Read without a pause for as long as either copy runs, to catch as many
                    // in-between states as possible.
                    byte[] now = File.ReadAllBytes(path);
                    reads++;
                    if (now.Length == 0) emptyReads++;
                    else if (!now.AsSpan().SequenceEqual(RecordA) && !now.AsSpan().SequenceEqual(RecordB)) tornReads++;
                }
                catch (FileNotFoundException)
                {
                    // A missing file counts the same as an empty one, since an atomic replacement
                    // leaves no moment without the save. This catch has to come before the
                    // IOException one, its base class.
                    emptyReads++;
                }
                catch (IOException)
                {
                    // Locked for a moment by a writer: a reader waits and tries again.
                    busyReads++;
                }
            }
            // The copies have exited by now, but their line of counts is still waiting in the
            // pipe.
            var ra = a.StandardOutput.ReadLine()!.Split(' ').Select(int.Parse).ToArray();
            var rb = b.StandardOutput.ReadLine()!.Split(' ').Select(int.Parse).ToArray();
            // The first copy started owns the folder; its saves must all land.
            failedOwner += ra[1];
            refusedSaves += rb[1];
            // If both saved at least once, one copy's record was overwritten although it had been
            // told that it was saved, so the round goes into the report as lost.
            if (ra[0] > 0 && rb[0] > 0) bothSaved++;
        }
        Report("two copies on one folder", $"{rounds} rounds of {Writes} saves each by two copies; {reads} frozen moments, {emptyReads} empty or missing, {tornReads} torn, {busyReads} locked; "
            + $"owner's saves failed {failedOwner}; second copy's saves not written {refusedSaves}; rounds where both believed they saved {bothSaved}",
            0, 0, emptyReads + tornReads, bothSaved, extra: failedOwner);
    }

    private static void TwoGames()
    {
        // The real game, twice on one folder.
        string dir = Folder("twogames");
        // The frame count is far more than it can play in the time, so the first copy is still
        // running when it is killed below.
        using var first = StartGame(["--headless", "--frames", "10000000", "--data-dir", dir], dir);
        // The game gives no ready signal as the bench's own copies do, so this allows it time to
        // start and take the folder.
        Thread.Sleep(3000);
        var second = RunGame(["--headless", "--frames", "5", "--data-dir", dir], dir, TimeSpan.FromSeconds(30));
        first.Kill();
        first.WaitForExit();
        // Matches the wording of the game's message on standard error; a change of that text has
        // to be made here too.
        bool told = second.stderr.Contains("Another copy");
        Report("two games on one folder", $"the second copy {(told ? "said so and plays without saving" : "said nothing")}: \"{FirstLine(second.stderr, "copy")}\"",
            second.code is 0 or 1 ? 0 : 1, second.hung ? 1 : 0, 0, 0, extra: told ? 0 : 1);
    }

    /// <summary>
    /// Puts each of seven odd things at or beside each of the three save paths, then loads and
    /// saves through the components and runs the game's own "save show" on the same folder. Saving
    /// has to go on when only the .tmp name is blocked, and what stood at a path must not be
    /// replaced or written through.
    /// </summary>
    private static void OddFiles()
    {
        int hangs = 0, crashes = 0, lost = 0, failed = 0, cases = 0;
        var notes = new List<string>();
        foreach (string name in new[] { SaveFileNames.Progress, SaveFileNames.Policy, SaveFileNames.Reward })
        {
            foreach (string odd in new[] { "fifo", "folder", "device link", "dangling link", "link at .tmp", "folder at .tmp", "linked save" })
            {
                cases++;
                string dir = Folder($"odd{cases}");
                string path = dir + name;
                // An unrelated file in a folder of its own, which the link at .tmp points to; its
                // text must still be "notes" afterwards.
                string victim = Folder($"victim{cases}") + "/notes.txt";
                File.WriteAllText(victim, "notes");
                // Target of the "linked save" case, as when a player keeps the real file in
                // another folder.
                string synced = Folder($"synced{cases}") + name;
                switch (odd)
                {
                    // Opening a FIFO to read blocks until a writer comes, so a load that does not
                    // check the kind of file first would stick.
                    case "fifo": Shell("mkfifo", path); break;
                    case "folder": Directory.CreateDirectory(path); break;
                    // Reading /dev/zero has no end, so reading the whole file would not finish.
                    case "device link": File.CreateSymbolicLink(path, "/dev/zero"); break;
                    case "dangling link": File.CreateSymbolicLink(path, dir + "/gone"); break;
                    case "link at .tmp": File.CreateSymbolicLink(path + ".tmp", victim); break;
                    case "folder at .tmp": Directory.CreateDirectory(path + ".tmp"); break;
                    case "linked save":
                        // Each of the three files has its own format, so the target is encoded to
                        // match the name under test.
                        File.WriteAllBytes(synced, name == SaveFileNames.Progress ? RecordA
                            : name == SaveFileNames.Policy ? SaveFormat.EncodePolicy(new objetoguardadoPPV(1)) : SaveFormat.EncodeReward(new Datosaguardar(true)));
                        File.CreateSymbolicLink(path, synced);
                        break;
                }
                var log = new List<string>();
                var outcome = Watch(() =>
                {
                    var host = Host(dir, log);
                    host.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!.Guardar();
                    host.engine.FindByName("Splash")!.GetComponent<savePoliticy>()!.Guardar();
                    host.engine.FindWithTag("Respawn")!.GetComponent<saverecompensa>()!.Guardar();
                    // Component errors don't reach this thread as exceptions, so the first is
                    // thrown for Watch to count.
                    if (host.Errors.Count > 0) throw new InvalidOperationException(host.Errors[0]);
                }, TimeSpan.FromSeconds(3), unblock: odd == "fifo" ? path : null);
                // Runs on whatever the saves above left behind; from this run only a hang is
                // counted, not the exit code.
                var show = RunGame(["save", "show", "--data-dir", dir], dir, TimeSpan.FromSeconds(5), unblock: odd == "fifo" ? path : null);
                if (outcome == Outcome.Hang || show.hung) { hangs++; notes.Add($"{name} {odd}: hang{(show.hung ? " (save show too)" : "")}"); }
                if (outcome == Outcome.Crash) crashes++;
                if (File.ReadAllText(victim) != "notes") { lost++; notes.Add($"{name} {odd}: an unrelated file was overwritten"); }
                bool saved = SafeKind(path) == "file";
                // The "or" belongs to the pattern, so !saved applies to both .tmp cases: a regular
                // file must stand at the save path despite the blocked temporary name.
                if (odd is "link at .tmp" or "folder at .tmp" && !saved) { failed++; notes.Add($"{name} {odd}: saving stopped"); }
                // LinkTarget is null for a plain file, which means that the save replaced the link
                // and cut it off from its target.
                if (odd == "linked save" && new FileInfo(path).LinkTarget is null) { lost++; notes.Add($"{name} {odd}: the link was replaced by a plain file"); }
                // The FIFO or folder was there before the game, so finding a regular file in its
                // place counts as a loss.
                if (odd is "fifo" or "folder" && SafeKind(path) == "file") { lost++; notes.Add($"{name} {odd}: replaced"); }
                // Releases a reader from this case that may still be blocked before the next case
                // starts.
                UnblockFifo(odd == "fifo" ? path : null);
            }
        }
        Report("odd files at the save paths", $"{cases} cases (7 kinds x 3 files); saving stopped {failed}" + (notes.Count > 0 ? "; " + string.Join("; ", notes.Distinct()) : ""),
            crashes, hangs, 0, lost, extra: failed);
    }

    /// <summary>
    /// Permissions do not hold root back, so the session runs in a child process as user 65534. The
    /// save must survive byte for byte, and the log must say what could not be opened or read.
    /// </summary>
    private static void Unreadable()
    {
        int lost = 0, hangs = 0, crashes = 0, silent = 0;
        var notes = new List<string>();
        // As "nobody": a folder it may not open, and a save inside an open folder that it may not read.
        foreach (string kind in new[] { "folder closed", "file closed" })
        {
            string dir = Folder("unread-" + kind.Replace(' ', '-'));
            File.WriteAllBytes(dir + SaveFileNames.Progress, RecordA);
            if (kind == "folder closed")
            {
                // The folder was made by root, so mode 700 shuts the child out altogether.
                Shell("chmod", "700", dir);
            }
            else
            {
                // Owning the folder lets the child rename or replace files in it, though the save
                // itself stays root's and unreadable. This is where an unreadable save could be
                // mistaken for a broken one and moved aside.
                Shell("chown", "65534:65534", dir);
                Shell("chmod", "600", dir + SaveFileNames.Progress);
            }
            var run = RunBenchAsNobody(["saves-play", dir], TimeSpan.FromSeconds(30));
            if (run.hung) hangs++;
            if (run.code != 0) crashes++;
            string[] entries = Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).ToArray()!;
            // Checked by the parent, which as root can read the file whatever its mode.
            bool intact = File.Exists(dir + SaveFileNames.Progress) && File.ReadAllBytes(dir + SaveFileNames.Progress).AsSpan().SequenceEqual(RecordA);
            if (!intact) { lost++; notes.Add($"{kind}: the save was moved aside or written over ({string.Join(", ", entries)})"); }
            string said = FirstLine(run.stdout, kind == "folder closed" ? "cannot be opened" : "cannot be read");
            // No expected message is a fault of its own. The empty search text matches the first
            // line of the output, which is quoted as a clue.
            if (said.Length == 0) { silent++; notes.Add($"{kind}: no clear message ({FirstLine(run.stdout, "")})"); }
            else notes.Add($"{kind}: \"{said}\"");
        }
        Report("unreadable folder and file", string.Join("; ", notes), crashes, hangs, 0, lost, extra: silent);
    }

    /// <summary>
    /// Starts the game from two working folders for each HOME value and looks for anything created
    /// there. A place that depends on the working folder would give the player different saves
    /// depending on where the game was started.
    /// </summary>
    private static void OddHome()
    {
        int relative = 0, split = 0, cases = 0;
        var notes = new List<string>();
        foreach (var (label, home, asNobody) in new (string, string?, bool)[]
        {
            ("HOME unset, home missing", null, true), ("HOME empty", "", false), ("HOME relative", "rel/home", false), ("HOME a dot", ".", false),
        })
        {
            cases++;
            var seen = new List<string>();
            foreach (string start in new[] { "a", "b" })
            {
                string cwd = Folder($"home{cases}{start}");
                // The folder belongs to root, so without this the child could not create anything
                // there and a relative path would go unnoticed.
                if (asNobody) Shell("chown", "65534:65534", cwd);
                // A null value removes the variable. The other variables that could name a folder
                // are removed so that HOME alone decides, and a null HOME is unset while "" is set
                // but empty.
                var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["XDG_STATE_HOME"] = null, ["XDG_CONFIG_HOME"] = null, [AppPaths.DataDirVariable] = null };
                var run = asNobody
                    ? RunAsNobody([Dotnet(), game, "--headless", "--frames", "5"], cwd, env, TimeSpan.FromSeconds(30))
                    : RunGame(["--headless", "--frames", "5"], cwd, TimeSpan.FromSeconds(30), env: env);
                var made = Directory.GetFileSystemEntries(cwd, "*", SearchOption.AllDirectories);
                if (made.Length > 0) { relative++; seen.Add("./" + Path.GetRelativePath(cwd, made[0])); }
                else seen.Add("absolute");
            }
            // A case is split when the two starts differ or either one wrote under its working
            // folder. The same "./" path twice is still two different places.
            if (seen.Distinct().Count() > 1 || seen.Any(s => s.StartsWith("./"))) split++;
            notes.Add($"{label}: {string.Join(" / ", seen.Distinct())}");
        }
        Report("odd HOME", $"{cases} cases started from two folders each; folders made under the working folder {relative}; " + string.Join("; ", notes),
            0, 0, 0, split, extra: relative);
    }

    /// <summary>
    /// Saves over and over to a tiny disk that is refilled before each round. A save reported as
    /// written must be there in full, and a refused one must leave the previous record as it was.
    /// </summary>
    private static void FullDisk()
    {
        const int Rounds = 200;
        string mount = Folder("full");
        // At 256 KB the disk fills quickly, and the full state cannot touch the machine's real
        // disks.
        Shell("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", mount);
        int lost = 0, torn = 0, succeeded = 0, failed = 0, leftovers = 0, crashes = 0;
        string? shot = null;
        try
        {
            var random = new Random(31);
            string path = mount + SaveFileNames.Progress;
            File.WriteAllBytes(path, RecordA);
            // What the file must hold now; it moves on only when a save reports success.
            byte[] last = RecordA;
            for (int round = 0; round < Rounds; round++)
            {
                // Fill the disk to within a few bytes or kilobytes of full.
                string filler = mount + "/filler";
                // Deleted first, so the free space is measured without the last round's filler.
                File.Delete(filler);
                long free = new DriveInfo(mount).AvailableFreeSpace;
                // Three equally likely cases leave nothing, up to 4,095 bytes, or 4,096 to 16,383
                // bytes.
                long leave = random.Next(0, 3) switch { 0 => 0, 1 => random.Next(0, 4096), _ => random.Next(4096, 16384) };
                using (var f = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                {
                    try
                    {
                        // On tmpfs this sets the length without taking the space; the writes below
                        // claim it block by block until no more than the wanted amount is free.
                        f.SetLength(Math.Max(0, free - leave));
                        f.Write(new byte[1]);
                        var block = new byte[4096];
                        while (new DriveInfo(mount).AvailableFreeSpace > leave) f.Write(block);
                    }
                    catch (IOException)
                    {
                        // Full.
                    }
                }
                byte[] next = round % 2 == 0 ? RecordB : RecordA;
                bool ok = false;
                // ok keeps its false when the write throws, so a crash is also treated as a
                // refused save below.
                var outcome = Watch(() => ok = SaveFiles.WriteAtomic(path, next, _ => { }), TimeSpan.FromSeconds(5));
                if (outcome == Outcome.Crash) crashes++;
                // After a refusal last stays put: if RecordB was written in round 0 and RecordA is
                // refused in round 1, the file must still hold RecordB.
                if (ok) { succeeded++; last = next; } else failed++;
                if (!File.Exists(path)) { lost++; continue; }
                byte[] now = File.ReadAllBytes(path);
                // A mismatch is lost when a whole record is there against the answer given, such
                // as RecordA still in place after RecordB was reported written, or a refused
                // record on the disk all the same. Other mismatches count as torn.
                if (!now.AsSpan().SequenceEqual(last)) { if (now.AsSpan().SequenceEqual(ok ? RecordA : next)) lost++; else torn++; }
            }
            File.Delete(mount + "/filler");
            // With the filler gone, whatever is there besides the save is a leftover temporary
            // file.
            leftovers = Directory.GetFiles(mount).Length - 1;
            // A screenshot onto the full disk must not leave an empty picture.
            using (var f = new FileStream(mount + "/filler", FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                // Writes until the disk refuses, so the screenshot below starts with no space at
                // all.
                try { while (true) f.Write(new byte[65536]); }
                catch (IOException) { }
            }
            var run = RunGameInWindow(["--screenshot", mount + "/shot.png", "--frames", "5", "--nosound"], TimeSpan.FromSeconds(60));
            shot = File.Exists(mount + "/shot.png") ? $"a {new FileInfo(mount + "/shot.png").Length}-byte shot.png left" : "no shot.png left";
            shot += $", exit {run.code}";
        }
        finally
        {
            // Must happen before Run deletes root, and also after an exception.
            Shell("umount", mount);
        }
        // Leftover files and an empty screenshot count as other faults; the prefix "a 0-byte" is
        // the text built for shot above.
        Report("full disk", $"{Rounds} saves on a tmpfs filled to 0-16 KB free: {succeeded} written, {failed} refused; temporary files left {leftovers}; screenshot on the full disk: {shot}",
            crashes, 0, torn, lost, extra: leftovers + (shot!.StartsWith("a 0-byte") ? 1 : 0));
    }

    /// <summary>
    /// Points the sound library at a configuration without an end. The game must still open and
    /// draw, with or without sound, before RunProcess's time or memory limit stops it.
    /// </summary>
    private static void Sound()
    {
        var env = new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = "/dev/zero" };
        string shot = Folder("sound") + "/shot.png";
        var clock = Stopwatch.StartNew();
        var run = RunGameInWindow(["--screenshot", shot, "--frames", "5"], TimeSpan.FromSeconds(60), env);
        // A screenshot with content is the proof that a frame was drawn; the exit code alone would
        // not show it.
        bool drawn = File.Exists(shot) && new FileInfo(shot).Length > 0;
        Report("broken sound configuration", $"ALSA_CONFIG_PATH=/dev/zero: {(run.hung ? "no window after 60 s" : $"exit {run.code} after {clock.Elapsed.TotalSeconds:F1} s")}, peak memory {run.peakMb} MB, frame {(drawn ? "drawn" : "not drawn")}; \"{FirstLine(run.stderr, "sound")}\"",
            run.hung || run.code is 0 or 1 ? 0 : 1, run.hung ? 1 : 0, 0, 0, extra: drawn ? 0 : 1);
    }

    /// <summary>
    /// Each row pairs a command line with whether it must be refused. Refused means exit code 2
    /// with no folder made on the way, so a run that fails only after creating the screenshot's
    /// folders counts as wrong.
    /// </summary>
    private static void CommandLineChecks()
    {
        int wrong = 0;
        var notes = new List<string>();
        string dir = Folder("cli");
        foreach (var (args, wantFail) in new (string[], bool)[]
        {
            (["--version", "--bogus"], true), (["--help", "--bogus"], true), (["--headless", "--frames", "2147483647"], true),
            (["--screenshot", dir + "/made/by/the/game/shot.png", "--frames", "1"], true),
        })
        {
            // Taking a screenshot needs a window, so that row runs under a virtual screen and the
            // others run directly.
            var run = args[0] == "--screenshot" ? RunGameInWindow(args, TimeSpan.FromSeconds(20)) : RunGame(args, dir, TimeSpan.FromSeconds(20));
            bool failedAsWanted = run.code == 2 && !Directory.Exists(dir + "/made");
            if (run.hung) run.code = -1;
            if (failedAsWanted != wantFail) wrong++;
            notes.Add($"{string.Join(' ', args).Replace(dir, "DIR")}: exit {(run.hung ? "none (still running after 20 s)" : run.code)}{(Directory.Exists(dir + "/made") ? ", folders made" : "")}");
        }
        Report("command line", string.Join("; ", notes), 0, 0, 0, 0, extra: wrong);
    }

    // ------------------------------------------------------------------ helpers

    private enum Outcome { Done, Crash, Hang }

    /// <summary>
    /// Runs an action on its own thread and sorts the end into done, exception or timeout. After a
    /// timeout it tries to free a blocked FIFO reader and waits two more seconds, but the result
    /// stays Hang. A thread that is still stuck is left behind; being a background thread, it
    /// cannot keep the process alive.
    /// </summary>
    private static Outcome Watch(Action action, TimeSpan limit, string? unblock = null)
    {
        Exception? failure = null;
        var t = new Thread(() =>
        {
            try { action(); }
            catch (Exception e) { failure = e; }
        })
        { IsBackground = true };
        t.Start();
        if (!t.Join(limit))
        {
            UnblockFifo(unblock);
            t.Join(TimeSpan.FromSeconds(2));
            return Outcome.Hang;
        }
        return failure is null ? Outcome.Done : Outcome.Crash;
    }

    // A reader stuck on a FIFO goes on once a writer opens and closes it.
    private static void UnblockFifo(string? fifo)
    {
        // Does nothing unless a FIFO or other special file is still at the path, so a regular save
        // or a folder is not opened for writing.
        if (fifo is null || SafeKind(fifo) != "special") return;
        // Opening a FIFO to write blocks in turn while nobody reads it, so this has its own thread
        // and is given one second.
        var t = new Thread(() =>
        {
            try { using var w = new FileStream(fifo, FileMode.Open, FileAccess.Write); }
            catch (Exception) { }
        })
        { IsBackground = true };
        t.Start();
        t.Join(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Tells what is at a path without opening it, since opening a FIFO could block. Links are
    /// tested before folders because Directory.Exists follows them, and "test -f" then separates a
    /// regular file from a FIFO or device.
    /// </summary>
    private static string SafeKind(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists && !Directory.Exists(path)) return info.LinkTarget is null ? "missing" : "link";
        if (info.LinkTarget is not null) return "link";
        if (Directory.Exists(path)) return "folder";
        return Shell("test", "-f", path) == 0 ? "file" : "special";
    }

    /// <summary>
    /// Builds a scene with just the three saving components, loads it on the given folder and steps
    /// one frame. The attacks find the components again by these entity names and tags. Data,
    /// configuration and state all go under dir, so a case stays in its own folder.
    /// </summary>
    private static HeadlessHost Host(string dir, List<string> log)
    {
        var catalog = new SceneCatalog().Add("Game", 0, e =>
        {
            e.CreateEntity("Splash").AddComponent<savePoliticy>();
            var gc = e.CreateEntity("GameController");
            gc.tag = "GameController";
            gc.AddComponent<SAveManager>();
            var respawn = e.CreateEntity("Respawn");
            respawn.tag = "Respawn";
            respawn.AddComponent<saverecompensa>();
        });
        var host = new HeadlessHost(catalog, seed: 1, paths: new AppPaths(dir, dir + "/config", dir + "/state"),
            logSink: (level, text) => { lock (log) log.Add($"{level}: {text}"); });
        host.LoadScene("Game").Step();
        return host;
    }

    /// <summary>
    /// Null when the save code has no such type; Run prints this as "no" folder lock.
    /// </summary>
    private static Type? FolderType => typeof(SaveFiles).Assembly.GetType("Brambleton.Game.Progress.SaveFolder");

    /// <summary>
    /// Calls the folder lock by reflection and drops its messages; does nothing when the type or
    /// method is absent.
    /// </summary>
    private static void ClaimFolder(string dir) =>
        FolderType?.GetMethod("Claim", BindingFlags.Public | BindingFlags.Static)?.Invoke(null, [dir, (Action<string>)(_ => { })]);

    /// <summary>
    /// The name as the game would show it. Without that method the name itself comes back, so the
    /// length and control character checks then apply to the raw text.
    /// </summary>
    private static string Shown(string name) =>
        typeof(SaveFiles).Assembly.GetType("Brambleton.Game.Progress.ProgressRanges")
            ?.GetMethod("ShownName", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            ?.Invoke(null, [name]) as string ?? name;

    /// <summary>
    /// Makes a valid progress file with fixed values, all within the ranges of OutOfRange. Only the
    /// medals, the first name and the number of skins vary, and the last mainly sets the file's
    /// length.
    /// </summary>
    private static byte[] Encode(int medals, string name, int skins)
    {
        var o = new objetoguardado(player1: 1, player2: 2, player3: 3, player4: 4, player1Esp: 1, player2Esp: 2, player3Esp: 3, player4Esp: 4,
            medals: medals, currentlevel: 12, color: 1, idioma: 0, recompensa: false, skin1: 1, skin2: 2, skin3: 3, skin4: 4,
            vocesactivas: true, musicaactiva: true);
        return SaveFormat.EncodeProgress(o, new nombresguardado(name, "Dos", "Tres", "Cuatro"), new skinlist(Enumerable.Repeat(1, skins).ToArray()));
    }

    /// <summary>
    /// Creating a folder that exists is not an error, so asking for the same name twice gives the
    /// same folder.
    /// </summary>
    private static string Folder(string name)
    {
        string dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Uses the dotnet that runs this bench when there is one, and otherwise the one found on the
    /// PATH, as when the bench was started through its own executable.
    /// </summary>
    private static string Dotnet() => Environment.ProcessPath!.EndsWith("dotnet") ? Environment.ProcessPath! : "dotnet";

    /// <summary>
    /// Starts this same assembly again in a child role, with input and output piped for the
    /// handshakes. The caller has to wait for it or kill it, as disposing a Process does not end
    /// it.
    /// </summary>
    private static Process StartBench(string[] args)
    {
        var start = new ProcessStartInfo(Dotnet()) { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(SaveAttacks).Assembly.Location);
        foreach (string a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Starts the game and returns at once, for a caller that needs it running in the background;
    /// RunGame waits for the end instead.
    /// </summary>
    private static Process StartGame(string[] args, string cwd)
    {
        var start = new ProcessStartInfo(Dotnet()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = cwd };
        start.ArgumentList.Add(game);
        foreach (string a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>
    /// How a finished process ended. After a forced stop hung is true and code is -1; peakMb is the
    /// highest of the samples taken while it ran.
    /// </summary>
    private sealed class RunResult
    {
        public int code;
        public bool hung;
        public string stdout = "", stderr = "";
        public long peakMb;
    }

    private static RunResult RunGame(string[] args, string cwd, TimeSpan limit, string? unblock = null, Dictionary<string, string?>? env = null) =>
        RunProcess([Dotnet(), game, .. args], cwd, env, limit, unblock);

    private static RunResult RunGameInWindow(string[] args, TimeSpan limit, Dictionary<string, string?>? env = null)
    {
        // A display number of our own: other programs on the machine start X servers too, and two
        // "xvfb-run -a" picking the same free number at once leave one game without a display.
        RunResult run = new();
        // Up to three tries, each on a random display number from 300 to 899; if all lose the
        // race, the last result is returned as it is.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            string display = Random.Shared.Next(300, 900).ToString();
            run = RunProcess(["xvfb-run", "-a", "-n", display, "-s", "-screen 0 1280x720x24", Dotnet(), game, .. args], root, env, limit, null);
            // Lost the display to such a race: the harness, not the attack.
            if (!run.stderr.Contains("Failed to initialize GLFW")) break;
            Thread.Sleep(1000);
        }
        return run;
    }

    /// <summary>
    /// HOME is set to the scratch folder so that the child does not inherit root's home.
    /// </summary>
    private static RunResult RunBenchAsNobody(string[] args, TimeSpan limit) =>
        RunAsNobody([Dotnet(), typeof(SaveAttacks).Assembly.Location, .. args], root, new() { ["HOME"] = root }, limit);

    /// <summary>
    /// Drops to user and group 65534 and clears root's extra groups, which could otherwise still
    /// grant access. It adds two variables to the caller's dictionary, so the dictionary should not
    /// be shared with other runs.
    /// </summary>
    private static RunResult RunAsNobody(string[] command, string cwd, Dictionary<string, string?> env, TimeSpan limit)
    {
        env["DOTNET_CLI_HOME"] = "/tmp";
        env["DOTNET_NOLOGO"] = "1";
        return RunProcess(["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", .. command], cwd, env, limit, null);
    }

    /// <summary>
    /// Runs a command to its end or to a limit and gathers its output, exit code and peak memory.
    /// Passing 3,000 MB counts as a hang just as running out of time does.
    /// </summary>
    private static RunResult RunProcess(string[] command, string cwd, Dictionary<string, string?>? env, TimeSpan limit, string? unblock)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = cwd };
        foreach (string a in command[1..]) start.ArgumentList.Add(a);
        if (env is not null)
        {
            foreach (var (k, v) in env)
            {
                // A null value takes away a variable that would otherwise be inherited, which is
                // different from setting it to an empty text.
                if (v is null) start.Environment.Remove(k);
                else start.Environment[k] = v;
            }
        }
        using var p = Process.Start(start)!;
        // Both reads start before the wait; a child that fills an unread pipe would otherwise
        // block and look like a hang.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var run = new RunResult();
        var clock = Stopwatch.StartNew();
        // Wakes five times a second to sample memory, so a process that ends within the first 200
        // ms reports a peak of 0.
        while (!p.WaitForExit(200))
        {
            run.peakMb = Math.Max(run.peakMb, TreeMemoryMb(p.Id));
            // A start that eats memory without end is stopped well before the machine suffers.
            if (clock.Elapsed > limit || run.peakMb > 3000)
            {
                run.hung = true;
                UnblockFifo(unblock);
                // The game may be a child of xvfb-run or setpriv. Left alive, it would hold the
                // output pipes open and the reads below would keep waiting.
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                break;
            }
        }
        run.code = run.hung ? -1 : p.ExitCode;
        run.stdout = stdout.Result;
        run.stderr = stderr.Result;
        return run;
    }

    // Resident memory of a process and its children, from /proc.
    private static long TreeMemoryMb(int pid)
    {
        long kb = 0;
        foreach (string dir in Directory.GetDirectories("/proc"))
        {
            try
            {
                string stat = File.ReadAllText(dir + "/stat");
                // The process name stands in parentheses and may itself hold spaces or brackets,
                // so splitting starts after the last one. The state is then f[0], the parent's ID
                // f[1] and the resident pages f[21].
                string[] f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                int id = int.Parse(Path.GetFileName(dir));
                if (id == pid || IsDescendant(int.Parse(f[1]), pid))
                {
                    // Counts a page as 4 KB: 1,000 resident pages add 4,000 KB.
                    kb += long.Parse(f[21]) * 4;
                }
            }
            catch (Exception)
            {
                // Not a process, or gone.
            }
        }
        return kb / 1024;
    }

    /// <summary>
    /// Climbs from parent to parent, at most 8 levels and no further than process 1. If a process
    /// disappears on the way the read throws, and TreeMemoryMb then skips that entry.
    /// </summary>
    private static bool IsDescendant(int parent, int ancestor)
    {
        for (int i = 0; i < 8 && parent > 1; i++)
        {
            if (parent == ancestor) return true;
            string stat = File.ReadAllText($"/proc/{parent}/stat");
            parent = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
        }
        return false;
    }

    /// <summary>
    /// Runs a tool from the PATH and returns its exit code, which SafeKind uses as the answer to a
    /// question. Error output is read to its end before the wait, so the tool cannot block on a
    /// full pipe, and is then dropped.
    /// </summary>
    private static int Shell(params string[] command)
    {
        var start = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in command[1..]) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }

    /// <summary>
    /// Finds the first line with the text, ignoring case, trims it and cuts it after 220 characters
    /// with an ellipsis. No match gives "", which Unreadable takes to mean that nothing was said.
    /// </summary>
    private static string FirstLine(string text, string containing) =>
        text.Split('\n').FirstOrDefault(l => l.Contains(containing, StringComparison.OrdinalIgnoreCase))?.Trim() is { } l
            ? (l.Length > 220 ? l[..220] + "…" : l) : "";

    /// <summary>
    /// Each count weighs the same in the total: 1 crash, 2 lost and 3 extra add 6. Figures that are
    /// only informative belong in detail, since whatever is passed as a number makes the bench
    /// fail.
    /// </summary>
    private static void Report(string attack, string detail, int crashes, int hangs, int torn, int lost, int extra = 0)
    {
        totalBad += crashes + hangs + torn + lost + extra;
        Console.WriteLine($"{attack}: crashes {crashes}, hangs {hangs}, torn {torn}, lost {lost}{(extra > 0 ? $", other faults {extra}" : "")}");
        Console.WriteLine($"    {detail}");
    }
}
