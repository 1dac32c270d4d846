using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// Spins a shot's picture a few degrees per frame until its first contact ends. On a picture
/// without a collider, the body above it needs a <see cref="ReenvioContacto"/> to pass contacts on.
/// </summary>
public class RotacionProyectiles : Component
{
    /// <summary>Spin about the x axis at a random rate (unless <c>eleccion</c>).</summary>
    public bool X;
    /// <summary>Spin about the y axis at a random rate (unless <c>eleccion</c>).</summary>
    public bool Y;
    /// <summary>Spin about the z axis at a random rate (unless <c>eleccion</c>).</summary>
    public bool Z;
    /// <summary>Degrees turned about x each frame (per frame, not per second).</summary>
    public float rotationx;
    /// <summary>Degrees turned about y each frame.</summary>
    public float rotationy;
    /// <summary>Degrees turned about z each frame.</summary>
    public float rotationz;
    /// <summary>Spinning; cleared for good when the first contact ends.</summary>
    public bool activado = true;
    /// <summary>Use the fixed rates <c>rotX</c>, <c>rotY</c>, <c>rotZ</c> instead of random ones.</summary>
    public bool eleccion;
    /// <summary>Fixed rate about x in degrees per frame, used when <c>eleccion</c>.</summary>
    public float rotX;
    /// <summary>Fixed rate about y in degrees per frame, used when <c>eleccion</c>.</summary>
    public float rotY;
    /// <summary>Fixed rate about z in degrees per frame, used when <c>eleccion</c>.</summary>
    public float rotZ;

    /// <summary>When created: takes the fixed rates, or draws 10 to 30 degrees per frame for each axis set.</summary>
    public override void Awake()
    {
        if (eleccion)
        {
            rotationx = rotX;
            rotationy = rotY;
            rotationz = rotZ;
            return;
        }
        rotationx = X ? Random.Range(10f, 30f) : 0f;
        rotationy = Y ? Random.Range(10f, 30f) : 0f;
        rotationz = Z ? Random.Range(10f, 30f) : 0f;
    }

    /// <summary>Every frame while spinning: turns the picture by the rates about its own axes.</summary>
    public override void Update()
    {
        if (activado) transform.Rotate(new Vector3(rotationx, rotationy, rotationz));
    }

    /// <summary>The end of a contact stops the spin for good.</summary>
    public override void OnCollisionExit2D(Collision2D collision) => activado = false;
}
