using System.Numerics;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Arsenal;

/// <summary>
/// Puts the arsenal into a built battle scene: walking on the walk and jump buttons, the
/// ammunition panel on the weapon menu, the sight with its drop button, the aiming arc, the
/// special weapons in every team pig's hands, the crate dropper and the mine fields.
/// </summary>
public static class ArsenalScene
{
    /// <summary>The weapon menu's buttons by crate index (their names in the battle's controls).</summary>
    public static readonly string[] BotonesPanel = WeaponKinds.ConCaja.Select(k => k.boton).ToArray();

    /// <summary>Height of the sight above the highest ground: where a pig's body is.</summary>
    public const float AlturaMira = 1.2f;

    /// <summary>Height of the storm cloud above the sight; the lightning bolt spans it.</summary>
    public const float AlturaNube = 6.5f;

    /// <summary>
    /// Call at the end of a battle scene's builder, once the controls and the pigs exist.
    /// <paramref name="suelo"/> is the top of the highest ground (the sight rides just above it).
    /// </summary>
    public static ArsenalKit Install(Engine e, BattleAssets a, float suelo, IReadOnlyList<MineFieldSpawn>? minas = null, bool cajaDePrueba = false)
    {
        var kit = new ArsenalKit(a);
        kit.refuerzo = Refuerzo(new PigTemplates(a, new ShotTemplates(a)).Player(1), kit);

        Walking(e, e.FindObjectsOfType<DisparoPlayer>());
        Panel(e, a);
        Sight(e, a, kit, suelo);

        var dots = e.CreateEntity("Dots").AddComponent<Dots>();
        dots.TrajectoryPointPrefeb = kit.punto;
        dots.masaDisparo = ShotTemplates.ShotMass;

        foreach (var pig in e.FindObjectsOfType<DisparoPlayer>()) Arm(pig, kit);

        var dropper = e.CreateEntity("MunicionesRefuerzo").AddComponent<MunicionesRefuerzo>();
        dropper.paratesteo = cajaDePrueba;
        dropper.prefabCaja = kit.caja;

        if (minas is not null)
            foreach (var m in minas) MineField(e, a, kit, m);
        return kit;
    }

    /// <summary>The team pig's shots that the arsenal provides.</summary>
    public static void Arm(DisparoPlayer pig, ArsenalKit kit)
    {
        foreach (var k in WeaponKinds.All)
            if (kit.Disparo(k) is { } shot) k.plantilla.poner(pig, shot);
    }

    /// <summary>The reinforcement pig: a team pig marked as called in, armed like the others.</summary>
    private static Template Refuerzo(Template pig, ArsenalKit kit) => new("Refuerzo", e =>
    {
        // A nested spawn wakes with the outer one, so the mark is set before the pig's setup runs.
        var root = e.Spawn(pig, Vector3.Zero, Quaternion.Identity);
        root.name = "Refuerzo";
        var dp = root.GetComponent<DisparoPlayer>();
        if (dp != null)
        {
            dp.CerdoInvocado = true;
            Arm(dp, kit);
        }
        return root;
    });

    /// <summary>Jump impulse per unit of pig mass: a hop of (±4.5, 7.5) units per second, about 3 units high.</summary>
    public const float SaltoPorMasa = 6f;

    private static void Walking(Engine e, List<DisparoPlayer> pigs)
    {
        var holder = e.FindWithTag(Tags.Movimientos);
        if (holder == null) return;
        var mov = holder.AddComponent<MovimientoPlayer>();
        // The walking default (35) suits a pig of about 6 mass units; the jump is scaled to the pigs of this battle.
        var root = pigs.Count > 0 ? pigs[0].prefPlayer : null;
        var body = root != null ? root.GetComponent<Rigidbody2D>() : null;
        if (body != null) mov.fuerzaSalto = SaltoPorMasa * body.mass;
        var izq = e.FindWithTag(Tags.BotnMovIZ)?.GetComponent<Button>();
        var der = e.FindWithTag(Tags.BotnMovDE)?.GetComponent<Button>();
        var salto = e.FindWithTag(Tags.BotnJump)?.GetComponent<Button>();
        if (izq != null)
        {
            izq.onPointerDown.AddListener(mov.pulsarIZ);
            izq.onPointerUp.AddListener(mov.NopulsarIZ);
        }
        if (der != null)
        {
            der.onPointerDown.AddListener(mov.pulsarDE);
            der.onPointerUp.AddListener(mov.NopulsarDE);
        }
        salto?.onClick.AddListener(mov.Salto);
    }

    private static void Panel(Engine e, BattleAssets a)
    {
        var holder = e.FindWithTag(Tags.AmmoAdmin);
        if (holder == null) return;
        var panel = holder.AddComponent<AmmoAdmin>();
        foreach (var k in WeaponKinds.ConCaja)
        {
            var b = e.FindByName(k.boton);
            k.botonPanel?.poner(panel, b);
            if (b != null) k.cifra?.poner(panel, Count(e, a, b));
        }
    }

    /// <summary>The number badge in the corner of a weapon button.</summary>
    private static Text Count(Engine e, BattleAssets a, Entity button)
    {
        var badge = e.CreateEntity("Cuenta", button.transform);
        var rt = badge.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(1, 0);
        rt.anchoredPosition = new Vector2(-14, 14);
        rt.sizeDelta = new Vector2(44, 44);
        var img = badge.AddComponent<Image>();
        if (a.art.TryGet("ui.count", out var s)) img.sprite = s;
        img.raycastTarget = false;
        var label = e.CreateEntity("Cifra", badge.transform);
        var lt = label.AddComponent<RectTransform>();
        lt.sizeDelta = new Vector2(44, 44);
        var t = label.AddComponent<Text>();
        t.fontSize = 24;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.FromHex(0xFFF6E0);
        t.outline = true;
        return t;
    }

    private static void Sight(Engine e, BattleAssets a, ArsenalKit kit, float suelo)
    {
        var sight = e.FindWithTag(Tags.Cross);
        if (sight == null) return;
        var p = sight.transform.position;
        sight.transform.position = new Vector3(p.X, suelo + AlturaMira, p.Z);
        sight.transform.localScale = Vector3.One;
        var r = sight.GetComponent<SpriteRenderer>();
        if (r != null) r.sprite = a.Sprite("sight.crosshair");

        var cloud = e.CreateEntity("Nube", sight.transform);
        cloud.transform.localPosition = new Vector3(0, AlturaNube, 0);
        var cr = cloud.AddComponent<SpriteRenderer>();
        cr.sprite = a.Sprite("fx.stormcloud");
        cr.sortingOrder = 790;
        // The firing code shows it for the lightning only.
        cloud.SetActive(false);

        var cross = sight.AddComponent<croosScript>();
        cross.ParticulasNube = cloud;
        cross.rayo = kit.rayo;
        cross.sonidoAlegria = kit.sonidoAlegria;
        cross.playerPrefab = kit.refuerzo;

        var steer = e.FindWithTag(Tags.BotScopes)?.AddComponent<scopescript>();
        if (steer != null) steer.velocity = 8f;
        var left = e.FindWithTag(Tags.ScopeIZ);
        var right = e.FindWithTag(Tags.ScopeDE);
        var lb = left?.GetComponent<Button>();
        var rb = right?.GetComponent<Button>();
        if (steer != null && lb != null)
        {
            lb.onPointerDown.AddListener(steer.oaoao);
            lb.onPointerUp.AddListener(steer.asgag);
        }
        if (steer != null && rb != null)
        {
            rb.onPointerDown.AddListener(steer.rigth);
            rb.onPointerUp.AddListener(steer.rigth2);
        }
        if (left == null) return;
        // The drop button rides on the left steering button, so it shows and hides with the sight.
        var drop = e.CreateEntity("SoltarMira", left.transform);
        var dt = drop.AddComponent<RectTransform>();
        dt.anchorMin = dt.anchorMax = new Vector2(0.5f, 0.5f);
        dt.anchoredPosition = new Vector2(110, 0);
        dt.sizeDelta = new Vector2(110, 110);
        var di = drop.AddComponent<Image>();
        di.sprite = a.Sprite("ui.sight.drop");
        di.preserveAspect = true;
        var db = drop.AddComponent<Button>();
        db.targetGraphic = di;
        db.onClick.AddListener(cross.caerayo);
    }

    private static void MineField(Engine e, BattleAssets a, ArsenalKit kit, MineFieldSpawn m)
    {
        var root = e.CreateEntity("CampoMinas");
        root.transform.position = new Vector3(m.x, m.y, 0);
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        var zone = root.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        zone.size = new Vector2(m.ancho, 1.2f);
        zone.offset = new Vector2(0, 0.6f);
        root.AddComponent<CampoMinas>().minas = kit.minas;
        Sprite(e, a, root, "prop.minefield", new Vector3(-m.ancho / 2 - 0.6f, 0, 0), 1f);
        int n = Math.Max(1, (int)MathF.Round(m.ancho / 1.4f));
        for (int i = 0; i < n; i++)
            Sprite(e, a, root, "prop.mine", new Vector3(-m.ancho / 2 + (i + 0.5f) * m.ancho / n, 0.05f, 0), 0.7f);
    }

    private static void Sprite(Engine e, BattleAssets a, Entity parent, string sprite, Vector3 at, float scale)
    {
        var s = e.CreateEntity(sprite, parent.transform);
        s.transform.localPosition = at;
        s.transform.localScale = new Vector3(scale, scale, 1);
        var r = s.AddComponent<SpriteRenderer>();
        r.sprite = a.Sprite(sprite);
        r.sortingOrder = 60;
    }
}
