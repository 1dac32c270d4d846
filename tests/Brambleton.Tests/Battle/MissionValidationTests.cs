/*
 * The validator is checked from both sides here. Small edits of mission 1 must each be refused
 * with the expected message, alone, at scene load or as part of a list, and the real missions must
 * pass and then load with the right number of pigs. MissionValidation.Faults returns the faults as
 * a list, while Validate and ValidateAll throw. The broken variants sit in one table, and a theory
 * runs once per key.
 */
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>Every mission passes; each kind of broken mission is refused with the mission and the fault named.</summary>
public class MissionValidationTests
{
    /// <summary>
    /// Must stay above the Broken table: static fields are initialised in textual order, and the
    /// table's entries read M1 while it is being built.
    /// </summary>
    private static readonly MissionRecord M1 = Missions.Mission1;

    /// <summary>
    /// Swaps only the first pig and keeps the rest, so the pig count stays valid and the message
    /// names team pig 1.
    /// </summary>
    private static MissionRecord Pig1(float x, float y) => M1 with { pigs = [new(x, y), .. M1.pigs.Skip(1)] };

    /// <summary>
    /// Same idea for enemy 1. The result is a full record, so a caller can chain another with, as
    /// the cases that also change the ground do.
    /// </summary>
    private static MissionRecord Enemy1(EnemySpawn en) => M1 with { enemies = [en, .. M1.enemies.Skip(1)] };

    /// <summary>One broken variant of mission 1 per fault: the variant, a phrase of its fault, and how many faults it has.</summary>
    private static readonly Dictionary<string, (MissionRecord m, string fault, int count)> Broken = new()
    {
        ["pig beyond the ground's ends"] = (Pig1(-50f, 4f) with { xMin = -60f }, "team pig 1 at (-50, 4) is dropped outside the field, beyond the ground's ends -28..69", 1),
        ["pig hidden by the camera limits"] = (Pig1(-27.5f, 4f), "team pig 1 at (-27.5, 4) is outside the camera limits -27..68", 1),
        ["enemy hidden by the camera limits"] = (M1 with { xMax = 50f, terrain = [M1.terrain[0], M1.terrain[1], new(23f, 51f, 0f)], props = [.. M1.props.Where(p => p.x <= 51f)] }, "enemy 3 at (51, 2.5) is outside the camera limits -27..50", 1),
        ["pig inside the rock prop"] = (Pig1(28f, 1f), "team pig 1 at (28, 1) is dropped inside the rock at x 28", 1),
        ["pig inside the ground"] = (Pig1(-9f, 0.5f), "team pig 1 at (-9, 0.5) is dropped inside ground piece 0", 1),
        ["pig inside a platform"] = (M1 with { terrain = [.. M1.terrain, TerrainPiece.Platform(-11f, -7f, 4.5f)] }, "team pig 1 at (-9, 4) is dropped inside platform 3", 1),
        ["two pigs on one spot"] = (M1 with { pigs = [new(-9f, 4f), new(-8.5f, 4.5f), new(-2f, 4f), new(1.5f, 4.5f)] }, "team pig 1 and team pig 2 drop on one spot (0.5 apart", 1),
        ["enemy on a team pig's spot"] = (Enemy1(new(1.8f, 2.5f)), "team pig 4 and enemy 1 drop on one spot", 1),
        ["enemy over no ground"] = (Enemy1(new(41f, 2.5f)) with { terrain = [M1.terrain[0], M1.terrain[1], new(23f, 40f, 0f), new(42f, 69f, 0f)] }, "enemy 1 at (41, 2.5) stands over no ground", 1),
        ["enemy out of every throw's reach"] = (Enemy1(new(300f, 2.5f)) with { xMax = 400f, terrain = [M1.terrain[0], M1.terrain[1], new(23f, 400f, 0f)] }, "enemy 1 at (300, 2.5) is out of every reach", 1),
        ["extra enemy inside the rock"] = (M1 with { extraEnemies = [new(28f, 1f)] }, "extra enemy 1 at (28, 1) is dropped inside the rock at x 28", 1),
        ["enemy with no health"] = (Enemy1(new(38f, 2.5f, vida: 0f)), "enemy 1 at (38, 2.5) has health 0", 1),
        ["enemy with empty throw heights"] = (Enemy1(new(38f, 2.5f, heightMin: 10f, heightMax: 5f)), "enemy 1 at (38, 2.5) has throw heights 10..5", 1),
        ["mine field over the ditch"] = (M1 with { mineFields = [new(20f, 0f)] }, "mine field at (20, 0) does not lie on one ground's surface", 1),
        ["mine field above the ground"] = (M1 with { mineFields = [new(30f, 1f)] }, "mine field at (30, 1) does not lie on one ground's surface", 1),
        ["island too thin"] = (M1 with { terrain = [.. M1.terrain, TerrainPiece.Island(30f, 34f, 8f, depth: 1f)] }, "island 3 is 1 deep", 1),
        ["gift with an unknown look"] = (M1 with { regalos = [new(PropKind.Decoration, 10f, 0f, "statue")] }, "decoration gift at x 10 has unknown look \"statue\"", 1),
        ["ground past the shots' reach on the right"] = (M1 with { terrain = [M1.terrain[0], M1.terrain[1], new(23f, 92f, 0f)] }, "the ground ends at 92, beyond the shots' reach 69", 1),
        ["ground past the shots' reach on the left"] = (M1 with { terrain = [new(-48f, 17f, 0f), M1.terrain[1], M1.terrain[2]] }, "the ground starts at -48, beyond the shots' reach -28", 1),
        ["prop beyond the ground's ends"] = (M1 with { props = [.. M1.props, new(PropKind.Tnt, 95f, 0f)] }, "prop at x 95 is beyond the ground's ends", 1),
        ["five team pigs"] = (M1 with { pigs = [.. M1.pigs, new(5f, 4f)] }, "5 team pigs; a mission has one to four", 1),
        ["no enemy"] = (M1 with { enemies = [] }, "no enemy pig", 1),
        ["empty camera limits"] = (M1 with { xMin = 68f, xMax = -27f }, "camera limits 68..-27 are empty", 8),
        ["no ground"] = (M1 with { terrain = [] }, "no ground", 1),
        ["ground piece running backwards"] = (M1 with { terrain = [M1.terrain[0], new(23f, 17f, -4f), M1.terrain[2]] }, "ground piece 1 runs from 23 to 17", 1),
        ["unknown setting"] = (M1 with { setting = "moon" }, "unknown setting \"moon\"", 1),
        ["unknown ground look"] = (M1 with { terrainLook = "lava" }, "unknown ground look \"lava\"", 1),
        ["unknown music"] = (M1 with { music = "music_menu" }, "unknown battle music \"music_menu\"", 1),
        ["mission number past the campaign"] = (M1 with { numero = 57 }, "mission number 57 is outside 1..56", 1),
    };

    /// <summary>
    /// Only the keys are handed to xUnit, so each case shows up under its readable name and the
    /// test looks up the record itself.
    /// </summary>
    public static TheoryData<string> Faults() => new(Broken.Keys);

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_mission_is_refused_naming_the_mission_and_the_fault(string variant)
    {
        var (m, fault, count) = Broken[variant];
        // Assert.Throws accepts exactly this exception type, so a subclass would fail too.
        var ex = Assert.Throws<InvalidOperationException>(() => MissionValidation.Validate(m));
        // The number is read from the variant because one case changes it to 57. No variant
        // changes the scene name, so that part is fixed.
        Assert.StartsWith($"mission {m.numero} (Mision1): ", ex.Message);
        // The table holds only a phrase of the message. For the two pigs on one spot it includes
        // the gap, 0.5, which is the horizontal distance from -9 to -8.5; the straight-line
        // distance would be about 0.71.
        Assert.Contains(fault, ex.Message);
        // An exact count shows that a defect doesn't set off unrelated faults, which is why some
        // variants change a second field. The pig at -50 also gets xMin -60, or it would be
        // outside the camera limits as well. The swapped camera limits give 8: one for the limits
        // themselves, plus four pigs and three enemies, since no x can lie within 68..-27.
        Assert.Equal(count, MissionValidation.Faults(m).Count);
    }

    [Fact]
    public void A_broken_mission_fails_its_scene_load_before_anything_is_built()
    {
        var broken = Pig1(28f, 1f);
        // The build callback runs when the scene is loaded, so registering the broken mission
        // succeeds and the failure belongs to LoadScene below.
        var catalog = new SceneCatalog().Add(broken.scene, broken.buildIndex, e => BattleSceneBuilder.Build(e, broken));
        var host = new HeadlessHost(catalog, seed: 1, layers: GameLayers.Names);
        // The load reports its own exception type, and the validator's text must still be readable
        // in its message.
        var ex = Assert.Throws<SceneBuildException>(() => host.LoadScene(broken.buildIndex));
        Assert.Contains("mission 1 (Mision1): team pig 1 at (28, 1) is dropped inside the rock", ex.Message);
    }

    [Fact]
    public void Two_missions_with_one_number_or_one_scene_name_are_refused()
    {
        // Only the scene name differs, so the number is the one thing the two records share.
        var twin = M1 with { scene = "Mision1b" };
        Assert.Contains("mission number 1 is used 2 times", Assert.Throws<InvalidOperationException>(() => MissionValidation.ValidateAll([M1, twin])).Message);
        // The reverse case: 2 is a valid, different number, which leaves the scene name as the
        // only clash.
        var sameScene = M1 with { numero = 2 };
        Assert.Contains("scene name \"Mision1\" is used 2 times", Assert.Throws<InvalidOperationException>(() => MissionValidation.ValidateAll([M1, sameScene])).Message);
    }

    [Fact]
    public void Every_mission_is_sound_and_is_a_scene_at_its_own_build_index()
    {
        MissionValidation.ValidateAll(Missions.All);
        var catalog = GameCatalog.Create();
        foreach (var m in Missions.All)
        {
            Assert.Empty(MissionValidation.Faults(m));
            // Build indices run one ahead of mission numbers: mission 1 is at index 2.
            Assert.Equal(m.scene, catalog.Find(m.numero + 1)?.name);
            // Each mission gets a fresh host, so nothing from one battle carries over into the
            // next.
            var host = new HeadlessHost(catalog, seed: 1, layers: GameLayers.Names).LoadScene(m.scene);
            host.RunSeconds(3);
            // Counted by tag after three seconds of play, so a pig lost soon after the start would
            // show up here. The expected enemy count comes from the enemies list alone and leaves
            // out extraEnemies.
            Assert.Equal(m.pigs.Count, host.engine.FindGameObjectsWithTag("Player").Length);
            Assert.Equal(m.enemies.Count, host.engine.FindGameObjectsWithTag("Enemy").Length);
        }
    }

    [Fact]
    public void The_catalog_starts_on_the_splash_at_0_and_keeps_the_gallery_by_name()
    {
        var catalog = GameCatalog.Create();
        Assert.Equal(0, catalog.Resolve(GameCatalog.StartScene)?.buildIndex);
        // A negative build index marks a scene reachable by name only. The pattern also fails if
        // the entry is missing.
        Assert.True(catalog.Find("Gallery") is { buildIndex: < 0 });
        // Together with the numero + 1 check in the test above, this ties each record's buildIndex
        // to its mission number.
        Assert.All(Missions.All, m => Assert.Equal(m.buildIndex, catalog.Find(m.scene)?.buildIndex));
    }
}
