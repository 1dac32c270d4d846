using Brambleton.Game.Menus;

namespace Brambleton.Desktop;

/// <summary>
/// The window's part of the player's settings: the size, place and full screen the game opens
/// with, and the saving of the window's new size or place once it has stayed put for a moment
/// (a drag moves it every frame) and when the game closes. An option on the command line wins
/// for its run only: the file keeps its value until the player changes that thing by hand. A run
/// with a frame count (a screenshot) opens the default window and writes nothing.
/// </summary>
public sealed class WindowSettings
{
    /// <summary>Seconds a moved or resized window stays put before its new place is written.</summary>
    public const double SettleSeconds = 0.5;

    public PlayerSettings settings { get; }
    private readonly string configDir;
    private readonly Action<string> warn;
    private readonly bool saves;

    /// <summary>The window the game opens: width, height, full screen.</summary>
    public int width { get; }
    public int height { get; }
    public bool fullScreen { get; }

    private WindowPlace seen;
    private bool seenAny;
    private bool unsaved;
    private double changedAt;

    private WindowSettings(PlayerSettings settings, DesktopOptions o, string configDir, Action<string> warn)
    {
        this.settings = settings;
        this.configDir = configDir;
        this.warn = warn;
        // A screenshot or a timed run is a check, not the player's window: it opens the same
        // window on every machine and leaves the player's settings alone.
        saves = o.screenshot is null && o.frames is null;
        bool own = saves && !o.sizeGiven;
        width = own ? settings.windowWidth : o.width;
        height = own ? settings.windowHeight : o.height;
        fullScreen = o.fullscreen ?? (saves && settings.fullScreen);
    }

    public static WindowSettings Load(DesktopOptions o, string configDir, Action<string> warn) =>
        new(PlayerSettings.Read(configDir, warn), o, configDir, warn);

    /// <summary>Where to put the window's top-left corner at start; null leaves it to the window system (no saved place, --size, or a place off every screen).</summary>
    public (int x, int y)? StartPosition(DesktopOptions o, IReadOnlyList<(int x, int y, int w, int h)> monitors)
    {
        if (o.sizeGiven || !saves || settings.windowX is not { } x || settings.windowY is not { } y) return null;
        // A window whose title bar would be off every screen (a monitor unplugged) could not be grabbed.
        foreach (var m in monitors)
        {
            if (x + 40 < m.x + m.w && x + width - 40 > m.x && y >= m.y - 8 && y + 30 < m.y + m.h) return (x, y);
        }
        return null;
    }

    /// <summary>
    /// Called every drawn frame with the window as it is. A change is copied into the settings;
    /// the file is written once the window has been still for <see cref="SettleSeconds"/>.
    /// </summary>
    public void Observe(WindowPlace now, double time)
    {
        if (!seenAny)
        {
            seen = now;
            seenAny = true;
            return;
        }
        if (now == seen)
        {
            if (unsaved && time - changedAt >= SettleSeconds) Save();
            return;
        }
        var before = seen;
        seen = now;
        if (now.minimised || before.minimised) return;
        if (now.fullScreen != before.fullScreen)
        {
            Change(s => s.fullScreen = now.fullScreen, time);
        }
        else if (!now.fullScreen)
        {
            // The size and place of the window itself, never of the full screen.
            Change(s =>
            {
                s.windowWidth = now.width;
                s.windowHeight = now.height;
                s.windowX = now.x;
                s.windowY = now.y;
            }, time);
        }
    }

    private void Change(Action<PlayerSettings> set, double time)
    {
        set(settings);
        unsaved = true;
        changedAt = time;
    }

    /// <summary>Writes what is not written yet (the game is closing).</summary>
    public void Close()
    {
        if (unsaved) Save();
    }

    private void Save()
    {
        unsaved = false;
        if (saves) settings.Write(configDir, warn);
    }
}

/// <summary>The window as the player sees it, in desktop pixels.</summary>
public readonly record struct WindowPlace(int x, int y, int width, int height, bool fullScreen, bool minimised);
