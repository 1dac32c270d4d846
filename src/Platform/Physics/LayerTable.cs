/*
 * Keeps the names of the 32 layers and turns them into numbers and bit masks. A layer's number is
 * its index in one array, and its mask bit is 1 shifted by that number, which is the form the
 * physics queries test.
 */
namespace Brambleton.Platform;

/// <summary>Named layers (0 to 31). "Default" is 0; the game adds its own names.</summary>
public sealed class LayerTable
{
    private readonly string?[] names = new string?[32];

    public LayerTable(IReadOnlyDictionary<int, string>? extra = null)
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        if (extra is not null)
            foreach (var (i, n) in extra)
            {
                if (i is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(extra), $"layer {i} is outside 0..31");
                names[i] = n;
            }
    }

    /// <summary>
    /// Gives -1 for an unknown name; if two layers share a name, the lower number wins.
    /// </summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);
    public string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = NameToLayer(n);
            // "Water" (4) and "UI" (5) give 16 | 32 = 48.
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    public const int Everything = ~0;
}
