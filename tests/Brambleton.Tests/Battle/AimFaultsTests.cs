/*
 * Plays the opening of a real battle through screen input and checks what aiming does to the pig,
 * the stone and the display. Aiming loads the mission and waits until pig 0 can act; each test
 * then picks a weapon, presses on it and drags. Drag targets are mostly given in world units from
 * the weapon and converted through the camera, so the same aim is made on each window size. A test
 * reads its results during the drag, after the release, or once the clock has run out with the
 * pointer still held.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>
/// What the player meets while aiming, on several window shapes: which way the pig faces, the
/// launcher's aim-up pose, a landed shot's spin, and the arc when the clock runs out mid-aim.
/// </summary>
public class AimFaultsTests
{
    /// <summary>Mission 1 as shipped on a window of this size, pig 0 landed and in turn.</summary>
    private sealed class Aiming
    {
        public readonly HeadlessHost host;
        public readonly SistemaTurnos st;
        public readonly DisparoPlayer pig;

        public Aiming(int width, int height)
        {
            host = new HeadlessHost(GameCatalog.Create(), seed: 7, layers: GameLayers.Names, width: width, height: height)
                .LoadScene("Mision1").PastExplanation();
            st = host.engine.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!;
            pig = st.players[0].GetComponent<DisparoPlayer>()!;
            // The landing and the pause after it come first, since the tests press on the weapon
            // at once and need the turn to have begun.
            Assert.True(host.RunUntil(() => !pig.aireinicial, 10));
            host.RunSeconds(1.2f);
            Assert.True(pig.turno);
        }

        /// <summary>
        /// Worked out afresh on each read, so tests store it before pressing: the drag must start
        /// from where the weapon was then.
        /// </summary>
        public Vector2 Weapon => host.WorldToScreen(pig.arma!.transform.position);

        /// <summary>The screen point this many world units from the weapon.</summary>
        public Vector2 FromWeapon(float dx, float dy) => host.WorldToScreen(pig.arma!.transform.position + new Vector3(dx, dy, 0));

        public float Root => pig.prefPlayer!.transform.position.X;

        /// <summary>
        /// An exact comparison: right is the unturned rotation, and any other counts as left.
        /// </summary>
        public bool FacesRight => pig.prefPlayer!.transform.rotation == Quaternion.Identity;
    }

    public static TheoryData<int, int, int> SizesAndSides()
    {
        var d = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (2400, 1080) })
            foreach (int side in new[] { -1, 1 })
                d.Add(w, h, side);
        return d;
    }

    [Theory]
    [MemberData(nameof(SizesAndSides))]
    public void A_short_throw_faces_and_leaves_on_the_side_of_the_drag(int width, int height, int side)
    {
        var run = new Aiming(width, height);
        var pig = run.pig;
        run.host.Click("BotonArmas").Click("BotonPiedra");
        float vida = pig.vida;
        var w = run.Weapon;
        var to = run.FromWeapon(side * 2.5f, 2.5f);
        run.host.Press(w.X, w.Y).DragTo(to.X, to.Y, 6);
        Assert.Equal(side > 0, run.FacesRight);
        run.host.Release();
        Assert.True(run.host.RunUntil(() => pig.pruebaobs != null, 1));
        var stone = pig.pruebaobs!;
        // Multiplying by side makes one test serve both directions: on the left, an offset of −0.8
        // becomes 0.8 and passes.
        float leftFrom = stone.transform.position.X - run.Root;
        Assert.True(side * leftFrom > 0.5f, $"the stone left {leftFrom:0.00} units from the pig's centre");
        // Its bounces or, at the latest, its 15 s time-out end it.
        Assert.True(run.host.RunUntil(() => stone.isDestroyed, 15.5f), "the stone never ended");
        // The thrower's own health must be untouched, even though the stone may bounce near it
        // until it ends.
        Assert.Equal(vida, pig.vida);
        Assert.Empty(run.host.Errors);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void The_pig_turns_at_the_same_spot_left_of_its_centre_on_every_window(int width, int height)
    {
        var run = new Aiming(width, height);
        run.host.Click("BotonArmas").Click("BotonPiedra");
        var cam = run.host.engine.MainCamera!;
        float ScreenX(float worldX) => cam.WorldToScreenPoint(new Vector3(worldX, 0, 0)).X;
        var w = run.Weapon;
        run.host.Press(w.X, w.Y);
        // The turning line lies to the left of the pig's centre by MargenGiro world units. It is a
        // world distance, so it must hold whatever the window's shape.
        float turn = run.Root - DisparoPlayer.MargenGiro;
        // A hair either side of the turning line, which at 1280×720 lies 29.3 px left of the centre.
        run.host.DragTo(ScreenX(turn + 0.02f), w.Y + 40, 4);
        Assert.True(run.FacesRight);
        run.host.DragTo(ScreenX(turn - 0.02f), w.Y + 40, 1);
        Assert.False(run.FacesRight);
        // 2 × orthographicSize / height is the world size of one pixel, so the margin divided by
        // it is the margin in pixels.
        if (width == 1280) Assert.Equal(29.3f, (run.Root - turn) / (2 * cam.orthographicSize / height), 0.1f);
    }

    /// <summary>
    /// Above the low angles the weight is the elevation over 90: 30° gives 1/3, 60° gives 2/3, 80°
    /// gives 8/9. At 8° it is still 0 and not 0.09, so small and downward aims leave the arm level.
    /// </summary>
    public static TheoryData<int, int, float, float> SizesAndElevations()
    {
        var d = new TheoryData<int, int, float, float>();
        foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (2400, 1080) })
            foreach (var (deg, weight) in new[] { (-20f, 0f), (0f, 0f), (8f, 0f), (30f, 1f / 3), (60f, 2f / 3), (80f, 8f / 9) })
                d.Add(w, h, deg, weight);
        return d;
    }

    [Theory]
    [MemberData(nameof(SizesAndElevations))]
    public void The_launcher_raises_the_arm_by_the_true_angle_of_the_aim(int width, int height, float degrees, float weight)
    {
        var run = new Aiming(width, height);
        var pig = run.pig;
        pig.missilamount = 1;
        run.st.scriptBotones!.SetMisil();
        Assert.True(run.host.RunUntil(() => pig.armaEnMano, 2));
        var w = run.Weapon;
        float r = MathF.PI / 180 * degrees;
        // A point 4 units from the weapon at the wanted angle; for 30° that is 3.46 across and 2
        // up.
        var to = run.FromWeapon(4 * MathF.Cos(r), 4 * MathF.Sin(r));
        run.host.Press(w.X, w.Y).DragTo(to.X, to.Y, 3);
        Assert.True(run.FacesRight);
        Assert.Equal(weight, pig.scriptcerdo!.animator!.GetLayerWeight(3), 0.01f);
    }

    [Fact]
    public void A_stone_stops_spinning_once_it_has_landed()
    {
        var run = new Aiming(1280, 720);
        var pig = run.pig;
        run.host.Click("BotonArmas").Click("BotonPiedra");
        var w = run.Weapon;
        var to = run.FromWeapon(-3, 3);
        run.host.Press(w.X, w.Y).DragTo(to.X, to.Y, 6).Release();
        Assert.True(run.host.RunUntil(() => pig.pruebaobs != null, 1));
        var stone = pig.pruebaobs!;
        var spin = stone.GetComponentInChildren<RotacionProyectiles>()!;
        var picture = spin.transform;
        // The spin belongs to a child that carries the picture, so its local rotation can be
        // watched apart from the stone's own body.
        Assert.NotSame(stone, spin.entity);
        var before = picture.localRotation;
        run.host.Step();
        Assert.NotEqual(before, picture.localRotation);

        var balls = stone.GetComponent<DestroyBalls>()!;
        Assert.True(run.host.RunUntil(() => stone.isDestroyed || balls.OnGround >= 2, 6), "the stone never bounced");
        Assert.False(spin.activado, "the first bounce did not stop the spin");
        var landed = picture.localRotation;
        // The stone may end during these frames, so the loop stops as soon as it does.
        for (int i = 0; i < 10 && !stone.isDestroyed; i++)
        {
            run.host.Step();
            Assert.Equal(landed, picture.localRotation);
        }
    }

    [Fact]
    public void Running_out_of_time_mid_aim_takes_down_the_arc_and_the_power_bar()
    {
        var run = new Aiming(1280, 720);
        run.host.Click("BotonArmas").Click("BotonPiedra");
        var dots = run.host.engine.FindObjectOfType<Dots>()!;
        var w = run.Weapon;
        run.host.Press(w.X, w.Y).DragTo(w.X + 150, w.Y + 150, 6);
        Assert.True(dots.trajectoryPoints.Count > 0 && dots.trajectoryPoints.All(d => d.activeSelf));
        Assert.True(run.st.Indicador!.activeSelf);

        // Keep holding while the clock runs out.
        Assert.True(run.host.RunUntil(() => run.st.corrutinaOn, run.st.cronoTime + 1), "the clock never ran out");
        run.host.Step();
        Assert.DoesNotContain(dots.trajectoryPoints, d => d.activeSelf);
        Assert.False(run.st.Indicador.activeSelf);
        // A second look with the pointer still down: a held drag must not bring the arc or the bar
        // back.
        run.host.RunSeconds(1);
        Assert.DoesNotContain(dots.trajectoryPoints, d => d.activeSelf);
        Assert.False(run.st.Indicador.activeSelf);
        Assert.Empty(run.host.Errors);
    }
}
