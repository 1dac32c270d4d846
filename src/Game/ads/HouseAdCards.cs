namespace Brambleton.Game.Ads;

/// <summary>The game's own modes, one card each, and the words of the house adverts' screens.</summary>
public static class HouseAdCards
{
    /// <summary>The interstitial cards, shown in turn.</summary>
    public static readonly IReadOnlyList<HouseAdCard> All =
    [
        new("ad.card.twoteams",
            ("Two teams, one screen", "Dos equipos, una pantalla"),
            ("Challenge a friend to a local match: four pigs each, turn by turn.", "Reta a un amigo en una partida local: cuatro cerdos por bando."),
            ("Main menu · Two teams", "Menú principal · Dos equipos")),
        new("ad.card.suddendeath",
            ("Sudden death!", "¡Muerte súbita!"),
            ("Every pig loses health each turn. The last one standing wins.", "Cada cerdo pierde vida en cada turno. Gana el último en pie."),
            ("Main menu · Sudden death", "Menú principal · Muerte súbita")),
        new("ad.card.tutorial",
            ("New to the front?", "¿Nuevo en el frente?"),
            ("The tutorial teaches you to aim, walk, jump and throw.", "El tutorial te enseña a apuntar, caminar, saltar y lanzar."),
            ("Main menu · Tutorial", "Menú principal · Tutorial")),
        new("ad.card.skin",
            ("Win a new look", "Gana un nuevo aspecto"),
            ("Supply crates can carry one of sixteen skins for your pigs.", "Las cajas de suministros pueden traer uno de los dieciséis aspectos."),
            ("Watch the sky in any battle", "Mira al cielo en cualquier batalla")),
    ];

    /// <summary>The label on every house advert.</summary>
    public static readonly (string en, string es) Badge = ("Brambleton ad", "Anuncio de Brambleton");

    /// <summary>The clip's captions, one every few seconds.</summary>
    public static readonly IReadOnlyList<(string en, string es)> ClipCaptions =
    [
        ("Brambleton", "Brambleton"),
        ("Aim, throw…", "Apunta, lanza…"),
        ("…boom!", "…¡bum!"),
        ("56 missions to win", "56 misiones por ganar"),
        ("Play with a friend", "Juega con un amigo"),
    ];

    /// <summary>The clip's notice while it runs: watch to the end for the gift.</summary>
    public static readonly (string en, string es) GiftAhead = ("Watch to the end for a gift", "Mira hasta el final y gana un regalo");
    /// <summary>The clip's notice once it has run to the end.</summary>
    public static readonly (string en, string es) GiftEarned = ("Gift earned! Close to collect it", "¡Regalo ganado! Cierra para recogerlo");

    /// <summary>The Spanish words for language 1, the English ones otherwise.</summary>
    public static string In(int idioma, (string en, string es) words) => idioma == 1 ? words.es : words.en;
}
