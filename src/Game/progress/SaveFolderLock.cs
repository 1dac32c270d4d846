using System.Globalization;

namespace Brambleton.Game.Progress;

/// <summary>
/// Ownership of a data folder: the lock file "brambleton.lock" in it, held open with an OS lock
/// (an exclusive flock on Linux and macOS, a share-none open on Windows) until disposed or the
/// process ends, whichever comes first. The file itself is never removed: removing it would let
/// two copies lock two different files.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    /// <summary>The lock file's name, with its leading separator, joined to the folder path.</summary>
    public const string FileName = "/brambleton.lock";

    private readonly FileStream stream;

    private SaveFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder, or returns null with <paramref name="heldElsewhere"/> set when another
    /// owner holds it, or clear with <paramref name="why"/> when the lock file cannot be made.
    /// </summary>
    public static SaveFolderLock? TryTake(string folder, out bool heldElsewhere, out string? why)
    {
        heldElsewhere = false;
        why = null;
        string path = folder + FileName;
        // Not through a link: taking the lock truncates the file, which must never be someone else's.
        var kind = SaveFilesNative.KindOf(path, followLinks: false);
        if (kind is not (FileKind.Missing or FileKind.Regular))
        {
            why = $"{path} is {SaveFilesNative.Describe(kind)}";
            return null;
        }
        try
        {
            var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            // Who holds it, for a person looking into the folder.
            byte[] pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            fs.SetLength(0);
            fs.Write(pid);
            fs.Flush();
            return new SaveFolderLock(fs);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            why = e.Message;
            return null;
        }
    }

    /// <summary>Lets the folder go: closes the lock file, which stays in place.</summary>
    public void Dispose() => stream.Dispose();

    // A lock held by someone else: EWOULDBLOCK (11 on Linux, 35 on macOS) from flock, or
    // Windows' sharing and lock violations.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
