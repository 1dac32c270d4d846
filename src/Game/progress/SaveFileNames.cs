namespace Brambleton.Game.Progress;

/// <summary>The save file names, appended as written (leading slash) to the data folder's path.</summary>
public static class SaveFileNames
{
    public const string Progress = "/datos.dat";
    public const string Policy = "/datosPPV.dat";
    public const string Reward = "/recomp.dat";
}
