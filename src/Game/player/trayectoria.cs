#pragma warning disable CS8981 // the component's name is the game's own

using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>A stand-alone arc drawer: a parabola from the world origin for a given angle and speed.</summary>
public class trayectoria : Component
{
    public float angle;
    public float velocity;
    public int resolution;
    public float gra;
    public float radianAngle;
    public Template? dot;
    public Entity[] dots = [];
    public Vector2 ray;
    public RaycastHit2D hit;

    public override void Start()
    {
        gra = MathF.Abs(Physics2D.gravity.Y);
        if (dot == null || resolution < 0) return;
        dots = new Entity[resolution + 1];
        for (int i = 0; i <= resolution; i++) dots[i] = Instantiate(dot, transform.position, Quaternion.Identity);
    }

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
