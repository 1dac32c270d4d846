using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>Removes an entity that leaves the battlefield sideways.</summary>
public class ParaBalas : Component
{
    /// <summary>A shot gets one unit of slack beyond the camera's limits; anything else one unit less.</summary>
    public bool esBala = true;
    public CamaraSeguimiento? scriptCam;

    public override void Awake() => scriptCam = FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();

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
