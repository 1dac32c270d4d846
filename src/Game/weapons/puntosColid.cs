using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A dot of the aiming arc: 1 while it is at height −2 or above during an aim, else 0.</summary>
public class puntosColid : Component
{
    /// <summary>Its sprite renderer, taken when created.</summary>
    public SpriteRenderer? rend;
    /// <summary>The turn system, found by the tag "turnos" when created; its <c>isPressed</c> says an aim is under way.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>1 while the dot is at height −2 or above during an aim, else 0; the arc sums it over its dots.</summary>
    public int estado;

    /// <summary>When created: takes the renderer and finds the turn system.</summary>
    public override void Awake()
    {
        rend = GetComponent<SpriteRenderer>();
        scriptTurnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
    }

    /// <summary>Every frame during an aim: sets <c>estado</c> from the dot's height.</summary>
    public override void Update()
    {
        if (scriptTurnos == null || !scriptTurnos.isPressed) return;
        estado = transform.position.Y < -2f ? 0 : 1;
    }
}
