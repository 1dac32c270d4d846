using System.Diagnostics;

namespace Brambleton.Platform;

/// <summary>The app: its data folder, identity, quitting and outside links.</summary>
public sealed class ApplicationInfo
{
    private readonly Engine engine;

    internal ApplicationInfo(Engine engine, AppPaths paths, PlatformId platform)
    {
        this.engine = engine;
        this.paths = paths;
        this.platform = platform;
    }

    public AppPaths paths { get; internal set; }
    public string persistentDataPath => paths.DataDir;
    public PlatformId platform { get; }
    public bool isMobilePlatform => platform is PlatformId.Android or PlatformId.IPhone;
    public string version => typeof(ApplicationInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    public bool quitRequested { get; private set; }

    /// <summary>Opens links; replaced in tests and headless runs so nothing leaves the process.</summary>
    public ILinkOpener linkOpener = new SystemLinkOpener();

    public void Quit()
    {
        quitRequested = true;
        engine.Log.Info("quit requested");
    }

    /// <summary>Opens an http(s) link in the system browser; anything else is refused and logged.</summary>
    public bool OpenURL(string url)
    {
        if (!LinkPolicy.IsAllowed(url, out var reason))
        {
            engine.Log.Warning($"link refused ({reason}): {url}");
            return false;
        }
        try
        {
            return linkOpener.Open(url);
        }
        catch (Exception ex)
        {
            engine.Log.Warning($"could not open link {url}: {ex.Message}");
            return false;
        }
    }
}

public interface ILinkOpener
{
    bool Open(string url);
}

public static class LinkPolicy
{
    public static bool IsAllowed(string? url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { reason = "not an absolute address"; return false; }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) { reason = "only http and https links open"; return false; }
        if (url.Any(char.IsControl)) { reason = "control characters"; return false; }
        reason = "";
        return true;
    }
}

/// <summary>The system browser, started directly with the address as its one argument (never a shell).</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        var psi = PlatformInfo.Current switch
        {
            PlatformId.Windows => new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", url } },
            PlatformId.MacOS => new ProcessStartInfo("open") { ArgumentList = { url } },
            _ => new ProcessStartInfo("xdg-open") { ArgumentList = { url } },
        };
        psi.UseShellExecute = false;
        using var p = Process.Start(psi);
        return p is not null;
    }
}

/// <summary>Records links instead of opening them (tests, headless).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public readonly List<string> opened = new();
    public bool Open(string url)
    {
        opened.Add(url);
        return true;
    }
}
