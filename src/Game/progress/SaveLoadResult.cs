namespace Brambleton.Game.Progress;

/// <summary>How a load of one save file went.</summary>
public enum SaveLoadResult
{
    /// <summary>No file: the normal first run.</summary>
    Missing,
    /// <summary>The file was read and decoded.</summary>
    Loaded,
    /// <summary>The file's bytes are not a save; it has been moved aside.</summary>
    Unreadable,
    /// <summary>
    /// The file is there but could not be read (locked, no permission, an I/O error, not a
    /// regular file). It is left as it is and not written over for the rest of the run.
    /// </summary>
    CannotRead,
}
