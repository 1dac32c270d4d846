using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// Spins a shot's picture a few degrees per frame until its first contact ends. On a picture
/// without a collider, the body above it needs a <see cref="ReenvioContacto"/> to pass contacts on.
/// </summary>
public class RotacionProyectiles : Component
{
    public bool X;
    public bool Y;
    public bool Z;
    public float rotationx;
    public float rotationy;
    public float rotationz;
    public bool activado = true;
    public bool eleccion;
    public float rotX;
    public float rotY;
    public float rotZ;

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

    public override void Update()
    {
        if (activado) transform.Rotate(new Vector3(rotationx, rotationy, rotationz));
    }

    public override void OnCollisionExit2D(Collision2D collision) => activado = false;
}
