namespace Brambleton.Game.Battle;

/// <summary>Who earns the medal for a won mission.</summary>
public static class ProgressAward
{
    /// <summary>The last mission that still raises the campaign level.</summary>
    public const int LastAwardedMission = 55;

    /// <summary>
    /// A first victory of the furthest open mission, once per scene. Sudden death passes this
    /// test too (the interstitial still shows) but changes nothing: see <see cref="Changes"/>.
    /// </summary>
    public static bool Qualifies(int numeroFase, int currentlevel, bool unaSuma)
        => numeroFase >= currentlevel && unaSuma && numeroFase <= LastAwardedMission;

    /// <summary>Whether the record is raised and saved.</summary>
    public static bool Changes(int numeroFase, int currentlevel, bool unaSuma, bool sudendeath)
        => Qualifies(numeroFase, currentlevel, unaSuma) && !sudendeath;
}
