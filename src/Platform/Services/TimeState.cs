namespace Brambleton.Platform;

/// <summary>Game time. Frames are a fixed 1/60 s of game time, scaled by <see cref="timeScale"/>.</summary>
public sealed class TimeState
{
    /// <summary>Game frames in one second of game time at time scale 1.</summary>
    public const int FramesPerSecond = 60;
    /// <summary>One game frame: every host steps the game by this, whatever its display does.</summary>
    public const float FrameSeconds = 1f / FramesPerSecond;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (0 while paused).</summary>
    public float deltaTime { get; internal set; }
    /// <summary>Seconds of the current frame ignoring the time scale.</summary>
    public float unscaledDeltaTime { get; internal set; } = FrameSeconds;
    /// <summary>Scaled seconds since the game started.</summary>
    public float time => (float)timeAsDouble;
    public double timeAsDouble { get; internal set; }
    /// <summary>Unscaled seconds since the game started (game frames, not the wall clock).</summary>
    public float realtimeSinceStartup => (float)realtimeAsDouble;
    internal double realtimeAsDouble;
    public float unscaledTime => realtimeSinceStartup;
    /// <summary>Length of a physics step in scaled seconds.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;
    public long frameCount { get; internal set; }
    /// <summary>Time since the active scene loaded, scaled.</summary>
    public float timeSinceLevelLoad => (float)(timeAsDouble - levelLoadTime);
    internal double levelLoadTime;

    /// <summary>0 stops frame time, physics, delayed calls and waits together.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "time scale must be finite and not negative");
    }
}
