namespace Brambleton.Game.Progress;

/// <summary>How a load of one save file went.</summary>
public enum SaveLoadResult
{
    /// <summary>No file: the normal first run.</summary>
    Missing,
    Loaded,
    /// <summary>The file existed but could not be read; it has been moved aside.</summary>
    Unreadable,
}
