/*
 * Draws the shapes that the physics bodies hold, rather than the scene's transforms, as coloured
 * line outlines. Each fixture's points go from body space to world space by the body's transform,
 * then through ToPixels into one shared buffer, which is passed to the backend before the next
 * fixture overwrites it.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Brambleton.Platform;

/// <summary>The F3 view: every collider's outline, green when solid, yellow for triggers.</summary>
public sealed partial class PhysicsWorld
{
    private const int CircleSegments = 24;
    /// <summary>
    /// Reused for each fixture; only a chain with more points than fit makes it grow.
    /// </summary>
    private Vector2[] outline = new Vector2[Math.Max(CircleSegments, 8)];

    internal void DrawOutlines(IRenderBackend backend, Camera cam)
    {
        // Rebuilds changed shapes but does not push moved transforms, so a collider moved by code
        // since the last sync is drawn where its body still is.
        Flush();
        int screenHeight = engine.Screen.height;
        foreach (var c in colliders)
        {
            if (c.body is null || c.fixtures.Count == 0) continue;
            var color = c.isTrigger ? Color.yellow : Color.green;
            c.body.GetTransform(out var xf);
            foreach (var f in c.fixtures)
            {
                int n = 0;
                if (f.Shape is CircleShape circle)
                {
                    var centre = AetherTransform.Multiply(circle.Position, ref xf).ToNumerics();
                    float r = circle.Radius;
                    for (int i = 0; i < CircleSegments; i++)
                    {
                        // 24 segments make steps of 15 degrees. The last point is at 345, so the
                        // start is not repeated and the outline has to be closed when drawn.
                        float a = i * (2 * MathF.PI / CircleSegments);
                        outline[n++] = ToPixels(cam, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, screenHeight);
                    }
                }
                else if (f.Shape is PolygonShape poly)
                {
                    foreach (var v in poly.Vertices)
                    {
                        if (n == outline.Length) break;
                        outline[n++] = ToPixels(cam, AetherTransform.Multiply(v, ref xf).ToNumerics(), screenHeight);
                    }
                }
                else if (f.Shape is ChainShape chain)
                {
                    // A loop's chain repeats its first point at the end, and a run between seams is open.
                    if (outline.Length < chain.Vertices.Count) outline = new Vector2[chain.Vertices.Count * 2];
                    foreach (var v in chain.Vertices)
                    {
                        if (n == outline.Length) break;
                        outline[n++] = ToPixels(cam, AetherTransform.Multiply(v, ref xf).ToNumerics(), screenHeight);
                    }
                }
                // A single point makes no line. Circles and polygons pass true to be closed;
                // chains pass false, as their points already say where they end.
                if (n >= 2) backend.DrawLines(outline.AsSpan(0, n), f.Shape is not ChainShape, color, 1.5f);
            }
        }
    }

    /// <summary>World → backend pixels (origin top left).</summary>
    private static Vector2 ToPixels(Camera cam, Vector2 world, int screenHeight)
    {
        // Screen y counts up from the bottom: on a screen 1080 high, 1000 becomes 80.
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, screenHeight - s.Y);
    }
}
