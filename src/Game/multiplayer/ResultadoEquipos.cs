using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Multiplayer;

/// <summary>
/// The result panel of a two-team match names the winning team. The turn system only tells the
/// panel "victoria" and "derrota", which in such a match do not say who won, so the winner is
/// read from the sides themselves: the one with pigs left.
/// </summary>
public class ResultadoEquipos : Component
{
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>Shown when team 1 wins. Scene-set.</summary>
    public Entity? gana1;
    /// <summary>Shown when team 2 wins. Scene-set.</summary>
    public Entity? gana2;
    /// <summary>Shown when neither team has a pig left. Scene-set.</summary>
    public Entity? empate;

    private float tiempo;

    /// <summary>Finds the turn system.</summary>
    public override void Awake() => scriptTurnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();

    /// <summary>The panel is up: the winner's line shown, the panel popping in.</summary>
    public override void Update()
    {
        var st = scriptTurnos;
        if (st == null) return;
        int ganador = Ganador(st.players.Count, st.enemigos.Count);
        gana1.Show(ganador == 1);
        gana2.Show(ganador == 2);
        empate.Show(ganador == 0);
        tiempo += Time.deltaTime;
        float k = Math.Clamp(tiempo / 0.4f, 0f, 1f);
        float s = 0.5f + 0.5f * (1 - (1 - k) * (1 - k) * (1 - k));
        transform.localScale = new Vector3(s, s, 1);
    }

    /// <summary>The winning team, 1 or 2, from the pigs each side has left; 0 for a draw (or no winner yet).</summary>
    public static int Ganador(int equipo1, int equipo2) => equipo1 > 0 && equipo2 == 0 ? 1 : equipo2 > 0 && equipo1 == 0 ? 2 : 0;
}
