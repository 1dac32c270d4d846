using System.Numerics;
using Brambleton.Game.Content.Battle;

namespace Brambleton.Game.Characters;

/// <summary>
/// The enemy pig's throw: a starting velocity that lands near the target for a random apex
/// height <c>H</c> and a random aiming error <c>e</c>, worked out for the gravity the shot flies
/// in (at gravity scale 1).
/// </summary>
public static class EnemyAim
{
    /// <summary>The throw in a battle's gravity (<see cref="BattleSceneBuilder.Gravity"/>).</summary>
    public static Vector2 Velocity(float xe, float ye, float xt, float yt, float H, float e)
        => Velocity(xe, ye, xt, yt, H, e, -BattleSceneBuilder.Gravity.Y);

    /// <summary>
    /// Velocity (vx, vy) from the thrower at (xe, ye) to the target at (xt, yt) under a downward
    /// pull of <paramref name="g"/>. A throw that cannot be solved (the root of a negative value)
    /// falls back to (±5, 1).
    /// </summary>
    public static Vector2 Velocity(float xe, float ye, float xt, float yt, float H, float e, float g)
    {
        float dy = MathF.Abs(ye - yt);
        float vy, T, L;
        if (dy < 1f)
        {
            vy = MathF.Sqrt(2f * g * (H + ye));
            float dx = MathF.Abs(xe - xt);
            T = 2f * vy / g;
            L = e + dx - dy - 1f;
        }
        else
        {
            float yr = yt < ye ? ye : yt;
            vy = MathF.Sqrt(2f * g * (H + yr));
            float dx = MathF.Abs(xe - xt);
            T = 2f * vy / g;
            float s = e + dx;
            float k = dy * MathF.Abs(s / T / vy);
            L = yt < ye ? s - k - 1f : s + k + 1f;
        }
        float vx = xt > xe ? L / T : -L / T;

        // An apex of exactly zero height gives T = 0 and an infinite vx; a body launched at an
        // infinite speed poisons the physics world, so it takes the same fallback as NaN.
        if (!float.IsFinite(vx)) vx = xt > xe ? 5f : -5f;
        if (!float.IsFinite(vy)) vy = 1f;
        return new Vector2(vx, vy);
    }
}
