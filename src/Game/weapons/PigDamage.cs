using Brambleton.Game.Characters;
using Brambleton.Game.Player;

namespace Brambleton.Game.Weapons;

/// <summary>The two ways a shot hurts a pig. Health checks and death belong to the pig.</summary>
public static class PigDamage
{
    /// <summary>Takes <paramref name="amount"/> health points from a team pig, sets its "Daño" look and plays its hurt sound.</summary>
    public static void Hurt(DisparoPlayer pig, float amount)
    {
        pig.vida -= amount;
        if (pig.scriptcerdo != null && pig.scriptcerdo.animator != null) pig.scriptcerdo.animator.SetBool("Daño", true);
        pig.RecoverDamage();
    }

    /// <summary>Takes <paramref name="amount"/> health points from an enemy pig and sets its "damage" look.</summary>
    public static void Hurt(Enemigo pig, float amount)
    {
        pig.vida -= amount;
        SetDamageLook(pig);
    }

    /// <summary>Sets the enemy pig's "damage" animation parameter.</summary>
    public static void SetDamageLook(Enemigo pig)
    {
        if (pig.CerdoAnim != null) pig.CerdoAnim.SetBool("damage", true);
    }
}
