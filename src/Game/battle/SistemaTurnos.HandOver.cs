using System.Collections;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>The hand-over after a shot or a time-out: the pause, then the turn passes to the other side.</summary>
public partial class SistemaTurnos
{
    /// <summary>Ends the turn, once (guarded by <c>oneTime</c>): hides the turn's controls, ends the walk and jump looks, and starts the 2.6 s <c>wait</c>.</summary>
    public void FuncionCorrutina()
    {
        if (!oneTime) return;
        botonGranada.Show(false);
        botonUp.Show(false);
        botonDown.Show(false);
        corrutinaOn = true;
        Indicador.Show(false);
        btDE.Show(false);
        btIZ.Show(false);
        btJump.Show(false);
        if (scriptBotones != null) scriptBotones.DesactivacionporTurno();
        ForEachCharacter(c => c.RestartMovement());
        if (scriptCam != null) scriptCam.pararSeguir = true;
        StartCoroutine(wait());
        oneTime = false;
    }

    /// <summary>Timed sequence of the hand-over: 2.6 s, then <c>BotonTurno</c>, the camera re-armed and every character's idle restarted.</summary>
    public IEnumerator wait()
    {
        yield return new WaitForSeconds(2.6f);
        BotonTurno();
        if (scriptCam != null) scriptCam.oneTime = true;
        ForEachCharacter(c => c.RestartAll());
    }

    private void ForEachCharacter(Action<ScriptCerdo> act)
    {
        foreach (var p in players.ToArray())
        {
            var dp = Pig(p);
            if (dp != null && dp.scriptcerdo != null) act(dp.scriptcerdo);
        }
        if (!Multijugador) return;
        foreach (var p in enemigos.ToArray())
        {
            var dp = Pig(p);
            if (dp != null && dp.scriptcerdo != null) act(dp.scriptcerdo);
        }
    }

    /// <summary>Clears the shot's leftovers (controls, sight, a shot still tagged "Bala") and passes the turn to the other side; in the tutorial side one again.</summary>
    public void BotonTurno()
    {
        corrutinaOn = false;
        isPressed = false;
        botonGranada.Show(false);
        botonUp.Show(false);
        botonDown.Show(false);
        botonRayo1.Show(false);
        botonRayo2.Show(false);
        Scope.Show(false);
        if (scriptCam != null) scriptCam.pararSeguir = false;
        bala = FindWithTag(Tags.Bala);
        if (bala != null) Destroy(bala);
        if (Tutorial)
        {
            turnPl = true;
            noDisparo = true;
        }
        else
        {
            turnPl = !turnPl;
        }
        SetTurn();
    }

    /// <summary>A delayed call by this name, 1.5 s into a sleeping pig's turn: points the camera at it, wakes it and ends its turn.</summary>
    public void DespertamosCerdo()
    {
        if (turnPl)
        {
            if (turnoPlayer >= 0 && turnoPlayer < players.Count)
            {
                PointCamera(players[turnoPlayer].transform);
                var dp = Pig(players[turnoPlayer]);
                if (dp != null) dp.dormido = false;
            }
        }
        else if (turnoEnemy >= 0 && turnoEnemy < enemigos.Count)
        {
            PointCamera(enemigos[turnoEnemy].transform);
            if (Multijugador)
            {
                var dp = Pig(enemigos[turnoEnemy]);
                if (dp != null) dp.dormido = false;
            }
            else
            {
                var en = Enemy(enemigos[turnoEnemy]);
                if (en != null) en.dormido = false;
            }
        }
        oneTime = true;
        FuncionCorrutina();
    }

    /// <summary>Timed sequence: 1.5 s into a camouflaged enemy's turn, takes its camouflage off.</summary>
    public IEnumerator quitarCamuflEnemigo(Enemigo enemigo)
    {
        yield return new WaitForSeconds(1.5f);
        if (enemigo != null) enemigo.QuitarCamuflaje();
    }

    /// <summary>
    /// The last net under every turn: a shot out for <see cref="esperaFinDisparo"/> seconds with no
    /// report of its end (lost somewhere nothing notices) hands the turn over, once.
    /// </summary>
    private void VigilarFinDisparo()
    {
        if (!oneTime || corrutinaOn || endMatch || !DisparoFuera())
        {
            tiempoDisparo = 0;
            return;
        }
        tiempoDisparo += Time.deltaTime;
        if (tiempoDisparo < esperaFinDisparo) return;
        tiempoDisparo = 0;
        Debug.Log($"turn: no end of shot after {esperaFinDisparo:0.#} s, turn handed over");
        FuncionCorrutina();
    }

    /// <summary>The pig in turn has fired (or, a boar, thrown) and the turn waits for its shot to end.</summary>
    private bool DisparoFuera()
    {
        if (turnPl || Multijugador) return !noDisparo;
        if (turnoEnemy < 0 || turnoEnemy >= enemigos.Count) return false;
        var en = Enemy(enemigos[turnoEnemy]);
        return en != null && !en.turno && !en.dormido;
    }

    /// <summary>A delayed call by this name, 1 s into a human turn: shows the walk and jump buttons.</summary>
    public void EncenderMov()
    {
        btDE.Show(true);
        btIZ.Show(true);
        btJump.Show(true);
    }
}
