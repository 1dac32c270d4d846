using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Brambleton.Desktop;

/// <summary>
/// The C heap under the game: glibc keeps freed memory (and the per-thread arenas a background
/// load leaves) in the process until it is handed back, so after a load the free space is given
/// to the kernel. Also the figures for where the memory goes, for BRAMBLETON_MEMORY_LOG=1.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Set in the environment, each scene load and the end of a windowed run log a memory line.</summary>
    public const string LogVariable = "BRAMBLETON_MEMORY_LOG";

    private static bool? usable;

    /// <summary>Gives the C heap's free pages back to the kernel; false where there is no glibc.</summary>
    public static bool Trim()
    {
        if (usable == false || !OperatingSystem.IsLinux()) return false;
        try
        {
            malloc_trim(0);
            usable = true;
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // musl and others have no malloc_trim; their heaps are left as they are.
            usable = false;
            return false;
        }
    }

    /// <summary>C heap arenas for the whole process (glibc's own default is eight per core).</summary>
    public const int Arenas = 2;

    /// <summary>
    /// Caps the C heap at <see cref="Arenas"/> arenas, before the background load starts: the
    /// drawing threads would each leave an arena of their own behind, partly full, that no
    /// trimming gives back whole.
    /// </summary>
    public static void LimitArenas()
    {
        if (usable == false || !OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MallocArenaMax, Arenas);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            usable = false;
        }
    }

    private const int MallocArenaMax = -8;

    public static bool LogWanted => Environment.GetEnvironmentVariable(LogVariable) is { Length: > 0 } v && v != "0";

    /// <summary>One line: resident memory by kind, the managed heap, the C heap, textures.</summary>
    public static string Report(string when)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"memory {when}:");
        if (ReadRollup() is { } r)
            sb.Append(CultureInfo.InvariantCulture, $" peak {Mib(r.peak)}, rss {Mib(r.rss)} (anon {Mib(r.anon)}, file {Mib(r.file)}, binary {Mib(r.binary)})");
        var gc = GC.GetGCMemoryInfo();
        sb.Append(CultureInfo.InvariantCulture, $"; managed heap {Mib(GC.GetTotalMemory(false))} live, {Mib(gc.TotalCommittedBytes)} committed, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}");
        if (MallocFigures() is { } m)
            sb.Append(CultureInfo.InvariantCulture, $"; C heap {Mib(m.inUse)} in use, {Mib(m.free)} free, {Mib(m.mapped)} in own maps");
        sb.Append(CultureInfo.InvariantCulture, $"; textures {RaylibTextureHandle.liveCount} ({Mib(RaylibTextureHandle.liveBytes)}), fonts {Mib(RaylibFontSet.bakedBytes)}");
        sb.Append(SoundFigures());
        return sb.ToString();
    }

    private static string SoundFigures()
    {
        var lib = Game.Content.Battle.BattleAssets.Sounds;
        if (!lib.WhenReady.IsCompleted) return "; sounds still being made";
        long total = 0;
        var big = new List<(long bytes, string name)>();
        foreach (string n in lib.Names)
        {
            if (!lib.TryGet(n, out var c)) continue;
            long b = c.pcm.LongLength * 2;
            total += b;
            big.Add((b, n));
        }
        big.Sort((a, b) => b.bytes.CompareTo(a.bytes));
        return string.Create(CultureInfo.InvariantCulture, $"; synthesised sounds {Mib(total)} (largest {string.Join(", ", big.Take(6).Select(x => $"{x.name} {Mib(x.bytes)}"))})");
    }

    private static string Mib(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);

    private static (long rss, long anon, long file, long binary, long peak)? ReadRollup()
    {
        try
        {
            long rss = 0, anon = 0, binary = 0;
            foreach (string line in File.ReadLines("/proc/self/smaps_rollup"))
            {
                if (line.StartsWith("Rss:", StringComparison.Ordinal)) rss = Kib(line);
                else if (line.StartsWith("Anonymous:", StringComparison.Ordinal)) anon = Kib(line);
            }
            // The executable's own pages (its code and data), from the full map.
            string self = Environment.ProcessPath ?? "";
            bool inSelf = false;
            foreach (string line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                    inSelf = self.Length > 0 && line.EndsWith(self, StringComparison.Ordinal);
                else if (inSelf && line.StartsWith("Rss:", StringComparison.Ordinal)) binary += Kib(line);
            }
            return (rss, anon, rss - anon, binary, Peak());
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static long Peak()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) return Kib(line);
        return 0;
    }

    private static long Kib(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long k) ? k * 1024 : 0;
    }

    private static (long inUse, long free, long mapped)? MallocFigures()
    {
        if (usable == false || !OperatingSystem.IsLinux()) return null;
        try
        {
            var m = mallinfo2();
            return ((long)m.uordblks, (long)m.fordblks, (long)m.hblkhd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 mallinfo2();
}
