/*
 * Holds the offsets and face pictures a clip evaluates for one moment. Reset puts back rest values
 * in place, so one instance can serve many samples.
 */
namespace Brambleton.Game.Content.Art;

/// <summary>A whole pig pose: one offset per joint and the face pictures.</summary>
public sealed class PigPose
{
    public readonly JointPose[] Joints = new JointPose[JointCount];
    public PigFace Face = PigFace.Keep;
    public PigMouth Mouth = PigMouth.Keep;

    public static PigPose Rest()
    {
        var p = new PigPose();
        p.Reset();
        return p;
    }

    public void Reset()
    {
        for (int i = 0; i < JointCount; i++) Joints[i] = JointPose.Rest;
        Face = PigFace.Keep;
        Mouth = PigMouth.Keep;
    }

    /// <summary>
    /// Joints is indexed by PigJoint cast to int, so valid joint values run 0 to 9.
    /// </summary>
    public const int JointCount = 10;

    public ref JointPose this[PigJoint j] => ref Joints[(int)j];
}
