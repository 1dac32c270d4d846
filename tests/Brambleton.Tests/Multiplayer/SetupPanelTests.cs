/*
 * Drives the setup panel by button presses and checks its counters in two places: the numbers
 * ControlMultijugador holds and the digit entities a player sees. Each case starts from a newly
 * loaded field, applies its presses in order and compares both teams with the expected Team
 * records. A last test uses reflection to check that the panel's digit fields are set and named
 * like their entities, which the lookup by name in MatchRun.Shown depends on.
 */
using Brambleton.Game.Multiplayer;

namespace Brambleton.Tests.Multiplayer;

/// <summary>The setup panel's counters, pressed through its own buttons over a real match field.</summary>
public class SetupPanelTests
{
    /// <summary>A team as the panel holds it: size, rank, then medics, technicians, artillery, grenadiers.</summary>
    public sealed record Team(int size, int rank, int med, int tech, int art, int gra)
    {
        /// <summary>
        /// Any number other than 1 reads team 2, so callers must pass 1 or 2.
        /// </summary>
        public static Team Of(ControlMultijugador c, int n) => n == 1
            ? new(c.team1, c.rangos1, c.numeroMed1, c.numeroTech1, c.numeroArt1, c.numeroGra1)
            : new(c.team2, c.rangos2, c.numeroMed2, c.numeroTech2, c.numeroArt2, c.numeroGra2);
    }

    /// <summary>
    /// The state of a team before any press: four pigs, rank 0 and no specialities.
    /// </summary>
    private static readonly Team Fresh = new(4, 0, 0, 0, 0, 0);

    private static string[] Times(string button, int n) => Enumerable.Repeat(button, n).ToArray();

    /// <summary>
    /// Both teams are given in each case, so a press that spills over to the other side fails too.
    /// Shrinking removes a medic only when the counts no longer fit: medic, technician and
    /// artillery make 3, so going from 3 pigs to 2 drops the medic, while one artillery pig in a
    /// team of 2 stays. At rank 4 the counts follow from size: a medic for one pig, then artillery,
    /// technician and grenadier as the team grows to four.
    /// </summary>
    public static TheoryData<string, string[], Team, Team> Cases => new()
    {
        { "sizes stop at 4", ["SumarTeam1", "SumarTeam2", "SumarTeam2"], Fresh, Fresh },
        { "sizes stop at 1", Times("RestarTeam1", 5), Fresh with { size = 1 }, Fresh },
        { "ranks stop at 0", ["Restarrangos1", "Sumarrangos2", "Restarrangos2", "Restarrangos2"], Fresh, Fresh },
        { "ranks stop at 4 (and rank 4 dresses all four pigs)", Times("Sumarrangos2", 6), Fresh, new(4, 4, 1, 1, 1, 1) },
        { "a count stops at 0", ["RestarMed1", "RestarGra2"], Fresh, Fresh },
        {
            "a technician is refused when the specialities fill the team",
            ["RestarTeam1", "RestarTeam1", "SumarMed1", "SumarArt1", "SumarTech1"],
            new(2, 0, 1, 0, 1, 0), Fresh
        },
        {
            "shrinking team 1 from 3 to 2 takes the medic",
            ["RestarTeam1", "SumarMed1", "SumarTech1", "SumarArt1", "RestarTeam1"],
            new(2, 0, 0, 1, 1, 0), Fresh
        },
        {
            "shrinking team 2 from 4 to 3 takes only its medic",
            ["SumarMed1", "SumarMed2", "SumarTech2", "SumarArt2", "SumarGra2", "RestarTeam2"],
            Fresh with { med = 1 }, new(3, 0, 0, 1, 1, 1)
        },
        {
            "shrinking a team with room to spare takes nothing",
            ["SumarArt1", "RestarTeam1", "RestarTeam1"],
            new(2, 0, 0, 0, 1, 0), Fresh
        },
        {
            "rank 4 with 3 pigs forces 1 medic, 1 technician, 1 artillery, no grenadier",
            ["RestarTeam1", "SumarGra1", "SumarGra1", "SumarGra1", .. Times("Sumarrangos1", 4)],
            new(3, 4, 1, 1, 1, 0), Fresh
        },
        {
            "at rank 4 the speciality buttons change nothing",
            ["RestarTeam1", .. Times("Sumarrangos1", 4), "SumarGra1", "RestarMed1", "RestarArt1", "SumarTech1"],
            new(3, 4, 1, 1, 1, 0), Fresh
        },
        {
            "a rank-4 team of one is a medic",
            [.. Times("RestarTeam2", 3), .. Times("Sumarrangos2", 4)],
            Fresh, new(1, 4, 1, 0, 0, 0)
        },
        {
            "a rank-4 team that grows takes its next speciality",
            [.. Times("RestarTeam1", 3), .. Times("Sumarrangos1", 4), "SumarTeam1"],
            new(2, 4, 1, 0, 1, 0), Fresh
        },
        {
            "leaving rank 4 keeps the forced counts to change by hand",
            [.. Times("Sumarrangos1", 4), "Restarrangos1", "RestarGra1", "SumarMed1"],
            new(4, 3, 2, 1, 1, 0), Fresh
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Counters_keep_their_bounds_and_the_digits_show_them(string what, string[] presses, Team team1, Team team2)
    {
        var run = new MatchRun();
        run.Click(presses);
        // Records compare by value, so one check covers all six counters, and the message prints
        // what the panel really held.
        Assert.True(team1 == Team.Of(run.panel, 1), $"{what}: team 1 is {Team.Of(run.panel, 1)}");
        Assert.True(team2 == Team.Of(run.panel, 2), $"{what}: team 2 is {Team.Of(run.panel, 2)}");
        foreach (int n in new[] { 1, 2 })
        {
            var t = n == 1 ? team1 : team2;
            // The prefixes follow the order of the tuple above, with "th" for technicians and "e"
            // for grenadiers. Shown also fails unless exactly one digit from 0 to 4 is visible, so
            // an old digit left on beside the new one is caught.
            Assert.Equal(
                (t.size, t.rank, t.med, t.tech, t.art, t.gra),
                (run.Shown($"t{n}"), run.Shown($"r{n}"), run.Shown($"m{n}"), run.Shown($"th{n}"), run.Shown($"a{n}"), run.Shown($"e{n}")));
        }
    }

    [Fact]
    public void Every_digit_of_the_panel_is_wired_and_each_counter_shows_one()
    {
        var run = new MatchRun();
        // Digit fields are found by type and by the underscore in their name, and GetFields sees
        // public ones only. A new digit that breaks this pattern escapes the checks below.
        var digits = typeof(ControlMultijugador).GetFields()
            .Where(f => f.FieldType == typeof(Brambleton.Platform.Entity) && f.Name.Contains('_'))
            .ToList();
        // The exact count guards the filter: were it to match nothing, the two checks after it
        // would pass on an empty list.
        Assert.Equal(58, digits.Count);
        Assert.All(digits, f => Assert.True(f.GetValue(run.panel) is Brambleton.Platform.Entity, $"{f.Name} is not set"));
        // Each digit entity is named after its field, so the panel shows the value it holds.
        Assert.All(digits, f => Assert.Equal(f.Name, ((Brambleton.Platform.Entity)f.GetValue(run.panel)!).name));
    }
}
