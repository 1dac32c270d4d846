namespace Brambleton.Game.Battle;

/// <summary>Each side walks its own list in order and wraps to the start.</summary>
public static class TurnOrder
{
    /// <summary>
    /// The next index. The list is never re-sorted and the index is not adjusted when pigs are
    /// removed, so after a removal a pig may play twice in a row and another is skipped once.
    /// </summary>
    public static int Advance(int index, int count)
    {
        int next = index + 1;
        return next < count ? next : 0;
    }
}
