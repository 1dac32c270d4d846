namespace Brambleton.Game.Progress;

/// <summary>
/// Brings the values of a loaded progress record that the game could never have written back
/// into range, so an edited or damaged "/datos.dat" cannot leave no mission open, dress a pig in
/// a skin that does not exist or count medals no campaign gives. Everything else (map colour,
/// language, switches) is kept as stored: the game copes with any value there. Names are kept as
/// stored and only filtered when shown (<see cref="ShownName"/>).
/// </summary>
internal static class ProgressRanges
{
    /// <summary>Highest rank a pig can hold (ranks run 0 to 4).</summary>
    public const int MaxRank = 4;
    /// <summary>Highest speciality number: 0 none, 1 artillery, 2 technician, 3 medic, 4 grenadier.</summary>
    public const int MaxSpeciality = 4;
    /// <summary>Highest skin number (skins run 0 to 15).</summary>
    public const int MaxSkin = 15;
    /// <summary>The last mission; reaching it marks the campaign complete.</summary>
    public const int MaxLevel = 56;
    /// <summary>One medal per first victory, and no campaign has more missions than this.</summary>
    public const int MaxMedals = 56;
    /// <summary>The upgrade screen takes at most this many letters or digits.</summary>
    public const int MaxNameLength = 10;
    // Enough to say what happened to an array of any length on one readable line.
    private const int SkinEntriesListed = 8;

    /// <summary>
    /// Mends <paramref name="o"/> and <paramref name="skins"/> in place. Returns "field old->new"
    /// for each mended field, in file order, or null when every value was in range.
    /// </summary>
    public static string? Mend(objetoguardado o, skinlist? skins = null)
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
        Clamp(mended, nameof(o.medals), ref o.medals, 0, MaxMedals);
        // Missions 1 to currentlevel are open: below 1 the map opens none.
        Clamp(mended, nameof(o.currentlevel), ref o.currentlevel, 1, MaxLevel);
        // Skin 0 is the one every pig may wear.
        OrZero(mended, nameof(o.skin1), ref o.skin1, MaxSkin);
        OrZero(mended, nameof(o.skin2), ref o.skin2, MaxSkin);
        OrZero(mended, nameof(o.skin3), ref o.skin3, MaxSkin);
        OrZero(mended, nameof(o.skin4), ref o.skin4, MaxSkin);
        MendOwnedSkins(mended, skins?.skinarray);
        return mended.Count == 0 ? null : string.Join(", ", mended);
    }

    /// <summary>
    /// A name as a name plate shows it: its letters and digits only, at most
    /// <see cref="MaxNameLength"/> of them. The game never stores anything else, so a name it
    /// wrote is shown whole; an edited one cannot flood the screen.
    /// </summary>
    public static string ShownName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "";
        }
        Span<char> kept = stackalloc char[MaxNameLength];
        int n = 0;
        foreach (char c in name)
        {
            // Lone halves of a surrogate pair are neither.
            if (char.IsLetterOrDigit(c))
            {
                kept[n++] = c;
                if (n == MaxNameLength)
                {
                    break;
                }
            }
        }
        return n == name.Length ? name : new string(kept[..n]);
    }

    // An element is owned (1) or not (0); the crates only ever write 1, so anything else that is
    // not 0 was meant as owned.
    private static void MendOwnedSkins(List<string> mended, int[]? array)
    {
        if (array is null)
        {
            return;
        }
        int count = 0;
        for (int i = 0; i < array.Length; i++)
        {
            if (array[i] is 0 or 1)
            {
                continue;
            }
            if (count++ < SkinEntriesListed)
            {
                mended.Add($"skinarray[{i}] {array[i]}->1");
            }
            array[i] = 1;
        }
        if (count > SkinEntriesListed)
        {
            mended.Add($"skinarray: {count} entries in all ->1");
        }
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
