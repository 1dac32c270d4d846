/*
 * Runs the game headless and checks how the camera moves, zooms and sizes itself, and which scene
 * the leave button opens. The tests on the binoculars and the zoom start a whole battle, those on
 * the glide, the scrolling planes and the field ends build a smaller arsenal world, and the last
 * ones load a bare scene from a catalog. Tests put components into a state by writing their
 * fields, advance the host by frames or seconds, then read the fields and positions back. The
 * order matters: a value written before a step is what that frame's scripts see.
 */
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Platform;
using Brambleton.Tests.Arsenal;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Rules;

/// <summary>The battle camera, the binoculars view and the screen-shape sizes.</summary>
public class CameraRulesTests
{
    /// <summary>
    /// Size expected once a close look is over. It is compared without tolerance, so a change to
    /// the battle camera's size has to be repeated here digit for digit.
    /// </summary>
    private const float NormalView = 9.726628f;

    /// <summary>
    /// Gives a battle in which pig 0 holds the turn and its aireinicial flag is down, then lets 1.2
    /// seconds more pass. Asserting the wait makes a battle that never gets that far fail here and
    /// not in a later, misleading check.
    /// </summary>
    private static BattleRun Ready()
    {
        var run = new BattleRun();
        var pig = run.players[0];
        Assert.True(run.host.RunUntil(() => !pig.aireinicial && pig.turno, 10));
        run.host.RunSeconds(1.2f);
        return run;
    }

    private static Entity Cam(BattleRun run) => run.engine.FindWithTag("MainCamera")!;

    [Theory]
    [InlineData("binoculars", 3f, true)]
    [InlineData("binoculars", 5f, true)]
    [InlineData("binoculars", 10f, false)]
    [InlineData("pause", 3f, true)]
    [InlineData("pause", 5f, true)]
    [InlineData("pause", 10f, false)]
    public void Leaving_the_binoculars_or_the_pause_sounds_the_warning_again_in_the_last_five_seconds(string panel, float left, bool sounds)
    {
        var run = Ready();
        var st = run.turnos;
        var b = st.scriptBotones!;
        // AbrirAnteojos works as a toggle, so the same call opens the view here and closes it
        // below, while the pause has separate methods for opening and closing.
        if (panel == "binoculars") b.AbrirAnteojos();
        else b.AbrirPausa();
        // The time left is cronoTime minus timeCount, so this leaves exactly the row's seconds.
        // The row with 5 still expects the sound: the limit is inclusive.
        st.timeCount = st.cronoTime - left;
        // Silences the source first, so that a sound playing afterwards can only come from the
        // closing call; no frame runs in between.
        st.source!.Stop();
        if (panel == "binoculars") b.AbrirAnteojos();
        else b.CerrarPausa();
        Assert.Equal(sounds, st.source.isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_binoculars_pan_at_five_units_a_second_and_stop_one_step_past_the_field_end(bool left)
    {
        var run = Ready();
        var b = run.turnos.scriptBotones!;
        var cam = Cam(run);
        var seg = cam.GetComponent<CamaraSeguimiento>()!;
        b.AbrirAnteojos();
        float x = cam.transform.position.X;
        if (left) b.MoverCamIZ();
        else b.MoverCamDE();
        // One call starts a pan that goes on by itself, frame after frame, until its flag is
        // cleared.
        run.host.RunSeconds(1f);
        Assert.Equal(x + (left ? -5f : 5f), cam.transform.position.X, 1);

        float edge = left ? seg.xMin : seg.xMax;
        var p = cam.transform.position;
        // Starts 0.02 inside the end. One frame pans 5/60, about 0.083, so the first step lands
        // about 0.063 outside and must be the last; three unchecked steps would end about 0.23
        // outside and break the range below.
        cam.transform.position = new Vector3(edge + (left ? 0.02f : -0.02f), p.Y, p.Z);
        run.host.Step(3);
        Assert.False(left ? b.pointerDown : b.pointerDown1);
        // Measured outwards on both sides, so a positive value means beyond the end whichever way
        // the camera went.
        float past = left ? edge - cam.transform.position.X : cam.transform.position.X - edge;
        Assert.InRange(past, 0.001f, 5f / 60f + 0.001f);
    }

    /// <summary>
    /// Heights of -2 and -2.95 still zoom, but the view is held at -1. In the rows that do not zoom
    /// lookY is unused.
    /// </summary>
    [Theory]
    [InlineData(4f, true, 4f)]
    [InlineData(-0.5f, true, -0.5f)]
    [InlineData(-2f, true, -1f)]
    [InlineData(-2.95f, true, -1f)]
    [InlineData(9.95f, true, 9.95f)]
    [InlineData(-3.05f, false, 0f)]
    [InlineData(10.05f, false, 0f)]
    public void Press_to_zoom_works_only_between_heights_minus_3_and_10_and_never_looks_below_minus_1(float y, bool zooms, float lookY)
    {
        var run = Ready();
        var b = run.turnos.scriptBotones!;
        b.ActivadoTouch = true;
        var cam = Cam(run);
        var camera = cam.GetComponent<Camera>()!;
        b.AbrirAnteojos();
        var before = cam.transform.position;
        // Converted before the press, because the zoom changes which world point a screen position
        // stands for. The offset of 2 in X shows that the camera centres on the pressed point.
        var s = run.host.WorldToScreen(new Vector3(before.X + 2, y, 0));
        run.host.Press(s.X, s.Y);
        Assert.Equal(zooms, b.pulsadoEnrango);
        if (zooms)
        {
            Assert.Equal(5f, camera.orthographicSize);
            Assert.Equal(lookY, cam.transform.position.Y, 2);
            Assert.Equal(before.X + 2, cam.transform.position.X, 2);
        }
        else
        {
            Assert.Equal(NormalView, camera.orthographicSize);
        }
        run.host.Release();
        // Exact equality: releasing puts back the stored position, and a press out of range must
        // not have moved the camera at all.
        Assert.Equal(before, cam.transform.position);
        Assert.False(b.pulsadoEnrango);
    }

    [Theory]
    [InlineData("binoculars closed", NormalView)]
    [InlineData("zoom released", NormalView)]
    [InlineData("turn ended while zoomed", NormalView)]
    [InlineData("turn ended", 12f)]
    public void Ending_a_close_look_sets_the_normal_view_whatever_size_the_screen_gave(string how, float size)
    {
        var run = Ready();
        var b = run.turnos.scriptBotones!;
        var camera = Cam(run).GetComponent<Camera>()!;
        // Unlike the scene's own size, as a screen band would set it.
        camera.orthographicSize = 12f;
        // True for both rows whose name contains "zoom", the released one and the one cut short by
        // the end of the turn.
        b.ActivadoTouch = how.Contains("zoom");
        // The press-to-zoom only works through the binoculars.
        if (b.ActivadoTouch) b.AbrirAnteojos();
        var centre = run.host.WorldToScreen(new Vector3(Cam(run).transform.position.X + 2, 4, 0));
        switch (how)
        {
            case "binoculars closed":
                b.AbrirAnteojos();
                b.AbrirAnteojos();
                break;
            case "zoom released":
                run.host.Press(centre.X, centre.Y).Release();
                break;
            case "turn ended while zoomed":
                run.host.Press(centre.X, centre.Y);
                Assert.Equal(5f, camera.orthographicSize);
                // Ending the turn during a zoom also has to undo it: the size goes from 5 to the
                // normal view, not back to the 12 set above.
                b.DesactivacionporTurno();
                Assert.False(b.pulsadoEnrango);
                break;
            default:
                // With no zoom to undo, the end of the turn leaves the size alone, so 12 survives.
                b.DesactivacionporTurno();
                break;
        }
        Assert.Equal(size, camera.orthographicSize);
    }

    // ------------------------------------------------------------------ the battle camera

    [Theory]
    // The first glide of a battle moves 0.05 of the way each frame, later ones 0.1.
    [InlineData(true, 10f, 0.5f, false)]
    [InlineData(false, 10f, 1f, false)]
    [InlineData(false, 0.11f, 0.011f, false)]
    // Closer than 0.1 counts as there; the move of that frame is still made.
    [InlineData(false, 0.09f, 0.009f, true)]
    [InlineData(true, 0.09f, 0.0045f, true)]
    public void The_camera_glides_a_share_of_the_way_each_frame_at_the_marked_height_and_arrives_within_a_tenth(bool first, float away, float moved, bool arrives)
    {
        var w = new ArsenalWorld(new ArsenalWorld.Options
        {
            // The first turn sends the camera from x 0 to the pig.
            pigX = first ? away : 0,
            extra = (e, _) => ArsenalWorld.Tagged(e, "AlturaCamara", "Alturacam").transform.position = new Vector3(0, 7, 0),
        });
        var cam = w.cam;
        if (!first)
        {
            // Lets the opening glide finish first. The asserts after it confirm that the camera
            // rests and that its share has risen to 0.1.
            w.Landed();
            Assert.False(cam.movimiento);
            Assert.Equal(0.1f, cam.velocity);
            var mark = w.engine.CreateEntity("mark");
            // The height of -30 is a decoy: the camera must take its Y of 7 from the AlturaCamara
            // entity and only its X from the target.
            mark.transform.position = new Vector3(cam.transform.position.X + away, -30, 0);
            cam.target = mark.transform;
            cam.movimiento = true;
        }
        float x = cam.transform.position.X;
        w.host.Step();
        // Ten units away gives 10 x 0.05 = 0.5 on the first glide and 10 x 0.1 = 1 later. From
        // 0.11 away the move leaves 0.099, yet that row does not arrive, so the distance is judged
        // before the move.
        Assert.Equal(x + moved, cam.transform.position.X, 4);
        Assert.Equal(7f, cam.transform.position.Y, 4);
        Assert.Equal(-10f, cam.transform.position.Z);
        Assert.Equal(!arrives, cam.movimiento);
        // Arriving raises the share to 0.1 even on the first glide, but only after that frame has
        // moved by 0.05: 0.09 x 0.05 = 0.0045.
        Assert.Equal(arrives || !first ? 0.1f : 0.05f, cam.velocity);
    }

    [Theory]
    [InlineData(1, 300f)]
    [InlineData(2, 650f)]
    [InlineData(3, 950f)]
    [InlineData(4, 1450f)]
    public void Each_background_plane_scrolls_by_the_camera_travel_over_its_divisor(int plane, float divisor)
    {
        // Filled by the extra callback while the world is being built, so the entries are usable
        // only after the constructor returns.
        var mats = new Material[4];
        var w = new ArsenalWorld(new ArsenalWorld.Options
        {
            extra = (e, world) =>
            {
                var c = world.cam;
                var planes = new Entity[4];
                for (int n = 0; n < 4; n++)
                {
                    planes[n] = e.CreateEntity($"plane{n + 1}");
                    mats[n] = new Material($"plane{n + 1}");
                    planes[n].AddComponent<SpriteRenderer>().sharedMaterial = mats[n];
                }
                (c.plano1, c.plano2, c.plano3, c.plano4) = (planes[0], planes[1], planes[2], planes[3]);
                (c.InicialTiling1, c.InicialTiling2, c.InicialTiling3, c.InicialTiling4) = (10f, 20f, 30f, 40f);
            },
        });
        float start = plane * 10f;
        // When created: the plain starting offset.
        Assert.Equal(new Vector2(start, 0), mats[plane - 1].GetTextureOffset("_MainTex"));
        w.Landed();
        var cam = w.cam;
        // Stops the glide, which would otherwise pull the camera away from the place set by hand.
        cam.movimiento = false;
        var p = cam.transform.position;
        cam.transform.position = new Vector3(p.X + 30, p.Y, p.Z);
        w.host.Step();
        // Travel is counted from tiling0, not from the 30 units just added, so whatever the camera
        // moved earlier is included.
        float d = cam.transform.position.X - cam.tiling0;
        Assert.True(d > 29f, $"travel {d}");
        var offset = mats[plane - 1].GetTextureOffset("_MainTex");
        // The start value is divided too. Plane 2 with a travel of 30 gives (20 + 30) / 650, about
        // 0.077, although its offset was the undivided 20 when created.
        Assert.Equal((start + d) / divisor, offset.X, 6);
        Assert.Equal(0f, offset.Y);
    }

    [Theory]
    [InlineData("inside", false)]
    [InlineData("at the left end", true)]
    [InlineData("beyond the right end", true)]
    public void A_shot_seen_from_a_field_end_ends_the_turn_once_until_re_armed(string where, bool ends)
    {
        var w = RuleKit.World();
        var cam = w.cam;
        var st = w.turnos;
        cam.movimiento = false;
        // Standing exactly on xMin already counts as being at the end; the right side is tried 3
        // units beyond it.
        float x = where switch { "inside" => 5f, "at the left end" => cam.xMin, _ => cam.xMax + 3 };
        var p = cam.transform.position;
        cam.transform.position = new Vector3(x, p.Y, p.Z);
        var shot = w.engine.Spawn(RuleKit.Body("shot", body: false, tag: "Bala"), new Vector3(8, 20, 0), Quaternion.Identity);
        w.host.Step();
        Assert.Equal(ends, st.corrutinaOn);
        Assert.Equal(!ends, cam.oneTime);
        // From inside the field the camera jumps to the shot's X of 8 within one frame; at an end
        // it stays where it is.
        Assert.Equal(ends ? x : 8f, cam.transform.position.X);
        if (!ends) return;

        // As if the next turn began without the re-arm: the camera stays silent.
        st.corrutinaOn = false;
        // Clears the other flags set by the first ending, leaving the camera's own oneTime as the
        // one thing that can hold back a second.
        st.oneTime = true;
        cam.pararSeguir = false;
        w.host.Step();
        Assert.False(st.corrutinaOn);
        cam.oneTime = true;
        w.host.Step();
        Assert.True(st.corrutinaOn);
        // The shot was there throughout, so the silent frame was not due to a missing shot.
        Assert.False(shot.isDestroyed);
    }

    [Theory]
    [InlineData(1.5999999f, false, 7f)]
    [InlineData(1.6f, false, 10.8f)]
    // The single-precision 1.6666 lies just below the double 1.6666: first band only.
    [InlineData(1.6666f, false, 10.8f)]
    [InlineData(1.6666f, true, 5.35f)]
    [InlineData(1.6666001f, false, 10.5f)]
    [InlineData(1.6666001f, true, 5.22f)]
    [InlineData(1.6999999f, false, 10.5f)]
    // The single-precision 1.7 lies just above the double 1.7: outside.
    [InlineData(1.7f, false, 7f)]
    [InlineData(1.7f, true, 7f)]
    public void The_screen_bands_end_where_the_widened_aspect_says(float aspect, bool upgrade, float size)
    {
        // The last argument is the size returned outside the bands. From 1.6 to 1.6666 the size is
        // 10.8, or 5.35 with upgrade; above that, up to 1.7, it is 10.5 or 5.22.
        Assert.Equal(size, MultiResolution.SizeFor(aspect, upgrade, 7f));
    }

    /// <summary>
    /// 1280 by 800 is 1.6 and falls in the first band, 1200 by 720 is 1.66667 and falls in the
    /// second, while 1.78 and 1.33 lie outside and keep the scene's 7.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, false, 10.8f)]
    [InlineData(1280, 800, true, 5.35f)]
    [InlineData(1200, 720, false, 10.5f)]
    [InlineData(1280, 720, false, 7f)]
    [InlineData(960, 720, true, 7f)]
    public void The_main_camera_gets_its_size_from_the_screen_before_the_first_frame(int width, int height, bool upgrade, float size)
    {
        // Assigned inside the scene builder, so it stays null until LoadScene has run.
        Camera? camera = null;
        var catalog = new SceneCatalog();
        catalog.Add("screen", 0, e =>
        {
            var c = e.CreateEntity("Main Camera");
            c.tag = "MainCamera";
            camera = c.AddComponent<Camera>();
            camera.orthographicSize = 7f;
            c.AddComponent<MultiResolution>().upgrademenu = upgrade;
        });
        var host = new HeadlessHost(catalog, layers: GameLayers.Names, width: width, height: height).LoadScene("screen");
        host.Step();
        Assert.Equal(size, camera!.orthographicSize);
    }

    [Theory]
    [InlineData(true, "FirstMenu")]
    [InlineData(false, "MenuCampaña")]
    public void The_leave_button_goes_to_the_first_menu_from_sudden_death_and_else_to_the_campaign(bool sudden, string scene)
    {
        Botones? b = null;
        var catalog = new SceneCatalog();
        // The two menus can be empty, as they only have to exist as destinations.
        catalog.Add("FirstMenu", 0, _ => { });
        catalog.Add("MenuCampaña", 1, _ => { });
        catalog.Add("battle", 2, e =>
        {
            b = e.CreateEntity("Movimientos").AddComponent<Botones>();
            b.sudden = sudden;
        });
        var host = new HeadlessHost(catalog, layers: GameLayers.Names).LoadScene("battle");
        host.Step();
        b!.RecargarPartida();
        // A frame runs before the name is read, so that the requested scene change has been
        // carried out.
        host.Step();
        Assert.Equal(scene, host.engine.SceneManager.activeSceneName);
    }
}
