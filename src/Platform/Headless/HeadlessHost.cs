using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// Runs the game with no window: frames stepped one by one with a fixed seed, pointer and keys
/// scripted, links recorded instead of opened. Tests and <c>--headless</c> use it.
/// </summary>
public sealed class HeadlessHost
{
    public Engine engine { get; }
    public ScriptedInput input { get; } = new();
    public RecordingLinkOpener links { get; } = new();
    public NullRenderBackend renderer { get; }
    /// <summary>Every log line, in order ("level: text").</summary>
    public List<string> log { get; } = new();
    /// <summary>Draw each frame through a counting backend (off by default: it costs time).</summary>
    public bool draw;
    /// <summary>
    /// A component error makes the next <see cref="Step"/> throw, so a test fails on any of them.
    /// Turn off only where an error is the thing under test (or to count them, as --headless does).
    /// </summary>
    public bool throwOnComponentError = true;
    /// <summary>When set, called after each game frame with its time in stopwatch ticks and the bytes it allocated (benchmarks).</summary>
    public Action<long, long>? frameMeasured;
    private int errorsSeen;

    /// <summary>
    /// A host on these options. The host brings its own scripted input and the headless platform;
    /// folders left unset are fresh temporary ones. <paramref name="options"/> is copied, not kept.
    /// </summary>
    public HeadlessHost(SceneCatalog catalog, EngineOptions options, Action<LogLevel, string>? logSink = null)
    {
        var o = options.Copy();
        o.paths ??= TempPaths();
        o.platform = PlatformId.Headless;
        o.input = input;
        renderer = new NullRenderBackend(o.screenWidth, o.screenHeight);
        engine = new Engine(catalog, o);
        engine.Application.linkOpener = links;
        engine.Log.AddSink((level, text) => { lock (log) log.Add($"{level}: {text}"); });
        if (logSink is not null) engine.Log.AddSink(logSink);
        input.MoveTo(new Vector2(o.screenWidth / 2f, o.screenHeight / 2f));
    }

    /// <summary>A host with a fixed seed (1 unless given) and a 1280×720 screen.</summary>
    public HeadlessHost(SceneCatalog catalog, int seed = 1, AppPaths? paths = null,
        IReadOnlyDictionary<int, string>? layers = null, int width = 1280, int height = 720, Action<LogLevel, string>? logSink = null)
        : this(catalog, new EngineOptions { seed = seed, paths = paths, layers = layers, screenWidth = width, screenHeight = height }, logSink)
    {
    }

    private static AppPaths TempPaths()
    {
        string root = Path.Combine(Path.GetTempPath(), "brambleton-headless-" + Guid.NewGuid().ToString("N")[..12]);
        return new AppPaths(Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"));
    }

    public IReadOnlyList<string> Errors => engine.Log.ComponentErrors;

    public HeadlessHost LoadScene(string nameOrIndex)
    {
        engine.LoadSceneNow(nameOrIndex);
        CheckErrors();
        return this;
    }

    private void CheckErrors()
    {
        int count = engine.Log.componentErrorCount;
        if (count == errorsSeen) return;
        var fresh = Errors.Skip(errorsSeen).ToArray();
        errorsSeen = count;
        if (throwOnComponentError) throw new ComponentErrorException(fresh);
    }

    public HeadlessHost LoadScene(int buildIndex) => LoadScene(buildIndex.ToString());

    public HeadlessHost Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (frameMeasured is { } measured)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread(), t = System.Diagnostics.Stopwatch.GetTimestamp();
                engine.Frame();
                if (draw) engine.Rendering.Render(renderer);
                measured(System.Diagnostics.Stopwatch.GetTimestamp() - t, GC.GetAllocatedBytesForCurrentThread() - bytes);
            }
            else
            {
                engine.Frame();
                if (draw) engine.Rendering.Render(renderer);
            }
            CheckErrors();
        }
        return this;
    }

    /// <summary>Frames for this many seconds of game time at time scale 1.</summary>
    public HeadlessHost RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * TimeState.FramesPerSecond - 1e-3f));

    /// <summary>Steps until <paramref name="condition"/> holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int limit = (int)MathF.Ceiling(maxSeconds * TimeState.FramesPerSecond);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    // ---- pointer, in screen pixels with the origin at the bottom left ----

    public HeadlessHost Press(float x, float y)
    {
        input.state.pointer = new Vector2(x, y);
        input.state.primary = true;
        return Step();
    }

    /// <summary>Moves a held pointer to (x, y) in even steps over <paramref name="frames"/> frames.</summary>
    public HeadlessHost DragTo(float x, float y, int frames = 10)
    {
        var from = input.state.pointer;
        var to = new Vector2(x, y);
        for (int i = 1; i <= frames; i++)
        {
            input.state.pointer = Vector2.Lerp(from, to, (float)i / frames);
            Step();
        }
        return this;
    }

    public HeadlessHost Release()
    {
        input.state.primary = false;
        return Step();
    }

    public HeadlessHost Tap(float x, float y) => Press(x, y).Release();

    /// <summary>Clicks the UI element with this entity name through the normal pointer path.</summary>
    public HeadlessHost Click(string uiName)
    {
        var e = engine.EventSystem.FindUI(uiName) ?? engine.FindByName(uiName) ?? throw new InvalidOperationException($"no entity named '{uiName}'");
        var centre = engine.EventSystem.ScreenCenterOf(e) ?? throw new InvalidOperationException($"'{uiName}' is not a UI element on screen");
        return Tap(centre.X, centre.Y);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the user) for one frame.</summary>
    public HeadlessHost Scroll(float notches)
    {
        input.state.scroll = new Vector2(0, notches);
        return Step();
    }

    public HeadlessHost Type(string text)
    {
        input.state.typed = text;
        return Step();
    }

    public HeadlessHost Key(KeyCode key, bool down)
    {
        if (down) input.state.keysDown.Add(key); else input.state.keysDown.Remove(key);
        return Step();
    }

    public HeadlessHost PressKey(KeyCode key) => Key(key, true).Key(key, false);

    /// <summary>Screen pixel (bottom-left origin) of a world point through the main camera.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var cam = engine.MainCamera ?? throw new InvalidOperationException("no camera");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}

/// <summary>A component logged an error during a headless frame.</summary>
public sealed class ComponentErrorException : Exception
{
    public IReadOnlyList<string> errors { get; }

    public ComponentErrorException(IReadOnlyList<string> errors)
        : base("component error(s) in a headless frame:\n" + string.Join("\n", errors)) => this.errors = errors;
}
