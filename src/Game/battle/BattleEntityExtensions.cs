using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>Small helpers for scene parts that a scene may leave out, and for flat look-at.</summary>
public static class BattleEntityExtensions
{
    /// <summary>SetActive that does nothing for a missing or destroyed entity.</summary>
    public static void Show(this Entity? e, bool active)
    {
        if (e != null) e.SetActive(active);
    }

    /// <summary>
    /// Points the transform's +x at <paramref name="target"/> in the picture plane. Pointing left
    /// turns it half round the vertical axis instead of upside down, so a drawn weapon stays upright.
    /// </summary>
    public static void LookAt2D(this Transform t, Vector3 target)
    {
        var d = target - t.position;
        if (d.X == 0 && d.Y == 0) return;
        t.rotation = d.X >= 0
            ? MathUtil.Euler(0, 0, MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg)
            : MathUtil.Euler(0, 180, MathF.Atan2(d.Y, -d.X) * MathUtil.Rad2Deg);
    }
}
