namespace Brambleton.Game.Progress;

/// <summary>How a load of one save file went.</summary>
public enum SaveLoadResult
{
    /// <summary>No file: the normal first run.</summary>
    Missing,
    /// <summary>The file was read and decoded.</summary>
    Loaded,
    /// <summary>The file existed but could not be read; it has been moved aside.</summary>
    Unreadable,
}
