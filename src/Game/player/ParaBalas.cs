using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>Removes an entity that leaves the battlefield sideways.</summary>
public class ParaBalas : Component
{
    /// <summary>A shot gets one unit of slack beyond the camera's limits; anything else one unit less.</summary>
    public bool esBala = true;
    /// <summary>The battle camera (tag "MainCamera"), found when created: its horizontal limits bound the field.</summary>
    public CamaraSeguimiento? scriptCam;

    /// <summary>Finds the battle camera.</summary>
    public override void Awake() => scriptCam = FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();

    /// <summary>Destroys the entity once it is sideways out of the field: a shot 1 world unit past the camera's limits, anything else 1 unit inside them.</summary>
    public override void Update()
    {
        if (scriptCam == null) return;
        float x = transform.position.X;
        bool outside = esBala
            ? x <= scriptCam.xMin - 1 || x >= scriptCam.xMax + 1
            : x <= scriptCam.xMin + 1 || x >= scriptCam.xMax - 1;
        if (outside) Destroy(entity);
    }
}
