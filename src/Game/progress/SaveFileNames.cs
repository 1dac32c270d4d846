namespace Brambleton.Game.Progress;

/// <summary>The save file names, appended as written (leading slash) to the data folder's path.</summary>
public static class SaveFileNames
{
    /// <summary>The progress record's file, kept by <c>SAveManager</c>.</summary>
    public const string Progress = "/datos.dat";
    /// <summary>The privacy-policy flag's file, kept by <c>savePoliticy</c>.</summary>
    public const string Policy = "/datosPPV.dat";
    /// <summary>The reward flag's file, kept by <c>saverecompensa</c>.</summary>
    public const string Reward = "/recomp.dat";
}
