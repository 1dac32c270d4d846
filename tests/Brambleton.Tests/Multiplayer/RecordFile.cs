using Brambleton.Game.Progress;

namespace Brambleton.Tests.Multiplayer;

/// <summary>A progress record written before a match loads.</summary>
public static class RecordFile
{
    /// <summary>Writes a record with every team pig at <paramref name="rank"/> and <paramref name="speciality"/>, in language <paramref name="idioma"/>; returns its bytes.</summary>
    public static byte[] Write(string dir, int rank, int speciality, int idioma = 0)
    {
        var objt = new objetoguardado(rank, rank, rank, rank, speciality, speciality, speciality, speciality, 3, 12, 0, idioma, false, 0, 0, 0, 0, true, true);
        var bytes = SaveFormat.EncodeProgress(objt, new nombresguardado("John", "Donald", "Charles", "Steve"), new skinlist(new int[16]));
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(dir + SaveFileNames.Progress, bytes);
        return bytes;
    }
}
