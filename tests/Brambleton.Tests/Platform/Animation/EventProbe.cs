/*
 * Offers receiver methods whose names match the events in the test clips, and notes each call with
 * its argument and frame number. The note is stored before onEvent runs, so a callback that stops
 * the animator still leaves its own event on record.
 */
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Animation;

/// <summary>Receives animation events by name and notes each with its argument and frame.</summary>
internal sealed class EventProbe : Component
{
    public readonly List<(string name, int arg, long frame)> calls = new();
    public Action<string>? onEvent;

    private void Note(string name, int arg)
    {
        calls.Add((name, arg, Time.frameCount));
        onEvent?.Invoke(name);
    }

    public void EventDisparo(int disp) => Note(nameof(EventDisparo), disp);
    public void Peerse(int now) => Note(nameof(Peerse), now);
    /// <summary>
    /// Has no parameter to note, so -1 stands for the missing argument.
    /// </summary>
    public void FrenteActivoEvent() => Note(nameof(FrenteActivoEvent), -1);

    public long[] FramesOf(string name) => calls.Where(c => c.name == name).Select(c => c.frame).ToArray();
}
