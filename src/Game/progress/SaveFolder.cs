using System.Text.RegularExpressions;

namespace Brambleton.Game.Progress;

/// <summary>
/// What this run may do with one data folder, shared by every save file in it and every scene:
/// whether it owns the folder, whether the folder can be opened, and which files could not be
/// read and so must not be written over. One per folder per process; each problem is logged
/// once, and <see cref="notice"/> gives the short text a screen shows about it.
/// </summary>
public sealed partial class SaveFolder
{
    private static readonly Dictionary<string, SaveFolder> known = new(StringComparer.Ordinal);

    private readonly object sync = new();
    // Files whose read failed for a passing reason: what they hold is unknown, so never overwritten.
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    // Files whose refusal or failed write has been logged already, so a repeat stays quiet.
    private readonly HashSet<string> told = new(StringComparer.Ordinal);
    private SaveFolderLock? ownership;
    private string? lastFailure;

    private SaveFolder(string path) => this.path = path;

    /// <summary>The folder, absolute.</summary>
    public string path { get; }

    /// <summary>Whether this run can write here: writable, owned by another copy, or unavailable.</summary>
    public SaveFolderState state { get; private set; } = SaveFolderState.Writable;

    /// <summary>This run holds the folder's lock.</summary>
    public bool owned => ownership is not null;

    /// <summary>Short text for a corner of the screen while progress is not being kept as it should, else null.</summary>
    public string? notice
    {
        get
        {
            lock (sync)
            {
                return state switch
                {
                    SaveFolderState.OtherCopy => $"Another copy of the game is running: this one saves nothing. Progress: {path}",
                    SaveFolderState.Unavailable => $"Progress cannot be saved: {path} cannot be opened",
                    _ when held.Count > 0 => $"A save file could not be read and is left untouched: progress is not saved. Saves: {path}",
                    _ when lastFailure is not null => $"Progress could not be saved in {path}",
                    _ => null,
                };
            }
        }
    }

    /// <summary>
    /// The folder's state for this process. The first call for a folder opens (or creates) it,
    /// and logs one warning through <paramref name="warn"/> when it cannot.
    /// </summary>
    public static SaveFolder Of(string folder, Action<string> warn)
    {
        string full = Normal(folder);
        SaveFolder f;
        lock (known)
        {
            if (known.TryGetValue(full, out var existing))
            {
                return existing;
            }
            f = new SaveFolder(full);
            known.Add(full, f);
            // Opened inside the registry lock so no caller sees the folder before it is checked.
            f.OpenOnce(warn);
        }
        return f;
    }

    /// <summary>
    /// Takes the folder for this run: the game calls this once at start. When another copy owns
    /// it, this run becomes read-only; either problem is logged once through <paramref name="warn"/>.
    /// </summary>
    public static SaveFolder Claim(string folder, Action<string> warn)
    {
        var f = Of(folder, warn);
        lock (f.sync)
        {
            if (f.ownership is not null || f.state != SaveFolderState.Writable)
            {
                return f;
            }
            f.ownership = SaveFolderLock.TryTake(f.path, out bool elsewhere, out string? why);
            if (f.ownership is not null)
            {
                f.RemoveStaleTemporaries();
            }
            else if (elsewhere)
            {
                f.state = SaveFolderState.OtherCopy;
                warn($"Another copy of Brambleton is using the data folder {f.path}: this copy plays on but saves nothing; the progress stays in {f.path}");
            }
            else
            {
                f.state = SaveFolderState.Unavailable;
                warn($"The data folder {f.path} cannot be written ({why}): progress made in this run will not be saved");
            }
        }
        return f;
    }

    /// <summary>The folder's state if this process has used it, else null.</summary>
    public static SaveFolder? Find(string folder)
    {
        lock (known)
        {
            return known.GetValueOrDefault(Normal(folder));
        }
    }

    /// <summary>Whether a save may be written to <paramref name="file"/> now; a refusal is logged once per file.</summary>
    public bool MayWrite(string file, Action<string> log)
    {
        lock (sync)
        {
            // The other copy was announced when the folder was claimed.
            if (state == SaveFolderState.OtherCopy)
            {
                return false;
            }
            if (!held.Contains(file))
            {
                return true;
            }
            if (told.Add("refused " + file))
            {
                log($"Save file {file} is not written: it could not be read in this run, so what it holds is kept");
            }
            return false;
        }
    }

    /// <summary>A read of <paramref name="file"/> failed for a passing reason: it is not written over in this run.</summary>
    internal void Hold(string file)
    {
        lock (sync)
        {
            held.Add(file);
        }
    }

    /// <summary>The file read back as a save, or is gone: writing it is safe again.</summary>
    internal void Release(string file)
    {
        lock (sync)
        {
            held.Remove(file);
        }
    }

    /// <summary>A write succeeded: a folder that could not be opened evidently can now.</summary>
    internal void Wrote(string file)
    {
        lock (sync)
        {
            told.Remove("failed " + file);
            lastFailure = null;
            if (state == SaveFolderState.Unavailable && ownership is null)
            {
                state = SaveFolderState.Writable;
            }
        }
    }

    /// <summary>A write failed: logged the first time for that file, quiet while it keeps failing.</summary>
    internal void WriteFailed(string file, string message, Action<string> log)
    {
        lock (sync)
        {
            lastFailure = message;
            bool first = told.Add("failed " + file);
            // A folder already reported as unusable has said all there is to say.
            if (first && state != SaveFolderState.Unavailable)
            {
                log(message);
            }
        }
    }

    private void OpenOnce(Action<string> warn)
    {
        string? why = null;
        var kind = SaveFilesNative.KindOf(path);
        if (kind == FileKind.Missing)
        {
            try
            {
                // A new installation: the folder is made at once, so a problem shows before the first save.
                Directory.CreateDirectory(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                why = e.Message;
            }
        }
        else if (kind != FileKind.Directory)
        {
            why = $"it is {SaveFilesNative.Describe(kind)}, not a folder";
        }
        else
        {
            try
            {
                Directory.EnumerateFileSystemEntries(path).Any();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                why = e.Message;
            }
        }
        if (why is not null)
        {
            state = SaveFolderState.Unavailable;
            warn($"The data folder {path} cannot be opened ({why}): the game starts as a new game and nothing of this run will be saved");
        }
    }

    private void RemoveStaleTemporaries()
    {
        // Left by a write that was cut short; only the owner may remove them, since nobody else writes here.
        try
        {
            foreach (string entry in Directory.EnumerateFiles(path))
            {
                if (StaleTemporary().IsMatch(Path.GetFileName(entry)) && SaveFilesNative.KindOf(entry, followLinks: false) is FileKind.Regular or FileKind.Link)
                {
                    File.Delete(entry);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // They do no harm; the next owner tries again.
        }
    }

    private static string Normal(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    [GeneratedRegex(@"^(datos|datosPPV|recomp)\.dat\.([0-9a-f]{16}\.)?tmp$")]
    private static partial Regex StaleTemporary();
}
