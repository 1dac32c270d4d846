/*
 * Builds the animation clips of the player's pigs and of the boars as functions of time. Each clip
 * pairs a length and a list of timed events with a delegate that takes a time and writes joint
 * offsets, face and mouth into the pose it is given. The wave helpers feed small pose helpers, and
 * the clip delegates layer those. Shared makes the clips both sides have, then BuildPlayer and
 * BuildEnemy each add their own clips and events to a fresh copy. The two lists are built once,
 * when the class is initialised, and Player and Enemy look clips up in them by name.
 */
using Brambleton.Game.Characters;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// Every pig clip as motion maths, free of the engine so it can be previewed and tested alone.
/// Times are in seconds; a looping clip's motion is periodic in its length.
/// </summary>
public static class PigMotion
{
    /// <summary>
    /// Must stay above PlayerClips and EnemyClips: static fields are initialised in text order, and
    /// the builders hand this array to each clip made through Base. Placed below them, it would
    /// still be null at that moment.
    /// </summary>
    static readonly PigJoint[] All = Enum.GetValues<PigJoint>();
    const float Tau = MathF.PI * 2;

    /// <summary>
    /// Sine wave whose phase is counted in whole turns, not radians: 0.5 inverts it and 0.25 makes
    /// it a cosine. S(0.5, 2) is sin(a quarter turn) = 1. A looping clip closes without a jump only
    /// if its length is a whole number of periods.
    /// </summary>
    static float S(float t, float period, float phase = 0) => MathF.Sin((t / period + phase) * Tau);

    /// <summary>0 → 1 → 0 over [a, b], eased.</summary>
    static float Bump(float t, float a, float b)
    {
        // The ends count as outside, so a gesture scaled by this starts and stops at exactly 0. An
        // empty interval also leaves here, before the division. The peak of 1 is at the midpoint:
        // over [0, 0.3] it falls at 0.15.
        if (t <= a || t >= b) return 0;
        float u = (t - a) / (b - a);
        return MathF.Sin(u * MathF.PI);
    }

    /// <summary>0 → 1 over [a, b], eased, then held.</summary>
    static float Ramp(float t, float a, float b)
    {
        // Together these two tests keep u strictly between 0 and 1, and when a equals b they turn
        // the ramp into a plain step with no division by zero.
        if (t <= a) return 0;
        if (t >= b) return 1;
        float u = (t - a) / (b - a);
        // Smoothstep: the slope is 0 at both ends, so a motion starts and settles softly. A
        // quarter of the way in gives 0.0625 * 2.5, about 0.16, and halfway gives 0.5.
        return u * u * (3 - 2 * u);
    }

    /// <summary>
    /// Assigns its channels instead of adding to them, so it has to run before the gestures a clip
    /// layers on top; called later, it would wipe them out. The period should fit the length of a
    /// looping clip. The tail swings twice per breath, and the phase shifts make the ears and arms
    /// trail the body.
    /// </summary>
    static void Breathe(float t, PigPose p, float period = 2f, float amount = 1f)
    {
        float b = S(t, period);
        // Height and width change in opposite directions, so the body seems to keep its volume.
        // With amount 1 the height runs from 0.975 to 1.025, and the 2.5 used for sleeping widens
        // that to 0.9375 to 1.0625.
        p[PigJoint.Body].Sy = 1 + 0.025f * b * amount;
        p[PigJoint.Body].Sx = 1 - 0.012f * b * amount;
        p[PigJoint.Head].Y = 0.015f * b * amount;
        p[PigJoint.EarBack].Angle = 4 * S(t, period, 0.2f) * amount;
        p[PigJoint.EarFront].Angle = -4 * S(t, period, 0.25f) * amount;
        p[PigJoint.Tail].Angle = 8 * S(t, period * 0.5f) * amount;
        p[PigJoint.ArmFront].Angle = 3 * S(t, period, 0.1f) * amount;
        p[PigJoint.ArmBack].Angle = -3 * S(t, period, 0.1f) * amount;
    }

    /// <summary>
    /// Whole-body clip: it lists every joint and sets both flags. Judging by the layer clips below,
    /// the first flag goes with writing the face and the second with writing the mouth, so a pose
    /// passed here should set both, as the existing ones do.
    /// </summary>
    static PigClip Base(string name, float len, bool loop, Action<float, PigPose> pose, params PigEvent[] events) =>
        new(name, len, loop, All, true, true, pose, events);

    static PigClip Clip(string name, float len, bool loop, Action<float, PigPose> pose, params PigEvent[] events) =>
        new(name, len, loop, All, false, false, pose, events);

    // ---- shared poses ----

    static void Idle(float t, PigPose p) => Breathe(t, p);

    static void Walk(float t, PigPose p)
    {
        // Must equal the length given to "Caminar", or the stride jumps when the loop restarts.
        // The other waves here run at half this period or are folded to fit it.
        const float T = 0.6f;
        float s = S(t, T);
        // Each arm swings against the leg of its own side: at t = 0.15 the front leg is at 28 and
        // the front arm at -24.
        p[PigJoint.LegFront].Angle = 28 * s;
        p[PigJoint.LegBack].Angle = -28 * s;
        p[PigJoint.ArmFront].Angle = -24 * s;
        p[PigJoint.ArmBack].Angle = 24 * s;
        // The sine has a period of 1.2 s, but taking its absolute value halves that to 0.6, so the
        // bob still closes with the stride. The hip is at 0.03 when t = 0, drops to -0.02 at 0.3
        // and is back at 0.03 at 0.6.
        p[PigJoint.Hip].Y = 0.05f * MathF.Abs(S(t, T * 2, 0.25f)) - 0.02f;
        p[PigJoint.Body].Angle = -4 + 2 * S(t, T * 0.5f);
        p[PigJoint.Head].Angle = 2 * S(t, T * 0.5f, 0.3f);
        p[PigJoint.EarFront].Angle = -10 * S(t, T * 0.5f, 0.4f);
        p[PigJoint.EarBack].Angle = 10 * S(t, T * 0.5f, 0.45f);
        p[PigJoint.Tail].Angle = 20 * s;
    }

    /// <summary>
    /// Turns the arms in opposite directions so that both end up raised. It adds to the current
    /// angles, so k can fade it and a base pose can lie beneath. With k = 0.6 and no spread the
    /// arms gain 90 and -90; a negative spread raises them less.
    /// </summary>
    static void ArmsUp(PigPose p, float k, float spread = 0)
    {
        p[PigJoint.ArmFront].Angle += (150 + spread) * k;
        p[PigJoint.ArmBack].Angle -= (150 + spread) * k;
    }

    /// <summary>The throwing arm held up and back with the item, ready.</summary>
    static void WindUp(PigPose p, float k)
    {
        // Adds rather than assigns, so the wind-up can sit on top of breathing and be faded
        // through k. "PreparadaManual" holds it at 1, and both throws fade it back to 0.
        p[PigJoint.ArmFront].Angle += -160 * k;
        p[PigJoint.Body].Angle += 8 * k;
        p[PigJoint.Head].Angle += 6 * k;
        p[PigJoint.ArmBack].Angle += 30 * k;
        p[PigJoint.LegFront].Angle += 12 * k;
        p[PigJoint.LegBack].Angle += -10 * k;
    }

    /// <summary>Both arms forward at shoulder height holding the launcher.</summary>
    static void Shoulder(PigPose p, float k)
    {
        p[PigJoint.ArmFront].Angle += 72 * k;
        p[PigJoint.ArmBack].Angle += 95 * k;
        p[PigJoint.Head].Angle += -4 * k;
        p[PigJoint.Body].Angle += -3 * k;
    }

    /// <summary>
    /// Built during class initialisation, so an exception in a builder surfaces as a
    /// TypeInitializationException on first use of the class, not as the original error.
    /// </summary>
    public static readonly IReadOnlyList<PigClip> PlayerClips = BuildPlayer();
    public static readonly IReadOnlyList<PigClip> EnemyClips = BuildEnemy();

    /// <summary>
    /// The two lists reuse some names for different clips. "Hablar" here moves only the head and
    /// mouth, while the boar's is a whole-body clip, so take a clip from the list of the right
    /// side.
    /// </summary>
    public static PigClip Player(string name) => Find(PlayerClips, name);
    public static PigClip Enemy(string name) => Find(EnemyClips, name);

    static PigClip Find(IReadOnlyList<PigClip> list, string name)
    {
        // Exact, case-sensitive match in list order, accents included ("Daño"). If a name were
        // repeated within a list, the later clip could never be reached by name.
        foreach (var c in list) if (c.Name == name) return c;
        throw new KeyNotFoundException($"no pig clip \"{name}\"");
    }

    /// <summary>
    /// Returns new clips on each call, so events added for one side never reach the other. The
    /// fidgets call Idle first and then add with +=, scaled by a Bump that is 0 at both ends. Some
    /// feed that bump through Ramp: in "Ide1" the arm reaches its full 165 once k passes 0.4 and
    /// stays there until k falls below it again.
    /// </summary>
    static List<PigClip> Shared() =>
    [
        Base("Idle", 2f, true, (t, p) => { Idle(t, p); p.Face = PigFace.Open; p.Mouth = PigMouth.Closed; }),
        // Ten fidgets, each a short gag that starts and ends in the rest pose.
        Base("Ide1", 1.6f, false, (t, p) => { Idle(t, p); float k = Bump(t, 0, 1.6f); p[PigJoint.ArmFront].Angle += 165 * Ramp(k, 0, 0.4f); p[PigJoint.ArmFront].Angle += 10 * S(t, 0.2f) * k; p[PigJoint.Head].Angle -= 8 * k; p.Face = t > 0.3f && t < 1.3f ? PigFace.Closed : PigFace.Open; p.Mouth = PigMouth.Closed; }),
        Base("Ide2", 2f, false, (t, p) => { Idle(t, p); float k = Bump(t, 0, 2f); p[PigJoint.Head].Angle += 14 * MathF.Sin(t / 2f * Tau) * k; p[PigJoint.Head].X += -0.03f * k; p.Face = PigFace.Open; p.Mouth = PigMouth.Closed; }),
        Base("Ide3", 1.8f, false, (t, p) => { Idle(t, p); float k = Bump(t, 0, 1.8f); ArmsUp(p, k); p[PigJoint.Body].Sy += 0.06f * k; p[PigJoint.Head].Y += 0.06f * k; p.Face = k > 0.5f ? PigFace.Closed : PigFace.Open; p.Mouth = k > 0.6f ? PigMouth.Open : PigMouth.Closed; }),
        Base("Ide4", 1.6f, false, (t, p) => { Idle(t, p); float k = Bump(t, 0.1f, 1.4f); p[PigJoint.Head].Angle += 12 * k; p[PigJoint.ArmFront].Angle += 140 * k; p.Face = k > 0.3f ? PigFace.Closed : PigFace.Open; p.Mouth = k > 0.3f ? PigMouth.Open : PigMouth.Closed; }),
        Base("Ide5", 1.2f, false, (t, p) => { Idle(t, p); float k = Bump(t, 0, 1.2f); p[PigJoint.EarFront].Angle += 30 * S(t, 0.15f) * k; p[PigJoint.EarBack].Angle += 30 * S(t, 0.15f, 0.5f) * k; p.Face = PigFace.Open; p.Mouth = PigMouth.Closed; }),
        Base("Ide6", 1.2f, false, (t, p) =>
        {
            Idle(t, p);
            // Two crouches, one for take-off and one for landing, overlap the jump by 0.05 s at
            // each side so the body never pauses between them. At t = 0.5 both are 0 and air is 1:
            // the hip is up 0.4 and the arms gain 75 and -75.
            float crouch = Bump(t, 0, 0.3f) + Bump(t, 0.7f, 1.0f);
            float air = Bump(t, 0.25f, 0.75f);
            p[PigJoint.Hip].Y += -0.08f * crouch + 0.4f * air;
            p[PigJoint.Body].Sy += -0.08f * crouch + 0.06f * air;
            ArmsUp(p, 0.5f * air);
            p.Face = PigFace.Open; p.Mouth = air > 0.3f ? PigMouth.Open : PigMouth.Closed;
        }),
        // Fart: the rump wiggles and the puff comes out of it.
        Base("Ide7", 1.6f, false, (t, p) => { Idle(t, p); float k = Bump(t, 0, 1.6f); p[PigJoint.Body].Angle += -8 * k + 4 * S(t, 0.16f) * Bump(t, 0.5f, 1.0f); p[PigJoint.Tail].Angle += 40 * k; p.Face = t > 0.6f && t < 1.3f ? PigFace.Closed : PigFace.Open; p.Mouth = PigMouth.Closed; }, new PigEvent(0.7f, nameof(ScriptCerdo.Peerse), 1)),
        // Burp: head back, mouth open.
        Base("Ide8", 1.4f, false, (t, p) => { Idle(t, p); float k = Bump(t, 0.2f, 1.2f); p[PigJoint.Head].Angle += 14 * k; p[PigJoint.Body].Sx += 0.05f * k; p.Face = k > 0.5f ? PigFace.Closed : PigFace.Open; p.Mouth = k > 0.5f ? PigMouth.Open : PigMouth.Closed; }, new PigEvent(0.65f, nameof(ScriptCerdo.Eruptar), 1)),
        // Tail chase: a little spin and wobble.
        Base("Ide9", 1.6f, false, (t, p) => { Idle(t, p); float k = Bump(t, 0, 1.6f); p[PigJoint.Hip].Angle += 10 * S(t, 0.4f) * k; p[PigJoint.Head].Angle += -16 * k; p[PigJoint.Tail].Angle += 35 * S(t, 0.2f) * k; p.Face = PigFace.Open; p.Mouth = PigMouth.Open; }),
        // Wave hello.
        Base("Ide10", 1.6f, false, (t, p) => { Idle(t, p); float k = Bump(t, 0, 1.6f); p[PigJoint.ArmFront].Angle += (150 + 25 * S(t, 0.3f)) * Ramp(k, 0, 0.35f); p[PigJoint.Head].Angle += 6 * k; p.Face = PigFace.Open; p.Mouth = PigMouth.Open; }),
        Base("Caminar", 0.6f, true, (t, p) => { Walk(t, p); p.Face = PigFace.Open; p.Mouth = PigMouth.Closed; }),
        Base("Salto", 0.8f, false, (t, p) =>
        {
            float crouch = Bump(t, 0, 0.3f);
            // A ramp, not a bump, so the clip ends in the air pose instead of returning to rest:
            // legs at 35 and -30, arms at 90 and -90, body height at 1.08. It starts before the
            // crouch ends at 0.3, which blends the push-off into the leap.
            float up = Ramp(t, 0.2f, 0.45f);
            p[PigJoint.Hip].Y = -0.12f * crouch;
            p[PigJoint.Body].Sy = 1 - 0.12f * crouch + 0.08f * up;
            p[PigJoint.Body].Sx = 1 + 0.08f * crouch;
            p[PigJoint.LegFront].Angle = 35 * up;
            p[PigJoint.LegBack].Angle = -30 * up;
            ArmsUp(p, 0.6f * up);
            p[PigJoint.EarFront].Angle = 20 * up;
            p[PigJoint.EarBack].Angle = 25 * up;
            p.Face = PigFace.Open; p.Mouth = up > 0.5f ? PigMouth.Open : PigMouth.Closed;
        }),
        Base("Caida", 0.5f, true, (t, p) =>
        {
            // Nothing in this clip sets the arms beforehand, so it relies on a pose whose arm
            // angles start at 0, giving 120 and -120. The half-turn phase below then makes the two
            // arms flap as mirror images, twice per loop.
            ArmsUp(p, 0.8f, 0);
            p[PigJoint.ArmFront].Angle += 20 * S(t, 0.25f);
            p[PigJoint.ArmBack].Angle += 20 * S(t, 0.25f, 0.5f);
            p[PigJoint.LegFront].Angle = 20 * S(t, 0.5f);
            p[PigJoint.LegBack].Angle = -20 * S(t, 0.5f);
            p[PigJoint.EarFront].Angle = 35 + 6 * S(t, 0.25f);
            p[PigJoint.EarBack].Angle = 40 + 6 * S(t, 0.25f, 0.3f);
            p.Face = PigFace.Open; p.Mouth = PigMouth.Open;
        }),
        Base("Dormido", 2.4f, true, (t, p) =>
        {
            // Has to come first. The assignments below replace its sway on the front arm and the
            // ears, while the head height is changed with += so that the deep breathing still
            // lifts and lowers the head.
            Breathe(t, p, 2.4f, 2.5f);
            p[PigJoint.Hip].Y = -0.1f;
            p[PigJoint.Head].Angle = -18;
            p[PigJoint.Head].Y += -0.04f;
            p[PigJoint.EarFront].Angle = -30;
            p[PigJoint.EarBack].Angle = -20;
            p[PigJoint.ArmFront].Angle = -5;
            p[PigJoint.LegFront].Angle = 60;
            p[PigJoint.LegBack].Angle = 50;
            p.Face = PigFace.Closed; p.Mouth = S(t, 2.4f) > 0.3f ? PigMouth.Open : PigMouth.Closed;
        }),
        Base("Daño", 0.7f, false, (t, p) =>
        {
            float k = Bump(t, 0, 0.7f);
            // A fast shake of 0.08 s per cycle inside an envelope that ends at 0.45, so the
            // trembling dies out while the body is still straightening up.
            float shake = S(t, 0.08f) * Bump(t, 0, 0.45f);
            p[PigJoint.Hip].X = -0.08f * k + 0.03f * shake;
            p[PigJoint.Body].Angle = 12 * k;
            p[PigJoint.Head].Angle = 14 * k;
            p[PigJoint.ArmFront].Angle = 60 * k;
            p[PigJoint.ArmBack].Angle = -50 * k;
            p[PigJoint.EarFront].Angle = 30 * k;
            p[PigJoint.EarBack].Angle = 30 * k;
            // Face and mouth recover at 0.6, before the motion ends at 0.7; k is still about 0.43
            // at that point.
            p.Face = t < 0.6f ? PigFace.Hurt : PigFace.Open; p.Mouth = t < 0.6f ? PigMouth.Open : PigMouth.Closed;
        }),
        // Death: a stagger and a fall onto the back; the last pose holds.
        Base("Muerte", 1.2f, false, (t, p) =>
        {
            float stag = Bump(t, 0, 0.4f);
            // Held at 1 from 0.85 on, and the stagger and bounce are both 0 by the end, so the
            // final pose is the fall alone: hip turned 90 and moved by -0.55 and -0.25. The bounce
            // starts exactly when the fall completes; change those two times together.
            float fall = Ramp(t, 0.3f, 0.85f);
            float bounce = Bump(t, 0.85f, 1.05f);
            p[PigJoint.Hip].Angle = 90 * fall - 8 * stag;
            p[PigJoint.Hip].X = -0.55f * fall;
            p[PigJoint.Hip].Y = -0.25f * fall + 0.06f * bounce;
            p[PigJoint.ArmFront].Angle = 100 * fall;
            p[PigJoint.ArmBack].Angle = -80 * fall;
            p[PigJoint.LegFront].Angle = 40 * fall;
            p[PigJoint.LegBack].Angle = 20 * fall;
            p[PigJoint.EarFront].Angle = -20 * fall;
            p.Face = t < 0.3f ? PigFace.Hurt : PigFace.Dead; p.Mouth = PigMouth.Open;
        }),
        // Both sides dance when they win.
        Base("Baile", 1f, true, (t, p) =>
        {
            float s = S(t, 1f);
            p[PigJoint.Hip].Angle = 8 * s;
            // The absolute value gives two hops per one-second loop, one for each side of the
            // sway. The legs share this out: the front one lifts while s is positive and the back
            // one while it is negative.
            p[PigJoint.Hip].Y = 0.08f * MathF.Abs(S(t, 1f));
            p[PigJoint.ArmFront].Angle = 150 + 20 * s;
            p[PigJoint.ArmBack].Angle = -60 - 60 * s;
            p[PigJoint.Head].Angle = -10 * s;
            p[PigJoint.LegFront].Angle = 15 * MathF.Max(0, s);
            p[PigJoint.LegBack].Angle = -15 * MathF.Max(0, -s);
            p[PigJoint.Tail].Angle = 30 * S(t, 0.5f);
            p.Face = s > 0.7f ? PigFace.Closed : PigFace.Open; p.Mouth = PigMouth.Open;
        }),
    ];

    static List<PigClip> BuildPlayer()
    {
        var list = Shared();
        // Only the player's "Idle" gets this event, since the list is this builder's own copy.
        AddEvents(list, "Idle", new PigEvent(0f, nameof(ScriptCerdo.FrenteFalsoEvent)));
        // Added after the shared clips. In "Turno" the hip wave has a period of 2 s, but its
        // absolute value repeats every second, which matches the clip's length.
        list.AddRange(
        [
            Base("Turno", 1f, true, (t, p) => { Breathe(t, p, 1f, 1.6f); p[PigJoint.Hip].Y = 0.02f * MathF.Abs(S(t, 2f)); p.Face = PigFace.Open; p.Mouth = PigMouth.Closed; }),
            // The parachute ride: arms up on the cords, legs dangling; landing closes it.
            Base("Paracaidas", 1.2f, true, (t, p) =>
            {
                // The spread of -10 brings the arms to 140 and -140. As in the fall, this adds to
                // angles that must start at 0.
                ArmsUp(p, 1f, -10);
                p[PigJoint.LegFront].Angle = 14 * S(t, 1.2f);
                p[PigJoint.LegBack].Angle = 14 * S(t, 1.2f, 0.15f);
                p[PigJoint.Hip].Angle = 3 * S(t, 1.2f, 0.3f);
                p[PigJoint.EarFront].Angle = 10 + 5 * S(t, 0.6f);
                p.Face = PigFace.Open; p.Mouth = PigMouth.Open;
            }),
            Base("Aterrizaje", 0.4f, false, (t, p) =>
            {
                float k = Bump(t, 0, 0.4f);
                p[PigJoint.Hip].Y = -0.1f * k;
                p[PigJoint.Body].Sy = 1 - 0.1f * k;
                p[PigJoint.Body].Sx = 1 + 0.08f * k;
                p.Face = PigFace.Open; p.Mouth = PigMouth.Closed;
            }, new PigEvent(0.05f, nameof(ScriptCerdo.ParacaidaEvent))),
            // Taking an item in hand: reach down to the belt, bring it up to the chest.
            Base("Arma Manual", 0.6f, false, (t, p) =>
            {
                Idle(t, p);
                float down = Bump(t, 0, 0.35f);
                // Held at 1 at the end, which leaves the arm raised by 55, the same offset
                // "Sostener" adds, so the hold can follow without a large jump. The lift begins at
                // 0.3, together with the event that fires there.
                float up = Ramp(t, 0.3f, 0.6f);
                p[PigJoint.ArmFront].Angle += -30 * down + 55 * up;
                p[PigJoint.Body].Angle += -6 * down;
                p[PigJoint.Head].Angle += -8 * down;
                p.Face = PigFace.Open; p.Mouth = PigMouth.Closed;
            }, new PigEvent(0f, nameof(ScriptCerdo.FrenteActivoEvent)), new PigEvent(0.3f, nameof(ScriptCerdo.ArmaManualEvent))),
            Base("Sostener", 2f, true, (t, p) => { Idle(t, p); p[PigJoint.ArmFront].Angle += 55; p.Face = PigFace.Open; p.Mouth = PigMouth.Closed; }, new PigEvent(0f, nameof(ScriptCerdo.ControlEvent))),
            Base("PreparadaManual", 0.8f, true, (t, p) =>
            {
                Breathe(t, p, 0.8f, 0.6f);
                WindUp(p, 1f);
                p[PigJoint.ArmFront].Angle += 6 * S(t, 0.8f);
                p.Face = PigFace.Open; p.Mouth = PigMouth.Closed;
            }, new PigEvent(0.02f, nameof(ScriptCerdo.PreparadoEvent))),
            // The throw: the arm whips over and the item leaves the hand at 0.15 s.
            Base("Disparar", 0.5f, false, (t, p) =>
            {
                // Starts at 1, matching the pose held by "PreparadaManual", and reaches 0 at 0.15,
                // when the release event fires. The follow-through has begun by then: follow is
                // sin(π/6) = 0.5, so the arm has gone from -160 to 35. Moving the release means
                // changing this ramp and the event together.
                float wind = 1 - Ramp(t, 0, 0.15f);
                float follow = Bump(t, 0.08f, 0.5f);
                WindUp(p, wind);
                p[PigJoint.ArmFront].Angle += 70 * follow;
                p[PigJoint.Body].Angle += -10 * follow;
                p[PigJoint.Head].Angle += -6 * follow;
                p[PigJoint.Hip].X = 0.05f * follow;
                p.Face = PigFace.Open; p.Mouth = follow > 0.3f ? PigMouth.Open : PigMouth.Closed;
            }, new PigEvent(0.15f, nameof(ScriptCerdo.ArmaManualTirarEvent)), new PigEvent(0.3f, nameof(ScriptCerdo.NoPreparadoEvent)), new PigEvent(0.45f, nameof(ScriptCerdo.ArmaBazokaEvent))),
            Base("Arma Bazoka", 1f, true, (t, p) => { Breathe(t, p, 1f, 0.5f); Shoulder(p, 1f); p.Face = PigFace.Open; p.Mouth = PigMouth.Closed; }, new PigEvent(0.02f, nameof(ScriptCerdo.BazokaEvent))),
            // Layer 1: a blink.
            new PigClip("Parpadeo", 0.2f, false, [], true, false, (t, p) => p.Face = t > 0.03f && t < 0.17f ? PigFace.Closed : PigFace.Open, []),
            // Layer 2: talking moves the mouth and nods the head.
            new PigClip("Hablar", 0.36f, true, [PigJoint.Head], false, true, (t, p) =>
            {
                // Only the head is listed as a joint, so the pose should move no other. The mouth
                // is open for the first half of each 0.36 s cycle.
                p[PigJoint.Head].Angle = 3 * S(t, 0.36f);
                p.Mouth = t < 0.18f ? PigMouth.Open : PigMouth.Closed;
            }, []),
            // Layer 3: aiming up; the layer weight (0..1, from the elevation) blends it in.
            new PigClip("Apuntar", 1f, true, [PigJoint.ArmFront, PigJoint.ArmBack, PigJoint.Head, PigJoint.Body], false, false, (t, p) =>
            {
                // A constant pose that ignores t. With the additions below, the front arm totals
                // 152, the back arm 175, the head 16 and the body 5. The clip's joint list names
                // exactly these four, so keep the two in step.
                Shoulder(p, 1f);
                p[PigJoint.ArmFront].Angle += 80;
                p[PigJoint.ArmBack].Angle += 80;
                p[PigJoint.Head].Angle += 20;
                p[PigJoint.Body].Angle += 8;
            }, []),
        ]);
        return list;
    }

    static void AddEvents(List<PigClip> list, string name, params PigEvent[] events)
    {
        // FindIndex gives -1 for an unknown name, and the indexing below then throws; because the
        // builders run during class initialisation, a misspelt name would break every use of the
        // class.
        int i = list.FindIndex(c => c.Name == name);
        // Replaces the list entry with a copy that has the new events after the existing ones.
        // They are not sorted by time, so pass them in order.
        list[i] = list[i] with { Events = [.. list[i].Events, .. events] };
    }

    static List<PigClip> BuildEnemy()
    {
        // A separate copy from the player's. The loop at the end runs after all clips are added,
        // so it would also catch any new one whose name starts with "Ide".
        var list = Shared();
        AddEvents(list, "Daño", new PigEvent(0.05f, nameof(EventosEnemigos.EventSound), 1), new PigEvent(0.65f, nameof(EventosEnemigos.EventoAnim), 1));
        list.AddRange(
        [
            // The boar's throw: acorn out of the pocket, wind-up, throw.
            Base("Disparo", 1.2f, false, (t, p) =>
            {
                Idle(t, p);
                // Rises from 0.15 to 0.6, holds until 0.7 and is gone by 0.8. The throw event at
                // 0.75 falls in the middle of that drop: wind is 0.5 and follow about 0.2, so the
                // arm is near -66 and swinging forward.
                float wind = Ramp(t, 0.15f, 0.6f) * (1 - Ramp(t, 0.7f, 0.8f));
                float follow = Bump(t, 0.72f, 1.2f);
                WindUp(p, wind);
                p[PigJoint.ArmFront].Angle += 70 * follow;
                p[PigJoint.Body].Angle += -10 * follow;
                p.Face = PigFace.Open; p.Mouth = follow > 0.2f ? PigMouth.Open : PigMouth.Closed;
            }, new PigEvent(0.15f, nameof(EventosEnemigos.EventSacarArma), 1), new PigEvent(0.75f, nameof(EventosEnemigos.EventDisparo), 1)),
            // A line starts with a short clip that picks it, then the talk loops until it ends.
            Base("EmpezarHablar", 0.12f, false, (t, p) => { Idle(t, p); p.Face = PigFace.Open; p.Mouth = PigMouth.Open; },
                new PigEvent(0.02f, nameof(EventosEnemigos.EmpezarHablar), 1), new PigEvent(0.02f, nameof(ScriptCerdo.FrenteActivoEvent))),
            Base("Hablar", 1.44f, true, (t, p) =>
            {
                // The length of 1.44 s holds one breath, two arm waves of 0.72 and four nods of
                // 0.36, so they all close together at the loop. The mouth uses the remainder of t
                // by 0.36 to open once per nod.
                Breathe(t, p, 1.44f);
                p[PigJoint.Head].Angle += 4 * S(t, 0.36f);
                p[PigJoint.ArmFront].Angle += 30 + 12 * S(t, 0.72f);
                p.Face = PigFace.Open;
                p.Mouth = t % 0.36f < 0.18f ? PigMouth.Open : PigMouth.Closed;
            }),
            // The boar has no blink parameter: its eye layer blinks on its own clock.
            new PigClip("Parpadeo", 3.7f, true, [], true, false, (t, p) => p.Face = t > 3.5f && t < 3.64f ? PigFace.Closed : PigFace.Keep, []),
        ]);
        // Each boar fidget hands "idle" back to rest when it ends.
        for (int i = 0; i < list.Count; i++)
            if (list[i].Name.StartsWith("Ide", StringComparison.Ordinal))
                list[i] = list[i] with { Events = [.. list[i].Events, new PigEvent(list[i].Length - 0.02f, nameof(EventosEnemigos.RestoreIdle), 1)] };
        // By now "Ide1" to "Ide10" each end with a RestoreIdle event 0.02 s before their length,
        // such as 1.58 for a clip of 1.6. "Idle" does not match the prefix "Ide", so the rest loop
        // itself gets none.
        return list;
    }
}
