namespace Brambleton.Game.Progress;

/// <summary>
/// Brings the numbers of a loaded progress record that the game counts or indexes with back into
/// range, so an edited or damaged "/datos.dat" cannot leave no mission open or dress a pig in a
/// skin that does not exist. Everything else (map colour, language, switches) is kept as stored:
/// the game copes with any value there.
/// </summary>
internal static class ProgressRanges
{
    /// <summary>Highest rank a pig can hold (ranks run 0 to 4).</summary>
    public const int MaxRank = 4;
    /// <summary>Highest speciality number: 0 none, 1 artillery, 2 technician, 3 medic, 4 grenadier.</summary>
    public const int MaxSpeciality = 4;
    /// <summary>Highest skin number (skins run 0 to 15).</summary>
    public const int MaxSkin = 15;

    /// <summary>
    /// Mends <paramref name="o"/> in place. Returns "field old->new" for each mended field, in file
    /// order, or null when every value was in range.
    /// </summary>
    public static string? Mend(objetoguardado o)
    {
        var mended = new List<string>();
        // Ranks are bought one step at a time, so the nearest step keeps what was paid for.
        // Specialities are a choice, not an amount: an unknown one becomes none, to be chosen again.
        Clamp(mended, nameof(o.player1), ref o.player1, 0, MaxRank);
        OrZero(mended, nameof(o.player1Esp), ref o.player1Esp, MaxSpeciality);
        Clamp(mended, nameof(o.player2), ref o.player2, 0, MaxRank);
        OrZero(mended, nameof(o.player2Esp), ref o.player2Esp, MaxSpeciality);
        Clamp(mended, nameof(o.player3), ref o.player3, 0, MaxRank);
        OrZero(mended, nameof(o.player3Esp), ref o.player3Esp, MaxSpeciality);
        Clamp(mended, nameof(o.player4), ref o.player4, 0, MaxRank);
        OrZero(mended, nameof(o.player4Esp), ref o.player4Esp, MaxSpeciality);
        Clamp(mended, nameof(o.medals), ref o.medals, 0, int.MaxValue);
        // Missions 1 to currentlevel are open: below 1 the map opens none.
        Clamp(mended, nameof(o.currentlevel), ref o.currentlevel, 1, int.MaxValue);
        // Skin 0 is the one every pig may wear.
        OrZero(mended, nameof(o.skin1), ref o.skin1, MaxSkin);
        OrZero(mended, nameof(o.skin2), ref o.skin2, MaxSkin);
        OrZero(mended, nameof(o.skin3), ref o.skin3, MaxSkin);
        OrZero(mended, nameof(o.skin4), ref o.skin4, MaxSkin);
        return mended.Count == 0 ? null : string.Join(", ", mended);
    }

    private static void Clamp(List<string> mended, string name, ref int value, int min, int max) =>
        Set(mended, name, ref value, Math.Clamp(value, min, max));

    private static void OrZero(List<string> mended, string name, ref int value, int max) =>
        Set(mended, name, ref value, value < 0 || value > max ? 0 : value);

    private static void Set(List<string> mended, string name, ref int value, int mendedValue)
    {
        if (mendedValue != value)
        {
            mended.Add($"{name} {value}->{mendedValue}");
            value = mendedValue;
        }
    }
}
