using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The skin materials by skin number, on the entity tagged "skinRepository" of the skin screen
/// and of every battle with team pigs. The skin buttons and the battle pigs dress from it.
/// </summary>
public class SkinRepo : Component
{
    /// <summary>Scene-set: one material per skin, indexed by skin number 0 to 15.</summary>
    public List<Material> listamateriales = new();
}
