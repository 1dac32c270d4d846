using Brambleton.Game.Content.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Terrain;

/// <summary>
/// A battle's terrain as laid: the solid blocks, or ground that blasts dig when the battle allows
/// it and the player's setting does not say no. It keeps what it laid, so the two-team setup panel
/// can change the ground of the field standing behind it before the first turn.
/// </summary>
public sealed class FieldGround : Component
{
    /// <summary>Sorting order of the first terrain piece; each next piece draws two above.</summary>
    public const int FirstOrder = 30;

    /// <summary>The field lets blasts dig (its data's choice; the campaign's and the tutorial's never do).</summary>
    public bool allowed { get; private set; }

    /// <summary>Blasts dig the ground as it is laid now.</summary>
    public bool carvable { get; private set; }

    private MissionRecord record = null!;
    private PropTemplates props = null!;
    private BattleAssets assets = null!;
    private readonly List<Entity> laid = new();

    /// <summary>Lays a battle's terrain: the solid blocks, or carvable ground when the battle allows it and the setting agrees.</summary>
    public static FieldGround Lay(Engine e, PropTemplates props, MissionRecord m, BattleAssets a)
    {
        var g = e.CreateEntity("Terreno").AddComponent<FieldGround>();
        (g.record, g.props, g.assets, g.allowed) = (m, props, a, m.destructibleGround);
        bool carve = m.destructibleGround && GroundSetting.Get(e);
        // In the field's order, so solid ground is laid exactly as it always was; platforms stay ledges either way.
        for (int i = 0; i < m.terrain.Count; i++)
        {
            bool mine = GroundMask.Carvable(m.terrain[i]);
            if (carve && mine) continue;
            var piece = props.Ground(e, m.terrain[i], m.terrainLook, FirstOrder + i * 2);
            if (mine) g.laid.Add(piece);
        }
        if (carve) g.Put(true);
        g.carvable = carve;
        props.DitchWalls(e, m.terrain, m.terrainLook, FirstOrder - 4);
        return g;
    }

    /// <summary>
    /// Lays the field's ground afresh as carvable or solid (nothing when it already is, or when
    /// the field does not allow digging). Meant for before the first blast: a dug field is not rebuilt.
    /// </summary>
    public void SetCarvable(bool on)
    {
        on &= allowed;
        if (on == carvable) return;
        foreach (var x in laid)
            if (x != null && !x.isDestroyed) Destroy(x);
        laid.Clear();
        Put(on);
        Debug.Log($"ground: {(on ? "carvable" : "solid")}");
    }

    private void Put(bool on)
    {
        var e = engine;
        if (on)
            laid.Add(CarvableGround.Build(e, record.terrain, record.terrainLook, assets, FirstOrder).entity);
        else
            for (int i = 0; i < record.terrain.Count; i++)
                if (GroundMask.Carvable(record.terrain[i])) laid.Add(props.Ground(e, record.terrain[i], record.terrainLook, FirstOrder + i * 2));
        carvable = on;
    }

    /// <summary>The laid ground of the scene, if it is a battle.</summary>
    public static FieldGround? Of(Engine e) => e.FindObjectOfType<FieldGround>();
}
