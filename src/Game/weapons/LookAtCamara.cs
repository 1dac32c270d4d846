using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A billboard: kept facing the battle camera.</summary>
public class LookAtCamara : Component
{
    /// <summary>Transform of the battle camera, found by the tag "MainCamera" when created.</summary>
    public Transform? camara;

    /// <summary>When created: finds the camera.</summary>
    public override void Awake() => camara = FindWithTag(Tags.MainCamera)?.transform;

    /// <summary>Every frame: keeps the picture facing the camera.</summary>
    public override void Update()
    {
        // The battle camera is orthographic and looks straight along +z, so facing it means
        // lying flat in the picture plane wherever the camera is.
        if (camara is not null) transform.rotation = Quaternion.Identity;
    }
}
