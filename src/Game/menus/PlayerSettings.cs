using System.Runtime.CompilerServices;
using Brambleton.Game.Ads;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// The player's own settings, the "player" section of "settings.json": the window's place and
/// size, full screen, the three volumes and whether the game holds still while its window is in
/// the background. The music and voice on-off switches stay in the save record.
/// </summary>
public sealed class PlayerSettings
{
    public const string Section = "player";

    /// <summary>The window's size in pixels (not full screen).</summary>
    public int windowWidth { get; set; } = 1280;
    public int windowHeight { get; set; } = 720;
    /// <summary>The window's top-left corner on the desktop; null lets the window system place it.</summary>
    public int? windowX { get; set; }
    public int? windowY { get; set; }
    public bool fullScreen { get; set; }
    /// <summary>Volumes in per cent, 0 to 100.</summary>
    public int musicVolume { get; set; } = 100;
    public int effectsVolume { get; set; } = 100;
    public int voicesVolume { get; set; } = 100;
    /// <summary>The game stops and falls silent while its window is in the background or minimised.</summary>
    public bool pauseOnFocusLoss { get; set; } = true;

    /// <summary>Smallest window the game lays out for.</summary>
    public const int MinWidth = 320, MinHeight = 180;
    /// <summary>Larger than any screen: a size beyond this is a typing slip, not a window.</summary>
    public const int MaxSide = 16384;

    public static PlayerSettings Read(string configDir, Action<string> warn) =>
        SettingsSection.Read<PlayerSettings>(configDir, Section, warn).Tidied(warn);

    /// <summary>Writes this section, temp file then rename, keeping every other section.</summary>
    public bool Write(string configDir, Action<string> warn) => SettingsSection.Write(configDir, Section, this, warn);

    // Out-of-range numbers someone typed are brought into range rather than refused.
    private PlayerSettings Tidied(Action<string> warn)
    {
        int w = Math.Clamp(windowWidth, MinWidth, MaxSide), h = Math.Clamp(windowHeight, MinHeight, MaxSide);
        if (w != windowWidth || h != windowHeight)
        {
            warn($"settings: window size {windowWidth}x{windowHeight} is out of range; {w}x{h} is used");
            windowWidth = w;
            windowHeight = h;
        }
        if (windowX is { } x && Math.Abs(x) > MaxSide || windowY is { } y && Math.Abs(y) > MaxSide) windowX = windowY = null;
        musicVolume = Math.Clamp(musicVolume, 0, 100);
        effectsVolume = Math.Clamp(effectsVolume, 0, 100);
        voicesVolume = Math.Clamp(voicesVolume, 0, 100);
        return this;
    }

    /// <summary>Sets the engine's three group volumes from these settings; what sounds now follows at once.</summary>
    public void ApplyVolumes(Engine e)
    {
        e.Audio.SetGroupVolume(AudioGroup.Music, musicVolume / 100f);
        e.Audio.SetGroupVolume(AudioGroup.Effects, effectsVolume / 100f);
        e.Audio.SetGroupVolume(AudioGroup.Voices, voicesVolume / 100f);
    }

    private static readonly ConditionalWeakTable<Engine, PlayerSettings> Running = new();

    /// <summary>The settings this engine runs with: those the host gave it, or else read once from its config folder.</summary>
    public static PlayerSettings Of(Engine e)
    {
        if (Running.TryGetValue(e, out var s)) return s;
        s = Read(e.Application.paths.ConfigDir, e.Log.Warning);
        Use(e, s);
        return s;
    }

    /// <summary>Makes <paramref name="s"/> the engine's settings and applies its volumes.</summary>
    public static void Use(Engine e, PlayerSettings s)
    {
        Running.AddOrUpdate(e, s);
        s.ApplyVolumes(e);
    }

    /// <summary>Saves the engine's settings after the player changed one.</summary>
    public static bool Save(Engine e) => Of(e).Write(e.Application.paths.ConfigDir, e.Log.Warning);
}
