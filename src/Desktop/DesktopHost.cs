using Brambleton.Game.Content;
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
    public const int MaxCatchUpFrames = 4;

    /// <summary>
    /// A picture that has not changed is still drawn this often, for window systems that lose a
    /// covered window's contents and do not tell raylib.
    /// </summary>
    public const double RefreshSeconds = 1.0;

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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        try
        {
            Raylib.InitWindow(options.width, options.height, "Brambleton");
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
            // Escape is the game's back key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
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
            });
            engine.Log.AddSink(log.Write);
            if (options.noSound) engine.Audio.muted = true;
            engine.Screen.fullScreen = options.fullscreen ?? false;
            SyncFullscreen(engine);
            engine.LoadSceneNow(options.scene ?? GameCatalog.StartScene);
            return Loop(engine, render, input);
        }
        finally
        {
            input?.Dispose();
            render?.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(Engine engine, RaylibRenderBackend render, RaylibInputBackend input)
    {
        // A screenshot or a frame count runs exactly one game frame per drawn frame, so the
        // picture and the run are the same on every machine.
        int? frameLimit = options.screenshot is not null ? options.frames ?? DesktopOptions.DefaultScreenshotFrames : options.frames;
        bool lockstep = frameLimit is not null;
        const double step = TimeState.FrameSeconds;
        double last = Raylib.GetTime();
        double owed = step; // the first drawn frame shows a stepped game
        long framesRun = 0;
        var recorder = new FrameRecorder(render);
        double shownAt = double.NegativeInfinity;
        var shownState = WindowState(render);
        long recordedAt = -1;

        while (!Raylib.WindowShouldClose() && !engine.Application.quitRequested)
        {
            input.Poll();
            // The window may have been resized: the game frames below lay out for the new size.
            engine.Screen.SetSize(render.Width, render.Height);
            HostKeys(engine, input);
            SyncFullscreen(engine);

            if (lockstep)
            {
                engine.Frame();
                framesRun++;
            }
            else
            {
                double now = Raylib.GetTime();
                owed = Math.Min(owed + (now - last), MaxCatchUpFrames * step);
                last = now;
                while (owed >= step && !engine.Application.quitRequested)
                {
                    engine.Frame();
                    owed -= step;
                    framesRun++;
                }
            }

            bool lastFrame = frameLimit is { } limit && framesRun >= limit;
            if (lastFrame && options.screenshot is { } shot) render.CaptureNextFrame(shot);
            // A frame that looks exactly like the last one shown is not drawn again, and with no
            // game frame run there is nothing new to look at: a still menu or map then costs the
            // game frames only. A run with a frame count draws every frame.
            var state = WindowState(render);
            bool due = lockstep || state != shownState || Raylib.GetTime() - shownAt >= RefreshSeconds;
            if (due || framesRun != recordedAt)
            {
                engine.Rendering.Render(recorder);
                recordedAt = framesRun;
                due |= recorder.changed;
            }
            if (due)
            {
                recorder.Replay();
                StartupClock.FirstPicture(log.Info);
                shownAt = Raylib.GetTime();
                shownState = state;
            }
            else
            {
                // No present, so no vsync or frame-rate wait: read the events and sleep until the
                // next game frame is due (a little late is fine: real time is caught up above).
                Raylib.PollInputEvents();
                double wait = step - owed - (Raylib.GetTime() - last);
                if (wait > 0) Thread.Sleep((int)Math.Ceiling(wait * 1000));
            }
            if (lastFrame) break;
        }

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
