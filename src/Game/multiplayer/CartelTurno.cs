using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Multiplayer;

/// <summary>
/// The banner of a two-team match that says, at each new turn, which team plays now: both teams
/// share one mouse, so the hand-over must be plain to the people at the screen.
/// </summary>
public class CartelTurno : Component
{
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>Team 1's banner (its colour and words). Scene-set.</summary>
    public Entity? cartel1;
    /// <summary>Team 2's banner. Scene-set.</summary>
    public Entity? cartel2;
    /// <summary>Seconds a banner stays up.</summary>
    public float duracion = 1.8f;

    private (bool lado, int jugador, int enemigo) visto = (true, -1, -1);
    private float resta;
    private Entity? arriba;

    /// <summary>Finds the turn system and hides both banners.</summary>
    public override void Awake()
    {
        scriptTurnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        cartel1.Show(false);
        cartel2.Show(false);
    }

    /// <summary>A turn given to the other side (or to the next pig) puts up that team's banner; it pops in, holds, and goes.</summary>
    public override void Update()
    {
        var st = scriptTurnos;
        if (st == null) return;
        var ahora = (st.turnPl, st.turnoPlayer, st.turnoEnemy);
        if (ahora != visto && !st.endMatch)
        {
            visto = ahora;
            arriba.Show(false);
            arriba = st.turnPl ? cartel1 : cartel2;
            arriba.Show(true);
            resta = duracion;
            Debug.Log($"turn banner: team {(st.turnPl ? 1 : 2)}");
        }
        if (arriba == null || !arriba.activeSelf) return;
        resta -= Time.deltaTime;
        // A quick pop: full size in the first fifth of a second.
        float k = Math.Clamp((duracion - resta) / 0.2f, 0f, 1f);
        float s = 0.6f + 0.4f * (1 - (1 - k) * (1 - k));
        arriba.transform.localScale = new Vector3(s, s, 1);
        if (resta <= 0 || st.endMatch) arriba.Show(false);
    }
}
