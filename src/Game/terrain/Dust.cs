using System.Numerics;
using System.Runtime.CompilerServices;
using Brambleton.Platform;

namespace Brambleton.Game.Terrain;

/// <summary>
/// A cloud of dust out of a fresh crater: soft puffs in the colour of the earth that swell, drift
/// up and thin out. Pictures only, with no body, and gone within a second (then kept out of
/// sight for the next crater).
/// </summary>
public sealed class Dust : Component
{
    /// <summary>Seconds the cloud lives.</summary>
    public const float Life = 1f;

    private readonly List<(Transform t, SpriteRenderer r, Vector2 v, float from, float to)> puffs = new();
    private float age;

    // Clouds whose life is over, hidden and kept for the next crater: a carving battle raises one
    // per blast, and a cloud made afresh is a dozen objects.
    private static readonly ConditionalWeakTable<Engine, Stack<Dust>> spare = new();
    private long raisedAt;

    /// <summary>Raises <paramref name="count"/> puffs of <paramref name="picture"/> over a crater of <paramref name="radius"/>.</summary>
    public static Dust Raise(Engine e, Sprite picture, Vector2 centre, float radius, int count, int order)
    {
        var d = Spare(e);
        var root = d?.entity ?? e.CreateEntity("Polvo");
        root.transform.position = new Vector3(centre, 0);
        d ??= root.AddComponent<Dust>();
        d.age = 0;
        d.raisedAt = e.Time.frameCount;
        d.puffs.Clear();
        // Its own dice, apart from the clods' and the battle's.
        var rnd = new System.Random(CraterSeed.Of(centre.X, centre.Y, radius, 17));
        float Next() => (float)rnd.NextDouble();
        for (int i = 0; i < count; i++)
        {
            float a = MathF.PI * (0.1f + 0.8f * Next());
            var t = i < root.transform.childCount ? root.transform.GetChild(i) : e.CreateEntity("Nube", root.transform).transform;
            t.localPosition = new Vector3(MathF.Cos(a) * radius * 0.7f, MathF.Sin(a) * radius * 0.2f, 0);
            float from = radius * (0.35f + 0.25f * Next()), to = from * (1.8f + 0.6f * Next());
            t.localScale = new Vector3(from / picture.size.X, from / picture.size.Y, 1);
            var r = t.entity.GetComponent<SpriteRenderer>() ?? t.entity.AddComponent<SpriteRenderer>();
            r.color = Color.white;
            r.sprite = picture;
            r.sortingOrder = order;
            d.puffs.Add((t, r, new Vector2(MathF.Cos(a) * 1.2f, 0.6f + 0.8f * Next()), from, to));
        }
        // A kept cloud of more puffs than this one needs gives the rest up.
        for (int i = root.transform.childCount - 1; i >= count; i--) e.Destroy(root.transform.GetChild(i).entity);
        root.SetActive(true);
        return d;
    }

    private static Dust? Spare(Engine e)
    {
        if (!spare.TryGetValue(e, out var kept)) return null;
        while (kept.Count > 0)
        {
            var d = kept.Pop();
            // The scene that held it may have gone.
            if (!d.isDestroyed && !d.entity.isDestroyed) return d;
        }
        return null;
    }

    /// <summary>Swells, lifts and thins the puffs; hidden and kept when the cloud's life is up.</summary>
    public override void Update()
    {
        // A cloud made afresh starts moving the frame after it was raised; so does a kept one.
        if (Time.frameCount == raisedAt) return;
        float dt = Time.deltaTime;
        age += dt;
        float k = Math.Clamp(age / Life, 0f, 1f);
        // Quick at first, then settling, as a puff of dust does.
        float grow = 1f - (1f - k) * (1f - k);
        foreach (var (t, r, v, from, to) in puffs)
        {
            t.localPosition += new Vector3(v * dt * (1f - k), 0);
            float size = from + (to - from) * grow;
            var s = r.sprite!.size;
            t.localScale = new Vector3(size / s.X, size / s.Y, 1);
            r.color = new Color(r.color.r, r.color.g, r.color.b, 0.7f * (1f - k));
        }
        if (age >= Life)
        {
            entity.SetActive(false);
            spare.GetOrCreateValue(engine).Push(this);
        }
    }

    /// <summary>A soft round puff in a lighter shade of <paramref name="rgb"/>, clear at its edge.</summary>
    public static Sprite Puff(byte[] rgb)
    {
        const int n = 32;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = MathF.Sqrt((x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f)) / 15.5f;
                if (d >= 1) continue;
                int k = (y * n + x) * 4;
                for (int ch = 0; ch < 3; ch++) px[k + ch] = (byte)(rgb[ch] + (255 - rgb[ch]) * 0.35f);
                px[k + 3] = (byte)(255 * (1 - d * d) * (1 - d * d));
            }
        return Sprite.FromTexture(new Texture2D(n, n, px, "polvo"), 1f);
    }
}
