using Brambleton.Game.Player;
using Brambleton.Game.Weapons;

namespace Brambleton.Game.Progress;

/// <summary>
/// What a rank and a speciality give a pig in battle, and what the next one costs, so the
/// upgrade screen can show what a medal buys. Health and ammunition follow the pig's own setup
/// (<see cref="DisparoPlayer.Iniciamos"/>); the weapons offered follow the ammunition panel.
/// </summary>
public static class Dotacion
{
    /// <summary>The highest rank a pig can reach.</summary>
    public const int RangoMax = 4;
    /// <summary>Medals a speciality costs.</summary>
    public const int PrecioEspecialidad = 1;

    private static readonly int[] BonoSalud = [0, 2, 5, 7, 10];

    // A pig as its template makes it, for the starting counters.
    private static readonly DisparoPlayer Plantilla = new();

    /// <summary>Full health in battle at rank <paramref name="rango"/> (the template's 20 plus the rank's bonus).</summary>
    public static int Salud(int rango) => (int)Plantilla.vida + (rango is >= 0 and <= RangoMax ? BonoSalud[rango] : 0);

    /// <summary>Medals the next purchase costs: 1 for a speciality, rank + 2 for the next rank; null when there is none left.</summary>
    public static int? Precio(int rango, int especialidad)
    {
        if (especialidad == 0) return PrecioEspecialidad;
        if (rango is >= 0 and < RangoMax) return rango + 2;
        return null;
    }

    /// <summary>
    /// The starting counter of each weapon by crate index, and whether the ammunition panel
    /// offers it, for a pig of this rank and speciality.
    /// </summary>
    public static (int cantidad, bool ofrecida)[] Armas(int rango, int especialidad)
    {
        var ofrecidas = AmmoAdmin.BotonesPorRango(rango, especialidad);
        var result = new (int, bool)[AmmoAdmin.NumArmas];
        for (int i = 0; i < result.Length; i++)
        {
            int n = Cantidad(i, rango, especialidad);
            result[i] = (n, ofrecidas[i] && n > 0);
        }
        return result;
    }

    private static int Cantidad(int caja, int rango, int especialidad)
    {
        int? cambio = (especialidad, rango, caja) switch
        {
            (1, 1, var c) when c == AmmoAdmin.Misil => 1,
            (1, 2, var c) when c == AmmoAdmin.RadioMisil => 1,
            (1, 3, var c) when c == AmmoAdmin.Napal => 1,
            (2, 1, var c) when c == AmmoAdmin.Granada => 2,
            (2, 1, var c) when c == AmmoAdmin.Precision => 1,
            (2, 2, var c) when c == AmmoAdmin.Granada => 2,
            (3, 1, var c) when c == AmmoAdmin.Granada => 1,
            (3, 1, var c) when c == AmmoAdmin.Curacion => 1,
            (3, 1, var c) when c == AmmoAdmin.Sedante => 2,
            (3, 2, var c) when c == AmmoAdmin.Granada => 1,
            (3, 2, var c) when c == AmmoAdmin.Curacion => 2,
            (3, 3, var c) when c == AmmoAdmin.Granada => 1,
            (3, 3, var c) when c == AmmoAdmin.Veneno => 4,
            (3, 3, var c) when c == AmmoAdmin.Pintura => 1,
            (4, 1, var c) when c == AmmoAdmin.Napal => 1,
            (4, 3, var c) when c == AmmoAdmin.Napal => 3,
            _ => null,
        };
        return cambio ?? AmmoAdmin.Contador(Plantilla, caja);
    }
}
