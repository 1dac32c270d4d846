namespace Brambleton.Platform;

/// <summary>Where the game keeps the player's data, settings and logs.</summary>
public sealed record AppPaths(string DataDir, string ConfigDir, string StateDir)
{
    public const string DataDirVariable = "BRAMBLETON_DATA_DIR";

    /// <summary>
    /// Set when no absolute home or system folder could be found and the fixed fallback under the
    /// system's temporary folder is used: what happened, for the log.
    /// </summary>
    public string? fallbackReason { get; init; }

    /// <summary>
    /// The data folder is <paramref name="dataDirOption"/>, else BRAMBLETON_DATA_DIR, else the OS
    /// convention. Settings and logs follow the XDG variables (or the OS folders elsewhere). Every
    /// folder is absolute: a home that is unset, empty or relative is never taken from the
    /// working directory; with no absolute one, all three go under
    /// "&lt;temp&gt;/brambleton-&lt;user&gt;" and <see cref="fallbackReason"/> says so.
    /// <paramref name="systemFolder"/> stands for <see cref="Environment.GetFolderPath(Environment.SpecialFolder)"/> in tests.
    /// </summary>
    public static AppPaths Resolve(string? dataDirOption, Func<string, string?>? env = null, PlatformId? os = null,
        Func<Environment.SpecialFolder, string>? systemFolder = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        systemFolder ??= Environment.GetFolderPath;
        var platform = os ?? PlatformInfo.Current;

        string? home = Absolute(env("HOME")) ?? Absolute(systemFolder(Environment.SpecialFolder.UserProfile));
        string? root = platform == PlatformId.Windows
            ? Absolute(env("APPDATA")) ?? Absolute(systemFolder(Environment.SpecialFolder.ApplicationData))
            : home;
        string? reason = null;
        string? fallback = null;
        if (root is null)
        {
            fallback = Fallback(env);
            reason = platform == PlatformId.Windows
                ? $"no absolute APPDATA or user folder; using {fallback}"
                : $"HOME is {Describe(env("HOME"))} and the system names no absolute home folder; using {fallback}";
        }

        string data = !string.IsNullOrEmpty(dataDirOption) ? Path.GetFullPath(dataDirOption)
            : env(DataDirVariable) is { Length: > 0 } fromEnv ? Path.GetFullPath(fromEnv)
            : DefaultDir(platform, "XDG_DATA_HOME", ".local/share", env, root, fallback, "data");
        string config = DefaultDir(platform, "XDG_CONFIG_HOME", ".config", env, root, fallback, "config");
        string state = DefaultDir(platform, "XDG_STATE_HOME", ".local/state", env, root, fallback, "state");
        return new AppPaths(data, config, state) { fallbackReason = reason };
    }

    private static string DefaultDir(PlatformId os, string xdgVar, string xdgDefault, Func<string, string?> env,
        string? root, string? fallback, string fallbackLeaf)
    {
        // An absolute XDG variable stands on its own, home or not.
        if (os is not (PlatformId.Windows or PlatformId.MacOS) && Absolute(env(xdgVar)) is { } x)
        {
            return Path.Combine(x, "brambleton");
        }
        if (root is null)
        {
            return Path.Combine(fallback!, fallbackLeaf);
        }
        return os switch
        {
            PlatformId.Windows => Path.Combine(root, "Brambleton"),
            PlatformId.MacOS => Path.Combine(root, "Library", "Application Support", "Brambleton"),
            _ => Path.Combine(root, xdgDefault, "brambleton"),
        };
    }

    /// <summary>The fixed last resort: "&lt;temp&gt;/brambleton-&lt;user&gt;", the temp folder itself only if absolute.</summary>
    private static string Fallback(Func<string, string?> env)
    {
        string temp = Absolute(Path.GetTempPath()) ?? (OperatingSystem.IsWindows() ? @"C:\Windows\Temp" : "/tmp");
        string user = env("USER") is { Length: > 0 } u ? u : env("USERNAME") is { Length: > 0 } w ? w : SafeUserName();
        // A user name is a folder name here: nothing that could climb out or split it.
        var safe = new string(user.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_').ToArray()).Trim('.');
        return Path.Combine(temp, "brambleton-" + (safe.Length > 0 ? safe : "user"));
    }

    private static string SafeUserName()
    {
        try
        {
            return Environment.UserName;
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException)
        {
            return "user";
        }
    }

    private static string? Absolute(string? dir) =>
        !string.IsNullOrEmpty(dir) && Path.IsPathFullyQualified(dir) ? dir : null;

    private static string Describe(string? value) => value is null ? "unset" : value.Length == 0 ? "empty" : $"relative ('{value}')";
}
