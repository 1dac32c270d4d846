using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brambleton.Platform;

/// <summary>Conversions between our System.Numerics types and Aether's own vector, and 2D poses of transforms.</summary>
internal static class AetherMath
{
    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);

    /// <summary>The angle about the view axis in radians: what a 2D body sees of a 3D rotation.</summary>
    public static float ZAngle(Transform t)
    {
        var q = t.rotation;
        // Pure rotations about z (the common case) skip the Euler decomposition.
        if (MathF.Abs(q.X) < 1e-7f && MathF.Abs(q.Y) < 1e-7f) return 2f * MathF.Atan2(q.Z, q.W);
        return MathUtil.ToEuler(q).Z * MathUtil.Deg2Rad;
    }

    public static Vector2 Rotate(Vector2 v, float cos, float sin) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

    public static nkast.Aether.Physics2D.Dynamics.BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
