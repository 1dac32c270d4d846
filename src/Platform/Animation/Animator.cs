namespace Brambleton.Platform;

/// <summary>
/// Plays a controller on an entity: holds the parameter values, runs each layer's states and
/// transitions every frame (scaled time), poses the parts under <see cref="root"/> through the
/// clips' sample callbacks, and calls the clips' events by method name, with their int argument,
/// on the components of its own entity. A disabled animator keeps its states and pose as they are
/// and fires nothing.
/// </summary>
/// <remarks>
/// Each update, per layer: transitions first (any-state ones, then the current state's, in list
/// order, at most one), on the values and clip times as the last update left them; then the clip
/// times move by frame time × state speed × <see cref="speed"/>. Then every layer is posed in
/// order, then the events crossed are delivered. A layer of weight 0 neither poses nor fires.
/// </remarks>
public sealed class Animator : Component
{
    private static readonly LayerPlayback[] NoLayers = Array.Empty<LayerPlayback>();

    private AnimatorController? _controller;
    private AnimatorController? bound;
    private bool isBound;
    private int boundParameterCount;
    private int boundLayerCount;
    private readonly Dictionary<string, int> slots = new(StringComparer.Ordinal);
    private AnimatorControllerParameterType[] types = Array.Empty<AnimatorControllerParameterType>();
    private bool[] bools = Array.Empty<bool>();
    private int[] ints = Array.Empty<int>();
    private float[] floats = Array.Empty<float>();
    private LayerPlayback[] layers = NoLayers;
    private readonly List<(double at, AnimationEvent ev)> due = new();
    private HashSet<string>? missingReceivers;
    private Entity? _root;

    /// <summary>Multiplies every state's speed; 0 holds the clips (transitions still run).</summary>
    public float speed = 1f;

    /// <summary>The controller played. Changing it starts over from its defaults.</summary>
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            isBound = false;
        }
    }

    /// <summary>The entity whose parts the clips pose; its own entity unless set.</summary>
    public Entity root
    {
        get => _root ?? entity;
        set => _root = value;
    }

    public int layerCount
    {
        get { EnsureBound(); return layers.Length; }
    }

    // ------------------------------------------------------------------ parameters

    public void SetBool(string name, bool value)
    {
        int i = Slot(name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger, true);
        if (i >= 0) bools[i] = value;
    }

    public bool GetBool(string name)
    {
        int i = Slot(name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger, false);
        return i >= 0 && bools[i];
    }

    public void SetInteger(string name, int value)
    {
        int i = Slot(name, AnimatorControllerParameterType.Int, AnimatorControllerParameterType.Int, true);
        if (i >= 0) ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Slot(name, AnimatorControllerParameterType.Int, AnimatorControllerParameterType.Int, false);
        return i >= 0 ? ints[i] : 0;
    }

    public void SetFloat(string name, float value)
    {
        int i = Slot(name, AnimatorControllerParameterType.Float, AnimatorControllerParameterType.Float, true);
        if (i >= 0) floats[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = Slot(name, AnimatorControllerParameterType.Float, AnimatorControllerParameterType.Float, false);
        return i >= 0 ? floats[i] : 0f;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = Slot(name, AnimatorControllerParameterType.Trigger, AnimatorControllerParameterType.Bool, true);
        if (i >= 0) bools[i] = true;
    }

    public void ResetTrigger(string name)
    {
        int i = Slot(name, AnimatorControllerParameterType.Trigger, AnimatorControllerParameterType.Bool, true);
        if (i >= 0) bools[i] = false;
    }

    // ------------------------------------------------------------------ layers and states

    /// <summary>Weight of a layer, 0..1. Layer 0 always weighs 1; setting it does nothing.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (destroyed) return;
        EnsureBound();
        if (layerIndex == 0 && layers.Length > 0) return;
        if (layerIndex < 0 || layerIndex >= layers.Length)
        {
            Warn("layer#" + layerIndex, $"no layer {layerIndex} to weigh");
            return;
        }
        layers[layerIndex].weight = LayerPlayback.ClampWeight(weight);
    }

    public float GetLayerWeight(int layerIndex)
    {
        EnsureBound();
        if (layerIndex < 0 || layerIndex >= layers.Length) return 0f;
        return layerIndex == 0 ? 1f : layers[layerIndex].weight;
    }

    public string GetLayerName(int layerIndex)
    {
        EnsureBound();
        return layerIndex >= 0 && layerIndex < layers.Length ? layers[layerIndex].layer?.name ?? "" : "";
    }

    /// <summary>The index of the first layer with the name, or −1.</summary>
    public int GetLayerIndex(string layerName)
    {
        EnsureBound();
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].layer?.name == layerName) return i;
        return -1;
    }

    /// <summary>
    /// Switches a layer to a state at once (no crossfade), at a normalized time of its clip; its
    /// events from there on fire, one exactly at that time included. A layer below 0 means the
    /// first layer that has the state.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (destroyed) return;
        EnsureBound();
        int from = layer, to = layer;
        if (layer < 0) { from = 0; to = layers.Length - 1; }
        else if (layer >= layers.Length)
        {
            Warn("layer#" + layer, $"no layer {layer} to play '{stateName}' on");
            return;
        }
        for (int li = from; li <= to; li++)
        {
            var lp = layers[li];
            if (lp.layer?.FindState(stateName) is not { } state) continue;
            var entered = lp.Enter(state, 0);
            double n = float.IsFinite(normalizedTime) ? normalizedTime : 0;
            entered.time = entered.loop ? n * entered.length : Math.Clamp(n, 0, 1) * entered.length;
            entered.lastFrom = entered.time;
            StatePlayback? was = lp.current, fading = lp.fadingOut;
            lp.current = entered;
            lp.fadingOut = null;
            lp.Leave(was);
            lp.Leave(fading);
            return;
        }
        Warn("state:" + stateName, $"no state '{stateName}' to play");
    }

    /// <summary>The state a layer plays (during a crossfade, the one faded into); "" if none.</summary>
    public string GetCurrentStateName(int layer = 0)
    {
        EnsureBound();
        return layer >= 0 && layer < layers.Length ? layers[layer].current?.state.name ?? "" : "";
    }

    public bool IsInState(string stateName, int layer = 0)
    {
        EnsureBound();
        return layer >= 0 && layer < layers.Length && layers[layer].current?.state.name == stateName;
    }

    public bool IsInTransition(int layer = 0)
    {
        EnsureBound();
        return layer >= 0 && layer < layers.Length && layers[layer].fadingOut is not null;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        EnsureBound();
        if (layer < 0 || layer >= layers.Length || layers[layer].current is not { } c) return new AnimatorStateInfo("", 0, 0, false);
        return new AnimatorStateInfo(c.state.name, (float)c.normalizedTime, (float)c.length, c.loop);
    }

    /// <summary>Starts over: parameters back to their defaults, every layer at its entry state.</summary>
    public void Rebind() => isBound = false;

    // ------------------------------------------------------------------ platform hooks

    internal override void PlatformAwake() => EnsureBound();
    internal override void PlatformEnable() => engine.Animation.Register(this);
    internal override void PlatformDisable() => engine.Animation.Unregister(this);
    internal override void PlatformDestroy() => engine.Animation.Unregister(this);

    // ------------------------------------------------------------------ the update

    internal void Tick(float dt)
    {
        EnsureBound();
        if (layers.Length == 0) return;
        double scaled = dt * (double)(float.IsFinite(speed) ? speed : 0f);
        due.Clear();

        for (int li = 0; li < layers.Length; li++)
        {
            var lp = layers[li];
            if (lp.current is null) continue;
            if (PickTransition(lp) is { } t) Take(lp, t);
            bool collect = li == 0 || lp.weight > 0;
            if (lp.fadingOut is { } old)
            {
                old.Advance(scaled * old.speed, due, collect);
                lp.fadeElapsed += (float)Math.Abs(scaled);
                if (lp.fadeElapsed >= lp.fadeDuration)
                {
                    lp.fadingOut = null;
                    lp.Leave(old);
                }
            }
            lp.current!.Advance(scaled * lp.current.speed, due, collect);
        }

        // A root that was set and has since been destroyed has nothing left to pose.
        var poseRoot = _root ?? entity;
        if (EngineObject.Alive(poseRoot))
        {
            for (int li = 0; li < layers.Length; li++)
            {
                var lp = layers[li];
                if (lp.current is null) continue;
                float w = li == 0 ? 1f : lp.weight;
                if (w <= 0) continue;
                if (lp.fadingOut is { } old)
                {
                    float f = lp.fade;
                    Sample(poseRoot, old, (1f - f) * w);
                    Sample(poseRoot, lp.current, f * w);
                }
                else Sample(poseRoot, lp.current, w);
            }
        }

        // Receivers may disable us, switch states or set parameters; the list is ours alone.
        for (int i = 0; i < due.Count; i++)
        {
            if (destroyed || !isActiveAndEnabled) break;
            Deliver(due[i].ev);
        }
        due.Clear();
    }

    private AnimatorTransition? PickTransition(LayerPlayback lp)
    {
        var transitions = lp.layer!.transitions;
        var now = lp.current!;
        foreach (var t in transitions)
        {
            if (t is null || t.from is not null || t.to is null) continue;
            if (!t.canTransitionToSelf && ReferenceEquals(t.to, now.state)) continue;
            if (Passes(t, now)) return t;
        }
        foreach (var t in transitions)
        {
            if (t is null || t.to is null || !ReferenceEquals(t.from, now.state)) continue;
            if (Passes(t, now)) return t;
        }
        return null;
    }

    private bool Passes(AnimatorTransition t, StatePlayback now)
    {
        if (t.hasExitTime && !now.ExitReached(t.exitTime)) return false;
        foreach (var c in t.conditions)
            if (c is not null && !Holds(c)) return false;
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        if (c.parameter is null || !slots.TryGetValue(c.parameter, out int i))
        {
            Warn("condition:" + c.parameter, $"a transition tests '{c.parameter}', which is not in the controller");
            return false;
        }
        double v = types[i] switch
        {
            AnimatorControllerParameterType.Int => ints[i],
            AnimatorControllerParameterType.Float => floats[i],
            _ => bools[i] ? 1 : 0,
        };
        return c.mode switch
        {
            AnimatorConditionMode.If => v != 0,
            AnimatorConditionMode.IfNot => v == 0,
            AnimatorConditionMode.Equals => v == c.threshold,
            AnimatorConditionMode.NotEqual => v != c.threshold,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            _ => false,
        };
    }

    private void Take(LayerPlayback lp, AnimatorTransition t)
    {
        foreach (var c in t.conditions)
            if (c is { mode: AnimatorConditionMode.If } && c.parameter is not null && slots.TryGetValue(c.parameter, out int i)
                && types[i] == AnimatorControllerParameterType.Trigger)
                bools[i] = false;
        StatePlayback? was = lp.current, fading = lp.fadingOut;
        if (t.duration > 0 && float.IsFinite(t.duration))
        {
            lp.fadingOut = lp.current;
            lp.fadeDuration = t.duration;
            lp.fadeElapsed = 0;
        }
        else lp.fadingOut = null;
        lp.current = lp.Enter(t.to!, 0);
        lp.Leave(was);
        lp.Leave(fading);
    }

    private void Sample(Entity poseRoot, StatePlayback sp, float weight)
    {
        if (weight <= 0 || sp.state.clip is not { sample: { } sample } clip) return;
        try
        {
            sample(poseRoot, sp.clipTime, Math.Min(weight, 1f));
        }
        catch (Exception ex)
        {
            engine.Log.ComponentError(this, $"pose of clip '{clip.name}'", ex);
        }
    }

    private void Deliver(AnimationEvent ev)
    {
        var fn = ev.functionName;
        if (string.IsNullOrEmpty(fn)) return;
        if ((missingReceivers is null || !missingReceivers.Contains(fn)) && !HasReceiver(fn))
        {
            // An error, once per name: a misspelt event would otherwise just never happen.
            (missingReceivers ??= new HashSet<string>(StringComparer.Ordinal)).Add(fn);
            engine.Log.ComponentError(this, $"animation event '{fn}'",
                new MissingMethodException($"animation event '{fn}' has no receiver on '{entity.name}'"));
            return;
        }
        engine.SendMessage(entity, fn, Boxed(ev.intParameter));
    }

    // An event's number goes out as an object; the usual small ones are boxed once for all events.
    private static readonly object[] smallInts = Enumerable.Range(-1, 258).Select(static i => (object)i).ToArray();

    private static object Boxed(int i) => i >= -1 && i <= 256 ? smallInts[i + 1] : i;

    // The same lookup the message send makes: a one-argument method that takes an int, or none.
    private bool HasReceiver(string fn)
    {
        foreach (var c in entity.components)
        {
            if (c.destroyed || !c.awoken) continue;
            var type = c.GetType();
            if (MethodCache.Find(type, fn, 1) is { } m && m.GetParameters()[0].ParameterType.IsAssignableFrom(typeof(int))) return true;
            if (MethodCache.Find(type, fn, 0) is not null) return true;
        }
        return false;
    }

    // ------------------------------------------------------------------ binding to the controller

    private void EnsureBound()
    {
        if (isBound && (bound is null
            || (bound.parameters.Count == boundParameterCount && bound.layers.Count == boundLayerCount)))
            return;
        Bind();
    }

    /// <summary>
    /// Takes the controller's parameters and layers. Content may add to a controller after it is
    /// in use: then the values and states already running are kept and the new ones start fresh.
    /// </summary>
    private void Bind()
    {
        var c = _controller;
        bool refresh = isBound && c is not null && ReferenceEquals(c, bound);
        var oldSlots = refresh ? new Dictionary<string, int>(slots, StringComparer.Ordinal) : null;
        var oldTypes = types;
        var oldBools = bools;
        var oldInts = ints;
        var oldFloats = floats;
        var oldLayers = layers;

        bound = c;
        isBound = true;
        slots.Clear();
        if (c is null)
        {
            types = Array.Empty<AnimatorControllerParameterType>();
            bools = Array.Empty<bool>();
            ints = Array.Empty<int>();
            floats = Array.Empty<float>();
            layers = NoLayers;
            boundParameterCount = boundLayerCount = 0;
            return;
        }

        int n = c.parameters.Count;
        types = new AnimatorControllerParameterType[n];
        bools = new bool[n];
        ints = new int[n];
        floats = new float[n];
        for (int i = 0; i < n; i++)
        {
            var p = c.parameters[i];
            if (p is null || string.IsNullOrEmpty(p.name)) continue;
            if (!slots.TryAdd(p.name, i))
            {
                Warn("duplicate:" + p.name, $"controller '{c.name}' has parameter '{p.name}' twice; the first counts");
                continue;
            }
            types[i] = p.type;
            if (oldSlots is not null && oldSlots.TryGetValue(p.name, out int j) && oldTypes[j] == p.type)
            {
                bools[i] = oldBools[j];
                ints[i] = oldInts[j];
                floats[i] = oldFloats[j];
            }
            else
            {
                bools[i] = p.type == AnimatorControllerParameterType.Bool && p.defaultBool;
                ints[i] = p.defaultInt;
                floats[i] = p.defaultFloat;
            }
        }
        boundParameterCount = n;

        int m = c.layers.Count;
        layers = m == 0 ? NoLayers : new LayerPlayback[m];
        for (int i = 0; i < m; i++)
        {
            var l = c.layers[i];
            layers[i] = refresh && i < oldLayers.Length && ReferenceEquals(oldLayers[i].layer, l)
                ? oldLayers[i]
                : new LayerPlayback(l, i == 0);
        }
        boundLayerCount = m;
    }

    private int Slot(string name, AnimatorControllerParameterType type, AnimatorControllerParameterType alsoAccepted, bool setting)
    {
        if (destroyed || name is null) return -1;
        EnsureBound();
        if (slots.TryGetValue(name, out int i))
        {
            if (types[i] == type || types[i] == alsoAccepted) return i;
            if (setting) Warn(name, $"parameter '{name}' is a {types[i]}, not a {type}; ignored");
            return -1;
        }
        if (setting)
            Warn(name, _controller is null
                ? $"no controller, so parameter '{name}' is ignored"
                : $"parameter '{name}' is not in controller '{_controller.name}'; ignored");
        return -1;
    }

    private void Warn(string key, string message) => engine.Animation.WarnOnce(_controller, key, $"animator on '{entity.name}': {message}");
}
