using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>One piece of victory confetti, thrown up and sideways once.</summary>
public class Confeti : Component
{
    /// <summary>Scale of the one random push (x from -200 to 199, y from 200 to 349, force units) given when created.</summary>
    public float factorFuerza = 0.2f;

    /// <summary>Pushes the piece once, upward and to a random side, on its own rigid body.</summary>
    public override void Awake()
    {
        int x = Random.Range(-200, 200);
        int y = Random.Range(200, 350);
        GetComponent<Rigidbody2D>()?.AddForce(new Vector2(x, y) * factorFuerza, ForceMode2D.Force);
    }
}
