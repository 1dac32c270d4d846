/*
 * Builds a player or enemy pig in a one-object scene and drives its Animator through parameters,
 * as the game's components would. Each test starts from Make, sets parameters, runs the host for a
 * stretch of time, then reads the state name, the joint angles or the events that EventLog
 * recorded. The waits are part of the checks: they must be long enough for transitions and clips
 * to finish, so changing a clip's length can break them. The last two tests turn the root and
 * model by hand and check that the drawing stays in the screen plane.
 */
using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Platform;

namespace Brambleton.Tests.Art;

/// <summary>Stands in for the pig components: records the animation events it receives.</summary>
public sealed class EventLog : Component
{
    /// <summary>
    /// Calls in order of arrival, with any argument in brackets, as in "Peerse(1)". Tests compare
    /// positions in this list, so it must only be appended to.
    /// </summary>
    public readonly List<string> calls = new();
    void Add(string s) => calls.Add(s);
    public void ArmaManualEvent() => Add("ArmaManualEvent");
    public void ArmaManualTirarEvent() => Add("ArmaManualTirarEvent");
    public void ArmaBazokaEvent() => Add("ArmaBazokaEvent");
    public void ParacaidaEvent() => Add("ParacaidaEvent");
    public void Peerse(int now) => Add($"Peerse({now})");
    public void Eruptar(int nowe) => Add($"Eruptar({nowe})");
    public void FrenteActivoEvent() => Add("FrenteActivoEvent");
    public void FrenteFalsoEvent() => Add("FrenteFalsoEvent");
    public void ControlEvent() => Add("ControlEvent");
    public void BazokaEvent() => Add("BazokaEvent");
    public void PreparadoEvent() => Add("PreparadoEvent");
    public void NoPreparadoEvent() => Add("NoPreparadoEvent");
    public void EmpezarHablar(int habl) => Add($"EmpezarHablar({habl})");
    public void EventoAnim(int estad) => Add($"EventoAnim({estad})");
    public void EventSound(int value) => Add($"EventSound({value})");
    public void RestoreIdle(int rest) => Add($"RestoreIdle({rest})");
    public void EventSacarArma(int now) => Add($"EventSacarArma({now})");
    public void EventDisparo(int disp) => Add($"EventDisparo({disp})");
}

public class PigRigTests
{
    sealed class Scene
    {
        public required HeadlessHost host;
        public required PigRig rig;
        public required Animator anim;
        public required EventLog events;
    }

    /// <summary>
    /// The builder lambda runs while LoadScene loads the scene, which is what fills rig; it is null
    /// before that. One frame is stepped before the scene is handed over, so tests start with a rig
    /// that has already been updated once.
    /// </summary>
    static Scene Make(bool enemy)
    {
        PigRig? rig = null;
        var catalog = new SceneCatalog().Add("Rig", 0, e =>
        {
            var art = ArtLibrary.Load(20f);
            rig = enemy ? PigRigBuilder.BuildEnemy(e, art) : PigRigBuilder.BuildPlayer(e, art, null, 3);
            // The log goes on the model, the same object as the Animator, to receive the events of
            // the clips it plays.
            rig.model.AddComponent<EventLog>();
            rig.model.AddComponent<Animator>().controller = enemy ? PigControllers.Enemy : PigControllers.Player;
        });
        var host = new HeadlessHost(catalog).LoadScene("Rig");
        host.Step();
        return new Scene { host = host, rig = rig!, anim = rig!.model.GetComponent<Animator>()!, events = rig.model.GetComponent<EventLog>()! };
    }

    /// <summary>
    /// Reads a turn about z, in degrees, from the quaternion: a quarter turn has Z = W = 0.707, so
    /// 2·atan2 gives 90. It holds only while the rotation has no x or y part.
    /// </summary>
    static float Angle(Transform t) => 2 * MathF.Atan2(t.localRotation.Z, t.localRotation.W) * 180f / MathF.PI;

    [Fact]
    public void The_rig_has_every_part_the_pig_components_wire_to()
    {
        var s = Make(false);
        var r = s.rig;
        foreach (var p in PigLayout.Parts) Assert.NotNull(r.Part(p.Name));
        Assert.Equal(4, r.ranks.Length);
        Assert.All(r.ranks, x => Assert.False(x.activeSelf));
        Assert.NotNull(r.cascoArt); Assert.NotNull(r.mochila); Assert.NotNull(r.cascoMed); Assert.NotNull(r.cascoGra);
        // Both sides are sorted because only the set of names matters, not the order of the
        // dictionary's keys.
        Assert.Equal(PigRigBuilder.HandItemFields.OrderBy(x => x), r.handItems.Keys.OrderBy(x => x));
        Assert.Same(r.arma.transform, r.posInstancia.parent);
        Assert.True(r.posInstancia.position.X > r.arma.transform.position.X, "the launch point sits at the muzzle, ahead of the grip");
        // The 3 that Make passes to BuildPlayer shows up here as skin03.
        Assert.Equal("pig.body.skin03", r.body.sprite!.name);
        Assert.True(r.parachute.activeSelf);
    }

    [Fact]
    public void A_player_pig_rides_its_parachute_then_lands_and_closes_it()
    {
        var s = Make(false);
        s.host.RunSeconds(0.5f);
        // No parameter has been set yet, so the parachute state is where a new player pig begins.
        // Tests of other states must first clear "Paracaidas" and wait for the landing.
        Assert.Equal("Paracaidas", s.anim.GetCurrentStateName());
        Assert.True(Angle(s.rig.Part("BrazoFrente").transform) > 120, "arms up on the cords");
        s.anim.SetBool("Paracaidas", false);
        s.host.RunSeconds(1f);
        Assert.Contains("ParacaidaEvent", s.events.calls);
        Assert.Equal("Idle", s.anim.GetCurrentStateName());
    }

    [Theory]
    [InlineData("Caminar", "Caminar")]
    [InlineData("Salto", "Salto")]
    [InlineData("Caida", "Caida")]
    [InlineData("Baile", "Baile")]
    [InlineData("Dormido", "Dormido")]
    [InlineData("Daño", "Daño")]
    [InlineData("PreparadaManual", "PreparadaManual")]
    [InlineData("Arma Bazoka", "Arma Bazoka")]
    [InlineData("turno", "Turno")]
    [InlineData("Ide4", "Ide4")]
    public void Each_parameter_leads_to_its_state_and_back_to_idle(string parameter, string state)
    {
        // Landing comes first, since the pig starts under its parachute. The state must be reached
        // within 0.3 s; the way back gets 2.5 s, to leave room for clips and transitions to end.
        var s = Make(false);
        s.anim.SetBool("Paracaidas", false);
        s.host.RunSeconds(1f);
        s.anim.SetBool(parameter, true);
        s.host.RunSeconds(0.3f);
        Assert.Equal(state, s.anim.GetCurrentStateName());
        s.anim.SetBool(parameter, false);
        s.host.RunSeconds(2.5f);
        Assert.Equal("Idle", s.anim.GetCurrentStateName());
    }

    [Fact]
    public void Taking_aiming_and_throwing_fire_the_hand_events_in_order()
    {
        var s = Make(false);
        s.anim.SetBool("Paracaidas", false);
        s.host.RunSeconds(1f);
        // This stays true to the end of the test, which is why the pig comes back to "Turno" after
        // the throw and not to "Idle".
        s.anim.SetBool("turno", true);
        s.anim.SetBool("Arma Manual", true);
        s.host.RunSeconds(0.2f);
        // Cleared after 0.2 s, like a short trigger: the taking clip must still run on to
        // "Sostener" by itself.
        s.anim.SetBool("Arma Manual", false);
        s.host.RunSeconds(0.8f);
        Assert.Equal("Sostener", s.anim.GetCurrentStateName());
        s.anim.SetBool("PreparadaManual", true);
        s.host.RunSeconds(0.5f);
        s.anim.SetBool("PreparadaManual", false);
        s.anim.SetBool("Disparar", true);
        s.host.RunSeconds(0.2f);
        s.anim.SetBool("Disparar", false);
        s.host.RunSeconds(1f);
        var c = s.events.calls;
        int take = c.IndexOf("ArmaManualEvent"), ready = c.IndexOf("PreparadoEvent"), release = c.IndexOf("ArmaManualTirarEvent");
        // IndexOf gives −1 for a missing event. Checking take against 0 is enough, because the
        // chain of comparisons then forces the other two to be present as well.
        Assert.True(take >= 0 && ready > take && release > ready, string.Join(", ", c));
        Assert.Equal("Turno", s.anim.GetCurrentStateName());
    }

    [Fact]
    public void Death_lays_the_pig_down_and_keeps_it_there()
    {
        var s = Make(false);
        s.anim.SetBool("Paracaidas", false);
        s.host.RunSeconds(1f);
        s.anim.SetBool("Muerte", true);
        s.host.RunSeconds(3f);
        Assert.Equal("Muerte", s.anim.GetCurrentStateName());
        // The lying angle is read from the pose object, not from a part, so it is the whole figure
        // that has tipped over by about 90 degrees.
        Assert.InRange(Angle(s.rig.pose.transform), 80, 100);
        Assert.Equal("pig.eyes.dead", s.rig.Part("Ojos").GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void The_aim_layer_raises_the_arm_by_its_weight()
    {
        var s = Make(false);
        s.anim.SetBool("Paracaidas", false);
        s.anim.SetBool("Arma Bazoka", true);
        s.host.RunSeconds(1.5f);
        var arm = s.rig.Part("BrazoFrente").transform;
        // The arm's angle with the aim layer at its starting weight is the base for both
        // comparisons below.
        float level = Angle(arm);
        s.anim.SetLayerWeight(PigControllers.AimLayer, 1f);
        s.host.Step(2);
        float up = Angle(arm);
        s.anim.SetLayerWeight(PigControllers.AimLayer, 0.5f);
        s.host.Step(2);
        float half = Angle(arm);
        Assert.True(up > level + 45, $"level {level}, up {up}");
        // Half weight must land at least 10 degrees from either end, which shows a blend and not a
        // switch. The range cannot be empty, as up is more than 45 above level.
        Assert.InRange(half, level + 10, up - 10);
    }

    [Fact]
    public void The_boar_takes_the_acorn_then_throws_then_talks()
    {
        var s = Make(true);
        s.host.RunSeconds(0.5f);
        s.anim.SetBool("Disparo", true);
        s.host.RunSeconds(1.6f);
        var c = s.events.calls;
        int take = c.IndexOf("EventSacarArma(1)"), shot = c.IndexOf("EventDisparo(1)"), talk = c.IndexOf("EmpezarHablar(1)");
        Assert.True(take >= 0 && shot > take && talk > shot, string.Join(", ", c));
        // "Disparo" is still true here, so a single shot shows that holding the parameter does not
        // repeat the throw.
        Assert.Equal(1, c.Count(x => x == "EventDisparo(1)"));
        s.anim.SetBool("terminaHablar", true);
        s.anim.SetBool("Disparo", false);
        s.host.RunSeconds(2f);
        Assert.Equal("Idle", s.anim.GetCurrentStateName());
        // c is the live list, so this count also covers the two seconds since the first one.
        Assert.Equal(1, c.Count(x => x == "EventDisparo(1)"));
    }

    [Fact]
    public void A_hit_boar_flinches_and_its_clip_ends_the_hurt_state()
    {
        var s = Make(true);
        s.anim.SetBool("damage", true);
        s.host.RunSeconds(0.8f);
        Assert.Contains("EventoAnim(1)", s.events.calls);
        Assert.Contains("EventSound(1)", s.events.calls);
        s.anim.SetBool("damage", false);
        s.host.RunSeconds(0.5f);
        Assert.Equal("Idle", s.anim.GetCurrentStateName());
        // The eyes blink on their own while the boar is well.
        var eyes = s.rig.Part("Ojos").GetComponent<SpriteRenderer>()!;
        // No parameter is set for the blink, so the test just waits for it, up to 4 s.
        Assert.True(s.host.RunUntil(() => eyes.sprite!.name == "boar.eyes.closed", 4f), "the boar never blinked");
        s.anim.SetInteger("idle", 7);
        s.host.RunSeconds(0.2f);
        Assert.Equal("Ide7", s.anim.GetCurrentStateName());
    }

    [Theory]
    [InlineData(0f, 0f, true)]     // a player pig as built: its own side
    [InlineData(0f, 90f, true)]    // model turned to show its side: forward along +x
    [InlineData(180f, 90f, false)] // the root turned round: forward along −x
    [InlineData(180f, 0f, false)]  // front view, whole pig turned: mirrored
    [InlineData(0f, 180f, false)]  // the model's front view: mirrored
    public void The_drawing_stays_flat_and_faces_the_way_the_yaws_say(float rootYaw, float modelYaw, bool right)
    {
        // Make's first step has already set a facing, so the yaws are changed afterwards and one
        // more step lets the rig work it out again.
        var s = Make(false);
        s.rig.root.transform.localEulerAngles = new Vector3(0, rootYaw, 0);
        s.rig.model.transform.localEulerAngles = new Vector3(0, modelYaw, 0);
        s.host.Step();
        var giro = s.rig.facing.transform;
        Assert.Equal(right ? 1f : -1f, giro.localScale.X);
        var world = giro.rotation;
        // |W| above 0.999 allows a turn of about 5 degrees at most. The absolute value is needed
        // because a quaternion and its negative are the same rotation. Facing left must therefore
        // come from the −1 scale and not from a turn about y.
        Assert.True(MathF.Abs(world.W) > 0.999f, $"drawing is turned in 3D: {world}");
    }

    [Fact]
    public void A_tilted_pig_keeps_its_tilt_in_the_screen_plane()
    {
        var s = Make(false);
        s.rig.root.transform.localEulerAngles = new Vector3(0, 180, 30);
        s.host.Step();
        // Follows the drawing's up direction into world space: no depth means it is flat to the
        // screen, and atan2(X, Y) is its lean from vertical. The 30 degree tilt may come out to
        // either side, hence the absolute value.
        var up = Vector3.Transform(Vector3.UnitY, s.rig.facing.transform.rotation);
        Assert.Equal(0f, up.Z, 3);
        Assert.InRange(MathF.Abs(MathF.Atan2(up.X, up.Y)) * 180 / MathF.PI, 25, 35);
    }
}
