#pragma warning disable CS8981 // the saved class names are part of the file format

namespace Brambleton.Game.Progress;

/// <summary>Which of the 16 skins are owned, as it stands in "/datos.dat" (third stream).</summary>
[Serializable]
public sealed class skinlist
{
    // Null only when a file holds a null-object record here; the game never writes one.
    /// <summary>Skin ownership: element i is 1 when skin i is owned; 16 elements in the game's own files.</summary>
    public int[]? skinarray = new int[16];

    /// <summary>The record holding <paramref name="skinarray"/>.</summary>
    public skinlist(int[]? skinarray)
    {
        this.skinarray = skinarray;
    }
}
