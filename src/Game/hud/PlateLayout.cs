using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Hud;

/// <summary>
/// Keeps the team pigs' name plates from covering one another: plates that would overlap are
/// stacked a step higher, the plate of the pig in turn stays in place and is drawn on top.
/// </summary>
public class PlateLayout : Component
{
    /// <summary>Height of a plate above its pig's centre when nothing is in the way, world units.</summary>
    public const float AlturaBase = 1.68f;
    /// <summary>How far the health bar sits under its plate, world units.</summary>
    public const float BajoPlaca = 0.38f;
    /// <summary>Room left between two plates, world units.</summary>
    public const float Hueco = 0.08f;
    /// <summary>Added to the sorting order of the plate of the pig in turn.</summary>
    public const int Encima = 1000;

    /// <summary>The turn system, found by its tag when created: the pigs and whose turn it is.</summary>
    public SistemaTurnos? turnos;

    private readonly Dictionary<TextRenderer, (int plate, int text)> ordenes = new();
    // Kept between frames, so a steady frame allocates nothing.
    private readonly List<(TextRenderer text, SpriteRenderer? plate, Vector2 pig, bool enTurno, Entity? bar)> plates = new();
    private readonly List<Vector2> pigs = new();
    private int[] levels = [];
    private static readonly Comparison<(TextRenderer text, SpriteRenderer? plate, Vector2 pig, bool enTurno, Entity? bar)> TurnFirst
        = (a, b) => b.enTurno.CompareTo(a.enTurno);

    /// <summary>Finds the turn system.</summary>
    public override void Start() => turnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();

    /// <summary>After the pigs have moved: places every shown plate.</summary>
    public override void LateUpdate()
    {
        var t = turnos;
        if (t == null) return;
        plates.Clear();
        Collect(t.players);
        Collect(t.enemigos);
        if (plates.Count == 0) return;
        // The pig in turn is placed first, so it keeps the lowest step.
        plates.Sort(TurnFirst);
        var size = plates[0].plate?.sprite is { } s ? s.size * MathF.Abs(plates[0].text.transform.lossyScale.X) : new Vector2(1.9f, 0.5f);
        // A step is the plate with its bar under it.
        float paso = size.Y + BajoPlaca + Hueco;
        pigs.Clear();
        foreach (var p in plates) pigs.Add(p.pig);
        if (levels.Length < pigs.Count) levels = new int[pigs.Count];
        Niveles(pigs, size.X + Hueco, paso, levels);
        for (int i = 0; i < plates.Count; i++)
        {
            var (text, plate, _, enTurno, bar) = plates[i];
            var lt = text.transform;
            float y = AlturaBase + levels[i] * paso;
            lt.localPosition = new Vector3(lt.localPosition.X, y, lt.localPosition.Z);
            // The bar and its number go up with the plate, so they stay clear of the neighbours too.
            if (bar != null)
            {
                var bt = bar.transform;
                bt.localPosition = new Vector3(bt.localPosition.X, y - BajoPlaca, bt.localPosition.Z);
            }
            if (!ordenes.TryGetValue(text, out var o)) ordenes[text] = o = (plate?.sortingOrder ?? 0, text.sortingOrder);
            int up = enTurno ? Encima : 0;
            if (plate != null) plate.sortingOrder = o.plate + up;
            text.sortingOrder = o.text + up;
        }
    }

    private void Collect(List<Entity> side)
    {
        foreach (var e in side)
        {
            var dp = e == null || e.isDestroyed ? null : e.GetComponent<DisparoPlayer>();
            var text = dp?.name;
            if (dp == null || text == null || !text.entity.activeInHierarchy) continue;
            var p = dp.transform.position;
            plates.Add((text, text.entity.GetComponent<SpriteRenderer>(), new Vector2(p.X, p.Y), dp.turno, dp.Imagensalud));
        }
    }

    /// <summary>
    /// The step of each plate, in the order given (earlier plates choose first): the lowest step
    /// where it meets no plate already placed. Plates are boxes of <paramref name="ancho"/> by
    /// <paramref name="alto"/> centred over their pig.
    /// </summary>
    public static int[] Niveles(IReadOnlyList<Vector2> pigs, float ancho, float alto)
    {
        var levels = new int[pigs.Count];
        Niveles(pigs, ancho, alto, levels);
        return levels;
    }

    /// <summary><see cref="Niveles(IReadOnlyList{Vector2}, float, float)"/> into <paramref name="levels"/> (at least as long as <paramref name="pigs"/>).</summary>
    public static void Niveles(IReadOnlyList<Vector2> pigs, float ancho, float alto, int[] levels)
    {
        for (int i = 0; i < pigs.Count; i++)
        {
            int level = 0;
            while (true)
            {
                bool free = true;
                for (int j = 0; j < i && free; j++)
                {
                    float dx = MathF.Abs(pigs[i].X - pigs[j].X);
                    float dy = MathF.Abs(pigs[i].Y + level * alto - (pigs[j].Y + levels[j] * alto));
                    if (dx < ancho && dy < alto - 1e-4f) free = false;
                }
                if (free) break;
                level++;
            }
            levels[i] = level;
        }
    }
}
