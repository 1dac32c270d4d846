/*
 * Places an entity with ParaBalas inside the field of a running battle, then moves it past the
 * right camera limit. It must be destroyed in each case, but corrutinaOn, the sign that the turn
 * is ending, may come on only for a shot of the current turn.
 */
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Rules;

/// <summary>Which leavers of the field end the turn: only a shot of this turn.</summary>
public class LeftoverShotRulesTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Only_a_shot_of_this_turn_leaving_the_field_ends_the_turn(bool shot, bool fromAnEarlierTurn, bool endsTurn)
    {
        var run = new BattleRun();
        var st = run.turnos;
        Assert.True(run.host.RunUntil(() => run.players[0].turno, 10));
        var cam = run.engine.FindWithTag(Tags.MainCamera)!.GetComponent<CamaraSeguimiento>()!;
        var thing = run.engine.CreateEntity("Cosa");
        thing.tag = shot ? Tags.Bala : Tags.Ground;
        thing.transform.position = new Vector3((cam.xMin + cam.xMax) / 2, 8, 0);
        thing.AddComponent<ParaBalas>().esBala = shot;
        run.host.Step();
        // Raised after the thing has lived one frame under the old number, which makes it a
        // leftover of an earlier turn.
        if (fromAnEarlierTurn) st.numeroTurno++;
        // No hand-over may be running yet, or the last check would prove nothing.
        Assert.False(st.corrutinaOn);

        thing.transform.position = new Vector3(cam.xMax + 5, 8, 0);
        run.host.Step();
        Assert.True(thing.isDestroyed);
        Assert.Equal(endsTurn, st.corrutinaOn);
    }
}
