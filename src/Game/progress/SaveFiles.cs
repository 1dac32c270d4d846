using System.Globalization;

namespace Brambleton.Game.Progress;

/// <summary>
/// The file side of saving: whole-file reads with a size bound, atomic replacement on write, and
/// moving an unreadable file aside so the player's data is never deleted. Needs nothing of the
/// engine but a log line callback.
/// </summary>
public static class SaveFiles
{
    /// <summary>Reads a whole save file, refusing one far larger than any save.</summary>
    /// <exception cref="SaveFormatException">The file is too large.</exception>
    /// <exception cref="IOException">The file cannot be opened or read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be opened.</exception>
    public static byte[] ReadAllBytes(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        long length = fs.Length;
        if (length > SaveFormat.MaxFileBytes)
        {
            throw new SaveFormatException($"the file is {length} bytes, far more than a save file holds");
        }
        var bytes = new byte[length];
        fs.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Loads one save file through <paramref name="decode"/>. A file that cannot be read is
    /// renamed to "&lt;name&gt;.unreadable-&lt;yyyyMMddTHHmmss&gt;" beside itself and one line is logged;
    /// nothing is thrown.
    /// </summary>
    public static SaveLoadResult TryLoad<T>(string path, Func<byte[], T> decode, Action<string> log, out T? value)
        where T : class
    {
        value = null;
        try
        {
            if (!File.Exists(path))
            {
                return SaveLoadResult.Missing;
            }
            value = decode(ReadAllBytes(path));
            return SaveLoadResult.Loaded;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            string aside = MoveAside(path, DateTime.Now);
            string fault = e is SaveFormatException ? e.Message : $"{e.GetType().Name}: {e.Message}";
            log($"Save file {path} is unreadable ({fault}); starting from defaults, {aside}");
            return SaveLoadResult.Unreadable;
        }
    }

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/> so that a crash at
    /// any moment leaves either the old file or the new one: the bytes go to a temporary file in
    /// the same folder, are flushed to the disk, and the temporary file is renamed over the old.
    /// A failure is logged and leaves the old file as it was.
    /// </summary>
    /// <returns>Whether the new file is in place.</returns>
    public static bool WriteAtomic(string path, byte[] bytes, Action<string> log)
    {
        string temp = path + ".tmp";
        try
        {
            // A new installation has no data folder yet.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log($"Could not write save file {path} ({e.GetType().Name}: {e.Message}); the previous file is kept");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Renames a bad file out of the way; says where it went, for the log line.</summary>
    internal static string MoveAside(string path, DateTime now)
    {
        try
        {
            if (!File.Exists(path))
            {
                return "the file is gone";
            }
            string stamp = now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
            string aside = path + ".unreadable-" + stamp;
            // Two bad files within one second must not overwrite each other.
            for (int i = 2; File.Exists(aside); i++)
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
            // Nothing more to do: the next write truncates it.
        }
    }
}
