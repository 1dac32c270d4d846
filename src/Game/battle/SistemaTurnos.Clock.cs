using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>The turn clock: counts while the pig in turn has not fired, and ends the turn at <see cref="cronoTime"/>.</summary>
public partial class SistemaTurnos
{
    /// <summary>The turn clock, every frame: counts the seconds of a turn until the pig fires, sounds the warning 5 s before the end, and ends the turn at <c>cronoTime</c>.</summary>
    public void Cronometro()
    {
        if (Tutorial)
        {
            SetEstado(0);
            return;
        }
        if (Multijugador)
        {
            if (noDisparo) timeCount += Time.deltaTime;
            else
            {
                SetEstado(0);
                if (source != null) source.Stop();
            }
        }
        else if (turnPl)
        {
            if (noDisparo) timeCount += Time.deltaTime;
            else SetEstado(0);
        }

        if (timeCount >= cronoTime - 5f && OneSound)
        {
            if (source != null) source.Play();
            OneSound = false;
        }

        if (timeCount < cronoTime)
        {
            unavez = true;
        }
        else if (unavez)
        {
            // The pig in turn may have died and left the list: its index then names nobody.
            if (turnoPlayer >= 0 && turnoPlayer < players.Count)
            {
                var dp = Pig(players[turnoPlayer]);
                if (dp != null && dp.scriptcerdo != null) dp.scriptcerdo.PierdeTurnoGuardaArma();
            }
            if (Multijugador && !turnPl && turnoEnemy >= 0 && turnoEnemy < enemigos.Count)
            {
                var dp = Pig(enemigos[turnoEnemy]);
                if (dp != null && dp.scriptcerdo != null) dp.scriptcerdo.PierdeTurnoGuardaArma();
            }
            SetEstado(0);
            // A turn lost mid-aim takes its arc down now, not when the hand-over ends.
            isPressed = false;
            Debug.Log("turn: time out");
            FuncionCorrutina();
            unavez = false;
        }
    }
}
