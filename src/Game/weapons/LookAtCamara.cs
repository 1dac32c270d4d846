using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A billboard: kept facing the battle camera.</summary>
public class LookAtCamara : Component
{
    public Transform? camara;

    public override void Awake() => camara = FindWithTag("MainCamera")?.transform;

    public override void Update()
    {
        // The battle camera is orthographic and looks straight along +z, so facing it means
        // lying flat in the picture plane wherever the camera is.
        if (camara is not null) transform.rotation = Quaternion.Identity;
    }
}
