namespace Brambleton.Platform;

/// <summary>
/// The one seedable random source. Integer draws include the first bound and exclude the second,
/// in either direction; equal bounds give that bound. Real draws include both bounds.
/// </summary>
public sealed class GameRandom
{
    private Random rng;

    public GameRandom(int seed) => rng = new Random(seed);

    public void Reseed(int seed) => rng = new Random(seed);

    /// <summary>From <paramref name="first"/> (included) towards <paramref name="second"/> (excluded).</summary>
    public int Range(int first, int second)
    {
        if (first == second) return first;
        if (first < second) return rng.Next(first, second);
        // Downwards: first, first-1, ..., second+1.
        return first - rng.Next(0, first - second);
    }

    /// <summary>Between the bounds, both included.</summary>
    public float Range(float a, float b)
    {
        if (a == b) return a;
        // NextDouble is [0,1); scaling by the next float above 1 lets b itself come out.
        double t = rng.NextDouble() * (1.0 + 1e-7);
        if (t > 1.0) t = 1.0;
        return (float)(a + (b - a) * t);
    }

    /// <summary>0..1, both included.</summary>
    public float value => Range(0f, 1f);
}
