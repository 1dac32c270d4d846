using System.Numerics;
using System.Runtime.CompilerServices;
using Brambleton.Platform;

namespace Brambleton.Game.Terrain;

/// <summary>
/// Lumps of earth thrown out of a fresh crater: pictures only, with no body, so they never knock
/// a pig or a shot about. They fly, tumble and fade, and are gone within a second and a half (then kept
/// out of sight for the next crater).
/// </summary>
public sealed class Clods : Component
{
    /// <summary>Seconds a clod lives.</summary>
    public const float Life = 1.4f;

    private readonly List<(Transform t, SpriteRenderer r, Vector2 v, float spin)> lumps = new();
    private float age;

    // Throws whose life is over, hidden and kept for the next crater (see Dust).
    private static readonly ConditionalWeakTable<Engine, Stack<Clods>> spare = new();
    private long thrownAt;

    /// <summary>Throws <paramref name="count"/> lumps of <paramref name="picture"/> out of a crater of <paramref name="radius"/>.</summary>
    public static Clods Throw(Engine e, Sprite picture, Vector2 centre, float radius, int count, int order)
    {
        var c = Spare(e);
        var root = c?.entity ?? e.CreateEntity("Terrones");
        root.transform.position = new Vector3(centre, 0);
        c ??= root.AddComponent<Clods>();
        c.age = 0;
        c.thrownAt = e.Time.frameCount;
        c.lumps.Clear();
        // Its own dice: the look of a crater must not shift the battle's random draws.
        var rnd = new System.Random(CraterSeed.Of(centre.X, centre.Y, radius, 0));
        float Next() => (float)rnd.NextDouble();
        for (int i = 0; i < count; i++)
        {
            // Mostly upwards and outwards, as earth leaves a hole.
            float a = MathF.PI * (0.15f + 0.7f * Next());
            float speed = (3f + 4f * Next()) * MathF.Sqrt(MathF.Max(0.5f, radius));
            var t = i < root.transform.childCount ? root.transform.GetChild(i) : e.CreateEntity("Terron", root.transform).transform;
            t.localPosition = new Vector3(MathF.Cos(a) * radius * 0.5f, MathF.Sin(a) * radius * 0.3f, 0);
            t.localRotation = Quaternion.Identity;
            float size = 0.12f + 0.16f * Next();
            t.localScale = new Vector3(size / picture.size.X, size / picture.size.Y, 1);
            var r = t.entity.GetComponent<SpriteRenderer>() ?? t.entity.AddComponent<SpriteRenderer>();
            r.color = Color.white;
            r.sprite = picture;
            r.sortingOrder = order;
            c.lumps.Add((t, r, new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed, (Next() - 0.5f) * 720f));
        }
        for (int i = root.transform.childCount - 1; i >= count; i--) e.Destroy(root.transform.GetChild(i).entity);
        root.SetActive(true);
        return c;
    }

    private static Clods? Spare(Engine e)
    {
        if (!spare.TryGetValue(e, out var kept)) return null;
        while (kept.Count > 0)
        {
            var c = kept.Pop();
            if (!c.isDestroyed && !c.entity.isDestroyed) return c;
        }
        return null;
    }

    /// <summary>Moves, spins and fades the lumps; hidden and kept when their life is up.</summary>
    public override void Update()
    {
        if (Time.frameCount == thrownAt) return;
        float dt = Time.deltaTime;
        age += dt;
        for (int i = 0; i < lumps.Count; i++)
        {
            var (t, r, v, spin) = lumps[i];
            v += new Vector2(0, -9.8f) * dt;
            t.localPosition += new Vector3(v * dt, 0);
            t.localRotation = MathUtil.Euler(0, 0, age * spin);
            r.color = new Color(r.color.r, r.color.g, r.color.b, Math.Clamp((Life - age) / 0.4f, 0f, 1f));
            lumps[i] = (t, r, v, spin);
        }
        if (age >= Life)
        {
            entity.SetActive(false);
            spare.GetOrCreateValue(engine).Push(this);
        }
    }
}
