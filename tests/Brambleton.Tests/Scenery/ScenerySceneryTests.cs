/*
 * Checks scenery that changes by itself over time: parallax layers, the look and collider of
 * breakables, pickup icons that fly off, and effects that switch on late. Most tests load a battle
 * with a fixed seed and compare the state just before and just after a moment, while the effect
 * group test builds a tiny scene of its own. Follow steps the host until the icons are gone and
 * keeps what was last seen of them. The outline helpers reduce sprites and colliders to a width
 * and height that can be compared.
 */
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Arsenal;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Controls;
using Brambleton.Game.Scenery;
using Brambleton.Game.Weapons;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Scenery;

public class ScenerySceneryTests
{
    // ------------------------------------------------------------------ background layers

    private static CamaraSeguimiento Camera(Engine e) => e.FindWithTag("MainCamera")!.GetComponent<CamaraSeguimiento>()!;

    private static Entity Plane(CamaraSeguimiento cam, int n) => n switch { 0 => cam.plano1!, 1 => cam.plano2!, 2 => cam.plano3!, _ => cam.plano4! };

    /// <summary>
    /// Reads what the materials really show, in the order plano1 to plano4, and not the values the
    /// components hold.
    /// </summary>
    private static float[] Offsets(Engine e)
    {
        var cam = Camera(e);
        return Enumerable.Range(0, 4).Select(n => Plane(cam, n).GetComponent<SpriteRenderer>()!.sharedMaterial!.GetTextureOffset("_MainTex").X).ToArray();
    }

    /// <summary>
    /// Equal bounds leave the random draw a single possible result. Passed as the battle's tweak,
    /// this takes effect before the layers draw their start.
    /// </summary>
    private static Action<Engine> Fixed(float offset) => e =>
    {
        var f = Camera(e).GetComponent<FondosTileables>()!;
        f.MinOffSet = f.MaxOffSet = offset;
    };

    [Fact]
    public void Each_visit_of_a_battle_shows_its_layers_shifted_differently()
    {
        var first = new BattleRun(seed: 1);
        var a = Offsets(first.engine);
        // A second visit in the same run, and a visit in another run.
        first.host.LoadScene(Missions.Mission1.buildIndex).PastExplanation();
        // Read from the same engine after the reload, so a difference from the first visit cannot
        // come from another seed.
        var b = Offsets(first.engine);
        var c = Offsets(new BattleRun(seed: 2).engine);
        for (int n = 0; n < 4; n++)
        {
            Assert.InRange(a[n], 0f, 10f);
            Assert.NotEqual(a[n], b[n]);
            Assert.NotEqual(a[n], c[n]);
        }
        // The layers of one visit are drawn apart from each other too.
        Assert.Equal(4, a.Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void With_equal_bounds_every_visit_starts_the_layers_alike(int seed)
    {
        var run = new BattleRun(seed: seed, tweak: Fixed(3.25f));
        // Three seeds giving exactly the same offset show that chance no longer plays a part.
        Assert.All(Offsets(run.engine), o => Assert.Equal(3.25f, o));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_parallax_scrolls_on_from_the_drawn_start(bool fixedStart)
    {
        var run = new BattleRun(seed: 4, tweak: fixedStart ? Fixed(3.25f) : null);
        var f = Camera(run.engine).GetComponent<FondosTileables>()!;
        // Planes 1 to 4 (nearest first) are the fourth, front, middle and back layers.
        float[] start = [f.offset4, f.offset3, f.offset2, f.offset1];
        // Before the first step the planes already show their drawn starts, with no scroll added.
        Assert.Equal(start, Offsets(run.engine));
        var cam = Camera(run.engine);
        run.host.Step();
        // Panned well away: the offsets of the frame follow the camera's x at the frame's start.
        float x = cam.transform.position.X + 12f;
        cam.transform.position = cam.transform.position with { X = x };
        run.host.Step();
        // Scrolling is measured from tiling0, not from the camera's last position. Each layer
        // divides this distance by its own divisor: 12 units over a divisor of 10 would shift the
        // texture by 1.2.
        float d = x - cam.tiling0;
        var now = Offsets(run.engine);
        for (int n = 0; n < 4; n++)
            Assert.Equal(start[n] + d / CamaraSeguimiento.ParallaxDivisors[n], now[n], 4);
    }

    // ------------------------------------------------------------------ breakable looks

    private static readonly MissionRecord WithWall = Missions.Mission1 with
    {
        props = [.. Missions.Mission1.props, new PropSpawn(PropKind.Breakable, 60f, 0f, "wall")],
    };

    /// <summary>
    /// Width and height of the box around the points; where the path lies does not matter.
    /// </summary>
    private static Vector2 Extent(Vector2[] path) =>
        new(path.Max(p => p.X) - path.Min(p => p.X), path.Max(p => p.Y) - path.Min(p => p.Y));

    /// <summary>
    /// A trace can return several paths, so the one with the most points is taken as the outline.
    /// The threshold is the collider's default, to make both comparable.
    /// </summary>
    private static Vector2 OutlineExtent(Sprite s) => Extent(SpriteOutline.Trace(s, PolygonCollider2D.DefaultAlphaThreshold).OrderByDescending(p => p.Length).First());

    [Fact]
    public void A_breakable_of_tipo_2_wears_the_third_set_and_its_collider_follows_the_picture_after_a_tenth_of_a_second()
    {
        var run = new BattleRun(seed: 3, mission: WithWall);
        var wall = run.engine.FindByName("Rompible wall")!;
        var deco = wall.GetComponent<Decorados>()!;
        Assert.Equal(2, deco.tipo);
        // tipo is an index into SpriteStore, so 2 selects the third set, and the damage pictures
        // must be that very list.
        Assert.Same(deco.SpriteStore[2].listaInd, wall.GetComponent<Destruible>()!.estadoSprites);
        Assert.Equal(["prop.wall.0", "prop.wall.1", "prop.wall.2"], deco.SpriteStore[2].listaInd.Select(s => s.name));
        var shown = wall.GetComponent<SpriteRenderer>()!;
        var wallArt = deco.SpriteStore[2].listaInd[0];
        var templateArt = deco.SpriteStore[0].listaInd[0];
        // If both pictures had the same extent, the collider checks below could not tell the old
        // outline from the new one.
        Assert.NotEqual(OutlineExtent(templateArt), OutlineExtent(wallArt));

        // Also asserts that the wall has exactly one such collider, so the new one must replace
        // the old and not join it.
        PolygonCollider2D Collider() => Assert.Single(wall.GetComponents<PolygonCollider2D>());
        var first = Collider();
        run.host.Step();
        Assert.Same(wallArt, shown.sprite);
        // Until then the body still has the outline of the picture the template was made with.
        run.host.RunSeconds(0.05f);
        // One frame and 0.05 s make about 0.067 s, still short of the tenth. The next 0.1 s brings
        // it to about 0.167 s, when the swap must be done.
        Assert.Same(first, Collider());
        Near(OutlineExtent(templateArt), Extent(LongestPath(first)));
        run.host.RunSeconds(0.1f);
        var fitted = Collider();
        Assert.NotSame(first, fitted);
        Near(OutlineExtent(wallArt), Extent(LongestPath(fitted)));
        // The collider is a new object, so its surface settings have to be carried over.
        Assert.Equal(first.friction, fitted.friction);

        // Blasts step through the wall's own damage pictures.
        wall.GetComponent<Destruible>()!.RecibidoGolpe();
        Assert.Equal("prop.wall.1", shown.sprite!.name);
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    /// <summary>
    /// Chooses by number of points, as OutlineExtent does, so that both sides compare the same kind
    /// of path.
    /// </summary>
    private static Vector2[] LongestPath(PolygonCollider2D c) =>
        Enumerable.Range(0, c.pathCount).Select(c.GetPath).OrderByDescending(p => p.Length).First();

    [Fact]
    public void Each_breakable_look_of_a_mission_picks_its_own_set()
    {
        var run = new BattleRun(seed: 3, mission: WithWall);
        // The look is put on during the first frame; the sprite is checked only after it.
        run.host.Step();
        foreach (var (look, tipo) in new[] { ("barrel", 0), ("crate", 1), ("wall", 2) })
        {
            var e = run.engine.FindByName($"Rompible {look}")!;
            Assert.Equal(tipo, e.GetComponent<Decorados>()!.tipo);
            Assert.Equal($"prop.{look}.0", e.GetComponent<SpriteRenderer>()!.sprite!.name);
        }
    }

    // ------------------------------------------------------------------ pickup icons

    private static ArsenalKit Kit(Engine e) => new(BattleAssets.For(e));

    /// <summary>Steps until every icon is gone; for each, its last position before it went and the seconds it lived.</summary>
    private static (Vector3 last, float seconds, float highest)[] Follow(HeadlessHost host, params Entity[] icons)
    {
        var seen = icons.Select(i => (last: i.transform.position, seconds: 0f, highest: i.transform.position.Y)).ToArray();
        // Stops after 600 frames, ten seconds. The array itself is never changed, so an icon turns
        // null here only because a destroyed entity compares equal to null.
        for (int frames = 1; frames <= 600 && icons.Any(i => i != null); frames++)
        {
            // Noted before the step, so the last entry is the position at the start of the frame
            // that removed the icon.
            for (int k = 0; k < icons.Length; k++)
                if (icons[k] != null) seen[k] = (icons[k].transform.position, frames / 60f, MathF.Max(seen[k].highest, icons[k].transform.position.Y));
            host.Step();
        }
        Assert.True(icons.All(i => i == null), "an icon never went");
        return seen;
    }

    /// <summary>
    /// Leaves out z, since depth plays no part in the distance to the button.
    /// </summary>
    private static float Gap(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    [Fact]
    public void A_skin_icon_rises_five_units_and_disappears()
    {
        var run = new BattleRun(seed: 5, asShipped: true);
        var icon = run.engine.Spawn(Kit(run.engine).iconoSkin, new Vector3(4f, 2f, 0f), Quaternion.Identity);
        var (last, seconds, highest) = Follow(run.host, icon)[0];
        Assert.Equal(4f, last.X, 4);
        // Seen last just outside reach: the next frame's 4 % step brought it within 0.25.
        Assert.InRange(7f - last.Y, 0.25f, 0.25f / 0.96f);
        // The icon closes in from below and never passes its goal at 2 + 5 = 7.
        Assert.True(highest < 7f);
        // From 5 units at 4 % a frame, the gap falls under 0.25 after 74 frames, about 1.23 s.
        Assert.InRange(seconds, 1f, 1.5f);
    }

    [Fact]
    public void A_weapon_icon_flies_to_the_weapon_menu_button_and_disappears_next_to_it()
    {
        var run = new BattleRun(seed: 5, asShipped: true);
        run.host.RunSeconds(1);
        var target = run.engine.FindWithTag("seleccion")!;
        Assert.Equal("BotonArmas", target.name);
        var kit = Kit(run.engine);
        var cam = run.engine.MainCamera!;
        // Where the button is on screen when the icons set off, as a point of the world.
        var screen = run.engine.EventSystem.ScreenCenterOf(target)!.Value;
        var goal = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        // Sets off 3 units left of and 4 below the middle of the view, at depth zero.
        var from = cam.transform.position with { Z = 0 } - new Vector3(3f, 4f, 0);
        var icons = Enumerable.Range(0, 3).Select(i => run.engine.Spawn(kit.iconos[i], from, Quaternion.Identity)).ToList();
        foreach (var (last, seconds, _) in Follow(run.host, [.. icons]))
        {
            // Its last step, of 8 to 15 % of the way, brought it within 0.25.
            Assert.InRange(Gap(last, goal), 0.25f, 0.25f / 0.85f);
            Assert.InRange(seconds, 0.2f, 2f);
        }
    }

    // ------------------------------------------------------------------ delayed effects

    [Fact]
    public void A_crate_glint_is_off_until_a_second_and_a_half_after_the_crate_appears()
    {
        var run = new BattleRun(seed: 5, asShipped: true);
        var crate = run.engine.Spawn(Kit(run.engine).caja, new Vector3(10f, 30f, 0f), Quaternion.Identity);
        var glint = crate.GetComponentInChildren<EfStars>()!.GetComponent<SpriteRenderer>()!;
        double t0 = run.engine.Time.timeAsDouble;
        Assert.False(glint.enabled);
        // Stops just short of 1.5 s; the 0.05 s that follow carry the clock past it.
        run.host.RunUntil(() => run.engine.Time.timeAsDouble - t0 >= 1.47, 3);
        Assert.False(glint.enabled);
        run.host.RunSeconds(0.05f);
        Assert.True(glint.enabled);
    }

    /// <summary>A scene of one entity carrying <see cref="Eff_Upgrade"/> with two effects.</summary>
    private static (HeadlessHost host, Entity[] fx) UpgradeScene(float? time)
    {
        // Filled by the scene's builder, which runs during LoadScene, so the array may be returned
        // only after the load.
        Entity[] fx = [];
        var catalog = new SceneCatalog();
        catalog.Add("Efectos", 0, e =>
        {
            var owner = e.CreateEntity("Mejora");
            var u = owner.AddComponent<Eff_Upgrade>();
            // Without a time the component keeps its own, which the test expects to be 2 s.
            if (time is { } t) u.time = t;
            // One effect is a child of the owner and the other stands alone; both must be switched
            // through the list.
            fx = [e.CreateEntity("Efecto1", owner.transform), e.CreateEntity("Efecto2")];
            u.lista.AddRange(fx);
        });
        var host = new HeadlessHost(catalog, 1);
        host.LoadScene("Efectos");
        return (host, fx);
    }

    [Theory]
    [InlineData(null, 2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void An_effect_group_goes_off_before_the_first_frame_and_on_after_its_time(float? time, float expected)
    {
        var (host, fx) = UpgradeScene(time);
        host.Step();
        double t0 = host.engine.Time.timeAsDouble;
        // With a time of zero the effects may already be on after the first step, so there is no
        // off phase to check.
        if (expected > 0)
        {
            Assert.All(fx, e => Assert.False(e.activeSelf));
            // Looks again 0.03 s before the time is up, then 0.05 s later, which puts the switch
            // between the two checks.
            host.RunUntil(() => host.engine.Time.timeAsDouble - t0 >= expected - 0.03, 5);
            Assert.All(fx, e => Assert.False(e.activeSelf));
        }
        host.RunSeconds(0.05f);
        Assert.All(fx, e => Assert.True(e.activeSelf));
    }

    [Fact]
    public void The_victory_sparkles_come_on_after_the_panel_pops_in()
    {
        var run = new BattleRun(seed: 5);
        run.host.Step();
        var panel = run.engine.FindByName("Resultado")!;
        panel.SetActive(true);
        panel.GetComponent<Animator>()!.SetBool("victoria", true);
        var victoria = panel.transform.Find("Victoria")!.entity;
        // Victoria does not have to be active at once: the panel's animation, started by the
        // victoria flag, gets up to a second to show it.
        Assert.True(run.host.RunUntil(() => victoria.activeInHierarchy, 1));
        // One more frame lets the effect group start and turn its sparkles off before they are
        // checked.
        run.host.Step();
        var sparkles = victoria.GetComponent<Eff_Upgrade>()!.lista;
        Assert.Equal(4, sparkles.Count);
        Assert.All(sparkles, s => Assert.False(s.activeSelf));
        run.host.RunSeconds(0.7f);
        // Tests activeInHierarchy and not activeSelf, so the panel above the sparkles must still
        // be showing as well.
        Assert.All(sparkles, s => Assert.True(s.activeInHierarchy));
    }
}
