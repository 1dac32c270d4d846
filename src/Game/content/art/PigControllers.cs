/*
 * Builds four state machines: the two pigs, the turn clock and the result panel. Each builder
 * declares its parameters, adds layers and states, then wires transitions with the small chained
 * helpers Cond, Fade and Exit. Pig states play clips taken from PigMotion through PigRigBuilder,
 * while clock and panel states pose the entity directly in ClockPose and Pop. Parameters, states
 * and children are matched by string, so a rename must be made everywhere at once. A clock entity
 * goes through DressClock first, which supplies the sprites and the hand that ClockPose looks up.
 */
using System.Numerics;
using Brambleton.Platform;
using static Brambleton.Platform.AnimatorConditionMode;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The animator controllers of the pigs, the turn clock and the result panel. Controllers hold
/// no running state, so one instance serves every animator; parameter names are the ones the
/// pig components set.
/// </summary>
public static class PigControllers
{
    /// <summary>
    /// Every name here is tested by at least one transition in BuildPlayer, and BuildPlayer
    /// declares its parameters from this list alone, so a new condition there needs its name added
    /// here too.
    /// </summary>
    public static readonly string[] PlayerBools =
    [
        "turno", "Dormido", "Muerte", "Caida", "Salto", "Paracaidas", "Caminar", "Baile", "Daño",
        "PreparadaManual", "Disparar", "Arma Bazoka", "Arma Manual", "Hablar",
        "Ide1", "Ide2", "Ide3", "Ide4", "Ide5", "Ide6", "Ide7", "Ide8", "Ide9", "Ide10",
        "IdeStop", "Parpadeo", "cancelartiro",
    ];

    /// <summary>Index of the aim-up layer whose weight the firing code sets.</summary>
    public const int AimLayer = 3;

    /// <summary>
    /// Lazy puts off each build until first use. Static fields initialize in textual order, so an
    /// eager build here would run before Still and ClockLooks, declared further down, had been
    /// assigned.
    /// </summary>
    static readonly Lazy<AnimatorController> _player = new(BuildPlayer);
    static readonly Lazy<AnimatorController> _enemy = new(BuildEnemy);
    static readonly Lazy<AnimatorController> _clock = new(BuildClock);
    static readonly Lazy<AnimatorController> _result = new(BuildResult);

    public static AnimatorController Player => _player.Value;
    public static AnimatorController Enemy => _enemy.Value;
    /// <summary>The turn clock: int "estado", 0 stopped, 1 running.</summary>
    public static AnimatorController Clock => _clock.Value;
    /// <summary>The result panel: bools "victoria" and "derrota" (both set: a draw).</summary>
    public static AnimatorController ResultPanel => _result.Value;

    /// <summary>
    /// Gives a layer a state to rest in without posing anything itself, so the layers below show
    /// through.
    /// </summary>
    static readonly AnimationClip Still = new("Quieto", 1f, true);

    /// <summary>
    /// Calls accumulate on one transition, and the conditions must hold together; an "or" is
    /// written as separate transitions. The value v matters for comparisons such as Equals, not for
    /// If and IfNot.
    /// </summary>
    static AnimatorTransition Cond(this AnimatorTransition t, string p, AnimatorConditionMode m = If, float v = 0)
    {
        t.AddCondition(m, v, p);
        return t;
    }

    static AnimatorTransition Fade(this AnimatorTransition t, float d)
    {
        t.duration = d;
        return t;
    }

    /// <summary>
    /// The exit time is a fraction of the clip, so the default 1 means "once the clip has played
    /// through". Conditions added beside it must hold as well.
    /// </summary>
    static AnimatorTransition Exit(this AnimatorTransition t, float at = 1f)
    {
        t.hasExitTime = true;
        t.exitTime = at;
        return t;
    }

    static AnimatorController BuildPlayer()
    {
        var c = new AnimatorController("Cerdo Jugador");
        // "Paracaidas" alone starts true. Were it false, the default parachute state would pass
        // straight to the landing, and the any-state moves would be open from the first update.
        foreach (var p in PlayerBools)
            c.parameters.Add(AnimatorControllerParameter.Bool(p, p == "Paracaidas"));
        var b = c.AddLayer("Base");
        AnimatorState S(string name, string? clip = null) => b.AddState(name, PigRigBuilder.ToClip(PigMotion.Player(clip ?? name)));
        // A pig enters the battle on its parachute; the first landing clears "Paracaidas".
        var chute = S("Paracaidas");
        b.defaultState = chute;
        var idle = S("Idle");
        var turn = S("Turno");
        var fidgets = Enumerable.Range(1, 10).Select(i => S($"Ide{i}")).ToArray();
        var walk = S("Caminar");
        var jump = S("Salto");
        var fall = S("Caida");
        var land = S("Aterrizaje");
        var dance = S("Baile");
        var sleep = S("Dormido");
        var hurt = S("Daño");
        var death = S("Muerte");
        var take = S("Arma Manual");
        var hold = S("Sostener");
        var windUp = S("PreparadaManual");
        var shoot = S("Disparar");
        var launcher = S("Arma Bazoka");

        // Any-state moves in priority order; each waits for the parachute and yields to death.
        b.AddAnyStateTransition(death).Cond("Muerte").Fade(0.08f);
        // Because the order decides, a pig with both "Caminar" and "Disparar" set walks, and one
        // with "Disparar" and "PreparadaManual" set shoots. Death is added apart from this helper
        // since it must work under the parachute too.
        void Any(AnimatorState to, string p, float fade = 0.1f) =>
            b.AddAnyStateTransition(to).Cond(p).Cond("Muerte", IfNot).Cond("Paracaidas", IfNot).Fade(fade);
        Any(hurt, "Daño", 0.05f);
        Any(sleep, "Dormido", 0.2f);
        Any(fall, "Caida");
        Any(jump, "Salto", 0.05f);
        Any(dance, "Baile");
        Any(walk, "Caminar");
        Any(shoot, "Disparar", 0.05f);
        Any(windUp, "PreparadaManual");
        Any(launcher, "Arma Bazoka", 0.15f);
        Any(take, "Arma Manual");

        b.AddTransition(chute, land).Cond("Paracaidas", IfNot).Fade(0.1f);
        b.AddTransition(land, idle).Exit().Fade(0.1f);
        // Needs both the cleared bool and the finished clip, so a "Daño" cleared early doesn't cut
        // the flinch short.
        b.AddTransition(hurt, idle).Cond("Daño", IfNot).Exit().Fade(0.15f);
        b.AddTransition(sleep, idle).Cond("Dormido", IfNot).Fade(0.2f);
        b.AddTransition(fall, idle).Cond("Caida", IfNot).Fade(0.1f);
        // "Caida" is tested as well so that a jump turning into a fall goes directly to the fall
        // through the any-state move, without a flash of idle between them.
        b.AddTransition(jump, idle).Cond("Salto", IfNot).Cond("Caida", IfNot).Fade(0.1f);
        b.AddTransition(dance, idle).Cond("Baile", IfNot).Fade(0.15f);
        b.AddTransition(walk, idle).Cond("Caminar", IfNot).Fade(0.1f);
        // Leaves when the clip ends, whatever "Disparar" says; if the bool is still set by then,
        // the any-state move can start the shot again.
        b.AddTransition(shoot, idle).Exit().Fade(0.15f);
        b.AddTransition(windUp, idle).Cond("cancelartiro").Fade(0.1f);
        // Letting go of the wind-up without firing returns to holding the weapon. With "Disparar"
        // set this stays closed, and the any-state move to the shot takes over.
        b.AddTransition(windUp, hold).Cond("PreparadaManual", IfNot).Cond("Disparar", IfNot).Fade(0.1f);
        b.AddTransition(take, hold).Exit().Fade(0.05f);
        // Two separate transitions, so either a cancelled shot or the end of the turn puts the
        // weapon away.
        b.AddTransition(hold, idle).Cond("cancelartiro").Fade(0.15f);
        b.AddTransition(hold, idle).Cond("turno", IfNot).Fade(0.15f);
        b.AddTransition(launcher, idle).Cond("Arma Bazoka", IfNot).Fade(0.15f);
        b.AddTransition(idle, turn).Cond("turno").Fade(0.2f);
        b.AddTransition(turn, idle).Cond("turno", IfNot).Fade(0.2f);
        // The array counts from 0 and the parameters from 1: fidgets[0] answers to "Ide1".
        // "IdeStop" bars new fidgets but doesn't cut one already playing, which runs to its end
        // unless an any-state move takes over.
        for (int i = 0; i < fidgets.Length; i++)
        {
            b.AddTransition(idle, fidgets[i]).Cond($"Ide{i + 1}").Cond("IdeStop", IfNot).Fade(0.15f);
            b.AddTransition(fidgets[i], idle).Exit().Fade(0.15f);
        }

        // Eyes and mouth have layers of their own so that a blink or speech can run over whatever
        // the body is doing. A blink plays through once started; the mouth follows "Hablar" both
        // ways without waiting for the clip.
        var eyes = c.AddLayer("Ojos", 1f);
        var open = eyes.AddState("Abiertos", Still);
        var blink = eyes.AddState("Parpadeo", PigRigBuilder.ToClip(PigMotion.Player("Parpadeo")));
        eyes.AddTransition(open, blink).Cond("Parpadeo");
        eyes.AddTransition(blink, open).Exit();

        var mouth = c.AddLayer("Boca", 1f);
        var quiet = mouth.AddState("Callado", Still);
        var talk = mouth.AddState("Hablar", PigRigBuilder.ToClip(PigMotion.Player("Hablar")));
        mouth.AddTransition(quiet, talk).Cond("Hablar");
        mouth.AddTransition(talk, quiet).Cond("Hablar", IfNot);

        // Must remain the fourth layer added, since AimLayer is its index (Base 0, Ojos 1, Boca
        // 2). Weight 0 keeps the aim pose invisible until the firing code raises it.
        var aim = c.AddLayer("Apuntar", 0f);
        aim.AddState("Apuntar", PigRigBuilder.ToClip(PigMotion.Player("Apuntar")));
        return c;
    }

    static AnimatorController BuildEnemy()
    {
        var c = new AnimatorController("Cerdo Enemigo");
        // One int picks the fidget here, where the player has ten bools: 3 plays "Ide3", and 0
        // matches none.
        c.parameters.Add(AnimatorControllerParameter.Int("idle"));
        foreach (var p in new[] { "Disparo", "terminaHablar", "muerte", "Dormido", "damage", "Baile" })
            c.parameters.Add(AnimatorControllerParameter.Bool(p));
        // Starts true so that a new boar isn't sent from idle into the fall.
        c.parameters.Add(AnimatorControllerParameter.Bool("OnGround", true));
        var b = c.AddLayer("Base");
        AnimatorState S(string name) => b.AddState(name, PigRigBuilder.ToClip(PigMotion.Enemy(name)));
        var idle = S("Idle");
        b.defaultState = idle;
        var fidgets = Enumerable.Range(1, 10).Select(i => S($"Ide{i}")).ToArray();
        var shoot = S("Disparo");
        var startTalk = S("EmpezarHablar");
        var talk = S("Hablar");
        var hurt = S("Daño");
        var sleep = S("Dormido");
        var fall = S("Caida");
        var death = S("Muerte");
        var dance = S("Baile");

        b.AddAnyStateTransition(death).Cond("muerte").Fade(0.08f);
        b.AddAnyStateTransition(dance).Cond("Baile").Cond("muerte", IfNot).Fade(0.15f);
        b.AddTransition(dance, idle).Cond("Baile", IfNot).Fade(0.15f);
        // A throw, once started, always reaches its release event: nothing else interrupts it.
        var calm = fidgets.Append(idle).Append(talk).Append(startTalk).Append(fall).ToArray();
        // The throw is left out of this list, so a hit during it waits: if "damage" is still set
        // when the throw ends, the flinch starts from "EmpezarHablar".
        foreach (var from in calm)
        {
            b.AddTransition(from, hurt).Cond("damage").Cond("muerte", IfNot).Fade(0.05f);
            b.AddTransition(from, sleep).Cond("Dormido").Cond("muerte", IfNot).Fade(0.2f);
        }
        // The clip's event clears "damage" just before the clip ends; the boar recovers from there.
        // A hit that lands after the event sets it again, and the flinch starts over at the clip's
        // end: a clamped clip never fires its event twice, so waiting there would be for good.
        b.AddTransition(hurt, sleep).Cond("Dormido").Cond("damage", IfNot).Fade(0.2f);
        // Reached with "Dormido" unset; a sleeping boar takes the transition above and goes back
        // to sleep without passing through idle.
        b.AddTransition(hurt, idle).Cond("damage", IfNot).Fade(0.15f);
        b.AddTransition(hurt, hurt).Cond("damage").Cond("muerte", IfNot).Exit().Fade(0.05f);
        b.AddTransition(sleep, idle).Cond("Dormido", IfNot).Fade(0.2f);
        // Talking and throwing don't react to losing the ground; the fall starts once the boar is
        // back in idle.
        foreach (var from in fidgets.Append(idle))
            b.AddTransition(from, fall).Cond("OnGround", IfNot).Fade(0.1f);
        b.AddTransition(fall, idle).Cond("OnGround").Fade(0.1f);
        // Throws start from idle alone, so a request made during a fidget waits for that clip to
        // end. The chain then runs throw, "EmpezarHablar", "Hablar", idle.
        b.AddTransition(idle, shoot).Cond("Disparo").Cond("muerte", IfNot).Fade(0.1f);
        b.AddTransition(shoot, startTalk).Exit().Fade(0.1f);
        b.AddTransition(startTalk, talk).Exit();
        b.AddTransition(talk, idle).Cond("terminaHablar").Fade(0.15f);
        // The second way out of talking: without "terminaHablar", the talk clip still ends it once
        // "Disparo" is cleared. While "Disparo" stays set, talking goes on.
        b.AddTransition(talk, idle).Cond("Disparo", IfNot).Exit().Fade(0.15f);
        for (int i = 0; i < fidgets.Length; i++)
        {
            b.AddTransition(idle, fidgets[i]).Cond("idle", AnimatorConditionMode.Equals, i + 1).Fade(0.15f);
            b.AddTransition(fidgets[i], idle).Exit().Fade(0.15f);
        }
        var eyes = c.AddLayer("Ojos", 1f);
        var blinking = eyes.AddState("Parpadeo", PigRigBuilder.ToClip(PigMotion.Enemy("Parpadeo")));
        var still = eyes.AddState("Quieto", Still);
        eyes.defaultState = blinking;
        // Any one of the three bools stops the blinking, but all three must be clear before it
        // resumes.
        foreach (var p in new[] { "muerte", "Dormido", "damage" }) eyes.AddTransition(blinking, still).Cond(p);
        eyes.AddTransition(still, blinking).Cond("muerte", IfNot).Cond("Dormido", IfNot).Cond("damage", IfNot);
        return c;
    }

    static AnimatorController BuildClock()
    {
        var c = new AnimatorController("Crono");
        c.parameters.Add(AnimatorControllerParameter.Int("estado"));
        var l = c.AddLayer("Base");
        var stopped = l.AddState("Parado", new AnimationClip("Parado", 1f, true, (root, t, w) => ClockPose(root, false, t)));
        var running = l.AddState("Corriendo", new AnimationClip("Corriendo", 1f, true, (root, t, w) => ClockPose(root, true, t)));
        l.defaultState = stopped;
        l.AddTransition(stopped, running).Cond("estado", AnimatorConditionMode.Equals, 1);
        // The exact opposite of the start condition, so any value other than 1 stops the clock.
        l.AddTransition(running, stopped).Cond("estado", NotEqual, 1);
        return c;
    }

    /// <summary>Sprites for the clock's two looks, set by <see cref="DressClock"/>.</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Entity, Sprite[]> ClockLooks = new();

    /// <summary>Gives a clock entity its face and a hand child "Aguja", for the clock controller to pose.</summary>
    public static SpriteRenderer DressClock(Entity clock, ArtLibrary art, int sortingOrder = 500)
    {
        var face = clock.GetComponent<SpriteRenderer>() ?? clock.AddComponent<SpriteRenderer>();
        face.sprite = art.Get("ui.clock.stopped");
        face.sortingOrder = sortingOrder;
        // The order matters: ClockPose reads index 0 as stopped and 1 as running. The looks are
        // kept per entity because the controller is shared, and the weak table doesn't keep a
        // discarded clock alive.
        ClockLooks.AddOrUpdate(clock, [art.Get("ui.clock.stopped"), art.Get("ui.clock.running")]);
        var hand = clock.engine.CreateEntity("Aguja", clock.transform);
        var hr = hand.AddComponent<SpriteRenderer>();
        hr.sprite = art.Get("ui.clock.hand");
        hr.sortingOrder = sortingOrder + 1;
        return face;
    }

    /// <summary>
    /// Runs as the pose callback of both clock states. An entity without stored looks keeps its
    /// sprite, and one without an "Aguja" child is left there.
    /// </summary>
    static void ClockPose(Entity root, bool running, float t)
    {
        if (ClockLooks.TryGetValue(root, out var looks) && root.GetComponent<SpriteRenderer>() is { } r) r.sprite = looks[running ? 1 : 0];
        var hand = root.transform.Find("Aguja");
        if (hand is null) return;
        // The hand belongs to the face: when the face is hidden (the sight is up), so is the hand.
        if (root.GetComponent<SpriteRenderer>() is { } face && hand.entity.GetComponent<SpriteRenderer>() is { } hr) hr.enabled = face.enabled;
        // One sweep per second while running, like a stopwatch.
        float a = running ? -t * 360f : 0f;
        // At t = 0.25 the angle is -90 degrees. The running clip lasts exactly 1 second, a full
        // turn, so the hand doesn't jump when the clip loops.
        hand.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180f);
    }

    static AnimatorController BuildResult()
    {
        var c = new AnimatorController("Resultado");
        c.parameters.Add(AnimatorControllerParameter.Bool("victoria"));
        c.parameters.Add(AnimatorControllerParameter.Bool("derrota"));
        var l = c.AddLayer("Base");
        var hidden = l.AddState("Oculto", new AnimationClip("Oculto", 1f, true, (root, t, w) => Pop(root, -1, t)));
        var win = l.AddState("Victoria", new AnimationClip("Victoria", 0.6f, false, (root, t, w) => Pop(root, 0, t)));
        var lose = l.AddState("Derrota", new AnimationClip("Derrota", 0.6f, false, (root, t, w) => Pop(root, 1, t)));
        var draw = l.AddState("Empate", new AnimationClip("Empate", 0.6f, false, (root, t, w) => Pop(root, 2, t)));
        l.defaultState = hidden;
        // All three results start from the hidden state and none has a way out, so a draw needs
        // both bools set before the animator next evaluates; one set alone settles on a win or a
        // loss.
        l.AddTransition(hidden, draw).Cond("victoria").Cond("derrota");
        l.AddTransition(hidden, win).Cond("victoria").Cond("derrota", IfNot);
        l.AddTransition(hidden, lose).Cond("derrota").Cond("victoria", IfNot);
        return c;
    }

    /// <summary>
    /// Shows the child "Victoria", "Derrota" or "Empate" of the panel (the others hidden) and
    /// pops the panel in with an overshoot; kind −1 hides it.
    /// </summary>
    static void Pop(Entity root, int kind, float t)
    {
        // The order is the kind number passed by BuildResult: 0 win, 1 loss, 2 draw. Kind -1
        // matches no index, so all three are switched off.
        string[] names = ["Victoria", "Derrota", "Empate"];
        for (int i = 0; i < names.Length; i++)
            root.transform.Find(names[i])?.entity.SetActive(i == kind);
        // Two parts add up: a ramp that lifts the scale over the first 0.25 s and a fading sine
        // bump for the overshoot. The scale is 0.1 at t = 0, about 1.14 at 0.25, 1.125 at 0.3, and
        // settles at exactly 1 from 0.6, the clip's length.
        float s = kind < 0 ? 0f : t >= 0.6f ? 1f : 1f + 0.25f * MathF.Sin(t / 0.6f * MathF.PI) * (1 - t / 0.6f) - (1 - MathF.Min(1, t / 0.25f)) * 0.9f;
        root.transform.localScale = new Vector3(s, s, 1);
    }
}
