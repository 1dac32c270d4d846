using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Terrain;

/// <summary>
/// Lumps of earth thrown out of a fresh crater: pictures only, with no body, so they never knock
/// a pig or a shot about. They fly, tumble and fade, and are gone within a second and a half.
/// </summary>
public sealed class Clods : Component
{
    /// <summary>Seconds a clod lives.</summary>
    public const float Life = 1.4f;

    private readonly List<(Transform t, SpriteRenderer r, Vector2 v, float spin)> lumps = new();
    private float age;

    /// <summary>Throws <paramref name="count"/> lumps of <paramref name="picture"/> out of a crater of <paramref name="radius"/>.</summary>
    public static Clods Throw(Engine e, Sprite picture, Vector2 centre, float radius, int count, int order)
    {
        var root = e.CreateEntity("Terrones");
        root.transform.position = new Vector3(centre, 0);
        var c = root.AddComponent<Clods>();
        // Its own dice: the look of a crater must not shift the battle's random draws.
        var rnd = new System.Random(HashCode.Combine(centre.X, centre.Y, radius));
        float Next() => (float)rnd.NextDouble();
        for (int i = 0; i < count; i++)
        {
            // Mostly upwards and outwards, as earth leaves a hole.
            float a = MathF.PI * (0.15f + 0.7f * Next());
            float speed = (3f + 4f * Next()) * MathF.Sqrt(MathF.Max(0.5f, radius));
            var lump = e.CreateEntity("Terron", root.transform);
            lump.transform.localPosition = new Vector3(MathF.Cos(a) * radius * 0.5f, MathF.Sin(a) * radius * 0.3f, 0);
            float size = 0.12f + 0.16f * Next();
            lump.transform.localScale = new Vector3(size / picture.size.X, size / picture.size.Y, 1);
            var r = lump.AddComponent<SpriteRenderer>();
            r.sprite = picture;
            r.sortingOrder = order;
            c.lumps.Add((lump.transform, r, new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed, (Next() - 0.5f) * 720f));
        }
        return c;
    }

    /// <summary>Moves, spins and fades the lumps; gone when their life is up.</summary>
    public override void Update()
    {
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
        if (age >= Life) Destroy(entity);
    }
}
