using System.Numerics;
using Brambleton.Game.Characters;
using Brambleton.Game.Controls;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Battle;

/// <summary>One whole exchange of mission 1 played through the screen, as a person would.</summary>
public class BattleExchangeTests
{
    [Fact]
    public void Grenade_thrown_detonated_and_answered_by_the_enemy()
    {
        // A grenadier of rank 1: the ammunition panel offers it the grenade.
        var run = new BattleRun(seed: 11, ranks: [(1, 4)]);
        var host = run.host;
        var st = run.turnos;
        var pig = run.players[0];

        // The first turn is pig 0's, once its parachute has brought it down.
        Assert.True(host.RunUntil(() => !pig.aireinicial, 10), "pig 0 never landed");
        Assert.True(pig.turno);
        Assert.Contains("Info: turn: side 1 pig 0", host.log);
        host.RunSeconds(1.2f);

        host.Click("BotonArmas");
        Assert.True(run.engine.FindByName("MenuArmas")!.activeSelf, "the weapon menu did not open");
        host.Click("BotonGranada");
        Assert.False(run.engine.FindByName("MenuArmas")!.activeSelf);
        Assert.True(pig.Granada && pig.armaEnMano && !pig.Piedra);
        int grenades = pig.grenadeamount;

        // Press on the weapon and drag half the screen width up and to the right.
        var weapon = host.WorldToScreen(pig.arma!.transform.position);
        var drag = new Vector2(0.8f, 0.6f) * (run.engine.Screen.width * 0.5f);
        host.Press(weapon.X, weapon.Y);
        Assert.True(pig.touchNear, "the press on the weapon did not start an aim");
        host.DragTo(weapon.X + drag.X, weapon.Y + drag.Y, 12);
        Assert.True(st.isPressed);
        host.Release();
        Assert.Equal(1f, pig.dist, 3);
        Assert.Equal(0.8f, pig.currentSwipe.X, 3);
        Assert.Equal(0.6f, pig.currentSwipe.Y, 3);
        Assert.False(st.noDisparo);
        Assert.Equal(grenades - 1, pig.grenadeamount);
        Assert.True(pig.Piedra && !pig.Granada);
        Assert.True(run.engine.FindByName("Detonar")!.activeSelf, "the detonate button is not shown");

        Assert.True(host.RunUntil(() => pig.pruebaobs != null, 1), "no grenade left the hand");
        var grenade = pig.pruebaobs!;
        var rb = grenade.GetComponent<Rigidbody2D>()!;
        var momentum = rb.velocity * rb.mass;
        Assert.Equal(0.08f, momentum.X, 4);
        Assert.Equal(0.06f, momentum.Y, 4);

        // Let it fly a little, then bring it down beside the first boar and detonate it.
        host.RunSeconds(0.5f);
        var boar = run.enemies[0];
        var bp = boar.transform.position;
        rb.position = new Vector2(bp.X - 1.6f, bp.Y);
        rb.velocity = Vector2.Zero;
        // Sturdy enough to take the blast and answer it (mission 1's boars are frail).
        boar.vida = boar.vidaMax = 20f;
        float vida = boar.vida;
        host.Click("Detonar");
        var blast = run.engine.FindByName("ExplosionGranada")!;
        var rd = blast.GetComponent<RadiusDamage>()!;
        float d = Vector3.Distance(blast.transform.position, boar.transform.position);
        Assert.True(d < rd.expRadius);
        Assert.Equal(vida - rd.damage * (1 - d / rd.expRadius), boar.vida, 3);
        Assert.True(grenade.isDestroyed || grenade == null);

        // The hand-over: 2.6 s from the blast to the enemy's turn.
        Assert.True(st.corrutinaOn);
        host.RunSeconds(2.5f);
        Assert.True(st.turnPl, "the sides switched before 2.6 s");
        // Look back at the team, so the camera has a way to glide to the boar.
        var camT = run.engine.FindWithTag("MainCamera")!.transform;
        camT.position = new Vector3(0, camT.position.Y, camT.position.Z);
        host.RunSeconds(0.15f);
        Assert.False(st.turnPl);
        Assert.Contains("Info: turn: side 2 pig 0", host.log);

        // The boar waits for the camera, then throws by the formula.
        var cam = run.engine.FindWithTag("MainCamera")!.GetComponent<CamaraSeguimiento>()!;
        Assert.True(boar.turno);
        boar.heightMin = boar.heightMax = 12f;
        boar.offPrecision = 0f;
        Assert.True(cam.movimiento);
        int gliding = 0;
        while (cam.movimiento && gliding < 600)
        {
            Assert.False(boar.CerdoAnim!.GetBool("Disparo"), "the boar threw before the camera arrived");
            host.Step();
            gliding++;
        }
        Assert.True(gliding > 30, $"the glide took only {gliding} frames");
        host.Step();
        Assert.True(boar.CerdoAnim!.GetBool("Disparo"));
        Assert.True(host.RunUntil(() => boar.pruebaobs != null, 5), "the boar never threw");
        var me = boar.transform.position;
        var it = boar.playerTargeted!.transform.position;
        var expected = EnemyAim.Velocity(me.X, me.Y, it.X, it.Y, 12f, 0f);
        var shot = boar.pruebaobs!.GetComponent<Rigidbody2D>()!;
        Assert.Equal(expected.X, shot.velocity.X, 3);
        Assert.Equal(expected.Y, shot.velocity.Y, 3);
        Assert.False(boar.turno);

        // Its shot ends the turn and side one plays its next pig.
        Assert.True(host.RunUntil(() => st.turnPl && run.players.Any(p => p.turno), 20), "the enemy's turn never ended");
        Assert.Contains(host.log, l => l.StartsWith("Info: turn: side 1 pig 1"));
    }
}
