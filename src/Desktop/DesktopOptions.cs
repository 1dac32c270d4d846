namespace Brambleton.Desktop;

/// <summary>What the command line asked for. Plain data, so it can be checked without a window.</summary>
public sealed record DesktopOptions
{
    public DesktopCommand command { get; init; } = DesktopCommand.Play;
    public bool? fullscreen { get; init; }
    public int width { get; init; } = DefaultWidth;
    public int height { get; init; } = DefaultHeight;
    /// <summary>--size was given, so it wins over a saved window size.</summary>
    public bool sizeGiven { get; init; }
    public bool noSound { get; init; }
    public string? dataDir { get; init; }
    public string? scene { get; init; }
    public int? seed { get; init; }
    public string? screenshot { get; init; }
    /// <summary>Game frames to run before quitting (null: until the window closes).</summary>
    public int? frames { get; init; }
    public bool headless { get; init; }

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    /// <summary>Frames drawn before a screenshot when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 30;
    /// <summary>Frames a --headless run takes when --frames is not given (ten seconds of game time).</summary>
    public const int DefaultHeadlessFrames = 600;
}

public enum DesktopCommand { Play, Help, Version, SaveShow }
