namespace Brambleton.Game.Content.Art;

/// <summary>An offset from the rest pose: position in world units, angle in degrees, scale factors.</summary>
public struct JointPose
{
    public float X, Y, Angle, Sx, Sy;
    public static JointPose Rest => new() { Sx = 1, Sy = 1 };
}
