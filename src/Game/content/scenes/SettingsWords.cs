/*
 * Supplies the title, row labels and close button of SettingsPanel as pairs, English first.
 */
namespace Brambleton.Game.Content.Scenes;

/// <summary>Every word of the settings panel, English and Spanish side by side.</summary>
public static class SettingsWords
{
    public static readonly (string en, string es) Titulo = ("Settings", "Ajustes");
    /// <summary>
    /// SettingsPanel.Rows ties this and the next two to volume sliders and the two after them to
    /// switches; the ground switch takes its label from MultiplayerSetup.Suelo.
    /// </summary>
    public static readonly (string en, string es) Musica = ("Music", "Música");
    public static readonly (string en, string es) Efectos = ("Sound effects", "Efectos");
    public static readonly (string en, string es) Voces = ("Voices", "Voces");
    public static readonly (string en, string es) PantallaCompleta = ("Full screen", "Pantalla completa");
    public static readonly (string en, string es) PausaFondo = ("Pause in the background", "Pausa en segundo plano");
    public static readonly (string en, string es) Cerrar = ("Close", "Cerrar");
}
