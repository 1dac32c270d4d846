using System.Numerics;
using Brambleton.Game.Content.Arsenal;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Scenery;
using Brambleton.Game.Terrain;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// Ground, crates, breakables, bridges, boulders and scenery. Whatever a blast should find sits on
/// the layer "EnemyLayer" with a solid collider and a rigid body on the same entity.
/// </summary>
public sealed class PropTemplates
{
    /// <summary>Where the ground blocks end below; nothing falls through.</summary>
    public const float GroundBottom = -18f;

    /// <summary>
    /// The solid box of a prop kind (size, and offset from its foot); none for scenery. A
    /// breakable's body fits its picture; this box is its footprint for checking a mission.
    /// </summary>
    public static (Vector2 size, Vector2 offset)? Box(PropKind kind) => kind switch
    {
        PropKind.Tnt => (new Vector2(1.3f, 1.3f), new Vector2(0, 0.65f)),
        PropKind.Breakable => (new Vector2(1.8f, 1.5f), new Vector2(0, 0.75f)),
        PropKind.Bridge => (new Vector2(6f, 0.4f), new Vector2(0, -0.15f)),
        PropKind.Rock => (new Vector2(4f, 1.6f), new Vector2(0, -0.8f)),
        PropKind.Crate => (new Vector2(1.24f, 1.24f), new Vector2(0, CrateLift)),
        _ => null,
    };

    /// <summary>A crate's body is centred on its position: it is placed this far above its foot.</summary>
    public const float CrateLift = 0.62f;

    /// <summary>How far above a prop's foot its template's origin is put.</summary>
    public static float Lift(PropKind kind) => kind == PropKind.Crate ? CrateLift : 0f;

    private readonly BattleAssets a;
    private readonly ShotTemplates shots;
    private ArsenalKit? kit;

    public PropTemplates(BattleAssets assets, ShotTemplates shots)
    {
        a = assets;
        this.shots = shots;
    }

    /// <summary>
    /// A solid block of ground tagged "ground", drawn with the look's tiles: down to the bottom of
    /// the field, or as deep as an island; a platform is a ledge of the look's platform art.
    /// </summary>
    public Entity Ground(Engine e, TerrainPiece p, string look, int order)
    {
        if (p.kind == TerrainKind.Platform) return Platform(e, p, look, order);
        var root = e.CreateEntity($"Suelo {p.x0}..{p.x1}");
        root.tag = Tags.Ground;
        root.transform.position = new Vector3((p.x0 + p.x1) / 2f, p.top, 0);
        var box = root.AddComponent<BoxCollider2D>();
        float h = p.top - p.bottom;
        box.size = new Vector2(p.x1 - p.x0, h);
        box.offset = new Vector2(0, -h / 2f);
        box.friction = 0.9f;
        var top = a.Sprite($"terrain.{look}");
        var fill = a.Sprite($"terrain.{look}.fill");
        // Whole tiles, stretched a little so the block ends exactly at its edges.
        float width = p.x1 - p.x0;
        int tiles = Math.Max(1, (int)MathF.Round(width / 4f));
        float tileW = width / tiles;
        float stretch = tileW / top.size.X;
        float start = -width / 2f + tileW / 2f;
        // Ground runs on out of sight below; an island's fill rows are squeezed to end at its underside.
        const float row = 1.96f;
        int rows = p.kind == TerrainKind.Island ? Math.Max(0, (int)MathF.Ceiling((h - row) / row - 0.01f)) : 0;
        float squeeze = rows > 0 ? (h - row) / (rows * row + (fill.size.Y - row)) : 1f;
        for (int i = 0; i < tiles; i++)
        {
            float x = start + i * tileW;
            Tile(e, root.transform, top, new Vector3(x, 0, 0), order + 1, stretch);
            if (p.kind == TerrainKind.Island)
                for (int k = 0; k < rows; k++) Tile(e, root.transform, fill, new Vector3(x, -row - k * row * squeeze, 0), order, stretch, squeeze);
            else
                for (float y = -row; y > -h - 0.01f; y -= row) Tile(e, root.transform, fill, new Vector3(x, y, 0), order, stretch);
        }
        return root;
    }

    /// <summary>
    /// The far wall of every ditch: a ground piece that meets higher ground on both sides gets a
    /// shaded earth wall behind it, up to the lower rim, so the ditch reads as dug into the field
    /// rather than a window onto the sky. Scenery only: no collider.
    /// </summary>
    public void DitchWalls(Engine e, IReadOnlyList<TerrainPiece> terrain, string look, int order)
    {
        var fill = a.Sprite($"terrain.{look}.fill");
        foreach (var w in TerrainPainter.Walls(terrain, fill))
        {
            var wall = e.CreateEntity($"Pared {w.x0}..{w.x1}");
            wall.transform.position = new Vector3((w.x0 + w.x1) / 2f, w.top, 0.5f);
            float width = w.x1 - w.x0, h = w.top - w.bottom;
            int tiles = w.tiles, rows = w.rows;
            float tileW = width / tiles;
            float squeeze = h / (rows * fill.size.Y);
            for (int k = 0; k < rows; k++)
                for (int t = 0; t < tiles; t++)
                {
                    Tile(e, wall.transform, fill, new Vector3(-width / 2f + tileW * (t + 0.5f), -k * fill.size.Y * squeeze, 0), order, tileW / fill.size.X, squeeze);
                }
            // In shadow, and darker towards the top where the rim overhangs it.
            foreach (var r2 in wall.GetComponentsInChildren<SpriteRenderer>())
                r2.color = new Color(0.6f, 0.56f, 0.56f);
        }
    }

    /// <summary>A floating ledge tagged "ground": platform art side by side, caps overlapping a little.</summary>
    private Entity Platform(Engine e, TerrainPiece p, string look, int order)
    {
        var root = e.CreateEntity($"Plataforma {p.x0}..{p.x1}");
        root.tag = Tags.Ground;
        root.transform.position = new Vector3((p.x0 + p.x1) / 2f, p.top, 0);
        var box = root.AddComponent<BoxCollider2D>();
        float width = p.x1 - p.x0;
        box.size = new Vector2(width, TerrainPiece.PlatformDepth);
        box.offset = new Vector2(0, -TerrainPiece.PlatformDepth / 2f);
        box.friction = 0.9f;
        var art = a.Sprite($"terrain.{look}.platform");
        int pieces = Math.Max(1, (int)MathF.Round(width / 4f));
        float pieceW = width / pieces;
        float start = -width / 2f + pieceW / 2f;
        for (int i = 0; i < pieces; i++) Tile(e, root.transform, art, new Vector3(start + i * pieceW, 0, 0), order + 1, pieceW / 4f);
        return root;
    }

    private static void Tile(Engine e, Transform parent, Sprite s, Vector3 at, int order, float stretch, float squeeze = 1f)
    {
        var t = e.CreateEntity("Tile", parent);
        t.transform.localPosition = at;
        t.transform.localScale = new Vector3(stretch, squeeze, 1);
        var r = t.AddComponent<SpriteRenderer>();
        r.sprite = s;
        r.sortingOrder = order;
    }

    private static Entity Solid(Engine e, string name, string tag, PropKind kind, RigidbodyType2D type, float mass)
    {
        var (size, offset) = Box(kind)!.Value;
        var root = e.CreateEntity(name);
        root.tag = tag;
        root.layer = Content.GameLayers.EnemyLayer;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.mass = mass;
        rb.freezeRotation = true;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = offset;
        box.friction = 0.8f;
        return root;
    }

    private SpriteRenderer Picture(Entity on, string sprite, int order)
    {
        var r = on.AddComponent<SpriteRenderer>();
        r.sprite = a.Sprite(sprite);
        r.sortingOrder = order;
        return r;
    }

    public Template Tnt() => new("TNT", e =>
    {
        var root = Solid(e, "TNT", Tags.Destr, PropKind.Tnt, RigidbodyType2D.Dynamic, 2f);
        Picture(root, "prop.tnt", 60);
        var t = root.AddComponent<tntscript>();
        t.chispas = shots.chispas;
        t.metralla = shots.explosionTnt;
        t.explomov = shots.empujeTnt;
        return root;
    });

    /// <summary>
    /// A breakable barrel, crate or wall: one template for every look, the look's place among
    /// <see cref="KitArt.PropLooks"/> picking its damage pictures, and a body that fits the picture.
    /// </summary>
    public Template Breakable(string look) => new($"Rompible {look}", e =>
    {
        var root = e.CreateEntity($"Rompible {look}");
        root.tag = Tags.Destr;
        root.layer = Content.GameLayers.EnemyLayer;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.mass = 3f;
        rb.freezeRotation = true;
        // Shown only until the look is chosen, before the first frame.
        Picture(root, $"prop.{KitArt.PropLooks[0]}.0", 60);
        root.AddComponent<PolygonCollider2D>().friction = 0.8f;
        var d = root.AddComponent<Destruible>();
        d.Rompible = true;
        d.particulas = shots.astillas;
        d.particulasSmall = shots.astillasSmall;
        var deco = root.AddComponent<Decorados>();
        deco.SpriteStore = Looks();
        deco.tipo = Array.IndexOf(KitArt.PropLooks, look);
        return root;
    });

    private List<listasSprite> Looks() =>
        KitArt.PropLooks.Select(l => new listasSprite { listaInd = [a.Sprite($"prop.{l}.0"), a.Sprite($"prop.{l}.1"), a.Sprite($"prop.{l}.2")] }).ToList();

    /// <summary>A bridge of one deck: one collider, so one blast is one hit.</summary>
    public Template Bridge() => new("Puente", e =>
    {
        var root = e.CreateEntity("Puente");
        var p = root.AddComponent<puentes>();
        var looks = new Entity[3];
        for (int i = 0; i < 3; i++)
        {
            looks[i] = e.CreateEntity($"Puente{i + 1}", root.transform);
            Picture(looks[i], $"bridge.{i}", 55);
        }
        p.objeto1 = looks[0];
        p.objeto2 = looks[1];
        p.objeto3 = looks[2];
        p.particulas = shots.astillas;
        p.particulasSmall = shots.astillasSmall;
        var deck = Solid(e, "Tablero", Tags.Destr, PropKind.Bridge, RigidbodyType2D.Static, 1f);
        deck.transform.SetParent(root.transform, false);
        var d = deck.AddComponent<Destruible>();
        d.espuente = true;
        d.puenteScript = p;
        return root;
    });

    public Template Rock() => new("Roca", e =>
    {
        var root = e.CreateEntity("Roca");
        root.tag = Tags.Rocks;
        var box = root.AddComponent<BoxCollider2D>();
        (box.size, box.offset) = Box(PropKind.Rock)!.Value;
        Picture(root, "terrain.rock.platform", 50);
        return root;
    });

    /// <summary>
    /// A supply crate of the arsenal standing on the field; a reward crate for the look "reward".
    /// With <paramref name="caja"/> at 0 or more it holds that crate index instead of a draw.
    /// </summary>
    public Template Crate(string look, int caja) => new($"Caja {look}", e =>
    {
        kit ??= new ArsenalKit(a);
        var root = e.Spawn(look == "reward" ? kit.cajaRecompensa : kit.caja, Vector3.Zero, Quaternion.Identity);
        if (caja >= 0) root.AddComponent<CajaRegalo>().municion = caja;
        return root;
    });

    public Template Decoration(string look, int state = 0) => new($"Adorno {look}", e =>
    {
        var root = e.CreateEntity($"Adorno {look}");
        Picture(root, $"deco.{look}.{state}", 20);
        return root;
    });
}
