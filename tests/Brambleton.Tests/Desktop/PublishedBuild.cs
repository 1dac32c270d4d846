using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Brambleton.Tests.Desktop;

/// <summary>Runs the published native binary, or this build's Brambleton.dll, as a player would: a fresh process with fresh folders.</summary>
public static class PublishedBuild
{
    public const string Variable = "BRAMBLETON_PUBLISHED";

    /// <summary>The published binary, or null when the variable is unset.</summary>
    public static string? Binary => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? Path.GetFullPath(path) : null;

    /// <summary>The normal build the tests were built with, started through the dotnet host.</summary>
    public static (string file, string[] prefix) Normal()
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Brambleton.dll");
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        return (host, ["exec", dll]);
    }

    /// <summary>
    /// Runs one build in <paramref name="home"/> (home, data, config and state folders all inside it)
    /// and returns its exit status and its log, with that folder written as HOME and times in
    /// milliseconds (whole or not) as "# ms" (they differ from run to run).
    /// </summary>
    public static (int status, string log) Run(string file, IEnumerable<string> prefix, IEnumerable<string> args, string home, TimeSpan limit)
    {
        Directory.CreateDirectory(home);
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in prefix.Concat(args)) start.ArgumentList.Add(a);
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        start.Environment.Remove("BRAMBLETON_DATA_DIR");
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} ran longer than {limit}");
        }
        p.WaitForExit();
        string log = (stdout.Result + stderr.Result).Replace(home, "HOME");
        return (p.ExitCode, Regex.Replace(log, @"\b\d+(\.\d+)? ms\b", "# ms"));
    }
}
