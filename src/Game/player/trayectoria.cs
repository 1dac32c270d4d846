#pragma warning disable CS8981 // the component's name is the game's own

using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>A stand-alone arc drawer: a parabola from the world origin for a given angle and speed.</summary>
public class trayectoria : Component
{
    /// <summary>Scene-set launch angle in degrees.</summary>
    public float angle;
    /// <summary>Scene-set launch speed in world units per second.</summary>
    public float velocity;
    /// <summary>Scene-set number of arc segments; one more dot than that is spawned.</summary>
    public int resolution;
    /// <summary>Gravity magnitude in world units per second squared, taken from the 2D physics on the first frame.</summary>
    public float gra;
    /// <summary><c>angle</c> in radians, refreshed each frame.</summary>
    public float radianAngle;
    /// <summary>Scene-set template of one dot.</summary>
    public Template? dot;
    /// <summary>The dots; the last one stays where it was spawned.</summary>
    public Entity[] dots = [];
    /// <summary>Kept from the data model; nothing reads it.</summary>
    public Vector2 ray;
    /// <summary>Kept from the data model; nothing reads it.</summary>
    public RaycastHit2D hit;

    /// <summary>Takes the gravity and spawns the dots at the component's position.</summary>
    public override void Start()
    {
        gra = MathF.Abs(Physics2D.gravity.Y);
        if (dot == null || resolution < 0) return;
        dots = new Entity[resolution + 1];
        for (int i = 0; i <= resolution; i++) dots[i] = Instantiate(dot, transform.position, Quaternion.Identity);
    }

    /// <summary>Places the dots on the parabola for <c>angle</c> and <c>velocity</c>, starting at the world origin.</summary>
    public override void Update()
    {
        radianAngle = angle * MathUtil.Deg2Rad;
        // Without gravity, speed or a forward component there is no parabola to draw (the formula divides by each).
        float v2 = velocity * velocity;
        float cos = MathF.Cos(radianAngle);
        if (gra <= 0 || v2 == 0 || MathF.Abs(cos) < 1e-6f || resolution <= 0 || dots.Length < resolution) return;
        float alcance = v2 * MathF.Sin(2 * radianAngle) / gra;
        for (int i = 0; i < resolution; i++)
        {
            float x = alcance * i / resolution;
            float y = x * MathF.Tan(radianAngle) - gra * x * x / (2 * v2 * cos * cos);
            if (dots[i] != null) dots[i].transform.position = new Vector3(x, y, 0);
        }
    }
}
