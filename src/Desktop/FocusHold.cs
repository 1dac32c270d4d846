using Brambleton.Platform;

namespace Brambleton.Desktop;

/// <summary>
/// Holds the game while its window is in the background or minimised: no game frames, every
/// voice paused on the device, and on return the game goes on from the frame it stopped on.
/// A run with a frame count (a screenshot, a timed check) is never held, nor a game whose
/// player asked it to keep running.
/// </summary>
public sealed class FocusHold
{
    private readonly AudioSystem audio;
    private readonly FrameClock clock;
    private readonly bool lockstep;

    public FocusHold(AudioSystem audio, FrameClock clock, bool lockstep)
    {
        this.audio = audio;
        this.clock = clock;
        this.lockstep = lockstep;
    }

    public bool held { get; private set; }

    /// <summary>Whether the game is held, given the window now; entering and leaving the hold pause and resume the sound.</summary>
    public bool Update(bool focused, bool minimised, bool pauseOnFocusLoss, double now)
    {
        bool hold = !lockstep && pauseOnFocusLoss && (!focused || minimised);
        if (hold == held) return held;
        held = hold;
        if (hold)
        {
            audio.PauseAll();
        }
        else
        {
            clock.Resume(now);
            audio.ResumeAll();
        }
        return held;
    }
}
