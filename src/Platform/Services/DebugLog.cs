using System.Text;

namespace Brambleton.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The debug log: every line goes to the sinks (stderr and a file in the desktop build, a list in
/// tests). Component errors are counted so tests and <c>--headless</c> can fail on them.
/// </summary>
public sealed class DebugLog
{
    private readonly List<Action<LogLevel, string>> sinks = new();
    private readonly object gate = new();
    private readonly List<string> errors = new();

    public int componentErrorCount { get; private set; }

    /// <summary>Component errors seen so far ("entity / component / method: message").</summary>
    public IReadOnlyList<string> ComponentErrors
    {
        get { lock (gate) return errors.ToArray(); }
    }

    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public void Log(string message) => Write(LogLevel.Info, message);
    public void LogWarning(string message) => Write(LogLevel.Warning, message);
    public void LogError(string message) => Write(LogLevel.Error, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A callback threw: log it with where it happened, and go on.</summary>
    public void ComponentError(Component? c, string method, Exception ex)
    {
        string where = c is null ? "?" : $"{c.entity?.name ?? "?"} / {c.GetType().Name} / {method}";
        string line = $"component error: {where}: {ex.GetType().Name}: {ex.Message}";
        lock (gate)
        {
            componentErrorCount++;
            errors.Add(line);
        }
        var sb = new StringBuilder(line);
        if (ex.StackTrace is { } st)
        {
            // The first frames tell where; the full trace would flood the log.
            foreach (var frame in st.Split('\n').Take(6)) sb.Append('\n').Append("    ").Append(frame.Trim());
        }
        Write(LogLevel.Error, sb.ToString());
    }

    private void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] copy;
        lock (gate) copy = sinks.ToArray();
        foreach (var s in copy)
        {
            try { s(level, message); }
            catch { /* a broken sink must not take the game down */ }
        }
    }
}
