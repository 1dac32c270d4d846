using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// Keeps a pig's drawing flat and facing the right way whatever yaw the game gives the model or
/// the root (the game turns them about the vertical axis: 90° shows the side, 180° the front).
/// The model's forward (+z) pointing along +x or −x picks the side; a front view keeps the
/// pig's own side, mirrored when the whole pig is turned round.
/// </summary>
public sealed class PigFacing : Component
{
    /// <summary>Which way the pig looks in a front view (team pigs right, boars left).</summary>
    public bool defaultRight = true;
    Transform? _giro;

    public override void LateUpdate() => Face();

    public override void Start() => Face();

    void Face()
    {
        _giro ??= transform.Find(PigLayout.FacingRoot);
        if (_giro is null) return;
        var rot = transform.rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        bool faceRight = forward.X > 0.1f || (forward.X >= -0.1f && (defaultRight ^ (right.X < 0)));
        // Keep only the tilt in the screen plane (a body knocked over still shows it).
        var up = Vector3.Transform(Vector3.UnitY, rot);
        float roll = MathF.Atan2(-up.X, up.Y);
        _giro.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
        _giro.localScale = new Vector3(faceRight ? 1 : -1, 1, 1);
    }
}
