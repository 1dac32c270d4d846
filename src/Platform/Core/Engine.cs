using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// One running game: the entities of the loaded scene, their components, and the services they
/// use. <see cref="Frame"/> advances it by one fixed 1/60 s frame. Hosts (the window, the headless
/// runner) own an engine and call <see cref="Frame"/> and then draw.
/// </summary>
public sealed class Engine
{
    private readonly List<Entity> entities = new();
    private readonly List<Component> components = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> pendingAwake = new();
    private readonly Dictionary<string, List<Entity>> byTag = new(StringComparer.Ordinal);
    private readonly List<(Entity e, double due)> delayedDestroys = new();
    private readonly List<Entity> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly InputFrame inputFrame = new();
    private readonly IInputBackend? inputBackend;
    private long entityOrder;
    private int constructionDepth;
    private double physicsAccumulator;
    private bool anythingDestroyed;

    public SceneCatalog Catalog { get; }
    /// <summary>Counts transform changes; each change takes the next value as its stamp.</summary>
    internal long transformChanges;
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public SceneManager SceneManager { get; }
    public GameRandom Random { get; }
    public DebugLog Log { get; } = new();
    public PhysicsWorld Physics2D { get; }
    public ApplicationInfo Application { get; }
    public EventSystem EventSystem { get; }
    public Scheduler Scheduler { get; }
    public AudioSystem Audio { get; }
    public AnimationSystem Animation { get; }
    public RenderSystem Rendering { get; }
    public LayerTable Layers { get; }

    public Engine(SceneCatalog catalog, EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Catalog = catalog;
        Random = new GameRandom(options.seed);
        SceneManager = new SceneManager(this);
        Scheduler = new Scheduler(this);
        Layers = new LayerTable(options.layers);
        Physics2D = new PhysicsWorld(this);
        Application = new ApplicationInfo(this, options.paths ?? AppPaths.Resolve(null), options.platform);
        EventSystem = new EventSystem(this);
        Audio = new AudioSystem(this, options.audio);
        Animation = new AnimationSystem(this);
        Rendering = new RenderSystem(this);
        inputBackend = options.input;
        Input.touchSupported = options.touchScreen ?? Application.isMobilePlatform;
        Screen.SetSize(options.screenWidth, options.screenHeight);
        compactAfterSceneLoad = options.compactAfterSceneLoad;
        afterCompact = options.afterCompact;
    }

    /// <summary>
    /// The host's background load of pictures and sounds, when it runs one: the start screen
    /// shows while it runs and goes on only once it is done.
    /// </summary>
    public Task? AssetsLoading { get; set; }

    private readonly bool compactAfterSceneLoad;
    private readonly Action? afterCompact;
    private long compactAtFrame = -1;

    /// <summary>Living entities in creation (scene) order.</summary>
    public IReadOnlyList<Entity> Entities => entities;

    /// <summary>The camera on the entity tagged "MainCamera", else the first camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (byTag.TryGetValue("MainCamera", out var list))
                foreach (var e in list)
                    if (!e.destroyed && e.activeInHierarchy && e.GetComponent<Camera>() is { } cam) return cam;
            foreach (var c in Rendering.cameras)
                if (c.isActiveAndEnabled) return c;
            return null;
        }
    }

    // ------------------------------------------------------------------ the frame

    /// <summary>
    /// One frame, always in this order:
    /// 1. sample input (the UI takes its clicks here, also while the time scale is 0);
    /// 2. "before first frame" of components that have not had it;
    /// 3. physics steps of <see cref="TimeState.fixedDeltaTime"/>, as many as the scaled time allows,
    ///    each: physics-step callbacks, world step, then contact and trigger callbacks;
    /// 4. per-frame callbacks in creation order;
    /// 5. due delayed calls and timed-sequence resumptions, then animation (its events);
    /// 6. late per-frame callbacks;
    /// 7. the destroy queue;
    /// 8. a scene change, if one was asked;
    /// 9. audio: every source's playback clock moves on by the unscaled frame time, and the
    ///    device is fed;
    /// then the host draws.
    /// </summary>
    public void Frame()
    {
        // 1.
        Time.frameCount++;
        if (Time.frameCount == compactAtFrame)
        {
            CompactMemory();
            afterCompact?.Invoke();
        }
        Time.unscaledDeltaTime = TimeState.FrameSeconds;
        Time.deltaTime = TimeState.FrameSeconds * Time.timeScale;
        Time.timeAsDouble += Time.deltaTime;
        Time.realtimeAsDouble += TimeState.FrameSeconds;
        if (inputBackend is not null) inputBackend.Sample(inputFrame);
        Input.Advance(inputFrame);
        EventSystem.Process();

        // 2.
        RunStarts();

        // 3.
        physicsAccumulator += Time.deltaTime;
        float step = Time.fixedDeltaTime;
        int steps = 0;
        while (physicsAccumulator >= step - 1e-7 && steps < 8)
        {
            physicsAccumulator -= step;
            steps++;
            RunList(fixedUpdaters, Phase.FixedUpdate);
            Physics2D.Step(step);
        }
        if (steps == 8) physicsAccumulator = 0; // never spiral after a long stall

        // 4.
        RunList(updaters, Phase.Update);

        // 5.
        Scheduler.RunDue();
        Animation.Update(Time.deltaTime);

        // 6.
        RunList(lateUpdaters, Phase.LateUpdate);

        // 7.
        QueueDueDestroys();
        ProcessDestroyQueue();

        // 8.
        if (SceneManager.pending is { } next)
        {
            SceneManager.pending = null;
            LoadSceneNow(next);
        }

        // 9.
        Audio.Update(Time.unscaledDeltaTime);
    }

    private enum Phase { FixedUpdate, Update, LateUpdate }

    private void RunList(List<Component> list, Phase phase)
    {
        int count = list.Count; // components added during the pass wait for the next one
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.destroyed || !c.started || !c.enabled || !c.entity.activeInHierarchy) continue;
            try
            {
                switch (phase)
                {
                    case Phase.FixedUpdate: c.FixedUpdate(); break;
                    case Phase.Update: c.Update(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception ex)
            {
                Log.ComponentError(c, phase.ToString(), ex);
            }
        }
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Starts may spawn entities whose own starts run next frame.
        int count = pendingStart.Count;
        for (int i = 0; i < count; i++)
        {
            var c = pendingStart[i];
            if (c.destroyed || c.started) continue;
            if (!c.isActiveAndEnabled) continue;
            c.started = true;
            if (c.hooks.start) Guard(c, "Start", static x => x.Start());
        }
        pendingStart.RemoveAll(static c => c.started || c.destroyed);
    }

    internal void Guard(Component c, string method, Action<Component> call)
    {
        try { call(c); }
        catch (Exception ex) { Log.ComponentError(c, method, ex); }
    }

    // ------------------------------------------------------------------ creation

    /// <summary>While a construction is open, new components wait with their Awake until it closes.</summary>
    public ConstructionScope Construct()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    public readonly struct ConstructionScope : IDisposable
    {
        private readonly Engine engine;
        internal ConstructionScope(Engine e) => engine = e;
        public void Dispose() => engine.EndConstruction();
    }

    private void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        // Awake in creation order; an Awake may create more (appended, handled in the same pass).
        for (int i = 0; i < pendingAwake.Count; i++) TryAwake(pendingAwake[i]);
        pendingAwake.Clear();
    }

    public Entity CreateEntity(string name, Transform? parent = null)
    {
        var e = new Entity(this, name, entityOrder++);
        entities.Add(e);
        IndexTag(e);
        if (parent is not null)
        {
            // Direct link: a new entity has no components yet, so no activation to announce.
            e.transform.SetParentQuiet(parent);
        }
        return e;
    }

    internal void AttachComponent(Entity e, Component c)
    {
        if (e.destroyed) throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed entity '{e.name}'");
        c.entity = e;
        c.hooks = ComponentHooks.For(c.GetType());
        e.components.Add(c);
        components.Add(c);
        if (c.hooks.update) updaters.Add(c);
        if (c.hooks.fixedUpdate) fixedUpdaters.Add(c);
        if (c.hooks.lateUpdate) lateUpdaters.Add(c);
        if (constructionDepth > 0) pendingAwake.Add(c);
        else TryAwake(c);
    }

    private void TryAwake(Component c)
    {
        if (c.awoken || c.destroyed || !c.entity.activeInHierarchy) return;
        c.awoken = true;
        try { c.PlatformAwake(); }
        catch (Exception ex) { Log.ComponentError(c, "Awake (platform)", ex); }
        Guard(c, "Awake", static x => x.Awake());
        if (c.destroyed) return;
        if (c.enabled && c.entity.activeInHierarchy) EnableNow(c);
        pendingStart.Add(c);
    }

    private void EnableNow(Component c)
    {
        if (c.enabledCalled) return;
        c.enabledCalled = true;
        try { c.PlatformEnable(); }
        catch (Exception ex) { Log.ComponentError(c, "OnEnable (platform)", ex); }
        Guard(c, "OnEnable", static x => x.OnEnable());
    }

    private void DisableNow(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        Guard(c, "OnDisable", static x => x.OnDisable());
        try { c.PlatformDisable(); }
        catch (Exception ex) { Log.ComponentError(c, "OnDisable (platform)", ex); }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.awoken || c.destroyed || !c.entity.activeInHierarchy) return;
        if (c.enabled) EnableNow(c); else DisableNow(c);
    }

    internal void OnActiveChanged(Entity root, bool wasActive) => ApplyActivation(root, wasActive);

    internal void OnReparented(Entity e, bool wasActive) => ApplyActivation(e, wasActive);

    private void ApplyActivation(Entity e, bool was)
    {
        bool now = e.activeInHierarchy;
        // Nothing changed here, so nothing changed below: a child is active in the hierarchy
        // exactly when this entity is and its own flag is set.
        if (was == now) return;
        // Copies, as callbacks may add or remove components and children; lent, as whole trees
        // are shown and hidden often (the aiming arc's hundred dots, the hand items, the panels).
        var comps = RentList(activationComponents);
        comps.AddRange(e.components);
        if (now)
        {
            foreach (var c in comps)
            {
                if (c.destroyed) continue;
                if (!c.awoken) TryAwake(c);
                else if (c.enabled) EnableNow(c);
            }
        }
        else
        {
            foreach (var c in comps)
                if (c.awoken && !c.destroyed) DisableNow(c);
            Scheduler.StopAllOn(e);
        }
        ReturnList(activationComponents, comps);
        var kids = RentList(activationChildren);
        kids.AddRange(e.transform.children);
        foreach (var child in kids)
            ApplyActivation(child.entity, was && child.entity.activeSelf);
        ReturnList(activationChildren, kids);
    }

    private readonly Stack<List<Component>> activationComponents = new();
    private readonly Stack<List<Transform>> activationChildren = new();

    private static List<T> RentList<T>(Stack<List<T>> pool) => pool.Count > 0 ? pool.Pop() : new List<T>();

    private static void ReturnList<T>(Stack<List<T>> pool, List<T> list)
    {
        list.Clear();
        pool.Push(list);
    }

    /// <summary>Builds a template's tree, places it, then wakes it.</summary>
    public Entity Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (Construct())
        {
            var root = template.Build(this);
            if (parent is not null) root.transform.SetParentQuiet(parent);
            root.transform.position = position;
            root.transform.rotation = rotation;
            return root;
        }
    }

    // ------------------------------------------------------------------ lookup

    private void IndexTag(Entity e)
    {
        if (!byTag.TryGetValue(e.tag, out var list)) byTag[e.tag] = list = new List<Entity>();
        list.Add(e); // creation order: new entities are always last
    }

    internal void OnTagChanged(Entity e, string oldTag)
    {
        if (byTag.TryGetValue(oldTag, out var old)) old.Remove(e);
        if (!byTag.TryGetValue(e.tag, out var list)) byTag[e.tag] = list = new List<Entity>();
        int i = list.Count;
        while (i > 0 && list[i - 1].order > e.order) i--;
        list.Insert(i, e);
    }

    /// <summary>The first active, living entity with the tag, in scene order.</summary>
    public Entity? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var e in list)
            if (!e.destroyed && e.activeInHierarchy) return e;
        return null;
    }

    public Entity[] FindGameObjectsWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return Array.Empty<Entity>();
        var result = new List<Entity>(list.Count);
        foreach (var e in list)
            if (!e.destroyed && e.activeInHierarchy) result.Add(e);
        return result.ToArray();
    }

    /// <summary>First entity with the name, active or not (tests and tools).</summary>
    public Entity? FindByName(string name)
    {
        foreach (var e in entities)
            if (!e.destroyed && e.name == name) return e;
        return null;
    }

    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed && c.entity.activeInHierarchy) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed && c.entity.activeInHierarchy) list.Add(t);
        return list;
    }

    internal int RootIndex(Entity e)
    {
        int i = 0;
        foreach (var x in entities)
        {
            if (x.transform.parent is not null || x.destroyed) continue;
            if (ReferenceEquals(x, e)) return i;
            i++;
        }
        return -1;
    }

    // ------------------------------------------------------------------ messages

    /// <summary>Calls <paramref name="method"/> on every component of the entity that has it.</summary>
    public void SendMessage(Entity e, string method, object? argument)
    {
        if (e.destroyed) return;
        // Receivers may add or remove components: go through a copy. Copies and argument arrays are
        // kept for the next message (animation events send one every few frames); a message sent
        // from inside a receiver takes another.
        var receivers = messageLists.Count > 0 ? messageLists.Pop() : new List<Component>();
        receivers.AddRange(e.components);
        object?[]? args = null;
        try
        {
            foreach (var c in receivers)
            {
                if (c.destroyed || !c.awoken) continue;
                var m = argument is not null ? Receiver(c, method, 1) : null;
                if (m is not null && ParameterType(m).IsInstanceOfType(argument))
                {
                    args ??= messageArgs.Count > 0 ? messageArgs.Pop() : new object?[1];
                    args[0] = argument;
                    Scheduler.Invoke(c, m, args, method);
                    continue;
                }
                var m0 = Receiver(c, method, 0);
                if (m0 is not null) Scheduler.Invoke(c, m0, null, method);
            }
        }
        finally
        {
            receivers.Clear();
            messageLists.Push(receivers);
            if (args is not null)
            {
                args[0] = null;
                messageArgs.Push(args);
            }
        }
    }

    private readonly Stack<List<Component>> messageLists = new();
    private readonly Stack<object?[]> messageArgs = new();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<System.Reflection.MethodInfo, Type> parameterTypes = new();

    // Asking the method each time would copy its parameter list.
    private static Type ParameterType(System.Reflection.MethodInfo m) =>
        parameterTypes.TryGetValue(m, out var t) ? t : parameterTypes.GetOrAdd(m, m.GetParameters()[0].ParameterType);

    // Through a Component-typed value, so the trimmer sees the annotation that keeps its methods.
    private static System.Reflection.MethodInfo? Receiver(Component c, string method, int args) => MethodCache.Find(c.GetType(), method, args);

    // ------------------------------------------------------------------ destruction

    public void Destroy(Entity? e, float delay = 0f)
    {
        if (e is null || e.destroyed) return;
        if (delay > 0f) { delayedDestroys.Add((e, Time.timeAsDouble + delay)); return; }
        if (e.inDestroyQueue) return;
        e.inDestroyQueue = true;
        destroyQueue.Add(e);
    }

    public void DestroyComponent(Component? c)
    {
        if (c is null || c.destroyed) return;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Keeps a root entity (and its children) alive through scene loads.</summary>
    public void DontDestroyOnLoad(Entity e)
    {
        if (e.transform.parent is not null) e.transform.SetParent(null, true);
        e.persistent = true;
    }

    private void QueueDueDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        double now = Time.timeAsDouble;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].due > now + 1e-9) continue;
            Destroy(delayedDestroys[i].e);
            delayedDestroys.RemoveAt(i);
        }
    }

    private void ProcessDestroyQueue()
    {
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var comps = RentComponents(componentDestroyQueue);
            componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            ReturnComponents(comps);
            var batch = RentEntities();
            foreach (var e in destroyQueue) batch.Add(e);
            destroyQueue.Clear();
            foreach (var e in batch) DestroyNow(e);
            ReturnEntities(batch);
        }
        if (anythingDestroyed) Sweep();
    }

    // Copies to go through while the originals change, kept for the next destruction (something
    // is destroyed every few frames in a battle); a destruction inside one takes another.
    private readonly Stack<List<Component>> componentCopies = new();
    private readonly Stack<List<Entity>> entityCopies = new();

    private List<Component> RentComponents(List<Component> from)
    {
        var l = componentCopies.Count > 0 ? componentCopies.Pop() : new List<Component>();
        l.AddRange(from);
        return l;
    }

    private void ReturnComponents(List<Component> l)
    {
        l.Clear();
        componentCopies.Push(l);
    }

    private List<Entity> RentEntities() => entityCopies.Count > 0 ? entityCopies.Pop() : new List<Entity>();

    private void ReturnEntities(List<Entity> l)
    {
        l.Clear();
        entityCopies.Push(l);
    }

    private void DestroyNow(Entity e)
    {
        if (e.destroyed) return;
        if (e.transform.children.Count > 0)
        {
            var children = RentEntities();
            foreach (var child in e.transform.children) children.Add(child.entity);
            foreach (var child in children) DestroyNow(child);
            ReturnEntities(children);
        }
        var own = RentComponents(e.components);
        foreach (var c in own) DestroyComponentNow(c);
        ReturnComponents(own);
        e.destroyed = true;
        e.transform.DetachQuiet();
        if (byTag.TryGetValue(e.tag, out var list)) list.Remove(e);
        anythingDestroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c.awoken)
        {
            DisableNow(c);
            Guard(c, "OnDestroy", static x => x.OnDestroy());
        }
        try { c.PlatformDestroy(); }
        catch (Exception ex) { Log.ComponentError(c, "OnDestroy (platform)", ex); }
        Scheduler.Forget(c);
        c.destroyed = true;
        c.entity.components.Remove(c);
        anythingDestroyed = true;
    }

    private void Sweep()
    {
        anythingDestroyed = false;
        entities.RemoveAll(static e => e.destroyed);
        components.RemoveAll(static c => c.destroyed);
        updaters.RemoveAll(static c => c.destroyed);
        fixedUpdaters.RemoveAll(static c => c.destroyed);
        lateUpdaters.RemoveAll(static c => c.destroyed);
        pendingStart.RemoveAll(static c => c.destroyed);
        delayedDestroys.RemoveAll(static d => d.e.destroyed);
    }

    // ------------------------------------------------------------------ scenes

    /// <summary>Loads a scene now (hosts use this for the first scene; game code asks the scene manager).</summary>
    public void LoadSceneNow(SceneCatalog.Entry entry)
    {
        foreach (var e in entities.ToArray())
            if (!e.destroyed && e.transform.parent is null && !e.persistent) Destroy(e);
        delayedDestroys.RemoveAll(d => !d.e.transform.root.entity.persistent);
        ProcessDestroyQueue();
        physicsAccumulator = 0;
        SceneManager.activeSceneName = entry.name;
        SceneManager.activeSceneBuildIndex = entry.buildIndex;
        Time.levelLoadTime = Time.timeAsDouble;
        using (Construct())
        {
            try
            {
                entry.build(this);
            }
            catch (Exception ex)
            {
                Log.Error($"scene '{entry.name}' failed to build: {ex.GetType().Name}: {ex.Message}");
                throw new SceneBuildException(entry.name, ex);
            }
        }
        Log.Info($"scene loaded: {entry.name}");
        // Two frames on, the new scene has been drawn once: its textures are uploaded (and their
        // copies in memory let go), and the last scene's objects are all unreachable.
        if (compactAfterSceneLoad) compactAtFrame = Time.frameCount + 2;
    }

    private static void CompactMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void LoadSceneNow(string nameOrIndex)
    {
        var entry = Catalog.Resolve(nameOrIndex) ?? throw new ArgumentException($"unknown scene '{nameOrIndex}'");
        LoadSceneNow(entry);
    }
}

/// <summary>Bad content: names the scene and what went wrong.</summary>
public sealed class SceneBuildException : Exception
{
    public SceneBuildException(string scene, Exception inner) : base($"scene '{scene}': {inner.Message}", inner) { }
}
