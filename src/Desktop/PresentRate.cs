using System.Globalization;

namespace Brambleton.Desktop;

/// <summary>
/// Counts the frames put on screen, for the line the game logs when it closes: the rate over the
/// whole run and over its last <see cref="RecentSeconds"/> seconds (what a benchmark that measures
/// a steady stretch wants to compare against).
/// </summary>
public sealed class PresentRate
{
    public const double RecentSeconds = 10;

    // Enough for the recent stretch at any refresh rate a monitor has.
    private readonly double[] times = new double[8192];
    private long count;
    private double first = double.NaN;

    public long presented => count;

    public void Presented(double now)
    {
        if (count == 0) first = now;
        times[count % times.Length] = now;
        count++;
    }

    /// <summary>Frames a second over the last <paramref name="seconds"/> before <paramref name="now"/>; NaN before that much has run.</summary>
    public double Recent(double now, double seconds)
    {
        if (count == 0 || now - first < seconds) return double.NaN;
        long n = 0;
        for (long i = count - 1; i >= 0 && i >= count - times.Length; i--)
        {
            if (times[i % times.Length] <= now - seconds) break;
            n++;
        }
        return n / seconds;
    }

    public string Describe(double now)
    {
        if (count == 0) return "presented no frames";
        double span = now - first;
        var inv = CultureInfo.InvariantCulture;
        string all = span > 0 ? string.Format(inv, "presented {0} frames in {1:0.0} s ({2:0.0} fps)", count, span, count / span)
            : string.Format(inv, "presented {0} frames", count);
        double recent = Recent(now, RecentSeconds);
        return double.IsNaN(recent) ? all : string.Format(inv, "{0}; {1:0.0} fps over the last {2:0} s", all, recent, RecentSeconds);
    }
}
