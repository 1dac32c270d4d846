using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// Hands out the share reward: when the reward flag is set, shows <see cref="rewardObj"/> and
/// clears the flag 2 s later, so one successful share gives one reward. Leaving the scene
/// sooner keeps the flag for the next scene that carries this component.
/// </summary>
public class Recompensas : Component
{
    /// <summary>Seconds the reward stays shown before the flag is cleared.</summary>
    public const float Espera = 2f;

    /// <summary>The reward flag that lives across scenes; null when there is none.</summary>
    public saverecompensa? savemanager;
    /// <summary>What the reward shows (the gift).</summary>
    public Entity? rewardObj;

    /// <summary>Finds the lasting reward flag.</summary>
    public override void Awake()
    {
        var found = FindWithTag(Tags.Respawn)?.GetComponent<saverecompensa>();
        // The flag that lives on from an earlier scene, not this scene's copy, which removes itself.
        savemanager = found == null ? null : found.gamecontroller ?? found;
    }

    /// <summary>Shows the reward if the flag is set, and clears the flag after the wait.</summary>
    public override void Start()
    {
        if (savemanager == null || !savemanager.recompensa)
        {
            rewardObj.Show(false);
            return;
        }
        rewardObj.Show(true);
        Invoke(nameof(VolverAfalse), Espera);
    }

    /// <summary>Clears the reward flag and saves it.</summary>
    public void VolverAfalse()
    {
        if (savemanager == null) return;
        savemanager.recompensa = false;
        savemanager.Guardar();
    }
}
