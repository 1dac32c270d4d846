#pragma warning disable CS8981 // the class name is the scenes' own

using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>A control that opens the game's store page from the settings.</summary>
public class reategame : Component
{
    /// <summary>Opens the game's store page from the settings.</summary>
    public void ValoraEsteJuego() => Application.OpenURL(GameSettings.Read(engine).storePage);
}
