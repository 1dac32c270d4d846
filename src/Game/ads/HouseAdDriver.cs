using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>
/// The house adverts' clock: runs their load delays and raises their events from its per-frame
/// call, so every handler runs on the game thread inside a frame. It counts unscaled time, as a
/// network would, so loads finish while the game is paused. Lives across scene loads.
/// </summary>
public sealed class HouseAdDriver : Component
{
    private readonly List<(float due, Action act)> pending = new();
    private readonly List<Action> due = new();

    /// <summary>Runs <paramref name="act"/> in the first frame at least <paramref name="seconds"/> unscaled seconds from now (never inside this call).</summary>
    public void After(float seconds, Action act) => pending.Add((Time.unscaledTime + seconds, act));

    /// <summary>How many calls are still waiting to come due.</summary>
    public int Pending => pending.Count;

    /// <summary>Runs every call whose time has come, after taking them out of the list.</summary>
    public override void Update()
    {
        float now = Time.unscaledTime;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].due > now + 1e-4f) continue;
            due.Add(pending[i].act);
            pending.RemoveAt(i--);
        }
        // Taken out first: a handler may ask for more (a failed load retries at once).
        foreach (var act in due)
        {
            try { act(); }
            catch (Exception ex) { Debug.Error($"advert event handler failed: {ex.GetType().Name}: {ex.Message}"); }
        }
        due.Clear();
    }
}
