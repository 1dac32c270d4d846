using System.Numerics;

namespace Brambleton.Platform;

/// <summary>The 2D physics world (Aether underneath). Placeholder: being filled in.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;
    internal PhysicsWorld(Engine engine) => this.engine = engine;

    public Vector2 gravity = new(0, -9.81f);
    public bool queriesHitTriggers = true;

    internal void Step(float dt) { _ = engine; _ = dt; }

    internal void DrawOutlines(IRenderBackend backend, Camera cam) { _ = backend; _ = cam; }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerTable.Everything)
    { _ = origin; _ = direction; _ = distance; _ = layerMask; return default; }

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = LayerTable.Everything)
    { _ = point; _ = radius; _ = layerMask; return Array.Empty<Collider2D>(); }
}

public abstract class Collider2D : Component
{
    public bool isTrigger;
    public Vector2 offset;
}

public sealed class Collision2D
{
    public Collider2D collider = null!;
    public Collider2D otherCollider = null!;
    public Entity gameObject => collider.entity;
    public Vector2 relativeVelocity;
}

public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public Vector2 normal;
    public float distance;
    public float fraction;
    public static implicit operator bool(RaycastHit2D h) => h.collider is not null;
}
