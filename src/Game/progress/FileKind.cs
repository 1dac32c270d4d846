namespace Brambleton.Game.Progress;

/// <summary>What stands at a path, as far as the save files care.</summary>
public enum FileKind
{
    /// <summary>Nothing there (or a folder on the way is missing).</summary>
    Missing,
    /// <summary>A plain file: the only kind a save is read from or written over.</summary>
    Regular,
    /// <summary>A folder.</summary>
    Directory,
    /// <summary>A FIFO, socket or device: opening one could block or never end.</summary>
    Special,
    /// <summary>A link, when links are not followed.</summary>
    Link,
    /// <summary>The path could not be examined (permissions, I/O error).</summary>
    Unknown,
}
