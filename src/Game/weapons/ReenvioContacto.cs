using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// On a shot's body: passes the end of each contact on to the spinning pictures under it, which
/// have no collider of their own and so would never hear of it.
/// </summary>
public class ReenvioContacto : Component
{
    /// <summary>A contact of the body ended: tells every spinning picture below it.</summary>
    public override void OnCollisionExit2D(Collision2D collision)
    {
        foreach (var r in GetComponentsInChildren<RotacionProyectiles>(true))
            if (r.entity != entity) r.OnCollisionExit2D(collision);
    }
}
