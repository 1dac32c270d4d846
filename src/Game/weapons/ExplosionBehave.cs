using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A growing sphere of an effect: its collider swells, then collapses.</summary>
public class ExplosionBehave : Component
{
    public CircleCollider2D? col;
    public float expansion;
    public float timeforexpansion;

    public override void Start() => col = GetComponent<CircleCollider2D>();

    public override void Update()
    {
        timeforexpansion -= Time.deltaTime;
        if (col == null) return;
        if (timeforexpansion > 0) col.radius += expansion;
        else col.radius = 0;
    }
}
