using Brambleton.Platform;

namespace Brambleton.Desktop;

/// <summary>
/// Real time owed to the game in whole 1/60 s frames. A stall is caught up by at most
/// <see cref="MaxCatchUpFrames"/> frames; a hold (the window in the background) owes nothing, so
/// the game resumes at the frame it stopped on.
/// </summary>
public sealed class FrameClock
{
    public const double Step = TimeState.FrameSeconds;
    /// <summary>Game frames one drawn frame may run to catch up after a stall; more time is dropped.</summary>
    public const int MaxCatchUpFrames = 4;

    private double last;
    private double owed;

    /// <param name="now">Seconds on the clock at the start; the first drawn frame shows a stepped game.</param>
    public FrameClock(double now)
    {
        last = now;
        owed = Step;
    }

    /// <summary>Adds the time since the last call (no more than the catch-up allows).</summary>
    public void Advance(double now)
    {
        owed = Math.Min(owed + Math.Max(0, now - last), MaxCatchUpFrames * Step);
        last = now;
    }

    /// <summary>True, and the frame's time taken, when a game frame is due.</summary>
    public bool TakeFrame()
    {
        if (owed < Step) return false;
        owed -= Step;
        return true;
    }

    /// <summary>Seconds until the next game frame is due.</summary>
    public double UntilNextFrame(double now) => Step - owed - (now - last);

    /// <summary>After a hold: the time it lasted is not owed, what was owed before it still is.</summary>
    public void Resume(double now) => last = now;
}
