using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Terrain;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Terrain;

/// <summary>Every two-team field with carvable ground: it builds, stands its pigs, and digs where a blast lands.</summary>
public class FieldCarvingTests
{
    public static TheoryData<string> Fields => new(Battlefields.All.Select(b => b.scene));

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_field_with_carvable_ground_holds_its_pigs_and_digs_under_them(string scene)
    {
        var b = Battlefields.All.Single(f => f.scene == scene) with { destructibleGround = true };
        var catalog = new SceneCatalog();
        catalog.Add(b.scene, 1, e => BattlefieldBuilder.Build(e, b));
        var host = new HeadlessHost(catalog, 5, layers: GameLayers.Names);
        host.LoadScene(1);
        host.RunSeconds(3);
        var e = host.engine;
        var ground = CarvableGround.Of(e)!;
        var turnos = e.FindWithTag(Tags.Turnos)!.GetComponent<SistemaTurnos>()!;
        // Every pig landed on the dug-able ground or a ledge, none fell through it.
        Assert.All(turnos.players.Concat(turnos.enemigos), p => Assert.False(turnos.FueraDelCampo(p.transform.position.Y)));
        var pig = turnos.players[0].transform.position;
        var piece = b.terrain.Where(t => t.Covers(pig.X) && t.top <= pig.Y + 0.5f).MaxBy(t => t.top);
        var foot = new Vector2(pig.X, piece.top - 0.2f);
        Assert.Equal(GroundMask.Carvable(piece), ground.mask.SolidAt(foot));
        var blast = new Template("Prueba", x =>
        {
            var r = x.CreateEntity("Prueba");
            var rd = r.AddComponent<RadiusDamage>();
            (rd.expRadius, rd.damage, rd.expForce, rd.mina) = (3f, 0f, 0f, true);
            return r;
        });
        e.Spawn(blast, new Vector3(foot, 0), Quaternion.Identity);
        host.Step();
        Assert.False(ground.mask.SolidAt(foot));
        Assert.Empty(host.Errors);
    }
}

/// <summary>A ditch's far wall on carvable ground: painted into the ground's pictures, so craters bite it as they bite the ground.</summary>
public class DitchWallCarvingTests
{
    [Fact]
    public void The_far_wall_is_part_of_the_dug_picture_and_comes_back_as_scenery_on_solid_ground()
    {
        // The snowy valley: its floor, from -10 to 10 at -1, lies between banks at 3.
        var b = Battlefields.Valle with { destructibleGround = true };
        var catalog = new SceneCatalog();
        catalog.Add(b.scene, 1, e => BattlefieldBuilder.Build(e, b));
        var host = new HeadlessHost(catalog, 5, layers: GameLayers.Names);
        host.LoadScene(1);
        host.Step(2);
        var e = host.engine;
        var ground = CarvableGround.Of(e)!;
        var wall = e.FindByName("Pared -10..10")!;
        Assert.False(wall.activeSelf);
        // In front of the wall, in the ditch's air: the wall's shaded earth, darker than the ground beside.
        var air = new Vector2(-6f, 1.5f);
        var (r, g, bl, a) = ground.TexelAt(air);
        var bank = ground.TexelAt(new Vector2(-14f, 1.5f));
        Assert.Equal(255, a);
        Assert.True(r + g + bl < bank.r + bank.g + bank.b, $"wall ({r}, {g}, {bl}) is not darker than the bank ({bank.r}, {bank.g}, {bank.b})");
        Assert.False(ground.mask.SolidAt(air));
        // A blast in the ditch's air bites the wall and no ground.
        var blast = new Template("Prueba", x =>
        {
            var o = x.CreateEntity("Prueba");
            var rd = o.AddComponent<RadiusDamage>();
            (rd.expRadius, rd.damage, rd.expForce, rd.mina) = (2f, 0f, 0f, true);
            return o;
        });
        e.Spawn(blast, new Vector3(air, 0), Quaternion.Identity);
        host.Step();
        Assert.Equal(0, ground.TexelAt(air).a);
        Assert.Equal(255, ground.TexelAt(air + new Vector2(2.5f, 0)).a);
        Assert.True(ground.mask.SolidAt(new Vector2(-6f, -1.2f)));
        // Solid ground again: its walls are the scenery, whole.
        FieldGround.Of(e)!.SetCarvable(false);
        host.Step(2);
        Assert.Null(CarvableGround.Of(e));
        Assert.True(wall.activeSelf);
        Assert.Empty(host.Errors);
    }
}
