using Brambleton.Desktop;

namespace Brambleton.Tests.Desktop;

public class ButtonFramesTests
{
    /// <summary>
    /// Drawn frames, space separated, each "events/game frames": L l = left down/up, R r = right,
    /// M m = middle. Hooked, every event reaches the queue as it happens; either way the state
    /// polled at the start of each drawn frame follows. The result is each game frame's buttons.
    /// </summary>
    [Theory]
    [InlineData(true, "Ll/1 /1 /1", "L - -")] // a tap inside one poll
    [InlineData(true, "Ll/3", "L - -")] // one drawn frame running several game frames
    [InlineData(true, "Ll/0 /0 /2", "L -")] // drawn frames running no game frame keep it
    [InlineData(true, "L/1 /1 l/1 /1", "L L - -")] // press and release in later drawn frames
    [InlineData(true, "L/0 l/2 /1", "L - -")]
    [InlineData(true, "LlLl/4 /1", "L - L - -")] // a double click inside one poll
    [InlineData(true, "L/1 lL/2 l/1", "L - L -")] // released and pressed again inside one poll
    [InlineData(true, "Rr/1 /1", "R -")]
    [InlineData(true, "LRrl/1 /1", "LR -")] // each button changes on its own
    [InlineData(true, "L/1 R/1 lr/2", "L LR - -")]
    [InlineData(true, "Mm/1 M/1", "- -")]
    // Without the hook the polled state still gets through, also across drawn frames with no game frame.
    [InlineData(false, "L/1 /1 l/1", "L L -")]
    [InlineData(false, "L/0 /1 l/0 /1", "L -")]
    [InlineData(false, "R/1 r/0 /1", "R -")]
    public void GameFramesSeeEveryChangeOnce(bool hooked, string drawnFrames, string expected)
    {
        var buttons = new ButtonFrames();
        var device = new bool[3];
        var seen = new List<string>();
        foreach (var drawn in drawnFrames.Split(' '))
        {
            var (events, frames) = (drawn[..drawn.IndexOf('/')], int.Parse(drawn[(drawn.IndexOf('/') + 1)..]));
            foreach (char e in events)
            {
                int b = char.ToUpperInvariant(e) switch { 'L' => 0, 'R' => 1, _ => 2 };
                device[b] = char.IsUpper(e);
                if (hooked) buttons.Change(b, device[b]);
            }
            for (int b = 0; b < device.Length; b++) buttons.Change(b, device[b]);
            for (int f = 0; f < frames; f++)
            {
                buttons.NextFrame();
                string down = (buttons.Down(0) ? "L" : "") + (buttons.Down(1) ? "R" : "");
                seen.Add(down == "" ? "-" : down);
            }
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }
}
