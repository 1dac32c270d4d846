using System.Globalization;
using System.Security.Cryptography;

namespace Brambleton.Game.Progress;

/// <summary>
/// The file side of saving: whole-file reads with a size bound that never block, atomic
/// replacement on write, and moving a file whose bytes are not a save aside so the player's data
/// is never deleted. Needs nothing of the engine but a log line callback.
/// </summary>
public static class SaveFiles
{
    /// <summary>
    /// For tests of failures that cannot be made for real (tests run as root): called with
    /// "read" before a file is read and "write" before the new file is renamed into place, with
    /// the path; an exception it returns is thrown there. Per thread, so tests stay apart.
    /// </summary>
    [ThreadStatic]
    internal static Func<string, string, Exception?>? injectFault;

    /// <summary>What stands at <paramref name="path"/>, without opening it (so a FIFO cannot block the caller).</summary>
    public static FileKind KindOf(string path, bool followLinks = true) => SaveFilesNative.KindOf(path, followLinks);

    /// <summary>Reads a whole save file, refusing one far larger than any save and anything but a regular file.</summary>
    /// <exception cref="SaveFormatException">The file is too large.</exception>
    /// <exception cref="IOException">The file cannot be opened or read, or is not a regular file.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be opened.</exception>
    public static byte[] ReadAllBytes(string path)
    {
        using var handle = SaveFilesNative.OpenRegularForRead(path);
        if (injectFault?.Invoke("read", path) is { } fault)
        {
            throw fault;
        }
        long length = RandomAccess.GetLength(handle);
        if (length > SaveFormat.MaxFileBytes)
        {
            throw new SaveFormatException($"the file is {length} bytes, far more than a save file holds");
        }
        var bytes = new byte[length];
        int done = 0;
        while (done < bytes.Length)
        {
            int n = RandomAccess.Read(handle, bytes.AsSpan(done), done);
            if (n == 0)
            {
                throw new IOException($"{path} became shorter while it was read");
            }
            done += n;
        }
        return bytes;
    }

    /// <summary>
    /// Loads one save file through <paramref name="decode"/>; nothing is thrown. A file whose
    /// bytes are not a save is renamed to "&lt;name&gt;.unreadable-&lt;yyyyMMddTHHmmss&gt;" beside
    /// itself. A file that cannot be read at all (locked, no permission, an I/O error, not a
    /// regular file) is left where it is and is not written over for the rest of the run. Either
    /// way one line is logged.
    /// </summary>
    public static SaveLoadResult TryLoad<T>(string path, Func<byte[], T> decode, Action<string> log, out T? value)
        where T : class
    {
        value = null;
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        byte[] bytes;
        try
        {
            if (SaveFilesNative.KindOf(full) == FileKind.Missing)
            {
                SaveFolder.Find(folder)?.Release(full);
                return SaveLoadResult.Missing;
            }
            bytes = ReadAllBytes(full);
        }
        catch (SaveFormatException e)
        {
            return NotASave(full, e.Message, log);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Removed between the look and the read.
            return SaveLoadResult.Missing;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return CannotRead(full, folder, $"{e.GetType().Name}: {e.Message}", log);
        }

        try
        {
            value = decode(bytes);
        }
        catch (SaveFormatException e)
        {
            SaveFolder.Find(folder)?.Release(full);
            return NotASave(full, e.Message, log);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A fault of ours, not of the file: keep the file.
            return CannotRead(full, folder, $"{e.GetType().Name}: {e.Message}", log);
        }
        SaveFolder.Find(folder)?.Release(full);
        return SaveLoadResult.Loaded;
    }

    private static SaveLoadResult NotASave(string path, string fault, Action<string> log)
    {
        // Through a link, the bad file itself goes aside and the link stays for the next save.
        string bad;
        try
        {
            bad = FinalPath(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bad = path;
        }
        string aside = MoveAside(bad, DateTime.Now);
        log($"Save file {path} is unreadable ({fault}); starting from defaults, {aside}");
        return SaveLoadResult.Unreadable;
    }

    private static SaveLoadResult CannotRead(string path, string folder, string fault, Action<string> log)
    {
        SaveFolder.Of(folder, log).Hold(path);
        log($"Save file {path} cannot be read ({fault}); the game plays on from defaults and leaves the file as it is, unsaved over, for this run");
        return SaveLoadResult.CannotRead;
    }

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/> so that a crash
    /// or a power cut at any moment leaves either the old file or the new one: the bytes go to a
    /// new temporary file of its own beside the save, are flushed to the disk, the temporary file
    /// is renamed over the save and the folder is flushed. A save that is a link is written
    /// through: its final target is replaced, and the link stays. A failure is logged (once
    /// while it repeats) and leaves the old file as it was; a folder this run may not write
    /// (another copy owns it, or the file could not be read) is not touched at all.
    /// </summary>
    /// <returns>Whether the new file is in place.</returns>
    public static bool WriteAtomic(string path, byte[] bytes, Action<string> log)
    {
        string full = Path.GetFullPath(path);
        var folder = SaveFolder.Of(Path.GetDirectoryName(full)!, log);
        if (!folder.MayWrite(full, log))
        {
            return false;
        }
        string? temp = null;
        try
        {
            // A new installation has no data folder yet.
            Directory.CreateDirectory(folder.path);
            string target = WriteTarget(full);
            string targetFolder = Path.GetDirectoryName(target)!;
            var fs = CreateTemporary(target, out string created);
            temp = created;
            using (fs)
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            KeepPermissions(target, created);
            if (injectFault?.Invoke("write", target) is { } fault)
            {
                throw fault;
            }
            File.Move(temp, target, overwrite: true);
            temp = null;
            SaveFilesNative.FlushFolder(targetFolder);
            folder.Wrote(full);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            folder.WriteFailed(full, $"Could not write save file {path} ({e.GetType().Name}: {e.Message}); the previous file is kept", log);
            if (temp is not null)
            {
                TryDelete(temp);
            }
            return false;
        }
    }

    /// <summary>The file a save to <paramref name="path"/> replaces: the path itself, or the final target of the link there.</summary>
    /// <exception cref="IOException">What is there is not a regular file.</exception>
    internal static string WriteTarget(string path)
    {
        // A save kept in a synced folder through a link stays there.
        string target = FinalPath(path);
        var kind = SaveFilesNative.KindOf(target);
        if (kind is not (FileKind.Missing or FileKind.Regular))
        {
            throw new IOException($"{target} is {SaveFilesNative.Describe(kind)}, not a regular file; it is left alone");
        }
        return target;
    }

    private static string FinalPath(string path)
    {
        if (SaveFilesNative.KindOf(path, followLinks: false) != FileKind.Link)
        {
            return path;
        }
        var final = File.ResolveLinkTarget(path, returnFinalTarget: true)
            ?? throw new IOException($"the link {path} leads nowhere");
        return Path.GetFullPath(final.FullName);
    }

    /// <summary>
    /// Creates a fresh temporary file beside <paramref name="target"/>, with a random name and
    /// exclusively: whatever already has that name (a link, a folder, another writer's file) is
    /// never opened, followed or truncated.
    /// </summary>
    private static FileStream CreateTemporary(string target, out string temp)
    {
        for (int attempt = 0; ; attempt++)
        {
            string name = target + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)) + ".tmp";
            try
            {
                var fs = new FileStream(name, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None);
                temp = name;
                return fs;
            }
            catch (IOException) when (attempt < 4 && SaveFilesNative.KindOf(name, followLinks: false) != FileKind.Missing)
            {
                // Taken: draw another name. Only a file created here is ever deleted on failure.
            }
        }
    }

    // The replacement keeps the old file's permissions, so a save the player made private stays so.
    private static void KeepPermissions(string target, string temp)
    {
        if (OperatingSystem.IsWindows() || SaveFilesNative.KindOf(target) != FileKind.Regular)
        {
            return;
        }
        try
        {
            File.SetUnixFileMode(temp, File.GetUnixFileMode(target));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The default mode will do.
        }
    }

    /// <summary>Renames a bad file out of the way; says where it went, for the log line.</summary>
    internal static string MoveAside(string path, DateTime now)
    {
        try
        {
            if (SaveFilesNative.KindOf(path, followLinks: false) == FileKind.Missing)
            {
                return "the file is gone";
            }
            string stamp = now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
            string aside = path + ".unreadable-" + stamp;
            // Two bad files within one second must not overwrite each other.
            for (int i = 2; SaveFilesNative.KindOf(aside, followLinks: false) != FileKind.Missing; i++)
            {
                aside = path + ".unreadable-" + stamp + "-" + i.ToString(CultureInfo.InvariantCulture);
            }
            File.Move(path, aside);
            return "the bad file is kept as " + aside;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return $"the bad file could not be moved aside ({e.GetType().Name}: {e.Message})";
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the folder's next owner removes it.
        }
    }
}
