using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A growing sphere of an effect: its collider swells, then collapses.</summary>
public class ExplosionBehave : Component
{
    /// <summary>The sphere's circle collider, taken before the first frame.</summary>
    public CircleCollider2D? col;
    /// <summary>World units added to the collider's radius each frame while it grows (per frame, not per second).</summary>
    public float expansion;
    /// <summary>Seconds of growth left; from 0 on the radius is 0.</summary>
    public float timeforexpansion;

    /// <summary>Before the first frame: takes the collider.</summary>
    public override void Start() => col = GetComponent<CircleCollider2D>();

    /// <summary>Every frame: grows the radius while time is left, else collapses it to 0.</summary>
    public override void Update()
    {
        timeforexpansion -= Time.deltaTime;
        if (col == null) return;
        if (timeforexpansion > 0) col.radius += expansion;
        else col.radius = 0;
    }
}
