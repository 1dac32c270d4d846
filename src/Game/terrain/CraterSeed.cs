namespace Brambleton.Game.Terrain;

/// <summary>
/// The seed of a crater's look (its dust and clods) from where it is: the same blast looks the
/// same in every run. <see cref="HashCode"/> would not do: it is salted afresh in every process.
/// </summary>
public static class CraterSeed
{
    public static int Of(float x, float y, float radius, int salt)
    {
        uint h = 2166136261u ^ (uint)salt;
        h = Mix(h, (uint)BitConverter.SingleToInt32Bits(x));
        h = Mix(h, (uint)BitConverter.SingleToInt32Bits(y));
        h = Mix(h, (uint)BitConverter.SingleToInt32Bits(radius));
        return (int)(h ^ (h >> 16));
    }

    private static uint Mix(uint h, uint v)
    {
        h ^= v;
        h *= 16777619u;
        return h ^ (h >> 13);
    }
}
