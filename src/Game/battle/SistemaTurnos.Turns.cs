/*
 * Starts a turn once `turnPl` names the side. `SetTurn` clears held buttons, lets `Summary` drop
 * the dead, then branches by mode; each branch moves its side's index with `TurnOrder.Advance`,
 * clears the turn flags of the other side and marks one pig. The clock, the hand-over and the shot
 * watch read the fields set here: `timeCount`, `noDisparo`, `OneSound`, `tiempoDisparo`. Each
 * branch ends by setting `oneTime`, without which `FuncionCorrutina` would refuse to end the turn.
 */
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>Giving the turn: to the side whose turn it is, to one pig of that side.</summary>
public partial class SistemaTurnos
{
    /// <summary>Gives the next turn to the side in <c>turnPl</c>, to the next pig of its list, after removing the dead; does nothing once the battle is decided.</summary>
    public void SetTurn()
    {
        if (endMatch) return;
        numeroTurno++;
        tiempoDisparo = 0;
        if (!Tutorial && cronoRender != null) cronoRender.enabled = true;
        if (scopeScript != null)
        {
            scopeScript.pointerDown = false;
            scopeScript.pointerDown1 = false;
        }
        if (moveCode != null)
        {
            moveCode.moveIZ = false;
            moveCode.moveDE = false;
        }
        // Must run before an index is advanced, since it shortens the lists. It can also empty a
        // side, so each branch checks the count first.
        Summary();

        if (Multijugador) SetTurnMultijugador();
        else if (!turnPl) SetTurnEnemigo();
        else SetTurnJugador();
    }

    private void SetTurnEnemigo()
    {
        btDE.Show(false);
        btIZ.Show(false);
        btJump.Show(false);
        AnteojosBoton.Show(false);
        botonSeleccion.Show(false);
        // The computer's turn does not count time, so this reset serves the human turn that
        // follows: `SetTurnJugador` leaves `timeCount` and `noDisparo` as it finds them.
        timeCount = 0;
        noDisparo = true;
        SetEstado(0);
        if (enemigos.Count == 0)
        {
            oneTime = true;
            return;
        }
        turnoEnemy = TurnOrder.Advance(turnoEnemy, enemigos.Count);
        foreach (var p in players)
        {
            var dp = Pig(p);
            if (dp != null) dp.turno = false;
        }
        for (int i = 0; i < enemigos.Count; i++)
        {
            var en = Enemy(enemigos[i]);
            if (en == null) continue;
            if (i != turnoEnemy)
            {
                en.turno = false;
            }
            else if (en.dormido)
            {
                // A sleeper gets no turn flag; after 1.5 s `DespertamosCerdo` wakes it and ends
                // the turn, so sleeping costs it this turn.
                Debug.Log($"turn: side 2 pig {i} asleep");
                Invoke(nameof(DespertamosCerdo), 1.5f);
            }
            else
            {
                Debug.Log($"turn: side 2 pig {i}");
                en.turno = true;
                PointCamera(enemigos[i].transform);
                if (en.Camuflaje) StartCoroutine(quitarCamuflEnemigo(en));
            }
        }
        oneTime = true;
    }

    /// <summary>
    /// Side one's turn against the computer or in the tutorial, where the clock stays in state 0.
    /// </summary>
    private void SetTurnJugador()
    {
        Invoke(nameof(EncenderMov), 1f);
        if (!Tutorial) SetEstado(1);
        if (Tutorial && primeravez)
        {
            primeravez = false;
        }
        else
        {
            AnteojosBoton.Show(true);
            botonSeleccion.Show(true);
        }
        if (players.Count == 0)
        {
            oneTime = true;
            return;
        }
        turnoPlayer = TurnOrder.Advance(turnoPlayer, players.Count);
        // Re-arms the warning: with `cronoTime` at 25, `Cronometro` plays it once `timeCount`
        // reaches 20.
        OneSound = true;
        foreach (var e in enemigos)
        {
            var en = Enemy(e);
            if (en != null) en.turno = false;
        }
        GiveTurnInList(players, turnoPlayer, 1);
        // `GiveTurnInList` skips the ammunition panel for a sleeping pig; this call covers it too.
        UpdateAmmo(players, turnoPlayer);
        oneTime = true;
    }

    private void SetTurnMultijugador()
    {
        Invoke(nameof(EncenderMov), 1f);
        // Both sides are timed here, so the clock restarts on every turn, not just on side two's.
        timeCount = 0;
        noDisparo = true;
        SetEstado(1);
        AnteojosBoton.Show(true);
        botonSeleccion.Show(true);
        if (turnPl)
        {
            if (players.Count == 0)
            {
                oneTime = true;
                return;
            }
            turnoPlayer = TurnOrder.Advance(turnoPlayer, players.Count);
            OneSound = true;
            foreach (var e in enemigos)
            {
                // Side two holds `DisparoPlayer` pigs in this mode, so the lookup is `Pig`, not
                // `Enemy`.
                var dp = Pig(e);
                if (dp != null) dp.turno = false;
            }
            GiveTurnInList(players, turnoPlayer, 1);
            UpdateAmmo(players, turnoPlayer);
        }
        else
        {
            if (enemigos.Count == 0)
            {
                oneTime = true;
                return;
            }
            OneSound = true;
            turnoEnemy = TurnOrder.Advance(turnoEnemy, enemigos.Count);
            foreach (var p in players)
            {
                var dp = Pig(p);
                if (dp != null) dp.turno = false;
            }
            GiveTurnInList(enemigos, turnoEnemy, 2);
            UpdateAmmo(enemigos, turnoEnemy);
        }
        oneTime = true;
    }

    /// <summary>The chosen pig of a list of human pigs gets the turn; the others lose it.</summary>
    private void GiveTurnInList(List<Entity> list, int chosen, int side)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var dp = Pig(list[i]);
            if (dp == null) continue;
            if (i != chosen)
            {
                dp.turno = false;
                // The flag is kept on both the pig and its `scriptcerdo`; change the two together.
                if (dp.scriptcerdo != null) dp.scriptcerdo.Turno = false;
            }
            else if (dp.dormido)
            {
                Debug.Log($"turn: side {side} pig {i} asleep");
                Invoke(nameof(DespertamosCerdo), 1.5f);
            }
            else
            {
                Debug.Log($"turn: side {side} pig {i}");
                UpdateAmmo(list, i);
                if (dp.scriptcerdo != null) dp.scriptcerdo.Turno = true;
                dp.turno = true;
                dp.armaEnMano = false;
                dp.oneTime = true;
                PointCamera(list[i].transform);
                // Taken only from an awake pig; during a sleeper's turn the previous launch point
                // stays.
                posInstancia = dp.posInstancia;
            }
        }
    }

    private void UpdateAmmo(List<Entity> list, int index)
    {
        // The index may be -1 before a side's first turn, or past the end after removals; both
        // leave the panel unchanged.
        if (ammoadmin == null || index < 0 || index >= list.Count) return;
        var dp = Pig(list[index]);
        if (dp != null) ammoadmin.updateammo(dp);
    }

    private void PointCamera(Transform t)
    {
        if (scriptCam == null) return;
        scriptCam.movimiento = true;
        scriptCam.target = t;
    }
}
