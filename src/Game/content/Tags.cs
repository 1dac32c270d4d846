namespace Brambleton.Game.Content;

/// <summary>
/// The tags components find each other by. Written once here so a misspelt tag is a
/// compile error rather than a component that silently finds nothing.
/// </summary>
public static class Tags
{
    /// <summary>The turn system.</summary>
    public const string Turnos = "turnos";
    /// <summary>The battle camera.</summary>
    public const string MainCamera = "MainCamera";
    /// <summary>The progress record.</summary>
    public const string GameController = "GameController";
    /// <summary>A pig of side one.</summary>
    public const string Player = "Player";
    /// <summary>A pig of side two.</summary>
    public const string Enemy = "Enemy";
    /// <summary>A shot in flight.</summary>
    public const string Bala = "Bala";
    /// <summary>A spawn point (reinforcements, dropped crates).</summary>
    public const string Respawn = "Respawn";
    /// <summary>The advertising controller.</summary>
    public const string Finish = "Finish";
    /// <summary>The skin repository carried between scenes.</summary>
    public const string SkinRepository = "skinRepository";
    /// <summary>The selection marker over the pig whose turn it is.</summary>
    public const string Seleccion = "seleccion";
    /// <summary>The aim-up button.</summary>
    public const string RotarUp = "rotarup";
    /// <summary>The aim-down button.</summary>
    public const string RotarDown = "rotardown";
    /// <summary>The sight.</summary>
    public const string Cross = "cross";
    /// <summary>The turn clock.</summary>
    public const string Crono = "crono";
    /// <summary>The weapon button.</summary>
    public const string BotonGranada = "botongranada";
    /// <summary>The ammunition administrator.</summary>
    public const string AmmoAdmin = "ammoadmin";
    /// <summary>The movement buttons' controller.</summary>
    public const string Movimientos = "Movimientos";
    /// <summary>The binoculars' left pan button.</summary>
    public const string ScopeIZ = "scopeIZ";
    /// <summary>The binoculars' right pan button.</summary>
    public const string ScopeDE = "scopeDE";
    /// <summary>The walk-left button.</summary>
    public const string BotnMovIZ = "botnMovIZ";
    /// <summary>The walk-right button.</summary>
    public const string BotnMovDE = "botnMovDE";
    /// <summary>The jump button.</summary>
    public const string BotnJump = "botnJump";
    /// <summary>The power bar.</summary>
    public const string Indicator = "Indicator";
    /// <summary>The binoculars.</summary>
    public const string Anteojos = "Anteojos";
    /// <summary>The metres readout.</summary>
    public const string Metr = "metr";
    /// <summary>Ground a pig can stand on.</summary>
    public const string Ground = "ground";
    /// <summary>Breakable scenery.</summary>
    public const string Destr = "destr";
    /// <summary>Rocks.</summary>
    public const string Rocks = "rocks";
    /// <summary>The binocular buttons' group.</summary>
    public const string BotScopes = "botscopes";
    /// <summary>Menu buttons a screen hides while a panel is up.</summary>
    public const string Botones = "botones";
    /// <summary>The music entity.</summary>
    public const string Musica = "Musica";
    /// <summary>The camera height marker.</summary>
    public const string Alturacam = "Alturacam";
    /// <summary>A tutorial target.</summary>
    public const string Diana = "diana";
    /// <summary>The camera's left pan button.</summary>
    public const string CamaraIZ = "camaraIZ";
    /// <summary>The camera's right pan button.</summary>
    public const string CamaraDE = "camaraDE";
    /// <summary>The settings button.</summary>
    public const string Ajustes = "ajustes";
    /// <summary>The pause menu.</summary>
    public const string MenuPausa = "MenuPausa";
    /// <summary>The weapon menu.</summary>
    public const string MenuArmas = "MenuArmas";
}
