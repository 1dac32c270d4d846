/*
 * Plays the first mission with carvable ground switched on and checks what a blast changes: the
 * solid mask, the ground colliders, the painted pictures, and the pigs, props and scenery standing
 * on top. A test builds a battle with Carving and steps it so that the ground exists. It then
 * digs, usually through Blast, which spawns a harmless explosion and runs the frame that sets it
 * off. Results are read from the CarvableGround of the engine, from physics queries, or from where
 * a body ends up after more time has run. One test starts a plain battle instead, as the control
 * in which digging is off.
 */
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Terrain;
using Brambleton.Game.Weapons;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Terrain;

/// <summary>Mission 1 with carvable ground: blasts dig, pigs fall into what they dig; off, nothing changes.</summary>
public class CarvingTests
{
    /// <summary>
    /// The mission is copied with the flag changed, so Missions.Mission1 itself stays as it is for
    /// the tests that compare against it.
    /// </summary>
    private static BattleRun Carving(Action<Engine>? tweak = null)
        => new(mission: Missions.Mission1 with { destructibleGround = true }, tweak: tweak);

    /// <summary>A bare blast at a point, run in the next frame; its name picks how much it digs.</summary>
    private static void Blast(BattleRun run, Vector2 at, float radius, string name = "Prueba")
    {
        // The name goes to both the template and the entity, because the dug share is looked up by
        // blast name (see Each_blast_digs_its_own_share).
        var t = new Template(name, e =>
        {
            var b = e.CreateEntity(name);
            var rd = b.AddComponent<RadiusDamage>();
            rd.expRadius = radius;
            // With no damage and no force, a pig that ends up lower after the blast got there
            // because its footing went, not because it was hit or pushed.
            rd.damage = 0;
            rd.expForce = 0;
            // Leaves the turns alone.
            rd.mina = true;
            return b;
        });
        run.engine.Spawn(t, new Vector3(at, 0), Quaternion.Identity);
        // The spawned blast does its work in this frame, so callers can read the mask, colliders
        // and pictures as soon as Blast returns.
        run.host.Step();
    }

    /// <summary>
    /// Asks the physics world, not the mask, so a test can catch the two drifting apart. The tag
    /// filter keeps pigs and props that overlap the point from counting as ground.
    /// </summary>
    private static bool GroundAt(Engine e, Vector2 p)
        => e.Physics2D.OverlapPointAll(p).Any(c => c.CompareTag(Tags.Ground));

    /// <summary>A stretch of surface with no prop within reach of a blast.</summary>
    private static readonly Vector2 OpenGround = new(55f, 0f);

    /// <summary>
    /// Takes the height from the mission's terrain list, so it gives the surface as it was before
    /// any digging. Where pieces overlap, the first in the list wins; a pig over no piece makes
    /// First throw.
    /// </summary>
    private static Vector2 Under(Component pig) => new(pig.transform.position.X, Missions.Mission1.terrain.First(t => t.Covers(pig.transform.position.X)).top);

    [Fact]
    public void A_blast_digs_its_disc_out_of_the_mask_and_the_colliders_and_nothing_beyond()
    {
        var run = Carving();
        run.host.Step();
        var ground = CarvableGround.Of(run.engine)!;
        var top = OpenGround;
        // Digs half the radius: 1.5 units.
        Blast(run, top, 3f);
        // The dug radius, 3 × 0.5 = 1.5, which the probes below are placed around.
        float r = 3f * CarveScale.Default;
        // Only the regions the disc reaches: four across and two or three down.
        Assert.InRange(ground.lastRegionsRebuilt, 1, 12);
        // Offsets from the blast's centre, with whether the ground there must be gone. For example
        // (-1.0, -1.0) lies 1.41 away, inside the 1.5 disc, while (0, -r - 0.2) lies 1.7 away and
        // must stay solid. The margins leave room for the size of the cells.
        foreach (var (dx, dy, gone) in new[]
        {
            (0f, -0.2f, true), (0f, -1.3f, true), (1.3f, -0.3f, true), (-1.0f, -1.0f, true),
            (0f, -r - 0.2f, false), (r + 0.2f, -0.3f, false), (-r - 0.2f, -0.3f, false), (0f, -4f, false),
        })
        {
            var p = top + new Vector2(dx, dy);
            Assert.Equal(!gone, ground.mask.SolidAt(p));
            // The collider follows the cells to within their size.
            Assert.Equal(!gone, GroundAt(run.engine, p));
        }
    }

    [Fact]
    public void Every_chunk_shows_what_painting_it_afresh_gives_shared_or_not()
    {
        var run = Carving();
        run.host.Step();
        var ground = CarvableGround.Of(run.engine)!;
        var a = BattleAssets.For(run.engine);
        var m = Missions.Mission1;
        // A second painter, given the carvable pieces and the whole terrain, serves as the
        // reference that the shown pictures must equal byte for byte.
        var painter = new TerrainPainter(m.terrain.Where(GroundMask.Carvable).ToList(), a.Sprite($"terrain.{m.terrainLook}"), a.Sprite($"terrain.{m.terrainLook}.fill"), m.terrain);
        int n = ground.texelsPerChunk, checkedChunks = 0;
        for (int cy = 0; cy < ground.mask.chunksY; cy++)
            for (int cx = 0; cx < ground.mask.chunksX; cx++)
            {
                // The lower corner of the chunk in world units: its column and row times the chunk
                // size, counted from the mask's origin.
                var corner = ground.mask.origin + new Vector2(cx, cy) * GroundMask.ChunkUnits;
                var fresh = painter.Paint(corner, GroundMask.ChunkUnits, n);
                var shown = ground.PictureOf(cx, cy);
                // A null picture stands for a chunk with nothing to paint. Both sides must agree
                // on that, and such chunks are left out of the count, so they can't make the
                // sharing below look better than it is.
                Assert.Equal(fresh == null, shown == null);
                if (fresh == null) continue;
                Assert.True(fresh.AsSpan().SequenceEqual(shown), $"chunk {cx},{cy} shows another picture");
                checkedChunks++;
            }
        // Sharing has to bring the pictures below a third of the painted chunks: 40 chunks would
        // allow 13 pictures (39 < 40) but not 14.
        Assert.True(ground.textureCount * 3 < checkedChunks, $"{ground.textureCount} pictures for {checkedChunks} chunks");
    }

    [Fact]
    public void A_craters_floor_grows_the_grass_band_and_its_steep_sides_show_the_earth()
    {
        var run = Carving();
        run.host.Step();
        var ground = CarvableGround.Of(run.engine)!;
        // Opaque, with green above red by more than 20 and above blue. So (100, 121, 50, 255)
        // passes and (100, 120, 50, 255) does not.
        static bool Grass((byte r, byte g, byte b, byte a) t) => t.a == 255 && t.g > t.r + 20 && t.g > t.b;
        // The untouched surface band, for comparison, and the earth under it.
        Assert.True(Grass(ground.TexelAt(OpenGround + new Vector2(4f, -0.2f))));
        Assert.False(Grass(ground.TexelAt(OpenGround + new Vector2(4f, -1.5f))));
        Blast(run, OpenGround, 3f);
        float r = 3f * CarveScale.Default;
        // Alpha 0 means dug out. The floor is 1.5 down, so this probe at 1.3 is in the air and the
        // next, at 1.7, is in the new band.
        Assert.Equal(0, ground.TexelAt(OpenGround + new Vector2(0, -r + 0.2f)).a);
        Assert.True(Grass(ground.TexelAt(OpenGround + new Vector2(0, -r - 0.2f))), "no band on the floor");
        // At 0.6 to the side the disc's edge is √(1.5² − 0.6²) ≈ 1.37 down, so this probe at 1.6
        // sits about 0.23 under the slope.
        Assert.True(Grass(ground.TexelAt(OpenGround + new Vector2(0.6f, -r - 0.1f))), "no band on the floor's slope");
        Assert.False(Grass(ground.TexelAt(OpenGround + new Vector2(r + 0.1f, -0.5f))), "band on the crater's wall");
        Assert.False(Grass(ground.TexelAt(OpenGround + new Vector2(0, -r - 0.9f))), "band too deep");
    }

    [Fact]
    public void A_crater_wholly_inside_the_ground_leaves_a_hole_with_ground_all_round()
    {
        var run = Carving();
        run.host.Step();
        var ground = CarvableGround.Of(run.engine)!;
        // Six units down, a blast of radius 2 digs a disc of radius 1, which stays well clear of
        // the surface.
        var c = OpenGround + new Vector2(0, -6f);
        // Deep fill looks the same along a row, so those chunks share one picture until dug.
        var away = new[] { new Vector2(4f, 0), new Vector2(-4f, 0), new Vector2(8f, 0) };
        // ToArray reads the texels now. Left lazy, the query would run after the blast and compare
        // the new picture with itself.
        var before = away.Select(d => ground.TexelAt(c + d)).ToArray();
        int pictures = ground.textureCount;
        Blast(run, c, 2f);
        Assert.False(GroundAt(run.engine, c));
        Assert.Equal(0, ground.TexelAt(c).a);
        Assert.Equal(before, away.Select(d => ground.TexelAt(c + d)).ToArray());
        // Digging must give the chunk a picture of its own. Cutting into the shared one would show
        // the hole in the neighbours too, which the comparison above would catch.
        Assert.True(ground.textureCount > pictures, "the dug chunk still shows a shared picture");
        // The probes are 1.3 from the centre, just outside the 1.0 that was dug, on all four
        // sides.
        foreach (var d in new[] { new Vector2(1.3f, 0), new Vector2(-1.3f, 0), new Vector2(0, 1.3f), new Vector2(0, -1.3f) })
            Assert.True(GroundAt(run.engine, c + d), $"ground gone at {d}");
        Assert.True(ground.lastCarveMs < 50, $"a carve took {ground.lastCarveMs} ms");
    }

    [Fact]
    public void A_boar_over_a_fresh_crater_falls_into_it()
    {
        var run = Carving();
        // Gives the pigs time to settle, so that the height taken below is a resting height and a
        // first landing isn't counted as the fall.
        run.host.RunSeconds(3);
        var boar = run.enemies[0];
        float before = boar.transform.position.Y;
        Blast(run, Under(boar), 3f);
        run.host.RunSeconds(2);
        // The crater is 1.5 deep under the boar's feet.
        Assert.True(boar.transform.position.Y < before - 0.8f, $"boar at {boar.transform.position.Y}, was {before}");
        Assert.True(boar.vivo);
    }

    [Fact]
    public void A_boar_dropped_down_a_shaft_through_the_field_dies_as_a_fall()
    {
        var run = Carving();
        run.host.RunSeconds(3);
        var boar = run.enemies[0];
        var top = Under(boar);
        // Each blast digs 1.5 and the next is centred 1.5 lower, so neighbouring discs overlap and
        // the shaft has no floor between them; at its narrowest it is about 2.6 wide. The loop
        // goes on past GroundBottom to open the lower end. The column is fixed before the loop,
        // because the boar may already be falling while the later blasts run.
        for (float y = top.Y; y > PropTemplates.GroundBottom - 2; y -= 1.5f) Blast(run, new Vector2(top.X, y), 3f, "ExplosionGranada");
        Assert.True(run.host.RunUntil(() => !boar.vivo, 10), $"boar still alive at {boar.transform.position.Y}");
        // Exactly one entry: the death is put down to the fall, and is reported once.
        Assert.Single(run.Log("fell off the field"));
    }

    [Theory]
    [InlineData("Rompible barrel")]
    [InlineData("TNT")]
    public void A_prop_whose_ground_is_dug_from_under_it_drops_into_the_hole(string prop)
    {
        var run = Carving();
        run.host.RunSeconds(3);
        var body = run.engine.FindByName(prop)!;
        float before = body.transform.position.Y;
        // Dug straight, no blast: nothing pushes it, only its footing goes.
        CarvableGround.Of(run.engine)!.Carve(new Vector2(body.transform.position.X, -0.5f), 1.6f);
        run.host.RunSeconds(2);
        Assert.True(body.transform.position.Y < before - 1f, $"{prop} at {body.transform.position.Y}, was {before}");
        // The prop has to come down whole; one that was broken or removed would not show that it
        // dropped.
        Assert.False(body.isDestroyed);
    }

    [Fact]
    public void A_crater_throws_clods_and_dust_that_are_gone_in_a_moment_and_a_miss_in_the_air_throws_none()
    {
        var run = Carving();
        run.host.Step();
        // The miss comes first because the lookups go by name: after a real crater the clods and
        // dust exist and are kept, so they could no longer show that a miss throws none.
        Blast(run, new Vector2(30f, 12f), 3f);
        Assert.Null(run.engine.FindByName("Terrones"));
        Assert.Null(run.engine.FindByName("Polvo"));
        Blast(run, OpenGround, 3f);
        var clods = run.engine.FindByName("Terrones")!;
        var dust = run.engine.FindByName("Polvo")!;
        // The number of clods follows the dug radius, here 1.5, rounded up to a whole clod. The
        // number of puffs is the same for any crater.
        Assert.Equal((int)MathF.Ceiling(1.5f * CarvableGround.ClodsPerUnit), clods.transform.childCount);
        Assert.Equal(CarvableGround.PuffsPerCrater, dust.transform.childCount);
        // Pictures only: nothing for a pig or a shot to hit.
        Assert.Empty(clods.GetComponentsInChildren<Collider2D>());
        Assert.Empty(dust.GetComponentsInChildren<Collider2D>());
        // Gone from sight; kept for the next crater.
        run.host.RunSeconds(Dust.Life + 0.1f);
        Assert.False(dust.activeInHierarchy);
        // Together with the wait above this makes Clods.Life + 0.1 seconds, which relies on the
        // clods outliving the dust.
        run.host.RunSeconds(Clods.Life - Dust.Life);
        Assert.False(clods.activeInHierarchy);
    }

    [Fact]
    public void Scenery_whose_footing_is_dug_away_goes_and_the_rest_stays()
    {
        var run = Carving();
        run.host.Step();
        Entity Deco(string look) => run.engine.FindByName($"Adorno {look}")!;
        var (tree, bush) = (Deco("tree"), Deco("bush"));
        // Guards the test's own premise: the blast below is placed by hand at x = -16, so a tree
        // moved elsewhere should fail here and not as a puzzling result later.
        Assert.Equal(-16f, tree.transform.position.X);
        Blast(run, new Vector2(-16f, 0f), 3f);
        run.host.Step();
        Assert.True(tree.isDestroyed);
        Assert.False(bush.isDestroyed);
    }

    [Fact]
    public void Off_the_ground_is_the_solid_blocks_and_a_blast_leaves_it_whole()
    {
        var run = new BattleRun();
        run.host.Step();
        Assert.Null(CarvableGround.Of(run.engine));
        // Solid ground has one tagged object for each terrain piece, so an equal count shows that
        // nothing was split into carved regions.
        Assert.Equal(Missions.Mission1.terrain.Count, run.engine.FindGameObjectsWithTag(Tags.Ground).Length);
        var top = OpenGround;
        Blast(run, top, 3f);
        Assert.True(GroundAt(run.engine, top + new Vector2(0, -0.3f)));
        Assert.Empty(run.Log("carve:"));
    }

    [Theory]
    [InlineData("EmpujeTnt", 0f)]
    [InlineData("ExplosionSanacion", 0f)]
    [InlineData("ExplosionGranada", 1.5f)]
    [InlineData("ExplosionFuerte", 2.7f)]
    public void Each_blast_digs_its_own_share(string blast, float dug)
    {
        var run = Carving();
        run.host.Step();
        var ground = CarvableGround.Of(run.engine)!;
        var top = OpenGround;
        // Both radii are chosen to give the expected depth: 4.5 × 0.6 = 2.7 for the strong blast
        // and 3 × 0.5 = 1.5 for the grenade. The other two have a share of zero.
        float radius = blast == "ExplosionFuerte" ? 4.5f : 3f;
        Blast(run, top, radius, blast);
        Assert.Equal(dug, radius * CarveScale.Of(blast), 3);
        // A blast that digs nothing must leave the cell just under the surface solid; one that
        // digs must clear it.
        Assert.Equal(dug <= 0, ground.mask.SolidAt(top + new Vector2(0, -0.2f)));
        // Checks the depth from below: for 2.7 the probe is at 2.85, just beyond the disc.
        if (dug > 0) Assert.True(ground.mask.SolidAt(top + new Vector2(0, -dug - 0.15f)));
    }
}
