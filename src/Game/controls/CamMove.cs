using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Controls;

/// <summary>
/// The campaign map's camera: the four arrow buttons pan it while held, and a picked mission
/// sets off a short spin and dive before its battle loads.
/// </summary>
public class CamMove : Component
{
    /// <summary>
    /// The dive stops just short of zero: at zero or below the view would turn inside out for
    /// the last frames before the battle loads.
    /// </summary>
    public const float ZoomMinimo = 0.5f;

    /// <summary>Transform of the map camera that the arrows move.</summary>
    public Transform? tf;
    /// <summary>The map camera entity; its size is what the dive zooms.</summary>
    public Entity? camara;
    /// <summary>Held up-arrow: pans up while true.</summary>
    public bool Arrib;
    /// <summary>Held down-arrow: pans down while true.</summary>
    public bool Abaj;
    /// <summary>Held right-arrow: pans right while true.</summary>
    public bool Der;
    /// <summary>Held left-arrow: pans left while true.</summary>
    public bool Izq;
    /// <summary>True from a mission pick: the camera spins and dives until the battle loads.</summary>
    public bool animamosCamara;
    /// <summary>World units per second.</summary>
    public float velocity = 20f;
    /// <summary>First phase of the dive: the view backs out to size 5.5 before it falls in.</summary>
    public bool efecto = true;
    /// <summary>Zoom-in rate in size units per second; grows by 0.5 every frame of the dive.</summary>
    public float resta = 9f;

    // Where the dive heads: the picked mission, so the camera falls into it rather than past it.
    private Vector3? enfoque;

    /// <summary>Pans by the held arrows and runs the spin and dive.</summary>
    public override void Update()
    {
        float dt = Time.deltaTime;
        if (animamosCamara)
        {
            tf?.Rotate(new Vector3(0, 0, -5f * dt));
            if (tf != null && enfoque is { } p)
            {
                var at = tf.position;
                float k = 1f - MathF.Exp(-8f * dt);
                tf.position = new Vector3(at.X + (p.X - at.X) * k, at.Y + (p.Y - at.Y) * k, at.Z);
            }
            if (camara?.GetComponent<Camera>() is { } cam)
            {
                if (efecto)
                {
                    cam.orthographicSize += 3f * dt;
                    if (cam.orthographicSize >= 5.5f) efecto = false;
                }
                else if (cam.orthographicSize > 0f)
                {
                    cam.orthographicSize = MathF.Max(ZoomMinimo, cam.orthographicSize - resta * dt);
                    resta += 0.5f;
                }
            }
        }
        if (tf == null) return;
        float paso = velocity * dt;
        if (Arrib) tf.Translate(new Vector3(0, paso, 0));
        if (Abaj) tf.Translate(new Vector3(0, -paso, 0));
        if (Der) tf.Translate(new Vector3(paso, 0, 0));
        if (Izq) tf.Translate(new Vector3(-paso, 0, 0));
    }

    /// <summary>Steers the coming dive toward a world point (the picked mission).</summary>
    public void Enfocar(Vector3 punto) => enfoque = punto;

    /// <summary>Bound to the up arrow's press.</summary>
    public void Arriba() => Arrib = true;
    /// <summary>Bound to the down arrow's press.</summary>
    public void Abajo() => Abaj = true;
    /// <summary>Bound to the right arrow's press.</summary>
    public void Derecha() => Der = true;
    /// <summary>Bound to the left arrow's press.</summary>
    public void Izquierda() => Izq = true;

    /// <summary>Bound to every arrow's release, and called by the edge zones: stops every pan.</summary>
    public void Parar()
    {
        Arrib = false;
        Abaj = false;
        Der = false;
        Izq = false;
    }
}
