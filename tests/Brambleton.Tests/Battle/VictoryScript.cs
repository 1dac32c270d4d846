using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>
/// A player who aims well, through the screen only: the weapon menu, a press on the weapon, a
/// drag aimed by eye (the ballistic throw a player learns), and the detonate button pressed as the
/// grenade drops beside a boar. Plays the loaded battle until it is decided or 40 turns pass.
/// </summary>
internal static class VictoryScript
{
    public static (int throws, List<string> notes) Play(HeadlessHost host)
    {
        var engine = host.engine;
        var st = engine.FindWithTag("turnos")!.GetComponent<SistemaTurnos>()!;
        List<DisparoPlayer> Players() => st.players.Select(p => p.GetComponent<DisparoPlayer>()!).ToList();
        List<Enemigo> Enemies() => st.enemigos.Select(p => p.GetComponent<Enemigo>()!).ToList();

        float halfWidth = engine.Screen.width * 0.5f;

        int throws = 0;
        var notes = new List<string>();
        for (int turn = 0; turn < 40 && !st.endMatch; turn++)
        {
            // Wait for a team pig's turn (the boars play theirs meanwhile).
            var menu = engine.FindByName("BotonArmas")!;
            if (!host.RunUntil(() => st.endMatch || (st.turnPl && menu.activeInHierarchy && Players().Any(p => p.turno && !p.aireinicial)), 90)) break;
            if (st.endMatch) break;
            host.RunSeconds(1.2f);
            if (st.endMatch || !st.turnPl || !menu.activeInHierarchy) continue;
            var pig = Players().First(p => p.turno);
            var boar = Enemies().Where(b => b.vida > 0).OrderBy(b => b.transform.position.X).FirstOrDefault();
            if (boar is null) break;

            // A team mate just ahead would take the grenade: first walk back from it, holding the button.
            bool Crowded() => Players().Any(o => o != pig && o.vida > 0
                && o.transform.position.X > pig.transform.position.X - 0.5f && o.transform.position.X < pig.transform.position.X + 3.5f);
            if (Crowded())
            {
                var back = engine.EventSystem.ScreenCenterOf(engine.EventSystem.FindUI("MovIZ")!)!.Value;
                host.Press(back.X, back.Y);
                host.RunUntil(() => !Crowded(), 4);
                host.Release();
                host.RunSeconds(0.5f);
            }

            host.Click("BotonArmas");
            host.Click(pig.granadafuerteamount > 0 ? "BotonGranadaFuerte" : "BotonGranada");
            host.RunSeconds(0.3f);

            // A lob that lands on the boar: v² = g·dx² / (2·cos²θ·(dx·tanθ − dy)); the steepest
            // angle whose drag still fits on the screen clears the team mates standing in the way.
            var from = pig.arma!.transform.position;
            var to = boar.transform.position;
            var press = host.WorldToScreen(from);
            Vector2 drag = default;
            foreach (float deg in new[] { 60f, 55f, 50f, 45f, 40f })
            {
                float dx = to.X - from.X, dy = to.Y - from.Y, th = deg * MathF.PI / 180f, g = 9.81f;
                float v = MathF.Sqrt(g * dx * dx / (2 * MathF.Cos(th) * MathF.Cos(th) * (dx * MathF.Tan(th) - dy)));
                float dist = v * 0.005f / pig.fuerza; // launch speed = impulse / shot mass
                drag = new Vector2(MathF.Cos(th), MathF.Sin(th)) * dist * halfWidth;
                if (press.Y + drag.Y < engine.Screen.height - 4 && press.X + drag.X < engine.Screen.width - 4) break;
            }
            host.Press(press.X, press.Y).DragTo(press.X + drag.X, press.Y + drag.Y, 12).Release();
            throws++;

            // Watch the grenade and press the detonate button when it is beside the boar.
            Entity? grenade = null;
            host.RunUntil(() => (grenade = pig.pruebaobs) != null, 1);
            bool near = host.RunUntil(() => grenade == null || Vector3.Distance(grenade.transform.position, boar.transform.position) < 1.2f, 6);
            // Near the boar, or come to rest elsewhere: either way the player sets it off.
            if (grenade != null && engine.FindByName("Detonar")!.activeInHierarchy)
            {
                notes.Add($"turn {turn}: pig at {from.X:F1} aims {to.X:F1}, grenade at {grenade.transform.position.X:F1},{grenade.transform.position.Y:F1} near={near}");
                host.Click("Detonar");
            }
        }
        return (throws, notes);
    }
}
