/*
 * Exercises walking and jumping through the button handlers (pulsarDE, pulsarIZ, NopulsarDE,
 * Salto) and through the keyboard. Each test takes a fresh ArsenalWorld whose pig has landed,
 * makes an input, runs game time with Run and reads back the pig's state, mostly its position,
 * rotation or velocity. The conditions that gate an input are shared state which the tests set
 * directly: the pig's turno and armaEnMano, noDisparo on turnos, the visibility of the buttons and
 * the engine's timeScale.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Arsenal;

public class WalkAndJumpTests
{
    [Fact]
    public void Holding_walk_right_moves_the_pig_right_at_its_speed_and_release_stops_it()
    {
        var w = new ArsenalWorld().Landed();
        Assert.True(w.pig.turno && w.pig.OnGround);
        float x0 = w.pig.transform.position.X;
        w.mov.pulsarDE();
        w.Run(1f);
        Assert.Equal(x0 + 5.5f, w.pig.transform.position.X, 1);
        Assert.Equal(0f, w.pig.transform.eulerAngles.Y, 1);
        Assert.True(w.cam.movimiento);
        w.mov.NopulsarDE();
        float x1 = w.pig.transform.position.X;
        w.Run(0.5f);
        Assert.Equal(x1, w.pig.transform.position.X, 1);
        Assert.False(w.cam.movimiento);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pig_stops_walking_short_of_the_cameras_limits(bool right)
    {
        var w = new ArsenalWorld().Landed();
        float edge = right ? w.cam.xMax - Brambleton.Game.Player.MovimientoPlayer.MargenBorde : w.cam.xMin + Brambleton.Game.Player.MovimientoPlayer.MargenBorde;
        var body = w.pig.prefPlayer != null ? w.pig.prefPlayer.transform : w.pig.transform;
        var p = body.position;
        // Starts half a unit inside the limit. At 5.5 units a second the two seconds below would
        // carry the pig some 11 units, so only a stop at the edge keeps it within the 0.2
        // tolerance.
        body.position = new Vector3(edge + (right ? -0.5f : 0.5f), p.Y, p.Z);
        if (right) w.mov.pulsarDE(); else w.mov.pulsarIZ();
        w.Run(2f);
        float x = w.pig.transform.position.X;
        Assert.True(right ? x <= edge + 0.2f : x >= edge - 0.2f, $"walked to {x}, past {edge}");
        // Half a unit inside is where it began, so this fails if the pig never moved.
        Assert.True(right ? x > edge - 0.5f : x < edge + 0.5f, "it should walk up to the edge");
    }

    [Fact]
    public void The_first_walk_press_with_a_weapon_in_hand_spends_one_second_putting_it_away()
    {
        var w = new ArsenalWorld().Landed();
        w.pig.armaEnMano = true;
        w.turnos.Scope!.SetActive(true);
        float x0 = w.pig.transform.position.X;
        w.mov.pulsarIZ();
        w.Run(0.9f);
        Assert.False(w.pig.armaEnMano);
        Assert.False(w.turnos.Scope.activeSelf);
        Assert.Equal(180f, w.pig.transform.eulerAngles.Y, 1);
        Assert.Equal(x0, w.pig.transform.position.X, 2);
        // Two seconds after the press, one has gone on the weapon and one on walking, about 5.5
        // units to the left.
        w.Run(1.1f);
        Assert.InRange(w.pig.transform.position.X, x0 - 6f, x0 - 4f);
    }

    [Fact]
    public void The_jump_impulse_comes_half_a_second_after_the_press_in_the_direction_faced_then()
    {
        var w = new ArsenalWorld().Landed();
        var rb = w.pig.GetComponent<Rigidbody2D>()!;
        w.mov.Salto();
        Assert.Equal(new Vector2(0.75f, 1.25f), w.mov.dir);
        // Turned round before the impulse: the jump still goes the way it was pressed.
        w.pig.transform.rotation = MathUtil.Euler(0, 180, 0);
        w.Run(0.45f);
        Assert.InRange(rb.velocity.Y, -1f, 1f);
        w.Run(0.1f);
        Assert.True(rb.velocity.Y > 5f, $"vy {rb.velocity.Y}");
        Assert.True(rb.velocity.X > 3f, $"vx {rb.velocity.X}");
        // Both parts are the pressed direction times 35 (0.75 × 35 = 26.25, 1.25 × 35 = 43.75), so
        // the ratio should be 0.6; gravity has had little time to alter it, hence one decimal.
        Assert.Equal(26.25f / 43.75f, rb.velocity.X / rb.velocity.Y, 1);
    }

    [Fact]
    public void A_second_jump_within_two_seconds_and_a_jump_with_a_weapon_in_hand_do_nothing()
    {
        var w = new ArsenalWorld().Landed();
        w.pig.armaEnMano = true;
        w.mov.Salto();
        // preparado still true means the press was refused and did not use up the jump.
        Assert.True(w.mov.preparado);
        w.pig.armaEnMano = false;
        w.mov.Salto();
        Assert.False(w.mov.preparado);
        w.Run(1.5f);
        // Salto writes dir at the press, so a cleared dir that stays zero shows the second press
        // was turned away.
        w.mov.dir = Vector2.Zero;
        w.mov.Salto();
        Assert.Equal(Vector2.Zero, w.mov.dir);
        w.Run(2f);
        Assert.True(w.mov.preparado);
    }

    [Fact]
    public void After_the_shot_the_buttons_do_nothing()
    {
        var w = new ArsenalWorld().Landed();
        w.turnos.noDisparo = false;
        float x0 = w.pig.transform.position.X;
        w.mov.pulsarDE();
        w.mov.Salto();
        w.Run(1f);
        Assert.Equal(x0, w.pig.transform.position.X, 2);
        Assert.True(w.mov.preparado);
    }

    [Fact]
    public void The_keys_walk_and_jump_only_while_the_buttons_are_shown()
    {
        var w = new ArsenalWorld().Landed();
        Assert.True(w.btIZ.activeSelf);
        float x0 = w.pig.transform.position.X;
        w.host.Key(KeyCode.LeftArrow, true);
        w.Run(0.5f);
        w.host.Key(KeyCode.LeftArrow, false);
        float x1 = w.pig.transform.position.X;
        // Half a second at 5.5 units a second is 2.75 units.
        Assert.InRange(x1, x0 - 3.2f, x0 - 2.2f);
        Assert.False(w.mov.moveIZ);

        w.btDE.SetActive(false);
        w.host.Key(KeyCode.D, true);
        w.Run(0.5f);
        Assert.Equal(x1, w.pig.transform.position.X, 2);
        w.host.Key(KeyCode.D, false);

        // Only btDE is hidden: that silences D, while Space still jumps.
        w.host.PressKey(KeyCode.Space);
        Assert.False(w.mov.preparado);
    }

    [Fact]
    public void With_time_stopped_the_keys_start_nothing_and_a_walk_begun_before_stops_when_its_key_is_let_go()
    {
        // The pause menu stops time and takes the keys itself (Space flips a setting there).
        var w = new ArsenalWorld().Landed();
        w.host.Key(KeyCode.RightArrow, true);
        Assert.True(w.mov.moveDE);
        w.engine.Time.timeScale = 0f;
        // A release has to get through even at timeScale 0, or moveDE would stay set with no key
        // held down.
        w.host.Key(KeyCode.RightArrow, false);
        Assert.False(w.mov.moveDE);
        w.host.Key(KeyCode.LeftArrow, true);
        w.host.PressKey(KeyCode.Space);
        Assert.False(w.mov.moveIZ);
        Assert.True(w.mov.preparado);
        w.host.Key(KeyCode.LeftArrow, false);

        w.engine.Time.timeScale = 1f;
        w.host.PressKey(KeyCode.Space);
        Assert.False(w.mov.preparado);
    }

    [Fact]
    public void In_a_two_team_match_the_buttons_move_the_pig_of_the_side_in_turn()
    {
        var w = new ArsenalWorld(new ArsenalWorld.Options { multijugador = true, enemyX = 8 }).Landed();
        var other = w.turnos.enemigos[0].GetComponent<Brambleton.Game.Player.DisparoPlayer>()!;
        // The turn is handed over by hand; the same button handler must then pick the enemy pig as
        // playerActivo and leave the first one standing.
        w.pig.turno = false;
        other.turno = true;
        float mine = w.pig.transform.position.X, theirs = other.transform.position.X;
        w.mov.pulsarDE();
        w.Run(0.5f);
        w.mov.NopulsarDE();
        Assert.Same(other.entity, w.mov.playerActivo);
        Assert.Equal(mine, w.pig.transform.position.X, 2);
        Assert.InRange(other.transform.position.X - theirs, 2.2f, 3.2f);
    }
}
