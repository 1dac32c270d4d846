namespace Brambleton.Desktop;

/// <summary>
/// The pointer buttons as game frames see them. Presses and releases arrive as the device
/// reports them, any number per drawn frame; each game frame takes at most one change per button.
/// So a tap whose press and release arrived together reaches the game as a down frame and then an
/// up frame, changes wait through drawn frames that run no game frame, and a drawn frame that runs
/// several game frames hands each change out once.
/// </summary>
public sealed class ButtonFrames
{
    /// <summary>0 primary (left), 1 secondary (right); the device's other buttons are ignored.</summary>
    public const int Count = 2;

    private readonly Queue<bool>[] pending = [new(), new()];
    private readonly bool[] latest = new bool[Count];
    private readonly bool[] current = new bool[Count];

    /// <summary>
    /// The device says <paramref name="button"/> is now down or up: from a press or release event,
    /// or from the state polled once per drawn frame (which adds nothing when the events were seen).
    /// </summary>
    public void Change(int button, bool down)
    {
        if (button is < 0 or >= Count || latest[button] == down) return;
        latest[button] = down;
        pending[button].Enqueue(down);
    }

    /// <summary>Starts a game frame: each button takes its next waiting change, if any.</summary>
    public void NextFrame()
    {
        for (int b = 0; b < Count; b++)
            if (pending[b].Count > 0) current[b] = pending[b].Dequeue();
    }

    /// <summary>The button's state in the current game frame.</summary>
    public bool Down(int button) => current[button];
}
