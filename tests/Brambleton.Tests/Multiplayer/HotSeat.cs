using System.Numerics;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Multiplayer;

/// <summary>One turn of a hot-seat match as it was played.</summary>
/// <remarks>The other team's health, summed over the pigs it started with (the fallen at 0), at the turn's start and once its hand-over is over.</remarks>
public sealed record HotSeatTurn(int team, int pig, float foeHealthBefore, float foeHealthAfter);

/// <summary>
/// Two people at one screen, through the screen only: whoever's team has the turn opens the
/// weapon menu, takes a grenade, presses on the pig's weapon and drags a lob towards the nearest
/// pig of the other team, and presses the detonate button as the grenade drops beside it.
/// </summary>
internal static class HotSeat
{
    public static List<HotSeatTurn> Play(MatchRun run, int maxTurns = 60)
    {
        var host = run.host;
        var st = run.turnos;
        var engine = run.engine;
        float halfWidth = engine.Screen.width * 0.5f;
        var menu = engine.FindByName("BotonArmas")!;
        var turns = new List<HotSeatTurn>();
        var missed = new HashSet<DisparoPlayer>();

        var rosters = new[] { new List<DisparoPlayer>(), run.Side(1), run.Side(2) };
        float Health(int n) => rosters[n].Sum(p => Math.Max(0f, p.vida));

        DisparoPlayer? InTurn() => run.Side(st.turnPl ? 1 : 2).FirstOrDefault(p => p.turno && !p.aireinicial);

        for (int t = 0; t < maxTurns && !st.endMatch; t++)
        {
            if (!host.RunUntil(() => st.endMatch || (!st.corrutinaOn && menu.activeInHierarchy && InTurn() != null), 30)) break;
            if (st.endMatch) break;
            int team = st.turnPl ? 1 : 2;
            // A moment to see whose turn it is, as a player would.
            host.RunSeconds(1.2f);
            var pig = InTurn();
            // The turn may be gone already (a pig that fell): then it is the next one's.
            if (st.endMatch || pig == null || !menu.activeInHierarchy || team != (st.turnPl ? 1 : 2)) continue;
            var mates = run.Side(team);
            var foe = run.Side(3 - team).Where(p => p.vida > 0)
                .OrderBy(p => MathF.Abs(p.transform.position.X - pig.transform.position.X)).FirstOrDefault();
            if (foe is null) break;
            float before = Health(3 - team);
            float dir = MathF.Sign(foe.transform.position.X - pig.transform.position.X);

            // A team mate just ahead would take the grenade: walk back from it first.
            bool Crowded() => mates.Any(o => o != pig && o.vida > 0
                && (o.transform.position.X - pig.transform.position.X) * dir is > -0.5f and < 3.5f);
            if (Crowded())
            {
                var back = engine.EventSystem.ScreenCenterOf(engine.EventSystem.FindUI(dir > 0 ? "MovIZ" : "MovDE")!)!.Value;
                host.Press(back.X, back.Y);
                host.RunUntil(() => !Crowded(), 4);
                host.Release();
                host.RunSeconds(0.5f);
            }

            // Far off, or missed from here before: walk some way towards the other team.
            if (missed.Contains(pig) || MathF.Abs(foe.transform.position.X - pig.transform.position.X) > 22f)
            {
                var ahead = engine.EventSystem.ScreenCenterOf(engine.EventSystem.FindUI(dir > 0 ? "MovDE" : "MovIZ")!)!.Value;
                host.Press(ahead.X, ahead.Y);
                host.RunUntil(() => Crowded(), 2.5f);
                host.Release();
                host.RunSeconds(0.5f);
            }

            // The walk may have ended the turn (a mine, a fall): then there is nothing to throw.
            if (!menu.activeInHierarchy || !pig.turno) continue;
            host.Click("BotonArmas");
            // A grenade while the pig has one, else a stone (same weight, so the same lob).
            host.Click(engine.FindByName("BotonGranada")!.activeInHierarchy ? "BotonGranada" : "BotonPiedra");
            host.RunSeconds(0.3f);

            // The lob a player learns: v² = g·dx² / (2·cos²θ·(dx·tanθ − dy)), as steep as the screen allows.
            var from = pig.arma!.transform.position;
            var to = foe.transform.position;
            var press = host.WorldToScreen(from);
            Vector2 drag = default;
            // After a miss from here, a higher lob, over whatever took the last one.
            float[] angles = missed.Contains(pig) ? [75f, 70f, 65f, 60f, 50f, 40f] : [60f, 55f, 50f, 45f, 40f];
            foreach (float deg in angles)
            {
                float dx = MathF.Abs(to.X - from.X), dy = to.Y - from.Y, th = deg * MathF.PI / 180f, g = 9.81f;
                // Too flat a line to reach a target that high: try a steeper one.
                if (dx * MathF.Tan(th) - dy <= 0.1f) continue;
                float v = MathF.Sqrt(g * dx * dx / (2 * MathF.Cos(th) * MathF.Cos(th) * (dx * MathF.Tan(th) - dy)));
                float dist = v * 0.005f / pig.fuerza;
                drag = new Vector2(dir * MathF.Cos(th), MathF.Sin(th)) * dist * halfWidth;
                var end = press + drag;
                if (end.Y < engine.Screen.height - 4 && end.X > 4 && end.X < engine.Screen.width - 4) break;
            }
            // A finger stays on the screen: a drag that would leave it stops at its edge.
            float fit = 1f;
            if (press.Y + drag.Y > engine.Screen.height - 4) fit = MathF.Min(fit, (engine.Screen.height - 4 - press.Y) / drag.Y);
            if (press.X + drag.X > engine.Screen.width - 4) fit = MathF.Min(fit, (engine.Screen.width - 4 - press.X) / drag.X);
            if (press.X + drag.X < 4) fit = MathF.Min(fit, (4 - press.X) / drag.X);
            drag *= MathF.Max(fit, 0f);
            host.Press(press.X, press.Y).DragTo(press.X + drag.X, press.Y + drag.Y, 12).Release();

            Entity? grenade = null;
            host.RunUntil(() => (grenade = pig.pruebaobs) != null, 1);
            host.RunUntil(() => grenade == null || Vector3.Distance(grenade.transform.position, foe.transform.position) < 1.2f, 6);
            if (grenade != null && engine.FindByName("Detonar")!.activeInHierarchy) host.Click("Detonar");
            // What the turn did, counted once its hand-over is over (a fuse or a fall may come late).
            host.RunUntil(() => st.corrutinaOn || st.endMatch, 8);
            host.RunUntil(() => !st.corrutinaOn || st.endMatch, 4);
            int index = run.Side(team).IndexOf(pig);
            if (Health(3 - team) < before) missed.Remove(pig);
            else missed.Add(pig);
            turns.Add(new HotSeatTurn(team, index, before, Health(3 - team)));
        }
        return turns;
    }
}
