using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>
/// A house advert on screen: holds the game still (time scale 0) as a phone does behind a
/// full-screen advert, and on close gives the time scale back and tells its advert.
/// </summary>
public sealed class HouseAdOverlay : Component
{
    /// <summary>The time scale the game had when the advert came up.</summary>
    public float escalaPrevia = 1f;
    /// <summary>Told when the advert has closed.</summary>
    public Action? alCerrar;
    private bool cerrado;

    /// <summary>Bound to the close button.</summary>
    public void Cerrar()
    {
        if (cerrado) return;
        cerrado = true;
        Time.timeScale = escalaPrevia;
        Destroy(entity);
        alCerrar?.Invoke();
    }
}
