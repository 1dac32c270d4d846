using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>An explosion effect that clears itself away.</summary>
public class ExplodEfxBehav : Component
{
    public override void Start() => Destroy(entity, 0.8f);
}
