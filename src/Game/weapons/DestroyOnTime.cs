using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>Removes its entity <see cref="time"/> seconds after it was made.</summary>
public class DestroyOnTime : Component
{
    /// <summary>Seconds from creation until the entity is removed; set on the template.</summary>
    public float time = 1f;

    /// <summary>When created: schedules the removal.</summary>
    public override void Awake() => Destroy(entity, time);
}
