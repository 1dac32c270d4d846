using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>The credits screen's three outside pages; their addresses are settings.</summary>
public class EnlacesCreditos : Component
{
    public void AbrirRaylib() => Application.OpenURL(GameSettings.Read(engine).creditsRaylib);
    public void AbrirFisica() => Application.OpenURL(GameSettings.Read(engine).creditsPhysics);
    public void AbrirVoces() => Application.OpenURL(GameSettings.Read(engine).creditsVoices);
}
