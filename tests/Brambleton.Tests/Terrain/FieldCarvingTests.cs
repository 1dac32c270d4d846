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
