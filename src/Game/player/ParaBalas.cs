using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>
/// Removes an entity that leaves the battlefield sideways, or falls below it. A shot removed so
/// reports the end of its shot: nothing else of it is left to do so.
/// </summary>
public class ParaBalas : Component
{
    /// <summary>A shot gets one unit of slack beyond the camera's limits; anything else one unit less.</summary>
    public bool esBala = true;
    /// <summary>The battle camera (tag "MainCamera"), found when created: its horizontal limits bound the field.</summary>
    public CamaraSeguimiento? scriptCam;

    private SistemaTurnos? scriptTurnos;
    /// <summary>The turn the shot was fired in; a shot left over from an earlier turn ends nothing.</summary>
    private int turno = -1;

    /// <summary>Finds the battle camera and the turn system, and notes the turn the shot belongs to.</summary>
    public override void Awake()
    {
        scriptCam = FindWithTag(Tags.MainCamera)?.GetComponent<CamaraSeguimiento>();
        scriptTurnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        if (scriptTurnos != null) turno = scriptTurnos.numeroTurno;
    }

    /// <summary>Destroys the entity once it is sideways out of the field: a shot 1 world unit past the camera's limits, anything else 1 unit inside them.</summary>
    public override void Update()
    {
        if (scriptCam == null) return;
        var p = transform.position;
        bool outside = esBala
            ? p.X <= scriptCam.xMin - 1 || p.X >= scriptCam.xMax + 1
            : p.X <= scriptCam.xMin + 1 || p.X >= scriptCam.xMax - 1;
        var st = scriptTurnos;
        if (st != null && st.FueraDelCampo(p.Y)) outside = true;
        if (!outside) return;
        Destroy(entity);
        if (!esBala || st == null || st.numeroTurno != turno) return;
        Debug.Log($"shot: {entity.name} left the field at ({p.X:0.#}, {p.Y:0.#})");
        st.FuncionCorrutina();
    }
}
