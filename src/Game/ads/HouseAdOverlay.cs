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

    /// <summary>Whether an advert is on screen: the screens' own back keys leave Escape to it then.</summary>
    public static bool OnScreen(Component asking) => asking.FindObjectOfType<HouseAdOverlay>() != null;

    /// <summary>The back key closes the advert, as a phone's back button does.</summary>
    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Cerrar();
    }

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
