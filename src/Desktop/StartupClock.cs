using System.Diagnostics;

namespace Brambleton.Desktop;

/// <summary>
/// Start-up time as a player sees it: from the process starting (runtime start included) to the
/// first frame on screen, logged once as "first picture after N ms" for the start-up benchmark.
/// The process start time comes from the kernel in 10 ms steps.
/// </summary>
public static class StartupClock
{
    private static int reported;

    /// <summary>Called after every presented frame; only the first one is logged (and returns true).</summary>
    public static bool FirstPicture(Action<string> log)
    {
        if (Interlocked.Exchange(ref reported, 1) != 0) return false;
        try
        {
            using var self = Process.GetCurrentProcess();
            long ms = (long)Math.Round((DateTime.Now - self.StartTime).TotalMilliseconds);
            log($"first picture after {ms} ms");
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            log($"first picture shown; the process start time is unknown ({ex.Message})");
        }
        return true;
    }
}
