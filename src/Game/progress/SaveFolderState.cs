namespace Brambleton.Game.Progress;

/// <summary>Whether this run can keep progress in its data folder.</summary>
public enum SaveFolderState
{
    /// <summary>Saves are written as they happen.</summary>
    Writable,
    /// <summary>Another running copy of the game owns the folder: this one plays on and writes nothing.</summary>
    OtherCopy,
    /// <summary>The folder cannot be opened or written: nothing this run does is kept.</summary>
    Unavailable,
}
