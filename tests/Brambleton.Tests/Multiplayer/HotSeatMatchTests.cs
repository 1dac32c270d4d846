namespace Brambleton.Tests.Multiplayer;

/// <summary>Whole matches between two human teams, played through the screen.</summary>
public class HotSeatMatchTests
{
    [Theory]
    [InlineData("EscenaMultijugador", 1)]
    [InlineData("EscenaMultijugador1", 1)]
    [InlineData("EscenaMultijugador3", 11)]
    [InlineData("EscenaMultijugador4", 13)]
    [InlineData("EscenaMultijugador5", 7)]
    public void Two_teams_take_turns_by_drag_to_a_named_winner_and_the_record_stays_as_it_was(string scene, int seed)
    {
        byte[] record = [];
        // The course of each match was found on solid ground.
        var run = new MatchRun(scene, seed, dir => record = RecordFile.Write(dir, rank: 2, speciality: 3), solidGround: true);
        var st = run.turnos;
        // Two pigs a side: team 1 two artillery pigs, team 2 a grenadier and a medic a rank higher.
        run.Click("RestarTeam1", 2).Click("SumarArt1", 2)
           .Click("RestarTeam2", 2).Click("SumarGra2", "SumarMed2", "Sumarrangos2").Click("BotonEmpezar");

        var turns = HotSeat.Play(run);
        var played = string.Join(" ", turns.Select(t => $"{t.team}.{t.pig}:{t.foeHealthBefore}->{t.foeHealthAfter}"));

        Assert.True(st.endMatch, $"no result after {played}");
        // The sides alternate, and every turn puts up its own team's banner.
        var sides = run.host.log.Where(l => l.Contains("turn: side")).Select(l => l[(l.IndexOf("turn: side ", StringComparison.Ordinal) + 11)..][..1]).ToList();
        Assert.True(sides.Count >= 4, $"only {sides.Count} turns");
        Assert.All(sides.Zip(sides.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.Contains(turns, t => t.team == 2);
        var given = run.host.log.Where(l => l.Contains("turn: side") || l.Contains("turn banner:")).ToList();
        for (int i = 0; i < given.Count; i++)
        {
            if (!given[i].Contains("turn: side")) continue;
            string side = given[i][(given[i].IndexOf("turn: side ", StringComparison.Ordinal) + 11)..][..1];
            Assert.True(i + 1 < given.Count && given[i + 1].EndsWith($"turn banner: team {side}", StringComparison.Ordinal), $"no banner for '{given[i]}'");
        }
        // Side two is played by hand like side one: its throws hurt team 1.
        Assert.Contains(turns, t => t.team == 2 && t.foeHealthAfter < t.foeHealthBefore);
        Assert.Contains(turns, t => t.team == 1 && t.foeHealthAfter < t.foeHealthBefore);

        run.host.RunSeconds(2);
        int winner = st.players.Count > 0 ? 1 : st.enemigos.Count > 0 ? 2 : 0;
        Assert.NotEqual(0, winner);
        Assert.Contains(run.host.log, l => l.Contains($"battle decided: victory side {winner}"));
        var panel = run.engine.FindByName("ResultadoEquipos")!;
        Assert.True(panel.activeInHierarchy);
        Assert.True(run.engine.FindByName($"Gana{winner}")!.activeInHierarchy);
        Assert.False(run.engine.FindByName($"Gana{3 - winner}")!.activeInHierarchy);
        Assert.False(run.engine.FindByName("CartelEquipo1")!.activeInHierarchy || run.engine.FindByName("CartelEquipo2")!.activeInHierarchy);

        Assert.Equal(record, File.ReadAllBytes(run.engine.Application.persistentDataPath + Brambleton.Game.Progress.SaveFileNames.Progress));

        // The way out: the main menu, or the campaign map while the game has no main menu.
        bool menu = run.engine.SceneManager.catalog.Find("FirstMenu") != null;
        run.Click("Continuar").host.Step(3);
        Assert.Equal(menu ? "FirstMenu" : "MenuCampaña", run.engine.SceneManager.activeSceneName);
    }
}
