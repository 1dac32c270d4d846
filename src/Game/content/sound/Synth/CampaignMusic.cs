namespace Brambleton.Game.Content.Sound.Synth;

/// <summary>
/// The battle loops of the desert and the snow, so each of the campaign's four settings has its
/// own track; made with the same sequencer as the others.
/// </summary>
internal static class CampaignMusic
{
    /// <summary>A minor-key march on the trombone, for the desert.</summary>
    public static readonly Song DuneCaravan = new(
        "Dune Caravan", 124f,
        "Am | Am | Dm | E | Am | G | F | E | Am | C | Dm | E | F | G | E | Am",
        """
        A4.2 C5.2 E5.3 D5.1 | C5.2 B4.2 A4.4 | D5.2 F5.2 A5.3 G5.1 | F5.2 E5.2 G#4.4
        E5.1 E5.1 A5.2 G5.2 E5.2 | D5.1 D5.1 G5.2 F5.2 D5.2 | C5.2 F5.2 A5.2 C6.2 | B5.2 G#5.2 E5.4
        A5.2 G5.2 E5.2 C5.2 | E5.2 G5.2 C6.4 | D6.2 C6.2 A5.2 F5.2 | E5.2 G#5.2 B5.4
        A5.1 G5.1 F5.2 A5.2 C6.2 | B5.1 A5.1 G5.2 B5.2 D6.2 | E6.2 D6.2 B5.2 G#5.2 | A5.4 r.2 E5.2
        """,
        Instrument.Trombone, Groove.March, 404);

    /// <summary>A bright stroll on the marimba, like sleigh bells, for the snow.</summary>
    public static readonly Song SleighTrot = new(
        "Sleigh Trot", 116f,
        "D | A | Bm | G | D | G | A | D | G | D | Em | A | D | Bm | G A | D",
        """
        F#5.2 A5.2 D6.3 C#6.1 | B5.2 A5.2 E5.4 | D5.2 F#5.2 B5.3 A5.1 | G5.2 F#5.2 D5.4
        A4.1 B4.1 D5.2 F#5.2 A5.2 | B5.2 A5.2 G5.2 D5.2 | E5.2 G5.2 C#6.2 E6.2 | D6.6 r.2
        B5.1 B5.1 B5.2 D6.2 B5.2 | A5.1 A5.1 A5.2 F#5.2 D5.2 | G5.2 B5.2 E6.2 D6.2 | C#6.2 B5.2 A5.4
        F#5.2 A5.2 D6.2 F#6.2 | F#6.1 E6.1 D6.2 B5.2 D6.2 | B5.2 G5.2 E5.2 C#5.2 | D5.4 r.2 A4.2
        """,
        Instrument.Marimba, Groove.Stroll, 505);
}
