namespace Brambleton.Platform;

/// <summary>What a host gives the engine: the seed, the folders, the devices.</summary>
public sealed class EngineOptions
{
    public int seed = Environment.TickCount;
    public AppPaths? paths;
    public PlatformId platform = PlatformInfo.Current;
    public IInputBackend? input;
    /// <summary>Whether the device has a touch screen; left unset, phones and tablets have one.</summary>
    public bool? touchScreen;
    public IAudioBackend? audio;
    public int screenWidth = 1280;
    public int screenHeight = 720;
    /// <summary>Layer names by number; the game adds its own ("EnemyLayer").</summary>
    public IReadOnlyDictionary<int, string>? layers;
    /// <summary>
    /// Collect and compact the managed heap just after each new scene is on screen, giving the
    /// memory of the last scene (and of loading) back to the system. For windowed hosts.
    /// </summary>
    public bool compactAfterSceneLoad;

    /// <summary>Called after each of those collections: the host gives back native memory too.</summary>
    public Action? afterCompact;

    /// <summary>A shallow copy, for a host that fills in its own devices.</summary>
    public EngineOptions Copy() => (EngineOptions)MemberwiseClone();
}
