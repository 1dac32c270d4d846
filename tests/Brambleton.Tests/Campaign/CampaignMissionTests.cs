using Brambleton.Game.Content;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Scenery;
using Brambleton.Platform;

namespace Brambleton.Tests.Campaign;

/// <summary>The campaign as a whole: 56 sound missions in order, four settings, a rising difficulty.</summary>
[Collection(HeavyPlay.Name)]
public class CampaignMissionTests
{
    private static readonly IReadOnlyList<MissionRecord> All = Missions.All;

    [Fact]
    public void Fifty_six_missions_validate_and_sit_at_build_indices_2_to_57()
    {
        MissionValidation.ValidateAll(All);
        Assert.Equal(Missions.CampaignLength, All.Count);
        Assert.Same(Missions.Mission1, All[0]);
        var catalog = GameCatalog.Create();
        for (int i = 0; i < All.Count; i++)
        {
            var m = All[i];
            Assert.Equal(i + 1, m.numero);
            Assert.Equal($"Mision{m.numero}", m.scene);
            Assert.Equal(m.scene, catalog.Find(m.numero + 1)?.name);
        }
    }

    [Fact]
    public void Each_setting_has_fourteen_missions_with_its_own_ground_and_music()
    {
        var bySetting = All.GroupBy(m => m.setting).ToList();
        Assert.Equal(ParallaxArt.Settings, bySetting.Select(g => g.Key));
        Assert.All(bySetting, g => Assert.Equal(Missions.MissionsPerSetting, g.Count()));
        Assert.All(bySetting, g => Assert.Single(g.Select(m => (m.terrainLook, m.music)).Distinct()));
        Assert.Equal(4, bySetting.Select(g => g.First().terrainLook).Distinct().Count());
        Assert.Equal(SoundNames.BattleMusic.Count, bySetting.Select(g => g.First().music).Distinct().Count());
    }

    [Fact]
    public void No_two_missions_are_the_same_battle()
    {
        static string Field(MissionRecord m) => string.Join(";", m.terrain) + "|" + string.Join(";", m.enemies.Select(e => (e.x, e.y, e.camuflaje)))
            + "|" + string.Join(";", m.props.Where(p => p.kind != PropKind.Decoration)) + "|" + string.Join(";", m.mineFields);
        Assert.Equal(All.Count, All.Select(Field).Distinct().Count());
    }

    [Fact]
    public void Every_mission_carries_extras_for_a_completed_campaign_and_some_carry_gifts_with_substitutes()
    {
        Assert.All(All.Skip(1), m => Assert.NotEmpty(m.extraEnemies));
        var gifted = All.Where(m => m.regalos.Count > 0).ToList();
        Assert.Contains(gifted, m => m.numero == 5);
        Assert.All(gifted, m => Assert.Equal(m.regalos.Count, m.sustitutos.Count));
        Assert.Contains(gifted, m => m.regalos.Any(r => r.kind == PropKind.Crate && r.look == "reward"));
        Assert.Contains(gifted, m => m.regalos.Any(r => r.kind == PropKind.Crate && r.caja >= 0));
    }

    /// <summary>
    /// A loose check on quarters, not missions: the boars' health, over their aiming error (plus
    /// one, so a perfect aim stays finite), summed over the boars of each quarter of the campaign.
    /// </summary>
    [Fact]
    public void Difficulty_rises_from_quarter_to_quarter()
    {
        static double Threat(MissionRecord m) => m.enemies.Sum(e => e.vida / (1.0 + e.offPrecision));
        var quarters = All.Chunk(Missions.MissionsPerSetting).Select(q => q.Sum(Threat)).ToArray();
        for (int q = 1; q < quarters.Length; q++)
            Assert.True(quarters[q] > quarters[q - 1] * 1.2, $"quarter {q + 1} ({quarters[q]:F0}) is not clearly harder than quarter {q} ({quarters[q - 1]:F0})");
        // And the enemies grow in number, health and aim from the first setting to the last.
        var first = All.Take(Missions.MissionsPerSetting).ToList();
        var last = All.TakeLast(Missions.MissionsPerSetting).ToList();
        Assert.True(last.Average(m => m.enemies.Count) > first.Average(m => m.enemies.Count) + 2);
        Assert.True(last.SelectMany(m => m.enemies).Average(e => e.vida) > first.SelectMany(m => m.enemies).Average(e => e.vida));
        Assert.True(last.SelectMany(m => m.enemies).Average(e => e.offPrecision) < first.SelectMany(m => m.enemies).Average(e => e.offPrecision));
        Assert.True(last.Sum(m => m.enemies.Count(e => e.camuflaje)) > first.Sum(m => m.enemies.Count(e => e.camuflaje)));
    }

    public static IEnumerable<object[]> Numbers(int from, int to) => Enumerable.Range(from, to - from + 1).Select(n => new object[] { n });

    /// <summary>
    /// Mission n loaded from the game's catalog by its build index and run for a few seconds, with
    /// its scenery: the four background planes, and breakables that have taken their look and a
    /// collider fitted to it.
    /// </summary>
    internal static void LoadsAndRuns(int numero)
    {
        var host = new HeadlessHost(GameCatalog.Create(), seed: numero, layers: GameLayers.Names).LoadScene(numero + 1);
        var e = host.engine;
        Assert.Equal($"Mision{numero}", e.SceneManager.activeSceneName);
        var fondos = e.FindObjectOfType<FondosTileables>();
        Assert.True(fondos is { CuatroFondos: true, FondoTrasero: not null, FondoMedio: not null, PrimerPlano: not null, FondoCuarto: not null });
        var decos = e.FindObjectsOfType<Decorados>().ToList();
        Assert.NotEmpty(decos);
        var first = decos.ToDictionary(d => d, d => d.GetComponent<PolygonCollider2D>());
        host.RunSeconds(0.2f);
        foreach (var d in decos.Where(d => d != null && d.entity != null))
        {
            Assert.Equal(d.SpriteStore[d.tipo].listaInd, d.scriptDest!.estadoSprites);
            Assert.NotSame(first[d], d.GetComponent<PolygonCollider2D>());
        }
        // The parachutes land and the first pig gets its turn; any component error throws here.
        host.RunSeconds(5);
        Assert.Contains("Info: turn: side 1 pig 0", host.log);
        Assert.Empty(host.Errors);

        // Once more in a finished campaign, with the extras in the turns.
        var m = All[numero - 1];
        var done = new Battle.BattleRun(seed: numero, mission: m, ranks: [], currentlevel: Missions.CampaignLength, asShipped: true);
        done.host.RunSeconds(5);
        Assert.Equal(m.enemies.Count + m.extraEnemies.Count, done.enemies.Count);
        Assert.Contains("Info: turn: side 1 pig 0", done.host.log);
        Assert.Empty(done.host.Errors);
    }
}

// One class per setting, so the four run side by side.
public class MeadowMissionRunTests
{
    [Theory, MemberData(nameof(CampaignMissionTests.Numbers), 2, 14, MemberType = typeof(CampaignMissionTests))]
    public void Loads_and_runs(int numero) => CampaignMissionTests.LoadsAndRuns(numero);
}

public class ForestMissionRunTests
{
    [Theory, MemberData(nameof(CampaignMissionTests.Numbers), 15, 28, MemberType = typeof(CampaignMissionTests))]
    public void Loads_and_runs(int numero) => CampaignMissionTests.LoadsAndRuns(numero);
}

public class DesertMissionRunTests
{
    [Theory, MemberData(nameof(CampaignMissionTests.Numbers), 29, 42, MemberType = typeof(CampaignMissionTests))]
    public void Loads_and_runs(int numero) => CampaignMissionTests.LoadsAndRuns(numero);
}

public class SnowMissionRunTests
{
    [Theory, MemberData(nameof(CampaignMissionTests.Numbers), 43, 56, MemberType = typeof(CampaignMissionTests))]
    public void Loads_and_runs(int numero) => CampaignMissionTests.LoadsAndRuns(numero);
}
