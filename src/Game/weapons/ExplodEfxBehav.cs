using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>An explosion effect that clears itself away.</summary>
public class ExplodEfxBehav : Component
{
    /// <summary>Before the first frame: removes the effect 0.8 s later.</summary>
    public override void Start() => Destroy(entity, 0.8f);
}
