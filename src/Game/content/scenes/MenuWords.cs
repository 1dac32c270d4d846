/*
 * Pairs the English and Spanish wording of the menu screens as static tuples, with no logic of its
 * own. A caller picks a half by name, or through SavedLanguage.Pick, which gives es for language 1
 * and en for any other number. Both halves are plain strings, so the compiler can't notice a
 * swapped pair: English goes first. The pairs are static readonly because C# has no tuple
 * constants, while Estudio, a single string, can be const.
 */
namespace Brambleton.Game.Content.Scenes;

/// <summary>Every word of the splash, the main menu and the credits, English and Spanish side by side.</summary>
public static class MenuWords
{
    /// <summary>
    /// The dots are one ellipsis character, so the font must have that glyph.
    /// </summary>
    public static readonly (string en, string es) Cargando = ("Loading…", "Cargando…");

    // Splash and privacy pop-up
    /// <summary>The studio's name, the same in both languages.</summary>
    public const string Estudio = "ORVANTIS";
    public static readonly (string en, string es) PoliticaTitulo = ("Privacy policy", "Política de privacidad");
    /// <summary>
    /// These promises must agree with the policy that PrivacyPolicyText loads; change them
    /// together, in both languages.
    /// </summary>
    public static readonly (string en, string es) PoliticaAviso = (
        "Brambleton keeps your progress on this computer and sends nothing anywhere. Please read the privacy policy and accept it to play.",
        "Brambleton guarda tu progreso en este ordenador y no envía nada a ninguna parte. Lee la política de privacidad y acéptala para jugar.");
    public static readonly (string en, string es) LeerPolitica = ("Read it", "Leerla");
    public static readonly (string en, string es) Aceptar = ("Accept", "Aceptar");

    // Main menu
    public static readonly (string en, string es) Campana = ("Campaign", "Campaña");
    public static readonly (string en, string es) DosEquipos = ("Two teams", "Dos equipos");
    public static readonly (string en, string es) MuerteSubita = ("Sudden death", "Muerte súbita");
    public static readonly (string en, string es) Mejoras = ("Upgrades", "Mejoras");
    public static readonly (string en, string es) Aspectos = ("Skins", "Aspectos");
    /// <summary>
    /// The same word in both languages, yet still a pair, so Pick works on it as on the others.
    /// </summary>
    public static readonly (string en, string es) Tutorial = ("Tutorial", "Tutorial");
    public static readonly (string en, string es) Social = ("Friends", "Amigos");
    public static readonly (string en, string es) Lema = ("Pigs, take aim!", "¡Cerdos, a apuntar!");
    public static readonly (string en, string es) Siguenos = ("Follow us", "Síguenos");
    /// <summary>
    /// SalirSi and SalirNo answer this with verbs, not yes and no, so reword the three together.
    /// </summary>
    public static readonly (string en, string es) SalirTitulo = ("Leave the game?", "¿Salir del juego?");
    public static readonly (string en, string es) SalirSi = ("Leave", "Salir");
    public static readonly (string en, string es) SalirNo = ("Stay", "Quedarse");

    // Credits
    public static readonly (string en, string es) Creditos = ("Credits", "Créditos");
    public static readonly (string en, string es) HechoCon = ("Made with", "Hecho con");
    /// <summary>
    /// Only the joining word differs between the halves, so a library or licence changed in one
    /// must change in the other.
    /// </summary>
    public static readonly (string en, string es) Librerias = (
        ".NET 10 (MIT) · Raylib-cs and raylib (zlib) · Aether.Physics2D (MS-PL) · SkiaSharp (MIT) · System.Formats.Nrbf (MIT)",
        ".NET 10 (MIT) · Raylib-cs y raylib (zlib) · Aether.Physics2D (MS-PL) · SkiaSharp (MIT) · System.Formats.Nrbf (MIT)");
    /// <summary>
    /// Tells the player that the licence file lies beside the game, so it has to ship there.
    /// </summary>
    public static readonly (string en, string es) Letra = (
        "Lettering: Comfortaa by Johan Aakerlund (SIL Open Font License 1.1, licence file beside the game)",
        "Letra: Comfortaa de Johan Aakerlund (SIL Open Font License 1.1, licencia junto al juego)");
    public static readonly (string en, string es) ArteSonido = ("Art, music and sound", "Arte, música y sonido");
    public static readonly (string en, string es) ArteSonidoTexto = (
        "Every picture is drawn in code with SkiaSharp; every tune and sound effect is synthesised in code when the game starts.",
        "Cada imagen se dibuja en código con SkiaSharp; cada melodía y efecto se sintetiza en código al arrancar el juego.");
    public static readonly (string en, string es) Voces = ("Voices", "Voces");
    public static readonly (string en, string es) VocesTexto = (
        "The pigs' voices, in English and Spanish, come from espeak-ng (GPL 3): recorded once and shipped as sound files.",
        "Las voces de los cerdos, en inglés y español, salen de espeak-ng (GPL 3): se grabaron una vez y van incluidas como archivos de sonido.");
}
