using Brambleton.Game.Content;
using Brambleton.Game.Tutorial;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A tutorial target: being hit tells the tutorial controller which step was reached.</summary>
public class Diana : Component
{
    /// <summary>The tutorial controller this target reports to. Scene-set.</summary>
    public ControlTuto? controltuto;
    /// <summary>Which tutorial step the target belongs to, 1 to 5 (scene-set); only type 1 reacts to a direct hit by a shot.</summary>
    public int type = 1;

    /// <summary>A shot (tag "Bala") hitting a type-1 target asks for its step.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.collider.entity.CompareTag(Tags.Bala) && type == 1) Evento();
    }

    /// <summary>Called by a blast in the tutorial; the same as <c>Evento</c>.</summary>
    public void PasarEtapa() => Evento();

    /// <summary>Asks for the tutorial step of this target's type; an unknown type asks for nothing.</summary>
    public void Evento()
    {
        int estado = EstadoPara(type);
        if (estado != 0 && controltuto != null) controltuto.estado = estado;
    }

    /// <summary>Target types 1 to 5 ask for tutorial steps 3 to 7; any other asks for nothing.</summary>
    public static int EstadoPara(int type) => type is >= 1 and <= 5 ? type + 2 : 0;
}
