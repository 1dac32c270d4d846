namespace Brambleton.Platform;

/// <summary>Where the game keeps the player's data, settings and logs.</summary>
public sealed record AppPaths(string DataDir, string ConfigDir, string StateDir)
{
    public const string DataDirVariable = "BRAMBLETON_DATA_DIR";

    /// <summary>
    /// The data folder is <paramref name="dataDirOption"/>, else BRAMBLETON_DATA_DIR, else the OS
    /// convention. Settings and logs follow the XDG variables (or the OS folders elsewhere).
    /// </summary>
    public static AppPaths Resolve(string? dataDirOption, Func<string, string?>? env = null, PlatformId? os = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var platform = os ?? PlatformInfo.Current;
        string home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        string data = !string.IsNullOrEmpty(dataDirOption) ? Path.GetFullPath(dataDirOption)
            : env(DataDirVariable) is { Length: > 0 } fromEnv ? Path.GetFullPath(fromEnv)
            : DefaultDir(platform, "XDG_DATA_HOME", ".local/share", env, home);
        string config = DefaultDir(platform, "XDG_CONFIG_HOME", ".config", env, home);
        string state = DefaultDir(platform, "XDG_STATE_HOME", ".local/state", env, home);
        return new AppPaths(data, config, state);
    }

    private static string DefaultDir(PlatformId os, string xdgVar, string xdgDefault, Func<string, string?> env, string home)
    {
        switch (os)
        {
            case PlatformId.Windows:
                string appData = env("APPDATA") is { Length: > 0 } a ? a : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                return Path.Combine(appData, "Brambleton");
            case PlatformId.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Brambleton");
            default:
                // An unset, empty or relative XDG variable falls back to its default.
                string? x = env(xdgVar);
                string root = !string.IsNullOrEmpty(x) && Path.IsPathRooted(x) ? x : Path.Combine(home, xdgDefault);
                return Path.Combine(root, "brambleton");
        }
    }
}
