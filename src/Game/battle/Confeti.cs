using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>One piece of victory confetti, thrown up and sideways once.</summary>
public class Confeti : Component
{
    public float factorFuerza = 0.2f;

    public override void Awake()
    {
        int x = Random.Range(-200, 200);
        int y = Random.Range(200, 350);
        GetComponent<Rigidbody2D>()?.AddForce(new Vector2(x, y) * factorFuerza, ForceMode2D.Force);
    }
}
