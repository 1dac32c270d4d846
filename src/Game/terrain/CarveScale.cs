namespace Brambleton.Game.Terrain;

/// <summary>
/// How much of a blast's reach it digs, by the blast's name: a crater as wide as the whole
/// blast would swallow a pig's footing at every hit, so most dig about half their radius.
/// </summary>
public static class CarveScale
{
    /// <summary>What an unlisted blast digs.</summary>
    public const float Default = 0.5f;

    private static readonly Dictionary<string, float> ByBlast = new()
    {
        ["ExplosionGranada"] = 0.5f,
        ["ExplosionFuerte"] = 0.6f,
        ["ExplosionEnemiga"] = 0.5f,
        ["ExplosionTnt"] = 0.55f,
        ["ExplosionMisil"] = 0.6f,
        // Six of them land in a spread: together they dig more than one grenade.
        ["ExplosionCohete"] = 0.75f,
        ["ExplosionNapal"] = 0.35f,
        ["ExplosionMina"] = 0.5f,
        // Pushes and heals dig nothing.
        ["EmpujeTnt"] = 0f,
        ["ExplosionSanacion"] = 0f,
    };

    /// <summary>The share of its radius the blast called <paramref name="blast"/> digs.</summary>
    public static float Of(string blast) => ByBlast.TryGetValue(blast, out var s) ? s : Default;
}
