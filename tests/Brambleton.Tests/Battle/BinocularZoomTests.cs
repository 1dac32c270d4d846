/*
 * Checks how the view zooms while the binoculars are up, by mouse wheel and by touch press. Each
 * test builds a Field, which loads mission 1, waits for pig 1 to land and picks up the button
 * script and the main camera. The tests then send clicks, scrolls and presses through the headless
 * host and read the camera's size and position. Sizes run between Normal, the view at rest, and
 * Close, the nearest look, and a closed or released zoom must come back to Normal.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

public class BinocularZoomTests
{
    private const float Normal = 9.726628f;
    private const float Close = 5f;

    /// <summary>Mission 1 with pig 1 ready to play, on a mouse or a touch screen.</summary>
    private sealed class Field
    {
        public readonly HeadlessHost host;
        public readonly Botones b;
        public readonly Camera cam;
        public Transform t => cam.transform;
        public float size => cam.orthographicSize;

        public Field(bool touch = false)
        {
            var m = Missions.Mission1;
            var catalog = new SceneCatalog().Add(m.scene, m.buildIndex, e => BattleSceneBuilder.Build(e, m, arsenal: false));
            // BattleRun takes no touch option, so the host is built here with its own engine
            // options.
            host = new HeadlessHost(catalog, new EngineOptions { seed = 7, layers = GameLayers.Names, touchScreen = touch });
            // The mission keeps its explanation pages here, so they must be passed before the pig
            // can be waited for.
            host.LoadScene(m.buildIndex).PastExplanation();
            var st = host.engine.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!;
            var pig = st.players[0].GetComponent<DisparoPlayer>()!;
            Assert.True(host.RunUntil(() => !pig.aireinicial, 10));
            host.RunSeconds(1.2f);
            b = st.scriptBotones!;
            cam = host.engine.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        }

        /// <summary>
        /// The button is a toggle: a second call closes the binoculars again.
        /// </summary>
        public Field Binoculars()
        {
            host.Click("Anteojos");
            return this;
        }

        /// <summary>
        /// The answer depends on the camera's present size and position, so one pixel gives the
        /// same world point before and after a zoom only if the camera moved to make up for it.
        /// </summary>
        public Vector3 WorldUnder(Vector2 screen) => cam.ScreenToWorldPoint(new Vector3(screen, 0));
    }

    [Fact]
    public void Each_notch_takes_a_tenth_off_the_view_and_the_wheel_stops_at_both_bounds()
    {
        var f = new Field().Binoculars();
        var start = f.t.position;
        f.host.input.MoveTo(new Vector2(640, 360));
        (float notches, float size)[] table =
        [
            (1, Normal * 0.9f),
            (2, Normal * 0.729f),
            (3, 5.16946f),          // six notches in
            (1, Close),             // the seventh would pass the close look
            (5, Close),
            (-1, Close / 0.9f),
            (-0.5f, 5.85607f),      // a touchpad's half notch
            (-20, Normal),
            (-1, Normal),
            (0.5f, 9.22747f),
        ];
        // The size carries over from row to row, so their order matters. One notch out from 5
        // gives 5 / 0.9 = 5.5556, and half a notch more divides by the square root of 0.9, giving
        // 5.85607.
        foreach (var (notches, size) in table)
        {
            f.host.Scroll(notches);
            Assert.True(MathF.Abs(f.size - size) < 1e-3f, $"after {notches} notches: {f.size}, not {size}");
        }
        // The pointer sat in the middle of the screen, so the camera did not move.
        Assert.True(Vector3.Distance(start, f.t.position) < 1e-3f);
    }

    [Fact]
    public void The_point_under_the_pointer_stays_put_and_zooming_all_the_way_out_comes_back_to_the_start()
    {
        var f = new Field().Binoculars();
        var start = f.t.position;
        var pointer = new Vector2(1000, 500);
        f.host.input.MoveTo(pointer);
        var under = f.WorldUnder(pointer);
        f.host.Scroll(3);
        Assert.True(Vector3.Distance(under, f.WorldUnder(pointer)) < 1e-3f);
        Assert.True(f.t.position.X > start.X + 0.5f && f.t.position.Y > start.Y + 0.3f, "the camera did not lean to the pointer");

        // Zooming out around a different point shows that the return to the starting height does
        // not come from retracing the way in.
        f.host.input.MoveTo(new Vector2(100, 100));
        f.host.Scroll(-10);
        Assert.Equal(Normal, f.size);
        Assert.Equal(start.Y, f.t.position.Y, 3);
    }

    [Fact]
    public void The_wheel_does_nothing_while_the_binoculars_are_down()
    {
        var f = new Field();
        f.host.input.MoveTo(new Vector2(1000, 500));
        var start = f.t.position;
        f.host.Scroll(3).Scroll(-3);
        Assert.Equal(Normal, f.size);
        Assert.Equal(start, f.t.position);

        // Opened and closed again, the binoculars must leave the wheel as dead as before they were
        // first used.
        f.Binoculars().Binoculars();
        var closed = f.t.position;
        f.host.Scroll(2);
        Assert.Equal(Normal, f.size);
        Assert.Equal(closed.Y, f.t.position.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_binoculars_or_ending_them_with_the_turn_puts_the_view_back(bool byTurnEnd)
    {
        var f = new Field().Binoculars();
        float height = f.t.position.Y;
        f.host.input.MoveTo(new Vector2(1100, 650));
        f.host.Scroll(4);
        // Four notches give 9.7266 × 0.9^4, about 6.38, so the view is really zoomed and moved
        // before it is put back.
        Assert.True(f.size < 7 && f.t.position.Y > height + 0.5f);

        if (byTurnEnd)
        {
            // Ends the binoculars without a click on their button, then runs one frame before the
            // view is checked.
            f.b.DesactivacionporTurno();
            f.host.Step();
        }
        else f.Binoculars();

        Assert.Equal(Normal, f.size);
        Assert.Equal(height, f.t.position.Y, 3);
        Assert.Equal(1, f.b.num);
        // The wheel must be dead again, which shows that the binoculars were put away and not just
        // zoomed out.
        f.host.Scroll(3);
        Assert.Equal(Normal, f.size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_screen_turns_the_press_to_zoom_on(bool touch)
    {
        var f = new Field(touch);
        Assert.Equal(touch, f.b.ActivadoTouch);
    }

    [Fact]
    public void On_a_touch_screen_a_press_through_the_binoculars_looks_close_and_letting_go_looks_back()
    {
        var f = new Field(touch: true);
        var visor = f.b.ImagenVisor!;
        var rest = visor.transform.localScale;

        // Outside the binoculars a press is the game's (aiming, walking), not a zoom.
        var mid = f.host.WorldToScreen(f.t.position with { Z = 0 });
        f.host.Press(mid.X, mid.Y);
        Assert.Equal(Normal, f.size);
        f.host.Release();

        f.Binoculars();
        var home = f.t.position;
        // World heights of the press: strictly between -3 and 10 zooms, and below -1 looks at -1.
        (float y, bool zooms, float lookY)[] table = [(4, true, 4), (-2, true, -1), (-4, false, 0), (11, false, 0)];
        foreach (var (y, zooms, lookY) in table)
        {
            // The press point is worked out afresh in each row, with the view back at rest,
            // because a zoomed camera would map the same world point to another pixel.
            var s = f.host.WorldToScreen(new Vector3(home.X + 3, y, 0));
            f.host.Press(s.X, s.Y);
            if (zooms)
            {
                Assert.Equal(Close, f.size);
                Assert.Equal(home.X + 3, f.t.position.X, 2);
                Assert.Equal(lookY, f.t.position.Y, 2);
            }
            else Assert.Equal(Normal, f.size);
            f.host.Release();
            Assert.Equal(Normal, f.size);
            // Exact equality: the camera must return to its stored place, so no drift builds up
            // over repeated presses.
            Assert.Equal(home, f.t.position);
            // The viewfinder is drawn on the screen, so it keeps its size through the zoom.
            Assert.Equal(rest, visor.transform.localScale);
        }

        // A press on a pan button pans; it does not zoom.
        var pan = f.host.engine.EventSystem.ScreenCenterOf(f.host.engine.FindByName("CamaraIZ")!)!.Value;
        f.host.Press(pan.X, pan.Y);
        Assert.Equal(Normal, f.size);
        // The button is held for half a second because the pan builds up over frames; the size is
        // checked before that, right after the press.
        f.host.RunSeconds(0.5f);
        f.host.Release();
        Assert.True(f.t.position.X < home.X - 1, "the pan-left button did not move the camera");
    }
}
