/*
 * Checks the sudden death stages first as data, then as running scenes, and last by winning one.
 * Stage numbers count from 1, while the list counts from 0 and the catalog from SuddenDeathFirst,
 * so the tests convert between the three. The final test compares the progress file byte for byte
 * before and after a win.
 */
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;

namespace Brambleton.Tests.Menus;

public class SuddenDeathTests
{
    /// <summary>
    /// Runs from 1 to the length of the list, so a new stage is tested without a change here; stage
    /// k is All[k - 1].
    /// </summary>
    public static TheoryData<int> Stages => [.. Enumerable.Range(1, SuddenDeathStages.All.Count)];

    [Theory]
    [MemberData(nameof(Stages))]
    public void Each_stage_is_a_sound_field_that_turns_to_sudden_death_two_seconds_in(int k)
    {
        var m = SuddenDeathStages.All[k - 1];
        Assert.Empty(MissionValidation.Faults(m));
        // No pig can be knocked out of the shots' reach.
        Assert.InRange(m.terrain.Min(t => t.x0), m.xMin - SuddenDeathStages.Borde, m.xMin);
        // The same rule on the right: the ground reaches at least xMax and at most Borde beyond
        // it.
        Assert.InRange(m.terrain.Max(t => t.x1), m.xMax, m.xMax + SuddenDeathStages.Borde);
        // Start is given the build index as text; the next check shows that it leads to the scene
        // named in the stage's data.
        var run = new MenuRun().Start(SuddenDeathStages.BuildIndex(k).ToString(), standIns: false);
        Assert.Equal(m.scene, run.scene);
        var st = run.Find<SistemaTurnos>();
        Assert.True(st.sudendeath);
        Assert.NotNull(st.ammo);
        Assert.True(run.Find<Botones>().sudden);

        run.Seconds(2.1f);
        // Taken at 2.1 s, just after the change at two seconds.
        var team = run.engine.FindGameObjectsWithTag(Tags.Player).Select(p => p.GetComponent<DisparoPlayer>()!).ToList();
        Assert.Equal(m.pigs.Count, team.Count);
        // Whatever the player has earned elsewhere, each pig must enter with 5 life and with rango
        // and especialidad at 1.
        Assert.All(team, p => Assert.Equal((true, 5f, 1, 1), (p.isinsudendeath, p.vida, p.rango, p.especialidad)));
        var boars = run.engine.FindGameObjectsWithTag(Tags.Enemy).Select(en => en.GetComponent<Enemigo>()!).ToList();
        Assert.Equal(m.enemies.Count, boars.Count);
        // The boars must carry the very ammunition the turn system holds.
        Assert.All(boars, b => Assert.Equal((5f, st.ammo), (b.vida, b.municion)));
    }

    [Fact]
    public void The_ten_stages_are_ten_different_fields_at_70_to_79()
    {
        var all = SuddenDeathStages.All;
        Assert.Equal(10, all.Count);
        Assert.Equal(all.Count, all.Select(m => m.scene).Distinct().Count());
        // Terrain and setting are joined into one text per stage, so two stages count as equal
        // only if both match.
        Assert.Equal(all.Count, all.Select(m => string.Join(";", m.terrain) + m.setting).Distinct().Count());
        var catalog = GameCatalog.Create();
        // Stage 1 sits at 70 and stage 10 at 79, in the order of the list.
        for (int k = 1; k <= all.Count; k++) Assert.Equal(all[k - 1].scene, catalog.Find(SceneNames.SuddenDeathFirst + k - 1)?.name);
        Assert.Null(catalog.Find(SceneNames.SuddenDeathLast + 1));
    }

    [Fact]
    public void A_won_stage_changes_nothing_in_the_record_and_leads_back_to_the_main_menu()
    {
        var run = new MenuRun().Start(SceneNames.FirstMenu, standIns: false);
        // The language control writes the record: a player's file to compare against.
        run.Seconds(0.1f).Click("Ingles");
        var before = File.ReadAllBytes(run.dataFile(Game.Progress.SaveFileNames.Progress));
        run.host.LoadScene(SuddenDeathStages.BuildIndex(1).ToString());
        run.Seconds(2.5f);
        // Every boar struck down at once; the turn system finds the side gone at the next turn.
        foreach (var b in run.engine.FindGameObjectsWithTag(Tags.Enemy)) b.GetComponent<Enemigo>()!.vida = 0;
        var st = run.Find<SistemaTurnos>();
        // RunUntil returns false if the condition is not met within its limit, so a match that
        // never ends fails here.
        Assert.True(run.host.RunUntil(() => st.endMatch, 60));
        Assert.True(run.host.RunUntil(() => run.engine.FindByName("Continuar") is { activeInHierarchy: true }, 10));
        // Compared once the end screen is up, when a win would already have been recorded.
        Assert.Equal(before, File.ReadAllBytes(run.dataFile(Game.Progress.SaveFileNames.Progress)));
        run.Click("Continuar");
        Assert.Equal(SceneNames.FirstMenu, run.scene);
    }
}
