#pragma warning disable CS8981 // the saved class names are part of the file format

namespace Brambleton.Game.Progress;

/// <summary>The four pig names as they stand in "/datos.dat" (second stream).</summary>
[Serializable]
public sealed class nombresguardado
{
    // A name read from a file may be a null-object record, so the members are nullable.
    /// <summary>Stored name of <c>SAveManager.name1</c>; null when the file holds a null-object record.</summary>
    public string? name1 = "John";
    /// <summary>Stored name of <c>SAveManager.name2</c>.</summary>
    public string? name2 = "Donald";
    /// <summary>Stored name of <c>SAveManager.name3</c>.</summary>
    public string? name3 = "Charles";
    /// <summary>Stored name of <c>SAveManager.name4</c>.</summary>
    public string? name4 = "Steve";

    /// <summary>The four names, in member order.</summary>
    public nombresguardado(string? name1, string? name2, string? name3, string? name4)
    {
        this.name1 = name1;
        this.name2 = name2;
        this.name3 = name3;
        this.name4 = name4;
    }
}
