using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>The credits screen's three outside pages; their addresses are settings.</summary>
public class EnlacesCreditos : Component
{
    /// <summary>Opens the Raylib page from the settings in the browser.</summary>
    public void AbrirRaylib() => Application.OpenURL(GameSettings.Read(engine).creditsRaylib);
    /// <summary>Opens the physics library's page from the settings in the browser.</summary>
    public void AbrirFisica() => Application.OpenURL(GameSettings.Read(engine).creditsPhysics);
    /// <summary>Opens the speech synthesizer's page from the settings in the browser.</summary>
    public void AbrirVoces() => Application.OpenURL(GameSettings.Read(engine).creditsVoices);
}
