using Brambleton.Game.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A dot of the aiming arc: 1 while it is at height −2 or above during an aim, else 0.</summary>
public class puntosColid : Component
{
    public SpriteRenderer? rend;
    public SistemaTurnos? scriptTurnos;
    public int estado;

    public override void Awake()
    {
        rend = GetComponent<SpriteRenderer>();
        scriptTurnos = FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
    }

    public override void Update()
    {
        if (scriptTurnos == null || !scriptTurnos.isPressed) return;
        estado = transform.position.Y < -2f ? 0 : 1;
    }
}
