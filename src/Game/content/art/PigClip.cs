namespace Brambleton.Game.Content.Art;

/// <summary>
/// A procedural pig clip: a pure function of time to pose, with the joints it owns (a layer clip
/// touches only its own joints, so the base pose shows through) and its events.
/// </summary>
public sealed record PigClip(string Name, float Length, bool Loop, PigJoint[] Owns, bool OwnsFace, bool OwnsMouth, Action<float, PigPose> Pose, PigEvent[] Events)
{
    public PigPose Evaluate(float time)
    {
        var p = new PigPose();
        EvaluateInto(time, p);
        return p;
    }

    /// <summary>Fills <paramref name="p"/> without allocating (the per-frame path).</summary>
    public void EvaluateInto(float time, PigPose p)
    {
        p.Reset();
        float t = Loop ? ((time % Length) + Length) % Length : Math.Clamp(time, 0, Length);
        Pose(t, p);
    }
}
