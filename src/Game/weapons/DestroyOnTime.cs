using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>Removes its entity <see cref="time"/> seconds after it was made.</summary>
public class DestroyOnTime : Component
{
    public float time = 1f;

    public override void Awake() => Destroy(entity, time);
}
