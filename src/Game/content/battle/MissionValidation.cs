using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Sound;
using Brambleton.Game.Player;

namespace Brambleton.Game.Content.Battle;

/// <summary>
/// Refuses a broken mission before anything is built: every fault is named, with the mission it
/// belongs to, so a mistake in a record is found at its first load (or by the test over every
/// mission) rather than in play.
/// </summary>
public static class MissionValidation
{
    /// <summary>Half the width and half the height of a pig's body around its position.</summary>
    public static readonly Vector2 PigHalf = new(0.5f, 1f);

    /// <summary>How far apart in x two pigs on one surface must drop to stand side by side.</summary>
    public const float MinApart = 1.2f;

    /// <summary>How far past the camera's limits a shot flies before it is taken off the field; the boars' the ground may reach no farther.</summary>
    public const float ShotReach = 1f;

    /// <summary>How close a mine field's middle must be to its ground's surface.</summary>
    private const float OnSurface = 0.05f;

    /// <summary>
    /// The farthest a team pig can throw on flat ground: a stone at full power, the drag spanning a
    /// 16:9 screen's diagonal (a drag's power is its length over half the screen width).
    /// </summary>
    public static readonly float MaxThrowReach = ThrowReach();

    private static float ThrowReach()
    {
        float drag = 2f * MathF.Sqrt(1f + (9f / 16f) * (9f / 16f));
        float speed = drag * new DisparoPlayer().fuerza / ShotTemplates.ShotMass;
        return speed * speed / -BattleSceneBuilder.Gravity.Y;
    }

    /// <summary>Throws naming the mission and every fault it has; a sound mission passes silently.</summary>
    public static void Validate(MissionRecord m)
    {
        var faults = Faults(m);
        if (faults.Count > 0) throw new InvalidOperationException($"{Where(m)}: {string.Join("; ", faults)}");
    }

    /// <summary>The missions as a set: each number and scene name once.</summary>
    public static void ValidateAll(IReadOnlyList<MissionRecord> missions)
    {
        foreach (var m in missions) Validate(m);
        foreach (var g in missions.GroupBy(m => m.numero).Where(g => g.Count() > 1))
            throw new InvalidOperationException($"{Where(g.Last())}: mission number {g.Key} is used {g.Count()} times");
        foreach (var g in missions.GroupBy(m => m.scene).Where(g => g.Count() > 1))
            throw new InvalidOperationException($"{Where(g.Last())}: scene name \"{g.Key}\" is used {g.Count()} times");
    }

    private static string Where(MissionRecord m) => $"mission {m.numero} ({m.scene})";

    /// <summary>Every fault of a mission, in reading order; empty when it is sound.</summary>
    public static List<string> Faults(MissionRecord m)
    {
        var f = new List<string>();
        if (m.numero is < 1 or > Missions.CampaignLength) f.Add($"mission number {m.numero} is outside 1..{Missions.CampaignLength}");
        if (string.IsNullOrWhiteSpace(m.scene)) f.Add("no scene name");
        if (m.pigs.Count is < 1 or > 4) f.Add($"{m.pigs.Count} team pigs; a mission has one to four");
        if (m.enemies.Count < 1) f.Add("no enemy pig");
        if (!(m.xMin < m.xMax)) f.Add($"camera limits {m.xMin}..{m.xMax} are empty");
        if (!ParallaxArt.Settings.Contains(m.setting)) f.Add($"unknown setting \"{m.setting}\"");
        if (!KitArt.TerrainLooks.Contains(m.terrainLook)) f.Add($"unknown ground look \"{m.terrainLook}\"");
        if (!SoundNames.BattleMusic.Contains(m.music)) f.Add($"unknown battle music \"{m.music}\"");
        Terrain(m, f);
        if (m.terrain.Count < 1) return f;

        Props(m, "prop", m.props, f);
        Props(m, "gift", m.regalos, f);
        Props(m, "gift substitute", m.sustitutos, f);
        MineFields(m, f);

        var all = Pigs(m).ToList();
        foreach (var (name, at) in all) Drop(m, name, at, f);
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
            {
                var (a, b) = (all[i], all[j]);
                float dx = MathF.Abs(a.at.X - b.at.X);
                if (dx < MinApart && SurfaceBelow(m, a.at) is { } sa && SurfaceBelow(m, b.at) is { } sb && sa == sb)
                    f.Add($"{a.name} and {b.name} drop on one spot ({dx:0.##} apart; pigs need {MinApart})");
            }
        Enemies(m, "enemy", m.enemies, f);
        Enemies(m, "extra enemy", m.extraEnemies, f);
        return f;
    }

    private static void Terrain(MissionRecord m, List<string> f)
    {
        if (m.terrain.Count < 1) f.Add("no ground");
        // Campaign missions only: a match field (no campaign number) is its own builder's to cut.
        else if (m.xMin < m.xMax && m.numero is >= 1 and <= Missions.CampaignLength)
        {
            // A pig knocked out there could neither be hit nor hit back: the battle could not end.
            if (GroundStart(m) < m.xMin - ShotReach) f.Add($"the ground starts at {GroundStart(m)}, beyond the shots' reach {m.xMin - ShotReach}");
            if (GroundEnd(m) > m.xMax + ShotReach) f.Add($"the ground ends at {GroundEnd(m)}, beyond the shots' reach {m.xMax + ShotReach}");
        }
        for (int i = 0; i < m.terrain.Count; i++)
        {
            var t = m.terrain[i];
            if (!(t.x0 < t.x1)) f.Add($"ground piece {i} runs from {t.x0} to {t.x1}");
            if (!(t.top > PropTemplates.GroundBottom) || !(t.bottom >= PropTemplates.GroundBottom)) f.Add($"ground piece {i} lies below the bottom");
            if (t.kind == TerrainKind.Island && !(t.depth >= TerrainPiece.IslandMinDepth))
                f.Add($"island {i} is {t.depth} deep; an island is at least {TerrainPiece.IslandMinDepth}");
            if (t.kind != TerrainKind.Island && t.depth != 0) f.Add($"ground piece {i} is a {t.kind} and takes no depth");
        }
    }

    private static void Props(MissionRecord m, string what, IReadOnlyList<PropSpawn> props, List<string> f)
    {
        foreach (var p in props)
        {
            if (p.kind == PropKind.Breakable && !KitArt.PropLooks.Contains(p.look))
                f.Add($"breakable {what} at x {p.x} has unknown look \"{p.look}\"");
            if (p.kind == PropKind.Decoration && !KitArt.DecorationLooks.Contains(p.look))
                f.Add($"decoration {what} at x {p.x} has unknown look \"{p.look}\"");
            if (p.x < GroundStart(m) || p.x > GroundEnd(m)) f.Add($"{what} at x {p.x} is beyond the ground's ends {GroundStart(m)}..{GroundEnd(m)}");
        }
    }

    private static void MineFields(MissionRecord m, List<string> f)
    {
        foreach (var mf in m.mineFields)
        {
            float half = mf.ancho / 2f;
            if (!(mf.ancho > 0)) f.Add($"mine field at x {mf.x} is {mf.ancho} wide");
            else if (!m.terrain.Any(t => t.Covers(mf.x - half) && t.Covers(mf.x + half) && MathF.Abs(t.top - mf.y) <= OnSurface))
                f.Add($"mine field at ({mf.x}, {mf.y}) does not lie on one ground's surface");
        }
    }

    private static IEnumerable<(string name, Vector2 at)> Pigs(MissionRecord m)
    {
        for (int i = 0; i < m.pigs.Count; i++) yield return ($"team pig {i + 1}", m.pigs[i]);
        for (int i = 0; i < m.enemies.Count; i++) yield return ($"enemy {i + 1}", new(m.enemies[i].x, m.enemies[i].y));
        for (int i = 0; i < m.extraEnemies.Count; i++) yield return ($"extra enemy {i + 1}", new(m.extraEnemies[i].x, m.extraEnemies[i].y));
    }

    /// <summary>Where a pig is dropped: on the field, in sight, in the open and over something to land on.</summary>
    private static void Drop(MissionRecord m, string name, Vector2 at, List<string> f)
    {
        string here = $"{name} at ({at.X}, {at.Y})";
        var solid = Inside(m, at);
        if (at.X < GroundStart(m) || at.X > GroundEnd(m))
            f.Add($"{here} is dropped outside the field, beyond the ground's ends {GroundStart(m)}..{GroundEnd(m)}");
        else if (solid is not null)
            f.Add($"{here} is dropped inside {solid}");
        else if (SurfaceBelow(m, at) is null)
            f.Add($"{here} stands over no ground");
        if (at.X < m.xMin || at.X > m.xMax) f.Add($"{here} is outside the camera limits {m.xMin}..{m.xMax}");
    }

    private static void Enemies(MissionRecord m, string what, IReadOnlyList<EnemySpawn> enemies, List<string> f)
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            var en = enemies[i];
            string here = $"{what} {i + 1} at ({en.x}, {en.y})";
            if (!(en.vida > 0)) f.Add($"{here} has health {en.vida}");
            if (!(en.offPrecision >= 0)) f.Add($"{here} has aiming error {en.offPrecision}");
            if (!(en.heightMin <= en.heightMax)) f.Add($"{here} has throw heights {en.heightMin}..{en.heightMax}");
            float nearest = m.pigs.Count == 0 ? float.PositiveInfinity : m.pigs.Min(p => MathF.Abs(p.X - en.x));
            if (nearest > MaxThrowReach) f.Add($"{here} is out of every reach: {nearest:0.#} from the nearest team pig, a throw goes {MaxThrowReach:0.#}");
        }
    }

    private static float GroundStart(MissionRecord m) => m.terrain.Min(t => t.x0);

    private static float GroundEnd(MissionRecord m) => m.terrain.Max(t => t.x1);

    /// <summary>The solids a pig can stand on or be stuck in, with their names.</summary>
    private static IEnumerable<(string name, float x0, float x1, float y0, float y1, bool standOn)> Solids(MissionRecord m)
    {
        for (int i = 0; i < m.terrain.Count; i++)
        {
            var t = m.terrain[i];
            string kind = t.kind switch { TerrainKind.Island => "island", TerrainKind.Platform => "platform", _ => "ground piece" };
            yield return ($"{kind} {i}", t.x0, t.x1, t.bottom, t.top, true);
        }
        foreach (var p in m.props)
        {
            if (PropTemplates.Box(p.kind) is not { } box) continue;
            var (size, offset) = box;
            var c = new Vector2(p.x, p.y) + offset;
            // Crates and barrels fall and get shoved; boulders and bridge decks stay put.
            bool fixedInPlace = p.kind is PropKind.Rock or PropKind.Bridge;
            yield return ($"the {p.kind.ToString().ToLowerInvariant()} at x {p.x}", c.X - size.X / 2, c.X + size.X / 2, c.Y - size.Y / 2, c.Y + size.Y / 2, fixedInPlace);
        }
    }

    /// <summary>The solid a pig's body overlaps at its drop point, if any.</summary>
    private static string? Inside(MissionRecord m, Vector2 at)
    {
        foreach (var s in Solids(m))
            if (at.X + PigHalf.X > s.x0 && at.X - PigHalf.X < s.x1 && at.Y + PigHalf.Y > s.y0 && at.Y - PigHalf.Y < s.y1) return s.name;
        return null;
    }

    /// <summary>The height of the first surface a pig dropped at <paramref name="at"/> lands on; none over a hole.</summary>
    private static float? SurfaceBelow(MissionRecord m, Vector2 at)
    {
        float feet = at.Y - PigHalf.Y;
        float? best = null;
        foreach (var s in Solids(m))
            if (s.standOn && at.X >= s.x0 && at.X <= s.x1 && s.y1 <= feet + 0.01f && (best is null || s.y1 > best)) best = s.y1;
        return best;
    }
}
