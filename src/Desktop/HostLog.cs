using System.Globalization;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Desktop;

/// <summary>
/// The debug log's desktop sinks: stderr and "brambleton.log" in the state folder. Each run
/// starts a fresh file and keeps the two before it (brambleton.1.log, brambleton.2.log); a run
/// that floods the log stops writing the file at <see cref="MaxFileBytes"/>.
/// </summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "brambleton.log";
    /// <summary>Runs kept, the current one included.</summary>
    public const int KeptRuns = 3;
    public const long MaxFileBytes = 8L << 20;

    private readonly object gate = new();
    private readonly TextWriter stderr;
    private StreamWriter? file;
    private long written;

    /// <summary>The log file, or null when the state folder could not be written.</summary>
    public string? filePath { get; }

    private HostLog(TextWriter stderr, StreamWriter? file, string? path)
    {
        this.stderr = stderr;
        this.file = file;
        filePath = path;
    }

    /// <summary>Rotates the old logs and opens a new one; without a writable folder it logs to stderr alone.</summary>
    public static HostLog Open(string stateDir, TextWriter stderr)
    {
        try
        {
            Directory.CreateDirectory(stateDir);
            Rotate(stateDir);
            string path = Path.Combine(stateDir, FileName);
            // Never opened through a link or onto a FIFO (which would block until someone reads it).
            var stream = SaveFiles.KindOf(path, followLinks: false) switch
            {
                FileKind.Missing => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite),
                FileKind.Regular => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite),
                var other => throw new IOException($"{path} is not a regular file ({other})"),
            };
            return new HostLog(stderr, new StreamWriter(stream) { AutoFlush = true }, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"warning: no log file in {stateDir}: {ex.Message}");
            return new HostLog(stderr, null, null);
        }
    }

    /// <summary>brambleton.log → brambleton.1.log → brambleton.2.log; the oldest is dropped.</summary>
    public static void Rotate(string dir)
    {
        for (int i = KeptRuns - 1; i >= 1; i--)
        {
            string from = Path.Combine(dir, NameOf(i - 1)), to = Path.Combine(dir, NameOf(i));
            if (!File.Exists(from)) continue;
            try { File.Move(from, to, overwrite: true); }
            catch (IOException) { /* another copy of the game holds it; keep going with what we can */ }
            catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>"brambleton.log" for 0, "brambleton.N.log" for older runs.</summary>
    public static string NameOf(int age) => age == 0 ? FileName : $"brambleton.{age}.log";

    /// <summary>A sink for <see cref="DebugLog.AddSink"/>.</summary>
    public void Write(LogLevel level, string message)
    {
        string tag = level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
        lock (gate)
        {
            try { stderr.WriteLine($"{tag}: {message}"); }
            catch (IOException) { /* a closed pipe must not stop the game */ }
            if (file is null) return;
            try
            {
                string line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {tag}: {message}";
                written += line.Length + 1;
                if (written > MaxFileBytes)
                {
                    file.WriteLine("... log file full; further lines go to stderr only");
                    file.Dispose();
                    file = null;
                    return;
                }
                file.WriteLine(line);
            }
            catch (IOException)
            {
                file = null;
            }
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
