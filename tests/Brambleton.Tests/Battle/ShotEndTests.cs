using System.Numerics;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>
/// Every way a shot can end hands the turn over, once: a shot that leaves the field, a grenade
/// thrown by a pig that joined mid-battle, and a shot that never reports at all.
/// </summary>
public class ShotEndTests
{
    /// <summary>Every team pig a rank-4 artilleryman: every weapon is offered.</summary>
    private static readonly (int, int)[] AllWeapons = [(4, 1), (4, 1), (4, 1), (4, 1)];

    private static DisparoPlayer Ready(BattleRun run, DisparoPlayer pig)
    {
        Assert.True(run.host.RunUntil(() => !pig.aireinicial && pig.turno, 10), "the pig never had the turn");
        run.host.RunSeconds(1.2f);
        return pig;
    }

    /// <summary>Chooses <paramref name="button"/> in the weapon menu and drags from the weapon along <paramref name="dir"/>.</summary>
    private static Entity Throw(BattleRun run, DisparoPlayer pig, string button, Vector2 dir)
    {
        var host = run.host;
        host.Click("BotonArmas").Click(button);
        var w = host.WorldToScreen(pig.arma!.transform.position);
        var d = dir * (run.engine.Screen.width * 0.5f);
        host.Press(w.X, w.Y).DragTo(w.X + d.X, w.Y + d.Y, 12).Release();
        Assert.True(host.RunUntil(() => pig.pruebaobs != null, 2), "nothing left the hand");
        return pig.pruebaobs!;
    }

    /// <summary>Steps <paramref name="seconds"/> and counts the hand-overs that start.</summary>
    private static int HandOvers(BattleRun run, float seconds)
    {
        int n = 0;
        bool was = run.turnos.corrutinaOn;
        for (int i = 0; i < seconds * 60; i++)
        {
            run.host.Step();
            bool now = run.turnos.corrutinaOn;
            if (now && !was) n++;
            was = now;
        }
        return n;
    }

    public static TheoryData<string, float, bool> OffField => new()
    {
        // A stone thrown hard to the left by a pig standing at the camera's left limit.
        { "BotonPiedra", 0f, false },
        // A poison flask and a healing grenade carried past either limit: neither will report on its own.
        { "BotonVeneno", 1f, true },
        { "BotonCuracion", -1f, true },
    };

    [Theory]
    [MemberData(nameof(OffField))]
    public void A_shot_that_leaves_the_field_hands_the_turn_over_once(string weapon, float side, bool carried)
    {
        var m = Missions.Mission1 with { pigs = [new(-21.9f, 1.5f), new(-5.5f, 4.5f)] };
        var run = new BattleRun(mission: m, ranks: AllWeapons, asShipped: true);
        var pig = Ready(run, run.players[0]);
        var shot = Throw(run, pig, weapon, carried ? new Vector2(0.1f, 0.5f) : new Vector2(-0.9f, 0.45f));
        if (carried)
        {
            var cam = run.engine.MainCamera!.entity.GetComponent<Brambleton.Game.Controls.CamaraSeguimiento>()!;
            float x = side > 0 ? cam.xMax + 3 : cam.xMin - 3;
            shot.GetComponent<Rigidbody2D>()!.position = new Vector2(x, 3);
        }
        int turnsBefore = run.Log("turn: side 2 pig").Count();
        // Long enough for the pause and the boar's turn to begin, too short for the boar to throw.
        Assert.Equal(1, HandOvers(run, 3.5f));
        Assert.True(shot.isDestroyed);
        Assert.Equal(turnsBefore + 1, run.Log("turn: side 2 pig").Count());
        Assert.Single(run.Log("left the field"));
        Assert.Empty(run.Log("no end of shot"));
    }

    [Fact]
    public void A_shot_left_over_from_an_earlier_turn_ends_nothing_when_it_leaves_the_field()
    {
        var run = new BattleRun(asShipped: true);
        var pig = Ready(run, run.players[0]);
        // Two more stones of the same turn, hanging in the air: the hand-over clears one "Bala" away.
        var strays = Enumerable.Range(0, 2).Select(i =>
        {
            var s = run.engine.Spawn(pig.piedra!, new Vector3(i * 2, 30, 0), Quaternion.Identity);
            s.GetComponent<Rigidbody2D>()!.gravityScale = 0;
            s.GetComponent<Brambleton.Game.Weapons.DestroyBalls>()!.timeMax = 1000;
            return s;
        }).ToList();
        Throw(run, pig, "BotonPiedra", new Vector2(0.3f, 0.9f));
        Assert.True(run.host.RunUntil(() => run.Log("turn: side 2 pig").Any(), 20));
        var stray = Assert.Single(strays, s => !s.isDestroyed);
        // Down out of the field, where the camera following it stays within its limits.
        stray.GetComponent<Rigidbody2D>()!.position = new Vector2(0, run.turnos.alturaCaida - 2);
        run.host.Step(2);
        Assert.True(stray.isDestroyed);
        Assert.False(run.turnos.corrutinaOn, "the boar's turn was ended by a stone of the team's turn");
    }

    [Fact]
    public void A_pig_that_joined_mid_battle_can_blow_up_its_grenade()
    {
        var run = new BattleRun(asShipped: true);
        var st = run.turnos;
        Ready(run, run.players[0]);
        // The paint weapon's reinforcement, joining while the detonate button is hidden.
        var template = st.Scope!.GetComponent<croosScript>()!.playerPrefab!;
        var joined = run.engine.Spawn(template, new Vector3(0, 4, 0), Quaternion.Identity);
        st.players.Add(joined);
        st.test = true;
        st.turnoPlayer = st.players.Count - 2;
        st.turnPl = false;
        st.BotonTurno();
        var pig = Ready(run, joined.GetComponent<DisparoPlayer>()!);
        Throw(run, pig, "BotonCuracion", new Vector2(0.3f, 0.4f));
        run.host.RunSeconds(1);
        Assert.False(st.corrutinaOn);
        run.host.Click("Detonar");
        Assert.True(run.host.RunUntil(() => st.corrutinaOn, 1), "the grenade did not go off");
        // The healing blast ended the shot; its hearts heal and end nothing more.
        Assert.Equal(0, HandOvers(run, 3f));
        Assert.Single(run.Log("turn: side 2 pig"));
    }

    [Fact]
    public void A_grenade_nobody_blows_up_is_ended_by_the_turn_net_once()
    {
        var run = new BattleRun(ranks: AllWeapons, asShipped: true);
        var st = run.turnos;
        var pig = Ready(run, run.players[0]);
        var grenade = Throw(run, pig, "BotonGranada", new Vector2(0.25f, 0.3f));
        Assert.Equal(0, HandOvers(run, st.esperaFinDisparo - 1));
        Assert.Equal(1, HandOvers(run, 5));
        Assert.Single(run.Log("turn: no end of shot"));
        Assert.True(run.host.RunUntil(() => run.Log("turn: side 2 pig").Any(), 3));
        Assert.True(grenade.isDestroyed, "the hand-over clears the grenade away");
    }

    [Fact]
    public void A_boar_shot_that_never_reports_is_ended_by_the_turn_net()
    {
        // The boars throw the team's grenade: on their turn nobody presses its button.
        var run = new BattleRun(asShipped: true, tweak: e =>
        {
            var grenade = e.FindGameObjectsWithTag("Player")[0].GetComponent<DisparoPlayer>()!.granada;
            foreach (var b in e.FindGameObjectsWithTag("Enemy")) b.GetComponent<Brambleton.Game.Characters.Enemigo>()!.municion = grenade;
        });
        var st = run.turnos;
        var pig = Ready(run, run.players[0]);
        Throw(run, pig, "BotonPiedra", new Vector2(0.2f, 0.9f));
        Assert.True(run.host.RunUntil(() => run.Log("enemy throw").Any(), 25), "the boar never threw");
        // Held in the air where it was thrown, whatever the aim drew: it must not leave the field.
        var shot = run.engine.FindWithTag("Bala")!.GetComponent<Rigidbody2D>()!;
        shot.velocity = System.Numerics.Vector2.Zero;
        shot.bodyType = RigidbodyType2D.Kinematic;
        Assert.True(run.host.RunUntil(() => run.Log("turn: side 1 pig").Count() >= 2, st.esperaFinDisparo + 4), "the boar's turn never ended");
        Assert.Single(run.Log("turn: no end of shot"));
    }
}
