/*
 * Supplies the save tests with a throwaway folder and known progress records. A test builds a
 * record with Sample, turns it into file bytes with Encode, which hands the three parts to
 * SaveFormat.EncodeProgress, and compares a decoded copy through AssertSame. TempDataDir creates
 * its folder on construction and removes it on Dispose, so a test holds it in a using declaration.
 */
using Brambleton.Game.Progress;

namespace Brambleton.Tests.Progress;

/// <summary>A scratch data folder per test, and a few saves with distinct values.</summary>
internal sealed class TempDataDir : IDisposable
{
    public TempDataDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brambleton-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Plain concatenation, because the save names begin with a slash: "/datos.dat" counts as a
    /// rooted path, and Path.Combine would drop the folder and return the name alone.
    /// </summary>
    public string File(string name) => Path + name;

    public string[] Entries() =>
        Directory.GetFiles(Path).Select(f => System.IO.Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        try
        {
            // On Windows a read-only file makes the recursive delete fail, so attributes are reset
            // first.
            foreach (var f in Directory.GetFiles(Path))
            {
                System.IO.File.SetAttributes(f, FileAttributes.Normal);
            }
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

internal static class SaveFixtures
{
    /// <summary>A progress record whose every member differs from the defaults and from each other.</summary>
    public static ProgressSave Sample(string name1 = "Iñaki", string name2 = "José", string name3 = "", string name4 = "Bartolomeo")
    {
        // Ranks run from 1 to 4 and specialities from 4 to 1, so exchanging the two within a pig
        // shows up: player1 is 1 while player1Esp is 4.
        var objt = new objetoguardado(
            player1: 1, player2: 2, player3: 3, player4: 4,
            player1Esp: 4, player2Esp: 3, player3Esp: 2, player4Esp: 1,
            medals: 17, currentlevel: 23, color: 2, idioma: 1, recompensa: true,
            skin1: 5, skin2: 9, skin3: 12, skin4: 15,
            vocesactivas: false, musicaactiva: true);
        var skins = new skinlist([1, 0, 1, 1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 1]);
        return new ProgressSave(objt, new nombresguardado(name1, name2, name3, name4), skins);
    }

    public static byte[] Encode(ProgressSave s) => SaveFormat.EncodeProgress(s.objt, s.names, s.skins);

    public static void AssertSame(ProgressSave expected, ProgressSave actual)
    {
        Assert.Equivalent(expected.objt, actual.objt, strict: true);
        Assert.Equivalent(expected.names, actual.names, strict: true);
        Assert.Equal(expected.skins.skinarray, actual.skins.skinarray);
    }
}
