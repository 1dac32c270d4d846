using Brambleton.Game.Content;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Content.Scenes;
using Brambleton.Platform;
using Raylib_cs;

namespace Brambleton.Desktop;

/// <summary>
/// The game in a window: initialise (window, devices, engine), then each drawn frame run as many
/// fixed 1/60 s game frames as real time asks and draw once, then close.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Game frames one drawn frame may run to catch up after a stall; more time is dropped.</summary>
    public const int MaxCatchUpFrames = FrameClock.MaxCatchUpFrames;

    /// <summary>
    /// The same for a game held in the background: its picture cannot change, and each redraw
    /// costs a software renderer a full frame.
    /// </summary>
    public const double HeldRefreshSeconds = 10;

    /// <summary>How long a held (background) game sleeps between looks at the window.</summary>
    public const int HeldSleepMs = 100;

    /// <summary>
    /// A picture that has not changed is still drawn this often, for window systems that lose a
    /// covered window's contents and do not tell raylib.
    /// </summary>
    public const double RefreshSeconds = 1.0;

    /// <summary>The same once GLFW tells the game when the window's contents are lost (<see cref="WindowDamageHook"/>).</summary>
    public const double HeardRefreshSeconds = 10;

    /// <summary>After a scene change, textures not drawn in this many drawn frames leave the graphics card.</summary>
    public const int UnusedFrames = 2;

    private readonly DesktopOptions options;
    private readonly AppPaths paths;
    private readonly SceneCatalog catalog;
    private readonly HostLog log;

    public DesktopHost(DesktopOptions options, AppPaths paths, SceneCatalog catalog, HostLog log)
    {
        this.options = options;
        this.paths = paths;
        this.catalog = catalog;
        this.log = log;
    }

    /// <returns>The exit status: 0, or 1 when the game could not run or a screenshot failed.</returns>
    public int Run()
    {
        if (DisplayProbe.WhyNoDisplay(out var releaseProbe) is { } why)
        {
            log.Error(why);
            return 1;
        }
        var first = catalog.Resolve(options.scene ?? GameCatalog.StartScene) ?? throw new ArgumentException($"unknown scene '{options.scene}'");
        var plan = PlanFor(first, options);
        NativeHeap.LimitArenas();
        var window = WindowSettings.Load(options, paths.ConfigDir, log.Warning);
        // The pictures and sounds are made on the thread pool. A scene started directly waits
        // for them before it loads. The splash draws its own few on the spot and shows them
        // first: the window and the first frame need the cores, and a load started before them
        // more than doubles their time; the rest is made while the splash plays.
        var firstShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task gate = plan == StartPlan.AssetsFirst ? Task.CompletedTask : firstShown.Task;
        if (plan != StartPlan.AssetsFirst) BattleAssets.HoldSoundsUntil(gate);
        var assets = StartAssets(window.height, gate);
        // The splash's own pictures and sounds are made beside the window opening (one thread:
        // the window needs the other cores).
        var splashReady = plan == StartPlan.AssetsFirst ? Task.CompletedTask
            : Task.Factory.StartNew(() => SplashScene.Prepare(window.height), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        if (RendererThreads.Apply() is { } threads) log.Info($"{RendererThreads.Variable}={threads} for a software renderer");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib would stop inside its event poll while the window is minimised, before the game
        // could pause its sound; the loop holds the game itself (FocusHold).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        try
        {
            Raylib.InitWindow(window.width, window.height, "Brambleton");
        }
        finally
        {
            releaseProbe();
        }
        if (!Raylib.IsWindowReady())
        {
            log.Error("could not open a window (this needs a desktop with OpenGL 3.3)");
            return 1;
        }
        RaylibAudioBackend? audio = null;
        RaylibRenderBackend? render = null;
        RaylibInputBackend? input = null;
        try
        {
            log.Info($"renderer: {RendererInfo.Describe() ?? "unknown"}");
            // Escape is the game's back key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(Game.Menus.PlayerSettings.MinWidth, Game.Menus.PlayerSettings.MinHeight);
            if (window.StartPosition(options, Monitors()) is { } at) Raylib.SetWindowPosition(at.x, at.y);
            int hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(hz is >= 30 and <= 500 ? hz : 60);

            if (!options.noSound) audio = RaylibAudioBackend.TryOpen(log.Warning);
            render = new RaylibRenderBackend(GameFonts.LoadMainFont(), GameFonts.Codepoints(), log.Warning);
            input = new RaylibInputBackend(log.Warning);
            int seed = options.seed ?? Environment.TickCount;
            // The seed in the log lets a surprising run be replayed with --seed.
            log.Info($"seed {seed}, data folder {paths.DataDir}");
            Brambleton.Game.Social.SocialNetwork.Clipboard = () => new RaylibClipboard();
            var engine = new Engine(catalog, new EngineOptions
            {
                seed = seed,
                paths = paths,
                input = input,
                audio = audio,
                layers = GameLayers.Names,
                screenWidth = render.Width,
                screenHeight = render.Height,
                compactAfterSceneLoad = true,
                afterCompact = AfterCompact,
            });
            engine.Log.AddSink(log.Write);
            if (options.noSound) engine.Audio.muted = true;
            engine.Screen.fullScreen = window.fullScreen;
            Game.Menus.PlayerSettings.Use(engine, window.settings);
            SyncFullscreen(engine);
            // A HiDPI screen wants the art at another size than the one guessed.
            if (engine.Screen.height != window.height) assets = Task.WhenAll(assets, StartAssets(engine.Screen.height, gate));
            engine.AssetsLoading = assets;
            if (plan == StartPlan.AssetsFirst)
            {
                assets.GetAwaiter().GetResult();
                AfterLoad();
            }
            splashReady.GetAwaiter().GetResult();
            engine.LoadSceneNow(first);
            return Loop(engine, render, input, window, firstShown, plan == StartPlan.SplashThenAssets ? assets : null);
        }
        finally
        {
            input?.Dispose();
            render?.Dispose();
            audio?.Dispose();
            WindowDamageHook.Uninstall();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The splash shows its first picture before the background load starts, and waits for the
    /// load before it moves on; a run with a frame count, which must play and look the same every
    /// time, waits for it right after that first picture. Any other first scene gets every
    /// picture and sound before its first frame.
    /// </summary>
    public static StartPlan PlanFor(SceneCatalog.Entry first, DesktopOptions options) =>
        first.buildIndex != SceneNames.SplashIndex ? StartPlan.AssetsFirst
        : options.screenshot is null && options.frames is null ? StartPlan.SplashWhileAssets
        : StartPlan.SplashThenAssets;

    /// <summary>
    /// Starts drawing the art for a window <paramref name="height"/> pixels high and making every
    /// sound, in the background, once <paramref name="after"/> completes.
    /// </summary>
    private static Task StartAssets(int height, Task after) => Task.WhenAll(
        ArtLibrary.ForScreenAsync(Math.Max(360, height), BattleAssets.Ortho, after),
        after.ContinueWith(_ => BattleAssets.Sounds.WhenReady, TaskScheduler.Default).Unwrap());

    private int Loop(Engine engine, RaylibRenderBackend render, RaylibInputBackend input, WindowSettings window, TaskCompletionSource firstShown, Task? waitAfterFirst)
    {
        // A screenshot or a frame count runs exactly one game frame per drawn frame, so the
        // picture and the run are the same on every machine.
        int? frameLimit = options.screenshot is not null ? options.frames ?? DesktopOptions.DefaultScreenshotFrames : options.frames;
        bool lockstep = frameLimit is not null;
        var clock = new FrameClock(Raylib.GetTime());
        var hold = new FocusHold(engine.Audio, clock, lockstep);
        long framesRun = 0;
        var recorder = new FrameRecorder(render);
        double shownAt = double.NegativeInfinity;
        var shownState = WindowState(render);
        long recordedAt = -1;
        var rate = new PresentRate();
        using var stop = new StopSignals();
        string? deaf = WindowDamageHook.TryInstall();
        if (deaf is not null) log.Info($"window: an unchanged picture is drawn again every {RefreshSeconds} s ({deaf})");
        double refresh = deaf is null ? HeardRefreshSeconds : RefreshSeconds;

        while (!Raylib.WindowShouldClose() && !engine.Application.quitRequested && !stop.requested)
        {
            input.Poll();
            // The window may have been resized: the game frames below lay out for the new size.
            engine.Screen.SetSize(render.Width, render.Height);
            HostKeys(engine, input);
            SyncFullscreen(engine);
            window.Observe(Place(engine), Raylib.GetTime());

            if (hold.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), window.settings.pauseOnFocusLoss, Raylib.GetTime()))
            {
                // In the background: no game frames and no sound. A visible window keeps its
                // last picture (shown again now and then); a minimised one draws nothing.
                if (!Raylib.IsWindowMinimized() && (WindowDamageHook.TakeDamage() || WindowState(render) != shownState || Raylib.GetTime() - shownAt >= HeldRefreshSeconds))
                {
                    engine.Rendering.Render(recorder);
                    recorder.Replay();
                    shownAt = Raylib.GetTime();
                    shownState = WindowState(render);
                }
                else
                {
                    Raylib.PollInputEvents();
                    Thread.Sleep(HeldSleepMs);
                }
                // Nothing is waiting for a first picture in the background.
                firstShown.TrySetResult();
                continue;
            }

            if (lockstep)
            {
                engine.Frame();
                framesRun++;
            }
            else
            {
                clock.Advance(Raylib.GetTime());
                while (!engine.Application.quitRequested && clock.TakeFrame())
                {
                    engine.Frame();
                    framesRun++;
                }
            }

            bool lastFrame = frameLimit is { } limit && framesRun >= limit;
            if (lastFrame && options.screenshot is { } shot) render.CaptureNextFrame(shot);
            // A frame that looks exactly like the last one shown is not drawn again, and with no
            // game frame run there is nothing new to look at: a still menu or map then costs the
            // game frames only. A run with a frame count draws every frame.
            var state = WindowState(render);
            bool due = WindowDamageHook.TakeDamage() | lockstep || state != shownState || Raylib.GetTime() - shownAt >= refresh;
            // A minimised window (kept running by the player's choice) shows nothing.
            if (state.minimised && !lockstep) due = false;
            if (due || framesRun != recordedAt)
            {
                engine.Rendering.Render(recorder);
                recordedAt = framesRun;
                due |= recorder.changed;
            }
            if (due)
            {
                recorder.Replay();
                rate.Presented(Raylib.GetTime());
                if (StartupClock.FirstPicture(log.Info) && NativeHeap.LogWanted) log.Info(NativeHeap.Report("at the first picture"));
                // The background load starts now; a counted run takes it all before its next frame.
                if (firstShown.TrySetResult() && waitAfterFirst is { } all)
                {
                    all.GetAwaiter().GetResult();
                    AfterLoad();
                }
                shownAt = Raylib.GetTime();
                shownState = state;
            }
            else
            {
                // No present, so no vsync or frame-rate wait: read the events and sleep until the
                // next game frame is due (a little late is fine: real time is caught up above).
                Raylib.PollInputEvents();
                double wait = clock.UntilNextFrame(Raylib.GetTime());
                if (wait > 0) Thread.Sleep((int)Math.Ceiling(wait * 1000));
            }
            if (lastFrame) break;
        }
        window.Close();
        log.Info(rate.Describe(Raylib.GetTime()));
        if (NativeHeap.LogWanted) log.Info(NativeHeap.Report("at the end"));

        if (options.screenshot is { } path)
        {
            if (!render.captured)
            {
                log.Error($"screenshot not taken: the game ended before frame {frameLimit}");
                return 1;
            }
            if (render.captureError is { } why)
            {
                log.Error($"screenshot {path} failed: {why}");
                return 1;
            }
            log.Info($"screenshot saved: {Path.GetFullPath(path)} ({render.Width}x{render.Height}, frame {framesRun})");
        }
        return 0;
    }

    /// <summary>
    /// Once the pictures and sounds are made: the garbage of making them (the synthesiser's
    /// buffers above all) and the C heap's free pages go before the next scene adds its own.
    /// </summary>
    private void AfterLoad()
    {
        var took = System.Diagnostics.Stopwatch.StartNew();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        if (NativeHeap.LogWanted) log.Info($"{NativeHeap.Report("after the load")} ({took.Elapsed.TotalMilliseconds:0.0} ms to tidy)");
    }

    /// <summary>
    /// After the managed heap is compacted on a scene change: the last scene's pictures leave the
    /// graphics card (they come back if drawn again), and the C heap's free pages go back too.
    /// </summary>
    private void AfterCompact()
    {
        RaylibTextureHandle.ReleaseUnused(UnusedFrames);
        Platform.Texture2D.ReleaseUploadScratch();
        NativeHeap.Trim();
        if (NativeHeap.LogWanted) log.Info(NativeHeap.Report("after a scene load"));
    }

    private static WindowPlace Place(Engine engine)
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.Screen.fullScreen, Raylib.IsWindowMinimized());
    }

    private static List<(int x, int y, int w, int h)> Monitors()
    {
        var list = new List<(int, int, int, int)>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            list.Add(((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    /// <summary>What changes the picture on screen without changing the frame's drawing: size, focus, minimising.</summary>
    private static (int w, int h, bool focused, bool minimised) WindowState(RaylibRenderBackend render)
        => (render.Width, render.Height, Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());

    private static void HostKeys(Engine engine, RaylibInputBackend input)
    {
        bool alt = input.IsHeld(KeyboardKey.LeftAlt) || input.IsHeld(KeyboardKey.RightAlt);
        if (input.WasPressed(KeyboardKey.F11) || alt && (input.WasPressed(KeyboardKey.Enter) || input.WasPressed(KeyboardKey.KpEnter)))
            engine.Screen.fullScreen = !engine.Screen.fullScreen;
        if (input.WasPressed(KeyboardKey.F3)) engine.Rendering.showColliders = !engine.Rendering.showColliders;
    }

    /// <summary>Makes the window follow <see cref="ScreenInfo.fullScreen"/>, which the keys and the game both set.</summary>
    private static void SyncFullscreen(Engine engine)
    {
        // Borderless full screen keeps the desktop's video mode, so switching is quick and safe.
        bool now = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (now != engine.Screen.fullScreen) Raylib.ToggleBorderlessWindowed();
    }
}
