using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>The map's video button: shown while no reward is pending, swapped for the reward marker while one is.</summary>
public class BotonVideo : Component
{
    /// <summary>Scene-set: the button that starts the video.</summary>
    public Entity? botonRecompensa;
    /// <summary>Scene-set: the marker shown while a reward is pending.</summary>
    public Entity? recompensaActiva;
    /// <summary>The reward flag (tag "Respawn").</summary>
    public saverecompensa? savemanager;

    /// <summary>Finds the reward flag and shows the button or the marker.</summary>
    public override void Awake()
    {
        savemanager = FindWithTag(Tags.Respawn)?.GetComponent<saverecompensa>();
        Comprobar();
    }

    /// <summary>Keeps the button and the marker in step with the reward flag every frame.</summary>
    public override void Update() => Comprobar();

    /// <summary>Shows the button with no reward pending, the marker with one.</summary>
    public void Comprobar()
    {
        bool pendiente = savemanager != null && savemanager.recompensa;
        botonRecompensa?.SetActive(!pendiente);
        recompensaActiva?.SetActive(pendiente);
    }
}
