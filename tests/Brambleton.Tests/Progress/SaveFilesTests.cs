/*
 * Checks the save decoder, loading and atomic writing directly, without a scene. Nearly all cases
 * start from RealSave, the encoded sample, and change bytes at offsets found by searching for a
 * name or by counting back from the end, so they depend on the sample's contents and the exact
 * byte layout. Tests on SaveFormat.DecodeProgress expect a SaveFormatException, while tests
 * through SaveFiles.TryLoad look at the result code, the log and what is left on disk. The write
 * tests then cover a new folder, a full disk and a crash.
 */
using System.Text;
using Brambleton.Game.Progress;

namespace Brambleton.Tests.Progress;

public class SaveFilesTests
{
    /// <summary>
    /// Shared by all tests in the class, so each case works on a clone or a slice and leaves this
    /// array unchanged.
    /// </summary>
    private static readonly byte[] RealSave = SaveFixtures.Encode(SaveFixtures.Sample());

    /// <summary>
    /// Gives the offset of the first match, counted in UTF-8 bytes, so accented names are found as
    /// stored. With after at 0, a text that is absent gives -1, and using that as an index fails at
    /// once.
    /// </summary>
    private static int At(string text, int after = 0) =>
        RealSave.AsSpan(after).IndexOf(Encoding.UTF8.GetBytes(text)) + after;

    /// <summary>
    /// Each stream opens with the same 17-byte header, so its next occurrence marks the second
    /// stream. The search starts at 1 to skip the match at 0, and adding 1 turns the slice index
    /// back into a file offset.
    /// </summary>
    private static int SecondStream => RealSave.AsSpan(1).IndexOf(RealSave.AsSpan(0, 17)) + 1;

    // Cuts (keep the first n bytes) and single-bit flips at places that carry the structure.
    public static TheoryData<string, Func<byte[]>> Damaged()
    {
        byte[] Cut(int n) => RealSave[..n];
        // XOR with a one-bit mask changes just that bit, whatever its value was.
        byte[] Flip(int at, byte mask)
        {
            var copy = (byte[])RealSave.Clone();
            copy[at] ^= mask;
            return copy;
        }
        // Six bytes before a class name or string sits its record kind, followed by a 4-byte id
        // and a 1-byte length. After musicaactiva's 12 letters come 19 type bytes, one per member,
        // then the primitive types. Counted from the end there are 1 end byte, 64 bytes for 16
        // integers, and a 10-byte array header. Its length is little-endian with the top byte at
        // -2, so 0x80 there makes it negative, while 0x40 at -3 turns 16 into 4,194,320.
        return new()
        {
            { "empty file", () => Cut(0) },
            { "cut inside the header", () => Cut(9) },
            { "cut after the header", () => Cut(17) },
            { "cut inside the library name", () => Cut(30) },
            { "cut inside the member names", () => Cut(At("currentlevel") + 3) },
            { "cut inside the values", () => Cut(At("musicaactiva") + 40) },
            { "cut before the first end record", () => Cut(SecondStream - 1) },
            { "first stream only", () => Cut(SecondStream) },
            { "cut inside a name", () => Cut(At("José") + 2) },
            { "cut inside the skin array", () => Cut(RealSave.Length - 20) },
            { "last byte missing", () => Cut(RealSave.Length - 1) },
            { "header record kind", () => Flip(0, 0x01) },
            { "header major version", () => Flip(9, 0x02) },
            { "library record kind", () => Flip(17, 0x01) },
            { "class record kind", () => Flip(At("objetoguardado") - 6, 0x02) },
            { "class name letter", () => Flip(At("objetoguardado"), 0x20) },
            { "member count", () => Flip(At("player1") - 5, 0x01) },
            { "member name letter", () => Flip(At("currentlevel"), 0x20) },
            { "member name length", () => Flip(At("idioma") - 1, 0x40) },
            { "binary type of a member", () => Flip(At("musicaactiva") + 12, 0x01) },
            { "primitive type of a member", () => Flip(At("musicaactiva") + 12 + 19, 0x04) },
            { "first end record", () => Flip(SecondStream - 1, 0x01) },
            { "string record kind", () => Flip(At("Iñaki") - 6, 0x01) },
            { "string length", () => Flip(At("Iñaki") - 1, 0x80) },
            { "skin class name", () => Flip(At("skinlist"), 0x01) },
            { "array record kind", () => Flip(RealSave.Length - 1 - 64 - 10, 0x02) },
            { "array length sign", () => Flip(RealSave.Length - 1 - 64 - 2, 0x80) },
            { "array length huge", () => Flip(RealSave.Length - 1 - 64 - 3, 0x40) },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_save_loads_as_nothing_and_is_moved_aside(string _, Func<byte[]> damage)
    {
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        byte[] bad = damage();
        File.WriteAllBytes(path, bad);
        var log = new List<string>();

        var result = SaveFiles.TryLoad(path, SaveFormat.DecodeProgress, log.Add, out var save);

        Assert.Equal(SaveLoadResult.Unreadable, result);
        Assert.Null(save);
        Assert.False(File.Exists(path));
        string aside = Assert.Single(dir.Entries());
        Assert.Matches(@"^datos\.dat\.unreadable-\d{8}T\d{6}$", aside);
        // The file is renamed, not rewritten: the damaged bytes must be found unchanged under the
        // new name, and the log line has to give both paths so a player can find them.
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(dir.Path, aside)));
        string line = Assert.Single(log);
        Assert.Contains(path, line);
        Assert.Contains(aside, line);
    }

    [Fact]
    public void Every_single_bit_flip_either_decodes_or_is_refused_within_bounds()
    {
        // Flips in values give other valid saves; everything else must be refused cleanly,
        // quickly, and without allocating beyond what a few hundred bytes justify.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int refused = 0;
        for (int at = 0; at < RealSave.Length; at++)
        {
            // Tries a low, a middle and a high bit of each byte, which gives three damaged files
            // per byte of the save.
            foreach (byte mask in new byte[] { 0x01, 0x10, 0x80 })
            {
                var copy = (byte[])RealSave.Clone();
                copy[at] ^= mask;
                // The counter covers this thread alone, so tests running elsewhere do not disturb
                // it. It is read after the clone, which leaves the decoder's own allocations.
                long before = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    SaveFormat.DecodeProgress(copy);
                }
                catch (SaveFormatException)
                {
                    refused++;
                }
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(allocated < 256 * 1024, $"flip {mask:X2} at {at} allocated {allocated} bytes");
            }
        }
        // At least a third of the flips must be refused, so a decoder that accepted everything
        // would not pass. The upper bound is the number of flips tried.
        Assert.InRange(refused, RealSave.Length, 3 * RealSave.Length);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"took {clock.Elapsed}");
    }

    public static TheoryData<string, byte[]> HostileLengths()
    {
        var data = new TheoryData<string, byte[]>();
        void Put(string name, int at, int value)
        {
            var copy = (byte[])RealSave.Clone();
            BitConverter.GetBytes(value).CopyTo(copy, at);
            data.Add(name, copy);
        }
        // Steps back over the end byte, the 64 bytes of values, the 1-byte element type and the
        // 4-byte length, which lands on the length's first byte.
        int arrayLength = RealSave.Length - 1 - 64 - 5;
        Put("array of int.MaxValue", arrayLength, int.MaxValue);
        Put("array of 100 million", arrayLength, 100_000_000);
        // The 4-byte count stands just before the 1-byte length of the first member's name, hence
        // 5 back.
        Put("member count int.MaxValue", At("player1") - 5, int.MaxValue);
        Put("skin member count 50 million", At("skinarray") - 5, 50_000_000);
        // A 7-bit length prefix claiming about 2 GB for the library name.
        var longName = RealSave[..22].Concat(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x07 }).Concat(RealSave[23..]).ToArray();
        data.Add("library name of 2 GB", longName);
        return data;
    }

    [Theory]
    [MemberData(nameof(HostileLengths))]
    public void Hostile_lengths_are_refused_without_allocating_them(string _, byte[] file)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<SaveFormatException>(() => SaveFormat.DecodeProgress(file));

        // The limit of 256 KB is far below what the claimed lengths would need, so a claim has to
        // be checked against the bytes present before anything is allocated for it.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 256 * 1024);
    }

    [Fact]
    public void A_file_far_larger_than_a_save_is_refused_before_reading()
    {
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        using (var fs = File.Create(path))
        {
            // Sets the size without writing contents. The stream is closed at the end of the
            // block, before the load opens the same path.
            fs.SetLength(64L * 1024 * 1024);
        }
        var log = new List<string>();
        long before = GC.GetAllocatedBytesForCurrentThread();

        var result = SaveFiles.TryLoad(path, SaveFormat.DecodeProgress, log.Add, out _);

        // The file has 64 MB and the budget is 1 MB, so reading it into memory first and judging
        // it afterwards would fail here.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024 * 1024);
        Assert.Equal(SaveLoadResult.Unreadable, result);
        Assert.Single(log);
    }

    [Fact]
    public void A_missing_file_is_the_first_run_and_logs_nothing()
    {
        using var dir = new TempDataDir();
        var log = new List<string>();

        var result = SaveFiles.TryLoad(dir.File(SaveFileNames.Progress), SaveFormat.DecodeProgress, log.Add, out var save);

        // Missing is kept apart from Unreadable and CannotRead, as a first start is no fault: no
        // log line, and no file or folder made by looking.
        Assert.Equal(SaveLoadResult.Missing, result);
        Assert.Null(save);
        Assert.Empty(log);
        Assert.Empty(dir.Entries());
    }

    [Fact]
    public void A_write_creates_the_data_folder_and_leaves_no_temporary_file()
    {
        using var dir = new TempDataDir();
        string folder = Path.Combine(dir.Path, "new", "brambleton");
        var log = new List<string>();

        // Both levels of the folder are absent, so the write has to create them.
        // SaveFileNames.Progress brings its own leading separator, which is why it is appended
        // directly.
        Assert.True(SaveFiles.WriteAtomic(folder + SaveFileNames.Progress, RealSave, log.Add));

        Assert.Equal(RealSave, File.ReadAllBytes(folder + SaveFileNames.Progress));
        Assert.Equal(["datos.dat"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Empty(log);
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_keeps_the_old_file()
    {
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        File.WriteAllBytes(path, RealSave);
        // Tests may run as root, so a read-only folder proves nothing: a full disk is injected.
        SaveFiles.injectFault = (step, _) => step == "write" ? new IOException("No space left on device") : null;
        var log = new List<string>();
        try
        {
            // Offers a save with another name, so comparing with RealSave proves that the old
            // bytes stayed. The listing below also shows that the failed attempt removed its
            // temporary file.
            bool written = SaveFiles.WriteAtomic(path, SaveFixtures.Encode(SaveFixtures.Sample(name1: "Otro")), log.Add);

            Assert.False(written);
            Assert.Equal(RealSave, File.ReadAllBytes(path));
            Assert.Equal(["datos.dat"], dir.Entries());
            Assert.Contains(path, Assert.Single(log));
        }
        finally
        {
            SaveFiles.injectFault = null;
        }
    }

    [Fact]
    public void A_crash_between_write_and_rename_leaves_the_old_file_and_the_next_write_succeeds()
    {
        using var dir = new TempDataDir();
        string path = dir.File(SaveFileNames.Progress);
        File.WriteAllBytes(path, RealSave);
        var newer = SaveFixtures.Sample(name1: "Nuevo");
        // What a kill leaves behind: a torn temporary file beside the intact old one.
        string torn = path + ".0123456789abcdef.tmp";
        File.WriteAllBytes(torn, SaveFixtures.Encode(newer)[..100]);

        // Loading looks at the real path alone, so the torn neighbour does not matter.
        Assert.Equal(SaveLoadResult.Loaded, SaveFiles.TryLoad(path, SaveFormat.DecodeProgress, _ => { }, out var old));
        SaveFixtures.AssertSame(SaveFixtures.Sample(), old!);

        Assert.True(SaveFiles.WriteAtomic(path, SaveFixtures.Encode(newer), _ => { }));
        SaveFixtures.AssertSame(newer, SaveFormat.DecodeProgress(File.ReadAllBytes(path)));
        // A write leaves temporary files it did not make, as they could belong to a write still
        // under way. Clearing them is left to SaveFolder.Claim, after which the torn file is gone
        // and the lock file has appeared.
        Assert.Equal(["datos.dat", "datos.dat.0123456789abcdef.tmp"], dir.Entries());

        // The next run that takes the folder clears what cut-short writes left.
        SaveFolder.Claim(dir.Path, _ => { });
        Assert.Equal(["brambleton.lock", "datos.dat"], dir.Entries());
    }
}
