using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>The five colours the player can give the campaign map, by their saved value.</summary>
public static class MapaColores
{
    private static readonly Color[] Colores =
    [
        Bytes(236, 102, 102), // 0 Rojo
        Bytes(47, 109, 255),  // 1 Azul
        Bytes(111, 199, 112), // 2 Verde
        Bytes(171, 182, 195), // 3 Negro
        Bytes(255, 222, 14),  // 4 Amarillo
    ];

    /// <summary>How many colours there are (five).</summary>
    public static int Count => Colores.Length;

    /// <summary>False for any value outside 0 to 4: such a record paints nothing.</summary>
    public static bool TryGet(int color, out Color c)
    {
        bool ok = color >= 0 && color < Colores.Length;
        c = ok ? Colores[color] : default;
        return ok;
    }

    private static Color Bytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
