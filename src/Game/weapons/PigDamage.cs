using Brambleton.Game.Characters;
using Brambleton.Game.Player;

namespace Brambleton.Game.Weapons;

/// <summary>The two ways a shot hurts a pig. Health checks and death belong to the pig.</summary>
public static class PigDamage
{
    public static void Hurt(DisparoPlayer pig, float amount)
    {
        pig.vida -= amount;
        if (pig.scriptcerdo != null && pig.scriptcerdo.animator != null) pig.scriptcerdo.animator.SetBool("Daño", true);
        pig.RecoverDamage();
    }

    public static void Hurt(Enemigo pig, float amount)
    {
        pig.vida -= amount;
        SetDamageLook(pig);
    }

    public static void SetDamageLook(Enemigo pig)
    {
        if (pig.CerdoAnim != null) pig.CerdoAnim.SetBool("damage", true);
    }
}
